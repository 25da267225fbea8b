using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using TrickTap.Content.Scenes;
using TrickTap.Engine;
using TrickTap.Engine.Physics;
using TrickTap.Engine.Rendering;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;
using TrickTap.Hosting;

namespace TrickTap.Bench;

/// <summary>
/// Figures for line drawing: a long stroke growing a point a frame, and a pile of strokes that fell onto each other.
/// Headless frames include building the render model's draw calls (into a context that only counts them), since a
/// line's cost is mostly its drawing.
/// </summary>
public static class DrawBenchmark
{
    /// <param name="DrawingMicros">median frame while the stroke grows (µs)</param>
    /// <param name="LastMicros">median of the last 20 growing frames, with about 200 points (µs)</param>
    /// <param name="ReleaseMicros">the frame of the release, which builds the body (µs)</param>
    /// <param name="BytesPerFrame">managed bytes allocated per growing frame</param>
    /// <param name="Points">points the stroke had at the release</param>
    public readonly record struct StrokeResult(double DrawingMicros, double LastMicros, double ReleaseMicros, double BytesPerFrame, int Points);

    /// <param name="RestingMicros">median frame with every stroke at rest (µs)</param>
    /// <param name="SettlingMicros">median frame while strokes fall and land (µs)</param>
    /// <param name="SettlingP99Micros">99th percentile while they fall and land (µs)</param>
    /// <param name="Strokes">strokes in the scene</param>
    /// <param name="Segments">box segments of all strokes</param>
    /// <param name="Asleep">strokes asleep at the end</param>
    public readonly record struct PileResult(double RestingMicros, double SettlingMicros, double SettlingP99Micros, int Strokes, int Segments, int Asleep);

    /// <summary>A spiral in design pixels (y from the top) around the play area's middle, one point every 25 px.</summary>
    public static List<Vector2> Spiral(int points)
    {
        var pts = new List<Vector2>(points);
        float theta = 0.5f;
        for (int i = 0; i < points; i++)
        {
            float r = 22f * theta;
            pts.Add(new Vector2(375 + r * MathF.Cos(theta), 620 + r * MathF.Sin(theta)));
            theta += 25f / MathF.Max(r, 25f);
        }
        return pts;
    }

    /// <summary>Flat strokes from left to right across <paramref name="width"/> design pixels at a height, one point every 25 px.</summary>
    public static List<Vector2> Flat(float x0, float y, float width)
    {
        var pts = new List<Vector2>();
        for (float x = 0; x <= width; x += 25) pts.Add(new Vector2(x0 + x, y + 6 * MathF.Sin(x / 40f)));
        return pts;
    }

