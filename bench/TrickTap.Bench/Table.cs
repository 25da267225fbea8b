namespace TrickTap.Bench;

/// <summary>Rows of (figure, value, unit, note) printed as one aligned table.</summary>
public sealed class Table
{
    private readonly List<(string name, string value, string unit, string note)> _rows = new();

    public void Add(string name, string value, string unit, string note = "") => _rows.Add((name, value, unit, note));
    public void Add(string name, double value, string unit, string note = "") => Add(name, value.ToString(value >= 100 ? "F0" : value >= 1 ? "F2" : "F4", System.Globalization.CultureInfo.InvariantCulture), unit, note);

    public void Print(TextWriter w)
    {
        int n = Math.Max(6, _rows.Count == 0 ? 0 : _rows.Max(r => r.name.Length));
        int v = Math.Max(5, _rows.Count == 0 ? 0 : _rows.Max(r => r.value.Length));
        int u = Math.Max(4, _rows.Count == 0 ? 0 : _rows.Max(r => r.unit.Length));
        w.WriteLine($"{"figure".PadRight(n)}  {"value".PadLeft(v)}  {"unit".PadRight(u)}  note");
        w.WriteLine(new string('-', n + v + u + 12));
        foreach (var r in _rows) w.WriteLine($"{r.name.PadRight(n)}  {r.value.PadLeft(v)}  {r.unit.PadRight(u)}  {r.note}");
    }
}

public sealed record Benchmark(string Name, Action<Table> Run);

public static class Stats
{
    public static double Median(List<double> xs) { var s = xs.OrderBy(x => x).ToList(); return s.Count == 0 ? 0 : s[s.Count / 2]; }
    public static double Percentile(List<double> xs, double p) { var s = xs.OrderBy(x => x).ToList(); return s.Count == 0 ? 0 : s[Math.Min(s.Count - 1, (int)Math.Ceiling(p * s.Count) - 1)]; }
}
