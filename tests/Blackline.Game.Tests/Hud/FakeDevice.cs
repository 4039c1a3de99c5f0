using Blackline.Game.Platform;

namespace Blackline.Game.Tests.Hud;

/// <summary>A device whose network can be switched off, remembering the addresses it was asked to open.</summary>
internal sealed class FakeDevice : IDevice
{
    public bool IsNetworkReachable { get; set; } = true;

    public List<string> Opened { get; } = [];

    public void OpenURL(string url) => Opened.Add(url);
}
