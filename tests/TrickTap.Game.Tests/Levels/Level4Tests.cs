/*
 * Rubs at a cloud with a simulated finger and checks what the level does once enough of it is
 * gone, or when too little is. Rub drives the stroke for the tests and for the winning move alike,
 * and the cloud's cover is read as a pixel count from its SurfaceRenderer.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Painting;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level4Tests : PlaythroughBase
{
    public Level4Tests() : base(Level4Template.Prefab) { }

    private Level4 L => (Level4)Level;
    private SurfaceRenderer Cloud => L.erasureBaffle!.GetComponent<SurfaceRenderer>()!;

    /// <summary>Four rows of rubbing, back and forth across the cloud.</summary>
    [WinningMove(typeof(Level4))]
    internal static void Win(LevelDriver p) => Rub(p.G, WholeCloud);

    /// <summary>Back and forth across the cloud, one row of rubbing per height (world y).</summary>
    private void Rub(params float[] rows) => Rub(G, rows);

    /// <summary>
    /// Makes one unbroken stroke: the finger goes down at the left end of the first row and lifts
    /// only after the last. At least one row is needed, because rows[0] sets the starting point.
    /// </summary>
    private static void Rub(HeadlessGame G, float[] rows)
    {
        bool right = true;
        var first = new Vector3(-3.9f, rows[0], 0);
        G.Press(Screen(first));
        G.Step();
        foreach (var y in rows)
        {
            float from = right ? -3.9f : 3.9f;
            for (int i = 0; i <= 16; i++)
            {
                // Each row takes 17 moves, 7.8 / 16 = 0.4875 apart. A rightward row is at x = -3.9
                // for i = 0, 0 for i = 8 and 3.9 for i = 16; the next row starts at that same
                // edge.
                G.Move(Screen(new Vector3(from + (right ? 7.8f : -7.8f) * i / 16f, y, 0)));
                G.Step();
            }
            right = !right;
        }
        G.Release();
        G.Step();
    }

    private static readonly float[] WholeCloud = { 4.5f, 3.5f, 2.6f, 1.8f };

    [Fact]
    public void Rubbing_the_cloud_away_brings_the_sun_out_and_her_sunglasses_and_necklace_fly_onto_her()
    {
        Assert.True(Cloud.CoveredPixels > 200_000);
        Assert.False(L.sunlassess!.activeSelf);
        Rub(WholeCloud);
        Assert.True(Level.IsDecided);
        Assert.False(L.erasureBaffle!.gameObject.activeSelf);
        Assert.True(L.sunlassess.activeSelf && L.necklace!.activeSelf);
        // The accessories are active at once, but their new parents and exact positions are
        // checked only after this flight time.
        G.StepSeconds(0.6f);
        Assert.Same(L.targetSunlassess, L.sunlassess.transform.parent);
        Assert.Same(L.targetNexklace, L.necklace.transform.parent);
        Assert.Equal(L.targetSunlassess!.position, L.sunlassess.transform.position);
        Assert.Equal(L.targetNexklace!.position, L.necklace.transform.position);
        Assert.True(Obj("mouth_open").activeSelf);
        Assert.False(Obj("mouth_frown").activeSelf);
        Assert.Equal(0f, L.gloom!.color.a);
        AssertWins();
    }

    [Theory]
    [InlineData(4.2f, float.NaN)]  // one row across the middle of the cloud
    [InlineData(-1.5f, -3f)]       // the beach, below the cloud
    public void Rubbing_too_little_or_somewhere_else_leaves_the_rain(float row, float second)
    {
        int before = Cloud.CoveredPixels;
        // NaN stands for "no second row"; it needs IsNaN because NaN never compares equal, even to
        // itself.
        Rub(float.IsNaN(second) ? new[] { row } : new[] { row, second });
        AssertNoOutcome(2);
        Assert.True(L.erasureBaffle!.gameObject.activeSelf);
        Assert.False(L.sunlassess!.activeSelf);
        // A single row may wear some of the cloud away, so the check asks only that over half of
        // the starting pixels remain.
        Assert.True(Cloud.CoveredPixels > before * 0.5f);
        Assert.True(Obj("mouth_frown").activeSelf);
    }
}
