/*
 * Turns a list of obstacles into a NavGrid in fixed stages that share one column number, cz *
 * width + cx. CollectFloors fills a NavFloorSet, LinkCardinals gives each floor four links into
 * that set, and BorderDistance measures along those links. Compact then drops floors too near an
 * edge and renumbers the rest, so indexes before it refer to the floor set and indexes after it to
 * the grid's spans. Nothing is kept between builds.
 */
using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>
/// Builds walkable ground from solid boxes: samples each column's solid intervals, keeps the tops with
/// head room for the agent and a gentle enough slope, links neighbours within a step, then pulls the
/// edges in by the agent's radius.
/// </summary>
public static class NavGridBuilder
{
    /// <summary>
    /// Marks a missing link and, in remap, a dropped floor; NavGrid.Neighbour hands the same -1 to
    /// its callers.
    /// </summary>
    private const int NoLink = -1;

    public static NavGrid Build(IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(settings.CellSize);
        var cell = settings.CellSize;
        if (!TryBounds(obstacles, out var min, out var max))
        {
            // The start table needs its closing entry even without columns, and a width and depth
            // of 0 make TryCell refuse every point.
            return new NavGrid(settings, Vector2.Zero, 0, 0, [0], [], [], [], [], [], [], []);
        }

        // Rounding up keeps a partly covered last cell, and the minimum of 1 gives bounds without
        // extent a column. A width of 1.0 at cell size 0.4 is 2.5 cells, so 3 columns.
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        var floors = new NavFloorSet(width, depth);
        CollectFloors(obstacles, settings, min, width, depth, floors);
        var links = LinkCardinals(floors, settings, width, depth);
        var distance = BorderDistance(floors, links, width, depth);
        return Compact(floors, links, distance, settings, min, width, depth);
    }

    /// <summary>
    /// Joins the bounds of solids and carves alike on the ground plane, with world Z in the
    /// vectors' Y. An empty list leaves the infinities in place, so the result must be checked
    /// before min and max are used.
    /// </summary>
    private static bool TryBounds(IReadOnlyList<NavObstacle> obstacles, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        foreach (var obstacle in obstacles)
        {
            obstacle.GetBounds(out var lo, out var hi);
            min = Vector2.Min(min, new Vector2(lo.X, lo.Z));
            max = Vector2.Max(max, new Vector2(hi.X, hi.Z));
        }

        return obstacles.Count > 0;
    }

    private static void CollectFloors(IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings, Vector2 origin, int width, int depth, NavFloorSet floors)
    {
        var cell = settings.CellSize;
        var solids = new List<NavSolid>();
        var carves = new List<NavSolid>();
        foreach (var obstacle in obstacles)
        {
            // Carves stay in their own list so that they neither merge with solids nor act as a
            // ceiling; they only veto a finished floor.
            var into = obstacle.Carves ? carves : solids;
            obstacle.GetBounds(out var lo, out var hi);
            var (x0, x1, thinX) = CellsCovered(lo.X, hi.X, origin.X, cell, width);
            var (z0, z1, thinZ) = CellsCovered(lo.Z, hi.Z, origin.Y, cell, depth);
            for (var cz = z0; cz <= z1; cz++)
            {
                // A thin box covers no cell centre, so it is sampled at its own middle, while the
                // interval is still filed under the whole cell.
                var z = thinZ ? (lo.Z + hi.Z) * 0.5f : origin.Y + ((cz + 0.5f) * cell);
                for (var cx = x0; cx <= x1; cx++)
                {
                    var x = thinX ? (lo.X + hi.X) * 0.5f : origin.X + ((cx + 0.5f) * cell);
                    if (obstacle.TryVerticalSpan(x, z, out var bottom, out var top, out var normal))
                    {
                        into.Add(new NavSolid((cz * width) + cx, bottom, top, normal));
                    }
                }
            }
        }

        var columns = width * depth;
        var (sorted, columnStart) = ByColumn(solids, columns);
        var (carved, carveStart) = ByColumn(carves, columns);
        // Slopes are compared as cosines: a flat top has a normal Y of 1, and a limit of 45
        // degrees gives about 0.707, so steeper tops fall below it.
        var minNormalY = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        for (var column = 0; column < columns; column++)
        {
            floors.BeginColumn(column);
            var i = columnStart[column];
            var end = columnStart[column + 1];
            while (i < end)
            {
                // Overlapping boxes make one solid; its floor is the top of the highest of them.
                var top = sorted[i].Top;
                var normal = sorted[i].Normal;
                var j = i + 1;
                // Relies on the order by bottom, and touching counts as overlapping. Solids at 0
                // to 1, 0.5 to 2 and 4 to 5 give a first group with top 2 and ceiling 4, then a
                // second group with top 5 and no ceiling.
                while (j < end && sorted[j].Bottom <= top)
                {
                    // The slope must come from the same solid as the top; on equal tops the
                    // earlier one keeps both.
                    if (sorted[j].Top > top)
                    {
                        top = sorted[j].Top;
                        normal = sorted[j].Normal;
                    }

                    j++;
                }

                var ceiling = j < end ? sorted[j].Bottom : float.PositiveInfinity;
                if (normal.Y >= minNormalY && ceiling - top >= settings.AgentHeight && !Carved(carved, carveStart[column], carveStart[column + 1], top))
                {
                    // Turns the normal into height gained per unit of X and Z, which HeightAt uses
                    // to follow ramps: a normal of (-0.6, 0.8, 0) gives 0.75 along X.
                    floors.Add(top, ceiling, -normal.X / normal.Y, -normal.Z / normal.Y);
                }

                i = j;
            }
        }

        floors.EndColumns();
    }

