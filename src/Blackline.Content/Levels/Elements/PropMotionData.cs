using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>A prop's round trip about where it stands: along one direction by the sine, another by the cosine of time.</summary>
public sealed class PropMotionData
{
    public Vector3 MainDir { get; set; } = Vector3.UnitX;

    public Vector3 SecondaryDir { get; set; }

    public float Range { get; set; } = 1f;

    public float Speed { get; set; } = 1f;
}
