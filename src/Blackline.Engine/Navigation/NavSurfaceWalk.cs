using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>Walks a straight line over the grid's linked floors, cell border by cell border.</summary>
internal static class NavSurfaceWalk
{
    private const float Inside = 1e-4f;

    /// <summary>
    /// Follows the line from <paramref name="from"/> on <paramref name="span"/> towards <paramref name="to"/>.
    /// Without <paramref name="slide"/> it stops at the first blocked border and returns false; with it,
    /// the blocked axis is dropped and the walk carries on along the border, as an agent slides on a wall.
    /// </summary>
    public static bool Walk(NavGrid grid, int span, Vector3 from, Vector3 to, bool slide, out Vector3 reached, out int reachedSpan)
    {
        var cell = grid.CellSize;
        var p = new Vector2((from.X - grid.Origin.X) / cell, (from.Z - grid.Origin.Y) / cell);
        var t = new Vector2((to.X - grid.Origin.X) / cell, (to.Z - grid.Origin.Y) / cell);
        var ix = grid.CellX(span);
        var iz = grid.CellZ(span);
        var clear = true;
        var limit = (4 * ((int)MathF.Abs(t.X - p.X) + (int)MathF.Abs(t.Y - p.Y))) + 8;
        for (var i = 0; i < limit; i++)
        {
            var d = t - p;
            var sx = MathF.Sign(d.X);
            var sz = MathF.Sign(d.Y);
            var borderX = sx > 0 ? ix + 1 : ix;
            var borderZ = sz > 0 ? iz + 1 : iz;
            var tx = sx != 0 ? (borderX - p.X) / d.X : float.PositiveInfinity;
            var tz = sz != 0 ? (borderZ - p.Y) / d.Y : float.PositiveInfinity;
            // A point on a border belongs to the cell above it, as floor() places it.
            var crossX = sx > 0 ? tx <= 1f : sx < 0 && tx < 1f;
            var crossZ = sz > 0 ? tz <= 1f : sz < 0 && tz < 1f;
            if (!crossX && !crossZ)
            {
                p = t;
                break;
            }

            // Through a corner (to a thousandth of a cell): both cells beside it must be open, which is what
            // a diagonal link means.
            if (crossX && crossZ && MathF.Abs(tx - tz) * MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)) < 1e-3f)
            {
                var diagonal = grid.Neighbour(span, NavDirections.Diagonal(sx > 0 ? 0 : 2, sz > 0 ? 1 : 3));
                if (diagonal >= 0)
                {
                    p = new Vector2(borderX, borderZ);
                    ix += sx;
                    iz += sz;
                    span = diagonal;
                    continue;
                }

                if (!slide)
                {
                    clear = false;
                    break;
                }
            }

            var alongX = crossX && (!crossZ || tx <= tz);
            var next = grid.Neighbour(span, alongX ? (sx > 0 ? 0 : 2) : (sz > 0 ? 1 : 3));
            p += d * (alongX ? tx : tz);
            if (next >= 0)
            {
                span = next;
                if (alongX)
                {
                    p.X = borderX;
                    ix += sx;
                }
                else
                {
                    p.Y = borderZ;
                    iz += sz;
                }

                continue;
            }

            clear = false;
            if (!slide)
            {
                break;
            }

            if (alongX)
            {
                p.X = borderX - (sx * Inside);
                t.X = p.X;
            }
            else
            {
                p.Y = borderZ - (sz * Inside);
                t.Y = p.Y;
            }
        }

        var x = grid.Origin.X + (p.X * cell);
        var z = grid.Origin.Y + (p.Y * cell);
        reached = new Vector3(x, grid.HeightAt(span, x, z), z);
        reachedSpan = span;
        return clear;
    }
}
