using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>A pump shotgun: steel receiver, vent-ribbed barrel over the magazine tube, walnut pump and stock.</summary>
internal static class ShotgunShape
{
    private const GunSurface Metal = GunSurface.Metal;
    private const GunSurface Wood = GunSurface.Wood;
    private const float BoreHeight = 0.05f;
    private const float TubeHeight = 0.019f;

    /// <summary>Where the support hand holds the pump.</summary>
    private const float PumpGrip = 0.33f;

    public static void Draw(GunSketch s)
    {
        Receiver(s);
        Barrel(s);
        Stock(s);
        SideSaddle(s);
        HandShapes.RightOnGrip(s, new Vector2(-0.06f, 0.012f), new Vector2(-0.1f, -0.05f), 0.016f, 0.02f, new Vector2(-0.03f, 0.03f), new Vector3(0.35f, -0.5f, -0.78f));

        // The support hand works the pump once the recoil has settled, well inside the time between two shots.
        s.OnAction = true;
        Pump(s);
        HandShapes.LeftUnderHandguard(s, PumpGrip, TubeHeight + 0.005f, 0.023f, 0.027f);
        s.OnAction = false;
        s.Action = new GunAction(new Vector3(0f, 0f, -0.085f), 0.22f, 0.14f, 0.16f);
    }

    private static void Receiver(GunSketch s)
    {
        // The receiver's top stays just under the line from eye to bead, so it never hides the bead.
        s.Slab(Metal, 0f, 0.036f, 0.004f, Blued, new(-0.04f, -0.006f), new(0.16f, -0.006f), new(0.16f, 0.066f), new(-0.02f, 0.066f), new(-0.04f, 0.054f));
        s.Block(Metal, new Vector3(0.0181f, 0.044f, 0.07f), new Vector3(0.001f, 0.02f, 0.06f), Bore);
        s.Block(Metal, new Vector3(0f, -0.0062f, 0.09f), new Vector3(0.022f, 0.001f, 0.08f), Bore);
        s.Block(Metal, new Vector3(0f, 0.0662f, 0.07f), new Vector3(0.004f, 0.001f, 0.17f), Bore);
        foreach (var z in (ReadOnlySpan<float>)[0.005f, 0.125f])
        {
            s.Rod(Metal, new Vector3(-0.0188f, 0.01f, z), new Vector3(-0.016f, 0.01f, z), 0.0033f, Bright);
        }

        s.Slab(Metal, 0f, 0.012f, 0.002f, Blued, new(-0.045f, -0.024f), new(0.06f, -0.024f), new(0.058f, -0.03f), new(-0.04f, -0.03f));
        s.Slab(Metal, 0f, 0.012f, 0.002f, Blued, new(0.052f, -0.03f), new(0.06f, -0.03f), new(0.062f, -0.004f), new(0.052f, -0.004f));
        s.Slab(Metal, 0f, 0.006f, 0.001f, Bright, new(0.012f, -0.004f), new(0.019f, -0.004f), new(0.022f, -0.02f), new(0.017f, -0.021f));
        s.ShellPort = new Vector3(0.019f, 0.044f, 0.07f);
    }

    private static void Barrel(GunSketch s)
    {
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.4f), 0.0115f, 0.48f, Steel);
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.6405f), 0.0085f, 0.001f, Bore);
        s.Block(Metal, new Vector3(0f, 0.0638f, 0.4f), new Vector3(0.008f, 0.0025f, 0.46f), Blued);
        for (var z = 0.2f; z < 0.63f; z += 0.05f)
        {
            s.Block(Metal, new Vector3(0f, 0.0615f, z), new Vector3(0.005f, 0.003f, 0.006f), Blued);
        }

        s.Ball(Metal, new Vector3(0f, 0.0675f, 0.626f), new Vector3(0.005f, 0.005f, 0.005f), Dot);
        s.Tube(Metal, new Vector3(0f, TubeHeight, 0.36f), 0.0105f, 0.4f, Blued);
        s.Tube(Metal, new Vector3(0f, TubeHeight, 0.567f), 0.0118f, 0.018f, Steel);
        s.Block(Metal, new Vector3(0f, 0.035f, 0.548f), new Vector3(0.02f, 0.03f, 0.014f), Blued, 0.003f);
        s.Muzzle = new Vector3(0f, BoreHeight, 0.645f);
        s.SightHeight = 0.07f;
    }

    /// <summary>The ribbed fore-end round the magazine tube, with its action bars running back into the receiver.</summary>
    private static void Pump(GunSketch s)
    {
        const float From = 0.24f;
        const float To = 0.42f;
        s.Slab(Wood, 0f, 0.046f, 0.012f, Walnut, new(From, -0.008f), new(To, -0.008f), new(To, 0.046f), new(From, 0.046f));
        for (var z = From + 0.025f; z < To - 0.01f; z += 0.02f)
        {
            s.Slab(Wood, 0f, 0.047f, 0.012f, Shade(Walnut, 0.55f), new(z, -0.0085f), new(z + 0.004f, -0.0085f), new(z + 0.004f, 0.0465f), new(z, 0.0465f));
        }

        foreach (var x in (ReadOnlySpan<float>)[-0.012f, 0.012f])
        {
            s.Block(Metal, new Vector3(x, 0.012f, 0.2f), new Vector3(0.003f, 0.006f, 0.085f), Steel);
        }
    }

    private static void Stock(GunSketch s)
    {
        // The comb drops away behind the receiver so that the stock stays below the bead when aiming.
        s.Slab(Wood, 0f, 0.032f, 0.008f, Walnut, new(-0.03f, 0.054f), new(-0.03f, -0.004f), new(-0.085f, -0.05f), new(-0.13f, -0.048f), new(-0.13f, 0.034f));
        s.Slab(Wood, 0f, 0.04f, 0.009f, Walnut, new(-0.12f, 0.036f), new(-0.12f, -0.046f), new(-0.36f, -0.105f), new(-0.36f, 0.01f));
        s.Slab(Wood, 0f, 0.042f, 0.005f, Rubber, new(-0.358f, 0.012f), new(-0.358f, -0.107f), new(-0.373f, -0.109f), new(-0.373f, 0.012f));
    }

    /// <summary>A shell carrier on the receiver's left side; it is the gun's magazine as far as the shooter knows.</summary>
    private static void SideSaddle(GunSketch s)
    {
        const GunSurface Mag = GunSurface.Magazine;
        s.Block(Mag, new Vector3(-0.0205f, 0.03f, 0.065f), new Vector3(0.004f, 0.048f, 0.11f), Black, 0.0015f);
        for (var i = 0; i < 4; i++)
        {
            var z = 0.02f + (i * 0.025f);
            s.Rod(Mag, new Vector3(-0.031f, 0.012f, z), new Vector3(-0.031f, 0.06f, z), 0.0098f, Hull);
            s.Rod(Mag, new Vector3(-0.031f, 0.003f, z), new Vector3(-0.031f, 0.014f, z), 0.0101f, Brass);
        }

        s.Block(Mag, new Vector3(-0.0235f, 0.03f, 0.065f), new Vector3(0.004f, 0.01f, 0.112f), Black, 0.001f);
    }
}
