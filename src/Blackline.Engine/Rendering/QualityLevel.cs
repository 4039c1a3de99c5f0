namespace Blackline.Engine.Rendering;

/// <summary>What a graphics quality level changes; there are no shadows at any level.</summary>
/// <param name="ResolutionScale">Fraction of the window's pixels the 3D view is rendered at.</param>
/// <param name="ParticleMultiplier">Scales every particle emission count.</param>
/// <param name="FogDistanceScale">Scales fog start and end (and so the far clip of what is visible).</param>
public sealed record QualityLevel(string Name, float ResolutionScale, float ParticleMultiplier, float FogDistanceScale)
{
    public static IReadOnlyList<QualityLevel> Defaults { get; } =
    [
        new("Low", 0.6f, 0.35f, 0.6f),
        new("Medium", 0.8f, 0.7f, 0.85f),
        new("High", 1f, 1f, 1f),
    ];
}
