using System.Numerics;
using Blackline.Engine.UI;
using static Blackline.Engine.UI.Shapes;

namespace Blackline.Content.Art.Pictures;

/// <summary>Country flags made of generic patterns (stripes, crosses, discs, stars), indexed by flag id.</summary>
internal static class FlagPictures
{
    public const int Count = 24;
    private const int W = 96;
    private const int H = 64;

    private static readonly Vector4 Red = Paint.Hex(0xc8102e);
    private static readonly Vector4 Blue = Paint.Hex(0x1d4e9e);
    private static readonly Vector4 Navy = Paint.Hex(0x0b2a5b);
    private static readonly Vector4 Green = Paint.Hex(0x138a36);
    private static readonly Vector4 Yellow = Paint.Hex(0xf7c600);
    private static readonly Vector4 White = Paint.Hex(0xf5f5f5);
    private static readonly Vector4 Black = Paint.Hex(0x1b1b1b);
    private static readonly Vector4 Orange = Paint.Hex(0xee7d1a);
    private static readonly Vector4 Sky = Paint.Hex(0x5aa9e6);
    private static readonly Vector4 Maroon = Paint.Hex(0x7b1f2b);

    public static void AddAll(PictureAtlasBuilder atlas)
    {
        for (var id = 0; id < Count; id++)
        {
            var c = new PictureCanvas(W, H);
            Draw(c, id);
            c.Stroke(Box(0, 0, W, H), 2f, Paint.Hex(0x000000, 0.35f));
            atlas.Add($"flag_{id}", c);
        }
    }

    private static void Draw(PictureCanvas c, int id)
    {
        switch (id)
        {
            case 0: Bands(c, horizontal: true, Red, White, Blue); break;
            case 1: Bands(c, horizontal: false, Green, White, Orange); break;
            case 2: NordicCross(c, Blue, Yellow); break;
            case 3: c.Fill(Full, White); c.Fill(Circle(48, 32, 17), Red); break;
            case 4: Bands(c, horizontal: true, Black, Red, Yellow); break;
            case 5: c.Fill(Full, Green); c.Fill(Polygon(0, H, W, 0, W, H), Yellow); break;
            case 6: Bands(c, horizontal: true, Blue, White, Green); c.Fill(Polygon(0, 0, 40, 32, 0, H), Red); break;
            case 7: c.Fill(Full, Navy); c.Fill(Union(Line(0, 0, W, H, 12), Line(0, H, W, 0, 12)), White); break;
            case 8: c.Fill(Full, Red); c.Fill(Union(Box(42, 12, 12, 40), Box(28, 26, 40, 12)), White); break;
            case 9: Stripes(c, 7, Red, White); c.Fill(Box(0, 0, 42, 28), Navy); c.Fill(Star(21, 14, 10, 4), White); break;
            case 10: Bands(c, horizontal: true, White, Red); break;
            case 11: Bands(c, horizontal: false, Green, Red); break;
            case 12: c.Fill(Full, Sky); c.Fill(Ring(48, 32, 16, 5), White); c.Fill(Circle(48, 32, 6), White); break;
            case 13: Bands(c, horizontal: true, Black, White, Green); c.Fill(Polygon(0, 0, 36, 32, 0, H), Red); break;
            case 14: Stripes(c, 5, Blue, White); break;
            case 15: c.Fill(Full, Green); c.Fill(Circle(40, 32, 18), Red); break;
            case 16: c.Fill(Full, White); c.Fill(Box(0, 0, 48, 32), Red); c.Fill(Box(48, 32, 48, 32), Red); break;
            case 17: c.Fill(Full, Blue); c.Fill(Line(-4, H + 4, W + 4, -4, 16), Yellow); c.Fill(Line(-4, H + 4, W + 4, -4, 6), Black); break;
            case 18: c.Fill(Full, Maroon); c.Fill(Box(10, 10, 76, 44), White); c.Fill(Star(48, 33, 14, 6), Maroon); break;
            case 19: c.Fill(Full, Red); c.Fill(Star(48, 34, 20, 8), Yellow); break;
            case 20: Bands(c, horizontal: false, Blue, Yellow, Red); c.Fill(Circle(48, 32, 9), Green); break;
            case 21: Bands(c, horizontal: true, Red, White); c.Fill(Polygon(W, 0, 56, 32, W, H), Blue); break;
            case 22: Sun(c); break;
            default: Checker(c, Orange, White); break;
        }
    }

    private static Sdf Full => Box(0, 0, W, H);

    private static void Bands(PictureCanvas c, bool horizontal, params Vector4[] colours)
    {
        var n = colours.Length;
        for (var i = 0; i < n; i++)
        {
            var band = horizontal
                ? Box(0, i * (float)H / n, W, ((float)H / n) + 0.5f)
                : Box(i * (float)W / n, 0, ((float)W / n) + 0.5f, H);
            c.Fill(band, colours[i]);
        }
    }

    private static void Stripes(PictureCanvas c, int count, Vector4 a, Vector4 b)
    {
        var height = (float)H / count;
        for (var i = 0; i < count; i++)
        {
            c.Fill(Box(0, i * height, W, height + 0.5f), i % 2 == 0 ? a : b);
        }
    }

    private static void NordicCross(PictureCanvas c, Vector4 field, Vector4 cross)
    {
        c.Fill(Full, field);
        c.Fill(Union(Box(26, 0, 12, H), Box(0, 26, W, 12)), cross);
    }

    private static void Sun(PictureCanvas c)
    {
        c.Fill(Full, Sky);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            c.Fill(Line(48, 32, 48 + (26 * MathF.Cos(a)), 32 + (26 * MathF.Sin(a)), 4), Yellow);
        }

        c.Fill(Circle(48, 32, 12), Yellow);
    }

    private static void Checker(PictureCanvas c, Vector4 a, Vector4 b)
    {
        const int Columns = 6, Rows = 4;
        for (var y = 0; y < Rows; y++)
        {
            for (var x = 0; x < Columns; x++)
            {
                c.Fill(Box(x * 16f, y * 16f, 16.5f, 16.5f), (x + y) % 2 == 0 ? a : b);
            }
        }
    }
}
