namespace Blackline.Game.Platform;

/// <summary>What the game asks of the device it runs on beyond the engine: the network and the browser.</summary>
public interface IDevice
{
    /// <summary>The device has a network connection (rewarded videos need one).</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Opens <paramref name="url"/> in the device's browser.</summary>
    void OpenURL(string url);
}
