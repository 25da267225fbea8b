using TrickTap.Game.Level;
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;
using TrickTap.Game.UI;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA71Tests : PlaythroughBase
{
    public LevelA71Tests() : base(LevelA71Template.Prefab) { }

    private LevelA71 L => (LevelA71)Level;
    private static Vector2 At(float x, float y) => HeadlessGame.DesignToScreen(x, y);

    /// <summary>A stroke through design points, a frame for every 10 design pixels.</summary>
    private static void Stroke(HeadlessGame g, params (float x, float y)[] points)
    {
        var pts = points.Select(p => At(p.x, p.y)).ToArray();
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

    /// <summary>Straight over the crack, from slope to slope.</summary>
    private static readonly (float, float)[] Bridge = { (170, 590), (580, 590) };
    /// <summary>Sagging into the crack, its ends on the slopes.</summary>
    private static readonly (float, float)[] Hammock = { (150, 612), (250, 647), (320, 690), (375, 700), (430, 690), (500, 647), (600, 612) };
    /// <summary>Leaning from high on the left down to the right rim, drawn right to left.</summary>
    private static readonly (float, float)[] Plank = { (560, 600), (375, 560), (170, 520) };

    [WinningMove(typeof(LevelA71))]
    internal static void Win(LevelDriver p) => Stroke(p.G, Bridge);

    public static TheoryData<string> Drawings => new() { nameof(Bridge), nameof(Hammock), nameof(Plank) };

    private static (float, float)[] Drawing(string name) => name switch
    {
        nameof(Bridge) => Bridge,
        nameof(Hammock) => Hammock,
        _ => Plank,
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_line_over_the_crack_carries_them_together(string drawing)
    {
        var start = (Pos("boyTran"), Pos("girlTran"));
        Stroke(G, Drawing(drawing));
        Assert.True(G.RunUntil(() => Level.IsDecided, 8), "they never met");
        Assert.NotEqual(start, (Pos("boyTran"), Pos("girlTran")));
        Assert.Equal(LevelOutcome.Win, Level.outcome);
        Assert.True(Vector2.Distance(Pos("boyTran").XY(), Pos("girlTran").XY()) <= L.radis);
        foreach (var kid in new[] { L.boyTran!, L.girlTran! })
        {
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, kid.GetComponent<Rigidbody2D>()!.constraints);
            Assert.Equal("71 nv Animation 2", kid.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        }
        var met = (Pos("boyTran"), Pos("girlTran"));
        AssertWins();
        Assert.Equal(met, (Pos("boyTran"), Pos("girlTran"))); // frozen where they met
    }

    // Lines that carry nobody over: too short for the crack, dropped into it, laid on one slope. The first kid to fall
    // in is gone and the level starts again.
    [Theory]
    [InlineData(260, 600, 490, 600)]
    [InlineData(300, 700, 450, 700)]
    [InlineData(60, 560, 200, 600)]
    public void Without_a_way_over_a_kid_falls_into_the_crack_and_the_level_fails(float x1, float y1, float x2, float y2)
    {
        Stroke(G, (x1, y1), (x2, y2));
        Assert.True(G.RunUntil(() => Level.IsDecided, 8), "nobody fell");
        Assert.Equal(LevelOutcome.Loss, Level.outcome);
        Assert.False(L.boyTran!.activeSelf && L.girlTran!.activeSelf, "the one who fell in is still there");
        AssertFails();
    }

    [Fact]
    public void They_wait_at_the_top_until_a_drawn_line_has_landed()
    {
        var start = (Pos("boyTran"), Pos("girlTran"));
        G.Tap(At(375, 400));                      // a dot becomes nothing
        G.StepSeconds(1);
        Assert.False(L.released);
        Assert.Equal(start, (Pos("boyTran"), Pos("girlTran")));

        Stroke(G, (180, 260), (570, 260));        // high above the crack: it takes a while to come down
        G.StepSeconds(0.3f);
        Assert.False(L.released, "they set off while the line was still falling");
        Assert.Equal(start, (Pos("boyTran"), Pos("girlTran")));
        Assert.True(G.RunUntil(() => L.released, 2), "they never set off");
        Assert.True(G.RunUntil(() => Level.IsDecided, 8), "they never met");
        AssertWins();
    }

    [Fact]
    public void Once_they_have_met_the_crack_no_longer_takes_anyone()
    {
        Win(P);
        Assert.True(G.RunUntil(() => Level.IsDecided, 8));
        // Knocked into the crack after the win (the scene moved by hand): nothing happens to the level.
        L.boyTran!.transform.position = LevelArt.World(LevelA71Art.FailArea.Centre);
        G.StepSeconds(0.5f);
        Assert.True(L.boyTran.activeSelf);
        Assert.False(WrongMarkShown);
        AssertWins();
    }

    [Fact]
    public void Under_the_hint_panel_everything_stands_still_and_goes_on_after()
    {
        Stroke(G, Bridge);
        Assert.True(G.RunUntil(() => L.released, 2));
        G.StepSeconds(0.3f);
        var top = (TopPlane)UIManager.Instance.topPlane!;
        PressButton(top.keyBtn!);
        var tips = (TipsPlane)UIManager.Instance.tipsPlane!;
        Assert.True(G.RunUntil(() => tips.gameObject.activeInHierarchy, 1), "the hint never opened");
        var held = (Pos("boyTran"), Pos("girlTran"));
        G.StepSeconds(3);
        Assert.Equal(held, (Pos("boyTran"), Pos("girlTran")));
        Assert.False(Level.IsDecided);

        Assert.True(G.RunUntil(() => tips.button!.interactable, 1));
        PressButton(tips.button!);
        Assert.True(G.RunUntil(() => Level.IsDecided, 8), "they never met");
        AssertWins();
    }
}
