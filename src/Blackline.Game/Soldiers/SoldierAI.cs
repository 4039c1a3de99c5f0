using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Game.State;

namespace Blackline.Game.Soldiers;

/// <summary>
/// The soldier's mind: it picks a target among the other team, sees it through a cone and a clear line, hears
/// gunfire, walks the navigation ground, and fights by its tactics type — in the open (close in, strafe, burst
/// fire) or from cover (hide behind an obstacle, peek out to fire, duck back when hurt). Without a target it
/// runs its idle behaviour.
/// </summary>
public sealed partial class SoldierAI : Component
{
    /// <summary>What blocks sight: everything but "ignore ray cast", enemy hit volumes and companions.</summary>
    public const int DefaultSightMask = Layers.SoldierSightMask;

    public TacticsType tacticsType = TacticsType.Default;

    public IdleBehaviour idleBehaviour = IdleBehaviour.Search;

    /// <summary>0 the player's side (the player, its companions), 1 the enemies.</summary>
    public int teamID = 1;

    /// <summary>Full width of the sight cone, in degrees.</summary>
    public float sightAngle = 140f;

    public float sightDistance = 45f;

    /// <summary>Targets this near are noticed whichever way the soldier faces.</summary>
    public float closeSenseDistance = 2.5f;

    public float hearingRadius = 35f;

    public int sightMask = DefaultSightMask;

    /// <summary>Layers whose colliders count as cover.</summary>
    public int coverMask = DefaultSightMask;

    /// <summary>Where the soldier looks from; the root raised by <see cref="eyeHeight"/> without it.</summary>
    public Transform? eyes;

    public float eyeHeight = 1.6f;

    public float walkSpeed = 2f;

    public float runSpeed = 4f;

    /// <summary>Degrees per second the soldier turns to face a target.</summary>
    public float turnSpeed = 320f;

    /// <summary>A soldier in the open closes in until its target is this near.</summary>
    public float engageDistance = 16f;

    /// <summary>How far a strafe steps aside.</summary>
    public float strafeDistance = 2.5f;

    public float searchRadius = 8f;

    public float wanderRadius = 10f;

    public float coverSearchRadius = 14f;

    public Transform[] patrolPoints = [];

    /// <summary>Seconds between looks around (sight checks and decisions).</summary>
    public float thinkInterval = 0.2f;

    /// <summary>Seconds unseen after which a target is given up and its last place searched.</summary>
    public float loseTargetAfter = 2f;

    /// <summary>How long a noise, a hit or a lost target keeps the soldier checking.</summary>
    public float alertDuration = 8f;

    /// <summary>Take reaction, spread, rate of fire and damage from the difficulty of the running mission.</summary>
    public bool useMissionDifficulty = true;

    /// <summary>The difficulty by mission; without one the soldier keeps the values it was built with.</summary>
    public SoldierDifficultyTable? difficulty;

    /// <summary>How it fights with its mates (calling them, flanking, suppressing); without them it fights alone.</summary>
    public SoldierTactics? tactics;

    /// <summary>Seconds from first seeing a target to the first shot.</summary>
    public float reactionTime = 0.8f;

    /// <summary>Aim error in degrees on top of the gun's spread.</summary>
    public float aimSpread = 3f;

    public float fireRateScale = 1f;

    /// <summary>Multiplies the damage of each of its bullets.</summary>
    public float damageScale = 1f;

    /// <summary>Seconds of a fight without being hurt after which it comes in close; never, unless the mission says.</summary>
    public float closeInAfter = float.PositiveInfinity;

    /// <summary>How near it comes to a target whose side has not hurt it for <see cref="closeInAfter"/> seconds.</summary>
    public float closeInDistance = 5f;

    public SoldierGun? gun;

    public SoldierPose? pose;

    public NavMeshAgent? agent;

    public SoldierHealth? health;

    [NonSerialized]
    private SoldierSystem? _system;

    [NonSerialized]
    private NavigationSystem? _navigation;

    [NonSerialized]
    private float _nextThink;

    [NonSerialized]
    private Vector3 _home;

