/*
 * Gives a collider a sphere sized by its largest axis scale, for both the world shape and the
 * Jitter shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Blackline.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Abs(value);
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeWorldShape()
    {
        var scale = AbsoluteScale;
        return WorldShape.Sphere(Transform.TransformPoint(Center), _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }

    internal override RigidBodyShape CreateJitterShape(Vector3 scale, out Quaternion localRotation)
    {
        localRotation = Quaternion.Identity;
        // A sphere cannot stretch, so radius 0.5 under scale (1, 3, 2) becomes 1.5; the outer Max
        // keeps a zero radius at the minimum extent.
        return new SphereShape(MathF.Max(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), JitterMath.MinimumExtent));
    }
}
