/*
 * Assembles the machine gun in the caller's sketch from overlapping slabs, tubes and rods, then
 * sets the muzzle, shell port and sight height and adds both hands. The hands are placed from the
 * same numbers as the grip and the barrel shroud, so moving either part means moving its hand too.
 * No part is put on the action here, so the gun has no moving piece of its own.
 */
using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>A belt-fed light machine gun: boxy receiver, shrouded heavy barrel, carry handle, bipod, ammunition box.</summary>
internal static class MachinegunShape
{
    private const GunSurface Metal = GunSurface.Metal;
    private const GunSurface Polymer = GunSurface.Polymer;
    /// <summary>
    /// Barrel, shroud, front sight, anchor points and support hand follow this height; the
    /// receiver, carry handle and bipod use fixed heights and would stay behind.
    /// </summary>
    private const float BoreHeight = 0.06f;

    public static void Draw(GunSketch s)
    {
        s.Slab(Metal, 0f, 0.05f, 0.006f, Blued, new(-0.07f, -0.004f), new(0.23f, -0.004f), new(0.23f, 0.088f), new(-0.07f, 0.088f));
        s.Slab(Metal, 0f, 0.046f, 0.006f, Steel, new(-0.03f, 0.088f), new(0.17f, 0.088f), new(0.16f, 0.102f), new(-0.02f, 0.102f));
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.33f), 0.021f, 0.2f, Steel);
        // Six dark patches, at z = 0.25 to 0.40; the next step, 0.43, is past the limit by enough
        // that float rounding cannot change the count. Each stands 0.5 mm out of the shroud's left
        // side.
        for (var z = 0.25f; z < 0.42f; z += 0.03f)
        {
            s.Block(Metal, new Vector3(-0.0205f, BoreHeight, z), new Vector3(0.002f, 0.012f, 0.012f), Bore);
        }

        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.6f), 0.0125f, 0.36f, Blued);
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.8f), 0.017f, 0.05f, Steel);
        // The blade's top, BoreHeight + 0.04, is the same height as SightHeight below; keep the
        // two equal.
        s.Slab(Metal, 0f, 0.004f, 0f, Blued, new(0.7f, BoreHeight + 0.01f), new(0.715f, BoreHeight + 0.01f), new(0.712f, BoreHeight + 0.04f), new(0.704f, BoreHeight + 0.04f));
        foreach (var x in (ReadOnlySpan<float>)[-0.018f, 0.018f])
        {
            s.Rod(Metal, new Vector3(x, 0.104f, 0.04f), new Vector3(x, 0.13f, 0.07f), 0.005f, Blued);
        }

        s.Rod(Metal, new Vector3(0f, 0.13f, 0.06f), new Vector3(0f, 0.13f, 0.16f), 0.009f, Black);
        foreach (var x in (ReadOnlySpan<float>)[-0.016f, 0.016f])
        {
            s.Rod(Metal, new Vector3(x, 0.045f, 0.56f), new Vector3(x * 1.4f, 0.04f, 0.78f), 0.005f, Blued);
        }

        s.Slab(Polymer, 0f, 0.03f, 0.006f, Black, new(0f, 0f), new(-0.036f, 0f), new(-0.064f, -0.1f), new(-0.028f, -0.108f));
        s.Slab(Metal, 0f, 0.012f, 0.002f, Blued, new(-0.004f, -0.026f), new(0.06f, -0.026f), new(0.06f, -0.032f), new(-0.006f, -0.032f));
        s.Slab(Polymer, 0f, 0.044f, 0.008f, Black, new(-0.07f, 0.085f), new(-0.36f, 0.07f), new(-0.36f, -0.06f), new(-0.07f, 0.0f));
        // The box spans x = -0.047 to 0.023, and the plate after it lies on that left face. Both
        // use the magazine surface so that they show and hide together.
        s.Slab(GunSurface.Magazine, -0.012f, 0.07f, 0.006f, Olive, new(0.03f, -0.004f), new(0.17f, -0.004f), new(0.17f, -0.13f), new(0.03f, -0.13f));
        s.Block(GunSurface.Magazine, new Vector3(-0.048f, -0.02f, 0.1f), new Vector3(0.002f, 0.04f, 0.08f), Shade(Olive, 0.7f));
        s.Muzzle = new Vector3(0f, BoreHeight, 0.83f);
        s.ShellPort = new Vector3(0.026f, BoreHeight, 0.1f);
        s.SightHeight = BoreHeight + 0.04f;
        // The two points are the midpoints of the grip slab's top and bottom edges, for example
        // (-0.064 - 0.028) / 2 = -0.046.
        HandShapes.RightOnGrip(s, new Vector2(-0.018f, 0f), new Vector2(-0.046f, -0.104f), 0.015f, 0.018f, new Vector2(0.0f, 0.01f), new Vector3(0.35f, -0.55f, -0.75f));
        HandShapes.LeftUnderHandguard(s, 0.33f, BoreHeight, 0.021f, 0.021f);
    }
}
