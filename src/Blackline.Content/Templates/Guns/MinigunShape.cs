using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>A six-barrel rotary gun carried at the hip: barrel cluster, rotor housing, motor, grips and ammunition box.</summary>
internal static class MinigunShape
{
    private const GunSurface Metal = GunSurface.Metal;
    private const float Axis = 0.06f;

    public static void Draw(GunSketch s)
    {
        // The barrel cluster turns on its own: it is the moving part of the model.
        s.OnAction = true;
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 6f);
            s.Tube(Metal, new Vector3(cos * 0.032f, Axis + (sin * 0.032f), 0.55f), 0.0105f, 0.56f, Blued);
            s.Tube(Metal, new Vector3(cos * 0.032f, Axis + (sin * 0.032f), 0.8305f), 0.006f, 0.002f, Bore);
        }

        s.OnAction = false;

        foreach (var z in (ReadOnlySpan<float>)[0.44f, 0.8f])
        {
            s.Tube(Metal, new Vector3(0f, Axis, z), 0.047f, 0.022f, Steel);
        }

        s.Tube(Metal, new Vector3(0f, Axis, 0.19f), 0.056f, 0.16f, Steel);
        s.Slab(Metal, 0f, 0.1f, 0.012f, Black, new(-0.12f, -0.005f), new(0.11f, -0.005f), new(0.11f, 0.125f), new(-0.12f, 0.125f));
        s.Slab(Metal, 0.06f, 0.03f, 0.006f, Steel, new(-0.06f, 0.01f), new(0.06f, 0.01f), new(0.06f, 0.07f), new(-0.06f, 0.07f));
        foreach (var x in (ReadOnlySpan<float>)[-0.045f, 0.045f])
        {
            s.Limb(Metal, new Vector3(x, 0.0f, -0.14f), new Vector3(x, 0.1f, -0.13f), 0.013f, Rubber);
        }

        s.Rod(Metal, new Vector3(-0.045f, 0.05f, -0.135f), new Vector3(0.045f, 0.05f, -0.135f), 0.008f, Blued);
        foreach (var z in (ReadOnlySpan<float>)[-0.06f, 0.06f])
        {
            s.Rod(Metal, new Vector3(0f, 0.125f, z), new Vector3(0f, 0.175f, z), 0.007f, Blued);
        }

        s.Rod(Metal, new Vector3(0f, 0.175f, -0.07f), new Vector3(0f, 0.175f, 0.07f), 0.012f, Rubber);
        s.Block(Metal, new Vector3(-0.07f, 0.02f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f), new Vector3(0.03f, 0.12f, 0.05f), Shade(Olive, 0.8f), 0.004f);
        s.Slab(GunSurface.Magazine, -0.1f, 0.12f, 0.01f, Olive, new(-0.08f, -0.04f), new(0.12f, -0.04f), new(0.12f, -0.2f), new(-0.08f, -0.2f));
        s.Muzzle = new Vector3(0f, Axis, 0.83f);
        s.ShellPort = new Vector3(0.06f, 0.0f, 0.1f);
        s.SightHeight = 0.175f;

        // Carried at the hip: the right hand on the trigger bar between the spade grips, the left one under the housing.
        HandShapes.RightOnGrip(s, new Vector2(-0.13f, 0.095f), new Vector2(-0.14f, 0.0f), 0.02f, 0.015f, new Vector2(-0.11f, 0.1f), new Vector3(0.35f, -0.55f, -0.75f));
        HandShapes.LeftUnderHandguard(s, 0.19f, Axis, 0.056f, 0.056f);
    }
}
