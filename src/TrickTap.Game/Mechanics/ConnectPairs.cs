using TrickTap.Game.Level;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// One item of a matching board: it belongs to the left or the right column and is joined by a line to at most one
/// item of the other column. Its object's point is where the line meets it; its hit shape is what the player touches.
/// </summary>
public class ConnectGood : Behaviour
{
    public enum ConnectGroupType
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>A left and a right item with the same number belong together.</summary>
    public int indexNum;
    public ConnectGroupType groupType;
    public ConnectGood? target;
    /// <summary>The line of the current pair, shared by both partners.</summary>
    public LineRenderer? lineRenderer;
    /// <summary>Shown while the item is selected or joined.</summary>
    public Renderer? green;

    /// <summary>Takes <paramref name="other"/> as partner (and it this one); refused within one column.</summary>
    public bool BindConnected(ConnectGood other, LineRenderer? line)
    {
        if (other.groupType == groupType) return false;
        target = other;
        other.target = this;
        lineRenderer = line;
        other.lineRenderer = line;
        return true;
    }

    /// <summary>Breaks the pair and hides its line for reuse; the markers are left as they are.</summary>
    public bool UnBindConnected()
    {
        var other = target;
        if (other is null) return false;
        if (lineRenderer is not null && lineRenderer.IsAlive) lineRenderer.enabled = false;
        lineRenderer = null;
        other.lineRenderer = null;
        target = null;
        if (ReferenceEquals(other.target, this)) other.target = null;
        return true;
    }

    public void SetGreen(bool enabled)
    {
        if (green is not null && green.IsAlive) green.enabled = enabled;
    }

    public bool IsConnectedCorrectly() => target is not null && target.groupType != groupType && target.indexNum == indexNum;
}

/// <summary>
/// A matching board: every item under <see cref="left"/> must be joined to the item of the other column with its
/// number. The player drags from an item to one of the other column (joined the moment the finger reaches it) or taps
/// one and then the other; joining an item again breaks its old pair. A wrong board just waits; once every pair is
/// right the board closes and raises <see cref="finshConnectEvent"/>.
/// </summary>
public class ConnectLineLeftToRight : Behaviour, ILevelInput
{
    public Transform? left;
    public Transform? right;
    public List<ConnectGood> _leftConnectList = new();
    public ConnectGood? selectFirst;
    /// <summary>Every line the board has made; hidden ones are taken again.</summary>
    public List<SceneObject> lines = new();
    public bool _isDown;
    public ConnectGood? tempConnectGood;
    public Material? material;
    public LineRenderer? _curLineRenderer;
    public bool isOpen;
    public readonly EventList finshConnectEvent = new();
    public Vector3 _downPos;
    public Vector3 mouseWorldPosition;

    /// <summary>How the lines look: the width of the project's strokes, round ends, in ink unless a level says otherwise.</summary>
    public float lineWidth = Strokes.LineWidth;
    public Color lineColor = Color.Hex("#3B2A4A");
    public string lineLayer = "tools";
    public int lineOrder = 2;

    /// <summary>How far (world units) the finger must move before a reused line shows.</summary>
    public const float ShowAfter = 0.01f;

    public void CloseInput()
    {
        isOpen = false;
        CancelSelection();
    }

    protected override void Awake()
    {
        _leftConnectList.Clear();
        if (left is null) return;
        foreach (var g in left.GetComponentsInChildren<ConnectGood>(includeInactive: true))
            if (!_leftConnectList.Contains(g)) _leftConnectList.Add(g);
    }

