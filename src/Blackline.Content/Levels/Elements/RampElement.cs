using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>A sloped slab whose walking surface runs from the middle of its lower edge to the middle of its upper one.</summary>
public sealed class RampElement : LevelElement
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Width { get; set; } = 2f;

    public float Thickness { get; set; } = 0.3f;

    public string Material { get; set; } = "default";
}
