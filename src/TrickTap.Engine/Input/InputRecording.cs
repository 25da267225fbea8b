using System.Globalization;
using System.Text;
using System.Numerics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine;

/// <summary>One recorded pointer happening: the frame it came in, what it was and where, in design pixels.</summary>
public readonly record struct RecordedPointer(int Frame, PointerAction Action, Vector2 Design);

/// <summary>
/// Text format of recorded pointer input, shared by the window and the headless host so that a session played by
/// hand can be replayed anywhere. One happening a line: <c>frame action x y</c>.
/// <list type="bullet">
/// <item><c>frame</c>: the frame it belongs to, counted from 0 for the first frame the host steps; never decreasing.</item>
/// <item><c>action</c>: <c>down</c>, <c>move</c> or <c>up</c>.</item>
/// <item><c>x y</c>: design pixels, 0..750 by 0..1334, origin at the UPPER left (as on a phone screen),
/// so a file does not depend on the window's size.</item>
/// </list>
/// Empty lines and lines starting with <c>#</c> are ignored. Numbers use a dot as decimal mark.
/// A file is at most <see cref="MaxFileBytes"/>, a line at most <see cref="MaxLineLength"/> characters, a frame
/// at most <see cref="MaxPerFrame"/> happenings; binary data is refused.
/// </summary>
public static class InputRecording
{
    /// <summary>Some three hours of a pointer that moves every frame.</summary>
    public const int MaxFileBytes = 16 << 20;
    public const int MaxLineLength = 200;
    public const int MaxPerFrame = 64;

    public static string ActionName(PointerAction a) => a switch
    {
        PointerAction.Down => "down",
        PointerAction.Move => "move",
        _ => "up",
    };

    public static string FormatLine(in RecordedPointer e) => string.Create(CultureInfo.InvariantCulture,
        $"{e.Frame} {ActionName(e.Action)} {Math.Round(e.Design.X, 2)} {Math.Round(e.Design.Y, 2)}");

