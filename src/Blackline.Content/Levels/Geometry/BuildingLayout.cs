using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>
/// Cuts a building into wall blocks around its openings, in the building's own frame (ground at y 0, centre at
/// the origin): for each opening, the wall beside it, the lintel above it and, for a window, the sill below it.
/// </summary>
internal static class BuildingLayout
{
    public const float RoofThickness = 0.25f;

    public static List<Block> Walls(BuildingElement b)
    {
        var blocks = new List<Block>();
        var halfX = b.Size.X / 2f;
        var halfZ = b.Size.Z / 2f;
        var t = b.Wall;
        foreach (var side in Enum.GetValues<WallSide>())
        {
            // North and south walls run the full width; east and west fit between them.
            var alongX = side is WallSide.North or WallSide.South;
            var half = alongX ? halfX : halfZ - t;
            var across = (alongX ? halfZ : halfX) - (t / 2f);
            var sign = side is WallSide.North or WallSide.East ? 1f : -1f;
            var openings = b.Openings.Where(o => o.Side == side).OrderBy(o => o.Offset).ToList();
            foreach (var (from, to, bottom, top) in Segments(openings, half, b.Size.Y, side))
            {
                var length = to - from;
                var mid = (from + to) / 2f;
                var centre = alongX
                    ? new Vector3(mid, (bottom + top) / 2f, across * sign)
                    : new Vector3(across * sign, (bottom + top) / 2f, mid);
                var size = alongX ? new Vector3(length, top - bottom, t) : new Vector3(t, top - bottom, length);
                blocks.Add(new Block(centre, size));
            }
        }

        return blocks;
    }

    public static Block Roof(BuildingElement b) =>
        new(new Vector3(0f, b.Size.Y + (RoofThickness / 2f), 0f), new Vector3(b.Size.X, RoofThickness, b.Size.Z));

    /// <summary>Spans of one wall (from, to along it; bottom, top in height) that stay solid.</summary>
    private static IEnumerable<(float From, float To, float Bottom, float Top)> Segments(List<OpeningData> openings, float half, float height, WallSide side)
    {
        var cursor = -half;
        foreach (var o in openings)
        {
            var left = o.Offset - (o.Width / 2f);
            var right = o.Offset + (o.Width / 2f);
            if (left < cursor - 1e-4f || right > half + 1e-4f || o.Width <= 0f || o.Sill < 0f || o.Sill + o.Height > height + 1e-4f)
            {
                throw new LevelFormatException($"an opening in the {side.ToString().ToLowerInvariant()} wall does not fit in it or overlaps another");
            }

            if (left > cursor)
            {
                yield return (cursor, left, 0f, height);
            }

            if (o.Sill > 0f)
            {
                yield return (left, right, 0f, o.Sill);
            }

            if (o.Sill + o.Height < height)
            {
                yield return (left, right, o.Sill + o.Height, height);
            }

            cursor = right;
        }

        if (cursor < half)
        {
            yield return (cursor, half, 0f, height);
        }
    }
}
