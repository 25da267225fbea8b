/*
 * Checks the queue of images that Assets makes ahead of need. Each test boots a headless game with
 * the ahead-of-need switch on or off, moves to the start screen or to the level-passed panel, and
 * then looks at how many images are queued or which sprites are known. The switch, the queue and
 * the sprite cache are static, so Boot clears the cache before a game starts and Dispose resets
 * the switch and drains the queue.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Level;

/// <summary>
/// Where a host makes images ahead, the level a player is about to open has its images asked for early: the current
/// level's on the start screen, the next level's while the level-passed panel is up.
/// </summary>
public class ExpectedLevelImagesTests : IDisposable
{
    /// <summary>
    /// Level70 comes first because one tap on its red button wins it; Levels[1] is then the level
    /// expected next.
    /// </summary>
    private static readonly IReadOnlyList<Prefab> Levels = LevelNumbers.With("Level70", 1);
    private HeadlessGame? _g;

    public void Dispose()
    {
        _g?.Dispose();
        // Static state outlives the game, so the switch goes back off and the queue is emptied for
        // whichever test runs next.
        Assets.PreparesAhead = false;
        Assets.MakeExpected(int.MaxValue);
    }

    private HeadlessGame Boot(bool preparesAhead)
    {
        // Set before the boot, so that it already holds when the start screen first asks for
        // images.
        Assets.PreparesAhead = preparesAhead;
        // Images other tests asked for would look expected here.
        Assets.ClearCache();
        _g = HeadlessGame.Boot(new BootConfig { Network = () => Reachability.LocalArea, Levels = Levels });
        return _g;
    }

    /// <summary>
    /// Lists the template's svg files on disk and rebuilds each path with forward slashes, the form
    /// in which sprite paths are compared on each platform.
    /// </summary>
    private static string[] ImagesOf(string template) =>
        Directory.GetFiles(Assets.FullPath("art/levels/" + template), "*.svg").Select(f => $"art/levels/{template}/{Path.GetFileName(f)}").ToArray();

    private static bool Known(string path) => Assets.KnownSprites.Any(s => s.Path == path);

    [Fact]
    public void The_level_passed_panel_asks_for_the_next_levels_images()
    {
        var g = Boot(preparesAhead: true);
        Settings.SetInt(Data.UNLOOK_LEVEL, 1);
        Settings.SetInt(Data.CUR_LEVEL, 1);
        g.PlayFromStartScreen();
        // Empties the queue of what the start screen asked for, so the count taken later is the
        // next level's alone.
        Assets.MakeExpected(int.MaxValue);
        string next = Levels[1].Name;
        var images = ImagesOf(next);
        Assert.NotEmpty(images);
        // An image already known before the win would prove nothing about the panel asking for it.
        Assert.DoesNotContain(images, Known);

        g.Tap(HeadlessGame.ScreenPointOf(LevelManager.Instance.curLevelItem!.transform.FindDeep("red")!.gameObject));
        Assert.True(g.RunUntil(() => UIManager.Instance.passPlane!.gameObject.activeInHierarchy, 8), "the level-passed panel never opened");
        Assert.Equal(images.Length, Assets.ExpectedCount);
        // A few a frame, never all at once.
        Assets.MakeExpected(2);
        // The argument caps how many images one call makes: with five queued, a call with 2 leaves
        // three.
        Assert.Equal(images.Length - 2, Assets.ExpectedCount);
        Assets.MakeExpected(int.MaxValue);
        Assert.All(images, p => Assert.True(Known(p), p));
    }

    [Fact]
    public void The_start_screen_asks_for_the_current_levels_images()
    {
        var g = Boot(preparesAhead: true);
        var ui = UIManager.Instance;
        static bool Shown(UIBase? p) => p is not null && p.gameObject.activeInHierarchy;
        // The daily panel may come up instead of the start screen, so either ends the wait and the
        // panel is closed if it is there.
        Assert.True(g.RunUntil(() => Shown(ui.startPlane) || Shown(ui.dailPanel), 4));
        if (Shown(ui.dailPanel)) ui.dailPanel!.Close();
        Assert.True(g.RunUntil(() => Shown(ui.startPlane), 2));
        // With no level built yet, the sprites found below can only have been asked for ahead.
        Assert.Null(LevelManager.Instance.curLevelItem);
        Assets.MakeExpected(int.MaxValue);
        Assert.All(ImagesOf(Levels[0].Name), p => Assert.True(Known(p), p));
    }

    [Fact]
    public void Without_a_host_that_makes_images_ahead_nothing_is_queued()
    {
        var g = Boot(preparesAhead: false);
        g.PlayFromStartScreen();
        g.Tap(HeadlessGame.ScreenPointOf(LevelManager.Instance.curLevelItem!.transform.FindDeep("red")!.gameObject));
        Assert.True(g.RunUntil(() => UIManager.Instance.passPlane!.gameObject.activeInHierarchy, 8));
        Assert.Equal(0, Assets.ExpectedCount);
    }
}
