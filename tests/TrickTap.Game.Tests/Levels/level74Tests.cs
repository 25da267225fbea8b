/*
 * Plays a level won by dragging two curtains apart, Curtain1 to the right and Curtain2 to the
 * left. Pull makes each drag from a fixed spot on that curtain's half of the window, and the tests
 * then watch the curtain objects, the darkness over the room and the outcome. One open curtain
 * halves the darkness but wins nothing; the right mark comes a second after the second curtain has
 * gone.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class level74Tests : PlaythroughBase
{
    public level74Tests() : base(level74Template.Prefab) { }

    private void Pull(string curtain, float dx) => Pull(P, curtain, dx);

    private static void Pull(LevelDriver d, string curtain, float dx)
    {
        // A name other than Curtain1 takes the left half. The grab point is a fixed world
        // position, not the curtain's own, so it is the same again after a short pull.
        var p = curtain == "Curtain1" ? LevelDriver.Screen(new Vector3(1.5f, 0.5f, 0)) : LevelDriver.Screen(new Vector3(-1.5f, 0.5f, 0));
        d.G.Drag(p, p + new Vector2(dx, 0), 20);
    }

    /// <summary>Pull both curtains open, one after the other.</summary>
    [WinningMove(typeof(level74))]
    internal static void Win(LevelDriver p)
    {
        Pull(p, "Curtain1", 200);
        p.G.StepSeconds(1.5f);
        Pull(p, "Curtain2", -200);
    }

    [Fact]
    public void Opening_both_curtains_wins_one_second_after_the_second_is_gone()
    {
        Pull("Curtain1", 200);
        G.StepSeconds(1.5f);
        Assert.False(Obj("Curtain1").activeSelf);
        Assert.Equal(1f, Obj("Curtain_open1").GetComponent<SpriteRenderer>()!.color.a, 3);
        // Two seconds outlast the one-second delay before the right mark, so a win from one
        // curtain would show here.
        AssertNoOutcome(2); // one curtain only
        Pull("Curtain2", -200);
        Assert.True(G.RunUntil(() => !Obj("Curtain2").activeSelf, 1));
        G.StepSeconds(0.9f);
        Assert.False(RightMarkShown);
        AssertWins();
    }

    [Fact]
    public void A_short_pull_leaves_the_curtain_drawn()
    {
        Pull("Curtain1", 40);
        AssertNoOutcome(1.5f);
        Assert.True(Obj("Curtain1").activeSelf);
    }

    [Fact]
    public void The_room_is_dark_while_the_curtains_are_drawn_and_the_light_comes_in_as_they_open()
    {
        var dark = Obj("dark").GetComponent<SpriteRenderer>()!;
        float closed = dark.color.a;
        Assert.InRange(closed, 0.4f, 0.8f);
        var p = Screen(new Vector3(1.5f, 0.5f, 0));
        G.Drag(p, p + new Vector2(40, 0), 10, release: false);
        float partly = dark.color.a;
        // 40 px is too short to open the curtain, yet the darkness already thins while the finger
        // holds it there.
        Assert.InRange(partly, closed * 0.5f, closed * 0.9f);
        G.Release();
        G.Step();
        Pull("Curtain1", 200);
        G.StepSeconds(0.5f);
        Assert.Equal(closed / 2, dark.color.a, 2); // one half open
        Pull("Curtain2", -200);
        G.StepSeconds(0.5f);
        Assert.Equal(0f, dark.color.a, 3);
        Assert.Equal(0f, Obj("light_gap").GetComponent<SpriteRenderer>()!.color.a, 3);
        AssertWins();
    }
}
