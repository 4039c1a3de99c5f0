using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Autoplay;

/// <summary>Walking a way over the ground with the movement axes, which the player controller reads relative to the view.</summary>
public static class BotSteering
{
    /// <summary>
    /// "Horizontal" and "Vertical" that walk along the ground direction <paramref name="world"/> for a view whose
    /// yaw is <paramref name="viewYaw"/> degrees; zero for no direction.
    /// </summary>
    public static Vector2 MoveAxes(Vector3 world, float viewYaw)
    {
        var flat = new Vector2(world.X, world.Z);
        if (flat.LengthSquared() < 1e-8f)
        {
            return Vector2.Zero;
        }

        flat = Vector2.Normalize(flat);
        var (sin, cos) = MathF.SinCos(viewYaw * EulerMath.DegToRad);
        var forward = new Vector2(sin, cos);

        // The controller's right is (forward.z, -forward.x) on the ground.
        var right = new Vector2(cos, -sin);
        return new Vector2(Vector2.Dot(flat, right), Vector2.Dot(flat, forward));
    }
}
