using Blackline.Engine;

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

    public static bool IsNetworkReachable => Current.IsNetworkReachable;

    public static void OpenURL(string url) => Current.OpenURL(url);
}
