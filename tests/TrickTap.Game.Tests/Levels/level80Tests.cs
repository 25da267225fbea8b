/*
 * Plays a level won by dragging a girl down a tree trunk until she is close to the ground. The
 * drag then ends by itself, she hops to her landing place, and the man runs to his own spot beside
 * her. The tests drag by screen offsets, where negative y is down, and check her position against
 * the strip she may move in. Let go too high, she returns to her starting place and the level
 * stays open.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Levels;

public class level80Tests : PlaythroughBase
{
    public level80Tests() : base(level80Template.Prefab) { }

    /// <summary>Bring her down the trunk.</summary>
    [WinningMove(typeof(level80))]
    internal static void Win(LevelDriver p) => p.G.Drag(p.Screen("Girl"), p.Screen("Girl") + new Vector2(0, -300), 20);

    private level80 L => (level80)Level;
    /// <summary>
    /// Her world position, read afresh at each use, so a test that compares with an earlier place
    /// keeps a copy first. L.Girl is the drag component instead, with isOpen and backPos.
    /// </summary>
    private Vector3 Girl => Pos("Girl");

    [Fact]
    public void Bringing_her_down_near_the_ground_lets_her_hop_down_and_her_dad_runs_to_hug_her()
    {
        var start = Girl;
        G.Drag(Screen("Girl"), Screen("Girl") + new Vector2(0, -300), 20);
        Assert.False(DragObject.isDrag);
        // The drag is over but she is still on her way; the hop is done by 1.05 s, and the man
        // arrives within the second after that.
        Assert.NotEqual(L.position!.position, Girl);
        G.StepSeconds(1.05f);
        Assert.Equal(L.position.position, Girl);
        Assert.NotEqual(L.position3!.position, Pos("Man"));
        G.StepSeconds(1);
        Assert.Equal(L.position3.position, Pos("Man"));
        Assert.Equal("HONG  Animation 2", L.Man!.GetCurrentAnimatorStateInfo(0).name);
        Assert.True(Obj("happyface").activeInHierarchy);
        Assert.True(start.Y - Girl.Y > 4);
        AssertWins();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-150)] // the finger wanders off the trunk: she still comes down along it, and is judged where she is
    public void Reaching_within_one_and_a_half_of_the_ground_completes_the_move_at_once(float dx)
    {
        G.Drag(Screen("Girl"), Screen("Girl") + new Vector2(dx, -330), 15, release: false);
        // The finger has not been lifted yet, so closeness to the ground alone must close the drag
        // and decide the level.
        Assert.False(L.Girl!.isOpen);
        Assert.False(DragObject.isDrag);
        Assert.True(Level.IsDecided);
        G.StepSeconds(1.05f);
        Assert.Equal(L.position!.position, Girl);
        G.Release();
        AssertWins();
    }

    [Theory]
    [InlineData(-300, 0, 2.5f, float.NaN)] // not off the trunk to the left
    [InlineData(-200, 250, 2.5f, 3f)]       // nor up into the leaves
    [InlineData(60, 180, float.NaN, 3f)]
    public void She_stays_on_the_strip_along_the_trunk(float dx, float dy, float x, float y)
    {
        G.Drag(Screen("Girl"), Screen("Girl") + new Vector2(dx, dy), 15, release: false);
        // NaN marks an axis on which the case expects no exact value; the range checks below still
        // cover it. Dragged 300 px left, for example, she must stop at x 2.5 while y is only held
        // to its range.
        if (!float.IsNaN(x)) Assert.Equal(x, Girl.X, 3);
        if (!float.IsNaN(y)) Assert.Equal(y, Girl.Y, 3);
        Assert.InRange(Girl.X, 2.5f, 3.5f);
        Assert.InRange(Girl.Y, -3.8f, 3f);
        G.Release();
        G.StepSeconds(0.5f);
        Assert.Equal(L.Girl!.backPos, Girl); // let go up there, she goes back onto her branch
        AssertNoOutcome(1);
    }

    [Theory]
    [InlineData(-100)]
    [InlineData(-180)]
    public void Not_near_enough_to_the_ground_she_goes_back_onto_her_branch(float dy)
    {
        var start = Girl;
        // Even 180 px down is not enough, while the winning move uses 300.
        G.Drag(Screen("Girl"), Screen("Girl") + new Vector2(0, dy), 10);
        Assert.NotEqual(start, Girl);
        G.StepSeconds(0.45f);
        Assert.Equal(start, Girl);
        AssertNoOutcome(1.5f);
    }
}
