/*
 * Builds the basic shapes with MeshBuilder and hands out one cached Mesh for each. A property, or
 * Get with a PrimitiveType, reads a Lazy whose first access runs the builder; later reads return
 * the same instance. Sphere and capsule share one routine, cylinder and cone another that closes
 * open ends with AddCap. The builders supply outward normals and leave winding to AddTriangle,
 * which turns each face to agree with them, so normals must be right before triangles are added.
 */
using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>
/// Shared unit primitives, built once per process: cube of side 1, sphere of diameter 1, capsule and cylinder
/// 2 high and 1 wide, cone 1 high on a base of diameter 1, plane 1 by 1 facing up. All centred on the origin.
/// </summary>
public static class Primitives
{
    private const int Segments = 16;
    /// <summary>
    /// Must stay even: the capsule splits at rings / 2, which has to land on the equator.
    /// </summary>
    private const int Rings = 8;

    private static readonly Lazy<Mesh> CubeMesh = new(BuildCube);
    private static readonly Lazy<Mesh> SphereMesh = new(() => BuildRoundedColumn("Sphere", 0f, Rings));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => BuildRoundedColumn("Capsule", 0.5f, Rings));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => BuildTaperedColumn("Cylinder", 0.5f, 0.5f, -1f, 1f));
    private static readonly Lazy<Mesh> ConeMesh = new(() => BuildTaperedColumn("Cone", 0.5f, 0f, -0.5f, 0.5f));
    private static readonly Lazy<Mesh> PlaneMesh = new(BuildPlane);

    public static Mesh Cube => CubeMesh.Value;
    public static Mesh Sphere => SphereMesh.Value;
    public static Mesh Capsule => CapsuleMesh.Value;
    public static Mesh Cylinder => CylinderMesh.Value;
    public static Mesh Cone => ConeMesh.Value;
    public static Mesh Plane => PlaneMesh.Value;

    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Cone => Cone,
        PrimitiveType.Plane => Plane,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private static Mesh BuildCube()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        // Each face gets four vertices of its own, 24 in all, because a corner shared between
        // faces could not hold their separate flat normals.
        for (var axis = 0; axis < 3; axis++)
        {
            var u = axes[(axis + 1) % 3] * 0.5f;
            var v = axes[(axis + 2) % 3] * 0.5f;
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var n = axes[axis] * sign;
                var c = n * 0.5f;
                var i0 = b.AddVertex(c - u - v, n, new Vector2(0, 0));
                var i1 = b.AddVertex(c + u - v, n, new Vector2(1, 0));
                var i2 = b.AddVertex(c + u + v, n, new Vector2(1, 1));
                var i3 = b.AddVertex(c - u + v, n, new Vector2(0, 1));
                // u cross v points along the positive axis, so this order suits sign 1; for sign
                // -1 AddTriangle swaps it.
                b.AddQuad(i0, i1, i2, i3);
            }
        }

        return b.Build("Cube");
    }

    /// <summary>A sphere of radius 0.5 whose two halves are pushed apart by <paramref name="halfBody"/> (capsule).</summary>
    private static Mesh BuildRoundedColumn(string name, float halfBody, int rings)
    {
        var b = new MeshBuilder();
        var rows = new List<int>();
        var halfRings = rings / 2;
        for (var ring = 0; ring <= rings + (halfBody > 0f ? 1 : 0); ring++)
        {
            // With a body, the equator ring is emitted twice: once for each half, offset up and down.
            var upper = halfBody <= 0f || ring <= halfRings;
            // Stepping back one makes the lower half start by repeating the equator. With 8 rings
            // a capsule has 10 rows: rings 4 and 5 both use latitude 4, at y 0.5 and -0.5, and the
            // quads between them form the straight body.
            var latitudeRing = halfBody > 0f && !upper ? ring - 1 : ring;
            var polar = MathF.PI * latitudeRing / rings;
            var y = MathF.Cos(polar) * 0.5f;
            var r = MathF.Sin(polar) * 0.5f;
            var shift = upper ? halfBody : -halfBody;
            rows.Add(b.VertexCount);
            // One vertex more than Segments: the last repeats the first position with u = 1
            // instead of 0, so the final strip does not run the texture backwards.
            for (var s = 0; s <= Segments; s++)
            {
                var azimuth = 2f * MathF.PI * s / Segments;
                var n = new Vector3(MathF.Cos(azimuth) * MathF.Sin(polar), MathF.Cos(polar), MathF.Sin(azimuth) * MathF.Sin(polar));
                var p = new Vector3(MathF.Cos(azimuth) * r, y + shift, MathF.Sin(azimuth) * r);
                // Dividing by the full height takes v from 0 at the bottom to 1 at the top; a
                // capsule's y of 0.5 gives 0.75.
                b.AddVertex(p, Vector3.Normalize(n), new Vector2((float)s / Segments, 0.5f + ((p.Y) / (1f + (2f * halfBody)))));
            }
        }

        for (var row = 0; row + 1 < rows.Count; row++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var a = rows[row] + s;
                var c = rows[row + 1] + s;
                // A pole row's vertices share one point, so half of each quad there would have no
                // area; the first and last strips use single triangles.
                if (row == 0)
                {
                    b.AddTriangle(a, c, c + 1);
                }
                else if (row == rows.Count - 2)
                {
                    b.AddTriangle(a, c, a + 1);
                }
                else
                {
                    b.AddQuad(a, c, c + 1, a + 1);
                }
            }
        }

        return b.Build(name);
    }

    /// <summary>A column from radius <paramref name="bottom"/> at y0 to <paramref name="top"/> at y1, with caps.</summary>
    private static Mesh BuildTaperedColumn(string name, float bottom, float top, float y0, float y1)
    {
        var b = new MeshBuilder();
        var height = y1 - y0;
        // The normal rises by the radius lost per unit of height: 0 for the cylinder, (0.5 - 0) /
        // 1 = 0.5 for the cone. y1 must be above y0.
        var slope = (bottom - top) / height;
        var side = new List<int>();
        for (var s = 0; s <= Segments; s++)
        {
            var azimuth = 2f * MathF.PI * s / Segments;
            var dir = new Vector3(MathF.Cos(azimuth), 0f, MathF.Sin(azimuth));
            var n = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            var u = (float)s / Segments;
            // Bottom and top vertices alternate, so side[s] is a bottom vertex and side[s] + 1 the
            // top one above it.
            side.Add(b.AddVertex((dir * bottom) + new Vector3(0, y0, 0), n, new Vector2(u, 0)));
            b.AddVertex((dir * top) + new Vector3(0, y1, 0), n, new Vector2(u, 1));
        }

        for (var s = 0; s < Segments; s++)
        {
            var i = side[s];
            var j = side[s + 1];
            if (top > 0f)
            {
                b.AddQuad(i, i + 1, j + 1, j);
            }
            else
            {
                b.AddTriangle(i, i + 1, j);
            }
        }

        AddCap(b, bottom, y0, -Vector3.UnitY);
        if (top > 0f)
        {
            AddCap(b, top, y1, Vector3.UnitY);
        }

        return b.Build(name);
    }

    /// <summary>
    /// Adds its own rim instead of reusing the side's, whose normals point outwards and would round
    /// off the edge's shading.
    /// </summary>
    private static void AddCap(MeshBuilder b, float radius, float y, Vector3 normal)
    {
        var center = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var s = 0; s <= Segments; s++)
        {
            var azimuth = 2f * MathF.PI * s / Segments;
            var (sin, cos) = MathF.SinCos(azimuth);
            b.AddVertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + (cos * 0.5f), 0.5f + (sin * 0.5f)));
        }

        for (var s = 0; s < Segments; s++)
        {
            b.AddTriangle(center, first + s, first + s + 1);
        }
    }

    /// <summary>A 10 by 10 grid, so a floor scaled up still shares out into the renderer's culling cells.</summary>
    private static Mesh BuildPlane()
    {
        const int Cells = 10;
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        for (var z = 0; z <= Cells; z++)
        {
            for (var x = 0; x <= Cells; x++)
            {
                var u = (float)x / Cells;
                var v = (float)z / Cells;
                b.AddVertex(new Vector3(u - 0.5f, 0, v - 0.5f), n, new Vector2(u, v));
            }
        }

        for (var z = 0; z < Cells; z++)
        {
            for (var x = 0; x < Cells; x++)
            {
                var i = (z * (Cells + 1)) + x;
                // Rows hold 11 vertices, so cell (0, 0) uses 0, 1, 12, 11. That order faces down,
                // and AddTriangle turns it up to match n.
                b.AddQuad(i, i + 1, i + Cells + 2, i + Cells + 1);
            }
        }

        return b.Build("Plane");
    }
}
