/*
 * Supplies a level's ambient colour and fog, with defaults for what its file leaves out;
 * LevelBuilder copies them into the render settings.
 */
using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>Ambient light and fog of a level.</summary>
public sealed class LevelEnvironment
{
    public Color Ambient { get; set; } = new(0.35f, 0.37f, 0.42f);

    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = new(0.62f, 0.68f, 0.75f);

    public float FogStart { get; set; } = 40f;

    public float FogEnd { get; set; } = 160f;
}
