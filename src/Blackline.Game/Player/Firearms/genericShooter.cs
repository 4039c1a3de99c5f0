using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Engine.Timing;
using Blackline.Game.Combat;

namespace Blackline.Game.Player;

/// <summary>
/// A firearm in the weapon rack: reads fire, aim and reload, moves the gun between its poses, eases the fields of
/// view, counts clip and reserve, and plays its fire, reload and ready animations and sounds.
/// </summary>
public partial class genericShooter : Component, ICapacityNeeds
{
    public Vector3 normalposition;
    public Vector3 aimposition;
    public Vector3 retractPos;
    public Vector3 runposition;
    public float runXrotation = 20;
    public float runYrotation;
    public float speed = 1;
    public float normalFOV = 65;
    public float aimFOV = 45;
    public float weaponnormalFOV = 32;
    public float weaponaimFOV = 20;
    public Camera? weaponcamera;
    public int projectilecount = 1;
    public float spreadNormal = 0.08f;
    public float spreadAim = 0.02f;
    public float damage = 50;
    public float range = 100;
    public float force = 500;
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public AnimationClip? fireAnim;
    public AnimationClip? reloadAnim;
    public AnimationClip? readyAnim;
    public AnimationClip? runAnim;
    public AnimationClip? idleAnim;
    public AnimationClip? hideAnim;
    public float fireAnimSpeed = 1.1f;
    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AudioClip? emptySound;
    public AudioClip? fireSound;
    public AudioClip? readySound;
    public AudioClip? reloadSound;
    public GameObject? shell;
    public Transform? shellPos;
    public float shellejectdelay;
    public Transform? muzzle;
    public ParticleSystem? muzzlesmoke;
    public Transform? clipShell;
    public Transform? recoilCamera;
    public Transform? grenadethrower;
    public Transform? meleeweapon;
    public Transform? rayfirer;
    public Transform? player;
    public Animator? head;
    public bool canaim = true;
    public bool canfire = true;
    public bool canreload = true;
    public float multiplier = 3;

    private float nextField;
    private float weaponnextfield;
    protected float inaccuracy = 0.02f;
    protected bool retract;
    protected bool isreloading;
    private bool isDemRun;
    private Vector3 wantedrotation;
    private float recoil;
    protected raycastfire? weaponfirer;
    protected raycastfire? rFire;
    protected playercontroller? playercontrol;
    protected weaponselector? inventory;
    private VerticalLook? cameracontroller;
    protected Animation? myanimation;

    /// <summary>True once this gun has put its starting reserve into the rack's stored reserve.</summary>
    private bool _reserveRegistered;

    /// <summary>True while a reload routine runs (also the one started when the gun is brought up).</summary>
    private bool _reloadRunning;

    /// <summary>The gun's slot in the rack, its store weapon id; <see cref="Hit.Unknown"/> outside a rack.</summary>
    public int Slot { get; private set; } = Hit.Unknown;

    public bool ReloadRunning
    {
        get => _reloadRunning;
        protected set => _reloadRunning = value;
    }

    public void doNormal() => onstart();

    public void doRetract()
    {
        if (myanimation is not null)
        {
            PlayClip(hideAnim, 1);
        }
    }

    public void pickAmmo(int inventoryAmmo)
    {
        ammo = inventoryAmmo;
        if (ammo > 0)
        {
            canreload = true;
        }
    }

    /// <summary>Makes the gun ready: stats to the firer, reserve from the rack, then the ready animation and sound.</summary>
    public void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        if (weaponfirer is not null)
        {
            weaponfirer.inaccuracy = inaccuracy;
            weaponfirer.damage = damage;
            weaponfirer.range = range;
            weaponfirer.force = force;
            weaponfirer.projectilecount = projectilecount;
        }

        TakeReserveFromRack();
        Slot = inventory is null ? Hit.Unknown : Array.IndexOf(inventory.Weapons, Transform);
        if (weaponfirer is not null)
        {
            weaponfirer.weapon = Slot;
        }

        inventory?.showAIM(false);
        myanimation?.Stop();
        if (isreloading)
        {
            head?.SetBool("isFiring", false);
            reload();
            return;
        }

