using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using static Blackline.Content.Scenes.Hud.HudStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// The touch controls on their own canvas: the joystick at the bottom left with the sprint toggle and the second
/// fire button above it, the fire cluster at the bottom right (fire, aim, jump, crouch, reload, grenade, health
/// kit, auto-fire), the weapon panel and the pause button at the top right. Every button feeds the named control
/// the keyboard and mouse feed, and lights up when either holds it.
/// </summary>
public static class TouchControls
{
    public const float JoystickSize = 220f;
    public const float KnobSize = 96f;
    public static readonly Vector2 JoystickCentre = new(170f, 170f);
    public static readonly Vector2 FireCentre = new(-190f, 175f);

    /// <summary>The fire button's picture size before the auto-fire scale (2 with auto-fire, 2.85 without).</summary>
    public const float FireBaseSize = 46f;

    public const float ArcRadius = 140f;

    public const string TouchOnlyName = "Touch only";

    /// <summary>Builds the controls and returns the weapon panel's ammunition, clip and grenade labels and its picture.</summary>
    internal static (Text Ammo, Text Clip, Text Grenades, HeldWeaponPicture Held) Build(Canvas canvas, GP_UIManagerScript ui)
    {
        var controls = ui.PlayControls;
        var root = canvas.RectTransform;
        // What only a touch screen needs sits in a group of its own, hidden while keys, mouse or a pad play.
        var touchOnly = Fill(root, TouchOnlyName);
        var leftFire = Joystick(touchOnly, controls);
        FireCluster(touchOnly, controls, leftFire, ui.GameObject);
        var labels = WeaponPanel(root);
        var pause = Round(canvas, "Pause button", TopRight, new Vector2(-48f, -41f), 52f, "icon_pause", 0.42f).Button;
        pause.OnClick.AddBinding(ui.HudScreens, nameof(HudScreens.OnBtnPauseClick));
        Hint(pause, "ESC", 52f);
        controls.touchRigCanvas = canvas;
        DesktopHud.Build(root, touchOnly.GameObject);
        return labels;
    }

    /// <summary>The joystick, the sprint toggle and the left thumb's fire button, which it returns.</summary>
    private static TouchButton Joystick(RectTransform parent, PlayControls controls)
    {
        var rt = parent.GameObject.CreateChild("Joystick").AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = BottomLeft;
        rt.Pivot = Centre;
        rt.AnchoredPosition = JoystickCentre;
        rt.SizeDelta = new Vector2(JoystickSize, JoystickSize);
        Picture(rt, Color.White.WithAlpha(0.8f), "joystick_ring", blocksPointer: true);
        var area = rt.GameObject.AddComponent<Selectable>();
        area.Transition = Transition.None;
        var stick = rt.GameObject.AddComponent<HudJoystick>();
        stick.radius = (JoystickSize - KnobSize) / 2f;

        var walk = Pin(rt, "Knob", Centre, Vector2.Zero, new Vector2(KnobSize, KnobSize));
        Picture(walk, Color.White.WithAlpha(0.9f), "joystick_knob");
        var sprint = Pin(rt, "Sprint knob", Centre, Vector2.Zero, new Vector2(KnobSize, KnobSize));
        Picture(sprint, Color.Yellow, "joystick_knob");
        Picture(Pin(sprint, "Sprint icon", Centre, Vector2.Zero, new Vector2(44f, 44f)), new Color(0.15f, 0.12f, 0.02f), "icon_sprint");
        sprint.GameObject.SetActive(false);
        stick.knobs = [walk, sprint];
        Label(Pin(rt, "Keys", new Vector2(0.5f, 0f), new Vector2(0f, -16f), new Vector2(160f, 16f)), "W A S D", 12, KeyHint, bold: true);

        var sprintButton = Round(parent, "Sprint button", BottomLeft, JoystickCentre + new Vector2(142f, 118f), 68f, "icon_sprint");
        var run = sprintButton.Button;
        run.OnClick.AddBinding(controls, nameof(PlayControls.StartSprint));
        run.TargetGraphic = sprintButton.Ring;
        sprintButton.Ring.Color = Color.White;
        Hint(run, "SHIFT", 68f);

        controls.btnRun = run;
        controls.joystickNob = walk.GameObject;
        controls.demoJoyStickNob = sprint.GameObject;
        return Control(parent, "Left fire button", BottomLeft, new Vector2(92f, 390f), 92f, "icon_fire", InputNames.Fire1, "LMB").Touch;
    }

