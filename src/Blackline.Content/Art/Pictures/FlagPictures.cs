/*
 * Paints one 96 by 64 flag for each country id and adds it to the atlas as `flag_{id}`. `AddAll`
 * creates the canvas, `Draw` picks the design by id, and a thin dark edge goes on last. Most
 * designs combine the helpers `Bands`, `Stripes` and `NordicCross` with a few shapes on top; the
 * more involved ones have a method of their own. Fills are laid over each other, so their order
 * within a case matters.
 */
using System.Numerics;
using Blackline.Engine.UI;
using Blackline.Content.Tables;
using static Blackline.Engine.UI.Shapes;

namespace Blackline.Content.Art.Pictures;

/// <summary>Country flags drawn from simple shapes (bands, crosses, discs, stars), indexed by flag id as <see cref="Countries"/> names them.</summary>
internal static class FlagPictures
{
    /// <summary>
    /// Follows the country table, so a country added there gets a flag entry here even before
    /// `Draw` has a case for it.
    /// </summary>
    public static int Count => Countries.Count;
    private const int W = 96;
    private const int H = 64;

    private static readonly Vector4 Red = Paint.Hex(0xc8102e);
    private static readonly Vector4 Blue = Paint.Hex(0x1d4e9e);
    private static readonly Vector4 Navy = Paint.Hex(0x0b2a5b);
    private static readonly Vector4 Green = Paint.Hex(0x138a36);
    private static readonly Vector4 Yellow = Paint.Hex(0xf7c600);
    /// <summary>
    /// Slightly grey, unlike the pure `Paint.White` used for tintable widgets; flags carry their
    /// own colours.
    /// </summary>
    private static readonly Vector4 White = Paint.Hex(0xf5f5f5);
    private static readonly Vector4 Black = Paint.Hex(0x1b1b1b);
    private static readonly Vector4 Orange = Paint.Hex(0xee7d1a);
    private static readonly Vector4 Sky = Paint.Hex(0x5aa9e6);
    private static readonly Vector4 Maroon = Paint.Hex(0x7b1f2b);
    private static readonly Vector4 Gold = Paint.Hex(0xc09300);
    private static readonly Vector4 Saffron = Paint.Hex(0xff9933);
    private static readonly Vector4 Olive = Paint.Hex(0x6b5a1e);

    public static void AddAll(PictureAtlasBuilder atlas)
    {
        for (var id = 0; id < Count; id++)
        {
            var c = new PictureCanvas(W, H);
            Draw(c, id);
            // Painted after the design, so the edge stays visible whatever the flag's colours,
            // even on a white field.
            c.Stroke(Box(0, 0, W, H), 2f, Paint.Hex(0x000000, 0.35f));
            atlas.Add($"flag_{id}", c);
        }
    }

