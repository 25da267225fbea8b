using TrickTap.Content.Levels;
using TrickTap.Engine.Animation;

namespace TrickTap.Game.Tests.Levels;

public class Level72Tests : PlaythroughBase
{
    public Level72Tests() : base(Level72Template.Prefab) { }

    /// <summary>Drop the frog on the prince's lips.</summary>
    internal static void Win(LevelDriver p) => p.G.Drag(p.Screen("QW"), LevelDriver.Screen(p.Pos("targetPos") + new Vector3(0.3f, -0.25f, 0)), 20);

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

    // Offsets of the frog's middle from his lips, in world units: a face on the lips is close enough.
    [Theory]
    [InlineData(-0.6f, 0f, false)]
    [InlineData(0f, -0.6f, false)]
    [InlineData(0.3f, -0.25f, true)]
    [InlineData(-0.4f, 0f, true)]
    public void Dropping_the_frog_near_his_lips_kisses_and_short_of_them_does_nothing(float dx, float dy, bool kisses)
    {
        G.Drag(Screen("QW"), Screen(Pos("targetPos") + new Vector3(dx, dy, 0)), 20);
        if (!kisses)
        {
            AssertNoOutcome(3);
            Assert.True(Obj("QW").activeSelf);
            return;
        }
        AssertWins(within: 8);
    }
}
