using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>A straight wall standing on the ground line from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class WallElement : LevelElement
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Height { get; set; } = 3f;

    public float Thickness { get; set; } = 0.4f;

    public string Material { get; set; } = "default";
}
