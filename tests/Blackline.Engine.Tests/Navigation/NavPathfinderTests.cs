/*
 * Checks the paths of NavPathfinder on small levels made of a floor and a few obstacles. The
 * helpers Floor, Box, Pathfinder and Path come from NavTestLevel through the static using. Box
 * takes minimum x and z, maximum x and z, then bottom and top, unlike the centre and half size of
 * NavObstacle. Each test reads the status, corners and length of the resulting NavMeshPath.
 */
using System.Numerics;
using Blackline.Engine.Navigation;
using static Blackline.Engine.Tests.Navigation.NavTestLevel;

namespace Blackline.Engine.Tests.Navigation;

public class NavPathfinderTests
{
    [Theory]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(0f, 0.1f)] // thinner than a cell and between two cell centres
    public void Path_goes_around_a_wall_without_crossing_it(float wallMinX, float wallMaxX)
    {
        var wall = Box(wallMinX, -5, wallMaxX, 5, 0, 2);
        var finder = Pathfinder(Floor(), wall);

        var path = Path(finder, new Vector3(-5, 0, 1), new Vector3(5, 0, -1));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(new Vector3(-5, 0, 1), path.Corners[0]);
        Assert.Equal(new Vector3(5, 0, -1), path.Corners[^1]);
        Assert.InRange(path.Corners.Count, 3, 6);
        // The wall is widened by 0.2 on each side, so a path that only grazes it fails too.
        AssertSegmentsMiss(path, minX: wallMinX - 0.2f, maxX: wallMaxX + 0.2f, minZ: -5 - 0.2f, maxZ: 5 + 0.2f);

        // Around the end of the wall, not wandering: each way round is about 2 × √(5² + 5²).
        Assert.InRange(path.Length, 14f, 16.5f);
    }

    [Fact]
    public void Straight_line_on_open_ground_has_no_inner_corners()
    {
        var finder = Pathfinder(Floor());

        var path = Path(finder, new Vector3(-7, 0, -3), new Vector3(6, 0, 5));

        // This direction is neither along the grid nor diagonal to it, so two corners show that
        // the path is straightened and does not follow the cells.
        Assert.Equal(2, path.Corners.Count);
        Assert.Equal(Vector3.Distance(new Vector3(-7, 0, -3), new Vector3(6, 0, 5)), path.Length, 3);
    }

    [Fact]
    public void Target_on_a_box_too_tall_to_climb_gives_a_partial_path_ending_beside_it()
    {
        var crate = Box(2, -1, 4, 1, 0, 1.5f);
        var finder = Pathfinder(Floor(), crate);

        var path = Path(finder, new Vector3(-5, 0, 0), new Vector3(3, 1.5f, 0));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        var end = path.Corners[^1];
        Assert.Equal(0, end.Y, 3);
        // The near face of the crate is at x = 2, and the path has to stop on the ground just
        // before it.
        Assert.InRange(end.X, 1f, 2f);
    }

    [Theory]
    [InlineData(0.3f, NavMeshPathStatus.PathComplete)]
    [InlineData(0.6f, NavMeshPathStatus.PathPartial)]
    public void Steps_below_the_step_height_are_climbed_and_higher_ones_are_not(float stepTop, NavMeshPathStatus expected)
    {
        // The edge is equally high everywhere, so no way round avoids the climb; the step limit
        // lies between the two tested heights.
        var step = Box(0, -10, 10, 10, 0, stepTop);
        var finder = Pathfinder(Floor(), step);

        var path = Path(finder, new Vector3(-5, 0, 0), new Vector3(5, stepTop, 0));

        Assert.Equal(expected, path.Status);
    }

    [Theory]
    [InlineData(20f, NavMeshPathStatus.PathComplete)]
    [InlineData(60f, NavMeshPathStatus.PathPartial)]
    public void Ramps_up_to_a_platform_are_walked_within_the_slope_limit(float angle, NavMeshPathStatus expected)
    {
        const float Rise = 1.5f;
        // At 20 degrees the ramp is about 4.1 m long on the ground, at 60 degrees about 0.87 m.
        // Both start after the path's start at x = -6.
        var run = Rise / MathF.Tan(angle * MathF.PI / 180f);
        var slope = MathF.Sqrt((run * run) + (Rise * Rise));
        var platform = Box(0, -2, 6, 2, 0, Rise);

        // A thin slab tilted about Z, its upper edge meeting the platform's near edge.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        // The middle of the upper face lies halfway between (-run, 0) and (0, Rise). Moving back
        // by half the thickness along the tilted normal gives the slab's centre, so that the upper
        // face, not the middle plane, meets the platform.
        var center = new Vector3(-run / 2, Rise / 2, 0) - Vector3.Transform(new Vector3(0, 0.05f, 0), tilt);
        var ramp = new NavObstacle(center, new Vector3(slope / 2, 0.05f, 2), tilt);
        var finder = Pathfinder(Floor(), platform, ramp);

        var path = Path(finder, new Vector3(-6, 0, 0), new Vector3(3, Rise, 0));

        Assert.Equal(expected, path.Status);
        if (expected == NavMeshPathStatus.PathComplete)
        {
            Assert.Equal(Rise, path.Corners[^1].Y, 2);
        }
    }

    [Fact]
    public void Path_reuses_the_given_object_and_replaces_its_corners()
    {
        var finder = Pathfinder(Floor(), Box(-0.5f, -5, 0.5f, 5, 0, 2));
        var path = new NavMeshPath();

        // The first path bends round the wall. The second, at z = 7, passes beyond its end at 5,
        // so any corner left over would raise the count above 2.
        finder.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), 2f, path);
        finder.CalculatePath(new Vector3(-5, 0, 7), new Vector3(5, 0, 7), 2f, path);

        Assert.Equal(2, path.Corners.Count);
        Assert.Equal(10f, path.Length, 3);
    }

    [Fact]
    public void Start_off_the_ground_gives_an_invalid_path()
    {
        var finder = Pathfinder(Floor());
        var path = new NavMeshPath();

        var found = finder.CalculatePath(new Vector3(50, 0, 50), Vector3.Zero, 2f, path);

        Assert.False(found);
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        Assert.Empty(path.Corners);
    }

    /// <summary>
    /// Looks at 51 points on each segment, both ends included, and ignores height. Points exactly
    /// on the border count as outside. A path with fewer than two corners has no segments, so the
    /// caller checks the corner count first.
    /// </summary>
    private static void AssertSegmentsMiss(NavMeshPath path, float minX, float maxX, float minZ, float maxZ)
    {
        for (var i = 1; i < path.Corners.Count; i++)
        {
            for (var k = 0; k <= 50; k++)
            {
                var p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], k / 50f);
                var inside = p.X > minX && p.X < maxX && p.Z > minZ && p.Z < maxZ;
                Assert.False(inside, $"segment {i} passes through the obstacle at {p}");
            }
        }
    }
}
