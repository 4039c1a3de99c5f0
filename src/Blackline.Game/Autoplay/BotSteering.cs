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

    /// <summary>
    /// <paramref name="direction"/> bent around <paramref name="spot"/> while within <paramref name="clearance"/>
    /// of it on the ground: the part heading in is dropped, the rest slides along, and the deeper inside, the
    /// harder it leans out. A direction already heading away is left as it is.
    /// </summary>
    public static Vector3 Around(Vector3 feet, Vector3 direction, Vector3 spot, float clearance)
    {
        var away = new Vector3(feet.X - spot.X, 0f, feet.Z - spot.Z);
        var distance = away.Length();
        var flat = new Vector3(direction.X, 0f, direction.Z);
        var speed = flat.Length();
        if (distance >= clearance || distance < 1e-4f || speed < 1e-6f)
        {
            return direction;
        }

        var outward = away / distance;
        var inward = -Vector3.Dot(flat, outward);
        if (inward <= 0f)
        {
            return direction;
        }

        var along = flat + (inward * outward);
        if (along.LengthSquared() < 1e-8f)
        {
            // Straight at it: either side goes round.
            along = Vector3.Cross(Vector3.UnitY, outward) * speed;
        }

        return along + (outward * speed * (1f - (distance / clearance)));
    }
}
