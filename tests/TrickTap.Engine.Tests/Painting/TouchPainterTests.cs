/*
 * Checks how a TouchPainter rubs a cover away under the finger, or along a held tool when it has a
 * tip, and how a ChangeCounter reports the share that is left. Tests queue pointer events at world
 * positions turned into screen ones, call Step to have them handled, then read the cover's alpha,
 * where 0 is rubbed away. Strokes carry over from one frame to the next, so a press, its moves and
 * its release have to be queued in that order.
 */
using System.Numerics;
using TrickTap.Engine.Painting;
using TrickTap.Engine.Physics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.Tests.Core;

namespace TrickTap.Engine.Tests.Painting;

public class TouchPainterTests : EngineTestBase
{
    /// <summary>A 6 x 2 unit grey cover at the origin (600 x 200 pixels) with a hit shape, a painter child and a counter.</summary>
    private (SurfaceRenderer cover, TouchPainter painter, ChangeCounter counter) Cover(float radius = 0.3f, bool painting = true)
    {
        var go = new SceneObject("Cover", null, Scene);
        var cover = go.AddComponent<SurfaceRenderer>();
        cover.size = new Vector2(6, 2);
        cover.Fill(Color.Hex("#B8B2C2"));
        go.AddComponent<BoxCollider2D>().size = new Vector2(6, 2);
        var counter = go.AddComponent<ChangeCounter>();
        var p = new SceneObject("Painter", go.transform);
        p.AddComponent<SphereBrush>().radius = radius;
        var painter = p.AddComponent<TouchPainter>();
        painter.enabled = painting;
        Step();
        return (cover, painter, counter);
    }

    private static byte AlphaAt(SurfaceRenderer c, Vector2 world)
    {
        var px = c.WorldToPixel(world)!.Value;
        // A point on the far edge falls one past the last pixel, such as column 600 of 600, so it
        // is pulled back to 599.
        int x = Math.Clamp((int)px.X, 0, c.surface.Width - 1), y = Math.Clamp((int)px.Y, 0, c.surface.Height - 1);
        return c.surface.Pixels[(y * c.surface.Width + x) * 4 + 3];
    }

    /// <summary>
    /// Samples 0.01 units apart, which is one pixel on the 600 x 200 cover, and counts those rubbed
    /// fully clear.
    /// </summary>
    private static int RubbedColumnsAlong(SurfaceRenderer c, float y, float fromX, float toX)
    {
        int n = 0;
        for (float x = fromX; x <= toX; x += 0.01f) if (AlphaAt(c, new Vector2(x, y)) == 0) n++;
        return n;
    }

    [Theory]
    [InlineData(false)] // press in one frame, the whole rub in the next
    [InlineData(true)]  // press and rub within one frame
    public void A_quick_rub_across_the_cover_leaves_no_gap(bool sameFrame)
    {
        var (cover, _, _) = Cover();
        Queue(PointerAction.Down, ScreenOf(new Vector3(-2.5f, 0, 0)));
        if (!sameFrame) Step();
        Queue(PointerAction.Move, ScreenOf(new Vector3(2.5f, 0.4f, 0)));
        Step();
        // Every point of the path is rubbed away, not only its two ends.
        for (float t = 0; t <= 1; t += 0.01f)
            Assert.Equal(0, AlphaAt(cover, new Vector2(-2.5f + 5 * t, 0.4f * t)));
        Assert.True(AlphaAt(cover, new Vector2(0, -0.8f)) > 0); // away from the path
    }

