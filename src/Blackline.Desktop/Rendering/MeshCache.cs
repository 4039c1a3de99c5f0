using Blackline.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Blackline.Desktop.Rendering;

/// <summary>GPU copies of engine meshes, uploaded on first use and kept for as long as the mesh lives.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<Mesh, RlMesh[]> _uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => _uploaded.Count;

    /// <summary>The GPU parts of a mesh (one unless it is too big for 16-bit indices).</summary>
    public RlMesh[] Get(Mesh mesh)
    {
        if (!_uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = MeshUpload.UploadParts(mesh);
            _uploaded.Add(mesh, gpu);
        }

        return gpu;
    }

    /// <summary>Frees the GPU copy of a mesh that will not be drawn again (a rebuilt static batch).</summary>
    public void Release(Mesh mesh)
    {
        if (_uploaded.Remove(mesh, out var gpu))
        {
            Unload(gpu);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _uploaded.Values)
        {
            Unload(gpu);
        }

        _uploaded.Clear();
    }

    private static void Unload(RlMesh[] parts)
    {
        foreach (var part in parts)
        {
            Raylib_cs.Raylib.UnloadMesh(part);
        }
    }
}
