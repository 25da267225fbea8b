using System.Numerics;
using TrickTap.Engine.UI;

namespace TrickTap.Engine.Painting;

/// <summary>
/// A horizontal value slider: pressing or dragging along its rectangle sets <see cref="value"/> between
/// <see cref="minValue"/> and <see cref="maxValue"/>. The fill stretches from the left edge to the value and the
/// handle sits on it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;
    private float _min, _max = 1f;

    public EventList<float> onValueChanged { get; } = new();

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    public UIRect? fillRect { get; set; }
    /// <summary>Placed at the value along its parent.</summary>
    public UIRect? handleRect { get; set; }
    public bool wholeNumbers { get; set; }

    /// <summary>
    /// Runs from right to left: the minimum at the right end. For a value that grows as its effect shrinks (a
    /// higher number for a finer brush), so the control still reads thin on the left, thick on the right.
    /// </summary>
    public bool reversed
    {
        get => _reversed;
        set { _reversed = value; Place(); }
    }

    private bool _reversed;

    public float minValue { get => _min; set { _min = value; Set(_value, true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); } }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>0 at <see cref="minValue"/>, 1 at <see cref="maxValue"/>.</summary>
    public float normalizedValue
    {
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => this.value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        Place();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    /// <summary>Where along the control the value sits: 0 at its left end, 1 at its right end.</summary>
    public float position => _reversed ? 1 - Math.Clamp(normalizedValue, 0f, 1f) : Math.Clamp(normalizedValue, 0f, 1f);

    private void Place()
    {
        float t = position;
        if (fillRect is not null && fillRect.IsAlive)
        {
            fillRect.SetAnchors(new Vector2(0, 0), new Vector2(t, 1));
            fillRect.sizeDelta = Vector2.Zero;
            fillRect.anchoredPosition = Vector2.Zero;
        }
        if (handleRect is not null && handleRect.IsAlive)
        {
            handleRect.SetAnchors(new Vector2(t, 0.5f), new Vector2(t, 0.5f));
            handleRect.anchoredPosition = Vector2.Zero;
        }
    }

    protected override void PressStarted(PointerEventData e) => FollowPointer(e);

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) FollowPointer(e);
    }

    private void FollowPointer(PointerEventData e)
    {
        var rt = GetComponent<UIRect>();
        if (rt is null || !rt.ScreenToLocal(e.position, out var local)) return;
        var r = rt.localRect;
        if (r.width <= 0) return;
        float along = (local.X - r.x) / r.width;
        normalizedValue = _reversed ? 1 - along : along;
    }
}

/// <summary>Hands the pointer notifications of its element on to whoever listens (a painter's canvas, say).</summary>
public sealed class PointerRelay : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public EventList<PointerEventData> onDown { get; } = new();
    public EventList<PointerEventData> onUp { get; } = new();
    public EventList<PointerEventData> onBeginDrag { get; } = new();
    public EventList<PointerEventData> onDrag { get; } = new();
    public EventList<PointerEventData> onEndDrag { get; } = new();

    public void OnPointerDown(PointerEventData e) => onDown.Invoke(e);
    public void OnPointerUp(PointerEventData e) => onUp.Invoke(e);
    public void OnBeginDrag(PointerEventData e) => onBeginDrag.Invoke(e);
    public void OnDrag(PointerEventData e) => onDrag.Invoke(e);
    public void OnEndDrag(PointerEventData e) => onEndDrag.Invoke(e);
}
