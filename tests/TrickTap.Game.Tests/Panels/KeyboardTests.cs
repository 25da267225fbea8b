/*
 * Checks what Escape, Enter, Space and the arrow keys do on the game's screens. At brings a fresh
 * game to a named screen, a test presses a key and lets time run, and Seen names the topmost thing
 * shown. The theory over Cases joins the two. The other tests cover what a table row can't
 * express: a level already decided, panels added to the game, paging, the dev time key, the daily
 * panel and a video card. Time has to be stepped after a press before the result is read.
 */
using TrickTap.Game.Ads;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Tests.Select;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

public class KeyboardTests
{
    /// <summary>Where the player is when the key goes down; each opens its screen the way a player gets there.</summary>
    private static PanelGame At(string where, bool dev = false)
    {
        var p = new PanelGame();
        // Static, so it is set for both values; otherwise a game with dev keys would change the
        // tests after it.
        DevMode.Enabled = dev;
        PanelGame.SetProgress(4, 4);
        Settings.SetInt(Data.KEY, 2);
        p.G.Step();
        if (where == "loading") return p;
        p.ToStartScreen();
        // The first switch reaches the start screen, something opened from it, or a level; the
        // second opens a panel over that level. "level" matches no case in either, so it takes the
        // default here and stays in play. A misspelt name would do the same.
        switch (where)
        {
            case "start":
                break;
            case "start settings":
                p.Press(p.Start.setBtn!);
                p.G.StepSeconds(0.6f);
                break;
            case "levels":
                // As the game wires it: the back button of a level select opened from here returns here.
                PanelLinks.SetLevelSelectBack = (panel, back) => (panel as LevelSelectPanel)?.SetBackBtn(() => back?.Invoke());
                p.Press(p.Start.selectBtn!);
                p.G.StepSeconds(0.5f);
                break;
            default:
                p.Play();
                p.G.StepSeconds(0.6f);
                break;
        }
        switch (where)
        {
            case "hint":
                p.Press(p.Top.keyBtn!);
                p.G.StepSeconds(0.5f);
                break;
            case "skip":
                p.Top.OnVideBtnClick();
                p.G.StepSeconds(0.6f);
                break;
            case "gift, no button yet":
                p.Top.OnClickGiftBtn();
                p.G.StepSeconds(0.6f);
                break;
            case "gift":
                // The same panel as in the case above, but 3.7 s old instead of 0.6 s: its button
                // takes time to appear, and until then Escape must leave the panel open.
                p.Top.OnClickGiftBtn();
                p.G.StepSeconds(3.7f);
                break;
            case "passed":
                p.WinLevel();
                p.G.StepSeconds(0.6f);
                break;
            case "milestone":
                p.Special.Open();
                p.G.StepSeconds(0.6f);
                break;
        }
        return p;
    }

