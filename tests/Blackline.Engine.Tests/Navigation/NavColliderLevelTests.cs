/*
 * Checks that NavigationSystem makes walkable ground from the colliders in a world, without being
 * handed obstacles. Each test enters a TestWorld, creates boxes or loads a scene, and then asks
 * for positions or paths. The shape of the path tells what was counted as an obstacle: two corners
 * mean a straight line, more mean a way round.
 */
using System.Numerics;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;

namespace Blackline.Engine.Tests.Navigation;

public class NavColliderLevelTests
{
    [Fact]
    public void Ground_is_built_from_static_colliders_and_again_after_a_scene_load()
    {
        var t = new TestWorld();
        t.Catalogue
            .Register("Walled", _ =>
            {
                Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
                Box("wall", new Vector3(0, 1, 0), new Vector3(1, 2, 10));
            })
            .Register("Open", _ =>
            {
                // The zone below has the size and place of the wall in the other scene, so a
                // straight path shows that the trigger was left out.
                Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

                // Neither a trigger nor a body that moves is ground or an obstacle.
                Box("zone", new Vector3(0, 1, 0), new Vector3(1, 2, 10)).IsTrigger = true;
                Box("crate", new Vector3(0, 1, 4), new Vector3(1, 2, 1)).GameObject.AddComponent<Rigidbody>();
            });
        var path = new NavMeshPath();
        using var scope = t.Enter();
        var navigation = t.World.GetSystem<NavigationSystem>();

        t.World.Scenes.LoadNow("Walled");
        navigation.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.Corners.Count > 2);

        // No Rebuild is called: loading the scene has to replace the old ground by itself, or the
        // path would still bend round the missing wall.
        t.World.Scenes.LoadNow("Open");
        navigation.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), path);
        Assert.Equal(2, path.Corners.Count);
    }

    [Fact]
    public void Turned_box_and_sphere_colliders_block_the_way()
    {
        var t = new TestWorld();
        var path = new NavMeshPath();
        using var scope = t.Enter();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var wall = Box("wall", new Vector3(0, 1, 0), new Vector3(1, 2, 12));
        // A quarter of π about Y turns the long side onto the line x = z, with its ends near (4.2,
        // 4.2) and (-4.2, -4.2), square across the way between the two points.
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        var rock = new GameObject("rock").AddComponent<SphereCollider>();
        rock.Radius = 1.5f;
        rock.Transform.Position = new Vector3(6, 0, 0);
        var navigation = t.World.GetSystem<NavigationSystem>();

        // The sphere covers 1.5 m around its centre, so no ground lies within the 0.5 m searched.
        Assert.False(navigation.SamplePosition(new Vector3(6, 0, 0), 0.5f, out _));
        navigation.CalculatePath(new Vector3(-3, 0, 3), new Vector3(3, 0, -3), path);

        // The wall runs corner to corner between the two points; the way round is much longer than the line.
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The straight line is about 8.5 m, while going round an end takes two legs of about 7.3
        // m, so 12 separates the two cases.
        Assert.True(path.Length > 12f, $"path of {path.Length} m crosses the wall");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_carving_box_over_a_low_plate_leaves_its_ground_out_and_paths_go_round_it(bool carving)
    {
        var t = new TestWorld();
        var path = new NavMeshPath();
        using var scope = t.Enter();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

        // A plate low enough to step over, like a mine on the ground.
        var plate = Box("plate", new Vector3(0, 0.1f, 0), new Vector3(0.6f, 0.2f, 0.6f));
        var carve = plate.GameObject.AddComponent<NavCarve>();
        carve.Size = new Vector3(1f, 1.2f, 1f);
        carve.Enabled = carving;
        var navigation = t.World.GetSystem<NavigationSystem>();

        // The carved box reaches 0.5 m out from the middle, beyond the 0.3 m searched. Without
        // carving the plate's own top, at 0.2, is found.
        Assert.Equal(!carving, navigation.SamplePosition(new Vector3(0, 0.2f, 0), 0.3f, out _));
        navigation.CalculatePath(new Vector3(-5, 0, 0.1f), new Vector3(5, 0, -0.1f), path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        var closest = float.PositiveInfinity;
        for (var i = 1; i < path.Corners.Count; i++)
        {
            for (var k = 0; k <= 50; k++)
            {
                var p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], k / 50f);
                // Height is left out, so this is the distance on the ground from the plate's
                // middle, which is the origin.
                closest = MathF.Min(closest, new Vector2(p.X, p.Z).Length());
            }
        }

        // Round the box's half width and the walker's radius; straight over the plate when nothing carves.
        if (carving)
        {
            Assert.True(closest >= 0.5f + 0.3f, $"the path comes within {closest} m of the plate's middle");
        }
        else
        {
            Assert.True(closest < 0.2f, $"the path keeps {closest} m off a plate it may step over");
        }
    }

    /// <summary>
    /// Takes the centre and full size: a floor 1 high centred at -0.5 has its top at 0.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = center;
        box.Size = size;
        return box;
    }
}
