/*
 * Draws the pistol in two groups: the slide goes into the action meshes, which move after a shot,
 * and the frame, magazine, sights and hands go into the fixed ones. Draw switches between them
 * with GunSketch.OnAction, so the order of its calls decides what moves. The constants for bore,
 * slide top and sight line keep the groups aligned.
 */
using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>A polymer-framed service pistol: serrated slide, three-dot sights, held in two hands.</summary>
internal static class PistolShape
{
    private const GunSurface Metal = GunSurface.Metal;
    private const GunSurface Polymer = GunSurface.Polymer;
    private const float BoreHeight = 0.036f;
    private const float SlideTop = 0.053f;
    /// <summary>
    /// Height of the tops of the rear blades and front post alike, and so the sight height; blade
    /// and post heights follow from it as Line - SlideTop, 8 mm.
    /// </summary>
    private const float Line = 0.061f;

    public static void Draw(GunSketch s)
    {
        // The slide runs back a little over two centimetres and springs home before the next shot can come.
        s.OnAction = true;
        // The sketch reads OnAction as each part is added, so the flag has to be set before this
        // call and cleared before the frame is drawn.
        Slide(s);
        s.OnAction = false;
        // Travel is in unscaled metres; GunSketch.Build multiplies it by the model's scale, so in
        // first person 0.022 becomes about 0.029.
        s.Action = new GunAction(new Vector3(0f, 0f, -0.022f), 0f, 0.03f, 0.06f);
        Frame(s);
        Sights(s);
        // These grip measures repeat the grip slab in Frame: its top edge runs from z 0 to -0.035,
        // middle -0.0175, and its bottom from -0.018 to -0.056, middle -0.037. Half its width is
        // 0.015. Reshape the slab and these must follow, or the fingers sink in or float.
        var top = new Vector2(-0.0175f, 0f);
        var bottom = new Vector2(-0.037f, -0.1f);
        HandShapes.RightOnGrip(s, top, bottom, 0.015f, 0.019f, new Vector2(0.045f, 0.013f), new Vector3(0.3f, -0.45f, -0.85f));
        HandShapes.LeftCuppingGrip(s, top, bottom, 0.015f, 0.019f, new Vector2(0.06f, -0.004f), new Vector3(-0.4f, -0.45f, -0.8f));
    }

