using Blackline.Engine.Rendering;
using Blackline.Game;

namespace Blackline.Content.Levels;

/// <summary>A named surface look; <see cref="Surface"/> is the tag its colliders carry for bullet impacts.</summary>
public sealed class LevelMaterialData
{
    public Color Color { get; set; } = Color.White;

    public TextureKind Pattern { get; set; } = TextureKind.None;

    public Color SecondColor { get; set; } = Color.Gray;

    /// <summary>Pattern cells per metre.</summary>
    public float Scale { get; set; } = 1f;

    public Color Emission { get; set; } = Color.Black;

    public string Surface { get; set; } = Tags.Untagged;
}
