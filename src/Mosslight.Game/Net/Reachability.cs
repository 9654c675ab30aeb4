using System.Net.NetworkInformation;

namespace Mosslight.Game.Net;

/// <summary>
/// Whether the device has any network. Loopback counts, since the server may well be on this machine.
/// </summary>
public static class Reachability
{
    /// <summary>Kept for the process: listing the interfaces is too slow for every frame.</summary>
    private static volatile bool isReachable = true;

    static Reachability()
    {
        try
        {
            NetworkChange.NetworkAvailabilityChanged += (_, now) => isReachable = now.IsAvailable || HasLoopback();
        }
        catch (Exception error) when (error is NetworkInformationException or PlatformNotSupportedException)
        {
            // Where the system will not tell, the socket finds out by itself.
        }
    }

    public static bool IsReachable => isReachable;

    private static bool HasLoopback() => Array.Exists(NetworkInterface.GetAllNetworkInterfaces(), card =>
        card is { NetworkInterfaceType: NetworkInterfaceType.Loopback, OperationalStatus: not OperationalStatus.Down });
}
