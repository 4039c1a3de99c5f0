using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Blackline.Engine.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along what it hits, climbs steps up to
/// <see cref="StepOffset"/>, will not walk up slopes steeper than <see cref="SlopeLimit"/>, and reports whether it
/// stands on something. It applies no gravity of its own. Height and centre may change at any time (crouching).
/// </summary>
public sealed class CharacterController : RoundedCollider
{
    private float _stepOffset = 0.3f;
    private float _slopeLimit = 45f;
    private float _skinWidth = 0.08f;

    [NonSerialized]
    private bool _isGrounded;

    [NonSerialized]
    private Vector3 _velocity;

    [NonSerialized]
    private CollisionFlags _collisionFlags;

    /// <summary>Tallest ledge the controller steps onto while walking.</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set => _stepOffset = MathF.Max(0f, value);
    }

    /// <summary>Steepest walkable slope, in degrees.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Math.Clamp(value, 0f, 180f);
    }

    /// <summary>Gap within which surfaces count as touched.</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set => _skinWidth = MathF.Max(1e-4f, value);
    }

    /// <summary>True when the last move ended standing on something.</summary>
    public bool IsGrounded => _isGrounded;

    /// <summary>Distance actually moved by the last move, per second of that frame.</summary>
    public Vector3 Velocity => _velocity;

    public CollisionFlags CollisionFlags => _collisionFlags;

    internal override bool IsController => true;

    internal override Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>Moves by <paramref name="motion"/>, stopped and deflected by solid colliders; the transform follows.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (_owner is null)
        {
            return CollisionFlags.None;
        }

        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
        {
            // A broken motion would carry the controller, and everything it touches, out of the world.
            motion = Vector3.Zero;
        }

        var start = Transform.Position;
        var end = _owner.Motor.Move(this, start, motion, _isGrounded, out var flags);
        Transform.Position = end;
        _owner.ControllerMoved(this);
        var dt = World.Time.DeltaTime;
        _velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        _collisionFlags = flags;
        _isGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    /// <summary>Capsule measures in world units: centre offset from the transform's position, radius, half core length.</summary>
    internal void Measure(out Vector3 offset, out float radius, out float half)
    {
        var t = Transform;
        var scale = AbsoluteScale;
        offset = t.TransformPoint(Center) - t.Position;
        radius = Radius * MathF.Max(scale.X, scale.Z);
        half = MathF.Max((Height * scale.Y * 0.5f) - radius, 0f);
    }

    internal override WorldShape ComputeWorldShape()
    {
        Measure(out var offset, out var radius, out var half);
        var center = Transform.Position + offset;
        return WorldShape.Capsule(center - (Vector3.UnitY * half), center + (Vector3.UnitY * half), radius);
    }

    internal override RigidBodyShape CreateJitterShape(Vector3 scale, out Quaternion localRotation)
    {
        Measure(out _, out var radius, out var half);
        localRotation = Quaternion.Identity;
        return new CapsuleShape(MathF.Max(radius, JitterMath.MinimumExtent), 2f * half);
    }
}
