/*
 * Paints the soldier portraits in code and puts them in the atlas as `avatar_0` to `avatar_4`.
 * `AddAll` walks the `Looks` table, `Portrait` paints one row of it, and `DrawHeadgear` adds the
 * part that differs by gear. Shapes are painted back to front on a 128-pixel square with y growing
 * downwards, so the order of the fills decides what stays visible.
 */
using System.Numerics;
using Blackline.Engine.UI;
using static Blackline.Engine.UI.Shapes;

namespace Blackline.Content.Art.Pictures;

/// <summary>Five soldier portraits on round backgrounds, indexed by avatar id.</summary>
internal static class AvatarPictures
{
    /// <summary>
    /// Must equal the number of rows in `Looks`: a larger value makes `AddAll` index past the end,
    /// a smaller one leaves portraits out.
    /// </summary>
    public const int Count = 5;
    private const int Size = 128;

    /// <summary>
    /// The row index is the avatar id, so reordering rows changes which face an id shows.
    /// </summary>
    private static readonly (uint Background, uint Skin, uint Uniform, Headgear Gear)[] Looks =
    [
        (0x2f5d8a, 0xe0ac69, 0x4b5320, Headgear.Helmet),
        (0x8a2f2f, 0x8d5524, 0x2e3b4e, Headgear.Beret),
        (0x3d7a3d, 0xf1c27d, 0x5b4a3a, Headgear.Cap),
        (0x5a4a8a, 0xc68642, 0x1f1f1f, Headgear.Balaclava),
        (0x8a6d2f, 0xffdbac, 0x3b5b6b, Headgear.Headset),
    ];

    private enum Headgear
    {
        Helmet,
        Beret,
        Cap,
        Balaclava,
        Headset,
    }

    public static void AddAll(PictureAtlasBuilder atlas)
    {
        for (var id = 0; id < Count; id++)
        {
            atlas.Add($"avatar_{id}", Portrait(Looks[id]));
        }
    }

    private static PictureCanvas Portrait((uint Background, uint Skin, uint Uniform, Headgear Gear) look)
    {
        var c = new PictureCanvas(Size, Size);
        var frame = Circle(64, 64, 62);
        var background = Paint.Hex(look.Background);
        c.Fill(frame, Paint.Radial(background.Shade(-0.3f), background.Shade(0.4f), 64, 40, 90));

        var skin = Paint.Hex(look.Skin);
        var uniform = Paint.Hex(look.Uniform);
        // The shoulders run to y = 152, past the picture, which hides their lower rounded corners;
        // intersecting with `frame` keeps them inside the disc.
        c.Fill(Box(18, 92, 92, 60, 30).Intersect(frame), Paint.Vertical(uniform.Shade(-0.2f), uniform.Shade(0.3f), 92, 128));
        c.Fill(Polygon(52, 92, 76, 92, 64, 110).Intersect(frame), skin.Shade(0.15f));
        c.Fill(Box(54, 74, 20, 22, 6), skin.Shade(0.2f));
        var head = Box(40, 30, 48, 56, 22);
        c.Fill(head, Paint.Radial(skin.Shade(-0.15f), skin.Shade(0.2f), 56, 48, 50));
        c.Fill(Circle(39, 60, 5), skin.Shade(0.1f));
        c.Fill(Circle(89, 60, 5), skin.Shade(0.1f));

        var eye = Paint.Hex(0x1b1b1b);
        if (look.Gear == Headgear.Balaclava)
        {
            var mask = Paint.Hex(0x262626);
            // The mask is the head grown by 2 to cover its edge, minus a slot from (46, 50) to
            // (82, 62). The eyes, centred at y = 56, fall inside that slot.
            c.Fill(head.Grow(2f).Subtract(Box(46, 50, 36, 12, 6)), mask);
            c.Fill(Union(Circle(39, 60, 6), Circle(89, 60, 6)), mask);
        }
        else
        {
            c.Fill(Line(50, 50, 60, 49, 2.5f), skin.Shade(0.6f));
            c.Fill(Line(68, 49, 78, 50, 2.5f), skin.Shade(0.6f));
            c.Fill(Line(58, 74, 70, 74, 2.5f), skin.Shade(0.45f));
        }

        // Eyes come after the mask or brows, headgear after the face it overlaps, and the rim last
        // so that nothing covers it.
        c.Fill(Union(Circle(55, 56, 3.2f), Circle(73, 56, 3.2f)), eye);
        DrawHeadgear(c, look.Gear, uniform);
        c.Stroke(frame, 3f, Paint.Hex(0xffffff, 0.85f));
        return c;
    }

    private static void DrawHeadgear(PictureCanvas c, Headgear gear, Vector4 uniform)
    {
        switch (gear)
        {
            case Headgear.Helmet:
                // Cutting the circle at y = 46 keeps its upper half, a dome from y = 16; the brim
                // box then covers the flat cut.
                var shell = Circle(64, 46, 30).Intersect(Box(0, 0, 128, 46));
                c.Fill(Union(shell, Box(30, 40, 68, 8, 4)), Paint.Vertical(uniform.Shade(-0.3f), uniform.Shade(0.3f), 16, 48));
                c.Fill(Line(48, 24, 80, 24, 3), uniform.Shade(0.4f));
                break;
            case Headgear.Beret:
                c.Fill(Box(34, 18, 62, 24, 12).Rotate(-8, 64, 30), Paint.Hex(0x7b1f2b));
                c.Fill(Circle(46, 32, 5), Paint.Hex(0xf2c230));
                break;
            case Headgear.Cap:
                c.Fill(Circle(64, 44, 26).Intersect(Box(0, 0, 128, 42)), uniform.Shade(-0.1f));
                c.Fill(Box(60, 36, 44, 8, 4), uniform.Shade(0.2f));
                break;
            case Headgear.Balaclava:
                c.Fill(Box(40, 26, 48, 16, 8), Paint.Hex(0x262626));
                break;
            // Draws the headset, and would also catch a new `Headgear` value that has no case.
            // Cutting the outline at y = 44 leaves only the arch over the head, and the ear cups
            // start at y = 50.
            default:
                c.Fill(Box(38, 20, 52, 40, 22).Outline(5).Intersect(Box(0, 0, 128, 44)), Paint.Hex(0x333333));
                c.Fill(Box(30, 50, 14, 22, 6), Paint.Hex(0x333333));
                c.Fill(Box(84, 50, 14, 22, 6), Paint.Hex(0x333333));
                c.Fill(Line(38, 68, 56, 80, 3), Paint.Hex(0x333333));
                break;
        }
    }
}
