/*
 * Runs the rack's melee weapon frame by frame: Update eases the camera views, answers the grenade
 * button, poses the model and turns fire input or the firer's startFire into swings. A swing plays
 * a clip and schedules Strike, which has raycastfire cast the hit. A playing clip is the shared
 * lock: until it ends, swings, grip changes and grenade throws are refused. Awake has to find the
 * firer and the animation before onstart hands over the stats, while OnEnable and OnDisable
 * shorten and restore the cross-hair ray.
 */
using System.Collections;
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
/// The knife in the weapon rack: swings in one of two grips, strikes through the hit-scan firer a moment into each
/// swing, follows the rest, run and put-away poses, and hands the grenade button to the grenade arm.
/// </summary>
public sealed class knife : Component
{
    /// <summary>How far the cross-hair ray reaches once the knife is put away again.</summary>
    public const float FirearmRayRange = 100;

    private const float StrikeDelay = 0.3f;
    /// <summary>
    /// Seconds the grenade arm stays active; its Get and throw clips have to release the grenade
    /// within this time.
    /// </summary>
    private const float GrenadeArmTime = 1.2f;

    public Vector3 normalposition;
    public Vector3 retractPos;
    /// <summary>
    /// Used with the two run angles only when runAnim is null; otherwise the clip supplies the
    /// running motion.
    /// </summary>
    public Vector3 runposition;
    public float runXrotation = 20;
    public float runYrotation;
    public float speed = 2;
    public float normalFOV = 65;
    public float weaponnormalFOV = 32;
    public Camera? weaponcamera;
    public AudioClip?[] fireSounds = [];
    public AudioClip? readySound;
    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AnimationClip?[] fireAnimsA = [];
    public AnimationClip?[] fireAnimsB = [];
    public AnimationClip? hideA;
    public AnimationClip? hideB;
    public AnimationClip? readytoA;
    public AnimationClip? readytoB;
    public AnimationClip? switchA;
    public AnimationClip? switchB;
    public AnimationClip? idleAnim;
    public AnimationClip? runAnim;
    public float damage = 50;
    /// <summary>
    /// Length of the firer's cross-hair ray while the knife is out, which decides when auto-fire
    /// swings; the strike itself reaches as far as fireMelee's own constant.
    /// </summary>
    public float range = 2;
    public float force = 500;
    public float inaccuracy = 0.02f;
    public float fireAnimSpeed = 1.1f;
    public Transform? rayfirer;
    public Transform? player;
    public Transform? grenadethrower;

    private bool isA = true;
    /// <summary>
    /// Set while running, so that the fade back to idle happens once after a run.
    /// </summary>
    private bool isDemRun;
    private bool retract;
    private Vector3 wantedrotation;
    private raycastfire? weaponfirer;
    /// <summary>
    /// The firer whose range is shortened and restored; found by a scene search, whereas
    /// weaponfirer comes from rayfirer and receives the stats and strikes.
    /// </summary>
    private raycastfire? rFire;
    private weaponselector? inventory;
    private playercontroller? playercontrol;
    private Animation? myanimation;

    [NonSerialized]
    private WaitForSeconds? _grenadeWait;

    /// <summary>True in grip A.</summary>
    public bool InGripA => isA;

    public void doNormal()
    {
        retract = false;
        onstart();
    }

    /// <summary>
    /// Only plays the grip's hide clip; the retract flag that lowers the knife belongs to the
    /// grenade throw.
    /// </summary>
    public void doRetract()
    {
        if (myanimation is not null)
        {
            PlayClip(isA ? hideA : hideB);
        }
    }

