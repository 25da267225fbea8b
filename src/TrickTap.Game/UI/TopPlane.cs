using System.Globalization;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.UI;

/// <summary>
/// The bar over a running level: level number, the question, and six buttons (restart, home, level select, hint
/// key, skip by video, gift). It follows the level through GameFish and runs the skip and gift waiting timers.
/// </summary>
public class TopPlane : UIBase
{
    // In a level Escape takes the way home, the same as the bar's home button (off while a level is being decided).
    public override KeyButtons Keys => new(Back: homeBtn);

    public const float SkipButtonDelay = 30f;
    public const float GiftHiddenTime = 30f;
    public const float GiftShownTime = 20f;
    public const float SkipReenableDelay = 0.5f;
    public const string LevelPlaceholder = "Level 01";
    public const string TipPlaceholder = "提示内容部分------>";

    public Text? levelText;
    public Text? tipText;
    public Button? restBtn;
    public Button? homeBtn;
    public Button? selectLevelBtn;
    public Button? keyBtn;
    /// <summary>The key button's animation, looked up at initialisation.</summary>
    public AttentionPulse? keyAnim;
    public Button? videoNextBtn;
    public Button? giftBtn;
    public TimerHandle? _gitWaitTimer;
    public bool _isPick;
    public bool _isShowTips;
    public TimerHandle? _waitShowVideBtnTimer;
    public CanvasGroup? group;

    private CallBack<int>? _onGameFish;
    private bool _wired;

    public static TopPlane? Find() => UIManager.HasInstance ? UIManager.Instance.topPlane as TopPlane : null;

    public override void Initialized()
    {
        if (levelText is not null) levelText.text = LevelPlaceholder;
        if (tipText is not null) tipText.text = TipPlaceholder;
        if (!_wired)
        {
            _wired = true;
            restBtn?.onClick.AddListener(OnClikcRestBtn, this);
            homeBtn?.onClick.AddListener(OnClickHomeBtn, this);
            keyBtn?.onClick.AddListener(OnKeyBtnClick, this);
            selectLevelBtn?.onClick.AddListener(OnClickSelectLevelBtn, this);
            videoNextBtn?.onClick.AddListener(OnVideBtnClick, this);
            giftBtn?.onClick.AddListener(OnClickGiftBtn, this);
        }
        _state = UIState.Init;
        keyAnim = keyBtn?.GetComponent<AttentionPulse>();
        if (_onGameFish is null)
        {
            _onGameFish = OnGameFish;
            EventCenter.AddListener(EventType.GameFish, _onGameFish);
        }
    }

    public override void OnStartDestroy()
    {
        if (_onGameFish is null) return;
        PanelEvents.Remove(EventType.GameFish, _onGameFish);
        _onGameFish = null;
    }

    public override void Open()
    {
        bool wasOpen = _state == UIState.Open;
        base.Open();
        if (!wasOpen) PanelPop.Play(group, null);
        int level = Data.GetCurLevel;
        if (keyAnim is not null) keyAnim.enabled = Data.GetKeyNum > 0 && !Data.IsTipsUnLock(level);
    }

    public override void UpdateInfo()
    {
        if (levelText is not null) levelText.text = "Level " + Data.GetCurLevel.ToString(CultureInfo.InvariantCulture);
        if (tipText is not null) tipText.text = PanelLinks.CurrentLevelText(LevelTextType.Title);
        base.UpdateInfo();
    }

    public virtual void SetKeyButton(bool _isShow) => keyBtn?.gameObject.SetActive(_isShow);

    public void OnGameFish(int status)
    {
        switch (status)
        {
            case 1:
                SetBtn(true);
                HideVideBtn();
                InitGiftBtn();
                break;
            case 0:
                SetBtn(false);
                break;
        }
    }

    public void SetBtn(bool isOpen)
    {
        if (restBtn is not null) restBtn.interactable = isOpen;
        if (homeBtn is not null) homeBtn.interactable = isOpen;
        if (keyBtn is not null) keyBtn.interactable = isOpen;
        if (selectLevelBtn is not null) selectLevelBtn.interactable = isOpen;
        if (videoNextBtn is not null) videoNextBtn.interactable = isOpen;
        if (giftBtn is not null) giftBtn.interactable = isOpen;
    }

    /// <summary>An interstitial, then the callback (at once when none is ready).</summary>
    public void Show(CallBack callBack)
    {
        GameLog.Info("插屏");
        PanelLinks.ShowInterstitial(callBack);
    }

    /// <summary>
    /// Whether the running level's outcome is decided and still playing out: its buttons are off then, and a press
    /// that still arrives (in the frame of the deciding move, or by another way than the pointer) must not act on
    /// it either. Once the level-passed panel has taken over, the level is the panel's business.
    /// </summary>
    public static bool LevelDecided =>
        LevelManager.HasInstance && LevelManager.Instance.curLevelItem is { IsAlive: true } level && level.IsDecided && !level._winCounted;

