using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The bare window the game's window figures are compared with: same raylib, same window size and flags, a cleared
// screen with a rectangle and a line of text, and the same figures printed in the same form as the game's --stats.
// Usage: TrickTap.Bench.Bare [--frames N]; TRICKTAP_WINDOW=WxH sets the window size as it does for the game.
// Its start-up line has the game's form for the phases it has.

int frames = 300;
for (int i = 0; i + 1 < args.Length; i++)
    if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n) && n > 0) frames = n;
int width = 506, height = 900;
if (Environment.GetEnvironmentVariable("TRICKTAP_WINDOW") is { } size)
{
    var p = size.Split('x');
    if (p.Length == 2 && int.TryParse(p[0], out var w) && int.TryParse(p[1], out var h) && w >= 64 && h >= 64) (width, height) = (w, h);
}

double processAge;
try { processAge = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds; }
catch (InvalidOperationException) { processAge = 0; }
var started = Stopwatch.StartNew();
double MarkMb() => Environment.WorkingSet / 1048576.0;
var marks = new List<string> { string.Create(CultureInfo.InvariantCulture, $"[runtime] {processAge:F0} ms, {MarkMb():F0} MB") };

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(width, height, "TrickTap bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("bare: no window");
    return 1;
}
Raylib.SetTargetFPS(60);
double windowMs = started.Elapsed.TotalMilliseconds;
marks.Add(string.Create(CultureInfo.InvariantCulture, $"[window and GL context] {windowMs:F0} ms, {MarkMb():F0} MB"));

var work = new double[frames];
var interval = new double[frames];
var at = new double[frames];
var clock = Stopwatch.StartNew();
var frameWork = new Stopwatch();
double last = 0;
for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    frameWork.Restart();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(46, 36, 51, 255));
    Raylib.DrawRectangle(40, 40, width - 80, height / 3, new Color(245, 237, 219, 255));
    Raylib.DrawText("bare window", 60, 60 + height / 3, 40, Color.White);
    Rlgl.DrawRenderBatchActive();
    work[f] = frameWork.Elapsed.TotalMilliseconds;
    Raylib.EndDrawing();
    double now = clock.Elapsed.TotalMilliseconds;
    interval[f] = now - last;
    at[f] = now;
    last = now;
    if (f == 0)
    {
        marks.Add(string.Create(CultureInfo.InvariantCulture, $"[first draw] {started.Elapsed.TotalMilliseconds - windowMs:F0} ms, {MarkMb():F0} MB"));
        Console.Error.WriteLine($"first frame after {Math.Round(processAge + started.Elapsed.TotalMilliseconds)} ms");
        Console.Error.WriteLine("startup: " + string.Join("; ", marks));
    }
}

// Steady figures leave out the first second, as the game's do.
var w2 = new List<double>();
var i2 = new List<double>();
for (int f = 1; f < frames; f++)
{
    if (at[f] - at[0] < 1000) continue;
    w2.Add(work[f]);
    i2.Add(interval[f]);
}
Raylib.CloseWindow();
w2.Sort();
i2.Sort();
double span = i2.Sum();
double Q(List<double> s, double q) => s.Count == 0 ? 0 : s[Math.Min(s.Count - 1, (int)Math.Ceiling(q * s.Count) - 1)];
Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"screen: name=bare frames={i2.Count} fps={(span > 0 ? i2.Count * 1000 / span : 0):F2} work_median_ms={Q(w2, 0.5):F3} work_p99_ms={Q(w2, 0.99):F3} work_max_ms={Q(w2, 1):F3} frame_p99_ms={Q(i2, 0.99):F2} frame_max_ms={Q(i2, 1):F2} peak_working_set_mb={Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F1}"));
return 0;
