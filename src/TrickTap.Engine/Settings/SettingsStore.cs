using System.Text;

namespace TrickTap.Engine;

/// <summary>
/// The persistent key-value store of integers and texts. Every change is written at once and atomically
/// (temporary file, flush, rename), so a crash never leaves a half-written file. A file that cannot be read is
/// moved aside and the game starts from defaults; keys nobody asked for are kept as they were.
/// With <see cref="WriteBehind"/> the writing happens on a thread of its own, in the order of the changes, the newest
/// state replacing one not written yet: a frame that changes settings does not wait for the disk.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.txt";
    private const string Header = "# TrickTap save v1";
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Action<string> _log;

    /// <summary>An in-memory store that never touches the disk.</summary>
    public static SettingsStore InMemory() => new(null, _ => { });

    public SettingsStore(string? folder, Action<string>? log = null)
    {
        _log = log ?? Console.Error.WriteLine;
        if (folder is null) return;
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public string? FilePath => _path;

    // Write-behind: the newest state not yet on disk, and whether the writer is busy with one.
    private readonly object _gate = new();
    private Thread? _writer;
    private byte[]? _pending;
    private bool _writing;

    /// <summary>True once <see cref="WriteBehind"/> has handed the writing to its own thread.</summary>
    public bool WritesBehind => _writer is not null;

    /// <summary>
    /// From now on changes are written by a thread of its own; <see cref="Flush"/> waits until the disk has the
    /// latest state, which also happens when the process ends normally. A store without a file ignores this.
    /// </summary>
    public void WriteBehind()
    {
        if (_path is null || _writer is not null) return;
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "settings writer" };
        _writer.Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush(TimeSpan.FromSeconds(5));
    }

    /// <summary>Waits until every change so far is on disk (or has failed, see <see cref="LastError"/>).</summary>
    public void Flush() => Flush(Timeout.InfiniteTimeSpan);

    private void Flush(TimeSpan timeout)
    {
        if (_writer is null) return;
        var until = timeout == Timeout.InfiniteTimeSpan ? DateTime.MaxValue : DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while ((_pending is not null || _writing) && DateTime.UtcNow < until)
                Monitor.Wait(_gate, timeout == Timeout.InfiniteTimeSpan ? Timeout.Infinite : 100);
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            byte[] bytes;
            lock (_gate)
            {
                while (_pending is null) Monitor.Wait(_gate);
                bytes = _pending;
                _pending = null;
                _writing = true;
            }
            try { Write(bytes); }
            catch (Exception e)
            {
                // Nothing may end this thread: memory keeps the values and the next change tries again.
                LastError = e.Message;
                _log($"warning: cannot write save file {_path}: {e.Message}");
            }
            finally
            {
                lock (_gate)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    /// <summary>Runs before every write with the temporary path and the bytes; a test throws from it to play a full disk.</summary>
    public static Action<string, byte[]>? WriteHook { get; set; }
    /// <summary>The last write failure, or null when the file matches memory.</summary>
    public string? LastError { get; private set; }
    public IReadOnlyDictionary<string, string> Raw => _values;

    // Values are stored typed: "i:" integer, "s:" text (escaped).
    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0)
    {
        if (_values.TryGetValue(key, out var v) && v.StartsWith("i:", StringComparison.Ordinal) &&
            int.TryParse(v.AsSpan(2), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n))
            return n;
        return fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        if (_values.TryGetValue(key, out var v) && v.StartsWith("s:", StringComparison.Ordinal)) return Unescape(v.AsSpan(2));
        return fallback;
    }

    public void SetInt(string key, int value) => Set(key, "i:" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void SetString(string key, string value) => Set(key, "s:" + Escape(value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private void Set(string key, string encoded)
    {
        ValidateKey(key);
        if (_values.TryGetValue(key, out var old) && old == encoded) return;
        _values[key] = encoded;
        Save();
    }

    private static void ValidateKey(string key)
    {
        if (string.IsNullOrEmpty(key) || key.AsSpan().IndexOfAny('=', '\n', '\r') >= 0 || key[0] == '#')
            throw new ArgumentException($"bad settings key '{key}'");
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        string text;
        try
        {
            var bytes = File.ReadAllBytes(_path);
            text = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            SetAside($"cannot read ({e.Message})");
            return;
        }
        var parsed = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        // Only lines that end in a newline count: a line cut short could read as a different value.
        int complete = lines.Length - 1;
        bool headerOk = complete >= 1 && lines[0].TrimEnd('\r') == Header;
        int count = -1;
        bool clean = false;
        for (int i = 1; headerOk && i < complete; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            if (line.StartsWith("#end ", StringComparison.Ordinal))
            {
                // The end marker with the count: anything else means the file was cut or damaged.
                clean = int.TryParse(line.AsSpan(5), out count) && count == parsed.Count && i == complete - 1;
                break;
            }
            int eq = line.IndexOf('=');
            if (eq <= 0) break;
            var val = line[(eq + 1)..];
            if (!(val.StartsWith("i:", StringComparison.Ordinal) && int.TryParse(val.AsSpan(2), out _)) && !val.StartsWith("s:", StringComparison.Ordinal)) break;
            parsed[line[..eq]] = val;
        }
        foreach (var (k, v) in parsed) _values[k] = v;
        if (!clean) SetAside(parsed.Count == 0 ? "damaged or incomplete" : $"damaged or incomplete (kept the {parsed.Count} values before the damage)", parsed.Count > 0);
    }

    private void SetAside(string why, bool keptSome = false)
    {
        var aside = _path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(_path!, aside, true);
            _log($"warning: save file {_path} is {why}; kept it as {aside}{(keptSome ? "" : " and started from defaults")}");
            // Write the good part back at once, so the next start finds a whole file.
            if (keptSome) Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"warning: save file {_path} is {why} and could not be moved aside ({e.Message}); starting from defaults");
        }
    }

    private void Save()
    {
        if (_path is null) return;
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var (k, v) in _values) sb.Append(k).Append('=').Append(v).Append('\n');
        sb.Append("#end ").Append(_values.Count).Append('\n');
        var bytes = Encoding.UTF8.GetBytes(sb.ToString());
        if (_writer is null)
        {
            Write(bytes);
            return;
        }
        lock (_gate)
        {
            _pending = bytes;
            Monitor.PulseAll(_gate);
        }
    }

    private void Write(byte[] bytes)
    {
        var tmp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            if (WriteHook is { } hook) hook(tmp, bytes);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            File.Move(tmp, _path!, true);
            if (LastError is not null) _log($"save file {_path} written again");
            LastError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Memory keeps the value; the next change tries again. The old file stays whole.
            if (LastError is null) _log($"warning: cannot write save file {_path}: {e.Message}");
            LastError = e.Message;
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (Exception) { /* best effort */ }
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
}
