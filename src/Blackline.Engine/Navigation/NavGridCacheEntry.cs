namespace Blackline.Engine.Navigation;

/// <summary>One built grid and its jump runs with the boxes and settings they were built from.</summary>
internal sealed class NavGridCacheEntry(int key, NavObstacle[] obstacles, NavBuildSettings settings, NavGrid grid, NavJumpRuns runs)
{
    public int Key { get; } = key;

    public NavGrid Grid { get; } = grid;

    public NavJumpRuns Runs { get; } = runs;

    public long Bytes { get; } = grid.Bytes + runs.Bytes + (obstacles.Length * (long)System.Runtime.CompilerServices.Unsafe.SizeOf<NavObstacle>());

    public static int KeyOf(IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings)
    {
        var hash = new HashCode();
        hash.Add(settings);
        for (var i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            hash.Add(o.Center);
            hash.Add(o.HalfExtents);
            hash.Add(o.Rotation);
            hash.Add(o.Carves);
        }

        return hash.ToHashCode();
    }

    /// <summary>Same settings and the same boxes in the same order: the hash alone may collide.</summary>
    public bool Matches(IReadOnlyList<NavObstacle> other, NavBuildSettings otherSettings)
    {
        if (otherSettings != settings || other.Count != obstacles.Length)
        {
            return false;
        }

        for (var i = 0; i < obstacles.Length; i++)
        {
            var a = obstacles[i];
            var b = other[i];
            if (a.Center != b.Center || a.HalfExtents != b.HalfExtents || a.Rotation != b.Rotation || a.Carves != b.Carves)
            {
                return false;
            }
        }

        return true;
    }
}
