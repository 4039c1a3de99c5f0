using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Randomness;

namespace Blackline.Game.Autoplay;

/// <summary>
/// An unsteady hand: the point a bot aims at, turned aside by a stray of up to a number of degrees that is drawn
/// afresh every little while, so its shots scatter around the target the way a newcomer's do.
/// </summary>
public sealed class AimWander(float degrees, float interval)
{
    private float _yaw;
    private float _pitch;
    private float _nextDraw = float.NegativeInfinity;

    /// <summary>Where the hand actually points when it means <paramref name="point"/>, seen from <paramref name="eye"/>.</summary>
    public Vector3 Apply(Vector3 eye, Vector3 point, float now, RandomSource random)
    {
        if (degrees <= 0f)
        {
            return point;
        }

        if (now >= _nextDraw)
        {
            _nextDraw = now + interval;
            var stray = random.InsideUnitCircle() * degrees;
            _yaw = stray.X;
            _pitch = stray.Y;
        }

        var offset = point - eye;
        var distance = offset.Length();
        if (distance < 1e-4f)
        {
            return point;
        }

        var (yaw, pitch) = BotAim.Angles(offset);
        var y = (yaw + _yaw) * EulerMath.DegToRad;
        var p = (pitch + _pitch) * EulerMath.DegToRad;
        var direction = new Vector3(MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
        return eye + (direction * distance);
    }
}
