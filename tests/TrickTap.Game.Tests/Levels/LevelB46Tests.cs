/*
 * Moves a popcorn bowl off a remote control, presses the remote and checks that the television
 * runs through its pictures to the win. The first drop of the bowl is what makes the remote
 * usable, so Win and the tests drag before they tap. Other tests cover the timing of the pictures,
 * a tap made too early, and where the bowl ends up after a first and a later drop.
 */
using brisko;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB46Tests : PlaythroughBase
{
    public LevelB46Tests() : base(LevelB46Template.Prefab) { }

    private LevelB46 L => (LevelB46)Level;

    /// <summary>Carry the popcorn off the remote, then press the remote.</summary>
    [WinningMove(typeof(LevelB46))]
    internal static void Win(LevelDriver p)
    {
        p.G.Drag(p.Screen("dragBowl"), HeadlessGame.DesignToScreen(200, 700), 20);
        p.G.StepSeconds(0.5f);
        p.Tap("clickRemoteControl");
    }

    [Fact]
    public void The_remote_under_the_popcorn_switches_the_tv_on_channel_by_channel()
    {
        Assert.True(Obj("bowlShadow").activeSelf);
        G.Drag(Screen("dragBowl"), HeadlessGame.DesignToScreen(200, 700), 20);
        Assert.False(Obj("bowlShadow").activeSelf);
        G.StepSeconds(0.5f);
        P.Tap("clickRemoteControl");
        Assert.True(L.IsDecided);
        // 0.2 s, then each of the three pictures for 0.4 s, then the show.
        var seen = new List<int>();
        // Looks at the screen after each frame and gives up after 90, so a show that never ends
        // fails the checks below instead of hanging.
        for (int frame = 0; frame < 90 && !L.win!.activeSelf; frame++)
        {
            G.Step();
            int shown = Array.FindIndex(L.televisonContexts, c => c.activeSelf);
            // A picture is noted only when it differs from the last one noted, so many frames of
            // one picture count once. FindIndex gives -1 when none is showing, and that is passed
            // over.
            if (shown >= 0 && (seen.Count == 0 || seen[^1] != shown)) seen.Add(shown);
        }
        Assert.Equal(new[] { 0, 1, 2 }, seen);
        Assert.True(L.win!.activeSelf);
        Assert.All(L.televisonContexts, c => Assert.False(c.activeSelf));
        AssertWins();
    }

    [Fact]
    public void The_picture_show_takes_a_fifth_of_a_second_and_three_times_four_tenths()
    {
        G.Drag(Screen("dragBowl"), HeadlessGame.DesignToScreen(200, 700), 20);
        G.StepSeconds(0.5f);
        P.Tap("clickRemoteControl");
        // The show lasts 0.2 + 1.2 = 1.4 s, so this looks at 1.35 s and the next check at 1.45 s.
        G.StepSeconds(0.2f + 3 * 0.4f - 0.05f);
        Assert.False(L.win!.activeSelf);
        G.StepSeconds(0.1f);
        Assert.True(L.win.activeSelf);
    }

    [Fact]
    public void The_remote_does_nothing_while_the_bowl_still_sits_on_it()
    {
        P.Tap("clickRemoteControl");
        AssertNoOutcome(2);
        Assert.All(L.televisonContexts, c => Assert.False(c.activeSelf));
    }

    // Where the bowl's middle is first let go, in world units from the remote's middle: far enough, it stays; closer
    // than dis (or right on top, where there is no way out to follow), it slides out to dis.
    [Theory]
    [InlineData(-2.5f, 0.6f, false)]
    [InlineData(-1.0f, 0.4f, true)]
    [InlineData(0.5f, -0.5f, true)]
    [InlineData(0f, 0f, true)]
    public void A_first_drop_reveals_the_remote_and_one_too_close_slides_clear(float dx, float dy, bool pushed)
    {
        var remote = Pos("clickRemoteControl");
        var drop = remote + new Vector3(dx, dy, 0);
        G.Drag(Screen("dragBowl"), Screen(drop), 20);
        G.StepSeconds(0.6f);
        var bowl = Pos("dragBowl");
        // A drop exactly on the remote has no direction to slide in, and normalising a zero vector
        // can give NaN; this catches such a result.
        Assert.True(float.IsFinite(bowl.X) && float.IsFinite(bowl.Y));
        // The drop at (-1.0, 0.4) is about 1.08 from the remote and must end at dis, while the one
        // at (-2.5, 0.6) is about 2.57 away and must not move.
        if (pushed) Assert.Equal(L.dis, Vector3.Distance(bowl, remote), 2);
        else Assert.True(Vector3.Distance(drop, bowl) < 1e-3f, "left where it was dropped");
        if (dx == 0 && dy == 0) Assert.True(bowl.Y > remote.Y, "slid up, off the remote");
        Assert.True(L.dragBowl!.isOpen);
        P.Tap("clickRemoteControl");
        AssertWins();
    }

    [Fact]
    public void Later_drops_change_nothing_and_the_bowl_can_cover_the_remote_again()
    {
        G.Drag(Screen("dragBowl"), HeadlessGame.DesignToScreen(200, 700), 20);
        G.StepSeconds(0.5f);
        var remote = Pos("clickRemoteControl");
        // The same spot as the (0, 0) row above, where a first drop slides away. As a second drop
        // it must stay, and the remote must remain interactable.
        G.Drag(Screen("dragBowl"), Screen(remote), 20);
        G.StepSeconds(0.6f);
        Assert.True(Vector3.Distance(remote, Pos("dragBowl")) < 1e-3f, "left on top of the remote");
        Assert.True(Obj("clickRemoteControl").GetComponent<ClickObject>()!.interactable);
    }
}
