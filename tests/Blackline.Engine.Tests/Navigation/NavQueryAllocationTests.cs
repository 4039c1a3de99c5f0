using System.Numerics;
using Blackline.Engine.Navigation;
using static Blackline.Engine.Tests.Navigation.NavTestLevel;

namespace Blackline.Engine.Tests.Navigation;

public class NavQueryAllocationTests
{
    private static readonly Vector3[] Ends =
    [
        new(-18, 0, -18), new(18, 0, 18), new(-18, 0, 18), new(18, 0, -18),
        new(-9, 0, 0), new(9, 0, 0), new(0, 0, -17), new(3, 0, 17),
    ];

    [Fact]
    public void Long_winding_paths_asked_for_again_and_again_allocate_nothing_from_the_first_query()
    {
        // Each round is a new pathfinder and a new path, so search buffers or corner lists that grow on first
        // use show in every round.
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            var finder = Serpentine();
            var path = new NavMeshPath();
            var corners = 0;
            allocated[round] = Allocation.Of(() =>
            {
                for (var i = 0; i < 200; i++)
                {
                    finder.CalculatePath(Ends[i % Ends.Length], Ends[(i * 3 + 1) % Ends.Length], 2f, path);
                    corners = Math.Max(corners, path.Corners.Count);
                }
            });

            // The walls make the long ways wind back and forth across the level.
            Assert.InRange(corners, 10, 32);
        }

        Assert.Contains(0L, allocated);
    }

    /// <summary>Walls across a 40 m floor, open at alternate ends, so crossing the level winds through every gap.</summary>
    private static NavPathfinder Serpentine()
    {
        var obstacles = new List<NavObstacle> { Floor(40f) };
        for (var w = 0; w < 6; w++)
        {
            var x = -15f + (w * 6f);
            obstacles.Add(w % 2 == 0 ? Box(x, -20, x + 0.5f, 14, 0, 3) : Box(x, -14, x + 0.5f, 20, 0, 3));
        }

        return Pathfinder([.. obstacles]);
    }
}
