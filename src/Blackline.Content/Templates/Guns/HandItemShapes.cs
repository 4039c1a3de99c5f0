using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>What the arms that come up over a gun hold: the health kit's injector and a hand grenade.</summary>
internal static class HandItemShapes
{
    private const GunSurface Metal = GunSurface.Metal;
    private const GunSurface Polymer = GunSurface.Polymer;

    public static void Injector(GunSketch s)
    {
        s.Tube(Polymer, new Vector3(0f, 0.013f, 0.0f), 0.014f, 0.11f, Dot);
        s.Tube(Polymer, new Vector3(0f, 0.013f, 0.035f), 0.0145f, 0.02f, Hull);
        s.Tube(Metal, new Vector3(0f, 0.013f, -0.062f), 0.009f, 0.014f, Steel);
        s.Tube(Metal, new Vector3(0f, 0.013f, 0.072f), 0.0015f, 0.035f, Bright);
        s.Muzzle = new Vector3(0f, 0.013f, 0.09f);
        s.ShellPort = Vector3.Zero;
        s.SightHeight = 0.013f;
        HandShapes.RightOnGrip(s, new Vector2(0.02f, 0.013f), new Vector2(-0.05f, 0.013f), 0.013f, 0.015f, new Vector2(-0.062f, 0.02f), new Vector3(0.3f, -0.45f, -0.85f));
    }

    public static void Grenade(GunSketch s)
    {
        s.Ball(Metal, new Vector3(0f, 0.02f, 0f), new Vector3(0.06f, 0.075f, 0.06f), Olive);
        s.Rod(Metal, new Vector3(0f, 0.054f, 0f), new Vector3(0f, 0.07f, 0f), 0.012f, Steel);
        s.Block(Metal, new Vector3(0.008f, 0.05f, -0.012f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f), new Vector3(0.006f, 0.05f, 0.012f), Bright, 0.001f);
        s.Rod(Metal, new Vector3(-0.012f, 0.066f, 0.004f), new Vector3(-0.026f, 0.07f, 0.01f), 0.003f, Brass);
        s.Muzzle = new Vector3(0f, 0.02f, 0.03f);
        s.ShellPort = Vector3.Zero;
        s.SightHeight = 0.02f;
        HandShapes.RightOnGrip(s, new Vector2(0.01f, 0.05f), new Vector2(-0.02f, -0.02f), 0.02f, 0.028f, new Vector2(0.02f, 0.06f), new Vector3(0.3f, -0.45f, -0.85f));
    }
}
