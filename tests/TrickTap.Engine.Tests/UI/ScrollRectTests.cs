/*
 * Drives a vertical scroll view frame by frame with simulated pointer input and checks clipping,
 * dragging, spring-back and gliding. The constructor builds the view, its content and six rows;
 * xUnit makes a new instance for each test, so no scroll state carries over. Drag turns a gesture
 * into Steps, and the tests then read the content's anchored position, the normalized position or
 * the values collected from onValueChanged.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.UI;
using static TrickTap.Engine.Tests.UI.UIRectTests;

namespace TrickTap.Engine.Tests.UI;

public class ScrollRectTests : UiTest
{
    private readonly ScrollRect _scroll;
    private readonly UIRect _content;
    private readonly List<Vector2> _changes = new();

    /// <summary>A 300 x 200 view at the canvas centre over a 300 x 600 list hanging from its top edge.</summary>
    public ScrollRectTests()
    {
        var c = NewCanvas();
        var view = ImageAt("view", c.transform, Vector2.Zero, new Vector2(300, 200));
        _scroll = view.gameObject.AddComponent<ScrollRect>();
        _scroll.horizontal = false;
        _content = new SceneObject("content", view.transform).AddComponent<UIRect>();
        // With anchor and pivot both at the top edge, anchoredPosition.Y is the scrolled distance:
        // 0 at the top and 600 - 200 = 400 at the bottom.
        _content.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        _content.pivot = new Vector2(0.5f, 1);
        _content.sizeDelta = new Vector2(300, 600);
        _content.anchoredPosition = Vector2.Zero;
        _scroll.content = _content;
        for (int i = 0; i < 6; i++)
        {
            var row = ImageAt("row" + i, _content.transform, Vector2.Zero, new Vector2(300, 100));
            row.rectTransform.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            // Row centres lie at -50, -150 down to -550, so the rows tile the 600 px without gaps.
            row.rectTransform.anchoredPosition = new Vector2(0, -50 - 100 * i);
        }
        _scroll.onValueChanged.AddListener(v => _changes.Add(v));
        Step();
    }

    /// <summary>
    /// Presses at the centre, moves in equal parts over the given frames and releases where the
    /// last move ended, so the release adds no distance. A positive dy drags upwards.
    /// </summary>
    private void Drag(float dy, int frames = 1)
    {
        Step(Down(S(0, 0)));
        for (int i = 1; i <= frames; i++) Step(MoveTo(S(0, dy * i / frames)));
        Step(Up(S(0, dy)));
    }

    [Fact]
    public void Content_is_clipped_to_the_view()
    {
        var calls = Draw().Calls;
        int push = calls.FindIndex(c => c.Kind == "push");
        int pop = calls.FindIndex(c => c.Kind == "pop");
        // The clip is in screen pixels: the canvas centre (375, 667) less half the view's size.
        Assert.Equal(new RectF(375 - 150, 667 - 100, 300, 200), calls[push].Clip);
        Assert.Equal(1, push);                      // after the view's own image
        Assert.Equal(6, pop - push - 1);            // every row drawn inside the clip
        Assert.Equal(pop, calls.Count - 1);
    }

    [Fact]
    public void Dragging_moves_the_content_vertically_and_reports_its_position()
    {
        // Clamping and no inertia make the content follow the pointer exactly, so the positions
        // can be compared as plain numbers.
        _scroll.movementType = MovementType.Clamped;
        _scroll.inertia = false;
        Assert.Equal(1f, _scroll.verticalNormalizedPosition, 4);    // at the top

        Drag(100);
        Assert.Equal(new Vector2(0, 100), _content.anchoredPosition);
        // The normalized position is 1 at the top and 0 at the bottom: 1 - 100 / 400 = 0.75.
        Assert.Equal(0.75f, _scroll.verticalNormalizedPosition, 4);
        Assert.Equal(0.75f, _changes[^1].Y, 4);

        Drag(1000);                                  // clamped at the bottom end
        Assert.Equal(400f, _content.anchoredPosition.Y, 3);
        Assert.Equal(0f, _scroll.verticalNormalizedPosition, 4);

        _scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(200f, _content.anchoredPosition.Y, 3);
        Step(MoveTo(S(200, 0)));
        Assert.Equal(0f, _content.anchoredPosition.X);
    }

    [Fact]
    public void Released_past_the_end_the_content_springs_back()
    {
        // Without inertia the way back comes from the spring and not from leftover speed.
        _scroll.inertia = false;
        Drag(-150);                                  // pulled down past the top
        float pulled = _content.anchoredPosition.Y;
        Assert.InRange(pulled, -149f, -1f);          // it follows less than the finger
        for (int i = 0; i < 60; i++) Step();
        Assert.Equal(0f, _content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_flick_glides_on_and_slows_down()
    {
        // Three moves of 20 px spread the drag over several frames, which gives the content a
        // speed to keep on release.
        Drag(60, frames: 3);
        float released = _content.anchoredPosition.Y;
        Step();
        float a = _content.anchoredPosition.Y;
        Step();
        float b = _content.anchoredPosition.Y;
        Assert.True(a > released && b > a, $"{released} {a} {b}");
        // The second free frame must cover less ground than the first, which shows the glide
        // slowing.
        Assert.True(b - a < a - released);
        for (int i = 0; i < 300; i++) Step();
        // Exact zero is required, so a speed that merely shrank to a tiny remainder would fail.
        Assert.Equal(Vector2.Zero, _scroll.velocity);
    }
}
