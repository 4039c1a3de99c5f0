using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>The sun (directional, shining along its rotation's forward) or a lamp (point, with a range).</summary>
public sealed class LightElement : LevelElement
{
    public LightType Type { get; set; } = LightType.Directional;

    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; } = new(50f, 0f, 0f);

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>A failing lamp that drops out now and then.</summary>
    public bool Flicker { get; set; }
}
