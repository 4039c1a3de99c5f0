/*
 * Paints one picture per weapon from simple shapes, and AddAll stores them in the atlas by name. A
 * weapon method opens a canvas and layers its pieces from back to front, so the order of the calls
 * decides what hides what. Part gives a piece a dark rim and a vertical gradient, while small
 * details are filled directly without a rim. Neighbouring pieces often overlap by a few pixels so
 * that no background shows at the joint. GrenadeShape draws on a canvas it is given, at any place
 * and size.
 */
using System.Numerics;
using Blackline.Engine.UI;
using static Blackline.Engine.UI.Shapes;

namespace Blackline.Content.Art.Pictures;

/// <summary>Side views of the weapons, muzzle to the right, on 256x96 pictures.</summary>
internal static class WeaponPictures
{
    /// <summary>
    /// The weapon shapes use literal coordinates made for this canvas size, so changing the width
    /// or height moves or scales nothing.
    /// </summary>
    public const int Width = 256;
    public const int Height = 96;

    private static readonly Vector4 MetalLight = Paint.Hex(0x6b747c);
    private static readonly Vector4 MetalDark = Paint.Hex(0x1e2226);
    private static readonly Vector4 WoodLight = Paint.Hex(0xa86b3c);
    private static readonly Vector4 WoodDark = Paint.Hex(0x5e3519);
    private static readonly Vector4 Olive = Paint.Hex(0x59633a);
    private static readonly Vector4 Edge = Paint.Hex(0x0d0f11);

    public static void AddAll(PictureAtlasBuilder atlas)
    {
        atlas.Add("weapon_pistol", Pistol());
        atlas.Add("weapon_revolver", Revolver());
        atlas.Add("weapon_shotgun", Shotgun());
        atlas.Add("weapon_rifle", AssaultRifle());
        atlas.Add("weapon_sniper", Sniper());
        atlas.Add("weapon_smg", Smg());
        atlas.Add("weapon_minigun", Minigun());
        atlas.Add("weapon_launcher", Launcher());
        atlas.Add("weapon_knife", Knife());
        atlas.Add("weapon_grenade", Grenade());
        atlas.Add("weapon_remote", RemoteCharge());
    }

    private static PictureCanvas Pistol()
    {
        var c = new PictureCanvas(Width, Height);
        var grip = Polygon(78, 44, 110, 44, 104, 86, 72, 86, 76, 60);
        var frame = Polygon(72, 42, 182, 42, 182, 52, 124, 52, 116, 60, 104, 60);
        // The clip keeps the loop only from y 56 down, so its upper side does not show below the
        // frame.
        var guard = Box(100, 52, 30, 20, 8).Outline(4).Intersect(Box(100, 56, 40, 30));
        // Grip, frame and guard go in as one union, so a single rim runs round all three with no
        // dark seams between them.
        Part(c, Union(grip, frame, guard), MetalDark, Paint.Hex(0x383e44), 42, 86);
        // The slide reaches down to y 44 and the frame begins at 42, so it is painted second to
        // cover the joint.
        Part(c, Box(70, 24, 116, 20, 3), MetalLight, MetalDark, 24, 44);
        c.Fill(Line(78, 30, 178, 30, 2), Paint.Hex(0x9aa3ab, 0.6f));
        for (var i = 0; i < 5; i++)
        {
            // Grip grooves at x 82 to 102, kept inside the slide, which spans y 24 to 44.
            c.Fill(Line(82 + (i * 5), 27, 82 + (i * 5), 40, 1.5f), Edge.WithAlpha(0.7f));
        }

        c.Fill(Line(114, 56, 118, 66, 3), Edge);
        return c;
    }

    private static PictureCanvas Revolver()
    {
        var c = new PictureCanvas(Width, Height);
        Part(c, Polygon(70, 40, 100, 40, 98, 52, 88, 88, 60, 88, 64, 62), WoodLight, WoodDark, 40, 88);
        Part(c, Box(122, 28, 96, 13, 2), MetalLight, MetalDark, 28, 41);
        Part(c, Polygon(84, 24, 126, 24, 126, 50, 110, 58, 90, 58, 80, 42), MetalDark, Paint.Hex(0x3b4147), 24, 58);
        // The cylinder comes after barrel and frame because it sits in front of both; the barrel's
        // rear end at x 122 disappears under them.
        Part(c, Box(94, 20, 34, 32, 7), MetalLight, MetalDark, 20, 52);
        for (var i = 0; i < 3; i++)
        {
            // Flutes at y 27, 36 and 45, inside the cylinder's 20 to 52.
            c.Fill(Line(98, 27 + (i * 9), 124, 27 + (i * 9), 2), Edge.WithAlpha(0.6f));
        }

        c.Fill(Polygon(78, 26, 86, 18, 90, 20, 86, 30), MetalDark);
        c.Fill(Box(100, 52, 24, 16, 7).Outline(3).Intersect(Box(96, 58, 40, 20)), MetalDark);
        c.Fill(Box(212, 24, 4, 5, 1), MetalDark);
        return c;
    }

