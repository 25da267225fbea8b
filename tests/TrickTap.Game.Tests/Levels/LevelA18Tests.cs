/*
 * Drags the clothes off two figures with the pointer and checks that the level is won once both
 * have lost their three garments. TakeOff does one drag and one frame. Win chains six of them
 * without waiting, while most tests step 0.6 s after a drag so that the garment's slide is over
 * before they read positions or L.index, the number of figures finished. Garments are found by
 * object name, and the prefix of the name tells whose they are.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA18Tests : PlaythroughBase
{
    public LevelA18Tests() : base(LevelA18Template.Prefab) { }

    private LevelA18 L => (LevelA18)Level;

    /// <summary>
    /// The prefixes sort the garments without overlap: "womanHat" does not start with "man", so a
    /// StartsWith test on either word picks one figure's clothes only.
    /// </summary>
    private static readonly string[] Woman = { "womanHat", "womanScarf", "womanCoat" };
    private static readonly string[] Man = { "manHat", "manScarf", "manCoat" };

    /// <summary>Grabs a garment where it is and lets go of it a little below and aside.</summary>
    private static void TakeOff(LevelDriver p, string garment, float dx = 0.6f, float dy = -0.8f)
    {
        var from = p.Screen(garment);
        // Subtracting the screen point of the world origin leaves a pure screen offset;
        // Screen(offset) alone would also add the origin's own place on the screen.
        p.G.Drag(from, from + LevelDriver.Screen(new Vector3(dx, dy, 0)) - LevelDriver.Screen(Vector3.Zero), 12);
        p.G.Step();
    }

    /// <summary>Takes off her three garments, then his.</summary>
    [WinningMove(typeof(LevelA18))]
    internal static void Win(LevelDriver p)
    {
        foreach (var g in Woman) TakeOff(p, g);
        foreach (var g in Man) TakeOff(p, g);
    }

    /// <summary>
    /// The second order mixes the figures: manHat finishes him at the fifth garment and womanScarf
    /// finishes her at the sixth, so L.index must read 0, 0, 0, 0, 1, 2.
    /// </summary>
    public static TheoryData<string[]> Orders => new()
    {
        { new[] { "womanHat", "womanScarf", "womanCoat", "manHat", "manScarf", "manCoat" } },
        { new[] { "manCoat", "womanCoat", "manScarf", "womanHat", "manHat", "womanScarf" } },
        { new[] { "womanCoat", "womanScarf", "womanHat", "manCoat", "manScarf", "manHat" } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Both_done_in_any_order_wins_once_and_each_figure_counts_once(string[] order)
    {
        for (int i = 0; i < order.Length; i++)
        {
            TakeOff(P, order[i]);
            G.StepSeconds(0.6f);
            bool womanDone = Woman.All(g => order[..(i + 1)].Contains(g));
            bool manDone = Man.All(g => order[..(i + 1)].Contains(g));
            Assert.Equal((womanDone ? 1 : 0) + (manDone ? 1 : 0), L.index);
            Assert.All(L.womanPassSprites, s => Assert.Equal(womanDone, s.enabled));
            Assert.Equal(womanDone && manDone, Level.IsDecided);
        }
        Assert.Same(Obj(order.Last(g => g.StartsWith("woman"))), L.lastWomanCloth);
        Assert.Same(Obj(order.Last(g => g.StartsWith("man"))), L.lastManCloth);
        AssertWins();
        Assert.Equal(2, L.index);
    }

    [Theory]
    [InlineData("womanCoat", 1.2f, -2.5f)]
    [InlineData("womanHat", 3.5f, 2f)]
    [InlineData("manScarf", -3f, 1.5f)]
    [InlineData("manCoat", 0.5f, -0.3f)]
    public void A_garment_let_go_anywhere_slides_sideways_to_its_owners_stand_and_keeps_its_height(string garment, float dx, float dy)
    {
        var from = Screen(garment);
        G.Drag(from, from + Screen(new Vector3(dx, dy, 0)) - Screen(Vector3.Zero), 12, release: false);
        // Read while the garment is still held, because the release starts the slide, which may
        // change X but not this height.
        float y = Pos(garment).Y;
        G.Release();
        G.StepSeconds(0.6f);
        var stand = garment.StartsWith("woman") ? "womanClothsTarget" : "manClothsTarget";
        Assert.Equal(Pos(stand).X, Pos(garment).X, 3);
        Assert.Equal(y, Pos(garment).Y, 3);
    }

    [Fact]
    public void Garments_taken_off_quickly_one_after_another_never_get_in_the_way_of_the_next()
    {
        // Her scarf slides across her coat on its way to the stand while the coat is grabbed.
        Win(P);
        AssertWins();
    }

    [Fact]
    public void A_garment_on_its_stand_stays_there_and_counts_no_more()
    {
        TakeOff(P, "womanCoat");
        G.StepSeconds(0.6f);
        var at = Pos("womanCoat");
        var grip = Screen("womanCoat");
        G.Drag(grip, Screen(Pos("woman")), 12);
        G.StepSeconds(0.6f);
        // Compared exactly, unlike the rounded checks after a slide: a second grab must not shift
        // the coat at all.
        Assert.Equal(at, Pos("womanCoat"));
        foreach (var g in new[] { "womanHat", "womanScarf" }) TakeOff(P, g);
        G.StepSeconds(0.6f);
        // The coat was dragged twice, yet her three garments make one figure; with his clothes
        // still on there is no outcome either.
        Assert.Equal(1, L.index);
        AssertNoOutcome(2);
    }
}
