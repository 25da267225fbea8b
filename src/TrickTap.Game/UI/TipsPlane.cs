/*
 * Slides the hint box between hidePoint and showPoint while scaling it from nothing to full size,
 * with the game paused from opening until Close is called. Initialized parks the box at the hidden
 * end, so it must run before the first Open. Open and Close each kill the box's running tweens
 * first, and the button can be pressed only once the box is fully grown.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

/// <summary>The hint panel: a box with the current level's hint slides and grows in from the hint button.</summary>
public class TipsPlane : UIBase
{
    public override KeyButtons Keys => new(Back: button, Default: button);

    public const float SlideTime = 0.4f;

    public Text? tips;
    public Button? button;
    public Transform? box;
    public Transform? showPoint;
    public Transform? hidePoint;

    private bool _wired;

    public override void Initialized()
    {
        _state = UIState.Init;
        if (!_wired)
        {
            _wired = true;
            button?.onClick.AddListener(Close, this);
        }
        if (box is not null && hidePoint is not null)
        {
            // Start pose for the first opening: Open tweens from wherever the box stands.
            box.position = hidePoint.position;
            box.localScale = new Vector3(0, 0, 1);
        }
    }

    public override void Open()
    {
        base.Open();
        GameState.GamePause();
        if (tips is not null) tips.text = PanelLinks.CurrentLevelText(LevelTextType.Tip);
        if (box is null) { SetButton(true); return; }
        // A close still under way must not finish over the new opening.
        Tweens.Kill(box);
        if (showPoint is not null) box.TweenMove(showPoint.position, SlideTime);
        box.TweenScale(Vector3.One, SlideTime).OnComplete(() => SetButton(true));
    }

    public override void Close()
    {
        GameState.GameStart();
        SetButton(false);
        if (box is null) { base.Close(); return; }
        Tweens.Kill(box);
        if (hidePoint is not null) box.TweenMove(hidePoint.position, SlideTime);
        // base.Close waits for the shrink because it deactivates the panel. Until then _state
        // stays Open, so reopening skips base.Open's body and just tweens back.
        box.TweenScale(new Vector3(0, 0, 1), SlideTime).OnComplete(() => base.Close());
    }

    private void SetButton(bool on)
    {
        if (button is not null) button.interactable = on;
    }
}
