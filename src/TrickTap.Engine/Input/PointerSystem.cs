using System.Numerics;

namespace TrickTap.Engine;

/// <summary>
/// The interface layer's side of pointer handling. It sees every pointer happening first; a press it takes
/// never reaches the world behind it.
/// </summary>
public interface IInterfacePointer
{
    /// <summary>Whether an interface element that blocks rays lies under this screen point.</summary>
    bool IsOver(Vector2 screen);
    /// <summary>Handles one happening; returns true when it took a press.</summary>
    bool Handle(in PointerEvent e);
    /// <summary>Once per frame after the happenings, with the pointer's state.</summary>
    void AfterEvents(Vector2 screen, bool held);
}

/// <summary>
/// Turns the frame's pointer happenings into notifications: interface elements first, then the topmost world hit
/// shape under the pointer (press, held every frame after the press frame, click when released over the same
/// shape, release anywhere, enter and exit).
/// </summary>
public sealed class PointerSystem
{
    private readonly Scene _scene;
    private readonly List<Collider2D> _hits = new();
    private Collider2D? _pressed;
    private Collider2D? _hover;
    private int _pressFrame = -1;

    internal PointerSystem(Scene scene) => _scene = scene;

    public IInterfacePointer? Interface { get; set; }

    /// <summary>Whether this frame's press was taken by the interface (a button, a panel, the banner strip), even if
    /// what took it has gone by the time a script looks (a panel that closed on it).</summary>
    public bool InterfaceTookPress { get; private set; }

    /// <summary>The world shape that the current press began on, if any.</summary>
    public Collider2D? Pressed => _pressed is not null && _pressed.IsAlive ? _pressed : null;

    /// <summary>The topmost world shape under a screen point, or null when there is none or an interface element covers it.</summary>
    public Collider2D? HitAt(Vector2 screen)
    {
        if (Interface?.IsOver(screen) == true) return null;
        var cam = Camera.main;
        if (cam is null) return null;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        _hits.Clear();
        _scene.Physics.OverlapPointAll(new Vector2(w.X, w.Y), _hits);
        return _hits.Count == 0 ? null : Physics2DWorld.Topmost(_hits);
    }

    internal void Process()
    {
        InterfaceTookPress = false;
        foreach (var e in Input.Events)
        {
            bool uiTook = Interface?.Handle(e) == true;
            switch (e.Action)
            {
                case PointerAction.Down:
                    if (uiTook) { InterfaceTookPress = true; break; }
                    var hit = HitAt(e.Position);
                    if (hit is null) break;
                    _pressed = hit;
                    _pressFrame = Time.frameCount;
                    Send(hit, 0);
                    break;
                case PointerAction.Up:
                    if (_pressed is null) break;
                    var p = _pressed;
                    _pressed = null;
                    if (!p.IsAlive) break;
                    if (ReferenceEquals(HitAt(e.Position), p)) Send(p, 3);
                    Send(p, 2);
                    break;
            }
        }

        var pos = Input.pointerPosition;
        bool held = Input.IsHeld;
        Interface?.AfterEvents(pos, held);

        if (_pressed is not null && !_pressed.IsAlive) _pressed = null;
        if (_pressed is not null && held && _pressFrame != Time.frameCount) Send(_pressed, 1);

        var now = HitAt(pos);
        if (_hover is not null && !_hover.IsAlive) _hover = null;
        if (!ReferenceEquals(now, _hover))
        {
            var old = _hover;
            _hover = now;
            if (old is not null) Send(old, 5);
            if (now is not null) Send(now, 4);
        }
    }

    /// <summary>0 down, 1 held, 2 up, 3 click, 4 enter, 5 exit.</summary>
    private static void Send(Collider2D c, int kind)
    {
        var comps = c.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            switch (kind)
            {
                case 0: b.OnPointerDown(); break;
                case 1: b.OnPointerHeld(); break;
                case 2: b.OnPointerUp(); break;
                case 3: b.OnPointerClick(); break;
                case 4: b.OnPointerEnter(); break;
                default: b.OnPointerExit(); break;
            }
        }
    }

    internal void Reset() { _pressed = null; _hover = null; }
}
