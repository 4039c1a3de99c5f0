using System.Numerics;
using Blackline.Engine.Rendering;
using Material = Blackline.Engine.Rendering.Material;
using Mesh = Blackline.Engine.Rendering.Mesh;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// Level geometry merged per material, layer and grid cell into world-space meshes: a few draw calls for the
/// whole level, and cells small enough that frustum culling still skips what is behind the camera.
/// Rebuilt when the static set changes. A static renderer whose placement, mesh, material or layer changes is
/// taken out of the merge and drawn like a moving one until the set next changes, so an object that keeps moving
/// costs one rebuild, not one per frame.
/// </summary>
internal sealed class StaticBatches
{
    internal const float CellSize = 64f;
    private const int MaxBatchVertices = MeshUpload.MaxVertices;

    private readonly MeshCache _cache;
    private readonly List<StaticBatch> _batches = [];
    private readonly List<MeshRenderer> _loose = [];
    private readonly HashSet<MeshRenderer> _moved = new(ReferenceEqualityComparer.Instance);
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
        if (!ReferenceEquals(system, _system) || system.StaticVersion != _version || system.StaticRenderers.Count != _snapshots.Length)
        {
            _moved.Clear();
            Rebuild(system);
        }
        else if (FindMoved(system.StaticRenderers))
        {
            Rebuild(system);
        }
    }

    /// <summary>Notes merged renderers whose snapshot changed; true when there is a new one.</summary>
    private bool FindMoved(IReadOnlyList<MeshRenderer> renderers)
    {
        var found = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (_snapshots[i] != Snapshot.Of(renderers[i]) && _moved.Add(renderers[i]))
            {
                found = true;
            }
        }

        return found;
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

        var cells = new Dictionary<(Material, int, int, int), MeshBuilder>();
        foreach (var r in renderers)
        {
            if (r.Mesh is null || r.Material is null)
            {
                continue;
            }

            if (r.Material.IsTransparent || r.Mesh.VertexCount > MaxBatchVertices || _moved.Contains(r))
            {
                _loose.Add(r);
                continue;
            }

            var world = new MeshBuilder().Add(r.Mesh, r.LocalToWorld, Blackline.Engine.Rendering.Color.White).Build(r.Mesh.Name);
            var size = world.Bounds.Size;
            if (size.X <= CellSize && size.Z <= CellSize)
            {
                var builder = Cell(cells, r.Material, r.Layer, world.Bounds.Center, world.VertexCount);
                builder.Add(world, Matrix4x4.Identity, Blackline.Engine.Rendering.Color.White);
                continue;
            }

            // Floors and long walls are shared out triangle by triangle, so each cell culls and lights its own part.
            AddByTriangle(cells, r.Material, r.Layer, world);
        }

        foreach (var ((material, layer, _, _), builder) in cells)
        {
            if (builder.VertexCount > 0)
            {
                Flush(builder, material, layer);
            }
        }
    }

    private void AddByTriangle(Dictionary<(Material, int, int, int), MeshBuilder> cells, Material material, int layer, Mesh world)
    {
        var remaps = new Dictionary<MeshBuilder, Dictionary<int, int>>(ReferenceEqualityComparer.Instance);
        var v = world.Vertices;
        var idx = world.Indices;
        Span<int> local = stackalloc int[3];
        for (var t = 0; t < idx.Length; t += 3)
        {
            var centroid = (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f;
            var builder = Cell(cells, material, layer, centroid, 3);
            if (!remaps.TryGetValue(builder, out var remap))
            {
                remaps[builder] = remap = [];
            }

            for (var k = 0; k < 3; k++)
            {
                var source = idx[t + k];
                if (!remap.TryGetValue(source, out local[k]))
                {
                    local[k] = builder.AddVertex(v[source], world.Normals[source], world.Uvs[source], world.Colors[source]);
                    remap[source] = local[k];
                }
            }

            builder.AddTriangleAsWound(local[0], local[1], local[2]);
        }
    }

    /// <summary>The open builder of a cell, flushed first when <paramref name="adding"/> more vertices would not fit.</summary>
    private MeshBuilder Cell(Dictionary<(Material, int, int, int), MeshBuilder> cells, Material material, int layer, Vector3 at, int adding)
    {
        var key = (material, layer, (int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
        if (!cells.TryGetValue(key, out var builder))
        {
            cells[key] = builder = new MeshBuilder();
        }
        else if (builder.VertexCount + adding > MaxBatchVertices)
        {
            Flush(builder, material, layer);
            cells[key] = builder = new MeshBuilder();
        }

        return builder;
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
