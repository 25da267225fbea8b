using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Animation;
using TrickTap.Game.Level;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Levels;

public class level72Tests : PlaythroughBase
{
    public level72Tests() : base(level72Template.Prefab) { }

    /// <summary>Drop the frog on the prince's lips.</summary>
    [WinningMove(typeof(level72))]
    internal static void Win(LevelDriver p) => p.Carry("QW", LevelDriver.Screen(p.Pos("targetPos") + new Vector3(0.3f, -0.25f, 0)), 20);

    [Fact]
    public void Passing_the_frog_over_his_lips_without_letting_go_starts_the_change_once()
    {
        var lips = Pos("targetPos");
        var frog = Screen("QW");
        G.Drag(frog, Screen(lips), 30, release: false);
        G.Move(Screen(lips + new Vector3(1.5f, -1, 0)));
        G.Step(5);
        G.Release();
        G.Step();
        // Closed after the kiss: a second drag does nothing.
        var at = Pos("QW");
        G.Drag(Screen(at), Screen(at + new Vector3(-1, 0, 0)), 10);
        G.StepSeconds(1.8f);
        Assert.False(Obj("QW").activeSelf);
        Assert.True(Obj("WZ").GetComponent<Animator>()!.GetBool("isWin"));
        AssertWins(within: 8);
        Assert.True(Obj("winImgTran").activeSelf);
    }

    [Fact]
    public void The_kiss_ends_the_drag_while_the_finger_is_still_down_and_no_drag_is_left_after_the_win()
    {
        G.Drag(Screen("QW"), Screen(Pos("targetPos")), 20, release: false);
        Assert.Equal(LevelOutcome.Win, Level.outcome);
        Assert.False(DragObject.isDrag);
        Assert.Null(DragObject.pickUpObj);
        G.Release();
        G.Step();
        AssertWins(within: 8);
        Assert.False(DragObject.isDrag);
        Assert.Null(DragObject.pickUpObj);
    }

    // Where the frog's middle is let go (design pixels): anywhere on his face is a kiss; his chest, beside him and
    // above his crown are not (carried there round his face, since passing over it is enough).
    [Theory]
    [InlineData(530, 728, true)]   // lips
    [InlineData(530, 693, true)]   // eyes
    [InlineData(530, 630, true)]   // forehead
    [InlineData(470, 710, true)]   // cheek
    [InlineData(530, 752, true)]   // chin
    [InlineData(530, 850, false)]  // chest
    [InlineData(400, 690, false)]  // beside his head
    [InlineData(530, 560, false)]  // above his crown
    public void The_frog_anywhere_on_his_face_is_a_kiss(float x, float y, bool kisses)
    {
        if (!kisses)
        {
            var round = HeadlessGame.DesignToScreen(122, 450);
            G.Drag(Screen("QW"), round, 15, release: false);
            for (int i = 1; i <= 15; i++)
            {
                G.Move(Vector2.Lerp(round, HeadlessGame.DesignToScreen(x, y), i / 15f));
                G.Step();
            }
            G.Release();
            G.Step();
            AssertNoOutcome(3);
            Assert.True(Obj("QW").activeSelf);
            return;
        }
        G.Drag(Screen("QW"), HeadlessGame.DesignToScreen(x, y), 20);
        AssertWins(within: 8);
    }

    [Fact]
    public void He_says_oh_as_the_frog_comes_near_and_smiles_again_when_it_goes()
    {
        var smile = Obj("mouth_smile");
        var oh = Level.transform.Find("WZ/rig/mouth_o")!.gameObject;
        var frog = Screen("QW");
        G.Drag(frog, HeadlessGame.DesignToScreen(380, 760), 20, release: false);
        Assert.True(oh.activeSelf);
        Assert.False(smile.activeSelf);
        G.Drag(HeadlessGame.DesignToScreen(380, 760), HeadlessGame.DesignToScreen(150, 1000), 20, release: false);
        Assert.False(oh.activeSelf);
        Assert.True(smile.activeSelf);
        G.Release();
        G.Step();
    }

    // Let go under the question bar or over the bottom bar (design pixels), the frog stays where it can be picked
    // up again, and it still kisses him.
    [Theory]
    [InlineData(375, 60)]
    [InlineData(600, 1250)]
    [InlineData(-100, 700)]
    public void The_frog_let_go_over_a_bar_can_be_picked_up_again(float x, float y)
    {
        G.Drag(Screen("QW"), HeadlessGame.DesignToScreen(x, y), 20);
        G.Step(5);
        var grip = Reachable("QW");
        var before = Screen("QW");
        var to = HeadlessGame.DesignToScreen(375, 700);
        G.Drag(grip, to, 20);
        Assert.True(Vector2.Distance(before + (to - grip), Screen("QW")) < 1, "picked up and carried"); 
        G.Drag(Screen("QW"), Screen(Pos("targetPos")), 20);
        AssertWins(within: 8);
    }
}
