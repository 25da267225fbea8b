using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelTest4Tests : PlaythroughBase
{
    public LevelTest4Tests() : base(LevelTest4Template.Prefab) { }

    private LevelTest4 L => (LevelTest4)Level;

    /// <summary>One stroke round the dotted skirt.</summary>
    [WinningMove(typeof(LevelTest4))]
    internal static void Win(LevelDriver p) => Trace(p, Round);

    private void Trace(params string[] corners) => Trace(P, corners);

    /// <summary>A stroke through the named checkpoints, a frame for every 10 design pixels.</summary>
    private static void Trace(LevelDriver p, params string[] corners)
    {
        var g = p.G;
        var pts = corners.Select(p.Screen).ToArray();
        g.Press(pts[0]);
        g.Step();
        for (int i = 1; i < pts.Length; i++)
        {
            int steps = Math.Max(1, (int)(Vector2.Distance(pts[i - 1], pts[i]) / 10));
            for (int k = 1; k <= steps; k++) { g.Move(Vector2.Lerp(pts[i - 1], pts[i], k / (float)steps)); g.Step(); }
        }
        g.Release();
        g.Step();
    }

    private static readonly string[] Round = { "pos_waist_left", "pos_waist_right", "pos_hem_right", "pos_hem_middle", "pos_hem_left", "pos_waist_left" };

    [Fact]
    public void Tracing_the_dotted_skirt_puts_it_on_her_and_wins()
    {
        Assert.False(L.skirt!.activeSelf);
        Trace(Round);
        G.Step();
        Assert.True(L.skirt.activeSelf);
        Assert.Empty(L.drawLine!.listPoint);   // the stroke gives way to the skirt
        AssertWins();
    }

    [Fact]
    public void The_corners_may_come_in_any_order()
    {
        Trace(Round.Reverse().ToArray());
        AssertWins();
    }

    [Fact]
    public void A_stroke_that_misses_a_corner_is_wiped_and_the_level_waits_for_the_next()
    {
        // The whole waist and one side, but not the right side of the hem.
        Trace("pos_hem_left", "pos_waist_left", "pos_waist_right");
        Assert.Empty(L.drawLine!.listPoint);
        Assert.True(L.drawLine.isOpen);
        AssertNoOutcome(2);
        Assert.False(L.skirt!.activeSelf);
        Assert.Empty(L.drawLine.GetComponentsInChildren<LineRenderer>());

        Trace(Round);
        AssertWins();
    }
}
