/*
 * Paints the plain widget pictures and adds them to the atlas under fixed names. `AddAll` does the
 * simple shapes in place and calls `Rounded`, `Button` and `Vignette` for the rest. They are white
 * or light grey, so a tint multiplied over them sets the final colour, and alpha carries the
 * fades.
 */
using System.Numerics;
using Blackline.Engine.UI;
using static Blackline.Engine.UI.Shapes;

namespace Blackline.Content.Art.Pictures;

/// <summary>White, tintable building blocks of widgets: solid fill, rounded panels and buttons (9-slice), discs, cross-hair, joystick, screen vignette.</summary>
internal static class ControlPictures
{
    public static void AddAll(PictureAtlasBuilder atlas)
    {
        var white = new PictureCanvas(8, 8);
        // The box overshoots the canvas by one pixel on each side, so its edges fall outside and
        // every pixel is fully covered.
        white.Fill(Box(-1, -1, 10, 10), Paint.White);
        atlas.Add("white", white);

        // The border of 20 must contain the whole corner: 1 pixel of margin plus radius 16 ends at
        // 17, so stretching the middle leaves the curve alone.
        atlas.Add("panel", Rounded(64, 64, 16, fill: true), SpriteBorder.All(20));
        atlas.Add("panel_outline", Rounded(64, 64, 16, fill: false), SpriteBorder.All(20));
        atlas.Add("button", Button(), SpriteBorder.All(18));
        atlas.Add("pill", Rounded(64, 32, 16, fill: true), new SpriteBorder(16, 15, 16, 15));

        var circle = new PictureCanvas(128, 128);
        circle.Fill(Circle(64, 64, 62), Paint.White);
        atlas.Add("circle", circle);

        var ring = new PictureCanvas(128, 128);
        ring.Fill(Ring(64, 64, 58, 6), Paint.White);
        atlas.Add("ring", ring);

        var crosshair = new PictureCanvas(64, 64);
        // The bars stop at 22 and resume at 42, leaving a gap of 20 around the centre dot.
        crosshair.Fill(Union(Box(30, 4, 4, 18, 1), Box(30, 42, 4, 18, 1), Box(4, 30, 18, 4, 1), Box(42, 30, 18, 4, 1), Circle(32, 32, 2.5f)), Paint.White);
        atlas.Add("crosshair", crosshair);

        var joystickRing = new PictureCanvas(256, 256);
        joystickRing.Fill(Circle(128, 128, 124), Paint.White.WithAlpha(0.18f));
        joystickRing.Fill(Ring(128, 128, 120, 6), Paint.White.WithAlpha(0.8f));
        atlas.Add("joystick_ring", joystickRing);

        var knob = new PictureCanvas(128, 128);
        knob.Fill(Circle(64, 64, 60), Paint.Radial(Paint.White, Paint.Hex(0xb0b8c0), 50, 50, 80));
        knob.Stroke(Circle(64, 64, 58), 3f, Paint.Hex(0x707880));
        atlas.Add("joystick_knob", knob);

        var gradient = new PictureCanvas(8, 64);
        // Both ends are white and only alpha falls, so a tint keeps its hue through the fade.
        gradient.Fill(Box(-1, -1, 10, 66), Paint.Vertical(Paint.White, Paint.White.WithAlpha(0f), 0, 64));
        atlas.Add("fade_down", gradient);

        var vignette = new PictureCanvas(160, 90);
        vignette.Fill(Box(-1, -1, 162, 92), Vignette(80, 45));
        atlas.Add("vignette", vignette);
    }

    /// <summary>
    /// Clear over the middle, rising smoothly to full towards the edges, measured in the picture's own proportions so
    /// stretched over a screen it frames the view rather than covering it.
    /// </summary>
    private static Func<Vector2, Vector4> Vignette(float halfWidth, float halfHeight) => p =>
    {
        // `d` is 0 at the centre, 1 at the middle of an edge and about 1.41 in a corner.
        var d = new Vector2((p.X - halfWidth) / halfWidth, (p.Y - halfHeight) / halfHeight).Length();
        // Alpha is 0 up to d = 0.45 and 1 from d = 1.05, eased between: d = 0.75 gives t = 0.5 and
        // alpha 0.5, while d = 1 gives about 0.98.
        var t = Math.Clamp((d - 0.45f) / 0.6f, 0f, 1f);
        return Paint.White.WithAlpha(t * t * (3f - (2f * t)));
    };

    private static PictureCanvas Rounded(int width, int height, float radius, bool fill)
    {
        var c = new PictureCanvas(width, height);
        var shape = Box(1, 1, width - 2, height - 2, radius);
        if (fill)
        {
            c.Fill(shape, Paint.White);
        }
        else
        {
            // Shrinking by 1.5, half the outline's width, makes room for the line inside the
            // one-pixel margin.
            c.Fill(shape.Grow(-1.5f).Outline(3f), Paint.White);
        }

        return c;
    }

    private static PictureCanvas Button()
    {
        var c = new PictureCanvas(64, 64);
        var shape = Box(1, 1, 62, 62, 14);
        c.Fill(shape, Paint.Vertical(Paint.White, Paint.Hex(0xc8c8c8), 20, 62));
        c.Stroke(shape.Grow(-1f), 2f, Paint.White.WithAlpha(0.6f));
        return c;
    }
}
