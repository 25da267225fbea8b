namespace TrickTap.Bench;

/// <summary>
/// Rows of (figure, value, unit, note) printed as one aligned table. Window figures carry the bare window's value of
/// the same run and the ratio of the two, the figures to steer by (absolute times vary from machine to machine).
/// </summary>
public sealed class Table
{
    private readonly List<(string name, string value, string bare, string ratio, string unit, string note)> _rows = new();

    public void Add(string name, string value, string unit, string note = "") => _rows.Add((name, value, "", "", unit, note));
    public void Add(string name, double value, string unit, string note = "") => Add(name, Format(value), unit, note);

    /// <summary>A figure of the game's window beside the bare window's.</summary>
    public void Add(string name, double value, double bare, string unit, string note = "") =>
        _rows.Add((name, Format(value), Format(bare), bare > 0 ? (value / bare).ToString("F2", System.Globalization.CultureInfo.InvariantCulture) : "", unit, note));

    public static string Format(double value) =>
        value.ToString(Math.Abs(value) >= 100 ? "F0" : Math.Abs(value) >= 1 ? "F2" : "F4", System.Globalization.CultureInfo.InvariantCulture);

    public IReadOnlyList<(string name, string value, string bare, string ratio, string unit, string note)> Rows => _rows;

    public void Print(TextWriter w)
    {
        int n = Width(r => r.name, "figure"), v = Width(r => r.value, "value"), b = Width(r => r.bare, "bare");
        int q = Width(r => r.ratio, "ratio"), u = Width(r => r.unit, "unit");
        w.WriteLine($"{"figure".PadRight(n)}  {"value".PadLeft(v)}  {"bare".PadLeft(b)}  {"ratio".PadLeft(q)}  {"unit".PadRight(u)}  note");
        w.WriteLine(new string('-', n + v + b + q + u + 16));
        foreach (var r in _rows)
            w.WriteLine($"{r.name.PadRight(n)}  {r.value.PadLeft(v)}  {r.bare.PadLeft(b)}  {r.ratio.PadLeft(q)}  {r.unit.PadRight(u)}  {r.note}".TrimEnd());
    }

    private int Width(Func<(string name, string value, string bare, string ratio, string unit, string note), string> f, string head) =>
        Math.Max(head.Length, _rows.Count == 0 ? 0 : _rows.Max(r => f(r).Length));
}

public sealed record Benchmark(string Name, Action<Table> Run);

public static class Stats
{
    public static double Median(List<double> xs) { var s = xs.OrderBy(x => x).ToList(); return s.Count == 0 ? 0 : s[s.Count / 2]; }
    public static double Percentile(List<double> xs, double p) { var s = xs.OrderBy(x => x).ToList(); return s.Count == 0 ? 0 : s[Math.Min(s.Count - 1, (int)Math.Ceiling(p * s.Count) - 1)]; }
}
