using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA26Tests : PlaythroughBase
{
    public LevelA26Tests() : base(LevelA26Template.Prefab) { }

    private LevelA26 L => (LevelA26)Level;

    /// <summary>Grips the flower anywhere on it and moves its bloom by <paramref name="by"/> (world units).</summary>
    private static void MoveFlower(LevelDriver p, Vector3 by, bool release, int frames = 20)
    {
        var grip = p.Screen("flower");
        p.G.Drag(grip, grip + LevelDriver.Screen(p.Pos("flower") + by) - LevelDriver.Screen(p.Pos("flower")), frames, release);
    }

    /// <summary>Brings the flower's bloom up to the hive's entrance.</summary>
    [WinningMove(typeof(LevelA26))]
    internal static void Win(LevelDriver p) => MoveFlower(p, p.Pos("hive") - p.Pos("flower"), release: true);

    [Fact]
    public void Bringing_the_flower_to_the_hive_decides_at_once_and_the_bee_flies_out_onto_it()
    {
        var bee = Obj("bee").transform;
        var body = Obj("body").GetComponent<SpriteRenderer>()!;
        Assert.Equal("Default", body.sortingLayerName);
        MoveFlower(P, Pos("hive") - Pos("flower"), release: false);
        Assert.True(Level.IsDecided);
        var flowerAt = Pos("flower");
        // Out of the hole first, still behind the hive; then in front of everything on its way to the flower.
        Assert.True(G.RunUntil(() => body.sortingLayerName == "Chain", 0.6f));
        Assert.True(Vector3.Distance(L.flyOutPoint!.transform.position, bee.position) < 0.1f);
        G.Release();
        G.StepSeconds(0.7f);
        Assert.Equal(flowerAt, Pos("flower"));
        Assert.Equal(Pos("flyPoint").X, bee.position.X, 2);
        Assert.False(TrickTap.Game.Mechanics.DragObject.isDrag);
        AssertWins();
    }

    [Fact]
    public void The_first_move_that_comes_within_reach_decides_even_if_the_flower_goes_on_past()
    {
        var toHive = Pos("hive") - Pos("flower");
        // The drag passes the hive and goes on beyond it, far to the right.
        var grip = Screen("flower");
        var start = Pos("flower");
        G.Press(grip);
        for (int i = 1; i <= 30; i++)
        {
            G.Move(grip + Screen(start + toHive * (i / 20f)) - Screen(start));
            G.Step();
        }
        Assert.True(Level.IsDecided);
        G.Release();
        AssertWins();
    }

    [Fact]
    public void Let_go_away_from_the_hive_the_flower_slides_back_and_can_be_tried_again()
    {
        var home = Pos("flower");
        MoveFlower(P, new Vector3(2f, 1.5f, 0), release: true);
        G.StepSeconds(0.2f);
        Assert.NotEqual(home, Pos("flower"));
        G.StepSeconds(0.3f);
        Assert.Equal(home.X, Pos("flower").X, 3);
        Assert.Equal(home.Y, Pos("flower").Y, 3);
        AssertNoOutcome(1);
        Win(P);
        AssertWins();
    }

    [Theory]
    [InlineData("hive")]
    [InlineData("honey")]
    [InlineData("wateringCan")]
    public void A_tap_on_anything_else_shows_the_wrong_mark_there_and_play_goes_on(string thing)
    {
        P.Tap(thing);
        Assert.True(G.RunUntil(() => WrongMarkShown, 2));
        var mark = Overlay.wrongImg!.transform.position;
        var expected = HeadlessGame.WorldToScreen(Pos(thing));
        Assert.True(Vector2.Distance(new Vector2(mark.X, mark.Y), expected) < 30, $"the mark is at {mark}, not at {expected}");
        AssertRetry();
        Assert.All(L.ClickObjects, c => Assert.True(c.interactable));
        Win(P);
        AssertWins();
    }
}
