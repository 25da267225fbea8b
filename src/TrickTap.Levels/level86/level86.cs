/*
 * Turns one swipe into the whole solution: the slider opens in Play, and its call closes it,
 * decides the win, slides the scenery and walks the girl to her place.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A swipe slides the scenery into place and she walks to her target.</summary>
public class level86 : LevelItem
{
    public SliderObject? sliderobject;
    public Transform? view;
    public Transform? target;
    public SceneObject? Girl;
    public Transform? position_girl;

    public override void Initialized()
    {
        base.Initialized();
        if (sliderobject is null) return;
        sliderobject.isOpen = false;
        sliderobject.call.AddListener(Slider, this);
    }

    public override void Play()
    {
        base.Play();
        if (sliderobject is not null) sliderobject.isOpen = true;
    }

    private void Slider()
    {
        // Closed first, so a further swipe cannot start the moves again.
        if (sliderobject is not null) sliderobject.isOpen = false;
        DecideWin();
        if (view is not null && target is not null) view.TweenMoveX(target.position.X, 0.5f);
        if (Girl is null || position_girl is null) return;
        // The walk starts together with the slide but takes twice as long, so the scenery is in
        // place halfway through and the ending waits for the walk.
        Girl.transform.TweenMove(position_girl.position, 1f).OnComplete(() => this.SuccessEnding(0.8f, 0.8f, 0.8f));
    }
}
