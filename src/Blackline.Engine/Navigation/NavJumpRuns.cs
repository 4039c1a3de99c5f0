namespace Blackline.Engine.Navigation;

/// <summary>
/// For every floor and direction of a grid: where a straight or diagonal run from it stops for the jump-point
/// search, and how many steps it covers. Fixed for its grid, so pathfinders over one grid share it.
/// </summary>
internal sealed class NavJumpRuns
{
    private const int Unknown = int.MinValue;

    private readonly int[] _straightStop;
    private readonly int[] _straightLength;
    private readonly int[] _diagonalStop;
    private readonly int[] _diagonalLength;

    public NavJumpRuns(NavGrid grid)
    {
        var count = grid.SpanCount;
        _straightStop = new int[count * 4];
        _straightLength = new int[count * 4];
        _diagonalStop = new int[count * 4];
        _diagonalLength = new int[count * 4];
        var chain = new int[count];
        for (var dir = 0; dir < 4; dir++)
        {
            Fill(grid, dir, _straightStop, _straightLength, chain);
        }

        for (var dir = 4; dir < 8; dir++)
        {
            Fill(grid, dir, _diagonalStop, _diagonalLength, chain);
        }
    }

    public long Bytes => sizeof(int) * ((long)_straightStop.Length + _straightLength.Length + _diagonalStop.Length + _diagonalLength.Length);

    /// <summary>Where a straight run (direction 0..3) from the floor stops, or -1 where it runs into an edge.</summary>
    public int StraightStop(int span, int dir) => _straightStop[(span * 4) + dir];

    public int StraightLength(int span, int dir) => _straightLength[(span * 4) + dir];

    /// <summary>Where a diagonal run (direction 4..7) from the floor stops, or -1 where it runs into an edge.</summary>
    public int DiagonalStop(int span, int dir) => _diagonalStop[(span * 4) + dir - 4];

    public int DiagonalLength(int span, int dir) => _diagonalLength[(span * 4) + dir - 4];

    /// <summary>
    /// A straight run stops at a floor where a side opens up that was closed beside the floor before it.
    /// </summary>
    private static bool IsStraightStop(NavGrid grid, int t, int dir)
    {
        var back = NavDirections.Opposite(dir);
        var a = grid.Neighbour(t, (dir + 1) & 3);
        var b = grid.Neighbour(t, (dir + 3) & 3);
        return (a >= 0 && grid.Neighbour(a, back) < 0) || (b >= 0 && grid.Neighbour(b, back) < 0);
    }

    /// <summary>A diagonal run stops at a floor from which one of its two straight parts stops.</summary>
    private bool IsDiagonalStop(int t, int dir) =>
        StraightStop(t, NavDirections.XPart(dir)) >= 0 || StraightStop(t, NavDirections.ZPart(dir)) >= 0;

    /// <summary>
    /// A run from a floor is one step more than the run from its neighbour in the same direction, unless that
    /// neighbour is a stop: each floor is resolved once, following a chain of unresolved neighbours forward and
    /// filling it back. Every step moves one cell along an axis, so a chain never comes back to itself.
    /// </summary>
    private void Fill(NavGrid grid, int dir, int[] stops, int[] lengths, int[] chain)
    {
        var slot = dir & 3;
        var diagonal = NavDirections.IsDiagonal(dir);
        for (var s = 0; s < grid.SpanCount; s++)
        {
            stops[(s * 4) + slot] = Unknown;
        }

        for (var s = 0; s < grid.SpanCount; s++)
        {
            if (stops[(s * 4) + slot] != Unknown)
            {
                continue;
            }

            var top = 0;
            chain[top++] = s;
            int stop, length;
            while (true)
            {
                var t = grid.Neighbour(chain[top - 1], dir);
                if (t < 0)
                {
                    (stop, length) = (-1, 0);
                    break;
                }

                if (diagonal ? IsDiagonalStop(t, dir) : IsStraightStop(grid, t, dir))
                {
                    (stop, length) = (t, 1);
                    break;
                }

                if (stops[(t * 4) + slot] != Unknown)
                {
                    (stop, length) = (stops[(t * 4) + slot], lengths[(t * 4) + slot] + 1);
                    break;
                }

                chain[top++] = t;
            }

            while (top > 0)
            {
                var u = chain[--top];
                stops[(u * 4) + slot] = stop;
                lengths[(u * 4) + slot] = length++;
            }
        }
    }
}