    /// <summary>
    /// The kit and grenade counts live on <paramref name="counters"/>, the HUD canvas, which stays up while keys,
    /// mouse or a pad play: hidden with their touch buttons, they would stop gating and spending the stored counts.
    /// </summary>
    private static void FireCluster(RectTransform parent, PlayControls controls, TouchButton leftFire, Engine.GameObject counters)
    {
        // The fire button's object is scaled by the auto-fire setting, so it is built at its base size.
        var fireObject = parent.GameObject.CreateChild("Fire button").AddComponent<RectTransform>();
        fireObject.AnchorMin = fireObject.AnchorMax = BottomRight;
        fireObject.Pivot = Centre;
        fireObject.AnchoredPosition = FireCentre;
        fireObject.SizeDelta = new Vector2(FireBaseSize, FireBaseSize);
        fireObject.Transform.LocalScale = PlayControls.ManualFireButtonScale;
        var fire = Control(fireObject, "Fire", Centre, Vector2.Zero, FireBaseSize, "icon_fire", InputNames.Fire1, string.Empty).Touch;
        var fireKey = Pin(parent, "Fire key", BottomRight, FireCentre + new Vector2(56f, -92f), new Vector2(112f, 16f));
        Label(fireKey, "LMB", 12, KeyHint, bold: true);

        // The other controls sit on an arc around the fire button, within the thumb's reach.
        Control(parent, "Aim button", BottomRight, OnArc(180f), 84f, "icon_aim", InputNames.Aim, "RMB");
        var kit = Control(parent, "Health kit button", BottomRight, OnArc(232f), 64f, "icon_kit", InputNames.Melee, "F");
        var kits = counters.AddComponent<HealthKitHandlerScript>();
        kits.btnHealthKit = kit.Parts.Button;
        kits.filler = kit.Parts.Ring;
        var count = Pin(kit.Parts.Button, "Kit count", new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(28f, 22f));
        Picture(count, Accent, "pill", ImageType.Sliced);
        kits.healthKitCounterTM = Label(Fill(count, "Kit count text"), "0", 14, Ink, bold: true);
        Control(parent, "Reload button", BottomRight, OnArc(140f), 66f, "icon_reload", InputNames.Reload, "R");
        var grenade = Control(parent, "Grenade button", BottomRight, OnArc(105f), 66f, "icon_grenade", InputNames.ThrowGrenade, "G");
        var grenades = counters.AddComponent<GrenadeThrowHandlerScript>();
        grenades.btnGrenade = grenade.Parts.Button;
        grenades.filler = grenade.Parts.Ring;
        Control(parent, "Jump button", BottomRight, OnArc(62f), 76f, "icon_jump", InputNames.Jump, "SPACE");
        var crouch = Control(parent, "Crouch button", BottomRight, OnArc(20f), 70f, "icon_crouch", InputNames.Crouch, "C");

        controls.btnCrouchAnimator = crouch.Parts.Icon;
        controls.btnCrouchSprites = [GamePictures.Get("icon_jump"), GamePictures.Get("icon_crouch")];

        controls.btnFireSprite = [fire, leftFire];
        controls.btnFireObj = [fireObject.GameObject];
        AutoFireToggle(parent, controls);
    }

