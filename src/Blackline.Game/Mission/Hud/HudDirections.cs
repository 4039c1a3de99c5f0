using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>Where a point lies from the view, as the HUD's direction markers show it.</summary>
internal static class HudDirections
{
    /// <summary>Degrees from the view's forward to the point, on the ground: negative to the left, positive to the right.</summary>
    public static float Bearing(Transform view, Vector3 point)
    {
        var to = point - view.Position;
        var forward = view.Forward;
        var ahead = MathF.Atan2(forward.X, forward.Z);
        var target = MathF.Atan2(to.X, to.Z);
        var degrees = (target - ahead) * 180f / MathF.PI;
        return ((degrees % 360f) + 540f) % 360f - 180f;
    }
}