    private static void Slide(GunSketch s)
    {
        s.Slab(Metal, 0f, 0.026f, 0.005f, Blued, new(-0.032f, 0.02f), new(0.164f, 0.02f), new(0.168f, 0.044f), new(0.16f, SlideTop), new(-0.026f, SlideTop), new(-0.033f, 0.045f));
        for (var i = 0; i < 7; i++)
        {
            // Seven grooves a side, from z -0.022 to -0.0028; each is 1.4 mm wide, leaving 1.8 mm
            // of slide between them.
            var z = -0.022f + (i * 0.0032f);
            s.Block(Metal, new Vector3(-0.0131f, 0.035f, z), new Vector3(0.001f, 0.022f, 0.0014f), Bore);
            s.Block(Metal, new Vector3(0.0131f, 0.035f, z), new Vector3(0.001f, 0.022f, 0.0014f), Bore);
        }

        s.Block(Metal, new Vector3(0.005f, SlideTop - 0.001f, 0.06f), new Vector3(0.015f, 0.003f, 0.04f), Bore);
        // Stands half a millimetre above the dark port, which itself stands half a millimetre
        // above the slide, so each layer stays visible.
        s.Block(Metal, new Vector3(0.0045f, SlideTop - 0.0005f, 0.046f), new Vector3(0.012f, 0.003f, 0.012f), Brass);
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.1672f), 0.0068f, 0.004f, Steel);
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.1692f), 0.0047f, 0.001f, Bore);
        s.Block(Metal, new Vector3(-0.003f, 0.041f, -0.034f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f), new Vector3(0.008f, 0.014f, 0.006f), Steel, 0.001f);
        // Set here beside the parts they belong to, but OnAction affects only meshes, so these
        // points are stored as fixed positions.
        s.Muzzle = new Vector3(0f, BoreHeight, 0.172f);
        s.ShellPort = new Vector3(0.014f, SlideTop, 0.06f);
    }

    private static void Frame(GunSketch s)
    {
        s.Slab(Polymer, 0f, 0.024f, 0.003f, Black, new(-0.028f, 0f), new(0.158f, 0f), new(0.158f, 0.02f), new(-0.032f, 0.02f));
        s.Slab(Polymer, 0f, 0.022f, 0.003f, Black, new(0.066f, -0.011f), new(0.156f, -0.011f), new(0.158f, 0.001f), new(0.062f, 0.001f));
        s.Slab(Polymer, 0f, 0.03f, 0.006f, Black, new(0f, 0.002f), new(-0.035f, 0.002f), new(-0.056f, -0.098f), new(-0.018f, -0.104f));
        s.Slab(Polymer, 0f, 0.026f, 0.004f, Black, new(-0.028f, 0.002f), new(-0.048f, 0.006f), new(-0.05f, 0.014f), new(-0.032f, 0.016f));
        s.Slab(Polymer, 0f, 0.012f, 0.002f, Black, new(-0.002f, -0.024f), new(0.058f, -0.024f), new(0.056f, -0.03f), new(-0.004f, -0.03f));
        s.Slab(Polymer, 0f, 0.012f, 0.002f, Black, new(0.05f, -0.03f), new(0.057f, -0.03f), new(0.066f, -0.004f), new(0.058f, 0f));
        s.Slab(Metal, 0f, 0.006f, 0.001f, Steel, new(0.017f, 0.002f), new(0.024f, 0.002f), new(0.027f, -0.018f), new(0.022f, -0.019f));
        s.Block(Metal, new Vector3(-0.0128f, 0.022f, 0.045f), new Vector3(0.002f, 0.005f, 0.034f), Steel, 0.0008f);
        s.Rod(Metal, new Vector3(-0.0132f, 0.012f, 0.072f), new Vector3(-0.0115f, 0.012f, 0.072f), 0.0028f, Bright);

        const GunSurface Mag = GunSurface.Magazine;
        // Narrower than the grip and mostly hidden inside it; what shows is the base plate below,
        // 1 mm wider than the grip and reaching under its bottom edge.
        s.Slab(Mag, 0f, 0.022f, 0.002f, Steel, new(-0.013f, -0.003f), new(-0.03f, -0.003f), new(-0.052f, -0.098f), new(-0.02f, -0.102f));
        s.Slab(Mag, 0f, 0.031f, 0.004f, Black, new(-0.058f, -0.097f), new(-0.016f, -0.103f), new(-0.015f, -0.111f), new(-0.06f, -0.105f));
    }

    /// <summary>A notched rear blade and a front post, each with a light dot on the face the shooter sees.</summary>
    private static void Sights(GunSketch s)
    {
        // Half the gap between the rear blades: their centres at 0.0072 less half their width of
        // 0.008. Change either and this must change too.
        const float Notch = 0.0032f;
        foreach (var x in (ReadOnlySpan<float>)[-0.0072f, 0.0072f])
        {
            s.Block(Metal, new Vector3(x, (SlideTop + Line) * 0.5f, -0.018f), new Vector3(0.008f, Line - SlideTop, 0.012f), Bore, 0.001f);
            s.Block(Metal, new Vector3(x, Line - 0.0035f, -0.02415f), new Vector3(0.0026f, 0.0026f, 0.0005f), Dot);
        }

        // Fills the lowest 3 mm between the blades, leaving a notch 5 mm deep and 6.4 mm wide for
        // the 3.6 mm front post.
        s.Block(Metal, new Vector3(0f, SlideTop + 0.0015f, -0.018f), new Vector3(2f * Notch, 0.003f, 0.012f), Bore);
        s.Block(Metal, new Vector3(0f, (SlideTop + Line) * 0.5f, 0.152f), new Vector3(0.0036f, Line - SlideTop, 0.008f), Bore, 0.0006f);
        // Same height as the rear dots, so the three line up when aimed, and just proud of the
        // post's rear face at z 0.148.
        s.Block(Metal, new Vector3(0f, Line - 0.0035f, 0.14785f), new Vector3(0.0024f, 0.0024f, 0.0005f), Dot);
        s.SightHeight = Line;
    }
}
