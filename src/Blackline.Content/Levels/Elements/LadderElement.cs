using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>
/// A ladder against a wall: <see cref="Foot"/> is the ground point at the middle of its base, <see cref="Yaw"/>
/// the way a climber faces (towards the wall). It comes with the climbing volume in front of it.
/// </summary>
public sealed class LadderElement : LevelElement
{
    public Vector3 Foot { get; set; }

    public float Height { get; set; } = 3f;

    public float Yaw { get; set; }

    public float Width { get; set; } = 0.7f;

    public string Material { get; set; } = "default";
}
