/*
 * Plays painting levels 82, 84, 85 and 86 through in a headless game, with taps and swipes as the
 * only input. Boot starts a game that holds just the one level template and returns the loaded
 * level, whose fields the test then reads. Boot has to run first, because G, RainSheets and Passes
 * all work on the game it stores in _g. Game time moves only as the helpers step it, so the waits
 * in the tests are simulated seconds. Dispose ends the game after each test.
 */
using TrickTap.Content.Levels;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Levels;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Painting;

/// <summary>Each of levels 82 to 86 played through with the pointer only, as a player would.</summary>
public class Levels82To86Tests : IDisposable
{
    /// <summary>
    /// Null until Boot has run, which is why Dispose uses a null check: a test that fails before
    /// booting still cleans up without a second error.
    /// </summary>
    private HeadlessGame? _g;
    private HeadlessGame G => _g!;

    private T Boot<T>(Prefab template) where T : LevelItem
    {
        _g = HeadlessGame.Boot(new BootConfig { Levels = new[] { template }, Network = () => Reachability.LocalArea });
        G.Step();
        // Needs the frame stepped before it, and the three after it, before curLevelItem is read;
        // the cast then throws if the template built another type of level.
        LevelManager.Instance.RestLevel();
        G.Step(3);
        return (T)LevelManager.Instance.curLevelItem!;
    }

    public void Dispose() => _g?.Dispose();

    private static Vector2 Screen(float x, float y) => HeadlessGame.WorldToScreen(new Vector3(x, y, 0));
    private static ToolsPlane Overlay => (ToolsPlane)UIManager.Instance.toolsPlane!;
    /// <summary>
    /// Counts live scene roots by name, so it works only while the sheets are called "Rain" and
    /// have no parent.
    /// </summary>
    private int RainSheets => G.Scene.Roots.Count(t => t.IsAlive && t.gameObject.name == "Rain");

    private bool Passes(LevelItem level, float seconds = 6) => G.RunUntil(() => level._isPass, seconds);

    [Fact]
    public void Level82_rains_from_the_start_until_a_left_swipe_takes_them_to_the_shelter()
    {
        var level = Boot<level82>(Level82Template.Template);
        Assert.Equal(1, RainSheets); // the first sheet at once
        G.StepSeconds(2.1f);
        Assert.Equal(2, RainSheets); // then one every 2 s
        G.StepSeconds(4f);
        // By about 6.1 s sheets have started at 0, 2, 4 and 6 s, and the first went at 5 s, which
        // leaves three.
        Assert.Equal(3, RainSheets); // each falls for 5 s, then goes

        // Swiping right does nothing; a swipe out of the street's left side does.
        G.Drag(Screen(-2.5f, -0.8f), Screen(3.4f, -0.8f), 12);
        // Half a second gives a wrongly accepted swipe time to move the view before its position
        // is checked.
        G.StepSeconds(0.5f);
        Assert.Equal(3.75f, level.viewTran!.position.X, 2);
        G.Drag(Screen(2.5f, -0.8f), Screen(-3.4f, -0.8f), 12);
        Assert.True(Passes(level));
        Assert.Equal(-0.75f, level.viewTran.position.X, 2);
        Assert.False(level.figures[0]!.activeSelf);
        Assert.True(level.figures[2]!.transform.Find("picture")!.gameObject.activeSelf);

        // The rain has stopped: the sheets still falling go, and no new ones come.
        G.StepSeconds(6f);
        // The 6 s wait is longer than the 5 s fall, so even a sheet started just before the win is
        // gone.
        Assert.Equal(0, RainSheets);
    }

    [Fact]
    public void Level84_shows_the_wrong_mark_for_the_fan_and_lets_her_choose_again_and_the_sheep_wins()
    {
        var level = Boot<level84>(Level84Template.Template);
        G.TapObject("fan");
        Assert.True(G.RunUntil(() => Overlay.gameObject.activeSelf, 2));
        Assert.True(Overlay.wrongImg!.gameObject.activeSelf);
        Assert.Equal(new Vector2(375, 667), Overlay.wrongImg.transform.position.XY()); // the screen centre
        Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 3));
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        // The level is not reloaded after a wrong answer, so the references this test holds stay
        // valid for the next taps.
        Assert.Same(level, LevelManager.Instance.curLevelItem); // the same copy plays on
        Assert.False(level.cloth!.activeSelf);

        G.TapObject("icecream");
        Assert.True(G.RunUntil(() => Overlay.gameObject.activeSelf, 2));
        // A second wrong answer shows that the first one did not use up the chance to choose.
        Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 3));

        G.TapObject("sheep");
        G.StepSeconds(0.3f);
        Assert.True(level.cloth.activeSelf);
        Assert.Equal("84GAUN 2 Animation", level.Girl!.GetCurrentAnimatorStateInfo(0).name);
        Assert.True(Passes(level));
        Assert.True(Overlay.rightImg!.gameObject.activeSelf || level._isPass);
    }

    [Fact]
    public void Level85_the_big_box_only_shakes_and_the_parcel_opens_into_the_present_that_wins()
    {
        var level = Boot<level85>(Level85Template.Template);
        var boxHome = level.paperBox!.transform.position;
        Assert.False(level.Show_click!.gameObject.activeSelf);
        Assert.False(level.Show_click.interactable);

        G.TapObject("paperBox");
        G.StepSeconds(0.3f);
        Assert.NotEqual(boxHome, level.paperBox.transform.position);
        // A tap during the shake must not take the shifted position as the new rest position; the
        // exact comparison with boxHome below would catch that.
        G.TapObject("paperBox"); // again while it shakes
        G.StepSeconds(1.5f);
        Assert.Equal(boxHome, level.paperBox.transform.position);
        Assert.False(level._isOver);

        G.TapObject("click");
        Assert.False(level.Package!.activeSelf);
        Assert.True(level.Show_click.gameObject.activeSelf);
        G.StepSeconds(1f);
        // Opening the parcel is not enough to win: a second passes without a pass until the
        // present gets its own tap.
        Assert.False(level._isPass);

        G.TapObject("Show_click");
        Assert.True(Passes(level, 8));
        Assert.True(level.money!.gameObject.activeSelf);
        Assert.False(level.Show_click.gameObject.activeSelf);
    }

    [Fact]
    public void Level86_ignores_a_swipe_the_wrong_way_and_a_right_swipe_walks_her_across()
    {
        var level = Boot<level86>(Level86Template.Template);
        var start = level.Girl!.transform.position;
        G.Drag(Screen(2.5f, -0.7f), Screen(-3.4f, -0.7f), 12);
        G.StepSeconds(1f);
        Assert.Equal(start, level.Girl.transform.position);
        // The wrong swipe must leave the slider open, since the same slider has to accept the
        // right swipe that follows.
        Assert.True(level.sliderobject!.isOpen);

        G.Drag(Screen(-2.5f, -0.7f), Screen(3.4f, -0.7f), 12);
        Assert.True(Passes(level));
        Assert.Equal(level.position_girl!.position, level.Girl.transform.position);
        Assert.Equal(level.target!.position.X, level.view!.position.X, 3);
    }
}
