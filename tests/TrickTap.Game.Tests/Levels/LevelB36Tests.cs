/*
 * Plays the level in which a girl is chained up and two buttons offer help. Tapping leftBtn uses
 * the key and wins, while each tap on rightBtn uses the next tool, the third of which loses. Shown
 * reads which clothes and faces of the girl's rig are visible, and ToolFrame reads how far the
 * tools have advanced.
 */
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB36Tests : PlaythroughBase
{
    public LevelB36Tests() : base(LevelB36Template.Prefab) { }

    [WinningMove(typeof(LevelB36))]
    internal static void Win(LevelDriver p) => p.Tap("leftBtn");

    /// <summary>
    /// Uses activeInHierarchy, so a part under a hidden parent counts as not shown.
    /// </summary>
    private bool Shown(string part) => Obj("girl").transform.Find("rig/" + part)!.gameObject.activeInHierarchy;
    private int ToolFrame => Obj("rightBtn").GetComponent<SwipeSprite>()!.selectIndex;

    [Fact]
    public void The_key_opens_both_padlocks_and_she_hops_free()
    {
        Win(P);
        AssertWins();
        Assert.False(Obj("lock0").activeSelf);
        Assert.False(Obj("lock1").activeSelf);
        Assert.False(Obj("chain").activeSelf);
        Assert.True(Shown("face_happy"));
    }

    [Theory]
    [InlineData(0, new[] { "coat", "skirt", "blouse", "face_worried" }, new string[0])]
    [InlineData(1, new[] { "skirt", "blouse", "face_worried" }, new[] { "coat" })]
    [InlineData(2, new[] { "suit", "face_shock" }, new[] { "coat", "skirt", "blouse", "face_worried" })]
    public void Each_of_the_first_two_tools_takes_a_layer_off_and_the_key_still_wins(int taps, string[] shown, string[] gone)
    {
        for (int i = 0; i < taps; i++)
        {
            P.Tap("rightBtn");
            G.StepSeconds(0.3f);
        }
        // The frame index starts at 0 and goes up by one with each tool used.
        Assert.Equal(taps, ToolFrame);
        Assert.All(shown, p => Assert.True(Shown(p), p + " should show"));
        Assert.All(gone, p => Assert.False(Shown(p), p + " should be gone"));
        Assert.False(Level.IsDecided);
        Win(P);
        AssertWins();
    }

    [Fact]
    public void The_third_tool_fails_and_the_key_can_no_longer_win()
    {
        for (int i = 0; i < 3; i++) P.Tap("rightBtn");
        Assert.Equal(Game.Level.LevelOutcome.Loss, Level.outcome);
        P.Tap("leftBtn");
        // The lock still being there shows that the key does nothing once the level is lost.
        Assert.True(Obj("lock0").activeSelf);
        AssertFails();
    }

    [Fact]
    public void A_press_that_slides_off_a_button_does_nothing()
    {
        // The press starts on the button but is let go at the world's origin, so neither tool nor
        // key may act.
        G.Drag(Screen("rightBtn"), Screen(Vector3.Zero), frames: 6);
        G.Drag(Screen("leftBtn"), Screen(Vector3.Zero), frames: 6);
        Assert.Equal(0, ToolFrame);
        Assert.True(Shown("coat"));
        AssertNoOutcome();
    }
}
