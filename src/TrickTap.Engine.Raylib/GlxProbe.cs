using System.Runtime.InteropServices;
using TrickTap.Engine.Desktop;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// Asks the X server whether it can make GL contexts at all, before raylib tries: when window creation fails, this
/// raylib goes on to ask the missing window where it is and crashes. A server that cannot be reached is left to the
/// windowing library, which reports that cleanly.
/// </summary>
internal static unsafe class GlxProbe
{
    private static string? s_answer;
    private static bool s_asked;

    /// <summary>
    /// The line to show when the display has no GLX, or null when it has (or this cannot be asked). The X server is
    /// asked once a run (it takes milliseconds); X11 stays loaded, as the window library needs it next.
    /// </summary>
    public static string? Problem()
    {
        if (!s_asked)
        {
            s_answer = Ask();
            s_asked = true;
        }
        return s_answer;
    }

    private static string? Ask()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query) ||
                !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return null;
            var display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (display == 0) return null;
            int op, ev, err;
            var name = Marshal.StringToHGlobalAnsi("GLX");
            int has;
            try { has = ((delegate* unmanaged[Cdecl]<nint, nint, int*, int*, int*, int>)query)(display, name, &op, &ev, &err); }
            finally
            {
                Marshal.FreeHGlobal(name);
                ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
            }
            return has != 0 ? null : WindowCheck.NoContextLine("the X server offers no GLX");
        }
    }
}
