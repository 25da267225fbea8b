namespace TrickTap.Engine.Rendering;

/// <summary>One laid-out line: a range of the text and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks text into lines that fit a width. Latin text breaks at spaces (a word wider than the line is cut
/// between letters); Chinese and other wide scripts break between any two characters. Closing punctuation
/// such as ，。！？ never starts a line (the character before it moves down with it) and opening brackets never
/// end one. "\n" always breaks. Spaces at a break are dropped. A paragraph that wraps is balanced: it keeps its
/// number of lines but takes the narrowest width that allows them, so that a short question does not leave one
/// word or two characters alone on its last line.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/>; a width of 0 or less (or infinity) breaks only at "\n".</summary>
    public static void Layout(string? text, float sizePx, float maxWidth, List<TextLine> lines, ITextMeasurer? measurer = null)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var m = measurer ?? TextMetrics.Measurer;
        bool wrap = maxWidth > 0 && !float.IsInfinity(maxWidth) && !float.IsNaN(maxWidth);
        int start = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', start);
            int end = nl < 0 ? text.Length : nl;
            int pe = end > start && text[end - 1] == '\r' ? end - 1 : end;
            if (wrap) WrapParagraph(text, start, pe, sizePx, maxWidth, lines, m);
            else lines.Add(new TextLine(start, pe - start, m.Measure(text.AsSpan(start, pe - start), sizePx)));
            if (nl < 0) break;
            start = nl + 1;
        }
    }

    [ThreadStatic] private static List<TextLine>? s_scratch;

    private static void WrapParagraph(string t, int ps, int pe, float size, float maxWidth, List<TextLine> lines, ITextMeasurer m)
    {
        if (ps >= pe) { lines.Add(new TextLine(ps, 0, 0)); return; }
        int first = lines.Count;
        Greedy(t, ps, pe, size, maxWidth, lines, m);
        int n = lines.Count - first;
        if (n < 2) return;

        // The narrowest width that still gives n lines, found by halving between the widest line's width (which
        // breaks exactly as found) and an n-th of the whole.
        float hi = 0, total = 0;
        for (int k = first; k < lines.Count; k++) { hi = MathF.Max(hi, lines[k].Width); total += lines[k].Width; }
        float lo = total / n - 1;
        var scratch = s_scratch ??= new List<TextLine>();
        for (int iter = 0; iter < 16 && hi - lo > 0.5f; iter++)
        {
            float mid = (lo + hi) / 2;
            scratch.Clear();
            Greedy(t, ps, pe, size, mid, scratch, m);
            if (scratch.Count == n) hi = mid; else lo = mid;
        }
        scratch.Clear();
        Greedy(t, ps, pe, size, hi, scratch, m);
        // Hanging punctuation or a cut word can make a narrower width come out differently; keep the first
        // wrapping then.
        if (scratch.Count != n) return;
        lines.RemoveRange(first, n);
        if (n == 2 && PhraseBreak(t, ps, pe, size, maxWidth, m) is { } b)
        {
            Emit(t, ps, b, size, lines, m);
            Emit(t, SkipSpaces(t, b, pe), pe, size, lines, m);
            return;
        }
        lines.AddRange(scratch);
    }

    private const string PhraseEnd = "，。！？；：、";

    /// <summary>
    /// For two lines of Chinese: a break right after a comma or stop, if one splits the text about as evenly,
    /// reads better than one inside a word.
    /// </summary>
    private static int? PhraseBreak(string t, int ps, int pe, float size, float maxWidth, ITextMeasurer m)
    {
        int? best = null;
        float bestGap = float.MaxValue;
        for (int b = ps + 1; b < pe; b++)
        {
            if (PhraseEnd.IndexOf(t[b - 1]) < 0 || NoLineStart(t[b])) continue;
            float w1 = Width(t, ps, b, size, m), w2 = Width(t, SkipSpaces(t, b, pe), pe, size, m);
            if (w1 > maxWidth + 0.001f || w2 > maxWidth + 0.001f) continue;
            if (MathF.Min(w1, w2) < 0.6f * MathF.Max(w1, w2)) continue;
            float gap = MathF.Abs(w1 - w2);
            if (gap < bestGap) { bestGap = gap; best = b; }
        }
        return best;
    }

    private static void Greedy(string t, int ps, int pe, float size, float maxWidth, List<TextLine> lines, ITextMeasurer m)
    {
        int lineStart = ps;
        int i = ps;
        while (i < pe)
        {
            int end = NextCharEnd(t, i, pe);
            float w = Width(t, lineStart, end, size, m);
            if (w <= maxWidth + 0.001f || end - lineStart <= CharLen(t, lineStart, pe))
            {
                i = end;
                continue;
            }
            int bp = BreakBefore(t, lineStart, i, pe);
            Emit(t, lineStart, bp, size, lines, m);
            lineStart = SkipSpaces(t, bp, pe);
            i = lineStart;
        }
        if (lineStart < pe) Emit(t, lineStart, pe, size, lines, m);
    }

    /// <summary>Where to end the line when the character at <paramref name="over"/> does not fit.</summary>
    private static int BreakBefore(string t, int lineStart, int over, int pe)
    {
        int bp = -1;
        for (int j = over; j > lineStart; j--)
            if (CanBreak(t, j)) { bp = j; break; }
        if (bp < 0) bp = char.IsLowSurrogate(t[over]) ? over - 1 : over;   // one long word: cut it
        if (bp <= lineStart) bp = lineStart + 1;

        // Keep closing punctuation off the start of the next line: move the character before it down too.
        int b = bp;
        while (b < pe && b - 1 > lineStart && NoLineStart(t[b])) b--;
        if (b < pe && NoLineStart(t[b]))
        {
            // Nothing could move: let the punctuation hang at the end of this line instead.
            b = bp;
            while (b < pe && NoLineStart(t[b])) b++;
        }
        // Keep opening brackets off the end of a line.
        while (b - 1 > lineStart && NoLineEnd(t[b - 1])) b--;
        return b;
    }

    private static bool CanBreak(string t, int j)
    {
        char a = t[j - 1], b = t[j];
        if (char.IsLowSurrogate(b)) return false;
        if (a == ' ' && b != ' ') return true;
        if (b == ' ') return false;
        return IsWide(a) || IsWide(b);
    }

    private static void Emit(string t, int s, int e, float size, List<TextLine> lines, ITextMeasurer m)
    {
        while (e > s && t[e - 1] == ' ') e--;
        lines.Add(new TextLine(s, e - s, m.Measure(t.AsSpan(s, e - s), size)));
    }

    private static float Width(string t, int s, int e, float size, ITextMeasurer m)
    {
        while (e > s && t[e - 1] == ' ') e--;
        return m.Measure(t.AsSpan(s, e - s), size);
    }

    private static int SkipSpaces(string t, int i, int pe)
    {
        while (i < pe && t[i] == ' ') i++;
        return i;
    }

    private static int NextCharEnd(string t, int i, int pe) => i + CharLen(t, i, pe);

    private static int CharLen(string t, int i, int pe) => char.IsHighSurrogate(t[i]) && i + 1 < pe && char.IsLowSurrogate(t[i + 1]) ? 2 : 1;

    /// <summary>Characters of scripts written without spaces (Chinese, Japanese, Korean) and full-width forms.</summary>
    public static bool IsWide(char c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF) ||
        (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFFEF) || char.IsSurrogate(c);

    private const string NoStart = "，。！？、；：）」』》〉】〕｝”’…—～·．,.!?;:)]}%>";
    private const string NoEnd = "（「『《〈【〔｛“‘([{<";

    public static bool NoLineStart(char c) => NoStart.IndexOf(c) >= 0;
    public static bool NoLineEnd(char c) => NoEnd.IndexOf(c) >= 0;
}
