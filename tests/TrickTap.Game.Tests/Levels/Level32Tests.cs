/*
 * Plays a search for four things in a room, with a strip of pictures showing what is still
 * missing. A tap on a thing fills a tick over it, and about a second later the thing and its
 * picture go and a mark takes the slot; the fourth find leads to the win. A tap on empty space
 * draws a short-lived cross instead, while taps on the top bar draw nothing. The tests follow
 * these timings by stepping the game and counting the living crosses.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level32Tests : PlaythroughBase
{
    public Level32Tests() : base(Level32Template.Prefab) { }

    private Level32 L => (Level32)Level;

    /// <summary>Find the four things, one after another.</summary>
    [WinningMove(typeof(Level32))]
    internal static void Win(LevelDriver p)
    {
        foreach (var thing in new[] { "thing1_key", "thing2_sock", "thing3_duck", "thing4_car" })
        {
            p.Tap(thing);
            // Each find takes about a second to finish, so the next tap comes only after the
            // previous thing has gone.
            p.G.StepSeconds(1.05f);
        }
    }
    /// <summary>
    /// The order matters: the index of a name is also its index in the strip pictures and in the
    /// found marks.
    /// </summary>
    private static readonly string[] Things = { "thing1_key", "thing2_sock", "thing3_duck", "thing4_car" };
    /// <summary>
    /// Destroyed crosses are filtered out, so the count covers only those still in the scene.
    /// </summary>
    private List<Transform> Crosses => Obj("crosses").transform.Children.Where(c => c.IsAlive).ToList();

    [Fact]
    public void Each_thing_found_is_ticked_leaves_the_strip_with_a_tick_in_its_slot_and_the_fourth_wins()
    {
        for (int i = 0; i < 4; i++)
        {
            // The tick list has an extra entry at index 1 that belongs to none of the four, so
            // things 0, 1, 2 and 3 use ticks 0, 2, 3 and 4.
            var tick = L.falseOrtrue[i == 0 ? 0 : i + 1]!;
            G.Tap(Screen(Things[i]));
            Assert.True(tick.enabled);
            G.StepSeconds(0.5f);
            Assert.Equal(1f, tick.fillAmount, 2);
            Assert.True(L.image[i]!.activeSelf);
            G.StepSeconds(0.55f);
            Assert.False(Obj(Things[i]).activeSelf);
            Assert.False(L.image[i]!.activeSelf);
            Assert.False(tick.enabled);
            Assert.True(L.foundMarks[i]!.activeSelf);
            Assert.Empty(Crosses);
            if (i < 3) Assert.False(L.IsDecided);
        }
        // The win starts 1 s after the fourth thing went; the mark follows half a second later.
        G.StepSeconds(1.4f);
        Assert.False(RightMarkShown);
        AssertWins(within: 1);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the cases name a spot and the test works out its
    /// screen position once the scene is running.
    /// </summary>
    public enum Spot { EmptyFloor, Window, StripIcon, Thing, TopBar }

    [Theory]
    [InlineData(Spot.EmptyFloor, true)]
    [InlineData(Spot.Window, true)]
    [InlineData(Spot.StripIcon, true)]   // the pictures in the strip are no things to find
    [InlineData(Spot.Thing, false)]
    [InlineData(Spot.TopBar, false)]
    public void A_tap_on_empty_space_draws_a_cross_where_it_landed_for_one_second(Spot spot, bool cross)
    {
        var at = spot switch
        {
            Spot.EmptyFloor => Screen(new Vector3(2.5f, -3.2f, 0)),
            Spot.Window => Screen(new Vector3(0.1f, 4f, 0)),
            Spot.StripIcon => Screen("icon2_sock"),
            Spot.Thing => Screen("thing3_duck"),
            _ => HeadlessGame.DesignToScreen(375, 95),
        };
        // Makes sure the point really lies over the interface; otherwise a missing cross would
        // prove nothing about the bar.
        if (spot == Spot.TopBar) Assert.True(InterfaceInput.Current!.IsOver(at));
        G.Tap(at);
        Assert.Equal(cross ? 1 : 0, Crosses.Count);
        if (!cross) return;
        var c = Crosses[0];
        var p = HeadlessGame.WorldToScreen(c.position);
        Assert.True(Vector2.Distance(at, p) < 1f);
        Assert.True(c.GetComponent<Image>()!.enabled);
        G.StepSeconds(0.5f);
        Assert.Equal(1f, c.GetComponent<Image>()!.fillAmount, 2);
        // At 0.9 s the cross must still be there, and the next short step carries it past its one
        // second.
        G.StepSeconds(0.4f);
        Assert.Single(Crosses);
        G.StepSeconds(0.12f);                      // 1 s after the release
        Assert.Empty(Crosses);
        Assert.Equal(0, Passes);
    }

    [Fact]
    public void A_found_thing_tapped_again_does_nothing_and_once_gone_its_place_is_empty_space()
    {
        // The position is kept because the same point is tapped again after the thing has been
        // switched off.
        var place = Screen(Things[1]);
        G.Tap(place);
        G.StepSeconds(0.3f);
        var tick = L.falseOrtrue[2]!;
        // At 0.3 s the tick is only partly filled, so a restarted fill would show as a smaller
        // amount.
        float filled = tick.fillAmount;
        G.Tap(place);
        Assert.True(tick.fillAmount >= filled);   // not started again
        Assert.Empty(Crosses);
        // This is 1.3 s after the first tap, so the thing has gone and the same point now counts
        // as empty space.
        G.StepSeconds(1f);
        Assert.False(Obj(Things[1]).activeSelf);
        G.Tap(place);
        Assert.Single(Crosses);
        AssertNoOutcome(2);
        Assert.True(L.isChoose2);
        Assert.False(L.isChoose1 || L.isChoose3 || L.isChoose4);
    }
}
