/*
 * Turns a side outline into a closed solid with flat-shaded faces. Build first puts the points in
 * counter-clockwise order, because OutwardNormal and Inset both rely on it, then adds a wall and
 * two cut rims per edge and finally the two side caps. Faces share no vertices, so each keeps its
 * own normal and colour.
 */
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Guns;

/// <summary>
/// A convex outline drawn in the side view (Z forward, Y up) and extruded across X, its rims cut at 45°.
/// Guns read by their side silhouette, and the cut rims catch the light like worn edges.
/// </summary>
internal static class BevelledSlab
{
    /// <summary>
    /// The outline must be convex, and neighbouring points must differ, since a zero-length edge
    /// has no direction to normalise.
    /// </summary>
    public static Mesh Build(ReadOnlySpan<Vector2> outline, float width, float bevel, Color face, Color rim)
    {
        if (outline.Length < 3)
        {
            throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        }

        var points = CounterClockwise(outline);
        var half = width * 0.5f;
        // Keeps at least a tenth of the half width as straight wall. A width of 0.046 with a bevel
        // of 0.009 gives half 0.023 and wall 0.014. A negative width makes Clamp throw.
        bevel = Math.Clamp(bevel, 0f, half * 0.9f);
        var wall = half - bevel;
        var inset = bevel > 0f ? Inset(points, bevel) : points;
        var b = new MeshBuilder();
        for (var i = 0; i < points.Length; i++)
        {
            var p0 = points[i];
            var p1 = points[(i + 1) % points.Length];
            var n = OutwardNormal(p0, p1);
            var side = new Vector3(0f, n.Y, n.X);
            b.AddQuad(
                b.AddVertex(At(p0, -wall), side, Vector2.Zero, face),
                b.AddVertex(At(p1, -wall), side, Vector2.Zero, face),
                b.AddVertex(At(p1, wall), side, Vector2.Zero, face),
                b.AddVertex(At(p0, wall), side, Vector2.Zero, face));
            if (bevel > 0f)
            {
                var q0 = inset[i];
                var q1 = inset[(i + 1) % points.Length];
                foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
                {
                    // The rim goes in by the bevel and out along X by the same amount, so its
                    // normal lies midway between the wall's and the cap's.
                    var cut = Vector3.Normalize(side + new Vector3(sign, 0f, 0f));
                    b.AddQuad(
                        b.AddVertex(At(p0, sign * wall), cut, Vector2.Zero, rim),
                        b.AddVertex(At(p1, sign * wall), cut, Vector2.Zero, rim),
                        b.AddVertex(At(q1, sign * half), cut, Vector2.Zero, rim),
                        b.AddVertex(At(q0, sign * half), cut, Vector2.Zero, rim));
                }
            }
        }

        foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
        {
            var normal = new Vector3(sign, 0f, 0f);
            var first = b.VertexCount;
            foreach (var q in inset)
            {
                b.AddVertex(At(q, sign * half), normal, Vector2.Zero, face);
            }

            // A fan from the first corner, n - 2 triangles per cap; four points give (0, 1, 2) and
            // (0, 2, 3). It covers the cap correctly because the outline is convex.
            for (var i = 1; i + 1 < inset.Length; i++)
            {
                b.AddTriangle(first, first + i, first + i + 1);
            }
        }

        return b.Build("Slab");
    }

    /// <summary>
    /// The outline's X becomes Z and its Y stays Y; the wall normals in Build use the same mapping.
    /// </summary>
    private static Vector3 At(Vector2 sideView, float x) => new(x, sideView.Y, sideView.X);

    private static Vector2[] CounterClockwise(ReadOnlySpan<Vector2> outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var c = outline[(i + 1) % outline.Length];
            // Sums twice the signed area, of which only the sign matters: (0,0), (1,0), (1,1),
            // (0,1) gives 2, so that order is kept.
            area += (a.X * c.Y) - (c.X * a.Y);
        }

        var points = outline.ToArray();
        if (area < 0f)
        {
            Array.Reverse(points);
        }

        return points;
    }

    /// <summary>For a counter-clockwise outline, the edge's right-hand side is outside.</summary>
    private static Vector2 OutwardNormal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return Vector2.Normalize(new Vector2(d.Y, -d.X));
    }

    /// <summary>Each corner moved in along the bisector so that both edges move in by <paramref name="by"/>.</summary>
    private static Vector2[] Inset(Vector2[] points, float by)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var prev = points[(i + points.Length - 1) % points.Length];
            var here = points[i];
            var next = points[(i + 1) % points.Length];
            var n1 = OutwardNormal(prev, here);
            var n2 = OutwardNormal(here, next);
            // At a square corner the dot product is 0 and the point moves by the full amount along
            // both normals; on a straight run it is 1 and halves the doubled normal. The floor of
            // 0.2 limits a very sharp corner to about 3.16 times the inset.
            result[i] = here - ((n1 + n2) * (by / MathF.Max(1f + Vector2.Dot(n1, n2), 0.2f)));
        }

        return result;
    }
}
