using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.UI;

/// <summary>
/// The start screen: play, level select, daily sign-in, settings (the vibration switch, and the music and sound
/// switch beside it) and the shop.
/// </summary>
public class StartPlane : UIBase
{
    // Escape only folds the settings away; there is nothing further back to go.
    public override KeyButtons Keys => new(Back: _isShowVibBtn ? setBtn : null, Default: playBtn);

    /// <summary>
    /// The Shown and Hidden points are where Place puts the node at once on opening; the ShowTo and
    /// HideTo points below are where Slide ends.
    /// </summary>
    public static readonly Vector2 VibShown = new(75, -200), VibHidden = new(75, -90);
    public static readonly Vector2 VibShowTo = new(75, -180), VibHideTo = new(75, -75);
    public const float VibTime = 0.5f;
    // The sound switch slides out with the vibration switch and comes to rest beside it, clear of the logo below.
    public static readonly Vector2 SoundShown = new(185, -200), SoundHidden = new(75, -90);
    public static readonly Vector2 SoundShowTo = new(185, -180), SoundHideTo = new(75, -75);

    public Button? setBtn;
    public Button? playBtn;
    public Button? selectBtn;
    /// <summary>The vibration switch: its image and button sit on this node.</summary>
    public UIRect? vibBtnTran;
    /// <summary>The music and sound switch: its image and button sit on this node.</summary>
    public UIRect? soundBtnTran;
    public WaitTimePanel? waitTimePanel;
    public Button? signBtn;
    /// <summary>The sign button's attention animation.</summary>
    public AttentionPulse? signAnim;
    public Button? shopBtn;
    public bool _isShowVibBtn;
    public CanvasGroup? group;

    private bool _wired;

    public override void Initialized()
    {
        if (!_wired)
        {
            _wired = true;
            setBtn?.onClick.AddListener(OnClickSetBtn, this);
            playBtn?.onClick.AddListener(OnClickPlayBtn, this);
            selectBtn?.onClick.AddListener(OnClickSelectBtn, this);
            signBtn?.onClick.AddListener(OnSignBtnClick, this);
            shopBtn?.onClick.AddListener(OnShopBtnClick, this);
        }
        base.Initialized();
    }

    public override void Open()
    {
        bool wasOpen = _state == UIState.Open;
        base.Open();
        if (!wasOpen)
        {
            PanelPop.Play(group, null);
            // The level Play opens: the current one, or the unlocked one when the current is behind it.
            LevelManager.ExpectSoon(Math.Max(Data.GetCurLevel, Data.GetUnLookLevel));
            SaveNotice.ShowIfPending();
        }
        bool countDown = waitTimePanel is not null && waitTimePanel.Show();
        if (signAnim is not null) signAnim.enabled = !countDown;

        Place(vibBtnTran, _isShowVibBtn ? VibShown : VibHidden);
        Place(soundBtnTran, _isShowVibBtn ? SoundShown : SoundHidden);
    }

    private void Place(UIRect? node, Vector2 at)
    {
        if (node is null) return;
        var img = node.GetComponent<Image>();
        node.gameObject.SetActive(_isShowVibBtn);
        // A hidden node is left fully transparent, which gives the next Slide an alpha of 0 to
        // fade in from.
        if (img is not null) img.color = _isShowVibBtn ? Color.white : Color.white with { a = 0 };
        node.anchoredPosition = at;
    }

    public void OnClickSetBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        if (vibBtnTran is null && soundBtnTran is null) return;
        // Flipped before the Slide calls, because Slide reads the flag to choose between showing
        // and hiding.
        _isShowVibBtn = !_isShowVibBtn;
        Slide(vibBtnTran, _isShowVibBtn ? VibShowTo : VibHideTo);
        Slide(soundBtnTran, _isShowVibBtn ? SoundShowTo : SoundHideTo);
    }

    private void Slide(UIRect? node, Vector2 to)
    {
        if (node is null) return;
        var img = node.GetComponent<Image>();
        var btn = node.GetComponent<Button>();
        if (!_isShowVibBtn)
        {
            node.gameObject.KillTweens();
            // Off as soon as the hide begins, so a press on the fading switch does nothing; the
            // node itself is deactivated only when the fade ends, or at once if it has no image to
            // fade.
            if (btn is not null) btn.interactable = false;
            MoveTo(node, to);
            if (img is not null)
                Tween.To(img, () => img.color, c => img.color = c, Color.white with { a = 0 }, VibTime)
                    .OnComplete(() => node.gameObject.SetActive(false));
            else node.gameObject.SetActive(false);
        }
        else
        {
            // A hide still under way would switch the node off at its end, under the shown switch.
            node.gameObject.KillTweens();
            node.gameObject.SetActive(true);
            MoveTo(node, to);
            // The button takes presses again only after the 0.5 s fade in; without an image there
            // is nothing to wait for.
            if (img is not null)
                Tween.To(img, () => img.color, c => img.color = c, Color.white, VibTime)
                    .OnComplete(() => { if (btn is not null) btn.interactable = true; });
            else if (btn is not null) btn.interactable = true;
        }
    }

    private static void MoveTo(UIRect node, Vector2 to) =>
        Tween.To(node, () => node.anchoredPosition, p => node.anchoredPosition = p, to, VibTime);

    public void OnClickPlayBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        // Play goes on at the unlocked level, but never past a milestone not yet played: it is opened the way a
        // milestone always is, behind its video.
        int cur = Data.GetCurLevel;
        bool waitingMilestone = Data.IsMilestone(cur) && !Data.IsMilestonePlayed(cur);
        if (!waitingMilestone && cur < Data.GetUnLookLevel) Data.SelectLevel(Data.GetUnLookLevel);
        cur = Data.GetCurLevel;
        if (Data.IsMilestone(cur) && !Data.IsMilestonePlayed(cur) && UIManager.Instance.specialLevel is SpecialLevelPanel milestone)
        {
            milestone.ShowFor(cur);
            Close();
            return;
        }
        LevelManager.Instance.RestLevel();
        var ui = UIManager.Instance;
        ui.CloseAll();
        ui.topPlane?.Open();
        Close();
        GameState.GameStart();
    }

    public void OnClickSelectBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        var select = UIManager.Instance.levelSelectPanel;
        // Returns before Close, so the player is not left without a screen when there is nothing
        // to open.
        if (select is null)
        {
            GameLog.Warn("start screen: there is no level select to open");
            return;
        }
        select.Open();
        // Hands over this screen's own Open as the back action, so leaving the level select that
        // way returns here; the top bar passes GameState.GameStart instead.
        PanelLinks.SetLevelSelectBack?.Invoke(select, Open);
        Close();
    }

    public void OnSignBtnClick()
    {
        var daily = UIManager.Instance.dailPanel;
        if (daily is null)
        {
            GameLog.Warn("start screen: there is no daily sign-in panel to open");
            return;
        }
        daily.Open();
        Close();
    }

    public void OnShopBtnClick()
    {
        UIManager.Instance.loadingPlane?.Open();
        Close();
    }
}
