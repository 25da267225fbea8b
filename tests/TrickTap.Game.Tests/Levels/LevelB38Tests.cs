/*
 * Brushes a heap of snow away with pointer strokes and checks what that sets off: the snow goes,
 * the man gets in and the car leaves. Brush turns the heap's collider bounds into screen strokes,
 * and its downTo argument sets how much is covered, so Win and the half-way test share one path.
 * The last test presses without stroking, to show that this removes little.
 */
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB38Tests : PlaythroughBase
{
    public LevelB38Tests() : base(LevelB38Template.Prefab) { }

    private ErasureBaffle Snow => ((LevelB38)Level).erasureBaffle!;

    /// <summary>
    /// Strokes across the heap, lifting the finger between them as people do: one stroke to and fro for each
    /// band, from the top of the heap down to <paramref name="downTo"/> (0..1 of its height).
    /// </summary>
    private static void Brush(LevelDriver p, float downTo)
    {
        var (min, max) = ((LevelB38)p.Level).erasureBaffle!.GetComponent<BoxCollider2D>()!.bounds;
        var lo = LevelDriver.Screen(new Vector3(min, 0));
        var hi = LevelDriver.Screen(new Vector3(max, 0));
        float band = (hi.Y - lo.Y) / 6f;
        // Starts in the middle of the top band and moves down one band at a time. For a heap 600
        // pixels high the bands are 100: downTo 0.45 stops above 330, giving strokes at 550, 450
        // and 350, while 1 gives all six.
        for (float y = hi.Y - band / 2; y > hi.Y - (hi.Y - lo.Y) * downTo; y -= band)
        {
            // The finger stays down at the far side, so the way back carries on from the same
            // point; only the second drag lifts it.
            p.G.Drag(new Vector2(lo.X + 5, y), new Vector2(hi.X - 5, y), frames: 10, release: false);
            p.G.Drag(new Vector2(hi.X - 5, y), new Vector2(lo.X + 5, y), frames: 10);
        }
    }

    [WinningMove(typeof(LevelB38))]
    internal static void Win(LevelDriver p) => Brush(p, 1f);

    [Fact]
    public void Brushing_the_snow_off_finds_the_car_and_he_drives_away()
    {
        var car = Obj("vehicle").transform;
        float parked = car.position.X;
        Win(P);
        Assert.True(G.RunUntil(() => !Snow.gameObject.activeSelf, 1), "the snow never went");
        Assert.True(Level.IsDecided);
        var man = Obj("car").transform.Find("man")!.gameObject;
        Assert.True(G.RunUntil(() => !man.activeSelf, 1.5f), "he never got in");
        Assert.True(G.RunUntil(() => car.position.X > parked + 5, 2.5f), "the car never drove off");
        AssertWins();
    }

    [Fact]
    public void Half_the_heap_leaves_the_car_buried_and_decides_nothing()
    {
        Brush(P, 0.45f);
        Assert.True(Snow.gameObject.activeSelf);
        // curFillValue is the share of snow left. Three of six bands are brushed, and the wide
        // range allows for the brush's own width.
        Assert.InRange(Snow.curFillValue, 0.3f, 0.8f);
        AssertNoOutcome();
    }

    [Fact]
    public void A_tap_or_a_still_press_on_the_heap_takes_only_a_dab()
    {
        G.TapObject("erasureBaffle");
        G.Press(Screen("erasureBaffle") + new Vector2(60, 0));
        // Two seconds without movement would show up any erasing that grew with time held.
        G.StepSeconds(2);
        G.Release();
        G.Step(2);
        Assert.True(Snow.curFillValue > 0.8f, $"{Snow.curFillValue} of the snow is left");
        AssertNoOutcome();
    }
}
