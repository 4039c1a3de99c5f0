/*
 * Tests the pathfinder on random cluttered levels against two measures: every sampled point of a
 * path must have ground, and its length must not exceed a bound taken from the grid. For each seed
 * the test scatters boxes on a floor, builds a grid, and draws point pairs until 40 connected ones
 * have been checked. BestGridRoute searches the same grid independently, so the bound does not
 * rest on the code under test.
 */
using System.Numerics;
using Blackline.Engine.Navigation;
using Blackline.Engine.Randomness;

namespace Blackline.Engine.Tests.Navigation;

public class NavPathQualityTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void Paths_on_a_cluttered_level_stay_on_walkable_ground_and_are_no_longer_than_the_best_grid_route(ulong seed)
    {
        // Level and point pairs come from this one sequence, so adding or reordering a draw
        // changes every later box and pair of a seed.
        var random = new RandomSource(seed);
        var level = new List<NavObstacle> { NavObstacle.FromBounds(new Vector3(-20, -1, -20), new Vector3(20, 0, 20)) };
        for (var i = 0; i < 60; i++)
        {
            // Tops lie between 0 (-0.2 + 0.2) and 2.5 (0.5 + 2), which mixes low steps with high
            // walls.
            var center = new Vector3(random.Range(-18, 18), random.Range(-0.2f, 0.5f), random.Range(-18, 18));
            var half = new Vector3(random.Range(0.3f, 2f), random.Range(0.2f, 2f), random.Range(0.3f, 2f));
            // Half a turn is enough, since a box turned by 180 degrees covers the same ground.
            level.Add(new NavObstacle(center, half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0, MathF.PI))));
        }

        var grid = NavGridBuilder.Build(level, new NavBuildSettings());
        var finder = new NavPathfinder(grid);
        var path = new NavMeshPath();
        var checkedPaths = 0;
        while (checkedPaths < 40)
        {
            var a = new Vector3(random.Range(-19, 19), 0, random.Range(-19, 19));
            var b = new Vector3(random.Range(-19, 19), 0, random.Range(-19, 19));
            var startSpan = grid.FindSpan(a, 0.01f);
            var goalSpan = grid.FindSpan(b, 0.01f);
            // A negative span means no ground at that point, and different regions are not
            // connected. Such pairs are drawn again without being counted, as no complete path
            // could be asked of them.
            if (startSpan < 0 || goalSpan < 0 || grid.Region(startSpan) != grid.Region(goalSpan))
            {
                continue;
            }

            Assert.True(finder.CalculatePath(a, b, 0.5f, path));
            Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
            // The path must end at the exact point asked for, not at the centre of its cell.
            Assert.Equal(b, path.Corners[^1]);
            for (var i = 1; i < path.Corners.Count; i++)
            {
                // 21 samples per leg, both corners included.
                for (var k = 0; k <= 20; k++)
                {
                    var p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], k / 20f);
                    // Corners sit on the ground; between them the steps of a climb rise and fall under the line.
                    Assert.True(grid.FindSpan(p, 1f) >= 0, $"seed {seed}: {p} on the way from {a} to {b} is off the ground");
                }
            }

            // The route between the two cell centres, plus the way from each point to its centre (half a diagonal).
            var best = (BestGridRoute(grid, startSpan, goalSpan) + MathF.Sqrt(2)) * grid.CellSize;
            // Paths need not follow cell centres, so they may be shorter than this bound; a longer
            // one means a needless detour.
            Assert.True(path.Length <= best, $"seed {seed}: {a} to {b} took {path.Length} m, the grid allows {best} m");
            checkedPaths++;
        }
    }

    /// <summary>Plain Dijkstra over the eight-way links, in cells.</summary>
    private static float BestGridRoute(NavGrid grid, int start, int goal)
    {
        var cost = new float[grid.SpanCount];
        // Infinity marks spans not reached yet, so the first route found to one is taken.
        Array.Fill(cost, float.PositiveInfinity);
        cost[start] = 0;
        var open = new PriorityQueue<int, float>();
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var s, out var c))
        {
            // Link costs are positive, so the first time the goal leaves the queue its cost is
            // final.
            if (s == goal)
            {
                return c;
            }

            // A span is queued again whenever a cheaper way is found. The older, dearer entries
            // stay in the queue and are skipped here.
            if (c > cost[s])
            {
                continue;
            }

            for (var dir = 0; dir < 8; dir++)
            {
                var t = grid.Neighbour(s, dir);
                // Directions 0 to 3 are straight steps of one cell, 4 to 7 diagonals of about
                // 1.41.
                var next = c + (dir < 4 ? 1f : MathF.Sqrt(2));
                // A negative neighbour means that there is no link that way.
                if (t >= 0 && next < cost[t])
                {
                    cost[t] = next;
                    open.Enqueue(t, next);
                }
            }
        }

        // Reached when no links lead to the goal; the caller avoids this by asking for spans of
        // one region.
        return float.PositiveInfinity;
    }
}
