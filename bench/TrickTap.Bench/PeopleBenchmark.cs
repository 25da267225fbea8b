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
    private sealed class CountingContext : IDrawContext
    {
        public int Images;
        public int Width => Screen.width;
        public int Height => Screen.height;
        public void DrawImage(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, RectF uv) => Images++;
        public void DrawImageFan(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, ReadOnlySpan<Vector2> uvFan) => Images++;
        public void FillPolygon(ReadOnlySpan<Vector2> screenFan, Color color) { }
        public void DrawLineStrip(ReadOnlySpan<Vector2> screenPoints, float width, Color color, bool loop = false) { }
        public void DrawText(string text, Vector2 origin, float sizePx, Color color) { }
        public void DrawSurface(PaintSurface surface, in Matrix3x2 unitToScreen, Color tint) { }
        public void PushClip(RectF screenRect) { }
        public void PopClip() { }
        public void BeginMaskShape() { }
        public void EndMaskShape() { }
        public void SetMaskInteraction(MaskInteraction mode) { }
        public void ClearMask() { }
    }

    public static void Run(Table t)
    {
        using var g = HeadlessGame.Boot(new BootConfig { SceneBuilder = Content.Scenes.PeopleScene.Build });
        var ctx = new CountingContext();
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
