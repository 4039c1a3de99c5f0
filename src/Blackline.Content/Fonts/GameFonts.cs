using Blackline.Engine.UI;

namespace Blackline.Content.Fonts;

/// <summary>The shipped typeface (DejaVu Sans, Bitstream Vera licence, see assets/fonts) and its metrics.</summary>
public static class GameFonts
{
    private static readonly Lazy<FontMeasurer> Shared = new(() => FontMeasurer.Load(RegularPath, BoldPath), LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public static string RegularPath => Path.Combine(Folder, "DejaVuSans.ttf");

    public static string BoldPath => Path.Combine(Folder, "DejaVuSans-Bold.ttf");

    /// <summary>Metrics of the shipped faces, for the UI's wrapping and preferred sizes.</summary>
    public static FontMeasurer Measurer => Shared.Value;
}
