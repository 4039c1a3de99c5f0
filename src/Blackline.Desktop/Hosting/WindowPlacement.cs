using Blackline.Engine.Storage;
using Blackline.Game.State;

namespace Blackline.Desktop.Hosting;

/// <summary>Where and how large the window was left, kept in the store so the next run opens it there.</summary>
internal readonly record struct WindowPlacement(int Width, int Height, int X, int Y, int Monitor)
{
    /// <summary>Smallest size kept; a window shrunk to a sliver would open as one.</summary>
    public const int MinimumSize = 320;

    /// <summary>The placement last stored, or none before the first run that closed a window.</summary>
    public static WindowPlacement? Stored(IPreferenceStore prefs)
    {
        if (!prefs.HasKey(DesktopPrefKeys.WindowWidth) || !prefs.HasKey(DesktopPrefKeys.WindowHeight))
        {
            return null;
        }

        return new WindowPlacement(
            Math.Max(MinimumSize, prefs.GetInt(DesktopPrefKeys.WindowWidth)),
            Math.Max(MinimumSize, prefs.GetInt(DesktopPrefKeys.WindowHeight)),
            prefs.GetInt(DesktopPrefKeys.WindowX),
            prefs.GetInt(DesktopPrefKeys.WindowY),
            prefs.GetInt(DesktopPrefKeys.WindowMonitor));
    }

    public void Store(IPreferenceStore prefs)
    {
        prefs.SetInt(DesktopPrefKeys.WindowWidth, Width);
        prefs.SetInt(DesktopPrefKeys.WindowHeight, Height);
        prefs.SetInt(DesktopPrefKeys.WindowX, X);
        prefs.SetInt(DesktopPrefKeys.WindowY, Y);
        prefs.SetInt(DesktopPrefKeys.WindowMonitor, Monitor);
    }

    /// <summary>
    /// Whether the stored corner still lies on the stored monitor: a monitor since unplugged or rearranged would
    /// open the window somewhere nobody can see it, so then the window opens where the system puts it.
    /// </summary>
    public bool FitsOn(int monitorCount, int monitorX, int monitorY, int monitorWidth, int monitorHeight) =>
        Monitor >= 0 && Monitor < monitorCount
        && X >= monitorX && X < monitorX + monitorWidth
        && Y >= monitorY && Y < monitorY + monitorHeight;
}
