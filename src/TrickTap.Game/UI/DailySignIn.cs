using System.Globalization;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

public enum DailyRewradState
{
    Lock = 0,
    Got = 1,
    ToGet = 2,
    ToDayGot = 3,
}

/// <summary>The state of one day of the sign-in week.</summary>
public sealed class DailyClass
{
    public int index;
    public DailyRewradState state;
    public int reward;
}

/// <summary>
/// The sign-in calendar. The week lives only in the settings store ("LastSignDay" and Day0 … Day6); the records
/// are rebuilt from it whenever the panel opens and after every sign-in.
/// </summary>
public sealed class DailManager : MonoSingleton<DailManager>
{
    public static int dayNumber = 7;
    public const string LastSignDayKey = "LastSignDay";
    public const string DayKeyPrefix = "Day";
    public const string DateFormat = "yy-MM-dd";

    public string? today;
    public string? yesterday;
    public int todayIndex;
    public DailyClass[] dailyClasses = Array.Empty<DailyClass>();
    public DailyRewardPanel? dailyPanel;

    public string lastSignDay => Settings.GetString(LastSignDayKey, "");

    public static string DayKey(int i) => DayKeyPrefix + i.ToString(CultureInfo.InvariantCulture);

    public static string FormatDate(DateTime d) => d.ToString(DateFormat, CultureInfo.InvariantCulture);

    public void Initialized(DailPanel dailPanel)
    {
        MakeRecords();
        dailyPanel?.Initialized(dailPanel);
    }

    private void MakeRecords()
    {
        dailyClasses = new DailyClass[dayNumber];
        for (int i = 0; i < dailyClasses.Length; i++) dailyClasses[i] = new DailyClass { index = i };
    }

    /// <summary>Today and yesterday from the local clock; the calendar keeps them until the panel opens again.</summary>
    public void InitDay()
    {
        var now = Clock.Now;
        today = FormatDate(now);
        yesterday = GetYesterday(now);
    }

    public string GetYesterday() => GetYesterday(Clock.Now);

    private static string GetYesterday(DateTime now) => FormatDate(now.Date.AddDays(-1));

    public void Show()
    {
        bool signed = UpdateDailyState();
        dailyPanel?.Show(this, !signed);
    }

    public bool CheckSign() => UpdateDailyState();

    /// <summary>True while today (as the calendar last saw it) has not been signed.</summary>
    public bool CanSignIn()
    {
        if (string.IsNullOrEmpty(today)) today = FormatDate(Clock.Now);
        return today != lastSignDay;
    }

    public void SignIn()
    {
        Settings.SetInt(DayKey(todayIndex), 1);
        // The date the calendar compares with, not the clock: a panel left open past midnight signs the day it opened for.
        if (string.IsNullOrEmpty(today)) today = FormatDate(Clock.Now);
        Settings.SetString(LastSignDayKey, today);
        EventCenter.Broadcast(EventType.SignRewardAnim, 1);
        UpdateDailyState();
    }

    /// <summary>Rebuilds the week's records; true when today's day is signed.</summary>
    public bool UpdateDailyState()
    {
        if (dailyClasses.Length != dayNumber) MakeRecords();
        if (CanSignIn() && yesterday != lastSignDay) Init7Day();
        todayIndex = GetThisDayIndex();
        bool signed = Settings.GetInt(DayKey(todayIndex), 0) == 1;
        for (int i = 0; i < dayNumber; i++)
        {
            var d = dailyClasses[i];
            d.index = i;
            if (i == todayIndex) d.state = signed ? DailyRewradState.ToDayGot : DailyRewradState.ToGet;
            else d.state = Settings.GetInt(DayKey(i), 0) == 1 ? DailyRewradState.Got : DailyRewradState.Lock;
        }
        return signed;
    }

    public int GetThisDayIndex()
    {
        bool todayOpen = today != lastSignDay;
        for (int k = 0; k < dayNumber; k++)
        {
            if (Settings.GetInt(DayKey(k), 0) != 0) continue;
            if (todayOpen) return k;
            return k == 0 ? 0 : k - 1;
        }
        // The whole week is signed: a new week starts on the next day.
        if (todayOpen) Init7Day();
        return 0;
    }

    public void Init7Day()
    {
        for (int i = 0; i < dayNumber; i++) Settings.SetInt(DayKey(i), 0);
    }

    /// <summary>Time left until midnight, "HH:MM:SS".</summary>
    public string GetCurTime()
    {
        var t = Clock.Now;
        return SingleNunConversionTwoStringNum(23 - t.Hour) + ":" + SingleNunConversionTwoStringNum(59 - t.Minute) + ":" + SingleNunConversionTwoStringNum(59 - t.Second);
    }

