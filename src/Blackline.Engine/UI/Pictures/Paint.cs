using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>Colour helpers for painting pictures: colours as straight RGBA vectors, channels 0..1.</summary>
public static class Paint
{
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Black = new(0f, 0f, 0f, 1f);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Vector4 Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Vector4 WithAlpha(this Vector4 colour, float alpha) => colour with { W = alpha };

    /// <summary>Darker for a positive amount, lighter for a negative one, by mixing with black or white.</summary>
    public static Vector4 Shade(this Vector4 colour, float amount) =>
        amount >= 0f
            ? new Vector4(new Vector3(colour.X, colour.Y, colour.Z) * (1f - amount), colour.W)
            : new Vector4(Vector3.Lerp(new Vector3(colour.X, colour.Y, colour.Z), Vector3.One, -amount), colour.W);

    /// <summary>Top-to-bottom gradient between rows <paramref name="y0"/> and <paramref name="y1"/>.</summary>
    public static Func<Vector2, Vector4> Vertical(Vector4 top, Vector4 bottom, float y0, float y1) =>
        p => Vector4.Lerp(top, bottom, Math.Clamp((p.Y - y0) / MathF.Max(y1 - y0, 1e-3f), 0f, 1f));

    /// <summary>Centre-to-edge gradient around (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Func<Vector2, Vector4> Radial(Vector4 inner, Vector4 outer, float x, float y, float radius) =>
        p => Vector4.Lerp(inner, outer, Math.Clamp(Vector2.Distance(p, new Vector2(x, y)) / radius, 0f, 1f));
}
