/*
 * Gives one box in two forms: a world-space shape placed by the transform, and a Jitter shape
 * built from the scale passed in.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Blackline.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full extents in the object's own space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            // A size of (-2, 1, 1) is stored as (2, 1, 1), so extents are not negative.
            _size = Vector3.Abs(value);
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeWorldShape()
    {
        var t = Transform;
        return WorldShape.Box(t.TransformPoint(Center), t.Rotation, _size * AbsoluteScale * 0.5f);
    }

    internal override RigidBodyShape CreateJitterShape(Vector3 scale, out Quaternion localRotation)
    {
        localRotation = Quaternion.Identity;
        // BoxShape takes full extents, hence no halving here.
        return new BoxShape(JitterMath.ToJ(Vector3.Max(_size * scale, new Vector3(JitterMath.MinimumExtent))));
    }
}