    /// <summary>Parses a whole recording. A malformed line throws a <see cref="FormatException"/> naming its line number.</summary>
    public static List<RecordedPointer> Parse(TextReader reader, string source = "recording")
    {
        var list = new List<RecordedPointer>();
        int lineNo = 0, lastFrame = 0, inFrame = 0;
        string? line;
        while ((line = reader.ReadLine()) is not null)
        {
            lineNo++;
            // A byte-order mark in front (an editor may add one) costs nothing.
            if (lineNo == 1 && line.Length > 0 && line[0] == '\uFEFF') line = line[1..];
            if (line.Length > MaxLineLength)
                throw Bad(source, lineNo, line, $"a line of {line.Length} characters (at most {MaxLineLength})");
            foreach (var c in line)
                if (char.IsControl(c) && c != '\t' || c == '\uFFFD')
                    throw Bad(source, lineNo, line, "binary data, not a recording");
            var t = line.Trim();
            if (t.Length == 0 || t[0] == '#') continue;
            var parts = t.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 4)
                throw Bad(source, lineNo, line, "expected 'frame action x y'");
            if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
                throw Bad(source, lineNo, line, $"frame '{LogText.Excerpt(parts[0], 20)}' is not a whole number 0 or above");
            if (frame < lastFrame)
                throw Bad(source, lineNo, line, $"frame {frame} comes after frame {lastFrame}");
            PointerAction action = parts[1] switch
            {
                "down" => PointerAction.Down,
                "move" => PointerAction.Move,
                "up" => PointerAction.Up,
                _ => throw Bad(source, lineNo, line, $"action '{LogText.Excerpt(parts[1], 20)}' is not down, move or up"),
            };
            if (!TryCoord(parts[2], out float x)) throw Bad(source, lineNo, line, $"x '{LogText.Excerpt(parts[2], 20)}' is not a number");
            if (!TryCoord(parts[3], out float y)) throw Bad(source, lineNo, line, $"y '{LogText.Excerpt(parts[3], 20)}' is not a number");
            inFrame = frame == lastFrame && list.Count > 0 ? inFrame + 1 : 1;
            if (inFrame > MaxPerFrame) throw Bad(source, lineNo, line, $"more than {MaxPerFrame} happenings in frame {frame}");
            lastFrame = frame;
            list.Add(new RecordedPointer(frame, action, new Vector2(x, y)));
        }
        return list;
    }

    public static List<RecordedPointer> Parse(string text, string source = "recording") => Parse(new StringReader(text), source);

    /// <summary>
    /// Reads a recording file within the limits: a malformed, binary or oversized file throws a
    /// <see cref="FormatException"/>, a missing or unreadable one an <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> (the caller reports them).
    /// </summary>
    public static List<RecordedPointer> Load(string path)
    {
        // A pipe, a device or a huge file is refused within a second (see PlayerFile), not waited for.
        byte[] data;
        try { data = PlayerFile.ReadAll(path, MaxFileBytes); }
        catch (FileTooLargeException)
        {
            throw new FormatException($"{path}: larger than {MaxFileBytes >> 20} MiB, too large for a recording");
        }
        int zero = data.AsSpan().IndexOf((byte)0);
        if (zero >= 0) throw new FormatException($"{path}: binary data, not a recording (a zero byte at offset {zero})");
        string text;
        try { text = new UTF8Encoding(false, true).GetString(data); }
        catch (DecoderFallbackException e)
        {
            throw new FormatException($"{path}: binary data, not a recording (bytes that are not text at offset {e.Index})");
        }
        return Parse(new StringReader(text), path);
    }

    private static bool TryCoord(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    // Only a short, printable piece of the line is quoted: it may be megabytes of anything.
    private static FormatException Bad(string source, int lineNo, string line, string why) =>
        new($"{source}: line {lineNo}: {why} (got \"{LogText.Excerpt(line.AsSpan().Trim())}\")");

    /// <summary>
    /// Writes happenings as they come; moves are kept only when the position changed. What is written reaches the
    /// file within <see cref="MaxHoldSeconds"/> (call <see cref="Tick"/> once a frame), so a killed game leaves a
    /// recording that replays up to that moment. A write the disk refuses stops the recording: <see cref="Error"/>
    /// says why, and nothing more is written.
    /// </summary>
    public sealed class Writer : IDisposable
    {
        public const double MaxHoldSeconds = 1;
        private readonly TextWriter _out;
        private readonly Func<double> _seconds;
        private double _flushedAt;
        private bool _dirty;
        private Vector2? _last;

        public Writer(TextWriter output, Func<double>? seconds = null)
        {
            _out = output;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            _seconds = seconds ?? (() => clock.Elapsed.TotalSeconds);
            _flushedAt = _seconds();
        }

        public Writer(string path, Func<double>? seconds = null)
            : this(new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = false }, seconds) { }

        public int Count { get; private set; }

        /// <summary>Why the recording stopped (the disk refused a write), or null while it goes on.</summary>
        public string? Error { get; private set; }

        public void Write(int frame, PointerAction action, Vector2 design)
        {
            if (Error is not null) return;
            design = new Vector2(MathF.Round(design.X, 2), MathF.Round(design.Y, 2));
            if (action == PointerAction.Move && _last == design) return;
            _last = design;
            Guard(() => _out.WriteLine(FormatLine(new RecordedPointer(frame, action, design))));
            Count++;
            _dirty = true;
        }

        /// <summary>Puts what waits on disk once it has waited long enough.</summary>
        public void Tick()
        {
            if (_dirty && _seconds() - _flushedAt >= MaxHoldSeconds) Flush();
        }

        public void Flush()
        {
            if (Error is not null) return;
            Guard(_out.Flush);
            _dirty = false;
            _flushedAt = _seconds();
        }

        private void Guard(Action write)
        {
            try { write(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Error = e.Message;
            }
        }

        public void Dispose()
        {
            Flush();
            // What the disk refused is not written again on closing.
            try { _out.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { Error ??= e.Message; }
        }
    }

    /// <summary>Hands out a recording frame by frame, as engine pointer events of a screen of a given size.</summary>
    public sealed class Player
    {
        private readonly IReadOnlyList<RecordedPointer> _items;
        private int _next;

        public Player(IReadOnlyList<RecordedPointer> items) => _items = items;

        public bool Finished => _next >= _items.Count;
        public int LastFrame => _items.Count == 0 ? -1 : _items[^1].Frame;

        /// <summary>
        /// Appends the happenings of <paramref name="frame"/> (and any skipped earlier ones) to <paramref name="into"/>,
        /// converted to screen pixels of a <paramref name="screenWidth"/> x <paramref name="screenHeight"/> screen.
        /// Returns how many were added.
        /// </summary>
        public int Take(int frame, List<PointerEvent> into, int screenWidth, int screenHeight)
        {
            int n = 0;
            while (_next < _items.Count && _items[_next].Frame <= frame)
            {
                var e = _items[_next++];
                into.Add(new PointerEvent(e.Action, Letterbox.DesignToScreen(e.Design, screenWidth, screenHeight)));
                n++;
            }
            return n;
        }
    }
}
