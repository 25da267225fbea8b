/*
 * Turns the program's arguments into an immutable record of options, and holds the help and
 * version texts. Parse walks the list once and replaces the record with a changed copy for each
 * option, so when one is repeated the last value wins. Its local functions share the loop index
 * and the text after an equals sign, which is how a value is taken from either form. Bad input
 * ends in an ArgumentException worded for the player; DesktopProgram.Prepare later does the checks
 * that open files or make folders.
 */
using System.Globalization;
using TrickTap.Game.Services.Localisation;

namespace TrickTap;

/// <summary>The desktop program's options.</summary>
public sealed record CommandLine
{
    public string? DataDir { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Record { get; init; }
    public string? Replay { get; init; }
    public bool Dev { get; init; }
    public bool Stats { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>
    /// Starts a level only when Scene is main and neither ContactSheet nor Tour is given:
    /// DesktopProgram.Run tests those first, the contact sheet before the tour.
    /// </summary>
    public int? Level { get; init; }
    public string Scene { get; init; } = "main";
    /// <summary>
    /// Null means not given, which differs from naming the default: DesktopProgram.Remembered
    /// stores a given mode for later runs, but for null reads the kept one.
    /// </summary>
    public AdMode? Ads { get; init; }
    public MyLanguage? Language { get; init; }
    public string? ContactSheet { get; init; }
    public int? Tour { get; init; }

    /// <summary>
    /// A name added here also needs a case in DesktopProgram.SceneBuilder; without one Boot returns
    /// null where Run's Build counts on a scene.
    /// </summary>
    public static readonly string[] Scenes = { "main", "gallery", "paint", "masks", "draw", "people" };

    /// <summary>The game's version, as the project gives it.</summary>
    public static string GameVersion { get; } = ReadVersion();

    private static string ReadVersion()
    {
        // An assembly without the attribute reports version "0" instead of failing.
        var v = typeof(CommandLine).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion ?? "0";
        // The build may add the source revision after a '+'; players see the version alone.
        int plus = v.IndexOf('+');
        // "1.2.0+abc" becomes "1.2.0". The test is above 0, not from 0, so a text that begins with
        // '+' stays whole rather than becoming empty.
        return plus > 0 ? v[..plus] : v;
    }

    public static string Usage => $"TrickTap {GameVersion}: a puzzle game of trick questions\n\n" + Options;

    private const string Options = """
        Usage: TrickTap [options]

          --data-dir DIR       keep the save file in DIR (default: $TRICKTAP_DATA_DIR, else the user data
                               folder)
          --frames N           quit after N frames (N >= 1)
          --screenshot FILE    write a PNG of the last frame to FILE (.png); the run fails if it cannot
          --record FILE        write every pointer action (frame, action, design-pixel position) to FILE
          --replay FILE        play FILE (as written by --record) instead of the mouse
          --level N            developer aid: make level N current for this run and start it
          --scene NAME         start in another scene: main (default), gallery, paint, masks (mask load
                               for the benchmark), draw (line-drawing sandbox), people (four animated
                               characters, for the benchmark)
          --ads MODE           stand-in adverts: demo (default: cards with countdowns), instant (fill and
                               pay at once), none (nothing available); remembered as a setting
          --lang LANG          texts in en or zh, also in a regional form such as en-GB or zh-CN (default:
                               the system's language); remembered as a setting
          --contact-sheet DIR  developer aid: write a picture of every level's first frame to DIR, then quit
          --tour SECONDS       developer aid: show every level in turn for SECONDS each, then quit (with
                               --stats: the figures of each)
          --dev                enable developer shortcuts (keyboard keys, middle-button screenshots) and the
                               traces of play in the log (also TRICKTAP_LOG=debug)
          --stats              print frame figures at the end (frames per second, work per frame, memory)
          --version            print the game's version
          --help               show this text

        Controls:
          mouse                the finger: press, drag and release
          Escape               back: closes the topmost panel; in a level, the way home; never quits
          Enter, Space         press the panel's main button (play, next, sign in, got it ...)
          Left, Right          page through the level select
          F11, Alt+Enter       full screen on and off
          with --dev           Space stops game time when no panel button takes it, A restarts it,
                               L opens the level select, the middle button saves a screenshot
        """;

    /// <summary>Parses arguments; throws <see cref="ArgumentException"/> with a message meant for the player.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? inline = null;
            int eq = a.IndexOf('=');
            // Splits at the first '=', so "--data-dir=a=b" gives the value "a=b". An index above 2
            // demands a name after the dashes: "--=x" is left whole and ends as an unknown option.
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 2) { inline = a[(eq + 1)..]; a = a[..eq]; }
            string Value()
            {
                // May be empty, as in "--record=", so the option's own check has to refuse that.
                // This form also lets a value begin with two dashes.
                if (inline is not null) return inline;
                // A following "--" argument counts as the next option, so "--record --stats" is
                // refused instead of recording to a file named "--stats". A single dash passes:
                // "-5" is left to the number checks.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"option {a} needs a value");
                // Moves the loop's own index, so the value is not read again as an option. Call
                // this once per option, or it takes a second argument.
                return args[++i];
            }
            // A switch takes no value: "--dev=false" must not switch it on.
            void NoValue()
            {
                if (inline is not null) throw new ArgumentException($"option {a} takes no value, got '{LogTextExcerpt(inline)}'");
            }
            switch (a)
            {
                case "--help": case "-h": NoValue(); o = o with { Help = true }; break;
                case "--version": NoValue(); o = o with { Version = true }; break;
                case "--dev": NoValue(); o = o with { Dev = true }; break;
                case "--stats": NoValue(); o = o with { Stats = true }; break;
                case "--data-dir": o = o with { DataDir = NonEmpty(a, Value()) }; break;
                case "--frames": o = o with { Frames = PositiveInt(a, Value()) }; break;
                case "--screenshot":
                    var shot = NonEmpty(a, Value());
                    if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new ArgumentException($"--screenshot wants a .png file, got '{shot}'");
                    o = o with { Screenshot = shot };
                    break;
                case "--record": o = o with { Record = NonEmpty(a, Value()) }; break;
                case "--contact-sheet": o = o with { ContactSheet = NonEmpty(a, Value()) }; break;
                case "--tour": o = o with { Tour = PositiveInt(a, Value()) }; break;
                case "--replay":
                    var rp = NonEmpty(a, Value());
                    // Asked first because File.Exists is false for a folder, which would otherwise
                    // be reported as missing. The contents are read later, in
                    // DesktopProgram.Prepare.
                    if (Directory.Exists(rp)) throw new ArgumentException($"--replay: '{LogTextExcerpt(rp)}' is a folder, not a file");
                    if (!File.Exists(rp)) throw new ArgumentException($"--replay: no such file '{LogTextExcerpt(rp)}'");
                    o = o with { Replay = rp };
                    break;
                case "--level":
                    var lv = Value();
                    // Has to come before the parse, which fails alike for "99999999999" and "abc";
                    // this way the first is told it is too large.
                    if (TooLarge(lv)) throw new ArgumentException($"--level: '{LogTextExcerpt(lv)}' is too large for a level number");
                    if (!int.TryParse(lv, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1)
                        throw new ArgumentException($"--level wants a level number of at least 1, got '{LogTextExcerpt(lv)}'");
                    o = o with { Level = n };
                    break;
                case "--scene":
                    var sc = Value();
                    // The match is exact, so "Main" is refused.
                    if (Array.IndexOf(Scenes, sc) < 0) throw new ArgumentException($"--scene must be one of {string.Join(", ", Scenes)}; got '{sc}'");
                    o = o with { Scene = sc };
                    break;
                case "--ads":
                    var am = Value();
                    if (!AdModes.TryParse(am, out var mode, out var adErr)) throw new ArgumentException($"--ads: {adErr}");
                    o = o with { Ads = mode };
                    break;
                case "--lang":
                    var lg = Value();
                    // DesktopProgram saves the resulting language by its enum name and reads that
                    // back with Languages.TryParse, so the two parsers serve different spellings.
                    if (!Languages.TryParseOption(lg, out var lang, out var err)) throw new ArgumentException($"--lang: {err}");
                    o = o with { Language = lang };
                    break;
                default:
                    // Quotes args[i], not the shortened name, so the player sees the argument as
                    // typed, with any "=value". Stray words land here too: in "--dev false" it is
                    // "false" that is unknown.
                    throw new ArgumentException($"unknown option '{LogTextExcerpt(args[i])}'");
            }
        }
        // Checked after the loop because the two options may come in either order. Full paths make
        // "run.txt" and "./run.txt" equal. Prepare creates the record file anew, which would empty
        // the recording being replayed.
        if (o.Record is not null && o.Replay is not null && Path.GetFullPath(o.Record) == Path.GetFullPath(o.Replay))
            throw new ArgumentException("--record and --replay cannot name the same file");
        return o;
    }

