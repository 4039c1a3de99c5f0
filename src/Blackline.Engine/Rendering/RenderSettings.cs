/*
 * Holds the ambient, fog and ground values as plain settings, and resolves the chosen quality
 * index to a level whose scale shortens the fog distances.
 */
namespace Blackline.Engine.Rendering;

/// <summary>Per-world lighting environment and quality.</summary>
public sealed class RenderSettings
{
    /// <summary>
    /// Starts at the last default level, index 2 of three.
    /// </summary>
    private int _qualityIndex = QualityLevel.Defaults.Count - 1;

    public Color AmbientColor { get; set; } = new(0.35f, 0.37f, 0.42f);
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.62f, 0.68f, 0.75f);
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 160f;

    /// <summary>Height of the open ground that shadows fall on.</summary>
    public float GroundHeight { get; set; }

    public IReadOnlyList<QualityLevel> QualityLevels { get; set; } = QualityLevel.Defaults;

    /// <summary>Index into <see cref="QualityLevels"/>, clamped.</summary>
    public int QualityIndex
    {
        get => _qualityIndex;
        set => _qualityIndex = Math.Clamp(value, 0, QualityLevels.Count - 1);
    }

    /// <summary>
    /// Clamped again on reading, since a shorter list may replace the levels after the index was
    /// set: index 2 of two levels gives level 1.
    /// </summary>
    public QualityLevel Quality => QualityLevels[Math.Clamp(_qualityIndex, 0, QualityLevels.Count - 1)];

    /// <summary>
    /// At a scale of 0.6, fog from 40 to 160 runs from 24 to 96.
    /// </summary>
    public float EffectiveFogStart => FogStart * Quality.FogDistanceScale;
    public float EffectiveFogEnd => FogEnd * Quality.FogDistanceScale;
}
