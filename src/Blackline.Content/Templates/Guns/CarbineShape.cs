/*
 * Draws the carbine part by part into a GunSketch, in model space with Z forward, Y up and slab
 * outlines given as (Z, Y). Draw runs the part methods and then adds the two hands. The parts meet
 * only through matching numbers: the receiver's top at 0.085 carries the rail, the rail carries
 * the sights, and BoreHeight lines up barrel, handguard slots and support hand. Along the way the
 * sketch also receives its ShellPort, Muzzle and SightHeight, which must move with the shapes they
 * belong to.
 */
using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>A flat-top carbine: railed upper, free-floated handguard, curved magazine, tube stock, peep and post sights.</summary>
internal static class CarbineShape
{
    private const GunSurface Metal = GunSurface.Metal;
    private const GunSurface Polymer = GunSurface.Polymer;

    /// <summary>Height of the bore and of the handguard's axis.</summary>
    public const float BoreHeight = 0.058f;

    /// <summary>Where the support hand holds the handguard.</summary>
    public const float HandguardGrip = 0.3f;

    public static void Draw(GunSketch s)
    {
        Receiver(s);
        // Runs over both receiver and handguard, ending 0.002 short of the handguard's front at
        // 0.4.
        Rail(s, -0.072f, 0.398f, 0.085f);
        Handguard(s);
        Barrel(s);
        // 0.009 is the rail's full height, a 0.006 bar plus 0.003 of teeth, so the sights stand on
        // the teeth at 0.094. Change it together with Rail.
        Sights(s, 0.085f + 0.009f);
        Stock(s);
        Grip(s);
        Magazine(s);
        HandShapes.RightOnGrip(s, new Vector2(-0.019f, 0f), new Vector2(-0.05f, -0.104f), 0.015f, 0.018f, new Vector2(0.0f, 0.01f), new Vector3(0.35f, -0.55f, -0.75f));
        HandShapes.LeftUnderHandguard(s, HandguardGrip, BoreHeight, 0.022f, 0.03f);
    }

    private static void Receiver(GunSketch s)
    {
        // Lower with its magazine well, upper above it, and the small controls on the side the player sees.
        s.Slab(Metal, 0f, 0.026f, 0.003f, Blued, new(-0.075f, 0.002f), new(0.13f, 0.002f), new(0.13f, 0.042f), new(-0.075f, 0.042f));
        s.Slab(Metal, 0f, 0.03f, 0.003f, Blued, new(0.05f, -0.035f), new(0.126f, -0.035f), new(0.13f, 0.004f), new(0.045f, 0.004f));
        s.Slab(Metal, 0f, 0.03f, 0.004f, Steel, new(-0.075f, 0.042f), new(0.152f, 0.042f), new(0.152f, 0.085f), new(-0.075f, 0.085f));
        // The upper's side is at 0.015 and this plate reaches 0.0162, so it shows as a thin dark
        // patch instead of lying in the same plane.
        s.Block(Metal, new Vector3(0.0152f, 0.062f, 0.05f), new Vector3(0.002f, 0.017f, 0.06f), Bore);
        s.Block(Metal, new Vector3(0.0155f, 0.066f, -0.02f), new Vector3(0.008f, 0.014f, 0.016f), Steel, 0.002f);
        s.Block(Metal, new Vector3(-0.0145f, 0.035f, 0.035f), new Vector3(0.004f, 0.012f, 0.02f), Bright, 0.001f);
        s.Block(Metal, new Vector3(-0.0145f, 0.027f, -0.028f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f), new Vector3(0.004f, 0.006f, 0.022f), Bright, 0.001f);
        // The pairs are (z, y), the same order as the outlines.
        foreach (var (z, y) in (ReadOnlySpan<(float, float)>)[(-0.064f, 0.024f), (0.118f, 0.032f), (-0.06f, 0.064f)])
        {
            s.Rod(Metal, new Vector3(-0.0162f, y, z), new Vector3(-0.0135f, y, z), 0.0032f, Bright);
        }

        s.Slab(Metal, 0f, 0.042f, 0.003f, Steel, new(-0.092f, 0.07f), new(-0.072f, 0.07f), new(-0.072f, 0.083f), new(-0.092f, 0.083f));
        // Same height and Z as the dark port plate above, just outside its face; move both
        // together.
        s.ShellPort = new Vector3(0.017f, 0.062f, 0.05f);
    }

