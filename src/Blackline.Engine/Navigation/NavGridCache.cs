namespace Blackline.Engine.Navigation;

/// <summary>
/// Grids built lately in this process, by the boxes and settings they were built from. A grid and its jump runs
/// are a fixed function of those and never change once made, so a restart, the next mission on the same level or
/// another world loading it takes them instead of building them again; each world still searches them with its
/// own pathfinder. Safe for worlds on several threads; holds at most a few grids and a bounded number of bytes,
/// the least recently used going first.
/// </summary>
internal static class NavGridCache
{
    // A 100 m square of open ground takes about 8 MB with its runs: room for the level in play and a few others.
    public const int MaxEntries = 4;
    public const long MaxBytes = 32L * 1024 * 1024;

    private static readonly Lock Gate = new();
    private static readonly List<NavGridCacheEntry> Entries = [];

    /// <summary>The grid for this layout: the one kept from an earlier build, else one built now and kept.</summary>
    public static NavGridCacheEntry Get(IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings)
    {
        var key = NavGridCacheEntry.KeyOf(obstacles, settings);
        lock (Gate)
        {
            if (Find(key, obstacles, settings) is { } kept)
            {
                return kept;
            }
        }

        // Built outside the lock, so worlds building different levels do not wait on each other.
        var grid = NavGridBuilder.Build(obstacles, settings);
        var built = new NavGridCacheEntry(key, [.. obstacles], settings, grid, new NavJumpRuns(grid));
        lock (Gate)
        {
            if (Find(key, obstacles, settings) is { } raced)
            {
                return raced;
            }

            Entries.Add(built);
            var bytes = 0L;
            foreach (var entry in Entries)
            {
                bytes += entry.Bytes;
            }

            while (Entries.Count > 1 && (Entries.Count > MaxEntries || bytes > MaxBytes))
            {
                bytes -= Entries[0].Bytes;
                Entries.RemoveAt(0);
            }
        }

        return built;
    }

    /// <summary>Kept grids and their bytes, for checks that the cache stays bounded.</summary>
    internal static (int Count, long Bytes) Held()
    {
        lock (Gate)
        {
            return (Entries.Count, Entries.Sum(e => e.Bytes));
        }
    }

    // Most recently used last, so the oldest goes first when room is needed.
    private static NavGridCacheEntry? Find(int key, IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings)
    {
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            var entry = Entries[i];
            if (entry.Key == key && entry.Matches(obstacles, settings))
            {
                Entries.RemoveAt(i);
                Entries.Add(entry);
                return entry;
            }
        }

        return null;
    }
}
