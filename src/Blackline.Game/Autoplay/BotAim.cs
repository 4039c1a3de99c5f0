using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Autoplay;

/// <summary>
/// Turning the view through the look axes the way a hand on a mouse would: a share of the remaining error each
/// frame, never faster than a top turn rate, converted into the look components' units.
/// </summary>
public static class BotAim
{
    /// <summary>Yaw (about +Y, 0 along +Z) and pitch (positive looks down) of a direction, in degrees.</summary>
    public static (float Yaw, float Pitch) Angles(Vector3 direction)
    {
        var length = direction.Length();
        if (length < 1e-6f)
        {
            return (0f, 0f);
        }

        var d = direction / length;
        return (MathF.Atan2(d.X, d.Z) * EulerMath.RadToDeg, -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * EulerMath.RadToDeg);
    }

    /// <summary>The shortest signed turn from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }

    /// <summary>
    /// The "Mouse X" and "Mouse Y" values that turn a view looking along <paramref name="current"/> towards
    /// <paramref name="wanted"/>: <paramref name="share"/> of the error, at most <paramref name="maxStep"/> degrees
    /// per axis, divided by each look component's degrees per unit of input.
    /// </summary>
    public static Vector2 LookInput(Vector3 current, Vector3 wanted, float share, float maxStep, float yawSensitivity, float pitchSensitivity)
    {
        var (yawNow, pitchNow) = Angles(current);
        var (yawWanted, pitchWanted) = Angles(wanted);
        var yaw = Math.Clamp(DeltaAngle(yawNow, yawWanted) * share, -maxStep, maxStep);
        var pitch = Math.Clamp((pitchWanted - pitchNow) * share, -maxStep, maxStep);

        // The vertical look lowers its pitch for a positive input: up is positive on the axis.
        return new Vector2(yaw / MathF.Max(yawSensitivity, 1e-3f), -pitch / MathF.Max(pitchSensitivity, 1e-3f));
    }

    /// <summary>Angle in degrees between two directions.</summary>
    public static float Error(Vector3 a, Vector3 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            return 180f;
        }

        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) * EulerMath.RadToDeg;
    }
}
