using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Content.Ui;

/// <summary>
/// The one style sheet of every screen, menus and HUD alike: the palette, the type sizes and weights, and the
/// spacing. Builders take their colours and sizes from here, so a screen looks of a piece with the others.
/// </summary>
public static class UiStyle
{
    // Text and accents.
    public static readonly Color Ink = new(0.94f, 0.95f, 0.97f);
    public static readonly Color Muted = new(0.60f, 0.65f, 0.72f);
    public static readonly Color Accent = Color.FromHex("#E0522C");
    public static readonly Color Gold = Color.FromHex("#F2B233");
    public static readonly Color RewardGold = Color.FromHex("#FFC83D");
    public static readonly Color Green = Color.FromHex("#3FAE5A");
    public static readonly Color KeyHint = new(1f, 1f, 1f, 0.55f);

    // Surfaces, darkest first.
    public static readonly Color Night = Color.FromHex("#07090D");
    public static readonly Color Backdrop = new(0.035f, 0.045f, 0.065f);
    public static readonly Color CardFill = new(0.06f, 0.08f, 0.11f, 0.88f);
    public static readonly Color PanelFill = new(0.07f, 0.09f, 0.13f, 0.86f);
    public static readonly Color Field = new(0.14f, 0.17f, 0.23f);
    public static readonly Color Steel = new(0.16f, 0.20f, 0.27f, 0.95f);
    public static readonly Color Plate = new(0.04f, 0.06f, 0.09f, 0.58f);
    public static readonly Color ButtonFace = new(0.04f, 0.06f, 0.09f, 0.42f);
    public static readonly Color ScreenFill = new(0.05f, 0.07f, 0.1f, 0.96f);
    public static readonly Color SecondaryFill = new(0.2f, 0.24f, 0.31f);
    public static readonly Color Socket = new(0f, 0f, 0f, 0.55f);
    public static readonly Color RowFill = new(1f, 1f, 1f, 0.05f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.62f);
    public static readonly Color ShadeFill = new(0f, 0f, 0f, 0.7f);
    public static readonly Color Trough = new(0f, 0f, 0f, 0.5f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Line = new(1f, 1f, 1f, 0.08f);
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.7f);

    // The HUD's signals.
    public static readonly Color HealthGreen = Color.FromHex("#5BD16A");
    public static readonly Color Warning = Color.FromHex("#FFB43C");
    public static readonly Color Banner = Color.FromHex("#FFD54A");
    public static readonly Color Blood = Color.FromHex("#E0402C");
    public static readonly Color Wound = Color.FromHex("#B00808");
    public static readonly Color Pressed = Color.FromHex("#FFD54A");
    public static readonly Color AutoFire = Color.FromHex("#FF8A3D");
    public static readonly Color Off = new(0.3f, 0.33f, 0.39f);
    public static readonly Color RingIdle = new(1f, 1f, 1f, 0.5f);

    // Type sizes, largest first, in reference pixels.
    public const int DisplaySize = 44;
    public const int TitleSize = 32;
    public const int BannerSize = 36;
    public const int HeadlineSize = 28;
    public const int ValueSize = 22;
    public const int ButtonSize = 20;
    public const int BodySize = 18;
    public const int LabelSize = 16;
    public const int CaptionSize = 14;
    public const int SmallSize = 12;

    /// <summary>Headings, values and buttons are bold; running text is not.</summary>
    public const FontStyle Strong = FontStyle.Bold;

    // Spacing in reference pixels.
    public const float ScreenMargin = 40f;
    public const float HudMargin = 20f;
    public const float Gap = 12f;
    public const float TightGap = 6f;
}
