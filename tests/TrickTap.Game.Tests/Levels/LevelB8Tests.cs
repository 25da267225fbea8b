/*
 * Plays a level where a crab lies under one of several puffers and can be tapped only after that
 * puffer has been poked. A poke swaps the small puffer for a big one that floats to its target,
 * and the right one also opens the crab after a delay. The tests tell the two cases apart by the
 * crab's interactable flag.
 */
using brisko;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelB8Tests : PlaythroughBase
{
    public LevelB8Tests() : base(LevelB8Template.Prefab) { }

    private LevelB8 L => (LevelB8)Level;
    private bool CrabOpen => L.crab!.GetComponent<ClickObject>()!.interactable;

    /// <summary>Poke the puffer that hides the crab, then tap the crab.</summary>
    [WinningMove(typeof(LevelB8))]
    internal static void Win(LevelDriver p)
    {
        p.Tap("puffer" + LevelB8Template.Hiding);
        // The crab ignores taps until about half a second after the poke, so a shorter wait would
        // lose the winning tap.
        p.G.StepSeconds(0.6f);
        p.Tap("crab");
    }

    [Fact]
    public void The_poked_puffer_floats_up_turning_over_and_the_crab_under_it_wins()
    {
        Win(P);
        AssertWins();
        int i = LevelB8Template.Hiding;
        Assert.False(L.smallPuffers[i]!.activeSelf);
        var big = L.bigPuffers[i]!.transform;
        Assert.True(big.gameObject.activeSelf);
        Assert.Equal(L.floatTragets[i]!.transform.position.Y, big.position.Y, 2);
        // Adding 360 before the remainder brings a negative angle into range: -175 reads as 185.
        Assert.Equal(185f, (big.eulerAngles.Z + 360) % 360, 0);
    }

    /// <summary>
    /// These cases must leave out LevelB8Template.Hiding, whose puffer does open the crab.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Another_puffer_only_floats_away_and_leaves_the_crab_shut(int fish)
    {
        G.Tap(Screen("puffer" + fish));
        G.StepSeconds(1.2f);
        Assert.True(L.bigPuffers[fish]!.activeSelf);
        Assert.Equal(L.floatTragets[fish]!.transform.position.Y, L.bigPuffers[fish]!.transform.position.Y, 2);
        Assert.False(CrabOpen);
        Assert.All(Enumerable.Range(0, 4).Where(k => k != fish), k => Assert.False(L.bigPuffers[k]!.activeSelf));
        AssertNoOutcome(1);
    }

    [Fact]
    public void The_crab_opens_half_a_second_after_its_puffer_is_poked_and_a_tap_before_that_does_nothing()
    {
        G.Tap(Screen("puffer" + LevelB8Template.Hiding));
        G.StepSeconds(0.3f);
        Assert.False(CrabOpen);
        G.Tap(Screen("crab"));
        Assert.False(Level.IsDecided);
        G.StepSeconds(0.2f);
        Assert.True(CrabOpen);
        G.Tap(Screen("crab"));
        AssertWins();
    }
}
