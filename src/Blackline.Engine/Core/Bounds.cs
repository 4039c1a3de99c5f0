/*
 * Derives the corners from centre and half-size on each read, so they cannot disagree with the
 * stored pair. Building and merging work on min and max corners, which FromMinMax turns back into
 * that pair. Operations return new values.
 */
using System.Numerics;

namespace Blackline.Engine;

/// <summary>A world-aligned box given by its centre and half-size: collider extents, mesh and renderer bounds.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;
    public Vector3 Size => Extents * 2f;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin, which still counts as a place when
        // encapsulated.
        if (points.IsEmpty)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return FromMinMax(min, max);
    }

    /// <summary>
    /// Boxes that only touch count as intersecting, since the comparisons include equality.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The axis-aligned box around this box after an affine transform.</summary>
    public Bounds Transform(Matrix4x4 m)
    {
        var center = Vector3.Transform(Center, m);
        var e = Extents;
        // Vectors are rows, so each world axis sums one matrix column; absolute values keep terms
        // from cancelling. Half-size (1, 1, 1) turned 45 degrees about Z gives about (1.41, 1.41,
        // 1).
        var extents = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return new(center, extents);
    }
}
