using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>The revolver: the cylinder swings out and is loaded round by round, each chamber with its own clip.</summary>
public sealed class revolver : genericShooter
{
    /// <summary>Chambers in the cylinder.</summary>
    public const int Chambers = 6;

    public AudioClip? toreloadSound;
    public AudioClip? reloadonceSound;
    public AudioClip? reloadlastSound;
    public Transform? bullet1;
    public Transform? bullet2;
    public Transform? bullet3;
    public Transform? bullet4;
    public Transform? bullet5;
    public Transform? bullet6;
    public int bulletactivator;
    public AnimationClip? toreloadAnim;
    public AnimationClip? reloadonceAnim;
    public AnimationClip? reloadlastAnim;
    public AnimationClip? reloadB1Anim;
    public AnimationClip? reloadB2Anim;
    public AnimationClip? reloadB3Anim;
    public AnimationClip? reloadB4Anim;
    public AnimationClip? reloadB5Anim;
    public AnimationClip? reloadB6Anim;

    [NonSerialized]
    private Transform?[] _cylinder = [];

    [NonSerialized]
    private bool _loading;

    [NonSerialized]
    private bool _closing;

    [NonSerialized]
    private WaitForSeconds? _swingOutWait;

    [NonSerialized]
    private WaitForSeconds? _emptiedWait;

    [NonSerialized]
    private WaitForSeconds? _closeWait;

    // The wait of each value of the round counter's chamber clip.
    [NonSerialized]
    private WaitForSeconds[] _chamberWaits = [];

    [NonSerialized]
    private readonly Func<int, object?> _reloadSteps;

    // The steps of its sequences are made with the gun (a copy gets its own), not at its first shot or throw in play.
    public revolver()
    {
        _reloadSteps = ReloadStep;
    }

    public override void fire()
    {
        if (fireAudioSource is not null)
        {
            fireAudioSource.Pitch = 0.9f + (Rng.Value * 0.1f);
        }

        base.fire();
    }

    public override void reload()
    {
        if (CanStartReload)
        {
            RunSequence(_reloadSteps);
        }

        ShowClipLabels();
    }

    /// <summary>
    /// The chamber clip for a value of the round counter; a cylinder fuller than six chambers loads its further
    /// rounds with the last chamber's clip, so its reload still ends.
    /// </summary>
    public AnimationClip? ChamberClip(int activator) => activator switch
    {
        0 => reloadB5Anim,
        1 => reloadB6Anim,
        2 => reloadB3Anim,
        3 => reloadB4Anim,
        4 => reloadB2Anim,
        _ => reloadB1Anim,
    };

    protected override void Awake()
    {
        base.Awake();
        _cylinder = [bullet1, bullet2, bullet3, bullet4, bullet5, bullet6];
    }

    protected override void AfterPose()
    {
        for (var i = 0; i < _cylinder.Length; i++)
        {
            if (_cylinder[i] is { } round && round.GameObject.ActiveSelf != i < currentammo)
            {
                round.GameObject.SetActive(i < currentammo);
            }
        }
    }

    protected override void PrepareWaits()
    {
        _swingOutWait = Wait(0.6f * LengthOf(toreloadAnim));
        _emptiedWait = Wait(0.4f * LengthOf(toreloadAnim));
        _closeWait = Wait(LengthOf(reloadlastAnim));
        _chamberWaits = [.. Enumerable.Range(0, Chambers).Select(i => Wait(LengthOf(ChamberClip(i))))];
    }

    // The cylinder swings out and is emptied, a round goes into each empty chamber, and it closes.
    private object? ReloadStep(int step)
    {
        switch (step)
        {
            case 0:
                if (currentammo != clipSize)
                {
                    PlayerSound.ReloadingLine();
                }

                BeginReload();
                PlayerSound.Play(myAudioSource, toreloadSound, 1);
                PlayClip(toreloadAnim, 1);
                _loading = false;
                return _swingOutWait;
            case 1:
                StartCoroutine(ejectshell(shellejectdelay));
                bulletactivator = currentammo;
                return _emptiedWait;
        }

        if (_loading)
        {
            // The round just seated.
            ammo -= 1;
            currentammo += 1;
            ReportReserve();
            _loading = false;
        }

        if (_closing)
        {
            _closing = false;
            FinishReload();
            return GunSequence.Done;
        }

        if (currentammo >= clipSize || ammo <= 0)
        {
            PlayerSound.Play(myAudioSource, reloadlastSound, 1);
            PlayClip(reloadlastAnim, 1);
            _closing = true;
            return _closeWait;
        }

        var chamber = Math.Min(bulletactivator, Chambers - 1);
        PlayClip(ChamberClip(chamber), 1);
        PlayerSound.OneShot(myAudioSource, reloadonceSound, 1);
        bulletactivator += 1;
        _loading = true;
        return _chamberWaits[chamber];
    }
}
