namespace TrickTap.Engine.Tests.Settings;

public class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public SettingsStoreTests() => Directory.CreateDirectory(_dir);
    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    private SettingsStore Open() => new(_dir, _log.Add);
    private string FilePath => Path.Combine(_dir, SettingsStore.FileName);

    [Fact]
    public void A_value_written_is_there_after_a_restart_with_texts_of_any_kind()
    {
        var s = Open();
        s.SetInt("CUR_LEVEL", 7);
        s.SetString("LastSignDay", "26-12-23");
        s.SetString("odd", "a=b\nline\\two 中文");
        var again = Open();
        Assert.Equal(7, again.GetInt("CUR_LEVEL"));
        Assert.Equal("26-12-23", again.GetString("LastSignDay"));
        Assert.Equal("a=b\nline\\two 中文", again.GetString("odd"));
        Assert.Equal(5, again.GetInt("missing", 5));
        Assert.Empty(_log);
    }

    /// <summary>Writes that wait on the disk, as a slow one would make a frame wait.</summary>
    private sealed class SlowDisk : IDisposable
    {
        public readonly ManualResetEventSlim Open = new(false);
        public int Writes;
        public SlowDisk() => SettingsStore.WriteHook = (_, _) => { Interlocked.Increment(ref Writes); Open.Wait(5000); };
        public void Dispose() { Open.Set(); SettingsStore.WriteHook = null; }
    }

    [Fact]
    public void Written_behind_a_change_costs_the_caller_nothing_and_the_newest_state_reaches_the_disk()
    {
        var s = Open();
        s.WriteBehind();
        using var disk = new SlowDisk();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 1; i <= 50; i++) s.SetInt("CUR_LEVEL", i);
        s.SetString("LastSignDay", "26-12-24");
        Assert.True(sw.ElapsedMilliseconds < 1000, $"the changes waited {sw.ElapsedMilliseconds} ms for the disk");
        Assert.Equal(50, s.GetInt("CUR_LEVEL"));
        disk.Open.Set();
        s.Flush();
        // The disk saw the first change and then only the newest state, not all fifty.
        Assert.InRange(disk.Writes, 1, 3);
        var again = Open();
        Assert.Equal(50, again.GetInt("CUR_LEVEL"));
        Assert.Equal("26-12-24", again.GetString("LastSignDay"));
        Assert.Empty(_log);
    }

    [Fact]
    public void Written_behind_a_full_disk_is_reported_and_the_next_change_writes_everything()
    {
        var s = Open();
        s.WriteBehind();
        SettingsStore.WriteHook = (_, _) => throw new IOException("No space left on device");
        try
        {
            s.SetInt("KEY", 3);
            s.Flush();
            Assert.NotNull(s.LastError);
            Assert.Contains(_log, l => l.Contains("No space left", StringComparison.Ordinal));
        }
        finally { SettingsStore.WriteHook = null; }
        s.SetInt("CUR_LEVEL", 9);
        s.Flush();
        Assert.Null(s.LastError);
        var again = Open();
        Assert.Equal(3, again.GetInt("KEY"));
        Assert.Equal(9, again.GetInt("CUR_LEVEL"));
    }

    [Fact]
    public void Every_truncation_of_a_real_save_keeps_whole_lines_only_and_sets_the_damaged_file_aside()
    {
        var s = Open();
        s.SetInt("CUR_LEVEL", 12);
        s.SetInt("KEY", 3);
        s.SetString("LastSignDay", "26-12-20");
        var bytes = File.ReadAllBytes(FilePath);
        for (int cut = 0; cut < bytes.Length; cut++)
        {
            File.WriteAllBytes(FilePath, bytes[..cut]);
            foreach (var f in Directory.GetFiles(_dir, "*.bad-*")) File.Delete(f);
            var t = Open();
            // A value is either there with its real value or not there at all.
            Assert.True(!t.HasKey("CUR_LEVEL") || t.GetInt("CUR_LEVEL") == 12, $"cut at {cut}: CUR_LEVEL {t.GetInt("CUR_LEVEL")}");
            Assert.True(!t.HasKey("KEY") || t.GetInt("KEY") == 3, $"cut at {cut}: KEY {t.GetInt("KEY")}");
            Assert.True(!t.HasKey("LastSignDay") || t.GetString("LastSignDay") == "26-12-20", $"cut at {cut}");
            if (cut > 0) Assert.Single(Directory.GetFiles(_dir, "*.bad-*"));
            // What was kept is on disk again, whole.
            var again = Open();
            Assert.Equal(t.Raw.OrderBy(p => p.Key), again.Raw.OrderBy(p => p.Key));
        }
        // Cut only in the end marker: every value survives.
        File.WriteAllBytes(FilePath, bytes[..^2]);
        Assert.Equal(12, Open().GetInt("CUR_LEVEL"));
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x00, 0x41, 0x0A })]
    [InlineData(new byte[] { (byte)'#', (byte)' ', (byte)'x', 0x0A })]
    public void Garbage_loads_as_defaults_and_the_next_change_writes_a_good_file(byte[] garbage)
    {
        File.WriteAllBytes(FilePath, garbage);
        var s = Open();
        Assert.False(s.HasKey("KEY"));
        Assert.Contains(_log, l => l.Contains("kept it as"));
        s.SetInt("KEY", 4);
        Assert.Equal(4, Open().GetInt("KEY"));
    }

    [Fact]
    public void Unknown_keys_survive_and_a_failed_write_keeps_memory_and_the_old_file()
    {
        File.WriteAllText(FilePath, "# TrickTap save v1\nFutureKey=s:hello\nKEY=i:2\n#end 2\n");
        var s = Open();
        s.SetInt("KEY", 5);
        Assert.Contains("FutureKey=s:hello", File.ReadAllText(FilePath));

        // A folder where the file should be makes every write fail.
        var blocked = Path.Combine(_dir, "blocked");
        Directory.CreateDirectory(Path.Combine(blocked, SettingsStore.FileName + ".tmp"));
        var b = new SettingsStore(blocked, _log.Add);
        b.SetInt("KEY", 9);
        Assert.Equal(9, b.GetInt("KEY"));
        Assert.NotNull(b.LastError);
    }
}
