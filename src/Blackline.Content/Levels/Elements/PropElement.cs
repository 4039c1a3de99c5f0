using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>A piece of cover or dressing from the prop library (crates, barrels, sandbags, barriers, containers, lamps).</summary>
public sealed class PropElement : LevelElement
{
    public string Prop { get; set; } = "crate";

    /// <summary>Ground point under the prop's middle.</summary>
    public Vector3 Position { get; set; }

    public float Yaw { get; set; }

    public float Scale { get; set; } = 1f;

    /// <summary>Replaces the look of the prop's body (a barrel's or container's paint); null keeps the library's.</summary>
    public string? Material { get; set; }
}
