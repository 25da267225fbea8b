/*
 * Covers pointer recordings from end to end: Writer turns events into lines of "frame action x y",
 * Parse and Load turn such text back into RecordedPointer entries or refuse it with a
 * FormatException or IOException, and Player hands the entries out frame by frame as pointer
 * events. Recorded positions are in the 750 x 1334 design with y counted down from the top; Player
 * converts them to screen pixels with y counted up from the bottom. The last test sends a replayed
 * tap through a real Scene.
 */
using System.Numerics;

namespace TrickTap.Engine.Tests.Recording;

public class InputRecordingTests
{
    [Fact]
    public void Written_recordings_read_back_the_same_and_skip_moves_that_go_nowhere()
    {
        var sw = new StringWriter();
        using (var w = new InputRecording.Writer(sw))
        {
            w.Write(3, PointerAction.Down, new Vector2(100.5f, 200.25f));
            w.Write(4, PointerAction.Move, new Vector2(100.5f, 200.25f)); // same place: dropped
            w.Write(5, PointerAction.Move, new Vector2(120, 210));
            w.Write(5, PointerAction.Move, new Vector2(120, 210));        // dropped
            w.Write(7, PointerAction.Up, new Vector2(120, 210));          // an up is always kept
            w.Flush();
            // Counts the lines kept, not the calls made: five writes less two moves to the same
            // place.
            Assert.Equal(3, w.Count);
        }
        var text = sw.ToString();
        Assert.Equal("3 down 100.5 200.25", text.Split('\n')[0].TrimEnd('\r'));

        var back = InputRecording.Parse(text);
        Assert.Equal(new[]
        {
            new RecordedPointer(3, PointerAction.Down, new Vector2(100.5f, 200.25f)),
            new RecordedPointer(5, PointerAction.Move, new Vector2(120, 210)),
            new RecordedPointer(7, PointerAction.Up, new Vector2(120, 210)),
        }, back);
    }

    [Fact]
    public void Comments_and_blank_lines_are_ignored()
    {
        // Blanks before and after an entry are ignored as well, as the "10 down" line shows.
        var r = InputRecording.Parse("# a tap on the middle\n\n  10 down 375 667  \n11 up 375 667\n");
        Assert.Equal(2, r.Count);
        Assert.Equal(10, r[0].Frame);
    }

    [Theory]
    [InlineData("1 down 10 10\nabc", 2, "frame action x y")]
    [InlineData("1 down 10 10\n2 tap 10 10", 2, "action 'tap'")]
    [InlineData("x down 10 10", 1, "frame 'x'")]
    [InlineData("-1 down 10 10", 1, "frame '-1'")]
    [InlineData("1 down 10,5 10", 1, "x '10,5'")]
    [InlineData("1 down 10 NaN", 1, "y 'NaN'")]
    [InlineData("5 down 1 1\n\n4 up 1 1", 3, "comes after frame 5")]
    [InlineData("1 down 10 10 7", 1, "frame action x y")]
    public void Malformed_lines_name_their_line_number(string text, int line, string why)
    {
        var e = Assert.Throws<FormatException>(() => InputRecording.Parse(text, "rec.txt"));
        Assert.Contains($"rec.txt: line {line}:", e.Message);
        Assert.Contains(why, e.Message);
    }

