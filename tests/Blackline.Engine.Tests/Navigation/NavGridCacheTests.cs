using System.Numerics;
using Blackline.Engine.Navigation;
using Blackline.Engine.Randomness;
using static Blackline.Engine.Tests.Navigation.NavTestLevel;

namespace Blackline.Engine.Tests.Navigation;

public class NavGridCacheTests
{
    [Theory]
    [InlineData(11UL)]
    [InlineData(12UL)]
    [InlineData(13UL)]
    public void A_level_loaded_again_reuses_its_grid_and_gives_the_paths_of_a_fresh_build(ulong seed)
    {
        var random = new RandomSource(seed);
        var level = ClutteredLevel(random);
        var world = new TestWorld();
        using var scope = world.Enter();
        var navigation = world.World.GetSystem<NavigationSystem>();
        navigation.Build(level);
        var first = navigation.Grid;
        navigation.Build([Floor()]);
        navigation.Build([.. level]);
        Assert.Same(first, navigation.Grid);

        var fresh = new NavPathfinder(NavGridBuilder.Build(level, new NavBuildSettings()));
        var cachedPath = new NavMeshPath();
        var freshPath = new NavMeshPath();
        for (var i = 0; i < 60; i++)
        {
            var a = new Vector3(random.Range(-19, 19), 0, random.Range(-19, 19));
            var b = new Vector3(random.Range(-19, 19), 0, random.Range(-19, 19));
            var found = navigation.CalculatePath(a, b, cachedPath);
            Assert.Equal(fresh.CalculatePath(a, b, navigation.SampleDistance, freshPath), found);
            Assert.Equal(freshPath.Status, cachedPath.Status);
            Assert.Equal(freshPath.Corners, cachedPath.Corners);
        }
    }

    [Fact]
    public void A_moved_box_or_other_agent_settings_get_ground_of_their_own()
    {
        var walled = new[] { Floor(), Box(-0.5f, -8, 0.5f, 8, 0, 2) };
        var moved = new[] { Floor(), Box(-0.5f, -8, 0.5f, 3, 0, 2) };
        var world = new TestWorld();
        using (world.Enter())
        {
            var grid = GroundOf(walled);
            Assert.NotSame(grid, GroundOf(moved));
            Assert.NotSame(grid, GroundOf(walled, new NavBuildSettings { AgentRadius = 0.8f }));
            Assert.Same(grid, GroundOf(walled));
        }

        // Another world builds ground of its own.
        var other = new TestWorld();
        using (other.Enter())
        {
            Assert.NotSame(GroundOf(walled), world.World.GetSystem<NavigationSystem>().Grid);
        }

        // The shorter wall leaves a gap that the first level does not have.
        var path = new NavMeshPath();
        var t = new TestWorld();
        using var scope = t.Enter();
        var navigation = t.World.GetSystem<NavigationSystem>();
        navigation.Build(moved);
        navigation.CalculatePath(new Vector3(-3, 0, 5), new Vector3(3, 0, 5), path);
        var gapped = path.Length;
        navigation.Build(walled);
        navigation.CalculatePath(new Vector3(-3, 0, 5), new Vector3(3, 0, 5), path);
        Assert.True(path.Length > gapped + 1f, $"walled {path.Length} m, gapped {gapped} m");
    }

    /// <summary>The ground the current world builds for <paramref name="level"/>.</summary>
    private static NavGrid GroundOf(IReadOnlyList<NavObstacle> level, NavBuildSettings? settings = null)
    {
        var navigation = World.Current.GetSystem<NavigationSystem>();
        navigation.Settings = settings ?? new NavBuildSettings();
        navigation.Build(level);
        return navigation.Grid!;
    }

    private static List<NavObstacle> ClutteredLevel(RandomSource random)
    {
        var level = new List<NavObstacle> { NavObstacle.FromBounds(new Vector3(-20, -1, -20), new Vector3(20, 0, 20)) };
        for (var i = 0; i < 60; i++)
        {
            var center = new Vector3(random.Range(-18, 18), random.Range(-0.2f, 0.5f), random.Range(-18, 18));
            var half = new Vector3(random.Range(0.3f, 2f), random.Range(0.2f, 2f), random.Range(0.3f, 2f));
            level.Add(new NavObstacle(center, half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0, MathF.PI))));
        }

        return level;
    }
}
