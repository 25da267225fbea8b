/*
 * Runs the painting screen in a headless game and checks it through what a player can touch or
 * see: pixels, layout, captions and the way back to the game. Each test gets its own game from
 * Open and disposes it with using, and the class keeps no state between tests. Objects are found
 * by name, then turned into screen points or rectangles by Centre and ScreenRect, so renaming an
 * object in the scene breaks the tests that look for it.
 */
using TrickTap.Content.Scenes;
using TrickTap.Engine.Painting;
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Services.Localisation;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Painting;

/// <summary>The painting screen as a player meets it: started with --scene paint, played with the pointer and keys.</summary>
public class PaintScreenTests
{
    /// <summary>
    /// Steps two frames before handing the game over. The caller owns the game and must dispose it.
    /// </summary>
    private static HeadlessGame Open(MyLanguage language = MyLanguage.English)
    {
        var g = HeadlessGame.Boot(new BootConfig { SceneBuilder = PaintScene.Build, Language = language, Log = _ => { } });
        g.Step(2);
        return g;
    }

    private static Vector2 Centre(HeadlessGame g, string name) => HeadlessGame.InterfacePoint(g.Object(name).transform);

    private static RectF ScreenRect(HeadlessGame g, string name) => ScreenRect(g.Object(name).transform);

    private static RectF ScreenRect(Transform t)
    {
        var r = t.gameObject.GetComponent<UIRect>()!;
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetScreenCorners(c);
        // Corners 0 and 2 lie diagonally opposite. Taking the minimum and the absolute difference
        // gives a positive size whichever way the corners run: (100, 400) and (300, 350) become x
        // 100, y 350, 200 wide and 50 high.
        float x0 = MathF.Min(c[0].X, c[2].X), y0 = MathF.Min(c[0].Y, c[2].Y);
        return new RectF(x0, y0, MathF.Abs(c[2].X - c[0].X), MathF.Abs(c[2].Y - c[0].Y));
    }

    private static void Stroke(HeadlessGame g, Vector2 from, Vector2 to) => g.Drag(from, to, frames: 8);

    [Theory]
    [InlineData(true)]   // the back button
    [InlineData(false)]  // Escape
    public void The_back_button_and_escape_lead_back_to_the_game(bool button)
    {
        using var g = Open();
        if (button) g.Tap(Centre(g, "Back"));
        else
        {
            g.PressKey(Key.Escape);
            g.Step();
        }
        g.Step();
        Assert.Null(g.Scene.FindObjectOfType<PaintView>());
        var ui = UIManager.Instance;
        // The game starts as it always does: the loading bar, then the start screen.
        Assert.True(g.RunUntil(() => ui.startPlane!.gameObject.activeInHierarchy || ui.dailPanel!.gameObject.activeInHierarchy, 4));
    }

    [Fact]
    public void The_eraser_takes_strokes_back_to_the_paper_and_says_so_in_the_preview()
    {
        using var g = Open();
        var v = g.Scene.FindObjectOfType<PaintView>()!;
        var canvas = v._renderTex!;
        var mark = g.Scene.FindObjectOfType<PaintView>()!._defaultColorImage!.transform.Find("Eraser")!.gameObject;
        g.Tap(Centre(g, "Swatch1")); // red
        Stroke(g, new Vector2(150, 700), new Vector2(600, 700));
        // Four bytes per pixel, row by row: this is the red byte at column 375, row 700, the
        // middle of the stroke. Green, blue and alpha follow at i + 1, i + 2 and i + 3.
        int i = (700 * canvas.Width + 375) * 4;
        // Checked before erasing, so that the later match with the paper proves the eraser changed
        // this pixel.
        Assert.Equal(0xE8, canvas.Pixels[i]);
        Assert.False(mark.activeSelf);

        g.Tap(Centre(g, "Swatch" + PaintScene.EraserIndex));
        Assert.True(mark.activeSelf);
        Stroke(g, new Vector2(150, 700), new Vector2(600, 700));
        var paper = PaintScene.Paper;
        // The eraser leaves the paper's colour in the pixel, so the expected byte is the paper's 0
        // to 1 channel scaled to 255 and rounded.
        Assert.Equal((byte)Math.Round(paper.r * 255), canvas.Pixels[i]);
        Assert.Equal((byte)Math.Round(paper.g * 255), canvas.Pixels[i + 1]);
        Assert.Equal((byte)Math.Round(paper.b * 255), canvas.Pixels[i + 2]);
        // Nothing on the row paints lighter than the paper: no pale bars.
        for (int x = 150; x < 600; x += 7)
        {
            int k = (700 * canvas.Width + x) * 4;
            // A pixel with alpha 0 was never painted and passes. Any other may exceed the paper's
            // blue by one step at most, which leaves room for rounding; the sum is an int, so it
            // cannot wrap at 255.
            Assert.True(canvas.Pixels[k + 3] == 0 || canvas.Pixels[k + 2] <= (byte)Math.Round(paper.b * 255) + 1, $"at {x}");
        }

        g.Tap(Centre(g, "Swatch2"));
        Assert.False(mark.activeSelf);
    }

