/*
 * Answers whether two placed shapes overlap, without contact details. Shapes hands any pair with a
 * sphere to Sphere, then deals with capsules and leaves two boxes to BoxBox, swapping arguments so
 * that one routine serves both orders. Apart from the box pair, each test compares the squared
 * distance between the cores with the squared radius or radius sum, which saves a square root and
 * counts touching as overlap.
 */
using System.Numerics;

namespace Blackline.Engine.Physics;

/// <summary>Exact overlap tests between shapes, for sphere queries and trigger volumes.</summary>
internal static class ShapeOverlap
{
    public static bool Sphere(Vector3 center, float radius, in WorldShape shape)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                var local = shape.ToBoxLocal(center);
                // A centre inside the box is its own closest point, so the distance is 0 and it
                // overlaps at any radius.
                return Vector3.DistanceSquared(local, ClosestPoints.OnBoxLocal(local, shape.HalfExtents)) <= radius * radius;
            case ShapeKind.Sphere:
                var reach = radius + shape.Radius;
                return Vector3.DistanceSquared(center, shape.Center) <= reach * reach;
            default:
                var onAxis = ClosestPoints.OnSegment(center, shape.PointA, shape.PointB, out _);
                var sum = radius + shape.Radius;
                return Vector3.DistanceSquared(center, onAxis) <= sum * sum;
        }
    }

    public static bool Shapes(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Sphere)
        {
            return Sphere(a.Center, a.Radius, b);
        }

        if (b.Kind == ShapeKind.Sphere)
        {
            return Sphere(b.Center, b.Radius, a);
        }

        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            var sum = a.Radius + b.Radius;
            return ClosestPoints.SegmentSegment(a.PointA, a.PointB, b.PointA, b.PointB, out _, out _) <= sum * sum;
        }

        if (a.Kind == ShapeKind.Capsule)
        {
            return CapsuleBox(a, b);
        }

        // Spheres and a capsule in a are already dealt with, so a is a box here.
        return b.Kind == ShapeKind.Capsule ? CapsuleBox(b, a) : BoxBox(a, b);
    }

    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box)
    {
        var distance = ClosestPoints.SegmentBoxLocal(box.ToBoxLocal(capsule.PointA), box.ToBoxLocal(capsule.PointB), box.HalfExtents, out _, out _);
        return distance <= capsule.Radius * capsule.Radius;
    }

    /// <summary>Separating-axis test over the 15 candidate axes of two oriented boxes.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        Span<float> ea = [a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z];
        Span<float> eb = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        const float Epsilon = 1e-6f;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                r[(i * 3) + j] = Vector3.Dot(axesA[i], axesB[j]);
                // Parallel edges give a cross axis of nearly zero length, where rounding alone
                // could look like a gap. The padding prevents that, at the price of counting boxes
                // a hair apart as overlapping.
                abs[(i * 3) + j] = MathF.Abs(r[(i * 3) + j]) + Epsilon;
            }
        }

        var offset = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(offset, axesA[0]), Vector3.Dot(offset, axesA[1]), Vector3.Dot(offset, axesA[2])];
        for (var i = 0; i < 3; i++)
        {
            // B's reach along A's axis. With half extents of 1 and B turned 45 degrees about Z, it
            // is about 1.414 on X, so the boxes part once the centres are more than about 2.414
            // apart there.
            var rb = (eb[0] * abs[i * 3]) + (eb[1] * abs[(i * 3) + 1]) + (eb[2] * abs[(i * 3) + 2]);
            if (MathF.Abs(t[i]) > ea[i] + rb)
            {
                return false;
            }
        }

        for (var j = 0; j < 3; j++)
        {
            var ra = (ea[0] * abs[j]) + (ea[1] * abs[3 + j]) + (ea[2] * abs[6 + j]);
            // The offset is held in A's frame, so column j of r turns it onto B's axis.
            var projected = (t[0] * r[j]) + (t[1] * r[3 + j]) + (t[2] * r[6 + j]);
            if (MathF.Abs(projected) > ra + eb[j])
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                // Axis i of A and axis j of B are perpendicular to their own cross product and add
                // nothing, leaving two terms per box. The axis needs no normalising, as both sides
                // of the comparison scale with its length.
                var ra = (ea[i1] * abs[(i2 * 3) + j]) + (ea[i2] * abs[(i1 * 3) + j]);
                var rb = (eb[j1] * abs[(i * 3) + j2]) + (eb[j2] * abs[(i * 3) + j1]);
                var projected = (t[i2] * r[(i1 * 3) + j]) - (t[i1] * r[(i2 * 3) + j]);
                if (MathF.Abs(projected) > ra + rb)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
