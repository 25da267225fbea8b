/*
 * Opens a swipe area during play and answers a swipe by tweening the view to the target's x in
 * half a second. Initialized keeps the slider closed until Play.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A swipe slides the view across to the target once; the level has no outcome.</summary>
public class LevelTest6 : LevelItem
{
    public SliderObject? slider;
    public Transform? Tager;
    public Transform? view;

    public override void Initialized()
    {
        base.Initialized();
        if (slider is null) return;
        slider.isOpen = false;
        slider.call.AddListener(OnSlider, this);
    }

    public override void Play()
    {
        base.Play();
        if (slider is not null) slider.isOpen = true;
    }

    private void OnSlider()
    {
        // Closed before the tween starts, so a further swipe cannot restart it.
        if (slider is not null) slider.isOpen = false;
        if (view is null || Tager is null) return;
        view.TweenMoveX(Tager.position.X, 0.5f);
    }
}
