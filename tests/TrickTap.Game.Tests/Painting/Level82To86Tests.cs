using TrickTap.Content.Levels;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Levels;
using TrickTap.Game.Tests.Levels;

namespace TrickTap.Game.Tests.Painting;

// Levels 82 to 86 played through with the pointer only, from the start screen on, as a player would.

public class Level82Tests : PlaythroughBase
{
    public Level82Tests() : base(Level82Template.Prefab) { }

    private level82 L => (level82)Level;

    /// <summary>Swipe the street to the left.</summary>
    internal static void Win(LevelDriver p) => p.G.Drag(LevelDriver.Screen(new Vector3(2.5f, -0.8f, 0)), LevelDriver.Screen(new Vector3(-3.4f, -0.8f, 0)), 12);
    private int RainSheets => G.Scene.Roots.Count(t => t.IsAlive && t.gameObject.name == "Rain");

    [Fact]
    public void It_rains_from_the_start_until_a_left_swipe_takes_them_to_the_shelter()
    {
        Assert.Equal(1, RainSheets); // the first sheet at once
        G.StepSeconds(2.1f);
        Assert.Equal(2, RainSheets); // then one every 2 s
        G.StepSeconds(4f);
        Assert.Equal(3, RainSheets); // each falls for 5 s, then goes

        // Swiping right does nothing; a swipe out of the street's left side does.
        G.Drag(Screen(new Vector3(-2.5f, -0.8f, 0)), Screen(new Vector3(3.4f, -0.8f, 0)), 12);
        AssertNoOutcome(0.5f);
        Assert.Equal(3.75f, L.viewTran!.position.X, 2);
        G.Drag(Screen(new Vector3(2.5f, -0.8f, 0)), Screen(new Vector3(-3.4f, -0.8f, 0)), 12);
        AssertWins();
        Assert.Equal(-0.75f, L.viewTran.position.X, 2);
        Assert.False(L.figures[0]!.activeSelf);
        Assert.True(L.figures[2]!.transform.Find("picture")!.gameObject.activeSelf);

        // The rain has stopped: the sheets still falling go, and no new ones come.
        G.StepSeconds(5f);
        Assert.Equal(0, RainSheets);
    }

    [Fact]
    public void Leaving_while_it_rains_takes_the_falling_sheets_with_the_level()
    {
        G.StepSeconds(2.1f);
        Assert.Equal(2, RainSheets);
        LevelManager.Instance.ClearLevel();
        G.Step();
        Assert.Equal(0, RainSheets);
        G.StepSeconds(6f); // their fall would have ended here: nothing is left to call back
        Assert.Equal(0, RainSheets);
    }
}

public class Level83Tests : PlaythroughBase
{
    public Level83Tests() : base(Level83Template.Prefab) { }

    private level83 L => (level83)Level;
    private Vector3 Slot(int i) => L.position[i]!.transform.position;

    /// <summary>Each flower into the pot its label names.</summary>
    internal static void Win(LevelDriver p)
    {
        var l = (level83)p.Level;
        foreach (var (name, i) in new[] { ("1", 0), ("3", 2), ("2", 1) })
        {
            p.Drag(name, l.position[i]!.transform.position, 15);
            p.G.StepSeconds(1.2f);
        }
    }

    [Fact]
    public void A_flower_dropped_in_the_wrong_pot_glides_back_and_the_level_ends_once_all_three_are_home()
    {
        var home0 = L.position_back[0]!.position;
        // The red tulip ("1") looks as if it belonged in the red pot; the labels say otherwise.
        G.DragObjectTo("1", Slot(2), 15);
        G.StepSeconds(1.1f);
        Assert.Equal(home0, L.Move[0]!.transform.position);
        Assert.True(L.Move[0]!.isOpen);

        // Any order will do.
        foreach (var (name, i) in new[] { ("3", 2), ("1", 0) })
        {
            G.DragObjectTo(name, Slot(i), 15);
            G.StepSeconds(1.2f);
            Assert.False(L.position[i]!.activeSelf);
            Assert.False(L.Move[i]!.enabled);
        }
        AssertNoOutcome(2);

        G.DragObjectTo("2", Slot(1), 15);
        AssertWins();
        Assert.All(L.Move, m => Assert.Equal(1.2f, m!.transform.localScale.X, 3));
    }
}