    /// <summary>
    /// Case numbers are positions in the country table: reordering that table without these cases
    /// would give countries the wrong flags. An id without a case gets the red, white and light
    /// blue bands of `default`, not an error.
    /// </summary>
    private static void Draw(PictureCanvas c, int id)
    {
        switch (id)
        {
            case 0: Bands(c, horizontal: true, Red, White, Blue); break;
            case 1: Bands(c, horizontal: false, Green, White, Orange); break;
            case 2: NordicCross(c, Blue, Yellow); break;
            case 3: c.Fill(Full, White); c.Fill(Circle(48, 32, 17), Red); break;
            case 4: Bands(c, horizontal: true, Black, Red, Yellow); break;
            case 5: Bands(c, horizontal: false, Green, White, Red); break;
            case 6: Bands(c, horizontal: false, Blue, White, Red); break;
            case 7: UnitedKingdom(c); break;
            case 8: c.Fill(Full, Red); c.Fill(Union(Box(42, 12, 12, 40), Box(28, 26, 40, 12)), White); break;
            // Thirteen stripes are 4.92 high each, so the box of 34 covers almost exactly the
            // first seven (34.5). The 4 by 3 stars, centred from (6, 6) to (36, 26), stay inside
            // it.
            case 9: Stripes(c, 13, Red, White); c.Fill(Box(0, 0, 42, 34), Navy); StarField(c, 4, 3, 6f, 6f, 10f, 10f, 2.6f); break;
            case 10: Bands(c, horizontal: true, Red, White); break;
            case 11: Bands(c, horizontal: true, White, Red); break;
            case 12: Bands(c, horizontal: true, Blue, Yellow); break;
            case 13: NordicCross(c, Red, White); break;
            // The white cross is 14 wide and the navy one 6, both centred on (32, 32), which
            // leaves a white edge of 4 on each side.
            case 14: NordicCross(c, Red, White, 14f); c.Fill(Union(Box(29, 0, 6, H), Box(0, 29, W, 6)), Navy); break;
            case 15: NordicCross(c, White, Navy); break;
            case 16: Bands(c, horizontal: true, Red, White, Red); break;
            case 17: Bands(c, horizontal: true, Red, White, Green); break;
            case 18: Bands(c, horizontal: true, White, Blue, Red); break;
            case 19: Bands(c, horizontal: false, Black, Yellow, Red); break;
            case 20: Bands(c, horizontal: false, Blue, Yellow, Red); break;
            case 21: Bands(c, horizontal: true, White, Green, Red); break;
            case 22: Bands(c, horizontal: true, Blue, Black, White); break;
            case 23: Bands(c, horizontal: true, Yellow, Green, Red); break;
            case 24: Bands(c, horizontal: false, Green, White, Green); break;
            case 25: Bands(c, horizontal: false, Red, White, Red); break;
            // Naming a colour twice in a row makes one band of double width: four bands of 24 put
            // white from x = 24 to 72. Cases 41, 43 and 52 use the same trick with horizontal
            // bands.
            case 26: Bands(c, horizontal: false, Red, White, White, Red); c.Fill(Union(Star(48, 30, 15, 7, 7), Box(46, 36, 4, 14)), Red); break;
            case 27: Bands(c, horizontal: false, Green, White, Red); c.Fill(Ring(48, 32, 8, 3), Olive); c.Fill(Circle(48, 32, 3), Olive); break;
            case 28: c.Fill(Full, Red); c.Fill(Star(18, 17, 11, 4.4f), Yellow); StarArc(c); break;
            case 29: c.Fill(Full, Red); c.Fill(Star(48, 34, 20, 8), Yellow); break;
            // A crescent is a disc minus a smaller disc shifted to the right: here 8 thick at the
            // left and open at the right, where the smaller disc reaches past the larger one.
            case 30: c.Fill(Full, Red); c.Fill(Circle(38, 32, 16).Subtract(Circle(43, 32, 13)), White); c.Fill(Star(60, 32, 8, 3.2f).Rotate(-18f, 60, 32), White); break;
            case 31: Stripes(c, 9, Blue, White); c.Fill(Box(0, 0, 36, 36), Blue); c.Fill(Union(Box(14, 0, 8, 36), Box(0, 14, 36, 8)), White); break;
            // Nine stripes are 7.11 high, so the square of 36 covers about the first five (35.6).
            case 32: Bands(c, horizontal: true, Saffron, White, Green); c.Fill(Ring(48, 32, 8, 2), Navy); c.Fill(Circle(48, 32, 2), Navy); break;
            case 33: Bands(c, horizontal: true, Sky, White, Sky); c.Fill(Circle(48, 32, 7), Yellow); break;
            case 34: c.Fill(Full, Green); c.Fill(Polygon(48, 6, 88, 32, 48, 58, 8, 32), Yellow); c.Fill(Circle(48, 32, 14), Navy); c.Fill(Line(35, 28, 61, 34, 3), White); break;
            // Yellow is the whole field and stays visible in the upper half. The blue band is 16.5
            // high to run half a pixel under the red one, so no yellow shows at the seam.
            case 35: c.Fill(Full, Yellow); c.Fill(Box(0, 32, W, 16.5f), Blue); c.Fill(Box(0, 48, W, 16), Red); break;
            case 36: Korea(c); break;
            case 37: c.Fill(Full, White); c.Fill(Union(Box(0, 6, W, 8), Box(0, 50, W, 8)), Blue); c.Fill(Union(Polygon(48, 18, 60, 39, 36, 39), Polygon(48, 46, 36, 25, 60, 25)).Outline(3f), Blue); break;
            case 38: Bands(c, horizontal: true, White, Red); c.Fill(Polygon(0, 0, 46, 32, 0, H), Blue); break;
            case 39: Bands(c, horizontal: true, Blue, Red); c.Fill(Polygon(0, 0, 52, 32, 0, H), White); c.Fill(Circle(16, 32, 6), Yellow); break;
            case 40: Bands(c, horizontal: true, White, Red); c.Fill(Box(0, 0, 32, 32), Blue); c.Fill(Star(16, 16, 9, 3.6f), White); break;
            case 41: Bands(c, horizontal: true, Red, White, Navy, Navy, White, Red); break;
            case 42: Bands(c, horizontal: true, Red, White, Black); c.Fill(Circle(48, 32, 6), Gold); break;
            case 43: Bands(c, horizontal: true, Red, Yellow, Yellow, Red); break;
            // The ring is centred on x = 38, where green meets red, so it has to follow both
            // fields.
            case 44: c.Fill(Full, Red); c.Fill(Box(0, 0, 38, H), Green); c.Fill(Ring(38, 32, 12, 3), Yellow); c.Fill(Circle(38, 32, 7), Red); break;
            case 45: NordicCross(c, Blue, White, 16f); c.Fill(Union(Box(30, 0, 6, H), Box(0, 29, W, 6)), Red); break;
            case 46: Jamaica(c); break;
            case 47: c.Fill(Full, Green); c.Fill(Box(0, 0, 24, H), White); c.Fill(Circle(58, 32, 16).Subtract(Circle(63, 28, 14)), White); c.Fill(Star(66, 26, 7, 2.8f), White); break;
            case 48: c.Fill(Full, Green); c.Fill(Circle(42, 32, 18), Red); break;
            case 49: Bands(c, horizontal: true, Red, Yellow, Green); c.Fill(Star(48, 33, 10, 4), Black); break;
            case 50: c.Fill(Full, Red); c.Fill(Star(48, 33, 17, 6.5f).Outline(3f), Green); break;
            case 51: c.Fill(Full, Red); c.Fill(Circle(48, 32, 18), White); c.Fill(Circle(48, 32, 12).Subtract(Circle(52, 32, 10)), Red); c.Fill(Star(53, 32, 6, 2.4f), Red); break;
            case 52: Bands(c, horizontal: true, Red, Blue, Blue, Red); c.Fill(Circle(48, 32, 10), White); break;
            case 53: c.Fill(Full, Maroon); c.Fill(Box(0, 26, W, 12), White); break;
            case 54: Bands(c, horizontal: true, Red, Blue, Orange); break;
            case 55: Bands(c, horizontal: true, Red, Yellow, Green); c.Fill(Box(0, 0, W, 2), Red); c.Fill(Ring(48, 32, 5, 2), Olive); break;
            default: Bands(c, horizontal: true, Red, White, Sky); break;
        }
    }

