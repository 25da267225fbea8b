using TrickTap.Content.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level73Tests : PlaythroughBase
{
    public Level73Tests() : base(Level73Template.Prefab) { }

    private Vector2 RoadGrip => Grip(P);
    private static Vector2 Grip(LevelDriver p) => LevelDriver.Screen(new Vector3(0.5f, p.Pos("Road").Y - 1.5f, 0));

    /// <summary>Drag the street to the right, under her feet.</summary>
    internal static void Win(LevelDriver p)
    {
        var grip = Grip(p);
        p.G.Drag(grip, grip + new Vector2(880, 0), 60);
    }

    [Fact]
    public void Dragging_the_street_dresses_her_and_she_walks_to_the_party()
    {
        Win(P);
        G.StepSeconds(0.5f);
        Assert.False(Obj("TouSha").activeSelf);
        Assert.False(Obj("Qunzhi").activeSelf);
        Assert.False(Obj("Shoes").activeSelf);
        Assert.True(Obj("clothes0_tiara").activeSelf);
        AssertWins(within: 10);
        Assert.True(Obj("Girl_then").activeSelf);
    }

    [Theory]
    [InlineData(-2000, 0, -7.78f)] // far left stays at -7.78
    [InlineData(3000, 0, 1f)]      // far right stops at 1 (and wins)
    [InlineData(0, 300, -7.78f)]   // straight up does not move it
    public void The_road_is_clamped_and_moves_only_sideways(float dx, float dy, float expectX)
    {
        var road = Obj("Road").transform;
        float y = road.position.Y;
        var grip = RoadGrip;
        G.Drag(grip, grip + new Vector2(dx, dy), 30, release: false);
        Assert.Equal(expectX, road.position.X, 2);
        Assert.Equal(y, road.position.Y, 3);
        G.Release();
        G.Step();
    }
}
