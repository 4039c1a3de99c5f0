/*
 * Checks that NetworkState.Connects accepts an Up Ethernet or wireless interface and turns down
 * loopback, tunnel, Down and Unknown ones, using made-up interfaces so the machine's own adapters
 * play no part.
 */
using System.Net.NetworkInformation;
using Blackline.Desktop.Platform;

namespace Blackline.Desktop.Tests.Platform;

public class NetworkStateTests
{
    [Theory]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Ethernet, true)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Wireless80211, true)]
    [InlineData(OperationalStatus.Down, NetworkInterfaceType.Ethernet, false)]
    [InlineData(OperationalStatus.Unknown, NetworkInterfaceType.Ethernet, false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Loopback, false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Tunnel, false)]
    public void Only_an_interface_that_is_up_and_reaches_past_this_machine_counts(OperationalStatus status, NetworkInterfaceType kind, bool connects) =>
        Assert.Equal(connects, NetworkState.Connects(new Face(status, kind)));

    /// <summary>
    /// Supplies the two properties the cases vary; others, such as Name and Speed, throw in the
    /// base class when read.
    /// </summary>
    private sealed class Face(OperationalStatus status, NetworkInterfaceType kind) : NetworkInterface
    {
        public override OperationalStatus OperationalStatus => status;

        public override NetworkInterfaceType NetworkInterfaceType => kind;
    }
}