    /// <summary>A rail along the top with its cross slots from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static void Rail(GunSketch s, float from, float to, float top)
    {
        s.Block(Metal, new Vector3(0f, top + 0.003f, (from + to) * 0.5f), new Vector3(0.02f, 0.006f, to - from), Blued, 0.002f);
        // FirstPerson sits in the loop condition, so otherwise no teeth are drawn and the plain
        // bar remains. Each tooth is 0.0052 long on a 0.01 pitch, leaving gaps of 0.0048, and the
        // end margin keeps the last one on the bar.
        for (var z = from + 0.006f; s.FirstPerson && z < to - 0.004f; z += 0.01f)
        {
            s.Block(Metal, new Vector3(0f, top + 0.0075f, z), new Vector3(0.022f, 0.003f, 0.0052f), Steel);
        }
    }

    private static void Handguard(GunSketch s)
    {
        s.Slab(Metal, 0f, 0.046f, 0.009f, Blued, new(0.152f, 0.026f), new(0.4f, 0.026f), new(0.4f, 0.087f), new(0.152f, 0.087f));
        foreach (var z in (ReadOnlySpan<float>)[0.19f, 0.255f, 0.32f, 0.372f])
        {
            // The handguard's side is at 0.023, so these slots stand 0.0007 proud of it. Their
            // height keeps them on the flat wall, between the bevels that end at 0.035 and 0.078.
            s.Block(Metal, new Vector3(-0.0232f, BoreHeight - 0.002f, z), new Vector3(0.001f, 0.008f, 0.042f), Bore);
            s.Block(Metal, new Vector3(0.0232f, BoreHeight - 0.002f, z), new Vector3(0.001f, 0.008f, 0.042f), Bore);
        }

        s.Block(Metal, new Vector3(0f, 0.0262f, 0.276f), new Vector3(0.012f, 0.002f, 0.2f), Steel);
    }

