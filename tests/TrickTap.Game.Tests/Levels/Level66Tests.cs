/*
 * Plays a level in which the numbers five to one are pressed in descending order to take a photo.
 * Press taps one number and optionally waits for it to go, which lets the tests run the countdown
 * slowly or without pauses. Others press out of turn and check that the slip costs a wrong mark
 * but not the progress, and that a win arriving while such a mark is pending is counted once.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using brisko;

namespace TrickTap.Game.Tests.Levels;

public class Level66Tests : PlaythroughBase
{
    public Level66Tests() : base(Level66Template.Prefab) { }

    /// <summary>Five, four, three, two, one.</summary>
    [WinningMove(typeof(Level66))]
    internal static void Win(LevelDriver p)
    {
        for (int n = 5; n >= 1; n--)
        {
            p.Tap("number" + n);
            p.G.StepSeconds(0.6f);
        }
    }

    private void Press(int n, float wait = 0.6f)
    {
        G.Tap(Screen("number" + n));
        if (wait > 0) G.StepSeconds(wait);
    }

    [Fact]
    public void Counting_down_five_to_one_takes_the_photo()
    {
        for (int n = 5; n >= 1; n--)
        {
            G.Tap(Screen("number" + n));
            // The tick is checked before any waiting, while the number itself is given 0.6 s to
            // vanish.
            Assert.True(Obj("done" + n).activeSelf, $"no tick shows for {n} at once");
            G.StepSeconds(0.6f);
            Assert.False(Obj("number" + n).activeSelf);
        }
        Assert.False(WrongMarkShown);
        G.StepSeconds(1.7f);
        Assert.False(Obj("black1").activeSelf);
        Assert.False(Obj("black2").activeSelf);
        Assert.True(Obj("zhe").activeSelf);
        Assert.True(Obj("jietu").activeSelf);
        AssertWins();
        Assert.Equal(0.8f, Obj("jietu").transform.localScale.X, 2);
    }

    [Fact]
    public void Finishing_the_countdown_while_an_earlier_wrong_mark_comes_still_takes_the_photo()
    {
        Press(5, wait: 0);
        Press(4, wait: 0);
        Press(3, wait: 0);
        // Two is due here, so one is a slip; the 0.35 s wait ends before its mark appears, leaving
        // it pending during the last two presses.
        Press(1, wait: 0.35f);          // out of turn: its wrong mark is on its way
        Press(2, wait: 0);
        Press(1, wait: 0);              // the last number in its turn, before that mark shows
        // The win takes over: the pending mark of the slip is dropped, and the photo is taken once.
        Assert.True(G.RunUntil(() => Passes > 0, 10), "the win never played out");
        Assert.Equal(1, RightMarks);
        G.StepSeconds(2);
        Assert.Equal(1, Passes);
    }

    [Fact]
    public void A_quick_countdown_without_waiting_for_each_number_is_right_too()
    {
        for (int n = 5; n >= 1; n--) Press(n, wait: 0);
        Assert.False(WrongMarkShown);
        AssertWins();
    }

    [Theory]
    [InlineData("", 4)]
    [InlineData("5", 3)]
    [InlineData("54", 2)]
    [InlineData("543", 1)]
    [InlineData("", 1)]
    public void A_number_out_of_turn_shakes_and_shows_the_wrong_mark_and_play_goes_on(string before, int wrong)
    {
        var level = Level;
        // Each character is a number pressed in its turn: "54" presses 5 and 4, so 3 is due next.
        foreach (var c in before) Press(c - '0');
        G.Tap(Screen("number" + wrong));
        G.Step(10);
        Assert.NotEqual(Vector3.One, Obj("number" + wrong).transform.localScale); // shaking
        Assert.True(G.RunUntil(() => WrongMarkShown, 2));
        Assert.False(Obj("done" + wrong).activeSelf);
        // Play goes on once the overlay with the wrong mark has gone.
        Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 3));
        Assert.Same(level, Level);
        Assert.True(Obj("number" + wrong).activeSelf);
        Assert.True(Obj("number" + wrong).GetComponent<ClickObject>()!.interactable);
        // The countdown resumes at the number that was due: after "54" that is 5 - 2 = 3, then 2
        // and 1. Winning from there shows that the slip did not reset the count.
        for (int n = 5 - before.Length; n >= 1; n--) Press(n);
        AssertWins();
    }

    [Fact]
    public void Pressing_where_five_was_after_it_went_does_nothing()
    {
        // The point is taken while the number is still there, since it is inactive after its
        // press.
        var five = Screen("number5");
        Press(5);
        G.Tap(five);
        AssertNoOutcome(1.5f);
        Assert.False(WrongMarkShown);
    }
}
