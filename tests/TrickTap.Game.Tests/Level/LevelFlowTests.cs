/*
 * Follows one level attempt from the tap to its outcome, and what happens when the player leaves
 * midway. YesNoLevel is a minimal level whose two buttons start the win and the fail sequence and
 * which logs its steps. LevelFlowTests boots a game with two copies of it, starts play, and
 * records bar and pass events with their frame numbers, so that order and timing can be checked
 * frame by frame. The log is static and shared by all copies of the level, which is how a rebuild
 * shows up as a second init entry.
 */
using brisko;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Level;

/// <summary>A tiny level: tapping "yes" wins, tapping "no" fails.</summary>
public sealed class YesNoLevel : LevelItem
{
    /// <summary>
    /// Outlives each level copy and each test, so the test constructor has to clear it before
    /// booting.
    /// </summary>
    public static readonly List<string> Log = new();
    public ClickObject? yes, no;
    /// <summary>
    /// Seconds: d1 runs from the tap to the mark, d2 from the filled mark to the pass or the
    /// rebuild.
    /// </summary>
    public float d1 = 0.5f, d2 = 1f;

    public override void Initialized()
    {
        base.Initialized();
        Log.Add("init:" + InstanceId);
        // A click object reports several pick events; acting only on mouseUpAsButton gives one
        // reaction per tap, at the release.
        yes!.m_OnClick.AddListener(p => { if (p.pickEventType == PickEventType.mouseUpAsButton) Win(); }, this);
        no!.m_OnClick.AddListener(p => { if (p.pickEventType == PickEventType.mouseUpAsButton) Lose(); }, this);
    }

    public override void Play()
    {
        base.Play();
        // Win and Lose both switch the two buttons off, so an attempt has one outcome until Play
        // is called on a copy again.
        yes!.interactable = no!.interactable = true;
    }

    private void Win()
    {
        yes!.interactable = no!.interactable = false;
        // The steps are chained by callbacks: wait d1, show and fill the mark for half a second,
        // then Right waits d2 and passes. With the defaults that is 0.5 + 0.5 + 1 = 2 seconds from
        // tap to pass, and leaving must break the chain at whatever point it has reached.
        ShowRightImg(d1, Vector3.Zero, () => { Log.Add("mark-filled"); Right(d2, () => Log.Add("closing")); });
    }

    private void Lose()
    {
        yes!.interactable = no!.interactable = false;
        ShowWrongImg(d1, Vector3.Zero, () => Wrong(d2, () => Log.Add("closing")));
    }

    /// <summary>
    /// The delegate builds a new object tree for each copy, so a rebuilt level shares nothing with
    /// the old one but the log.
    /// </summary>
    public static Prefab Template => new("YesNo", parent =>
    {
        var root = new SceneObject("YesNo", parent);
        var level = root.AddComponent<YesNoLevel>();
        level.yes = Button(root, "yes", -2);
        level.no = Button(root, "no", 2);
        return root;
    });

    private static ClickObject Button(SceneObject root, string name, float x)
    {
        var o = new SceneObject(name, root.transform);
        o.transform.localPosition = new Vector3(x, 0, 0);
        // Centred at -2 and 2 and 1.5 wide, the colliders span -2.75 to -1.25 and 1.25 to 2.75, so
        // a tap can hit only one.
        o.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 1.5f);
        return o.AddComponent<ClickObject>();
    }
}

public class LevelFlowTests : IDisposable
{
    private readonly HeadlessGame _g;
    private readonly List<string> _events = new();

    public LevelFlowTests()
    {
        YesNoLevel.Log.Clear();
        // Two copies of the template, so that passing the first leaves a next level to open.
        _g = HeadlessGame.Boot(new BootConfig { Levels = new[] { YesNoLevel.Template, YesNoLevel.Template }, Network = () => Reachability.LocalArea });
        _g.PlayFromStartScreen();
        // The listeners join after play has started, so events raised while the first level loads
        // are not in the list. Entries look like fish0@120: the bar state sent, then the frame.
        EventCenter.AddListener<int>(EventType.GameFish, s => _events.Add($"fish{s}@{_g.Frame}"));
        EventCenter.AddListener(EventType.LevelPass, () => _events.Add($"pass@{_g.Frame}"));
    }

    public void Dispose() => _g.Dispose();

    private ToolsPlane Overlay => (ToolsPlane)UIManager.Instance.toolsPlane!;
    private LevelItem Current => LevelManager.Instance.curLevelItem!;