        clipShell?.GameObject.SetActive(true);
        PlayerSound.Play(myAudioSource, readySound, 1);
        PlayClip(readyAnim, 1);
        canaim = true;
        canfire = true;
        inventory?.showAIM(true);
    }

    protected override void Awake()
    {
        weaponfirer = rayfirer?.GetComponent<raycastfire>();
        playercontrol = player?.GetComponent<playercontroller>();
        inventory = player?.GetComponent<weaponselector>();
        myanimation = GetComponent<Animation>();
        cameracontroller = recoilCamera?.GetComponent<VerticalLook>();
        rFire = FindObjectOfType<raycastfire>();

        // The bring-up reload starts as the gun is first switched on, before its Start.
        _sequences.Prewarm(2);
        _meleeWait = Wait(meleeweapon?.GetComponent<Animation>()?.Clip?.Length ?? 0);
        PrepareWaits();
        if (myanimation is not null)
        {
            foreach (var clip in (ReadOnlySpan<AnimationClip?>)[fireAnim, reloadAnim, readyAnim, runAnim, idleAnim, hideAnim])
            {
                if (clip is not null && !myanimation.States.Any(s => s.Clip == clip))
                {
                    myanimation.AddClip(clip);
                }
            }
        }
    }

    protected override void OnEnable()
    {
        muzzle?.GameObject.SetActive(false);
        reload();
        isreloading = false;
    }

    protected override void OnDisable()
    {
        AbandonReload();
        playercontrol?.ShowAiming(false);
    }

    protected override void Start()
    {
        ShotTally.Prepare();
        grenadethrower?.GetComponent<throwgrenade>()?.Prewarm();
        clipSize = currentammo;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        myanimation?.Stop();
        if (shell is not null)
        {
            Pool.Prewarm(shell, Math.Max(raycastfire.EffectsReady, EffectsAlive(shell)));
        }

        // The shell's wait is made now rather than on the first shot.
        _ = WaitForSeconds.Reuse(ref _shellWait, shellejectdelay);

        // At the full rate a shot's flash and shell overlap the shots within their time; a run also ends a frame
        // after its time, so one more may still be held when the next shot starts.
        _flashes.Prewarm(ShotsWithin(MuzzleFlashTime) + 1);
        _shells.Prewarm(ShotsWithin(shellejectdelay) + 1);

        onstart();
    }

    // A shot's sound is let go at the start of the frame after it ends, so one more may still be held.
    public void DeclareNeeds(CapacityPlan plan)
    {
        if (fireSound is not null && fireAudioSource is not null)
        {
            plan.OneShots(fireAudioSource, ShotsWithin(fireSound.Length) + 1);
        }
    }

    protected override void Update()
    {
        if (PlayerLinks.Hud is { isGamePause: false })
        {
            Operate();
        }

        if (isreloading)
        {
            head?.SetBool("isFiring", false);
        }
    }

    private void Operate()
    {
        var dt = Time.DeltaTime;
        var fireHeld = Input.GetButton(InputNames.Fire1) || Input.GetAxis(InputNames.Fire1) > 0.1f;
        if (Input.GetButton(InputNames.Reload) && currentammo != clipSize && ammo > 0)
        {
            reload();
        }

        if (weaponfirer is not null)
        {
            weaponfirer.inaccuracy = inaccuracy;
        }

        EaseFieldsOfView(dt);
        if (inventory is not null)
        {
            inventory.currentammo = currentammo;
        }

        HandOver();
        var step = speed * dt;
        Pose(step);
        multiplier = Input.GetButton(InputNames.Fire1) ? 10 : 3;
        var target = EulerMath.FromEuler(wantedrotation);
        Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, target, Math.Clamp(step * multiplier, 0, 1));
        AfterPose();
        CheckEmptyClip(fireHeld);
        Shoot(fireHeld);
        AfterShooting(fireHeld || rFire is { startFire: true });
    }

    /// <summary>A variant makes the waits of its sequences here, as it wakes with its clips set.</summary>
    protected virtual void PrepareWaits()
    {
    }

    /// <summary>A variant's own step once the gun is posed, before the clip is checked and the trigger read.</summary>
    protected virtual void AfterPose()
    {
    }

    /// <summary>A variant's own step once the trigger was read; <paramref name="firing"/> when a shot was asked for.</summary>
    protected virtual void AfterShooting(bool firing)
    {
    }

    /// <summary>True while the gun is aimed down its sights.</summary>
    protected bool Aiming => weaponnextfield == weaponaimFOV;

    private void EaseFieldsOfView(float dt)
    {
        var t = Math.Clamp(2 * dt, 0, 1);
        if (Camera.Main is { } main)
        {
            main.FieldOfView += (nextField - main.FieldOfView) * t;
        }

        if (weaponcamera is not null)
        {
            weaponcamera.FieldOfView += (weaponnextfield - weaponcamera.FieldOfView) * t;
        }
    }

    /// <summary>The grenade and health-kit buttons hand the arms over to their own objects.</summary>
    private void HandOver()
    {
        var idle = AnimationIdle;
        var sinceLoad = Time.TimeSinceLevelLoad;
        if (Input.GetButtonUp(InputNames.ThrowGrenade) && idle && inventory is { grenade: > 0 } && sinceLoad > inventory.lastGrenade + 1 && IGrenadeButton.Allows(out var button))
        {
            button?.OnGrenadeClick();
            inventory.lastGrenade = sinceLoad;
            StartCoroutine(setThrowGrenade());
        }

        if (Input.GetButtonUp(InputNames.Melee) && idle && playercontrol is not null && playercontrol.hitpoints != playercontrol.maxhitpoints)
        {
            FindObjectOfType<IHealthKitButton>()?.OnHealthKitClick();
            StartCoroutine(setMelee());
        }
    }

    private void Pose(float step)
    {
        var running = playercontrol is { running: true };
        if (retract)
        {
            canaim = false;
            canfire = false;
            MoveTowards(retractPos, 2 * step);
            SetFieldTargets(false);
        }
        else if (!running || rFire is { startFire: true } || Input.GetButton(InputNames.Fire1))
        {
            if (runAnim is not null && isDemRun && myanimation is not null && myanimation.IsPlaying())
            {
                if (idleAnim is not null)
                {
                    myanimation.CrossFade(idleAnim.Name);
                }

                isDemRun = false;
            }

            canfire = true;
            wantedrotation = Vector3.Zero;
            var aimHeld = (Input.GetButton(InputNames.Aim) && !running) || Input.GetAxis(InputNames.Aim) > 0.1f;
            var aiming = aimHeld && canaim && !running;
            inaccuracy = aiming ? spreadAim : spreadNormal;
            MoveTowards(aiming ? aimposition : normalposition, step);
            SetFieldTargets(aiming);
            recoil = aiming ? 1 : 5;
        }
        else
        {
            canfire = false;
            if (runAnim is not null)
            {
                MoveTowards(normalposition, step);
                if (myanimation is not null && !myanimation.IsPlaying())
                {
                    myanimation.CrossFade(runAnim.Name);
                }
            }
            else
            {
                MoveTowards(runposition, step);
                wantedrotation = new Vector3(runXrotation, runYrotation, 0);
            }

            SetFieldTargets(false);
            isDemRun = true;
        }

        if (cameracontroller is not null)
        {
            cameracontroller.recoil = recoil;
        }
    }

    private void SetFieldTargets(bool aiming)
    {
        // Aimed, the sights (or the scope's reticle) mark the point of aim: the cross-hair would sit over the
        // target. The firing step shows it again once the gun leaves the aim.
        if (aiming && weaponnextfield != weaponaimFOV)
        {
            inventory?.showAIM(false);
        }

        nextField = aiming ? aimFOV : normalFOV;
        weaponnextfield = aiming ? weaponaimFOV : weaponnormalFOV;
        playercontrol?.ShowAiming(aiming);
    }

    private void MoveTowards(Vector3 target, float maxStep)
    {
        var current = Transform.LocalPosition;
        var delta = target - current;
        var distance = delta.Length();
        Transform.LocalPosition = distance <= maxStep || distance == 0 ? target : current + (delta / distance * maxStep);
    }

    /// <summary>
    /// How many copies of <paramref name="effect"/> this gun keeps alive at most when each bullet leaves one: its
    /// lifetime over the time between shots, rounded up, for each bullet of a shot; 0 when the gun has no fire rate
    /// or the effect no lifetime.
    /// </summary>
    public int BulletsAlive(GameObject effect) => EffectsAlive(effect) * Math.Max(1, projectilecount);

    private int EffectsAlive(GameObject effect) =>
        effect.GetComponent<TimedEffect>() is { } timed ? ShotsWithin(timed.lifetime) : 0;

    /// <summary>Shots fired within <paramref name="seconds"/> at the gun's full rate, rounded up.</summary>
    private int ShotsWithin(float seconds)
    {
        var between = fireAnim is null || fireAnimSpeed <= 0 ? 0 : fireAnim.Length / fireAnimSpeed;
        // A lifetime of whole shots (3 s at 0.1 s) is that many, not one more for the float's last digit.
        return between > 0 ? (int)MathF.Ceiling((seconds / between) - 1e-3f) : 0;
    }

    protected bool AnimationIdle => myanimation is null || !myanimation.IsPlaying();

    protected void PlayClip(AnimationClip? clip, float playbackSpeed)
    {
        if (clip is null || myanimation is null)
        {
            return;
        }

        myanimation[clip.Name].Speed = playbackSpeed;
        myanimation.Play(clip.Name);
    }
}
