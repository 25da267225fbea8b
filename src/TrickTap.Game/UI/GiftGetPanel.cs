using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

/// <summary>The gift panel: one key for a rewarded video; the no button appears 3 s after the panel has opened.</summary>
public class GiftGetPanel : UIBase
{
    // The no button appears late on purpose; until then Escape has nothing to press either.
    public override KeyButtons Keys => new(Back: noBtn, Default: okBtn);

    public const float ScaleTime = 0.5f;
    public const float NoButtonDelay = 3f;
    public const float GrantDelay = 1.2f;

    public Button? okBtn;
    public Button? noBtn;
    public Image? key;
    public Image? gift;
    /// <summary>Nominal keys per gift; the grant itself is always one key.</summary>
    public int getKeyNum = 1;
    /// <summary>Told true when a gift was taken, false when declined; set by the opener.</summary>
    public Action<bool>? resultAction;
    public TimerHandle? _showNoBtnTimer;
    /// <summary>What grows and shrinks; the dimmer behind it covers the screen from the first frame.</summary>
    public Transform? box;

    private bool _wired;
    private Transform Pop => box ?? transform;

    public override void Initialized()
    {
        base.Initialized();
        if (_wired) return;
        _wired = true;
        okBtn?.onClick.AddListener(OnClickOkBtn, this);
        noBtn?.onClick.AddListener(OnClickNoBtn, this);
    }

    public override void Open()
    {
        GameState.GamePause();
        var pop = Pop;
        Tweens.Kill(pop);
        pop.localScale = new Vector3(0, 0, 1);
        SetInteractable(okBtn, false);
        SetInteractable(noBtn, false);
        noBtn?.gameObject.SetActive(false);
        key?.gameObject.SetActive(false);
        gift?.gameObject.SetActive(true);
        base.Open();
        pop.TweenScale(Vector3.One, ScaleTime).OnComplete(() =>
        {
            SetInteractable(okBtn, true);
            _showNoBtnTimer?.Cancel();
            _showNoBtnTimer = After(NoButtonDelay, () =>
            {
                noBtn?.gameObject.SetActive(true);
                SetInteractable(noBtn, true);
            });
        });
    }

    public void OnClickOkBtn()
    {
        SetInteractable(okBtn, false);
        PanelLinks.ShowReward(ok =>
        {
            if (ok) VideoReward();
            // No video (the player has been told) or one closed early: open stays there for another try.
            else if (_state == UIState.Open) SetInteractable(okBtn, true);
        });
    }

    public void VideoReward()
    {
        if (key is not null && gift is not null) key.rectTransform.anchoredPosition = gift.rectTransform.anchoredPosition;
        key?.gameObject.SetActive(true);
        gift?.gameObject.SetActive(false);
        // The gift is taken: declining it now would tell the top bar the opposite.
        _showNoBtnTimer?.Cancel();
        SetInteractable(noBtn, false);
        After(GrantDelay, () =>
        {
            Data.UpdateKeyNum(1);
            EventCenter.Broadcast(EventType.UpdateCoin);
            resultAction?.Invoke(true);
            Close();
        });
    }

    public void OnClickNoBtn()
    {
        resultAction?.Invoke(false);
        Close();
    }

    public override void Close()
    {
        _showNoBtnTimer?.Cancel();
        SetInteractable(okBtn, false);
        SetInteractable(noBtn, false);
        var pop = Pop;
        Tweens.Kill(pop);
        pop.TweenScale(new Vector3(0, 0, 1), ScaleTime).OnComplete(() =>
        {
            GameState.GameStart();
            base.Close();
        });
    }

    private static void SetInteractable(Button? b, bool on)
    {
        if (b is not null) b.interactable = on;
    }
}