    private static void Barrel(GunSketch s)
    {
        // Spans Z 0.4 to 0.53, starting at the handguard's front face; the thicker tip begins at
        // 0.529, overlapping it by 0.001 so that no gap shows.
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.465f), 0.0085f, 0.13f, Steel);
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.552f), 0.0115f, 0.046f, Blued);
        foreach (var y in (ReadOnlySpan<float>)[BoreHeight + 0.008f, BoreHeight - 0.008f])
        {
            s.Block(Metal, new Vector3(-0.0095f, y, 0.558f), new Vector3(0.004f, 0.0035f, 0.026f), Bore);
            s.Block(Metal, new Vector3(0.0095f, y, 0.558f), new Vector3(0.004f, 0.0035f, 0.026f), Bore);
        }

        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.5752f), 0.0055f, 0.001f, Bore);
        // Lies just ahead of the dark bore disc, which ends at 0.5757.
        s.Muzzle = new Vector3(0f, BoreHeight, 0.58f);
    }

    /// <summary>A post between guard ears at the front and a ring aperture at the back, both on the rail.</summary>
    private static void Sights(GunSketch s, float rail)
    {
        // The sight line's height: the front post ends exactly here and the rear opening is
        // centred on it, so both line up for an eye at this height.
        const float Line = 0.122f;
        s.Block(Metal, new Vector3(0f, rail + 0.004f, 0.382f), new Vector3(0.02f, 0.008f, 0.022f), Blued, 0.002f);
        s.Slab(Metal, -0.0085f, 0.003f, 0.0008f, Blued, new(0.374f, rail + 0.008f), new(0.39f, rail + 0.008f), new(0.386f, Line + 0.006f), new(0.378f, Line + 0.006f));
        s.Slab(Metal, 0.0085f, 0.003f, 0.0008f, Blued, new(0.374f, rail + 0.008f), new(0.39f, rail + 0.008f), new(0.386f, Line + 0.006f), new(0.378f, Line + 0.006f));
        s.Slab(Metal, 0f, 0.0026f, 0f, Steel, new(0.379f, rail + 0.008f), new(0.385f, rail + 0.008f), new(0.3835f, Line), new(0.3805f, Line));

        // Half the opening's size. Four bars frame a square from 0.1165 to 0.1275 in height and
        // 0.0055 to either side, centred on the line at 0.122.
        const float Hole = 0.0055f;
        var foot = rail + 0.008f;
        var top = Line + Hole + 0.0034f;
        s.Block(Metal, new Vector3(0f, rail + 0.004f, -0.048f), new Vector3(0.02f, 0.008f, 0.024f), Blued, 0.002f);
        // Each upright is 0.0034 wide, so shifting it by half of that puts its inner edge exactly
        // at the opening's side.
        foreach (var x in (ReadOnlySpan<float>)[-Hole - 0.0017f, Hole + 0.0017f])
        {
            s.Block(Metal, new Vector3(x, (foot + top) * 0.5f, -0.049f), new Vector3(0.0034f, top - foot, 0.004f), Blued, 0.0006f);
        }

        s.Block(Metal, new Vector3(0f, top - 0.0017f, -0.049f), new Vector3((2f * Hole) + 0.0068f, 0.0034f, 0.004f), Blued, 0.0006f);
        // Fills the space from the sight's base at 0.102 up to the opening's lower edge.
        s.Block(Metal, new Vector3(0f, (foot + Line - Hole) * 0.5f, -0.049f), new Vector3((2f * Hole) + 0.0068f, Line - Hole - foot, 0.004f), Blued, 0.0006f);
        s.SightHeight = Line;
    }

    /// <summary>The buffer tube and a collapsed stock, short enough to stay in the corner of the view.</summary>
    private static void Stock(GunSketch s)
    {
        // Its front end, -0.145 + 0.07, meets the receiver's back at -0.075.
        s.Tube(Metal, new Vector3(0f, 0.056f, -0.145f), 0.0148f, 0.14f, Blued);
        s.Tube(Metal, new Vector3(0f, 0.056f, -0.08f), 0.0175f, 0.008f, Steel);
        s.Slab(Polymer, 0f, 0.04f, 0.007f, Tan, new(-0.12f, 0.08f), new(-0.262f, 0.08f), new(-0.267f, -0.04f), new(-0.12f, 0.03f));
        // Slightly wider than the stock and overlapping its rear end, so the pad closes the back
        // without a seam.
        s.Slab(Polymer, 0f, 0.042f, 0.004f, Rubber, new(-0.266f, 0.082f), new(-0.277f, 0.082f), new(-0.281f, -0.044f), new(-0.27f, -0.044f));
        s.Block(Polymer, new Vector3(-0.0202f, 0.045f, -0.185f), new Vector3(0.002f, 0.012f, 0.05f), Shade(Tan, 0.6f));
    }

    private static void Grip(GunSketch s)
    {
        s.Slab(Polymer, 0f, 0.03f, 0.006f, Tan, new(0f, 0.004f), new(-0.038f, 0.004f), new(-0.068f, -0.1f), new(-0.032f, -0.108f));
        s.Slab(Metal, 0f, 0.012f, 0.002f, Blued, new(-0.004f, -0.026f), new(0.057f, -0.026f), new(0.057f, -0.032f), new(-0.006f, -0.032f));
        // The guard's front post rises from the lower bar to the receiver's underside at 0.002.
        s.Slab(Metal, 0f, 0.012f, 0.002f, Blued, new(0.051f, -0.032f), new(0.057f, -0.032f), new(0.057f, 0.002f), new(0.051f, 0.002f));
        s.Slab(Metal, 0f, 0.006f, 0.001f, Bright, new(0.019f, 0.002f), new(0.026f, 0.002f), new(0.029f, -0.021f), new(0.024f, -0.022f));
    }

    private static void Magazine(GunSketch s)
    {
        const GunSurface Mag = GunSurface.Magazine;
        var body = Shade(Black, 1.3f);
        // Slabs must be convex, so the curve is a chain of three, each starting on the two points
        // where the last one ended. The front edge steps forward by 0.006, 0.014 and 0.016. The
        // top at 0 sits hidden inside the wider magazine well.
        s.Slab(Mag, 0f, 0.022f, 0.003f, body, new(0.058f, 0.0f), new(0.122f, 0.0f), new(0.128f, -0.09f), new(0.062f, -0.088f));
        s.Slab(Mag, 0f, 0.022f, 0.003f, body, new(0.062f, -0.088f), new(0.128f, -0.09f), new(0.142f, -0.15f), new(0.074f, -0.145f));
        s.Slab(Mag, 0f, 0.022f, 0.003f, body, new(0.074f, -0.145f), new(0.142f, -0.15f), new(0.158f, -0.203f), new(0.09f, -0.196f));
        s.Slab(Mag, 0f, 0.026f, 0.003f, Black, new(0.088f, -0.195f), new(0.161f, -0.202f), new(0.163f, -0.213f), new(0.086f, -0.206f));
        foreach (var y in (ReadOnlySpan<float>)[-0.06f, -0.1f])
        {
            // Moves each rib forward with the curve: at -0.06 it is centred on 0.097, at -0.1 on
            // 0.097 + 0.04 × 0.2 = 0.105.
            s.Block(Mag, new Vector3(-0.0115f, y, 0.097f + ((-0.06f - y) * 0.2f)), new Vector3(0.002f, 0.004f, 0.05f), Shade(body, 1.25f));
        }
    }
}