    public static StrokeResult LongStroke(int points = 200)
    {
        using var g = HeadlessGame.Boot(new BootConfig { SceneBuilder = s => DrawScene.Build(s) });
        var ctx = new CountingDrawContext();
        g.Step(5);
        var path = Spiral(points);
        var times = new List<double>(points);
        var sw = new Stopwatch();
        long bytes = 0;
        g.Press(D(path[0]));
        Frame(g, ctx, sw);
        for (int i = 1; i < path.Count; i++)
        {
            g.Move(D(path[i]));
            long before = GC.GetAllocatedBytesForCurrentThread();
            times.Add(Frame(g, ctx, sw));
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var pen = g.Scene.FindObjectOfType<DrawPhysicsLine>()!;
        int recorded = pen.listPoint.Count;
        g.Release();
        double release = Frame(g, ctx, sw);
        return new StrokeResult(Stats.Median(times), Stats.Median(times.Skip(times.Count - 20).ToList()), release, bytes / (double)times.Count, recorded);
    }

    /// <summary>Strokes dropped one by one into a bin; the pile is timed while it lands and once it rests.</summary>
    public static PileResult Pile(int strokes = 30, int restFrames = 300)
    {
        using var g = HeadlessGame.Boot(new BootConfig { SceneBuilder = BuildBin });
        var ctx = new CountingDrawContext();
        var sw = new Stopwatch();
        var settling = new List<double>();
        g.Step(2);
        for (int k = 0; k < strokes; k++)
        {
            var path = Flat(170 + (k % 5) * 20, 300, 380 - (k % 3) * 40);
            g.Press(D(path[0]));
            settling.Add(Frame(g, ctx, sw));
            for (int i = 1; i < path.Count; i++) { g.Move(D(path[i])); settling.Add(Frame(g, ctx, sw)); }
            g.Release();
            settling.Add(Frame(g, ctx, sw));
            for (int i = 0; i < 40; i++) settling.Add(Frame(g, ctx, sw));
        }
        var pen = g.Scene.FindObjectOfType<DrawPhysicsLine>()!;
        var bodies = pen.GetComponentsInChildren<Rigidbody2D>();
        // A tall pile creeps a little before it settles; give it up to 30 s.
        for (int i = 0; i < 1800 && !bodies.All(b => b.IsSleeping()); i++) settling.Add(Frame(g, ctx, sw));
        var resting = new List<double>(restFrames);
        for (int i = 0; i < restFrames; i++) resting.Add(Frame(g, ctx, sw));
        int segments = bodies.Sum(b => b.transform.childCount);
        return new PileResult(Stats.Median(resting), Stats.Median(settling), Stats.Percentile(settling, 0.99), bodies.Length, segments,
            bodies.Count(b => b.IsSleeping()));
    }

    /// <summary>A bin with a floor and two walls, and a drawing pen over it.</summary>
    private static Scene BuildBin(Scene scene)
    {
        using (scene.Build())
        {
            var cam = new SceneObject("Main Camera", null, scene) { tag = "MainCamera" };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().orthographicSize = 6.67f;
            void Box(string name, float x, float y, float w, float h)
            {
                var o = new SceneObject(name, null, scene);
                o.transform.position = new Vector3(x, y, 0);
                o.AddComponent<BoxCollider2D>().size = new Vector2(w, h);
                o.AddComponent<ShapeRenderer>();
            }
            Box("floor", 0, -4.6f, 6.4f, 0.4f);
            Box("left", -3.0f, -2.6f, 0.3f, 3.6f);
            Box("right", 3.0f, -2.6f, 0.3f, 3.6f);
            var pen = new SceneObject("pen", null, scene).AddComponent<DrawPhysicsLine>();
            pen.physicsMaterial2D = new PhysicsMaterial2D { friction = 0.6f, bounciness = 0.05f };
            pen.isOpen = true;
        }
        GameState.GameStart();
        return scene;
    }

    private static Vector2 D(Vector2 design) => HeadlessGame.DesignToScreen(design.X, design.Y);

    private static double Frame(HeadlessGame g, CountingDrawContext ctx, Stopwatch sw)
    {
        sw.Restart();
        g.Step();
        SceneDrawer.Draw(g.Scene, ctx);
        return sw.Elapsed.TotalMicroseconds;
    }

    /// <summary>The two in the window under Xvfb, through replay files fed to the sandbox (750 x 1334 screen).</summary>
    public static void Window(Table t)
    {
        if (!File.Exists("/usr/bin/xvfb-run"))
        {
            t.Add("desktop drawing figures", "skipped", "", "xvfb-run is not installed");
            return;
        }
        var exe = Path.Combine(AppContext.BaseDirectory, "TrickTap.dll");
        foreach (var (label, replay, frames, note) in new[]
        {
            ("a 200-point stroke drawn", LongStrokeReplay(), 280, "a point a frame, held, let go"),
            ("30 strokes piled up", PileReplay(), 1200, "dropped in the first 480 frames, then at rest"),
        })
        {
            var file = Path.Combine(Path.GetTempPath(), "tricktap-draw-" + Guid.NewGuid().ToString("N") + ".txt");
            File.WriteAllText(file, replay);
            var output = Desktop.RunWindow(exe, $"--scene draw --replay \"{file}\" --frames {frames} --stats");
            File.Delete(file);
            var stats = Desktop.StatsLine().Match(output);
            if (!stats.Success)
            {
                t.Add($"desktop draw: {label}", "failed", "", output.Split('\n').LastOrDefault(l => l.Length > 0) ?? "");
                continue;
            }
            t.Add($"desktop draw, {label}: work per frame (median)", D(stats.Groups["med"].Value), "ms", note);
            t.Add($"desktop draw, {label}: work per frame (p99)", D(stats.Groups["p99"].Value), "ms", "");
            t.Add($"desktop draw, {label}: frames per second", D(stats.Groups["fps"].Value), "fps", "capped at 60");
        }
    }

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>Replay files for the window: a long stroke drawn a point a frame, and strokes dropped one by one.</summary>
    public static string LongStrokeReplay(int points = 200, int from = 10)
    {
        var lines = new List<string> { "# a spiral stroke, a point a frame, held still, then let go" };
        var path = Spiral(points);
        int f = from;
        lines.Add(Line(f++, "down", path[0]));
        for (int i = 1; i < path.Count; i++) lines.Add(Line(f++, "move", path[i]));
        lines.Add(Line(f + 60, "up", path[^1]));
        return string.Join("\n", lines) + "\n";
    }

    public static string PileReplay(int strokes = 30)
    {
        var lines = new List<string> { "# flat strokes dropped one by one down the sandbox's free middle onto its floor" };
        int f = 10;
        for (int k = 0; k < strokes; k++)
        {
            var path = Flat(315 + (k % 3) * 10, 240, 175);
            lines.Add(Line(f++, "down", path[0]));
            for (int i = 1; i < path.Count; i++) lines.Add(Line(f++, "move", path[i]));
            lines.Add(Line(f++, "up", path[^1]));
            f += 6;
        }
        return string.Join("\n", lines) + "\n";
    }

    private static string Line(int frame, string action, Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"{frame} {action} {p.X:F1} {p.Y:F1}");

    /// <summary>Takes every draw call and counts it.</summary>
}
