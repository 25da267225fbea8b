using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelB19Tests : PlaythroughBase
{
    public LevelB19Tests() : base(LevelB19Template.Prefab) { }

    private LevelB19 L => (LevelB19)Level;

    /// <summary>The red chest pulled out to the right.</summary>
    [WinningMove(typeof(LevelB19))]
    internal static void Win(LevelDriver p) => p.Drag("redBox", p.Pos("redBox") + new Vector3(2.6f, 0, 0), 16);

    /// <summary>Picks the chest up and moves it by <paramref name="offset"/> (world units) before letting go.</summary>
    private void LetGoAt(Vector3 offset)
    {
        var (min, max) = Rubbing.Bounds(Obj("redBox"));
        var grip = new Vector3((min + max) / 2, 0);
        G.Drag(Screen(grip), Screen(grip + offset), 16);
    }

    [Fact]
    public void The_pile_falls_into_the_chests_place_and_stays_there_and_she_drops_onto_it()
    {
        float floor = L.downPoint!.transform.position.Y;
        float top = L.box!.transform.position.Y;
        Win(P);
        Assert.True(Level.IsDecided);
        var heights = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            G.Step();
            heights.Add(L.box.transform.position.Y);
        }
        // down all the way, never below where it lands, never back up: no bounce, no jitter, no falling through
        Assert.All(heights, y => Assert.InRange(y, floor - 1e-4f, top));
        Assert.True(heights.Zip(heights.Skip(1)).All(p => p.Second <= p.First + 1e-5f), "the pile moved back up");
        Assert.Equal(floor, heights[^1], 4);
        Assert.Equal(heights[^1], heights[^40], 5);
        // it gathers speed as it falls
        int start = heights.FindIndex(y => y < top - 1e-3f);
        Assert.True(heights[start] - heights[start + 1] < heights[start + 20] - heights[start + 21]);
        Assert.False(L.girl1!.activeSelf);
        Assert.True(L.girl2!.activeSelf);
        Assert.Equal(L.fallDown!.transform.position.Y, L.girl2.transform.position.Y, 3);
        Assert.Equal(10, L.redBox!.GetComponent<SpriteRenderer>()!.sortingOrder);
        AssertWins();
    }

    // Where the chest is let go (world units from where it stood) and whether the pile then falls.
    [Theory]
    [InlineData(0.05f, 0f, false)]   // back where it was: nothing happens
    [InlineData(0.8f, 0f, false)]    // still under the pile: it slides back
    [InlineData(0f, 3.2f, false)]    // lifted up over the pile: it slides back
    [InlineData(-2.6f, 0f, true)]    // pulled out to the left
    [InlineData(2.5f, 2.2f, true)]   // out and up in the air: it drops to the floor too
    public void Only_a_chest_pulled_clear_of_the_pile_lets_it_fall(float dx, float dy, bool falls)
    {
        var home = Pos("redBox");
        float pileY = L.box!.transform.position.Y;
        LetGoAt(new Vector3(dx, dy, 0));
        G.StepSeconds(1.5f);
        Assert.Equal(falls, Level.IsDecided);
        if (falls)
        {
            Assert.Equal(L.downPoint!.transform.position.Y, Pos("redBox").Y, 3);
            AssertWins();
            return;
        }
        Assert.Equal(pileY, L.box.transform.position.Y);
        if (Math.Abs(dx) + Math.Abs(dy) < 0.1f) Assert.InRange(Vector3.Distance(home, Pos("redBox")), 0, 0.1f);
        else Assert.Equal(home, Pos("redBox"));
        Assert.Equal(L.sortingLayerName, L.redBox!.GetComponent<SpriteRenderer>()!.sortingLayerName);
        Assert.True(L.girl1!.activeSelf);
        AssertNoOutcome(1);
        Assert.True(L._dragObject!.isOpen);
        // and it can still be pulled out
        Win(P);
        AssertWins();
    }
}
