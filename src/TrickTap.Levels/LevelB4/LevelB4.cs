/*
 * Runs a four-card question and plays out its answer. Play opens the cards, and a tap ends in
 * OnClickWrong, which starts the fail sequence, or OnClickRight, which passes through DecideWin,
 * ShowRightImg and Shot before Right. Shot times the bird reactions against the cannon clip built
 * in LevelB4Template, so the delays here and the keys there must change together.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Answer how many birds are left: the right answer pops one (it falls dizzy) and the others fly off.</summary>
public class LevelB4 : LevelItem
{
    public ButtonObjectGroup? buttonObjectGroup;
    public Animator? blueBridAnimator, yellowBridAnimator;
    public Animator? blueBridAnimatorFly, yellowBridAnimatorFly;
    public SceneObject? blueFlyOutPoint, yellowFlyOutPoint;
    public SceneObject? dieDownOutPoint;
    public Animator? dieBridAnimator;
    public Animator? shootAnimator;

    public override void Initialized()
    {
        base.Initialized();
        if (buttonObjectGroup is not null)
        {
            buttonObjectGroup.Initialized();
            buttonObjectGroup.wrongDo.AddListener(OnClickWrong, this);
            buttonObjectGroup.rightDo.AddListener(OnClickRight, this);
        }
        // The flying copies stay hidden until FlyOff swaps them for the perched birds.
        blueBridAnimatorFly?.gameObject.SetActive(false);
        yellowBridAnimatorFly?.gameObject.SetActive(false);
    }

    public override void Play()
    {
        base.Play();
        buttonObjectGroup?.Open();
    }

    /// <summary>Where the player tapped, in the world.</summary>
    private static Vector3 Pointer()
    {
        // The UI camera is preferred, then the main camera; with neither, the feedback falls back
        // to the world origin.
        var cam = (InputManager.HasInstance ? InputManager.Instance.uiCamera : null) ?? Camera.main;
        if (cam is null) return Vector3.Zero;
        var w = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
        return new Vector3(w.X, w.Y, 0);
    }

    private void OnClickRight()
    {
        // The position is taken at the tap, because the feedback that uses it comes later.
        var p = Pointer();
        buttonObjectGroup?.Close();
        if (!DecideWin()) return;
        ShowRightImg(0.2f, p, () => Shot(() => Right(2f)));
    }

    private void OnClickWrong()
    {
        var p = Pointer();
        buttonObjectGroup?.Close();
        this.FailSequence(p, 0.2f, 2f);
    }

    /// <summary>The cork pops out and bonks the middle bird; the other two take fright and fly off.</summary>
    private void Shot(Action ended)
    {
        shootAnimator?.Play("shouqiangAnimation");
        // The cork's key reaches the bird at 0.8 s, so the hit and the fright start on that
        // moment.
        After(0.8f, () =>
        {
            dieBridAnimator?.Play("die");
            FlyOff(blueBridAnimator, blueBridAnimatorFly, blueFlyOutPoint);
            FlyOff(yellowBridAnimator, yellowBridAnimatorFly, yellowFlyOutPoint);
            After(0.4f, () =>
            {
                var bird = dieBridAnimator?.transform;
                // The callback must still run when there is no bird or landing point, or Right
                // would never be reached.
                if (bird is null || dieDownOutPoint is null) { ended(); return; }
                bird.TweenRotate(new Vector3(0, 0, 180), 0.4f);
                LevelHelpers.FadeOut(bird, 0.8f);
                // The move reports the end; the turn finishes earlier, at 0.4 s, and the fade
                // takes the same 0.8 s as the move.
                bird.TweenMove(dieDownOutPoint.transform.position, 0.8f).OnComplete(ended);
            });
        });
    }

    private static void FlyOff(Animator? perched, Animator? flying, SceneObject? to)
    {
        perched?.gameObject.SetActive(false);
        if (flying is null) return;
        flying.gameObject.SetActive(true);
        LevelHelpers.FadeOut(flying.transform, 0.8f);
        // With no exit point the bird fades where it is.
        if (to is not null) flying.transform.TweenMove(to.transform.position, 0.8f);
    }
}
