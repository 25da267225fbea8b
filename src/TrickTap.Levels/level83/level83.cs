using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Three pieces, each to its own slot (told by its name "1", "2", "3"); the level ends once all three have settled.</summary>
public class level83 : LevelItem
{
    public DragObject?[] Move = new DragObject?[3];
    public SceneObject?[] position = new SceneObject?[3];
    public Transform?[] position_back = new Transform?[3];
    private readonly bool[] _placed = new bool[3];

    public override void Initialized()
    {
        base.Initialized();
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

    /// <summary>"1" is slot 0, "2" slot 1, "3" slot 2; any other name has no slot.</summary>
    public static int SlotOf(string name) => name switch { "1" => 0, "2" => 1, "3" => 2, _ => -1 };

    private void OnDrag(SceneObject obj, int code)
    {
        int i = SlotOf(obj.name);
        if (i < 0 || i >= Move.Length || i >= position.Length) return;
        var piece = Move[i];
        var slot = position[i];
        if (piece is null || slot is null || !ReferenceEquals(piece.gameObject, obj)) return;
        // Measured on the screen's plane: depth plays no part in where a piece looks to be.
        float d = Vector2.Distance(obj.transform.position.XY(), slot.transform.position.XY());
        if (code == 0 && d < 0.5f)
        {
            Release(piece);
            // The last piece let into its slot is the winning move, before it has glided home.
            if (i < _placed.Length) _placed[i] = true;
            if (Array.TrueForAll(_placed, p => p)) DecideWin();
            obj.transform.TweenMove(slot.transform.position, 1f).OnComplete(() =>
            {
                slot.SetActive(false);
                piece.enabled = false;
                Win();
            });
        }
        else if (code == -1 && d >= 0.5f)
        {
            Release(piece);
            var back = i < position_back.Length ? position_back[i] : null;
            if (back is null) { piece.isOpen = true; return; }
            obj.transform.TweenMove(back.position, 1f).OnComplete(() => piece.isOpen = true);
        }
    }

    // The piece is closed while the finger may still hold it: the game-wide drag must end with it.
    private static void Release(DragObject piece)
    {
        DragObject.isDrag = false;
        DragObject.pickUpObj = null;
        piece.isOpen = false;
    }

    private void Win()
    {
        foreach (var piece in Move) if (piece is null || piece.enabled) return;
        foreach (var piece in Move)
        {
            piece!.transform.TweenMoveY(-1.5f, 1f);
            piece.transform.TweenScale(new Vector3(1.2f, 1.2f, 1.2f), 1f);
        }
        After(0.8f, () => this.SuccessEnding(0, 0.8f, 0.8f));
    }
}
