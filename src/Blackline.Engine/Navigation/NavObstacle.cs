using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>
/// A solid box in world space that walkable ground is built from: its top is floor, its body blocks.
/// Spheres and capsules are given as their bounding boxes. A carving box instead takes away the floor
/// that lies inside it, and adds none.
/// </summary>
public readonly struct NavObstacle
{
    public NavObstacle(Vector3 center, Vector3 halfExtents, Quaternion rotation, bool carves = false)
    {
        Center = center;
        HalfExtents = Vector3.Abs(halfExtents);
        Rotation = Quaternion.Normalize(rotation);
        Carves = carves;
    }

    /// <summary>The floor inside the box is left out: agents route around it.</summary>
    public bool Carves { get; }

    public Vector3 Center { get; }

    public Vector3 HalfExtents { get; }

    public Quaternion Rotation { get; }

    public static NavObstacle FromBounds(Vector3 min, Vector3 max) =>
        new((min + max) * 0.5f, (max - min) * 0.5f, Quaternion.Identity);

    /// <summary>World-space axis-aligned bounds of the box.</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        var m = Matrix4x4.CreateFromQuaternion(Rotation);
        var h = HalfExtents;
        var extent = new Vector3(
            (MathF.Abs(m.M11) * h.X) + (MathF.Abs(m.M21) * h.Y) + (MathF.Abs(m.M31) * h.Z),
            (MathF.Abs(m.M12) * h.X) + (MathF.Abs(m.M22) * h.Y) + (MathF.Abs(m.M32) * h.Z),
            (MathF.Abs(m.M13) * h.X) + (MathF.Abs(m.M23) * h.Y) + (MathF.Abs(m.M33) * h.Z));
        min = Center - extent;
        max = Center + extent;
    }

    /// <summary>
    /// Where the vertical line through (x, z) passes through the box: the solid interval in world height
    /// and the normal of the face the line leaves through at the top.
    /// </summary>
    public bool TryVerticalSpan(float x, float z, out float bottom, out float top, out Vector3 topNormal)
    {
        var inverse = Quaternion.Conjugate(Rotation);
        var origin = Vector3.Transform(new Vector3(x - Center.X, -Center.Y, z - Center.Z), inverse);
        var up = Vector3.Transform(Vector3.UnitY, inverse);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var exitAxis = 1;
        var exitSign = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = up[axis];
            var h = HalfExtents[axis];
            if (MathF.Abs(d) < 1e-6f)
            {
                if (MathF.Abs(o) > h)
                {
                    bottom = top = 0;
                    topNormal = Vector3.UnitY;
                    return false;
                }

                continue;
            }

            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            var near = MathF.Min(t1, t2);
            var far = MathF.Max(t1, t2);
            enter = MathF.Max(enter, near);
            if (far < exit)
            {
                exit = far;
                exitAxis = axis;
                exitSign = d > 0 ? 1f : -1f;
            }
        }

        if (enter > exit)
        {
            bottom = top = 0;
            topNormal = Vector3.UnitY;
            return false;
        }

        var localNormal = Vector3.Zero;
        localNormal[exitAxis] = exitSign;
        bottom = enter;
        top = exit;
        topNormal = Vector3.Transform(localNormal, Rotation);
        return true;
    }
}
