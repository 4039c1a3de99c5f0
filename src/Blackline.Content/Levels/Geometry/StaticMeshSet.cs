using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>
/// Level geometry merged in world space, one mesh per material and ground cell: a handful of static renderers for
/// the whole level, in cells small enough that what lies behind the camera is still skipped.
/// </summary>
internal sealed class StaticMeshSet
{
    public const float CellSize = 24f;

    /// <summary>Below the renderer's per-mesh vertex limit, with room for the largest single part.</summary>
    private const int MaxVertices = 60_000;

    private readonly Dictionary<(Material Material, int X, int Z), MeshBuilder> _open = [];
    private readonly List<(Material Material, Mesh Mesh)> _done = [];

    public int PartCount { get; private set; }

    /// <summary>Adds a mesh placed by <paramref name="transform"/>, its colours multiplied by <paramref name="tint"/>.</summary>
    public void Add(Mesh part, Matrix4x4 transform, Material material, Color tint)
    {
        var centre = Vector3.Transform(part.Bounds.Center, transform);
        var key = (material, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
        if (!_open.TryGetValue(key, out var builder))
        {
            _open[key] = builder = new MeshBuilder();
        }
        else if (builder.VertexCount + part.VertexCount > MaxVertices)
        {
            _done.Add((material, builder.Build(material.Name)));
            _open[key] = builder = new MeshBuilder();
        }

        Append(builder, part, transform, tint);
        PartCount++;
    }

    /// <summary>Makes one static renderer per merged mesh under <paramref name="parent"/>.</summary>
    public void Emit(GameObject parent)
    {
        foreach (var ((material, _, _), builder) in _open)
        {
            _done.Add((material, builder.Build(material.Name)));
        }

        _open.Clear();
        foreach (var (material, mesh) in _done)
        {
            var go = parent.CreateChild($"Geometry {material.Name}");
            go.AddComponent<MeshFilter>().Mesh = mesh;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Material = material;
            renderer.Static = true;
        }

        _done.Clear();
    }

    /// <summary>
    /// Copies the part into world space. Upright faces darken towards the ground, a cheap stand-in for the
    /// occlusion that makes walls and crates sit on the ground rather than float over it.
    /// </summary>
    private static void Append(MeshBuilder builder, Mesh part, Matrix4x4 transform, Color tint)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var offset = builder.VertexCount;
        var vertices = part.Vertices;
        var normals = part.Normals;
        var colors = part.Colors;
        var uvs = part.Uvs;
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = Vector3.Transform(vertices[i], transform);
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : n;
            var shade = MathF.Abs(n.Y) > 0.7f ? 1f : 0.68f + (0.32f * Math.Clamp(p.Y / 2.5f, 0f, 1f));
            builder.AddVertex(p, n, uvs[i], colors[i] * tint * new Color(shade, shade, shade));
        }

        var indices = part.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            builder.AddTriangle(offset + indices[i], offset + indices[i + 1], offset + indices[i + 2]);
        }
    }
}
