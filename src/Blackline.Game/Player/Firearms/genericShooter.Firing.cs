using System.Collections;
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;

namespace Blackline.Game.Player;

/// <summary>Shots, reloads, shells, the muzzle flash and the hand-over to the grenade and health-kit arms.</summary>
public partial class genericShooter
{
    private const float GrenadeArmTime = 1.2f;
    private const float MuzzleFlashTime = 0.05f;
    private static readonly Vector3 ShellForce = new(60, 70, 0);
    private static readonly Vector3 ShellTorque = new(500, 20, 800);

    // Waits are plain values; the flash's and the shell's are made once rather than on every shot.
    private static readonly WaitForSeconds MuzzleFlashWait = new(MuzzleFlashTime);
    private static readonly WaitForSeconds GrenadeArmWait = new(GrenadeArmTime);

    [NonSerialized]
    private WaitForSeconds? _meleeWait;

    [NonSerialized]
    private readonly Func<int, object?> _throwSteps;

    [NonSerialized]
    private readonly Func<int, object?> _meleeSteps;

    // The steps of its sequences are made with the gun (a copy gets its own), not at its first shot or throw in play.
    public genericShooter()
    {
        _throwSteps = ThrowStep;
        _meleeSteps = MeleeStep;
    }

    [NonSerialized]
    private WaitForSeconds? _shellWait;

    // The routines of a shot and of a reload come back to these when they end, so firing makes no new ones.
    [NonSerialized]
    private readonly RoutinePool<MuzzleFlash> _flashes = new();

    [NonSerialized]
    private readonly RoutinePool<ShellEjection> _shells = new();

    [NonSerialized]
    private readonly RoutinePool<ReloadRun> _reloads = new();

    // A variant's shot and its reload may overlap a moment (a reload starts as the last shot's clip ends).
    [NonSerialized]
    private readonly RoutinePool<GunSequence> _sequences = new();

    /// <summary>Runs a variant's timed sequence, step by step, without making a routine.</summary>
    protected void RunSequence(Func<int, object?> steps) => StartCoroutine(_sequences.Take().For(steps));

    /// <summary>A wait made now, while the level loads, for a sequence to give back later.</summary>
    protected static WaitForSeconds Wait(float seconds) => new(Math.Max(0, seconds));

    /// <summary>One shot, when the fire animation is over and the gun is back from the run pose.</summary>
    public virtual void fire()
    {
        if (!AnimationIdle || Quaternion.Dot(Transform.LocalRotation, Quaternion.Identity) <= 0.999999f)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        Transform.LocalPosition += new Vector3(0, 0, Rng.Range(-0.05f, -0.01f));
        StartCoroutine(flashthemuzzle());
        if (weaponfirer is not null)
        {
            weaponfirer.currentmuzzle = muzzle;
            for (var i = 0; i < projectilecount; i++)
            {
                weaponfirer.firebullet();
            }
        }

        PlayerSound.OneShot(fireAudioSource, fireSound, 1);
        PlayClip(fireAnim, fireAnimSpeed);
        SpendRound();

        StartCoroutine(ejectshell(shellejectdelay));
        if (currentammo <= 0)
        {
            reload();
        }
    }

    /// <summary>True when the fire animation is over and the gun is back from the run pose.</summary>
    protected bool AtRest => AnimationIdle && Quaternion.Dot(Transform.LocalRotation, Quaternion.Identity) > 0.999999f;

    /// <summary>The gun jumps back along its own axis by a random amount in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    protected void Kick(float min = -0.05f, float max = -0.01f) => Transform.LocalPosition += new Vector3(0, 0, Rng.Range(min, max));

    /// <summary>The shot sound at a random pitch from <paramref name="lowest"/> up by <paramref name="spread"/>.</summary>
    protected void PlayShot(AudioSource? source, float lowest = 0.9f, float spread = 0.1f)
    {
        if (source is not null)
        {
            source.Pitch = lowest + (Rng.Value * spread);
        }

        PlayerSound.OneShot(source, fireSound, 1);
    }

    /// <summary>One round out of the clip; the warning comes on at half the clip or less.</summary>
    protected void SpendRound(bool warnLow = true)
    {
        currentammo -= 1;
        ShotTally.Count(Slot);
        if (warnLow)
        {
            WarnIfLow();
        }
    }

    protected void WarnIfLow()
    {
        if (ClipMath.IsLow(clipSize, currentammo))
        {
            playercontrol?.IsLowAmmo(true);
        }
    }

    /// <summary>A clip's length, 0 for a gun without that clip.</summary>
    protected static float LengthOf(AnimationClip? clip) => clip?.Length ?? 0;

    /// <summary>The gun is locked for a reload: no switching, climbing or aiming until <see cref="FinishReload"/>.</summary>
    protected void BeginReload()
    {
        _reloadRunning = true;
        playercontrol?.IsReloading(true);
        SetClimbAndSwitch(false);
        canaim = false;
        isreloading = true;
    }

    /// <summary>Rounds moved from the reserve are told to the rack.</summary>
    protected void ReportReserve() => inventory?.UpdateCurrentWeaponAmmo(ammo);