    /// <summary>
    /// Builds a new shape on each access; it covers the canvas exactly and serves as the field
    /// under other shapes.
    /// </summary>
    private static Sdf Full => Box(0, 0, W, H);

    /// <summary>
    /// Splits the flag into equal bands, top to bottom when `horizontal`, otherwise left to right.
    /// The cast to float keeps the fraction: three bands in 64 pixels are 21.33 high, where integer
    /// division would give 21 and leave a row unpainted.
    /// </summary>
    private static void Bands(PictureCanvas c, bool horizontal, params Vector4[] colours)
    {
        var n = colours.Length;
        for (var i = 0; i < n; i++)
        {
            // Each band reaches half a pixel into the next, which is painted over it, so the
            // canvas does not show through at the joins. The last one's excess falls outside the
            // picture.
            var band = horizontal
                ? Box(0, i * (float)H / n, W, ((float)H / n) + 0.5f)
                : Box(i * (float)W / n, 0, ((float)W / n) + 0.5f, H);
            c.Fill(band, colours[i]);
        }
    }

    /// <summary>
    /// Alternates the two colours from the top, starting with `a`; an odd `count` therefore also
    /// ends with `a`. The half pixel of overlap closes the joins as in `Bands`.
    /// </summary>
    private static void Stripes(PictureCanvas c, int count, Vector4 a, Vector4 b)
    {
        var height = (float)H / count;
        for (var i = 0; i < count; i++)
        {
            c.Fill(Box(0, i * height, W, height + 0.5f), i % 2 == 0 ? a : b);
        }
    }

