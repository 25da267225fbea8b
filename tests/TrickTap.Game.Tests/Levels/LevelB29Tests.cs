/*
 * Plays the level in which a door is shut, a light put out and a curtain drawn, in any order, to
 * send two children to sleep. Do carries out one step named by a letter, d, l or c, and then waits
 * half a second. DoorShut, Dark and Drawn read the result of each step from the scene, while L.num
 * counts the different steps done.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB29Tests : PlaythroughBase
{
    public LevelB29Tests() : base(LevelB29Template.Prefab) { }

    private LevelB29 L => (LevelB29)Level;

    /// <summary>Taps the door and the switch and draws the curtain across the window.</summary>
    [WinningMove(typeof(LevelB29))]
    internal static void Win(LevelDriver p)
    {
        foreach (var step in new[] { 'd', 'l', 'c' }) Do(p, step);
    }

    private static void Do(LevelDriver p, char step)
    {
        switch (step)
        {
            case 'd': p.Tap("clickDoor"); break;
            case 'l': p.Tap("clickLightBtn"); break;
            // Every letter but d and l lands here. The stroke runs 2.5 units to the right,
            // starting 0.9 left of the window's centre.
            default:
                var window = p.Pos("sliderWindow");
                p.G.Drag(LevelDriver.Screen(window + new Vector3(-0.9f, 0, 0)), LevelDriver.Screen(window + new Vector3(1.6f, 0, 0)), 15);
                break;
        }
        p.G.StepSeconds(0.5f);
    }

    private bool DoorShut => Obj("clickDoor").GetComponent<SpriteRenderer>()!.sprite == L.swipeDoorSprite!.sprites[1];
    /// <summary>
    /// Both objects are checked, so a half-made change, with the two effects on together, does not
    /// pass as dark.
    /// </summary>
    private bool Dark => L.blackEffect!.activeSelf && !L.lightEffect!.activeSelf;
    private bool Drawn => L.curtainClose!.activeSelf && !L.curtainOpen!.activeSelf;

    [Theory]
    [InlineData("dlc")]
    [InlineData("dcl")]
    [InlineData("ldc")]
    [InlineData("lcd")]
    [InlineData("cdl")]
    [InlineData("cld")]
    public void The_three_steps_in_any_order_put_them_to_sleep(string order)
    {
        for (int i = 0; i < 3; i++)
        {
            // The checks below compare the scene with the letters played so far. For "dlc" at i =
            // 1 the prefix is "dl", so the door must be shut and the room dark, but the curtain
            // still open.
            Assert.False(Level.IsDecided);
            Do(P, order[i]);
            // Each step shows at once and stays.
            Assert.Equal(order[..(i + 1)].Contains('d'), DoorShut);
            Assert.Equal(order[..(i + 1)].Contains('l'), Dark);
            Assert.Equal(order[..(i + 1)].Contains('c'), Drawn);
        }
        Assert.Equal(3, L.num);
        AssertWins();
        Assert.True(L.boyHead!.activeSelf && L.girlHead!.activeSelf);
        Assert.All(L.boyBodys.Concat(L.girlBodys), s => Assert.False(s.gameObject.activeSelf));
    }

    [Fact]
    public void The_third_step_decides_at_once_and_they_lie_down_a_moment_after_it_counts()
    {
        Do(P, 'c');
        Do(P, 'l');
        // Tapped directly because Do would wait half a second and run past the moment being
        // tested.
        P.Tap("clickDoor");
        Assert.True(Level.IsDecided);
        G.StepSeconds(0.1f);
        Assert.False(L.boyHead!.activeSelf);
        // This makes 0.3 s since the tap: the heads are still hidden at 0.1 s and must show by
        // now.
        G.StepSeconds(0.2f);
        Assert.True(L.boyHead.activeSelf);
        AssertWins();
    }

    [Fact]
    public void A_step_repeated_counts_once()
    {
        Do(P, 'd');
        Do(P, 'd');
        Do(P, 'l');
        Do(P, 'l');
        AssertNoOutcome(1);
        Assert.Equal(2, L.num);
        Do(P, 'c');
        Do(P, 'c');
        AssertWins();
        Assert.Equal(3, L.num);
    }

    [Theory]
    [InlineData(-2.2f, 0f)]   // to the left
    [InlineData(0f, 1.5f)]    // upwards
    public void A_swipe_any_other_way_leaves_the_curtain_open(float dx, float dy)
    {
        var window = Pos("sliderWindow");
        // The leftward stroke is 2.2 long, close to the 2.5 that works, so its direction is what
        // gets it refused.
        G.Drag(Screen(window), Screen(window + new Vector3(dx, dy, 0)), 15);
        G.StepSeconds(0.5f);
        Assert.False(Drawn);
        Assert.True(L.curtainOpen!.activeSelf);
        Assert.Equal(0, L.num);
    }
}
