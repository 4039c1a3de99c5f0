/*
 * Paints the health kit, coins, medals and locks in full colour, one canvas per picture, and
 * AddAll stores them in the atlas by name. Shapes are filled from back to front, so a later fill
 * hides what it overlaps, and the order of the fills matters. Several shapes are first filled
 * slightly larger in a dark colour, which leaves a thin rim around the real fill. Medal and Lock
 * build their variants from parameters, and both coin pictures share CoinShape.
 */
using System.Numerics;
using Blackline.Engine.UI;
using static Blackline.Engine.UI.Shapes;

namespace Blackline.Content.Art.Pictures;

/// <summary>Health kit, coins, medals and locks.</summary>
internal static class ItemPictures
{
    private static readonly Vector4 Gold = Paint.Hex(0xf2c230);
    private static readonly Vector4 Silver = Paint.Hex(0xc9ced6);
    private static readonly Vector4 Bronze = Paint.Hex(0xc77b3a);

    public static void AddAll(PictureAtlasBuilder atlas)
    {
        atlas.Add("healthkit", HealthKit());
        atlas.Add("coin", Coin());
        atlas.Add("coins", CoinStack());
        atlas.Add("medal_gold", Medal(Gold, Paint.Hex(0xc8102e)));
        atlas.Add("medal_silver", Medal(Silver, Paint.Hex(0x1d4e9e)));
        atlas.Add("medal_bronze", Medal(Bronze, Paint.Hex(0x2e7d32)));
        atlas.Add("lock", Lock(open: false));
        atlas.Add("lock_open", Lock(open: true));
    }

    private static PictureCanvas HealthKit()
    {
        var c = new PictureCanvas(96, 96);
        // The handle comes first so that the body, which starts at y 20, hides its lower side.
        c.Fill(Box(30, 8, 36, 20, 6).Outline(6), Paint.Hex(0x8a1010));
        var body = Box(8, 20, 80, 66, 10);
        c.Fill(body.Grow(1.5f), Paint.Hex(0x4a0606));
        c.Fill(body, Paint.Vertical(Paint.Hex(0xe53935), Paint.Hex(0x9c1414), 20, 86));
        c.Fill(Box(10, 22, 76, 10, 6), Paint.Hex(0xffffff, 0.18f));
        c.Fill(Union(Box(40, 32, 16, 44, 2), Box(26, 46, 44, 16, 2)), Paint.White);
        return c;
    }

    private static PictureCanvas Coin()
    {
        var c = new PictureCanvas(64, 64);
        CoinShape(c, 32, 32, 29);
        return c;
    }

    private static PictureCanvas CoinStack()
    {
        var c = new PictureCanvas(96, 96);
        for (var i = 0; i < 4; i++)
        {
            // Runs from the bottom coin up: the tops lie at y 70, 62, 54 and 46. At 14 high and 8
            // apart, each coin covers the upper 6 pixels of the one below.
            var y = 78 - (i * 8);
            c.Fill(Box(14, y - 8, 52, 14, 7).Grow(1f), Paint.Hex(0x7a5a00));
            c.Fill(Box(14, y - 8, 52, 14, 7), Paint.Vertical(Gold, Gold.Shade(0.35f), y - 8, y + 6));
        }

        CoinShape(c, 64, 40, 26);
        return c;
    }

    /// <summary>
    /// Draws onto the caller's canvas, with details in proportion to r; only the rim of 1.5 and the
    /// star's offset of 1 are fixed. The canvas needs r + 1.5 around the centre: Coin's radius of
    /// 29 takes 30.5 of the 32 available.
    /// </summary>
    internal static void CoinShape(PictureCanvas c, float x, float y, float r)
    {
        c.Fill(Circle(x, y, r + 1.5f), Paint.Hex(0x7a5a00));
        c.Fill(Circle(x, y, r), Paint.Radial(Paint.Hex(0xffe082), Gold.Shade(0.3f), x - (r * 0.4f), y - (r * 0.4f), r * 1.8f));
        c.Fill(Ring(x, y, r * 0.78f, r * 0.08f), Gold.Shade(0.35f));
        c.Fill(Star(x, y + (r * 0.04f), r * 0.5f, r * 0.22f), Gold.Shade(0.3f));
        // The same star one pixel up and left leaves the darker one showing as a shadow, so it
        // looks raised.
        c.Fill(Star(x - 1, y - 1 + (r * 0.04f), r * 0.5f, r * 0.22f), Paint.Hex(0xfff3c4));
    }

    private static PictureCanvas Medal(Vector4 metal, Vector4 ribbon)
    {
        var c = new PictureCanvas(96, 128);
        c.Fill(Polygon(18, 0, 44, 0, 60, 58, 40, 64), ribbon.Shade(0.25f));
        c.Fill(Polygon(52, 0, 78, 0, 56, 64, 36, 58), ribbon);
        // The stripe is clipped to the front ribbon, whose points are repeated here; change both
        // polygons together or the stripe no longer follows the ribbon's edge.
        c.Fill(Box(58, 0, 6, 30).Intersect(Polygon(52, 0, 78, 0, 56, 64, 36, 58)), Paint.White.WithAlpha(0.5f));
        const float Cx = 48, Cy = 86, R = 34;
        // Painted after the ribbons to cover their lower ends: the disc's top is at y 50, while
        // the ribbons end between 58 and 64.
        c.Fill(Circle(Cx, Cy, R + 2), metal.Shade(0.55f));
        c.Fill(Circle(Cx, Cy, R), Paint.Radial(metal.Shade(-0.5f), metal.Shade(0.25f), Cx - 12, Cy - 12, R * 1.7f));
        c.Fill(Ring(Cx, Cy, R - 6, 2.5f), metal.Shade(0.35f));
        c.Fill(Star(Cx, Cy + 2, 18, 8), metal.Shade(0.35f));
        c.Fill(Star(Cx - 1, Cy, 18, 8), metal.Shade(-0.6f));
        return c;
    }

    private static PictureCanvas Lock(bool open)
    {
        var c = new PictureCanvas(64, 80);
        // A negative lift moves the shackle up. Closed, both legs run from y 20 to 34; open, they
        // start at 10, the left one stops at 16 and hangs free, and the right one grows to 24 long
        // and still ends at 34.
        var lift = open ? -10f : 0f;
        var arc = Box(16, 6 + lift, 32, 44, 16).Outline(7).Intersect(Box(0, 0, 64, 26 + lift));
        var left = Box(12.5f, 20 + lift, 7, open ? 6 : 14);
        var right = Box(44.5f, 20 + lift, 7, 14 - lift);
        var steel = Union(arc, left, right);
        c.Fill(steel.Grow(1.5f), Paint.Hex(0x2b2f33));
        c.Fill(steel, Paint.Vertical(Paint.Hex(0xe0e4e8), Paint.Hex(0x8a939b), 0, 34));
        // Painted after the steel, so its top at y 32 hides the last 2 pixels of any leg that
        // reaches it.
        var body = Box(6, 32, 52, 44, 7);
        c.Fill(body.Grow(1.5f), Paint.Hex(0x5a3d00));
        c.Fill(body, Paint.Vertical(Paint.Hex(0xffd54f), Paint.Hex(0xc79100), 32, 76));
        c.Fill(Union(Circle(32, 50, 6), Polygon(29, 52, 35, 52, 37, 66, 27, 66)), Paint.Hex(0x3e2a00));
        return c;
    }
}