    /// <summary>
    /// The part of the expected text before the comma is what Seen must return; the part after it
    /// asks for one more check. "gift, a video" means that the gift panel is still on top and one
    /// more rewarded video was counted.
    /// </summary>
    public static TheoryData<string, Key, string> Cases => new()
    {
        // where the player is, the key, what the player sees next
        { "loading", Key.Escape, "loading" },
        { "start", Key.Escape, "start" },
        { "start", Key.Enter, "level 4" },
        { "start", Key.Space, "level 4" },
        { "start settings", Key.Escape, "start, settings folded" },
        { "level", Key.Escape, "start" },
        { "level", Key.Enter, "level 4" },
        { "hint", Key.Escape, "level 4" },
        { "hint", Key.Enter, "level 4" },
        { "skip", Key.Escape, "level 4, no video" },
        { "skip", Key.Enter, "level 5" },
        { "gift, no button yet", Key.Escape, "gift" },
        { "gift", Key.Escape, "level 4, no video" },
        { "gift", Key.Enter, "gift, a video" },
        { "passed", Key.Escape, "start" },
        { "passed", Key.Enter, "level 5" },
        { "passed", Key.Space, "level 5" },
        { "milestone", Key.Escape, "start" },
        { "levels", Key.Escape, "start" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Escape_is_the_back_button_and_enter_or_space_the_default_button_of_the_topmost_screen(string where, Key key, string expected)
    {
        using var p = At(where);
        // Counted after At, so that only videos caused by the key make a difference.
        int videos = p.Ads.Rewards;
        p.G.PressKey(key);
        p.G.StepSeconds(0.7f);

        string seen = Seen(p);
        if (expected.EndsWith(", no video")) Assert.Equal(videos, p.Ads.Rewards);
        if (expected.EndsWith(", a video")) Assert.Equal(videos + 1, p.Ads.Rewards);
        if (expected == "start, settings folded") Assert.False(p.Start._isShowVibBtn);
        Assert.Equal(expected.Split(',')[0], seen);
        // No key ever quits the game.
        Assert.False(Application.QuitRequested);
    }

    /// <summary>What the player sees on top: a panel, or the level being played.</summary>
    private static string Seen(PanelGame p)
    {
        // The order matters: the first screen found wins, so panels that can lie over others are
        // asked before the start screen and the level.
        if (PanelGame.Shown(p.Loading)) return "loading";
        if (PanelGame.Shown(p.Ui.levelSelectPanel)) return "levels";
        if (PanelGame.Shown(p.Special)) return "milestone";
        if (PanelGame.Shown(p.Pass)) return "passed";
        if (PanelGame.Shown(p.Gift)) return "gift";
        if (PanelGame.Shown(p.Skip)) return "skip";
        if (PanelGame.Shown(p.Tips)) return "hint";
        if (PanelGame.Shown(p.Start)) return "start";
        // The level counts as seen only while the game is running, so a level left paused after
        // its panel closed gives "nothing" and fails the case.
        if (PanelGame.Shown(p.Top) && p.Level is { } l && GameState.CurrentState == GameState.StatrList.Start) return "level " + l.number;
        return "nothing";
    }

    [Fact]
    public void Escape_in_a_level_goes_home_and_clears_the_level_but_not_while_the_level_is_being_decided()
    {
        using (var p = At("level"))
        {
            p.G.PressKey(Key.Escape);
            p.G.StepSeconds(0.5f);
            Assert.True(PanelGame.Shown(p.Start));
            Assert.Null(LevelManager.Instance.curLevelItem);
        }
        using (var p = At("level"))
        {
            p.G.TapObject("yes"); // the win is decided; its mark is still filling in
            p.G.PressKey(Key.Escape);
            p.G.Step();
            Assert.False(PanelGame.Shown(p.Start));
            Assert.True(p.G.RunUntil(() => PanelGame.Shown(p.Pass), 3));
        }
    }

    /// <summary>
    /// Overrides nothing and is never registered with the UIManager, so it has just what UIBase
    /// gives it.
    /// </summary>
    private sealed class NewPanel : UIBase { }

    [Fact]
    public void A_panel_the_keyboard_does_not_know_still_keeps_escape_from_the_level_under_it()
    {
        using var p = At("level");
        var o = new SceneObject("NewPanel", SceneObject.Find("Canvas")!.transform);
        o.AddComponent<UIRect>();
        var panel = o.AddComponent<NewPanel>();
        panel.Open();
        p.G.PressKey(Key.Escape);
        p.G.StepSeconds(0.5f);
        Assert.False(PanelGame.Shown(p.Start));
        Assert.NotNull(p.Level);

        panel.Close();
        p.G.PressKey(Key.Escape);
        p.G.StepSeconds(0.5f);
        Assert.True(PanelGame.Shown(p.Start));
    }

    /// <summary>A panel added to the game: it lends Escape its own close button.</summary>
    private sealed class NotePanel : UIBase
    {
        public Button? okBtn;
        public int inits;
        public override void Initialized() { base.Initialized(); inits++; }
        /// <summary>
        /// Built anew at each read, so okBtn may be assigned after the panel is registered.
        /// </summary>
        public override KeyButtons Keys => new(Back: okBtn, Default: okBtn);
    }

    [Fact]
    public void A_registered_panel_is_initialised_takes_its_keys_and_closes_when_play_starts()
    {
        using var p = At("start");
        var ui = UIManager.Instance;
        var o = new SceneObject("NotePanel", SceneObject.Find("Canvas")!.transform);
        o.AddComponent<UIRect>();
        var panel = ui.Register(o.AddComponent<NotePanel>());
        var ok = new SceneObject("Ok", o.transform);
        ok.AddComponent<UIRect>();
        panel.okBtn = ok.AddComponent<Button>();
        panel.okBtn.onClick.AddListener(panel.Close, panel);
        // The panel joined after the manager was already running, so the manager is initialised
        // again; the panel must have been initialised exactly once by then.
        ui.Initialized();
        Assert.Equal(1, panel.inits);

        panel.Open();
        p.G.PressKey(Key.Escape);
        p.G.Step(2);
        Assert.False(PanelGame.Shown(panel));
        Assert.True(PanelGame.Shown(p.Start));

        panel.Open();
        ui.CloseAll();
        Assert.False(PanelGame.Shown(panel));
    }

    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.Left, -1)]
    public void Left_and_right_page_the_level_select(Key key, int step)
    {
        using var p = At("levels");
        var select = (LevelSelectPanel)p.Ui.levelSelectPanel!;
        int pages = select._maxPage + 1;
        int page = select._curPage;
        p.G.PressKey(key);
        p.G.StepSeconds(0.6f);
        // Paging wraps round at both ends. Adding pages keeps the sum from going negative, as % in
        // C# keeps the sign: with 2 pages, Left from page 0 gives (0 - 1 + 2) % 2 = 1.
        Assert.Equal((page + step + pages) % pages, select._curPage);
        Assert.True(PanelGame.Shown(select));
    }

