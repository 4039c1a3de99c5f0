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

    public float Wall { get; set; } = 0.3f;

    public List<OpeningData> Openings { get; set; } = [];

    public bool Roof { get; set; } = true;

    public string Material { get; set; } = "default";

    public string? RoofMaterial { get; set; }
}
