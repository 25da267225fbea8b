using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA60Tests : PlaythroughBase
{
    public LevelA60Tests() : base(LevelA60Template.Prefab) { }

    private LevelA60 L => (LevelA60)Level;

    /// <summary>The snail on its rocket.</summary>
    [WinningMove(typeof(LevelA60))]
    internal static void Win(LevelDriver p) => p.Tap("snail");

    [Fact]
    public void The_snail_on_the_rocket_is_the_fastest_and_zooms_over_the_finish_line()
    {
        float x = Pos("snail").X;
        Win(P);
        AssertWins();
        Assert.Equal(x + L.zoom, Pos("snail").X, 2);
    }

    [Theory]
    [InlineData("cheetah")]
    [InlineData("rabbit")]
    [InlineData("turtle")]
    public void A_wrong_racer_gets_the_wrong_mark_over_it_and_the_race_is_open_again_after_it(string racer)
    {
        G.Tap(Screen(racer));
        Assert.All(L.clickObjects, c => Assert.False(c.interactable));
        Assert.True(G.RunUntil(() => WrongMarkShown, 1));
        var mark = Overlay.wrongImg!.transform.position;
        var over = Screen(Pos(racer));
        Assert.True(Vector2.Distance(over, new Vector2(mark.X, mark.Y)) < 1, $"mark at {mark}, {racer} at {over}");

        // The mark fills in 0.5 s and goes 1.2 s later; then every racer can be tapped again.
        int shown = G.Frame;
        AssertRetry();
        Assert.InRange((G.Frame - shown) / 60f, 1.6f, 1.8f);
        Assert.All(L.clickObjects, c => Assert.True(c.interactable));
        Win(P);
        AssertWins();
    }
}
