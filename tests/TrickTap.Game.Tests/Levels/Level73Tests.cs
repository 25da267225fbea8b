using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level73Tests : PlaythroughBase
{
    public Level73Tests() : base(Level73Template.Prefab) { }

    private Vector2 RoadGrip => Grip(P);
    private static Vector2 Grip(LevelDriver p) => LevelDriver.Screen(new Vector3(0.5f, p.Pos("Road").Y - 1.5f, 0));

    /// <summary>Drag the street to the right, under her feet.</summary>
    [WinningMove(typeof(Level73))]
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

    // Rows: how far the street is dragged (px) and which old pieces she has changed by then. Nothing changes
    // before the salon's door has reached her.
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(60, false, false, false)]
    [InlineData(260, true, false, false)]
    [InlineData(520, true, true, false)]
    [InlineData(800, true, true, true)]
    public void Each_shop_changes_her_outfit_only_once_it_has_passed_her(float dx, bool hair, bool dress, bool shoes)
    {
        G.StepSeconds(1.5f);
        var grip = RoadGrip;
        if (dx > 0) G.Drag(grip, grip + new Vector2(dx, 0), 40, release: false);
        G.StepSeconds(0.5f);
        Assert.Equal(hair, !Obj("TouSha").activeSelf);
        Assert.Equal(hair, Obj("clothes0_tiara").activeSelf);
        Assert.Equal(dress, !Obj("Qunzhi").activeSelf);
        Assert.Equal(shoes, !Obj("Shoes").activeSelf);
        if (dx > 0) G.Release();
        G.Step();
    }
}
