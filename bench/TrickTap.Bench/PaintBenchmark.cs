using System.Diagnostics;
using System.Numerics;

using TrickTap.Engine;
using TrickTap.Engine.Painting;
using TrickTap.Engine.Physics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Bench;

/// <summary>
/// Figures for the benchmark program: a finger rubbing fast over a cover that fills the whole screen. It runs in a
/// scene of its own and leaves the engine's clock and input as it found them.
/// </summary>
public static class PaintBenchmark
{
    /// <param name="FrameMicros">median cost of a whole frame with the rub in it (µs)</param>
    /// <param name="CountMicros">median cost of one change-counter measurement (µs)</param>
    /// <param name="DabsPerFrame">mean brush dabs per frame</param>
    /// <param name="RowsPerFrame">mean surface rows marked for upload per frame (of the cover's 1334)</param>
    /// <param name="BytesPerFrame">managed bytes allocated per frame</param>
    public readonly record struct Result(double FrameMicros, double CountMicros, double DabsPerFrame, double RowsPerFrame, double BytesPerFrame);

    /// <summary>
    /// Rubs for <paramref name="frames"/> frames, the finger crossing the screen at <paramref name="pixelsPerFrame"/>
    /// screen pixels a frame (600 is a wild swipe); the cover is filled again, outside the timing, whenever most of
    /// it is gone, so every frame has something to rub.
    /// </summary>
    public static Result FastRub(int frames = 600, float pixelsPerFrame = 600f)
    {
        var previous = Scene.Active;
        Time.Reset();
        Input.Reset();
        var scene = new Scene();
        scene.MakeActive();
        try
        {
            var cam = new SceneObject("Main Camera", null, scene) { tag = "MainCamera" };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().orthographicSize = Screen.height / 200f;
            var go = new SceneObject("Cover", null, scene);
            var cover = go.AddComponent<SurfaceRenderer>();
            cover.size = new Vector2(Screen.width / 100f, Screen.height / 100f);
            cover.Fill(Color.gray);
            go.AddComponent<BoxCollider2D>().size = cover.size;
            var counter = go.AddComponent<ChangeCounter>();
            var p = new SceneObject("Painter", go.transform);
            p.AddComponent<SphereBrush>();
            var painter = p.AddComponent<TouchPainter>();

            var events = new PointerEvent[1];
            var pos = new Vector2(20, 40);
            float dir = 1;
            Vector2 Next()
            {
                pos.X += dir * pixelsPerFrame;
                if (pos.X > Screen.width - 20 || pos.X < 20)
                {
                    pos.X = Math.Clamp(pos.X, 20, Screen.width - 20);
                    dir = -dir;
                    pos.Y += 37;
                    if (pos.Y > Screen.height - 40) pos.Y = 40;
                }
                return pos;
            }
            void Step(PointerAction a)
            {
                events[0] = new PointerEvent(a, a == PointerAction.Down ? pos : Next());
                scene.Step(1f / 60f, new FrameInput { Events = events, EventCount = 1 });
            }

            Step(PointerAction.Down);
            for (int i = 0; i < 30; i++) Step(PointerAction.Move); // warm up
            var frameTimes = new List<double>(frames);
            var countTimes = new List<double>(frames);
            long dabs = 0, rows = 0, bytes = 0;
            var sw = new Stopwatch();
            for (int i = 0; i < frames; i++)
            {
                if (cover.RemainingFraction < 0.3f) cover.Fill(Color.gray);
                cover.surface.ClearDirty(); // as the window does once it has uploaded
                long before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                Step(PointerAction.Move);
                frameTimes.Add(sw.Elapsed.TotalMicroseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                dabs += painter.DabsThisFrame;
                var s = cover.surface;
                if (s.DirtyMinY >= 0) rows += s.DirtyMaxY - s.DirtyMinY + 1;
                sw.Restart();
                counter.Measure();
                countTimes.Add(sw.Elapsed.TotalMicroseconds);
            }
            return new Result(Median(frameTimes), Median(countTimes), dabs / (double)frames, rows / (double)frames, bytes / (double)frames);
        }
        finally
        {
            scene.Teardown();
            Time.Reset();
            Input.Reset();
            previous?.MakeActive();
        }
    }

    private static double Median(List<double> xs)
    {
        xs.Sort();
        return xs.Count == 0 ? 0 : xs[xs.Count / 2];
    }
}