    /// <summary>Makes the knife ready in grip A: its stats go to the firer, the ready sound plays whatever the sound setting.</summary>
    public void onstart()
    {
        // Comes first because the weapon id and showAIM below need the rack.
        FindRack();
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        retract = false;
        myanimation?.Stop();
        if (weaponfirer is not null)
        {
            weaponfirer.inaccuracy = inaccuracy;
            weaponfirer.damage = damage;
            weaponfirer.range = range;
            weaponfirer.force = force;
            weaponfirer.projectilecount = 1;
            // The position in the rack serves as weapon id, so third place gives 2; a knife not
            // listed there gets -1.
            weaponfirer.weapon = inventory is null ? Hit.Unknown : Array.IndexOf(inventory.Weapons, Transform);
        }

        inventory?.showAIM(false);
        if (myAudioSource is not null && readySound is not null)
        {
            myAudioSource.Clip = readySound;
            myAudioSource.Loop = false;
            myAudioSource.Play();
        }

        PlayClip(readytoA);
        isA = true;
    }

    /// <summary>One swing when none plays: a random swing sound and clip of the grip, the strike 0.3 s later.</summary>
    public void fire()
    {
        if (!AnimationIdle)
        {
            return;
        }

        if (fireAudioSource is not null && Pick(fireSounds) is { } swing)
        {
            fireAudioSource.Pitch = 0.98f + (Rng.Value * 0.1f);
            PlayerSound.Play(fireAudioSource, swing, 1);
        }

        // The clip started here makes later calls return early, so a held button gives one swing
        // per clip. With no clip to pick, the strike is still scheduled.
        PlayClip(Pick(isA ? fireAnimsA : fireAnimsB));
        Invoke(nameof(Strike), StrikeDelay);
    }

    /// <summary>Changes grip when idle.</summary>
    public void doswitch()
    {
        if (!AnimationIdle)
        {
            return;
        }

        // The clip is named for the grip being entered, so it has to be chosen before isA flips.
        PlayClip(isA ? switchB : switchA);
        isA = !isA;
        if (myAudioSource is not null && readySound is not null)
        {
            myAudioSource.PlayOneShot(readySound, 1);
        }
    }

    public void Strike() => weaponfirer?.fireMelee();

    public IEnumerator setThrowGrenade()
    {
        retract = true;
        if (grenadethrower is not null)
        {
            // The arm is activated before the message so that its throwstuff can run; that method,
            // not this one, takes the grenade from the rack.
            grenadethrower.GameObject.SetActive(true);
            grenadethrower.GameObject.BroadcastMessage(Messages.ThrowStuff);
        }

        yield return WaitForSeconds.Reuse(ref _grenadeWait, GrenadeArmTime);
        retract = false;
        // Deactivating the arm also makes its OnDisable push a grenade that was released but not
        // yet sent off.
        grenadethrower?.GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        weaponfirer = rayfirer?.GetComponent<raycastfire>();
        playercontrol = player?.GetComponent<playercontroller>();
        myanimation = GetComponent<Animation>();
        rFire = FindObjectOfType<raycastfire>();
        if (myanimation is null)
        {
            return;
        }

        // Clips are played by name, so each has to be registered first; one shared by both grips
        // is added once, and empty slots are skipped.
        foreach (var clip in fireAnimsA.Concat(fireAnimsB).Concat([hideA, hideB, readytoA, readytoB, switchA, switchB, idleAnim, runAnim]))
        {
            if (clip is not null && !myanimation.States.Any(s => s.Clip == clip))
            {
                myanimation.AddClip(clip);
            }
        }
    }

    // While the knife is out the cross-hair ray only reaches a stab away, so auto-fire stabs what stands in reach.
    protected override void OnEnable()
    {
        rFire ??= FindObjectOfType<raycastfire>();
        if (rFire is not null)
        {
            rFire.range = range;
        }
    }

    protected override void OnDisable()
    {
        // A swing cut short by putting the knife away must not land its strike afterwards.
        CancelInvoke(nameof(Strike));
        if (rFire is not null)
        {
            rFire.range = FirearmRayRange;
        }
    }