    /// <summary>
    /// The step is 0.3 of the radius but at least one pixel, 0.01 units, and the count is rounded
    /// up. Radius 0.01 would give 0.003, so a pixel is used: 0.105 / 0.01 = 10.5, so 11. Radius 0.3
    /// gives 0.09: 1 / 0.09 = 11.1, so 12. The last jump would need 500 and stops at 64.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.105f, 11)] // a tiny brush: one dab per pixel (the radius would pack them closer)
    [InlineData(0.3f, 1.0f, 12)]    // spacing of 0.3 radius: 0.09 units
    [InlineData(0.01f, 5.0f, 64)]   // a long jump with a tiny brush: capped
    public void Dabs_between_two_positions_keep_a_pixel_apart_and_are_capped(float radius, float jump, int expected)
    {
        var (_, painter, _) = Cover(radius);
        Queue(PointerAction.Down, ScreenOf(new Vector3(-2.5f, 0, 0)));
        Step();
        // A press has no earlier position to join, so it makes a single dab.
        Assert.Equal(1, painter.DabsThisFrame);
        Queue(PointerAction.Move, ScreenOf(new Vector3(-2.5f + jump, 0, 0)));
        Step();
        Assert.Equal(expected, painter.DabsThisFrame);
    }

    [Fact]
    public void Touches_rub_nothing_while_the_hit_shape_is_off_or_the_interface_lies_over_the_finger()
    {
        var (cover, _, _) = Cover();
        cover.GetComponent<BoxCollider2D>()!.enabled = false;
        Queue(PointerAction.Down, ScreenOf(new Vector3(-2, 0, 0)));
        Queue(PointerAction.Move, ScreenOf(new Vector3(2, 0, 0)));
        Step();
        Assert.Equal(1f, cover.RemainingFraction);
        // Ends the first stroke, so the second half starts with a new press.
        Queue(PointerAction.Up, ScreenOf(new Vector3(2, 0, 0)));
        Step();

        cover.GetComponent<BoxCollider2D>()!.enabled = true;
        // World x 0 lies at screen x 375, so the press at -2 is free and the move to 2 ends over
        // the panel. That move must add nothing, not even on the free part of its way.
        Scene.Pointer.Interface = new PanelOver(x => x > 375); // a panel over the right half of the screen
        Queue(PointerAction.Down, ScreenOf(new Vector3(-2, 0, 0)));
        Queue(PointerAction.Move, ScreenOf(new Vector3(2, 0, 0)));
        Step();
        Assert.Equal(0, AlphaAt(cover, new Vector2(-2, 0)));
        Assert.True(AlphaAt(cover, new Vector2(1, 0)) > 0);
    }

    [Fact]
    public void A_new_stroke_does_not_join_the_last_one()
    {
        var (cover, _, _) = Cover();
        Queue(PointerAction.Down, ScreenOf(new Vector3(-2.5f, 0, 0)));
        Queue(PointerAction.Up, ScreenOf(new Vector3(-2.5f, 0, 0)));
        Step();
        Queue(PointerAction.Down, ScreenOf(new Vector3(2.5f, 0, 0)));
        Step();
        Assert.Equal(0, AlphaAt(cover, new Vector2(-2.5f, 0)));
        Assert.Equal(0, AlphaAt(cover, new Vector2(2.5f, 0)));
        // Joining the two presses would have rubbed this stretch between them.
        Assert.Equal(0, RubbedColumnsAlong(cover, 0, -1.5f, 1.5f));
    }

    [Fact]
    public void A_finger_already_down_when_painting_is_switched_on_rubs_from_where_it_is()
    {
        // The press arrives while the painter is off, so it has to pick the finger up later
        // without a new press.
        var (cover, painter, _) = Cover(painting: false);
        Queue(PointerAction.Down, ScreenOf(new Vector3(-1, 0, 0)));
        Step();
        Assert.Equal(1f, cover.RemainingFraction);
        painter.enabled = true;
        Step();
        Assert.Equal(0, AlphaAt(cover, new Vector2(-1, 0)));
        Queue(PointerAction.Move, ScreenOf(new Vector3(1, 0, 0)));
        Step();
        Assert.Equal(0, AlphaAt(cover, new Vector2(0, 0)));
    }

