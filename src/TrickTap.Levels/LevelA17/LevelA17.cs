/*
 * Turns the erasing of a cover into a win. Play readies the cover and then lets touches paint;
 * when the cover reports itself erased, ClearAll settles the outcome, stops the painting and drops
 * the rubbish, and the landing starts the ending.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Rub away the cover; then the rubbish drops and the woman is saved.</summary>
public class LevelA17 : LevelItem
{
    public TouchPainter? eraserInput;
    public ErasureBaffle? erasureBaffle;
    public SceneObject? rubbish;
    public SceneObject? target;
    public Animator? girlAnimator;

    public override void Initialized()
    {
        base.Initialized();
        if (eraserInput is not null) eraserInput.enabled = false;
        erasureBaffle?.erasureEvent.AddListener(ClearAll, this);
    }

    public override void Play()
    {
        base.Play();
        erasureBaffle?.Init();
        if (eraserInput is not null) eraserInput.enabled = true;
    }

    private void ClearAll(ErasureBaffle baffle)
    {
        if (!ReferenceEquals(baffle, erasureBaffle)) return;
        // The win is decided before the drop starts, so the outcome does not hang on the
        // half-second tween.
        DecideWin();
        if (eraserInput is not null) eraserInput.enabled = false;
        if (rubbish is null || target is null) return;
        // Only Y is tweened, so the rubbish falls straight down and keeps its own X.
        rubbish.transform.TweenMoveY(target.transform.position.Y, 0.5f).OnComplete(() =>
        {
            girlAnimator?.Play("level17A_woman_Save");
            ShowRightImg(1f, Vector3.Zero, () => Right(2f));
        });
    }
}
