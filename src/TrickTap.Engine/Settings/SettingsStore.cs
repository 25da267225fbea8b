using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace TrickTap.Engine;

/// <summary>
/// The persistent key-value store of integers and texts. Reads and changes work on memory at once; a background
/// writer puts the latest values on disk, several changes in one write, always atomically (temporary file, flush,
/// rename), so a kill at any moment leaves the last or the previous whole file. <see cref="Flush()"/> waits for
/// the disk. A damaged file costs only its damaged lines; the file as it was is kept aside.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.txt";
    /// <summary>A longer line is damage (the game writes short ones); it is skipped without being held in memory.</summary>
    public const int MaxLineBytes = 1 << 20;
    private const string Header = "# TrickTap save v1";
    private const string HeaderStart = "# TrickTap save v";
    private const int MaxDroppedListed = 12;
    /// <summary>A save is a few kilobytes; a file larger than this was not written by the game and is not read.</summary>
    public const long MaxFileBytes = 16 << 20;
    /// <summary>Keys the game does not know are kept, up to this many bytes of them; the rest is left out of the next write.</summary>
    public const int MaxUnknownBytes = 1 << 20;

    /// <summary>
    /// Keys whose values only ever grow (progress): when a damaged file repeats one, the larger value is kept.
    /// The game sets its own before opening its save.
    /// </summary>
    public static IReadOnlySet<string> LargerWins { get; set; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>The game's own keys; other keys are kept only up to <see cref="MaxUnknownBytes"/>. Null: every key is known.</summary>
    public static Func<string, bool>? IsKnownKey { get; set; }

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Action<string> _log;
    // Messages of the writer thread wait here for the main thread (Pump, Flush).
    private readonly ConcurrentQueue<string> _messages = new();
    private readonly object _gate = new();
    private long _version, _writtenVersion, _attemptedVersion;
    private long _attemptsStarted, _attemptsDone;
    private bool _writerBusy, _retry, _warnedReadOnly;
    // Writes wait until the host lets them begin (StartSaving), and never begin once the store refused to save.
    private bool _saving;
    private int _setAsidePending = -1;
    private string? _notSaving;
    private string? _lastError;
    // Keys whose changes stay in memory for this run: the file keeps what it had (null: the key was absent).
    private Dictionary<string, string?>? _keptOnDisk;

    /// <summary>An in-memory store that never touches the disk.</summary>
    public static SettingsStore InMemory() => new(null, _ => { });

    /// <param name="hold">
    /// Writes nothing until <see cref="StartSaving"/>: a host that may still find it cannot run (no window) leaves
    /// the folder exactly as it found it.
    /// </param>
    public SettingsStore(string? folder, Action<string>? log = null, bool hold = false)
    {
        _log = log ?? Console.Error.WriteLine;
        if (folder is null) return;
        _folder = folder;
        _path = Path.Combine(folder, FileName);
        Load();
        Register(this);
        if (!hold) StartSaving();
    }

    private readonly string? _folder;

    public string? FilePath => _path;

    /// <summary>
    /// Why this run does not save, said once in the log when it was found (a save that cannot be read is never
    /// overwritten; a folder that cannot be written); null while the store saves.
    /// </summary>
    public string? NotSaving { get { lock (_gate) return _notSaving; } }

    /// <summary>Lets writes begin: makes the folder, checks it can be written, writes what waits.</summary>
    public void StartSaving()
    {
        lock (_gate)
        {
            if (_path is null || _saving || _notSaving is not null) return;
        }
        try { Directory.CreateDirectory(_folder!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Refuse($"cannot make the save folder {_folder} ({e.Message})");
            return;
        }
        var probe = _path + ".tmp";
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None)) { }
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"cannot write in the save folder {_folder} ({e.Message})");
            return;
        }
        int kept;
        lock (_gate)
        {
            _saving = true;
            kept = _setAsidePending;
            _setAsidePending = -1;
            if (kept < 0 && _version > _writtenVersion) StartWriter();
        }
        if (kept >= 0) SetAside(kept);
    }

    /// <summary>This run keeps its changes in memory only; said once.</summary>
    private void Refuse(string why)
    {
        lock (_gate)
        {
            if (_notSaving is not null) return;
            _notSaving = why;
        }
        _log($"warning: {why}; progress will not be saved this run");
    }

    /// <summary>Reads the save through this when set (a test plays a disk that fails to read).</summary>
    public static Func<string, byte[]>? ReadHook { get; set; }

    /// <summary>
    /// Called on the writer with the temporary path and the bytes on disk once part of the file is written; a test
    /// throws from it to play a write cut short.
    /// </summary>
    public static Action<string, long>? PartWrittenHook { get; set; }

    /// <summary>Runs before every write (on the writer) with the temporary path and the bytes; a test throws from it to play a full disk.</summary>
    public static Action<string, byte[]>? WriteHook { get; set; }

    /// <summary>The last write failure, or null when the last write went through.</summary>
    public string? LastError { get { lock (_gate) return _lastError; } }

    /// <summary>Whether every change so far is on disk (always true for a store in memory).</summary>
    public bool IsSaved { get { lock (_gate) return _path is null || _writtenVersion >= _version; } }

    /// <summary>Whether a change was made that this run cannot save.</summary>
    private bool LostChanges => _notSaving is not null && _version > _writtenVersion;

    /// <summary>Number of file writes made so far; fewer than changes when they were coalesced.</summary>
    public long Writes { get { lock (_gate) return _attemptsDone; } }

    public IReadOnlyDictionary<string, string> Raw => _values;

    // Values are stored typed: "i:" integer, "s:" text (escaped).
    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return fallback;
        if (TryInt(v, out var n)) return n;
        // A number kept as a text (a hand-edited save) is still the number; any other text is not.
        if (v.StartsWith("s:", StringComparison.Ordinal) &&
            int.TryParse(Unescape(v.AsSpan(2)), NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out n))
            return n;
        WarnKind(key, v);
        return fallback;
    }

    private HashSet<string>? _warnedKind;

    private void WarnKind(string key, string v)
    {
        lock (_gate)
        {
            _warnedKind ??= new HashSet<string>(StringComparer.Ordinal);
            if (!_warnedKind.Add(key)) return;
        }
        _log($"warning: save file {_path}: {key} holds \"{Excerpt(v)}\" where a whole number belongs; it is taken as unset");
    }

    public string GetString(string key, string fallback = "")
    {
        if (_values.TryGetValue(key, out var v) && v.StartsWith("s:", StringComparison.Ordinal)) return Unescape(v.AsSpan(2));
        return fallback;
    }

    public void SetInt(string key, int value) => Set(key, "i:" + value.ToString(CultureInfo.InvariantCulture));
    public void SetString(string key, string value) => Set(key, "s:" + Escape(value ?? ""));

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.Remove(key)) return;
            Changed();
        }
    }

    /// <summary>
    /// From now on changes to <paramref name="key"/> live in memory for this run only: the file keeps the value it
    /// has now (a developer aid such as starting one level must not move the saved progress).
    /// </summary>
    public void KeepOnDiskAsIs(string key)
    {
        lock (_gate)
        {
            _keptOnDisk ??= new Dictionary<string, string?>(StringComparer.Ordinal);
            if (!_keptOnDisk.ContainsKey(key)) _keptOnDisk[key] = _values.TryGetValue(key, out var v) ? v : null;
        }
    }

    private void Set(string key, string encoded)
    {
        ValidateKey(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old == encoded) return;
            _values[key] = encoded;
            Changed();
        }
    }

    private static void ValidateKey(string key)
    {
        if (!IsGoodKey(key)) throw new ArgumentException($"bad settings key '{key}'");
    }

    private static bool IsGoodKey(string key) =>
        !string.IsNullOrEmpty(key) && key.AsSpan().IndexOfAny('=', '\n', '\r') < 0 && key[0] != '#';

    private static bool TryInt(string v, out int n)
    {
        n = 0;
        return v.StartsWith("i:", StringComparison.Ordinal) &&
               int.TryParse(v.AsSpan(2), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);
    }

    // ---- writing ----

    // Under _gate.
    private void Changed()
    {
        _version++;
        StartWriter();
    }

    // Under _gate.
    private void StartWriter()
    {
        if (_path is null || _writerBusy || !_saving || _notSaving is not null) return;
        _writerBusy = true;
        ThreadPool.UnsafeQueueUserWorkItem(static s => ((SettingsStore)s!).WriterLoop(), this);
    }

    private void WriterLoop()
    {
        while (true)
        {
            long version;
            KeyValuePair<string, string>[] snapshot;
            lock (_gate)
            {
                // Another try only for what a failed write left unsaved.
                if (_attemptedVersion >= _version && !(_retry && _writtenVersion < _version))
                {
                    _retry = false;
                    _writerBusy = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                _retry = false;
                version = _version;
                _attemptsStarted++;
                // Only the references are taken under the lock, so a change on the frame loop never waits for a
                // large file to be put together.
                snapshot = Snapshot();
            }
            string? error = WriteFile(Serialise(snapshot));
            lock (_gate)
            {
                _attemptedVersion = version;
                _attemptsDone++;
                if (error is null)
                {
                    if (_lastError is not null) _messages.Enqueue($"save file {_path} written again");
                    _writtenVersion = Math.Max(_writtenVersion, version);
                }
                else if (_lastError is null)
                {
                    // Memory keeps the values; the next change (or the flush at exit) tries again. The old file stays whole.
                    _messages.Enqueue($"warning: cannot write save file {_path}: {error}");
                }
                _lastError = error;
                Monitor.PulseAll(_gate);
            }
        }
    }

    // Under _gate: what the file is to say, with the values kept on disk for this run in place of memory's.
    private KeyValuePair<string, string>[] Snapshot()
    {
        var list = new List<KeyValuePair<string, string>>(_values.Count + (_keptOnDisk?.Count ?? 0));
        foreach (var (k, v) in _values)
        {
            string? disk = v;
            if (_keptOnDisk is not null && _keptOnDisk.TryGetValue(k, out var kept)) disk = kept;
            if (disk is not null) list.Add(new(k, disk));
        }
        if (_keptOnDisk is not null)
            foreach (var (k, kept) in _keptOnDisk)
                if (kept is not null && !_values.ContainsKey(k)) list.Add(new(k, kept));
        return list.ToArray();
    }

    // The writer's own buffers, kept from write to write: a large save would otherwise make garbage each time,
    // and the collections it causes stop the frame loop too.
    private readonly StringBuilder _text = new();
    private byte[] _bytes = Array.Empty<byte>();

    /// <summary>The file's bytes in the writer's buffer; valid until the next write.</summary>
    private ArraySegment<byte> Serialise(KeyValuePair<string, string>[] pairs)
    {
        var sb = _text.Clear();
        sb.Append(Header).Append('\n');
        foreach (var (k, v) in pairs) sb.Append(k).Append('=').Append(v).Append('\n');
        sb.Append("#end ").Append(pairs.Length).Append('\n');
        int max = Encoding.UTF8.GetMaxByteCount(sb.Length);
        if (_bytes.Length < max) _bytes = new byte[Math.Max(max, _bytes.Length * 2)];
        var encoder = Encoding.UTF8.GetEncoder();
        int n = 0;
        foreach (var chunk in sb.GetChunks()) n += encoder.GetBytes(chunk.Span, _bytes.AsSpan(n), flush: false);
        n += encoder.GetBytes(ReadOnlySpan<char>.Empty, _bytes.AsSpan(n), flush: true);
        return new ArraySegment<byte>(_bytes, 0, n);
    }

    /// <summary>Writes the whole file atomically; the error message, or null.</summary>
    private string? WriteFile(ArraySegment<byte> bytes)
    {
        var path = _path!;
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WarnIfReadOnly(path);
            if (WriteHook is { } hook) hook(tmp, bytes.ToArray());
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                int half = bytes.Count / 2;
                fs.Write(bytes.AsSpan(0, half));
                if (PartWrittenHook is { } part)
                {
                    fs.Flush(true);
                    part(tmp, fs.Length);
                }
                fs.Write(bytes.AsSpan(half));
                fs.Flush(true);
            }
            File.Move(tmp, path, true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (Exception) { /* best effort */ }
            return e.Message;
        }
    }


    private void WarnIfReadOnly(string path)
    {
        if (_warnedReadOnly || !File.Exists(path)) return;
        bool readOnly = OperatingSystem.IsWindows()
            ? (File.GetAttributes(path) & FileAttributes.ReadOnly) != 0
            : (File.GetUnixFileMode(path) & UnixFileMode.UserWrite) == 0;
        if (!readOnly) return;
        _warnedReadOnly = true;
        _messages.Enqueue($"warning: save file {path} is read-only; it is replaced by a writable file so that progress is not lost");
    }

    /// <summary>
    /// Waits until every change made before the call is on disk (or the write failed); a failed write is tried once
    /// more. False when something is not saved. Call on the main thread: it also hands over the writer's messages.
    /// </summary>
    public bool Flush() => Flush(TimeSpan.FromSeconds(5));

    public bool Flush(TimeSpan timeout)
    {
        bool ok;
        lock (_gate)
        {
            if (_path is null) return true;
            if (_notSaving is not null) return !LostChanges;
            // Held (the host never let writes begin): nothing was meant to reach the disk.
            if (!_saving) return true;
            long target = _version;
            if (_writtenVersion < target)
            {
                _retry = true;
                long need = _attemptsStarted + 1;
                StartWriter();
                var until = DateTime.UtcNow + timeout;
                while (_writtenVersion < target && _attemptsDone < need)
                {
                    var left = until - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left))
                    {
                        _messages.Enqueue($"warning: save file {_path} was not written within {timeout.TotalSeconds:0.#} s");
                        break;
                    }
                }
            }
            ok = _writtenVersion >= target;
        }
        Pump();
        return ok;
    }

    /// <summary>Hands the writer's messages to the log; the frame loop calls it once a frame.</summary>
    public void Pump()
    {
        while (_messages.TryDequeue(out var m)) _log(m);
    }

    /// <summary>Flushes and stops taking part in the flush at process exit.</summary>
    public void Dispose()
    {
        Flush();
        Unregister(this);
    }

    // ---- the flush at process exit ----

    private static readonly List<WeakReference<SettingsStore>> s_live = new();
    private static bool s_exitHooked;

    private static void Register(SettingsStore s)
    {
        lock (s_live)
        {
            s_live.RemoveAll(w => !w.TryGetTarget(out _));
            s_live.Add(new WeakReference<SettingsStore>(s));
            if (s_exitHooked) return;
            s_exitHooked = true;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll();
        }
    }

    private static void Unregister(SettingsStore s)
    {
        lock (s_live) s_live.RemoveAll(w => !w.TryGetTarget(out var t) || ReferenceEquals(t, s));
    }

    private static void FlushAll()
    {
        List<SettingsStore> all = new();
        lock (s_live)
            foreach (var w in s_live)
                if (w.TryGetTarget(out var s)) all.Add(s);
        foreach (var s in all) s.Flush(TimeSpan.FromSeconds(2));
    }

    // ---- reading ----

    private void Load()
    {
        if (_path is null) return;
        if (PlayerFile.IsFolder(_path))
        {
            Refuse($"save file {_path} is a folder, not a file");
            return;
        }
        if (!File.Exists(_path) && ReadHook is null) return;
        byte[] bytes;
        try { bytes = ReadHook is { } read ? read(_path) : PlayerFile.ReadAll(_path, MaxFileBytes); }
        catch (FileNotFoundException) { return; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never replaced: a file the game could not read may still hold the player's progress.
            Refuse($"cannot read save file {_path} ({e.Message}); it is left as it is{KeepUnread(e)}");
            return;
        }
        var report = new LoadReport();
        ReadLines(Decode(bytes), report);
        foreach (var (k, v) in report.Values) _values[k] = v;
        foreach (var line in report.Describe(_path)) _log(line);
        if (report.NewerVersion is { } header)
        {
            Refuse($"save file {_path} was written by a newer version of the game (\"{header}\"); it is kept as it is");
            return;
        }
        if (!report.Damaged) return;
        lock (_gate) _setAsidePending = report.Values.Count;
    }

    /// <summary>A copy of a regular file that could not be read, where that is possible.</summary>
    private string KeepUnread(Exception e)
    {
        // A pipe or a device is not copied: copying would wait or never end like the read.
        if (e is FileTooLargeException || e.Message.Contains("not a regular file", StringComparison.Ordinal)) return "";
        var aside = _path + ".unread-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        try
        {
            File.Copy(_path!, aside, false);
            return $" (a copy is kept as {aside})";
        }
        catch (Exception c) when (c is IOException or UnauthorizedAccessException) { return ""; }
    }

    /// <summary>The file as UTF-8: one written as UTF-16 (with its byte-order mark) is turned into it first.</summary>
    private static Stream Decode(byte[] bytes)
    {
        bool le = bytes.Length >= 2 && bytes[0] == 0xFF && bytes[1] == 0xFE;
        bool be = bytes.Length >= 2 && bytes[0] == 0xFE && bytes[1] == 0xFF;
        if (!le && !be) return new MemoryStream(bytes, writable: false);
        var text = (le ? Encoding.Unicode : Encoding.BigEndianUnicode).GetString(bytes, 2, bytes.Length - 2);
        return new MemoryStream(Encoding.UTF8.GetBytes(text), writable: false);
    }

    /// <summary>What a read found: the good values and every line that was not one.</summary>
    private sealed class LoadReport
    {
        public readonly Dictionary<string, string> Values = new(StringComparer.Ordinal);
        public readonly Dictionary<string, int> LineOf = new(StringComparer.Ordinal);
        public readonly List<(int line, string why)> Dropped = new();
        public readonly List<string> Notes = new();
        public bool HeaderSeen, EndSeen;
        public int EndCount = -1, Lines;
        /// <summary>The header of a save of a later version, if the file has one.</summary>
        public string? NewerVersion;
        public int AfterEnd;
        public long UnknownBytes;
        public int UnknownDropped;

        public bool Damaged => Dropped.Count > 0 || Notes.Count > 0 || Lines > 0 && (!HeaderSeen || !EndSeen);

        public IEnumerable<string> Describe(string path)
        {
            if (Lines > 0 && !HeaderSeen) yield return $"warning: save file {path} has no header line; reading its lines anyway";
            int listed = 0;
            foreach (var (line, why) in Dropped)
            {
                if (listed++ == MaxDroppedListed) break;
                yield return $"warning: save file {path}: dropped line {line}: {why}";
            }
            if (Dropped.Count > MaxDroppedListed)
                yield return $"warning: save file {path}: dropped {Dropped.Count - MaxDroppedListed} more lines: {Ranges(Dropped.Skip(MaxDroppedListed).Select(d => d.line))}";
            foreach (var n in Notes) yield return $"warning: save file {path}: {n}";
            if (Lines > 0 && !EndSeen) yield return $"warning: save file {path} has no end line: it may have been cut short after line {Lines}";
            if (AfterEnd > 0) yield return $"warning: save file {path}: {AfterEnd} lines after the end line are ignored";
            if (UnknownDropped > 0) yield return $"warning: save file {path}: more than {MaxUnknownBytes >> 20} MB of keys the game does not know; {UnknownDropped} of them are left out of the next write";
        }

        private static string Ranges(IEnumerable<int> lines)
        {
            var sb = new StringBuilder();
            int start = -1, prev = -1, parts = 0;
            void Close()
            {
                if (start < 0) return;
                if (sb.Length > 0) sb.Append(", ");
                sb.Append(start);
                if (prev > start) sb.Append('-').Append(prev);
                parts++;
            }
            foreach (var l in lines)
            {
                if (l == prev + 1 && start >= 0) { prev = l; continue; }
                Close();
                if (parts >= 40) { sb.Append(", ..."); return sb.ToString(); }
                start = prev = l;
            }
            Close();
            return sb.ToString();
        }
    }

    /// <summary>Reads the file line by line as bytes, so a bad byte or an endless line harms only its own line.</summary>
    private static void ReadLines(Stream s, LoadReport r)
    {
        var buf = new byte[1 << 16];
        var line = new MemoryStream();
        bool tooLong = false;
        long lineBytes = 0;
        int lineNo = 0;
        bool afterCr = false;
        int n;
        while ((n = s.Read(buf, 0, buf.Length)) > 0)
        {
            int start = 0;
            for (int i = 0; i < n; i++)
            {
                byte b = buf[i];
                if (b != (byte)'\n' && b != (byte)'\r') continue;
                // CR LF is one line end; a lone CR (old editors) is one too.
                if (b == (byte)'\n' && afterCr) { afterCr = false; start = i + 1; continue; }
                Append(buf.AsSpan(start, i - start));
                EndLine(complete: true);
                afterCr = b == (byte)'\r';
                start = i + 1;
            }
            if (start < n) afterCr = false;
            Append(buf.AsSpan(start, n - start));
        }
        if (lineBytes > 0) EndLine(complete: false);

        void Append(ReadOnlySpan<byte> part)
        {
            lineBytes += part.Length;
            if (tooLong) return;
            if (lineBytes > MaxLineBytes)
            {
                tooLong = true;
                line.SetLength(0);
                return;
            }
            line.Write(part);
        }

        void EndLine(bool complete)
        {
            lineNo++;
            if (tooLong) r.Dropped.Add((lineNo, $"{lineBytes} bytes long, more than a line may have"));
            else if (!complete) r.Dropped.Add((lineNo, $"cut short (\"{Excerpt(line)}\")"));
            else Parse(line.GetBuffer().AsSpan(0, (int)line.Length), lineNo, r);
            line.SetLength(0);
            lineBytes = 0;
            tooLong = false;
        }
    }

    private static readonly UTF8Encoding s_strict = new(false, true);

    private static void Parse(ReadOnlySpan<byte> bytes, int lineNo, LoadReport r)
    {
        // A byte-order mark in front costs nothing.
        if (lineNo == 1 && bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        string text;
        try { text = s_strict.GetString(bytes); }
        catch (DecoderFallbackException)
        {
            r.Lines++;
            r.Dropped.Add((lineNo, $"not valid text (\"{Excerpt(bytes)}\")"));
            return;
        }
        text = text.Trim(' ', '\t', '\r');
        if (text.Length == 0) return;
        if (r.EndSeen)
        {
            // What follows the end line is not part of the save (a second file pasted on, a stray editor line).
            r.AfterEnd++;
            return;
        }
        r.Lines++;
        if (text == Header)
        {
            if (lineNo == 1) r.HeaderSeen = true;
            return;
        }
        if (lineNo == 1 && text.StartsWith(HeaderStart, StringComparison.Ordinal))
        {
            r.HeaderSeen = true;
            r.NewerVersion = text;
            return;
        }
        if (text.StartsWith("#end ", StringComparison.Ordinal))
        {
            r.EndSeen = true;
            if (!int.TryParse(text.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out r.EndCount))
                r.Notes.Add($"line {lineNo}: an end line without a count (\"{Excerpt(text)}\")");
            else if (r.EndCount != r.Values.Count)
                r.Notes.Add($"the end line says {r.EndCount} values, {r.Values.Count} were read before it");
            return;
        }
        if (text[0] == '#') return;
        int eq = text.IndexOf('=');
        if (eq <= 0) { r.Dropped.Add((lineNo, $"not a key=value line (\"{Excerpt(text)}\")")); return; }
        var key = text[..eq].TrimEnd(' ', '\t');
        var val = text[(eq + 1)..].TrimStart(' ', '\t');
        if (!IsGoodKey(key)) { r.Dropped.Add((lineNo, $"bad key (\"{Excerpt(key)}\")")); return; }
        if (!TryValue(key, val, out var stored, out var why)) { r.Dropped.Add((lineNo, why)); return; }
        bool known = IsKnownKey?.Invoke(key) ?? true;
        if (!known && !r.Values.ContainsKey(key))
        {
            long size = key.Length + stored.Length;
            if (r.UnknownBytes + size > MaxUnknownBytes) { r.UnknownDropped++; return; }
            r.UnknownBytes += size;
        }
        if (r.LineOf.TryGetValue(key, out var earlier))
        {
            if (LargerWins.Contains(key) && TryInt(r.Values[key], out var was) && TryInt(stored, out var now) && now < was)
            {
                r.Notes.Add($"line {lineNo} repeats {key} of line {earlier} with a smaller value; the larger (line {earlier}) is kept, as progress never goes back");
                return;
            }
            r.Notes.Add($"line {lineNo} repeats {key} of line {earlier}; the later value (line {lineNo}) is used");
        }
        r.Values[key] = stored;
        r.LineOf[key] = lineNo;
    }

    /// <summary>
    /// A value as the store keeps it: "i:" a whole number, "s:" a text. A number written as a text or with no kind
    /// at all is read as the number it is; spaces around the number are no harm.
    /// </summary>
    private static bool TryValue(string key, string val, out string stored, out string why)
    {
        stored = val;
        why = "";
        const NumberStyles Loose = NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;
        if (val.StartsWith("i:", StringComparison.Ordinal))
        {
            if (int.TryParse(val.AsSpan(2), Loose, CultureInfo.InvariantCulture, out var n))
            {
                stored = "i:" + n.ToString(CultureInfo.InvariantCulture);
                return true;
            }
            why = $"{Excerpt(key)} is not a whole number the game can hold (\"{Excerpt(val)}\")";
            return false;
        }
        if (val.StartsWith("s:", StringComparison.Ordinal)) return true;
        if (int.TryParse(val, Loose, CultureInfo.InvariantCulture, out var bare))
        {
            stored = "i:" + bare.ToString(CultureInfo.InvariantCulture);
            return true;
        }
        why = $"{Excerpt(key)} has a value of no known kind (\"{Excerpt(val)}\")";
        return false;
    }

    public static string Excerpt(string s, int max = LogText.ExcerptLength) => LogText.Excerpt(s, max);

    private static string Excerpt(ReadOnlySpan<byte> bytes) => LogText.Excerpt(bytes);

    private static string Excerpt(MemoryStream line) => Excerpt(line.GetBuffer().AsSpan(0, (int)line.Length));

    /// <summary>Keeps the damaged file as it was for a look later and has the good values written over it.</summary>
    private void SetAside(int kept)
    {
        var aside = _path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        try
        {
            File.Copy(_path!, aside, true);
            _log($"warning: save file {_path}: kept {kept} values; the file as it was is kept as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"warning: save file {_path}: kept {kept} values; could not keep a copy of the damaged file ({e.Message})");
        }
        // The good part goes back at once, so the next start finds a whole file.
        lock (_gate)
        {
            _version++;
            StartWriter();
        }
    }

    private static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\r", "\\r");

    private static string Unescape(ReadOnlySpan<char> s)
    {
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] == '\\' && i + 1 < s.Length)
            {
                i++;
                sb.Append(s[i] switch { 'n' => '\n', 'r' => '\r', _ => s[i] });
            }
            else sb.Append(s[i]);
        }
        return sb.ToString();
    }

    /// <summary>The default save folder: XDG data home on Linux, the usual application data folder elsewhere.</summary>
    public static string DefaultFolder()
    {
        var env = Environment.GetEnvironmentVariable("TRICKTAP_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return env;
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(baseDir, "TrickTap");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "TrickTap");
    }
}

/// <summary>The game's store, reached statically as the game's rules expect. Hosts install the real one.</summary>
public static class Settings
{
    public static SettingsStore Store { get; set; } = SettingsStore.InMemory();
    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    /// <summary>Saves every change now; false when the disk did not take them (the desktop calls it on exit and focus loss).</summary>
    public static bool Flush() => Store.Flush();
}
