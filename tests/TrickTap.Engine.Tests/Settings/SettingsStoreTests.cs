/*
 * Checks the everyday work of SettingsStore: values survive a restart, bad lines are dropped one
 * by one, writes run behind the caller, and a failed write loses neither memory nor the old file.
 * A second Open on the same folder plays the part of a restart, so a test flushes the first store
 * before it. Messages from all stores of a test gather in _log, which some tests clear to see only
 * what the next store says. WriteHook is static and takes the temporary path and the new bytes;
 * tests use it to slow down or break a write, and Dispose clears it.
 */
using System.Text;

namespace TrickTap.Engine.Tests.Settings;

/// <summary>
/// SaveKeepingTests is in the same collection, so xunit never runs the two classes at once and
/// neither meets the other's static hooks.
/// </summary>
[Collection("save hooks")]
public class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public SettingsStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        SettingsStore.WriteHook = null;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private SettingsStore Open() => new(_dir, _log.Add);
    private string FilePath => Path.Combine(_dir, SettingsStore.FileName);

    /// <summary>A save as the game writes it: header, values, end line.</summary>
    private static string Save(params string[] lines) => "# TrickTap save v1\n" + string.Concat(lines.Select(l => l + "\n")) + $"#end {lines.Length}\n";

    [Fact]
    public void A_value_written_is_there_after_a_restart_with_texts_of_any_kind()
    {
        var s = Open();
        s.SetInt("CUR_LEVEL", 7);
        s.SetString("LastSignDay", "26-12-23");
        // The text holds the signs the file format itself uses, = between key and value and a line
        // break between lines, besides a backslash and characters outside ASCII.
        s.SetString("odd", "a=b\nline\\two 中文");
        s.SetInt("neg", -3);
        Assert.True(s.Flush());
        var again = Open();
        Assert.Equal(7, again.GetInt("CUR_LEVEL"));
        Assert.Equal("26-12-23", again.GetString("LastSignDay"));
        Assert.Equal("a=b\nline\\two 中文", again.GetString("odd"));
        Assert.Equal(-3, again.GetInt("neg"));
        Assert.Equal(5, again.GetInt("missing", 5));
        // A clean save and reload must log nothing, not even for the missing key.
        Assert.Empty(_log);
    }

    [Fact]
    public void Every_truncation_of_a_real_save_keeps_whole_lines_only_and_keeps_the_damaged_file_aside()
    {
        var s = Open();
        s.SetInt("CUR_LEVEL", 12);
        s.SetInt("KEY", 3);
        s.SetString("LastSignDay", "26-12-20");
        s.Flush();
        var bytes = File.ReadAllBytes(FilePath);
        // The cuts run from one byte up to one byte short of the whole, so the empty file and the
        // undamaged one are left out.
        for (int cut = 1; cut < bytes.Length; cut++)
        {
            File.WriteAllBytes(FilePath, bytes[..cut]);
            // Copies from earlier cuts must go first, or the count of exactly one below would not
            // belong to this cut.
            foreach (var f in Directory.GetFiles(_dir, "*.bad-*")) File.Delete(f);
            var t = Open();
            // A value is either there with its real value or not there at all.
            Assert.True(!t.HasKey("CUR_LEVEL") || t.GetInt("CUR_LEVEL") == 12, $"cut at {cut}: CUR_LEVEL {t.GetInt("CUR_LEVEL")}");
            // A cut inside a number must not pass for a shorter number: "CUR_LEVEL=i:1" is left
            // when 12 loses its last digit, and it has to be dropped, not read as 1.
            Assert.True(!t.HasKey("KEY") || t.GetInt("KEY") == 3, $"cut at {cut}: KEY {t.GetInt("KEY")}");
            Assert.True(!t.HasKey("LastSignDay") || t.GetString("LastSignDay") == "26-12-20", $"cut at {cut}");
            // This holds for the last cut too, where only the final line break is missing: that
            // already counts as damage.
            Assert.True(Directory.GetFiles(_dir, "*.bad-*").Length == 1, $"cut at {cut}: {string.Join("; ", _log)}");
            // What was kept is on disk again, whole.
            Assert.True(t.Flush());
            var again = Open();
            // Both sides are sorted by key, because only the content has to match, not the order.
            Assert.Equal(t.Raw.OrderBy(p => p.Key), again.Raw.OrderBy(p => p.Key));
        }
        // Cut only in the end line: every value survives.
        File.WriteAllBytes(FilePath, bytes[..^2]);
        var whole = Open();
        Assert.Equal(12, whole.GetInt("CUR_LEVEL"));
        Assert.Equal("26-12-20", whole.GetString("LastSignDay"));
    }

    // The files are made in the test, not in the case table: a 10 MB case would be copied into every test listing.
    private static (byte[] file, string[] lost, int badLine) DamagedSave(string what)
    {
        byte[] Text(string s) => Encoding.UTF8.GetBytes(s);
        byte[] Join(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
        var head = Text("# TrickTap save v1\nCUR_LEVEL=i:4\nUNLOOK_LEVEL=i:6\n");
        // Together with head this makes four good values, the 4 in the end line; the bad line put
        // between them is not counted.
        var tail = Text("KEY=i:3\nTIPS2=i:1\n#end 4\n");
        // The number too big is 2 to the power of 40, beyond an int. Its key is not listed as
        // lost, because tail gives KEY=i:3 again and that good line must still count.
        return what switch
        {
            "0xFF in a value" => (Join(head, Text("LastSignDay=s:26-1"), [0xFF], Text("2-20\n"), tail), ["LastSignDay"], 4),
            "0xFF in a key" => (Join(Text("# TrickTap save v1\nCUR_LEVEL=i:4\nUNLOOK"), [0xFF], Text("_LEVEL=i:6\n"), tail), ["UNLOOK_LEVEL"], 3),
            "a number too big" => (Join(head, Text("KEY=i:1099511627776\n"), tail), [], 4),
            "a 10 MB line without =" => (Join(head, Text(new string('x', 10_000_000) + "\n"), tail), [], 4),
            "a value of no kind" => (Join(head, Text("Day3=x:1\n"), tail), [], 4),
            "a lone 0xFF line" => (Join(head, [0xFF, 0x0A], tail), [], 4),
            _ => throw new ArgumentException(what),
        };
    }

    [Theory]
    [InlineData("0xFF in a value")]
    [InlineData("0xFF in a key")]
    [InlineData("a number too big")]
    [InlineData("a 10 MB line without =")]
    [InlineData("a value of no kind")]
    [InlineData("a lone 0xFF line")]
    public void A_bad_line_costs_only_its_own_value_and_the_log_names_it(string what)
    {
        var (file, lost, badLine) = DamagedSave(what);
        File.WriteAllBytes(FilePath, file);
        var s = Open();
        // These are the values of the good lines. Reading them with the default -99 keeps a
        // missing key from passing for a real value.
        var expected = new Dictionary<string, int> { ["CUR_LEVEL"] = 4, ["UNLOOK_LEVEL"] = 6, ["KEY"] = 3, ["TIPS2"] = 1 };
        foreach (var (k, v) in expected)
            if (!lost.Contains(k)) Assert.True(v == s.GetInt(k, -99), $"{what}: {k} = {s.GetInt(k, -99)}");
        foreach (var k in lost) Assert.False(s.HasKey(k), what);
        Assert.Contains(_log, l => l.Contains($"dropped line {badLine}:"));
        // No other line may be reported, so one bad line must not drag its neighbours along.
        Assert.DoesNotContain(_log, l => l.Contains("dropped line") && !l.Contains($"dropped line {badLine}:"));
        // The log quotes a short excerpt, never the whole line, and nothing unprintable.
        Assert.All(_log, l => Assert.True(l.Length < 400 && !l.Any(c => char.IsControl(c) || c == '\uFFFD'), l));
        Assert.Single(Directory.GetFiles(_dir, "*.bad-*"));
        // The good part is written back whole.
        Assert.True(s.Flush());
        // The damage has been logged by now; only with an empty log does silence on reopening
        // prove that the rewritten file is clean.
        _log.Clear();
        var again = Open();
        Assert.Empty(_log);
        Assert.Equal(s.Raw.OrderBy(p => p.Key), again.Raw.OrderBy(p => p.Key));
    }

    [Fact]
    public void A_byte_order_mark_costs_nothing_and_says_nothing()
    {
        // EF BB BF is the UTF-8 byte order mark. Taken as text it would stand before the # and
        // spoil the header line.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Save("KEY=i:5", "CUR_LEVEL=i:2"))]);
        var s = Open();
        Assert.Equal(5, s.GetInt("KEY"));
        Assert.Equal(2, s.GetInt("CUR_LEVEL"));
        Assert.Empty(_log);
        Assert.Empty(Directory.GetFiles(_dir, "*.bad-*"));
    }

    [Fact]
    public void A_repeated_key_is_reported_as_it_is_used_the_later_value()
    {
        File.WriteAllText(FilePath, Save("KEY=i:2", "CUR_LEVEL=i:3", "KEY=i:7"));
        var s = Open();
        Assert.Equal(7, s.GetInt("KEY"));
        Assert.Equal(3, s.GetInt("CUR_LEVEL"));
        var line = Assert.Single(_log, l => l.Contains("repeats"));
        Assert.Contains("line 4 repeats KEY of line 2; the later value (line 4) is used", line);
        // A repeat is reported in its own words and not as a dropped line.
        Assert.DoesNotContain(_log, l => l.Contains("dropped"));
    }

    /// <summary>
    /// The first case opens with a UTF-16 mark but has an odd number of bytes after it; the second
    /// is readable text whose # line is not the save header.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x00, 0x41, 0x0A })]
    [InlineData(new byte[] { (byte)'#', (byte)' ', (byte)'x', 0x0A })]
    public void Garbage_loads_as_defaults_and_the_next_change_writes_a_good_file(byte[] garbage)
    {
        File.WriteAllBytes(FilePath, garbage);
        var s = Open();
        Assert.False(s.HasKey("KEY"));
        // The garbage is set aside under another name before the next change puts a good file in
        // its place.
        Assert.Contains(_log, l => l.Contains("kept as"));
        s.SetInt("KEY", 4);
        s.Flush();
        Assert.Equal(4, Open().GetInt("KEY"));
    }

    [Fact]
    public void Changes_are_read_back_at_once_and_written_behind_in_fewer_writes()
    {
        var s = Open();
        // The disk is slow: every write takes 20 ms.
        SettingsStore.WriteHook = (_, _) => Thread.Sleep(20);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < 200; i++)
        {
            s.SetInt("KEY", i);
            Assert.Equal(i, s.GetInt("KEY"));
        }
        // With a write for each change the caller would wait 200 times 20 ms, or 4 seconds.
        // Staying under one second shows that SetInt does not wait for the disk.
        Assert.True(sw.ElapsedMilliseconds < 1000, $"200 changes took {sw.ElapsedMilliseconds} ms on the caller");
        Assert.True(s.Flush());
        // Changes made while a write is under way are gathered into a later one, so the count
        // stays far below 200.
        Assert.True(s.Writes < 50, $"{s.Writes} writes for 200 changes");
        Assert.True(s.IsSaved);
        // Flush returned only after the newest value was on disk, so a new store finds 199 and not
        // an earlier number.
        Assert.Equal(199, Open().GetInt("KEY"));
    }

    [Fact]
    public void A_write_killed_half_way_leaves_the_previous_whole_file()
    {
        var s = Open();
        s.SetInt("KEY", 1);
        s.SetString("LastSignDay", "26-12-20");
        s.Flush();
        var before = File.ReadAllBytes(FilePath);
        // Die after half of the new file reached the disk.
        SettingsStore.WriteHook = (tmp, bytes) =>
        {
            File.WriteAllBytes(tmp, bytes[..(bytes.Length / 2)]);
            throw new IOException("killed");
        };
        s.SetInt("KEY", 2);
        Assert.False(s.Flush());
        // The half file went to the temporary path handed to the hook, so the save itself still
        // has its old bytes.
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        SettingsStore.WriteHook = null;
        // The failed write was logged; clearing that shows that the next start finds nothing to
        // report.
        _log.Clear();
        var after = Open();
        Assert.Equal(1, after.GetInt("KEY"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_failed_write_keeps_memory_reports_once_and_the_flush_tries_again()
    {
        var s = Open();
        SettingsStore.WriteHook = (_, _) => throw new IOException("No space left on device");
        s.SetInt("KEY", 9);
        s.SetInt("KEY", 10);
        Assert.False(s.Flush());
        Assert.Equal(10, s.GetInt("KEY"));
        Assert.NotNull(s.LastError);
        // Two changes and a flush meet the same error, but the player's log names it once.
        Assert.Single(_log, l => l.Contains("cannot write save file") && l.Contains("No space left"));
        SettingsStore.WriteHook = null;
        // No further change: the flush at exit writes it anyway.
        Assert.True(s.Flush());
        // A write that succeeds clears LastError. The flush had work to do without a new change
        // because the value from the failed write was still waiting.
        Assert.Null(s.LastError);
        Assert.Contains(_log, l => l.Contains("written again"));
        Assert.Equal(10, Open().GetInt("KEY"));
    }

    [Fact]
    public void Unknown_keys_survive_a_rewrite()
    {
        File.WriteAllText(FilePath, Save("FutureKey=s:hello", "KEY=i:2"));
        var s = Open();
        s.SetInt("KEY", 5);
        s.Flush();
        // The raw text is compared, so the unknown key must keep its kind mark as well as its
        // value.
        Assert.Contains("FutureKey=s:hello", File.ReadAllText(FilePath));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_read_only_save_file_is_said_in_the_log_and_progress_is_still_kept()
    {
        // Unix file modes cannot be set on Windows; the call below would throw there.
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(FilePath, Save("KEY=i:2"));
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var s = Open();
        s.SetInt("KEY", 3);
        s.SetInt("KEY", 4);
        s.Flush();
        Assert.Single(_log, l => l.Contains("read-only"));
        // The mode protects the file's content, not its place in the folder: another file can
        // still replace it where the folder is writable.
        Assert.Equal(4, Open().GetInt("KEY"));
    }

    [Fact]
    public void A_key_kept_on_disk_changes_for_this_run_only()
    {
        File.WriteAllText(FilePath, Save("CUR_LEVEL=i:2", "KEY=i:1"));
        var s = Open();
        // The call comes before the change, so the store already knows to hold back the 9 when it
        // writes.
        s.KeepOnDiskAsIs("CUR_LEVEL");
        s.SetInt("CUR_LEVEL", 9);
        s.SetInt("KEY", 4);
        // For a key the file does not have, keeping the disk as it is means that the key stays
        // absent.
        s.KeepOnDiskAsIs("NEW");
        s.SetInt("NEW", 1);
        Assert.Equal(9, s.GetInt("CUR_LEVEL"));
        s.Flush();
        var next = Open();
        Assert.Equal(2, next.GetInt("CUR_LEVEL"));
        // KEY was changed in the same run and did reach the disk, so the flush really wrote and
        // held back only the marked keys.
        Assert.Equal(4, next.GetInt("KEY"));
        Assert.False(next.HasKey("NEW"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_folder_in_the_way_fails_every_write_but_memory_plays_on()
    {
        var blocked = Path.Combine(_dir, "blocked");
        // A folder with the temporary file's name makes every write fail, while the save's own
        // path stays free. CreateDirectory also makes the parent folder, blocked.
        Directory.CreateDirectory(Path.Combine(blocked, SettingsStore.FileName + ".tmp"));
        var b = new SettingsStore(blocked, _log.Add);
        b.SetInt("KEY", 9);
        Assert.False(b.Flush());
        Assert.Equal(9, b.GetInt("KEY"));
        Assert.Contains("cannot write in the save folder", b.NotSaving);
        Assert.Single(_log, l => l.Contains("progress will not be saved"));
    }

    /// <summary>
    /// The last case has 46 characters: the first 40 are kept and three dots added. In the second,
    /// the tab and the control character each turn into one question mark.
    /// </summary>
    [Theory]
    [InlineData("short", "short")]
    [InlineData("tab\there\u0007", "tab?here?")]
    [InlineData("0123456789012345678901234567890123456789ABCDEF", "0123456789012345678901234567890123456789...")]
    public void Excerpts_are_short_and_printable(string line, string expected) =>
        Assert.Equal(expected, SettingsStore.Excerpt(line));
}
