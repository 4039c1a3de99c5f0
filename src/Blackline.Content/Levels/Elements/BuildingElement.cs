using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>
/// A walled room standing on the ground at <see cref="Center"/>: four walls of outer size <see cref="Size"/>
/// (width, height, depth) turned by <see cref="Yaw"/>, openings cut in them, and an optional roof.
/// </summary>
public sealed class BuildingElement : LevelElement
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = new(6f, 3f, 6f);

    public float Yaw { get; set; }

    /// <summary>Wall thickness. Walls thinner than the navigation grid's cells can slip between its samples.</summary>
    public float Wall { get; set; } = 0.45f;

    public List<OpeningData> Openings { get; set; } = [];

    public bool Roof { get; set; } = true;

    public string Material { get; set; } = "default";

    public string? RoofMaterial { get; set; }
}
