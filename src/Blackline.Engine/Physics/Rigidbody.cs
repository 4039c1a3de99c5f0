using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Blackline.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation: the colliders on it and below it move as one body, and the body's
/// pose is written back to the transform after every physics step. A kinematic body follows its transform instead.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _maxAngularVelocity = 7f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    [NonSerialized]
    internal PhysicsSystem? _owner;

    [NonSerialized]
    internal JBody? _body;

    /// <summary>The Jitter body kept, static and without shapes, while the component is switched off.</summary>
    [NonSerialized]
    internal JBody? _parked;

    [NonSerialized]
    internal int _syncedVersion;

    /// <summary>A kinematic body's simulation pose trails its transform until it matters (see the system).</summary>
    [NonSerialized]
    internal bool _placementPending;

    [NonSerialized]
    internal Aabb _placedBounds;

    [NonSerialized]
    internal readonly List<Collider> _colliders = [];

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            _body?.SetMassInertia(_mass);
        }
    }

    /// <summary>Linear drag: the velocity loses this fraction per second.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_body is not null)
            {
                _body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>A kinematic body ignores forces and follows its transform, pushing dynamic bodies aside.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            if (_body is not null)
            {
                _body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (value)
                {
                    _body.Velocity = default;
                    _body.AngularVelocity = default;
                }
                else
                {
                    // A kinematic pose may trail the transform; a body let go starts from where it is seen.
                    _body.Position = JitterMath.ToJ(Transform.Position);
                    _body.Orientation = JitterMath.ToJ(Transform.Rotation);
                }
            }
        }
    }

    /// <summary>Spin is capped to this many radians per second.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = MathF.Max(0f, value);
    }

    public Vector3 Velocity
    {
        get => _body is null ? _velocity : JitterMath.FromJ(_body.Velocity);
        set
        {
            if (!Forces.IsFinite(value))
            {
                return;
            }

            _velocity = value;
            if (_body is not null && !_isKinematic)
            {
                _body.Velocity = JitterMath.ToJ(value);
            }
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => _body is null ? _angularVelocity : JitterMath.FromJ(_body.AngularVelocity);
        set
        {
            if (!Forces.IsFinite(value))
            {
                return;
            }

            _angularVelocity = value;
            if (_body is not null && !_isKinematic)
            {
                _body.AngularVelocity = JitterMath.ToJ(value);
            }
        }
    }

    /// <summary>The body's position in the simulation (its transform's position between steps).</summary>
    public Vector3 Position => _body is null || IsKinematic ? Transform.Position : JitterMath.FromJ(_body.Position);

    public bool IsSleeping => _body is not null && !_body.IsActive;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Dynamic is { } body)
        {
            Forces.Linear(body, force, mode);
        }
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Dynamic is { } body)
        {
            Forces.Angular(body, torque, mode, _owner!.StepLength);
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force at a world point: it pushes and, off the centre, also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Dynamic is { } body)
        {
            Forces.AtPoint(body, force, position, mode);
        }
    }

    /// <summary>
    /// Pushes the body away from <paramref name="position"/> with a strength that falls linearly to zero at
    /// <paramref name="radius"/> (no falloff for a radius of 0). The push direction is taken from a point
    /// <paramref name="upwardsModifier"/> below the centre, which lifts what it throws.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Dynamic is { } body)
        {
            var center = JitterMath.FromJ(body.Position);
            if (Forces.Explosion(center, force, position, radius, upwardsModifier) is { } push)
            {
                Forces.Linear(body, push, mode);
            }
        }
    }

    public void WakeUp() => _body?.SetActivationState(true);

    public void Sleep() => _body?.SetActivationState(false);

    internal Vector3 PendingVelocity => _velocity;

    internal Vector3 PendingAngularVelocity => _angularVelocity;

    private JBody? Dynamic => _isKinematic ? null : _body;

    protected override void OnEnable() => World.GetSystem<PhysicsSystem>().AddBody(this);

    protected override void OnDisable() => _owner?.RemoveBody(this);

    protected override void OnDestroy() => World.FindSystem<PhysicsSystem>()?.DropParked(ref _parked);

    protected internal override void PrepareDormant() => World.GetSystem<PhysicsSystem>().Prepare(this);

    protected internal override void ReleaseDormant() => World.FindSystem<PhysicsSystem>()?.ReleaseDormant(this);
}
