/*
 * Plays a level won by pressing a clock, whose hands run backwards while an old woman's picture
 * fades into a young one. The press alone starts one timed sequence: the fade, a puff of smoke at
 * 1.9 s and the final figure at 2.4 s. The tests step frame by frame and check the scene on both
 * sides of those moments.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Core;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level40Tests : PlaythroughBase
{
    public Level40Tests() : base(Level40Template.Prefab) { }

    private Level40 L => (Level40)Level;

    /// <summary>Press the clock: its hands turn back.</summary>
    [WinningMove(typeof(Level40))]
    internal static void Win(LevelDriver p)
    {
        p.G.Press(p.Screen("clock"));
        p.G.Step();
        p.G.Release();
        p.G.Step();
    }
    /// <summary>
    /// Counts the pooled puffs now switched on; the key must keep this exact spelling to find the
    /// pool.
    /// </summary>
    private int PuffsInUse => PoolMananger.instance!.poolDictionary["somkingEffect"].Count(o => o.activeSelf);

    [Fact]
    public void Pressing_the_clock_turns_its_hands_back_and_she_is_young_again_after_2_4_seconds()
    {
        var hand = Obj("clock_long").transform;
        G.Press(Screen("clock"));
        G.Step();
        // The press alone starts it: the old look now fades over the young one.
        Assert.False(Obj("old").activeSelf);
        Assert.True(L.guodu!.activeSelf);
        Assert.Equal(1f, L.sprite_old!.color.a, 2);
        G.Release();
        float turned = 0, last = hand.eulerAngles.Z;
        for (int i = 0; i < 120; i++)
        {
            G.Step();
            // The angle wraps at 360, so the turn is summed from small steps. They average 9
            // degrees a frame (1080 / 120), well under the 180 at which the direction would become
            // ambiguous.
            turned += MathUtil.DeltaAngle(last, hand.eulerAngles.Z);
            last = hand.eulerAngles.Z;
        }
        Assert.Equal(1080f, turned, 0);           // three turns, counter-clockwise: backwards
        // The short hand moves a twelfth as far as the long one: 1080 / 12 = 90.
        Assert.Equal(90f, Obj("clock_short").transform.eulerAngles.Z, 1);
        Assert.Equal(0f, L.sprite_old.color.a, 2);
        Assert.False(L.yang!.activeSelf);
        // One frame after the press and 120 in the loop have passed, so subtracting 121 / 60
        // brings the clock to 2.3 s after the press. The next 0.15 s then crosses the 2.4 s mark.
        G.StepSeconds(2.3f - 121 / 60f);
        Assert.False(L.yang.activeSelf);
        Assert.Equal(1, PuffsInUse);              // the puff at 1.9 s covers the change
        G.StepSeconds(0.15f);
        Assert.True(L.yang.activeSelf);
        Assert.False(L.guodu.activeSelf);
        AssertWins();
    }

    [Fact]
    public void Only_the_first_press_on_the_clock_counts_and_a_press_elsewhere_does_nothing()
    {
        G.Tap(Screen(Pos("old")));
        AssertNoOutcome(1);
        Assert.True(Obj("old").activeSelf);
        G.Tap(Screen("clock"));
        G.StepSeconds(0.5f);
        G.Tap(Screen("clock"));
        // This is about 2.1 s after the first press. Had the second tap restarted the sequence at
        // 0.5 s, its puff would come only at 2.4 s and the count would be 0.
        G.StepSeconds(1.6f);
        Assert.Equal(1, PuffsInUse);
        AssertWins();
    }
}
