/*
 * Builds the pause overlay under a given canvas and returns its root object switched off. Build
 * lays out the panel and title, then passes that panel to Actions, Settings and Links, which place
 * their controls at fixed offsets and bind them by method name to components reached through the
 * UI manager. Settings also hands controls back: it stores the switches, quality controls and
 * slider in fields of PlaySettings and PlayControls. The class holds only constants, so after the
 * build the link between screen and game lives in those bindings and fields.
 */
using System.Numerics;
using Blackline.Content.Scenes.Results;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Tweening;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using static Blackline.Content.Scenes.Hud.HudStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// The pause screen: the leaving buttons on the left (resume, restart, weapon store, home), the settings of play on
/// the right (sound, music, auto-fire, graphics quality, look sensitivity) and the three links at the foot.
/// </summary>
public static class PauseScreenView
{
    /// <summary>
    /// The columns fill this width exactly: 40 inset, 280 of actions, a 40 gap, 420 of settings and
    /// 40 inset make 820. Widening either column means widening the panel too.
    /// </summary>
    public const float PanelWidth = 820f;
    public const float PanelHeight = 500f;
    /// <summary>
    /// Bounds of the look-speed slider; the arrows beside it call PlaySettings and do not read
    /// these limits here.
    /// </summary>
    public const float SensitivityMin = 0.5f;
    public const float SensitivityMax = 6f;

    /// <summary>The action buttons' column: inset from the panel's top left, and the resume button at its top.</summary>
    public const float ActionsLeft = 40f;
    /// <summary>
    /// Measured down from the panel's top edge and shared by both columns. The title rule ends at
    /// 94, which leaves 22 above them.
    /// </summary>
    public const float ActionsTop = 116f;
    public const float ActionWidth = 280f;
    public const float ResumeHeight = 70f;

    /// <summary>
    /// Five rows at a pitch of 58 (52 plus a gap of 6) start 30 below the column's top, so the last
    /// ends at 314 of the column's 320.
    /// </summary>
    private const float RowWidth = 420f;
    private const float RowHeight = 52f;

