/*
 * Plays the shot and the shell-by-shell reload as stepped sequences: fire and reload hand a step
 * method to RunSequence, and each step does its work and returns the wait before the next one, or
 * GunSequence.Done. The shot goes by its step number, while the reload goes by a stored stage,
 * because its length depends on how many shells are loaded. PrepareWaits has to have run before
 * either sequence, since the steps return the waits it builds.
 */
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>A pump or drum shotgun: one shot of pellets, a pump between shots, and a reload shell by shell.</summary>
public sealed class shotgun : genericShooter
{
    public Transform? handshell;
    public AudioClip? pumpSound;
    public AudioClip? reloadonceSound;
    public AudioClip? reloadlastSound;
    public AnimationClip? toreloadAnim;
    public AnimationClip? reloadonceAnim;
    public AnimationClip? reloadlastAnim;
    public AnimationClip? pumpAnim;

    /// <summary>
    /// Set when fire starts a shot and cleared by the last step of the shot, so the pump has to
    /// finish before another shot is taken.
    /// </summary>
    [NonSerialized]
    private bool _shotRunning;

    [NonSerialized]
    private ReloadStage _stage;

    // Made once the clips are known: the shot, the pump, and the stages of a shell-by-shell reload.
    [NonSerialized]
    private WaitForSeconds? _shotWait;

    [NonSerialized]
    private WaitForSeconds? _pumpWait;

    [NonSerialized]
    private WaitForSeconds? _openWait;

    [NonSerialized]
    private WaitForSeconds? _shellInWait;

    [NonSerialized]
    private WaitForSeconds? _shellSeatWait;

    [NonSerialized]
    private WaitForSeconds? _closeWait;

    [NonSerialized]
    private readonly Func<int, object?> _shotSteps;

    [NonSerialized]
    private readonly Func<int, object?> _reloadSteps;

    // The steps of its sequences are made with the gun (a copy gets its own), not at its first shot or throw in play.
    public shotgun()
    {
        _shotSteps = ShotStep;
        _reloadSteps = ReloadStep;
    }

    /// <summary>
    /// Where the reload stands between steps. With 6 of 8 in the clip and 5 in reserve it goes
    /// Opened, ShellIn, ShellSeated, ShellIn, ShellSeated, Closed, and ends with 8 and 3.
    /// </summary>
    private enum ReloadStage
    {
        Opened,
        ShellIn,
        ShellSeated,
        Closed,
    }

    public override void fire()
    {
        if (_shotRunning || !AtRest)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        Kick();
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
        // Divided by the playback speed to match how the clip is played: a one-second clip at
        // speed 2 waits half a second.
        _shotWait = Wait(LengthOf(fireAnim) / fireAnimSpeed);
        _pumpWait = Wait(LengthOf(pumpAnim));
        _openWait = Wait(LengthOf(toreloadAnim));
        // The shell clip is split in two, 0.4 before the round is counted and 0.6 after it, so
        // both waits together span the whole clip.
        _shellInWait = Wait(0.4f * LengthOf(reloadonceAnim));
        _shellSeatWait = Wait(0.6f * LengthOf(reloadonceAnim));
        _closeWait = Wait(LengthOf(reloadlastAnim));
    }

    protected override void OnDisable()
    {
        // Disabling can cut a sequence short of its last step; a flag left set would make fire
        // refuse every later shot, and the shell in the hand would stay visible.
        _shotRunning = false;
        handshell?.GameObject.SetActive(false);
        base.OnDisable();
    }

    // The shot, then, unless it was the clip's last round, the pump.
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

                PlayShot(fireAudioSource);
                PlayClip(fireAnim, fireAnimSpeed);
                // The warning is held back here and given in the next step, so it comes with the
                // pump and is skipped when the clip is empty.
                SpendRound(warnLow: false);
                return _shotWait;
            // Tested after step 0 has spent its round, so an empty clip goes straight to default,
            // with neither pump nor shell ejection.
            case 1 when currentammo > 0:
                WarnIfLow();
                PlayClip(pumpAnim, 1);
                PlayerSound.OneShot(myAudioSource, pumpSound, 1);
                StartCoroutine(ejectshell(shellejectdelay));
                return _pumpWait;
            default:
                _shotRunning = false;
                return GunSequence.Done;
        }
    }

    // Open, then a shell at a time while the clip has room and the reserve has shells, then close.
    private object? ReloadStep(int step)
    {
        if (step == 0)
        {
            if (currentammo != clipSize)
            {
                PlayerSound.ReloadingLine();
            }

            BeginReload();
            PlayClip(toreloadAnim, 1);
            _stage = ReloadStage.Opened;
            return _openWait;
        }

        // From here on the step number no longer matters, only the stage does.
        switch (_stage)
        {
            // The guard covers both stages and is tested again before each shell; when it fails,
            // the same two stages fall to the closing case further down, so this case must stay
            // above it.
            case ReloadStage.Opened or ReloadStage.ShellSeated when currentammo < clipSize && ammo > 0:
                PlayClip(reloadonceAnim, 1);
                PlayerSound.OneShot(myAudioSource, reloadonceSound, 1);
                handshell?.GameObject.SetActive(true);
                _stage = ReloadStage.ShellIn;
                return _shellInWait;
            case ReloadStage.ShellIn:
                // Rounds change hands only at this point, one at a time, so a reload broken off
                // earlier in the shell's clip takes nothing from the reserve and keeps the shells
                // already seated.
                ammo -= 1;
                currentammo += 1;
                handshell?.GameObject.SetActive(false);
                ReportReserve();
                _stage = ReloadStage.ShellSeated;
                return _shellSeatWait;
            case ReloadStage.Opened or ReloadStage.ShellSeated:
                PlayClip(reloadlastAnim, 1);
                PlayerSound.OneShot(myAudioSource, reloadlastSound, 1);
                if (shell is not null)
                {
                    StartCoroutine(ejectshell(1.5f * shellejectdelay));
                }

                _stage = ReloadStage.Closed;
                return _closeWait;
            default:
                FinishReload();
                return GunSequence.Done;
        }
    }
}
