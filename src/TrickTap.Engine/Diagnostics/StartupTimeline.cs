using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace TrickTap.Engine.Diagnostics;

/// <summary>
/// Where a start goes: each phase of start-up marks its end with the time since the process started and the working
/// set then; <c>--stats</c> prints the list. Marking is cheap (a clock read and one system call), so it is always on.
/// </summary>
public static class StartupTimeline
{
    private static readonly List<(string phase, double ms, double mb, double peakMb, int thread)> s_marks = new();
    private static readonly Stopwatch s_clock = Stopwatch.StartNew();
    private static double s_offset = double.NaN;

    /// <summary>Milliseconds since the process started (the runtime's own start-up included).</summary>
    public static double Now
    {
        get
        {
            if (double.IsNaN(s_offset))
            {
                // The clock above started when this class was first touched; the process is older than that.
                double age;
                try { age = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds; }
                catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { age = 0; }
                s_offset = Math.Max(0, age - s_clock.Elapsed.TotalMilliseconds);
            }
            return s_offset + s_clock.Elapsed.TotalMilliseconds;
        }
    }

    /// <summary>Records that <paramref name="phase"/> ended now.</summary>
    public static void Mark(string phase)
    {
        double t = Now;
        double peak;
        using (var self = Process.GetCurrentProcess()) peak = self.PeakWorkingSet64 / 1048576.0;
        lock (s_marks) s_marks.Add((phase, t, Environment.WorkingSet / 1048576.0, peak, Environment.CurrentManagedThreadId));
    }

    /// <summary>Work of the start-up begins on this thread now (the next mark here counts from this moment).</summary>
    public static void ThreadStarts() => Mark("");

    public static IReadOnlyList<(string phase, double ms, double mb, double peakMb, int thread)> Marks
    {
        get { lock (s_marks) return s_marks.ToArray(); }
    }

    /// <summary>
    /// One line: each phase in the order it ended, with its own duration (since the previous phase of the same
    /// thread: phases on other threads run alongside), the working set at its end and when it ended.
    /// </summary>
    public static string Format()
    {
        var sb = new StringBuilder("startup:");
        var last = new Dictionary<int, double>();
        foreach (var (phase, ms, mb, peak, thread) in Marks.OrderBy(m => m.ms))
        {
            double since = last.TryGetValue(thread, out var p) ? p : 0;
            last[thread] = ms;
            if (phase.Length == 0) continue;
            sb.Append(CultureInfo.InvariantCulture, $" [{phase}] {ms - since:F0} ms, {mb:F0} MB (peak {peak:F0}, at {ms:F0});");
        }
        return sb.ToString();
    }
}
