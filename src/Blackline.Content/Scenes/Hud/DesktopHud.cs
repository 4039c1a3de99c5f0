using System.Numerics;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using static Blackline.Content.Scenes.Hud.HudStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// The HUD's desktop face, beside the touch controls: a strip of key hints along the bottom and, under the weapon
/// panel, the auto-fire state and the kit count that the hidden buttons showed.
/// </summary>
public static class DesktopHud
{
    public const string KeyHintsName = "Key hints";
    public const string ReadoutName = "Desktop read-out";

    public const float HintsWidth = 1180f;
    public const float HintsHeight = 34f;
    public const float HintsBottom = 18f;

    internal static TouchLayout Build(RectTransform touchCanvas, Engine.GameObject touchOnly)
    {
        var layout = touchCanvas.GameObject.AddComponent<TouchLayout>();
        layout.touchOnly = touchOnly;

        var strip = PlateAt(touchCanvas, KeyHintsName, new Vector2(0.5f, 0f), new Vector2(0f, HintsBottom), new Vector2(HintsWidth, HintsHeight));
        layout.keyHints = strip.GameObject.AddComponent<CanvasGroup>();
        var text = Label(Fill(strip, "Text"), string.Empty, 14, Ink.WithAlpha(0.9f), bold: true);
        text.Shadow = true;
        layout.keyHintsText = text;

        var readout = Pin(touchCanvas, ReadoutName, TopRight, new Vector2(-20f, -170f), new Vector2(262f, 30f));
        Picture(readout, Plate, "pill", ImageType.Sliced);
        layout.autoFireText = Label(Pin(readout, "Auto-fire", Left, new Vector2(14f, 0f), new Vector2(140f, 24f)), string.Empty, 13, AutoFire, TextAnchor.MiddleLeft, bold: true);
        Picture(Pin(readout, "Kit icon", Right, new Vector2(-52f, 0f), new Vector2(20f, 20f)), Ink, "icon_kit");
        layout.kitText = Label(Pin(readout, "Kits", Right, new Vector2(-12f, 0f), new Vector2(36f, 24f)), "0", 15, Ink, TextAnchor.MiddleRight, bold: true);
        layout.desktopReadout = readout.GameObject;
        return layout;
    }
}
