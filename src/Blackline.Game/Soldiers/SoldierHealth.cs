using System.Numerics;
using Blackline.Engine;
using Blackline.Game.Combat;

namespace Blackline.Game.Soldiers;

/// <summary>
/// A soldier's health. Its hit volumes pass each hit here; a hit that leaves no health is announced as a lethal
/// hit, runs the soldier's own death handling (the fall, the mind switched off, the body removed a few seconds
/// later) and, the first time, raises the soldier's kill for whoever keeps the tallies.
/// </summary>
public sealed class SoldierHealth : Component
{
    /// <summary>A single hit above this throws the body down in a ragdoll-like fall instead of the death pose.</summary>
    public const float RagdollDamage = 2000f;

    public float health = 100f;

    /// <summary>Id, within its team, of whoever hit the soldier last; <see cref="Hit.Unknown"/> until someone known does.</summary>
    public int hitBy = Hit.Unknown;

    /// <summary>
    /// Team of whoever hit the soldier last: 0 the player's team, 1 the other. No side until a known shooter hits,
    /// so a death nobody caused credits no one's record.
    /// </summary>
    public int killByTeamID = Teams.None;

    /// <summary>The soldier's own id within its team.</summary>
    public int killPerson;

    public bool isCompanion;

    /// <summary>Seconds the body lies before it is removed.</summary>
    public float corpseLifetime = 5f;

    /// <summary>Scale the health by the difficulty of the running mission when the soldier is created.</summary>
    public bool useMissionDifficulty = true;

    /// <summary>The difficulty by mission; without one the health stays as built.</summary>
    public SoldierDifficultyTable? difficulty;

    [NonSerialized]
    private bool _ragdoll;

    [NonSerialized]
    private bool _dead;

    [NonSerialized]
    private bool _killReported;

    [NonSerialized]
    private SoldierAI? _ai;

    [NonSerialized]
    private ISoldierWounds? _wounds;

    [NonSerialized]
    private bool _woundsFound;

    public bool IsDead => _dead;

    /// <summary>True once this death has been raised as a kill.</summary>
    public bool IsKillReported => _killReported;

    /// <summary>True once a hit above <see cref="RagdollDamage"/> has been taken: the soldier falls as a ragdoll.</summary>
    public bool IsRagdoll => _ragdoll;

    public SoldierAI? AI => _ai ??= GetComponent<SoldierAI>();

    /// <summary>The side the soldier fights for.</summary>
    public int Team => AI?.teamID ?? (isCompanion ? Teams.Player : Teams.Opponents);

    /// <summary>Where effects of this soldier's death are placed.</summary>
    public Vector3 TargetPoint => AI?.ChestPoint ?? Transform.Position + new Vector3(0f, 1.2f, 0f);

    private ISoldierWounds? Wounds
    {
        get
        {
            if (!_woundsFound)
            {
                _wounds = GetComponent<ISoldierWounds>() ?? GetComponentInParent<ISoldierWounds>();
                _woundsFound = true;
            }

            return _wounds;
        }
    }

    /// <summary>A hit of <paramref name="damage"/> known only by its amount.</summary>
    public void TakeDamage(float damage) => TakeDamage(Hit.OfAmount(damage));

    /// <summary>A hit from any of the soldier's hit volumes; a known shooter is credited with it.</summary>
    public void TakeDamage(in Hit hit)
    {
        // Nobody hurts their own side: a team-mate's stray round, strike or blast passes harmlessly.
        if (hit.ShooterTeam != Teams.None && hit.ShooterTeam == Team)
        {
            return;
        }

        if (hit.Amount > RagdollDamage)
        {
            _ragdoll = true;
        }

        if (hit.HasShooter)
        {
            hitBy = hit.ShooterId;
            killByTeamID = hit.ShooterTeam;
        }

        AI?.OnHurt();
        health -= hit.Amount;
        var wounds = Wounds;
        wounds?.OnHurt(this, hit);
        if (health > 0f)
        {
            AI?.pose?.Flinch(hit.Point);
            return;
        }

        var events = CombatEvents.Current;
        events.RaiseLethalHit(GameObject, hit);
        wounds?.OnFallen(this, hit);
        Die();
        if (!_killReported)
        {
            _killReported = true;
            events.RaiseKill(new Kill(GameObject, killPerson, Team, hitBy, killByTeamID, hit));
        }
    }

    protected override void Awake()
    {
        if (useMissionDifficulty && difficulty is not null)
        {
            health *= difficulty.ForMission(SoldierAI.CurrentMission()).HealthScale;
        }
    }

    /// <summary>Away from whoever the soldier was fighting, else from the player, else backwards.</summary>
    private Vector3 FallDirection(SoldierAI? ai)
    {
        var foe = ai is { Target.IsValid: true } ? ai.Target : World.GetSystem<SoldierSystem>().Player;
        var away = foe.IsSet ? Transform.Position - foe.Position : Vector3.Zero;
        return new Vector3(away.X, 0f, away.Z).LengthSquared() > 1e-4f ? away : -Transform.Forward;
    }

    // A fallen soldier's head is flesh like the rest of it: a shot there is no headshot, neither in the mission's
    // tally nor in the stored lifetime count. Walked by hand, so a death allocates nothing.
    private static void LoseHeadVolumes(Transform t)
    {
        if (t.GameObject.CompareTag(SoldierHitBox.HeadTag))
        {
            t.GameObject.Tag = Tags.Flesh;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            LoseHeadVolumes(t.GetChild(i));
        }
    }

    /// <summary>The soldier's own death handling: the fall, the mind and gun switched off, the body removed later.</summary>
    private void Die()
    {
        if (_dead)
        {
            return;
        }

        _dead = true;
        LoseHeadVolumes(Transform);
        var ai = AI;
        var away = FallDirection(ai);
        ai?.gun?.Drop();
        ai?.Die();
        var pose = ai?.pose ?? GetComponentInChildren<SoldierPose>();
        pose?.PlayDeath(_ragdoll, away);
        GetComponent<CorpseFade>()?.Begin(corpseLifetime);
        Destroy(GameObject, corpseLifetime);
    }
}