    public SoldierState State { get; private set; } = SoldierState.Idle;

    /// <summary>Game time since which the soldier has stood off the walkable ground; infinity while on it.</summary>
    public float OffGroundSince { get; private set; } = float.PositiveInfinity;

    /// <summary>Game time of its last brush with the fight: coming into play, seeing a target, being hurt, being sent for.</summary>
    public float LastContact { get; private set; }

    public CombatTarget Target { get; private set; }

    /// <summary>The target was in sight at the last look.</summary>
    public bool TargetVisible { get; private set; }

    public bool IsDead => State == SoldierState.Dead;

    /// <summary>Where the target was last seen or heard.</summary>
    public Vector3 LastKnownPosition { get; private set; }

    public Vector3 EyePosition => eyes is not null ? eyes.Position : Transform.Position + new Vector3(0f, CurrentEyeHeight, 0f);

    /// <summary>The middle of the chest, where others aim.</summary>
    public Vector3 ChestPoint => pose?.spine is { } spine
        ? spine.Position + (spine.Up * 0.25f)
        : Transform.Position + new Vector3(0f, CurrentEyeHeight * 0.8f, 0f);

    /// <summary>How far its gun reaches: cover it takes, and the distance it closes to, keep the target within it.</summary>
    public float GunReach => gun?.range ?? float.PositiveInfinity;

    private float CurrentEyeHeight => pose is { crouching: true } ? eyeHeight * 0.65f : eyeHeight;

    // Closes in to the engage distance, or nearer when its gun is short, so that it can hit from where it stops.
    private float FightingDistance => MathF.Min(engageDistance, GunReach * ReachShare);

    private SoldierSystem System => _system ??= World.GetSystem<SoldierSystem>();

    private NavigationSystem Navigation => _navigation ??= World.GetSystem<NavigationSystem>();

