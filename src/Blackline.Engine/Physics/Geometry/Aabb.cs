/*
 * Keeps a box as its two corners and gives the bounding-volume operations on it: merging, growing,
 * containment, overlap and a slab test for rays. The constructor doesn't sort the corners, so
 * callers must pass a min that is no greater than max on each axis. Comparisons include the
 * boundary: boxes that only touch overlap, and a box contains itself.
 */
using System.Numerics;

namespace Blackline.Engine.Physics;

/// <summary>World-aligned box used by the query tree.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public readonly Vector3 Center => (Min + Max) * 0.5f;

    public readonly float SurfaceArea
    {
        get
        {
            var d = Max - Min;
            return 2f * ((d.X * d.Y) + (d.Y * d.Z) + (d.Z * d.X));
        }
    }

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    public static Aabb FromSphere(Vector3 center, float radius) => new(center - new Vector3(radius), center + new Vector3(radius));

    public readonly Aabb Inflated(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public readonly bool Contains(in Aabb other) =>
        Min.X <= other.Min.X && Min.Y <= other.Min.Y && Min.Z <= other.Min.Z &&
        Max.X >= other.Max.X && Max.Y >= other.Max.Y && Max.Z >= other.Max.Z;

    public readonly bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>Slab test; <paramref name="inverseDirection"/> must be finite (see the tree's ray cast).</summary>
    public readonly bool RayHits(Vector3 origin, Vector3 inverseDirection, float maxDistance, out float entry)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        // The floor of 0 gives a ray that starts inside an entry of 0 instead of a negative one,
        // and a box behind the origin fails because its exit is below 0.
        entry = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return entry <= exit;
    }
}
