using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Rendering;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>A scoped rifle: one heavy shot, the bolt worked after it when the rifle has one, and a long reload.</summary>
public sealed class sniper : genericShooter
{
    public int ammoToReload;
    public float smoothdamping;
    public AnimationClip? ejectshellAnim;
    public bool isEjectShell;

    /// <summary>The rifle's model, put away while the view looks through the scope.</summary>
    public GameObject? body;

    /// <summary>The scope's reticle and rim, shown instead of the rifle once the view has closed in.</summary>
    public GameObject? scopeView;

    /// <summary>Degrees of the main camera's field of view above the aimed one within which the view is scoped.</summary>
    public const float ScopedWithin = 3;

    /// <summary>True while the view looks through the scope.</summary>
    public bool Scoped => scopeView is { ActiveSelf: true };

    [NonSerialized]
    private bool _shotRunning;

    [NonSerialized]
    private WaitForSeconds? _shotWait;

    [NonSerialized]
    private WaitForSeconds? _boltWait;

    [NonSerialized]
    private WaitForSeconds? _halfReloadWait;

    [NonSerialized]
    private readonly Func<int, object?> _shotSteps;

    [NonSerialized]
    private readonly Func<int, object?> _reloadSteps;

    // The steps of its sequences are made with the gun (a copy gets its own), not at its first shot or throw in play.
    public sniper()
    {
        _shotSteps = ShotStep;
        _reloadSteps = ReloadStep;
    }

    public override void fire()
    {
        if (_shotRunning || !AtRest)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        if (currentammo <= 0)
        {
            reload();
            return;
        }

        head?.SetBool("isFiring", true);
        _shotRunning = true;
        RunSequence(_shotSteps);
    }

    public override void reload()
    {
        if (CanStartReload)
        {
            RunSequence(_reloadSteps);
        }

        ShowClipLabels();
    }

    protected override void PrepareWaits()
    {
        _shotWait = Wait(LengthOf(fireAnim));
        _boltWait = Wait(LengthOf(ejectshellAnim));
        _halfReloadWait = Wait(0.5f * LengthOf(reloadAnim));
    }

    protected override void OnDisable()
    {
        _shotRunning = false;
        ShowScope(false);
        base.OnDisable();
    }

    // Aimed and closed in, the view is the scope's: the rifle goes and the reticle comes.
    protected override void AfterPose() =>
        ShowScope(Aiming && Camera.Main is { } main && main.FieldOfView <= aimFOV + ScopedWithin);

    private void ShowScope(bool scoped)
    {
        if (scopeView is not null && scopeView.ActiveSelf != scoped)
        {
            scopeView.SetActive(scoped);
        }

        if (body is not null && body.ActiveSelf == scoped)
        {
            body.SetActive(!scoped);
        }
    }

    // The shot; unless it emptied the clip, the bolt cycle follows.
    private object? ShotStep(int step)
    {
        switch (step)
        {
            case 0:
                StartCoroutine(flashthemuzzle());
                if (weaponfirer is not null)
                {
                    weaponfirer.currentmuzzle = muzzle;
                    weaponfirer.fire();
                }

                Kick();
                PlayShot(fireAudioSource);
                PlayClip(fireAnim, 1);
                SpendRound(warnLow: false);
                return _shotWait;
            case 1 when currentammo > 0:
                WarnIfLow();
                if (!isEjectShell)
                {
                    goto default;
                }

                PlayClip(ejectshellAnim, 1);
                PlayerSound.Play(myAudioSource, readySound, 1);
                StartCoroutine(ejectshell(shellejectdelay));
                return _boltWait;
            default:
                _shotRunning = false;
                return GunSequence.Done;
        }
    }

    private object? ReloadStep(int step)
    {
        switch (step)
        {
            case 0:
                if (currentammo != clipSize)
                {
                    PlayerSound.ReloadingLine();
                }

                PlayerSound.Play(myAudioSource, reloadSound, 1);
                PlayClip(reloadAnim, 1);
                BeginReload();
                return _halfReloadWait;
            case 1:
                (currentammo, ammo) = ClipMath.Refill(clipSize, currentammo, ammo);
                ReportReserve();
                return _halfReloadWait;
            case 2 when isEjectShell:
                PlayerSound.Play(myAudioSource, readySound, 1);
                PlayClip(ejectshellAnim, 1);
                return _boltWait;
            case 2:
                PlayerSound.Play(myAudioSource, readySound, 1);
                goto default;
            default:
                FinishReload();
                return GunSequence.Done;
        }
    }
}