    [Theory]
    [InlineData(false)]   // without --dev Space is only the panel's default key
    [InlineData(true)]    // with --dev too, when it pressed a button
    public void Space_on_a_panel_presses_its_button_and_does_not_also_stop_time(bool dev)
    {
        using var p = At("passed", dev);
        p.G.PressKey(Key.Space);
        p.G.Step();
        // Checked one step after the key, before the next level is up, so a stop of time can't be
        // missed.
        Assert.Equal(1f, Time.timeScale);
        p.G.StepSeconds(0.7f);
        Assert.Equal("level 5", Seen(p));

        // In a level there is no button for it: with --dev it is the time key again.
        p.G.PressKey(Key.Space);
        p.G.Step();
        // The same key now finds no button to press: time stops with dev on and runs on without
        // it.
        Assert.Equal(dev ? 0f : 1f, Time.timeScale);
    }

    [Fact]
    public void On_the_daily_panel_escape_goes_to_the_start_screen_and_enter_signs_in_once_the_button_is_there()
    {
        using (var s = new SelectGame(10))
        {
            s.Daily.Open();
            s.G.Step();
            int keys = Data.GetKeyNum;
            s.G.PressKey(Key.Enter); // the plain sign-in button appears after 3 s
            s.G.Step();
            Assert.Equal(keys, Data.GetKeyNum);
            s.G.StepSeconds(3.7f);
            s.G.PressKey(Key.Enter);
            s.G.Step();
            Assert.Equal(keys + 1, Data.GetKeyNum);
            // The key was earned by the plain sign-in, with no video asked for.
            Assert.Equal(0, s.Video.Requests);
        }
        using (var s = new SelectGame(10))
        {
            s.Daily.Open();
            s.G.StepSeconds(0.5f);
            s.G.PressKey(Key.Escape);
            s.G.Step();
            Assert.False(PanelGame.Shown(s.Daily));
            Assert.True(PanelGame.Shown(UIManager.Instance.startPlane));
        }
    }

    [Fact]
    public void Escape_closes_a_rewarded_video_card_which_then_pays_nothing()
    {
        using var g = HeadlessGame.Boot(new BootConfig { Ads = AdMode.demo, Network = () => Reachability.LocalArea, Log = _ => { } });
        g.ClearScreens();
        var svc = (StandInAdService)Game.Ads.AdsManager.Instance.service!;
        // A video must be loaded before it is asked for below, so the test waits up to 10 s of
        // game time.
        Assert.True(g.RunUntil(() => svc.IsRewardedVideoReady, 10));
        // Null until the callback runs. Assert.False rejects null too, so the test fails both when
        // the video pays and when the caller is never told.
        bool? paid = null;
        PanelLinks.ShowReward(ok => paid = ok);
        Assert.True(g.RunUntil(() => svc.Showing == AdCardKind.RewardedVideo, 2));

        g.PressKey(Key.Escape);
        g.Step(3);
        Assert.Equal(AdCardKind.None, svc.Showing);
        Assert.False(paid);
        // Closing the card must also leave game time running at normal speed.
        Assert.Equal(1f, Time.timeScale);
    }
}
