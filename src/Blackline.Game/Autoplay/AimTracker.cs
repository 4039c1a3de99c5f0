using System.Numerics;

namespace Blackline.Game.Autoplay;

/// <summary>
/// A steady hand on a moving mark: the turn the line to the mark made since the last frame, which the hand adds to
/// closing the error it sees. Closing a share of the error alone trails a mark that crosses the view (or that the
/// bot strafes past) by a couple of degrees for as long as it moves, wide of a head at fighting range.
/// </summary>
public sealed class AimTracker
{
    // A jump this large is a new mark, or the same one seen from a new place: nothing to follow.
    private const float MaxFollowDegrees = 5f;

    // Longer than a frame between two looks: the mark was out of the hand's care in between.
    private const float MaxGapSeconds = 0.05f;

    private float _yaw;
    private float _pitch;
    private object? _mark;
    private float _at = float.NegativeInfinity;

    /// <summary>
    /// Degrees of yaw and pitch (positive looks down) that the line from <paramref name="eye"/> to
    /// <paramref name="point"/> of <paramref name="mark"/> turned since the last frame; zero on a new mark or after a gap.
    /// </summary>
    public Vector2 Follow(object mark, Vector3 eye, Vector3 point, float now)
    {
        var (yaw, pitch) = BotAim.Angles(point - eye);
        var fresh = !ReferenceEquals(mark, _mark) || now - _at > MaxGapSeconds;
        _at = now;
        var turned = new Vector2(BotAim.DeltaAngle(_yaw, yaw), pitch - _pitch);
        _mark = mark;
        _yaw = yaw;
        _pitch = pitch;
        return fresh || MathF.Abs(turned.X) > MaxFollowDegrees || MathF.Abs(turned.Y) > MaxFollowDegrees ? Vector2.Zero : turned;
    }

    /// <summary>Lets go of the mark: the next one is met afresh.</summary>
    public void Reset() => _mark = null;
}
