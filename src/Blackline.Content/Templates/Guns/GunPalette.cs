using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Guns;

/// <summary>The colours guns are painted in; surfaces' materials multiply these.</summary>
internal static class GunPalette
{
    public static readonly Color Blued = Color.FromHex("#2A2C30");
    public static readonly Color Steel = Color.FromHex("#3D4046");
    public static readonly Color Bright = Color.FromHex("#7A7E86");
    /// <summary>
    /// Stands in for depth: openings and grooves are thin parts in this near-black laid slightly
    /// proud of a surface, not holes cut into it.
    /// </summary>
    public static readonly Color Bore = Color.FromHex("#0B0B0C");
    public static readonly Color Black = Color.FromHex("#1C1C1E");
    public static readonly Color Tan = Color.FromHex("#8E7A58");
    public static readonly Color Olive = Color.FromHex("#4F5538");
    public static readonly Color Walnut = Color.FromHex("#5C3820");
    public static readonly Color Rubber = Color.FromHex("#151515");
    public static readonly Color Dot = Color.FromHex("#E8E4C8");
    public static readonly Color Brass = Color.FromHex("#B8913E");
    public static readonly Color Hull = Color.FromHex("#9A2A22");
    public static readonly Color Lens = Color.FromHex("#2D6C8C");
    public static readonly Color Glove = Color.FromHex("#6A5A45");
    public static readonly Color Knuckle = Color.FromHex("#54473A");
    public static readonly Color Sleeve = Color.FromHex("#4E5238");
    public static readonly Color Cuff = Color.FromHex("#3A3D2A");

    /// <summary>The lighter colour of a part's cut edges.</summary>
    public static Color Rim(Color c) => new(MathF.Min(1f, (c.R * 1.45f) + 0.03f), MathF.Min(1f, (c.G * 1.45f) + 0.03f), MathF.Min(1f, (c.B * 1.45f) + 0.03f), c.A);

    /// <summary>A shade of <paramref name="c"/>, darker below 1 and lighter above.</summary>
    public static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    /// <summary>The furniture colour of a finish; null for the plain black one.</summary>
    public static Color? Furniture(GunFinish finish) => finish switch
    {
        GunFinish.Tan => Tan,
        GunFinish.Olive => Olive,
        GunFinish.Grey => Color.FromHex("#5A5E63"),
        GunFinish.Sand => Color.FromHex("#B59A6A"),
        _ => null,
    };
}