    /// <summary>
    /// A panel is up, or still opening or closing: a bar button must not open a second one behind or over it (the
    /// dimmer stops the pointer; this also holds for presses that come another way).
    /// </summary>
    public static bool PanelUp
    {
        get
        {
            if (!UIManager.HasInstance) return false;
            var ui = UIManager.Instance;
            return Up(ui.tipsPlane) || Up(ui.skippedLevelPanel) || Up(ui.giftGetPanel) || Up(ui.levelSelectPanel)
                || Up(ui.passPlane) || Up(ui.specialLevel) || Up(ui.startPlane) || Up(ui.dailPanel);
        }
    }

    private static bool Up(UIBase? panel) => panel is not null && panel.IsAlive && panel.gameObject.activeInHierarchy;

    public void OnClikcRestBtn()
    {
        if (LevelDecided) return;
        Haptics.Pulse(HapticKind.LightImpact);
        Show(() => EventCenter.Broadcast(EventType.RestLevel));
    }

    public void OnClickHomeBtn()
    {
        if (LevelDecided) return;
        Haptics.Pulse(HapticKind.LightImpact);
        UIManager.Instance.startPlane?.Open();
        EventCenter.Broadcast(EventType.ClearLevel);
    }

    public void OnClickSelectLevelBtn()
    {
        if (LevelDecided || PanelUp) return;
        var select = UIManager.Instance.levelSelectPanel;
        if (select is null)
        {
            // Pausing with nothing to open would freeze the level.
            GameLog.Warn("top bar: there is no level select to open");
            return;
        }
        GameState.GamePause();
        Show(() =>
        {
            select.Open();
            PanelLinks.SetLevelSelectBack?.Invoke(select, GameState.GameStart);
        });
    }

    public void OnKeyBtnClick()
    {
        GameLog.Info("tap -- keyBtn");
        if (LevelDecided || PanelUp) return;
        int level = Data.GetCurLevel;
        if (Data.IsTipsUnLock(level))
        {
            GameLog.Info("已经解锁");
            ShowTips();
            return;
        }
        if (Data.GetKeyNum <= 0)
        {
            // A video shows the hint this once; nothing is unlocked or granted.
            PanelLinks.ShowReward(ok => { if (ok) ShowTips(); });
            return;
        }
        Data.UpdateKeyNum(-1);
        Data.UnLockTip(level);
        EventCenter.Broadcast(EventType.UpdateCoin);
        ShowTips();
        if (keyAnim is not null) keyAnim.enabled = false;
    }

    public void ShowTips()
    {
        UIManager.Instance.tipsPlane?.Open();
        ShowVideBtn();
    }

    public void ShowVideBtn()
    {
        if (_isShowTips) return;
        _isShowTips = true;
        _waitShowVideBtnTimer = After(SkipButtonDelay, () => SetShown(videoNextBtn, true));
    }

    public void HideVideBtn()
    {
        _isShowTips = false;
        _waitShowVideBtnTimer?.Cancel();
        _waitShowVideBtnTimer = null;
        SetShown(videoNextBtn, false);
    }

    public void OnVideBtnClick()
    {
        if (LevelDecided || PanelUp) return;
        if (videoNextBtn is not null) videoNextBtn.interactable = false;
        UIManager.Instance.skippedLevelPanel?.Open();
        After(SkipReenableDelay, () =>
        {
            // Not back on for a level decided meanwhile.
            if (videoNextBtn is not null && !LevelDecided) videoNextBtn.interactable = true;
        });
    }

    public void InitGiftBtn()
    {
        _isPick = false;
        SetShown(giftBtn, false);
        ShowGiftBtn();
    }

    public void ShowGiftBtn()
    {
        _gitWaitTimer?.Cancel();
        if (IsShown(giftBtn))
        {
            _gitWaitTimer = After(GiftShownTime, () =>
            {
                SetShown(giftBtn, false);
                ShowGiftBtn();
            });
        }
        else
        {
            _gitWaitTimer = After(GiftHiddenTime, () =>
            {
                if (_isPick) return;
                SetShown(giftBtn, true);
                ShowGiftBtn();
            });
        }
    }

    public void OnClickGiftBtn()
    {
        if (LevelDecided || PanelUp) return;
        if (UIManager.Instance.giftGetPanel is not GiftGetPanel gift)
        {
            GameLog.Warn("top bar: there is no gift panel to open");
            return;
        }
        gift.resultAction = taken =>
        {
            _isPick = taken;
            SetShown(giftBtn, false);
        };
        gift.Open();
    }

    public bool IsSkipButtonShown => IsShown(videoNextBtn);
    public bool IsGiftButtonShown => IsShown(giftBtn);

    private static bool IsShown(Button? b) => b is not null && b.gameObject.activeSelf;

    private static void SetShown(Button? b, bool show)
    {
        if (b is null) return;
        bool was = b.gameObject.activeSelf;
        b.gameObject.SetActive(show);
        if (show && !was)
        {
            // A small pop says something new has appeared.
            var t = b.transform;
            t.localScale = new Vector3(0.3f, 0.3f, 1f);
            t.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        }
    }
}
