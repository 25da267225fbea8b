using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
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
            Assert.Equal(y, Pos(Toys[i]).Y, 3);            // sideways only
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
}