    [Theory]
    [InlineData("zero bytes", "binary data")]
    [InlineData("not text", "binary data")]
    [InlineData("a control character", "binary data")]
    [InlineData("a 300 kB line", "a line of 300000 characters")]
    [InlineData("too large", "too large for a recording")]
    [InlineData("a crowded frame", "more than 64 happenings in frame 3")]
    public void A_file_beyond_the_limits_is_refused_with_a_short_clean_message(string what, string why)
    {
        var path = Path.Combine(Path.GetTempPath(), "tricktap-replay-" + Guid.NewGuid().ToString("N"));
        byte[] Text(string t) => System.Text.Encoding.UTF8.GetBytes(t);
        // Each case breaks one limit. 0xFF never occurs in UTF-8. The "too large" lines are 153
        // bytes each but counted as 150, so the total always passes MaxFileBytes, and being
        // comments they can fail by size alone. 65 moves are one over the 64 allowed in a frame;
        // they are identical, so reading counts moves that the writer would have dropped.
        byte[] bytes = what switch
        {
            "zero bytes" => new byte[4096],
            "not text" => [.. Text("1 down 10 10\n2 up "), 0xFF, 0xC3, .. Text(" 10\n")],
            "a control character" => Text("1 down 10 10\n2 up 1\u001b[2J0 10\n"),
            "a 300 kB line" => Text("1 down 10 10\n" + new string('7', 300_000) + "\n"),
            "too large" => Text(string.Concat(Enumerable.Repeat("# " + new string('x', 150) + "\n", InputRecording.MaxFileBytes / 150 + 10))),
            "a crowded frame" => Text(string.Concat(Enumerable.Repeat("3 move 10 10\n", 65))),
            _ => throw new ArgumentException(what),
        };
        File.WriteAllBytes(path, bytes);
        try
        {
            var e = Assert.Throws<FormatException>(() => InputRecording.Load(path));
            Assert.Contains(why, e.Message);
            // The message may quote the path, so its length is allowed on top; the 300 kB line
            // must not be echoed.
            Assert.True(e.Message.Length < path.Length + 160, e.Message);
            // An escape sequence from the file must not reach a terminal through the message, nor
            // may the mark that replaces undecodable bytes.
            Assert.DoesNotContain(e.Message, c => char.IsControl(c) || c == '\uFFFD');
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void An_endless_device_is_refused_at_its_first_bytes()
    {
        // On a system without this device there is nothing to check, and the test passes.
        if (!File.Exists("/dev/zero")) return;
        var e = Assert.Throws<IOException>(() => InputRecording.Load("/dev/zero"));
        Assert.Contains("not a regular file", e.Message);
    }

    [Fact]
    public void A_recording_with_a_byte_order_mark_reads_like_one_without()
    {
        var path = Path.Combine(Path.GetTempPath(), "tricktap-bom-" + Guid.NewGuid().ToString("N") + ".txt");
        // EF BB BF is the UTF-8 byte order mark. Left in place it would stick to the 3, and the
        // first line would fail as a bad frame number.
        File.WriteAllBytes(path, new byte[] { 0xEF, 0xBB, 0xBF }.Concat(System.Text.Encoding.UTF8.GetBytes("3 down 10 20\n4 up 10 20\n")).ToArray());
        try
        {
            var rec = InputRecording.Load(path);
            Assert.Equal(new RecordedPointer(3, PointerAction.Down, new Vector2(10, 20)), rec[0]);
            Assert.Equal(2, rec.Count);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_recording_reaches_the_file_within_a_second_and_a_refused_write_stops_it()
    {
        // The writer reads the time from this variable, so the test moves the clock without
        // waiting.
        double now = 0;
        var sink = new FlakyWriter();
        var w = new InputRecording.Writer(sink, () => now);
        w.Write(1, PointerAction.Down, new Vector2(5, 5));
        w.Tick();
        Assert.Equal("", sink.Written);                 // held: less than a second has passed
        now = 1.0;
        w.Tick();
        Assert.StartsWith("1 down 5 5", sink.Written);   // on disk: a kill now loses nothing of it
        sink.Full = true;
        w.Write(70, PointerAction.Up, new Vector2(5, 5));
        // 1.5 s after the last flush, so this Tick tries again and meets the full disk; the
        // failure is kept in Error and not thrown.
        now = 2.5;
        w.Tick();
        Assert.NotNull(w.Error);
        w.Write(80, PointerAction.Down, new Vector2(1, 1));   // stopped: nothing more is tried
        w.Dispose();
        // Only the flush at 1.0 went through. Refused ones are taken off, so this does not fix how
        // often the writer tried.
        Assert.Equal(1, sink.Flushes - sink.Refused);
    }

    /// <summary>A file whose disk fills up when told to.</summary>
    private sealed class FlakyWriter : TextWriter
    {
        /// <summary>
        /// Text waits in _pending until a flush moves it to _written, so Written shows only what a
        /// real file would have received. A refused flush throws before the move.
        /// </summary>
        private readonly System.Text.StringBuilder _pending = new(), _written = new();
        public bool Full;
        public int Flushes, Refused;
        public string Written => _written.ToString();
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void Write(char value) => _pending.Append(value);
        public override void Flush()
        {
            Flushes++;
            if (Full) { Refused++; throw new IOException("No space left on device"); }
            _written.Append(_pending);
            _pending.Clear();
        }
    }

    /// <summary>
    /// On a 506 x 900 screen the design's top left (0, 0) becomes (0, 900) and its bottom right
    /// (750, 1334) becomes (506, 0).
    /// </summary>
    [Fact]
    public void A_player_hands_out_each_frame_in_screen_pixels()
    {
        var rec = InputRecording.Parse("2 down 0 0\n2 up 0 0\n4 move 750 1334\n");
        var p = new InputRecording.Player(rec);
        var got = new List<PointerEvent>();

        Assert.Equal(0, p.Take(1, got, 506, 900));
        Assert.Equal(2, p.Take(2, got, 506, 900));   // press and release in one frame both arrive
        Assert.Equal(new PointerEvent(PointerAction.Down, new Vector2(0, 900)), got[0]); // top left of the design
        Assert.Equal(PointerAction.Up, got[1].Action);
        // The move in frame 4 is still to come.
        Assert.False(p.Finished);

        got.Clear();
        Assert.Equal(1, p.Take(6, got, 506, 900));   // a skipped frame is not lost
        Assert.Equal(new Vector2(506, 0), got[0].Position);
        Assert.True(p.Finished);
    }

    [Fact]
    public void A_replayed_tap_reaches_the_engine_as_a_press_and_a_release()
    {
        // Time, input and screen are static, so what an earlier test left in them has to go before
        // the scene steps.
        Time.Reset();
        Engine.Input.Reset();
        Screen.Reset(); // another test may have left a window size behind
        var scene = new Scene();
        scene.MakeActive();
        var p = new InputRecording.Player(InputRecording.Parse("0 down 375 667\n0 up 375 667\n"));
        var events = new List<PointerEvent>();
        p.Take(0, events, Screen.width, Screen.height);
        var f = new FrameInput { Events = events.ToArray(), EventCount = events.Count };
        scene.Step(1f / 60, f);
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        // The middle of the design stays put when y is turned over: 1334 - 667 = 667.
        Assert.Equal(new Vector2(375, 667), Engine.Input.pointerPosition);
    }
}
