/*
 * Builds a prism mesh from an outline, one flat-shaded quad per edge and then a cap at each end.
 * The outline must be convex, with no point repeated in a row, because the outward normals and the
 * caps both depend on it.
 */
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>Prisms: a convex outline in the (z, y) plane drawn out along X, one unit long and centred on the origin.</summary>
internal static class ProfileMesh
{
    public static Mesh Extrude(string name, ReadOnlySpan<Vector2> outline)
    {
        var b = new MeshBuilder();
        var n = outline.Length;
        for (var i = 0; i < n; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % n];
            var edge = q - p;
            var centre = Centre(outline);
            // Perpendicular to the edge, then flipped if it points towards the centre, so normals
            // face out whichever way round the outline runs. The barrier's bottom edge, (-0.3, 0)
            // to (0.3, 0), gives (0, -1, 0).
            var normal = Vector3.Normalize(new Vector3(0f, -edge.X, edge.Y));
            var mid = (p + q) / 2f;
            if (Vector2.Dot(new Vector2(normal.Z, normal.Y), mid - centre) < 0f)
            {
                normal = -normal;
            }

            var a0 = b.AddVertex(new Vector3(-0.5f, p.Y, p.X), normal, new Vector2(0, 0));
            var a1 = b.AddVertex(new Vector3(0.5f, p.Y, p.X), normal, new Vector2(1, 0));
            var b1 = b.AddVertex(new Vector3(0.5f, q.Y, q.X), normal, new Vector2(1, 1));
            var b0 = b.AddVertex(new Vector3(-0.5f, q.Y, q.X), normal, new Vector2(0, 1));
            b.AddQuad(a0, a1, b1, b0);
        }

        foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            var normal = new Vector3(MathF.Sign(side), 0f, 0f);
            var first = b.VertexCount;
            foreach (var p in outline)
            {
                b.AddVertex(new Vector3(side, p.Y, p.X), normal, p);
            }

            // A fan from the first corner fills the cap only when the outline is convex; 8 corners
            // give 6 triangles.
            for (var i = 1; i + 1 < n; i++)
            {
                b.AddTriangle(first, first + i, first + i + 1);
            }
        }

        return b.Build(name);
    }

    private static Vector2 Centre(ReadOnlySpan<Vector2> outline)
    {
        var sum = Vector2.Zero;
        foreach (var p in outline)
        {
            sum += p;
        }

        return sum / outline.Length;
    }
}
