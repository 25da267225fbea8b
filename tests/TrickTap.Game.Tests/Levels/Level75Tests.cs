using TrickTap.Content.Levels;
using TrickTap.Engine.Animation;

namespace TrickTap.Game.Tests.Levels;

public class Level75Tests : PlaythroughBase
{
    public Level75Tests() : base(Level75Template.Prefab) { }

    private Vector2 Grip => SeaGrip(P);
    private static Vector2 SeaGrip(LevelDriver p) => LevelDriver.Screen(p.Pos("targetPos") + new Vector3(0.8f, -2.2f, 0));

    /// <summary>Throw the sea down out of its radius.</summary>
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
        Assert.False(Level.GetComponent<TrickTap.Game.Levels.Level75>()!.Drag1!.isOpen);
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
    [InlineData(300f)]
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
}
