using System.Numerics;

namespace TrickTap.Engine.UI;

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }

public enum GridAxis { Horizontal, Vertical }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Inner margins of a layout, in design pixels.</summary>
public readonly record struct Padding(float left, float right, float top, float bottom);

/// <summary>
/// Places the active children that have a UIRect in a grid of equal cells inside its own rectangle: each child
/// gets the cell size and upper-left anchors. Runs every frame after the updates (a tween on a child's position is
/// overridden), or at once through <see cref="SetLayout"/>.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    private readonly List<UIRect> _items = new();

    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    public Padding padding { get; set; }
    public GridCorner startCorner { get; set; } = GridCorner.UpperLeft;
    public GridAxis startAxis { get; set; } = GridAxis.Horizontal;
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;
    public GridConstraint constraint { get; set; } = GridConstraint.Flexible;
    public int constraintCount { get; set; } = 2;

    /// <summary>Columns and rows actually used for <paramref name="count"/> children in the current rectangle.</summary>
    public (int columns, int rows) GridSize(int count)
    {
        var r = OwnRect();
        return Cells(count, r.width, r.height);
    }

    /// <summary>Width and height the cells of <paramref name="count"/> children take, padding included.</summary>
    public Vector2 RequiredSize(int count)
    {
        var (cx, cy) = GridSize(count);
        return new Vector2(padding.left + padding.right + cx * cellSize.X + Math.Max(0, cx - 1) * spacing.X,
                           padding.top + padding.bottom + cy * cellSize.Y + Math.Max(0, cy - 1) * spacing.Y);
    }

    protected internal override void OnEnable() => SetLayout();
    protected internal override void LateUpdate() => SetLayout();

    /// <summary>Lays the children out now.</summary>
    public void SetLayout()
    {
        _items.Clear();
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.gameObject.activeSelf) continue;
            var ui = c.gameObject.GetComponent<UIRect>();
            if (ui is not null) _items.Add(ui);
        }
        int n = _items.Count;
        if (n == 0) return;
        var rect = OwnRect();
        var (cx, cy) = Cells(n, rect.width, rect.height);
        int perMain = startAxis == GridAxis.Horizontal ? cx : cy;

        var required = new Vector2(cx * cellSize.X + (cx - 1) * spacing.X, cy * cellSize.Y + (cy - 1) * spacing.Y);
        float availW = rect.width - padding.left - padding.right, availH = rect.height - padding.top - padding.bottom;
        int col = (int)childAlignment % 3, row = (int)childAlignment / 3;
        float startX = padding.left + (availW - required.X) * (col * 0.5f);
        float startY = padding.top + (availH - required.Y) * (row * 0.5f);
        bool right = startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool lower = startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;

        for (int i = 0; i < n; i++)
        {
            int px, py;
            if (startAxis == GridAxis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            if (right) px = cx - 1 - px;
            if (lower) py = cy - 1 - py;
            float x = startX + (cellSize.X + spacing.X) * px;   // from the left edge
            float y = startY + (cellSize.Y + spacing.Y) * py;   // from the top edge
            Place(_items[i], x, y);
        }
        _items.Clear();
    }

    private void Place(UIRect item, float left, float top)
    {
        var ul = new Vector2(0, 1);
        if (item.anchorMin != ul || item.anchorMax != ul) item.SetAnchors(ul, ul);
        if (item.sizeDelta != cellSize) item.sizeDelta = cellSize;
        var p = item.pivot;
        var ap = new Vector2(left + p.X * cellSize.X, -(top + (1 - p.Y) * cellSize.Y));
        if (item.anchoredPosition != ap) item.anchoredPosition = ap;
    }

    private (int, int) Cells(int n, float width, float height)
    {
        if (n <= 0) return (0, 0);
        int cols, rows;
        int k = Math.Max(1, constraintCount);
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = k; rows = (n + k - 1) / k;
                break;
            case GridConstraint.FixedRowCount:
                rows = k; cols = (n + k - 1) / k;
                break;
            default:
                // The rectangle limits the main axis only; the rest grows as far as the children need.
                if (startAxis == GridAxis.Horizontal)
                {
                    cols = Math.Min(n, Fit(width - padding.left - padding.right, cellSize.X, spacing.X));
                    rows = (n + cols - 1) / cols;
                }
                else
                {
                    rows = Math.Min(n, Fit(height - padding.top - padding.bottom, cellSize.Y, spacing.Y));
                    cols = (n + rows - 1) / rows;
                }
                break;
        }
        int perMain = startAxis == GridAxis.Horizontal ? cols : rows;
        int mains = (n + perMain - 1) / perMain;
        if (startAxis == GridAxis.Horizontal) return (Math.Clamp(cols, 1, n), Math.Clamp(rows, 1, mains));
        return (Math.Clamp(cols, 1, mains), Math.Clamp(rows, 1, n));

        static int Fit(float space, float cell, float gap) =>
            cell + gap <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((space + gap + 0.001f) / (cell + gap)));
    }

    private RectF OwnRect() => GetComponent<UIRect>()?.localRect ?? default;
}
