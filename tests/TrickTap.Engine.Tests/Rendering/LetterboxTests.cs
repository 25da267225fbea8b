using System.Numerics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(750, 1334, 0, 0, 750, 1334)]   // the design screen itself
    [InlineData(506, 900, 0, 0, 506, 900)]     // the default window: same aspect, rounded
    [InlineData(1000, 900, 247, 0, 506, 900)]  // wide window: bars left and right
    [InlineData(506, 2000, 0, 550, 506, 900)]  // tall window: bars top and bottom
    [InlineData(375, 1334, 0, 333, 375, 667)]  // half width: half the height, centred
    public void Fit_keeps_the_design_aspect_centred(int ww, int wh, int x, int y, int w, int h)
    {
        Assert.Equal(new PixelRect(x, y, w, h), Letterbox.Fit(ww, wh));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 100)]
    public void Fit_of_an_empty_window_does_not_fail(int ww, int wh)
    {
        var r = Letterbox.Fit(ww, wh);
        Assert.True(r.Width >= 1 && r.Height >= 1);
    }

    [Theory]
    // window point (upper-left origin) -> screen point of the viewport (lower-left origin)
    [InlineData(247, 0, 0, 900)]      // viewport's upper left corner
    [InlineData(247, 899, 0, 1)]      // last row
    [InlineData(500, 450, 253, 450)]  // centre-ish
    public void Window_points_become_lower_left_viewport_pixels(float wx, float wy, float sx, float sy)
    {
        var vp = Letterbox.Fit(1000, 900);
        var s = Letterbox.WindowToScreen(vp, new Vector2(wx, wy));
        Assert.Equal(new Vector2(sx, sy), s);
        Assert.Equal(new Vector2(wx, wy), Letterbox.ScreenToWindow(vp, s));
    }

    [Theory]
    [InlineData(246, 100, false)]  // left bar
    [InlineData(753, 100, false)]  // right bar (viewport ends at 752)
    [InlineData(752, 100, true)]
    [InlineData(247, 0, true)]
    [InlineData(400, 900, false)]  // below the window
    public void Presses_on_the_bars_are_outside(float wx, float wy, bool inside)
    {
        Assert.Equal(inside, Letterbox.Contains(Letterbox.Fit(1000, 900), new Vector2(wx, wy)));
    }

    [Theory]
    [InlineData(0, 0, 0, 1334)]
    [InlineData(506, 900, 750, 0)]
    [InlineData(253, 450, 375, 667)]
    public void Design_pixels_have_their_origin_at_the_top(float sx, float sy, float dx, float dy)
    {
        var d = Letterbox.ScreenToDesign(new Vector2(sx, sy), 506, 900);
        Assert.Equal(dx, d.X, 3);
        Assert.Equal(dy, d.Y, 3);
        var back = Letterbox.DesignToScreen(d, 506, 900);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
    }
}
