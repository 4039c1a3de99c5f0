/*
 * Finds where a ray first enters a box, sphere or capsule, and the outward unit normal there. Ray
 * picks the test by kind, and the capsule test reuses Sphere for its two ends. Directions must be
 * unit length, because the returned distance is the ray parameter and the sphere and capsule
 * quadratics leave out the direction's squared length. A miss sets distance to 0 and the normal to
 * default.
 */
using System.Numerics;
using System.Runtime.Intrinsics;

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
        // All three slabs at once in four-lane registers; the unused lane never limits the interval.
        var o = box.ToBoxLocal(origin).AsVector128();
        var d = box.DirectionToBoxLocal(direction).AsVector128();
        var h = box.HalfExtents.AsVector128();
        var tiny = Vector128.LessThan(Vector128.Abs(d), Vector128.Create(1e-12f));
        // A ray parallel to a slab gets a huge finite inverse: between the faces the interval
        // becomes enormous and limits nothing, outside them both ends share a sign and the ray
        // misses. An infinite inverse would turn an origin lying exactly on a face into 0 times
        // infinity, which is NaN.
        var inverse = Vector128.ConditionalSelect(tiny, Vector128.Create(1e30f), Vector128.Create(1f) / d);
        var t1 = (-h - o) * inverse;
        var t2 = (h - o) * inverse;
        var near = Vector128.MinNative(t1, t2) + Vector128.Create(0f, 0f, 0f, float.NegativeInfinity);
        var far = Vector128.MaxNative(t1, t2) + Vector128.Create(0f, 0f, 0f, float.PositiveInfinity);
        var enter = HorizontalMax(near);
        var exit = HorizontalMin(far);
        distance = 0f;
        normal = default;
        // A negative entry means the origin is already inside or the box lies behind. For a slab
        // from -1 to 1 and a ray along +X, an origin at -3 enters at 2, while one at 0 gives -1
        // and misses.
        if (enter > exit || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        // The slab entered last is the face that is hit. The lowest set bit wins, so a tie on an
        // edge or corner goes to X before Y before Z; the fourth lane is minus infinity and can't
        // match.
        var axis = BitOperations.TrailingZeroCount(Vector128.Equals(near, Vector128.Create(enter)).ExtractMostSignificantBits());
        var along = d.GetElement(axis);
        var face = axis switch
        {
            0 => box.AxisX,
            1 => box.AxisY,
            _ => box.AxisZ,
        };
        distance = enter;
        normal = along > 0f ? -face : face;
        return true;
    }

    public static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        var c = Vector3.Dot(m, m) - (radius * radius);
        var b = Vector3.Dot(m, direction);
        // Origins on or inside the surface miss, as do rays heading away from the centre. With
        // radius 1 and an origin 3 before the centre, c is 8 and b is -3, so disc is 1 and t is 2.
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
        // The quadratic for the side vanishes when the ray runs along the core or the core has no
        // length; then only the end spheres can be entered.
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
                // The side is an endless cylinder, so a hit counts only where its projection y
                // falls between the core's ends. For a core from (0,0,0) to (0,2,0), radius 1, and
                // a ray from (-3,1,0) along +X, t is 2 and y is 2, inside 0 to 4.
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

        // The side hit has not been held against the range until here; the sphere tests checked
        // theirs.
        if (best > maxDistance)
        {
            return false;
        }

        distance = best;
        var point = origin + (direction * best);
        normal = Vector3.Normalize(point - ClosestPoints.OnSegment(point, a, b, out _));
        return true;
    }

    private static float HorizontalMax(Vector128<float> v)
    {
        // Folds halves, then neighbours: (1, 5, 3, -inf) becomes (3, 5, 3, 5), then lane 0 holds
        // 5.
        v = Vector128.MaxNative(v, Vector128.Shuffle(v, Vector128.Create(2, 3, 0, 1)));
        return Vector128.MaxNative(v, Vector128.Shuffle(v, Vector128.Create(1, 0, 3, 2))).ToScalar();
    }

    private static float HorizontalMin(Vector128<float> v)
    {
        v = Vector128.MinNative(v, Vector128.Shuffle(v, Vector128.Create(2, 3, 0, 1)));
        return Vector128.MinNative(v, Vector128.Shuffle(v, Vector128.Create(1, 0, 3, 2))).ToScalar();
    }
}
