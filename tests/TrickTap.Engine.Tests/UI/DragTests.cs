/*
 * Tests how a press turns into a click or a drag, and which elements hear of it. UiProbe writes
 * each notification to a log, and the constructor puts one on a card and one on a slot of the same
 * overlay canvas. The tests then move the pointer frame by frame and compare the logs, where both
 * the order and the distances count.
 */
using System.Numerics;
using TrickTap.Engine.UI;
using static TrickTap.Engine.Tests.UI.UIRectTests;

namespace TrickTap.Engine.Tests.UI;

/// <summary>Records every interface notification it gets, with the data that matter.</summary>
public sealed class UiProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    public readonly List<string> Log = new();
    /// <summary>
    /// Holds the event data of the latest notification, so after a drag it describes the end of
    /// that drag.
    /// </summary>
    public PointerEventData? Last;
    private void Add(string s, PointerEventData e) { Log.Add(s); Last = e; }
    public void OnPointerDown(PointerEventData e) => Add("down", e);
    public void OnPointerUp(PointerEventData e) => Add("up", e);
    public void OnPointerClick(PointerEventData e) => Add("click", e);
    public void OnBeginDrag(PointerEventData e) => Add("begin", e);
    public void OnDrag(PointerEventData e) => Add($"drag {e.delta.X:0}", e);
    /// <summary>
    /// The name is that of the element under the pointer at release, or "nothing" when there is
    /// none.
    /// </summary>
    public void OnEndDrag(PointerEventData e) => Add($"end over {e.pointerEnter?.name ?? "nothing"}", e);
    public void OnDrop(PointerEventData e) => Add($"drop from {e.pointerDrag?.name}", e);
    public void OnPointerEnter(PointerEventData e) => Add("enter", e);
    public void OnPointerExit(PointerEventData e) => Add("exit", e);
}

public class DragTests : UiTest
{
    private readonly Canvas _canvas;
    private readonly Image _card, _slot;
    private readonly UiProbe _cardProbe, _slotProbe;

    public DragTests()
    {
        _canvas = NewCanvas();
        _card = ImageAt("card", _canvas.transform, new Vector2(-100, 0), new Vector2(100, 100));
        _slot = ImageAt("slot", _canvas.transform, new Vector2(200, 0), new Vector2(100, 100));
        _cardProbe = _card.gameObject.AddComponent<UiProbe>();
        _slotProbe = _slot.gameObject.AddComponent<UiProbe>();
    }

    [Fact]
    public void A_drag_begins_after_a_few_pixels_and_ends_over_the_element_it_was_released_on()
    {
        Step(Down(S(-100, 0)));
        Step(MoveTo(S(-95, 0)));                     // 5 px: still a press
        Step(MoveTo(S(-80, 0)));                     // 20 px from the press: the drag begins
        Step(MoveTo(S(50, 0)));
        // The dragged element must let rays through to find what lies under it (as a drag-and-swap does).
        _card.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Step(MoveTo(S(200, 0)), Up(S(200, 0)));

        // Each drag figure is the move since the previous position, not since the press: -95 to
        // -80 gives 15, although the pointer is by then 20 px from where it went down. The exit
        // comes at x = 50, past the card's edge at -50. No click follows the up, because a drag
        // had begun.
        Assert.Equal(new[] { "enter", "down", "begin", "drag 15", "exit", "drag 130", "drag 150", "up", "end over slot" }, _cardProbe.Log);
        Assert.Equal(new[] { "enter", "drop from card" }, _slotProbe.Log);
        var e = _cardProbe.Last!;
        Assert.Equal(S(-100, 0), e.pressPosition);
        Assert.Equal(S(200, 0), e.position);
        Assert.Same(_slot.gameObject, e.pointerEnter);
        Assert.Null(e.pressEventCamera);          // an overlay canvas
    }

    [Fact]
    public void A_small_wobble_is_still_a_click()
    {
        Step(Down(S(-100, 0)));
        // A move of 4 across and 3 down is 5 px in all, too short to begin a drag.
        Step(MoveTo(S(-96, 3)));
        Step(Up(S(-96, 3)));
        // Enter and exit are left out because only the press sequence matters here.
        Assert.Equal(new[] { "down", "up", "click" }, _cardProbe.Log.Where(s => s is not ("enter" or "exit")).ToArray());
    }

    [Fact]
    public void Dragging_from_a_button_inside_a_scroll_view_moves_the_view_and_drops_the_click()
    {
        var view = ImageAt("view", _canvas.transform, new Vector2(0, -300), new Vector2(300, 200));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = Element("content", view.transform, Vector2.Zero, new Vector2(300, 600));
        scroll.content = content;
        scroll.horizontal = false;
        // Without inertia the content stays where the pointer left it, so the exact offset can be
        // checked at the end.
        scroll.inertia = false;
        var button = ButtonAt("item", content.transform, Vector2.Zero, new Vector2(100, 50));
        int clicks = 0, ups = 0;
        button.onClick.AddListener(() => clicks++);
        button.onPointerUp.AddListener(() => ups++);

        Step(Down(S(0, -300)));
        // These 40 px begin a drag, which goes to the view although the press landed on the
        // button. The content follows the pointer, so the release is over the button again, and
        // only the view's takeover keeps the click from firing.
        Step(MoveTo(S(0, -260)));
        Step(Up(S(0, -260)));

        Assert.Equal(0, clicks);
        Assert.Equal(1, ups);                               // told at once when the view took over
        // The content is 600 high in a view of 200, so there is room to follow the full 40 px.
        Assert.Equal(new Vector2(0, 40), content.anchoredPosition);
    }
}
