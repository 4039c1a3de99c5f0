/*
 * Builds four menu panels, each returned as its root transform, with buttons bound to methods of
 * the MainMenuHandler passed in. The settings panel also carries a MenuSettings component, which
 * receives the switches, quality buttons, quality label and slider and handles their clicks. Row,
 * Switch, Arrow and Slider make the parts of that panel: Row lays out a line, and the others
 * anchor their controls to its right edge. The controls help is passed on to ControlsPanelView.
 */
using System.Numerics;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Menus;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>Settings, the exit confirmation, the links and the controls help.</summary>
internal static class SystemPanelsView
{
    public const string QuitButtonName = "Quit button";
    public const float SensitivityMin = 0.5f;
    public const float SensitivityMax = 5f;

    private const float RowWidth = 620f;
    private const float RowHeight = 64f;
    private const float CardTop = 110f;

    public static RectTransform Settings(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Settings, "SETTINGS", "Kept on this machine as you change them.", opaque: true);
        var settings = panel.GameObject.AddComponent<MenuSettings>();
        // The menu keeps a reference to the same component the rows below are bound to, so both
        // work on one set of controls.
        menu.settings = settings;
        settings.btnSounds = Switch(Row(panel, 0, "SOUND", "icon_sound"), settings, nameof(MenuSettings.OnSoundClick), true);
        settings.btnMusics = Switch(Row(panel, 1, "MUSIC", "icon_music"), settings, nameof(MenuSettings.OnMusic), true);
        // Auto-fire passes null where sound and music pass true as the bound argument.
        settings.btnAutoFire = Switch(Row(panel, 2, "AUTO-FIRE", "icon_fire"), settings, nameof(MenuSettings.OnAutoFireClick), null);

        var quality = Row(panel, 3, "GRAPHICS", "icon_settings");
        var lower = Arrow(quality, "Lower quality", -196f, flip: false);
        lower.OnClick.AddBinding(settings, nameof(MenuSettings.ChangeGameQuality), MenuSettings.LowerQualityButton);
        var raise = Arrow(quality, "Raise quality", -12f, flip: true);
        raise.OnClick.AddBinding(settings, nameof(MenuSettings.ChangeGameQuality), MenuSettings.RaiseQualityButton);
        // Raise comes first here although lower is created first, so index 0 is raise and index 1
        // is lower.
        settings.btnQualityHandler = [raise, lower];
        // Measured from the row's right edge, the label spans 60 to 180, between the raise arrow
        // (12 to 52) and the lower arrow (196 to 236).
        settings.qualityNameTM = Label(UiKit.Anchor(quality, "Quality", new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(120f, 30f)), "HIGH", 18, Gold, bold: true);

        var look = Row(panel, 4, "LOOK SPEED", "icon_aim");
        Arrow(look, "Lower sensitivity", -236f, flip: false).OnClick.AddBinding(settings, nameof(MenuSettings.DecreaseSensitivity));
        Arrow(look, "Raise sensitivity", -12f, flip: true).OnClick.AddBinding(settings, nameof(MenuSettings.IncreaseSensitivity));
        settings.controllerSensitivitySlider = Slider(look, settings);

        // The card ends at 110 + 362 = 472, about level with the fifth row, which ends at 470.
        var side = Card(panel, "More", Margin + RowWidth + 30f, CardTop, 360f, 362f);
        Text(side, "Heading", "MORE", 24f, 16f, 300f, 24f, 14, Muted, bold: true);
        Action(side, "Controls button", "CONTROLS", 24f, 54f, 312f, 60f, Steel, menu, nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Controls);
        Action(side, "About button", "ABOUT AND LINKS", 24f, 198f, 312f, 60f, Steel, menu, nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.About);
        Action(side, "Rate button", "RATE THE GAME", 24f, 270f, 312f, 60f, Steel, menu, nameof(MainMenuHandler.BtnOnRateUSClick));

