using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>
/// The picture behind the splash and the loading overlay: a dusk skyline, the title, the count's ring with its
/// percentage, the long bar and a tip line. The window tests read where things are from the constants here.
/// </summary>
public static class LoadingView
{
    public const string Title = "BLACKLINE";
    public const float TitleY = 120f;
    public const float TitleHeight = 140f;
    public const float RingY = -70f;
    public const float RingSize = 104f;
    public const float BarY = 104f;
    public const float BarWidth = 820f;
    public const float BarHeight = 6f;
    public const float TipY = 34f;

    /// <summary>The labels and bars a count drives.</summary>
    internal sealed record Parts(Text Tip, Text Percent, Image ShortBar, Image LongBar);

    /// <summary>Builds the view over the whole of <paramref name="parent"/>, which it blocks the pointer on.</summary>
    internal static Parts Build(Component parent, string subtitle)
    {
        Picture(Fill(parent, "Backdrop"), Night, blocksPointer: true);
        Picture(Fill(parent, "Skyline"), new Color(0.62f, 0.6f, 0.66f), "env_1");
        Picture(Fill(parent, "Top shade"), new Color(0.02f, 0.03f, 0.05f, 0.9f), "fade_down");
        Picture(Pin(parent, "Footer", Bottom, Vector2.Zero, new Vector2(ReferenceWidth * 2f, 170f)), new Color(0f, 0f, 0f, 0.62f));

        var title = Label(Pin(parent, "Title", Centre, new Vector2(0f, TitleY), new Vector2(1100f, TitleHeight)), Title, 112, Ink, bold: true);
        title.Shadow = true;
        title.ShadowColor = new Color(0f, 0f, 0f, 0.7f);
        title.ShadowOffset = new Vector2(0f, -4f);
        Picture(Pin(parent, "Rule", Centre, new Vector2(0f, TitleY - 76f), new Vector2(168f, 4f)), Accent);
        Label(Pin(parent, "Subtitle", Centre, new Vector2(0f, TitleY - 102f), new Vector2(900f, 30f)), subtitle, 18, Muted, bold: true);

        var ring = Pin(parent, "Count ring", Centre, new Vector2(0f, RingY), new Vector2(RingSize, RingSize));
        Picture(ring, Track, "ring");
        var shortBar = FillBar(Fill(ring, "Fill"), Accent, "ring", FillMethod.Radial360, FillOrigin.RadialTop);
        var percent = Label(Fill(ring, "Percent"), "0%", 26, Ink, bold: true);

        var bar = Pin(parent, "Long bar", Bottom, new Vector2(0f, BarY), new Vector2(BarWidth, BarHeight));
        Picture(bar, Track, "white");
        var longBar = FillBar(Fill(bar, "Fill"), Accent, "white", FillMethod.Horizontal, FillOrigin.Left);
        Label(Pin(parent, "Loading caption", Bottom, new Vector2(-BarWidth / 2f + 110f, BarY + 22f), new Vector2(220f, 20f)), "LOADING", 13, Muted, TextAnchor.MiddleLeft, bold: true);
        Label(Pin(parent, "Tip caption", Bottom, new Vector2(0f, TipY + 36f), new Vector2(200f, 20f)), "TIP", 13, Accent, bold: true);
        var tip = Label(Pin(parent, "Tip", Bottom, new Vector2(0f, TipY), new Vector2(1100f, 44f)), string.Empty, 19, Ink);
        return new Parts(tip, percent, shortBar, longBar);
    }
}
