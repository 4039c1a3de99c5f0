using System.Numerics;

namespace Blackline.Engine.Animation;

/// <summary>A local offset that a procedural pose lays over a transform's own placement.</summary>
public readonly record struct PoseOffset(Vector3 Position, Quaternion Rotation)
{
    public static PoseOffset Identity => new(Vector3.Zero, Quaternion.Identity);

    public static PoseOffset FromEuler(Vector3 position, Vector3 eulerDegrees) => new(position, EulerMath.FromEuler(eulerDegrees));

    public static PoseOffset Lerp(PoseOffset a, PoseOffset b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
}
