/*
 * Plays the ironing level in a headless game by dragging tools and stepping simulated time, then
 * reads object state and positions. The base class is given the level prefab and supplies the
 * driver G along with helpers such as Pos, Obj and AssertWins. In the main test the waits follow
 * one running sequence, so a changed delay in the level shifts every later check.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Animation;
using TrickTap.Game.Core;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Levels;

public class Level44Tests : PlaythroughBase
{
    public Level44Tests() : base(Level44Template.Prefab) { }

    private Level44 L => (Level44)Level;

    /// <summary>The iron onto the dress.</summary>
    [WinningMove(typeof(Level44))]
    internal static void Win(LevelDriver p) => p.Carry("Tool", p.Screen("dress"), 20);
    /// <summary>
    /// Counts only the active objects of the pool, so idle pooled ones don't matter; the pool
    /// singleton must exist by the time this is read.
    /// </summary>
    private int PuffsInUse => PoolMananger.instance!.poolDictionary["somkingEffect"].Count(o => o.activeSelf);
    private static void Near(Vector3 want, Vector3 got) => Assert.True(Vector3.Distance(want, got) < 0.02f, $"{got} is not at {want}");

    [Fact]
    public void The_iron_dropped_on_the_dress_irons_both_sides_and_she_smiles()
    {
        G.Drag(Screen("Tool"), Screen("dress"), 20);
        G.StepSeconds(0.3f + 1f);
        Near(Pos("point1"), Pos("Tool"));
        Assert.True(L.tool_animation!.enabled);            // gliding over the cloth
        // While it works neither tool can be picked up.
        var shearAt = Pos("shear");
        G.Drag(Screen("shear"), Screen(shearAt + new Vector3(0, 2, 0)), 8);
        Near(shearAt, Pos("shear"));
        // The flag is static, so a refused drag that left it set would show here.
        Assert.False(DragObject.isDrag);
        G.StepSeconds(0.25f);
        Assert.Equal(1, PuffsInUse);                         // steam on the left side
        G.StepSeconds(0.8f);
        Assert.False(Obj("left").activeSelf);
        G.StepSeconds(1.3f);
        Near(Pos("point2"), Pos("Tool"));
        Assert.True(Obj("women2").activeSelf);
        // With this wait, the steps since the drop add up to 4.5 s, plus whatever time the refused
        // shear drag took.
        G.StepSeconds(0.85f);
        Assert.False(Obj("Tool").activeSelf);
        Assert.False(Obj("shear").activeSelf);
        Assert.False(Obj("women2").activeSelf);
        Assert.True(Obj("women1").activeSelf);
        Assert.True(L.Man_animator!.GetBool("isTrue"));
        AssertWins();
    }

    [Fact]
    public void The_scissors_dropped_on_the_dress_just_go_back_without_a_wrong_mark()
    {
        var home = Pos("shear");
        G.Drag(Screen("shear"), Screen("dress"), 20);
        G.StepSeconds(0.4f);
        // Still over 1 unit from home after 0.4 s, so the return is not instant; it must be
        // complete by 1.6 s.
        Assert.True(Vector3.Distance(home, Pos("shear")) > 1f);
        G.StepSeconds(1.2f);
        Near(home, Pos("shear"));
        AssertNoOutcome(3);
        Assert.True(Obj("left").activeSelf);
        Assert.False(L.IsDecided);
    }

    [Theory]
    [InlineData("Tool", "shear")]
    [InlineData("shear", "Tool")]
    public void Tools_dropped_on_each_other_both_go_home(string dragged, string onto)
    {
        var homes = (tool: Pos("Tool"), shear: Pos("shear"));
        G.Drag(Screen(dragged), Screen(onto), 24);
        G.StepSeconds(1.2f);
        Near(homes.tool, Pos("Tool"));
        Near(homes.shear, Pos("shear"));
        AssertNoOutcome(1);
    }

    [Fact]
    public void The_iron_touching_the_dress_twice_starts_the_work_once()
    {
        var dress = Pos("dress");
        // The finger stays down, so leaving the dress and coming back happen within one drag and
        // give two contacts.
        G.Drag(Screen("Tool"), Screen(dress), 12, release: false);
        G.Move(Screen(dress + new Vector3(2.6f, 0, 0)));     // off the dress
        G.Step(2);
        G.Move(Screen(dress));                                // and on again
        G.Step(2);
        G.Release();
        G.StepSeconds(6f);
        Assert.True(Obj("women1").activeSelf);
        // After 6 s the mark may already have given way to the counted pass, so either state is
        // accepted.
        Assert.True(RightMarkShown || Passes == 1);
        AssertWins();
    }

    [Fact]
    public void The_developer_keys_do_nothing_without_the_developer_switch()
    {
        G.PressKey(Key.V);
        G.Step();
        Assert.False(L.tool_animation!.enabled);
        DevMode.Enabled = true;
        // The switch is static; without the finally, a failed assert would leave it on for later
        // tests.
        try
        {
            G.PressKey(Key.V);
            G.Step();
            Assert.True(L.tool_animation.enabled);
        }
        finally { DevMode.Enabled = false; }
    }
}