    [Theory]
    [InlineData(0f)]  // the knob at the left end
    [InlineData(1f)]  // at the right end
    public void The_size_knob_keeps_clear_of_its_caption_and_of_the_size_it_reads(float position)
    {
        using var g = Open();
        var slider = g.Object("SizeSlider").GetComponent<Slider>()!;
        // A knob at the left end, position 0, needs a normalised value of 1, and one at the right
        // end needs 0.
        slider.normalizedValue = 1 - position; // the slider runs right to left
        g.Step();
        Assert.Equal(position, slider.position, 3);
        var knob = ScreenRect(g, "Handle");
        var caption = ScreenRect(g, "SizeCaption");
        var reading = ScreenRect(g.Object("SizeSlider").transform.Find("Background/Text")!);
        // The gap is measured between facing edges: a caption that ends at x 200 needs a knob that
        // starts at 208 or later.
        Assert.True(knob.x - caption.xMax >= 8, $"knob {knob} against caption {caption}");
        Assert.True(reading.x - knob.xMax >= 8, $"knob {knob} against the reading {reading}");
    }

    [Fact]
    public void Dragging_the_size_to_the_right_makes_the_stroke_thicker_and_the_number_bigger()
    {
        using var g = Open();
        var v = g.Scene.FindObjectOfType<PaintView>()!;
        var track = ScreenRect(g, "SizeSlider");
        var reading = g.Object("SizeSlider").transform.Find("Background/Text")!.GetComponent<Text>()!;
        var sizes = new List<(float brush, int shown)>();
        foreach (float at in new[] { 0.05f, 0.5f, 0.95f })
        {
            // The taps fall at 5, 50 and 95 per cent of the track: on one that starts at 100 and
            // is 200 wide, at 110, 200 and 290.
            g.Tap(new Vector2(track.x + track.width * at, track.center.Y));
            // Parsing with the invariant culture keeps the result independent of the machine's
            // regional settings.
            sizes.Add((v._brushSize, int.Parse(reading.text, System.Globalization.CultureInfo.InvariantCulture)));
        }
        Assert.True(sizes[0].brush < sizes[1].brush && sizes[1].brush < sizes[2].brush);
        Assert.True(sizes[0].shown < sizes[1].shown && sizes[1].shown < sizes[2].shown);
    }

    [Theory]
    [InlineData(MyLanguage.English, "Paint with your finger", "Size", "Clear")]
    [InlineData(MyLanguage.ChineseSimplified, "用手指画画", "粗细", "清空")]
    public void The_screen_speaks_the_games_language(MyLanguage language, string title, string size, string clear)
    {
        // The language is fixed at boot, and the captions are read without touching the screen, so
        // they must be right from the start.
        using var g = Open(language);
        Assert.Equal(title, g.Object("Title").GetComponent<Text>()!.text);
        Assert.Equal(size, g.Object("SizeCaption").GetComponent<Text>()!.text);
        Assert.Equal(clear, g.Object("Clear").transform.Find("Text")!.GetComponent<Text>()!.text);
    }
}
