using System.Numerics;
using Blackline.Engine.Rendering;
using Material = Blackline.Engine.Rendering.Material;
using Mesh = Blackline.Engine.Rendering.Mesh;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// Level geometry merged per material, layer and grid cell into world-space meshes: a few draw calls for the
/// whole level, and cells small enough that frustum culling still skips what is behind the camera.
/// Rebuilt only when the static set, or a static renderer's placement, mesh, material or layer changes.
/// </summary>
internal sealed class StaticBatches
{
    private const float CellSize = 32f;
    private const int MaxBatchVertices = MeshUpload.MaxVertices;

    private readonly MeshCache _cache;
    private readonly List<StaticBatch> _batches = [];
    private readonly List<MeshRenderer> _loose = [];
    private Snapshot[] _snapshots = [];
    private int _version = -1;
    private RenderSystem? _system;

    public StaticBatches(MeshCache cache) => _cache = cache;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Static renderers that are not merged (transparent materials, meshes too big to share a batch); drawn like moving ones.</summary>
    public IReadOnlyList<MeshRenderer> Loose => _loose;

    public int Rebuilds { get; private set; }

    public void Update(RenderSystem system)
    {
        if (!ReferenceEquals(system, _system) || system.StaticVersion != _version || Changed(system.StaticRenderers))
        {
            Rebuild(system);
        }
    }

    private bool Changed(IReadOnlyList<MeshRenderer> renderers)
    {
        if (renderers.Count != _snapshots.Length)
        {
            return true;
        }

        for (var i = 0; i < renderers.Count; i++)
        {
            if (_snapshots[i] != Snapshot.Of(renderers[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void Rebuild(RenderSystem system)
    {
        foreach (var b in _batches)
        {
            _cache.Release(b.Mesh);
        }

        _batches.Clear();
        _loose.Clear();
        _system = system;
        _version = system.StaticVersion;
        var renderers = system.StaticRenderers;
        _snapshots = [.. renderers.Select(Snapshot.Of)];
        Rebuilds++;

        var groups = new Dictionary<(Material, int, int, int), List<MeshRenderer>>();
        foreach (var r in renderers)
        {
            if (r.Mesh is null || r.Material is null)
            {
                continue;
            }

            if (r.Material.IsTransparent)
            {
                _loose.Add(r);
                continue;
            }

            var c = r.WorldBounds.Center;
            var key = (r.Material, r.Layer, (int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
            }

            list.Add(r);
        }

        foreach (var ((material, layer, _, _), list) in groups)
        {
            var builder = new MeshBuilder();
            foreach (var r in list)
            {
                var mesh = r.Mesh!;
                if (mesh.VertexCount > MaxBatchVertices)
                {
                    _loose.Add(r);
                    continue;
                }

                if (builder.VertexCount > 0 && builder.VertexCount + mesh.VertexCount > MaxBatchVertices)
                {
                    Flush(builder, material, layer);
                    builder = new MeshBuilder();
                }

                builder.Add(mesh, r.LocalToWorld, Blackline.Engine.Rendering.Color.White);
            }

            if (builder.VertexCount > 0)
            {
                Flush(builder, material, layer);
            }
        }
    }

    private void Flush(MeshBuilder builder, Material material, int layer)
    {
        var mesh = builder.Build($"Static {material.Name} #{_batches.Count}");
        _batches.Add(new StaticBatch(mesh, material, layer, mesh.Bounds));
    }

    private readonly record struct Snapshot(int Version, Mesh? Mesh, Material? Material, int Layer)
    {
        public static Snapshot Of(MeshRenderer r) => new(r.Transform.Version, r.Mesh, r.Material, r.Layer);
    }
}

internal sealed record StaticBatch(Mesh Mesh, Material Material, int Layer, Bounds Bounds)
{
    public float Radius { get; } = Bounds.Extents.Length();

    public Vector3 Center => Bounds.Center;
}
