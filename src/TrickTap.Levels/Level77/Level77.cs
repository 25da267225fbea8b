using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A four-piece jigsaw: each piece snaps onto its own place as soon as it comes near; the last one settled wins.</summary>
public class Level77 : LevelItem
{
    public DragObject?[] Move = Array.Empty<DragObject?>();
    public Transform?[] position = Array.Empty<Transform?>();
    public SceneObject? Dog;
    public Transform? targetPos;

    /// <summary>Pieces that have reached their place. A piece on its way back after a drop is closed too, so being closed alone does not mean placed.</summary>
    private bool[] _settled = Array.Empty<bool>();
    private bool[] _snapped = Array.Empty<bool>();

    public override void Initialized()
    {
        base.Initialized();
        _settled = new bool[Move.Length];
        _snapped = new bool[Move.Length];
        foreach (var piece in Move)
        {
            if (piece is null) continue;
            piece.dragObjectEvent.AddListener(OnDrag, this);
            piece.isOpen = false;
        }
    }

    public override void Play()
    {
        base.Play();
        foreach (var piece in Move) if (piece is not null) piece.isOpen = true;
    }

    private void OnDrag(SceneObject obj, int code)
    {
        int i = IndexOf(obj);
        if (i < 0) return;
        var piece = Move[i]!;
        if (code == -1)
        {
            piece.Back();
            return;
        }
        if (code != 0 || i >= position.Length || position[i] is null) return;
        targetPos = position[i];
        if (!piece.isOpen || Vector3.Distance(piece.transform.position, targetPos!.position) >= 0.5f) return;
        // Snapped while still held: the drag ends here, or no piece could be picked up again.
        DragObject.isDrag = false;
        DragObject.pickUpObj = null;
        piece.isOpen = false;
        _snapped[i] = true;
        if (Array.TrueForAll(_snapped, s => s)) DecideWin();
        piece.transform.TweenMove(targetPos.position, 0.5f).OnComplete(() =>
        {
            _settled[i] = true;
            Win();
        });
    }

    private void Win()
    {
        if (Move.Length < 4) return;
        for (int k = 0; k < 4; k++)
            if (Move[k] is not { isOpen: false } || !_settled[k]) return;
        // Several pieces can settle in one frame; the gate makes one ending of them.
        Dog?.SetActive(true);
        this.SuccessEnding(0.5f, 0.5f, 0.5f);
    }

    private int IndexOf(SceneObject obj)
    {
        for (int k = 0; k < Move.Length; k++)
            if (Move[k] is { } m && ReferenceEquals(m.gameObject, obj)) return k;
        return -1;
    }
}