public class Level84Tests : PlaythroughBase
{
    public Level84Tests() : base(Level84Template.Prefab) { }

    private level84 L => (level84)Level;

    /// <summary>The sheep's wool.</summary>
    internal static void Win(LevelDriver p) => p.Tap("sheep");

    [Fact]
    public void The_fan_and_the_lolly_show_the_wrong_mark_and_let_her_choose_again_and_the_sheep_wins()
    {
        var copy = L;
        foreach (var wrong in new[] { "fan", "icecream" })
        {
            G.Tap(Screen(wrong));
            Assert.True(G.RunUntil(() => WrongMarkShown, 2));
            Assert.Equal(new Vector2(375, 667), Overlay.wrongImg!.transform.position.XY()); // the screen centre
            Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 3));
            Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
            Assert.Same(copy, LevelManager.Instance.curLevelItem); // the same copy plays on
            Assert.False(L.cloth!.activeSelf);
        }

        G.Tap(Screen("sheep"));
        G.StepSeconds(0.3f);
        Assert.True(L.cloth!.activeSelf);
        Assert.Equal("84GAUN 2 Animation", L.Girl!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
    }
}

public class Level85Tests : PlaythroughBase
{
    public Level85Tests() : base(Level85Template.Prefab) { }

    private level85 L => (level85)Level;

    /// <summary>Open the small parcel, then take the present.</summary>
    internal static void Win(LevelDriver p)
    {
        p.Tap("click");
        p.G.StepSeconds(0.5f);
        p.Tap("Show_click");
    }

    [Fact]
    public void The_big_box_only_shakes_and_the_small_parcel_opens_into_the_present_that_wins()
    {
        var boxHome = L.paperBox!.transform.position;
        Assert.False(L.Show_click!.gameObject.activeSelf);
        Assert.False(L.Show_click.interactable);

        G.Tap(Screen("paperBox"));
        G.StepSeconds(0.3f);
        Assert.NotEqual(boxHome, L.paperBox.transform.position);
        G.Tap(Screen("paperBox")); // again while it shakes
        AssertNoOutcome(1.5f);
        Assert.Equal(boxHome, L.paperBox.transform.position);

        G.Tap(Screen("click"));
        Assert.False(L.Package!.activeSelf);
        Assert.True(L.Show_click.gameObject.activeSelf);
        AssertNoOutcome(1);

        G.Tap(Screen("Show_click"));
        AssertWins();
        Assert.True(L.money!.gameObject.activeSelf);
        Assert.False(L.Show_click.gameObject.activeSelf);
    }
}

public class Level86Tests : PlaythroughBase
{
    public Level86Tests() : base(Level86Template.Prefab) { }

    private level86 L => (level86)Level;

    /// <summary>Swipe her across to the right.</summary>
    internal static void Win(LevelDriver p) => p.G.Drag(LevelDriver.Screen(new Vector3(-2.5f, -0.7f, 0)), LevelDriver.Screen(new Vector3(3.4f, -0.7f, 0)), 12);

    [Fact]
    public void A_swipe_the_wrong_way_does_nothing_and_a_right_swipe_walks_her_across()
    {
        var start = L.Girl!.transform.position;
        G.Drag(Screen(new Vector3(2.5f, -0.7f, 0)), Screen(new Vector3(-3.4f, -0.7f, 0)), 12);
        AssertNoOutcome(1);
        Assert.Equal(start, L.Girl.transform.position);
        Assert.True(L.sliderobject!.isOpen);

        G.Drag(Screen(new Vector3(-2.5f, -0.7f, 0)), Screen(new Vector3(3.4f, -0.7f, 0)), 12);
        AssertWins();
        Assert.Equal(L.position_girl!.position, L.Girl.transform.position);
        Assert.Equal(L.target!.position.X, L.view!.position.X, 3);
    }
}
