namespace Blackline.Engine.Navigation;

/// <summary>
/// The last few grids built, by the boxes and settings they were built from. A grid and its jump runs are a fixed
/// function of those and never change once made, so one copy serves every world of the process: a restart, the
/// next mission on the same level, or another game on the same level reuses it instead of building it again.
/// </summary>
internal static class NavGridCache
{
    private const int Capacity = 4;

    private static readonly Lock Gate = new();
    private static readonly List<NavGridCacheEntry> Entries = [];

    public static NavGridCacheEntry Get(IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings)
    {
        var key = Key(obstacles, settings);
        lock (Gate)
        {
            for (var i = 0; i < Entries.Count; i++)
            {
                var entry = Entries[i];
                if (entry.Key == key && entry.Matches(obstacles, settings))
                {
                    // Most recently used last, so the oldest goes first when room is needed.
                    Entries.RemoveAt(i);
                    Entries.Add(entry);
                    return entry;
                }
            }
        }

        // Built outside the lock: two worlds that miss at once each build, and both get the same grid.
        var grid = NavGridBuilder.Build(obstacles, settings);
        var built = new NavGridCacheEntry(key, [.. obstacles], settings, grid, new NavJumpRuns(grid));
        lock (Gate)
        {
            if (Entries.Count >= Capacity)
            {
                Entries.RemoveAt(0);
            }

            Entries.Add(built);
        }

        return built;
    }

    private static int Key(IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings)
    {
        var hash = new HashCode();
        hash.Add(settings);
        for (var i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            hash.Add(o.Center);
            hash.Add(o.HalfExtents);
            hash.Add(o.Rotation);
        }

        return hash.ToHashCode();
    }
}
