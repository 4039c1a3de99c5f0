using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>
/// Walks its object over the world's walkable ground to a destination: follows the path's corners at its
/// speed, brakes into its stopping distance, keeps apart from other agents and stays on the ground height.
/// </summary>
public sealed class NavMeshAgent : Component
{
    // Closer than this to a corner counts as on it.
    private const float OnCorner = 1e-3f;

    // Agents closer than their radii plus this touch.
    private const float CrowdContact = 0.05f;

    // A wall that keeps the agent from its path this long makes it look for a new one.
    private const float RepathAfterBlocked = 0.25f;

    [NonSerialized]
    private NavMeshPath _path = new();

    [NonSerialized]
    private NavigationSystem? _system;

    [NonSerialized]
    private int _corner;

    private Vector3 _destination;
    private float _speedNow;
    private float _blockedFor;
    private bool _settled = true;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Turn rate in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Slow down on the way into the stopping distance rather than stopping at full speed.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Room the agent keeps from other agents.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Turn the object to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>While set the agent brakes and stands, keeping its path for when it is cleared.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }

    public bool HasPath => _path.Corners.Count > 0;

    /// <summary>Paths are found at once, so one is never pending.</summary>
    public bool PathPending => false;

    public NavMeshPath Path => _path;

    public NavMeshPathStatus PathStatus => _path.Status;

    /// <summary>Where the path ends: the requested point, or the reachable point nearest to it.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>The corner the agent is heading for.</summary>
    public Vector3 SteeringTarget => HasPath ? _path.Corners[_corner] : Transform.Position;

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return 0f;
            }

            var corners = _path.Corners;
            var remaining = Vector3.Distance(Transform.Position, corners[_corner]);
            for (var i = _corner + 1; i < corners.Count; i++)
            {
                remaining += Vector3.Distance(corners[i - 1], corners[i]);
            }

            return remaining;
        }
    }

    public bool IsOnNavMesh => Nav.Grid is { } grid && grid.FindSpan(Transform.Position, grid.Settings.StepHeight) >= 0;

    private NavigationSystem Nav => _system ??= World.GetSystem<NavigationSystem>();

    /// <summary>Finds a path to <paramref name="target"/> and starts walking it; false when there is none.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Nav.CalculatePath(Transform.Position, target, _path))
        {
            ResetPath();
            return false;
        }

        _destination = _path.Corners[^1];
        _corner = _path.Corners.Count > 1 ? 1 : 0;
        _blockedFor = 0f;
        return true;
    }

    public void ResetPath()
    {
        _path.ClearCorners();
        _corner = 0;
    }

    /// <summary>Moves the agent at once to the walkable point nearest to <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Nav.SamplePosition(position, Nav.SampleDistance, out var point))
        {
            return false;
        }

        Transform.Position = point;
        ResetPath();
        Velocity = Vector3.Zero;
        _speedNow = 0f;
        return true;
    }

    internal void OnGroundRebuilt()
    {
        if (HasPath)
        {
            SetDestination(_destination);
        }
    }

    internal void Step(NavPathfinder pathfinder, float dt)
    {
        var grid = pathfinder.Grid;
        var position = Transform.Position;
        var span = grid.FindSpan(position, grid.Settings.StepHeight);
        if (span < 0)
        {
            if (!grid.TrySample(position, Nav.SampleDistance, -1, out position, out span))
            {
                Velocity = Vector3.Zero;
                return;
            }
        }

        var goal = Advance(position, dt, out var heading);
        goal += Separation(position);
        var clear = NavSurfaceWalk.Walk(grid, span, position, goal, slide: true, out var reached, out _);
        Velocity = (reached - position) / dt;
        Transform.Position = reached;
        if (UpdateRotation && heading != Vector3.Zero)
        {
            Turn(heading, dt);
        }

        _blockedFor = clear ? 0f : _blockedFor + dt;
        if (HasPath && _blockedFor > RepathAfterBlocked)
        {
            SetDestination(_destination);
        }
    }

    /// <summary>
    /// Where the path takes the agent this frame: it speeds up and brakes at its acceleration, halting on its
    /// stopping distance; stopped, it brakes along the path; crowded near its goal, it stands at once.
    /// </summary>
    private Vector3 Advance(Vector3 position, float dt, out Vector3 heading)
    {
        heading = Vector3.Zero;
        var left = HasPath ? RemainingDistance - StoppingDistance : 0f;
        if (left <= 0f || Crowded(position, left))
        {
            _speedNow = 0f;
        }
        else
        {
            var targetSpeed = IsStopped ? 0f : AutoBraking ? MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * left)) : Speed;
            _speedNow = MoveTowards(_speedNow, targetSpeed, Acceleration * dt);
        }

        _settled = _speedNow == 0f;
        var step = MathF.Min(_speedNow * dt, MathF.Max(left, 0f));
        var corners = _path.Corners;
        var at = position;
        while (HasPath && step > 0f)
        {
            var next = corners[_corner];
            var toCorner = Flat(next - at);
            var distance = toCorner.Length();
            if (distance > OnCorner)
            {
                heading = toCorner / distance;
            }

            if (distance > step)
            {
                at += heading * step;
                break;
            }

            at = new Vector3(next.X, at.Y, next.Z);
            step -= distance;
            if (_corner == corners.Count - 1)
            {
                break;
            }

            _corner++;
        }

        return at;
    }

    /// <summary>
    /// Near its destination, an agent that touches one already standing closer to it stands too, so a group
    /// sent to one point gathers round it instead of shoving for the spot.
    /// </summary>
    private bool Crowded(Vector3 position, float left)
    {
        var others = Nav.Agents;
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            var room = Radius + other.Radius;
            if (other == this || !other._settled || left > 3f * room)
            {
                continue;
            }

            var otherPosition = other.Transform.Position;
            if (NavigationSystem.HorizontalDistance(position, otherPosition) < room + CrowdContact
                && NavigationSystem.HorizontalDistance(otherPosition, _destination) < NavigationSystem.HorizontalDistance(position, _destination))
            {
                return true;
            }
        }

        return false;
    }

    private Vector3 Separation(Vector3 position)
    {
        var push = Vector3.Zero;
        var height = Nav.Settings.AgentHeight;
        var others = Nav.Agents;
        var seenSelf = false;
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            if (other == this)
            {
                seenSelf = true;
                continue;
            }

            var offset = position - other.Transform.Position;
            if (MathF.Abs(offset.Y) >= height)
            {
                continue;
            }

            var flat = Flat(offset);
            var room = Radius + other.Radius;
            var distance = flat.Length();
            if (distance >= room)
            {
                continue;
            }

            // Two agents on the same spot part along X, each the other way by the order they joined.
            var away = distance > 1e-4f ? flat / distance : (seenSelf ? Vector3.UnitX : -Vector3.UnitX);
            // Each of the two takes half of the overlap.
            push += away * (room - distance) * 0.5f;
        }

        return push;
    }

    private void Turn(Vector3 heading, float dt)
    {
        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        var wanted = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
        var delta = ((wanted - current + 540f) % 360f) - 180f;
        var turn = Math.Clamp(delta, -AngularSpeed * dt, AngularSpeed * dt);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (current + turn) * MathF.PI / 180f);
    }

    protected override void OnEnable() => Nav.Register(this);

    protected override void OnDisable() => Nav.Unregister(this);

    // A copy made for later makes the system it will walk in; the capacity plan sizes its list.
    protected internal override void PrepareDormant() => _system ??= World.GetSystem<NavigationSystem>();

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}