    /// <summary>A floor at <paramref name="height"/> lies inside one of the column's carving boxes, [first, end).</summary>
    private static bool Carved(NavSolid[] carves, int first, int end, float height)
    {
        // Both ends count as inside, so a carving box resting exactly on the floor still removes
        // it.
        for (var c = first; c < end; c++)
        {
            if (height >= carves[c].Bottom && height <= carves[c].Top)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The solids grouped by column in one counting pass, each column's few then ordered by bottom in place:
    /// linear in the solids, where one sort of them all by column and bottom was not.
    /// </summary>
    private static (NavSolid[] Sorted, int[] ColumnStart) ByColumn(List<NavSolid> solids, int columns)
    {
        var columnStart = new int[columns + 1];
        foreach (var solid in solids)
        {
            // Counting one slot ahead lets the running sum below turn counts into starts: columns
            // with 2, 0 and 1 solids give 0, 2, 2, 3.
            columnStart[solid.Column + 1]++;
        }

        for (var column = 0; column < columns; column++)
        {
            columnStart[column + 1] += columnStart[column];
        }

        var sorted = new NavSolid[solids.Count];
        // The range makes a copy, so write positions can advance while columnStart stays intact
        // for the sort and the caller.
        var next = columnStart[..^1];
        foreach (var solid in solids)
        {
            sorted[next[solid.Column]++] = solid;
        }

        for (var column = 0; column < columns; column++)
        {
            // Insertion sort within the column's own range; the strict comparison leaves solids
            // with equal bottoms in list order.
            for (var i = columnStart[column] + 1; i < columnStart[column + 1]; i++)
            {
                var solid = sorted[i];
                var j = i - 1;
                while (j >= columnStart[column] && sorted[j].Bottom > solid.Bottom)
                {
                    sorted[j + 1] = sorted[j];
                    j--;
                }

                sorted[j + 1] = solid;
            }
        }

        return (sorted, columnStart);
    }

    /// <summary>
    /// The cells whose centres lie within [lo, hi] along one axis. A box thinner than a cell may cover no centre:
    /// it then takes the one cell its middle is in (sampled at that middle), so a thin wall or rail still blocks.
    /// </summary>
    private static (int First, int Last, bool Thin) CellsCovered(float lo, float hi, float origin, float cell, int count)
    {
        // Cell i has its centre at origin + (i + 0.5) * cell, hence the half. With origin 0 and
        // cell 0.4, a box from 0.5 to 0.9 gives 0.75 and 1.75, so first and last are both 1.
        var first = (int)MathF.Ceiling(((lo - origin) / cell) - 0.5f);
        var last = (int)MathF.Floor(((hi - origin) / cell) - 0.5f);
        if (first <= last)
        {
            return (Math.Max(0, first), Math.Min(count - 1, last), false);
        }

        // A box from 0.45 to 0.55 in the same grid gives first 1 and last 0, and its middle picks
        // cell 1. The clamp catches a middle on the grid's far edge, which would floor to count.
        var middle = Math.Clamp((int)MathF.Floor((((lo + hi) * 0.5f) - origin) / cell), 0, count - 1);
        return (middle, middle, true);
    }

    /// <summary>
    /// Stores four links per floor at s * 4 + dir, in the order +X, +Z, -X, -Z. A side off the grid
    /// stays NoLink, which BorderDistance reads as an edge.
    /// </summary>
    private static int[] LinkCardinals(NavFloorSet floors, NavBuildSettings settings, int width, int depth)
    {
        var links = new int[floors.Count * 4];
        Array.Fill(links, NoLink);
        for (var cz = 0; cz < depth; cz++)
        {
            for (var cx = 0; cx < width; cx++)
            {
                floors.Column((cz * width) + cx, out var first, out var end);
                for (var s = first; s < end; s++)
                {
                    for (var dir = 0; dir < 4; dir++)
                    {
                        var nx = cx + NavGrid.DirX[dir];
                        var nz = cz + NavGrid.DirZ[dir];
                        if (nx >= 0 && nz >= 0 && nx < width && nz < depth)
                        {
                            links[(s * 4) + dir] = FindStep(floors, settings, s, (nz * width) + nx);
                        }
                    }
                }
            }
        }

        return links;
    }

    /// <summary>
    /// Picks the floor in the neighbouring column that is closest in height and has head room, or
    /// NoLink.
    /// </summary>
    private static int FindStep(NavFloorSet floors, NavBuildSettings settings, int s, int column)
    {
        floors.Column(column, out var first, out var end);
        var best = NoLink;
        var bestRise = settings.StepHeight;
        for (var t = first; t < end; t++)
        {
            var rise = MathF.Abs(floors.Height[t] - floors.Height[s]);
            // The opening shared by both floors is what the agent passes through. A floor at 0
            // under a ceiling of 2, beside one at 0.3 under open sky, leaves 1.7, too low for a
            // height of 1.8.
            var room = MathF.Min(floors.Ceiling[t], floors.Ceiling[s]) - MathF.Max(floors.Height[t], floors.Height[s]);
            // A rise of exactly StepHeight still links, and a tie goes to the later, higher floor.
            if (rise <= bestRise && room >= settings.AgentHeight)
            {
                best = t;
                bestRise = rise;
            }
        }

        return best;
    }

    /// <summary>Chamfer distance (2 per cell, 3 per diagonal) from each floor to the nearest edge of walkable ground.</summary>
    private static ushort[] BorderDistance(NavFloorSet floors, int[] links, int width, int depth)
    {
        var distance = new ushort[floors.Count];
        for (var s = 0; s < floors.Count; s++)
        {
            // One missing side makes a floor an edge with distance 0; the others start at the
            // maximum and are only ever lowered.
            var border = links[s * 4] < 0 || links[(s * 4) + 1] < 0 || links[(s * 4) + 2] < 0 || links[(s * 4) + 3] < 0;
            distance[s] = border ? (ushort)0 : ushort.MaxValue;
        }

        for (var cz = 0; cz < depth; cz++)
        {
            for (var cx = 0; cx < width; cx++)
            {
                floors.Column((cz * width) + cx, out var first, out var end);
                for (var s = first; s < end; s++)
                {
                    // These two calls look at -X, -X-Z, -Z and +X-Z, all columns this pass has
                    // already visited, so distances spread across the grid in one sweep.
                    Relax(distance, links, s, 2, 3);
                    Relax(distance, links, s, 3, 0);
                }
            }
        }

        for (var cz = depth - 1; cz >= 0; cz--)
        {
            for (var cx = width - 1; cx >= 0; cx--)
            {
                floors.Column((cz * width) + cx, out var first, out var end);
                for (var s = end - 1; s >= first; s--)
                {
                    // The mirrored sweep looks at +X, +X+Z, +Z and -X+Z, so it must run in reverse
                    // order to read updated values.
                    Relax(distance, links, s, 0, 1);
                    Relax(distance, links, s, 1, 2);
                }
            }
        }

        return distance;
    }

    /// <summary>
    /// Lowers a floor's distance through its neighbour in dir and through the diagonal floor
    /// reached by going on from there in turn. Without the straight link the diagonal is not tried.
    /// </summary>
    private static void Relax(ushort[] distance, int[] links, int s, int dir, int turn)
    {
        var a = links[(s * 4) + dir];
        if (a < 0)
        {
            return;
        }

        // The sum is an int, so adding to ushort.MaxValue does not wrap, and Min brings it back
        // into range before the cast.
        distance[s] = (ushort)Math.Min(distance[s], distance[a] + 2);
        var diagonal = links[(a * 4) + turn];
        if (diagonal >= 0)
        {
            distance[s] = (ushort)Math.Min(distance[s], distance[diagonal] + 3);
        }
    }

    private static NavGrid Compact(NavFloorSet floors, int[] links, ushort[] distance, NavBuildSettings settings, Vector2 origin, int width, int depth)
    {
        // A floor's centre lies half a cell inside its edge; keep it when that leaves the agent's radius free.
        var remap = new int[floors.Count];
        var count = 0;
        for (var s = 0; s < floors.Count; s++)
        {
            // Two units of distance make one cell. With radius and cell size both 0.4, an edge
            // floor has 0.2 clear and is dropped, while a distance of 2 gives 0.6 and stays.
            var clearance = ((distance[s] * 0.5f) + 0.5f) * settings.CellSize;
            // Numbering kept floors in their old order keeps each column's spans together and
            // lowest first, as the start table requires.
            remap[s] = clearance >= settings.AgentRadius ? count++ : NoLink;
        }

        var columnStart = new int[(width * depth) + 1];
        var height = new float[count];
        var gradientX = new float[count];
        var gradientZ = new float[count];
        var cellX = new int[count];
        var cellZ = new int[count];
        for (var column = 0; column < width * depth; column++)
        {
            floors.Column(column, out var first, out var end);
            var kept = 0;
            for (var s = first; s < end; s++)
            {
                var k = remap[s];
                if (k < 0)
                {
                    continue;
                }

                height[k] = floors.Height[s];
                gradientX[k] = floors.GradientX[s];
                gradientZ[k] = floors.GradientZ[s];
                cellX[k] = column % width;
                cellZ[k] = column / width;
                kept++;
            }

            // A column that lost all its floors repeats the previous start and so reads as an
            // empty range.
            columnStart[column + 1] = columnStart[column] + kept;
        }

        // Regions are labelled from the links between kept floors, so a dropped floor cannot join
        // two areas.
        var neighbours = LinkAll(floors.Count, links, remap, count);
        var region = NavRegions.Label(neighbours, count);
        return new NavGrid(settings, origin, width, depth, columnStart, height, gradientX, gradientZ, cellX, cellZ, neighbours, region);
    }

    /// <summary>Eight-way links between kept floors; a diagonal needs both of its corner paths open.</summary>
    private static int[] LinkAll(int floorCount, int[] links, int[] remap, int count)
    {
        var neighbours = new int[count * 8];
        Array.Fill(neighbours, NoLink);
        for (var s = 0; s < floorCount; s++)
        {
            var k = remap[s];
            if (k < 0)
            {
                continue;
            }

            for (var dir = 0; dir < 4; dir++)
            {
                var t = links[(s * 4) + dir];
                // If the neighbour was dropped, remap already holds NoLink, so the link closes by
                // itself.
                neighbours[(k * 8) + dir] = t >= 0 ? remap[t] : NoLink;
            }

            for (var dir = 4; dir < 8; dir++)
            {
                var xDir = NavGrid.DirX[dir] > 0 ? 0 : 2;
                var zDir = NavGrid.DirZ[dir] > 0 ? 1 : 3;
                var viaX = Follow(links, remap, s, xDir, zDir);
                var viaZ = Follow(links, remap, s, zDir, xDir);
                // Both ways round the corner must end on the same floor; otherwise one could lead
                // onto a bridge and the other beneath it.
                neighbours[(k * 8) + dir] = viaX >= 0 && viaX == viaZ ? remap[viaX] : NoLink;
            }
        }

        return neighbours;
    }

    /// <summary>
    /// Walks two straight links and fails if either floor on the way was dropped. The result is
    /// still a floor set index, which the caller must remap.
    /// </summary>
    private static int Follow(int[] links, int[] remap, int s, int first, int second)
    {
        var a = links[(s * 4) + first];
        if (a < 0 || remap[a] < 0)
        {
            return NoLink;
        }

        var b = links[(a * 4) + second];
        return b >= 0 && remap[b] >= 0 ? b : NoLink;
    }
}
