using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class level82Tests : PlaythroughBase
{
    public level82Tests() : base(level82Template.Prefab) { }

    private level82 L => (level82)Level;

    /// <summary>Swipe the street to the left.</summary>
    [WinningMove(typeof(level82))]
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
        Assert.Equal(L.target!.position.X, L.viewTran.position.X, 2);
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

    private static Vector2 At(float x, float y) => HeadlessGame.DesignToScreen(x, y);

    // Swipes a player makes in the window (design pixels, all inside the screen): along the pavement, over the
    // houses, short and long. The street follows the finger, and a pull of 80 px or more to the left counts.
    [Theory]
    [InlineData(600, 1050, 300, 1050, true)]
    [InlineData(650, 600, 350, 620, true)]
    [InlineData(400, 900, 300, 900, true)]
    [InlineData(500, 900, 460, 900, false)]
    [InlineData(300, 1050, 650, 1050, false)]
    public void A_swipe_over_the_street_in_the_window_brings_the_shelter(float fx, float fy, float tx, float ty, bool wins)
    {
        float home = L.viewTran!.position.X;
        G.Drag(At(fx, fy), At(tx, ty), 15, release: false);
        float held = L.viewTran.position.X;
        if (tx < fx) Assert.True(held < home - 0.3f, $"the street should follow the finger: {home} -> {held}");
        else Assert.Equal(home, held, 3);
        G.Release();
        G.Step();
        if (wins)
        {
            AssertWins();
            return;
        }
        G.StepSeconds(0.3f);
        Assert.Equal(home, L.viewTran.position.X, 3); // sprung back
        Assert.True(L.sliderObject!.isOpen);
        AssertNoOutcome(2);
    }

    [Fact]
    public void Left_alone_the_street_nudges_to_the_left_now_and_then()
    {
        float home = L.viewTran!.position.X, least = home;
        for (int i = 0; i < 5 * 60; i++)
        {
            G.Step();
            least = Math.Min(least, L.viewTran.position.X);
        }
        Assert.True(least < home - 0.2f);
        Assert.Equal(home, L.viewTran.position.X, 2);
    }

    [Fact]
    public void Someone_is_always_on_the_street_until_the_two_of_them_are_shown_dry()
    {
        var dry = L.figures[2]!.transform.Find("picture")!.gameObject;
        Assert.False(dry.activeInHierarchy); // not before the end
        G.Drag(At(600, 1050), At(300, 1050), 15);
        while (Passes == 0 && G.Frame < 60 * 20)
        {
            G.Step();
            bool someone = L.figures[0]!.activeInHierarchy || L.figures[1]!.activeInHierarchy || dry.activeInHierarchy;
            Assert.True(someone, $"nobody in the picture at frame {G.Frame} (passes {Passes}, level shown {Level.gameObject.activeSelf})");
        }
        Assert.Equal(1, Passes);
    }
}