    /// <summary>
    /// The manager must already carry its HudScreens, MissionExit, PlaySettings and PlayControls
    /// components, because bindings and field writes go straight to them.
    /// </summary>
    internal static GameObject Build(Component canvas, GP_UIManagerScript ui)
    {
        var screen = ResultUi.Screen(canvas, "Pause screen", 0.72f);
        var panel = Pin(screen, "Panel", Centre, Vector2.Zero, new Vector2(PanelWidth, PanelHeight));
        Picture(panel, UiStyle.ScreenFill, "panel", ImageType.Sliced, blocksPointer: true);
        ResultUi.Enter(panel, new Vector2(0f, -40f), 0f, 0.3f, ease: Ease.OutCubic);

        var title = Pin(panel, "Title", TopLeft, new Vector2(40f, -30f), new Vector2(300f, 50f));
        Picture(Pin(title, "Icon", Left, Vector2.Zero, new Vector2(36f, 36f)), Accent, "icon_pause");
        Label(Pin(title, "Caption", Left, new Vector2(50f, 0f), new Vector2(240f, 50f)), "PAUSED", 40, Ink, TextAnchor.MiddleLeft, bold: true).Shadow = true;
        Label(Pin(panel, "Resume key", TopRight, new Vector2(-40f, -44f), new Vector2(300f, 24f)), "ESC  TO RESUME", 14, Muted, TextAnchor.MiddleRight, bold: true);
        // The rule is inset 40 on both sides, in line with the outer edges of the two columns,
        // hence 820 - 80 = 740.
        Picture(Pin(panel, "Rule", TopLeft, new Vector2(40f, -92f), new Vector2(PanelWidth - 80f, 2f)), Color.White.WithAlpha(0.08f));

        Actions(panel, ui.HudScreens, ui.MissionExit);
        Settings(panel, ui.PlaySettings, ui.PlayControls);
        Links(panel, ui.MissionExit);
        // Switched off last, once the whole tree is built and bound; whoever receives the object
        // decides when it shows.
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    /// <summary>
    /// Resume goes to HudScreens, while the three buttons that leave or restart the mission go to
    /// MissionExit. Offsets run down from the column's top: resume takes 0 to 70, then the 58-high
    /// buttons start at 88, 160 and 232, with gaps of 18, 14 and 14.
    /// </summary>
    private static void Actions(RectTransform panel, HudScreens screens, MissionExit exit)
    {
        var column = Pin(panel, "Actions", TopLeft, new Vector2(ActionsLeft, -ActionsTop), new Vector2(ActionWidth, 320f));
        Action(column, "Resume button", 0f, ResumeHeight, "RESUME", "icon_play", Accent, screens, nameof(HudScreens.BtnOnResumeClick), 24);
        Action(column, "Restart button", 88f, 58f, "RESTART", "icon_refresh", UiStyle.SecondaryFill, exit, nameof(MissionExit.btnOnRestartClick));
        Action(column, "Store button", 160f, 58f, "WEAPON STORE", "icon_cart", UiStyle.SecondaryFill, exit, nameof(MissionExit.btnOnWeaponStoreClick));
        Action(column, "Home button", 232f, 58f, "MAIN MENU", "icon_home", UiStyle.SecondaryFill, exit, nameof(MissionExit.btnOnMMClick));
    }

    /// <summary>
    /// Takes y as a positive distance down and negates it for the layout. The operation is passed
    /// as a string, so the compiler does not check that its parameters suit the binding; nameof at
    /// the callers only keeps the name right.
    /// </summary>
    private static Button Action(RectTransform column, string name, float y, float height, string caption, string icon, Color color, Component target, string operation, int size = 20)
    {
        var rt = Pin(column, name, TopLeft, new Vector2(0f, -y), new Vector2(ActionWidth, height));
        var face = Picture(rt, color, "button", ImageType.Sliced, blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddBinding(target, operation);
        Picture(Pin(rt, "Icon", Left, new Vector2(22f, 0f), new Vector2(26f, 26f)), Ink, icon);
        var label = Label(Fill(rt, "Caption"), caption, size, Ink, TextAnchor.MiddleLeft, bold: true);
        // The icon spans 22 to 48 from the left edge, so a caption inset of 64 keeps 16 clear of
        // it.
        label.RectTransform.Stretch(64f, 0f, 10f, 0f);
        return button;
    }

    /// <summary>
    /// Each control is stored in the component that owns its setting: auto-fire belongs to
    /// PlayControls, the others to PlaySettings. Both are written to directly, so neither may be
    /// null.
    /// </summary>
    private static void Settings(RectTransform panel, PlaySettings settings, PlayControls controls)
    {
        var column = Pin(panel, "Settings", TopRight, new Vector2(-ActionsLeft, -ActionsTop), new Vector2(RowWidth, 320f));
        Label(Pin(column, "Heading", TopLeft, new Vector2(0f, 4f), new Vector2(RowWidth, 20f)), "SETTINGS", 14, Muted, TextAnchor.MiddleLeft, bold: true);
        settings.btnSounds = Switch(Row(column, 0, "SOUND", "icon_sound"), settings, nameof(PlaySettings.OnSoundClick), true);
        settings.btnMusics = Switch(Row(column, 1, "MUSIC", "icon_music"), settings, nameof(PlaySettings.OnMusic), true);
        // Auto-fire passes null where sound and music pass true; the touch controls bind this same
        // operation with no argument at all.
        controls.btnAutoFire = Switch(Row(column, 2, "AUTO-FIRE", "icon_fire"), controls, nameof(PlayControls.OnAutoFireClick), null);
        Quality(Row(column, 3, "GRAPHICS", "icon_settings"), settings);
        Sensitivity(Row(column, 4, "LOOK SPEED", "icon_aim"), settings);
    }

    /// <summary>
    /// The caption doubles as the object's name, so it should stay unique within the column. Index
    /// counts from 0 at the top: row 2 sits at -30 - 2 * 58 = -146.
    /// </summary>
    private static RectTransform Row(RectTransform column, int index, string caption, string icon)
    {
        var row = Pin(column, caption, TopLeft, new Vector2(0f, -30f - (index * (RowHeight + 6f))), new Vector2(RowWidth, RowHeight));
        Picture(row, UiStyle.RowFill, "panel", ImageType.Sliced);
        Picture(Pin(row, "Icon", Left, new Vector2(16f, 0f), new Vector2(24f, 24f)), Muted, icon);
        Label(Pin(row, "Caption", Left, new Vector2(52f, 0f), new Vector2(150f, 30f)), caption, 17, Ink, TextAnchor.MiddleLeft, bold: true);
        return row;
    }

    /// <summary>An on and an off button in one place; only the one for the current setting shows, and either toggles it.</summary>
    private static GameObject?[] Switch(RectTransform row, Component target, string operation, bool? argument)
    {
        // Both faces get the same place, operation and argument, so the click itself does not say
        // which one was pressed.
        GameObject Face(string caption, Color color)
        {
            var rt = Pin(row, caption, Right, new Vector2(-10f, 0f), new Vector2(110f, 36f));
            var button = Button(rt, caption, 16, color);
            button.OnClick.AddBinding(target, operation, argument);
            return rt.GameObject;
        }

        // On comes first and off second, and both are still active here; the component that
        // receives the array relies on that order to tell them apart.
        return [Face("ON", UiStyle.HealthGreen.WithAlpha(0.9f)), Face("OFF", Off)];
    }

    /// <summary>
    /// The two arrows call one method and differ only in the constant they pass.
    /// </summary>
    private static void Quality(RectTransform row, PlaySettings settings)
    {
        var lower = Arrow(row, "Lower quality", new Vector2(-166f, 0f), "icon_back", flip: false);
        lower.OnClick.AddBinding(settings, nameof(PlaySettings.ChangeGameQuality), PlaySettings.LowerQualityButton);
        var raise = Arrow(row, "Raise quality", new Vector2(-10f, 0f), "icon_back", flip: true);
        raise.OnClick.AddBinding(settings, nameof(PlaySettings.ChangeGameQuality), PlaySettings.RaiseQualityButton);
        // Raise comes first, the reverse of the order on screen, so keep it when moving the
        // arrows.
        settings.btnQualityHandler = [raise, lower];
        // The text is only a starting value; the label is handed to the settings so that it can be
        // changed later.
        settings.qualityNameTM = Label(Pin(row, "Quality", Right, new Vector2(-52f, 0f), new Vector2(110f, 30f)), "LOW", 17, UiStyle.RewardGold, bold: true);
    }

    /// <summary>
    /// From the right edge the raise arrow takes 10 to 46, the slider 54 to 190 and the lower arrow
    /// 196 to 232, so a wider slider needs the lower arrow moved as well.
    /// </summary>
    private static void Sensitivity(RectTransform row, PlaySettings settings)
    {
        var down = Arrow(row, "Lower sensitivity", new Vector2(-196f, 0f), "icon_back", flip: false);
        down.OnClick.AddBinding(settings, nameof(PlaySettings.DecreaseSensitivity));
        var up = Arrow(row, "Raise sensitivity", new Vector2(-10f, 0f), "icon_back", flip: true);
        up.OnClick.AddBinding(settings, nameof(PlaySettings.IncreaseSensitivity));

        var track = Pin(row, "Slider", Right, new Vector2(-54f, 0f), new Vector2(136f, 30f));
        var slider = track.GameObject.AddComponent<Slider>();
        var bar = Pin(track, "Track", Centre, Vector2.Zero, new Vector2(136f, 8f));
        Picture(bar, Color.White.WithAlpha(0.14f), "pill", ImageType.Sliced, blocksPointer: true);
        var fill = Fill(bar, "Fill");
        Picture(fill, Accent, "pill", ImageType.Sliced);
        var handleArea = Fill(bar, "Handle area");
        var handle = Pin(handleArea, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(22f, 22f));
        // The handle is anchored at the bar's left end, and a centred pivot makes its middle, not
        // its edge, mark the value.
        handle.Pivot = Centre;
        slider.TargetGraphic = Picture(handle, Color.White, "circle", blocksPointer: true);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = SensitivityMin;
        slider.MaxValue = SensitivityMax;
        // Bound after the range is set, so a value change caused by setting the limits cannot
        // reach the settings through this binding.
        slider.OnValueChanged.AddBinding(settings, nameof(PlaySettings.OnSensitivityChanged));
        settings.controllerSensitivitySlider = slider;
    }

    /// <summary>A small round arrow button; the arrow picture points left and is turned round for "more".</summary>
    private static Button Arrow(RectTransform row, string name, Vector2 offset, string icon, bool flip)
    {
        var rt = Pin(row, name, Right, offset, new Vector2(36f, 36f));
        var face = Picture(rt, Color.White.WithAlpha(0.1f), "circle", blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var arrow = Pin(rt, "Arrow", Centre, Vector2.Zero, new Vector2(18f, 18f));
        Picture(arrow, Ink, icon);
        if (flip)
        {
            // Only the arrow picture is mirrored; the button's own scale, and with it the round
            // face, stays as it was.
            arrow.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        return button;
    }

    /// <summary>
    /// Links 180 wide at -220, 0 and 220 leave gaps of 40 and span 620 of the strip's 740.
    /// </summary>
    private static void Links(RectTransform panel, MissionExit exit)
    {
        var foot = Pin(panel, "Links", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(PanelWidth - 80f, 26f));
        Link(foot, "PRIVACY POLICY", new Vector2(-220f, 0f), exit, nameof(MissionExit.OnPrivacyPolicyClick));
        Link(foot, "RATE US", Vector2.Zero, exit, nameof(MissionExit.OnRateUsClick));
        Link(foot, "MORE GAMES", new Vector2(220f, 0f), exit, nameof(MissionExit.OnMoreGamesClick));
    }

    private static void Link(RectTransform foot, string caption, Vector2 offset, MissionExit exit, string operation)
    {
        var rt = Pin(foot, caption, Centre, offset, new Vector2(180f, 26f));
        var text = Label(rt, caption, 13, Muted, bold: true);
        // The text is the link's only graphic, so it has to receive the pointer itself for the
        // button to be clickable.
        text.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = text;
        button.OnClick.AddBinding(exit, operation);
    }
}
