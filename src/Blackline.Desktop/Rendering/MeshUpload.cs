using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Blackline.Desktop.Rendering;

internal static unsafe class MeshUpload
{
    /// <summary>raylib indexes with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>
    /// Uploads a mesh as one or more GPU meshes: raylib indexes with 16 bits, so a bigger mesh is cut into parts
    /// of whole triangles that each stay within <see cref="MaxVertices"/>.
    /// </summary>
    public static RlMesh[] UploadParts(Blackline.Engine.Rendering.Mesh mesh) =>
        mesh.VertexCount <= MaxVertices ? [Upload(mesh)] : [.. Split(mesh).Select(Upload)];

    /// <summary>
    /// Copies a mesh of at most <see cref="MaxVertices"/> vertices into raylib-owned buffers and uploads it.
    /// Triangles are reversed: the engine winds them clockwise, which after the view's Z flip OpenGL would take
    /// for back faces.
    /// </summary>
    public static RlMesh Upload(Blackline.Engine.Rendering.Mesh mesh)
    {
        if (mesh.VertexCount > MaxVertices)
        {
            throw new ArgumentException($"{mesh} has more than {MaxVertices} vertices; upload it in parts.");
        }

        var gpu = new RlMesh
        {
            VertexCount = mesh.VertexCount,
            TriangleCount = mesh.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(mesh.VertexCount * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.TriangleCount * 3 * sizeof(ushort))),
        };

        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uvs;
        var c = mesh.Colors;
        for (var i = 0; i < v.Length; i++)
        {
            gpu.Vertices[(i * 3) + 0] = v[i].X;
            gpu.Vertices[(i * 3) + 1] = v[i].Y;
            gpu.Vertices[(i * 3) + 2] = v[i].Z;
            gpu.Normals[(i * 3) + 0] = n[i].X;
            gpu.Normals[(i * 3) + 1] = n[i].Y;
            gpu.Normals[(i * 3) + 2] = n[i].Z;
            gpu.TexCoords[(i * 2) + 0] = uv[i].X;
            gpu.TexCoords[(i * 2) + 1] = uv[i].Y;
            var (r, g, b, a) = c[i].ToBytes();
            gpu.Colors[(i * 4) + 0] = r;
            gpu.Colors[(i * 4) + 1] = g;
            gpu.Colors[(i * 4) + 2] = b;
            gpu.Colors[(i * 4) + 3] = a;
        }

        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            gpu.Indices[i] = (ushort)idx[i];
            gpu.Indices[i + 1] = (ushort)idx[i + 2];
            gpu.Indices[i + 2] = (ushort)idx[i + 1];
        }

        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>Cuts a mesh into parts of whole triangles, each with at most <see cref="MaxVertices"/> vertices.</summary>
    public static IEnumerable<Blackline.Engine.Rendering.Mesh> Split(Blackline.Engine.Rendering.Mesh mesh)
    {
        var remap = new Dictionary<int, int>();
        var builder = new Blackline.Engine.Rendering.MeshBuilder();
        var indices = mesh.Indices.ToArray();
        var part = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            if (remap.Count + 3 > MaxVertices)
            {
                yield return builder.Build($"{mesh.Name} part {part++}");
                builder = new Blackline.Engine.Rendering.MeshBuilder();
                remap.Clear();
            }

            builder.AddTriangleAsWound(Local(indices[i]), Local(indices[i + 1]), Local(indices[i + 2]));
        }

        if (builder.VertexCount > 0)
        {
            yield return builder.Build($"{mesh.Name} part {part}");
        }

        int Local(int index)
        {
            if (!remap.TryGetValue(index, out var local))
            {
                local = builder.AddVertex(mesh.Vertices[index], mesh.Normals[index], mesh.Uvs[index], mesh.Colors[index]);
                remap[index] = local;
            }

            return local;
        }
    }
}
