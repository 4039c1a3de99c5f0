using System.Numerics;

namespace Blackline.Engine.Physics;

/// <summary>Closest points between points, segments and boxes; the basis of overlaps and capsule contacts.</summary>
internal static class ClosestPoints
{
    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        var length = Vector3.Dot(ab, ab);
        t = length > 1e-12f ? Math.Clamp(Vector3.Dot(point - a, ab) / length, 0f, 1f) : 0f;
        return a + (ab * t);
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2; returns their squared distance.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            s = t = 0f;
        }
        else if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                s = denominator > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
        return Vector3.DistanceSquared(c1, c2);
    }

    public static Vector3 OnBoxLocal(Vector3 local, Vector3 halfExtents) => Vector3.Clamp(local, -halfExtents, halfExtents);

    /// <summary>
    /// Closest points of segment p0-p1 and the box of <paramref name="h"/> half extents, all in the box's frame;
    /// returns the squared distance. The squared distance along the segment is convex and piecewise quadratic,
    /// changing form only where the segment crosses a face plane, so each piece is minimised exactly.
    /// </summary>
    public static float SegmentBoxLocal(Vector3 p0, Vector3 p1, Vector3 h, out Vector3 onSegment, out Vector3 onBox)
    {
        var d = p1 - p0;
        Span<float> breaks = stackalloc float[8];
        var count = 0;
        breaks[count++] = 0f;
        AddBreaks(p0.X, d.X, h.X, breaks, ref count);
        AddBreaks(p0.Y, d.Y, h.Y, breaks, ref count);
        AddBreaks(p0.Z, d.Z, h.Z, breaks, ref count);
        breaks[count++] = 1f;
        breaks[..count].Sort();
        var bestT = 0f;
        var best = float.PositiveInfinity;
        for (var i = 0; i + 1 < count; i++)
        {
            var t0 = breaks[i];
            var t1 = breaks[i + 1];
            var mid = p0 + (d * ((t0 + t1) * 0.5f));
            float qa = 0f, qb = 0f;
            Piece(p0.X, d.X, h.X, mid.X, ref qa, ref qb);
            Piece(p0.Y, d.Y, h.Y, mid.Y, ref qa, ref qb);
            Piece(p0.Z, d.Z, h.Z, mid.Z, ref qa, ref qb);
            var t = qa > 1e-12f ? Math.Clamp(-qb / (2f * qa), t0, t1) : t0;
            var p = p0 + (d * t);
            var distance = Vector3.DistanceSquared(p, OnBoxLocal(p, h));
            if (distance < best)
            {
                best = distance;
                bestT = t;
            }
        }

        onSegment = p0 + (d * bestT);
        onBox = OnBoxLocal(onSegment, h);
        return best;
    }

    private static void AddBreaks(float p, float d, float h, Span<float> breaks, ref int count)
    {
        if (MathF.Abs(d) < 1e-12f)
        {
            return;
        }

        var a = (-h - p) / d;
        var b = (h - p) / d;
        if (a > 0f && a < 1f)
        {
            breaks[count++] = a;
        }

        if (b > 0f && b < 1f)
        {
            breaks[count++] = b;
        }
    }

    /// <summary>Adds one axis's term of the squared distance, (p + d t - face)², where the piece lies outside the slab.</summary>
    private static void Piece(float p, float d, float h, float mid, ref float qa, ref float qb)
    {
        float face;
        if (mid > h)
        {
            face = h;
        }
        else if (mid < -h)
        {
            face = -h;
        }
        else
        {
            return;
        }

        qa += d * d;
        qb += 2f * d * (p - face);
    }
}
