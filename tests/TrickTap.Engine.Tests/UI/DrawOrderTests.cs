/*
 * Checks in which order and with what alpha UI images are drawn, and where a grid layout puts its
 * cells. The draw order tests build a small tree, render it and compare sprite names or tint
 * alphas taken from the recorded draw calls. The grid tests configure a layout group, add
 * children, run SetLayout by hand and compare the children's rectangles as offsets from the upper
 * left corner. After changing the grid or its children a test runs SetLayout again before it reads
 * the cells.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.UI;
using static TrickTap.Engine.Tests.UI.UIRectTests;

namespace TrickTap.Engine.Tests.UI;

public class DrawOrderTests : UiTest
{
    /// <summary>
    /// The name is read back without its extension: "a1.svg" is expected as "a1" in the lists the
    /// tests compare.
    /// </summary>
    private static Sprite Pic(string name) => new(name + ".svg", new Vector2(10, 10));

    private static Image Add(string name, Transform parent)
    {
        var i = ImageAt(name, parent, Vector2.Zero, new Vector2(10, 10));
        i.sprite = Pic(name);
        return i;
    }

    private string[] Drawn() => Draw().OfKind("image").Select(c => c.Sprite!.name).ToArray();

    [Fact]
    public void Parents_draw_before_children_and_earlier_siblings_first()
    {
        var c = NewCanvas();
        var panel = Add("panel", c.transform);
        var a = Add("a", panel.transform);
        Add("a1", a.transform);
        Add("a2", a.transform);
        var b = Add("b", panel.transform);
        Add("top", c.transform);
        Assert.Equal(new[] { "panel", "a", "a1", "a2", "b", "top" }, Drawn());

        // b now precedes a among the panel's children, and the inactive a takes a1 and a2 with it.
        b.transform.SetAsFirstSibling();
        a.gameObject.SetActive(false);
        panel.enabled = false;                 // a disabled image hides itself, not its children
        Assert.Equal(new[] { "b", "top" }, Drawn());
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree()
    {
        var c = NewCanvas();
        var panel = Add("panel", c.transform);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = Add("inner", panel.transform);
        inner.color = Color.white.WithAlpha(0.5f);
        var g = inner.gameObject.AddComponent<CanvasGroup>();
        g.alpha = 0.5f;

        // The inner tint is its colour's 0.5 times its own group's 0.5 times the panel group's
        // 0.5, which is 0.125. These powers of two are exact in a float, so no tolerance is
        // needed.
        var tints = Draw().OfKind("image").Select(x => x.Tint.a).ToArray();
        Assert.Equal(new[] { 0.5f, 0.125f }, tints);

        g.ignoreParentGroups = true;
        Assert.Equal(new[] { 0.5f, 0.25f }, Draw().OfKind("image").Select(x => x.Tint.a).ToArray());

        // The inner group still ignores its parents here, yet its image goes too: zero alpha cuts
        // off the whole branch instead of being one more factor.
        panel.GetComponent<CanvasGroup>()!.alpha = 0;   // nothing under a transparent group is drawn
        Assert.Empty(Drawn());
    }
}

public class GridLayoutTests : UiTest
{
    private GridLayoutGroup Grid(int children, Action<GridLayoutGroup> setup)
    {
        var c = NewCanvas();
        var r = Element("grid", c.transform, Vector2.Zero, new Vector2(340, 400));
        var g = r.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(20, 10);
        setup(g);
        // Children start at 1 x 1, so the 100 x 50 that Cells asserts can only come from the
        // layout.
        for (int i = 0; i < children; i++) Element("c" + i, r.transform, Vector2.Zero, new Vector2(1, 1));
        g.SetLayout();
        return g;
    }

    /// <summary>Cell rectangles as (left, top) from the grid's upper left corner.</summary>
    private static Vector2[] Cells(GridLayoutGroup g)
    {
        var parent = g.GetComponent<UIRect>()!.localRect;
        return g.transform.Children.Select(t =>
        {
            var r = t.gameObject.GetComponent<UIRect>()!.rect;
            Assert.Equal(100, r.width);
            Assert.Equal(50, r.height);
            // UI space has y pointing up, so the distance from the top is the parent's yMax minus
            // the cell's yMax.
            return new Vector2(r.x - parent.x, parent.yMax - r.yMax);
        }).ToArray();
    }

    [Fact]
    public void Fills_rows_from_the_upper_left()
    {
        var g = Grid(5, g => { g.constraint = GridConstraint.FixedColumnCount; g.constraintCount = 3; g.padding = new Padding(10, 0, 5, 0); });
        // Cells repeat every 120 px across and 60 px down, after 10 px of left and 5 px of top
        // padding. The third column ends at 350, past the grid's 340, because a fixed column count
        // is kept even when it does not fit.
        Assert.Equal(new Vector2[] { new(10, 5), new(130, 5), new(250, 5), new(10, 65), new(130, 65) }, Cells(g));
        Assert.Equal(new Vector2(10 + 340, 5 + 110), g.RequiredSize(5));
    }

    [Fact]
    public void Start_corner_axis_and_alignment_move_the_cells()
    {
        var g = Grid(3, g =>
        {
            g.constraint = GridConstraint.FixedColumnCount; g.constraintCount = 2;
            g.startCorner = GridCorner.UpperRight;
            g.childAlignment = TextAnchor.MiddleCenter;
        });
        // 2 columns of 220 px in 340: 60 px free on each side; 2 rows of 110 px in 400: 145 px above.
        Assert.Equal(new Vector2[] { new(180, 145), new(60, 145), new(180, 205) }, Cells(g));

        g.startCorner = GridCorner.UpperLeft;
        // Filling downwards, three children in two columns need two rows, so the third child
        // starts the second column.
        g.startAxis = GridAxis.Vertical;
        g.childAlignment = TextAnchor.UpperLeft;
        g.SetLayout();
        Assert.Equal(new Vector2[] { new(0, 0), new(0, 60), new(120, 0) }, Cells(g));
    }

    [Fact]
    public void Flexible_grid_fits_as_many_columns_as_the_width_allows_and_skips_inactive_children()
    {
        var g = Grid(4, _ => { });
        Assert.Equal(new Vector2[] { new(0, 0), new(120, 0), new(240, 0), new(0, 60) }, Cells(g));
        g.transform.GetChild(1).gameObject.SetActive(false);
        g.SetLayout();
        // The inactive child is still listed among the children, so its stale rectangle is
        // filtered out by index. The other three close the gap and fill one row.
        var active = Cells(g).Where((_, i) => i != 1).ToArray();
        Assert.Equal(new Vector2[] { new(0, 0), new(120, 0), new(240, 0) }, active);
    }
}
