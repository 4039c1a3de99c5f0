using System.Numerics;

namespace Blackline.Engine.Tweening;

/// <summary>Unclamped interpolation, so overshooting eases carry the value past its end; shared, never allocated per tween.</summary>
public static class Interpolators
{
    public static Func<float, float, float, float> Float { get; } = (a, b, t) => a + ((b - a) * t);

    public static Func<Vector2, Vector2, float, Vector2> Vector2 { get; } = System.Numerics.Vector2.Lerp;

    public static Func<Vector3, Vector3, float, Vector3> Vector3 { get; } = System.Numerics.Vector3.Lerp;

    /// <summary>Colours as RGBA in [0, 1]: clamped, since a channel cannot overshoot.</summary>
    public static Func<Vector4, Vector4, float, Vector4> Color { get; } =
        (a, b, t) => System.Numerics.Vector4.Clamp(System.Numerics.Vector4.Lerp(a, b, t), System.Numerics.Vector4.Zero, System.Numerics.Vector4.One);
}
