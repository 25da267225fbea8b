using System.Numerics;

namespace TrickTap.Engine.UI;

/// <summary>
/// Base of pressable elements: the interactable switch (also taken from the groups above), the pressed and
/// disabled looks of a target graphic, and the pointer bookkeeping.
/// Pressed: the element and its children are drawn <see cref="pressedOffset"/> design pixels lower; a
/// <see cref="pressedSprite"/>, when set, replaces the sprite and already shows the lowered face without the bottom
/// edge, so the target itself stays put and only the label and the rest move. Disabled: <see cref="disabledSprite"/> when set,
/// otherwise the target is tinted <see cref="disabledColor"/>; labels below are drawn at <see cref="disabledLabelAlpha"/>.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _target;
    private bool _targetSet;
    private bool _down, _inside;

    public bool interactable { get; set; } = true;

    /// <summary>The graphic that shows the look; the Graphic on the same object when not set.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            // Until one is given, the graphic on the same object (it may be added after the button).
            if (_target is null && !_targetSet && IsAlive) Bind(GetComponent<Graphic>());
            return _target is not null && _target.IsAlive ? _target : null;
        }
        set { _targetSet = true; Bind(value); }
    }

    public Sprite? pressedSprite { get; set; }
    public Sprite? disabledSprite { get; set; }
    /// <summary>Tint of a disabled target that has no disabled sprite (the interface grey).</summary>
    public Color disabledColor { get; set; } = Color.Hex("#B8B2C2");
    public Vector2 pressedOffset { get; set; } = new(0, -4);
    public float disabledLabelAlpha { get; set; } = 0.6f;

    /// <summary>Interactable here and in every group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.enabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Held down by the pointer, and the pointer is still over it.</summary>
    public bool IsPressed => _down && _inside && isActiveAndEnabled && IsInteractable();

    internal bool ShowsPressed => IsPressed;

    private void Bind(Graphic? g)
    {
        if (_target is not null && ReferenceEquals(_target.stateDriver, this)) _target.stateDriver = null;
        _target = g;
        if (g is not null) g.stateDriver = this;
    }

    internal Sprite? LookSprite(Sprite? normal)
    {
        if (!isActiveAndEnabled) return normal;
        if (!IsInteractable()) return disabledSprite ?? normal;
        if (IsPressed) return pressedSprite ?? normal;
        return normal;
    }

    internal Color LookTint()
    {
        if (!isActiveAndEnabled) return Color.white;
        if (!IsInteractable() && disabledSprite is null) return disabledColor;
        return Color.white;
    }

    protected internal override void Awake() { _ = targetGraphic; }

    protected internal override void OnDisable() { _down = false; _inside = false; }

    protected internal override void OnDestroy()
    {
        if (_target is not null && ReferenceEquals(_target.stateDriver, this)) _target.stateDriver = null;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        _down = true;
        _inside = true;
        PressStarted(e);
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (!_down) return;
        _down = false;
        PressEnded(e);
    }

    public virtual void OnPointerEnter(PointerEventData e) => _inside = true;
    public virtual void OnPointerExit(PointerEventData e) => _inside = false;

    protected virtual void PressStarted(PointerEventData e) { }
    protected virtual void PressEnded(PointerEventData e) { }
}

/// <summary>
/// A push button: <see cref="onClick"/> fires when a press that began on it is released over it. Hold controls
/// listen to <see cref="onPointerDown"/> and <see cref="onPointerUp"/> (up comes wherever the press ends).
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public EventList onClick { get; } = new();
    public EventList onPointerDown { get; } = new();
    public EventList onPointerUp { get; } = new();

    protected override void PressStarted(PointerEventData e) => onPointerDown.Invoke();
    protected override void PressEnded(PointerEventData e) => onPointerUp.Invoke();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}

/// <summary>An on/off switch: a click flips it; <see cref="graphic"/> (the check mark) shows only while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private Graphic? _graphic;

    public EventList<bool> onValueChanged { get; } = new();

    public Graphic? graphic
    {
        get => _graphic;
        set { _graphic = value; Apply(); }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        Apply();
        if (notify) onValueChanged.Invoke(value);
    }

    private void Apply()
    {
        if (_graphic is not null && _graphic.IsAlive) _graphic.enabled = _isOn;
    }

    protected internal override void OnEnable() => Apply();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }
}
