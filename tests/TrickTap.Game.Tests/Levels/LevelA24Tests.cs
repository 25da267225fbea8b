/*
 * Taps one of two buttons and follows the scene it starts: the sun wins after the girl has changed
 * her picture three times, the wind fails after she has shivered. Either tap decides the level at
 * once, but the mark comes only when the scene has played, so the tests step through time and look
 * at the stages in between. The last two tests cover the lock on the second button and a press
 * that slides off.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA24Tests : PlaythroughBase
{
    public LevelA24Tests() : base(LevelA24Template.Prefab) { }

    private LevelA24 L => (LevelA24)Level;

    /// <summary>Tap the sun button.</summary>
    [WinningMove(typeof(LevelA24))]
    internal static void Win(LevelDriver p) => p.Tap("sumBtn");

    [Fact]
    public void The_sun_rises_and_she_takes_off_a_layer_three_times_before_the_right_mark()
    {
        var girl = Obj("girl").GetComponent<SpriteRenderer>()!;
        var frames = new List<Sprite?> { girl.sprite };
        P.Tap("sumBtn");
        Assert.True(Level.IsDecided);
        Assert.True(L.sumSwipeSprite!.gameObject.activeSelf);
        G.RunUntil(() =>
        {
            // Adds a picture only when it differs from the last one noted, so the list holds the
            // starting sprite plus each change: 1 + 3 = 4.
            if (!ReferenceEquals(girl.sprite, frames[^1])) frames.Add(girl.sprite);
            return RightMarkShown;
        }, 8);
        Assert.Equal(4, frames.Count);
        Assert.Equal(L.girl!.sprites.Cast<Sprite?>(), frames);
        Assert.Equal(3, L.num);
        // The parent has turned by 80 degrees while the sprite's world angle is 0, so the sun's
        // picture stays upright.
        Assert.Equal(80f, L.sumSwipeSprite.transform.parent!.localEulerAngles.Z, 1);
        Assert.Equal(0f, L.sumSwipeSprite.transform.eulerAngles.Z % 360f, 1);
        // The sun has come up into the sky, inside the play area.
        var sun = L.sumSwipeSprite.transform.position;
        // Converts world units to design pixels, 100 to the unit, with Y flipped about 667: 175 to
        // 1130 allows Y from 4.92 down to -4.63, and the X check allows -3.75 to 3.75.
        Assert.InRange(667 - sun.Y * 100, 175, 1130);
        Assert.InRange(sun.X * 100 + 375, 0, 750);
        AssertWins();
    }

    [Fact]
    public void The_wind_makes_her_shiver_and_fails_a_second_later()
    {
        P.Tap("windBtn");
        Assert.True(Level.IsDecided);
        Assert.True(L.wind!.enabled);
        G.StepSeconds(0.55f);
        Assert.True(L.coldGirl!.activeSelf);
        Assert.False(L.girl!.gameObject.activeSelf);
        Assert.False(L._shakeSpriteRenderer!.enabled);
        G.StepSeconds(0.5f);
        Assert.True(L._shakeSpriteRenderer.enabled);
        // The waits now add up to 1.95 s, and the wrong mark must not have come yet.
        G.StepSeconds(0.9f);
        Assert.False(WrongMarkShown);
        AssertFails();
    }

    [Theory]
    [InlineData("sumBtn", "windBtn")]
    [InlineData("windBtn", "sumBtn")]
    public void The_first_button_decides_and_the_other_is_locked(string first, string then)
    {
        P.Tap(first);
        G.Step(2);
        P.Tap(then);
        if (first == "sumBtn") AssertWins();
        else
        {
            AssertFails();
            Assert.Equal(0, RightMarks);
        }
    }

    [Fact]
    public void A_press_on_a_button_that_slides_off_before_the_release_is_no_tap()
    {
        var from = Screen("windBtn");
        G.Drag(from, from + new Vector2(0, -300), 10);
        AssertNoOutcome(2.5f);
    }
}