    private static string LogTextExcerpt(string s) => Engine.LogText.Excerpt(s, 80);

    /// <summary>
    /// Refuses blanks as well as an empty text, but returns an accepted value untrimmed.
    /// </summary>
    private static string NonEmpty(string opt, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new ArgumentException($"option {opt} needs a value") : v;

    /// <summary>
    /// Three outcomes: "2147483648" is too large, "0" and "1.5" get the whole-number message, and
    /// "+3" or " 3 " gives 3.
    /// </summary>
    private static int PositiveInt(string opt, string v) =>
        TooLarge(v) ? throw new ArgumentException($"{opt}: '{LogTextExcerpt(v)}' is too large (at most {int.MaxValue})")
        : int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1
            ? n
            : throw new ArgumentException($"{opt} wants a whole number of at least 1, got '{LogTextExcerpt(v)}'");

    /// <summary>Digits that make a number beyond what the game counts with.</summary>
    private static bool TooLarge(string v)
    {
        // Drops the spaces and plus sign that the callers' parse also accepts. A minus stays and
        // is no digit, so "-99999999999" is not called too large and gets the "at least 1"
        // message.
        var t = v.Trim().TrimStart('+');
        // The length test matters because All is true for an empty text, which would then pass for
        // a huge number. Leading zeros do no harm: the parse decides, not the count of digits, so
        // "00000000000005" is not too large.
        return t.Length > 0 && t.All(char.IsAsciiDigit) && !int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }
}
