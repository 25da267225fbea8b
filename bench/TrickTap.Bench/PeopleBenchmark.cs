using System.Diagnostics;
using System.Numerics;
using TrickTap.Engine;
using TrickTap.Engine.Rendering;
using TrickTap.Hosting;

namespace TrickTap.Bench;

/// <summary>
/// Four animated characters of the kit playing the hand game without pause (the "people" scene): parts swapping at
/// every throw, eyes blinking, hands shown at the clip's end event. What a frame costs headless: the step plus the
/// drawer walking the render model into a backend that only counts.
/// </summary>
public static class PeopleBenchmark
{
    public static void Run(Table t)
    {
        using var g = HeadlessGame.Boot(new BootConfig { SceneBuilder = Content.Scenes.PeopleScene.Build });
        var ctx = new CountingDrawContext();
        var people = g.Scene.FindObjectsOfType<Game.Mechanics.People>();
        int shown = 0;
        void Frame()
        {
            g.Step();
            SceneDrawer.Draw(g.Scene, ctx);
        }
        for (int i = 0; i < 240; i++) Frame();

        var xs = new List<double>(1200);
        var sw = new Stopwatch();
        ctx.Images = 0;
        var before = people.Select(p => p.GetSpriteResolverControl!.handSpriteResolver!.GetLabel()).ToArray();
        for (int i = 0; i < 1200; i++)
        {
            sw.Restart();
            Frame();
            xs.Add(sw.Elapsed.TotalMicroseconds);
            for (int k = 0; k < people.Count; k++)
            {
                var now = people[k].GetSpriteResolverControl!.handSpriteResolver!.GetLabel();
                if (now != before[k]) { shown++; before[k] = now; }
            }
        }
        t.Add("headless frame, four animated characters (median)", Stats.Median(xs), "µs", "step + drawing walk; throws, part swaps, blinks");
        t.Add("  same, p99", Stats.Percentile(xs, 0.99), "µs", "");
        t.Add("  images per frame / hand changes in 20 s", $"{ctx.Images / 1200.0:F0} / {shown}", "", "four people of 16 parts each, and the backdrop");

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1200; i++) Frame();
        t.Add("  managed bytes per frame", (GC.GetAllocatedBytesForCurrentThread() - bytes) / 1200.0, "B", "the callbacks of each throw, averaged");
    }
}
