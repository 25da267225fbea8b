using System.Diagnostics;
using System.Numerics;
using TrickTap.Engine;
using TrickTap.Hosting;

namespace TrickTap.Bench;

public static class Benchmarks
{
    public static IEnumerable<Benchmark> All => new[]
    {
        new Benchmark("headless frame", HeadlessFrames),
    };

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.localPosition += new Vector3(0.0001f, 0, 0);
    }

    /// <summary>Median cost of a frame of the booted game, empty and with 200 busy objects; bytes allocated per frame.</summary>
    private static void HeadlessFrames(Table t)
    {
        using var g = HeadlessGame.Boot();
        g.Step(120);
        t.Add("headless empty frame (median)", MedianFrameMicros(g, 600), "µs", "booted game, no level");

        for (int i = 0; i < 200; i++)
        {
            var o = new SceneObject("busy" + i, null, g.Scene);
            o.AddComponent<Spinner>();
        }
        ExtraLoad?.Invoke(g.Scene);
        g.Step(60);
        t.Add("headless frame, 200 objects" + ExtraLoadName, MedianFrameMicros(g, 600), "µs", "");
        t.Add("managed bytes per frame (steady)", BytesPerFrame(g, 600), "B", "target 0; includes the network check every 0.2 s");
    }

    /// <summary>More load for the busy-frame figure (tweens join it once they exist).</summary>
    public static Action<Scene>? ExtraLoad;
    public static string ExtraLoadName = "";

    public static double MedianFrameMicros(HeadlessGame g, int frames)
    {
        var xs = new List<double>(frames);
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            g.Step();
            xs.Add(sw.Elapsed.TotalMicroseconds);
        }
        return Stats.Median(xs);
    }

    public static double BytesPerFrame(HeadlessGame g, int frames)
    {
        g.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Step(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
