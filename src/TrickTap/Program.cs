/*
 * Marks the runtime phase before any other work, then exits with Launcher's code.
 */
using TrickTap;

TrickTap.Engine.Diagnostics.StartupTimeline.Mark("runtime");
return Launcher.Start(args, Console.Out, Console.Error);