    public static string SingleNunConversionTwoStringNum(int num) =>
        num < 10 && num >= 0 ? "0" + num.ToString(CultureInfo.InvariantCulture) : num.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The daily sign-in panel. Closing it always opens the start screen.</summary>
public class DailPanel : UIBase
{
    public override KeyButtons Keys => new(Back: homeBtn, Default: SignInButton());

    private Engine.UI.Button? SignInButton()
    {
        var m = dailManager is { IsAlive: true } own ? own : DailManager.HasInstance ? DailManager.Instance : null;
        return m?.dailyPanel?.signInBtn;
    }

    public DailManager? dailManager;
    public Button? homeBtn;

    private bool _wired;

    public override void Initialized()
    {
        base.Initialized();
        Manager?.Initialized(this);
        if (_wired || homeBtn is null) return;
        _wired = true;
        homeBtn.onClick.AddListener(Close, this);
    }

    public override void Open()
    {
        base.Open();
        // The first screen after loading may be this one rather than the start screen.
        SaveNotice.ShowIfPending();
        var m = Manager;
        if (m is null) return;
        m.InitDay();
        m.Show();
    }

    public override void Close()
    {
        // Closed already (the home button before the delayed close after a sign-in): opening the start screen
        // again could put it over a level started meanwhile.
        if (_state == UIState.Close) return;
        if (UIManager.HasInstance) UIManager.Instance.startPlane?.Open();
        base.Close();
    }

    /// <summary>Whether today's sign-in is still open; the loading screen opens this panel instead of the start screen then.</summary>
    public bool CanSignIn() => Manager?.CanSignIn() ?? false;

    private DailManager? Manager => dailManager is not null && dailManager.IsAlive ? dailManager : dailManager = DailManager.HasInstance ? DailManager.Instance : null;
}

/// <summary>The content of the daily panel: the seven day tiles, the two sign-in buttons and the countdown cover.</summary>
public class DailyRewardPanel : Behaviour
{
    public DailManager? _dailManager;
    public List<DailySignUI> _dailySignUis = new();
    public Button? signInBtn;
    public Button? videSinInBtn;
    public Text? countDownText;
    public SceneObject? hidePanel;
    public DailPanel? _dailPanel;
    public TimerHandle? _showBtnTimer;
    private TimerHandle? _hideTimer;
    /// <summary>Where the day tiles are found (this object when not set).</summary>
    public Transform? tilesRoot;

    public const float PlainButtonDelay = 3f, PlainButtonGrow = 0.5f, CloseDelay = 1.5f;
    private bool _wired;

    public void Initialized(DailPanel dailPanel)
    {
        _dailPanel = dailPanel;
        _dailySignUis.Clear();
        _dailySignUis.AddRange((tilesRoot ?? transform).gameObject.GetComponentsInChildren<DailySignUI>(true));
        if (_dailySignUis.Count != DailManager.dayNumber)
            GameLog.Warn($"DailyRewardPanel: {_dailySignUis.Count} day tiles, expected {DailManager.dayNumber}");
        if (_wired) return;
        _wired = true;
        signInBtn?.onClick.AddListener(OnSignInBtnClick, this);
        videSinInBtn?.onClick.AddListener(OnVideoSignInBtnClick, this);
    }

    public void Show(DailManager dailManager)
    {
        _dailManager = dailManager;
        _hideTimer?.Cancel();
        _hideTimer = null;
        gameObject.SetActive(true);
    }

    public void Show(DailManager dailManager, bool isSign)
    {
        Show(dailManager);
        SetBtn(isSign);
        UpdateInfo();
    }

    /// <summary>Buttons (video at once, plain one 3.5 s later) while today is open; otherwise the countdown cover.</summary>
    public void SetBtn(bool isShow)
    {
        hidePanel?.SetActive(!isShow);
        videSinInBtn?.gameObject.SetActive(isShow);
        _showBtnTimer?.Cancel();
        _showBtnTimer = null;
        var plain = signInBtn;
        if (plain is null) return;
        if (!isShow)
        {
            plain.gameObject.SetActive(false);
            return;
        }
        plain.gameObject.SetActive(false);
        plain.interactable = false;
        plain.transform.KillTweens();
        plain.transform.localScale = Vector3.Zero;
        _showBtnTimer = After(PlainButtonDelay, () =>
        {
            _showBtnTimer = null;
            plain.gameObject.SetActive(true);
            plain.transform.TweenScale(Vector3.One, PlainButtonGrow).OnComplete(() => plain.interactable = true);
        });
    }

