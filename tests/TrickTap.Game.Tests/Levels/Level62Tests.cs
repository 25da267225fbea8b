using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Levels;

public class Level62Tests : PlaythroughBase
{
    public Level62Tests() : base(Level62Template.Prefab) { }

    /// <summary>The couple together, then the puppy to its friend.</summary>
    [WinningMove(typeof(Level62))]
    internal static void Win(LevelDriver p)
    {
        // Each pair that has not met yet, from wherever its pieces are, taken where a finger can take them.
        var l = (Level62)p.Level;
        if (l.man!.isOpen)
        {
            p.Carry("man", p.Grip("women"), 20);
            p.G.StepSeconds(1f);
        }
        if (l.One!.isOpen) p.Carry("One", p.Grip("friend"), 20);
    }

    private DragObject Drag(string name) => Obj(name).GetComponent<DragObject>()!;

    private void Bring(string who, string to, bool release = true) => G.Drag(Screen(who), Screen(to), 20, release);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_pairs_brought_together_win_in_either_order(bool coupleFirst)
    {
        // The pause after the first pair keeps the two meetings apart; the last test covers the
        // case where they coincide.
        if (coupleFirst) { Bring("man", "women"); G.StepSeconds(2); }
        Bring("One", "friend");
        if (!coupleFirst) { G.StepSeconds(1.5f); Bring("man", "women"); }
        AssertWins();
        Assert.True(Obj("Two").activeSelf);
        Assert.Equal(0.34f, Obj("Two").transform.localScale.X, 2);
        Assert.False(Obj("man").activeSelf);
        Assert.False(Obj("women").activeSelf);
        Assert.Equal(Pos("position3"), Pos("One"));
    }

    [Fact]
    public void The_party_puff_shows_where_the_couple_meets()
    {
        Bring("man", "women");
        G.StepSeconds(0.55f);
        var puffs = Game.Core.PoolMananger.instance!.poolDictionary["somkingEffect"].Where(o => o.activeSelf).ToList();
        Assert.NotEmpty(puffs);
        Assert.All(puffs, o => Assert.True(Vector2.Distance(o.transform.position.XY(), Pos("position").XY()) < 0.05f,
            $"a puff at {o.transform.position}, not at the couple"));
    }

    /// <summary>Let go low over the bottom bar, the dancers and the puppy stand up wholly above it.</summary>
    [Theory]
    [InlineData("man")]
    [InlineData("women")]
    [InlineData("One")]
    public void A_figure_let_go_low_stays_above_the_bottom_bar(string who)
    {
        var from = Screen(who);
        G.Drag(from, new Vector2(from.X, HeadlessGame.DesignToScreen(0, 1300).Y), 20);
        G.StepSeconds(0.5f);
        var (min, _) = Obj(who).GetComponent<Collider2D>()!.bounds;
        Assert.True(min.Y >= PlayArea.World()!.Value.min.Y - 0.01f, $"{who}'s feet are under the bottom bar at {min.Y}");
        AssertNoOutcome(0.5f);
    }

    [Fact]
    public void The_white_puppy_pressed_wriggles_and_stays_on_its_cushion()
    {
        var at = Pos("friend");
        G.Press(Screen("friend"));
        G.Step(8);
        Assert.NotEqual(0f, MathUtil.DeltaAngle(0, Obj("friend").transform.eulerAngles.Z));
        G.Move(Screen("friend") + new Vector2(-200, 100));
        G.StepSeconds(0.6f);
        G.Release();
        G.StepSeconds(0.2f);
        Assert.Equal(at, Pos("friend"));
        Assert.Equal(0f, MathUtil.DeltaAngle(0, Obj("friend").transform.eulerAngles.Z), 1);
        AssertNoOutcome(0.5f);
    }

    [Fact]
    public void The_couple_alone_does_not_win_and_the_win_starts_half_a_second_after_the_later_pair()
    {
        Bring("man", "women");
        AssertNoOutcome(3);
        Assert.True(Drag("One").isOpen);
        Bring("One", "friend");
        Assert.True(G.RunUntil(() => Level.IsDecided, 2)); // the later pair decides
        int later = G.Frame;
        Assert.True(G.RunUntil(() => RightMarkShown, 4));
        Assert.InRange((G.Frame - later) / 60f, 1.9f, 2.05f); // the puppy's 1 s flight, the check's 0.5 s, then the mark's 0.5 s
        AssertWins();
    }

