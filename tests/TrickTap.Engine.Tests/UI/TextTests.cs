using System.Numerics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.UI;
using static TrickTap.Engine.Tests.UI.UIRectTests;

namespace TrickTap.Engine.Tests.UI;

public class TextTests : UiTest
{
    // The stand-in measurer at 10 px: a Latin letter is 5.5 px, a space 3 px, a Chinese character 10 px.
    [Theory]
    [InlineData("hello world", 40f, "hello|world")]
    [InlineData("hello   world", 40f, "hello|world")]
    [InlineData("a bb ccc dddd", 30f, "a bb|ccc|dddd")]
    [InlineData("abcdefghij", 30f, "abcde|fghij")]                 // a word wider than the line is cut
    [InlineData("我们今天去公园玩", 35f, "我们今|天去公|园玩")]
    [InlineData("ab我们", 20f, "ab|我们")]
    [InlineData("one\ntwo", 100f, "one|two")]
    [InlineData("one\r\n\ntwo", 0f, "one||two")]
    [InlineData("short", 0f, "short")]                              // no width: no wrapping
    public void Lines_break_at_spaces_and_between_wide_characters(string text, float width, string expected)
    {
        Assert.Equal(expected, Wrap(text, width));
    }

    [Theory]
    [InlineData("我们今，天", 35f, "我们|今，天")]                   // the comma takes the character before it along
    [InlineData("我们今。", 35f, "我们|今。")]
    [InlineData("好啊！？对", 25f, "好|啊！？|对")]                    // nothing left to move: the marks hang
    [InlineData("我们「好」", 30f, "我们|「好」")]                    // an opening bracket does not end a line
    [InlineData("你好,world", 20f, "|")]
    public void Closing_punctuation_never_starts_a_line(string text, float width, string expected)
    {
        var got = Wrap(text, width);
        if (expected == "|")
        {
            foreach (var line in got.Split('|').Skip(1)) Assert.False(TextLayout.NoLineStart(line[0]), got);
            return;
        }
        Assert.Equal(expected, got);
    }

    [Theory]
    // Greedy filling would leave the last one or two characters, or the last word, alone on the last line; two
    // lines of Chinese break after a comma when that splits them about as evenly.
    [InlineData("好冷！她快冻僵了，什么能让她暖和起来？", 170f, "好冷！她快冻僵了，|什么能让她暖和起来？")]
    [InlineData("我们今天去公园玩", 75f, "我们今天|去公园玩")]
    [InlineData("Watch a video to open it and get a key.", 150f, "Watch a video to open|it and get a key.")]
    [InlineData("我们今天去公园玩", 35f, "我们今|天去公|园玩")]           // already as even as three lines get
    [InlineData("one two", 100f, "one two")]                            // one line: nothing to balance
    public void Wrapped_lines_are_balanced_without_adding_a_line(string text, float width, string expected)
    {
        Assert.Equal(expected, Wrap(text, width));
    }

    [Fact]
    public void Balancing_works_paragraph_by_paragraph()
    {
        Assert.Equal("我们今天|去公园玩|short", Wrap("我们今天去公园玩\nshort", 75f));
    }

    private static string Wrap(string text, float width)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, 10, width, lines, new TextMetrics.Approximate());
        return string.Join("|", lines.Select(l => text.Substring(l.Start, l.Length)));
    }

    private Text Label(string text, Vector2 size, TextAnchor align)
    {
        var canvas = NewCanvas();
        var r = Element("label", canvas.transform, Vector2.Zero, size);
        var t = r.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = 10;
        t.alignment = align;
        return t;
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -20f, 17f, -20f, 4f)]
    [InlineData(TextAnchor.MiddleCenter, -13.75f, 0f, -13.75f, -13f)]
    [InlineData(TextAnchor.LowerRight, -7.5f, -17f, -7.5f, -30f)]
    public void Label_lines_are_placed_by_alignment(TextAnchor align, float x1, float y1, float x2, float y2)
    {
        // 40 x 60 box at the canvas centre, two lines of 13 px, "hello" and "world" 27.5 px wide.
        Label("hello world", new Vector2(40, 60), align);
        var lines = Draw().OfKind("text").ToList();
        Assert.Equal(new[] { "hello", "world" }, lines.Select(l => l.Text).ToArray());
        AssertNear(S(x1, y1), lines[0].Origin);
        AssertNear(S(x2, y2), lines[1].Origin);
        Assert.All(lines, l => Assert.Equal(10f, l.Size));
    }

    [Fact]
    public void Label_drops_lines_below_its_box_unless_it_overflows()
    {
        var t = Label("one two three", new Vector2(30, 30), TextAnchor.UpperLeft);
        Assert.Equal(2, Draw().OfKind("text").Count());      // 13 px lines, two fit in 30
        t.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, Draw().OfKind("text").Count());
    }

    [Fact]
    public void Best_fit_shrinks_the_size_until_the_text_fits()
    {
        var t = Label("我们今天去公园玩", new Vector2(40, 13), TextAnchor.UpperLeft);
        t.resizeTextForBestFit = true;
        t.minSize = 2;
        // 8 characters on one 40 px line need 5 px; one line of 5 px is 6.5 high.
        Assert.Equal(5f, t.usedFontSize);
        var line = Assert.Single(Draw().OfKind("text"));
        Assert.Equal(5f, line.Size);
    }

    [Fact]
    public void Label_size_follows_the_screen_scale()
    {
        Screen.width = 1500; Screen.height = 2668;
        Label("hi", new Vector2(100, 60), TextAnchor.UpperLeft);
        var line = Assert.Single(Draw().OfKind("text"));
        Assert.Equal(20f, line.Size, 3);
        AssertNear(new Vector2(750 - 100, 1334 + 60 - 26), line.Origin);
    }
}
