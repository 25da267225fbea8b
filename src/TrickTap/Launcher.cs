using TrickTap.Engine;

namespace TrickTap;

/// <summary>From the command line to a run: what the program prints and the exit code it ends with.</summary>
internal static class Launcher
{
    public static int Start(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            // One line says what is wrong; the whole list of options is one option away.
            error.WriteLine($"TrickTap: {e.Message}");
            error.WriteLine("Try 'TrickTap --help' for the options.");
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine($"TrickTap {CommandLine.GameVersion}");
            return 0;
        }
        TrickTap.Engine.Diagnostics.StartupTimeline.Mark("options (the first use of the language library)");
        var dataDir = options.DataDir ?? SettingsStore.DefaultFolder();
        return DesktopProgram.Run(options, dataDir);
    }
}
