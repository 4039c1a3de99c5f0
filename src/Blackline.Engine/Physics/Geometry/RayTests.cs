using System.Numerics;

namespace Blackline.Engine.Physics;

/// <summary>
/// Exact ray tests against the three shapes. A ray that starts inside a shape does not hit it: a gun held inside
/// its owner's capsule must not shoot its owner.
/// </summary>
internal static class RayTests
{
    /// <param name="direction">Unit direction.</param>
    public static bool Ray(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind switch
        {
            ShapeKind.Box => Box(shape, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Sphere => Sphere(shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal),
            _ => Capsule(shape.PointA, shape.PointB, shape.Radius, origin, direction, maxDistance, out distance, out normal),
        };

    public static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToBoxLocal(origin);
        var d = box.DirectionToBoxLocal(direction);
        var h = box.HalfExtents;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        distance = 0f;
        normal = default;
        if (!Slab(o.X, d.X, h.X, 0, ref enter, ref exit, ref axis, ref sign) ||
            !Slab(o.Y, d.Y, h.Y, 1, ref enter, ref exit, ref axis, ref sign) ||
            !Slab(o.Z, d.Z, h.Z, 2, ref enter, ref exit, ref axis, ref sign))
        {
            return false;
        }

        if (axis < 0 || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        distance = enter;
        normal = (axis switch
        {
            0 => box.AxisX,
            1 => box.AxisY,
            _ => box.AxisZ,
        }) * sign;
        return true;
    }

    public static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        var c = Vector3.Dot(m, m) - (radius * radius);
        var b = Vector3.Dot(m, direction);
        if (c <= 0f || b > 0f)
        {
            return false;
        }

        var disc = (b * b) - c;
        if (disc < 0f)
        {
            return false;
        }

        var t = -b - MathF.Sqrt(disc);
        if (t < 0f || t > maxDistance)
        {
            return false;
        }

        distance = t;
        normal = Vector3.Normalize(origin + (direction * t) - center);
        return true;
    }

    public static bool Capsule(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var onAxis = ClosestPoints.OnSegment(origin, a, b, out _);
        if (Vector3.DistanceSquared(origin, onAxis) <= radius * radius)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        var ba = b - a;
        var oa = origin - a;
        var baba = Vector3.Dot(ba, ba);
        var bard = Vector3.Dot(ba, direction);
        var qa = baba - (bard * bard);
        if (baba > 1e-12f && qa > 1e-9f)
        {
            var baoa = Vector3.Dot(ba, oa);
            var qb = (baba * Vector3.Dot(direction, oa)) - (baoa * bard);
            var qc = (baba * Vector3.Dot(oa, oa)) - (baoa * baoa) - (radius * radius * baba);
            var h = (qb * qb) - (qa * qc);
            if (h >= 0f)
            {
                var t = (-qb - MathF.Sqrt(h)) / qa;
                var y = baoa + (t * bard);
                if (t >= 0f && y > 0f && y < baba)
                {
                    best = t;
                }
            }
        }

        if (Sphere(a, radius, origin, direction, maxDistance, out var ta, out _) && ta < best)
        {
            best = ta;
        }

        if (Sphere(b, radius, origin, direction, maxDistance, out var tb, out _) && tb < best)
        {
            best = tb;
        }

        if (best > maxDistance)
        {
            return false;
        }

        distance = best;
        var point = origin + (direction * best);
        normal = Vector3.Normalize(point - ClosestPoints.OnSegment(point, a, b, out _));
        return true;
    }

    private static bool Slab(float o, float d, float h, int index, ref float enter, ref float exit, ref int axis, ref float sign)
    {
        if (MathF.Abs(d) < 1e-12f)
        {
            return MathF.Abs(o) <= h;
        }

        var inverse = 1f / d;
        var t1 = (-h - o) * inverse;
        var t2 = (h - o) * inverse;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > enter)
        {
            enter = t1;
            axis = index;
            sign = d > 0f ? -1f : 1f;
        }

        exit = MathF.Min(exit, t2);
        return enter <= exit && exit >= 0f;
    }
}
