/*
 * Paints the button icons as flat silhouettes in one ink and puts them in the picture atlas by
 * name. AddAll, which GamePictures hands to the picture catalogue, composes a shape for each name
 * from circles, boxes, lines and polygons, and Add paints it on a canvas of its own. With a single
 * ink there is no second colour for details, so holes and gaps are cut out of the shape before it
 * is painted. Coordinates are canvas pixels with y running down.
 */
using System.Numerics;
using Blackline.Engine.UI;
using static Blackline.Engine.UI.Shapes;

namespace Blackline.Content.Art.Pictures;

/// <summary>White 96x96 icons for HUD and menu buttons; the image colour tints them.</summary>
internal static class IconPictures
{
    /// <summary>
    /// Sets the canvas only: the shapes use literal coordinates laid out around the centre (48,
    /// 48), so changing this does not scale them.
    /// </summary>
    private const int Size = 96;
    private static readonly Vector4 Ink = Paint.White;

    public static void AddAll(PictureAtlasBuilder atlas)
    {
        Add(atlas, "icon_fire", Bullet());
        Add(atlas, "icon_aim", Union(Ring(48, 48, 28, 6), Line(48, 6, 48, 30, 6), Line(48, 66, 48, 90, 6), Line(6, 48, 30, 48, 6), Line(66, 48, 90, 48, 6), Circle(48, 48, 5)));
        Add(atlas, "icon_jump", Union(Polygon(48, 10, 80, 46, 60, 46, 60, 72, 36, 72, 36, 46, 16, 46), Box(20, 80, 56, 8, 4)));
        Add(atlas, "icon_crouch", Union(Chevron(48, 34, 28, 8, down: true), Chevron(48, 58, 28, 8, down: true), Box(20, 80, 56, 8, 4)));
        Add(atlas, "icon_sprint", Union(Chevron(34, 48, 26, 9, right: true), Chevron(62, 48, 26, 9, right: true)));
        // The subtracted triangle opens a gap in the ring up and right of its centre, and the
        // second polygon is the arrowhead at that gap.
        Add(atlas, "icon_reload", Union(Ring(48, 50, 28, 9).Subtract(Polygon(48, 50, 96, 14, 96, 50)), Polygon(58, 4, 84, 26, 54, 34)));
        Add(atlas, "icon_grenade", GrenadeIcon());
        Add(atlas, "icon_kit", Box(10, 18, 76, 64, 12).Subtract(Union(Box(41, 28, 14, 44, 2), Box(26, 43, 44, 14, 2))));
        Add(atlas, "icon_pause", Union(Box(24, 16, 16, 64, 4), Box(56, 16, 16, 64, 4)));
        Add(atlas, "icon_switch", Union(Polygon(12, 32, 36, 12, 36, 24, 84, 24, 84, 40, 36, 40, 36, 52), Polygon(84, 64, 60, 84, 60, 72, 12, 72, 12, 56, 60, 56, 60, 44)));
        Add(atlas, "icon_melee", Union(Polygon(40, 52, 80, 12, 88, 8, 84, 16, 44, 56), Line(30, 46, 50, 66, 6), Line(22, 74, 38, 58, 9)));
        Add(atlas, "icon_home", Union(Polygon(48, 8, 90, 46, 78, 46, 78, 86, 58, 86, 58, 62, 38, 62, 38, 86, 18, 86, 18, 46, 6, 46)));
        Add(atlas, "icon_back", Polygon(8, 48, 44, 12, 44, 36, 88, 36, 88, 60, 44, 60, 44, 84));
        Add(atlas, "icon_close", Union(Line(20, 20, 76, 76, 14), Line(76, 20, 20, 76, 14)));
        Add(atlas, "icon_check", Union(Line(14, 50, 38, 74, 14), Line(38, 74, 82, 24, 14)));
        Add(atlas, "icon_play", Polygon(26, 12, 82, 48, 26, 84));
        Add(atlas, "icon_star", Star(48, 52, 44, 18));
        Add(atlas, "icon_settings", Gear());
        Add(atlas, "icon_sound", Union(Polygon(8, 36, 26, 36, 50, 14, 50, 82, 26, 60, 8, 60), Ring(50, 48, 22, 6).Intersect(Box(58, 0, 40, 96)), Ring(50, 48, 38, 6).Intersect(Box(64, 0, 40, 96))));
        Add(atlas, "icon_music", Union(Circle(28, 72, 14), Circle(72, 62, 14), Box(36, 14, 8, 60), Box(80, 6, 8, 58), Polygon(36, 14, 88, 4, 88, 18, 36, 28)));
        Add(atlas, "icon_video", Box(6, 20, 84, 56, 12).Subtract(Polygon(38, 32, 64, 48, 38, 64)));
        Add(atlas, "icon_cart", Union(Line(6, 18, 20, 18, 7), Polygon(20, 26, 88, 26, 78, 60, 30, 60), Line(20, 18, 32, 66, 7), Line(32, 68, 80, 68, 7), Circle(38, 82, 7), Circle(74, 82, 7)));
        Add(atlas, "icon_trophy", Union(Box(28, 10, 40, 40, 18).Intersect(Box(0, 10, 96, 44)), Ring(22, 30, 12, 6).Intersect(Box(0, 0, 30, 96)), Ring(74, 30, 12, 6).Intersect(Box(66, 0, 30, 96)), Box(42, 52, 12, 18), Box(28, 72, 40, 12, 3)));
        // The second gap and arrowhead are the first ones turned half way round (48, 48): (66, 8)
        // becomes (30, 88). Move both together to keep the symmetry.
        Add(atlas, "icon_refresh", Union(Ring(48, 48, 30, 9).Subtract(Polygon(48, 48, 96, 22, 96, 48)).Subtract(Polygon(48, 48, 0, 74, 0, 48)), Polygon(66, 8, 90, 26, 62, 36), Polygon(30, 88, 6, 70, 34, 60)));
        // The outlined box is cut off at y 44 so that only the shackle's arch and legs remain; the
        // body starts at 42, and the overlap of 2 joins them.
        Add(atlas, "icon_lock", Union(Box(26, 10, 44, 60, 22).Outline(9).Intersect(Box(0, 0, 96, 44)), Box(16, 42, 64, 46, 8).Subtract(Circle(48, 62, 7))));
        Add(atlas, "icon_user", Union(Circle(48, 30, 20), Box(14, 56, 68, 44, 30).Intersect(Box(0, 0, 96, 90))));
    }

