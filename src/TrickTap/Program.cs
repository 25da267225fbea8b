/*
 * Parses the command line, answers a bad one with usage on standard error and exit code 2, and
 * otherwise hands over to the desktop host.
 */
using TrickTap;
using TrickTap.Engine;
using TrickTap.Hosting;

TrickTap.Engine.Diagnostics.StartupTimeline.Mark("runtime");

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"TrickTap: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var dataDir = options.DataDir ?? SettingsStore.DefaultFolder();
return DesktopProgram.Run(options, dataDir);
