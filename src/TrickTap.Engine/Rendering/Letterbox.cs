using System.Numerics;

namespace TrickTap.Engine.Rendering;

/// <summary>A rectangle of window pixels, origin at the window's upper left (the window system's convention).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}

/// <summary>
/// Fits the portrait design screen into a window of any shape: the largest centred rectangle with the design
/// aspect, bars around it. The engine's screen is that rectangle, in its pixels, origin at its lower left.
/// </summary>
public static class Letterbox
{
    public const int DesignWidth = 750;
    public const int DesignHeight = 1334;

    /// <summary>The game's viewport inside a window of the given size.</summary>
    public static PixelRect Fit(int windowWidth, int windowHeight, int designWidth = DesignWidth, int designHeight = DesignHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || designWidth <= 0 || designHeight <= 0) return new PixelRect(0, 0, Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        // Height-limited unless that would be wider than the window.
        int w = (int)Math.Round((double)windowHeight * designWidth / designHeight);
        int h = windowHeight;
        if (w > windowWidth)
        {
            w = windowWidth;
            h = (int)Math.Round((double)windowWidth * designHeight / designWidth);
        }
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        return new PixelRect((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Whether a window point (upper-left origin) lies inside the viewport.</summary>
    public static bool Contains(PixelRect viewport, Vector2 window) =>
        window.X >= viewport.X && window.X < viewport.Right && window.Y >= viewport.Y && window.Y < viewport.Bottom;

    /// <summary>Window point (upper-left origin) to engine screen pixels (viewport, lower-left origin). Not clamped.</summary>
    public static Vector2 WindowToScreen(PixelRect viewport, Vector2 window) =>
        new(window.X - viewport.X, viewport.Bottom - window.Y);

    /// <summary>Engine screen pixels (lower-left origin) to window pixels (upper-left origin).</summary>
    public static Vector2 ScreenToWindow(PixelRect viewport, Vector2 screen) =>
        new(viewport.X + screen.X, viewport.Bottom - screen.Y);

    /// <summary>Engine screen pixels to design pixels with the origin at the upper left (0..750 x 0..1334).</summary>
    public static Vector2 ScreenToDesign(Vector2 screen, int screenWidth, int screenHeight) =>
        new(screen.X * DesignWidth / Math.Max(1, screenWidth), DesignHeight - screen.Y * DesignHeight / Math.Max(1, screenHeight));

    /// <summary>Design pixels (upper-left origin) to engine screen pixels of a screen of the given size.</summary>
    public static Vector2 DesignToScreen(Vector2 design, int screenWidth, int screenHeight) =>
        new(design.X * screenWidth / DesignWidth, (DesignHeight - design.Y) * screenHeight / DesignHeight);
}
