using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>
/// A* over a grid's eight-way links, then string-pulled to corners with straight-line checks.
/// Keeps its search buffers between queries, sized when it is made for long routes over its grid, so a query
/// allocates nothing.
/// </summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    // Longest route and widest open list expected without growing: several times a level's width in cells.
    private const int RouteRoom = 2048;
    private const int OpenRoom = 8192;

    // Slightly over-weighting the estimate breaks ties towards the goal on open ground.
    private const float TieBreak = 1.001f;

    private readonly NavGrid _grid;
    private readonly NavSearchNode[] _nodes;
    private readonly int[] _cells;
    private readonly NavJumpRuns _runs;
    private readonly NavNodeHeap _open;
    private readonly List<int> _route;
    private readonly List<int> _turns;
    private int _query;
    private int _seenStamp;
    private int _targetSpan;
    private int _targetCell;

    public NavPathfinder(NavGrid grid)
        : this(grid, new NavJumpRuns(grid))
    {
    }

    internal NavPathfinder(NavGrid grid, NavJumpRuns runs)
    {
        _grid = grid;
        _runs = runs;
        _open = new NavNodeHeap(Math.Clamp(grid.SpanCount, 16, OpenRoom));
        _route = new List<int>(Math.Min(grid.SpanCount, RouteRoom));
        _turns = new List<int>(Math.Min(grid.SpanCount, RouteRoom));
        _nodes = new NavSearchNode[grid.SpanCount];
        _cells = new int[grid.SpanCount];
        for (var s = 0; s < _cells.Length; s++)
        {
            _cells[s] = grid.CellX(s) | (grid.CellZ(s) << 16);
        }
    }

    public NavGrid Grid => _grid;

    /// <summary>
    /// Fills <paramref name="path"/> with a route from <paramref name="from"/> to <paramref name="to"/>;
    /// both ends are first moved to walkable ground within <paramref name="sampleDistance"/>. An unreachable
    /// target gives a partial route to the reachable point nearest to it.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, float sampleDistance, NavMeshPath path)
    {
        path.Begin();
        if (!_grid.TrySample(from, sampleDistance, -1, out var start, out var startSpan)
            || !_grid.TrySample(to, sampleDistance, -1, out var goal, out var goalSpan))
        {
            path.Finish(NavMeshPathStatus.PathInvalid);
            return false;
        }

        var status = NavMeshPathStatus.PathComplete;
        var startRegion = _grid.Region(startSpan);
        if (_grid.Region(goalSpan) != startRegion)
        {
            _grid.TrySample(to, float.PositiveInfinity, startRegion, out goal, out goalSpan);
            status = NavMeshPathStatus.PathPartial;
        }

        // Jump-point pruning assumes open cells link freely; where a ledge breaks that, search every link.
        if (!Search(startSpan, goalSpan, prune: true) && !Search(startSpan, goalSpan, prune: false))
        {
            goal = start;
            status = NavMeshPathStatus.PathPartial;
        }

        PullString(start, goal, path);
        path.Finish(status);
        return true;
    }

    private bool Search(int startSpan, int goalSpan, bool prune)
    {
        // Stamps mark a node seen (2q) or closed (2q + 1) in query q, so nothing is cleared between queries.
        _query++;
        if (_query >= (int.MaxValue / 2) - 1)
        {
            Array.Clear(_nodes);
            _query = 1;
        }

        _seenStamp = _query * 2;
        _targetSpan = goalSpan;
        _targetCell = _cells[goalSpan];
        var closedStamp = _seenStamp + 1;
        _open.Clear();
        _nodes[startSpan] = new NavSearchNode(0, -1, _seenStamp, -1);
        _open.Push(Estimate(_cells[startSpan]), startSpan);
        var reached = false;
        while (_open.Count > 0)
        {
            var s = _open.Pop();
            ref var current = ref _nodes[s];
            if (current.Stamp == closedStamp)
            {
                continue;
            }

            current.Stamp = closedStamp;
            if (s == goalSpan)
            {
                reached = true;
                break;
            }

            var arrival = prune ? current.Arrival : -1;
            if (arrival < 0)
            {
                for (var dir = 0; dir < 8; dir++)
                {
                    Expand(s, dir, prune);
                }
            }
            else if (NavDirections.IsDiagonal(arrival))
            {
                Expand(s, NavDirections.XPart(arrival), prune);
                Expand(s, NavDirections.ZPart(arrival), prune);
                Expand(s, arrival, prune);
            }
            else
            {
                var side = (arrival + 1) & 3;
                var otherSide = (arrival + 3) & 3;
                Expand(s, arrival, prune);
                Expand(s, side, prune);
                Expand(s, otherSide, prune);
                Expand(s, NavDirections.Diagonal(arrival, side), prune);
                Expand(s, NavDirections.Diagonal(arrival, otherSide), prune);
            }
        }

        _route.Clear();
        if (reached)
        {
            for (var s = goalSpan; s >= 0; s = _nodes[s].Parent)
            {
                _route.Add(s);
            }

            _route.Reverse();
        }
        else
        {
            _route.Add(startSpan);
        }

        return reached;
    }

    private void Expand(int s, int dir, bool prune)
    {
        var t = !prune ? _grid.Neighbour(s, dir) : NavDirections.IsDiagonal(dir) ? JumpDiagonal(s, dir) : JumpStraight(s, dir);
        if (t < 0)
        {
            return;
        }

        ref var node = ref _nodes[t];
        if (node.Stamp > _seenStamp)
        {
            return;
        }

        var next = _nodes[s].Cost + Octile(_cells[s], _cells[t]);
        if (node.Stamp < _seenStamp || next < node.Cost)
        {
            node = new NavSearchNode(next, s, _seenStamp, dir);
            _open.Push(next + Estimate(_cells[t]), t);
        }
    }

    /// <summary>
    /// The next node worth stopping at along a straight direction: the goal, or the stop found when the
    /// pathfinder was made (a node where a side opens up that was closed beside the previous one).
    /// </summary>
    private int JumpStraight(int s, int dir)
    {
        var length = _runs.StraightLength(s, dir);
        var dx = (_targetCell & 0xFFFF) - (_cells[s] & 0xFFFF);
        var dz = (_targetCell >> 16) - (_cells[s] >> 16);
        var ahead = NavGrid.DirX[dir] != 0 ? dx * NavGrid.DirX[dir] : dz * NavGrid.DirZ[dir];
        var across = NavGrid.DirX[dir] != 0 ? dz : dx;
        if (across == 0 && ahead > 0 && ahead <= length && Walk(s, dir, ahead) == _targetSpan)
        {
            return _targetSpan;
        }

        return _runs.StraightStop(s, dir);
    }

    private int Walk(int s, int dir, int steps)
    {
        for (var i = 0; i < steps && s >= 0; i++)
        {
            s = _grid.Neighbour(s, dir);
        }

        return s;
    }

    /// <summary>
    /// The next node worth stopping at along a diagonal: one from which a straight run stops, found when the
    /// pathfinder was made, or, when the goal lies ahead in this quarter, the node level with its row or column.
    /// </summary>
    private int JumpDiagonal(int s, int dir)
    {
        var length = _runs.DiagonalLength(s, dir);
        var dx = ((_targetCell & 0xFFFF) - (_cells[s] & 0xFFFF)) * NavGrid.DirX[dir];
        var dz = ((_targetCell >> 16) - (_cells[s] >> 16)) * NavGrid.DirZ[dir];
        if (dx > 0 && dz > 0)
        {
            var level = Math.Min(dx, dz);
            if (level <= length)
            {
                return Walk(s, dir, level);
            }
        }

        return _runs.DiagonalStop(s, dir);
    }

    private float Estimate(int cell) => Octile(cell, _targetCell) * TieBreak;

    private static float Octile(int a, int b)
    {
        var dx = Math.Abs((a & 0xFFFF) - (b & 0xFFFF));
        var dz = Math.Abs((a >> 16) - (b >> 16));
        return Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz));
    }

    /// <summary>
    /// From each corner, skips ahead to the farthest turn of the grid route still in straight view.
    /// </summary>
    private void PullString(Vector3 start, Vector3 goal, NavMeshPath path)
    {
        var last = _route.Count - 1;
        _turns.Clear();
        for (var i = 1; i < last; i++)
        {
            if (Step(_route[i - 1], _route[i]) != Step(_route[i], _route[i + 1]))
            {
                _turns.Add(i);
            }
        }

        _turns.Add(last);
        path.Add(start);
        var anchor = 0;
        var anchorPoint = start;
        var next = 0;
        while (anchor < last)
        {
            var reached = -1;
            var reachedPoint = anchorPoint;
            while (next < _turns.Count)
            {
                var index = _turns[next];
                var point = index == last ? goal : _grid.SpanCenter(_route[index]);
                if (!InView(_route[anchor], anchorPoint, point, _route[index]))
                {
                    break;
                }

                reached = index;
                reachedPoint = point;
                next++;
            }

            if (reached < 0)
            {
                // A corner clipped by the line: fall back to the next grid step, which is always linked.
                reached = anchor + 1;
                reachedPoint = reached == last ? goal : _grid.SpanCenter(_route[reached]);
                if (next < _turns.Count && _turns[next] == reached)
                {
                    next++;
                }
            }

            anchor = reached;
            anchorPoint = reachedPoint;
            path.Add(anchorPoint);
        }

        if (last == 0)
        {
            path.Add(goal);
        }
    }

    private bool InView(int fromSpan, Vector3 from, Vector3 to, int toSpan) =>
        NavSurfaceWalk.Walk(_grid, fromSpan, from, to, slide: false, out _, out var end) && end == toSpan;

    private int Step(int a, int b) =>
        ((Math.Sign(_grid.CellX(b) - _grid.CellX(a)) + 1) * 3) + Math.Sign(_grid.CellZ(b) - _grid.CellZ(a)) + 1;
}
