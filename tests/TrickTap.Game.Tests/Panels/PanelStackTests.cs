/*
 * Drives a running game by screen presses to check two rules of the panels: a bar button tapped
 * while another panel is still growing does nothing, and a panel's dimmer fills the screen and
 * takes presses from its first frame. Playing brings the game into level 4 with a chosen number of
 * keys, and WithGiftAndSkip goes on from there until both timed bar buttons are visible. Progress
 * is written before Play, which picks the level from it.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

/// <summary>One panel at a time: quick taps on the bar never open a second one behind the first.</summary>
public class PanelStackTests
{
    private static PanelGame Playing(int keys)
    {
        var p = new PanelGame();
        PanelGame.SetProgress(4, 4);
        Settings.SetInt(Data.KEY, keys);
        p.ToStartScreen();
        p.Play();
        // Panels that animate shut need about half a second; waiting 0.6 s keeps them from
        // catching the first tap of a test.
        p.G.StepSeconds(0.6f);
        return p;
    }

    /// <summary>The hint opened once, then the wait until the skip button (30 s later) and the gift button (80 s in) both show.</summary>
    private static PanelGame WithGiftAndSkip()
    {
        var p = Playing(keys: 1);
        p.Press(p.Top.keyBtn!);
        p.G.StepSeconds(0.5f);
        p.Press(p.Tips.button!);
        // Both conditions sit in one wait because the gift button comes and goes. The wait ends in
        // the first frame where both hold; 85 s is only the limit.
        Assert.True(p.G.RunUntil(() => p.Top.IsSkipButtonShown && p.Top.IsGiftButtonShown, 85));
        return p;
    }

    [Theory]
    [InlineData("gift", "skip")]
    [InlineData("skip", "gift")]
    [InlineData("gift", "hint")]
    [InlineData("skip", "restart")]
    public void A_second_bar_button_tapped_while_the_first_panel_grows_does_nothing(string first, string second)
    {
        using var p = WithGiftAndSkip();
        var level = p.Level;
        Button Of(string name) => name switch
        {
            "gift" => p.Top.giftBtn!,
            "skip" => p.Top.videoNextBtn!,
            "hint" => p.Top.keyBtn!,
            _ => p.Top.restBtn!,
        };
        UIBase PanelOf(string name) => name == "gift" ? p.Gift : name == "skip" ? p.Skip : p.Tips;

        var a = Of(first);
        var b = Of(second);
        // Press and release are stepped by hand, since the second tap has to land within a few
        // frames of the first, before the opening animation ends.
        p.G.Press(PanelGame.ScreenPointOf(a));
        p.G.Step();
        p.G.Release();
        p.G.Step();
        p.G.Press(PanelGame.ScreenPointOf(b));   // about 0.05 s later, while the first panel still grows
        p.G.Step(2);
        p.G.Release();
        p.G.StepSeconds(1);

        Assert.True(PanelGame.Shown(PanelOf(first)));
        foreach (var other in new UIBase[] { p.Gift, p.Skip, p.Tips })
            if (!ReferenceEquals(other, PanelOf(first))) Assert.False(PanelGame.Shown(other), other.name + " opened as well");
        // The same level object proves that neither a restart nor a skip rebuilt the level;
        // comparing numbers would miss a restart.
        Assert.Same(level, p.Level);
    }

    public static TheoryData<string> VeiledPanels => new() { "TipsPlane", "SkippedLevelPanel", "GiftGetPanel", "PassPlane", "SpecialLevelPanel" };

    [Theory]
    [MemberData(nameof(VeiledPanels))]
    public void A_panels_dimmer_covers_the_whole_screen_from_its_first_frame(string name)
    {
        using var p = Playing(keys: 1);
        var panel = name switch
        {
            "TipsPlane" => (UIBase)p.Tips,
            "SkippedLevelPanel" => p.Skip,
            "GiftGetPanel" => p.Gift,
            "PassPlane" => p.Pass,
            _ => p.Special,
        };
        panel.Open();
        p.G.Step();
        var veil = panel.transform.Find("Veil")!.GetComponent<UIRect>()!;
        Span<Vector2> c = stackalloc Vector2[4];
        veil.GetScreenCorners(c);
        // Starting from the opposite extremes lets the first corner set all four bounds, whatever
        // order the corners come in.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var v in c)
        {
            minX = MathF.Min(minX, v.X); maxX = MathF.Max(maxX, v.X);
            minY = MathF.Min(minY, v.Y); maxY = MathF.Max(maxY, v.Y);
        }
        Assert.True(minX <= 0.5f && minY <= 0.5f && maxX >= Screen.width - 0.5f && maxY >= Screen.height - 0.5f,
            $"{name}'s dimmer spans ({minX}, {minY}) to ({maxX}, {maxY}) on its first frame");

        // And it takes the presses: the restart button behind it stays untouched.
        var level = p.Level;
        p.G.Tap(PanelGame.ScreenPointOf(p.Top.restBtn!));
        p.G.Step(2);
        Assert.Same(level, p.Level);
    }
}
