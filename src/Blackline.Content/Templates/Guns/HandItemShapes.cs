/*
 * Models small items held in the right hand, drawing each into the sketch the caller passes in. A
 * method adds overlapping solids, sets the muzzle, shell port and sight height, and finishes with
 * the hand, which is drawn only in first person. Nothing is kept here between calls; parts pile up
 * in the sketch, so two items drawn into one sketch would merge.
 */
using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>What the hands hold that is no gun: the health kit's injector, a hand grenade, the remote charge and its detonator.</summary>
internal static class HandItemShapes
{
    private const GunSurface Metal = GunSurface.Metal;
    private const GunSurface Polymer = GunSurface.Polymer;

    public static void Injector(GunSketch s)
    {
        s.Tube(Polymer, new Vector3(0f, 0.013f, 0.0f), 0.014f, 0.11f, Dot);
        // Half a millimetre wider in radius than the body, so the band's surface lies outside it
        // instead of coinciding with it.
        s.Tube(Polymer, new Vector3(0f, 0.013f, 0.035f), 0.0145f, 0.02f, Hull);
        s.Tube(Metal, new Vector3(0f, 0.013f, -0.062f), 0.009f, 0.014f, Steel);
        s.Tube(Metal, new Vector3(0f, 0.013f, 0.072f), 0.0015f, 0.035f, Bright);
        s.Muzzle = new Vector3(0f, 0.013f, 0.09f);
        s.ShellPort = Vector3.Zero;
        s.SightHeight = 0.013f;
        // Both grip ends share the height 0.013, so the grip's length runs straight back along -Z
        // and its front faces down: the fingers close from below.
        HandShapes.RightOnGrip(s, new Vector2(0.02f, 0.013f), new Vector2(-0.05f, 0.013f), 0.013f, 0.015f, new Vector2(-0.062f, 0.02f), new Vector3(0.3f, -0.45f, -0.85f));
    }

    public static void Grenade(GunSketch s)
    {
        s.Ball(Metal, new Vector3(0f, 0.02f, 0f), new Vector3(0.06f, 0.075f, 0.06f), Olive);
        // The body's top is at 0.02 + 0.075 / 2 = 0.0575, so a neck starting at 0.054 is rooted
        // inside it.
        s.Rod(Metal, new Vector3(0f, 0.054f, 0f), new Vector3(0f, 0.07f, 0f), 0.012f, Steel);
        s.Block(Metal, new Vector3(0.008f, 0.05f, -0.012f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f), new Vector3(0.006f, 0.05f, 0.012f), Bright, 0.001f);
        s.Rod(Metal, new Vector3(-0.012f, 0.066f, 0.004f), new Vector3(-0.026f, 0.07f, 0.01f), 0.003f, Brass);
        s.Muzzle = new Vector3(0f, 0.02f, 0.03f);
        s.ShellPort = Vector3.Zero;
        s.SightHeight = 0.02f;
        HandShapes.RightOnGrip(s, new Vector2(0.01f, 0.05f), new Vector2(-0.02f, -0.02f), 0.02f, 0.028f, new Vector2(0.02f, 0.06f), new Vector3(0.3f, -0.45f, -0.85f));
    }

    /// <summary>A block of plastic explosive taped round, a detonator cap with wires and a blinking light.</summary>
    public static void Charge(GunSketch s)
    {
        s.Block(Polymer, new Vector3(0f, 0.025f, 0.02f), new Vector3(0.06f, 0.04f, 0.11f), Tan, 0.004f);
        // The bands are 2 mm wider and taller than the block, so 1 mm shows on each side. As black
        // polymer they take the sketch's Furniture colour when one is set.
        s.Block(Polymer, new Vector3(0f, 0.025f, -0.005f), new Vector3(0.062f, 0.042f, 0.012f), Black, 0.002f);
        s.Block(Polymer, new Vector3(0f, 0.025f, 0.05f), new Vector3(0.062f, 0.042f, 0.012f), Black, 0.002f);
        s.Block(Metal, new Vector3(0f, 0.05f, 0.03f), new Vector3(0.03f, 0.012f, 0.03f), Steel, 0.002f);
        s.Ball(Metal, new Vector3(0.008f, 0.058f, 0.035f), new Vector3(0.008f, 0.008f, 0.008f), Hull);
        s.Rod(Metal, new Vector3(-0.008f, 0.055f, 0.02f), new Vector3(-0.02f, 0.062f, -0.02f), 0.0025f, Hull);
        s.Rod(Metal, new Vector3(0.0f, 0.055f, 0.02f), new Vector3(-0.012f, 0.066f, -0.02f), 0.0025f, Dot);
        s.Muzzle = new Vector3(0f, 0.025f, 0.08f);
        s.ShellPort = Vector3.Zero;
        s.SightHeight = 0.05f;
        // The half width 0.03 is half the block's 0.06; change both together or the fingers sink
        // in or float.
        HandShapes.RightOnGrip(s, new Vector2(0.02f, 0.045f), new Vector2(-0.02f, 0.005f), 0.03f, 0.03f, new Vector2(0.04f, 0.05f), new Vector3(0.3f, -0.45f, -0.85f));
    }
}