    private static PictureCanvas Shotgun()
    {
        var c = new PictureCanvas(Width, Height);
        Part(c, Polygon(8, 40, 76, 30, 76, 54, 40, 58, 10, 70, 6, 60), WoodLight, WoodDark, 30, 70);
        Part(c, Box(74, 26, 48, 28, 4), MetalLight, MetalDark, 26, 54);
        Part(c, Box(118, 28, 130, 9, 2), MetalLight, MetalDark, 28, 37);
        Part(c, Box(118, 40, 104, 8, 3), MetalDark, Edge, 40, 48);
        // The fore-end is painted over the tube, which shows on both sides of it, and its top
        // meets the barrel's underside at y 37.
        Part(c, Box(146, 37, 56, 16, 5), WoodLight, WoodDark, 37, 53);
        for (var i = 0; i < 6; i++)
        {
            c.Fill(Line(152 + (i * 8), 40, 152 + (i * 8), 50, 2), WoodDark.WithAlpha(0.7f));
        }

        c.Fill(Box(88, 54, 22, 14, 6).Outline(3).Intersect(Box(84, 57, 34, 20)), MetalDark);
        c.Fill(Box(242, 24, 4, 5, 1), MetalDark);
        return c;
    }

    private static PictureCanvas AssaultRifle()
    {
        var c = new PictureCanvas(Width, Height);
        Part(c, Polygon(6, 36, 64, 32, 64, 52, 22, 56, 8, 62), MetalDark, Edge, 32, 62);
        Part(c, Polygon(112, 50, 130, 50, 144, 84, 126, 88), MetalDark, Edge, 50, 88);
        Part(c, Polygon(80, 48, 96, 48, 92, 78, 76, 78), MetalDark, Edge, 48, 78);
        // Painted after stock, magazine and grip so that it covers their upper or front ends; the
        // magazine's top at y 50 just meets its lower edge.
        Part(c, Box(62, 28, 96, 22, 3), MetalLight, MetalDark, 28, 50);
        Part(c, Box(154, 30, 54, 16, 4), Olive, Olive.Shade(0.5f), 30, 46);
        Part(c, Box(206, 34, 40, 6, 1), MetalLight, MetalDark, 34, 40);
        c.Fill(Box(92, 18, 52, 8, 2), MetalDark);
        // The two feet span y 24 to 30, reaching 2 pixels into both the sight above, which ends at
        // 26, and the receiver below, which starts at 28.
        c.Fill(Box(96, 24, 6, 6), MetalDark);
        c.Fill(Box(134, 24, 6, 6), MetalDark);
        c.Fill(Polygon(196, 30, 202, 18, 206, 18, 206, 30), MetalDark);
        for (var i = 0; i < 4; i++)
        {
            // Slots 8 long with gaps of 4; the last runs from x 196 to 204 and stays on the
            // handguard, which ends at 208.
            c.Fill(Line(160 + (i * 12), 34, 168 + (i * 12), 34, 2), Edge.WithAlpha(0.6f));
        }

        return c;
    }

    private static PictureCanvas Sniper()
    {
        var c = new PictureCanvas(Width, Height);
        var stock = Polygon(4, 38, 78, 34, 78, 50, 50, 52, 40, 66, 8, 70);
        // The cut is made before Part grows the shape, so the dark rim follows the notch too and
        // narrows it a little.
        Part(c, stock.Subtract(Box(34, 48, 24, 10, 5)), Olive, Olive.Shade(0.55f), 34, 70);
        Part(c, Box(74, 32, 82, 18, 3), MetalLight, MetalDark, 32, 50);
        Part(c, Box(152, 37, 100, 6, 2), MetalLight, MetalDark, 37, 43);
        Part(c, Box(84, 10, 78, 14, 7), MetalDark, Edge, 10, 24);
        c.Fill(Box(76, 8, 12, 18, 4), MetalDark);
        c.Fill(Box(158, 8, 10, 18, 4), MetalDark);
        c.Fill(Line(90, 14, 156, 14, 2), Paint.Hex(0x8fa6b8, 0.5f));
        // The mounts bridge the scope, which ends at y 24, and the receiver, which starts at 32,
        // with 2 pixels of overlap at both ends.
        c.Fill(Box(98, 22, 8, 12, 2), MetalDark);
        c.Fill(Box(138, 22, 8, 12, 2), MetalDark);
        // The two bipod legs share a top point just under the barrel and spread to x 188 and 214.
        c.Fill(Line(200, 44, 188, 78, 3), MetalDark);
        c.Fill(Line(200, 44, 214, 78, 3), MetalDark);
        c.Fill(Box(100, 50, 22, 12, 5).Outline(3).Intersect(Box(96, 53, 30, 20)), MetalDark);
        return c;
    }

