using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>Raises its event when its interface element is clicked, or submitted with the keyboard's Enter while it is selected.</summary>
public class ClickTrigger : Behaviour, IPointerClickHandler
{
    public sealed class ClickedEvent : EventList { }

    public readonly ClickedEvent m_OnClick = new();
    /// <summary>Whether Enter submits it (the element the keyboard is on).</summary>
    public bool selected;

    public ClickedEvent onClick => m_OnClick;

    public void OnPointerClick(PointerEventData e) => m_OnClick.Invoke();

    protected override void Update()
    {
        if (selected && Input.GetKeyDown(Key.Enter)) m_OnClick.Invoke();
    }
}

/// <summary>Drags an interface element and swaps it with the element it is dropped on.</summary>
public class DragUI : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool isPick;
    public Transform? myParent;
    public Transform? tempParent;
    public CanvasGroup? cg;
    public UIRect? rt;
    public Vector3 mousPosition;

    protected override void Awake()
    {
        tempParent = SceneObject.Find("Canvas")?.transform;
        myParent = transform.parent;
        rt = GetComponent<UIRect>();
        cg = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (cg is not null) cg.blocksRaycasts = false;
        // Above its siblings while it moves, where it was on the screen.
        if (tempParent is not null) transform.SetParent(tempParent, true);
    }

    public void OnDrag(PointerEventData e)
    {
        if (rt is null || !e.ProjectOnto(rt, out var world)) return;
        mousPosition = world;
        transform.position = world;
    }

    public void OnEndDrag(PointerEventData e)
    {
        var t = e.pointerEnter;
        if (t is not null && !ReferenceEquals(t, gameObject) && !t.transform.IsChildOf(transform))
        {
            GameLog.Trace(t.name);
            var lp = t.transform.localPosition;
            transform.SetParent(t.transform.parent, false);
            transform.localPosition = lp;
            t.transform.SetParent(myParent, false);
            t.transform.localPosition = Vector3.Zero;
            myParent = transform.parent;
        }
        else
        {
            transform.SetParent(myParent, false);
            transform.localPosition = Vector3.Zero;
        }
        if (cg is not null) cg.blocksRaycasts = true;
    }
}
