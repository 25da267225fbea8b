using System.Numerics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.UI;

namespace TrickTap.Engine.Tests.UI;

public class UIRectTests : UiTest
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A 400 x 200 parent whose pivot is its lower left corner, so its space runs 0..400, 0..200.</summary>
    private UIRect Parent()
    {
        var go = new SceneObject("parent");
        var p = go.AddComponent<UIRect>();
        p.pivot = Vector2.Zero;
        p.sizeDelta = V(400, 200);
        return p;
    }

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in the parent's space
        { V(0.5f, 0.5f), V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(100, 50), new RectF(150, 75, 100, 50) },
        { V(0, 1), V(0, 1), V(0, 1), V(10, -20), V(100, 50), new RectF(10, 130, 100, 50) },
        { V(1, 0), V(1, 0), V(1, 0), V(-5, 5), V(30, 30), new RectF(365, 5, 30, 30) },
        // stretched over the whole parent with 10 px insets
        { V(0, 0), V(1, 1), V(0.5f, 0.5f), V(0, 0), V(-20, -20), new RectF(10, 10, 380, 180) },
        // stretched horizontally, 60 px high, along the top
        { V(0, 1), V(1, 1), V(0.5f, 1), V(0, 0), V(0, 60), new RectF(0, 140, 400, 60) },
        // stretched with an uneven pivot: the size does not depend on it, the position does
        { V(0, 0), V(1, 0.5f), V(0, 0), V(5, 5), V(-10, 0), new RectF(5, 5, 390, 100) },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void Rect_follows_anchors_pivot_and_size(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 sizeDelta, RectF expected)
    {
        var parent = Parent();
        var r = new SceneObject("child", parent.transform).AddComponent<UIRect>();
        r.SetAnchors(aMin, aMax);
        r.pivot = pivot;
        r.sizeDelta = sizeDelta;
        r.anchoredPosition = pos;

        Assert.Equal(expected, r.rect);
        Assert.Equal(new Vector2(expected.width, expected.height), r.size);
        // The transform holds the pivot's place.
        var lp = r.transform.localPosition;
        Assert.Equal(new Vector2(expected.x + pivot.X * expected.width, expected.y + pivot.Y * expected.height), new Vector2(lp.X, lp.Y));
    }

    [Fact]
    public void Anchored_position_is_the_local_position_seen_from_the_anchor()
    {
        var parent = Parent();
        var r = new SceneObject("child", parent.transform).AddComponent<UIRect>();
        r.SetAnchors(V(0, 1), V(0, 1));
        r.anchoredPosition = V(75, -200);
        Assert.Equal(new Vector3(75, 0, 0), r.transform.localPosition);   // anchor reference is (0, 200)

        // A tween drives the transform; the anchored position follows.
        r.transform.localPosition = new Vector3(80, 10, 3);
        Assert.Equal(V(80, -190), r.anchoredPosition);
        Assert.Equal(3, r.transform.localPosition.Z);
    }

    [Fact]
    public void Changing_anchors_or_the_parents_size_keeps_the_anchored_position()
    {
        var parent = Parent();
        var r = new SceneObject("child", parent.transform).AddComponent<UIRect>();
        r.anchoredPosition = V(10, 0);            // centre anchors: pivot at (210, 100)
        r.SetAnchors(V(1, 0), V(1, 0));           // now from the lower right corner
        Assert.Equal(V(10, 0), r.anchoredPosition);
        Assert.Equal(new Vector3(410, 0, 0), r.transform.localPosition);

        parent.sizeDelta = V(600, 200);           // the corner moves, the child with it
        Assert.Equal(new Vector3(610, 0, 0), r.transform.localPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position()
    {
        var canvas = NewCanvas();
        var home = Element("home", canvas.transform, V(-200, 0), V(300, 300));
        var item = Element("item", home.transform, V(50, 20), V(40, 40));
        var before = item.transform.position;

        item.transform.SetParent(canvas.transform, worldPositionStays: true);
        Assert.Equal(before, item.transform.position);
        Assert.Equal(V(-150, 20), item.anchoredPosition);

        // Back home at local zero: the centre of its old container.
        item.transform.SetParent(home.transform, worldPositionStays: false);
        item.transform.localPosition = Vector3.Zero;
        Assert.Equal(Vector2.Zero, item.anchoredPosition);
        Assert.Equal(new Vector3(375 - 200, 667, 0), item.transform.position);
    }

    [Fact]
    public void A_plain_object_passes_its_parents_rectangle_on()
    {
        var parent = Parent();
        var group = new SceneObject("group", parent.transform);     // no UIRect
        var r = new SceneObject("veil", group.transform).AddComponent<UIRect>();
        r.Stretch();
        Assert.Equal(V(400, 200), r.size);
    }

    [Fact]
    public void Offsets_move_single_edges()
    {
        var parent = Parent();
        var r = new SceneObject("child", parent.transform).AddComponent<UIRect>();
        r.Stretch(10, 20, 30, 40);
        Assert.Equal(new RectF(10, 20, 360, 140), r.rect);
        Assert.Equal(V(10, 20), r.offsetMin);
        Assert.Equal(V(-30, -40), r.offsetMax);

        r.offsetMax = V(0, 0);
        Assert.Equal(new RectF(10, 20, 390, 180), r.rect);
    }

    [Fact]
    public void Corners_are_in_canvas_and_screen_space_with_rotation_and_scale()
    {
        Screen.width = 1500; Screen.height = 2668;     // twice the design screen
        var canvas = NewCanvas();
        var r = Element("box", canvas.transform, V(100, 0), V(40, 20));
        r.transform.localScale = new Vector3(2, 1, 1);
        r.transform.localEulerAngles = new Vector3(0, 0, 90);
        Span<Vector2> c = stackalloc Vector2[4];

        r.GetWorldCorners(c);
        AssertNear(V(110, -40), c[0]);   // lower left of the local rect (-20,-10), scaled x2, turned a quarter
        AssertNear(V(90, 40), c[2]);

        r.GetScreenCorners(c);
        AssertNear(V(750 + 220, 1334 - 80), c[0]);
        Assert.True(r.ContainsScreenPoint(V(750 + 200, 1334 + 70)));
        Assert.False(r.ContainsScreenPoint(V(750 + 250, 1334)));
    }

    internal static void AssertNear(Vector2 expected, Vector2 actual, float eps = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
}