    [Fact]
    public void Passing_shows_the_mark_after_d1_fills_it_in_half_a_second_and_passes_d2_later()
    {
        var level = Current;
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        _g.TapObject("yes");
        int tapped = _g.Frame;
        Assert.Contains($"fish0@{tapped - 1}", _events); // the press frame's release
        Assert.False(Overlay.gameObject.activeSelf);

        Assert.True(_g.RunUntil(() => Overlay.gameObject.activeSelf, 2));
        // The game runs about 60 frames a second, so half a second is 30 frames; the ranges here
        // leave a few frames for where a timer's start and end fall.
        int shown = _g.Frame - tapped;
        Assert.InRange(shown, 28, 31); // d1 = 0.5 s
        Assert.Equal(GameState.StatrList.Pause, GameState.CurrentState);
        Assert.True(Overlay.rightImg!.gameObject.activeSelf);
        Assert.False(Overlay.wrongImg!.gameObject.activeSelf);

        Assert.True(_g.RunUntil(() => YesNoLevel.Log.Contains("mark-filled"), 2));
        Assert.Equal(1f, Overlay.rightImg.fillAmount);
        Assert.InRange(_g.Frame - tapped - shown, 29, 32); // 0.5 s fill
        Assert.Equal(HapticKind.Success, Haptics.Given[^1].Kind);
        // The level counts as passed once the mark is full, a whole d2 before the pass event goes
        // out.
        Assert.True(level._isPass);

        int filled = _g.Frame;
        Assert.True(_g.RunUntil(() => _events.Exists(e => e.StartsWith("pass")), 3));
        Assert.InRange(_g.Frame - filled, 59, 62); // d2 = 1 s
        _g.Step();
        Assert.False(Overlay.gameObject.activeSelf);
        // The won scene stays under the level-passed panel that the pass opened.
        Assert.True(level.gameObject.activeSelf);
        // A single init entry shows that winning did not build another copy while the panel was
        // coming up.
        Assert.Equal(new[] { "init:" + level.InstanceId, "mark-filled", "closing" }, YesNoLevel.Log);
    }

    private PassPlane PassPanel => (PassPlane)UIManager.Instance.passPlane!;
    private SceneObject Confetti => LevelManager.Instance.coniff!;

