/*
 * Runs a sum puzzle in which the tile at index i counts as i + 1 and a full row of seats is
 * judged. Tiles stay closed from Initialized until Play. A drop goes from OnDrag to SeatTest,
 * which records the tile in seatStatus and glides it in, or to GoHome when no seat takes it. A
 * winning drop is decided at once in SeatTest, but RowCheck starts the win or retry sequence only
 * after the glide. After a retry, Reset empties the seats and sends the tiles home.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Number tiles dragged onto three seats; the row wins when first + second = third.</summary>
public class Level58 : LevelItem
{
    /// <summary>Tile i stands for the value i + 1.</summary>
    public DragObject?[] dragIcons = Array.Empty<DragObject?>();
    public Transform?[] backPoints = Array.Empty<Transform?>();
    /// <summary>First addend, second addend, result.</summary>
    public Transform?[] seatTrans = new Transform?[3];
    /// <summary>
    /// Holds -1 for a free seat, otherwise the value of the tile on it.
    /// </summary>
    public int[] seatStatus = Array.Empty<int>();
    public int pickIndex = -1;
    public SceneObject? pickObj;
    public float radis = 1.2f;
    public bool _isOver;
    public bool _isRest;

    public override void Initialized()
    {
        base.Initialized();
        seatStatus = new int[seatTrans.Length];
        Array.Fill(seatStatus, -1);
        foreach (var tile in dragIcons)
        {
            if (tile is null) continue;
            tile.isOpen = false;
            tile.dragObjectEvent.AddListener(OnDrag);
        }
    }

    public override void Play()
    {
        base.Play();
        SetOpen(true);
        _isOver = false;
        _isRest = false;
    }

    private void OnDrag(SceneObject pick, int status)
    {
        if (status == 1)
        {
            pickObj = pick;
            pickIndex = IndexOf(pick);
        }
        else if (status == -1 && pickObj is not null)
        {
            pickIndex = IndexOf(pick);
            var tile = pickIndex >= 0 ? dragIcons[pickIndex] : null;
            if (tile is not null)
            {
                // Closed for the length of the glide, so it can't be picked up midway; the arrival
                // callback opens it again.
                tile.isOpen = false;
                if (!SeatTest(pickIndex)) GoHome(pickIndex, () => tile.isOpen = true);
            }
            pickObj = null;
            pickIndex = -1;
        }
    }

    /// <summary>Seats the dropped tile on the last free seat within reach; false when there is none.</summary>
    private bool SeatTest(int index)
    {
        int value = index + 1;
        // A tile dragged away from its seat leaves it.
        for (int s = 0; s < seatStatus.Length; s++)
            if (seatStatus[s] == value) seatStatus[s] = -1;
        var tile = dragIcons[index]!;
        int candidate = -1;
        for (int s = 0; s < seatTrans.Length; s++)
        {
            var seat = seatTrans[s];
            if (seat is not null && Vector3.Distance(tile.transform.position, seat.position) <= radis) candidate = s;
        }
        // A later seat in reach replaces an earlier one as candidate, and only that one is tried:
        // if it is taken, the tile goes home.
        if (candidate < 0 || seatStatus[candidate] != -1) return false;
        seatStatus[candidate] = value;
        if (IsTrueSum())
        {
            // The block that completes a true sum wins: the others close now, so nothing undoes it while it glides in.
            SetOpen(false);
            DecideWin();
        }
        tile.transform.TweenMove(seatTrans[candidate]!.position, 0.4f).OnComplete(() =>
        {
            // A winning tile must stay closed; another one opens so it can be dragged off again,
            // unless RowCheck closes the whole row.
            if (!IsDecided) tile.isOpen = true;
            RowCheck();
        });
        return true;
    }

    private bool IsTrueSum()
    {
        if (seatStatus.Length < 3) return false;
        foreach (var v in seatStatus) if (v < 0) return false;
        return seatStatus[0] + seatStatus[1] == seatStatus[2];
    }

    /// <summary>
    /// Does nothing while a seat is still -1. Once a verdict falls, _isOver blocks further ones
    /// until Reset or Play clears it.
    /// </summary>
    private void RowCheck()
    {
        if (_isOver || seatStatus.Length < 3) return;
        foreach (var v in seatStatus) if (v < 0) return;
        int a = seatStatus[0], b = seatStatus[1], c = seatStatus[2];
        // With tiles 1, 2 and 3, the row 1, 2, 3 wins, while 1, 3, 2 gives 4 against 2 and a total
        // of 6, so it is retried.
        if (a + b == c)
        {
            _isOver = true;
            SetOpen(false);
            this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
        }
        else if (a + b + c >= 6)
        {
            SetOpen(false);
            _isOver = true;
            this.RetrySequence(Vector3.Zero, 0.2f, 0.4f, Reset);
        }
    }

    /// <summary>
    /// Frees the seats first, then moves the tiles. The first arrival clears _isRest and opens them
    /// all; later arrivals stop at that check.
    /// </summary>
    private void Reset()
    {
        _isRest = true;
        Array.Fill(seatStatus, -1);
        for (int i = 0; i < dragIcons.Length; i++)
            GoHome(i, () =>
            {
                if (!_isRest) return;
                _isOver = false;
                _isRest = false;
                SetOpen(true);
            });
    }

    /// <summary>
    /// A missing home calls arrived immediately, before GoHome returns; a missing tile never calls
    /// it.
    /// </summary>
    private void GoHome(int index, Action arrived)
    {
        var tile = dragIcons[index];
        var home = index < backPoints.Length ? backPoints[index] : null;
        if (tile is null) return;
        if (home is null) { arrived(); return; }
        tile.transform.TweenMove(home.position, 0.5f).OnComplete(arrived);
    }

    private void SetOpen(bool open)
    {
        foreach (var tile in dragIcons)
        {
            if (tile is null) continue;
            // The player may be holding one while the row is judged: closing it must end that drag too.
            if (open) tile.isOpen = true;
            else tile.Close();
        }
    }

    private int IndexOf(SceneObject o)
    {
        for (int i = 0; i < dragIcons.Length; i++)
            if (dragIcons[i] is { } d && ReferenceEquals(d.gameObject, o)) return i;
        return -1;
    }
}
