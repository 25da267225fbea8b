using TrickTap.Game.Level;
using TrickTap.Game.Tests.Soak;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelB9Tests : PlaythroughBase
{
    public LevelB9Tests() : base(LevelB9Template.Prefab) { }

    private LevelB9 L => (LevelB9)Level;

    /// <summary>Down, and down again once the hook has moved.</summary>
    [WinningMove(typeof(LevelB9))]
    internal static void Win(LevelDriver p)
    {
        // Down from wherever the hook is now: two steps below the start bring the skirt home.
        var l = (LevelB9)p.Level;
        for (int i = 0; i < 6 && l.buoy > -2; i++) Press(p, "clickDownBtn");
    }

    /// <summary>A tap on a button, then the step's half second.</summary>
    private static void Press(LevelDriver p, string button)
    {
        p.Tap(button);
        p.G.StepSeconds(0.6f);
    }

    private float HookSteps => (L.hook!.transform.position.Y - L.startPoint.Y) / L.intervalHeight;
    private float SkirtSteps(float startY) => (L.skirts![0]!.transform.position.Y - startY) / L.intervalHeight;

    [Fact]
    public void Two_steps_down_put_the_skirt_back_on_her()
    {
        Assert.False(L.realSkirt!.activeSelf);
        Win(P);
        Assert.True(Level.IsDecided);
        Assert.Equal("level9_girl_Save", L.girl!.GetCurrentAnimatorStateInfo(0).name);
        G.StepSeconds(0.5f);
        Assert.True(L.realSkirt.activeSelf);
        Assert.False(L.hook!.activeSelf || L.skirtRoot!.activeSelf);
        AssertWins();
    }

    [Fact]
    public void Three_steps_up_and_the_hook_carries_the_skirt_off_the_screen()
    {
        for (int i = 0; i < 3; i++) Press(P, "clickUpBtn");
        Assert.Equal(LevelOutcome.Loss, Level.outcome);
        Assert.Equal("level9_girl_Break", L.girl!.GetCurrentAnimatorStateInfo(0).name);
        float top = HeadlessGame.MainCamera.transform.position.Y + HeadlessGame.MainCamera.orthographicSize;
        Assert.True(L.skirts![0]!.transform.position.Y > top + 1, "the skirt was left behind on screen");
        Assert.False(L.realSkirt!.activeSelf);
        AssertFails();
    }

    // Taps in order (d down, u up), then where the hook and the skirt stand in steps from where they began.
    [Theory]
    [InlineData("ud", 0, 0)]
    [InlineData("du", 0, 0)]
    [InlineData("uu", 2, 2)]
    [InlineData("uud", 1, 1)]
    [InlineData("uuddd", -1, -1)]
    [InlineData("d", -1, -1)]
    public void Steps_that_decide_nothing_move_the_hook_and_the_skirt_together_and_play_goes_on(string taps, int hook, int skirt)
    {
        float skirtStart = L.skirts![0]!.transform.position.Y;
        foreach (var t in taps) Press(P, t == 'd' ? "clickDownBtn" : "clickUpBtn");
        Assert.Equal(hook, HookSteps, 2);
        Assert.Equal(skirt, SkirtSteps(skirtStart), 2);
        Assert.Equal(hook, L.buoy);
        Assert.True(L.clickUpBtn!.interactable && L.clickDownBtn!.interactable);
        AssertNoOutcome(1);
    }

    [Fact]
    public void At_the_top_a_press_up_moves_only_the_skirt_and_fails_at_once()
    {
        Press(P, "clickUpBtn");
        Press(P, "clickUpBtn");
        float hookY = L.hook!.transform.position.Y;
        P.Tap("clickUpBtn");
        Assert.Equal(LevelOutcome.Loss, Level.outcome);
        Assert.Equal(3, L.buoy);
        // the skirt goes a step beyond the hook, which holds it from now on
        Assert.Same(L.hook.transform, L.skirtRoot!.transform.parent);
        G.StepSeconds(0.05f);
        Assert.True(L.hook.transform.position.Y > hookY);
        AssertFails();
    }

    [Fact]
    public void A_press_while_the_hook_is_moving_is_not_a_step()
    {
        P.Tap("clickDownBtn");
        P.Tap("clickDownBtn");
        G.StepSeconds(0.6f);
        Assert.Equal(-1, L.buoy);
        Assert.Equal(-1, HookSteps, 2);
        AssertNoOutcome(1);
    }
}
