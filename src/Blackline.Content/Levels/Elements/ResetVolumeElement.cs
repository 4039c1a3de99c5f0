using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>A trigger box (under the map) that puts a player who falls into it back on a start point.</summary>
public sealed class ResetVolumeElement : LevelElement
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = new(200f, 4f, 200f);
}
