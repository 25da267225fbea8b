namespace TrickTap.Engine;

/// <summary>
/// Local date and time of day for the game's calendar rules. Follows the system clock unless a test (or a
/// developer aid) fixes it; a fixed clock stands still until it is set or advanced again.
/// </summary>
public static class Clock
{
    private static DateTime? s_fixed;

    /// <summary>The local date and time now. Setting it fixes the clock at that moment.</summary>
    public static DateTime Now
    {
        get => s_fixed ?? DateTime.Now;
        set => s_fixed = value;
    }

    public static bool IsFixed => s_fixed.HasValue;

    /// <summary>Moves a fixed clock on (a running clock is fixed at now plus the step).</summary>
    public static void Advance(TimeSpan step) => s_fixed = Now + step;

    /// <summary>Back to the system clock.</summary>
    public static void Reset() => s_fixed = null;
}
