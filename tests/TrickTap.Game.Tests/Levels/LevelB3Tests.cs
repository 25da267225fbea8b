using TrickTap.Engine.Animation;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelB3Tests : PlaythroughBase
{
    public LevelB3Tests() : base(LevelB3Template.Prefab) { }

    private LevelB3 L => (LevelB3)Level;
    private static Vector2 At(float x, float y) => HeadlessGame.DesignToScreen(x, y);
    private SceneObject Part(string name) => L.wowanAnimator!.transform.Find("rig/" + name)!.gameObject;
    private string ManFace => L.manHeadSpriteResolverSet!.GetComponent<SpriteResolver>()!.GetLabel();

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

    private static (float, float) Design(Vector2 p) => (p.X, p.Y);

    /// <summary>Along the dotted line, from the scissors across the skirt.</summary>
    [WinningMove(typeof(LevelB3))]
    internal static void Win(LevelDriver p) =>
        Stroke(p.G, Design(LevelB3Art.CutLeft - new Vector2(40, 0)), Design(LevelB3Art.CutRight + new Vector2(40, 0)));

    [Fact]
    public void A_snip_along_the_dotted_line_puts_her_in_a_party_dress_and_her_friend_gasps()
    {
        Win(P);
        Assert.True(Level.IsDecided);
        Assert.Empty(L.drawLine!.listPoint);       // the stroke gives way to the smoke
        G.StepSeconds(0.1f);
        Assert.False(Part("long_skirt").activeSelf);
        Assert.True(Part("dress_new").activeSelf);
        Assert.False(Part("cut_line").activeSelf);
        Assert.Equal("sad", ManFace);
        G.StepSeconds(0.5f);
        Assert.Equal("amaze", ManFace);
        AssertWins();
    }

    // Strokes a player might make (design pixels): across the dotted line either way, a little above or below it,
    // wobbly; and strokes that are not a snip: over her waist, down the skirt, only half way across.
    public static TheoryData<(float, float)[], bool> Strokes => new()
    {
        { new[] { (360f, 871f), (120f, 871f) }, true },
        { new[] { (130f, 840f), (240f, 900f), (350f, 850f) }, true },
        { new[] { (140f, 900f), (350f, 890f) }, true },
        { new[] { (130f, 640f), (350f, 640f) }, false },
        { new[] { (240f, 700f), (240f, 1000f) }, false },
        { new[] { (120f, 871f), (250f, 871f) }, false },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void Only_a_stroke_across_the_skirt_snips_it((float, float)[] stroke, bool snips)
    {
        Stroke(G, stroke);
        if (snips)
        {
            AssertWins();
            return;
        }
        Assert.Empty(L.drawLine!.listPoint);
        AssertNoOutcome(1);
        Assert.True(Part("long_skirt").activeSelf);
        Win(P);
        AssertWins();
    }
}