    /// <summary>Starts a reload when the gun is idle and none runs; the labels are rewritten in every case.</summary>
    public virtual void reload()
    {
        if (CanStartReload)
        {
            StartCoroutine(setreload(reloadAnim?.Length ?? 0));
            PlayerSound.Play(myAudioSource, reloadSound, 1);
            PlayClip(reloadAnim, 1);
            if (currentammo != clipSize)
            {
                PlayerSound.ReloadingLine();
            }
        }

        ShowClipLabels();
    }

    /// <summary>The gun is idle, may reload, and no reload runs.</summary>
    protected bool CanStartReload => myanimation is not null && !myanimation.IsPlaying() && canreload && !_reloadRunning;

    protected void ShowClipLabels()
    {
        if (inventory?.clipSizeTM is { } clipLabel)
        {
            clipLabel.Value = NumberText.Of(clipSize);
        }

        if (inventory?.ammotext is { } ammoLabel)
        {
            ammoLabel.Value = NumberText.Of(currentammo);
        }
    }

    /// <summary>The reload: the clip is topped up from the reserve half-way through the reload animation.</summary>
    public IEnumerator setreload(float waitTime) => _reloads.Take().For(this, waitTime);

    public IEnumerator ejectshell(float waitTime) => _shells.Take().For(this, waitTime);

    public IEnumerator flashthemuzzle() => _flashes.Take().For(this);

    /// <summary>The grenade arm comes up for 1.2 s and throws.</summary>
    public IEnumerator setThrowGrenade() => _sequences.Take().For(_throwSteps);

    /// <summary>The health-kit arm comes up for the length of its clip, unless it is up already.</summary>
    public IEnumerator setMelee() => _sequences.Take().For(_meleeSteps);

    private object? ThrowStep(int step)
    {
        if (step == 0)
        {
            PlayerSound.GrenadeLine();
            retract = true;
            canfire = false;
            if (grenadethrower is not null)
            {
                grenadethrower.GameObject.SetActive(true);
                grenadethrower.GameObject.BroadcastMessage(Messages.ThrowStuff);
            }

            return GrenadeArmWait;
        }

        retract = false;
        canaim = true;
        canfire = true;
        grenadethrower?.GameObject.SetActive(false);
        return GunSequence.Done;
    }

    private object? MeleeStep(int step)
    {
        if (meleeweapon is null || (step == 0 && meleeweapon.GameObject.ActiveSelf))
        {
            return GunSequence.Done;
        }

        if (step == 0)
        {
            canfire = false;
            retract = true;
            meleeweapon.GameObject.SetActive(true);
            meleeweapon.GameObject.BroadcastMessage(Messages.Melee);
            return _meleeWait;
        }

        retract = false;
        canaim = true;
        canfire = true;
        meleeweapon.GameObject.SetActive(false);
        return GunSequence.Done;
    }

    private void CheckEmptyClip(bool fireHeld)
    {
        if (currentammo > 0)
        {
            return;
        }

        if (ammo > 0)
        {
            reload();
            return;
        }

        canfire = false;
        canreload = false;
        if ((fireHeld || rFire is { startFire: true }) && myAudioSource is { IsPlaying: false })
        {
            PlayerSound.Play(myAudioSource, emptySound, 1);
        }
    }

    private void Shoot(bool fireHeld)
    {
        if (!isreloading && canfire)
        {
            if (weaponnextfield != weaponaimFOV)
            {
                inventory?.showAIM(true);
            }

            if (fireHeld)
            {
                fire();
                SetFireButton(true);
            }
            else
            {
                head?.SetBool("isFiring", false);
                SetFireButton(false);
            }

            if (rFire is { startFire: true })
            {
                fire();
            }
        }
        else if (playercontrol is not { running: true })
        {
            inventory?.showAIM(false);
        }
    }

    private void SetFireButton(bool pressed)
    {
        if (weaponfirer is not null)
        {
            weaponfirer.isFireBtnPressed = pressed;
        }
    }

    /// <summary>
    /// The first time the gun is made ready its reserve joins the rack's stored reserve for its slot; after that
    /// the gun takes the stored reserve, so ammunition picked up while it was away is not lost.
    /// </summary>
    private void TakeReserveFromRack()
    {
        inventory ??= player?.GetComponent<weaponselector>() ?? GetComponentInParent<weaponselector>();
        if (inventory is null)
        {
            return;
        }

        if (!_reserveRegistered)
        {
            inventory.InitCurrentWeaponAmmo(ammo);
            _reserveRegistered = true;
        }

        ammo = inventory.CurrentReserve;
        if (ammo > 0)
        {
            canreload = true;
        }
    }

    protected void FinishReload()
    {
        _reloadRunning = false;
        canaim = true;
        isreloading = false;
        SetClimbAndSwitch(true);
        playercontrol?.IsReloading(false);
    }

    /// <summary>A gun put away mid-reload gives back the switch and the ladder; its reserve was not touched yet or is already counted.</summary>
    private void AbandonReload()
    {
        if (_reloadRunning)
        {
            FinishReload();
        }
    }

    protected void SetClimbAndSwitch(bool allowed)
    {
        if (playercontrol is not null)
        {
            playercontrol.canclimb = allowed;
        }

        if (inventory is not null)
        {
            inventory.canswitch = allowed;
        }
    }
}
