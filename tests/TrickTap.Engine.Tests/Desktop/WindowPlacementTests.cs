/*
 * Checks where a window opens, given the placement text kept from an earlier run and the monitors
 * present now. TryParse turns the text into a rectangle or refuses it, and Restore fits that
 * rectangle, or the default size when there is none, to the monitors. The table runs both
 * together, and the other tests cover bad text and the round trip through Format.
 */
using TrickTap.Engine.Desktop;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Desktop;

public class WindowPlacementTests
{
    private static readonly PixelRect FullHd = new(0, 0, 1920, 1080);
    private static readonly PixelRect Laptop = new(0, 0, 1366, 768);
    private static readonly PixelRect RightOfFullHd = new(1920, 0, 1280, 1024);
    /// <summary>
    /// Monitors left of the primary have negative X, so a negative position is valid and must not
    /// be taken for damage.
    /// </summary>
    private static readonly PixelRect LeftOfFullHd = new(-1280, 0, 1280, 1024);

    /// <summary>
    /// The numbers follow from a margin of 80 in height. On the laptop 768 - 80 = 688 high gives
    /// 688 * 506 / 900 = 386 wide, centred at x = (1366 - 386) / 2 = 490. The half-off window shows
    /// 220 pixels and moves to 1920 - 506 = 1414, while the sliver shows 70 and is centred afresh
    /// at 707.
    /// </summary>
    public static TheoryData<string, string?, PixelRect[], PixelRect> Cases => new()
    {
        // what, kept placement, monitors (primary first), where the window opens
        { "first run: default size, centred", null, new[] { FullHd }, new PixelRect(707, 90, 506, 900) },
        { "first run on a small screen: shrunk to fit, shape kept", null, new[] { Laptop }, new PixelRect(490, 40, 386, 688) },
        { "kept and fitting: as it was", "300,40,600,1000", new[] { FullHd }, new PixelRect(300, 40, 600, 1000) },
        { "kept bigger than the screen: shrunk in place", "100,50,1200,2000", new[] { FullHd }, new PixelRect(100, 50, 600, 1000) },
        { "kept off every monitor: back on the primary", "5000,5000,506,900", new[] { FullHd }, new PixelRect(707, 90, 506, 900) },
        { "kept on a monitor since unplugged", "2200,100,506,900", new[] { FullHd }, new PixelRect(707, 90, 506, 900) },
        { "kept on the second monitor, still there", "2200,100,506,900", new[] { FullHd, RightOfFullHd }, new PixelRect(2200, 100, 506, 900) },
        { "kept on a monitor left of the primary", "-1000,20,506,900", new[] { FullHd, LeftOfFullHd }, new PixelRect(-1000, 20, 506, 900) },
        { "only a sliver on screen: pulled fully on", "1850,100,506,900", new[] { FullHd }, new PixelRect(707, 90, 506, 900) },
        { "half off the right edge: pulled back inside", "1700,100,506,900", new[] { FullHd }, new PixelRect(1414, 100, 506, 900) },
        { "damaged: default size, centred", "300,40,abc,1000", new[] { FullHd }, new PixelRect(707, 90, 506, 900) },
        { "no monitor known: taken as it is", "300,40,600,1000", Array.Empty<PixelRect>(), new PixelRect(300, 40, 600, 1000) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_kept_window_opens_where_the_player_can_see_and_reach_it(string what, string? kept, PixelRect[] monitors, PixelRect expected)
    {
        // Text that cannot be read becomes null, so damage is handled just like a first run.
        PixelRect? parsed = WindowPlacement.TryParse(kept, out var r) ? r : null;
        var got = WindowPlacement.Restore(parsed, (506, 900), monitors);
        Assert.True(expected == got, $"{what}: expected {expected}, got {got}");
        // Whatever was kept, the window lies wholly on a monitor (when one is known).
        if (monitors.Length > 0)
            Assert.Contains(monitors, m => got.X >= m.X && got.Y >= m.Y && got.Right <= m.Right && got.Bottom <= m.Bottom);
    }

    /// <summary>
    /// Refused are a wrong count of numbers, anything but plain whole numbers, and sizes that are
    /// zero, negative or far too large.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("1,2,3")]
    [InlineData("1,2,300,400,5")]
    [InlineData("10,10,0,900")]       // no size
    [InlineData("10,10,-506,900")]
    [InlineData("10,10,506,9000000")] // absurd
    [InlineData("1e3,10,506,900")]
    public void A_damaged_placement_is_not_used(string? text) => Assert.False(WindowPlacement.TryParse(text, out _));

    [Fact]
    public void A_placement_survives_being_kept()
    {
        var r = new PixelRect(-1000, 20, 506, 900);
        Assert.True(WindowPlacement.TryParse(WindowPlacement.Format(r), out var back));
        Assert.Equal(r, back);
        // Spaces around the numbers are accepted, so text edited by hand can still be read.
        Assert.True(WindowPlacement.TryParse(" 10 , 20 , 506 , 900 ", out back));
        Assert.Equal(new PixelRect(10, 20, 506, 900), back);
    }
}
