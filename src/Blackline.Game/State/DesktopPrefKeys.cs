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

    private const string KeyBindingPrefix = "desktop.key.";
    private const string PadBindingPrefix = "desktop.pad.";

    /// <summary>The key or mouse button bound to an action (a binding token); absent, the action's default.</summary>
    public static string KeyBinding(string actionId) => KeyBindingPrefix + actionId;

    /// <summary>The pad button bound to an action.</summary>
    public static string PadBinding(string actionId) => PadBindingPrefix + actionId;
}