    public void UpdateInfo()
    {
        var m = _dailManager;
        if (m is null) return;
        GameLog.Trace("DailyRewardPanel: tiles " + _dailySignUis.Count.ToString(CultureInfo.InvariantCulture));
        GameLog.Trace("DailyRewardPanel: records " + m.dailyClasses.Length.ToString(CultureInfo.InvariantCulture));
        int n = Math.Min(_dailySignUis.Count, m.dailyClasses.Length);
        for (int i = 0; i < n; i++) _dailySignUis[i].UdpateInfo(m.dailyClasses[i], m);
    }

    public void UpdateCountDown(string str)
    {
        if (countDownText is not null) countDownText.text = str;
    }

    protected override void Update()
    {
        if (_dailManager is null || hidePanel is null || !hidePanel.activeSelf) return;
        UpdateCountDown(_dailManager.GetCurTime());
    }

    public void OnSignInBtnClick() => GiveSignIn(1);

    public void OnVideoSignInBtnClick()
    {
        SelectServices.ShowReward(ok =>
        {
            if (ok && IsAlive) GetVideoReward();
        });
    }

    public void GetVideoReward() => GiveSignIn(2);

    private void GiveSignIn(int keys)
    {
        var m = _dailManager;
        // A second sign-in the same day would pay twice (a late video callback, a double press).
        if (m is null || !m.CanSignIn()) return;
        m.SignIn();
        UpdateInfo();
        SetBtn(m.CanSignIn());
        Data.UpdateKeyNum(keys);
        EventCenter.Broadcast(EventType.UpdateCoin);
        Hide(CloseDelay);
    }

    /// <summary>Closes the daily panel after a while.</summary>
    public void Hide(float duration)
    {
        _hideTimer?.Cancel();
        _hideTimer = After(duration, () =>
        {
            _hideTimer = null;
            _dailPanel?.Close();
        });
    }
}

/// <summary>One day tile of the sign-in week.</summary>
public class DailySignUI : Behaviour
{
    public DailyClass? daily;
    public DailManager? dailManager;
    /// <summary>The 1-based day this tile stands for.</summary>
    public int index;
    /// <summary>The number shown on the tile; the keys granted do not depend on it.</summary>
    public int reward = 1;
    public Text? dayText;
    public Text? rewardTex;
    public Image? gotSprite;
    public Sprite? lockSprite;
    public Sprite? togetSprite;
    public Image? backImg;

    public const float TickFill = 0.4f;
    private CallBack<int>? _onAnim;

    protected override void Awake()
    {
        _onAnim = SignRewardAnim;
        EventCenter.AddListener(EventType.SignRewardAnim, _onAnim);
    }

    protected override void OnDestroy()
    {
        if (_onAnim is null) return;
        // The table is emptied when a new game boots in the same process; nothing is left to remove then.
        if (EventCenter.HasEntry(EventType.SignRewardAnim))
        {
            try { EventCenter.RemoveListener(EventType.SignRewardAnim, _onAnim); }
            catch (Exception e) { GameLog.Caught("DailySignUI", e); }
        }
        _onAnim = null;
    }

    public void UdpateInfo(DailyClass daily) => UdpateInfo(daily, dailManager);

    public void UdpateInfo(DailyClass daily, DailManager? manager)
    {
        this.daily = daily;
        dailManager = manager;
        if (dayText is not null) dayText.text = SelectText.Day(daily.index + 1);
        if (rewardTex is not null) rewardTex.text = "+" + reward.ToString(CultureInfo.InvariantCulture);
        bool today = daily.state is DailyRewradState.ToGet or DailyRewradState.ToDayGot;
        bool got = daily.state is DailyRewradState.Got or DailyRewradState.ToDayGot;
        if (backImg is not null) backImg.sprite = today ? togetSprite : lockSprite;
        gotSprite?.gameObject.SetActive(got);
    }

    /// <summary>The tile of the day just signed draws its tick in.</summary>
    public void SignRewardAnim(int num)
    {
        var m = dailManager ?? (DailManager.HasInstance ? DailManager.Instance : null);
        if (m is null || gotSprite is null || index != m.todayIndex + 1) return;
        var tick = gotSprite;
        tick.gameObject.SetActive(true);
        tick.KillTweens();
        tick.fillAmount = 0;
        Tween.To(tick, () => tick.fillAmount, v => tick.fillAmount = v, 1f, TickFill);
    }
}
