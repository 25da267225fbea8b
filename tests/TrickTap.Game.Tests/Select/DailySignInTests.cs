/*
 * Tests the seven-day sign-in panel: which day it offers, what signing in pays and saves, and how
 * the panel times its buttons and its closing. The state lives in Settings as the date of the last
 * sign-in and a mark per day, and Open turns these and the clock's date into the week shown. Tests
 * therefore set the clock and the saved values first, open the panel, and then step simulated time
 * or tap. The calendar tests start a game for each date, while the flow tests begin at 10:00 on 5
 * March 2024.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.UI;
using S = TrickTap.Game.UI.DailyRewradState;

namespace TrickTap.Game.Tests.Select;

public class DailyCalendarTests
{
    private static DateTime D(int y, int m, int d) => new(y, m, d, 9, 30, 0);

    /// <summary>
    /// Saved week (last sign-in date or none, days already signed), today's date, and the week the panel shows:
    /// L lock, G got, T to get, D signed today.
    /// </summary>
    public static TheoryData<string, DateTime?, int, DateTime, int, string> Calendar => new()
    {
        { "first launch", null, 0, D(2024, 3, 5), 0, "TLLLLLL" },
        { "signed yesterday on day 3", D(2024, 3, 4), 3, D(2024, 3, 5), 3, "GGGTLLL" },
        { "signed two days ago", D(2024, 3, 3), 3, D(2024, 3, 5), 0, "TLLLLLL" },
        { "30 April, then 1 May", D(2024, 4, 30), 2, D(2024, 5, 1), 2, "GGTLLLL" },
        { "28 February, then 1 March, non-leap", D(2023, 2, 28), 1, D(2023, 3, 1), 1, "GTLLLLL" },
        { "28 February, then 1 March, leap year", D(2024, 2, 28), 1, D(2024, 3, 1), 0, "TLLLLLL" },
        { "29 February, then 1 March", D(2024, 2, 29), 4, D(2024, 3, 1), 4, "GGGGTLL" },
        { "31 December, then 1 January", D(2023, 12, 31), 5, D(2024, 1, 1), 5, "GGGGGTL" },
        { "signed today on day 3", D(2024, 3, 5), 3, D(2024, 3, 5), 2, "GGDLLLL" },
        { "the day of the seventh sign-in", D(2024, 3, 5), 7, D(2024, 3, 5), 0, "DGGGGGG" },
        { "the day after the seventh sign-in", D(2024, 3, 4), 7, D(2024, 3, 5), 0, "TLLLLLL" },
        { "a week after a full week", D(2024, 2, 27), 7, D(2024, 3, 5), 0, "TLLLLLL" },
    };

    /// <summary>
    /// The week goes on if the last sign-in was on the calendar day before today and fewer than
    /// seven days are signed; a longer gap starts again at day 1. From 28 February to 1 March is
    /// one day in 2023, which gives index 1, but two days in 2024, which gives index 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calendar))]
    public void The_week_shown_follows_the_saved_days(string what, DateTime? last, int signed, DateTime today, int todayIndex, string week)
    {
        using var s = new SelectGame(10, today);
        if (last is { } l) Settings.SetString(DailManager.LastSignDayKey, DailManager.FormatDate(l));
        // Day keys count from 0, so signed = 3 marks indexes 0, 1 and 2. The marks and the date
        // have to be in place before Open, which works out the week from them.
        for (int i = 0; i < signed; i++) Settings.SetInt(DailManager.DayKey(i), 1);
        s.Daily.Open();
        var m = s.Daily.dailManager!;
        // The row's description is passed as the message, so a failure says which case broke.
        Assert.True(todayIndex == m.todayIndex, what);
        Assert.Equal(week, string.Concat(m.dailyClasses.Select(c => Letter(c.state))));
        // Signing in is possible exactly when some day is still to get; a week with a D in it has
        // been used for today.
        Assert.Equal(week.Contains('T'), s.Daily.CanSignIn());
        // The tiles show the records, in child order.
        var tiles = s.Daily.GetComponentsInChildren<DailySignUI>();
        for (int i = 0; i < 7; i++)
        {
            Assert.Equal("Day " + (i + 1), tiles[i].dayText!.text);
            bool todayLook = week[i] is 'T' or 'D';
            // Today's tile keeps its highlighted background after the sign-in, so D differs from T
            // by the tick alone, which is checked next.
            Assert.Same(todayLook ? tiles[i].togetSprite : tiles[i].lockSprite, tiles[i].backImg!.sprite);
            Assert.Equal(week[i] is 'G' or 'D', tiles[i].gotSprite!.gameObject.activeSelf);
        }
    }

    /// <summary>
    /// ToDayGot is matched by the last arm, so a state added to the enum later would also read as D
    /// until it gets a letter.
    /// </summary>
    private static char Letter(S s) => s switch { S.Lock => 'L', S.Got => 'G', S.ToGet => 'T', _ => 'D' };

    [Fact]
    public void Dates_are_kept_as_two_digit_year_month_day()
    {
        Assert.Equal("24-03-05", DailManager.FormatDate(new DateTime(2024, 3, 5)));
        Assert.Equal("09-12-31", DailManager.FormatDate(new DateTime(2009, 12, 31)));
    }

    /// <summary>
    /// The time left is counted to 23:59:59, not to 24:00:00, so it reads one second less than the
    /// full distance to midnight. At 10:15:30 it shows 13:44:29, and at 23:59:59 it has already
    /// reached zero.
    /// </summary>
    [Theory]
    [InlineData(10, 15, 30, "13:44:29")]
    [InlineData(23, 59, 59, "00:00:00")]
    [InlineData(0, 0, 0, "23:59:59")]
    [InlineData(14, 50, 9, "09:09:50")]
    public void The_countdown_reads_the_time_left_to_midnight(int h, int m, int sec, string text)
    {
        using var s = new SelectGame(10, new DateTime(2024, 3, 5, h, m, sec));
        Settings.SetString(DailManager.LastSignDayKey, "24-03-05");
        // With day 1 signed today, the panel opens on its countdown and hides both sign-in
        // buttons.
        Settings.SetInt(DailManager.DayKey(0), 1);
        s.Daily.Open();
        s.G.Step();
        var reward = s.Daily.dailManager!.dailyPanel!;
        Assert.True(reward.hidePanel!.activeSelf);
        Assert.False(reward.videSinInBtn!.gameObject.activeSelf);
        Assert.False(reward.signInBtn!.gameObject.activeSelf);
        Assert.Equal(text, reward.countDownText!.text);
    }
}

public class DailySignInFlowTests : IDisposable
{
    private readonly SelectGame _s = new(10, new DateTime(2024, 3, 5, 10, 0, 0));
    private readonly List<string> _events = new();

    public DailySignInFlowTests()
    {
        // Field initialisers run before this body, so the game is already up when the listener is
        // added. The list records how often and when the coin event is raised.
        EventCenter.AddListener(EventType.UpdateCoin, () => _events.Add("coin"));
    }

    public void Dispose() => _s.Dispose();

    private DailyRewardPanel Reward => _s.Daily.dailManager!.dailyPanel!;
    /// <summary>
    /// Takes a day counted from 1 and includes inactive objects, so a tile can be fetched while the
    /// panel is closed.
    /// </summary>
    private DailySignUI Tile(int day) => _s.Daily.GetComponentsInChildren<DailySignUI>(true)[day - 1];

    [Fact]
    public void The_plain_button_can_be_pressed_only_after_three_and_a_half_seconds()
    {
        int keys = Data.GetKeyNum;
        _s.Daily.Open();
        _s.G.Step();
        var plain = Reward.signInBtn!;
        Assert.True(Reward.videSinInBtn!.gameObject.activeSelf);
        Assert.False(Reward.hidePanel!.activeSelf);
        // The point is taken once, so that the early tap and the later one hit the same place and
        // differ in time alone.
        var at = SelectGame.ScreenOf(plain);

        _s.G.StepSeconds(3.2f);
        Assert.True(plain.gameObject.activeSelf); // growing in, not pressable yet
        _s.G.Tap(at);
        Assert.Equal(keys, Data.GetKeyNum);
        Assert.True(_s.Daily.CanSignIn());

        // Together with the 3.2 s before, this makes 3.6 s and passes the 3.5 s limit. Full scale
        // shows that the growing has ended.
        _s.G.StepSeconds(0.4f);
        Assert.Equal(Vector3.One, plain.transform.localScale);
        _s.G.Tap(at);
        // The plain button pays one key, against two for the video button.
        Assert.Equal(keys + 1, Data.GetKeyNum);
        Assert.Equal(new[] { "coin" }, _events);
        Assert.False(_s.Daily.CanSignIn());
        Assert.Equal("24-03-05", Settings.GetString(DailManager.LastSignDayKey));
        Assert.Equal(1, Settings.GetInt(DailManager.DayKey(0)));
        Assert.True(Reward.hidePanel.activeSelf);
        Assert.False(plain.gameObject.activeSelf);
        Assert.False(Reward.videSinInBtn.gameObject.activeSelf);

        // The day's tick draws itself in over 0.4 s, then the panel closes 1.5 s after the sign-in.
        var tick = Tile(1).gotSprite!;
        Assert.True(tick.gameObject.activeSelf);
        Assert.InRange(tick.fillAmount, 0f, 0.2f);
        _s.G.StepSeconds(0.45f);
        Assert.Equal(1f, tick.fillAmount);
        Assert.True(_s.Daily.gameObject.activeSelf);
        // 0.45 s and 1.1 s make 1.55 s since the sign-in, just past the 1.5 s at which the panel
        // closes.
        _s.G.StepSeconds(1.1f);
        Assert.False(_s.Daily.gameObject.activeSelf);
    }

    [Fact]
    public void Reopening_the_panel_restarts_the_wait_for_the_plain_button()
    {
        _s.Daily.Open();
        _s.G.StepSeconds(2.5f);
        _s.Daily.Close();
        _s.Daily.Open();
        // The two stretches add up to 5 s, so a wait carried over from the first opening would
        // already have shown the button. Counted from the second opening it is 2.5 s, and the next
        // step brings it to 3.7 s.
        _s.G.StepSeconds(2.5f);
        Assert.False(Reward.signInBtn!.gameObject.activeSelf);
        _s.G.StepSeconds(1.2f);
        Assert.True(Reward.signInBtn.interactable);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_video_button_gives_two_keys_only_for_a_watched_video(bool watched, int more)
    {
        int keys = Data.GetKeyNum;
        _s.Video.Answer = watched;
        _s.Daily.Open();
        _s.G.Step();
        _s.TapElement(Reward.videSinInBtn!);
        // The video is asked for once in both cases; the answer alone decides whether keys, event
        // and buttons change.
        Assert.Equal(1, _s.Video.Requests);
        Assert.Equal(keys + more, Data.GetKeyNum);
        Assert.Equal(!watched, _s.Daily.CanSignIn());
        Assert.Equal(!watched, Reward.videSinInBtn!.gameObject.activeSelf);
        Assert.Equal(watched, Reward.hidePanel!.activeSelf);
        Assert.Equal(watched ? new[] { "coin" } : Array.Empty<string>(), _events);
    }

    [Fact]
    public void A_panel_left_open_across_midnight_signs_the_day_it_was_opened_for()
    {
        Clock.Now = new DateTime(2024, 3, 5, 23, 59, 58);
        Settings.SetString(DailManager.LastSignDayKey, "24-03-04");
        Settings.SetInt(DailManager.DayKey(0), 1);
        _s.Daily.Open();
        _s.G.Step();
        Assert.Equal(1, _s.Daily.dailManager!.todayIndex);
        // Two seconds before midnight plus five is 00:00:03 on 6 March, while the panel still
        // holds index 1 for 5 March. The sign-in below has to be saved under that earlier date and
        // day.
        Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.True(_s.Daily.CanSignIn());
        _s.TapElement(Reward.videSinInBtn!);
        Assert.Equal("24-03-05", Settings.GetString(DailManager.LastSignDayKey));
        Assert.Equal(1, Settings.GetInt(DailManager.DayKey(1)));

        // Opened again on the new day, the week goes on with day 3.
        _s.G.StepSeconds(2f);
        // The two seconds stepped before this let the delayed close after the sign-in run out;
        // otherwise it could shut the panel opened here. Seen from 6 March, the saved date is
        // yesterday and two days are signed, hence index 2.
        _s.Daily.Open();
        Assert.True(_s.Daily.CanSignIn());
        Assert.Equal(2, _s.Daily.dailManager.todayIndex);
        Assert.Equal(DailyRewradState.Got, _s.Daily.dailManager.dailyClasses[1].state);
    }

    [Fact]
    public void The_seventh_sign_in_ticks_day_seven()
    {
        Settings.SetString(DailManager.LastSignDayKey, "24-03-04");
        for (int i = 0; i < 6; i++) Settings.SetInt(DailManager.DayKey(i), 1);
        _s.Daily.Open();
        _s.TapElement(Reward.videSinInBtn!);
        var tick = Tile(7).gotSprite!;
        Assert.True(tick.gameObject.activeSelf);
        Assert.True(tick.fillAmount < 0.2f);
        // The tick of a day signed earlier is full from the start, so the drawing-in belongs to
        // day 7 alone.
        Assert.Equal(1f, Tile(1).gotSprite!.fillAmount);
        // Once the seventh day is signed, the records mark day 1 as today's and day 7 as plain
        // got, the same DGGGGGG as in the calendar table. The tick animation above still has to
        // run on tile 7.
        Assert.Equal(DailyRewradState.ToDayGot, _s.Daily.dailManager!.dailyClasses[0].state);
        Assert.Equal(DailyRewradState.Got, _s.Daily.dailManager.dailyClasses[6].state);
    }

    [Fact]
    public void The_home_button_closes_and_a_later_pending_close_does_not_reopen_the_start_screen()
    {
        var start = new SceneObject("Start", null, _s.G.Scene).AddComponent<StartProbe>();
        start.Initialized();
        UIManager.Instance.startPlane = start;
        _s.Daily.Open();
        _s.TapElement(Reward.videSinInBtn!);
        _s.TapElement(_s.Daily.homeBtn!);
        Assert.False(_s.Daily.gameObject.activeSelf);
        Assert.Equal(1, start.Opens);
        // Closed by hand, so that a second opening by the pending close would raise the count. Two
        // seconds are enough for that close, due 1.5 s after the sign-in, to have come round.
        start.Close();
        _s.G.StepSeconds(2f);
        Assert.Equal(1, start.Opens);
    }

    private sealed class StartProbe : UIBase
    {
        /// <summary>
        /// Counts calls instead of looking at visibility, because the test itself closes the panel
        /// in between.
        /// </summary>
        public int Opens;
        public override void Open() { Opens++; base.Open(); }
    }

    [Fact]
    public void Texts_follow_the_interface_language_each_time_the_panel_shows()
    {
        SelectText.UseChinese = static () => true;
        _s.Daily.Open();
        Assert.Equal("第1天", Tile(1).dayText!.text);
        Assert.Equal("每日签到", _s.Daily.transform.Find("Board/Title")!.gameObject.GetComponent<Text>()!.text);
        // Labels are written on opening, so the panel has to be closed and opened again before a
        // change of language shows.
        _s.Daily.Close();
        SelectText.UseChinese = static () => false;
        _s.Daily.Open();
        Assert.Equal("Daily Rewards", _s.Daily.transform.Find("Board/Title")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Fewer_tiles_than_days_fill_what_there_is()
    {
        var first = Tile(1);
        // The tile leaves the panel before the list is built again from what remains, and before
        // the first Open hands out records. That is why it ends without one, while the six others
        // have theirs.
        first.transform.SetParent(null);
        Reward.Initialized(_s.Daily);
        _s.Daily.Open();
        Assert.Equal(6, Reward._dailySignUis.Count);
        Assert.Equal(7, _s.Daily.dailManager!.dailyClasses.Length);
        Assert.All(Reward._dailySignUis, t => Assert.NotNull(t.daily));
        Assert.Null(first.daily);
    }
}
