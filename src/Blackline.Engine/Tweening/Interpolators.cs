using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.Tweening;

/// <summary>Shared interpolation functions, so a tween never allocates one. Positions are unclamped, so overshooting eases carry them past their end.</summary>
public static class Interpolators
{
    public static Func<float, float, float, float> Float { get; } = (a, b, t) => a + ((b - a) * t);

    public static Func<Vector2, Vector2, float, Vector2> Vector2 { get; } = System.Numerics.Vector2.Lerp;

    public static Func<Vector3, Vector3, float, Vector3> Vector3 { get; } = System.Numerics.Vector3.Lerp;

    /// <summary>Clamped: a colour stops at its end instead of overshooting into another hue.</summary>
    public static Func<Color, Color, float, Color> Color { get; } = Rendering.Color.Lerp;
}
