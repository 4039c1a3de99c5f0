/*
 * Fills a world with static renderers, passes its render system to StaticBatches.Update, and
 * inspects the merged batches, the loose renderers and the rebuild count. The world must be
 * entered before any game object is made, and stays entered until the test ends. Update is called
 * by hand, once per pretended frame, so each test controls when changes are noticed.
 */
using System.Numerics;
using Blackline.Desktop.Rendering;
using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Tests.Rendering;

/// <summary>Merging of level geometry; nothing here touches the GPU until a batch is drawn.</summary>
public class StaticBatchesTests
{
    /// <summary>
    /// Static is what offers the box for merging. The mesh is always the same cube, so vertex
    /// totals tell how many boxes a batch holds.
    /// </summary>
    private static MeshRenderer Box(Vector3 position, Material material, int layer = 0)
    {
        var go = new GameObject("Box") { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        var r = go.AddComponent<MeshRenderer>();
        r.Material = material;
        r.Static = true;
        return r;
    }

    [Fact]
    public void Geometry_is_merged_per_material_layer_and_cell_and_split_before_sixteen_bit_indices_overflow()
    {
        var world = new World();
        using var scope = world.Enter();
        var stone = new Material { Name = "Stone" };
        var wood = new Material { Name = "Wood" };
        for (var i = 0; i < 3000; i++)
        {
            // Places cubes on a 30 by 30 grid. After 900 the z index wraps, so i = 900 lands on i
            // = 0 again; the vertex sum below shows that such overlapping copies are all kept.
            Box(new Vector3(i % 30, 0, i / 30 % 30), stone);
        }

        Box(new Vector3(1, 0, 1), wood);
        Box(new Vector3(2, 0, 1), wood, layer: 5);
        Box(new Vector3(100, 0, 1), wood);
        Box(new Vector3(3, 0, 3), new Material(new Color(1, 1, 1, 0.5f)));
        using var cache = new MeshCache();
        var batches = new StaticBatches(cache);

        batches.Update(world.GetSystem<RenderSystem>());

        var stoneBatches = batches.Batches.Where(b => b.Material == stone).ToList();
        Assert.Equal(2, stoneBatches.Count);
        Assert.All(stoneBatches, b => Assert.True(b.Mesh.VertexCount <= MeshUpload.MaxVertices));
        Assert.Equal(3000 * Primitives.Cube.VertexCount, stoneBatches.Sum(b => b.Mesh.VertexCount));
        // The three differ by layer (0 and 5) and by cell (x = 100 is far from the others).
        Assert.Equal(3, batches.Batches.Count(b => b.Material == wood));
        // The half-transparent box is the one left out of the merge.
        Assert.Single(batches.Loose);
        // Update alone puts nothing in the mesh cache.
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void A_floor_bigger_than_a_cell_is_shared_out_so_each_part_culls_on_its_own()
    {
        var world = new World();
        using var scope = world.Enter();
        var floor = new GameObject("Floor");
        floor.Transform.LocalScale = new Vector3(3 * StaticBatches.CellSize, 1, 3 * StaticBatches.CellSize);
        floor.AddComponent<MeshFilter>().Mesh = Primitives.Plane;
        var r = floor.AddComponent<MeshRenderer>();
        r.Material = new Material();
        r.Static = true;
        using var cache = new MeshCache();
        var batches = new StaticBatches(cache);

        batches.Update(world.GetSystem<RenderSystem>());

        // Three cells each way make at least 3 * 3 = 9 parts.
        Assert.True(batches.Batches.Count >= 9, $"{batches.Batches.Count} batches");
        // An unchanged total means triangles are handed out whole, not cut at cell borders, so a
        // part may stick out of its cell; the bounds check below allows 30 percent for that.
        Assert.Equal(Primitives.Plane.TriangleCount, batches.Batches.Sum(b => b.Mesh.TriangleCount));
        Assert.All(batches.Batches, b => Assert.True(b.Bounds.Size.X <= StaticBatches.CellSize * 1.3f + 0.01f));
    }

    [Fact]
    public void A_static_renderer_that_moves_leaves_the_merge_once_instead_of_rebuilding_every_frame()
    {
        var world = new World();
        using var scope = world.Enter();
        var stone = new Material();
        var door = Box(new Vector3(0, 0, 0), stone);
        Box(new Vector3(5, 0, 0), stone);
        var system = world.GetSystem<RenderSystem>();
        using var cache = new MeshCache();
        var batches = new StaticBatches(cache);

        batches.Update(system);
        // Nothing has changed since the first call, so this one must not rebuild.
        batches.Update(system);
        Assert.Equal(1, batches.Rebuilds);
        Assert.Equal(2 * Primitives.Cube.VertexCount, batches.Batches.Single().Mesh.VertexCount);

        // Only the first move may cost a rebuild, the one that takes the door out; the other four
        // find it loose already.
        for (var frame = 1; frame <= 5; frame++)
        {
            door.Transform.Position = new Vector3(0, frame, 0);
            batches.Update(system);
        }

        Assert.Equal(2, batches.Rebuilds);
        Assert.Equal([door], batches.Loose);
        Assert.Equal(Primitives.Cube.VertexCount, batches.Batches.Single().Mesh.VertexCount);

        // A new static box forces a third rebuild, which also takes the door back in where it now
        // stands.
        Box(new Vector3(9, 0, 0), stone);
        batches.Update(system);
        Assert.Equal(3, batches.Rebuilds);
        Assert.Empty(batches.Loose);
        Assert.Equal(3 * Primitives.Cube.VertexCount, batches.Batches.Single().Mesh.VertexCount);
        // The door was last moved to y = 5 and the cube reaches half a unit above its centre,
        // hence 5.5.
        Assert.Equal(5.5f, batches.Batches.Single().Bounds.Max.Y, 3);
    }
}
