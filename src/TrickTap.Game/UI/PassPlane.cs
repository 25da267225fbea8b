using System.Collections;
using System.Globalization;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.UI;

/// <summary>
/// The level-passed panel: an interstitial from level 3 on, then the next level unlocked, a brain number counted up
/// to 138.6, the level's closing remark, and next, home and a key for a video.
/// </summary>
public class PassPlane : UIBase
{
    public override KeyButtons Keys => new(Back: homeBtn, Default: nextBtn);

    public const float BrainNumber = 138.6f;
    /// <summary>Levels after this one show an interstitial before the panel.</summary>
    public const int FreeLevels = 2;

    public Button? homeBtn;
    public Button? nextBtn;
    public Button? getKeyVideoBtn;
    public Text? tipsView;
    public Text? brainText;
    /// <summary>The count in progress, if any.</summary>
    public Routine? _countRoutine;
    public bool _isShow;
    public CanvasGroup? group;
    public Transform? box;

    // After the last level the panel also tells that every level is done: the brain number and the remark give
    // way to the end's picture, its words and the remark again below them, and next reads "play again".
    public UiLabel? titleLabel;
    public UiLabel? nextLabel;
    /// <summary>What the panel shows after any other level: the brain number and the remark.</summary>
    public SceneObject? levelView;
    /// <summary>What it shows after the last one.</summary>
    public SceneObject? endView;
    /// <summary>Says that every level is done, with their number.</summary>
    public Text? endText;
    public Text? endTipsView;

    private CallBack? _onUpdateCoin;
    private bool _wired;

    public override void Initialized()
    {
        if (!_wired)
        {
            _wired = true;
            homeBtn?.onClick.AddListener(OnClickHomeBtn, this);
            nextBtn?.onClick.AddListener(OnClickNextBtn, this);
            getKeyVideoBtn?.onClick.AddListener(OnClickGetKeyVideoBtn, this);
        }
        if (_onUpdateCoin is null)
        {
            _onUpdateCoin = UpdateInfo;
            EventCenter.AddListener(EventType.UpdateCoin, _onUpdateCoin);
        }
        base.Initialized();
    }

    public override void OnStartDestroy()
    {
        if (_onUpdateCoin is null) return;
        PanelEvents.Remove(EventType.UpdateCoin, _onUpdateCoin);
        _onUpdateCoin = null;
    }

    public override void Open()
    {
        bool wasOpen = _state == UIState.Open;
        base.Open();
        if (!wasOpen) PanelPop.Play(group, box);
        string remark = PanelLinks.CurrentLevelText(LevelTextType.CloseTag);
        if (tipsView is not null) tipsView.text = remark;
        GameLog.Info(remark);
        ShowEnd(IsLastLevel, remark);
        // The win is decided: the next level opens now, not after the advert, so that leaving meanwhile (closing
        // the game under the advert) cannot take it back. The call after the advert then changes nothing.
        Data.UpUnLookLevel(Data.GetCurLevel + 1);
        LevelManager.ExpectSoon(IsLastLevel ? 1 : Data.GetCurLevel + 1);
        PlayVideo(AfterVideo);
        PanelLinks.ShowBanner(false);
    }

    /// <summary>The text that tells a game of <paramref name="levels"/> levels is done, in the running language.</summary>
    public static string EndText(int levels) =>
        string.Format(CultureInfo.InvariantCulture, UiText.Get(UiWord.AllDoneText), levels);

    private void ShowEnd(bool end, string remark)
    {
        levelView?.SetActive(!end);
        endView?.SetActive(end);
        if (end)
        {
            if (endText is not null) endText.text = EndText(Data.GetTopLevel);
            if (endTipsView is not null) endTipsView.text = remark;
        }
        SetWord(titleLabel, end ? UiWord.AllDoneTitle : UiWord.WellDone);
        SetWord(nextLabel, end ? UiWord.PlayAgain : UiWord.Next);
    }

    private static void SetWord(UiLabel? label, UiWord word)
    {
        if (label is null) return;
        label.word = word;
        label.Apply();
    }

    private void AfterVideo()
    {
        Data.UpUnLookLevel(Data.GetCurLevel + 1);
        Show(BrainNumber);
        if (getKeyVideoBtn is not null)
        {
            getKeyVideoBtn.gameObject.SetActive(true);
            getKeyVideoBtn.interactable = true;
        }
    }

    public void PlayVideo(CallBack callBack)
    {
        if (Data.GetCurLevel > FreeLevels) PanelLinks.ShowInterstitial(callBack);
        else callBack();
    }

    public void Show(float num)
    {
        if (_countRoutine is not null)
        {
            // An interrupted count counts as ended, so the new one can run.
            _countRoutine.Stop();
            _countRoutine = null;
            _isShow = false;
        }
        if (_isShow || !isActiveAndEnabled) return;
        _countRoutine = StartRoutine(Count(num));
    }

    private IEnumerator Count(float num)
    {
        float value = 0;
        // The frame in which an advert closed has no game time: it counts as an ordinary frame, so the count
        // takes as long after an interstitial as without one (and never runs for ever).
        float frame = Time.deltaTime > 0 ? Time.deltaTime : 1f / Math.Max(1, Application.targetFrameRate);
        float step = Math.Max(1, (int)(num * frame));
        _isShow = true;
        while (value <= num)
        {
            yield return null;
            value += step;
            if (brainText is not null) brainText.text = ((int)value).ToString(CultureInfo.InvariantCulture);
        }
        if (brainText is not null) brainText.text = num.ToString(CultureInfo.InvariantCulture);
        _isShow = false;
        _countRoutine = null;
    }

    protected override void OnDisable()
    {
        // Closing stops the count with the panel; it counts as ended.
        _countRoutine = null;
        _isShow = false;
    }

    public void OnClickRestBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        LevelManager.Instance.RestLevel();
        Close();
    }

    public override void Close()
    {
        base.Close();
        UIManager.Instance.topPlane?.UpdateInfo();
        PanelLinks.ShowBanner(true);
    }

    public void OnClickGetKeyVideoBtn()
    {
        var btn = getKeyVideoBtn;
        if (btn is not null) btn.interactable = false;
        PanelLinks.ShowReward(ok =>
        {
            if (!ok)
            {
                // No video (the player has been told) or one closed early: the offer stays for another try.
                if (btn is not null && btn.IsAlive && _state == UIState.Open) btn.interactable = true;
                return;
            }
            Data.UpdateKeyNum(1);
            EventCenter.Broadcast(EventType.UpdateCoin);
            btn?.gameObject.SetActive(false);
        });
    }

    public void OnClickHomeBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        UIManager.Instance.startPlane?.Open();
        Close();
    }

    /// <summary>The level just passed is the last of the list.</summary>
    private static bool IsLastLevel => Data.GetCurLevel >= Data.GetTopLevel;

    public void OnClickNextBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        // After the last level this wraps to level 1, which is played next: nothing unlocked or earned is undone.
        Data.UpLevel();
        int level = Data.GetCurLevel;
        if (level % 10 != 0)
        {
            LevelManager.Instance.RestLevel();
        }
        else
        {
            Data.UpUnLookLevel(level + 1);
            var special = UIManager.Instance.specialLevel;
            if (special is SpecialLevelPanel panel) panel.ShowFor(level);
            else special?.Open();
        }
        Close();
    }
}
