/*
 * Makes a level out of two steps that must happen in order, a swipe and then a tap. Initialized
 * attaches both handlers with both inputs shut, and Play opens only the swipe. OnSlider then
 * slides the view and unlocks the object, whose tap OnClick turns into the ending.
 */
using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Swipe the view along, then tap what it brings into sight; before the swipe that object is locked.</summary>
public class LevelA14 : LevelItem
{
    public ClickObject? clickObject;
    public SliderObject? sliderObject;
    public Transform? target;
    public Transform? viewTran;

    public override void Initialized()
    {
        base.Initialized();
        if (clickObject is not null)
        {
            clickObject.interactable = false;
            clickObject.m_OnClick.AddListener(OnClick, this);
        }
        if (sliderObject is not null)
        {
            sliderObject.isOpen = false;
            sliderObject.call.AddListener(OnSlider, this);
        }
    }

    public override void Play()
    {
        base.Play();
        if (sliderObject is not null) sliderObject.isOpen = true;
    }

    private void OnSlider()
    {
        if (sliderObject is not null) sliderObject.isOpen = false;
        if (viewTran is null || target is null) return;
        // The unlock waits for the tween to complete, so the object stays locked through the
        // half-second slide; only X changes.
        viewTran.TweenMoveX(target.position.X, 0.5f).OnComplete(() =>
        {
            if (clickObject is not null) clickObject.interactable = true;
        });
    }

    private void OnClick(PickObject pick)
    {
        // DecideWin is tested last, so other pick events never reach it and leave the outcome
        // undecided.
        if (pick.pickEventType != PickEventType.mouseUpAsButton || !DecideWin()) return;
        ShowRightImg(0.2f, Vector3.Zero, () => Right(2f));
    }
}