    /// <summary>
    /// Both arms are centred on 32, which is half the height but only a third of the width, so the
    /// cross sits left of the middle. The default width of 12 spans 26 to 38 on both axes.
    /// </summary>
    private static void NordicCross(PictureCanvas c, Vector4 field, Vector4 cross, float width = 12f)
    {
        c.Fill(Full, field);
        var x = 32f - (width / 2f);
        c.Fill(Union(Box(x, 0, width, H), Box(0, 32f - (width / 2f), W, width)), cross);
    }

    /// <summary>
    /// The diagonals must come first, since the upright cross covers them where they meet. Each red
    /// shape lies centred on a wider white one, leaving white edges of 4 on the diagonals and 3 on
    /// the cross.
    /// </summary>
    private static void UnitedKingdom(PictureCanvas c)
    {
        c.Fill(Full, Navy);
        c.Fill(Union(Line(0, 0, W, H, 12), Line(0, H, W, 0, 12)), White);
        c.Fill(Union(Line(0, 0, W, H, 4), Line(0, H, W, 0, 4)), Red);
        c.Fill(Union(Box(40, 0, 16, H), Box(0, 24, W, 16)), White);
        c.Fill(Union(Box(43, 0, 10, H), Box(0, 27, W, 10)), Red);
    }

    /// <summary>
    /// Places stars on a regular grid; `x0`, `y0` is the centre of the first one, and `dx`, `dy`
    /// are the distances between centres.
    /// </summary>
    private static void StarField(PictureCanvas c, int columns, int rows, float x0, float y0, float dx, float dy, float radius)
    {
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                c.Fill(Star(x0 + (x * dx), y0 + (y * dy), radius, radius * 0.4f), White);
            }
        }
    }

    private static void StarArc(PictureCanvas c)
    {
        // Pairs of x and y for four star centres, curving around the right side of the large star.
        // The loop reads two values at a time, so the length must stay even.
        ReadOnlySpan<float> at = [32, 7, 38, 13, 38, 21, 32, 27];
        for (var i = 0; i < at.Length; i += 2)
        {
            c.Fill(Star(at[i], at[i + 1], 3.5f, 1.4f), Yellow);
        }
    }

    private static void Korea(PictureCanvas c)
    {
        c.Fill(Full, White);
        c.Fill(Circle(48, 32, 15), Blue);
        // Recolours part of the blue disc instead of drawing two halves. The dividing line runs
        // through (48, 32), the disc's centre, so the halves are equal and tilted.
        c.Fill(Circle(48, 32, 15).Intersect(HalfPlane(new Vector2(33, 28), new Vector2(63, 36))), Red);
        c.Fill(Union(Line(14, 10, 24, 20, 6), Line(72, 44, 82, 54, 6), Line(72, 20, 82, 10, 6), Line(14, 54, 24, 44, 6)), Black);
    }

    private static void Jamaica(PictureCanvas c)
    {
        c.Fill(Full, Green);
        // The two triangles meet at the centre and leave green above and below; the yellow
        // diagonals go on last and cover the edges between the colours.
        c.Fill(Union(Polygon(0, 0, 48, 32, 0, H), Polygon(W, 0, 48, 32, W, H)), Black);
        c.Fill(Union(Line(0, 0, W, H, 9), Line(0, H, W, 0, 9)), Yellow);
    }
}
