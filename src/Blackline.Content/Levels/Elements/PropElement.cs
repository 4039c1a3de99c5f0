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

    /// <summary>Set for a prop that travels (a helicopter overhead, a patrol boat); moving props are scenery, not solid.</summary>
    public PropMotionData? Move { get; set; }

    /// <summary>Degrees about each axis per frame for a prop that turns in place (fans, rotors, radar dishes).</summary>
    public Vector3? Spin { get; set; }

    /// <summary>Moving and turning props are built as objects of their own instead of into the level's static meshes.</summary>
    public bool IsAnimated => Move is not null || Spin is not null;
}
