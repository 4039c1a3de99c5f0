using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>
/// The two-barrel launcher: the left barrel fires first and the right one last; empty, it loads both barrels in two
/// stages, with one round left only the empty barrel.
/// </summary>
public sealed class Thumper : genericShooter
{
    public AudioClip? reload2Sound;
    public AnimationClip? reload2Anim;
    public int ammoToReload;
    public float smoothdamping;
    public Transform? muzzleLeft;
    public Transform? muzzleRight;
    public ParticleSystem? muzzlesmokeleft;
    public ParticleSystem? muzzlesmokeright;
    public Transform? clipShellLeft;
    public Transform? clipShellRight;

    [NonSerialized]
    private WaitForSeconds[] _bothWaits = [];

    [NonSerialized]
    private WaitForSeconds[] _oneWaits = [];

    [NonSerialized]
    private readonly Func<int, object?> _bothSteps;

    [NonSerialized]
    private readonly Func<int, object?> _oneSteps;

    // The steps of its sequences are made with the gun (a copy gets its own), not at its first shot or throw in play.
    public Thumper()
    {
        _bothSteps = BothBarrelsStep;
        _oneSteps = OneBarrelStep;
    }

    public override void fire()
    {
        if (!AtRest)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        Kick();
        head?.SetBool("isFiring", true);
        var right = currentammo == 1;
        muzzle = right ? muzzleRight : muzzleLeft;
        muzzlesmoke = right ? muzzlesmokeright : muzzlesmokeleft;
        StartCoroutine(flashthemuzzle());
        if (weaponfirer is not null)
        {
            weaponfirer.currentmuzzle = muzzle;
            weaponfirer.fire();
        }

        PlayShot(fireAudioSource);
        PlayClip(fireAnim, fireAnimSpeed);
        SpendRound();
        if (currentammo <= 0)
        {
            reload();
        }
    }

    public override void reload()
    {
        if (CanStartReload)
        {
            if (currentammo != clipSize)
            {
                PlayerSound.ReloadingLine();
            }

            StartCoroutine(ejectshell(shellejectdelay));
            if (currentammo <= 0)
            {
                PlayerSound.Play(myAudioSource, reloadSound, 1);
                PlayClip(reloadAnim, 1);
                RunSequence(_bothSteps);
            }
            else
            {
                PlayerSound.Play(myAudioSource, reload2Sound, 1);
                PlayClip(reload2Anim, 1);
                RunSequence(_oneSteps);
            }
        }

        ShowClipLabels();
    }

    protected override void PrepareWaits()
    {
        var both = LengthOf(reloadAnim);
        var one = LengthOf(reload2Anim);
        _bothWaits = [Wait(0.5f * both), Wait(0.2f * both), Wait(0.3f * both)];
        _oneWaits = [Wait(0.5f * one), Wait(0.5f * one)];
    }

    // Both barrels, one stage each.
    private object? BothBarrelsStep(int step)
    {
        if (step == 0)
        {
            BeginReload();
        }
        else if (step < _bothWaits.Length)
        {
            Stage();
        }

        if (step < _bothWaits.Length)
        {
            return _bothWaits[step];
        }

        FinishReload();
        return GunSequence.Done;
    }

    // The one empty barrel.
    private object? OneBarrelStep(int step)
    {
        switch (step)
        {
            case 0:
                BeginReload();
                return _oneWaits[0];
            case 1:
                Stage();
                return _oneWaits[1];
            default:
                FinishReload();
                return GunSequence.Done;
        }
    }

    // A stage loads half the clip from the reserve, never past a full clip, and takes from the reserve what it loaded.
    private void Stage()
    {
        var loaded = Math.Min(Math.Clamp(clipSize / 2, 0, ammo), clipSize - currentammo);
        currentammo += loaded;
        ammo -= loaded;
        ReportReserve();
    }
}
