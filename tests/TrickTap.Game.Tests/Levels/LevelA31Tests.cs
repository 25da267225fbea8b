/*
 * Plays level A31 with pointer input on a headless game and checks what the player would see and
 * the state behind it. To win, the two visible kittens are tapped, the box is dragged to the bin,
 * and the kitten it hid is tapped last. The tests run on stepped game time, so each wait is picked
 * to fall before or after a known moment, such as a ring filling or a mark going. Side tests cover
 * miss marks, where the box may be let go, the tail and repeated presses. The helper properties
 * read the level's own lists, which change as the game is stepped.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelA31Tests : PlaythroughBase
{
    public LevelA31Tests() : base(LevelA31Template.Prefab) { }

    private LevelA31 L => (LevelA31)Level;

    /// <summary>The two kittens in sight, then the box into the bin, then the kitten it hid.</summary>
    [WinningMove(typeof(LevelA31))]
    internal static void Win(LevelDriver p)
    {
        // The order matters at the end only: kitten3 takes no press until the box is in the bin
        // and about a fifth of a second has passed, hence the 0.3 s step before the last tap.
        p.Tap("kitten1");
        p.Tap("kitten2");
        p.Drag("box", p.Pos("target"));
        p.G.StepSeconds(0.3f);
        p.Tap("kitten3");
    }

    /// <summary>
    /// Marks that have gone stay in wrongs as inactive objects and are used again, so the raw count
    /// is not the number on screen; the activeSelf filter gives that.
    /// </summary>
    private List<SceneObject> ShownMisses => L.wrongs.Where(m => m.IsAlive && m.activeSelf).ToList();
    private Image Ring(int i) => L.findImages[i];
    private Vector3 BoxHome => LevelArt.World(LevelA31Art.Box.Centre);

    [Fact]
    public void The_two_kittens_in_sight_and_the_one_behind_the_box_once_it_is_in_the_bin_win()
    {
        G.Tap(Screen("kitten1"));
        G.Tap(Screen("kitten2"));
        G.StepSeconds(0.5f);
        Assert.Equal(1f, Ring(0).fillAmount, 2);
        Assert.Equal(1f, Ring(1).fillAmount, 2);
        Assert.Equal(2, L.num);

        // Still held when it reaches the mouth: it goes at once, and the drag ends with it.
        G.Drag(Screen("box"), Screen(Pos("target")), 20, release: false);
        // Checked before Release, because reaching the mouth has to end the drag by itself: the
        // box is hidden and the static drag state is cleared while the finger is still down.
        Assert.False(Obj("box").activeSelf);
        Assert.False(L.target!.activeSelf);
        Assert.False(L.target2!.activeSelf);
        Assert.False(DragObject.isDrag);
        Assert.Null(DragObject.pickUpObj);
        G.Release();
        G.StepSeconds(0.3f);
        G.Tap(Screen("kitten3"));
        Assert.True(Level.IsDecided);
        AssertWins();
        Assert.True(L.isFindAll);
        Assert.Empty(ShownMisses);
    }

    [Fact]
    public void The_third_kitten_found_decides_at_once_and_the_win_shows_after_its_ring_and_the_delay()
    {
        Win(P);
        Assert.True(Level.IsDecided);
        // The decision and the finished search are two moments: IsDecided is set by the press
        // itself, isFindAll only once the third ring has had time to fill.
        Assert.False(L.isFindAll);
        G.StepSeconds(0.5f);
        Assert.True(L.isFindAll);
        G.StepSeconds(1.1f);
        // By now 0.5 + 1.1 = 1.6 s have passed since the last tap and the mark must still be
        // hidden; at 1.8 s it must show.
        Assert.False(RightMarkShown);
        G.StepSeconds(0.2f);
        Assert.True(RightMarkShown);
        AssertWins();
    }

    public enum Spot { Wall, Rug, Kitten, Box, Tail, Bin, TopBar }

    [Theory]
    [InlineData(Spot.Wall, true)]
    [InlineData(Spot.Rug, true)]
    [InlineData(Spot.Kitten, false)]
    [InlineData(Spot.Box, false)]
    [InlineData(Spot.Tail, false)]
    [InlineData(Spot.Bin, true)]       // the bin is art, not a shape
    [InlineData(Spot.TopBar, false)]
    public void A_press_on_nothing_draws_a_miss_mark_that_fills_and_goes_a_second_later(Spot spot, bool mark)
    {
        // Each spot is turned into a screen point from live objects or from the level's art data,
        // so the cases follow the layout. TopBar takes the default arm, a fixed design point near
        // the top.
        var at = spot switch
        {
            Spot.Wall => Screen(new Vector3(-1.5f, 3.5f, 0)),
            Spot.Rug => Screen(new Vector3(0.8f, -3.3f, 0)),
            Spot.Kitten => Screen("kitten2"),
            Spot.Box => Screen("box"),
            Spot.Tail => Screen(LevelArt.World(LevelA31Art.Tail.Centre) + new Vector3(-0.3f, 0, 0)),
            Spot.Bin => Screen(LevelArt.World(LevelA31Art.Bin.Centre)),
            _ => HeadlessGame.DesignToScreen(375, 90),
        };
        G.Press(at);
        G.Step();
        G.Release();
        G.Step();
        Assert.Equal(mark ? 1 : 0, ShownMisses.Count);
        // Spots that draw no mark are done here; the timing checks below need a mark to look at.
        if (!mark) return;
        var img = ShownMisses[0].GetComponent<Image>()!;
        // The mark has to be centred on the press, to within one screen unit.
        Assert.True(Vector2.Distance(at, Screen(ShownMisses[0].transform.position)) < 1f);
        Assert.True(L.isDrawing);
        G.StepSeconds(0.5f);
        Assert.Equal(1f, img.fillAmount, 2);
        // isDrawing covers the filling only. It is false again at 0.5 s although the mark itself
        // stays up, at least to 1.4 s and no longer than 1.55 s.
        Assert.False(L.isDrawing);
        G.StepSeconds(0.9f);
        Assert.Single(ShownMisses);
        G.StepSeconds(0.15f);
        Assert.Empty(ShownMisses);
        AssertNoOutcome(0.5f);
    }

    [Fact]
    public void No_second_mark_starts_while_one_fills_and_a_gone_mark_is_used_again()
    {
        var a = Screen(new Vector3(-1.5f, 3.5f, 0));
        var b = Screen(new Vector3(1.5f, 3.8f, 0));
        G.Tap(a);
        G.StepSeconds(0.2f);
        // Only 0.2 s into the first mark's fill, so this press is swallowed and the count stays at
        // one.
        G.Tap(b);
        Assert.Single(ShownMisses);
        G.StepSeconds(0.4f);           // filled: a new press may draw, while the first is still shown
        G.Tap(b);
        Assert.Equal(2, ShownMisses.Count);
        G.StepSeconds(2f);
        Assert.Empty(ShownMisses);
        G.Tap(a);
        // Two marks were made earlier and both have gone. The list still holding two after a third
        // drawing press shows that an old mark was taken up again.
        Assert.Equal(2, L.wrongs.Count);
    }

    public enum Drop { IntoTheMouth, OnTheBinSide, OnTheRug, UnderTheSofa }

    [Theory]
    [InlineData(Drop.IntoTheMouth, true)]
    [InlineData(Drop.OnTheBinSide, true)]   // let go near the mouth, never within 0.2 of it
    [InlineData(Drop.OnTheRug, false)]
    [InlineData(Drop.UnderTheSofa, false)]
    public void The_box_let_go_near_the_bin_drops_in_and_anywhere_else_slides_back_over_the_kitten(Drop drop, bool inBin)
    {
        var mouth = Pos("target");
        var to = drop switch
        {
            Drop.IntoTheMouth => mouth,
            Drop.OnTheBinSide => mouth + new Vector3(-0.6f, -0.4f, 0),
            Drop.OnTheRug => mouth + new Vector3(-2f, -1f, 0),
            _ => Pos("kitten2"),
        };
        // Guards the case itself: the offset (-0.6, -0.4) is about 0.72 from the mouth, outside
        // the reach that takes a held box, so only letting go can put it in.
        if (drop == Drop.OnTheBinSide) Assert.True(Vector3.Distance(to, mouth) > LevelA31.ReachDistance);
        // Up and over, so that the box never passes over the mouth on the way.
        var at = Screen("box");
        G.Press(at);
        G.Step();
        // Three legs of eight moves each: up from the box's home, across to a point 1.5 above the
        // goal, then down onto it. The game is stepped after each move so that it sees every
        // position.
        foreach (var via in new[] { Screen(BoxHome + new Vector3(0, 2.5f, 0)), Screen(to + new Vector3(0, 1.5f, 0)), Screen(to) })
        {
            var from = at;
            for (int i = 1; i <= 8; i++)
            {
                G.Move(Vector2.Lerp(from, via, i / 8f));
                G.Step();
            }
            at = via;
        }
        G.Release(at);
        G.StepSeconds(0.6f);
        Assert.Equal(!inBin, Obj("box").activeSelf);
        if (!inBin) Assert.True(Vector3.Distance(BoxHome, Pos("box")) < 0.01f, "the box did not slide back");
        G.StepSeconds(0.3f);
        G.Tap(Screen("kitten3"));
        G.StepSeconds(0.5f);
        // The same tap tells the two outcomes apart: with the box in the bin it reaches kitten3
        // and the ring fills, otherwise the returned box is in front and the ring stays empty.
        Assert.Equal(inBin ? 1f : 0f, Ring(2).fillAmount, 2);
        AssertNoOutcome(0.5f);
    }

    [Fact]
    public void The_kitten_behind_the_box_can_be_pressed_only_a_fifth_of_a_second_after_the_box_is_in()
    {
        G.Tap(Screen("kitten3"));                 // the box is in front: a press takes the box, not the kitten
        Assert.False(Ring(2).gameObject.activeSelf && Ring(2).fillAmount > 0);
        P.Drag("box", Pos("target"));
        // Pressed straight after the drop, while the kitten's collider is still off. The ring
        // staying empty 0.6 s later shows that the early press is not kept for later.
        G.Tap(Screen("kitten3"));
        Assert.False(L.hideCollider2D!.enabled);
        G.StepSeconds(0.6f);
        Assert.Equal(0f, Ring(2).fillAmount);
        G.Tap(Screen("kitten3"));

        G.StepSeconds(0.5f);
        Assert.Equal(1f, Ring(2).fillAmount, 2);
        Assert.Equal(1, L.num);
    }

    [Fact]
    public void A_tap_on_the_peeking_tail_wags_it_and_draws_no_cross()
    {
        var tail = Obj("tail").transform;
        float turned = 0;
        G.Tap(Screen(LevelArt.World(LevelA31Art.Tail.Centre) + new Vector3(-0.3f, 0, 0)));
        for (int i = 0; i < 15; i++)
        {
            G.Step();
            // Folds the angle into -180 to 180 before taking its size, so a swing to 350 degrees
            // counts as 10, not 350. The largest value over 15 frames is kept, since the tail may
            // be near rest on the last one.
            turned = MathF.Max(turned, MathF.Abs(MathF.IEEERemainder(tail.localEulerAngles.Z, 360)));
        }
        Assert.True(turned > 5, "the tail never wagged");
        Assert.Empty(ShownMisses);
        AssertNoOutcome(1);
    }

    [Fact]
    public void A_kitten_pressed_again_is_counted_once()
    {
        // Three presses with no wait between them, so the later ones come while the first ring is
        // still filling. They must neither raise num nor count as misses.
        for (int i = 0; i < 3; i++) G.Tap(Screen("kitten1"));
        G.StepSeconds(0.6f);
        Assert.Equal(1, L.num);
        Assert.Empty(ShownMisses);
        AssertNoOutcome(1);
    }
}
