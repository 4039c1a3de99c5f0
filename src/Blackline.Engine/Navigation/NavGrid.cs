using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>
/// Walkable ground as a layered height field: each grid column holds the walkable floors found in it
/// (several where a floor runs under a bridge), each floor linked to its eight neighbours.
/// </summary>
public sealed class NavGrid
{
    internal static readonly int[] DirX = [1, 0, -1, 0, 1, -1, -1, 1];
    internal static readonly int[] DirZ = [0, 1, 0, -1, 1, 1, -1, -1];

    private readonly int[] _columnStart;
    private readonly float[] _height;
    private readonly float[] _gradientX;
    private readonly float[] _gradientZ;
    private readonly int[] _cellX;
    private readonly int[] _cellZ;
    private readonly int[] _neighbours;
    private readonly int[] _region;

    internal NavGrid(
        NavBuildSettings settings,
        Vector2 origin,
        int width,
        int depth,
        int[] columnStart,
        float[] height,
        float[] gradientX,
        float[] gradientZ,
        int[] cellX,
        int[] cellZ,
        int[] neighbours,
        int[] region)
    {
        Settings = settings;
        Origin = origin;
        Width = width;
        Depth = depth;
        _columnStart = columnStart;
        _height = height;
        _gradientX = gradientX;
        _gradientZ = gradientZ;
        _cellX = cellX;
        _cellZ = cellZ;
        _neighbours = neighbours;
        _region = region;
    }

    public NavBuildSettings Settings { get; }

    /// <summary>World X and Z of the grid's lowest corner.</summary>
    public Vector2 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize => Settings.CellSize;

    /// <summary>Number of walkable cells over all layers.</summary>
    public int SpanCount => _height.Length;

    /// <summary>What the grid's tables take in memory.</summary>
    internal long Bytes =>
        sizeof(int) * ((long)_columnStart.Length + _cellX.Length + _cellZ.Length + _neighbours.Length + _region.Length)
        + (sizeof(float) * ((long)_height.Length + _gradientX.Length + _gradientZ.Length));

    internal int CellX(int span) => _cellX[span];

    internal int CellZ(int span) => _cellZ[span];

    /// <summary>Neighbour of a span in one of eight directions, or -1.</summary>
    internal int Neighbour(int span, int direction) => _neighbours[(span * 8) + direction];

    /// <summary>Spans that reach each other share a region.</summary>
    internal int Region(int span) => _region[span];

    internal bool TryCell(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - Origin.X) / CellSize);
        cz = (int)MathF.Floor((z - Origin.Y) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }

    internal void ColumnSpans(int cx, int cz, out int first, out int end)
    {
        var column = (cz * Width) + cx;
        first = _columnStart[column];
        end = _columnStart[column + 1];
    }

    /// <summary>Height of the span's surface at a point of its cell (follows ramps).</summary>
    internal float HeightAt(int span, float x, float z)
    {
        var center = CellCenter(_cellX[span], _cellZ[span]);
        return _height[span] + (_gradientX[span] * (x - center.X)) + (_gradientZ[span] * (z - center.Y));
    }

    internal Vector2 CellCenter(int cx, int cz) =>
        new(Origin.X + ((cx + 0.5f) * CellSize), Origin.Y + ((cz + 0.5f) * CellSize));

    internal Vector3 SpanCenter(int span)
    {
        var center = CellCenter(_cellX[span], _cellZ[span]);
        return new Vector3(center.X, _height[span], center.Y);
    }

    /// <summary>The floor in the point's column closest in height, if within <paramref name="maxVertical"/>.</summary>
    internal int FindSpan(Vector3 point, float maxVertical)
    {
        if (!TryCell(point.X, point.Z, out var cx, out var cz))
        {
            return -1;
        }

        ColumnSpans(cx, cz, out var first, out var end);
        var best = -1;
        var bestGap = maxVertical;
        for (var s = first; s < end; s++)
        {
            var gap = MathF.Abs(HeightAt(s, point.X, point.Z) - point.Y);
            if (gap < bestGap || (best < 0 && gap <= maxVertical))
            {
                best = s;
                bestGap = gap;
            }
        }

        return best;
    }

    /// <summary>
    /// Nearest walkable point to <paramref name="point"/> within <paramref name="maxDistance"/>,
    /// optionally only among spans of one region.
    /// </summary>
    internal bool TrySample(Vector3 point, float maxDistance, int onlyRegion, out Vector3 nearest, out int span)
    {
        nearest = point;
        span = -1;
        if (SpanCount == 0)
        {
            return false;
        }

        var px = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var pz = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        var bestDistance = maxDistance;
        var maxRing = Math.Max(Width, Depth) + Math.Max(Math.Abs(px), Math.Abs(pz));
        var rings = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize) + 1, maxRing);
        for (var ring = 0; ring <= rings; ring++)
        {
            if ((ring - 1) * CellSize > bestDistance)
            {
                break;
            }

            for (var cz = pz - ring; cz <= pz + ring; cz++)
            {
                if (cz < 0 || cz >= Depth)
                {
                    continue;
                }

                var edgeRow = cz == pz - ring || cz == pz + ring;
                var step = edgeRow || ring == 0 ? 1 : 2 * ring;
                for (var cx = px - ring; cx <= px + ring; cx += step)
                {
                    if (cx >= 0 && cx < Width)
                    {
                        SampleColumn(point, cx, cz, onlyRegion, ref bestDistance, ref nearest, ref span);
                    }
                }
            }
        }

        return span >= 0;
    }

    private void SampleColumn(Vector3 point, int cx, int cz, int onlyRegion, ref float bestDistance, ref Vector3 nearest, ref int span)
    {
        ColumnSpans(cx, cz, out var first, out var end);
        if (first == end)
        {
            return;
        }

        // A point outside the cell is brought a hair inside its edge, so it maps back to the same column.
        var x = point.X;
        var z = point.Z;
        if (!TryCell(x, z, out var ox, out var oz) || ox != cx || oz != cz)
        {
            var inset = CellSize * 1e-3f;
            var minX = Origin.X + (cx * CellSize) + inset;
            var minZ = Origin.Y + (cz * CellSize) + inset;
            x = Math.Clamp(x, minX, minX + CellSize - (2 * inset));
            z = Math.Clamp(z, minZ, minZ + CellSize - (2 * inset));
        }

        for (var s = first; s < end; s++)
        {
            if (onlyRegion >= 0 && _region[s] != onlyRegion)
            {
                continue;
            }

            var candidate = new Vector3(x, HeightAt(s, x, z), z);
            var distance = Vector3.Distance(candidate, point);
            if (distance < bestDistance || (span < 0 && distance <= bestDistance))
            {
                bestDistance = distance;
                nearest = candidate;
                span = s;
            }
        }
    }
}
