using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>
/// The belt-fed machine gun: the last rounds of its belt show and go one per shot, and it reloads quicker while
/// rounds are still on the belt or the reserve is nearly dry.
/// </summary>
public sealed class machinegun : genericShooter
{
    /// <summary>Belt rounds shown at most.</summary>
    public const int BeltRounds = 8;

    /// <summary>With 1 to this many rounds still on the belt the short reload runs.</summary>
    private const int ShortReloadRounds = 6;

    public AudioClip? reload2Sound;
    public AnimationClip? reload2Anim;
    public Transform? bullet1;
    public Transform? bullet2;
    public Transform? bullet3;
    public Transform? bullet4;
    public Transform? bullet5;
    public Transform? bullet6;
    public Transform? bullet7;
    public Transform? bullet8;
    public Transform? nextbullet;
    public float smoothdamping;

    [NonSerialized]
    private Transform?[] _belt = [];

    // The waits of the full reload and of the short one; the reload under way uses one pair.
    [NonSerialized]
    private WaitForSeconds[] _longWaits = [];

    [NonSerialized]
    private WaitForSeconds[] _shortWaits = [];

    [NonSerialized]
    private WaitForSeconds[] _reloadWaits = [];

    [NonSerialized]
    private readonly Func<int, object?> _reloadSteps;

    // The steps of its sequences are made with the gun (a copy gets its own), not at its first shot or throw in play.
    public machinegun()
    {
        _reloadSteps = ReloadStep;
    }

    public override void fire()
    {
        if (!AtRest)
        {
            head?.SetBool("isFiring", false);
            return;
        }

        nextbullet?.GameObject.SetActive(false);
        StartCoroutine(flashthemuzzle());
        Kick(-0.05f, 0.05f);
        if (weaponfirer is not null)
        {
            weaponfirer.currentmuzzle = muzzle;
            for (var i = 0; i < projectilecount; i++)
            {
                weaponfirer.firebullet();
            }
        }

        PlayShot(fireAudioSource, 0.9f, 0.2f);
        PlayClip(fireAnim, fireAnimSpeed);
        SpendRound();
        StartCoroutine(ejectshell(shellejectdelay));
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

            var quick = currentammo is >= 1 and <= ShortReloadRounds || ammo < ShortReloadRounds;
            PlayerSound.Play(myAudioSource, quick ? reload2Sound : reloadSound, 1);
            PlayClip(quick ? reload2Anim : reloadAnim, 1);
            _reloadWaits = quick ? _shortWaits : _longWaits;
            RunSequence(_reloadSteps);
        }

        ShowClipLabels();
    }

    /// <summary>Which belt rounds show: all eight above seven in the clip, else one more than the clip holds.</summary>
    public static int BeltShown(int clip) => clip > BeltRounds - 1 ? BeltRounds : clip <= 0 ? 0 : clip + 1;

    protected override void Awake()
    {
        base.Awake();
        _belt = [bullet1, bullet2, bullet3, bullet4, bullet5, bullet6, bullet7, bullet8];
    }

    protected override void AfterPose() => ShowBelt();

    private void ShowBelt()
    {
        var shown = BeltShown(currentammo);
        for (var i = 0; i < _belt.Length; i++)
        {
            if (_belt[i] is { } round && round.GameObject.ActiveSelf != i < shown)
            {
                round.GameObject.SetActive(i < shown);
            }
        }

        nextbullet = currentammo > BeltRounds - 1 ? null : currentammo <= 0 ? bullet1 : _belt[currentammo];
    }

    protected override void PrepareWaits()
    {
        _longWaits = [Wait(0.35f * LengthOf(reloadAnim)), Wait(0.65f * LengthOf(reloadAnim))];
        _shortWaits = [Wait(0.35f * LengthOf(reload2Anim)), Wait(0.65f * LengthOf(reload2Anim))];
    }

    private object? ReloadStep(int step)
    {
        switch (step)
        {
            case 0:
                BeginReload();
                return _reloadWaits[0];
            case 1:
                (currentammo, ammo) = ClipMath.Refill(clipSize, currentammo, ammo);
                ReportReserve();
                return _reloadWaits[1];
            default:
                FinishReload();
                return GunSequence.Done;
        }
    }
}
