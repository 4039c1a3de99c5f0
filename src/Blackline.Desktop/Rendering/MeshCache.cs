using Blackline.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Blackline.Desktop.Rendering;

/// <summary>GPU copies of engine meshes, uploaded on first use and kept for as long as the mesh lives.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<Mesh, RlMesh> _uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => _uploaded.Count;

    public RlMesh Get(Mesh mesh)
    {
        if (!_uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = MeshUpload.Upload(mesh);
            _uploaded.Add(mesh, gpu);
        }

        return gpu;
    }

    /// <summary>Frees the GPU copy of a mesh that will not be drawn again (a rebuilt static batch).</summary>
    public void Release(Mesh mesh)
    {
        if (_uploaded.Remove(mesh, out var gpu))
        {
            Raylib_cs.Raylib.UnloadMesh(gpu);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _uploaded.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(gpu);
        }

        _uploaded.Clear();
    }
}
