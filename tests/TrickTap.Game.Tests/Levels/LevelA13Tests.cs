using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA13Tests : PlaythroughBase
{
    public LevelA13Tests() : base(LevelA13Template.Prefab) { }

    private LevelA13 L => (LevelA13)Level;
    private Transform Lens => L.findMatchingShadow!.transform;
    private Vector3 Slot(int i) => L.matchingSadows[i]!.transform.position;
    private bool Shown(int i) => L.matchingSadows[i]!.GetComponent<SpriteRenderer>()!.enabled;

    /// <summary>The lens over each shadow in turn.</summary>
    [WinningMove(typeof(LevelA13))]
    internal static void Win(LevelDriver p)
    {
        var l = (LevelA13)p.Level;
        var lens = l.findMatchingShadow!.transform;
        for (int i = 0; i < 3; i++)
        {
            var grip = LevelDriver.Screen(new Vector3(-2.8f, -4.2f, 0));
            p.G.Drag(grip, grip + LevelDriver.Screen(l.matchingSadows[i]!.transform.position) - LevelDriver.Screen(lens.position), 16);
            p.G.StepSeconds(i < 2 ? 1f : 0.25f); // the lens goes back to its place before the next shadow
        }
    }

    /// <summary>Drags the lens from a spot on the grass (it follows the finger from anywhere) and lets go at a point.</summary>
    private void DropLensAt(Vector3 world)
    {
        var grip = Screen(new Vector3(-2.8f, -4.2f, 0));
        G.Drag(grip, grip + Screen(world) - Screen(Lens.position), 16);
    }

    private static float Gap(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    [Fact]
    public void Fitting_the_lens_over_each_shadow_in_turn_shows_every_friend_and_Mr_Eggplant_cheers()
    {
        var home = Lens.position;
        Assert.True(Shown(0));
        Assert.False(Shown(1) || Shown(2));
        for (int i = 0; i < 3; i++)
        {
            DropLensAt(Slot(i) + new Vector3(0.3f, -0.2f, 0)); // near enough, not exactly on it
            Assert.True(Gap(Lens.position, Slot(i)) > 0.05f); // it glides the rest of the way ...
            if (i + 1 < 3) Assert.False(Shown(i + 1));         // ... before the next shadow appears
            G.StepSeconds(0.25f);
            Assert.True(Gap(Lens.position, Slot(i)) < 0.001f);
            Assert.False(L.matchingSadows[i]!.gameObject.activeSelf);
            Assert.True(Obj("colour_" + new[] { "carrot", "tomato", "mushroom" }[i]).GetComponent<SpriteRenderer>()!.enabled);
            if (i + 1 == 3) break;
            // No next outline over the friend just found: the lens goes back to its place, and only there is the
            // next shadow (and its outline in the lens) shown.
            Assert.All(L.findMatchingShadow!.spriteMasks, m => Assert.False(m!.gameObject.activeSelf));
            Assert.True(G.RunUntil(() => Shown(i + 1), 1.5f), "the next shadow never came");
            Assert.True(Gap(Lens.position, home) < 0.001f, "the next outline showed away from the lens's place");
        }
        Assert.False(L.girlMode!.activeSelf);
        Assert.True(L.girlAnimator!.gameObject.activeSelf);
        Assert.Equal("level13_girl_None", L.girlAnimator.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal("level13_eggplant_Said", L.eggplantAnimator!.GetCurrentAnimatorStateInfo(0).name);
        Assert.All(L.findMatchingShadow!.spriteMasks, m => Assert.False(m!.gameObject.activeSelf));
        AssertWins();
    }

    [Fact]
    public void Over_the_shadow_the_lens_cuts_it_away_and_shows_the_friend_beneath()
    {
        var carrot = Slot(0);
        var dark = L.matchingSadows[0]!.GetComponent<SpriteRenderer>()!;
        var colour = Obj("colour_carrot").GetComponent<SpriteRenderer>()!;
        var p = new Vector2(carrot.X, carrot.Y);
        Assert.True(MaskVisibility.IsShownAt(dark, p));
        var grip = Screen(new Vector3(-2.8f, -4.2f, 0));
        G.Drag(grip, grip + Screen(carrot) - Screen(Lens.position), 16, release: false);
        Assert.False(MaskVisibility.IsShownAt(dark, p));
        Assert.True(MaskVisibility.IsShownAt(colour, p));
        // The shape of the mask is the carrot's: just beside the carrot, the board is not cut.
        Assert.False(L.findMatchingShadow!.curSpriteMask!.ContainsWorldPoint(p + new Vector2(0.7f, 0.7f)));
        G.Release();
        G.Step();
    }

    [Theory]
    [InlineData(1, 0f)]     // the tomato's place while the carrot is the current shadow
    [InlineData(2, 0f)]     // the mushroom's place
    [InlineData(0, 0.6f)]   // beside the carrot, farther than the snap distance
    public void A_drop_on_another_shadow_or_too_far_from_the_current_one_leaves_the_lens_where_it_was_let_go(int slot, float off)
    {
        var drop = Slot(slot) + new Vector3(off, 0, 0);
        DropLensAt(drop);
        G.StepSeconds(0.5f);
        Assert.True(Gap(Lens.position, drop) < 0.02f);
        Assert.True(L.matchingSadows[0]!.gameObject.activeSelf);
        Assert.False(Shown(1) || Shown(2));
        AssertNoOutcome(1);
        // The carrot still takes it.
        DropLensAt(Slot(0));
        G.StepSeconds(0.3f);
        Assert.False(L.matchingSadows[0]!.gameObject.activeSelf);
        Assert.True(G.RunUntil(() => Shown(1), 1.5f));
    }
}
