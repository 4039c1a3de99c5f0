/*
 * Converts between Euler angles in degrees and quaternions, and builds rotations from a viewing
 * direction. ToEuler reads the angles back from the rotated axes, relying on the multiplication
 * order in FromEuler. Wrap brings its results, and the difference in DeltaAngle, into one turn.
 */
using System.Numerics;

namespace Blackline.Engine;

/// <summary>Euler angles (degrees, roll then pitch then yaw) and look rotations in the engine's left-handed frame.</summary>
public static class EulerMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float pitch, float yaw, float roll)
    {
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * DegToRad);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * DegToRad);
        // The rightmost factor acts first: roll, then pitch, then yaw.
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>Angles in [0, 360) that rebuild <paramref name="q"/> through <see cref="FromEuler(Vector3)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        var r = Vector3.Transform(Vector3.UnitX, q);
        var u = Vector3.Transform(Vector3.UnitY, q);
        // Positive pitch tips forward down, hence the minus; the clamp keeps rounding past 1 from
        // making Asin return NaN.
        var pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f));
        float yaw;
        float roll;
        if (MathF.Abs(f.Y) > 0.99999f)
        {
            // Looking almost straight up or down, yaw and roll turn about the same axis, so yaw
            // takes the whole turn.
            yaw = MathF.Atan2(-r.Z, r.X);
            roll = 0f;
        }
        else
        {
            yaw = MathF.Atan2(f.X, f.Z);
            roll = MathF.Atan2(r.Y, u.Y);
        }

        return new Vector3(Wrap(pitch * RadToDeg), Wrap(yaw * RadToDeg), Wrap(roll * RadToDeg));
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans towards <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f)
        {
            // Up is parallel to forward, so another axis stands in: world Y, or Z when forward is
            // itself near vertical.
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, f);
        }

        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Signed difference from <paramref name="from"/> to <paramref name="to"/> in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 10 to 350 wraps to 340 and returns -20; exactly 180 stays positive.
        var d = Wrap(to - from);
        return d > 180f ? d - 360f : d;
    }

    public static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        // Adding 360 to a tiny negative such as -0.000001 rounds to 360 itself, which must become
        // 0.
        return d >= 360f ? 0f : d;
    }
}
