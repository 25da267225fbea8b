/*
 * Lets the player drag two curtains apart and wins when both are gone. The curtains stay shut to
 * dragging until Play, and GameRuning keeps each within its x range. Drag events lead through
 * Move, which checks each curtain against its point, to Open, which slides it off and hides it. A
 * curtain's isOpen means both that it can be dragged and that it has not been opened yet. The win
 * is decided in Open, but the ending waits in Win until both curtains are hidden.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Open both curtains by dragging them aside.</summary>
public class level74 : LevelItem
{
    public DragObject? Curtain1;
    public DragObject? Curtain2;
    public SpriteRenderer? Curtain_open1;
    public SpriteRenderer? Curtain_open2;
    public Transform? position1;
    public Transform? position2;
    public bool isMoveA;
    public bool isMoveB;
    /// <summary>
    /// Starting places; only their Y is used, passed to LimitX with the x range.
    /// </summary>
    public Vector3 curtainPos1;
    public Vector3 curtainPos2;

    public override void Initialized()
    {
        base.Initialized();
        Curtain1?.dragObjectEvent.AddListener(OnDrag);
        Curtain2?.dragObjectEvent.AddListener(OnDrag);
        if (Curtain1 is not null) { Curtain1.isOpen = false; curtainPos1 = Curtain1.transform.position; }
        if (Curtain2 is not null) { Curtain2.isOpen = false; curtainPos2 = Curtain2.transform.position; }
    }

    public override void Play()
    {
        base.Play();
        if (Curtain1 is not null) Curtain1.isOpen = true;
        if (Curtain2 is not null) Curtain2.isOpen = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        // position1 has to lie left of 6.2, and position2 right of -6.32, or a curtain held at its
        // limit could not pass it.
        if (Curtain1 is not null) LevelHelpers.LimitX(Curtain1.transform, 2.45f, 6.2f, curtainPos1.Y);
        if (Curtain2 is not null) LevelHelpers.LimitX(Curtain2.transform, -6.32f, -4.79f, curtainPos2.Y);
    }

    private void OnDrag(SceneObject obj, int code)
    {
        if (code == 1 || code == 0) Move();
    }

    private void Move()
    {
        // Open clears isOpen, so the drag events that follow cannot open the same curtain twice.
        if (Curtain1 is not null && position1 is not null && Curtain1.transform.position.X > position1.position.X && Curtain1.isOpen)
            Open(Curtain1, 6.5f, Curtain_open1, () => isMoveA = true);
        if (Curtain2 is not null && position2 is not null && Curtain2.transform.position.X < position2.position.X && Curtain2.isOpen)
            Open(Curtain2, -6.5f, Curtain_open2, () => isMoveB = true);
    }

    private void Open(DragObject curtain, float x, SpriteRenderer? opened, Action mark)
    {
        curtain.transform.TweenMoveX(x, 1f);
        // Has to come before the test below. On the first curtain the other is still true and
        // nothing is decided; on the second both are false. A missing curtain counts as gone.
        curtain.isOpen = false;
        // The second curtain going is the winning move; the rest only plays it out.
        if (Curtain1?.isOpen != true && Curtain2?.isOpen != true) DecideWin();
        // The held curtain is closed mid-drag, so the game-wide drag flag is cleared here.
        DragObject.isDrag = false;
        DragObject.pickUpObj = null;
        // Alpha towards 255 on a 0..1 scale: fully opaque almost at once.
        if (opened is not null)
            Tween.To(opened, () => opened.color.a, a => opened.color = opened.color.WithAlpha(Math.Min(1f, a)), 255f, 0.5f);
        // The curtain is hidden 0.2 seconds into its one-second slide, and only then is its flag
        // set.
        After(0.2f, () =>
        {
            curtain.gameObject.SetActive(false);
            mark();
            Win();
        });
    }

    private void Win()
    {
        // Called once for each curtain; the first call stops here because the other flag is still
        // false.
        if (!isMoveA || !isMoveB) return;
        isMoveA = isMoveB = false;
        this.SuccessEnding(1f, 1f, 1f);
    }
}
