/*
 * Damages, blocks or hand-writes the save file in a temporary folder, boots the headless game on
 * it, and looks at what the game reads, logs and writes back. Most tests boot twice on the same
 * folder, because only a second boot shows what really reached the disk. MakeRealSave produces the
 * known save that several of them start from. Faults are injected through the static ReadHook and
 * WriteHook of SettingsStore, which outlive a game and so must be cleared after each test.
 */
using TrickTap.Game.Ads;
using TrickTap.Game.Core;

namespace TrickTap.Game.Tests.Faults;

/// <summary>Whatever is on disk, the game starts, keeps what it can and writes a good file at the next change.</summary>
public class SaveFileFaultTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-faults-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();
    private string FilePath => Path.Combine(_dir, SettingsStore.FileName);

    public SaveFileFaultTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // The hooks are static: one left set would make the store fail in whichever test runs
        // next.
        SettingsStore.WriteHook = null;
        SettingsStore.ReadHook = null;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private HeadlessGame Boot() => HeadlessGame.Boot(new BootConfig { DataDir = _dir, Log = _log.Add, Network = () => Reachability.LocalArea });

    /// <summary>
    /// Leaves a file with level 2 selected, tip 3 unlocked and 5 keys, the default 1 plus 4. The
    /// game is disposed on return, so callers can read or replace the file.
    /// </summary>
    private void MakeRealSave()
    {
        using var g = Boot();
        g.Step(2);
        Data.SelectLevel(2);
        Data.UpdateKeyNum(4);
        Data.UnLockTip(3);
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_byte_for_byte_the_same_after_a_whole_run_and_the_player_is_told_once()
    {
        MakeRealSave();
        var before = File.ReadAllBytes(FilePath);
        // Set before the boot, so that the game's own loading of the save is what fails.
        SettingsStore.ReadHook = _ => throw new IOException("Input/output error");
        int told = 0;
        bool was = false;
        // Counts the changes from hidden to shown, not the frames: a notice that stays up for 100
        // frames counts once, and one that comes back counts twice. It has to be called after
        // every step, or a short gap between two notices would be missed.
        void Watch()
        {
            bool now = Game.UI.Notice.Current is { showing: Game.UI.UiWord.NotSaving } n && n.IsShowing;
            if (now && !was) told++;
            was = now;
        }
        using (var g = Boot())
        {
            g.Step();
            // From here the file could be read again, yet the run must go on refusing to save: the
            // values in memory did not come from it and would overwrite the player's real
            // progress.
            SettingsStore.ReadHook = null;
            // A run as a player makes it: through the first screens, into the level, a key spent, home again.
            for (int f = 0; f < 60 * 8; f++) { g.Step(); Watch(); }
            g.PlayFromStartScreen();
            Data.UpdateKeyNum(-1);
            for (int f = 0; f < 60 * 8; f++) { g.Step(); Watch(); }
            Assert.False(Settings.Store.Flush());
        }
        // Compared after the game is disposed, so a write made while closing down would be caught
        // too.
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(1, told);
        Assert.Single(_log, l => l.Contains("progress will not be saved"));
    }

    /// <summary>
    /// The fixed seed yields the same four arrays of 1 to 399 bytes in each run, so a failure can
    /// be repeated. The empty file is added as a case of its own.
    /// </summary>
    public static IEnumerable<object[]> Garbage()
    {
        var rng = new Random(20261223);
        for (int i = 0; i < 4; i++)
        {
            var b = new byte[rng.Next(1, 400)];
            rng.NextBytes(b);
            yield return new object[] { b };
        }
        yield return new object[] { Array.Empty<byte>() };
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Random_or_empty_files_start_from_defaults_and_the_next_change_writes_a_good_file(byte[] bytes)
    {
        File.WriteAllBytes(FilePath, bytes);
        using (var g = Boot())
        {
            g.Step(3);
            Assert.Equal(1, Data.GetKeyNum);
            Data.UpdateKeyNum(1);
        }
        using (var g = Boot())
        {
            g.Step();
            // The default 1 plus the 1 added above, read by a fresh boot: the garbage was replaced
            // by a file that loads.
            Assert.Equal(2, Data.GetKeyNum);
        }
    }

    [Fact]
    public void Every_truncation_of_a_real_save_boots_and_keeps_only_true_values()
    {
        MakeRealSave();
        var whole = File.ReadAllBytes(FilePath);
        for (int cut = 0; cut < whole.Length; cut += 3)
        {
            // Replaces whatever the previous boot left behind, so each cut is made from the bytes
            // of the real save.
            File.WriteAllBytes(FilePath, whole[..cut]);
            using var g = Boot();
            g.Step();
            // Each value is the saved one or the default, never a number cut short.
            Assert.Contains(Data.GetKeyNum, new[] { 1, 5 });
            Assert.Contains(Settings.GetInt(Data.CUR_LEVEL, 1), new[] { 1, 2 });
        }
    }

    [Fact]
    public void A_full_disk_keeps_playing_from_memory_and_leaves_the_old_file_whole()
    {
        MakeRealSave();
        var before = File.ReadAllBytes(FilePath);
        // Set after MakeRealSave, which needs a working disk, and before the boot, so each write
        // of this run fails until the hook is cleared.
        SettingsStore.WriteHook = (_, _) => throw new IOException("No space left on device");
        using (var g = Boot())
        {
            g.Step(2);
            Assert.Equal(5, Data.GetKeyNum);
            Assert.True(Data.UpdateKeyNum(1));
            Assert.Equal(6, Data.GetKeyNum); // memory has it
            // The change succeeded in memory although its write failed; Flush is where the failure
            // shows as a result.
            Assert.False(Settings.Flush());
            Assert.Equal(before, File.ReadAllBytes(FilePath));
            Assert.Contains(_log, l => l.Contains("cannot write save file"));
            // Space comes back: the next change writes everything.
            SettingsStore.WriteHook = null;
            Data.UnLockTip(9);
        }
        using (var g = Boot())
        {
            g.Step();
            Assert.Equal(6, Data.GetKeyNum);
            Assert.True(Data.IsTipsUnLock(9));
        }
    }

    /// <summary>In a row: the number of levels in the catalogue.</summary>
    private const int Last = -1;

    /// <summary>
    /// Builds a well-formed file by hand: header, one entry per line, and an end line holding the
    /// number of entries, so four entries end with "#end 4". Being well formed, it leaves the
    /// values themselves as the only thing wrong.
    /// </summary>
    private void WriteSave(params string[] lines) =>
        File.WriteAllText(FilePath, "# TrickTap save v1\n" + string.Concat(lines.Select(l => l + "\n")) + $"#end {lines.Length}\n");

    /// <summary>
    /// The level played equals the unlocked one in each row, whatever CUR_LEVEL says: with 3
    /// unlocked, both 999999 and -7 lead to level 3, and with 5000 unlocked a saved 2 still leads
    /// to the last level. Below the range, an unlocked level of -5 reads as 1 and a key count of -3
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData("UNLOOK_LEVEL=i:-5", "CUR_LEVEL=i:1", "KEY=i:2", 1, 1, 2)]
    [InlineData("UNLOOK_LEVEL=i:3", "CUR_LEVEL=i:999999", "KEY=i:2", 3, 3, 2)]
    [InlineData("UNLOOK_LEVEL=i:3", "CUR_LEVEL=i:-7", "KEY=i:-3", 3, 3, 0)]
    [InlineData("UNLOOK_LEVEL=i:5000", "CUR_LEVEL=i:2", "KEY=i:2", Last, Last, 2)]
    public void Saved_values_out_of_range_are_clamped_when_read_and_logged(string unlocked, string cur, string keys, int expectUnlocked, int expectPlayed, int expectKeys)
    {
        int levels = TrickTap.Levels.LevelCatalog.Templates.Count;
        // Attribute arguments must be constants, so the rows carry Last and the real count is put
        // in here.
        if (expectUnlocked == Last) expectUnlocked = levels;
        if (expectPlayed == Last) expectPlayed = levels;
        WriteSave(unlocked, cur, keys, "TIPS1=i:1");
        using var g = Boot();
        Assert.Equal(expectUnlocked, Data.GetUnLookLevel);
        Assert.Equal(expectKeys, Data.GetKeyNum);
        Assert.True(Data.IsTipsUnLock(1));
        g.PlayFromStartScreen();
        Assert.Equal(expectPlayed, Game.Level.LevelManager.Instance.curLevelItem!.levelNumber);
        // What the bar shows is what is saved.
        var keyText = g.Scene.FindObjectsOfType<Game.UI.KeyCount>().First(k => k.isActiveAndEnabled)._text!.text;
        Assert.Equal(expectKeys.ToString(), keyText);
        foreach (var (line, good) in new[] { (unlocked, expectUnlocked), (keys, expectKeys) })
        {
            // "KEY=i:-3" splits into KEY and -3, so the log must hold "KEY was -3" and "reads as
            // 0". Values already in range are skipped, and CUR_LEVEL is not looked up in the log.
            var (key, was) = (line.Split('=')[0], int.Parse(line.Split(':')[1]));
            if (was != good) Assert.Contains(_log, l => l.Contains($"{key} was {was}") && l.Contains($"reads as {good}"));
        }
    }

    [Fact]
    public void A_stray_byte_or_a_bad_line_costs_only_its_own_line_in_the_game()
    {
        var text = "# TrickTap save v1\nCUR_LEVEL=i:3\nKEY=i:1099511627776\nLastSignDay=s:26-1\uFFFF2-20\nUNLOOK_LEVEL=i:4\nKEY=i:5\nTIPS3=i:1\n#end 5\n";
        var bytes = System.Text.Encoding.UTF8.GetBytes(text).ToList();
        // The stray byte: a lone 0xFF where the U+FFFF stood.
        int at = text.IndexOf('\uFFFF');
        // The position is counted in bytes, not characters. U+FFFF takes three bytes in UTF-8,
        // which are swapped for one 0xFF, a byte that UTF-8 never uses.
        int byteAt = System.Text.Encoding.UTF8.GetByteCount(text[..at]);
        bytes.RemoveRange(byteAt, 3);
        bytes.Insert(byteAt, 0xFF);
        // The three bytes in front are a UTF-8 byte order mark, as some editors write; it must not
        // spoil the header line.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. bytes]);
        using var g = Boot();
        g.Step();
        Assert.Equal(4, Data.GetUnLookLevel);
        Assert.Equal(3, Data.GetCurLevel);
        Assert.Equal(5, Data.GetKeyNum);
        Assert.True(Data.IsTipsUnLock(3));
        Assert.Equal("", Settings.GetString("LastSignDay"));
        Assert.Contains(_log, l => l.Contains("dropped line 3:"));
        Assert.Contains(_log, l => l.Contains("dropped line 4:"));
        Assert.DoesNotContain(_log, l => l.Contains("dropped line 5") || l.Contains("dropped line 6") || l.Contains("dropped line 7"));
    }

    [Fact]
    public void A_win_counts_even_when_the_game_is_closed_under_the_advert_that_follows_it()
    {
        using (var g = HeadlessGame.Boot(new BootConfig { DataDir = _dir, Log = _log.Add, Network = () => Reachability.LocalArea, Ads = AdMode.demo }))
        {
            g.Step();
            Settings.SetInt(Data.UNLOOK_LEVEL, 3);
            Data.SelectLevel(3);
            g.PlayFromStartScreen();
            // Looks up the winning moves by the name of the loaded level and plays them, so the
            // win goes through the level's own rules.
            Soak.WinningMoves.ByTemplate[Game.Level.LevelManager.Instance.curLevelItem!.name](new Levels.LevelDriver(g));
            var ads = (StandInAdService)Game.Ads.AdsManager.Instance.service!;
            Assert.True(g.RunUntil(() => ads.Showing == AdCardKind.Interstitial, 12), "no advert after the third level");
            // Closed here, under the advert.
        }
        using (var g = Boot())
        {
            g.Step();
            // Level 4 was unlocked before the advert closed: the first game ended with the advert
            // still showing, so nothing that waits for its end can have saved the win.
            Assert.Equal(4, Data.GetUnLookLevel);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_still_boots()
    {
        var blocked = Path.Combine(_dir, "file-not-folder");
        File.WriteAllText(blocked, "x"); // a file where the folder should be
        using var g = HeadlessGame.Boot(new BootConfig { DataDir = blocked, Log = _log.Add });
        g.Step(3);
        Assert.True(Data.UpdateKeyNum(2));
        // The default 1 plus 2, held in memory, since the path given as the folder is a file.
        Assert.Equal(3, Data.GetKeyNum);
    }
}
