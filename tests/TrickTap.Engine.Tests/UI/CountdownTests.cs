/*
 * Tests a countdown by stepping the scene a fixed number of frames after Begin, 60 to the second,
 * and reading the label, the ticks and the number of times it reported being done. The constructor
 * wires one to a text on a world canvas; the last test builds its own with a sprite face instead.
 */
using System.Numerics;
using TrickTap.Engine.UI;

namespace TrickTap.Engine.Tests.UI;

public class CountdownTests : UiTest
{
    private readonly Countdown _count;
    private readonly Text _label;
    private readonly List<int> _ticks = new();
    private int _done;

    public CountdownTests()
    {
        var camGo = new SceneObject("Main Camera") { tag = "MainCamera" };
        camGo.AddComponent<Camera>();
        var canvas = NewCanvas("bomb label", mode: RenderMode.WorldSpace);
        canvas.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        _label = Element("number", canvas.transform, Vector2.Zero, new Vector2(120, 120)).gameObject.AddComponent<Text>();
        _count = canvas.gameObject.AddComponent<Countdown>();
        _count.text = _label;
        _count.onTick.AddListener(_ticks.Add);
        _count.onDone.AddListener(() => _done++);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) scene.Step(1f / 60f, FrameInput.None);
    }

    /// <summary>
    /// Each number lasts 60 frames: 59 frames in it still shows 5, at 60 it shows 4, and 299 is the
    /// last frame before the end.
    /// </summary>
    [Theory]
    [InlineData(0, "5")]
    [InlineData(59, "5")]
    [InlineData(60, "4")]
    [InlineData(120, "3")]
    [InlineData(180, "2")]
    [InlineData(240, "1")]
    [InlineData(299, "1")]
    public void It_shows_five_at_once_then_one_lower_each_second(int frames, string shown)
    {
        Frames(1);
        _count.Begin();
        Frames(frames);
        Assert.Equal(shown, _label.text);
        Assert.True(_label.enabled);
        Assert.Equal(0, _done);
    }

    [Fact]
    public void Five_seconds_after_the_start_it_is_done_once_and_its_label_goes()
    {
        Frames(1);
        _count.Begin();
        Frames(300);
        Assert.Equal(new[] { 5, 4, 3, 2, 1 }, _ticks);
        Assert.Equal(1, _done);
        Assert.True(_count.IsDone);
        Assert.False(_label.enabled);
        // The label must be left at its normal size, whatever scale it had while counting.
        Assert.Equal(Vector3.One, _label.transform.localScale);
        // Two more seconds show that the end is reported once and not again on later frames.
        Frames(120);
        Assert.Equal(1, _done);
    }

    [Fact]
    public void Stopped_it_stays_on_its_number_and_never_finishes()
    {
        _count.Begin();
        // 150 frames are 2.5 s, halfway through the 3, so the ticks so far are 5, 4 and 3.
        Frames(150);
        _count.Stop();
        Frames(400);
        Assert.Equal("3", _label.text);
        Assert.True(_label.enabled);
        Assert.Equal(0, _done);
        Assert.Equal(new[] { 5, 4, 3 }, _ticks);
    }

    [Fact]
    public void It_stands_still_while_game_time_does()
    {
        _count.Begin();
        // 1.5 s pass before the pause and 3.5 s after it. They add up to the full five only if the
        // 600 frames at time scale 0 count for nothing.
        Frames(90);
        Time.timeScale = 0;
        Frames(600);
        Assert.Equal("4", _label.text);
        Time.timeScale = 1;
        Frames(210);
        Assert.Equal(1, _done);
    }

    [Fact]
    public void It_ends_with_its_object()
    {
        _count.Begin();
        Frames(30);
        SceneObject.Destroy(_count.gameObject);
        Frames(400);
        Assert.Equal(0, _done);
    }

    [Fact]
    public void A_drawn_numeral_face_shows_the_sprite_of_each_number_and_goes_at_the_end()
    {
        var face = new SceneObject("face").AddComponent<Engine.Rendering.SpriteRenderer>();
        // The sprites run upwards from n1, so number n is found at index n - 1.
        var numerals = Enumerable.Range(1, 3).Select(n => new Engine.Rendering.Sprite($"n{n}", new Vector2(100, 100))).ToArray();
        var count = new SceneObject("count").AddComponent<Countdown>();
        count.face = face;
        count.numerals = numerals;
        count.from = 3;
        count.Begin();
        var shown = new List<string?>();
        // Three numbers need 180 frames, and the rest let the face go.
        for (int i = 0; i < 200; i++)
        {
            // A name is added only when it differs from the last one. Looking before stepping
            // means the first entry shows what Begin itself put up.
            if (face.enabled && (shown.Count == 0 || shown[^1] != face.sprite?.name)) shown.Add(face.sprite?.name);
            Frames(1);
        }
        Assert.Equal(new[] { "n3", "n2", "n1" }, shown);
        Assert.False(face.enabled);
        Assert.Equal(Vector3.One, face.transform.localScale);
    }
}
