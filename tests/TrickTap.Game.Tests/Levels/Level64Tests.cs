/*
 * Plays a level in which three knocks break a bottle and the crow flies to the spilt water. The
 * tests knock on the click area, step a few frames between knocks, and compare the whole and
 * broken bottle, the water's alpha and the crow's place. Fewer knocks must leave the scene as it
 * was, and further ones must not disturb the win.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level64Tests : PlaythroughBase
{
    public Level64Tests() : base(Level64Template.Prefab) { }

    /// <summary>Knock on the bottle three times.</summary>
    [WinningMove(typeof(Level64))]
    internal static void Win(LevelDriver p)
    {
        for (int k = 0; k < 3; k++) { p.Tap("click_water"); p.G.Step(5); }
    }

    private float WaterAlpha => Obj("water_SR").GetComponent<SpriteRenderer>()!.color.a;

    [Fact]
    public void Three_knocks_on_the_bottle_spill_the_water_and_the_crow_drinks()
    {
        var crow = Pos("wuya");
        for (int k = 0; k < 3; k++) { G.Tap(Screen("click_water")); G.Step(5); }
        G.StepSeconds(1f);
        Assert.False(Obj("pingzi").activeSelf);
        Assert.True(Obj("pingzi_po").activeSelf);
        Assert.Equal(1f, WaterAlpha, 3);
        G.StepSeconds(1.5f);
        Assert.Equal(Pos("position"), Pos("wuya"));
        Assert.NotEqual(crow, Pos("wuya"));
        AssertWins();
    }

    /// <summary>
    /// Two presses come with two releases; if releases counted too, that would make four knocks and
    /// the bottle would break.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_presses_only_wobble_the_bottle_and_releases_are_not_counted(int presses)
    {
        var bottle = Pos("pingzi");
        float wobble = 0;
        for (int k = 0; k < presses; k++)
        {
            G.Press(Screen("click_water"));
            // The tilt swings through zero, so the largest value over 20 frames is kept.
            // DeltaAngle makes 358 degrees read as -2.
            for (int f = 0; f < 20; f++) { G.Step(); wobble = MathF.Max(wobble, MathF.Abs(MathUtil.DeltaAngle(0, Obj("pingzi").transform.eulerAngles.Z))); }
            G.Release();
            G.Step(5);
        }
        Assert.True(wobble > 2, $"the bottle wobbled only {wobble} degrees");
        AssertNoOutcome(1);
        Assert.Equal(0f, MathUtil.DeltaAngle(0, Obj("pingzi").transform.eulerAngles.Z), 2);
        Assert.True(Obj("pingzi").activeSelf);
        Assert.Equal(bottle, Pos("pingzi"));
        Assert.False(Obj("pingzi_po").activeSelf);
        Assert.Equal(0f, WaterAlpha);
    }

    [Fact]
    public void Knocking_on_after_the_third_press_changes_nothing()
    {
        // Six taps three frames apart put the last three right behind the deciding one.
        for (int k = 0; k < 6; k++) { G.Tap(Screen(Pos("click_water"))); G.Step(3); }
        AssertWins();
    }
}
