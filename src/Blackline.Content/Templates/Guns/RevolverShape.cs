/*
 * Assembles the revolver in the caller's sketch, sets its anchor points and wraps both hands round
 * the grip. Most of the metal hangs on one bore height, while the frame, hammer, trigger guard and
 * wooden grip have fixed heights. The two hands share one grip line, so the support hand's fingers
 * come to lie over those of the shooting hand.
 */
using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>A snub revolver: six-chamber cylinder (kept apart as the magazine), short barrel with a ramp sight, hammer, walnut grip.</summary>
internal static class RevolverShape
{
    private const GunSurface Metal = GunSurface.Metal;
    private const float BoreHeight = 0.04f;

    public static void Draw(GunSketch s)
    {
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.09f), 0.009f, 0.1f, Blued);
        s.Block(Metal, new Vector3(0f, BoreHeight + 0.006f, 0.09f), new Vector3(0.012f, 0.012f, 0.1f), Blued, 0.002f);
        // A thin dark disc just in front of the barrel's end at z = 0.14 stands for the hole; the
        // tube itself is solid.
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.141f), 0.0045f, 0.002f, Bore);
        // Its base rests on the barrel block's top at 0.052 and its tip reaches 0.06, which is the
        // SightHeight set below.
        s.Block(Metal, new Vector3(0f, BoreHeight + 0.016f, 0.13f), new Vector3(0.004f, 0.008f, 0.012f), Steel);
        s.Tube(GunSurface.Magazine, new Vector3(0f, BoreHeight - 0.004f, 0.015f), 0.022f, 0.05f, Steel);
        for (var i = 0; i < 6; i++)
        {
            // Steps of 60 degrees on a 13 mm ring: i = 0 lies at x = 0.013, i = 1 at x = 0.0065
            // and about 11 mm higher. Neighbours are 13 mm apart and 9.6 mm wide, so they do not
            // touch.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 6f);
            s.Tube(Metal, new Vector3(cos * 0.013f, BoreHeight - 0.004f + (sin * 0.013f), 0.0405f), 0.0048f, 0.002f, Brass);
        }

        s.Slab(Metal, 0f, 0.02f, 0.003f, Blued, new(-0.012f, 0.012f), new(0.04f, 0.012f), new(0.04f, 0.02f), new(-0.035f, 0.056f), new(-0.045f, 0.048f));
        // The negative turn about X tips the hammer's top backwards, towards the shooter.
        s.Block(Metal, new Vector3(0f, 0.048f, -0.038f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f), new Vector3(0.006f, 0.016f, 0.008f), Steel, 0.001f);
        s.Slab(Metal, 0f, 0.008f, 0.002f, Steel, new(0.0f, 0.012f), new(0.03f, 0.012f), new(0.028f, -0.008f), new(0.005f, -0.006f));
        s.Slab(GunSurface.Wood, 0f, 0.028f, 0.007f, Walnut, new(-0.01f, 0.014f), new(-0.045f, 0.03f), new(-0.07f, -0.07f), new(-0.03f, -0.075f));
        s.Muzzle = new Vector3(0f, BoreHeight, 0.145f);
        s.ShellPort = new Vector3(0.02f, BoreHeight, 0.015f);
        s.SightHeight = BoreHeight + 0.02f;
        var top = new Vector2(-0.022f, 0.01f);
        var bottom = new Vector2(-0.05f, -0.075f);
        HandShapes.RightOnGrip(s, top, bottom, 0.014f, 0.019f, new Vector2(0.02f, 0.02f), new Vector3(0.3f, -0.45f, -0.85f));
        HandShapes.LeftCuppingGrip(s, top, bottom, 0.014f, 0.019f, new Vector2(0.035f, 0.0f), new Vector3(-0.4f, -0.45f, -0.8f));
    }
}
