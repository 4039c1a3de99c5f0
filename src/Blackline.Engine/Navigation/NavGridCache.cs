namespace Blackline.Engine.Navigation;

/// <summary>
/// The last few grids a world built, by the boxes and settings they were built from. A grid and its jump runs are a
/// fixed function of those and never change once made, so a restart or the next mission on the same level reuses
/// them instead of building them again. Each world keeps its own, so games side by side never see each other's.
/// </summary>
internal sealed class NavGridCache
{
    private const int Capacity = 4;

    private readonly List<NavGridCacheEntry> _entries = [];

    public NavGridCacheEntry Get(IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings)
    {
        var key = Key(obstacles, settings);
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Key == key && entry.Matches(obstacles, settings))
            {
                // Most recently used last, so the oldest goes first when room is needed.
                _entries.RemoveAt(i);
                _entries.Add(entry);
                return entry;
            }
        }

        var grid = NavGridBuilder.Build(obstacles, settings);
        var built = new NavGridCacheEntry(key, [.. obstacles], settings, grid, new NavJumpRuns(grid));
        if (_entries.Count >= Capacity)
        {
            _entries.RemoveAt(0);
        }

        _entries.Add(built);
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
