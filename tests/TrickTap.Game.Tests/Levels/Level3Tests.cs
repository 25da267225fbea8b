using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Animation;
using TrickTap.Game.Level;
using TrickTap.Game.Mechanics;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Levels;

public class Level3Tests : PlaythroughBase
{
    public Level3Tests() : base(Level3Template.Prefab) { }

    private Level3 L => (Level3)Level;

    /// <summary>Carries the dryer until its air is on the wet woman's head.</summary>
    [WinningMove(typeof(Level3))]
    internal static void Win(LevelDriver p)
    {
        var blower = ((Level3)p.Level).blower!.transform;
        // The grip is on the blower's parent, the dryer's body, while the distance is measured
        // from the blower itself, so it is the air and not the handle that ends on the head.
        var grip = LevelDriver.Screen(blower.parent!.position);
        var head = p.Pos("woman2") + new Vector3(0, 1.3f, 0);
        p.G.Drag(grip, grip + LevelDriver.Screen(head) - LevelDriver.Screen(blower.position), 25);
    }
    private Transform Dryer => L.blower!.transform.parent!;

    /// <summary>Picks the dryer up by its body and carries it until its air is over <paramref name="world"/>.</summary>
    private void BlowAt(Vector3 world, bool release = false, int frames = 25)
    {
        var grip = Screen(Dryer.position);
        var delta = Screen(world) - Screen(L.blower!.transform.position);
        G.Press(grip);
        G.Step();
        for (int i = 1; i <= frames; i++)
        {
            // Dividing by a float gives an even path: frame 5 of 25 stands at 0.2 of the way, and
            // frame 25 lands exactly on the goal.
            G.Move(grip + delta * (i / (float)frames));
            G.Step();
            // Checked after each step because the level may be decided partway along the path; the
            // first such frame is kept and later ones do not overwrite it.
            if (Level.IsDecided && _decidedAt < 0) _decidedAt = G.Frame;
        }
        if (!release) return;
        G.Release();
        G.Step();
    }

    /// <summary>
    /// Frame in which the level was first seen decided, or -1 before that. xUnit makes a new
    /// instance for each test, so no value carries over.
    /// </summary>
    private int _decidedAt = -1;

    /// <summary>
    /// The head is taken as 1.3 units above the woman's own position, the same offset Win uses.
    /// </summary>
    private Vector3 Head(string woman) => Obj(woman).transform.position + new Vector3(0, 1.3f, 0);
    private string Label(string woman, string part) => Obj(woman).transform.Find("rig/" + part)!.gameObject.GetComponent<SpriteResolver>()!.GetLabel();
    private string State(Animator a) => a.GetCurrentAnimatorStateInfo(0).name;

    /// <summary>After the win the dryer goes back to where it lay at the start, also when it was last picked up from a face.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_win_the_dryer_goes_back_to_its_place_on_the_floor(bool setDownOnAFace)
    {
        var floor = Dryer.position;
        if (setDownOnAFace)
        {
            // Carried up to the dry woman's face and let go there; the next pick-up is from her face.
            BlowAt(Obj("woman1").transform.position + new Vector3(0, 1.6f, 0), release: true);
            G.StepSeconds(0.6f);
            Assert.True(Vector3.Distance(floor, Dryer.position) > 1f, "the dryer did not stay where it was let go");
        }
        BlowAt(Head("woman2"), release: true);
        Assert.True(Level.IsDecided);
        G.StepSeconds(1.5f);
        Assert.True(Vector3.Distance(floor, Dryer.position) < 0.01f, $"the dryer ended at {Dryer.position}, not on the floor at {floor}");
        AssertWins();
    }

