/*
 * Plays a level where a sideways swipe turns a horse round, and the level is decided once the turn
 * passes thirty degrees. Win makes a full swipe, while Hold stops the finger part way and leaves
 * it down so that a test can read the turn before letting go. An undecided turn goes back to zero
 * after the release.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB87Tests : PlaythroughBase
{
    public LevelB87Tests() : base(LevelB87Template.Prefab) { }

    private LevelB87 L => (LevelB87)Level;

    /// <summary>A swipe from the horse's head back towards its tail.</summary>
    [WinningMove(typeof(LevelB87))]
    internal static void Win(LevelDriver p)
    {
        var from = LevelDriver.Screen(p.Pos("horseTran") + new Vector3(1.2f, 0.6f, 0));
        // Design pixels are scaled by screen height over 1334, so at a height of 667 the swipe is
        // 110 screen pixels to the left.
        p.G.Drag(from, from + new Vector2(-220 * Engine.Screen.height / 1334f, 10), 15);
    }

    /// <summary>Press on the horse and hold it moved sideways by this many design pixels.</summary>
    private void Hold(float designPixels)
    {
        // The finger is still down on return, so the caller must release it.
        var from = Screen(Pos("horseTran"));
        G.Press(from);
        G.Step();
        for (int i = 1; i <= 10; i++)
        {
            G.Move(from + new Vector2(designPixels * i / 10f * Engine.Screen.height / 1334f, 0));
            G.Step();
        }
        G.Step(5);
    }

    [Fact]
    public void A_swipe_turns_the_horse_round_to_face_its_hay()
    {
        var horse = L.horseTran!;
        Assert.False(horse.FacesLeft());
        Win(P);
        Assert.True(L.IsDecided);
        G.StepSeconds(0.6f);
        Assert.True(horse.FacesLeft(), "it faces the stable");
        Assert.Equal(180, horse.localEulerAngles.Y, 1);
        AssertWins();
    }

    // The finger held sideways, in degrees of turn (the swipe turns 0.6 degrees a design pixel), either way.
    [Theory]
    [InlineData(30f, false)]
    [InlineData(-30f, false)]
    [InlineData(30.1f, true)]
    [InlineData(-30.1f, true)]
    public void A_turn_of_exactly_thirty_degrees_is_not_enough_and_a_tenth_more_is(float degrees, bool wins)
    {
        // Degrees become finger travel: 30 / 0.6 is 50 design pixels, and 30.1 is about 50.17,
        // just over the limit.
        Hold(-degrees / L.swipe!.degreesPerPixel);
        Assert.Equal(wins, L.IsDecided);
        // Held there, undecided: the turn is exactly the finger's.
        if (!wins) Assert.Equal(Math.Abs(degrees), Math.Abs(L.Turned()), 3);
        G.Release();
        G.Step();
        if (wins)
        {
            AssertWins();
            return;
        }
        AssertNoOutcome(1);
        Assert.Equal(0, L.Turned(), 2);
    }

    [Fact]
    public void While_the_finger_moves_the_horse_is_drawn_turning_narrower()
    {
        Hold(-20 / L.swipe!.degreesPerPixel);
        // The drawn width follows the cosine of the turn: about 0.94 at 20 degrees, and 1 again
        // once the horse has swung back.
        Assert.Equal(MathF.Cos(20 * MathF.PI / 180), TurnOver.DrawnWidth(L.horseTran!), 2);
        Assert.False(L.IsDecided);
        G.Release();
        G.StepSeconds(0.5f);
        Assert.Equal(1, TurnOver.DrawnWidth(L.horseTran!), 2);
    }

    [Fact]
    public void A_swipe_begun_on_the_bar_turns_nothing()
    {
        var from = HeadlessGame.DesignToScreen(600, 1200);
        // The finger stays down while the turn is read, since a release would let the horse swing
        // back and hide a turn.
        G.Drag(from, from + new Vector2(-300, 0), 10, release: false);
        Assert.Equal(0, L.Turned(), 2);
        G.Release();
        AssertNoOutcome(1);
    }
}
