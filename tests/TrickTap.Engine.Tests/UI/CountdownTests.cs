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
        Assert.Equal(Vector3.One, _label.transform.localScale);
        Frames(120);
        Assert.Equal(1, _done);
    }

    [Fact]
    public void Stopped_it_stays_on_its_number_and_never_finishes()
    {
        _count.Begin();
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
}
