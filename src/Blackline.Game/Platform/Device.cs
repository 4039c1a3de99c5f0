using Blackline.Engine;
using Blackline.Game.Launch;

namespace Blackline.Game.Platform;

/// <summary>The device of the running world; the host installs its own, otherwise it is offline.</summary>
public static class Device
{
    private static readonly WorldLocal<IDevice> CurrentSlot = new(() => OfflineDevice.Instance);

    public static IDevice Current
    {
        get => CurrentSlot.Value;
        set => CurrentSlot.Value = value;
    }

    /// <summary>The command line's answer when it gave one, else the device's own check.</summary>
    public static bool IsNetworkReachable => LaunchOptions.Current.Online ?? Current.IsNetworkReachable;

    public static void OpenURL(string url) => Current.OpenURL(url);
}
