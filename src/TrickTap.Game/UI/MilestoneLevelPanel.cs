using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.UI;

/// <summary>
/// The milestone panel before every tenth level: the milestone's picture; the level is played after a rewarded
/// video, and after three failed videos the player may skip it.
/// </summary>
public class SpecialLevelPanel : UIBase
{
    public override KeyButtons Keys => new(Back: homeBtn, Default: okBtn);

    public const float OpenTime = 0.5f;
    public const int FailuresBeforeNoThanks = 3;

    public Button? homeBtn;
    public Button? okBtn;
    /// <summary>The no-thanks button, hidden at first.</summary>
    public Button? noBtn;
    public Image? imageView;
    /// <summary>Failed video attempts since the panel opened.</summary>
    public int count;
    /// <summary>What grows in; the dimmer behind it covers the screen from the first frame.</summary>
    public Transform? box;

    private bool _wired;

    public override void Initialized()
    {
        base.Initialized();
        if (_wired) return;
        _wired = true;
        homeBtn?.onClick.AddListener(OnClickHomeBtn, this);
        okBtn?.onClick.AddListener(OnClickOkBtn, this);
        noBtn?.onClick.AddListener(OnClickNoBtn, this);
    }

    /// <summary>Opens the panel for milestone <paramref name="level"/> with its picture.</summary>
    public void ShowFor(int level)
    {
        SetShowView(SpriteMananger.Instance.GetSpriteByIndex(level / 10 - 1));
        Open();
    }

    public void SetShowView(Sprite? sprite)
    {
        if (imageView is null) return;
        imageView.sprite = sprite;
        // Without a picture the frame shows empty rather than as a blank white card.
        imageView.enabled = sprite is not null;
    }

    public override void Open()
    {
        base.Open();
        SetInteractable(homeBtn, false);
        SetInteractable(okBtn, false);
        SetInteractable(noBtn, false);
        noBtn?.gameObject.SetActive(false);
        var pop = box ?? transform;
        Tweens.Kill(pop);
        pop.localScale = new Vector3(0, 0, 1);
        pop.TweenScale(Vector3.One, OpenTime).OnComplete(() =>
        {
            SetInteractable(homeBtn, true);
            SetInteractable(okBtn, true);
        });
        count = 0;
    }

    public void OnClickOkBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        SetInteractable(okBtn, false);
        PanelLinks.ShowReward(ok =>
        {
            if (ok)
            {
                Load();
                return;
            }
            SetInteractable(okBtn, true);
            count += 1;
            ShowNoThanks();
        });
    }

    public void ShowNoThanks()
    {
        if (noBtn is null || noBtn.gameObject.activeSelf || count < FailuresBeforeNoThanks) return;
        noBtn.gameObject.SetActive(true);
        noBtn.interactable = true;
    }

    public void OnClickNoBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        Data.UpLevel();
        Load();
    }

    /// <summary>
    /// Loads the current level. Opened from the start screen there is no top bar yet: without it the level would have
    /// no question and no way home.
    /// </summary>
    private void Load()
    {
        LevelManager.Instance.RestLevel();
        if (UIManager.HasInstance && UIManager.Instance.topPlane is { } top)
        {
            if (!top.gameObject.activeSelf) top.Open();
            top.UpdateInfo();
        }
        Close();
    }

    public void OnClickHomeBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        UIManager.Instance.startPlane?.Open();
        Close();
    }

    private static void SetInteractable(Button? b, bool on)
    {
        if (b is not null) b.interactable = on;
    }
}