    [Theory]
    [InlineData("man")]
    [InlineData("women")]
    public void The_puppy_brought_to_a_person_runs_home_out_of_the_finger(string person)
    {
        // Clear of everyone: along the floor, then up between the boy and the friend, then to the person.
        G.Drag(Screen("One"), Screen(new Vector3(-1f, Pos("One").Y, 0)), 15);
        G.Drag(Screen("One"), Screen(new Vector3(-1f, -1f, 0)), 15);
        // Confirms that the two legs touched nobody: a meeting with the friend would have closed
        // the puppy, and the drag below would prove nothing.
        Assert.True(DragObject.isDrag == false && Drag("One").isOpen);
        Bring("One", person, release: false);
        // The finger is still down, so the contact itself ended the drag.
        Assert.False(DragObject.isDrag);
        G.Release();
        G.StepSeconds(2.2f); // brushing past the boy on the way sends it home again
        Assert.Equal(Pos("position2").X, Pos("One").X, 2);
        Assert.True(Drag("One").isOpen);
        AssertNoOutcome(1);
    }

    [Fact]
    public void Holding_the_boy_as_the_couple_meets_leaves_the_puppy_free_to_drag()
    {
        Bring("man", "women", release: false);
        Assert.False(Drag("man").isOpen);
        // Were the shared flag left set when the boy is closed in mid-drag, the puppy could not be
        // picked up below.
        Assert.False(DragObject.isDrag);
        G.Release();
        G.StepSeconds(1.5f);
        Bring("One", "friend");
        AssertWins();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_held_boy_was_closed_a_restarted_copy_and_the_next_level_can_be_dragged_at_once(bool viaWin)
    {
        Bring("man", "women", release: false);
        G.Release();
        G.StepSeconds(1.5f);
        if (viaWin)
        {
            Bring("One", "friend");
            AssertWins();
            NextLevelFromPassPanel();
        }
        else RestartFromTopBar();
        var before = Pos("One");
        // A short pull of 60 screen units to the right is enough, as only the ability to drag is
        // tested, not a meeting.
        G.Drag(Screen("One"), Screen("One") + new Vector2(60, 0), 10);
        Assert.True(Pos("One").X > before.X + 0.3f, "the puppy could not be dragged");
    }

    [Fact]
    public void When_both_pairs_are_checked_in_the_same_frame_the_level_is_passed_once()
    {
        // The boy waits just short of the girl.
        var girl = Pos("women");
        // 1.5 units left of the girl, near enough for a single move to join them later.
        var nearGirl = Screen(girl + new Vector3(-1.5f, 0, 0));
        G.Drag(Screen("man"), nearGirl, 20);
        G.StepSeconds(0.2f);
        // The puppy reaches his friend and flies to his place, which he reaches 60 frames later.
        G.Press(Screen("One"));
        G.Step();
        var friend = Screen("friend");
        int contact = -1;
        for (int i = 1; i <= 30 && contact < 0; i++)
        {
            // Each move covers a fifth of the way left from the puppy's current place, so the
            // steps shrink towards the friend and the frame of contact can be caught; 30 tries are
            // the limit.
            G.Move(Vector2.Lerp(Screen("One"), friend, 0.2f));
            G.Step();
            // isDrag turning false with the finger still down is the sign of contact.
            if (!DragObject.isDrag) contact = G.Frame;
        }
        Assert.True(contact > 0, "the puppy never reached his friend");
        G.Release();
        G.Step();
        // The boy is moved onto the girl so that the two meet in the frame the puppy arrives.
        G.Press(Screen("man"));
        while (G.Frame < contact + 58) G.Step();
        // Moved at contact + 58, the boy has one step to follow, to frame 59, before the step to
        // frame 60 in which both pairs are checked.
        G.Move(Screen(girl));
        G.Step();
        // Read one frame before the puppy arrives, to prove that it closes in the very next step
        // and not earlier.
        bool oneOpenBefore = Drag("One").isOpen;
        G.Step();
        Assert.True(oneOpenBefore);
        Assert.False(Drag("man").isOpen);
        Assert.False(Drag("One").isOpen);
        G.Release();
        AssertWins();
    }
}
