/*
 * Checks that an online setting in the launch options overrides what the device reports about the
 * network, and that the device decides when the setting is null.
 */
using Blackline.Game.Launch;
using Blackline.Game.Platform;

namespace Blackline.Game.Tests.Profile;

public class NetworkCheckTests
{
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(false, null, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void The_command_line_answers_the_network_check_when_it_gives_an_answer(bool device, bool? online, bool reachable)
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        Device.Current = new FixedNetwork(device);
        LaunchOptions.Current = new LaunchOptions { Online = online };
        Assert.Equal(reachable, Device.IsNetworkReachable);
    }

    /// <summary>
    /// Reports a fixed network state, so each case controls what the device would say; OpenURL does
    /// nothing.
    /// </summary>
    private sealed class FixedNetwork(bool reachable) : IDevice
    {
        public bool IsNetworkReachable => reachable;

        public void OpenURL(string url)
        {
        }
    }
}
