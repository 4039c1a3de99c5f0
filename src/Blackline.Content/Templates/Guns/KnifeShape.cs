/*
 * Builds the knife from overlapping solids in the caller's sketch, with the blade along +Z and the
 * handle running back from the guard, then sets the anchor points and closes the right hand round
 * the handle.
 */
using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>A fighting knife held point forward: clip-point blade with a fuller, brass guard, ridged rubber grip.</summary>
internal static class KnifeShape
{
    private const GunSurface Metal = GunSurface.Metal;
    private const GunSurface Polymer = GunSurface.Polymer;

    public static void Draw(GunSketch s)
    {
        // The blade lies flat on its spine, edge down, so the swing reads from the side.
        s.Slab(Metal, 0f, 0.005f, 0.0015f, Bright, new(0.02f, 0.006f), new(0.17f, 0.01f), new(0.2f, 0.022f), new(0.15f, 0.026f), new(0.02f, 0.024f));
        // The blade's faces are at x = ±0.0025. Each strip spans 0.0024 to 0.0032 from the centre,
        // so it is rooted in the face and stands 0.7 mm proud.
        s.Slab(Metal, 0.0028f, 0.0008f, 0f, Steel, new(0.03f, 0.016f), new(0.14f, 0.018f), new(0.14f, 0.02f), new(0.03f, 0.02f));
        s.Slab(Metal, -0.0028f, 0.0008f, 0f, Steel, new(0.03f, 0.016f), new(0.14f, 0.018f), new(0.14f, 0.02f), new(0.03f, 0.02f));
        s.Block(Metal, new Vector3(0f, 0.012f, 0.015f), new Vector3(0.022f, 0.05f, 0.008f), Brass, 0.002f);
        s.Slab(Polymer, 0f, 0.022f, 0.006f, Rubber, new(-0.1f, -0.002f), new(0.012f, -0.004f), new(0.012f, 0.028f), new(-0.1f, 0.03f));
        // Five ridges 2 cm apart, from z = -0.085 to -0.005, their tops sunk into the grip's
        // underside.
        for (var i = 0; i < 5; i++)
        {
            s.Block(Polymer, new Vector3(0f, -0.004f, -0.085f + (i * 0.02f)), new Vector3(0.024f, 0.004f, 0.006f), Black, 0.001f);
        }

        s.Block(Metal, new Vector3(0f, 0.013f, -0.104f), new Vector3(0.024f, 0.034f, 0.01f), Brass, 0.003f);
        s.Muzzle = new Vector3(0f, 0.015f, 0.2f);
        s.ShellPort = new Vector3(0f, 0.015f, 0f);
        s.SightHeight = 0.015f;
        // Equal heights lay the grip frame along -Z, so its front points down and the fingers curl
        // under the handle.
        var top = new Vector2(-0.005f, 0.013f);
        var bottom = new Vector2(-0.09f, 0.013f);
        HandShapes.RightOnGrip(s, top, bottom, 0.012f, 0.017f, new Vector2(0.01f, 0.036f), new Vector3(0.3f, -0.45f, -0.85f));
    }
}
