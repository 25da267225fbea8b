using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA14Tests : PlaythroughBase
{
    public LevelA14Tests() : base(LevelA14Template.Prefab) { }

    private LevelA14 L => (LevelA14)Level;

    /// <summary>Swipe the house along, then tap the kitten.</summary>
    [WinningMove(typeof(LevelA14))]
    internal static void Win(LevelDriver p)
    {
        p.G.Drag(LevelDriver.Screen(new Vector3(2.5f, 0.5f, 0)), LevelDriver.Screen(new Vector3(-3.6f, 0.5f, 0)), 12);
        p.G.StepSeconds(0.6f);
        p.Tap("clickObject");
    }

    /// <summary>The tip of the kitten's tail, poking in at the screen's right edge before the swipe.</summary>
    private static Vector2 TailTip => HeadlessGame.DesignToScreen(716, 934);

    private void SwipeLeft() => G.Drag(Screen(new Vector3(2.5f, 0.5f, 0)), Screen(new Vector3(-3.6f, 0.5f, 0)), 12);

    [Fact]
    public void A_left_swipe_brings_the_hallway_into_sight_and_tapping_the_kitten_wins()
    {
        float startX = L.viewTran!.position.X;
        SwipeLeft();
        G.StepSeconds(0.6f);
        Assert.Equal(L.target!.position.X, L.viewTran.position.X, 3);
        Assert.Equal(-4.5f, L.viewTran.position.X - startX, 3);
        Assert.True(L.clickObject!.interactable);
        G.Tap(Screen("clickObject"));
        AssertWins();
    }

    [Fact]
    public void The_tail_cannot_be_tapped_before_the_swipe_nor_while_the_view_is_still_sliding()
    {
        Assert.Same(L.clickObject!.gameObject, G.Scene.Pointer.HitAt(TailTip)?.gameObject);
        G.Tap(TailTip);
        AssertNoOutcome(1);
        Assert.False(L.clickObject!.interactable);

        SwipeLeft();
        G.Tap(Screen("clickObject")); // the slide takes half a second; this tap lands during it
        AssertNoOutcome(1);
        G.Tap(Screen("clickObject"));
        AssertWins();
    }

    [Fact]
    public void A_swipe_the_other_way_does_nothing_and_the_slider_fires_only_once()
    {
        float startX = L.viewTran!.position.X;
        G.Drag(Screen(new Vector3(-2.5f, 0.5f, 0)), Screen(new Vector3(3.6f, 0.5f, 0)), 12);
        G.StepSeconds(0.6f);
        Assert.Equal(startX, L.viewTran.position.X, 3);
        Assert.True(L.sliderObject!.isOpen);

        SwipeLeft();
        G.StepSeconds(0.6f);
        SwipeLeft();
        G.StepSeconds(0.6f);
        Assert.Equal(L.target!.position.X, L.viewTran.position.X, 3);
        Assert.False(L.sliderObject.isOpen);
        AssertNoOutcome(1);
    }

    [Theory]
    [InlineData(600, 700, 300, 700, true)]   // a swipe that ends on the screen, in the room
    [InlineData(716, 934, 560, 934, true)]   // pulling the tail's tip along drags the house too
    [InlineData(500, 700, 460, 700, false)]  // too short: the house springs back
    [InlineData(300, 700, 650, 700, false)]  // the wrong way: it does not follow
    public void The_house_follows_a_held_finger_to_the_left_and_a_long_enough_pull_slides_it(float fx, float fy, float tx, float ty, bool slides)
    {
        float home = L.viewTran!.position.X;
        G.Drag(HeadlessGame.DesignToScreen(fx, fy), HeadlessGame.DesignToScreen(tx, ty), 15, release: false);
        if (tx < fx) Assert.True(L.viewTran.position.X < home - 0.3f, "the house should follow the finger");
        else Assert.Equal(home, L.viewTran.position.X, 3);
        G.Release();
        G.StepSeconds(0.6f);
        if (slides)
        {
            Assert.Equal(L.target!.position.X, L.viewTran.position.X, 3);
            G.Tap(Screen("clickObject"));
            AssertWins();
            return;
        }
        Assert.Equal(home, L.viewTran.position.X, 3);
        Assert.True(L.sliderObject!.isOpen);
        AssertNoOutcome(1);
    }
}
