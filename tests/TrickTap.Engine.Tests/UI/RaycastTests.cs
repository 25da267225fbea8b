/*
 * Checks which UI elements a screen point hits, and in what order. The tests build overlapping
 * images, mostly centred on the canvas, and Hits asks the scene's InterfaceInput for the names
 * under a point, front to back. From there they vary sibling order, canvas order, groups, masks
 * and the switches that let a ray pass. The expected lists hold the whole result, so an extra hit
 * fails a test as much as a missing one.
 */
using System.Numerics;
using TrickTap.Engine.UI;

namespace TrickTap.Engine.Tests.UI;

public class RaycastTests : UiTest
{
    private List<string> Hits(Vector2 screen)
    {
        var l = new List<UIRaycastResult>();
        InterfaceInput.For(scene)!.RaycastAll(screen, l);
        return l.Select(h => h.gameObject.name).ToList();
    }

    [Fact]
    public void Later_siblings_and_children_are_in_front()
    {
        var c = NewCanvas();
        var panel = ImageAt("panel", c.transform, Vector2.Zero, new Vector2(400, 400));
        var a = ImageAt("a", panel.transform, Vector2.Zero, new Vector2(100, 100));
        ImageAt("a-child", a.transform, Vector2.Zero, new Vector2(50, 50));
        // b spans x -30..70 and a spans -50..50, so both lie under the centre, but at x = -40 b is
        // already out of reach.
        var b = ImageAt("b", panel.transform, new Vector2(20, 0), new Vector2(100, 100));

        Assert.Equal(new[] { "b", "a-child", "a", "panel" }, Hits(S(0, 0)));
        Assert.Equal(new[] { "a", "panel" }, Hits(S(-40, 0)));
        Assert.Empty(Hits(S(300, 0)));

        // Moved first, b falls behind a and its child but stays in front of the panel, its parent.
        b.transform.SetAsFirstSibling();
        Assert.Equal(new[] { "a-child", "a", "b", "panel" }, Hits(S(0, 0)));
    }

    [Fact]
    public void Canvases_with_a_higher_order_are_in_front()
    {
        var low = NewCanvas("low", order: 1);
        ImageAt("under", low.transform, Vector2.Zero, new Vector2(100, 100));
        var high = NewCanvas("high", order: 9);
        ImageAt("over", high.transform, Vector2.Zero, new Vector2(100, 100));
        // The canvas with the middle order is created last, so creation order cannot produce the
        // expected list by accident.
        var mid = NewCanvas("mid", order: 4);
        ImageAt("middle", mid.transform, Vector2.Zero, new Vector2(100, 100));

        Assert.Equal(new[] { "over", "middle", "under" }, Hits(S(0, 0)));
        high.sortingOrder = 0;
        Assert.Equal(new[] { "middle", "under", "over" }, Hits(S(0, 0)));
    }

    [Theory]
    [InlineData("group-passes")]
    [InlineData("not-a-target")]
    [InlineData("inactive")]
    [InlineData("disabled")]
    [InlineData("raycaster-off")]
    public void Rays_pass_elements_that_do_not_take_them(string how)
    {
        var c = NewCanvas();
        ImageAt("back", c.transform, Vector2.Zero, new Vector2(300, 300));
        var front = ImageAt("front", c.transform, Vector2.Zero, new Vector2(200, 200));
        var inner = ImageAt("inner", front.transform, Vector2.Zero, new Vector2(100, 100));
        // A group's flag and deactivation on front carry down to inner. raycastTarget and enabled
        // belong to a single image, so those cases set them on both.
        switch (how)
        {
            case "group-passes": front.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "not-a-target": front.raycastTarget = false; inner.raycastTarget = false; break;
            case "inactive": front.gameObject.SetActive(false); break;
            case "disabled": front.enabled = false; inner.enabled = false; break;
            case "raycaster-off": c.gameObject.AddComponent<GraphicRaycaster>().enabled = false; break;
        }
        // Switching off the raycaster silences the whole canvas, so even the back image is missed.
        var expected = how == "raycaster-off" ? Array.Empty<string>() : new[] { "back" };
        Assert.Equal(expected, Hits(S(0, 0)));
        Assert.Equal(expected.Length > 0, InterfaceInput.For(scene)!.IsOver(S(0, 0)));
    }

    [Fact]
    public void A_group_that_ignores_its_parents_blocks_again()
    {
        var c = NewCanvas();
        var outer = ImageAt("outer", c.transform, Vector2.Zero, new Vector2(300, 300));
        outer.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var inner = ImageAt("inner", outer.transform, Vector2.Zero, new Vector2(100, 100));
        var g = inner.gameObject.AddComponent<CanvasGroup>();
        g.ignoreParentGroups = true;
        // The inner group drops the setting inherited from outer and takes the ray, while outer
        // itself still lets it through.
        Assert.Equal(new[] { "inner" }, Hits(S(0, 0)));
    }

    [Fact]
    public void A_mask_hides_the_part_of_its_children_outside_it()
    {
        var c = NewCanvas();
        var view = ImageAt("view", c.transform, Vector2.Zero, new Vector2(100, 100));
        view.gameObject.AddComponent<RectMask>();
        ImageAt("long", view.transform, new Vector2(0, 100), new Vector2(100, 400));
        // The view reaches y = 50 and the long child runs from -100 to 300, so y = 40 is inside
        // both and y = 120 inside the child alone.
        Assert.Equal(new[] { "long", "view" }, Hits(S(0, 40)));
        Assert.Empty(Hits(S(0, 120)));      // the child reaches there, but outside the mask
    }
}
