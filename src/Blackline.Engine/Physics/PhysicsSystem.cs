using System.Numerics;
using JWorld = Jitter2.World;

namespace Blackline.Engine.Physics;

/// <summary>
/// The world's physics: the Jitter simulation of rigidbodies and the solid colliders they hit, the index that
/// queries, triggers and character controllers search, and the trigger events. Steps on the fixed step.
/// </summary>
public sealed partial class PhysicsSystem : WorldSystem
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _triggers = [];
    private readonly List<Rigidbody> _bodies = [];

    // Colliders moving between bodies while one comes or goes; kept so that costs no array each time.
    private readonly List<Collider> _carried = [];
    private JWorld _jitter = null!;
    private int _nextId;

    /// <summary>Runs after the other systems' fixed steps, so the step sees everything they moved.</summary>
    public override int Order => 100;

    public Vector3 Gravity
    {
        get => JitterMath.FromJ(_jitter.Gravity);
        set => _jitter.Gravity = JitterMath.ToJ(value);
    }

    /// <summary>Whether queries asked with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Physics steps taken so far.</summary>
    public int StepCount { get; private set; }

    internal ColliderIndex Index { get; } = new();

    internal LayerCollisionMatrix Matrix { get; } = new();

    internal TriggerTracker Triggers { get; private set; } = null!;

    internal CharacterMotor Motor { get; private set; } = null!;

    internal float StepLength => World.Time.FixedDeltaTime;

    /// <summary>The simulation itself, for measurements that compare against Jitter's own queries.</summary>
    internal JWorld Jitter => _jitter;

    internal IReadOnlyList<Collider> TriggerColliders => _triggers;

    public override void Initialize()
    {
        // Jitter's regular solver takes contacts in the order of sets keyed by the runtime's object hash codes,
        // which differ from process to process: the same seed then ended in a slightly different physics state in
        // about one run in six. The deterministic solver sorts them by ids given in creation order.
        _jitter = new JWorld { BroadPhaseFilter = new ContactFilter(Matrix), SolveMode = Jitter2.SolveMode.Deterministic };
        SimulationWarmUp.Run(_jitter);
        Triggers = new TriggerTracker(this);
        Motor = new CharacterMotor(this);
    }

    public override void BeginFrame() => SyncTransforms();

    /// <summary>
    /// Feeds every rigidbody's pose and every character controller's position, in the order they joined the
    /// simulation, to <paramref name="hasher"/>: two runs that agree on it agree on the physics state.
    /// </summary>
    public void AddState(ref StateHasher hasher)
    {
        foreach (var rb in _bodies)
        {
            hasher.Add(rb.Transform.Position);
            hasher.Add(rb.Transform.Rotation);
        }

        foreach (var c in _colliders)
        {
            if (c.IsController)
            {
                hasher.Add(c.Transform.Position);
            }
        }
    }

    // Any collider may end up carried by one body, and every one may be a trigger. Every body in the simulation
    // (the parked ones of copies made for later too) and every one still to come may leave it and hand its island back.
    public override void PlanCapacity(CapacityPlan plan)
    {
        var colliders = plan.Count<Collider>();
        var bodies = plan.Count<Rigidbody>();
        _colliders.EnsureCapacity(colliders);
        _triggers.EnsureCapacity(colliders);
        _carried.EnsureCapacity(colliders);
        _bodies.EnsureCapacity(bodies);
        Index.MakeRoom(colliders);
        if (!_jitter.IsDisposed)
        {
            ContactRoom.IslandPool(_jitter).EnsureCapacity(_jitter.RigidBodies.Count + colliders + bodies);
        }
    }

    public override void FixedStep() => Step(World.Time.FixedDeltaTime);

    public override void Shutdown() => _jitter.Dispose();

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => Matrix.Ignore(layer1, layer2, ignore);

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => !Matrix.Collides(layer1, layer2);

    /// <summary>One simulation step of <paramref name="dt"/> seconds, then poses back to transforms, then triggers.</summary>
    public void Step(float dt)
    {
        SyncTransforms();
        foreach (var rb in _bodies)
        {
            if (!rb.IsKinematic)
            {
                rb._body!.Damping = (Math.Clamp(rb.Drag * dt, 0f, 1f), Math.Clamp(rb.AngularDrag * dt, 0f, 1f));
            }
        }

        PlacePendingBodies();
        _jitter.Step(dt, false);
        StepCount++;
        WriteBackPoses();
        Triggers.Step();
    }

    /// <summary>
    /// Brings the simulation and the index up to date with transforms moved since the last look: static
    /// colliders that moved, teleported or kinematic bodies, layer changes. Runs each frame and before each step.
    /// </summary>
    public void SyncTransforms()
    {
        foreach (var rb in _bodies)
        {
            var t = rb.Transform;
            if (t.Version != rb._syncedVersion)
            {
                rb._syncedVersion = t.Version;
                if (rb.IsKinematic)
                {
                    PlaceBeforeStep(rb);
                    continue;
                }

                rb._body!.Position = JitterMath.ToJ(t.Position);
                rb._body.Orientation = JitterMath.ToJ(t.Rotation);
            }
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var layer = c.GameObject.Layer;
            if (layer != c._syncedLayer)
            {
                c._syncedLayer = layer;
                Index.SetFilter(c._proxy, layer, c.IsTrigger);
                c._jitterShape?.Layer = layer;
            }

            var version = c.Transform.Version;
            if (version == c._syncedVersion)
            {
                continue;
            }

            c._syncedVersion = version;
            if (c._body is null)
            {
                MovedWithoutBody(c);
            }
            else
            {
                Index.Update(c._proxy, c.ComputeWorldShape(), true);
            }
        }
    }

    private void WriteBackPoses()
    {
        foreach (var rb in _bodies)
        {
            var body = rb._body!;
            if (rb.IsKinematic || !body.IsActive)
            {
                continue;
            }

            var spin = JitterMath.FromJ(body.AngularVelocity);
            if (spin.LengthSquared() > rb.MaxAngularVelocity * rb.MaxAngularVelocity)
            {
                body.AngularVelocity = JitterMath.ToJ(Vector3.Normalize(spin) * rb.MaxAngularVelocity);
            }

            var t = rb.Transform;
            t.SetPositionAndRotation(JitterMath.FromJ(body.Position), JitterMath.FromJ(body.Orientation));
            rb._syncedVersion = t.Version;
            foreach (var c in rb._colliders)
            {
                Index.Update(c._proxy, c.ComputeWorldShape(), true);
                c._syncedVersion = c.Transform.Version;
            }
        }
    }

    private void MovedWithoutBody(Collider c)
    {
        if (FindBody(c) is { } body)
        {
            Reattach(c, body);
            return;
        }

        Index.Update(c._proxy, c.ComputeWorldShape(), true);
        var scale = c.AbsoluteScale;
        if (scale != c._syncedScale)
        {
            c._syncedScale = scale;
            DetachJitter(c);
            AttachJitter(c);
        }
        else
        {
            PlaceBeforeStep(c);
        }
    }
}