    protected override void Start()
    {
        myanimation?.Stop();
        onstart();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (inventory is not null)
        {
            inventory.currentammo = 0;
        }

        EaseFieldsOfView(dt);
        var sinceLoad = Time.TimeSinceLevelLoad;
        // More than one second has to pass between throws: after one at 12.0, a release at 12.9 is
        // refused and one at 13.1 passes. The HUD button is asked last, once the other conditions
        // hold.
        if (Input.GetButtonUp(InputNames.ThrowGrenade) && AnimationIdle && inventory is { grenade: > 0 } && sinceLoad > inventory.lastGrenade + 1 && IGrenadeButton.Allows(out var button))
        {
            button?.OnGrenadeClick();
            inventory.lastGrenade = sinceLoad;
            StartCoroutine(setThrowGrenade());
        }

        var step = speed * dt;
        // Runs before the turn below because it sets wantedrotation; with speed 2 and a 0.02 s
        // frame, step is 0.04 units and the turn covers 0.12 of the remaining angle.
        Pose(step);
        Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, EulerMath.FromEuler(wantedrotation), Math.Clamp(step * 3, 0, 1));
        if (Input.GetButton(InputNames.Fire1) || Input.GetAxis(InputNames.Fire1) > 0.1f)
        {
            fire();
        }

        // Auto-fire's request; if the button already began a swing this frame, the playing clip
        // turns this call away.
        if (weaponfirer is { startFire: true })
        {
            fire();
        }
    }

    private void Pose(float step)
    {
        // Retracting outranks running, moves at double speed and leaves wantedrotation as it was.
        if (retract)
        {
            MoveTowards(retractPos, 2 * step);
        }
        else if (playercontrol is { running: true })
        {
            if (runAnim is not null)
            {
                MoveTowards(normalposition, step);
                // Waits for a swing or ready clip to finish instead of cutting it off.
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

            isDemRun = true;
        }
        else
        {
            if (runAnim is not null && isDemRun && myanimation is not null && myanimation.IsPlaying())
            {
                if (idleAnim is not null)
                {
                    myanimation.CrossFade(idleAnim.Name);
                }

                isDemRun = false;
            }

            wantedrotation = Vector3.Zero;
            MoveTowards(normalposition, step);
        }
    }

    private void EaseFieldsOfView(float dt)
    {
        // The share of the remaining gap closed this frame: at 0.05 s it is 0.1, taking a view of
        // 75 to 74 on its way to 65. The clamp stops frames longer than half a second from
        // overshooting.
        var t = Math.Clamp(2 * dt, 0, 1);
        if (Camera.Main is { } main)
        {
            main.FieldOfView += (normalFOV - main.FieldOfView) * t;
        }

        if (weaponcamera is not null)
        {
            weaponcamera.FieldOfView += (weaponnormalFOV - weaponcamera.FieldOfView) * t;
        }
    }

    private void MoveTowards(Vector3 target, float maxStep)
    {
        var current = Transform.LocalPosition;
        var delta = target - current;
        var distance = delta.Length();
        // Snapping to the target within one step prevents overshoot and division by a zero
        // distance: 0.1 away with steps of 0.04, it arrives on the third.
        Transform.LocalPosition = distance <= maxStep || distance == 0 ? target : current + (delta / distance * maxStep);
    }

    /// <summary>A knife outside a rack puts its (empty) reserve into the player's rack once, as the guns do.</summary>
    private void FindRack()
    {
        if (inventory is not null)
        {
            return;
        }

        // If neither place has a rack, inventory stays null and the next onstart searches again.
        inventory = player?.GetComponent<weaponselector>() ?? GetComponentInParent<weaponselector>();
        inventory?.InitCurrentWeaponAmmo(-1);
    }

    /// <summary>
    /// Ready, hide, idle and run clips count as busy too, not just swings; without an Animation the
    /// knife is idle at all times.
    /// </summary>
    private bool AnimationIdle => myanimation is null || !myanimation.IsPlaying();

    private void PlayClip(AnimationClip? clip)
    {
        if (clip is not null && myanimation is not null)
        {
            myanimation.Play(clip.Name);
        }
    }

    /// <summary>
    /// Gives null for an empty list or an empty slot, which callers take as nothing to play.
    /// </summary>
    private static T? Pick<T>(T?[] choices)
        where T : class => choices.Length == 0 ? null : choices[Rng.Below(choices.Length)];
}
