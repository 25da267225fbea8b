/*
 * Checks that on Linux a missing or blank display setting gives a one-line message naming
 * xvfb-run, while either display variable alone, or another system, gives null.
 */
using TrickTap.Engine.Desktop;

namespace TrickTap.Engine.Tests.Desktop;

public class WindowCheckTests
{
    [Theory]
    [InlineData(true, null, null, true)]
    [InlineData(true, "", "  ", true)]
    [InlineData(true, ":0", null, false)]
    [InlineData(true, null, "wayland-0", false)]
    [InlineData(false, null, null, false)] // elsewhere the window system is always there to ask
    public void Without_a_display_on_linux_the_game_says_so_before_opening_a_window(bool linux, string? display, string? wayland, bool problem)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // The environment is passed in as a lookup, so the result does not depend on the machine
        // running the tests.
        var line = WindowCheck.Problem(linux, k => env.GetValueOrDefault(k));
        Assert.Equal(problem, line is not null);
        if (line is null) return;
        Assert.DoesNotContain('\n', line);
        Assert.Contains("xvfb-run -a", line);
    }
}
