/*
 * Checks that navigation grids are kept per layout and shared between worlds, and that a shared
 * grid gives the same paths as one built anew. Grids come from the cache through NavigationSystem
 * or NavGridCache.Get, while NavGridBuilder.Build supplies the ones they are compared with.
 * NavJumpRuns, a table of runs over a grid, is checked against WalkRun, which finds the same stops
 * by plain stepping. The cache is shared by all worlds, so the tests belong to a collection that
 * does not run in parallel with others.
 */
using System.Numerics;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Engine.Randomness;

namespace Blackline.Engine.Tests.Navigation;

[Collection(NavGridCacheRunsAlone.Name)]
public class NavGridCacheTests
{
    [Theory]
    [InlineData(11UL)]
    [InlineData(12UL)]
    [InlineData(13UL)]
    public void A_grid_kept_for_a_layout_serves_the_next_world_with_the_paths_of_a_fresh_build(ulong seed)
    {
        var level = Cluttered(seed);
        var first = BuiltIn(new TestWorld(), level);
        var second = BuiltIn(new TestWorld(), level);
        Assert.Same(first.Grid, second.Grid);

        var fresh = new NavPathfinder(NavGridBuilder.Build(level, new NavBuildSettings()));
        var random = new RandomSource(seed);
        var kept = new NavMeshPath();
        for (var i = 0; i < 40; i++)
        {
            var a = new Vector3(random.Range(-19, 19), 0, random.Range(-19, 19));
            var b = new Vector3(random.Range(-19, 19), 0, random.Range(-19, 19));
            second.CalculatePath(a, b, kept);
            var built = NavTestLevel.Path(fresh, a, b);
            // Random points may fall inside an obstacle, so the status is compared as well; a
            // failed or partial path has to match too.
            Assert.Equal(built.Status, kept.Status);
            Assert.Equal(built.Corners, kept.Corners);
        }
    }

    [Theory]
    [InlineData(21UL)]
    [InlineData(22UL)]
    public void Jump_runs_stop_where_walking_the_grid_step_by_step_stops(ulong seed)
    {
        var grid = NavGridBuilder.Build(Cluttered(seed), new NavBuildSettings());
        var runs = new NavJumpRuns(grid);
        for (var s = 0; s < grid.SpanCount; s++)
        {
            for (var dir = 0; dir < 8; dir++)
            {
                // Directions 0 to 3 are straight and 4 to 7 diagonal, and each kind has its own
                // lookups in NavJumpRuns.
                var (stop, length) = WalkRun(grid, s, dir);
                var isDiagonal = dir >= 4;
                Assert.Equal(stop, isDiagonal ? runs.DiagonalStop(s, dir) : runs.StraightStop(s, dir));
                Assert.Equal(length, isDiagonal ? runs.DiagonalLength(s, dir) : runs.StraightLength(s, dir));
            }
        }
    }

