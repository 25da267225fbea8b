using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level57Tests : PlaythroughBase
{
    public Level57Tests() : base(Level57Template.Prefab) { }

    private Level57 L => (Level57)Level;
    private float RackX => Obj("weapon_P").transform.localPosition.X;
    private static readonly string[] Toys = { "weapon0_sword", "weapon1_pistol", "weapon2_feather", "weapon3_hammer" };

    /// <summary>Slide the sword and the pistol off the stand, then the feather, and tickle the giant.</summary>
    [WinningMove(typeof(Level57))]
    internal static void Win(LevelDriver p)
    {
        for (int i = 0; i < 3; i++)
        {
            var at = p.Pos(Toys[i]);
            p.G.Drag(p.Screen(Toys[i]), LevelDriver.Screen(at + new Vector3(1.6f, 0.8f, 0)), 10);
            p.G.StepSeconds(1.15f);
        }
        p.Tap("giant");
    }

    /// <summary>Slides the toy on the stand sideways and lets go; the stand then turns to the next one.</summary>
    private void SlideOff(string toy)
    {
        Assert.True(MathF.Abs(Pos(toy).X) < 0.05f, $"{toy} is not on the stand");
        G.Drag(Screen(toy), Screen(Pos(toy) + new Vector3(1.6f, 0.8f, 0)), 10);
        G.StepSeconds(1.15f);
    }

    private void TapGiant() => G.Tap(Screen("giant"));

    [Fact]
    public void The_feather_slid_off_the_stand_and_a_tap_on_the_giant_make_him_laugh()
    {
        SlideOff(Toys[0]);
        SlideOff(Toys[1]);
        SlideOff(Toys[2]);
        Assert.True(L.inHand[2]!.activeSelf);              // the feather is in hand
        Assert.False(L.inHand[0]!.activeSelf);
        Assert.True(MathF.Abs(Pos(Toys[3]).X) < 0.05f);     // the hammer is on the stand now
        G.Press(Screen("giant"));
        G.Step(2);
        G.Release();
        G.Step();
        Assert.True(Obj("red").activeSelf);                // boing
        G.StepSeconds(0.12f);
        Assert.False(Obj("red").activeSelf);
        Assert.True(Obj("giant_laughing").activeSelf);
        Assert.False(Obj("giant").activeSelf);
        AssertWins();
    }

    [Fact]
    public void A_tap_on_the_giant_before_any_toy_is_picked_is_wrong_but_play_goes_on()
    {
        TapGiant();
        AssertRetry();
        SlideOff(Toys[0]);
        SlideOff(Toys[1]);
        SlideOff(Toys[2]);
        TapGiant();
        AssertWins();
    }

    [Fact]
    public void A_win_while_the_wrong_mark_of_an_earlier_tap_is_up_still_ends_in_the_pass()
    {
        SlideOff(Toys[0]);
        SlideOff(Toys[1]);                                 // the pistol in hand
        TapGiant();                                        // wrong: its mark is on its way 0.5 s later
        G.StepSeconds(0.5f);
        // The feather at once, and the giant again: the win's mark comes while the wrong one is still up.
        G.Drag(Screen(Toys[2]), Screen(Pos(Toys[2]) + new Vector3(1.6f, 0.8f, 0)), 3);
        TapGiant();
        Assert.True(L.inHand[2]!.activeSelf);
        Assert.True(G.RunUntil(() => Passes > 0, 6), "the win never reached the level-passed panel");
        G.StepSeconds(2);
        Assert.Equal(1, Passes);
    }

    [Fact]
    public void Only_the_last_toy_picked_counts()
    {
        SlideOff(Toys[0]);
        SlideOff(Toys[1]);
        SlideOff(Toys[2]);                                 // the feather...
        SlideOff(Toys[3]);                                 // ...then the hammer: the stand starts over
        SlideOff(Toys[0]);                                 // ...then the sword
        Assert.True(L.inHand[0]!.activeSelf);
        TapGiant();
        AssertRetry();
        Assert.True(Obj("giant").activeSelf);
    }

    [Fact]
    public void Each_toy_let_go_turns_the_rack_six_further_until_the_hammer_starts_it_over()
    {
        Assert.Equal(0f, RackX, 2);
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            float y = Pos(Toys[i]).Y;
            G.Drag(Screen(Toys[i]), Screen(Pos(Toys[i]) + new Vector3(-1.2f, 1.5f, 0)), 10, release: false);
            Assert.Equal(y + 1.5f, Pos(Toys[i]).Y, 1);     // the toy in the finger goes with it
            G.Release();
            G.Step();
            G.StepSeconds(1.15f);
            seen.Add(RackX);
        }
        Assert.Equal(new[] { 6f, 12f, 18f, 0f }, seen.Select(x => MathF.Round(x, 2)));
        Assert.All(Toys, t => Assert.True(Obj(t).activeSelf));
        SlideOff(Toys[0]);                                 // and from 6 again
        Assert.Equal(6f, RackX, 2);
        AssertNoOutcome(1);
    }

    private void Arrow(string name)
    {
        G.Tap(Screen(name));
        G.StepSeconds(1.1f);
    }

    private int OnStand() => Array.FindIndex(Toys, t => Obj(t).activeInHierarchy && MathF.Abs(Pos(t).X) < 0.05f);

    [Theory]
    [InlineData("R", 1)]
    [InlineData("RR", 2)]
    [InlineData("RRRR", 0)]     // round from the hammer to the sword
    [InlineData("L", 3)]        // back from the sword to the hammer
    [InlineData("LL", 2)]
    [InlineData("RRL", 1)]
    public void The_arrow_buttons_turn_the_stand_either_way_and_pick_nothing(string presses, int toy)
    {
        foreach (var c in presses) Arrow(c == 'R' ? "arrow_right" : "arrow_left");
        Assert.Equal(toy, OnStand());
        Assert.All(L.inHand, h => Assert.False(h!.activeSelf));
        AssertNoOutcome(0.5f);
        // The toy the arrows brought is the one a slide picks.
        SlideOff(Toys[toy]);
        Assert.True(L.inHand[toy]!.activeSelf);
    }

    [Fact]
    public void The_feather_carried_onto_the_giant_tickles_him()
    {
        Arrow("arrow_right");
        Arrow("arrow_right");
        Assert.Equal(2, OnStand());
        G.Drag(Screen(Toys[2]), Screen("giant"), 20);
        Assert.True(Obj("giant_laughing").activeSelf);
        AssertWins();
        // It stays on him, tickling, rather than falling back to the stand.
        Assert.True(Pos(Toys[2]).Y > Pos("centerTran").Y + 2, "the feather fell back onto the stand");
    }

    [Fact]
    public void Another_toy_carried_onto_the_giant_only_goes_boing_and_comes_back()
    {
        G.Drag(Screen(Toys[0]), Screen("giant"), 20);
        Assert.True(Obj("red").activeSelf);
        AssertRetry();
        Assert.Equal(0, OnStand());                         // back on the stand, which did not turn
        Assert.True(L.inHand[0]!.activeSelf);
        Assert.True(Obj("giant").activeSelf);
    }
}
