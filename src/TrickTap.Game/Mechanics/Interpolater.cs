using TrickTap.Game.Level;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>One item of a sorting board: its colour, and the renderer whose layer and order the board changes.</summary>
public class InterpolaterGood : Behaviour
{
    public enum InterpolaterGoodType
    {
        green = 0,
        yellow = 1,
        red = 2,
    }

    public InterpolaterGoodType _type;
    public SpriteRenderer? _spriteRenderer;

    /// <summary>The order it had when it was last stacked, given back when a refused drop has glided home.</summary>
    internal int _stackOrder;

    public InterpolaterGoodType GetCurGoodType => _type;

    public SpriteRenderer? Renderer =>
        _spriteRenderer is not null && _spriteRenderer.IsAlive ? _spriteRenderer : _spriteRenderer = GetComponentInChildren<SpriteRenderer>(true);

    public void SetSortingLayer(string layer)
    {
        if (Renderer is { } r) r.sortingLayerName = layer;
    }

    public void SetSortingOrder(int order)
    {
        if (Renderer is { } r) r.sortingOrder = order;
    }
}

/// <summary>A box of a sorting board: a stack of items, the top one last, standing <see cref="interval"/> apart upwards.</summary>
public class InterpolaterBox : Behaviour
{
    public int maxSize;
    public float interval;
    public int curIndex;
    /// <summary>The items placed in the box in the scene, bottom first.</summary>
    public List<InterpolaterGood> interpolaterGoods = new();
    public Stack<InterpolaterGood> _goodsStack = new();
    public Collider2D? _collider;

    public void Initialized()
    {
        _goodsStack = new Stack<InterpolaterGood>();
        curIndex = 0;
        _collider = GetComponent<Collider2D>();
        foreach (var good in interpolaterGoods)
        {
            if (good is null) continue;
            PushToTop(good);
            good.transform.position = Point;
        }
    }

    /// <summary>Where the top item stands.</summary>
    public Vector3 Point => transform.position + new Vector3(0, (curIndex - 1) * interval, 0);

    public int GetSortingOrder => curIndex;

    public void PushToTop(InterpolaterGood good)
    {
        good.SetSortingOrder(curIndex);
        good._stackOrder = curIndex;
        _goodsStack.Push(good);
        curIndex++;
    }

    public InterpolaterGood GetTop() => _goodsStack.Peek();

    public InterpolaterGood RemoveTop()
    {
        curIndex--;
        return _goodsStack.Pop();
    }

    public void SetCollider(bool enable)
    {
        if (_collider is not null) _collider.enabled = enable;
    }

    /// <summary>True while the box may still take an item (up to one past <see cref="maxSize"/>, as the drop rule counts).</summary>
    public bool IsFill => maxSize >= curIndex;

    /// <summary>Empty, or exactly <paramref name="num"/> items all of one colour.</summary>
    public bool CheckAllRight(int num)
    {
        if (curIndex == 0) return true;
        if (curIndex != num || _goodsStack.Count != num) return false;
        var first = _goodsStack.Peek().GetCurGoodType;
        foreach (var g in _goodsStack) if (g.GetCurGoodType != first) return false;
        return true;
    }
}

/// <summary>
/// A sorting board: the finger lifts the top item of a box, carries it and drops it on another box. A drop the
/// rules refuse glides the item home. Solved when every box is empty or holds exactly <see cref="targetNum"/> items
/// of one colour; then the board closes and <see cref="finshDO"/> is raised once, 0.2 s later. The board reads the
/// pointer itself every frame; a press on the interface or under a panel lifts nothing.
/// </summary>
public class Interpolater : Behaviour, ILevelInput
{
    public InterpolaterGood? curPickGood;
    public InterpolaterBox? curSelectBox;
    public string pickSortName = "tools";
    public string defautName = "Bg";
    public int maxSize = 3;
    public float interval = 0.5f;
    public bool isMutex;
    public List<InterpolaterBox> interpolaterBoxes = new();
    public bool isOpen;
    public readonly EventList finshDO = new();
    /// <summary>
    /// Raised at once by the drop that solves the board, before <see cref="finshDO"/>: the move that decides, so a
    /// level can decide its outcome there and the bar cannot act on a solved board in between.
    /// </summary>
    public readonly EventList solvedDO = new();
    public bool _isDown;
    public Vector3 _offset;
    public int targetNum = 3;

    public const float PutDownTime = 0.2f, BackTime = 0.4f, FinishDelay = 0.2f;

    private readonly List<Collider2D> _hits = new();

    public void CloseInput()
    {
        isOpen = false;
        // A held item goes home rather than hanging where the finger left it.
        if (_isDown) SendBack();
    }

