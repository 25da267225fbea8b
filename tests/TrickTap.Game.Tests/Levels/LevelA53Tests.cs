using brisko;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA53Tests : PlaythroughBase
{
    public LevelA53Tests() : base(LevelA53Template.Prefab) { }

    private LevelA53 L => (LevelA53)Level;

    /// <summary>The tiny elephant far away on the hill.</summary>
    [WinningMove(typeof(LevelA53))]
    internal static void Win(LevelDriver p) => p.Tap("elephant");

    [Fact]
    public void The_far_away_elephant_is_the_biggest_and_wins_with_the_mark_on_it()
    {
        var at = Screen("elephant");
        float farWidth = Width("elephant");
        Assert.True(farWidth < Width("mouse") / 2, "far away, the elephant should look far smaller than the mouse");
        Win(P);
        AssertWins();
        Assert.True(Vector2.Distance(at, Overlay.rightImg!.transform.position.XY()) < 2f, "the right mark is not on the elephant");
        // It has come up close: now it is plainly the biggest.
        Assert.Equal(L.comeTo!.position, L.grows!.position);
        Assert.True(Width("elephant") > Width("mouse") * 1.3f, "up close, the elephant should dwarf the mouse");
    }

    /// <summary>How wide an animal's hit shape is on screen, in world units.</summary>
    private float Width(string animal)
    {
        var (min, max) = Obj(animal).GetComponent<Collider2D>()!.bounds;
        return max.X - min.X;
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("cat")]
    [InlineData("rabbit")]
    public void A_near_animal_is_wrong_the_mark_shows_on_it_and_play_goes_on(string animal)
    {
        var at = Screen(animal);
        var copy = Level;
        P.Tap(animal);
        Assert.True(G.RunUntil(() => WrongMarkShown, 2), "the wrong mark never showed");
        Assert.True(Vector2.Distance(at, Overlay.wrongImg!.transform.position.XY()) < 2f, "the wrong mark is not on the tapped animal");
        // The mark fills in half a second and goes 0.4 s later; then every animal answers again.
        Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 1.2f), "control did not come back soon after the mark");
        Assert.Same(copy, Level);
        Assert.Equal(0, Passes);
        Assert.All(L.clickAnimals.Append(L.targetAnimals), a => Assert.True(a!.interactable));
        P.Tap(animal);
        Assert.True(G.RunUntil(() => WrongMarkShown, 2), "a second wrong tap showed no mark");
        Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 2));
        Win(P);
        AssertWins();
    }

    [Fact]
    public void A_press_that_slides_off_an_animal_is_no_answer()
    {
        G.Drag(Screen("mouse"), HeadlessGame.DesignToScreen(375, 560), 10);
        G.Drag(Screen("elephant"), HeadlessGame.DesignToScreen(375, 800), 10);
        AssertNoOutcome(2);
        Assert.False(Level.IsDecided);
    }
}