    private static PictureCanvas Smg()
    {
        var c = new PictureCanvas(Width, Height);
        // Three lines form the wire stock. Their front ends at x 80 go under the receiver, which
        // is painted later and starts at 78.
        c.Fill(Line(30, 36, 80, 36, 4), MetalDark);
        c.Fill(Line(30, 36, 30, 54, 4), MetalDark);
        c.Fill(Line(30, 54, 80, 48, 4), MetalDark);
        Part(c, Box(116, 50, 16, 38, 2), MetalDark, Edge, 50, 88);
        Part(c, Polygon(84, 48, 100, 48, 96, 80, 80, 80), MetalDark, Edge, 48, 80);
        Part(c, Box(78, 28, 96, 22, 5), MetalLight, MetalDark, 28, 50);
        Part(c, Box(172, 34, 34, 8, 2), MetalLight, MetalDark, 34, 42);
        Part(c, Box(200, 31, 22, 14, 4), MetalDark, Edge, 31, 45);
        c.Fill(Box(96, 22, 40, 6, 2), MetalDark);
        for (var i = 0; i < 4; i++)
        {
            c.Fill(Line(146 + (i * 6), 32, 146 + (i * 6), 46, 2), Edge.WithAlpha(0.6f));
        }

        return c;
    }

    private static PictureCanvas Minigun()
    {
        var c = new PictureCanvas(Width, Height);
        for (var i = 0; i < 5; i++)
        {
            // Five barrels 5 high and 7 apart, from y 30 to 63. The gaps of 2 are filled by the
            // rims of 1.5 on both sides, so they read as dark lines. The gradient moves with y,
            // which shades the barrels alike.
            var y = 30 + (i * 7);
            Part(c, Box(110, y, 136, 5, 2), MetalLight, MetalDark, y, y + 5);
        }

        // The clamps run from y 26 to 66 to stand out beyond the whole bundle, and must follow the
        // barrels to hide their crossing.
        Part(c, Box(150, 26, 10, 40, 3), MetalDark, Edge, 26, 66);
        Part(c, Box(224, 26, 10, 40, 3), MetalDark, Edge, 26, 66);
        // Covers the rear ends of the barrels, which start at x 110 while the housing ends at 116.
        Part(c, Box(40, 22, 76, 48, 12), MetalLight, MetalDark, 22, 70);
        c.Fill(Box(56, 10, 40, 16, 6).Outline(5).Intersect(Box(50, 8, 52, 16)), MetalDark);
        c.Fill(Polygon(60, 70, 80, 70, 74, 90, 56, 90), MetalDark);
        for (var i = 0; i < 6; i++)
        {
            // The cartridges of the belt step 5 right and 4 down, less than their own 8 by 12, so
            // each overlaps the one before.
            c.Fill(Box(14 + (i * 5), 56 + (i * 4), 8, 12, 2), Paint.Hex(0xc9a227));
        }

        return c;
    }

    private static PictureCanvas Launcher()
    {
        var c = new PictureCanvas(Width, Height);
        Part(c, Box(18, 32, 170, 22, 6), Olive, Olive.Shade(0.55f), 32, 54);
        // The warhead starts 4 pixels inside the tube's front end and is painted over it; its tip
        // at y 43 lies on the tube's centre line.
        Part(c, Polygon(184, 30, 212, 30, 244, 43, 212, 56, 184, 56), Paint.Hex(0x7d8a52), Olive.Shade(0.6f), 30, 56);
        Part(c, Box(8, 28, 16, 30, 4), MetalDark, Edge, 28, 58);
        Part(c, Polygon(80, 54, 96, 54, 92, 80, 76, 80), MetalDark, Edge, 54, 80);
        Part(c, Polygon(120, 54, 134, 54, 132, 72, 118, 72), MetalDark, Edge, 54, 72);
        c.Fill(Box(96, 18, 26, 14, 3), MetalDark);
        c.Fill(Line(40, 38, 170, 38, 2), Paint.Hex(0xb8c486, 0.5f));
        return c;
    }

