/*
 * Holds an immutable RGBA value with its parsing, blending and conversions. Hex text goes through
 * the byte channels to floats. Arithmetic leaves results unclamped, so bright emission values
 * survive until ToBytes cuts them to range.
 */
using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>Linear RGBA colour with components in 0..1 (values above 1 are allowed for emission).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>Builds a colour from 0..255 channels, the way designers usually write them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length != 6 && s.Length != 8)
        {
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        }

        // Channel i reads the two digits at 2i, so "#FF8000" gives 255, 128, 0; a letter such as G
        // makes the conversion throw FormatException too.
        byte Channel(int i) => Convert.ToByte(s.Substring(i * 2, 2), 16);
        return FromBytes(Channel(0), Channel(1), Channel(2), s.Length == 8 ? Channel(3) : (byte)255);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Without the clamp t would extrapolate past the ends; with it, t = 2 returns b.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled along with the colour; follow with WithAlpha to keep the opacity.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Channels clamped and scaled to 0..255 for 8-bit targets.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes()
    {
        // Rounding comes before the clamp: 0.5 becomes 127.5 and then 128, while 1.2 becomes 306
        // and is cut to 255.
        static byte C(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return (C(R), C(G), C(B), C(A));
    }
}
