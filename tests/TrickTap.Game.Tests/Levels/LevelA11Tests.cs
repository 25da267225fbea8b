using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Level;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA11Tests : PlaythroughBase
{
    public LevelA11Tests() : base(LevelA11Template.Prefab) { }

    private LevelA11 L => (LevelA11)Level;

    /// <summary>Squeeze the toy mouse.</summary>
    [WinningMove(typeof(LevelA11))]
    internal static void Win(LevelDriver p) => p.Tap("mouse");

    [Fact]
    public void Pressing_the_mouse_makes_it_squeak_and_a_moment_later_the_cat_wakes_up()
    {
        Assert.False(L.mouse!.enabled);
        G.Press(Screen("mouse"));
        G.Step();
        Assert.True(L.mouse.enabled); // decided on the press, before any release
        G.StepSeconds(0.5f);
        Assert.True(Obj("squeak").activeSelf);
        Assert.True(Obj("cat_sleep").activeSelf);
        G.StepSeconds(0.6f);
        Assert.Equal("levelB9_AwakeCat", L.cat!.GetCurrentAnimatorStateInfo(0).name);
        G.Step(2);
        Assert.True(Obj("cat_awake").activeSelf);
        Assert.False(Obj("cat_sleep").activeSelf);
        G.Release();
        AssertWins();
        Assert.False(L.radiogram!.enabled);
    }

    [Fact]
    public void Pressing_the_radio_blares_music_and_the_cat_sleeps_on_so_the_level_starts_again()
    {
        var copy = L;
        G.Tap(Screen("radiogram"));
        Assert.True(L.radiogram!.enabled);
        G.StepSeconds(0.5f);
        Assert.True(Obj("notes").activeSelf);
        Assert.True(G.RunUntil(() => WrongMarkShown, 3));
        Assert.True(Obj("cat_sleep").activeSelf);
        Assert.True(G.RunUntil(() => !ReferenceEquals(LevelManager.Instance.curLevelItem, copy), 4), "no fresh copy was loaded");
        Assert.Equal(0, Passes);
        Assert.False(L.radiogram!.enabled); // the fresh copy's radio is quiet again
    }

    [Theory]
    [InlineData("mouse", "radiogram", true)]   // the first press decides; the radio comes too late
    [InlineData("radiogram", "mouse", false)]
    [InlineData("cat", "mouse", true)]         // the cat itself decides nothing and locks nothing
    [InlineData("cat", "radiogram", false)]
    public void The_first_deciding_press_decides(string first, string second, bool wins)
    {
        G.Tap(Screen(first));
        G.StepSeconds(0.2f);
        G.Tap(Screen(second));
        if (wins)
        {
            AssertWins();
            Assert.False(L.radiogram!.enabled);
        }
        else
        {
            Assert.True(G.RunUntil(() => WrongMarkShown, 3));
            Assert.False(RightMarkShown);
            G.StepSeconds(4);
            Assert.Equal(0, Passes);
        }
    }
}
