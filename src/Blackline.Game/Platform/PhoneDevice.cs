using Blackline.Engine;

namespace Blackline.Game.Platform;

/// <summary>The phone profile of a run without a window: online (its simulated ad networks serve), no browser.</summary>
public sealed class PhoneDevice : IDevice
{
    public static PhoneDevice Instance { get; } = new();

    public bool IsNetworkReachable => true;

    public void OpenURL(string url) => Log.Line("No browser to open " + url);
}