    /// <summary>A point <see cref="ArcRadius"/> from the fire button's centre, <paramref name="degrees"/> anticlockwise from the right.</summary>
    private static Vector2 OnArc(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return FireCentre + (ArcRadius * new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
    }

    /// <summary>A small switch under the fire button: "AUTO" lit while auto-fire is on.</summary>
    private static void AutoFireToggle(RectTransform parent, PlayControls controls)
    {
        var at = FireCentre + new Vector2(0f, -132f);
        var on = Toggle(parent, "Auto-fire on", at, "AUTO", AutoFire, controls);
        var off = Toggle(parent, "Auto-fire off", at, "MANUAL", Off, controls);
        controls.btnAutoFireGP = [on.GameObject, off.GameObject];
        controls.btnAutoFireImage_ = on.GetComponent<Image>();
        controls.autoFireColor = AutoFire;
    }

    private static Button Toggle(RectTransform parent, string name, Vector2 at, string caption, Color color, PlayControls controls)
    {
        var rt = Pin(parent, name, BottomRight, Vector2.Zero, new Vector2(104f, 30f));
        rt.Pivot = Centre;
        rt.AnchoredPosition = at;
        var button = Button(rt, caption, 14, color);
        button.OnClick.AddBinding(controls, nameof(PlayControls.OnAutoFireClick));
        return button;
    }

    /// <summary>The weapon in hand with its ammunition; pressing it opens the weapon wheel ("Inventory").</summary>
    private static (Text Ammo, Text Clip, Text Grenades, HeldWeaponPicture Held) WeaponPanel(RectTransform parent)
    {
        var panel = Pin(parent, "Weapon panel", TopRight, new Vector2(-20f, -92f), new Vector2(262f, 70f));
        Picture(panel, Plate, "panel", ImageType.Sliced, blocksPointer: true);
        var button = panel.GameObject.AddComponent<Button>();
        button.Transition = Transition.None;
        var touch = panel.GameObject.AddComponent<TouchButton>();
        touch.buttonName = InputNames.Inventory;
        touch.graphic = panel.GetComponent<Image>();
        touch.neutralColor = Plate;
        touch.pressedColor = Accent.WithAlpha(0.6f);

        var weapon = Picture(Pin(panel, "Weapon", Left, new Vector2(10f, 6f), new Vector2(104f, 44f)), Color.White, "weapon_rifle");
        weapon.PreserveAspect = true;
        var held = weapon.GameObject.AddComponent<HeldWeaponPicture>();
        Picture(Pin(panel, "Switch", Left, new Vector2(12f, -22f), new Vector2(16f, 16f)), Muted, "icon_switch");
        Label(Pin(panel, "Switch key", Left, new Vector2(30f, -22f), new Vector2(60f, 16f)), "TAB", 11, KeyHint, TextAnchor.MiddleLeft, bold: true);
        var ammo = Label(Pin(panel, "Ammo", Right, new Vector2(-112f, 2f), new Vector2(70f, 44f)), "0", 32, Ink, TextAnchor.MiddleRight, bold: true);
        Label(Pin(panel, "Clip separator", Right, new Vector2(-98f, -4f), new Vector2(14f, 26f)), "/", 18, Muted);
        var clip = Label(Pin(panel, "Clip", Right, new Vector2(-58f, -4f), new Vector2(40f, 26f)), "0", 18, Muted, TextAnchor.MiddleLeft);
        Picture(Pin(panel, "Divider", Right, new Vector2(-52f, 0f), new Vector2(2f, 44f)), Color.White.WithAlpha(0.12f));
        Picture(Pin(panel, "Grenade icon", Right, new Vector2(-15f, 11f), new Vector2(22f, 22f)), Color.White, "icon_grenade");
        var grenades = Label(Pin(panel, "Grenades", Right, new Vector2(-6f, -14f), new Vector2(40f, 22f)), "0", 16, Ink, bold: true);
        return (ammo, clip, grenades, held);
    }
}
