/*
 * Feeds raw raylib log lines to NativeLog.Handle and checks where each ends up: dropped, passed to
 * the ordinary log, or turned into the one message a player sees when no window can be opened.
 * Both outlets are static delegates, replaced by lists for a test and restored afterwards. The
 * static OpeningWindow flag decides whether a GLFW error is fatal.
 */
using Raylib_cs;
using TrickTap.Engine.Raylib;

namespace TrickTap.Game.Tests.Desktop;

public class NativeLogTests : IDisposable
{
    private readonly List<string> _log = new(), _fatal = new();
    /// <summary>
    /// Captured by the field initialisers, which run before the constructor body replaces both
    /// delegates.
    /// </summary>
    private readonly Action<string> _oldLog = NativeLog.Log, _oldFailed = NativeLog.WindowFailed;

    public NativeLogTests()
    {
        NativeLog.Log = _log.Add;
        NativeLog.WindowFailed = _fatal.Add;
    }

    public void Dispose()
    {
        NativeLog.Log = _oldLog;
        NativeLog.WindowFailed = _oldFailed;
        // The theory sets this static flag, so it is cleared here to keep later tests from
        // starting in the opening phase.
        NativeLog.OpeningWindow = false;
    }

    [Fact]
    public void The_sound_librarys_warnings_are_dropped_and_other_warnings_pass_through_once()
    {
        NativeLog.Handle(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device");
        NativeLog.Handle(TraceLogLevel.Info, "TEXTURE: [ID 3] Texture loaded successfully");
        NativeLog.Handle(TraceLogLevel.Warning, "SHADER: [ID 4] Failed to compile");
        // The info line falls out by its level and the audio line by its prefix, although it is a
        // warning; the remaining one gains a "raylib: " prefix.
        Assert.Equal(new[] { "raylib: SHADER: [ID 4] Failed to compile" }, _log);
        Assert.Empty(_fatal);
    }

    public static TheoryData<bool, string[], string?> Failures => new()
    {
        // while the window is being made, raylib's lines, the one line the player sees (null: none)
        { true, new[] { "GLFW: Error: 65550 Description: X11: The DISPLAY environment variable is missing", "GLFW: Failed to initialize GLFW" },
          "TrickTap: cannot open a window: X11: The DISPLAY environment variable is missing. Start it from a desktop session, or without one under `xvfb-run -a`." },
        { true, new[] { "GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig" },
          "TrickTap: cannot open a window: no OpenGL 3.3 graphics (GLX: Failed to create context: GLXBadFBConfig). Install or update the graphics driver, or run it under `xvfb-run -a`." },
        // the same kind of error once the window is up is not fatal
        { false, new[] { "GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig" }, null },
        { false, new[] { "GLFW: Error: 65544 Description: X11: Standard cursor shape unavailable" }, null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_window_that_cannot_be_made_ends_in_one_clear_line(bool opening, string[] lines, string? fatal)
    {
        NativeLog.OpeningWindow = opening;
        foreach (var l in lines) NativeLog.Handle(TraceLogLevel.Warning, l);
        // The first row sends two error lines and expects a single message, so the general failure
        // line must not add a second one.
        Assert.Equal(fatal is null ? Array.Empty<string>() : new[] { fatal }, _fatal);
        // GLFW lines stay out of the ordinary log in each row, including those that are not fatal.
        Assert.Empty(_log);
    }
}
