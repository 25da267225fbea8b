namespace TrickTap.Engine;

/// <summary>Pulse kinds, numbered as the haptics service numbers them.</summary>
public enum HapticKind
{
    Selection = 0,
    LightImpact = 1,
    MediumImpact = 2,
    HeavyImpact = 3,
    Success = 4,
    Warning = 5,
    Failure = 6,
}

public readonly record struct HapticPulse(HapticKind Kind, double RealTime, int Frame);

/// <summary>
/// Vibration pulses. A desktop has no motor, so every pulse given is recorded (tests read them) and logged at debug
/// level. The service keeps its own switch under "VibratorEnable"; while it is off, requests are dropped.
/// </summary>
public static class Haptics
{
    public const string EnableKey = "VibratorEnable";
    private static readonly List<HapticPulse> s_pulses = new();
    private static double s_lastLimited = double.NegativeInfinity;

    public static bool Enabled
    {
        get => Settings.GetInt(EnableKey, 1) == 1;
        set => Settings.SetInt(EnableKey, value ? 1 : 0);
    }

    public static void Toggle() => Enabled = !Enabled;

    public static Action<string>? DebugLog { get; set; }

    /// <summary>Pulses given so far (oldest first), for tests and the developer log.</summary>
    public static IReadOnlyList<HapticPulse> Given => s_pulses;

    public static void Pulse(HapticKind kind)
    {
        if (!Enabled) return;
        Give(kind);
    }

    /// <summary>A pulse only if at least <paramref name="interval"/> seconds have passed since the last rate-limited pulse.</summary>
    public static void PulseLimited(HapticKind kind, float interval)
    {
        if (!Enabled) return;
        double now = Time.unscaledTimeD;
        if (now - s_lastLimited < interval) return;
        s_lastLimited = now;
        Give(kind);
    }

    private static void Give(HapticKind kind)
    {
        if (s_pulses.Count >= 4096) s_pulses.RemoveRange(0, 2048);
        s_pulses.Add(new HapticPulse(kind, Time.unscaledTimeD, Time.frameCount));
        DebugLog?.Invoke($"haptic {kind}");
    }

    public static void Reset()
    {
        s_pulses.Clear();
        s_lastLimited = double.NegativeInfinity;
    }
}
