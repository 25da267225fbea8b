/*
 * Exercises the level select carousel: the page it opens on, how arrows, swipes and drags turn
 * pages, how tiles look, and which taps start a level. A page covers ten levels, nine on small
 * tiles and the tenth on a large one, and three page objects are refilled in a ring to serve all
 * pages. Tests store progress and open the panel, act on the centre page through Small and Big,
 * then step time before the next tap, because input is dropped while the strip settles. Outcomes
 * are read from the page text, the strip's offset, Data and the loaded level.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;
using LevelType = TrickTap.Game.UI.LevelItemSpecificView.LevelType;

namespace TrickTap.Game.Tests.Select;

public class LevelSelectTests
{
    // Every release on the strip re-centres the carousel for 0.25 s, during which taps are dropped.
    private const float Settle = 0.3f;

    /// <summary>
    /// The page is (level - 1) / 10 + 1 in whole numbers, and its first tile is (page - 1) * 10 +
    /// 1. Level 10 gives page 1, level 11 gives page 2 starting at 11, and level 100 gives page 10
    /// starting at 91.
    /// </summary>
    [Theory]
    [InlineData(1, "1/10", 1)]
    [InlineData(10, "1/10", 1)]
    [InlineData(11, "2/10", 11)]
    [InlineData(20, "2/10", 11)]
    [InlineData(21, "3/10", 21)]
    [InlineData(100, "10/10", 91)]
    public void Opens_on_the_page_of_the_current_level(int current, string text, int firstTile)
    {
        using var s = new SelectGame(100);
        s.OpenSelect(current, 100);
        Assert.Equal(text, s.PageText);
        Assert.Equal(firstTile, s.Small(1)._curIndex);
        // An offset of zero means the current page sits exactly in the centre.
        Assert.InRange(s.Select.CurOffset(), -0.001f, 0.001f);
        // The current level's tile, and only it, carries the marker.
        var marked = s.Select.levelItemViews.SelectMany(p => p!._levelBtnViewItems).Where(t => t.gameObject.activeSelf && t.passImage!.activeSelf).Select(t => t._curIndex);
        // The large tile is not among the small ones, so levels such as 10, 20 and 100 show their
        // marker here.
        var bigMarked = s.Select.levelItemViews.Where(p => p!._itemSpecificView!.passImage!.activeSelf).Select(p => p!._itemSpecificView!.curIndex);
        // Both lists span all three page objects, so a stale marker on a neighbouring page would
        // fail this too.
        Assert.Equal(new[] { current }, marked.Concat(bigMarked));
    }

    [Theory]
    [InlineData(95, new[] { 91, 92, 93, 94, 95 }, "0", false)]
    [InlineData(100, new[] { 91, 92, 93, 94, 95, 96, 97, 98, 99 }, "100", true)]
    public void The_last_page_shows_what_exists(int levels, int[] shown, string bigNumber, bool bigHasPicture)
    {
        using var s = new SelectGame(levels);
        s.OpenSelect(levels, levels);
        Assert.Equal("10/10", s.PageText);
        // With 95 levels the page keeps the small tiles 91 to 95 and hides the other four; with
        // 100 all nine are shown and the large tile is level 100.
        Assert.Equal(shown, SelectGame.ShownNumbers(s.CentrePage));
        Assert.Equal(bigNumber, s.Big._indexText!.text);
        Assert.Equal(bigHasPicture, s.Big.loadImgView!.sprite is not null);
        // Past the end the large tile is locked: cover on, no video symbol, not pressable.
        Assert.Equal(!bigHasPicture, s.Big._whiteNoneObj!.activeSelf);
        Assert.Equal(bigHasPicture, s.Big.videoIcon!.activeSelf);
        Assert.Equal(bigHasPicture, s.Big._button!.interactable);
    }

    [Fact]
    public void The_arrows_wrap_around_both_ways_with_three_page_objects()
    {
        using var s = new SelectGame(95);
        s.OpenSelect(3, 95);
        Assert.Equal("1/10", s.PageText);

        // Left from the first page wraps to the last, and right from there wraps back to the
        // first.
        s.TapElement(s.Select.buttonLeft!);
        // The wait covers the page change, so that the next arrow press is not dropped.
        s.G.StepSeconds(0.6f);
        Assert.Equal("10/10", s.PageText);
        Assert.Equal(new[] { 91, 92, 93, 94, 95 }, SelectGame.ShownNumbers(s.CentrePage));
        Assert.InRange(s.Select.CurOffset(), -0.001f, 0.001f);

        s.TapElement(s.Select.buttonRight!);
        s.G.StepSeconds(0.6f);
        Assert.Equal("1/10", s.PageText);
        Assert.Equal(1, s.Small(1)._curIndex);

        s.TapElement(s.Select.buttonRight!);
        s.G.StepSeconds(0.6f);
        Assert.Equal("2/10", s.PageText);
        Assert.Equal(11, s.Small(1)._curIndex);
        // Neighbours stay filled with the pages beside the centre one.
        Assert.Equal(21, s.Select.levelItemViews[s.Select.GetNextIndex(s.Select._curIndex)]!._levelBtnViewItems[0]._curIndex);
        // GetForwordIndex leads to the object holding the page before the centre one: with the
        // centre starting at 11, that page starts at 1.
        Assert.Equal(1, s.Select.levelItemViews[s.Select.GetForwordIndex(s.Select._curIndex)]!._levelBtnViewItems[0]._curIndex);
        // Three page changes later there are still three page objects; they were refilled, not
        // added to.
        Assert.Equal(3, s.G.Scene.FindObjectsOfType<LevelItemView>().Count);
    }

    /// <summary>
    /// Distances are parts of a 750-wide design, so two hundredths of the width is 15: a swipe of
    /// 10 falls back and one of 20 turns the page. Moving left goes forward, moving right goes
    /// back.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]    // 0.013 of the screen width: back to the same page
    [InlineData(-10, 0)]
    [InlineData(-20, 1)]   // 0.027: the next page
    [InlineData(20, -1)]
    [InlineData(-150, 1)]
    [InlineData(150, -1)]
    public void A_release_past_two_hundredths_of_the_width_changes_page(float dx, int pageStep)
    {
        using var s = new SelectGame(100);
        // Level 35 is on page 4, in the middle, so a step either way does not wrap.
        s.OpenSelect(35, 100);
        Assert.Equal("4/10", s.PageText);
        s.Swipe(dx);
        Assert.Equal($"{4 + pageStep}/10", s.PageText);
        // Page 4 starts at 31, so a step forward gives 41 and a step back gives 21.
        Assert.Equal(31 + 10 * pageStep, s.Small(1)._curIndex);
        Assert.InRange(s.Select.CurOffset(), -0.001f, 0.001f);
        Assert.False(s.Select._stopOperate);
    }

    [Theory]
    // Screen widths dragged, frames taken (few: a fling), and the page step; the issue saw 0.32 to 0.54 snap
    // back and longer drags go two pages.
    [InlineData(-0.05f, 3, 1)]
    [InlineData(-0.26f, 12, 1)]
    [InlineData(-0.32f, 12, 1)]
    [InlineData(-0.54f, 12, 1)]
    [InlineData(-0.8f, 24, 1)]
    [InlineData(-0.8f, 3, 1)]
    [InlineData(0.32f, 12, -1)]
    [InlineData(0.54f, 12, -1)]
    [InlineData(0.8f, 24, -1)]
    public void A_drag_of_any_length_moves_exactly_one_page_its_way(float widths, int frames, int pageStep)
    {
        using var s = new SelectGame(100);
        s.OpenSelect(35, 100);
        float w = HeadlessGame.DesignToScreen(750, 0).X;
        // Starts near the edge the drag moves away from, which keeps the longest one on the
        // screen: 0.8 to the left runs from 0.9 to 0.1 of the width.
        float startX = widths < 0 ? 0.9f * w : 0.1f * w;
        var from = new Vector2(startX, SelectGame.StripPoint.Y);
        s.G.Drag(from, from + new Vector2(widths * w, 0), frames);
        s.G.StepSeconds(0.6f);
        Assert.Equal($"{4 + pageStep}/10", s.PageText);
        // The first tile is checked along with the page text, so the page's contents must have
        // moved by one page as well.
        Assert.Equal(31 + 10 * pageStep, s.Small(1)._curIndex);
        Assert.InRange(s.Select.CurOffset(), -0.001f, 0.001f);
    }

    [Fact]
    public void The_strip_stops_at_the_next_page_and_a_drag_that_comes_back_is_judged_by_where_it_ends()
    {
        using var s = new SelectGame(100);
        s.OpenSelect(35, 100);
        float w = HeadlessGame.DesignToScreen(750, 0).X;
        var from = new Vector2(0.95f * w, SelectGame.StripPoint.Y);
        // The finger stays down, so what follows is the strip's position during the drag and not
        // after settling.
        s.G.Drag(from, from + new Vector2(-0.9f * w, 0), frames: 18, release: false);
        // Held past one page: the next page is centred and the strip goes no further.
        Assert.Equal("5/10", s.PageText);
        Assert.InRange(s.Select.CurOffset(), -0.001f, 0.001f);
        // Back the other way until the strip ends right of where it began: one page back.
        for (int i = 1; i <= 20; i++) { s.G.Move(from + new Vector2(-0.9f * w + i * 0.05f * w, 0)); s.G.Step(); }
        // Twenty moves of 0.05 widths bring the finger from 0.9 left of its start to 0.1 right of
        // it. Judged by that end, the page goes from 4 to 3, although 5 was centred on the way.
        s.G.Release();
        s.G.StepSeconds(0.6f);
        Assert.Equal("3/10", s.PageText);
        Assert.InRange(s.Select.CurOffset(), -0.001f, 0.001f);
    }

    [Fact]
    public void The_strip_follows_the_finger_and_a_drag_past_three_tenths_swaps_pages_on_the_way()
    {
        using var s = new SelectGame(100);
        s.OpenSelect(35, 100);
        var from = SelectGame.StripPoint;
        // 150 of 750 is 0.2 of the width, short of the 0.3 at which pages swap, so page 4 stays
        // current at offset -0.2.
        s.G.Drag(from, from + new Vector2(-150, 0), frames: 5, release: false);
        Assert.Equal("4/10", s.PageText);
        Assert.InRange(s.Select.CurOffset(), -0.201f, -0.199f);
        for (int i = 1; i <= 10; i++) { s.G.Move(from + new Vector2(-150 - 10 * i, 0)); s.G.Step(); }
        // Past -0.3 the following page became current; it sits 0.6 to the right of the old one.
        Assert.Equal("5/10", s.PageText);
        // The finger is now 250 of 750 to the left, or -0.333. Measured from the new page, 0.6
        // further right, the offset is 0.6 - 0.333 = 0.267.
        Assert.InRange(s.Select.CurOffset(), 0.6f - 0.334f, 0.6f - 0.332f);
        Assert.Equal(3, s.G.Scene.FindObjectsOfType<LevelItemView>().Count);
        s.G.Release();
        s.G.StepSeconds(0.5f);
        // Letting go brings the new current page back to the centre.
        Assert.InRange(s.Select.CurOffset(), -0.001f, 0.001f);
    }

    [Fact]
    public void Taps_arrows_and_back_are_ignored_while_the_carousel_settles()
    {
        using var s = new SelectGame(100);
        s.OpenSelect(35, 100);
        int backs = 0;
        s.Select.SetBackBtn(() => backs++);
        var from = SelectGame.StripPoint;
        // 40 of 750 is about 0.053 of the width, enough to turn the page and start the settling.
        s.G.Drag(from, from + new Vector2(-40, 0), frames: 3);
        // The page number has already changed while the strip is still moving, so the text alone
        // does not tell when input is accepted again.
        Assert.True(s.Select._stopOperate);
        Assert.Equal("5/10", s.PageText);

        // Tile, arrow and back button are tried in turn, and the checks below would notice any one
        // of them getting through.
        s.G.Click(SelectGame.ScreenOf(s.Small(1)));
        s.G.Click(SelectGame.ScreenOf(s.Select.buttonRight!));
        s.G.Click(SelectGame.ScreenOf(s.Select.backBtn!));
        Assert.Equal(35, Data.GetCurLevel);
        Assert.Equal("5/10", s.PageText);
        Assert.Equal(0, backs);
        Assert.True(s.Select.gameObject.activeSelf);

        // Longer than the 0.25 s of settling, so the same tile now answers. It is the first on
        // page 5, level 41.
        s.G.StepSeconds(0.5f);
        Assert.False(s.Select._stopOperate);
        s.TapElement(s.Small(1));
        Assert.Equal(41, Data.GetCurLevel);
        Assert.False(s.Select.gameObject.activeSelf);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        Assert.NotNull(LevelManager.Instance.curLevelItem);
    }

    [Fact]
    public void Locked_and_hidden_tiles_cannot_be_pressed()
    {
        using var s = new SelectGame(95);
        // Current level 3 with 4 unlocked makes tile 5 the first locked one.
        s.OpenSelect(3, 4);
        var locked = s.Small(5);
        Assert.Equal(5, locked._curIndex);
        Assert.False(locked._button!.interactable);
        Assert.True(locked.bgImgs![0]!.gameObject.activeSelf);
        s.TapElement(locked);
        // Without this wait the next tap could be dropped because the strip is settling, and the
        // test would prove nothing about locked tiles.
        s.G.StepSeconds(Settle);
        s.TapElement(s.Big);
        s.G.StepSeconds(Settle);
        Assert.Equal(3, Data.GetCurLevel);
        // The locked large tile must not ask for a video either.
        Assert.Equal(0, s.Video.Requests);
        Assert.True(s.Select.gameObject.activeSelf);

        // The highest unlocked tile still works, which shows that the earlier taps failed because
        // of the lock and not because of the panel.
        s.TapElement(s.Small(4));
        Assert.Equal(4, Data.GetCurLevel);
        Assert.False(s.Select.gameObject.activeSelf);
    }

    /// <summary>A locked tile is not dead: pressed, it shakes a little and its lock pops, then settles where it was.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_tile_answers_a_press_with_a_shake_and_its_lock(bool big)
    {
        using var s = new SelectGame(95);
        s.OpenSelect(3, 4);
        Behaviour tile = big ? s.Big : s.Small(5);
        // The large tile has a separate lock icon on its cover; on a small tile the tile itself is
        // what grows.
        var lockIcon = big ? s.Big._whiteNoneObj!.transform.Find("Lock")! : tile.transform;
        var home = tile.transform.localPosition;
        var size = lockIcon.localScale;
        s.TapElement(tile);
        float moved = 0, grew = 0;
        // The largest values over twelve frames, 0.2 s, are kept, because the shake and the pop
        // return to rest and a single later reading would miss them.
        for (int f = 0; f < 12; f++)
        {
            s.G.Step();
            moved = MathF.Max(moved, MathF.Abs(tile.transform.localPosition.X - home.X));
            grew = MathF.Max(grew, lockIcon.localScale.X - size.X);
        }
        Assert.True(moved > 2, $"the tile did not shake ({moved})");
        Assert.True(grew > 0.05f * size.X, $"the lock did not pop ({grew})");
        s.G.StepSeconds(0.5f);
        // Compared exactly: the tile must end where it began, or repeated presses would make it
        // drift.
        Assert.Equal(home, tile.transform.localPosition);
        Assert.Equal(size, lockIcon.localScale);
        Assert.Equal(3, Data.GetCurLevel);
        Assert.True(s.Select.gameObject.activeSelf);
        Assert.Equal(0, s.Video.Requests);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(10, true)]
    [InlineData(20, false)]
    [InlineData(20, true)]
    public void The_tenth_level_of_a_block_opens_only_after_a_watched_video(int level, bool watched)
    {
        using var s = new SelectGame(30);
        s.OpenSelect(level, 30);
        s.Video.Answer = watched;
        Assert.True(s.Big.videoIcon!.activeSelf);
        // The panel was opened with the tenth level as the current one to reach its page. Setting
        // 1 afterwards makes it visible whether the tap really chose the level.
        Settings.SetInt(Data.CUR_LEVEL, 1);
        s.TapElement(s.Big);
        Assert.Equal(1, s.Video.Requests);
        Assert.Equal(watched ? level : 1, Data.GetCurLevel);
        Assert.Equal(!watched, s.Select.gameObject.activeSelf);
        // No level was loaded before, so one exists now only if the video was watched.
        Assert.Equal(watched, LevelManager.Instance.curLevelItem is not null);

        if (watched) return;
        // Asked again every time.
        s.G.StepSeconds(Settle);
        s.TapElement(s.Big);
        // An unwatched video leaves the tile pressable, and the second press makes a second
        // request.
        Assert.Equal(2, s.Video.Requests);
    }

    [Theory]
    [InlineData(1, LevelType.Normal)]
    [InlineData(2, LevelType.Special)]
    [InlineData(3, LevelType.Normal)]
    [InlineData(4, LevelType.Normal)]
    public void Only_level_twenty_has_the_special_look(int page, LevelType look)
    {
        using var s = new SelectGame(100);
        // The tenth level of the page is made current, so the large tile is on the centre page and
        // unlocked.
        s.OpenSelect(page * 10, 100);
        // Background 2 is the special look and 1 the normal one; the loop below requires all the
        // others to be off.
        int shown = look == LevelType.Special ? 2 : 1;
        var bgs = s.Big._bgImages!;
        for (int i = 0; i < bgs.Length; i++) Assert.Equal(i == shown, bgs[i]!.gameObject.activeSelf);
        // Pictures count from zero, so page 1 with level 10 uses picture 0.
        Assert.Same(SelectServices.MilestonePicture(page - 1), s.Big.loadImgView!.sprite);
    }

    [Fact]
    public void The_back_action_runs_then_the_panel_closes_and_a_new_one_replaces_the_old()
    {
        using var s = new SelectGame(30);
        s.OpenSelect(5, 30);
        // No back action has been set yet, and the button must still close the panel.
        s.TapElement(s.Select.backBtn!);
        Assert.False(s.Select.gameObject.activeSelf);
        s.OpenSelect(5, 30);
        var log = new List<string>();
        s.Select.SetBackBtn(() => log.Add("first"));
        // Setting an action replaces the earlier one, so a single press logs "second" alone.
        s.Select.SetBackBtn(() => log.Add("second"));
        s.TapElement(s.Select.backBtn!);
        Assert.Equal(new[] { "second" }, log);
        Assert.False(s.Select.gameObject.activeSelf);
    }

    [Fact]
    public void Opening_over_a_running_level_pauses_it_and_choosing_a_level_starts_the_new_one()
    {
        using var s = new SelectGame(30);
        // Level 7 is current and 12 are unlocked, so tile 9 on the same page can be pressed.
        SelectGame.SetProgress(7, 12);
        // Loads the current level without the start screen, so that the panel opens over a running
        // one.
        LevelManager.Instance.RestLevel();
        s.G.Step();
        var old = LevelManager.Instance.curLevelItem;
        s.Select.Open();
        s.G.Step();
        Assert.Equal(GameState.StatrList.Pause, GameState.CurrentState);
        s.TapElement(s.Small(9));
        s.G.Step();
        Assert.Equal(9, Data.GetCurLevel);
        // The old reference is still held; it equals null because the engine's equality treats a
        // destroyed object that way.
        Assert.True(old == null);
        Assert.NotNull(LevelManager.Instance.curLevelItem);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
    }

    [Fact]
    public void A_level_chosen_from_the_start_screen_plays_under_its_top_bar()
    {
        using var s = new SelectGame(30);
        // Level 4 is neither the current level nor the highest unlocked one, so loading it can
        // only come from the tile.
        SelectGame.SetProgress(3, 5);
        var ui = UIManager.Instance;
        var start = (StartPlane)ui.startPlane!;
        start.Open();
        s.G.StepSeconds(0.5f);
        s.TapElement(start.selectBtn!);
        s.G.StepSeconds(Settle);
        Assert.True(s.Select.gameObject.activeSelf);
        var top = (TopPlane)ui.topPlane!;
        // Coming from the start screen, the top bar is not up yet; choosing a level has to open
        // it.
        Assert.False(top.gameObject.activeSelf);

        s.TapElement(s.Small(4));
        s.G.StepSeconds(0.5f);
        Assert.Equal(4, Data.GetCurLevel);
        Assert.True(top.gameObject.activeInHierarchy);
        Assert.Equal("Level 4", top.levelText!.text);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);

        // Its home button leads back to the start screen.
        s.TapElement(top.homeBtn!);
        s.G.StepSeconds(0.6f);
        Assert.True(start.gameObject.activeInHierarchy);
    }
}
