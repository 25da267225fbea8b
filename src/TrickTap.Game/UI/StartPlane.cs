using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.UI;

/// <summary>The start screen: play, level select, daily sign-in, settings (the vibration switch) and the shop.</summary>
public class StartPlane : UIBase
{
    public static readonly Vector2 VibShown = new(75, -200), VibHidden = new(75, -90);
    public static readonly Vector2 VibShowTo = new(75, -180), VibHideTo = new(75, -75);
    public const float VibTime = 0.5f;

    public Button? setBtn;
    public Button? playBtn;
    public Button? selectBtn;
    /// <summary>The vibration switch: its image and button sit on this node.</summary>
    public UIRect? vibBtnTran;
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
        if (!wasOpen) PanelPop.Play(group, null);
        bool countDown = waitTimePanel is not null && waitTimePanel.Show();
        if (signAnim is not null) signAnim.enabled = !countDown;

        if (vibBtnTran is null) return;
        var img = VibImage;
        if (_isShowVibBtn)
        {
            vibBtnTran.gameObject.SetActive(true);
            if (img is not null) img.color = Color.white;
            vibBtnTran.anchoredPosition = VibShown;
        }
        else
        {
            vibBtnTran.gameObject.SetActive(false);
            if (img is not null) img.color = Color.white with { a = 0 };
            vibBtnTran.anchoredPosition = VibHidden;
        }
    }

    private Image? VibImage => vibBtnTran?.GetComponent<Image>();
    private Button? VibButton => vibBtnTran?.GetComponent<Button>();

    public void OnClickSetBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        if (vibBtnTran is null) return;
        var node = vibBtnTran;
        var img = VibImage;
        var btn = VibButton;
        if (_isShowVibBtn)
        {
            _isShowVibBtn = false;
            node.gameObject.KillTweens();
            if (btn is not null) btn.interactable = false;
            MoveTo(node, VibHideTo);
            if (img is not null)
                Tween.To(img, () => img.color, c => img.color = c, Color.white with { a = 0 }, VibTime)
                    .OnComplete(() => node.gameObject.SetActive(false));
            else node.gameObject.SetActive(false);
        }
        else
        {
            _isShowVibBtn = true;
            // A hide still under way would switch the node off at its end, under the shown switch.
            node.gameObject.KillTweens();
            node.gameObject.SetActive(true);
            MoveTo(node, VibShowTo);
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
        if (Data.GetCurLevel < Data.GetUnLookLevel) Data.SelectLevel(Data.GetUnLookLevel);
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
        if (select is null)
        {
            GameLog.Warn("start screen: there is no level select to open");
            return;
        }
        select.Open();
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
