/*
 * Holds a box, sphere or capsule in one struct, with Kind telling which fields count; the
 * factories leave the rest at zero. They also drop the sign of sizes, so a mirrored scale can't
 * produce a negative radius or extent. The conversion helpers let tests treat a turned box as an
 * axis-aligned one centred on the origin; they read the axes, so they are meaningful only for
 * boxes.
 */
using System.Numerics;

namespace Blackline.Engine.Physics;

/// <summary>A collider's shape placed in the world, in the form the analytic tests read directly.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>Box and sphere centre; capsule midpoint.</summary>
    public Vector3 Center;

    /// <summary>Box axes (unit length).</summary>
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;

    public Vector3 HalfExtents;

    /// <summary>Sphere and capsule radius.</summary>
    public float Radius;

    /// <summary>Capsule core segment.</summary>
    public Vector3 PointA;
    public Vector3 PointB;

    /// <summary>
    /// Rotation must be a unit quaternion, or the axes lose their unit length and the frame
    /// conversions stop being inverses.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        HalfExtents = Vector3.Abs(halfExtents),
    };

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        Radius = MathF.Abs(radius),
    };

    /// <summary>
    /// The points are the ends of the core, not the tips, which lie a radius further out. Equal
    /// points give a sphere.
    /// </summary>
    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (a + b) * 0.5f,
        PointA = a,
        PointB = b,
        Radius = MathF.Abs(radius),
    };

    public readonly Aabb Bounds => Kind switch
    {
        ShapeKind.Box => BoxBounds(),
        ShapeKind.Sphere => Aabb.FromSphere(Center, Radius),
        _ => new Aabb(Vector3.Min(PointA, PointB) - new Vector3(Radius), Vector3.Max(PointA, PointB) + new Vector3(Radius)),
    };

    /// <summary>Point expressed in the box's own axes, relative to its centre.</summary>
    public readonly Vector3 ToBoxLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>
    /// Leaves out the centre and keeps length, so distances along a ray are the same in both
    /// frames.
    /// </summary>
    public readonly Vector3 DirectionToBoxLocal(Vector3 direction) =>
        new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));

    public readonly Vector3 FromBoxLocal(Vector3 local) => Center + DirectionFromBoxLocal(local);

    public readonly Vector3 DirectionFromBoxLocal(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    private readonly Aabb BoxBounds()
    {
        // Adds up each axis's reach: half extents of 1 turned 45 degrees about Z give about 1.414
        // on X and Y, and 1 on Z.
        var extent = (Vector3.Abs(AxisX) * HalfExtents.X) + (Vector3.Abs(AxisY) * HalfExtents.Y) + (Vector3.Abs(AxisZ) * HalfExtents.Z);
        return new Aabb(Center - extent, Center + extent);
    }
}