    protected override void Awake()
    {
        foreach (var box in GetComponentsInChildren<InterpolaterBox>(includeInactive: true))
            if (!interpolaterBoxes.Contains(box)) interpolaterBoxes.Add(box);
        foreach (var box in interpolaterBoxes)
        {
            box.maxSize = maxSize;
            box.interval = interval;
            box.Initialized();
        }
    }

    protected override void Start()
    {
        curPickGood = null;
        curSelectBox = null;
        _isDown = false;
    }

    protected override void Update()
    {
        var cam = Camera.main;
        if (cam is null) return;
        if (Input.GetMouseButtonDown(0) && isOpen && !_isDown && TouchesScene()) Lift(World(cam, Input.pressPosition));
        if (_isDown && curPickGood is not null) curPickGood.transform.position = World(cam, Input.pointerPosition) + _offset;
        if (Input.GetMouseButtonUp(0) && _isDown) Drop(World(cam, Input.pointerPosition));
    }

    // Panels pause the level and the bars are interface: neither is a touch on the boxes.
    private static bool TouchesScene() =>
        GameState.CurrentState == GameState.StatrList.Start && !Strokes.PressIsOnInterface();

    private static Vector3 World(Camera cam, Vector2 screen)
    {
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector3(w.X, w.Y, 0);
    }

    private void Lift(Vector3 at)
    {
        var box = ScreenRayGetInterpolaterBox(at);
        if (box is null || box.curIndex <= 0) return;
        curSelectBox = box;
        box.SetCollider(false);
        var good = box.GetTop();
        curPickGood = good;
        good.SetSortingLayer(pickSortName);
        good.transform.KillTweens(complete: false);
        var p = good.transform.position;
        _offset = new Vector3(p.X - at.X, p.Y - at.Y, 0);
        _isDown = true;
        Haptics.Pulse(HapticKind.LightImpact);
    }

    private void Drop(Vector3 at)
    {
        _isDown = false;
        var good = curPickGood;
        var from = curSelectBox;
        if (good is null || from is null)
        {
            Forget();
            return;
        }
        var box = ScreenRayGetInterpolaterBox(at);
        good.SetSortingLayer(defautName);
        if (box is not null && IsAllowPutDown(box, good, isMutex))
        {
            box.PushToTop(good);
            good.transform.TweenMove(box.Point, PutDownTime);
            from.RemoveTop();
            from.SetCollider(true);
            Forget();
            CheakAll();
            return;
        }
        SendBack();
    }

    /// <summary>The carried item glides back to the top of its box, which it never left.</summary>
    private void SendBack()
    {
        _isDown = false;
        var good = curPickGood;
        var from = curSelectBox;
        Forget();
        if (good is null || from is null) return;
        good.SetSortingLayer(defautName);
        from.SetCollider(true);
        good.transform.TweenMove(from.Point, BackTime).OnComplete(() => good.SetSortingOrder(good._stackOrder));
    }

    private void Forget()
    {
        curPickGood = null;
        curSelectBox = null;
    }

    /// <summary>The box whose hit shape holds the point, or none.</summary>
    public InterpolaterBox? ScreenRayGetInterpolaterBox(Vector3 mouseWorldPosition)
    {
        gameObject.Scene.Physics.OverlapPointAll(new Vector2(mouseWorldPosition.X, mouseWorldPosition.Y), _hits);
        InterpolaterBox? found = null;
        foreach (var c in _hits)
        {
            var box = c.GetComponent<InterpolaterBox>();
            if (box is not null && interpolaterBoxes.Contains(box)) { found = box; break; }
        }
        _hits.Clear();
        return found;
    }

    /// <summary>
    /// A box takes an item while it holds at most <see cref="InterpolaterBox.maxSize"/> (so it can reach one more);
    /// with <paramref name="mutex"/> a box that is not empty takes only the colour on its top.
    /// </summary>
    public bool IsAllowPutDown(InterpolaterBox rayGetInterpolaterBox, InterpolaterGood selectGood, bool mutex)
    {
        var b = rayGetInterpolaterBox;
        if (b.curIndex > b.maxSize) return false;
        if (mutex && b.curIndex > 0 && b.GetTop().GetCurGoodType != selectGood.GetCurGoodType) return false;
        return true;
    }

    public void CheakAll()
    {
        foreach (var box in interpolaterBoxes)
            if (!box.CheckAllRight(targetNum)) return;
        isOpen = false;
        solvedDO.Invoke();
        After(FinishDelay, () =>
        {
            GameLog.Info("完成！！");
            finshDO.Invoke();
        });
    }
}
