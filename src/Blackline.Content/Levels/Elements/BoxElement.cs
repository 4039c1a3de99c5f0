using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>A solid block: ground slabs, walls, platforms, pillars.</summary>
public sealed class BoxElement : LevelElement
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public string Material { get; set; } = "default";

    /// <summary>False for decoration that bullets and bodies pass through.</summary>
    public bool Solid { get; set; } = true;

    /// <summary>False for blocking volumes nobody sees, such as the guard along a railing.</summary>
    public bool Visible { get; set; } = true;
}
