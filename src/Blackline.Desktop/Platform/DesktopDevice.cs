using System.ComponentModel;
using System.Diagnostics;
using Blackline.Engine;
using Blackline.Game.Platform;

namespace Blackline.Desktop.Platform;

/// <summary>The desktop machine as the game's device: its network state and its browser (through xdg-open).</summary>
internal sealed class DesktopDevice : IDevice
{
    private readonly ILog _log;

    public DesktopDevice(ILog log)
    {
        _log = log;
    }

    public bool IsNetworkReachable => NetworkState.AnyInterfaceUp();

    public void OpenURL(string url)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("xdg-open", url) { UseShellExecute = false });
        }
        catch (Win32Exception e)
        {
            _log.Line($"Could not open {url}: {e.Message}");
        }
    }
}
