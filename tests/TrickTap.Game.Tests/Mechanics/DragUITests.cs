/*
 * Checks that dragging one interface element onto another swaps their parents, and that a drop
 * elsewhere sends it home. The constructor boots a headless game without levels and hangs one
 * draggable item in each of two slots on the canvas, then runs a frame before the tests ask for
 * screen points. xUnit builds a new instance for each test, so a swap in one test can't leak into
 * the next.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

public class DragUITests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    private readonly Transform _slotA, _slotB;
    private readonly DragUI _a, _b;

    public DragUITests()
    {
        _g.ClearScreens();
        var canvas = _g.Scene.Find("Canvas")!.transform;
        (_slotA, _a) = Slot(canvas, "A", new Vector2(-200, 0));
        (_slotB, _b) = Slot(canvas, "B", new Vector2(200, 0));
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    private static (Transform, DragUI) Slot(Transform canvas, string name, Vector2 at)
    {
        var slot = new SceneObject("slot" + name, canvas);
        var sr = slot.AddComponent<UIRect>();
        sr.sizeDelta = new Vector2(150, 150);
        sr.anchoredPosition = at;
        var item = new SceneObject("item" + name, slot.transform);
        item.AddComponent<UIRect>().sizeDelta = new Vector2(140, 140);
        item.AddComponent<Image>().color = Color.red;
        return (slot.transform, item.AddComponent<DragUI>());
    }

    [Fact]
    public void Dropped_on_another_element_the_two_swap_places()
    {
        var from = HeadlessGame.InterfacePoint(_a);
        var to = HeadlessGame.InterfacePoint(_b);
        _g.Drag(from, to, 15);
        Assert.Same(_slotB, _a.transform.parent);
        Assert.Same(_slotA, _b.transform.parent);
        Assert.Equal(Vector3.Zero, _b.transform.localPosition);
        // The item has to block raycasts again after the drop, or the pointer would pass through
        // it on the next attempt to pick it up.
        Assert.True(_a.cg!.blocksRaycasts);
    }

    [Fact]
    public void Dropped_on_empty_space_it_returns_home_at_local_zero()
    {
        var from = HeadlessGame.InterfacePoint(_a);
        _g.Drag(from, from + new Vector2(0, 400), 15);
        Assert.Same(_slotA, _a.transform.parent);
        Assert.Equal(Vector3.Zero, _a.transform.localPosition);
    }
}
