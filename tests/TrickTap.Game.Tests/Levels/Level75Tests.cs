using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Animation;

namespace TrickTap.Game.Tests.Levels;

public class Level75Tests : PlaythroughBase
{
    public Level75Tests() : base(Level75Template.Prefab) { }

    // The sea is grabbed by its crest of waves.
    private Vector2 Grip => SeaGrip(P);
    private static Vector2 SeaGrip(LevelDriver p) => LevelDriver.Screen(p.Pos("crest") + new Vector3(0.8f, 0, 0));

    /// <summary>Throw the sea down out of its radius.</summary>
    [WinningMove(typeof(Level75))]
    internal static void Win(LevelDriver p)
    {
        var grip = SeaGrip(p);
        p.G.Drag(grip, grip + new Vector2(0, -400), 20, release: false);
        p.G.Release();
        p.G.Step();
    }

    [Fact]
    public void Throwing_the_sea_out_of_its_radius_ends_the_drag_and_wins()
    {
        G.Drag(Grip, Grip + new Vector2(0, -400), 20, release: false);
        // Leaving the radius ends the drag at once, even with the finger still down.
        Assert.False(Level.GetComponent<TrickTap.Levels.Level75>()!.Drag1!.isOpen);
        G.Release();
        G.Step();
        Assert.Equal("75 MRY  Animation 2", Obj("Girl").GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal("75 SHAUYU  Animation 2", Obj("Shark").GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        Assert.True(Obj("leg_left").activeSelf);
        Assert.False(Obj("tail").activeSelf);
        AssertWins();
    }

    [Theory]
    [InlineData(-200f)]
    [InlineData(150f)]
    public void Dropping_within_the_radius_sends_the_sea_back_in_0_4_s(float dy)
    {
        var home = Pos("Drag1");
        G.Drag(Grip, Grip + new Vector2(0, dy), 15);
        Assert.NotEqual(home, Pos("Drag1"));
        G.StepSeconds(0.45f);
        Assert.Equal(home.X, Pos("Drag1").X, 3);
        Assert.Equal(home.Y, Pos("Drag1").Y, 3);
        AssertNoOutcome(2);
    }

    // Long drags a player makes while trying something else (design pixels): on the mermaid, on the shark, in the
    // sky. None of them moves the sea.
    [Theory]
    [InlineData(220, 760, 500, 0)]
    [InlineData(180, 900, 0, -400)]   // her tail
    [InlineData(540, 720, 0, 400)]
    [InlineData(375, 230, 0, -500)]   // the sky above the sea
    public void A_long_drag_that_does_not_begin_in_the_water_leaves_the_sea_alone(float x, float y, float dx, float dy)
    {
        var home = Pos("Drag1");
        var from = HeadlessGame.DesignToScreen(x, y);
        G.Drag(from, from + new Vector2(dx, -dy), 25);
        Assert.Equal(home, Pos("Drag1"));
        AssertNoOutcome(3);
        Assert.True(Obj("Drag1").activeSelf);
    }

    // Grabbed anywhere in the water (design pixels) and pushed away (screen pixels, y up): the shark is stranded.
    [Theory]
    [InlineData(455, 990, 0, -500)]   // deep down, pushed down
    [InlineData(375, 1060, 0, 500)]   // at the bottom, pushed up
    [InlineData(90, 640, -700, 0)]    // beside the mermaid, off to the left
    [InlineData(650, 900, 700, 0)]    // under the shark, off to the right
    public void The_sea_grabbed_anywhere_in_the_water_and_pushed_away_strands_the_shark(float x, float y, float dx, float dy)
    {
        var from = HeadlessGame.DesignToScreen(x, y);
        G.Drag(from, from + new Vector2(dx, dy), 25);
        AssertWins();
        Assert.False(Obj("Drag1").activeSelf);
        Assert.Equal("75 SHAUYU  Animation 2", Obj("Shark").GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
    }

    // Flung by its crest in any direction a player would try (screen pixels, y up): up past the question bar,
    // sideways off the screen, down over the bottom bar.
    [Theory]
    [InlineData(0, 600)]
    [InlineData(-700, 0)]
    [InlineData(700, 100)]
    [InlineData(0, -700)]
    public void The_sea_taken_by_its_crest_can_be_flung_any_way(float dx, float dy)
    {
        G.Drag(Grip, Grip + new Vector2(dx, dy), 20);
        AssertWins();
        Assert.False(Obj("Drag1").activeSelf);
    }
}
