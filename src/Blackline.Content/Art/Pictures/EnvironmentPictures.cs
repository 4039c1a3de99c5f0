/*
 * Paints five landscape cards of 192 by 108 and adds them to the atlas as `env_0` to `env_4`. Each
 * scene method starts from `Sky`, which creates the canvas, then paints from the far background to
 * the foreground, so later fills hide earlier ones. Positions and colours are constants or come
 * from loop counters, so the cards are the same on each run.
 */
using Blackline.Engine.UI;
using static Blackline.Engine.UI.Shapes;

namespace Blackline.Content.Art.Pictures;

/// <summary>Small landscape cards for battleground and environment pickers, indexed by environment id.</summary>
internal static class EnvironmentPictures
{
    /// <summary>
    /// Kept by hand in step with the `atlas.Add` calls below.
    /// </summary>
    public const int Count = 5;
    private const int W = 192;
    private const int H = 108;

    public static void AddAll(PictureAtlasBuilder atlas)
    {
        atlas.Add("env_0", Desert());
        atlas.Add("env_1", City());
        atlas.Add("env_2", Snow());
        atlas.Add("env_3", Forest());
        atlas.Add("env_4", Warehouse());
    }

    /// <summary>
    /// The gradient ends at 70% of the height, y = 75.6, near where the ground shapes take over.
    /// </summary>
    private static PictureCanvas Sky(uint top, uint bottom)
    {
        var c = new PictureCanvas(W, H);
        c.Fill(Box(-1, -1, W + 2, H + 2), Paint.Vertical(Paint.Hex(top), Paint.Hex(bottom), 0, H * 0.7f));
        return c;
    }

    private static PictureCanvas Desert()
    {
        var c = Sky(0x4a90d9, 0xf3d9a4);
        c.Fill(Circle(150, 26, 12), Paint.Hex(0xfff4c2));
        c.Fill(Polygon(0, 70, 40, 50, 90, 66, 140, 44, 192, 62, 192, 108, 0, 108), Paint.Hex(0xc99a5b));
        c.Fill(Polygon(0, 86, 60, 74, 120, 88, 192, 76, 192, 108, 0, 108), Paint.Hex(0xe0b878));
        c.Fill(Box(30, 62, 22, 18, 1), Paint.Hex(0x9a7448));
        c.Fill(Box(36, 56, 10, 8, 1), Paint.Hex(0x9a7448));
        return c;
    }

    private static PictureCanvas City()
    {
        var c = Sky(0x1e2a4a, 0xe07b39);
        // Eight buildings at a pitch of 24 fill the width of 192; a width of 22 leaves 2 pixels of
        // sky between them.
        int[] heights = [40, 62, 30, 74, 50, 36, 66, 44];
        for (var i = 0; i < heights.Length; i++)
        {
            var x = i * 24;
            c.Fill(Box(x, H - heights[i] - 14, 22, heights[i] + 14), Paint.Hex(0x23262e));
            // Windows start 6 below the roof and stop before y = 90, which keeps them clear of the
            // ground strip at 96. For the first building, height 40, the rows are 60, 70 and 80:
            // the left column is bright only at 60, the right one at 60 and 80.
            for (var wy = H - heights[i] - 8; wy < H - 18; wy += 10)
            {
                c.Fill(Box(x + 4, wy, 4, 4), Paint.Hex(0xffd27f, (wy + i) % 3 == 0 ? 0.9f : 0.25f));
                c.Fill(Box(x + 13, wy, 4, 4), Paint.Hex(0xffd27f, (wy + i) % 4 == 0 ? 0.9f : 0.25f));
            }
        }

        c.Fill(Box(0, H - 12, W, 12), Paint.Hex(0x3a3d44));
        return c;
    }

    private static PictureCanvas Snow()
    {
        var c = Sky(0x8fb3d9, 0xe6eef7);
        c.Fill(Polygon(0, 80, 50, 24, 90, 70, 130, 30, 192, 84, 192, 108, 0, 108), Paint.Hex(0x6d7f94));
        // The caps reuse the peak points (50, 24) and (130, 30) of the mountains, so move both
        // together.
        c.Fill(Union(Polygon(38, 38, 50, 24, 62, 38, 56, 42, 50, 36, 44, 42), Polygon(116, 44, 130, 30, 144, 44, 136, 48, 130, 42, 124, 48)), Paint.White);
        c.Fill(Polygon(0, 90, 70, 78, 140, 92, 192, 82, 192, 108, 0, 108), Paint.Hex(0xf4f8fc));
        return c;
    }

    private static PictureCanvas Forest()
    {
        var c = Sky(0x6fb1e0, 0xcfe8c8);
        for (var i = 0; i < 9; i++)
        {
            var x = 10 + (i * 22);
            // The remainder varies the heights between 40 and 63 without a random source: 40, 57,
            // 50, 43 and so on. Trees are 28 wide at a pitch of 22, so each overlaps its neighbour
            // by 6 at the base.
            var h = 40 + ((i * 17) % 24);
            c.Fill(Polygon(x, H - 14 - h, x + 14, H - 14, x - 14, H - 14), Paint.Hex(i % 2 == 0 ? 0x2e6b34u : 0x24552au));
            c.Fill(Box(x - 2, H - 16, 4, 6), Paint.Hex(0x5b3a1e));
        }

        c.Fill(Box(0, H - 12, W, 12), Paint.Hex(0x4f7a32));
        return c;
    }

    private static PictureCanvas Warehouse()
    {
        var c = Sky(0x101522, 0x2b3245);
        c.Fill(Polygon(10, 50, 96, 26, 182, 50, 182, 100, 10, 100), Paint.Hex(0x3f4656));
        for (var i = 0; i < 7; i++)
        {
            c.Fill(Box(20 + (i * 23), 54, 3, 46), Paint.Hex(0x343a48));
        }

        c.Fill(Box(76, 66, 40, 34), Paint.Hex(0x1c1f27));
        c.Fill(Box(30, 84, 20, 16, 1), Paint.Hex(0x8a6a3a));
        c.Fill(Box(140, 80, 26, 20, 1), Paint.Hex(0x8a6a3a));
        // A translucent fill, painted after the wall and ribs so that they show through it.
        c.Fill(Polygon(80, 40, 112, 40, 130, 66, 62, 66), Paint.Hex(0xfff2b0, 0.15f));
        // Wall, ribs, door and crates all end at y = 100, where this floor begins.
        c.Fill(Box(0, 100, W, 8), Paint.Hex(0x22252d));
        return c;
    }
}
