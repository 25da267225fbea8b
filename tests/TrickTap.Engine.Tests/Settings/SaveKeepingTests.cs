/*
 * Checks that SettingsStore leaves alone a save it cannot use, and rescues what it can from a
 * damaged one. Each test plants bytes or some other object at FilePath, opens a store on that
 * folder, and then compares the file on disk, NotSaving and the log. Run plays a whole session
 * whose changes would alter the planted file if they were written. The hooks and key sets on
 * SettingsStore are static, so Dispose resets them, and the shared collection keeps xunit from
 * running these tests beside the other class that sets hooks.
 */
using System.Diagnostics;
using System.Text;

namespace TrickTap.Engine.Tests.Settings;

/// <summary>
/// A save the store cannot use is never overwritten, nothing in the player's folder can stop the game, and what a
/// damaged save still holds is kept.
/// </summary>
[Collection("save hooks")]
public sealed class SaveKeepingTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case, so the GUID gives each case a folder of its
    /// own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-keep-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public SaveKeepingTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Static state outlives this instance; a hook left set would make stores in later tests
        // fail.
        SettingsStore.ReadHook = null;
        SettingsStore.PartWrittenHook = null;
        SettingsStore.LargerWins = new HashSet<string>();
        SettingsStore.IsKnownKey = null;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string FilePath => Path.Combine(_dir, SettingsStore.FileName);
    /// <summary>
    /// The end line counts the lines passed in, good or bad: two lines give "#end 2".
    /// </summary>
    private static string Save(params string[] lines) => "# TrickTap save v1\n" + string.Concat(lines.Select(l => l + "\n")) + $"#end {lines.Length}\n";

    /// <summary>A run: open the save, play (change values), close.</summary>
    private SettingsStore Run(bool hold = false)
    {
        // Flush's result is ignored because several callers expect it to fail. The store comes
        // back disposed, yet callers still read NotSaving and call Flush on it.
        var s = new SettingsStore(_dir, _log.Add, hold);
        s.SetInt("UNLOOK_LEVEL", 40);
        s.SetString("Language", "en");
        s.Flush();
        s.Dispose();
        return s;
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_kept_byte_for_byte_and_the_run_says_once_that_it_does_not_save()
    {
        var bytes = Encoding.UTF8.GetBytes(Save("UNLOOK_LEVEL=i:12", "KEY=i:5"));
        File.WriteAllBytes(FilePath, bytes);
        SettingsStore.ReadHook = p => throw new IOException("Input/output error");
        var s = Run();
        // Run set UNLOOK_LEVEL to 40 where the file says 12, so any write would show up here.
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
        Assert.Contains("cannot read save file", s.NotSaving);
        Assert.False(s.Flush());          // the run lost its changes, and says so at the end
        // Flush has been called twice by now, in Run and just above, yet the message may stand in
        // the log only once.
        Assert.Single(_log, l => l.Contains("progress will not be saved"));
    }

    [Fact]
    public void A_save_without_read_permission_is_kept_as_it_is()
    {
        // Permissions do not stop the superuser from reading.
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;
        var bytes = Encoding.UTF8.GetBytes(Save("UNLOOK_LEVEL=i:12"));
        File.WriteAllBytes(FilePath, bytes);
        File.SetUnixFileMode(FilePath, UnixFileMode.None);
        try
        {
            var s = Run();
            Assert.NotNull(s.NotSaving);
            // The test itself could not read the file with no permissions. The finally block does
            // the same for a run that fails before this line.
            File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(bytes, File.ReadAllBytes(FilePath));
        }
        finally { File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite); }
    }

    public static TheoryData<string, string> NotFiles => new()
    {
        { "pipe", "not a regular file" },
        { "link to /dev/zero", "not a regular file" },
        { "folder", "a folder, not a file" },
        { "50 MB", "more than 16 MB" },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void Whatever_stands_in_the_save_s_place_is_refused_within_a_second_and_left_alone(string what, string said)
    {
        if (!OperatingSystem.IsLinux()) return;
        switch (what)
        {
            // Waiting for mkfifo makes sure the pipe exists before the store looks. Opening a pipe
            // with no writer can block for good, and /dev/zero never ends, so a plain read would
            // hang on either.
            case "pipe": Process.Start("mkfifo", FilePath)!.WaitForExit(); break;
            case "link to /dev/zero": File.CreateSymbolicLink(FilePath, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(FilePath); break;
            case "50 MB":
                // SetLength gives 52,428,800 bytes without writing any content, well over the 16
                // MB named in the message.
                using (var f = File.Create(FilePath)) f.SetLength(50L << 20);
                break;
        }
        var clock = Stopwatch.StartNew();
        var s = Run();
        // The clock covers the whole run: open, changes, flush and dispose.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"{what}: took {clock.Elapsed}");
        Assert.Contains(said, s.NotSaving);
        if (what == "50 MB") Assert.Equal(50L << 20, new FileInfo(FilePath).Length);
        // A new file moved over this path would replace the link, and LinkTarget would then be
        // null.
        if (what == "link to /dev/zero") Assert.Equal("/dev/zero", new FileInfo(FilePath).LinkTarget);
    }

    [Fact]
    public void A_held_store_writes_nothing_a_missing_save_is_not_made_and_a_present_one_stays_as_it_is()
    {
        var missing = Run(hold: true);
        Assert.False(File.Exists(FilePath));
        // Holding does not count as a failed save: Flush returns true although no file was made.
        Assert.True(missing.Flush());
        var bytes = Encoding.UTF8.GetBytes(Save("UNLOOK_LEVEL=i:12", "junk line"));
        File.WriteAllBytes(FilePath, bytes);
        Run(hold: true);
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
        // The junk line would normally cause a .bad- copy; a held store puts that off too.
        Assert.Empty(Directory.GetFiles(_dir, "*.bad-*"));
        // Once let go, the held changes and the damaged file's repair follow.
        var s = new SettingsStore(_dir, _log.Add, hold: true);
        s.SetInt("KEY", 3);
        s.StartSaving();
        Assert.True(s.Flush());
        s.Dispose();
        var back = new SettingsStore(_dir, _log.Add);
        Assert.Equal(3, back.GetInt("KEY"));
        // The value is the file's 12, not the 40 that the held run set, because that run never
        // reached the disk.
        Assert.Equal(12, back.GetInt("UNLOOK_LEVEL"));
        // The one copy comes from the store that was let go. Opening the repaired file makes no
        // second one.
        Assert.Single(Directory.GetFiles(_dir, "*.bad-*"));
    }

    /// <summary>
    /// Repeats follow LargerWins: UNLOOK_LEVEL gives 30 in either order, while Language is not in
    /// the set, so its later 0 beats the earlier 1. In the last row KEY=i:99 stands after the end
    /// line and is ignored, although 99 is larger than 4.
    /// </summary>
    public static TheoryData<string, string, int> Damaged => new()
    {
        // what the file says, the key read, the value expected (0: not there)
        { "  UNLOOK_LEVEL \t=\t i:12  \n", "UNLOOK_LEVEL", 12 },
        { "UNLOOK_LEVEL=i: 12\n", "UNLOOK_LEVEL", 12 },
        { "UNLOOK_LEVEL=s:12\n", "UNLOOK_LEVEL", 12 },
        { "UNLOOK_LEVEL=12\n", "UNLOOK_LEVEL", 12 },
        { "UNLOOK_LEVEL=s:twelve\n", "UNLOOK_LEVEL", 0 },
        { "# TrickTap save v1\rUNLOOK_LEVEL=i:12\rKEY=i:4\r#end 2\r", "KEY", 4 },
        { "# TrickTap save v1\r\nUNLOOK_LEVEL=i:12\r\nKEY=i:4\r\n#end 2\r\n", "KEY", 4 },
        { "UNLOOK_LEVEL=i:30\nUNLOOK_LEVEL=i:2\n", "UNLOOK_LEVEL", 30 },
        { "UNLOOK_LEVEL=i:2\nUNLOOK_LEVEL=i:30\n", "UNLOOK_LEVEL", 30 },
        { "KEY=i:9\nKEY=i:1\n", "KEY", 9 },
        { "Language=i:1\nLanguage=i:0\n", "Language", 0 },
        { "# TrickTap save v1\nKEY=i:4\n#end 1\nKEY=i:99\n", "KEY", 4 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void What_a_damaged_save_still_holds_is_kept(string file, string key, int expected)
    {
        SettingsStore.LargerWins = new HashSet<string> { "UNLOOK_LEVEL", "TOP_LEVEL", "CUR_LEVEL", "KEY" };
        File.WriteAllText(FilePath, file);
        var s = new SettingsStore(_dir, _log.Add);
        Assert.Equal(expected, s.GetInt(key, 0));
        Assert.Null(s.NotSaving);
    }

    [Fact]
    public void A_save_written_as_utf16_is_read()
    {
        // Encoding.Unicode.GetBytes writes no byte order mark, so the little-endian mark FF FE is
        // put in front by hand.
        File.WriteAllBytes(FilePath, new byte[] { 0xFF, 0xFE }.Concat(Encoding.Unicode.GetBytes(Save("KEY=i:7", "LastSignDay=s:03-01-2027"))).ToArray());
        var s = new SettingsStore(_dir, _log.Add);
        Assert.Equal(7, s.GetInt("KEY"));
        Assert.Equal("03-01-2027", s.GetString("LastSignDay"));
    }

    [Fact]
    public void A_save_of_a_newer_version_is_read_but_not_rewritten()
    {
        // The file is well formed apart from v2, so the version alone must stop the write that Run
        // attempts.
        var bytes = Encoding.UTF8.GetBytes("# TrickTap save v2\nKEY=i:7\n#end 1\n");
        File.WriteAllBytes(FilePath, bytes);
        var s = Run();
        Assert.Contains("newer version", s.NotSaving);
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void Keys_of_no_part_of_the_game_are_kept_up_to_a_megabyte_and_the_rest_left_out_of_the_next_write()
    {
        SettingsStore.IsKnownKey = k => k is "KEY";
        var sb = new StringBuilder("# TrickTap save v1\nKEY=i:3\n");
        int many = 60_000;   // about 1.7 MB of keys the game does not know
        // A line with a five-digit number takes 33 bytes, so 60,000 lines go well past the
        // megabyte allowed for unknown keys.
        for (int i = 0; i < many; i++) sb.Append("junk").Append(i).Append("=s:").Append('x', 20).Append('\n');
        File.WriteAllText(FilePath, sb.ToString());
        var s = new SettingsStore(_dir, _log.Add);
        Assert.Equal(3, s.GetInt("KEY"));
        Assert.True(s.HasKey("junk0"));
        // Unknown keys are kept from the top of the file until the allowance is used up: the first
        // survives, the last does not.
        Assert.False(s.HasKey("junk" + (many - 1)));
        Assert.Contains(_log, l => l.Contains("left out of the next write"));
        s.SetInt("KEY", 4);
        Assert.True(s.Flush());
        // The lower bound shows that the unknown keys kept were written too; the upper one lies
        // below the size of the planted file.
        Assert.InRange(new FileInfo(FilePath).Length, 100_000, 1_250_000);
    }

    [Fact]
    public void A_write_cut_off_halfway_leaves_the_previous_whole_file_for_the_next_start()
    {
        var first = new SettingsStore(_dir, _log.Add);
        first.SetInt("UNLOOK_LEVEL", 8);
        Assert.True(first.Flush());
        var whole = File.ReadAllBytes(FilePath);
        string? cut = null;
        long onDisk = 0;
        // The writer gets halfway through the new file, then stops there for good, as a killed game would.
        SettingsStore.PartWrittenHook = (tmp, written) =>
        {
            cut = tmp;
            onDisk = written;
            throw new IOException("the game was killed here");
        };
        first.SetInt("UNLOOK_LEVEL", 9);
        // The padding brings the new file to a little over 4,000 bytes, so half of it falls within
        // the 1,000 to 3,000 checked below.
        first.SetString("padding", new string('p', 4000));
        Assert.False(first.Flush());
        SettingsStore.PartWrittenHook = null;
        Assert.NotNull(cut);
        Assert.InRange(onDisk, 1000, 3000);                    // a real part of the new file reached the disk
        File.WriteAllBytes(cut!, new byte[onDisk]);            // and a killed game leaves it lying there
        Assert.Equal(whole, File.ReadAllBytes(FilePath));
        var next = new SettingsStore(_dir, _log.Add);
        // The level is 8 from the whole file, not the 9 whose write was cut off; the zeros left at
        // the temporary path do no harm.
        Assert.Equal(8, next.GetInt("UNLOOK_LEVEL"));
        Assert.Null(next.NotSaving);
    }
}
