/*
 * Draws the scoped rifle into a GunSketch: stock first, then barrelled action, magazine, scope and
 * bipod, and last the points the game reads. Two heights tie it together: the barrel parts are
 * centred on BoreHeight and the scope on ScopeHeight, with the mounts spanning the gap. The bolt
 * is drawn as a fixed part, since no action is set.
 */
using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>A scoped bolt rifle in a long walnut stock with a folded bipod.</summary>
internal static class MarksmanShape
{
    private const GunSurface Metal = GunSurface.Metal;
    private const GunSurface Wood = GunSurface.Wood;
    private const float BoreHeight = 0.05f;
    private const float ScopeHeight = 0.102f;

    public static void Draw(GunSketch s)
    {
        s.Slab(Wood, 0f, 0.04f, 0.01f, Walnut, new(-0.05f, 0.04f), new(0.46f, 0.04f), new(0.47f, 0.016f), new(0.44f, -0.008f), new(-0.05f, -0.01f));
        s.Slab(Wood, 0f, 0.032f, 0.008f, Walnut, new(-0.04f, 0.05f), new(-0.04f, -0.008f), new(-0.09f, -0.06f), new(-0.14f, -0.058f), new(-0.14f, 0.05f));
        s.Slab(Wood, 0f, 0.042f, 0.01f, Walnut, new(-0.13f, 0.066f), new(-0.13f, -0.056f), new(-0.42f, -0.105f), new(-0.42f, 0.06f));
        s.Slab(Wood, 0f, 0.044f, 0.005f, Rubber, new(-0.418f, 0.062f), new(-0.418f, -0.107f), new(-0.434f, -0.109f), new(-0.434f, 0.062f));
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.05f), 0.0145f, 0.2f, Steel);
        s.Rod(Metal, new Vector3(0.012f, BoreHeight, -0.02f), new Vector3(0.045f, BoreHeight - 0.015f, -0.03f), 0.003f, Bright);
        s.Ball(Metal, new Vector3(0.046f, BoreHeight - 0.016f, -0.03f), new Vector3(0.012f, 0.012f, 0.012f), Steel);
        // Runs from z 0.15, where the receiver tube ends, to 0.89, a little inside the muzzle
        // piece that starts at 0.885.
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.52f), 0.0095f, 0.74f, Blued);
        s.Tube(Metal, new Vector3(0f, BoreHeight, 0.905f), 0.0125f, 0.04f, Steel);
        s.Slab(Metal, 0f, 0.012f, 0.002f, Blued, new(-0.01f, -0.02f), new(0.05f, -0.02f), new(0.05f, -0.026f), new(-0.012f, -0.026f));
        // The top centimetre or so is sunk in the stock, whose underside is near y -0.01, so no
        // gap shows between them.
        s.Slab(GunSurface.Magazine, 0f, 0.022f, 0.003f, Black, new(0.06f, 0f), new(0.12f, 0f), new(0.12f, -0.04f), new(0.06f, -0.04f));

        s.Tube(Metal, new Vector3(0f, ScopeHeight, 0.09f), 0.0165f, 0.26f, Black);
        s.Tube(Metal, new Vector3(0f, ScopeHeight, 0.255f), 0.023f, 0.07f, Black);
        s.Tube(Metal, new Vector3(0f, ScopeHeight, -0.06f), 0.02f, 0.05f, Black);
        // The disc's front is at z 0.2915, 1.5 mm ahead of the scope's front bell, which ends at
        // 0.29; flush faces would flicker. Its smaller radius leaves a black ring round the glass.
        s.Tube(Metal, new Vector3(0f, ScopeHeight, 0.2905f), 0.019f, 0.002f, Lens);
        s.Rod(Metal, new Vector3(0f, ScopeHeight, 0.09f), new Vector3(0f, ScopeHeight + 0.032f, 0.09f), 0.0095f, Steel);
        s.Rod(Metal, new Vector3(0f, ScopeHeight, 0.11f), new Vector3(0.03f, ScopeHeight, 0.11f), 0.0085f, Steel);
        foreach (var z in (ReadOnlySpan<float>)[0.0f, 0.13f])
        {
            // Each mount reaches from the bore's axis to the scope's axis, 0.052 high, so its ends
            // are hidden inside both tubes and it follows if either height changes.
            s.Block(Metal, new Vector3(0f, (BoreHeight + ScopeHeight) * 0.5f, z), new Vector3(0.024f, ScopeHeight - BoreHeight, 0.016f), Blued, 0.003f);
        }

        foreach (var x in (ReadOnlySpan<float>)[-0.014f, 0.014f])
        {
            s.Rod(Metal, new Vector3(x, -0.012f, 0.42f), new Vector3(x, -0.018f, 0.22f), 0.0045f, Blued);
        }

        s.Muzzle = new Vector3(0f, BoreHeight, 0.925f);
        s.ShellPort = new Vector3(0.016f, BoreHeight, 0.06f);
        // The line of sight is the scope's own axis, not the top of its tube.
        s.SightHeight = ScopeHeight;
    }
}