    private static PictureCanvas Knife()
    {
        var c = new PictureCanvas(Width, Height);
        var blade = Polygon(104, 36, 206, 36, 240, 46, 220, 56, 104, 58);
        Part(c, blade, Paint.Hex(0xdfe5ea), Paint.Hex(0x7c868f), 36, 58);
        c.Fill(Line(110, 42, 204, 42, 2), Paint.Hex(0xffffff, 0.7f));
        c.Fill(Line(150, 52, 200, 50, 2), Paint.Hex(0x5c656d, 0.6f));
        // The guard ends at x 104 where the blade begins, and the handle, painted next, overlaps
        // the guard's rear by 2 pixels.
        Part(c, Box(94, 28, 10, 38, 3), MetalLight, MetalDark, 28, 66);
        Part(c, Box(28, 37, 68, 20, 8), Paint.Hex(0x3a3a3a), Paint.Hex(0x121212), 37, 57);
        for (var i = 0; i < 5; i++)
        {
            c.Fill(Line(40 + (i * 10), 40, 40 + (i * 10), 54, 2), Paint.Hex(0x000000, 0.5f));
        }

        // Painted last to cap the handle's rear end; y 47 is the handle's centre line.
        c.Fill(Circle(24, 47, 6), MetalDark);
        return c;
    }

    private static PictureCanvas Grenade()
    {
        var c = new PictureCanvas(Width, Height);
        GrenadeShape(c, 128, 52, 30, Olive, Olive.Shade(0.6f));
        return c;
    }

    /// <summary>A taped block of explosive with its detonator cap, wires and red light, and the trigger beside it.</summary>
    private static PictureCanvas RemoteCharge()
    {
        var c = new PictureCanvas(Width, Height);
        var tan = Paint.Hex(0xb59a6a);
        Part(c, Box(70, 34, 96, 44, 4), tan, tan.Shade(0.6f), 34, 78);
        // The straps stand 1 pixel above and below the block, so they cross most of its rim and
        // seem to wrap around it.
        c.Fill(Box(86, 33, 10, 46, 1), MetalDark);
        c.Fill(Box(140, 33, 10, 46, 1), MetalDark);
        Part(c, Box(104, 24, 28, 14, 3), MetalLight, MetalDark, 24, 38);
        c.Fill(Circle(126, 22, 4), Paint.Hex(0xe0302a));
        c.Fill(Line(110, 24, 176, 14, 2), Paint.Hex(0x9a2a22));
        c.Fill(Line(116, 24, 180, 20, 2), Paint.Hex(0xe8e4c8));
        // Painted after the wires so that it covers the end of the lower one.
        Part(c, Box(180, 12, 22, 40, 4), MetalDark, Edge, 12, 52);
        c.Fill(Box(186, 18, 10, 8, 2), Paint.Hex(0xe0302a));
        c.Fill(Line(191, 12, 191, 2, 2), MetalLight);
        return c;
    }

    /// <summary>A round grenade with lever and ring; shared with the HUD icon and the pick-up picture.</summary>
    internal static void GrenadeShape(PictureCanvas c, float x, float y, float r, Vector4 light, Vector4 dark)
    {
        // Cap, lever and ring come before the body, which hides their lower parts. Nearly
        // everything scales with r, and the ring needs more than 1.5 r of room above the centre:
        // with y 52 and r 30, the cap starts at y 11.5 and the ring higher still.
        c.Fill(Box(x - (r * 0.35f), y - (r * 1.35f), r * 0.7f, r * 0.5f, 3), MetalDark);
        c.Fill(Polygon(x + (r * 0.3f), y - (r * 1.25f), x + (r * 0.9f), y - (r * 1.05f), x + (r * 0.8f), y + (r * 0.2f), x + (r * 0.65f), y - (r * 0.9f)), MetalDark);
        c.Fill(Ring(x - (r * 0.55f), y - (r * 1.25f), r * 0.25f, r * 0.09f), MetalLight);
        c.Fill(Circle(x, y, r), Paint.Radial(light.Shade(-0.25f), dark, x - (r * 0.35f), y - (r * 0.35f), r * 1.4f));
        for (var i = -1; i <= 1; i++)
        {
            // Three grooves at -0.45 r, 0 and 0.45 r from the centre, cut to a circle one pixel
            // smaller so that they end within the body's edge. The width is 1.8 at r 30, and below
            // r 25 it stays at 1.5 so the lines remain visible.
            c.Fill(Line(x - r, y + (i * r * 0.45f), x + r, y + (i * r * 0.45f), MathF.Max(1.5f, r * 0.06f)).Intersect(Circle(x, y, r - 1)), dark.WithAlpha(0.6f));
        }
    }

    /// <summary>
    /// The rim is the same shape grown by 1.5 and must be filled first, or it would cover the
    /// gradient. y0 and y1 are canvas positions, normally the shape's top and bottom: a box at y 28
    /// with height 13 passes 28 and 41. When a piece is moved, move them too, or its shading
    /// shifts.
    /// </summary>
    private static void Part(PictureCanvas c, Sdf shape, Vector4 top, Vector4 bottom, float y0, float y1)
    {
        c.Fill(shape.Grow(1.5f), Edge);
        c.Fill(shape, Paint.Vertical(top, bottom, y0, y1));
    }
}