    /// <summary>True when <paramref name="collider"/> is part of this soldier's own body.</summary>
    public bool Owns(Collider collider)
    {
        var root = Transform;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The soldier was hurt: it becomes aware of its enemies, and in cover ducks back.</summary>
    public void OnHurt()
    {
        if (IsDead)
        {
            return;
        }

        _lastHurt = World.Time.GameTime;
        LastContact = _lastHurt;
        if (State == SoldierState.Cover)
        {
            if (_coverPhase == CoverPhase.Peeking)
            {
                BeginHiding();
            }

            return;
        }

        if (State == SoldierState.Engage)
        {
            if (tacticsType == TacticsType.Tactical)
            {
                TryTakeCover();
            }

            return;
        }

        var nearest = NearestEnemy(requireSight: false);
        if (nearest.IsSet)
        {
            BeginAlert(nearest.Position);
        }
    }

    /// <summary>A shot went off at <paramref name="position"/>; soldiers of other teams in earshot turn to check it.</summary>
    public void HearNoise(Vector3 position, int noiseTeam, float loudness)
    {
        if (IsDead || noiseTeam == teamID || State is SoldierState.Engage or SoldierState.Cover || !IsActiveAndEnabled)
        {
            return;
        }

        var reach = hearingRadius * loudness;
        if (Vector3.DistanceSquared(position, Transform.Position) <= reach * reach)
        {
            BeginAlert(position);
        }
    }

    /// <summary>
    /// Sent for: a soldier out of the fight goes to <paramref name="point"/> over the navigation ground, at once and
    /// running, as if it had heard something there. A soldier fighting or in cover carries on.
    /// </summary>
    public void ComeTo(Vector3 point)
    {
        if (IsDead || State is SoldierState.Engage or SoldierState.Cover || !IsActiveAndEnabled)
        {
            return;
        }

        var now = World.Time.GameTime;
        LastContact = now;
        BeginAlert(point);
        _alertTurned = true;
        _alertWalk = -1f;
        MoveTo(point, runSpeed);
        SetSteering(true);
    }

    /// <summary>The soldier is dead: the mind, the legs and the gun stop for good.</summary>
    public void Die()
    {
        if (IsDead)
        {
            return;
        }

        State = SoldierState.Dead;
        Target = default;
        TargetVisible = false;
        if (agent is not null)
        {
            agent.ResetPath();
            agent.Enabled = false;
        }

        if (gun is not null)
        {
            gun.Enabled = false;
        }

        Enabled = false;
    }

    protected override void Awake()
    {
        health ??= GetComponent<SoldierHealth>();
        agent ??= GetComponent<NavMeshAgent>();
        pose ??= GetComponentInChildren<SoldierPose>(includeInactive: true);
        gun ??= GetComponentInChildren<SoldierGun>(includeInactive: true);
        if (useMissionDifficulty && difficulty is not null)
        {
            var d = difficulty.ForMission(CurrentMission());
            reactionTime = d.ReactionTime;
            aimSpread = d.Spread;
            fireRateScale = d.FireRateScale;
            damageScale = d.DamageScale;
            closeInAfter = d.CloseInAfter;
            closeInDistance = d.CloseInDistance;
        }
    }

    protected override void OnEnable()
    {
        System.Register(this);
        _home = Transform.Position;
        LastContact = World.Time.GameTime;
        OffGroundSince = float.PositiveInfinity;
        // Spread the looks of soldiers created together over the interval.
        _nextThink = World.Time.GameTime + World.Random.Range(0f, thinkInterval);
    }

    protected override void OnDisable() => _system?.Unregister(this);

    // A soldier made for a later wave makes the soldier list while the level loads; the capacity plan sizes it.
    protected override void PrepareDormant() => _system ??= World.GetSystem<SoldierSystem>();

    protected override void Update()
    {
        var now = World.Time.GameTime;
        if (now >= _nextThink)
        {
            _nextThink = now + thinkInterval;
            Think(now);
        }

        switch (State)
        {
            case SoldierState.Idle:
                UpdateIdle(now);
                break;
            case SoldierState.Alert:
                UpdateAlert(now);
                break;
            case SoldierState.Engage:
                UpdateEngage(now);
                break;
            case SoldierState.Cover:
                UpdateCover(now);
                break;
        }

        if (pose is not null)
        {
            pose.aiming = State is SoldierState.Engage || (State == SoldierState.Cover && _coverPhase == CoverPhase.Peeking);
            if (Target.IsValid)
            {
                pose.aimPoint = Target.AimPoint;
            }
        }
    }

    /// <summary>The mission the difficulty follows: the selected one in single-player missions, else the first.</summary>
    internal static int CurrentMission() =>
        MMDataPersistenceHolderScript.Instance is { selectedMode: 0 } holder ? holder.selectedMission : 0;

    private void MoveTo(Vector3 point, float speed)
    {
        if (agent is null || !agent.IsActiveAndEnabled)
        {
            return;
        }

        agent.Speed = speed;
        agent.IsStopped = false;
        if (!agent.HasPath || Vector3.DistanceSquared(agent.Destination, point) > 0.25f)
        {
            agent.SetDestination(point);
        }
    }

    private void Halt()
    {
        if (agent is not null && agent.IsActiveAndEnabled)
        {
            agent.ResetPath();
        }
    }

    private bool Arrived(float within) => agent is null || !agent.HasPath || agent.RemainingDistance <= within;

    private void SetSteering(bool faceTheWay)
    {
        if (agent is not null)
        {
            agent.UpdateRotation = faceTheWay;
        }
    }

    /// <summary>Turns the body towards <paramref name="point"/> at the turn speed; true once it faces it.</summary>
    private bool TurnTowards(Vector3 point, float toleranceDegrees)
    {
        var to = point - Transform.Position;
        if ((to.X * to.X) + (to.Z * to.Z) < 1e-4f)
        {
            return true;
        }

        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        var wanted = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var delta = ((wanted - current + 540f) % 360f) - 180f;
        var step = turnSpeed * World.Time.DeltaTime;
        var turn = Math.Clamp(delta, -step, step);
        if (turn != 0f)
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (current + turn) * MathF.PI / 180f);
        }

        return MathF.Abs(delta - turn) <= toleranceDegrees;
    }
}
