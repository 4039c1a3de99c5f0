using System.Net.NetworkInformation;

namespace Blackline.Desktop.Platform;

/// <summary>The machine counts as online while an interface other than loopback (or a tunnel) is up.</summary>
internal static class NetworkState
{
    public static bool AnyInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(Connects);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>An interface that can reach beyond this machine and is up.</summary>
    internal static bool Connects(NetworkInterface face) =>
        face.OperationalStatus == OperationalStatus.Up
        && face.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel);
}
