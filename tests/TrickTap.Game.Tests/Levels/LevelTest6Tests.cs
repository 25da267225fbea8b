using TrickTap.Levels;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelTest6Tests : PlaythroughBase
{
    public LevelTest6Tests() : base(LevelTest6Template.Prefab) { }

    private LevelTest6 L => (LevelTest6)Level;

    private Vector2 Window => Screen("slider");

    [Fact]
    public void A_swipe_to_the_left_slides_the_curtain_open_and_a_second_swipe_does_nothing()
    {
        float start = L.view!.position.X;
        G.Drag(Window, Window + new Vector2(-400, 0), frames: 12);
        G.StepSeconds(0.6f);
        Assert.Equal(L.Tager!.position.X, L.view.position.X, 3);
        Assert.False(L.slider!.isOpen);

        // Back by hand, then swipe again: the slider is closed, so the curtain stays.
        L.view.position = new Vector3(start, L.view.position.Y, 0);
        G.Drag(Window, Window + new Vector2(-400, 0), frames: 12);
        G.StepSeconds(0.6f);
        Assert.Equal(start, L.view.position.X, 3);
        AssertNoOutcome(2);
    }

    [Theory]
    [InlineData(400f, 0f)]    // to the right
    [InlineData(0f, 400f)]    // upwards
    public void A_swipe_another_way_leaves_the_curtain_and_the_slider_open(float dx, float dy)
    {
        float start = L.view!.position.X;
        G.Drag(Window, Window + new Vector2(dx, dy), frames: 12);
        G.StepSeconds(0.6f);
        Assert.Equal(start, L.view.position.X, 3);
        Assert.True(L.slider!.isOpen);
    }

    [Fact]
    public void A_mouse_that_hovered_in_from_the_right_and_swipes_up_does_not_count_as_a_swipe_to_the_left()
    {
        var (min, max) = L.slider!.GetComponent<BoxCollider2D>()!.bounds;
        var rightEdge = Screen(new Vector3(max.X - 0.05f, (min.Y + max.Y) / 2, 0));
        // Hover in across the right edge, without pressing, to the middle.
        G.Move(rightEdge + new Vector2(30, 0));
        G.Step();
        G.Move(rightEdge);
        G.Step();
        G.Move(Window);
        G.Step();
        // Pressed in the middle and swiped straight up: it came in far to the right, but it was no swipe to the left.
        G.Drag(Window, Window + new Vector2(0, 400), frames: 10);
        G.StepSeconds(0.6f);
        Assert.True(L.slider.isOpen);
        Assert.NotEqual(L.Tager!.position.X, L.view!.position.X, 3);
    }
}
