using System.Globalization;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Desktop;

/// <summary>
/// Where the window opens: the size and position kept from the last run, made to fit the monitors there are now.
/// Kept in the settings as one text, "x,y,width,height" in desktop pixels.
/// </summary>
public static class WindowPlacement
{
    public const string SettingKey = "Window";
    public const int MinSize = 64;
    /// <summary>Room left on a monitor for the title bar and the desktop's own panels.</summary>
    public const int MarginX = 32, MarginY = 80;
    /// <summary>A window counts as reachable when this much of it (each way) lies on a monitor: enough to grab its title bar.</summary>
    public const int Reachable = 100;

    public static string Format(PixelRect r) =>
        string.Join(",", new[] { r.X, r.Y, r.Width, r.Height }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Reads a kept placement; false for a missing or damaged one (wrong count, not numbers, a size below <see cref="MinSize"/>).</summary>
    public static bool TryParse(string? text, out PixelRect placement)
    {
        placement = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Split(',');
        if (parts.Length != 4) return false;
        Span<int> v = stackalloc int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out v[i])) return false;
        if (v[2] < MinSize || v[3] < MinSize || v[2] > 100_000 || v[3] > 100_000) return false;
        placement = new PixelRect(v[0], v[1], v[2], v[3]);
        return true;
    }

    /// <summary>
    /// The placement to open with. <paramref name="monitors"/> are the desktop rectangles of the monitors, the primary
    /// one first. A kept placement keeps its size unless it is too big for its monitor (then it shrinks, keeping its
    /// shape) and its position unless too little of it would be on any monitor (then it is centred on the primary
    /// one). Without a usable kept placement the window gets <paramref name="defaultSize"/>, fitted and centred on
    /// the primary monitor. With no monitor known the placement is returned as it is.
    /// </summary>
    public static PixelRect Restore(PixelRect? kept, (int W, int H) defaultSize, IReadOnlyList<PixelRect> monitors)
    {
        var want = kept ?? new PixelRect(0, 0, defaultSize.W, defaultSize.H);
        if (monitors.Count == 0) return want;
        var primary = monitors[0];
        int home = kept is null ? 0 : MonitorOf(want, monitors);
        var monitor = home >= 0 ? monitors[home] : primary;
        var (w, h) = FitSize(want.Width, want.Height, monitor);
        if (kept is null || home < 0) return Centre(w, h, primary);
        // Shrunk in place, then pulled back so it does not run over the edges of its monitor.
        int x = Math.Clamp(want.X, monitor.X, Math.Max(monitor.X, monitor.Right - w));
        int y = Math.Clamp(want.Y, monitor.Y, Math.Max(monitor.Y, monitor.Bottom - h));
        return new PixelRect(x, y, w, h);
    }

    /// <summary>The index of the monitor with most of the window on it, or -1 when it is not reachable on any.</summary>
    public static int MonitorOf(PixelRect window, IReadOnlyList<PixelRect> monitors)
    {
        int best = -1;
        long bestArea = 0;
        for (int i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i];
            int ow = Math.Min(window.Right, m.Right) - Math.Max(window.X, m.X);
            int oh = Math.Min(window.Bottom, m.Bottom) - Math.Max(window.Y, m.Y);
            if (ow < Math.Min(Reachable, window.Width) || oh < Math.Min(Reachable, window.Height)) continue;
            long area = (long)ow * oh;
            if (area > bestArea) { bestArea = area; best = i; }
        }
        return best;
    }

    private static (int w, int h) FitSize(int w, int h, PixelRect monitor)
    {
        int maxW = Math.Max(MinSize, monitor.Width - MarginX), maxH = Math.Max(MinSize, monitor.Height - MarginY);
        double s = Math.Min(1.0, Math.Min((double)maxW / w, (double)maxH / h));
        return (Math.Max(MinSize, (int)Math.Floor(w * s)), Math.Max(MinSize, (int)Math.Floor(h * s)));
    }

    private static PixelRect Centre(int w, int h, PixelRect m) =>
        new(m.X + (m.Width - w) / 2, m.Y + Math.Max(0, (m.Height - h) / 2), w, h);
}
