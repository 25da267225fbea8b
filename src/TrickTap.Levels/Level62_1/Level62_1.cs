using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Bring any two of three together; all three must end up joined.</summary>
public class Level62_1 : LevelItem
{
    public DragObject? One;
    public DragObject? Two;
    public DragObject? Three;
    /// <summary>The meeting point.</summary>
    public Transform? position;
    public bool _isWin;

    public override void Initialized()
    {
        base.Initialized();
        TriggerLinstener.onTriggerEnter2D.AddListener(TriggerEnter2D, this);
    }

    protected override void Update() =>
        _isWin = One?.isOpen == false && Two?.isOpen == false && Three?.isOpen == false;

    private void TriggerEnter2D(SceneObject a, SceneObject b)
    {
        if (a.CompareTag("Respawn") && b.CompareTag("Finish")) Join(One, Two);
        if (a.CompareTag("Respawn") && b.CompareTag("Player")) Join(One, Three);
        if (a.CompareTag("Player") && b.CompareTag("Finish")) Join(Three, Two);
    }

    private void Join(DragObject? x, DragObject? y)
    {
        Glide(x);
        Glide(y);
        // The meeting that closes the last open piece decides the level.
        if (One?.isOpen == false && Two?.isOpen == false && Three?.isOpen == false) DecideWin();
        WinCheck();
    }

    private void Glide(DragObject? piece)
    {
        if (piece is null) return;
        // The player is holding one of the two: closing it ends that drag, so the third can still be picked up.
        piece.Close();
        if (position is not null) piece.transform.TweenMove(position.position, 1f);
    }

    private void WinCheck() => After(0.5f, () =>
    {
        // Two pairs can meet in one frame; the gate lets the first one through.
        if (!_isWin) return;
        this.WinSequence(new Vector3(0, -2, 0), 0.5f, 0.5f);
    });
}
