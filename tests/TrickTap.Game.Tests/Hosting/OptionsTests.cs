/*
 * Covers the way from the command line to a started or refused run. CommandLine.Parse throws an
 * ArgumentException for a bad value, DesktopProgram.Prepare returns null and passes its message to
 * a callback, and Run returns the exit code. The other tests check that losing the focus gets
 * settings onto the disk, and that a level given as an option does not replace the saved one. All
 * files are made in a temporary folder that Dispose removes.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.Tests.Hosting;

/// <summary>The desktop program's options: what is refused, and that a refused run leaves the save alone.</summary>
public class OptionsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-options-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Collects the messages given to the callbacks. Some tests expect exactly one or none, so an
    /// additional message fails them too.
    /// </summary>
    private readonly List<string> _said = new();

    public OptionsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// A switch is refused as soon as an equals sign follows it, even with nothing after it as in
    /// "--dev=". For the numbers, 0 is the nearest value below the smallest one allowed.
    /// </summary>
    [Theory]
    [InlineData("--dev=false", "--dev takes no value")]
    [InlineData("--stats=no", "--stats takes no value")]
    [InlineData("--help=x", "--help takes no value")]
    [InlineData("--dev=", "--dev takes no value")]
    [InlineData("--level=0", "at least 1")]
    [InlineData("--level=-3", "at least 1")]
    [InlineData("--frames=0", "at least 1")]
    public void A_bad_value_is_refused(string arg, string why)
    {
        var e = Assert.Throws<ArgumentException>(() => TrickTap.CommandLine.Parse(new[] { arg }));
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void Switches_and_values_still_read_as_before()
    {
        // Mixes both ways of giving a value, "--level=4" in one argument and "--frames" "30" in
        // two.
        var o = TrickTap.CommandLine.Parse(new[] { "--dev", "--stats", "--level=4", "--frames", "30", "--ads=none" });
        Assert.True(o.Dev && o.Stats && !o.Help);
        Assert.Equal(4, o.Level);
        Assert.Equal(30, o.Frames);
        Assert.Equal(AdMode.none, o.Ads);
    }

    [Fact]
    public void A_run_refused_for_its_replay_exits_2_and_writes_nothing_into_the_save()
    {
        var replay = Path.Combine(_dir, "bad.txt");
        // The first line is a valid press and the second is not, so the whole file must be checked
        // before the run begins. The level and language passed below would otherwise have had a
        // chance to reach the save.
        File.WriteAllText(replay, "1 down 10 10\n2 sideways 10 10\n");
        var data = Path.Combine(_dir, "data");
        var o = TrickTap.CommandLine.Parse(new[] { "--replay", replay, "--ads", "none", "--lang", "zh", "--level", "3", "--data-dir", data });
        Assert.Equal(2, TrickTap.DesktopProgram.Run(o, data));
        Assert.False(File.Exists(Path.Combine(data, SettingsStore.FileName)));
    }

    [Fact]
    public void Recording_into_a_missing_folder_makes_the_folder_and_a_folder_that_cannot_be_made_refuses_the_run()
    {
        // Two folders are missing, not one, so the whole path has to be created. Prepare already
        // makes the file itself, before any game runs.
        var rec = Path.Combine(_dir, "new", "deeper", "rec.txt");
        Assert.NotNull(TrickTap.DesktopProgram.Prepare(TrickTap.CommandLine.Parse(new[] { "--record", rec }), _said.Add));
        Assert.True(File.Exists(rec));

        var blocker = Path.Combine(_dir, "a-file");
        // A file standing where a folder is needed makes creation fail without depending on the
        // user's permissions.
        File.WriteAllText(blocker, "");
        Assert.Null(TrickTap.DesktopProgram.Prepare(TrickTap.CommandLine.Parse(new[] { "--record", Path.Combine(blocker, "rec.txt") }), _said.Add));
        Assert.Contains(_said, l => l.Contains("--record") && l.Contains("cannot write there"));
    }

    [Fact]
    public void A_replay_of_binary_data_is_refused_with_a_short_clean_message()
    {
        var bin = Path.Combine(_dir, "bin");
        // The fixed seed makes the same bytes each time. The leading '1' looks like the start of a
        // valid line, so the refusal has to come from what follows it.
        var junk = new byte[300_000];
        new Random(7).NextBytes(junk);
        junk[0] = (byte)'1'; // not a zero byte at the front
        File.WriteAllBytes(bin, junk);
        Assert.Null(TrickTap.DesktopProgram.Prepare(TrickTap.CommandLine.Parse(new[] { "--replay", bin }), _said.Add));
        var line = Assert.Single(_said);
        Assert.Contains("binary data", line);
        Assert.True(line.Length < 300, line);
        // The message must not repeat raw bytes from the file, which could upset a terminal.
        Assert.DoesNotContain(line, c => char.IsControl(c));
    }

    [Fact]
    public void Going_to_the_background_puts_every_change_on_disk()
    {
        var store = new SettingsStore(_dir, _said.Add);
        // With each write taking 30 ms, the read below finds the value only if the flush waits for
        // the write to finish.
        SettingsStore.WriteHook = (_, _) => Thread.Sleep(30); // a slow disk: the change is still on its way
        try
        {
            store.SetInt("KEY", 7);
            TrickTap.DesktopProgram.FlushSettingsOnFocusLoss(store);
            // Read at once, with no waiting in the test, since the flush must already be complete
            // when it returns.
            Assert.Contains("KEY=i:7", File.ReadAllText(Path.Combine(_dir, SettingsStore.FileName)));
        }
        finally { SettingsStore.WriteHook = null; }
    }

    /// <summary>
    /// Level 9 lies beyond the saved 3 but exists, so it starts without a message. 999 does not
    /// exist and becomes the last level with one message; -1 stands for that level, as the count is
    /// not a constant.
    /// </summary>
    [Theory]
    [InlineData(9, 9, false)]
    [InlineData(999, -1, true)]
    public void Level_on_the_command_line_lasts_for_this_run_only(int asked, int started, bool clamped)
    {
        int levels = TrickTap.Levels.LevelCatalog.Templates.Count;
        if (started < 0) started = levels;
        string? said = clamped ? $"there are {levels} levels; starting level {levels}" : null;
        // A save at level 3, the last unlocked one.
        using (var g = HeadlessGame.Boot(new BootConfig { DataDir = _dir, Network = () => Reachability.LocalArea }))
        {
            g.Step();
            Settings.SetInt(Data.UNLOOK_LEVEL, 3);
            Data.SelectLevel(3);
        }
        using (var g = HeadlessGame.Boot(new BootConfig { DataDir = _dir, Network = () => Reachability.LocalArea }))
        {
            // Select comes before the component is added: StartLevel gets no argument below, so
            // the chosen level has to be in place when it runs.
            Assert.Equal(started, StartLevel.Select(asked, _said.Add));
            if (said is null) Assert.Empty(_said);
            else Assert.Contains(said, Assert.Single(_said));
            new SceneObject("StartLevel", null, g.Scene).AddComponent<StartLevel>();
            g.Step(3);
            Assert.Equal(started, LevelManager.Instance.curLevelItem!.levelNumber);
            // Other progress of the run is kept.
            Data.UpdateKeyNum(2);
        }
        // The next normal run plays the saved level, not the one of the command line.
        using (var g = HeadlessGame.Boot(new BootConfig { DataDir = _dir, Network = () => Reachability.LocalArea }))
        {
            g.PlayFromStartScreen();
            // The default 1 plus the 2 added in the run before: its keys were saved, while its
            // level was not.
            Assert.Equal(3, Data.GetKeyNum);
            Assert.Equal(3, LevelManager.Instance.curLevelItem!.levelNumber);
        }
    }
}
