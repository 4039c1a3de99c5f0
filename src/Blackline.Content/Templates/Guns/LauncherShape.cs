using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>
/// Shoulder launchers: the rocket launcher's olive tube with its warhead showing out of the front, and the
/// two-barrel grenade launcher's stacked short tubes over a pistol grip.
/// </summary>
internal static class LauncherShape
{
    private const GunSurface Metal = GunSurface.Metal;
    private const GunSurface Polymer = GunSurface.Polymer;
    private const float Axis = 0.07f;

    public static void Rocket(GunSketch s)
    {
        s.Tube(Metal, new Vector3(0f, Axis, 0.12f), 0.04f, 0.9f, Olive);
        s.Tube(Metal, new Vector3(0f, Axis, 0.57f), 0.044f, 0.04f, Shade(Olive, 0.7f));
        // The rear flare, kept apart: the launcher shows it as its loaded state.
        s.Tube(GunSurface.Magazine, new Vector3(0f, Axis, -0.33f), 0.05f, 0.06f, Shade(Olive, 0.7f));
        s.Tube(Metal, new Vector3(0f, Axis, -0.36f), 0.034f, 0.004f, Bore);
        Grip(s, 0.0f, -0.06f);
        s.Block(Metal, new Vector3(-0.045f, Axis + 0.05f, 0.1f), new Vector3(0.02f, 0.05f, 0.06f), Black, 0.004f);
        s.Block(Metal, new Vector3(-0.045f, Axis + 0.08f, 0.1f), new Vector3(0.03f, 0.025f, 0.08f), Lens, 0.004f);

        // The warhead rides on the action part: the launcher hides it once fired and shows it again when loaded.
        s.OnAction = true;
        s.Tube(Polymer, new Vector3(0f, Axis, 0.63f), 0.03f, 0.08f, Olive);
        s.Ball(Polymer, new Vector3(0f, Axis, 0.72f), new Vector3(0.075f, 0.075f, 0.16f), Shade(Olive, 1.2f));
        s.Ball(Metal, new Vector3(0f, Axis, 0.79f), new Vector3(0.02f, 0.02f, 0.04f), Bright);
        s.OnAction = false;
        s.Muzzle = new Vector3(0f, Axis, 0.8f);
        s.ShellPort = new Vector3(0f, Axis, -0.36f);
        s.SightHeight = Axis + 0.08f;
    }

    public static void Twin(GunSketch s)
    {
        foreach (var y in (ReadOnlySpan<float>)[Axis - 0.035f, Axis + 0.035f])
        {
            s.Tube(Metal, new Vector3(0f, y, 0.16f), 0.032f, 0.36f, Blued);
            s.Tube(Metal, new Vector3(0f, y, 0.341f), 0.024f, 0.004f, Bore);
        }

        s.Slab(Metal, 0f, 0.075f, 0.01f, Steel, new(-0.1f, -0.01f), new(0.0f, -0.01f), new(0.0f, 0.14f), new(-0.1f, 0.14f));
        s.Slab(Polymer, 0f, 0.05f, 0.01f, Black, new(-0.1f, 0.03f), new(-0.34f, 0.02f), new(-0.34f, 0.09f), new(-0.1f, 0.1f));
        s.Rod(Metal, new Vector3(0f, 0.14f, -0.02f), new Vector3(0f, 0.14f, 0.24f), 0.008f, Steel);

        // A bandolier of two spare shells on the side, kept apart as the launcher's magazine.
        s.Tube(GunSurface.Magazine, new Vector3(0.045f, 0.03f, -0.04f), 0.016f, 0.05f, Brass);
        s.Tube(GunSurface.Magazine, new Vector3(0.045f, 0.065f, -0.04f), 0.016f, 0.05f, Brass);
        s.Block(Metal, new Vector3(0f, 0.155f, 0.05f), new Vector3(0.012f, 0.02f, 0.012f), Dot);
        Grip(s, -0.06f, -0.11f);
        s.Muzzle = new Vector3(0f, Axis, 0.345f);
        s.ShellPort = new Vector3(0.04f, Axis, -0.05f);
        s.SightHeight = 0.16f;
    }

    private static void Grip(GunSketch s, float top, float bottom)
    {
        s.Slab(Polymer, 0f, 0.03f, 0.006f, Black, new(top + 0.02f, Axis - 0.04f), new(top - 0.02f, Axis - 0.04f), new(bottom - 0.02f, Axis - 0.15f), new(bottom + 0.02f, Axis - 0.15f));
        s.Slab(Polymer, 0f, 0.03f, 0.006f, Black, new(top + 0.2f, Axis - 0.04f), new(top + 0.17f, Axis - 0.04f), new(top + 0.17f, Axis - 0.12f), new(top + 0.2f, Axis - 0.12f));
        HandShapes.RightOnGrip(s, new Vector2(top, Axis - 0.045f), new Vector2(bottom, Axis - 0.145f), 0.015f, 0.02f, new Vector2(top + 0.02f, Axis - 0.02f), new Vector3(0.35f, -0.5f, -0.78f));
        HandShapes.LeftUnderHandguard(s, top + 0.2f, Axis - 0.08f, 0.02f, 0.04f);
    }
}
