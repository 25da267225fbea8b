namespace TrickTap.Engine.Desktop;

/// <summary>Whether a window can be opened at all, asked before the windowing library is touched.</summary>
public static class WindowCheck
{
    /// <summary>
    /// The line to show when there is certainly no display to open a window on, or null when one may exist. Only
    /// Linux can tell this beforehand: a desktop session sets DISPLAY (X11) or WAYLAND_DISPLAY.
    /// </summary>
    public static string? Problem(bool isLinux, Func<string, string?> environment)
    {
        if (!isLinux) return null;
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) return null;
        return NoDisplayLine("no display (neither DISPLAY nor WAYLAND_DISPLAY is set)");
    }

    public static string? Problem() => Problem(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable);

    public static string NoDisplayLine(string reason) =>
        $"TrickTap: cannot open a window: {Trim(reason)}. Start it from a desktop session, or without one under `xvfb-run -a`.";

    public static string NoContextLine(string reason) =>
        $"TrickTap: cannot open a window: no OpenGL 3.3 graphics ({Trim(reason)}). Install or update the graphics driver, or run it under `xvfb-run -a`.";

    private static string Trim(string reason) => reason.Trim().TrimEnd('.');
}
