/*
 * Plays the level where mud is scrubbed off a window until the girl behind it waves. Strokes are
 * laid out over the bounds of the erasureBaffle object, and progress is read from the
 * SurfaceRenderer on that same object, as covered pixels or as the fraction remaining. The tests
 * cover a full scrub, too little scrubbing, the brush following the finger, and a win that must
 * come with the last stroke.
 */
using TrickTap.Engine.Painting;
using TrickTap.Game.Tests.Soak;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelB16Tests : PlaythroughBase
{
    public LevelB16Tests() : base(LevelB16Template.Prefab) { }

    private LevelB16 L => (LevelB16)Level;
    private SurfaceRenderer Mud => L.erasureBaffle!.GetComponent<SurfaceRenderer>()!;

    /// <summary>Scrub the whole window, to and fro from its top down.</summary>
    [WinningMove(typeof(LevelB16))]
    internal static void Win(LevelDriver p)
    {
        // The bounds are read from the live object, so the rows still span the mud if the window
        // is moved or resized.
        var (min, max) = Rubbing.Bounds(((LevelB16)p.Level).erasureBaffle!.gameObject);
        Rubbing.Rows(p.G, min, max, rowStep: 0.7f);
    }

    [Fact]
    public void Scrubbing_the_mud_off_and_she_waves_good_night()
    {
        Win(P);
        Assert.True(Level.IsDecided);
        Assert.False(L.erasureBaffle!.gameObject.activeSelf);
        Assert.False(L.eraserInput!.gameObject.activeInHierarchy);
        Assert.Equal(BedtimeWindow.GirlWaves, L.girl!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
    }

    [Fact]
    public void The_brush_goes_to_the_finger_and_scrubs_only_while_it_is_held()
    {
        var brush = L.brushMode!.transform;
        var at = L.erasureBaffle!.transform.position + new Vector3(0.5f, 0.4f, 0);
        Assert.False(L._brushAnimator!.enabled || L.eraserInput!.enabled);
        G.Press(Screen(at));
        G.Step(2);
        Assert.True(L._brushAnimator.enabled && L.eraserInput!.enabled);
        Assert.Equal(at.X, brush.position.X, 2);
        Assert.Equal(at.Y, brush.position.Y, 2);
        G.Release();
        // The animator and the eraser stop within two frames of the release, but the brush stays
        // where it was left, which the 30 further frames confirm.
        G.Step(2);
        Assert.False(L._brushAnimator.enabled || L.eraserInput.enabled);
        Assert.Equal(at.X, brush.position.X, 2);
        G.Step(30);
        Assert.Equal(at.Y, brush.position.Y, 2);
    }

    [Fact]
    public void A_press_on_the_bar_neither_moves_the_brush_nor_scrubs()
    {
        var brush = L.brushMode!.transform.position;
        // The exact pixel count is kept, so even one pixel scrubbed by the drag on the bar fails
        // the test.
        int mud = Mud.CoveredPixels;
        var bar = HeadlessGame.DesignToScreen(500, 100);    // the question bar
        G.Drag(bar, bar + new Vector2(-150, 0), 12, release: false);
        Assert.Equal(brush, L.brushMode.transform.position);
        Assert.False(L._brushAnimator!.enabled || L.eraserInput!.enabled);
        G.Release();
        G.Step();
        Assert.Equal(mud, Mud.CoveredPixels);
    }

    [Theory]
    [InlineData(0f)]      // a tap on the glass
    [InlineData(0.35f)]   // the top third scrubbed
    public void Too_little_scrubbing_decides_nothing(float downTo)
    {
        var (min, max) = Rubbing.Bounds(L.erasureBaffle!.gameObject);
        // Zero stands for a single tap instead of rows; any other value is how far down the window
        // the rows go, as a fraction of its height.
        if (downTo == 0) G.Tap(Screen(L.erasureBaffle.transform.position));
        else Rubbing.Rows(G, min, max, downTo, rowStep: 0.7f);
        // Some mud must really have gone, or the lack of an outcome would prove nothing.
        Assert.True(Mud.RemainingFraction < 1f);
        Assert.True(L.erasureBaffle.gameObject.activeSelf);
        AssertNoOutcome(1.5f);
    }

    [Fact]
    public void The_stroke_that_takes_the_last_of_the_mud_wins_as_the_finger_lifts()
    {
        var (min, max) = Rubbing.Bounds(L.erasureBaffle!.gameObject);
        // Strokes run at 0.2, 0.8, 1.4 and so on below the top edge, and stop once the level is
        // decided or the bottom is reached.
        for (float y = max.Y - 0.2f; y > min.Y && !Level.IsDecided; y -= 0.6f)
        {
            // one stroke across, lifted at its end
            G.Drag(Screen(new Vector3(min.X + 0.1f, y, 0)), Screen(new Vector3(max.X - 0.1f, y, 0)), 10);
            G.Step(2);
            // Strokes that leave the ratio above minValue assert nothing; the first to bring it
            // down to the limit must already have decided the level, two frames after the lift.
            if (L.erasureBaffle.changeCounter!.ratio <= L.erasureBaffle.minValue)
                Assert.True(Level.IsDecided, "the mud was scrubbed off but nothing happened until the next press");
        }
        Assert.True(Level.IsDecided);
        AssertWins();
    }
}
