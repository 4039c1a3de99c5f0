using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>Ambient light, fog and sky of a level.</summary>
public sealed class LevelEnvironment
{
    public Color Ambient { get; set; } = new(0.35f, 0.37f, 0.42f);

    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = new(0.62f, 0.68f, 0.75f);

    public float FogStart { get; set; } = 40f;

    public float FogEnd { get; set; } = 160f;

    /// <summary>What the cameras clear to where no geometry stands; close to the fog colour reads as haze.</summary>
    public Color Sky { get; set; } = Color.FromHex("#86A9D2");
}
