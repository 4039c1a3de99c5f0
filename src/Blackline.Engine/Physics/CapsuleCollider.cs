/*
 * Turns radius, height and axis into a capsule, either as a world-space segment with a radius or
 * as a Jitter shape with a rotation. Both go through Measure, so they agree on proportions when
 * given the same scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Blackline.Engine.Physics;

public sealed class CapsuleCollider : RoundedCollider
{
    private int _direction = 1;

    /// <summary>The object's axis the capsule runs along: 0 X, 1 Y, 2 Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value is >= 0 and <= 2
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule runs along axis 0, 1 or 2.");
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeWorldShape()
    {
        var t = Transform;
        Measure(AbsoluteScale, out var radius, out var half);
        var axis = Vector3.Transform(LocalAxis, t.Rotation) * half;
        var center = t.TransformPoint(Center);
        return WorldShape.Capsule(center - axis, center + axis, radius);
    }

    internal override RigidBodyShape CreateJitterShape(Vector3 scale, out Quaternion localRotation)
    {
        Measure(scale, out var radius, out var half);
        // Jitter's capsule runs along Y, so a quarter turn lays it along X or Z; which way it
        // turns is irrelevant because both ends are alike.
        localRotation = _direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        // CapsuleShape wants the length of the straight part without the caps, which is twice
        // half.
        return new CapsuleShape(MathF.Max(radius, JitterMath.MinimumExtent), 2f * half);
    }

    private Vector3 LocalAxis => _direction switch
    {
        0 => Vector3.UnitX,
        2 => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    private void Measure(Vector3 scale, out float radius, out float half)
    {
        var (along, across) = _direction switch
        {
            0 => (scale.X, Largest(scale.Y, scale.Z)),
            2 => (scale.Z, Largest(scale.X, scale.Y)),
            _ => (scale.Y, Largest(scale.X, scale.Z)),
        };
        radius = Radius * across;
        // Height includes both caps. With radius 0.5, height 2 and scale (1, 2, 3) along Y, the
        // radius becomes 1.5 and half is 2 - 1.5 = 0.5. A height shorter than the two caps gives
        // 0, leaving a sphere.
        half = MathF.Max((Height * along * 0.5f) - radius, 0f);
    }
}
