using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Game.UI;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class levelB49Tests : PlaythroughBase
{
    public levelB49Tests() : base(levelB49Template.Prefab) { }

    private levelB49 L => (levelB49)Level;

    /// <summary>Take the bone off the kennel and carry it to the puppy.</summary>
    [WinningMove(typeof(levelB49))]
    internal static void Win(LevelDriver p) => p.Carry("dragSkeleton", p.Screen("dogSprite"), 25);



    [Fact]
    public void The_bone_carried_to_him_is_eaten_before_it_is_let_go()
    {
        var bone = Screen("dragSkeleton");
        var dog = Pos("dogSprite");
        // To the edge of his reach, still held.
        G.Drag(bone, Screen(dog + new Vector3(-L.radis + 0.05f, 0.2f, 0)), 25, release: false);
        Assert.True(L.IsDecided);
        Assert.False(Obj("dragSkeleton").activeSelf);
        Assert.Equal(1, L.dogSprite!.selectIndex);
        Assert.False(DragObject.isDrag);
        G.Release();
        G.Step();
        AssertWins();
    }

    [Fact]
    public void Just_outside_his_reach_the_bone_is_only_carried()
    {
        var dog = Pos("dogSprite");
        G.Drag(Screen("dragSkeleton"), Screen(dog + new Vector3(-L.radis - 0.1f, 0, 0)), 25);
        AssertNoOutcome(2);
        Assert.Equal(0, L.dogSprite!.selectIndex);
        Win(P);
        AssertWins();
    }

    // Where a press lands, in design pixels: empty ground, the kennel and the food bowl are not things to take;
    // the bone, the puppy and the bar show nothing.
    [Theory]
    [InlineData(560, 600, true)]    // the grass
    [InlineData(190, 760, true)]    // the kennel's door
    [InlineData(600, 930, true)]    // the empty food bowl
    [InlineData(190, 662, false)]   // the bone
    [InlineData(480, 846, false)]   // the puppy
    [InlineData(60, 1200, false)]   // the bar's home button
    public void A_tap_on_empty_ground_shows_the_wrong_mark_and_play_goes_on(float x, float y, bool wrong)
    {
        G.Tap(HeadlessGame.DesignToScreen(x, y));
        if (!wrong)
        {
            AssertNoOutcome(2);
            return;
        }
        AssertRetry();
        Win(P);
        AssertWins();
    }

    [Fact]
    public void While_the_wrong_mark_is_up_more_taps_and_the_bone_do_nothing_until_it_has_gone()
    {
        int marks = 0;
        EventCenter.AddListener<ToolType, Vector3, Action?>(EventType.ToolsUi, (kind, _, _) => { if (kind == ToolType.wrongImg) marks++; });
        G.Tap(HeadlessGame.DesignToScreen(560, 600));
        G.Tap(HeadlessGame.DesignToScreen(620, 640));
        var at = Pos("dragSkeleton");
        G.Drag(Screen("dragSkeleton"), Screen(Pos("dogSprite")), 10);
        Assert.Equal(at, Pos("dragSkeleton"));
        Assert.False(L.IsDecided && L.outcome == Game.Level.LevelOutcome.Win);
        Assert.True(G.RunUntil(() => WrongMarkShown, 2));
        // Shown 0.2 s after the tap, filled in 0.5 s, gone 0.5 s after that; then the bone can be taken again.
        G.StepSeconds(1.1f - 0.3f - 0.1f);
        Assert.True(L._isPause);
        Assert.True(G.RunUntil(() => !L._isPause, 0.3f));
        Assert.Equal(1, marks);
        Win(P);
        AssertWins();
    }
}
