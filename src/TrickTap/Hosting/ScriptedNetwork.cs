using TrickTap.Engine;

namespace TrickTap.Hosting;

/// <summary>
/// A network that is up or down as a script says, for the headless host: set <see cref="State"/> at once, or plan
/// changes for later frames. Pass <see cref="Probe"/> as <see cref="BootConfig.Network"/>.
/// </summary>
public sealed class ScriptedNetwork
{
    private readonly List<(int frame, Reachability state)> _plan = new();

    public ScriptedNetwork(Reachability initial = Reachability.LocalArea) => State = initial;

    public Reachability State { get; set; }
    public bool IsUp => State != Reachability.None;

    /// <summary>From frame <paramref name="frame"/> on (the engine's frame count) the network is <paramref name="state"/>.</summary>
    public void At(int frame, Reachability state)
    {
        _plan.Add((frame, state));
        _plan.Sort((a, b) => a.frame.CompareTo(b.frame));
    }

    /// <summary>Down from <paramref name="frame"/> for <paramref name="frames"/> frames, then back as it was.</summary>
    public void Drop(int frame, int frames, Reachability back = Reachability.LocalArea)
    {
        At(frame, Reachability.None);
        At(frame + frames, back);
    }

    /// <summary>Calls off every planned change.</summary>
    public void ClearPlan() => _plan.Clear();

    public Reachability Probe()
    {
        int now = Time.frameCount;
        while (_plan.Count > 0 && _plan[0].frame <= now)
        {
            State = _plan[0].state;
            _plan.RemoveAt(0);
        }
        return State;
    }
}
