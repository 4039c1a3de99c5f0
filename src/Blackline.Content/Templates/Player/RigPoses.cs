using System.Numerics;
using Blackline.Engine.Animation;

namespace Blackline.Content.Templates.Player;

/// <summary>The procedural poses and clips the rig's bob and shake controllers are made of.</summary>
internal static class RigPoses
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// One stride of a figure of eight: yaw and roll swing once a turn, pitch and lift twice (once a step).
    /// Angles in degrees, lift in metres; the pose is at rest at the start of the turn.
    /// </summary>
    public static Func<float, PoseOffset> FigureEight(float yaw, float pitch, float roll, float lift) => t =>
    {
        var once = MathF.Sin(Tau * t);
        var twice = MathF.Sin(2f * Tau * t);
        return PoseOffset.FromEuler(new Vector3(0f, lift * twice, 0f), new Vector3(pitch * twice, yaw * once, roll * once));
    };

    /// <summary>Turns <paramref name="pose"/> about <paramref name="point"/> of the target's space instead of its origin.</summary>
    public static Func<float, PoseOffset> About(Vector3 point, Func<float, PoseOffset> pose) => t =>
    {
        var p = pose(t);
        return new PoseOffset(p.Position + point - Vector3.Transform(point, p.Rotation), p.Rotation);
    };

    public static AnimationClip Loop(string name, float length, Func<float, PoseOffset> pose) =>
        new(name, length, WrapMode.Loop) { Pose = pose };

    /// <summary>A clip that plays once and holds its last pose until a transition leaves it.</summary>
    public static AnimationClip Hold(string name, float length, Func<float, PoseOffset> pose) =>
        new(name, length, WrapMode.ClampForever) { Pose = pose };
}
