/*
 * Computes gradient noise by hashing the four corners of the unit cell around a point and blending
 * their gradients. Sample does the work, reading a permutation table built once from a fixed seed.
 * The pattern repeats every 256 units on both axes.
 */
namespace Blackline.Game.Player;

/// <summary>Smooth two-dimensional gradient noise in [0, 1], the same for the same point on every run.</summary>
public static class PerlinNoise
{
    private static readonly byte[] Permutation = MakePermutation();

    public static float Sample(float x, float y)
    {
        var xi = (int)MathF.Floor(x) & 255;
        var yi = (int)MathF.Floor(y) & 255;
        var xf = x - MathF.Floor(x);
        var yf = y - MathF.Floor(y);
        var u = Fade(xf);
        var v = Fade(yf);
        // The largest index is 255 + 255 + 1 = 511, the last entry of the doubled table.
        var aa = Permutation[Permutation[xi] + yi];
        var ab = Permutation[Permutation[xi] + yi + 1];
        var ba = Permutation[Permutation[xi + 1] + yi];
        var bb = Permutation[Permutation[xi + 1] + yi + 1];
        var x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1, yf), u);
        var x2 = Lerp(Gradient(ab, xf, yf - 1), Gradient(bb, xf - 1, yf - 1), u);
        var value = Lerp(x1, x2, v);
        // Maps -1..1 onto 0..1. On whole coordinates the one corner that counts contributes 0, so
        // the result there is 0.5.
        return Math.Clamp((value * 0.5f) + 0.5f, 0f, 1f);
    }

    /// <summary>
    /// Flat at both ends, so neighbouring cells join without a visible crease; 0, 0.5 and 1 map to
    /// themselves.
    /// </summary>
    private static float Fade(float t) => t * t * t * ((t * ((t * 6) - 15)) + 10);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    /// <summary>A fixed shuffle of 0..255, doubled so lookups never wrap.</summary>
    private static byte[] MakePermutation()
    {
        var p = new byte[512];
        var state = 0x2545F491u;
        var order = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        for (var i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // Picks from 0 to i inclusive, so each swap keeps every byte value present exactly
            // once.
            var j = (int)(state % (uint)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }

        for (var i = 0; i < 512; i++)
        {
            p[i] = order[i & 255];
        }

        return p;
    }
}