    [Fact]
    public void Drying_the_wet_woman_puffs_her_hair_up_and_passes_two_seconds_later_plus_the_delays()
    {
        BlowAt(Head("woman2"));
        int decided = _decidedAt;
        Assert.True(Level.IsDecided);
        // Dragging closed at once: the dryer no longer follows the finger that still holds it.
        Assert.False(L._dragObject!.isOpen);
        Assert.False(DragObject.isDrag);
        var at = Dryer.position;
        // The finger moves away while still pressed; the dryer must stay exactly where it was,
        // since the win has closed dragging.
        G.Move(Screen(at + new Vector3(-1.5f, -1.5f, 0)));
        G.Step(3);
        Assert.Equal(at, Dryer.position);
        G.Release();

        G.StepSeconds(0.9f);
        Assert.Equal("Level3_woman2_up", State(L.woman2Animator!));
        Assert.True(Obj("woman2").transform.Find("rig/poof_back")!.gameObject.activeSelf);
        Assert.False(Obj("woman2").transform.Find("rig/drips")!.gameObject.activeSelf);
        Assert.Equal(("close", "1"), (Label("woman2", "eyes"), Label("woman2", "mouth")));
        Assert.False(L.woman2SwipeEye!.isUpdate);
        Assert.Equal("2", Label("woman1", "eyebrow"));
        Assert.Equal(Level3Template.LoveState, State(L.woman1Animator!));
        Assert.True(Obj("woman1").transform.Find("rig/hearts")!.gameObject.activeSelf, "no hearts over her friend");
        Assert.Equal(1f, L.tipSprite!.color.a);
        G.StepSeconds(0.5f);
        Assert.Equal(L._dragObject!.backPos, Dryer.position); // back on the floor, out of her face

        Assert.True(G.RunUntil(() => RightMarkShown, 4));
        // At 60 frames a second, 2 + 0.2 = 2.2 s is 132 frames, and the range leaves a few frames
        // of slack on both sides.
        Assert.InRange((G.Frame - decided) / 60f, 2.15f, 2.35f); // 2 s, then the mark after 0.2 s
        Assert.True(G.RunUntil(() => Passes > 0, 5));
        // 2.2 s to the mark, 0.5 s of filling and 3 s more make 5.7 s, inside the range.
        Assert.InRange((G.Frame - decided) / 60f, 5.6f, 5.9f);    // + 0.5 s fill + Right(3)
        // Two more seconds give a second pass time to show itself before the count is checked.
        G.StepSeconds(2);
        Assert.Equal(1, Passes);
    }

    [Fact]
    public void Blowing_at_the_dry_woman_ruffles_her_until_the_dryer_leaves_and_then_she_settles()
    {
        BlowAt(Head("woman1"));
        G.StepSeconds(0.5f);
        Assert.True(L.woman1Animator!.GetBool("isBlow"));
        Assert.Equal("Level3_woman1_blow", State(L.woman1Animator));
        Assert.Equal("2", Label("woman1", "mouth"));
        Assert.Equal("surprised", L.woman1SwipeEye!.curOpenLabel);
        Assert.Equal("surprised", L.woman2SwipeEye!.curOpenLabel);
        // Counted once the air is already on her, so only buzzes that keep coming raise the
        // number, not the first contact.
        int pulses = Haptics.Given.Count;
        G.StepSeconds(0.5f);
        Assert.True(Haptics.Given.Count > pulses, "no buzz while the air is on her");

        // Away from her again, still holding: she settles and the other stops staring.
        var grip = G.PointerPosition;
        // Subtracting the screen position of the world origin turns a world offset of 4 units down
        // into a pure screen offset to add to the pointer.
        G.Move(grip + Screen(new Vector3(0, -4, 0)) - Screen(Vector3.Zero));
        G.Step(5);
        Assert.False(L.woman1Animator.GetBool("isBlow"));
        Assert.Equal("1", Label("woman1", "mouth"));
        Assert.Equal("sad", L.woman2SwipeEye.curOpenLabel);
        G.StepSeconds(0.5f);
        Assert.Equal("Level3_woman1_idle", State(L.woman1Animator));
        G.Release();
        AssertNoOutcome(2);
        // Unlike after the win, dragging stays open, which the second approach below depends on.
        Assert.True(L._dragObject!.isOpen);

        // And she reacts again the next time.
        BlowAt(Head("woman1"), release: true);
        G.Step(2);
        Assert.Equal("2", Label("woman1", "mouth"));
    }

    [Fact]
    public void A_restarted_copy_hears_only_its_own_trigger_handlers_and_wins_once()
    {
        BlowAt(Head("woman1"), release: true);
        var first = Level;
        // A handler left on the shared list by no living owner: a fresh copy clears it away.
        int stale = 0;
        // Added after the first contact, so from here on any call to it would have to come from
        // the restarted copy's play.
        TriggerLinstener.onTriggerEnter2D.AddListener((_, _) => stale++);
        var top = (TopPlane)UIManager.Instance.topPlane!;
        G.Tap(HeadlessGame.InterfacePoint(top.restBtn!));
        // Waits for a different level object, not just for any level: the old one may still be
        // current for some frames after the tap.
        Assert.True(G.RunUntil(() => LevelManager.Instance.curLevelItem is { } l && !ReferenceEquals(l, first), 3));
        G.StepSeconds(0.5f);
        // One handler per event means that both the first copy's handler and the stale one are
        // gone.
        Assert.Equal(1, TriggerLinstener.onTriggerEnter2D.Count);
        Assert.Equal(1, TriggerLinstener.onTriggerExit2D.Count);
        Assert.Equal("1", Label("woman1", "mouth"));
        BlowAt(Head("woman2"), release: true);
        AssertWins();
        Assert.Equal(0, stale);
    }
}
