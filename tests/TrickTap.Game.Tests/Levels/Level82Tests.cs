using TrickTap.Content.Levels;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class Level82Tests : PlaythroughBase
{
    public Level82Tests() : base(Level82Template.Prefab) { }

    private level82 L => (level82)Level;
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
