/*
 * Rubs mist off a window with strokes and checks that enough rubbing in the right place wins. Rub
 * turns design heights into to-and-fro strokes; Win passes it the whole list of rows, while a test
 * passes one row at a time and reads CoveredPixels between them. The theory makes presses and
 * strokes that are too small or beside the glass, and expects most of the mist to stay.
 */
using TrickTap.Engine.Painting;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB51Tests : PlaythroughBase
{
    public LevelB51Tests() : base(LevelB51Template.Prefab) { }

    private LevelB51 L => (LevelB51)Level;
    private SurfaceRenderer Mist => L.erasureBaffle!.GetComponent<SurfaceRenderer>()!;

    /// <summary>A stroke to and fro across the glass at each height (design y), the finger lifted between strokes.</summary>
    private static void Rub(HeadlessGame g, params float[] rows)
    {
        foreach (var y in rows)
        {
            var from = HeadlessGame.DesignToScreen(170, y);
            g.Press(from);
            g.Step();
            for (int i = 1; i <= 24; i++)
            {
                float t = i / 24f;
                // Goes out during the first half and back during the second: t = 0.25 gives x =
                // 375, 0.5 gives 580, 0.75 gives 375 again and 1 gives 170.
                float x = 170 + 410 * (t < 0.5f ? 2 * t : 2 - 2 * t);
                // The way back runs 30 lower, so a single stroke wipes two lines.
                g.Move(HeadlessGame.DesignToScreen(x, y + 30 * (t < 0.5f ? 0 : 1)));
                g.Step();
            }
            g.Release();
            g.Step();
        }
    }

    private static readonly float[] WholeGlass = { 380, 460, 540, 620, 700, 780 };

    /// <summary>Short strokes over the whole glass, top to bottom.</summary>
    [WinningMove(typeof(LevelB51))]
    internal static void Win(LevelDriver p) => Rub(p.G, WholeGlass);

    [Fact]
    public void Rubbing_the_mist_off_in_strokes_shows_her_friend_and_wins()
    {
        int full = Mist.CoveredPixels;
        var left = new List<int>();
        foreach (var row in WholeGlass)
        {
            // The level can be decided before the last row, and strokes made after that would add
            // counts that say nothing about rubbing.
            if (L.IsDecided) break;
            Rub(G, row);
            left.Add(Mist.CoveredPixels);
        }
        // Every stroke takes some more away, and what was rubbed stays rubbed.
        Assert.True(left[0] < full);
        // Equal counts are allowed, since a stroke may pass over glass that is already clear; an
        // increase would mean mist had come back.
        for (int i = 1; i < left.Count; i++) Assert.True(left[i] <= left[i - 1]);
        Assert.True(L.IsDecided);
        Assert.False(L.erasureBaffle!.gameObject.activeSelf);
        AssertWins();
    }

    [Theory]
    [InlineData("a tap")]
    [InlineData("a long still press")]
    [InlineData("one stroke across the middle")]
    [InlineData("strokes over the wall beside the window")]
    public void Too_little_or_somewhere_else_leaves_the_mist(string how)
    {
        int full = Mist.CoveredPixels;
        var middle = HeadlessGame.DesignToScreen(375, 590);
        switch (how)
        {
            case "a tap": G.Tap(middle); break;
            case "a long still press": G.Tap(middle, holdFrames: 120); break;
            case "one stroke across the middle": Rub(G, 590); break;
            // Takes the strokes over the wall: they stay between x = 20 and 60, well left of the
            // 170 where Rub begins.
            default:
                foreach (var y in WholeGlass) G.Drag(HeadlessGame.DesignToScreen(20, y), HeadlessGame.DesignToScreen(60, y + 40), 10);
                break;
        }
        AssertNoOutcome(2);
        Assert.True(L.erasureBaffle!.gameObject.activeSelf);
        // More than 60% must be left; with 1000 pixels at the start, 601 passes and 600 does not.
        Assert.True(Mist.CoveredPixels > full * 0.6f, $"{how} took {1 - Mist.CoveredPixels / (float)full:P0} of the mist");
    }
}