    [Fact]
    public void The_counter_says_nothing_before_its_first_count_then_the_share_left_of_the_intact_cover()
    {
        var go = new SceneObject("Half", null, Scene);
        var cover = go.AddComponent<SurfaceRenderer>();
        cover.size = new Vector2(2, 2);
        cover.resolution = 50; // 100 x 100
        var px = cover.surface.Pixels;
        // 100 x 100 pixels of four bytes make 40000 bytes; every fourth one in the first half is
        // the alpha of a pixel, 5000 in all.
        for (int i = 3; i < px.Length / 2; i += 4) px[i] = 255; // only the lower half is drawn on
        // The bytes were changed directly in the array, so the surface is assigned again to let
        // the renderer take note.
        cover.surface = cover.surface;
        var counter = go.AddComponent<ChangeCounter>();
        var seen = new List<float>();
        counter.onChanged.AddListener(seen.Add);
        Assert.False(counter.HasMeasured);
        Assert.Equal(0f, counter.ratio);

        Step();
        Assert.Equal(1f, counter.ratio); // intact, although only half of the surface is covered
        Assert.Equal(5000, counter.ReferencePixels);
        cover.EraseCircle(new Vector2(0, -0.5f), 0.25f);
        Step();
        // Nothing changes in this second frame, so it must not raise another event; the count of
        // two below relies on it.
        Step();
        Assert.Equal((float)cover.CoveredPixels / 5000, counter.ratio);
        Assert.Equal(2, seen.Count); // once for the first count, once for the rub
        // All 10000 pixels are covered now. Against the old reference of 5000 the ratio would be
        // 2, so Measure has to raise the reference first.
        cover.Fill(Color.white); // a fuller cover is the new intact one
        Assert.Equal(1f, counter.Measure());
    }

    [Fact]
    public void With_a_tip_the_cover_goes_along_the_held_tool_not_under_the_finger()
    {
        var (cover, painter, _) = Cover();
        var tool = new SceneObject("Spade", null, Scene).transform;
        tool.position = new Vector3(-2, 0.5f, 0);
        painter.tip = tool;

        // Not held: the tool moved by other means rubs nothing.
        tool.position = new Vector3(2, 0.5f, 0);
        Step();
        Assert.Equal(1f, cover.RemainingFraction);

        tool.position = new Vector3(-2, 0.5f, 0);
        // The finger stays 1.1 units below the tool, far beyond the brush radius of 0.3, so the
        // two tracks can't be mistaken for each other.
        Queue(PointerAction.Down, ScreenOf(new Vector3(-2, -0.6f, 0)));
        Step();
        for (int i = 1; i <= 4; i++)
        {
            // The tool moves a whole unit each frame, more than the brush is wide, so the way
            // between has to be filled in.
            tool.position = new Vector3(-2 + i, 0.5f, 0);
            Queue(PointerAction.Move, ScreenOf(new Vector3(-2 + i, -0.6f, 0)));
            Step();
        }
        Queue(PointerAction.Up, ScreenOf(new Vector3(2, -0.6f, 0)));
        Step();
        for (float x = -2; x <= 2; x += 0.05f) Assert.Equal(0, AlphaAt(cover, new Vector2(x, 0.5f)));
        Assert.Equal(0, RubbedColumnsAlong(cover, -0.6f, -2, 2)); // where the finger was

        // Released: moving the tool on rubs no more.
        tool.position = new Vector3(2, -0.6f, 0);
        Step();
        Assert.True(AlphaAt(cover, new Vector2(2, -0.6f)) > 0);
    }

    /// <summary>
    /// Only says whether a screen position is covered, judged by x alone. Handle takes no event, so
    /// in this test IsOver alone can hold the painter back.
    /// </summary>
    private sealed class PanelOver : IInterfacePointer
    {
        private readonly Func<float, bool> _over;
        public PanelOver(Func<float, bool> over) => _over = over;
        public bool IsOver(Vector2 screen) => _over(screen.X);
        public bool Handle(in PointerEvent e) => false;
        public void AfterEvents(Vector2 screen, bool held) { }
    }
}
