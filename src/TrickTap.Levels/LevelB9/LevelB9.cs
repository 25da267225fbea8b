/*
 * Runs a crane level in which two buttons move a hook and the skirt pieces one step at a time.
 * Step adds the direction to buoy, asks for a win at -2 or a loss at 3, starts the tweens and ends
 * in StepEnded, which reopens the buttons or plays the ending. Buttons stay shut while a step
 * runs, so buoy and the hook's height agree when the next press comes.
 */
using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// The crane's hook has her skirt: each press moves it a step. Two steps down bring it back onto her; three up and
/// the hook carries it off.
/// </summary>
public class LevelB9 : LevelItem
{
    public ClickObject? clickUpBtn;
    public ClickObject? clickDownBtn;
    public Animator? girl;
    public SceneObject? realSkirt;
    public SceneObject?[]? skirts;
    public SceneObject? skirtRoot;
    public SceneObject? hook;
    public SceneObject? maxPoint;
    public Vector3 startPoint;
    public float intervalHeight;
    /// <summary>
    /// Net steps from the start, up positive: up, down, down gives -1. Play goes on from -1 to 2.
    /// </summary>
    public int buoy;

    public override void Initialized()
    {
        base.Initialized();
        if (hook is not null) startPoint = hook.transform.position;
        // Half the climb to maxPoint, so two steps up reach it: a marker 4 above the hook gives
        // steps of 2.
        if (maxPoint is not null) intervalHeight = (maxPoint.transform.position.Y - startPoint.Y) * 0.5f;
        clickUpBtn?.m_OnClick.AddListener(OnClickBtn, this);
        clickDownBtn?.m_OnClick.AddListener(OnClickBtn, this);
        buoy = 0;
        realSkirt?.SetActive(false);
        SetButtons(false);
    }

    public override void Play()
    {
        base.Play();
        SetButtons(true);
    }

    private void SetButtons(bool open)
    {
        if (clickUpBtn is not null) clickUpBtn.interactable = open;
        if (clickDownBtn is not null) clickDownBtn.interactable = open;
    }

    private void OnClickBtn(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseUpAsButton) return;
        if (clickDownBtn is not null && ReferenceEquals(pick.pickObj, clickDownBtn.gameObject)) Step(-1);
        else if (clickUpBtn is not null && ReferenceEquals(pick.pickObj, clickUpBtn.gameObject)) Step(1);
    }

    private void Step(int direction)
    {
        if (hook is null) return;
        SetButtons(false);
        buoy += direction;
        // The press that brings the skirt home, or the one that tears it away, decides at once.
        if (buoy <= -2 && !DecideWin()) return;
        if (buoy >= 3 && !DecideLoss()) return;

        // Taking off the hook's present offset gives a piece's resting height, and the new offset
        // is added to that. With steps of 2 and a rest at 5, going from one step up to two gives 7
        // - 2 + 4 = 9.
        float h = intervalHeight, a = hook.transform.position.Y;
        // Local moves: once the skirt hangs from the hook for good, it flies off with it.
        foreach (var piece in skirts ?? Array.Empty<SceneObject?>())
            if (piece is not null)
                piece.transform.TweenLocalMoveY(piece.transform.localPosition.Y - (a - startPoint.Y) + h * buoy, 0.5f);
        // At 3 the hook skips this tween, since UpEnded sends it off at once with a longer one.
        if (buoy >= -2 && buoy <= 2)
            hook.transform.TweenMoveY(startPoint.Y + h * buoy, 0.5f).OnComplete(() => StepEnded(direction));
        else StepEnded(direction);
    }

    private void StepEnded(int direction)
    {
        if (direction < 0) DownEnded();
        else UpEnded();
    }

    private void DownEnded()
    {
        if (buoy >= -1)
        {
            SetButtons(true);
            return;
        }
        girl?.Play("level9_girl_Save");
        // Leaves her animation half a second before the hanging pieces are exchanged for the skirt
        // she wears.
        After(0.5f, () =>
        {
            hook?.SetActive(false);
            skirtRoot?.SetActive(false);
            realSkirt?.SetActive(true);
            this.WinSequence(Vector3.Zero, 1.5f, 1.5f);
        });
    }

    private void UpEnded()
    {
        if (buoy < 3)
        {
            SetButtons(true);
            return;
        }
        girl?.Play("level9_girl_Break");
        if (hook is null) return;
        // Parented with its world position kept, so the skirt does not jump and then rises with
        // the hook.
        skirtRoot?.transform.SetParent(hook.transform, worldPositionStays: true);
        hook.transform.TweenMoveY(startPoint.Y + intervalHeight * 20f, 0.5f)
            .OnComplete(() => this.FailSequence(Vector3.Zero, 0.2f, 1f));
    }
}
