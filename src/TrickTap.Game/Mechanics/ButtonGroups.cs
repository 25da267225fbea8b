using TrickTap.Game.Level;
using brisko;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.UI;

namespace TrickTap.Game.Mechanics;

/// <summary>Answer groups write their labels into the first text element of each answer.</summary>
internal static class AnswerLabels
{
    public static void Write(Component? answer, string? text)
    {
        if (answer is null || !answer.IsAlive) return;
        var label = answer.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) label.text = text ?? "";
    }
}

/// <summary>
/// Answers drawn in the world, each a tappable <see cref="ClickObject"/>. Closed until <see cref="Open"/>; the
/// first answer chosen closes them all before it tells the level through <see cref="rightDo"/> or <see cref="wrongDo"/>.
/// </summary>
public class ButtonObjectGroup : Behaviour, IBase, ILevelInput
{
    public void CloseInput() => Close();

    public sealed class ButtonItem
    {
        public string text = "";
        public ClickObject? button;
        public bool isRight;
    }

    public readonly EventList rightDo = new();
    public readonly EventList wrongDo = new();
    public List<ButtonItem> buttonItems = new();

    public void Initialized()
    {
        foreach (var item in buttonItems)
        {
            if (item.button is null) continue;
            AnswerLabels.Write(item.button, item.text);
            if (item.isRight) item.button.m_OnClick.AddListener(OnClickRight, this);
            else item.button.m_OnClick.AddListener(OnClickWrong, this);
        }
        SetAllButton(false);
    }

    public void Open() => SetAllButton(true);
    public void UpdateInfo() { }
    public void Close() => SetAllButton(false);
    public void OnStartDestroy() { }

    public void SetAllButton(bool isOpen)
    {
        foreach (var item in buttonItems)
            if (item.button is not null) item.button.interactable = isOpen;
    }

    public void OnClickRight(PickObject pickObject)
    {
        if (pickObject.pickEventType != PickEventType.mouseUpAsButton) return;
        // Closed first, so that a handler may open the group again.
        SetAllButton(false);
        rightDo.Invoke();
    }

    public void OnClickWrong(PickObject pickObject)
    {
        if (pickObject.pickEventType != PickEventType.mouseUpAsButton) return;
        SetAllButton(false);
        wrongDo.Invoke();
    }
}

/// <summary>
/// Answers as interface buttons on a world-space canvas. The canvas's ray caster is the switch: while it is off no
/// button of the group sees the pointer at all.
/// </summary>
public class ButtonGroupWorld : Behaviour, IBase, ILevelInput
{
    public void CloseInput() => Close();

    public sealed class ButtonItem
    {
        public string text = "";
        public Button? button;
        public bool isRight;
    }

    public readonly EventList rightDo = new();
    public readonly EventList wrongDo = new();
    public List<ButtonItem> buttonItems = new();
    public GraphicRaycaster? _graphicRaycaster;

    public void Initialized()
    {
        foreach (var item in buttonItems)
        {
            if (item.button is null) continue;
            AnswerLabels.Write(item.button, item.text);
            if (item.isRight) item.button.onClick.AddListener(OnClickRight, this);
            else item.button.onClick.AddListener(OnClickWrong, this);
        }
        _graphicRaycaster = GetComponent<GraphicRaycaster>();
        SetRays(false);
    }

    public void Open() => SetRays(true);
    public void Close() => SetRays(false);
    public void UpdateInfo() { }
    public void OnStartDestroy() { }

    public void OnClickRight()
    {
        SetRays(false);
        rightDo.Invoke();
    }

    public void OnClickWrong()
    {
        SetRays(false);
        wrongDo.Invoke();
    }

    private void SetRays(bool on)
    {
        if (_graphicRaycaster is not null && _graphicRaycaster.IsAlive) _graphicRaycaster.enabled = on;
    }
}

/// <summary>A panel that lays its answer buttons out in a grid.</summary>
public class ButtonGroup : UIBase
{
    public GridLayoutGroup? _gridLayoutGroup;

    public override void Initialized()
    {
        base.Initialized();
        _gridLayoutGroup = GetComponent<GridLayoutGroup>();
    }

    public void InitGridLayoutGroup()
    {
        if (_gridLayoutGroup is null) return;
        _gridLayoutGroup.startCorner = GridCorner.UpperLeft;
        _gridLayoutGroup.startAxis = GridAxis.Horizontal;
        _gridLayoutGroup.childAlignment = TextAnchor.MiddleCenter;
        _gridLayoutGroup.constraint = GridConstraint.FixedColumnCount;
        _gridLayoutGroup.constraintCount = 2;
    }

    public void SetGridLayoutGroup(Vector2 callSize, Vector2 spacing, int constraintCount)
    {
        if (_gridLayoutGroup is null) return;
        _gridLayoutGroup.cellSize = callSize;
        _gridLayoutGroup.spacing = spacing;
        _gridLayoutGroup.constraintCount = constraintCount;
    }

    /// <summary>Cells as large as the sprite's own rectangle (pixels).</summary>
    public void SetGridLayoutGroupCallSizeBySprite(Sprite sprite, Vector2 spaceing, int constraintCount) =>
        SetGridLayoutGroup(sprite.PixelSize, spaceing, constraintCount);

    public ButtonGroup SetRectAnchoredPosition(Vector2 anchoredPosition)
    {
        var r = GetComponent<UIRect>();
        if (r is not null) r.anchoredPosition = anchoredPosition;
        return this;
    }
}

/// <summary>
/// The look of an answer card in the world: pressed while the finger holds it, so a tap shows; a chosen card stays
/// pressed because its group closes before the release reaches it. The pressed sprite is drawn already lowered, so
/// only the <see cref="content"/> (the label) moves.
/// </summary>
public class AnswerCard : Behaviour
{
    public ClickObject? click;
    public SpriteRenderer? face;
    public Sprite? normalSprite;
    public Sprite? pressedSprite;
    public Transform? content;
    /// <summary>How far the content sinks when pressed (world units; 4 design pixels).</summary>
    public float pressDepth = 0.04f;
    private Vector3 _contentRest;
    private bool _pressed;

    public bool IsPressed => _pressed;

    protected override void Awake()
    {
        click ??= GetComponent<ClickObject>();
        face ??= GetComponent<SpriteRenderer>();
        normalSprite ??= face?.sprite;
        if (content is not null) _contentRest = content.localPosition;
        click?.m_OnClick.AddListener(OnPick, this);
    }

    private void OnPick(PickObject p)
    {
        if (p.pickEventType == PickEventType.mouseDown) Show(true);
        else if (p.pickEventType == PickEventType.mouseUp) Show(false);
    }

    public void Show(bool pressed)
    {
        _pressed = pressed;
        if (face is not null && (pressed ? pressedSprite : normalSprite) is { } s) face.sprite = s;
        if (content is not null) content.localPosition = _contentRest + (pressed ? new Vector3(0, -pressDepth, 0) : Vector3.Zero);
    }
}
