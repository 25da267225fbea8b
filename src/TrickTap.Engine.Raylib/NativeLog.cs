using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using TrickTap.Engine.Desktop;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// What the native libraries print, routed through the game's log: raylib's trace lines arrive here instead of on
/// stdout, the sound library's device-probing noise is dropped (the audio class says the one line that matters), and
/// a window or GL context that cannot be made ends the process with one clear line before raylib would crash on it.
/// </summary>
public static unsafe class NativeLog
{
    private static bool s_installed;
    private static string? s_lastGlfwError;

    /// <summary>Where forwarded lines go.</summary>
    public static Action<string> Log { get; set; } = Console.Error.WriteLine;

    /// <summary>
    /// Called when raylib reports that the window or its GL context could not be made, with the line to show. The
    /// default prints it and exits with code 1: raylib carries on into a null GL context after such a failure and
    /// crashes, so returning is not an option.
    /// </summary>
    public static Action<string> WindowFailed { get; set; } = DefaultWindowFailed;

    public static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnTrace);
        SilenceAlsa();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = Logging.GetLogMessage((nint)text, (nint)args);
            Handle((TraceLogLevel)level, message);
        }
        catch (Exception e)
        {
            // An exception must never unwind into native code.
            try { Log("raylib: " + e.Message); } catch { }
        }
    }

    /// <summary>One line from raylib: forwarded, kept as the reason of a failure that follows, dropped, or fatal.</summary>
    public static void Handle(TraceLogLevel level, string message)
    {
        if (level < TraceLogLevel.Warning) return;
        if (message.StartsWith("GLFW: Error:", StringComparison.Ordinal))
        {
            s_lastGlfwError = GlfwDescription(message);
            // While the window is being made, a context or pixel-format error means there will be no window, and this
            // raylib crashes right after it without a word. Elsewhere such lines are not fatal (a missing cursor shape).
            if (OpeningWindow && IsContextError(message)) WindowFailed(WindowCheck.NoContextLine(s_lastGlfwError));
            return;
        }
        if (WindowFailure(message) is { } line)
        {
            WindowFailed(line);
            return;
        }
        // The audio class reports a missing device in one line of its own.
        if (message.StartsWith("AUDIO:", StringComparison.Ordinal)) return;
        Log("raylib: " + message);
    }

    /// <summary>Set by the host around the call that makes the window.</summary>
    public static bool OpeningWindow { get; set; }

    // GLFW's codes for "API unavailable", "version unavailable" and "format unavailable".
    private static bool IsContextError(string message) =>
        message.StartsWith("GLFW: Error: 65542", StringComparison.Ordinal) ||
        message.StartsWith("GLFW: Error: 65543", StringComparison.Ordinal) ||
        message.StartsWith("GLFW: Error: 65545", StringComparison.Ordinal);

    /// <summary>The line for a fatal window message, or null when the message is not one.</summary>
    internal static string? WindowFailure(string message)
    {
        bool glfw = message.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal);
        bool window = message.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal) ||
                      message.StartsWith("PLATFORM: Failed to initialize graphic", StringComparison.Ordinal);
        if (!glfw && !window) return null;
        string reason = s_lastGlfwError is { Length: > 0 } r ? r : glfw ? "the windowing system did not start" : "no OpenGL 3.3 context";
        return glfw
            ? WindowCheck.NoDisplayLine(reason)
            : WindowCheck.NoContextLine(reason);
    }

    private static string GlfwDescription(string message)
    {
        int i = message.IndexOf("Description:", StringComparison.Ordinal);
        return (i >= 0 ? message[(i + "Description:".Length)..] : message).Trim();
    }

    private static void DefaultWindowFailed(string line)
    {
        Console.Error.WriteLine(line);
        Console.Error.Flush();
        Environment.Exit(1);
    }

    // ---- the sound library ----

    // libasound prints every failed probe of a missing card to stderr unless the program installs its own handler.
    // The handler is variadic in C; one that ignores the variable part is safe on the platforms we ship.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnAlsaError(sbyte* file, int line, sbyte* function, int err, sbyte* fmt) { }

    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Loaded here first, the same library the audio backend opens later is the one with our handler.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)set;
        setHandler(&OnAlsaError);
    }
}
