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
        // The win is decided: the next level opens now, not after the advert, so that leaving meanwhile (closing
        // the game under the advert) cannot take it back. The call after the advert then changes nothing.
        Data.UpUnLookLevel(Data.GetCurLevel + 1);
        LevelManager.ExpectSoon(Data.GetCurLevel + 1);
        PlayVideo(AfterVideo);
        PanelLinks.ShowBanner(false);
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

    public void OnClickNextBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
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