        // Built last, so its page lies over every row of the panel.
        var options = OptionsPageView.Build(panel);
        // Fills the slot at 126 left free between CONTROLS at 54 and ABOUT at 198; the buttons
        // step by 72. It is added late because its target is the page built just above.
        Action(side, "Options button", "OPTIONS", 24f, 126f, 312f, 60f, Steel, options, nameof(OptionsPage.BtnOnOptionsClick));
        return panel;
    }

    public static RectTransform ExitConfirmation(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.ExitConfirmation, string.Empty, string.Empty);
        // Comes before the card so that the shade lies behind the question and its buttons.
        Shade(panel);
        // Half of the width of 560 is taken off the middle to centre the card. Inside it, two
        // buttons of 220 with 40 at the sides and between them use the full width.
        var card = Card(panel, "Confirm", (ReferenceWidth / 2f) - 280f, 120f, 560f, 280f, new Color(0.07f, 0.09f, 0.13f, 0.98f));
        Text(card, "Question", "LEAVE BLACKLINE?", 0f, 40f, 560f, 44f, 32, Ink, TextAnchor.MiddleCenter, bold: true);
        Text(card, "Note", "Your coins and progress are kept.", 0f, 92f, 560f, 30f, 17, Muted, TextAnchor.MiddleCenter);
        Action(card, "Stay button", "STAY", 40f, 170f, 220f, 70f, Steel, menu, nameof(MainMenuHandler.BtnHomeClick), size: 24);
        Action(card, QuitButtonName, "QUIT", 300f, 170f, 220f, 70f, Accent, menu, nameof(MainMenuHandler.BtnOnQuit), size: 24);
        return panel;
    }

    public static RectTransform About(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.About, "ABOUT", "An offline first-person shooter. Everything is kept on this machine.");
        var card = Card(panel, "Links", Margin, CardTop, 520f, 250f);
        Action(card, "Privacy button", "PRIVACY POLICY", 24f, 24f, 472f, 60f, Steel, menu, nameof(MainMenuHandler.BtnOnPrivacyPolicyLink));
        Action(card, "More games button", "MORE GAMES", 24f, 96f, 472f, 60f, Steel, menu, nameof(MainMenuHandler.BtnOnMoreGameClick));
        Action(card, "Settings button", "BACK TO SETTINGS", 24f, 168f, 472f, 60f, Accent, menu, nameof(MainMenuHandler.BtnOnSettingClick));
        return panel;
    }

    public static RectTransform Controls(Canvas canvas, MainMenuHandler menu) => ControlsPanelView.Build(canvas, menu);

    private static RectTransform Row(RectTransform panel, int index, string caption, string icon)
    {
        // Rows step by 74, the height of 64 plus a gap of 10, so index 4 starts at 110 + 296 =
        // 406.
        var row = Card(panel, caption, Margin, CardTop + (index * (RowHeight + 10f)), RowWidth, RowHeight, Steel);
        Picture(UiKit.Place(row, "Icon", 18f, 18f, 28f, 28f), Muted, icon);
        Text(row, "Caption", caption, 60f, 14f, 240f, 36f, 18, Ink, bold: true);
        return row;
    }

    /// <summary>An on and an off button in one place; only the one for the current setting shows.</summary>
    private static GameObject?[] Switch(RectTransform row, Component target, string operation, bool? argument)
    {
        // Both faces get the same operation and argument, so the bound method is not told which of
        // the two was pressed. They differ only in caption and colour.
        GameObject Face(string caption, Color color)
        {
            var rt = UiKit.Anchor(row, caption, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(120f, 44f));
            var button = Button(rt, caption, 17, color);
            button.OnClick.AddBinding(target, operation, argument);
            return rt.GameObject;
        }

        // Index 0 is the ON face and index 1 the OFF face. Both leave here active, in the same
        // spot, and the caller stores the array in MenuSettings.
        return [Face("ON", Green), Face("OFF", new Color(0.3f, 0.32f, 0.38f))];
    }

    private static Button Arrow(RectTransform row, string name, float x, bool flip)
    {
        var rt = UiKit.Anchor(row, name, new Vector2(1f, 0.5f), new Vector2(x, 0f), new Vector2(40f, 40f));
        var face = Picture(rt, Color.White.WithAlpha(0.1f), "circle", blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var arrow = UiKit.Anchor(rt, "Arrow", Centre, Vector2.Zero, new Vector2(20f, 20f));
        Picture(arrow, Ink, "icon_back");
        if (flip)
        {
            // One icon serves both directions. Only the icon is mirrored, about its own centre, so
            // the button's face and its pointer area stay as they are.
            arrow.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        return button;
    }

    private static Slider Slider(RectTransform row, MenuSettings settings)
    {
        var track = UiKit.Anchor(row, "Slider", new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(170f, 30f));
        var slider = track.GameObject.AddComponent<Slider>();
        var bar = UiKit.Anchor(track, "Track", Centre, Vector2.Zero, new Vector2(170f, 8f));
        // The bar and the handle block the pointer; the track around them has no picture of its
        // own.
        Picture(bar, Track, "pill", ImageType.Sliced, blocksPointer: true);
        var fill = Fill(bar, "Fill");
        Picture(fill, Accent, "pill", ImageType.Sliced);
        var handleArea = Fill(bar, "Handle area");
        var handle = UiKit.Anchor(handleArea, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(22f, 22f));
        // Moves the pivot from the left edge to the middle, so the handle is centred on the point
        // for the value and does not hang to its right.
        handle.Pivot = Centre;
        slider.TargetGraphic = Picture(handle, Color.White, "circle", blocksPointer: true);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The limits are set before the value, so that 2.6 is taken within 0.5 to 5, a little
        // under halfway: (2.6 - 0.5) / 4.5 is about 0.47.
        slider.MinValue = SensitivityMin;
        slider.MaxValue = SensitivityMax;
        slider.Value = 2.6f;
        // Bound last, so setting the limits and the starting value above does not call
        // OnSensitivityChanged while the panel is being built.
        slider.OnValueChanged.AddBinding(settings, nameof(MenuSettings.OnSensitivityChanged));
        return slider;
    }
}
