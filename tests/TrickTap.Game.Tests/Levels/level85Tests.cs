/*
 * Taps through a level with a decoy box and a small parcel, checking that the box has no outcome
 * and that the parcel uncovers a present, hidden until then, whose tap wins.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class level85Tests : PlaythroughBase
{
    public level85Tests() : base(level85Template.Prefab) { }

    private level85 L => (level85)Level;

    /// <summary>Open the small parcel, then take the present.</summary>
    [WinningMove(typeof(level85))]
    internal static void Win(LevelDriver p)
    {
        p.Tap("click");
        p.G.StepSeconds(0.5f);
        p.Tap("Show_click");
    }

    [Fact]
    public void The_big_box_only_shakes_and_the_small_parcel_opens_into_the_present_that_wins()
    {
        var boxHome = L.paperBox!.transform.position;
        Assert.False(L.Show_click!.gameObject.activeSelf);
        Assert.False(L.Show_click.interactable);

        G.Tap(Screen("paperBox"));
        G.StepSeconds(0.3f);
        Assert.NotEqual(boxHome, L.paperBox.transform.position);
        // A second shake begun off centre must not shift the resting place, so the box has to end
        // exactly at boxHome.
        G.Tap(Screen("paperBox")); // again while it shakes
        AssertNoOutcome(1.5f);
        Assert.Equal(boxHome, L.paperBox.transform.position);

        G.Tap(Screen("click"));
        Assert.False(L.Package!.activeSelf);
        Assert.True(L.Show_click.gameObject.activeSelf);
        // Opening the parcel is not yet the win; the present needs its own tap, which is why Win
        // taps twice with a pause between.
        AssertNoOutcome(1);

        G.Tap(Screen("Show_click"));
        AssertWins();
        Assert.True(L.money!.gameObject.activeSelf);
        Assert.False(L.Show_click.gameObject.activeSelf);
    }
}
