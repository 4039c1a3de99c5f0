/*
 * Holds one finished triangle mesh as parallel per-vertex arrays plus an index list, three indices
 * to a triangle. The constructor rejects inconsistent data first, then keeps the arrays and
 * computes the local bounds, so later readers need no checks of their own. MeshBuilder.Build
 * creates its result through it, and MeshRenderer transforms its Bounds into world space.
 */
using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>
/// Triangle mesh, immutable once built so the renderer can upload it once and cache it by identity.
/// Triangles wind clockwise seen from their front (left-handed convention): Cross(b - a, c - a) points outwards.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly Color[] _colors;
    private readonly Vector2[] _uvs;
    private readonly int[] _indices;

    /// <summary>
    /// The arrays are kept, not copied, so the caller must not write to them afterwards;
    /// MeshBuilder.Build hands over fresh ones.
    /// </summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != vertices.Length || colors.Length != vertices.Length || uvs.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}': normals, colours and uvs must match the {vertices.Length} vertices.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': index count {indices.Length} is not a multiple of 3.");
        }

        foreach (var i in indices)
        {
            // The cast turns a negative index into a huge unsigned one, -1 into 4294967295, so one
            // comparison covers both ends.
            if ((uint)i >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{name}': index {i} is outside the {vertices.Length} vertices.");
            }
        }

        Name = name;
        _vertices = vertices;
        _normals = normals;
        _colors = colors;
        _uvs = uvs;
        _indices = indices;
        Bounds = Bounds.FromPoints(vertices);
    }

    public string Name { get; }
    public Bounds Bounds { get; }
    public int VertexCount => _vertices.Length;
    public int TriangleCount => _indices.Length / 3;
    public ReadOnlySpan<Vector3> Vertices => _vertices;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Color> Colors => _colors;
    public ReadOnlySpan<Vector2> Uvs => _uvs;
    public ReadOnlySpan<int> Indices => _indices;

    public override string ToString() => $"Mesh {Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
