/*
 * Plays a drag level whose win sets off a chain of timed steps. OnDrag passes drag events with
 * code 0 to Check, which wins once QW is within radis of targetPos. QW is then carried to
 * position1 and hidden in smoke, GZ appears and moves to targetMovePoint, and Finish swaps GZ and
 * WZ for winImgTran and ends the level. Each step starts the next from its own callback.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Drag the thing across its target; passing over it is enough.</summary>
public class level72 : LevelItem
{
    public DragObject? QW;
    public SceneObject? GZ;
    public Animator? WZ;
    public Transform? position1;
    public Transform? position2;
    public Transform? targetMovePoint;
    public SceneObject? winImgTran;
    public Transform? targetPos;
    public float radis = 0.2f;
    public bool isDragOk;

    public override void Initialized()
    {
        base.Initialized();
        QW?.dragObjectEvent.AddListener(OnDrag);
        isDragOk = false;
        GZ?.SetActive(false);
        winImgTran?.SetActive(false);
    }

    private void OnDrag(SceneObject obj, int code)
    {
        if (code == 0) Check(obj);
    }

    private void Check(SceneObject obj)
    {
        if (isDragOk || targetPos is null || QW is null) return;
        // The limit itself is outside: with radis 0.2, a distance of 0.19 wins and 0.2 does not.
        if (Vector3.Distance(obj.transform.position, targetPos.position) >= radis) return;
        // The win closes the frog and ends the drag still held.
        if (!DecideWin()) return;
        isDragOk = true;
        LevelHelpers.Smoke(targetPos.position, new Vector3(2, 2, 2));
        // From here to Finish takes about 4 seconds: 0.5 wait, 1 carry, 0.5 and 0.5 waits, 1.5
        // walk.
        After(0.5f, () =>
        {
            if (position1 is null) return;
            QW.transform.TweenMove(position1.position, 1f).OnComplete(AfterCarry);
        });
    }

    private void AfterCarry()
    {
        if (position2 is not null) LevelHelpers.Smoke(position2.position, 3.5f);
        QW?.gameObject.SetActive(false);
        After(0.5f, () =>
        {
            GZ?.SetActive(true);
            WZ?.SetBool("isWin", true);
            After(0.5f, () =>
            {
                // With nobody to move or nowhere to go, the walk is skipped so that the ending
                // still comes.
                if (GZ is null || targetMovePoint is null) { Finish(); return; }
                GZ.transform.TweenMove(targetMovePoint.position, 1.5f).OnComplete(Finish);
            });
        });
    }

    private void Finish()
    {
        GZ?.SetActive(false);
        WZ?.gameObject.SetActive(false);
        winImgTran?.SetActive(true);
        this.SuccessEnding(0, 1.2f, 0.8f);
    }
}
