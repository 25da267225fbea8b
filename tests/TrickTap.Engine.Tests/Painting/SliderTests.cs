/*
 * Checks how a Slider turns pointer positions into values and moves its handle and fill. Make
 * builds the slider and runs a frame; each test then queues screen events, steps, and reads the
 * value, the position and the anchors. Value and position are separate: position is the share of
 * the width from the left, which runs against the value on a reversed slider.
 */
using System.Numerics;
using TrickTap.Engine.Painting;
using TrickTap.Engine.Tests.Core;
using TrickTap.Engine.UI;

namespace TrickTap.Engine.Tests.Painting;

public class SliderTests : EngineTestBase
{
    /// <summary>A 400 x 40 slider from 1 to 100 at the screen centre (x 175 .. 575 on the 750 px screen).</summary>
    private Slider Make(bool whole = false, bool reversed = false)
    {
        var canvas = new SceneObject("Canvas", null, Scene);
        canvas.AddComponent<Canvas>();
        var go = new SceneObject("Slider", canvas.transform);
        go.AddComponent<Image>().rectTransform.sizeDelta = new Vector2(400, 40);
        var s = go.AddComponent<Slider>();
        s.wholeNumbers = whole;
        s.reversed = reversed;
        // With this range the slider stands at 1 before any press, which is why a press at the
        // left end brings no notification.
        s.minValue = 1;
        s.maxValue = 100;
        var handle = new SceneObject("Handle", go.transform).AddComponent<Image>();
        handle.rectTransform.sizeDelta = new Vector2(30, 50);
        s.handleRect = handle.rectTransform;
        Step();
        return s;
    }

    /// <summary>
    /// The value is 1 + 99 * (x - 175) / 400, so x = 475 gives 0.75 and 75.25. With whole numbers x
    /// = 477 gives 75.745, rounded to 76, and the handle goes to 75 / 99, not to the finger's
    /// 0.755.
    /// </summary>
    [Theory]
    [InlineData(175f, false, 1f)]
    [InlineData(475f, false, 75.25f)]
    [InlineData(574f, false, 99.7525f)]
    [InlineData(477f, true, 76f)]
    public void Pressing_along_the_slider_sets_its_value(float x, bool whole, float expected)
    {
        var s = Make(whole);
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        Queue(PointerAction.Down, new Vector2(x, 667));
        Step();
        Assert.Equal(expected, s.value, 3);
        Assert.Equal(expected == 1f ? 0 : 1, seen.Count); // no change, no notification
        // The handle sits on the value.
        Assert.Equal(new Vector2((expected - 1) / 99, 0.5f), s.handleRect!.anchorMin);
    }

    [Fact]
    public void Dragging_follows_the_finger_and_a_switched_off_slider_ignores_it()
    {
        var s = Make();
        Queue(PointerAction.Down, new Vector2(200, 667));
        Step();
        Queue(PointerAction.Move, new Vector2(375, 667));
        Step();
        Assert.Equal(50.5f, s.value, 3);
        // The finger is now outside the slider, but the drag began on it, so the value still
        // follows and is held at the maximum.
        Queue(PointerAction.Move, new Vector2(740, 667)); // past the end
        Step();
        Assert.Equal(100f, s.value);
        Queue(PointerAction.Up, new Vector2(740, 667));
        Step();

        s.interactable = false;
        Queue(PointerAction.Down, new Vector2(500, 667));
        Queue(PointerAction.Move, new Vector2(550, 667));
        Step();
        // Had the press or the move counted, the value would be about 81.4 or 93.8.
        Assert.Equal(100f, s.value);
    }

    /// <summary>
    /// The value now falls from the left: x = 574 is 0.9975 of the width, so 100 - 98.7525 =
    /// 1.2475.
    /// </summary>
    [Theory]
    [InlineData(175f, 100f, 0f)]      // the left end is the maximum
    [InlineData(574f, 1.2475f, 0.9975f)]
    [InlineData(375f, 50.5f, 0.5f)]
    public void A_reversed_slider_runs_from_right_to_left_and_its_fill_and_handle_follow(float x, float expected, float position)
    {
        var s = Make(reversed: true);
        var fill = new SceneObject("Fill", s.transform).AddComponent<Image>();
        s.fillRect = fill.rectTransform;
        Queue(PointerAction.Down, new Vector2(x, 667));
        Step();
        Assert.Equal(expected, s.value, 3);
        Assert.Equal(position, s.position, 3);
        Assert.Equal(position, s.handleRect!.anchorMin.X, 3);
        Assert.Equal(position, fill.rectTransform.anchorMax.X, 3);

        // The handle is read without a Step in between, so setting the value must move it at once.
        s.SetValueWithoutNotify(1);
        Assert.Equal(1f, s.handleRect.anchorMin.X); // the minimum sits at the right end
    }
}
