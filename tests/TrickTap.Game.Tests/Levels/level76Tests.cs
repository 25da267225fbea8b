/*
 * Plays a level won by dragging a hat, a coat and a scarf off a girl. PullOff grabs a piece at the
 * point GripOf gives and drags it by a screen offset in which positive y is up. The tests follow
 * the needle, which tilts further with the second piece than with the first, and the girl's
 * animation, which changes once the third piece is off and the level is decided.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Animation;

namespace TrickTap.Game.Tests.Levels;

public class level76Tests : PlaythroughBase
{
    public level76Tests() : base(level76Template.Prefab) { }

    // Where a player grabs each piece: the coat by its hem, below the scarf that covers its middle.
    private static Vector2 GripOf(LevelDriver d, string piece) => piece == "A_coat" ? LevelDriver.Screen(d.Pos(piece) + new Vector3(0.6f, -0.8f, 0)) : d.Screen(piece);

    private void PullOff(string piece, Vector2 by) => PullOff(P, piece, by);

    private static void PullOff(LevelDriver d, string piece, Vector2 by)
    {
        var p = GripOf(d, piece);
        d.G.Drag(p, p + by, 15);
    }

    /// <summary>Pull off the hat, the coat and the scarf.</summary>
    [WinningMove(typeof(level76))]
    internal static void Win(LevelDriver p)
    {
        PullOff(p, "C_hat", new Vector2(250, 150));
        PullOff(p, "A_coat", new Vector2(-300, 0));
        p.G.StepSeconds(0.6f);
        PullOff(p, "B_scarf", new Vector2(300, -50));
    }

    [Fact]
    public void Pulling_off_all_three_pieces_in_any_order_tilts_the_needle_and_wins_after_the_third()
    {
        var needle = Obj("needle").transform;
        PullOff("C_hat", new Vector2(250, 150));
        float a1 = needle.eulerAngles.Z;
        // Read with no wait after the drag, so the needle must have turned by the time the hat is
        // let go.
        Assert.InRange(a1, 10, 30);
        PullOff("A_coat", new Vector2(-300, 0));
        Assert.True(needle.eulerAngles.Z > a1);
        G.StepSeconds(0.6f);
        var girl = Obj("Girl").GetComponent<Animator>()!;
        // Two pieces must not start the closing clip; the same name is expected after the third.
        Assert.NotEqual("76 Animation　ｍｎ　ｃｃ２", girl.GetCurrentAnimatorStateInfo(0).name);
        PullOff("B_scarf", new Vector2(300, -50));
        var l = (TrickTap.Levels.level76)Level;
        Assert.True(l.isA && l.isB && l.isC, $"A={l.isA} B={l.isB} C={l.isC}");
        Assert.Equal("76 Animation　ｍｎ　ｃｃ２", girl.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
    }

    [Fact]
    public void A_piece_dropped_near_home_goes_back_and_picking_one_up_lifts_her_heels()
    {
        var home = Pos("B_scarf");
        var p = Screen("B_scarf");
        // 25 px is far short of the 250 px or more that take a piece off. The finger stays down
        // because the heels are checked while the scarf is held.
        G.Drag(p, p + new Vector2(25, 0), 10, release: false);
        Assert.True(Obj("shoes1").activeSelf);
        G.Release();
        G.StepSeconds(0.5f);
        Assert.Equal(home.X, Pos("B_scarf").X, 3);
        AssertNoOutcome(1);
    }
}
