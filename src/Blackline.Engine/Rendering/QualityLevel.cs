namespace Blackline.Engine.Rendering;

/// <summary>What a graphics quality level changes.</summary>
/// <param name="ResolutionScale">Fraction of the window's pixels the 3D view is rendered at.</param>
/// <param name="ParticleMultiplier">Scales every particle emission count.</param>
/// <param name="FogDistanceScale">Scales fog start and end, and so how far the view draws: nothing past the fog's end is drawn.</param>
/// <param name="PixelLighting">Sunlight, highlights and the occlusion at the foot of walls worked out per pixel instead of per vertex.</param>
/// <param name="Shadows">Moving things cast shadows along the sun onto the ground.</param>
public sealed record QualityLevel(string Name, float ResolutionScale, float ParticleMultiplier, float FogDistanceScale, bool PixelLighting = false, bool Shadows = false)
{
    public static IReadOnlyList<QualityLevel> Defaults { get; } =
    [
        new("Low", 0.6f, 0.35f, 0.6f),
        new("Medium", 0.8f, 0.7f, 0.85f, PixelLighting: true),
        new("High", 1f, 1f, 1f, PixelLighting: true, Shadows: true),
    ];
}
