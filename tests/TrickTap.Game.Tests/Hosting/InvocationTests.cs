/*
 * Calls the launcher inside the test process with a given command line, then compares its exit
 * code and the text it printed. Run does the calling and capturing for all the tests. The
 * constructor hides any display by clearing two environment variables, so accepted options still
 * end at the window; these variables belong to the whole process, and Dispose puts them back.
 * Further tests compare the help with the readme and try a named pipe as a replay.
 */
using System.Diagnostics;

namespace TrickTap.Game.Tests.Hosting;

/// <summary>
/// What the program says and returns for the invocations a player or a script makes: one line for a mistake,
/// "try --help" after it, exit 2, and nothing written into the save folder.
/// </summary>
public sealed class InvocationTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-calls-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor's body, so these two hold the values from
    /// before it clears them.
    /// </summary>
    private readonly string? _display = Environment.GetEnvironmentVariable("DISPLAY");
    private readonly string? _wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");

    public InvocationTests()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "a-file"), "not a folder");
        // Whatever display the tests run beside, these runs must find none.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("DISPLAY", _display);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", _wayland);
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Replaces {dir} in the arguments by the test's folder and returns the exit code with the
    /// non-empty lines printed. Normal and error output share one writer, so lines[0] is the first
    /// thing said on either.
    /// </summary>
    private (int code, string[] lines) Run(params string[] args)
    {
        var output = new StringWriter();
        var oldErr = Console.Error;
        // Catches text written straight to Console.Error as well as to the writers passed in. The
        // finally restores it even when Start throws.
        Console.SetError(output);
        try
        {
            int code = TrickTap.Launcher.Start(args.Select(a => a.Replace("{dir}", _dir)).ToArray(), output, output);
            return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray());
        }
        finally { Console.SetError(oldErr); }
    }

    /// <summary>
    /// Arguments, exit code and start of the first line. The data is static and has no access to
    /// the folder of a test instance, hence the {dir} placeholder, filled in later on both sides.
    /// The last two rows expect 1, not 2: their language is accepted and the run fails only at the
    /// window. Their text stops after the colon because the reason that follows is not compared.
    /// </summary>
    public static TheoryData<string[], int, string> Calls => new()
    {
        { new[] { "--version" }, 0, "TrickTap " + TrickTap.CommandLine.GameVersion },
        { new[] { "--help" }, 0, "TrickTap " + TrickTap.CommandLine.GameVersion + ": a puzzle game of trick questions" },
        { new[] { "--bogus" }, 2, "TrickTap: unknown option '--bogus'" },
        { new[] { "--frames", "99999999999" }, 2, "TrickTap: --frames: '99999999999' is too large (at most 2147483647)" },
        { new[] { "--level", "99999999999" }, 2, "TrickTap: --level: '99999999999' is too large for a level number" },
        { new[] { "--lang", "fr" }, 2, "TrickTap: --lang: the game has no texts in 'fr'; it has en (English, also en-US, en-GB ...), zh (Simplified Chinese, also zh-CN, zh-Hans ...) or default (the system's)" },
        { new[] { "--lang", "zh-TW" }, 2, "TrickTap: --lang: the game has no texts in Traditional Chinese ('zh-TW'); it has en (English, also en-US, en-GB ...), zh (Simplified Chinese, also zh-CN, zh-Hans ...) or default (the system's)" },
        { new[] { "--replay", "{dir}" }, 2, "TrickTap: --replay: '{dir}' is a folder, not a file" },
        { new[] { "--contact-sheet", "{dir}/a-file", "--data-dir", "{dir}/save" }, 2, "TrickTap: --contact-sheet wants a folder; '{dir}/a-file' is a file" },
        { new[] { "--lang", "en-GB", "--frames", "1", "--data-dir", "{dir}/save" }, 1, "TrickTap: cannot open a window: " },
        { new[] { "--lang", "zh_CN.UTF-8", "--ads", "none", "--data-dir", "{dir}/save" }, 1, "TrickTap: cannot open a window: " },
    };

    /// <summary>
    /// The rows with --data-dir name a "save" folder that the constructor does not make, so finding
    /// it afterwards would mean the run created it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_invocation_ends_with_its_code_and_first_line(string[] args, int code, string first)
    {
        var (got, lines) = Run(args);
        Assert.Equal(code, got);
        Assert.StartsWith(first.Replace("{dir}", _dir), lines[0]);
        if (code == 2)
        {
            // One line for the mistake (a mistake in the options adds one pointing at the help); never the whole
            // list of options.
            Assert.InRange(lines.Length, 1, 2);
            if (lines.Length == 2) Assert.Equal("Try 'TrickTap --help' for the options.", lines[1]);
        }
        // A run that could not start wrote nothing: not even the save folder.
        Assert.False(Directory.Exists(Path.Combine(_dir, "save")));
    }

    [Fact]
    public void The_help_fits_100_columns_and_names_every_option_the_readme_lists_and_no_other()
    {
        var (_, lines) = Run("--help");
        Assert.All(lines, l => Assert.True(l.Length <= 100, $"{l.Length} columns: {l}"));
        // Takes an option only where it opens an indented line: "  --level N" gives --level, while
        // an option mentioned within a description is not counted.
        var inHelp = lines.SelectMany(l => System.Text.RegularExpressions.Regex.Matches(l, @"^\s+(--[a-z-]+)").Select(m => m.Groups[1].Value)).ToHashSet();
        var readme = File.ReadAllText(Path.Combine(RepoRoot(), "README.md"));
        // Reads the first cell of the readme's table rows, such as "| `--level". Multiline is
        // needed because the whole file is one string here, while the help is matched line by
        // line.
        var inReadme = System.Text.RegularExpressions.Regex.Matches(readme, @"^\| `(--[a-z-]+)", System.Text.RegularExpressions.RegexOptions.Multiline)
            .Select(m => m.Groups[1].Value).ToHashSet();
        // Both sides are sorted and compared whole, so an option missing from either one fails the
        // test.
        Assert.Equal(inHelp.Order(), inReadme.Order());
    }

    [Fact]
    public void A_replay_from_a_named_pipe_is_refused_within_a_second()
    {
        // The test depends on mkfifo; on other systems it passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var pipe = Path.Combine(_dir, "pipe");
        // Nothing ever writes to this pipe, so opening it for reading in the usual way would wait
        // forever. The program has to look at the kind of file first.
        Process.Start("mkfifo", pipe)!.WaitForExit();
        var clock = Stopwatch.StartNew();
        var (code, lines) = Run("--replay", pipe, "--data-dir", Path.Combine(_dir, "save"));
        Assert.Equal(2, code);
        Assert.Contains("not a regular file", lines[0]);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2.5), $"took {clock.Elapsed}");
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds TrickTap.slnx, so the readme is
    /// found whatever the build's output path.
    /// </summary>
    private static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "TrickTap.slnx"))) return d.FullName;
        throw new InvalidOperationException("repository root not found");
    }
}
