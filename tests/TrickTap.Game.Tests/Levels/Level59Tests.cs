/*
 * Plays one level in which a tap on the flying bird makes it lose its worm. Win is the shortest
 * solution, kept static so that it can run on any LevelDriver, while the facts step the inherited
 * G themselves and look objects up by name. They check the falling worm, the rhythm of the bird's
 * turns, what a press does as against a release, and which timers end when the level is left.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Tweening;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Levels;

public class Level59Tests : PlaythroughBase
{
    public Level59Tests() : base(Level59Template.Prefab) { }

    /// <summary>Tap the bird once it flies.</summary>
    [WinningMove(typeof(Level59))]
    internal static void Win(LevelDriver p)
    {
        p.G.StepSeconds(1.3f);
        p.Tap("Click_bird");
    }

    /// <summary>
    /// Yaw in degrees: 180 while the bird heads for the right end, 0 while it heads for the left,
    /// so a turn shows as a jump of 180.
    /// </summary>
    private float Facing => Obj("Bird").transform.eulerAngles.Y;

    [Fact]
    public void Tapping_the_flying_bird_drops_the_worm_and_wins()
    {
        G.StepSeconds(1.3f);
        var worm = Pos("shijin");
        G.Tap(Screen("Click_bird"));
        Assert.False(Obj("shijin").activeSelf);
        Assert.True(Obj("shijin_tree").activeSelf);
        Assert.InRange(Pos("shijin_tree").X, worm.X - 0.3f, worm.X + 0.3f);
        G.StepSeconds(1f);
        Assert.True(Pos("shijin_tree").Y < worm.Y - 2f, "the worm does not fall");
        AssertWins();
    }

    [Fact]
    public void The_bird_turns_round_every_two_and_a_half_seconds()
    {
        var turns = new List<float>();
        float last = Facing;
        // Eleven seconds hold at least four turns 2.5 s apart, whatever point of its flight the
        // bird starts from.
        for (int frame = 0; frame < 60 * 11; frame++)
        {
            G.Step();
            if (Math.Abs(Facing - last) > 90) turns.Add(frame / 60f);
            last = Facing;
        }
        Assert.True(turns.Count >= 4, $"only {turns.Count} turns");
        // Compared to one decimal, so a turn seen a frame early or late (about 0.017 s) still
        // passes.
        for (int i = 1; i < turns.Count; i++) Assert.Equal(2.5f, turns[i] - turns[i - 1], 1);
    }

    [Fact]
    public void A_press_on_the_bird_sends_it_off_but_only_the_release_wins()
    {
        G.StepSeconds(3.2f); // flying towards the right end now
        Assert.Equal(180f, Facing, 1);
        G.Press(Screen("Click_bird"));
        G.Step(2);
        Assert.Equal(0f, Facing, 1);   // heading for the left end at once
        G.StepSeconds(2);
        Assert.True(Obj("shijin").activeSelf);
        Assert.False(RightMarkShown);
        G.Release(new Vector2(10, 10)); // let go anywhere
        G.Step();
        Assert.False(Obj("shijin").activeSelf);
        AssertWins();
    }

    [Fact]
    public void Leaving_the_level_cancels_only_its_own_timers()
    {
        var top = (TopPlane)UIManager.Instance.topPlane!;
        bool barTimerFired = false;
        top.After(12f, () => barTimerFired = true);
        G.Tap(Screen("Click_bird"));
        var pass = (PassPlane)UIManager.Instance.passPlane!;
        Assert.True(G.RunUntil(() => pass.gameObject.activeInHierarchy && pass.homeBtn!.interactable, 8));
        // Under the panel the won scene plays on, the bird still flying to and fro.
        Assert.True(Level.gameObject.activeSelf);
        // One sign of life is enough, since the bird may be between two tweens with just a timer
        // pending.
        Assert.True(G.Scene.Timers.CountOwnedBy(Level.gameObject) > 0 || Tweens.IsTweening(Obj("Bird").transform));
        // Kept before going home, so the checks below look at the level that was put away and not
        // at whatever Level gives then.
        var level = Level;
        PressButton(pass.homeBtn!);
        Assert.True(G.RunUntil(() => !level.gameObject.activeSelf, 3), "the level was not put away");
        G.StepSeconds(3); // a level put away flies no more
        Assert.Equal(0, G.Scene.Timers.CountOwnedBy(level.gameObject));
        Assert.False(Tweens.IsTweening(level.transform.FindDeep("Bird")!));
        Assert.True(G.RunUntil(() => barTimerFired, 12), "a timer of the top bar was cancelled with the level");
    }
}
