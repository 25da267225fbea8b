/*
 * Runs a level won by rubbing away a cover. Initialized holds the boy and the dog still and shows
 * the waiting girl; Play opens the eraser with Cleared as its callback. When Cleared runs for this
 * cover and DecideWin accepts, the friends start moving, the girls are swapped and the win
 * sequence begins.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Rub the ice away and the boy and his puppy, frozen inside it, come alive.</summary>
public class LevelB20 : LevelItem
{
    public Animator? boyAnimator;
    public Animator? dogAnimator;
    public Animator? girl;
    public Animator? girlWin;
    public ErasureBaffle? erasureBaffle;
    /// <summary>The meltwater left where the block stood.</summary>
    public SceneObject? puddle;

    public override void Initialized()
    {
        base.Initialized();
        girlWin?.gameObject.SetActive(false);
        girl?.gameObject.SetActive(true);
        if (boyAnimator is not null) boyAnimator.enabled = false;
        if (dogAnimator is not null) dogAnimator.enabled = false;
    }

    public override void Play()
    {
        base.Play();
        erasureBaffle?.OpenEraser(Cleared);
    }

    private void Cleared(ErasureBaffle cover)
    {
        if (!ReferenceEquals(cover, erasureBaffle)) return;
        // DecideWin comes before any change to the scene, so if it refuses, the friends stay
        // frozen and the waiting girl stays in view.
        if (!DecideWin()) return;
        if (boyAnimator is not null) boyAnimator.enabled = true;
        if (dogAnimator is not null) dogAnimator.enabled = true;
        girl?.gameObject.SetActive(false);
        girlWin?.gameObject.SetActive(true);
        puddle?.SetActive(true);
        this.WinSequence(new Vector3(0, -2, 0), 1.5f, 1.2f);
    }
}
