using System.Net.NetworkInformation;

namespace TrickTap.Engine;

public enum Reachability { None, LocalArea, Carrier }

/// <summary>Whether and how the device reaches a network. Tests replace <see cref="Probe"/>.</summary>
public static class Network
{
    public static Func<Reachability> Probe { get; set; } = FromInterfaces;

    public static Reachability Current
    {
        get
        {
            try { return Probe(); }
            catch (Exception) { return Reachability.None; }
        }
    }

    /// <summary>An interface that is up and not loopback: wireless or wired is local area, mobile broadband is carrier.</summary>
    public static Reachability FromInterfaces()
    {
        if (!NetworkInterface.GetIsNetworkAvailable()) return Reachability.None;
        var best = Reachability.None;
        foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (ni.OperationalStatus != OperationalStatus.Up) continue;
            switch (ni.NetworkInterfaceType)
            {
                case NetworkInterfaceType.Loopback:
                case NetworkInterfaceType.Tunnel:
                    continue;
                case NetworkInterfaceType.Wman:
                case NetworkInterfaceType.Wwanpp:
                case NetworkInterfaceType.Wwanpp2:
                case NetworkInterfaceType.Ppp:
                    if (best == Reachability.None) best = Reachability.Carrier;
                    break;
                default:
                    return Reachability.LocalArea;
            }
        }
        return best;
    }

    public static void Reset() => Probe = FromInterfaces;
}
