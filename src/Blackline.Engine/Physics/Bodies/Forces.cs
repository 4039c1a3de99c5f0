using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Blackline.Engine.Physics;

/// <summary>Turns the four force modes into Jitter's accumulated forces and immediate impulses.</summary>
internal static class Forces
{
    public static void Linear(JBody body, Vector3 force, ForceMode mode)
    {
        if (!IsFinite(force))
        {
            return;
        }

        var f = JitterMath.ToJ(mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * body.Mass : force);
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            body.AddForce(f);
        }
        else
        {
            body.ApplyImpulse(f);
        }
    }

    public static void AtPoint(JBody body, Vector3 force, Vector3 position, ForceMode mode)
    {
        if (!IsFinite(force) || !IsFinite(position))
        {
            return;
        }

        var f = JitterMath.ToJ(mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * body.Mass : force);
        var p = JitterMath.ToJ(position);
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            body.AddForce(f, p);
        }
        else
        {
            body.ApplyImpulse(f, p);
        }
    }

    /// <param name="step">Length of the coming physics step, over which an angular acceleration acts.</param>
    public static void Angular(JBody body, Vector3 torque, ForceMode mode, float step)
    {
        if (!IsFinite(torque))
        {
            return;
        }

        var t = JitterMath.ToJ(torque);
        switch (mode)
        {
            case ForceMode.Force:
                body.Torque += t;
                break;
            case ForceMode.Impulse:
                body.AngularVelocity += JVector.Transform(t, body.Data.InverseInertiaWorld);
                break;
            case ForceMode.Acceleration:
                body.AngularVelocity += t * step;
                break;
            default:
                body.AngularVelocity += t;
                break;
        }

        body.SetActivationState(true);
    }

    /// <summary>The push an explosion gives a body centred at <paramref name="center"/>, or null out of reach.</summary>
    public static Vector3? Explosion(Vector3 center, float force, Vector3 position, float radius, float upwardsModifier)
    {
        var distance = Vector3.Distance(center, position);
        if (radius > 0f && distance > radius)
        {
            return null;
        }

        var falloff = radius > 0f ? 1f - (distance / radius) : 1f;
        var from = position - new Vector3(0f, upwardsModifier, 0f);
        var away = center - from;
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        return direction * (force * falloff);
    }

    /// <summary>A non-finite push would turn the body, and every body it touches, into NaN; such pushes are dropped.</summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