    protected override void Update()
    {
        if (GameState.CurrentState != GameState.StatrList.Start) return;
        // A release missed while the game was paused (or the board shut) ends the drag now, not at the next press.
        if (_isDown && !Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0)) Release();
        if (Input.GetMouseButtonDown(0) && isOpen && !Strokes.PressIsOnInterface() && Press()) return;
        if (_isDown && selectFirst is not null) Hold();
        if (Input.GetMouseButtonUp(0) && _isDown) Release();
    }

    /// <summary>A press: selects, joins or cancels. True when it joined a pair (nothing more happens this frame).</summary>
    private bool Press()
    {
        // Where the finger landed, not where the pointer hovered before.
        mouseWorldPosition = _downPos = World(Input.pressPosition);
        var g = GetRaycastHitConnent(mouseWorldPosition);
        if (g is null)
        {
            if (selectFirst is not null) CancelSelection();
            return false;
        }
        if (g.target is not null)
        {
            g.target.SetGreen(false);
            g.UnBindConnected();
        }
        if (selectFirst is not null && selectFirst.groupType != g.groupType)
        {
            // Cleared first: a level told of the pass may shut the board, which must not take the new pair's marker.
            var first = selectFirst;
            selectFirst = null;
            BindConnected(first, g);
            return true;
        }
        if (selectFirst is not null)
        {
            selectFirst.SetGreen(false);
            HideCurrentLine();
        }
        selectFirst = g;
        g.SetGreen(true);
        _isDown = true;
        return false;
    }

    private void Hold()
    {
        var first = selectFirst!;
        mouseWorldPosition = World(Input.pointerPosition);
        if (Vector2.Distance(new Vector2(mouseWorldPosition.X, mouseWorldPosition.Y), new Vector2(_downPos.X, _downPos.Y)) >= ShowAfter
            && _curLineRenderer is not null && !_curLineRenderer.enabled)
            _curLineRenderer.enabled = true;
        tempConnectGood = GetRaycastHitConnent(mouseWorldPosition);
        Draw(first.transform.position, new Vector3(mouseWorldPosition.X, mouseWorldPosition.Y, transform.position.Z));
        if (tempConnectGood is not null && tempConnectGood.groupType != first.groupType)
        {
            selectFirst = null;
            _isDown = false;
            BindConnected(first, tempConnectGood);
        }
    }

    private void Release()
    {
        _isDown = false;
        // The item stays selected, so the pair can be finished with a tap on the other column.
        if (selectFirst is not null) HideCurrentLine();
    }

    private void CancelSelection()
    {
        _isDown = false;
        if (selectFirst is null) return;
        selectFirst.SetGreen(false);
        HideCurrentLine();
        selectFirst = null;
    }

    private void HideCurrentLine()
    {
        if (_curLineRenderer is not null && _curLineRenderer.IsAlive) _curLineRenderer.enabled = false;
    }

    /// <summary>The item whose hit shape holds the point, if any.</summary>
    public ConnectGood? GetRaycastHitConnent(Vector3 point)
    {
        foreach (var c in Physics2D.OverlapPointAll(new Vector2(point.X, point.Y)))
        {
            var g = c.GetComponent<ConnectGood>();
            if (g is not null && g.isActiveAndEnabled) return g;
        }
        return null;
    }

    /// <summary>A hidden line to use again, or a new one.</summary>
    public LineRenderer GetLine()
    {
        foreach (var o in lines)
        {
            if (!o.IsAlive) continue;
            var r = o.GetComponent<LineRenderer>();
            if (r is not null && !r.enabled) return r;
        }
        return CreatLineRenderer();
    }

    public LineRenderer CreatLineRenderer()
    {
        var o = new SceneObject("", transform);
        var r = o.AddComponent<LineRenderer>();
        r.startWidth = r.endWidth = lineWidth;
        r.material = material;
        r.color = lineColor;
        r.positionCount = 2;
        r.useWorldSpace = true;
        r.sortingLayerName = lineLayer;
        r.sortingOrder = lineOrder;
        r.enabled = true;
        lines.Add(o);
        return r;
    }

    public void Draw(Vector3 startPos, Vector3 endPos)
    {
        _curLineRenderer ??= GetLine();
        _curLineRenderer.SetPosition(0, startPos);
        _curLineRenderer.SetPosition(1, endPos);
    }

    public void BindConnected(ConnectGood a, ConnectGood b)
    {
        ClearBind(a);
        ClearBind(b);
        var line = _curLineRenderer ??= GetLine();
        if (!a.BindConnected(b, line)) return;
        Draw(a.transform.position, b.transform.position);
        line.enabled = true;
        a.SetGreen(true);
        b.SetGreen(true);
        // The line belongs to the pair now.
        _curLineRenderer = null;
        Haptics.Pulse(HapticKind.Selection);
        CheckIsPass();
    }

    public void ClearBind(ConnectGood g)
    {
        if (g.target is null) return;
        g.target.SetGreen(false);
        g.UnBindConnected();
    }

    public void CheckIsPass()
    {
        bool all = true;
        foreach (var g in _leftConnectList) all &= g.IsConnectedCorrectly();
        if (!all) return;
        isOpen = false;
        finshConnectEvent.Invoke();
    }

    private static Vector3 World(Vector2 screen) => Camera.main?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? Vector3.Zero;
}
