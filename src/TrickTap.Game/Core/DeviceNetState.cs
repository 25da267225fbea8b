/*
 * Translates the engine's reachability into the game's own enum afresh on every read, counting
 * anything but a local or carrier connection as no network, and forwards quit requests.
 */
namespace TrickTap.Game.Core;

/// <summary>Network reachability as the game sees it.</summary>
public sealed class DeviceNetState : Behaviour
{
    public enum NetWetworkStatus
    {
        NoNetWork = 0,
        WiFi = 1,
        MoveNet = 2,
    }

    public static NetWetworkStatus CurrNetWetwork => Network.Current switch
    {
        Reachability.LocalArea => NetWetworkStatus.WiFi,
        Reachability.Carrier => NetWetworkStatus.MoveNet,
        _ => NetWetworkStatus.NoNetWork,
    };

    public void ExitGame() => Application.Quit();
}
