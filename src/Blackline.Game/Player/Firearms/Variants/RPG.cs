using Blackline.Engine;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

/// <summary>The rocket launcher: each shot sends off a rocket, a real projectile; the warhead shows while loaded.</summary>
public sealed class RPG : genericShooter
{
    /// <summary>Rockets and blasts at once at most: one shot per reload, a blast lasting a few seconds.</summary>
    private const int RocketsAlive = 3;

    public int ammoToReload;
    public Transform? rocket;
    public GameObject? projectile;
    public Transform? projectilePos;

    [NonSerialized]
    private WaitForSeconds? _loadWait;

    [NonSerialized]
    private WaitForSeconds? _settleWait;

    [NonSerialized]
    private readonly Func<int, object?> _reloadSteps;

    // The steps of its sequences are made with the gun (a copy gets its own), not at its first shot or throw in play.
    public RPG()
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

        StartCoroutine(flashthemuzzle());
        Kick();
        rocket?.GameObject.SetActive(false);
        if (projectile is not null)
        {
            var from = projectilePos ?? Transform;
            var fired = Pool.Take(projectile, from.Position, from.Rotation);
            if (fired.GetComponent<Rocket>() is { } flight)
            {
                flight.shooter = player;
            }
        }

        head?.SetBool("isFiring", true);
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
            PlayerSound.Play(myAudioSource, reloadSound, 1);
            PlayClip(reloadAnim, 1);
            if (currentammo != clipSize)
            {
                PlayerSound.ReloadingLine();
            }

            RunSequence(_reloadSteps);
        }

        ShowClipLabels();
    }

    protected override void Start()
    {
        base.Start();
        if (projectile is not null)
        {
            Pool.Prewarm(projectile, RocketsAlive);
            if (projectile.GetComponent<Rocket>()?.blast is { } blast)
            {
                Pool.Prewarm(blast, RocketsAlive);
            }
        }
    }

    protected override void PrepareWaits()
    {
        _loadWait = Wait(0.2f * LengthOf(reloadAnim));
        _settleWait = Wait(0.8f * LengthOf(reloadAnim));
    }

    private object? ReloadStep(int step)
    {
        switch (step)
        {
            case 0:
                BeginReload();
                return _loadWait;
            case 1:
                (currentammo, ammo) = ClipMath.Refill(clipSize, currentammo, ammo);
                ReportReserve();
                if (currentammo > 0)
                {
                    rocket?.GameObject.SetActive(true);
                }

                return _settleWait;
            default:
                FinishReload();
                return GunSequence.Done;
        }
    }
}
