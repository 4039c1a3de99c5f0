using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>A marked place on the ground with a facing.</summary>
public abstract class PointElement : LevelElement
{
    public Vector3 Position { get; set; }

    public float Yaw { get; set; }
}
