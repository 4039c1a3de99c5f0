namespace Blackline.Game.State;

/// <summary>
/// Keys of the desktop's own settings: controls, options and accessibility. Each reads its default when absent, and
/// every default plays as the game did before the setting existed.
/// </summary>
public static class DesktopPrefKeys
{
    /// <summary>The touch layout in play: <see cref="Desktop.TouchLayoutModes"/>.</summary>
    public const string TouchControls = "desktop.touchControls";
}
