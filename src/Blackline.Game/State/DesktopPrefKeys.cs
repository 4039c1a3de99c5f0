namespace Blackline.Game.State;

/// <summary>
/// Keys of the desktop's own settings: controls, options and accessibility. Each reads its default when absent, and
/// every default plays as the game did before the setting existed.
/// </summary>
public static class DesktopPrefKeys
{
    /// <summary>The touch layout in play: <see cref="Desktop.TouchLayoutModes"/>.</summary>
    public const string TouchControls = "desktop.touchControls";

    // The window as it was left: its size, the position of its top left corner and the monitor it was on.
    public const string WindowWidth = "desktop.windowWidth";
    public const string WindowHeight = "desktop.windowHeight";
    public const string WindowX = "desktop.windowX";
    public const string WindowY = "desktop.windowY";
    public const string WindowMonitor = "desktop.windowMonitor";

    // Press modes of the controls that may be held or toggled: <see cref="Desktop.PressModes"/>.
    public const string AimMode = "desktop.aimMode";
    public const string CrouchMode = "desktop.crouchMode";
    public const string RunMode = "desktop.runMode";

    // Looking: the mouse's speed apart from the touch look speed (1 is the speed the game always had), an inverted
    // vertical look, the mouse's own motion or the accelerated pointer's, and the pad sticks' dead zone and response curve (an exponent: 1 is linear).
    public const string MouseSensitivity = "desktop.mouseSensitivity";
    public const string InvertY = "desktop.invertY";
    public const string RawMouse = "desktop.rawMouse";
    public const string StickDeadZone = "desktop.stickDeadZone";
    public const string StickCurve = "desktop.stickCurve";

    // Options: view, sound, display, HUD and accessibility. Each one's range and default are in Desktop.PlayerOptions.
    public const string FieldOfView = "desktop.fieldOfView";
    public const string MasterVolume = "desktop.masterVolume";
    public const string MusicVolume = "desktop.musicVolume";
    public const string EffectsVolume = "desktop.effectsVolume";
    public const string VoiceVolume = "desktop.voiceVolume";
    public const string WindowSize = "desktop.windowSize";
    public const string Fullscreen = "desktop.fullscreen";
    public const string VSync = "desktop.vsync";
    public const string FrameCap = "desktop.frameCap";
    public const string HudScale = "desktop.hudScale";
    public const string ViewBob = "desktop.viewBob";
    public const string ScreenShake = "desktop.screenShake";
    public const string Palette = "desktop.palette";
    public const string Captions = "desktop.captions";
    public const string DamageDirection = "desktop.damageDirection";
    public const string HitMarkers = "desktop.hitMarkers";
    public const string ReducedMotion = "desktop.reducedMotion";

    private const string KeyBindingPrefix = "desktop.key.";
    private const string PadBindingPrefix = "desktop.pad.";

    /// <summary>The key or mouse button bound to an action (a binding token); absent, the action's default.</summary>
    public static string KeyBinding(string actionId) => KeyBindingPrefix + actionId;

    /// <summary>The pad button bound to an action.</summary>
    public static string PadBinding(string actionId) => PadBindingPrefix + actionId;
}