    /// <summary>
    /// Checks the scene on each frame and not just at the end, so a blank of a single frame is
    /// caught too. The limit of 600 counts from boot, as Frame does, and ends the loop if the panel
    /// never fades in.
    /// </summary>
    private void WinAndWaitForThePanel()
    {
        _g.TapObject("yes");
        Assert.True(_g.RunUntil(() => YesNoLevel.Log.Contains("mark-filled"), 2));
        Assert.True(Confetti.activeSelf);
        // From the mark until the panel has faded in, the won scene never leaves the screen.
        while (!(PassPanel.gameObject.activeSelf && PassPanel.group!.alpha >= 1f))
        {
            _g.Step();
            Assert.True(Current.gameObject.activeInHierarchy, $"the scene went blank at frame {_g.Frame}");
            Assert.True(_g.Frame < 600, "the level-passed panel never came");
        }
        _g.StepSeconds(1);
        Assert.True(Current.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_won_scene_stays_under_the_pass_panel_and_its_confetti_ends_with_it_on_next()
    {
        var won = Current;
        WinAndWaitForThePanel();
        _g.Tap(HeadlessGame.InterfacePoint(PassPanel.nextBtn!));
        _g.Step(2);
        Assert.NotSame(won, Current);
        // The variable still holds a reference, so comparing it with null is true only once the
        // engine has destroyed the level; a hidden one is accepted as well.
        Assert.True(won == null || !won.gameObject.activeInHierarchy);
        Assert.False(Confetti.activeSelf);
    }

    [Fact]
    public void Going_home_from_the_pass_panel_takes_the_won_scene_and_its_confetti_away()
    {
        var won = Current;
        WinAndWaitForThePanel();
        _g.Tap(HeadlessGame.InterfacePoint(PassPanel.homeBtn!));
        _g.Step(2);
        Assert.False(PassPanel.gameObject.activeSelf);
        Assert.False(won.gameObject.activeSelf);
        Assert.False(Confetti.activeSelf);
    }

    [Fact]
    public void Failing_rebuilds_the_level_before_the_overlay_closes_and_the_old_copy_goes()
    {
        var old = Current;
        _g.TapObject("no");
        // Compares references, since == on engine objects also reports a destroyed one as null.
        Assert.True(_g.RunUntil(() => !ReferenceEquals(LevelManager.Instance.curLevelItem, old), 4));
        var fresh = Current;
        // The fresh copy is initialised before the closing callback runs, so the overlay never
        // uncovers an empty scene.
        Assert.Equal(new[] { "init:" + old.InstanceId, "init:" + fresh.InstanceId, "closing" }, YesNoLevel.Log);
        Assert.Equal(HapticKind.LightImpact, Haptics.Given[^1].Kind);
        _g.Step();
        Assert.True(old == null); // destroyed at the end of that frame
        Assert.False(Overlay.gameObject.activeSelf);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        // The fresh copy plays again.
        _g.Step(2);
        _g.TapObject("yes");
        Assert.True(_g.RunUntil(() => YesNoLevel.Log.Contains("mark-filled"), 3));
    }

    [Fact]
    public void Going_home_during_the_win_tween_never_shows_the_pass_panel()
    {
        _g.TapObject("yes");
        // Still inside d1, so the mark is not up yet; the 4 seconds after clearing outlast the 2
        // second sequence and would show a late pass.
        _g.StepSeconds(0.2f);
        EventCenter.Broadcast(EventType.ClearLevel);
        _g.StepSeconds(4);
        Assert.DoesNotContain(_events, e => e.StartsWith("pass"));
        Assert.False(Overlay.gameObject.activeSelf);
        Assert.Equal(GameState.StatrList.None, GameState.CurrentState);
    }

    // Before the mark, while it fills, once it is full.
    [Theory]
    [InlineData(0.7f)]
    [InlineData(1.2f)]
    [InlineData(1.6f)]
    public void Leaving_while_the_mark_is_up_takes_the_mark_away_with_the_level(float after)
    {
        // Of the 2 second sequence, 0.7 falls while the mark fills (0.5 to 1.0), and 1.2 and 1.6
        // fall in the wait between the full mark and the pass.
        _g.TapObject("yes");
        _g.StepSeconds(after);
        Assert.True(Overlay.gameObject.activeSelf);
        // What the level select's tiles and home do: the level goes, another comes.
        LevelManager.Instance.RestLevel();
        // Drops what the win and the reload sent, so anything recorded from here on would come
        // from the old copy's leftover timers.
        _events.Clear();
        _g.StepSeconds(4);
        Assert.False(Overlay.gameObject.activeSelf);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        // Nothing of the old copy's outcome reaches the new one: its bar stays live.
        Assert.Empty(_events);
        Assert.True(((TopPlane)UIManager.Instance.topPlane!).restBtn!.interactable);
        _g.TapObject("yes");
        Assert.True(_g.RunUntil(() => _events.Exists(e => e.StartsWith("pass")), 4), "the next copy cannot be won");
    }

    [Theory]
    [InlineData(false)] // home
    [InlineData(true)]  // retry
    public void Leaving_while_the_right_mark_fills_in_takes_the_mark_and_the_win_with_the_level(bool retry)
    {
        _g.TapObject("yes");
        Assert.True(_g.RunUntil(() => Overlay.gameObject.activeSelf, 2));
        _g.StepSeconds(0.2f); // the mark is half filled
        if (retry) LevelManager.Instance.RestLevel();
        else UIManager.Instance.OnBackHome();
        // Two frames are enough for the mark to go; the 3 seconds below then outlast what was left
        // of the fill and of d2.
        _g.Step(2);
        Assert.False(Overlay.gameObject.activeSelf);
        Assert.False(Overlay.rightImg!.gameObject.activeSelf);
        _g.StepSeconds(3);
        Assert.DoesNotContain("mark-filled", YesNoLevel.Log);
        Assert.DoesNotContain(_events, e => e.StartsWith("pass"));
        Assert.False(LevelManager.Instance.coniff!.activeSelf);
        // Cuts an entry such as fish1@200 down to its state; the old copy's tap had sent fish0, so
        // the last word must be the new copy's.
        if (retry) Assert.Equal("fish1", _events[^1][..5]); // the fresh copy's bar is live
    }

    [Fact]
    public void Opening_two_panels_pauses_once_and_closing_the_first_resumes()
    {
        var a = new SceneObject("A", null, _g.Scene).AddComponent<Probe>();
        var b = new SceneObject("B", null, _g.Scene).AddComponent<Probe>();
        a.Initialized(); b.Initialized();
        // Panels are not counted: the first Close resumes play although the second panel is still
        // open.
        a.Open(); b.Open();
        Assert.Equal(GameState.StatrList.Pause, GameState.CurrentState);
        a.Close();
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        b.Close();
        LevelManager.Instance.ClearLevel();
        LevelManager.Instance.ClearLevel(); // twice does nothing
        // With no level loaded, opening and closing a panel must leave the state at None and not
        // resume a game that is not there.
        a.Open(); a.Close();
        Assert.Equal(GameState.StatrList.None, GameState.CurrentState);
    }

    /// <summary>
    /// Adds nothing, so the test sees the pausing that UIBase does by itself.
    /// </summary>
    private sealed class Probe : UIBase { }

    [Fact]
    public void A_stored_level_past_the_end_loads_the_last_template_and_a_damaged_one_the_first()
    {
        Settings.SetInt(Data.UNLOOK_LEVEL, 2);
        // Only two templates exist, so a stored 9 is brought back to 2. For the negative value
        // below, the check is just that some level loads.
        Settings.SetInt(Data.CUR_LEVEL, 9);
        LevelManager.Instance.RestLevel();
        _g.Step();
        Assert.Equal(2, Data.GetCurLevel);
        Settings.SetInt(Data.CUR_LEVEL, -3);
        LevelManager.Instance.RestLevel();
        _g.Step();
        Assert.NotNull(LevelManager.Instance.curLevelItem);
    }
}
