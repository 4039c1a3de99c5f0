using System.Numerics;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// The lights and fog one view is drawn under, gathered once per camera. Point lights are candidates, nearest
/// first; each draw takes only the (at most four) whose reach touches its bounds, so most surfaces pay for none.
/// </summary>
internal sealed class LightingEnvironment
{
    public const int MaxCandidates = 16;

    /// <summary>The view's position, which rims are worked out from.</summary>
    public Vector3 Eye { get; set; }

    /// <summary>The quality level wants the sun worked out per pixel.</summary>
    public bool PixelLighting { get; set; }

    public Vector3 Ambient { get; set; }
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f));
    public Vector3 SunColor { get; set; }
    public bool FogEnabled { get; set; }
    public Vector3 FogColor { get; set; }
    public float FogStart { get; set; }
    public float FogEnd { get; set; }
    public int PointCount { get; set; }
    public Vector3[] PointPositions { get; } = new Vector3[MaxCandidates];
    public Vector3[] PointColors { get; } = new Vector3[MaxCandidates];
    public float[] PointRanges { get; } = new float[MaxCandidates];

    /// <summary>Bit per candidate light that reaches a sphere, at most <see cref="LitShaderSource.MaxPointLights"/> bits.</summary>
    public int LightsTouching(Vector3 center, float radius)
    {
        var mask = 0;
        var taken = 0;
        for (var i = 0; i < PointCount && taken < LitShaderSource.MaxPointLights; i++)
        {
            var reach = PointRanges[i] + radius;
            if (Vector3.DistanceSquared(PointPositions[i], center) < reach * reach)
            {
                mask |= 1 << i;
                taken++;
            }
        }

        return mask;
    }
}
