using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>
/// Accumulates vertices and triangles, or whole meshes placed with a transform and a tint, into one mesh.
/// Composite art (soldiers, guns, props) is built once this way and then drawn as a single mesh.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, Color.White);

    /// <summary>Adds a triangle, turning it so that its front faces along its vertices' normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        var outward = _normals[a] + _normals[b] + _normals[c];
        _indices.Add(a);
        if (Vector3.Dot(face, outward) >= 0f)
        {
            _indices.Add(b);
            _indices.Add(c);
        }
        else
        {
            _indices.Add(c);
            _indices.Add(b);
        }
    }

    /// <summary>Adds a triangle exactly as wound, for copying triangles that are already oriented.</summary>
    public void AddTriangleAsWound(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a quad given in order around its edge (either direction).</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Copies a mesh into this one, transformed and with its vertex colours multiplied by a tint.</summary>
    public MeshBuilder Add(Mesh part, Matrix4x4 transform, Color tint)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var mirrored = transform.GetDeterminant() < 0f;
        var offset = _vertices.Count;
        var vertices = part.Vertices;
        var normals = part.Normals;
        var colors = part.Colors;
        var uvs = part.Uvs;
        for (var i = 0; i < vertices.Length; i++)
        {
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            var length = n.Length();
            AddVertex(Vector3.Transform(vertices[i], transform), length > 0f ? n / length : n, uvs[i], colors[i] * tint);
        }

        var indices = part.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            _indices.Add(offset + indices[i]);
            _indices.Add(offset + indices[mirrored ? i + 2 : i + 1]);
            _indices.Add(offset + indices[mirrored ? i + 1 : i + 2]);
        }

        return this;
    }

    public MeshBuilder Add(Mesh part, Vector3 position, Quaternion rotation, Vector3 scale, Color tint) =>
        Add(part, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint);

    public MeshBuilder Add(Mesh part, Vector3 position, Vector3 scale, Color tint) =>
        Add(part, position, Quaternion.Identity, scale, tint);

    public Mesh Build(string name) =>
        new(name, [.. _vertices], [.. _normals], [.. _colors], [.. _uvs], [.. _indices]);
}
