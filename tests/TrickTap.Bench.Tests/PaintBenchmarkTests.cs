/*
 * Checks that a paint benchmark run leaves global state as it was, with the caller's scene active
 * again and no input held, and that its dab and row counts are plausible.
 */
using TrickTap.Engine;

namespace TrickTap.Bench.Tests;

public class PaintBenchmarkTests
{
    [Fact]
    public void The_benchmark_rubs_in_a_scene_of_its_own_and_hands_the_active_scene_back()
    {
        var mine = new Scene();
        mine.MakeActive();
        var r = PaintBenchmark.FastRub(frames: 20, pixelsPerFrame: 300);
        Assert.Same(mine, Scene.Active);
        Assert.True(r.DabsPerFrame > 5, $"only {r.DabsPerFrame} dabs a frame");
        Assert.InRange(r.RowsPerFrame, 1, 400); // the rows the brush crossed, never the whole cover
        Assert.False(global::TrickTap.Engine.Input.IsHeld);
    }
}
