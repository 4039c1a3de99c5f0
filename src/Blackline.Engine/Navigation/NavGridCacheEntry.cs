namespace Blackline.Engine.Navigation;

/// <summary>One built grid with the boxes and settings it was built from.</summary>
internal sealed class NavGridCacheEntry(int key, NavObstacle[] obstacles, NavBuildSettings settings, NavGrid grid, NavJumpRuns runs)
{
    public int Key { get; } = key;

    public NavGrid Grid { get; } = grid;

    public NavJumpRuns Runs { get; } = runs;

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
            if (a.Center != b.Center || a.HalfExtents != b.HalfExtents || a.Rotation != b.Rotation)
            {
                return false;
            }
        }

        return true;
    }
}
