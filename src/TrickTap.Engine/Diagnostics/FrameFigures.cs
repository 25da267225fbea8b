using System.Globalization;

namespace TrickTap.Engine.Diagnostics;

/// <summary>
/// Frame figures per screen for <c>--stats</c>: the window adds each frame's own work and the time it ended; a new
/// screen starts whenever <see cref="Screen"/> changes. Steady figures leave out each screen's first second, where
/// its loading belongs; that second's slowest frame is kept apart.
/// </summary>
public sealed class FrameFigures
{
    /// <summary>Name of the screen being shown; the game (or a host) sets it, the window reads it every frame.</summary>
    public static string Screen { get; set; } = "start";

    public const double SettleMs = 1000;

    public sealed class Section
    {
        internal Section(string name, double startMs) { Name = name; StartMs = startMs; }
        public string Name { get; }
        public double StartMs { get; }
        internal readonly List<double> Work = new(), Interval = new();
        /// <summary>The slowest steady frames (frame number, work), slowest first.</summary>
        internal readonly List<(int frame, double ms)> Slowest = new();
        internal double EndMs, SettleWork;
        internal int SettleFrames;
        /// <summary>Steady frames that made no game step or more than one: a jump or a repeat the player can see.</summary>
        public int UnevenFrames { get; internal set; }
        public double PeakWorkingSetMb { get; internal set; }

        public int Frames => Work.Count;
        public double Fps => Interval.Count == 0 ? 0 : Interval.Count * 1000 / Sum(Interval);
        public double WorkMedian => Quantile(Work, 0.5);
        public double WorkP99 => Quantile(Work, 0.99);
        public double WorkMax => Quantile(Work, 1);
        public double FrameP99 => Quantile(Interval, 0.99);
        public double FrameMax => Quantile(Interval, 1);
        /// <summary>Slowest frame's own work within the first second.</summary>
        public double SettleWorkMax => SettleWork;

        public string Format() => string.Create(CultureInfo.InvariantCulture,
            $"screen: name={Name.Replace(' ', '_')} frames={Frames} fps={Fps:F2} work_median_ms={WorkMedian:F3} work_p99_ms={WorkP99:F3} work_max_ms={WorkMax:F3} frame_p99_ms={FrameP99:F2} frame_max_ms={FrameMax:F2} first_second_work_max_ms={SettleWorkMax:F1} uneven_frames={UnevenFrames} peak_working_set_mb={PeakWorkingSetMb:F1} slowest={string.Join(",", Slowest.Select(x => $"#{x.frame}:{x.ms:F1}"))}");

        internal void NoteSlow(int frame, double ms)
        {
            const int keep = 3;
            if (Slowest.Count == keep && ms <= Slowest[^1].ms) return;
            int at = Slowest.FindIndex(x => x.ms < ms);
            Slowest.Insert(at < 0 ? Slowest.Count : at, (frame, ms));
            if (Slowest.Count > keep) Slowest.RemoveAt(keep);
        }
    }

    private readonly List<Section> _sections = new();
    private readonly Func<double> _peakWorkingSetMb;
    private Section? _current;
    private double _lastEnd = double.NaN;
    private int _frame = -1;

    /// <param name="peakWorkingSetMb">The process's peak working set so far; read when a screen ends.</param>
    public FrameFigures(Func<double> peakWorkingSetMb) => _peakWorkingSetMb = peakWorkingSetMb;

    public IReadOnlyList<Section> Sections => _sections;

    /// <summary>
    /// One frame: its own work (step and draw, without the wait), when it ended (ms on any steady clock) and the game
    /// steps it made (one is even; a host without fixed steps leaves it at one).
    /// </summary>
    public void Add(string screen, double workMs, double endMs, int steps = 1)
    {
        _frame++;
        if (_current is null || _current.Name != screen)
        {
            Finish();
            _current = new Section(screen, double.IsNaN(_lastEnd) ? endMs : _lastEnd);
            _sections.Add(_current);
        }
        var s = _current;
        double interval = double.IsNaN(_lastEnd) ? double.NaN : endMs - _lastEnd;
        _lastEnd = endMs;
        s.EndMs = endMs;
        if (endMs - s.StartMs < SettleMs || double.IsNaN(interval))
        {
            s.SettleFrames++;
            s.SettleWork = Math.Max(s.SettleWork, workMs);
            return;
        }
        s.Work.Add(workMs);
        s.Interval.Add(interval);
        if (steps != 1) s.UnevenFrames++;
        s.NoteSlow(_frame, workMs);
    }

    /// <summary>Closes the screen being measured (its peak working set is read now).</summary>
    public void Finish()
    {
        if (_current is not null) _current.PeakWorkingSetMb = _peakWorkingSetMb();
    }

    private static double Sum(List<double> xs)
    {
        double t = 0;
        foreach (var x in xs) t += x;
        return t;
    }

    /// <summary>The value below which a fraction <paramref name="q"/> of the samples lie (nearest rank).</summary>
    public static double Quantile(IReadOnlyList<double> xs, double q)
    {
        if (xs.Count == 0) return 0;
        var s = xs.ToArray();
        Array.Sort(s);
        int rank = (int)Math.Ceiling(q * s.Length) - 1;
        return s[Math.Clamp(rank, 0, s.Length - 1)];
    }
}
