using brisko;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA67Tests : PlaythroughBase
{
    public LevelA67Tests() : base(LevelA67Template.Prefab) { }

    private LevelA67 L => (LevelA67)Level;
    private static Vector2 At(float x, float y) => HeadlessGame.DesignToScreen(x, y);
    private Vector3 Plug => Pos("plugTran");
    private float ViewX => L.screenTran!.transform.position.X;
    /// <summary>Where the cable ends: its start plus its stretched length, along the floor.</summary>
    private float CableEnd => L.lineTran!.transform.position.X + L.lineTran.transform.localScale.Y * L._lineToPlugScale;

    /// <summary>A swipe to the right across the room, as a player makes it over the wall.</summary>
    private static void Swipe(HeadlessGame g) => g.Drag(At(150, 600), At(600, 620), 15);

    /// <summary>Slide the room along to the socket, then drag the plug into it.</summary>
    [WinningMove(typeof(LevelA67))]
    internal static void Win(LevelDriver p)
    {
        Swipe(p.G);
        p.G.StepSeconds(1.3f);
        p.Drag("plugTran", p.Pos("scoketTran"));
    }

    [Fact]
    public void Sliding_to_the_socket_and_plugging_in_starts_the_machine_back_in_view()
    {
        var plugHome = Plug;
        Swipe(G);
        G.StepSeconds(1.3f);
        Assert.Equal(L.targetTran!.transform.position.X, ViewX, 3);
        Assert.Equal(plugHome, Plug); // the room slid under it: it is still where the player saw it
        Assert.Equal(Plug.X, CableEnd, 2);

        P.Drag("plugTran", Pos("scoketTran"));
        Assert.True(Level.IsDecided);
        Assert.True(G.RunUntil(() => Math.Abs(ViewX - L._screenBackPos.X) < 1e-3f, 3), "the room never slid back");
        G.Step();
        Assert.True(Vector2.Distance(Pos("scoketTran").XY(), Plug.XY()) < 1e-3f, $"plug at {Plug}, socket at {Pos("scoketTran")}"); // back along with the wall
        Assert.Equal("tools", L.lineTran!.GetComponent<SpriteRenderer>()!.sortingLayerName);
        Assert.Equal(1, L.washerSwipeSprite!.selectIndex);     // running
        G.StepSeconds(0.3f);
        Assert.True(L.washerSwipeSprite.transform.Find("Bg")!.gameObject.activeInHierarchy);
        AssertWins();
    }

    [Fact]
    public void The_plug_stays_put_until_the_socket_is_in_view()
    {
        var home = Plug;
        G.Drag(Screen("plugTran"), At(80, 958), 15);
        Assert.Equal(home, Plug);
        Swipe(G);
        G.StepSeconds(0.5f);                     // still sliding
        G.Drag(Screen("plugTran"), At(80, 958), 15);
        Assert.Equal(home, Plug);
        AssertNoOutcome(1);
    }

    // Wherever the finger takes it, the plug keeps to its line on the floor and never goes right of where it started;
    // the cable reaches it all the way.
    [Theory]
    [InlineData(600, 700)]      // up and to the right
    [InlineData(500, 1100)]     // down and to the right
    [InlineData(250, 800)]      // up and a little to the left
    [InlineData(200, 1120)]     // down and to the left
    public void The_plug_keeps_to_its_line_and_its_cable_follows(float x, float y)
    {
        var home = Plug;
        Swipe(G);
        G.StepSeconds(1.3f);
        var from = Screen("plugTran");
        G.Press(from);
        G.Step();
        for (int i = 1; i <= 15; i++)
        {
            G.Move(Vector2.Lerp(from, At(x, y), i / 15f));
            G.Step();
            Assert.Equal(home.Y, Plug.Y, 3);
            Assert.True(Plug.X <= home.X + 1e-4f, $"the plug went right: {Plug.X} > {home.X}");
            Assert.Equal(Plug.X, CableEnd, 2);
        }
        G.Release();
        G.Step();
        Assert.False(Level.IsDecided);
    }

    [Theory]
    [InlineData("door")]
    [InlineData("dial")]
    [InlineData("power")]
    public void The_machine_s_own_buttons_do_nothing_but_show_the_wrong_mark(string button)
    {
        G.Tap(Screen(button));
        Assert.False(Obj(button).GetComponent<ClickObject>()!.interactable);
        AssertRetry();
        Assert.True(Obj(button).GetComponent<ClickObject>()!.interactable);
        Assert.Equal(0, L.washerSwipeSprite!.selectIndex);
        Win(P);
        AssertWins();
    }
}
