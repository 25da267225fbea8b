/*
 * Tests the painter's size mapping, dab spacing and stroke drawing by reading the bytes of its
 * canvas. Most tests use a bare painter from View and call its methods directly; the last builds
 * the whole painting screen and works it with pointer events. Those events wait in _events until
 * Step hands them to a frame, so adding one does nothing by itself. The constructor and Dispose
 * reset the game's statics around each test's own scene, so one test's state does not reach the
 * next.
 */
using TrickTap.Content.Scenes;
using TrickTap.Engine.Painting;
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Painting;

public class PaintViewTests : IDisposable
{
    private readonly Scene _scene;
    private readonly List<PointerEvent> _events = new();

    public PaintViewTests()
    {
        // Runs before the new scene is made active, so that nothing the reset clears can belong to
        // this test's scene.
        GameBoot.ResetStatics();
        _scene = new Scene();
        _scene.MakeActive();
    }

    public void Dispose()
    {
        _scene.Teardown();
        GameBoot.ResetStatics();
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The queue is copied and emptied for each frame, so with Step(2) the first frame gets
            // the events and the second gets none.
            var arr = _events.ToArray();
            _events.Clear();
            _scene.Step(1f / 60f, new FrameInput { Events = arr, EventCount = arr.Length });
        }
    }

    /// <summary>A painter with a 64 x 64 round tip, set up as the painting screen starts it.</summary>
    private PaintView View()
    {
        // The tip and colour are set before the two set-up calls, since the dab spacing depends on
        // the tip's width.
        var v = new SceneObject("Painter", null, _scene).AddComponent<PaintView>();
        v._defaultBrushTex = BrushTips.Round(64, 1f);
        v._defaultColor = Color.black;
        v.InitData();
        v.UpadteBrushMaterial();
        return v;
    }

    /// <summary>
    /// Fractions are cut off, then row times width plus column gives the pixel, and byte 3 of its
    /// four is the alpha. There is no range check: an x beyond the width would read from a later
    /// row.
    /// </summary>
    private static byte Alpha(PaintSurface s, float x, float y) => s.Pixels[((int)y * s.Width + (int)x) * 4 + 3];

    private static int Painted(PaintSurface s)
    {
        int n = 0;
        // Starts at byte 3 and moves by 4, so it looks at alpha bytes only; a pixel counts as
        // painted as soon as its alpha is above 0.
        for (int i = 3; i < s.Pixels.Length; i += 4) if (s.Pixels[i] > 0) n++;
        return n;
    }

    /// <summary>
    /// The size falls evenly as the value rises: 50.5 is halfway, (50.5 - 1) / 99 = 0.5, so 300 -
    /// 0.5 * 270 = 165. The reading runs the other way, as 101 less the value: 1 reads 100, and
    /// 50.5 leaves 50.5, shown as 50.
    /// </summary>
    [Theory]
    [InlineData(1f, 300f, "100")]   // the thickest brush reads as the biggest size
    [InlineData(100f, 30f, "1")]
    [InlineData(50.5f, 165f, "50")]
    public void The_size_slider_maps_1_to_100_onto_brush_sizes_300_to_30_and_shows_the_size_the_right_way_round(float value, float size, string shown)
    {
        var v = View();
        var slider = new SceneObject("Slider", null, _scene).AddComponent<Slider>();
        slider.minValue = 1;
        slider.maxValue = 100;
        var bg = new SceneObject("Background", slider.transform);
        var label = new SceneObject("Text", bg.transform).AddComponent<Text>();
        // Sets the value without raising the change event, so the explicit call below is what
        // updates the painter.
        slider.SetValueWithoutNotify(value);
        v.BrushSizeChanged(slider);
        Assert.Equal(size, v._brushSize, 3);
        Assert.Equal(size, v._paintBrushMat!.GetFloat("_Size"), 3);
        // The painter finds the label itself, under the slider at Background/Text, so the objects
        // above need exactly those names and that nesting.
        Assert.Same(label, v._brushSizeText);
        Assert.Equal(shown, label.text);
    }

    [Theory]
    [InlineData(1f, 300f, 30f, 300f)]
    [InlineData(100f, 300f, 30f, 30f)]
    [InlineData(50.5f, 0f, 10f, 5f)]
    public void Remap_takes_1_to_100_onto_the_range(float value, float from, float to, float expected) =>
        Assert.Equal(expected, PaintView.Remap(value, from, to), 4);

    [Fact]
    public void The_dab_spacing_comes_from_the_tip_and_the_first_size_and_is_kept_when_the_size_changes()
    {
        var v = View();
        Assert.Equal(64f / 300f, v._brushLerpSize, 5); // about 0.21 pixels
        var slider = new SceneObject("Slider", null, _scene).AddComponent<Slider>();
        slider.minValue = 1;
        slider.maxValue = 100;
        slider.SetValueWithoutNotify(100);
        v.BrushSizeChanged(slider);
        // At the new size of 30 a fresh calculation would give 64 / 30, about 2.13, so this fails
        // if the spacing is ever worked out again. The slider has no label here, and the call must
        // cope with that.
        Assert.Equal(64f / 300f, v._brushLerpSize, 5);
    }

    /// <summary>
    /// Over 100 pixels, one step per pixel plus the starting dab makes 101, where a spacing of 0.21
    /// would take over 460. Over 700 pixels the steps stop at 256, each about 2.7 pixels long,
    /// which makes 257 dabs.
    /// </summary>
    [Theory]
    [InlineData(100f, 101)]    // a dab a pixel apart, never the 0.21 the spacing asks for
    [InlineData(700f, 257)]    // a wild stroke: capped, spread along the whole way
    public void A_stroke_segment_gets_a_dab_per_pixel_at_most_and_no_more_than_the_cap(float length, int dabs)
    {
        var v = View();
        v.LerpPaint(new Vector2(20, 600));
        // The first point has already painted its own dab, so the count is cleared to measure the
        // segment alone.
        v.DabCount = 0;
        v.LerpPaint(new Vector2(20 + length, 600));
        Assert.Equal(dabs, v.DabCount);
        // The path is covered from end to end.
        for (float x = 20; x <= 20 + length; x += 5) Assert.Equal(255, Alpha(v._renderTex!, x, 600));
    }

    [Fact]
    public void A_dab_at_the_origin_is_drawn_but_the_next_one_does_not_join_it()
    {
        var v = View();
        v.LerpPaint(Vector2.Zero);
        Assert.Equal(255, Alpha(v._renderTex!, 0, 0));
        v.LerpPaint(new Vector2(200, 0));
        // Zero doubles as the mark for "no last point", so a stroke that starts there is not
        // joined to its next point. The check relies on a dab reaching less than 100 pixels from
        // its centre, or one of the two would cover this pixel.
        Assert.Equal(0, Alpha(v._renderTex!, 100, 0));
        Assert.Equal(255, Alpha(v._renderTex!, 200, 0));
    }

    [Fact]
    public void Points_off_the_canvas_and_a_missing_tip_paint_nothing()
    {
        var v = View();
        v.DrawPaint(new Vector2(-1, 50));
        v.DrawPaint(new Vector2(50, 1335));
        Assert.Equal(0, Painted(v._renderTex!));

        v.SetBrushTexture(null);
        v.LerpPaint(new Vector2(10, 10));
        // Two points are needed to show that neither a single dab nor the line between two paints
        // without a tip.
        v.LerpPaint(new Vector2(600, 1000));
        Assert.Equal(0, Painted(v._renderTex!));
    }

    [Fact]
    public void On_the_painting_screen_a_swatch_a_brush_and_a_stroke_paint_in_that_colour_and_clear_wipes_it()
    {
        PaintScene.Build(_scene);
        Step(2);
        var v = _scene.FindObjectOfType<PaintView>()!;
        var canvas = v._renderTex!;
        Assert.Equal(0, Painted(canvas));

        // Red swatch (second of the row), then the spray brush.
        Tap(Centre("Swatch1"));
        Assert.Equal(PaintScene.Swatches[1], v._defaultColor);
        Assert.Equal(PaintScene.Swatches[1], v._defaultColorImage!.color);
        var sprayTip = _scene.Find("BrushSpray")!.transform.Find("Face/Tip")!.GetComponent<SurfaceImage>()!.texture;
        Tap(Centre("BrushSpray"));
        // Compared by reference: the painter, the preview and the brush material must all hold the
        // very surface shown on the button.
        Assert.Same(sprayTip, v._defaultBrushTex);
        Assert.Same(sprayTip, v._defaultBrushRawImage!.texture);
        Assert.Same(sprayTip, v._paintBrushMat!.GetTexture("_BrushTex"));
        Tap(Centre("BrushRound"));

        // A quick stroke across the paper in two big jumps.
        _events.Add(new PointerEvent(PointerAction.Down, new Vector2(100, 700)));
        Step();
        _events.Add(new PointerEvent(PointerAction.Move, new Vector2(400, 700)));
        Step();
        _events.Add(new PointerEvent(PointerAction.Move, new Vector2(650, 700)));
        // The last move and the release arrive in the same frame, so the final 250 pixels must be
        // painted before the release ends the stroke.
        _events.Add(new PointerEvent(PointerAction.Up, new Vector2(650, 700)));
        Step();
        for (float x = 100; x <= 640; x += 10) Assert.True(Alpha(canvas, x, 700) > 0, $"gap at {x}");
        int i = (700 * canvas.Width + 300) * 4;
        Assert.Equal((byte)0xE8, canvas.Pixels[i]);
        // Back at the "no last point" mark, so the next stroke will not be joined to the end of
        // this one.
        Assert.Equal(Vector2.Zero, v._lastPoint);

        // The size slider reads thin on the left, thick on the right: pressed near its left end, a small brush
        // and a small size; near its right end, a big one.
        var slider = _scene.Find("SizeSlider")!.GetComponent<Slider>()!;
        Tap(Centre("SizeSlider") - new Vector2(90, 0));
        Assert.InRange(slider.value, 90f, 100f);
        // A slider value of 95, for example, gives 300 - 270 * 94 / 99, about 44, and reads as
        // size 6.
        Assert.InRange(v._brushSize, 30f, 60f);
        Assert.Equal(PaintView.SizeReading(slider.value).ToString(System.Globalization.CultureInfo.InvariantCulture), v._brushSizeText!.text);
        Assert.InRange(int.Parse(v._brushSizeText.text, System.Globalization.CultureInfo.InvariantCulture), 1, 10);
        Tap(Centre("SizeSlider") + new Vector2(90, 0));
        Assert.InRange(v._brushSize, 270f, 300f);
        Assert.InRange(int.Parse(v._brushSizeText.text, System.Globalization.CultureInfo.InvariantCulture), 90, 100);

        Tap(Centre("Clear"));
        Assert.Equal(0, Painted(canvas));
    }

    private Vector2 Centre(string name)
    {
        var r = _scene.Find(name)!.GetComponent<UIRect>()!;
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetScreenCorners(c);
        return (c[0] + c[2]) / 2;
    }

    private void Tap(Vector2 at)
    {
        _events.Add(new PointerEvent(PointerAction.Down, at));
        // Press and release go into separate frames, so the interface sees the pointer held down
        // before it is let go.
        Step();
        _events.Add(new PointerEvent(PointerAction.Up, at));
        Step();
    }
}
