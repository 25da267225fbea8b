using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelTest2Tests : PlaythroughBase
{
    public LevelTest2Tests() : base(LevelTest2Template.Prefab) { }

    private LevelTest2 L => (LevelTest2)Level;

    /// <summary>All the fog rubbed off.</summary>
    [WinningMove(typeof(LevelTest2))]
    internal static void Win(LevelDriver p) => Rub(p, 1f);

    private void Rub(float downTo) => Rub(P, downTo);

    /// <summary>Rubs to and fro across the glass, row by row, from the top down to <paramref name="downTo"/> (0..1 of its height).</summary>
    private static void Rub(LevelDriver p, float downTo)
    {
        var g = p.G;
        var (min, max) = ((LevelTest2)p.Level).erasureBaffle!.GetComponent<BoxCollider2D>()!.bounds;
        var a = LevelDriver.Screen(new Vector3(min, 0));
        var b = LevelDriver.Screen(new Vector3(max, 0));
        g.Press(new Vector2(a.X + 5, b.Y - 5));
        g.Step();
        bool right = true;
        for (float y = b.Y - 5; y > b.Y - (b.Y - a.Y) * downTo; y -= 40)
        {
            for (int k = 0; k <= 8; k++)
            {
                float t = right ? k / 8f : 1 - k / 8f;
                g.Move(new Vector2(a.X + 5 + (b.X - a.X - 10) * t, y));
                g.Step();
            }
            right = !right;
        }
        g.Release();
        g.Step();
    }

    /// <summary>The cloth the hint names wipes with the finger: under it for the whole stroke, back on the sill after.</summary>
    [Fact]
    public void The_cloth_follows_the_finger_while_it_wipes_and_goes_back_to_the_sill()
    {
        var sill = Pos("rag");
        var glass = L.erasureBaffle!.transform.position;
        var from = Screen(glass + new Vector3(-1f, 0.5f, 0));
        var to = Screen(glass + new Vector3(1f, -0.5f, 0));
        G.Press(from);
        G.Step();
        for (int i = 1; i <= 20; i++)
        {
            var finger = Vector2.Lerp(from, to, i / 20f);
            G.Move(finger);
            G.Step();
            Assert.True(Vector2.Distance(Screen(Pos("rag")), finger) < 40, $"the cloth is not at the finger at step {i}");
        }
        G.Release();
        G.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(sill, Pos("rag")) < 0.01f, "the cloth did not go back to the sill");
        // A press elsewhere (the wall) is no wipe: the cloth stays put.
        G.Press(HeadlessGame.DesignToScreen(80, 1000));
        G.Step(5);
        Assert.True(Vector3.Distance(sill, Pos("rag")) < 0.01f);
        G.Release();
        G.Step();
    }

    [Fact]
    public void Rubbing_the_fog_off_shows_her_and_wins()
    {
        Rub(1f);
        Assert.True(G.RunUntil(() => !L.erasureBaffle!.gameObject.activeSelf, 2), "the fog never went");
        AssertWins();
    }

    [Fact]
    public void A_little_rubbing_leaves_the_fog_and_decides_nothing()
    {
        Rub(0.3f);
        Assert.True(L.erasureBaffle!.gameObject.activeSelf);
        Assert.InRange(L.erasureBaffle.curFillValue, 0.3f, 0.95f);
        AssertNoOutcome(3);
    }
}
