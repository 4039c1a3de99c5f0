using Blackline.Engine;

namespace Blackline.Game.Platform;

/// <summary>A device without a network or a browser (headless runs): addresses are only written to the log.</summary>
public sealed class OfflineDevice : IDevice
{
    public static OfflineDevice Instance { get; } = new();

    public bool IsNetworkReachable => false;

    public void OpenURL(string url) => Log.Line("No browser to open " + url);
}
