using System.Numerics;
using Jitter2.LinearMath;

namespace Blackline.Engine.Physics;

/// <summary>Conversions between the engine's vectors and Jitter's.</summary>
internal static class JitterMath
{
    /// <summary>Jitter rejects zero-sized shapes; a flat box keeps this thickness.</summary>
    public const float MinimumExtent = 1e-3f;

    public static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 FromJ(JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion FromJ(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
