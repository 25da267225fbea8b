/*
 * Pulls petals off a daisy and checks the girl's words, the fall of the petals and which petal a
 * press picks. Pull drags one petal outward, lets go and steps a frame; Win does so for all seven,
 * and the seventh decides the level. L.num counts the petals pulled, so the tests read it to show
 * that a press took one petal or none. A released petal sinks at 2 units a second until it passes
 * the height of downTran, where its animator is switched off.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA28Tests : PlaythroughBase
{
    public LevelA28Tests() : base(LevelA28Template.Prefab) { }

    private LevelA28 L => (LevelA28)Level;

    /// <summary>Picks a petal where it lies and pulls it away from the flower's middle, then lets go.</summary>
    private static void Pull(LevelDriver p, int i)
    {
        var from = p.Screen($"petal{i}");
        var away = p.Pos($"petal{i}") - p.Pos("daisyMiddle");
        // The target is the petal's place plus 1.5 times its offset from the middle: a petal 1
        // unit out is let go 2.5 units out, in its own direction.
        p.G.Drag(from, LevelDriver.Screen(p.Pos($"petal{i}") + away * 1.5f), 10);
        p.G.Step();
    }

    /// <summary>Pulls the seven petals one after the other.</summary>
    [WinningMove(typeof(LevelA28))]
    internal static void Win(LevelDriver p)
    {
        for (int i = 0; i < 7; i++) Pull(p, i);
    }

    [Fact]
    public void Each_petal_changes_her_words_in_turn_and_the_last_one_says_he_loves_her()
    {
        var bubble = L.sayingSwipeSprite!;
        var words = bubble.GetComponent<SwipeSpriteCaption>()!.text!;
        Assert.False(bubble.gameObject.activeSelf);
        var seen = new List<(int frame, string words)>();
        for (int i = 0; i < 6; i++)
        {
            Pull(P, i);
            G.Step();
            seen.Add((bubble.selectIndex, words.text));
            Assert.False(Level.IsDecided);
        }
        // Petal i must show frame i % 2, so the six pulls end on "not" and the seventh falls on
        // "loves", which sayLove shows in place of the bubble.
        var loves = (0, LevelA28Template.SayEn[0]);
        var not = (1, LevelA28Template.SayEn[1]);
        Assert.Equal(new[] { loves, not, loves, not, loves, not }, seen);
        Pull(P, 6);
        Assert.True(Level.IsDecided);
        Assert.False(bubble.gameObject.activeSelf);
        Assert.True(L.sayLove!.activeSelf);
        Assert.Equal(LevelA28Template.LoveEn, L.sayLove.GetComponentInChildren<Engine.UI.Text>()!.text);
        Assert.True(L.girlAnimator!.GetCurrentAnimatorStateInfo(0).IsName("levelA28_girl_happly"));
        AssertWins();
    }

    [Fact]
    public void A_pulled_petal_drifts_down_to_the_grass_and_stays_there_unpickable()
    {
        Pull(P, 0);
        var petal = Obj("petal0").transform;
        var anim = petal.GetComponent<Animator>()!;
        // Taken after Pull, so the petal is already released; half a second later it must be 1
        // unit lower.
        float let = petal.position.Y;
        Assert.True(anim.enabled);
        Assert.Equal(0.5f, anim.speed);
        G.StepSeconds(0.5f);
        Assert.Equal(let - 1f, petal.position.Y, 1);
        float floor = Pos("downTran").Y;
        Assert.True(G.RunUntil(() => !anim.enabled, 6));
        // One frame's fall is 2/60, about 0.033 units, so a petal that stops on the first frame
        // past the line ends less than 0.05 below it.
        Assert.InRange(petal.position.Y, floor - 0.05f, floor);
        G.StepSeconds(0.5f);
        Assert.InRange(petal.position.Y, floor - 0.05f, floor);
        // It is on the grass now, and cannot be pulled again.
        var at = petal.position;
        G.Drag(Screen(at), Screen(at + new Vector3(0, 2, 0)), 10);
        Assert.Equal(at, petal.position);
        Assert.Equal(1, L.num);
    }

    [Fact]
    public void A_petal_let_go_below_the_grass_line_falls_one_frame_and_stops()
    {
        var from = Screen("petal3");
        // Held 0.3 units below the line, so the petal is past its stopping height before it is
        // released, and its Y can be read first.
        G.Drag(from, Screen(new Vector3(0, Pos("downTran").Y - 0.3f, 0)), 10, release: false);
        var petal = Obj("petal3");
        float y = petal.transform.position.Y;
        G.Release();
        G.Step();
        Assert.Equal(y - 2f / 60f, petal.transform.position.Y, 3);
        Assert.False(petal.GetComponent<Animator>()!.enabled);
        // A petal that has landed must leave the list of released ones; the three extra frames
        // below then show that it no longer sinks.
        Assert.DoesNotContain(petal, L.releaseFloweers);
        G.Step(3);
        Assert.Equal(y - 2f / 60f, petal.transform.position.Y, 3);
    }

    [Theory]
    [InlineData(30, 20, "petal0")]
    [InlineData(20, 30, "petal1")]
    public void Of_two_petals_lying_on_one_another_the_one_drawn_on_top_comes_off(int order0, int order1, string expected)
    {
        var p0 = Obj("petal0");
        var p1 = Obj("petal1");
        // Both petals now lie on the same point, so the press hits both and only the sorting order
        // of their child renderers can decide.
        p1.transform.position = p0.transform.position;
        p0.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sortingOrder = order0;
        p1.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sortingOrder = order1;
        G.Step();
        var at = p0.transform.position;
        // Kept pressed because L.dragFlower is checked during the drag; the count after the
        // release shows that the petal underneath did not come along.
        G.Drag(Screen(at), Screen(at + new Vector3(-2, 0, 0)), 10, release: false);
        Assert.Same(Obj(expected), L.dragFlower);
        G.Release();
        G.Step();
        Assert.Equal(1, L.num);
    }

    [Fact]
    public void A_press_on_the_top_bar_picks_no_petal_under_it()
    {
        // The top petal reaches up close to the bar; a press on the bar's middle takes nothing.
        Obj("petal0").transform.position = LevelArt.World(375, 90);
        G.Step();
        // Starts on the very point where the petal was just put, so only the bar can keep it from
        // being picked; the long drag rules out a press too short to count.
        G.Drag(HeadlessGame.DesignToScreen(375, 90), HeadlessGame.DesignToScreen(375, 400), 10);
        Assert.Equal(0, L.num);
    }
}
