using TrickTap.Engine.Painting;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA48Tests : PlaythroughBase
{
    public LevelA48Tests() : base(LevelA48Template.Prefab) { }

    private LevelA48 L => (LevelA48)Level;
    /// <summary>The share of the drift still there.</summary>
    private float Left => L.erasureBaffle!.GetComponent<ChangeCounter>()!.ratio;

    /// <summary>Digs the drift away with the shovel, held by its handle, in strokes across it from the top down.</summary>
    [WinningMove(typeof(LevelA48))]
    internal static void Win(LevelDriver p)
    {
        var level = (LevelA48)p.Level;
        var (min, max) = level.erasureBaffle!.GetComponent<BoxCollider2D>()!.bounds;
        for (float y = max.Y - 0.3f; y > min.Y; y -= 0.7f)
        {
            DigStroke(p, new Vector3(min.X + 0.3f, y, 0), new Vector3(max.X - 0.3f, y, 0));
            if (!level.erasureBaffle.gameObject.activeSelf) return;
        }
    }

    /// <summary>
    /// One stroke: presses the shovel near the top of its handle, carries it so its blade is at
    /// <paramref name="from"/>, sweeps the blade to <paramref name="to"/> and lets go there.
    /// </summary>
    private static void DigStroke(LevelDriver p, Vector3 from, Vector3 to, int frames = 16)
    {
        var g = p.G;
        var shovel = p.Obj("dragTools").transform;
        // Near the top of the handle, or as near as the question bar leaves to a finger (it may lean out under it).
        var grip = shovel.position + new Vector3(0, 1.2f, 0);
        grip.Y = Math.Min(grip.Y, (667 - Game.Mechanics.PlayArea.Top) / 100f - 0.3f);
        var blade = p.Obj("blade").transform.position - grip;
        g.Press(LevelDriver.Screen(grip));
        g.Step();
        var start = from - blade;
        for (int i = 1; i <= 6; i++)
        {
            g.Move(LevelDriver.Screen(Vector3.Lerp(grip, start, i / 6f)));
            g.Step();
        }
        for (int i = 1; i <= frames; i++)
        {
            g.Move(LevelDriver.Screen(Vector3.Lerp(start, to - blade, i / (float)frames)));
            g.Step();
        }
        g.Release();
        g.Step();
    }

    /// <summary>A bare finger rubbing to and fro across the drift, three rows, lifted between them.</summary>
    private void RubWithFinger()
    {
        var (min, max) = L.erasureBaffle!.GetComponent<BoxCollider2D>()!.bounds;
        for (float y = max.Y - 0.5f; y > min.Y + 0.3f; y -= 0.8f)
            G.Drag(Screen(new Vector3(min.X + 0.4f, y, 0)), Screen(new Vector3(max.X - 0.4f, y, 0)), 16);
    }

    [Fact]
    public void Digging_with_the_shovel_stroke_by_stroke_frees_the_boy_and_wins()
    {
        var (min, max) = L.erasureBaffle!.GetComponent<BoxCollider2D>()!.bounds;
        float left = 1f;
        for (float y = max.Y - 0.3f; y > min.Y && L.erasureBaffle.gameObject.activeSelf; y -= 0.7f)
        {
            DigStroke(P, new Vector3(min.X + 0.3f, y, 0), new Vector3(max.X - 0.3f, y, 0));
            if (!L.erasureBaffle.gameObject.activeSelf) break;
            // Each stroke digs more, and what was dug stays dug.
            Assert.True(Left < left - 0.05f, $"a stroke dug nothing at {y}");
            left = Left;
        }
        Assert.False(L.erasureBaffle.gameObject.activeSelf);
        Assert.Equal("nanAnimation", L.boyAnimator!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
        Assert.Equal("girl_win_Animation", L.girlAnimator!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal(0f, Obj("dragTools").GetComponent<SpriteRenderer>()!.color.a, 2);
    }

    [Fact]
    public void A_bare_finger_digs_nothing_and_the_drift_wobbles_to_say_so()
    {
        var home = L.erasureBaffle!.transform.position;
        var (min, max) = L.erasureBaffle.GetComponent<BoxCollider2D>()!.bounds;
        G.Press(Screen(new Vector3(min.X + 0.5f, max.Y - 0.6f, 0)));
        G.Step(3);
        Assert.NotEqual(home, L.erasureBaffle.transform.position);
        G.Release();
        G.StepSeconds(0.5f);
        Assert.Equal(home, L.erasureBaffle.transform.position);

        RubWithFinger();
        Assert.Equal(1f, Left);
        AssertNoOutcome(2);
        Assert.Equal(home, L.erasureBaffle.transform.position);
    }

    [Fact]
    public void The_shovel_digs_under_its_blade_not_under_the_finger_and_only_while_held()
    {
        var (min, max) = L.erasureBaffle!.GetComponent<BoxCollider2D>()!.bounds;
        // The finger sweeps across the middle of the drift while the blade passes below it.
        float below = min.Y - 0.9f;
        DigStroke(P, new Vector3(max.X + 0.3f, below, 0), new Vector3(min.X, below, 0));
        Assert.Equal(1f, Left);

        // Put down on the drift, the shovel digs no more, and rubbing beside it is a bare finger again.
        var mid = new Vector3((min.X + max.X) / 2, (min.Y + max.Y) / 2, 0);
        DigStroke(P, mid, mid, 1);
        float afterDrop = Left;
        Assert.True(afterDrop < 1f);
        RubWithFinger();
        G.StepSeconds(0.5f);
        Assert.Equal(afterDrop, Left);
        AssertNoOutcome(1);
    }
}