    [Fact]
    public void A_restarted_level_takes_its_kept_grid_and_a_moved_wall_gets_ground_of_its_own()
    {
        var t = new TestWorld();
        t.Catalogue.Register("Walled", _ =>
        {
            Box("floor", new Vector3(0, -0.5f, 0), new Vector3(24, 1, 24));
            Box("wall", new Vector3(0, 1, 0), new Vector3(1, 2, 10));
        });
        var path = new NavMeshPath();
        using var scope = t.Enter();
        var navigation = t.World.GetSystem<NavigationSystem>();
        t.World.Scenes.LoadNow("Walled");
        var walled = navigation.Grid;
        t.World.Scenes.LoadNow("Walled");
        // The second load creates new colliders, so getting the same grid shows that it is found
        // by layout and not by the objects.
        Assert.Same(walled, navigation.Grid);
        navigation.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), path);
        Assert.True(path.Corners.Count > 2);

        // The wall now spans z 4 to 14, which leaves the line at z = 0 clear. Rebuild is called to
        // take the move into account.
        GameObject.Find("wall")!.Transform.Position = new Vector3(0, 1, 9);
        navigation.Rebuild();
        Assert.NotSame(walled, navigation.Grid);
        navigation.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), path);
        Assert.Equal(2, path.Corners.Count);
    }

    [Fact]
    public void Worlds_on_several_threads_share_grids_by_layout_and_the_cache_stays_bounded()
    {
        // More layouts than the cache keeps, each asked for from several threads at once.
        var layouts = Enumerable.Range(0, NavGridCache.MaxEntries + 4).Select(i => (NavObstacle[])[NavTestLevel.Floor(12 + i), NavTestLevel.Box(-1, -3, 1, 3, 0, 2)]).ToArray();
        // Each layout appears four times, a full round apart. Each iteration writes only its own
        // slot, so the array needs no lock.
        var served = new NavGrid[layouts.Length * 4];
        Parallel.For(0, served.Length, i => served[i] = NavGridCache.Get(layouts[i % layouts.Length], new NavBuildSettings()).Grid);

        for (var i = 0; i < served.Length; i++)
        {
            // Grids are compared by content, not by reference: with more layouts than the cache
            // keeps, a layout may be dropped and built again between two requests.
            var fresh = NavGridBuilder.Build(layouts[i % layouts.Length], new NavBuildSettings());
            Assert.Equal(fresh.Width, served[i].Width);
            Assert.Equal(fresh.SpanCount, served[i].SpanCount);
            var from = new Vector3(-4, 0, 0);
            var to = new Vector3(4, 0, 0);
            Assert.Equal(
                NavTestLevel.Path(new NavPathfinder(fresh), from, to).Corners,
                NavTestLevel.Path(new NavPathfinder(served[i]), from, to).Corners);
        }

        var (count, bytes) = NavGridCache.Held();
        Assert.InRange(count, 1, NavGridCache.MaxEntries);
        // A single grid may be larger than the byte limit and still be kept; the limit binds once
        // there are two or more.
        Assert.True(count == 1 || bytes <= NavGridCache.MaxBytes, $"{count} grids hold {bytes} bytes");
    }

    /// <summary>
    /// The scope ends on return, so callers use the system outside it. That works here because the
    /// level is handed over directly and not read from colliders.
    /// </summary>
    private static NavigationSystem BuiltIn(TestWorld t, IReadOnlyList<NavObstacle> level)
    {
        using var scope = t.Enter();
        var navigation = t.World.GetSystem<NavigationSystem>();
        navigation.Build(level);
        return navigation;
    }

    private static List<NavObstacle> Cluttered(ulong seed)
    {
        var random = new RandomSource(seed);
        var level = new List<NavObstacle> { NavObstacle.FromBounds(new Vector3(-20, -1, -20), new Vector3(20, 0, 20)) };
        for (var i = 0; i < 60; i++)
        {
            // The draws run in a fixed order, so a seed gives the same level each time; reordering
            // them changes every level. Box tops lie between 0 and 2.5, which mixes boxes low
            // enough to step on with ones that block.
            var center = new Vector3(random.Range(-18, 18), random.Range(-0.2f, 0.5f), random.Range(-18, 18));
            var half = new Vector3(random.Range(0.3f, 2f), random.Range(0.2f, 2f), random.Range(0.3f, 2f));
            level.Add(new NavObstacle(center, half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0, MathF.PI))));
        }

        return level;
    }

    /// <summary>
    /// A run walked one step at a time: a straight one stops where a side opens that was closed beside the step
    /// before, a diagonal one where either of its straight parts would stop.
    /// </summary>
    private static (int Stop, int Length) WalkRun(NavGrid grid, int s, int dir)
    {
        // Counts the steps taken, including the one onto the stop. A run that ends at an edge
        // returns -1 with the steps walked up to it.
        var length = 0;
        for (var t = grid.Neighbour(s, dir); t >= 0; t = grid.Neighbour(t, dir))
        {
            length++;
            if (dir < 4 ? OpensAside(grid, t, dir) : WalkRun(grid, t, NavDirections.XPart(dir)).Stop >= 0 || WalkRun(grid, t, NavDirections.ZPart(dir)).Stop >= 0)
            {
                return (t, length);
            }
        }

        return (-1, length);
    }

    /// <summary>
    /// Tells whether the run has just passed the end of something: the cell beside t is open, but
    /// the one behind it, beside the previous step, cannot be reached from it. The sides are one
    /// turn either way, so direction 3 checks 0 and 2. The test for a &gt;= 0 comes first because a
    /// negative value is no cell to ask about.
    /// </summary>
    private static bool OpensAside(NavGrid grid, int t, int dir)
    {
        var back = NavDirections.Opposite(dir);
        var a = grid.Neighbour(t, (dir + 1) & 3);
        var b = grid.Neighbour(t, (dir + 3) & 3);
        return (a >= 0 && grid.Neighbour(a, back) < 0) || (b >= 0 && grid.Neighbour(b, back) < 0);
    }

    private static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = center;
        box.Size = size;
        return box;
    }
}
