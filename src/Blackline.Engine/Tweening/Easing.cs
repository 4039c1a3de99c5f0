/*
 * Maps a tween's linear progress to eased progress by a pure formula per curve, with no state.
 * Evaluate settles both ends first, then picks the formula; the bounce curves all mirror or halve
 * the one OutBounce shape.
 */
namespace Blackline.Engine.Tweening;

/// <summary>Ease curves over normalised time: 0 at the start, 1 at the end; some pass beyond 1 on the way.</summary>
public static class Easing
{
    /// <summary>
    /// Makes OutBack peak at about 1.1 near t = 0.58 before it returns to 1.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float FlashOvershoot = 0.35f;
    private const float ElasticPeriod = 2 * MathF.PI / 3;

    public static float Evaluate(Ease ease, float t)
    {
        // The exact 0 and 1 at the ends matter because some formulas, such as OutElastic, only
        // come close to them.
        if (t <= 0)
        {
            return 0;
        }

        if (t >= 1)
        {
            return 1;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (Square((-2 * t) + 2) / 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Cube(1 - t),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - (Cube((-2 * t) + 2) / 2),
            Ease.InOutFlash => Evaluate(Ease.InOutQuad, t) + (FlashOvershoot * t * MathF.Sin(MathF.PI * t)),
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - (2 * t))) / 2 : (1 + OutBounce((2 * t) - 1)) / 2,
            Ease.OutBack => 1 + ((BackOvershoot + 1) * Cube(t - 1)) + (BackOvershoot * Square(t - 1)),
            Ease.OutElastic => (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * ElasticPeriod)) + 1,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }

    /// <summary>
    /// Four parabolas that meet at 1. N equals D squared, so the first reaches 7.5625 / 7.5625 = 1
    /// at t = 1 / D; the later ones dip to 0.75, 0.9375 and 0.984375 at their centres. Changing one
    /// constant alone opens a jump at a seam.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float N = 7.5625f;
        const float D = 2.75f;
        if (t < 1 / D)
        {
            return N * t * t;
        }

        if (t < 2 / D)
        {
            t -= 1.5f / D;
            return (N * t * t) + 0.75f;
        }

        if (t < 2.5f / D)
        {
            t -= 2.25f / D;
            return (N * t * t) + 0.9375f;
        }

        t -= 2.625f / D;
        return (N * t * t) + 0.984375f;
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
