/*
 * Lays out a string inside a rectangle and draws it one line at a time. Property setters only
 * store values; the layout is done on demand, when a line list, used size or preferred height is
 * read or the text is drawn. Layout then refills the line ranges, their strings and the used size,
 * unless every input matches the cached ones. Those three results are shared state, valid only
 * after that call, so new code must call Layout before reading them.
 */
using System.Numerics;

namespace TrickTap.Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum HorizontalWrapMode { Wrap, Overflow }

public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>
/// A text label laid out in the element's rectangle with <see cref="TextLayout"/>, measured by
/// <see cref="TextMetrics.Measurer"/>. Each line is handed to the backend on its own.
/// </summary>
public class Text : Graphic
{
    private string _text = "";
    /// <summary>
    /// Reused by each layout, so a list obtained through lines changes its contents when the text
    /// is laid out again.
    /// </summary>
    private readonly List<TextLine> _lines = new();
    private readonly List<string> _lineText = new();
    private string? _cacheText;
    private float _cacheSize = -1, _cacheWidth = -1, _cacheHeight = -1;
    private bool _cacheWrap, _cacheBest;
    private ITextMeasurer? _cacheMeasurer;
    private float _cacheSpacing;
    private int _cacheMin;
    private float _usedSize;

    public Text() { color = Color.Hex("#3B2A4A"); }

    public string text { get => _text; set => _text = value ?? ""; }
    /// <summary>Font size in design pixels.</summary>
    public int fontSize { get; set; } = 36;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    /// <summary>Truncate drops the lines that do not fit the rectangle's height.</summary>
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    /// <summary>Multiplies the line height.</summary>
    public float lineSpacing { get; set; } = 1f;
    /// <summary>Shrinks the size (down to <see cref="minSize"/>) until the text fits the rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }
    public int minSize { get; set; } = 10;

    /// <summary>The lines of the last layout (ranges of <see cref="text"/>).</summary>
    public IReadOnlyList<TextLine> lines { get { Layout(rectTransform.localRect); return _lines; } }
    /// <summary>The size actually used (smaller than <see cref="fontSize"/> after a best fit).</summary>
    public float usedFontSize { get { Layout(rectTransform.localRect); return _usedSize; } }

    /// <summary>Height of all lines at the current width.</summary>
    public float preferredHeight
    {
        get
        {
            var r = rectTransform.localRect;
            Layout(r);
            return _lines.Count * LineHeight(_usedSize);
        }
    }

    /// <summary>Width of the widest line without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            // Uses its own list and the full fontSize, leaving the cached layout and any best-fit
            // size out of it. The width of 0 makes TextLayout break only at "\n".
            var tmp = new List<TextLine>();
            TextLayout.Layout(_text, fontSize, 0, tmp);
            float w = 0;
            foreach (var l in tmp) w = MathF.Max(w, l.Width);
            return w;
        }
    }

    /// <summary>
    /// Spacing of zero or less counts as 1, so lines cannot collapse onto each other or run
    /// upwards.
    /// </summary>
    private float LineHeight(float size) => TextMetrics.Measurer.LineHeight(size) * (lineSpacing <= 0 ? 1 : lineSpacing);

    private void Layout(in RectF rect)
    {
        var m = TextMetrics.Measurer;
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        // The text is compared by reference, which is cheap; an equal but different string merely
        // costs a new layout. Any new property that affects the lines must join this key.
        if (ReferenceEquals(_cacheText, _text) && _cacheSize == fontSize && _cacheWidth == rect.width && _cacheHeight == rect.height &&
            _cacheWrap == wrap && _cacheBest == resizeTextForBestFit && ReferenceEquals(_cacheMeasurer, m) && _cacheSpacing == lineSpacing &&
            _cacheMin == minSize)
            return;
        _cacheText = _text; _cacheSize = fontSize; _cacheWidth = rect.width; _cacheHeight = rect.height;
        _cacheWrap = wrap; _cacheBest = resizeTextForBestFit; _cacheMeasurer = m; _cacheSpacing = lineSpacing; _cacheMin = minSize;

        // TextLayout reads 0 as "no wrapping", so an empty rectangle gets a tiny positive width to
        // keep wrapping on.
        float width = wrap ? MathF.Max(rect.width, 0.0001f) : 0;
        float size = MathF.Max(1, fontSize);
        TextLayout.Layout(_text, size, width, _lines, m);
        if (resizeTextForBestFit)
        {
            float min = MathF.Max(1, MathF.Min(minSize, size));
            // Each step wraps again because a smaller size can change the line count. With
            // fontSize 36 and minSize 10 it tries 36, 35 and so on; 10 is kept even if it does not
            // fit.
            while (size > min && !Fits(rect, size)) { size--; TextLayout.Layout(_text, size, width, _lines, m); }
        }
        _usedSize = size;
        _lineText.Clear();
        foreach (var l in _lines) _lineText.Add(_text.Substring(l.Start, l.Length));
    }

    private bool Fits(in RectF rect, float size)
    {
        if (_lines.Count * LineHeight(size) > rect.height + 0.001f) return false;
        foreach (var l in _lines) if (l.Width > rect.width + 0.001f) return false;
        return true;
    }

    protected internal override void DrawGraphic(IDrawContext ctx, in Matrix3x2 localToScreen, in RectF rect, float alpha)
    {
        var tint = color with { a = color.a * alpha };
        if (tint.a <= 0f || _text.Length == 0) return;
        Layout(rect);
        float lh = LineHeight(_usedSize);
        int count = _lines.Count;
        // Only whole lines count: height 100 with line height 40 leaves 2.
        if (verticalOverflow == VerticalWrapMode.Truncate)
            count = Math.Min(count, (int)MathF.Floor((rect.height + 0.001f) / lh));
        if (count <= 0) return;

        // Relies on the declaration order of TextAnchor: MiddleRight is 5, giving column 2 and row
        // 1.
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float total = count * lh;
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.y + rect.height / 2 + total / 2,
            _ => rect.y + total,
        };
        float sizeOnScreen = _usedSize * UIMath.ScaleY(localToScreen);
        for (int i = 0; i < count; i++)
        {
            var l = _lines[i];
            // An empty line draws nothing but keeps its height, since y depends on i.
            if (l.Length == 0) continue;
            float x = col switch
            {
                0 => rect.x,
                1 => rect.x + (rect.width - l.Width) / 2,
                _ => rect.xMax - l.Width,
            };
            float y = top - (i + 1) * lh;
            var origin = Vector2.Transform(new Vector2(x, y), localToScreen);
            ctx.DrawText(_lineText[i], origin, sizeOnScreen, tint);
        }
    }
}
