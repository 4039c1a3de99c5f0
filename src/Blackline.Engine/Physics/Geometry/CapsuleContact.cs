using System.Numerics;

namespace Blackline.Engine.Physics;

/// <summary>
/// Contact between a moving capsule and one shape: the direction that pushes the capsule out and how far apart
/// the surfaces are (negative while they overlap).
/// </summary>
internal static class CapsuleContact
{
    /// <param name="reach">Largest separation still reported, so resting contacts count as touching.</param>
    /// <param name="normal">Unit direction from the shape towards the capsule.</param>
    /// <param name="point">Where the contact lies on the shape's surface.</param>
    /// <param name="surface">
    /// The shape's own face normal there: on a box edge or corner, the most upward of the faces that meet, so
    /// the edge of a step reads as the step's top; on curved shapes, the contact normal.
    /// </param>
    public static bool Find(Vector3 a, Vector3 b, float radius, in WorldShape shape, float reach, out Vector3 normal, out float separation,
        out Vector3 point, out Vector3 surface)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                var onAxis = ClosestPoints.OnSegment(shape.Center, a, b, out _);
                var sphereHit = FromPoints(onAxis, shape.Center, radius, shape.Radius, reach, out normal, out separation, out point);
                surface = normal;
                return sphereHit;
            case ShapeKind.Capsule:
                ClosestPoints.SegmentSegment(a, b, shape.PointA, shape.PointB, out var mine, out var theirs);
                var capsuleHit = FromPoints(mine, theirs, radius, shape.Radius, reach, out normal, out separation, out point);
                surface = normal;
                return capsuleHit;
            default:
                return Box(a, b, radius, shape, reach, out normal, out separation, out point, out surface);
        }
    }

    private static bool FromPoints(Vector3 mine, Vector3 theirs, float radius, float otherRadius, float reach, out Vector3 normal, out float separation, out Vector3 point)
    {
        var delta = mine - theirs;
        var distance = delta.Length();
        separation = distance - radius - otherRadius;
        normal = distance > 1e-6f ? delta / distance : Vector3.UnitY;
        point = theirs + (normal * otherRadius);
        return separation <= reach;
    }

    private static bool Box(Vector3 a, Vector3 b, float radius, in WorldShape box, float reach, out Vector3 normal, out float separation,
        out Vector3 point, out Vector3 surface)
    {
        var la = box.ToBoxLocal(a);
        var lb = box.ToBoxLocal(b);
        var h = box.HalfExtents;
        var squared = ClosestPoints.SegmentBoxLocal(la, lb, h, out var onSegment, out var onBox);
        var limit = radius + reach;
        if (squared > limit * limit)
        {
            normal = default;
            separation = 0f;
            point = default;
            surface = default;
            return false;
        }

        if (squared > 1e-10f)
        {
            var distance = MathF.Sqrt(squared);
            normal = box.DirectionFromBoxLocal((onSegment - onBox) / distance);
            separation = distance - radius;
            point = box.FromBoxLocal(onBox);
            surface = Face(box, onSegment, h, normal);
            return true;
        }

        // The core segment reaches into the box: leave along the box face that needs the shortest push.
        var best = float.PositiveInfinity;
        var local = Vector3.UnitY;
        Deepest(MathF.Min(la.X, lb.X), MathF.Max(la.X, lb.X), h.X, Vector3.UnitX, ref best, ref local);
        Deepest(MathF.Min(la.Y, lb.Y), MathF.Max(la.Y, lb.Y), h.Y, Vector3.UnitY, ref best, ref local);
        Deepest(MathF.Min(la.Z, lb.Z), MathF.Max(la.Z, lb.Z), h.Z, Vector3.UnitZ, ref best, ref local);
        normal = box.DirectionFromBoxLocal(local);
        separation = -(best + radius);
        point = box.FromBoxLocal(Vector3.Dot(la, local) < Vector3.Dot(lb, local) ? la : lb) - (normal * radius);
        surface = normal;
        return true;
    }

    /// <summary>The most upward face normal among the faces the outside point lies beyond.</summary>
    private static Vector3 Face(in WorldShape box, Vector3 outside, Vector3 h, Vector3 fallback)
    {
        var best = fallback;
        var found = false;
        Consider(outside.X, h.X, box.AxisX, ref best, ref found);
        Consider(outside.Y, h.Y, box.AxisY, ref best, ref found);
        Consider(outside.Z, h.Z, box.AxisZ, ref best, ref found);
        return best;
    }

    private static void Consider(float coordinate, float h, Vector3 axis, ref Vector3 best, ref bool found)
    {
        if (MathF.Abs(coordinate) <= h)
        {
            return;
        }

        var face = coordinate > 0f ? axis : -axis;
        if (!found || face.Y > best.Y)
        {
            best = face;
            found = true;
        }
    }

    private static void Deepest(float min, float max, float h, Vector3 axis, ref float best, ref Vector3 direction)
    {
        var up = h - min;
        if (up < best)
        {
            best = up;
            direction = axis;
        }

        var down = max + h;
        if (down < best)
        {
            best = down;
            direction = -axis;
        }
    }
}