    private static void Add(PictureAtlasBuilder atlas, string name, Sdf shape)
    {
        var c = new PictureCanvas(Size, Size);
        c.Fill(shape, Ink);
        atlas.Add(name, c);
    }

    /// <summary>
    /// The gap between y 70 and 74 separates the round from its base. The turn is about the canvas
    /// centre, which keeps the icon in place.
    /// </summary>
    private static Sdf Bullet() =>
        Union(Polygon(40, 30, 48, 8, 56, 30, 56, 70, 40, 70), Box(36, 74, 24, 16, 2)).Rotate(30, 48, 48);

    /// <summary>
    /// The slot is subtracted from the whole union; from x 18 to 74 it spans the full diameter of
    /// the body.
    /// </summary>
    private static Sdf GrenadeIcon() =>
        Union(Circle(46, 58, 28), Box(36, 18, 20, 14, 3), Polygon(56, 20, 78, 28, 74, 56, 64, 30), Ring(30, 18, 8, 4)).Subtract(Line(18, 58, 74, 58, 4));

    /// <summary>
    /// Two strokes meeting at a tip, centred on (x, y); it points up when neither flag is set, and
    /// right wins over down. For (48, 34), size 28 and down, half is 14, so the strokes run (34,
    /// 27) to (48, 41) to (62, 27).
    /// </summary>
    private static Sdf Chevron(float x, float y, float size, float width, bool down = false, bool right = false)
    {
        var half = size * 0.5f;
        if (right)
        {
            return Union(Line(x - (half * 0.5f), y - half, x + (half * 0.5f), y, width), Line(x + (half * 0.5f), y, x - (half * 0.5f), y + half, width));
        }

        var dir = down ? 1f : -1f;
        return Union(Line(x - half, y - (dir * half * 0.5f), x, y + (dir * half * 0.5f), width), Line(x, y + (dir * half * 0.5f), x + half, y - (dir * half * 0.5f), width));
    }

    private static Sdf Gear()
    {
        var teeth = new Sdf[8];
        for (var i = 0; i < teeth.Length; i++)
        {
            // One tooth at the top, turned in steps of 45 degrees. It spans y 4 to 24 and the
            // disc's top is at 16, so 8 pixels sink into the disc and 12 stand out.
            teeth[i] = Box(40, 4, 16, 20, 3).Rotate(i * 45f, 48, 48);
        }

        return Union([Circle(48, 48, 32), .. teeth]).Subtract(Circle(48, 48, 13));
    }
}
