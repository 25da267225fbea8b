using System.Net.NetworkInformation;

namespace TrickTap.Engine;

public enum Reachability { None, LocalArea, Carrier }

/// <summary>Whether and how the device reaches a network. Tests replace <see cref="Probe"/>.</summary>
public static class Network
{
    public static Func<Reachability> Probe { get; set; } = Cached;

    // Listing the interfaces allocates a lot; the answer changes only when the system says so.
    private static volatile bool s_stale = true;
    private static Reachability s_cached;
    private static long s_cachedAt;
    private static bool s_subscribed;

    /// <summary>The interface answer, refreshed when the system reports an address or availability change (and every few seconds).</summary>
    public static Reachability Cached()
    {
        if (!s_subscribed)
        {
            s_subscribed = true;
            try
            {
                NetworkChange.NetworkAddressChanged += (_, _) => s_stale = true;
                NetworkChange.NetworkAvailabilityChanged += (_, _) => s_stale = true;
            }
            catch (Exception) { /* no change events here: the timed refresh covers it */ }
        }
        long now = Environment.TickCount64;
        if (s_stale || now - s_cachedAt > 5000)
        {
            s_stale = false;
            s_cachedAt = now;
            s_cached = FromInterfaces();
        }
        return s_cached;
    }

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

    public static void Reset() { Probe = Cached; s_stale = true; }
}
