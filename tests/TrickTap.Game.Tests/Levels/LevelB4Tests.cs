/*
 * Answers a counting question by tapping a card and follows the scene that comes after. The card
 * answer0 wins: a mark appears under the finger, then the shot bird falls while the other two fly
 * off. The remaining cards must fail with the birds left in place. The winning test checks the
 * scene in time order, so its waits and assertions depend on one another.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelB4Tests : PlaythroughBase
{
    public LevelB4Tests() : base(LevelB4Template.Prefab) { }

    private LevelB4 L => (LevelB4)Level;

    /// <summary>None are left: the card "0".</summary>
    [WinningMove(typeof(LevelB4))]
    internal static void Win(LevelDriver p) => p.Tap("answer0");

    /// <summary>
    /// Brings an angle into 0 up to 360, so that a half turn reads the same either way round: -180
    /// becomes 180, and 540 does too.
    /// </summary>
    private static float Z(Transform t) => (t.eulerAngles.Z % 360 + 360) % 360;

    [Fact]
    public void None_left_pops_the_middle_bird_down_dizzy_and_the_other_two_fly_off()
    {
        // Near a corner of the card, not its middle: the mark goes where the finger was.
        var at = Screen("answer0") + new Vector2(-60, 20);
        G.Tap(at);
        Assert.True(Level.IsDecided);
        Assert.True(G.RunUntil(() => RightMarkShown, 1));
        var mark = Overlay.rightImg!.transform.position;
        // The mark's world position is compared directly with the screen point of the tap, to
        // within one pixel.
        Assert.True(Vector2.Distance(at, new Vector2(mark.X, mark.Y)) < 1, $"mark at {mark}, tapped at {at}");
        Assert.True(L.blueBridAnimator!.gameObject.activeSelf, "nothing happens before the mark has filled in");

        G.StepSeconds(0.5f + 0.9f);
        Assert.Equal("shouqiangAnimation", L.shootAnimator!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal("die", L.dieBridAnimator!.GetCurrentAnimatorStateInfo(0).name);
        Assert.True(L.dieBridAnimator.transform.Find("rig/stars")!.gameObject.activeInHierarchy, "dizzy, with stars");
        // The sitting birds are switched off and separate flying ones switched on, so both halves
        // of the swap are checked.
        Assert.False(L.blueBridAnimator.gameObject.activeSelf);
        Assert.False(L.yellowBridAnimator!.gameObject.activeSelf);
        Assert.True(L.blueBridAnimatorFly!.gameObject.activeSelf);
        Assert.True(L.yellowBridAnimatorFly!.gameObject.activeSelf);
        // The pass must not be counted while the birds are still moving.
        Assert.Equal(0, Passes);

        AssertWins();
        // The end positions are read only after AssertWins, once the scene has run on to the pass;
        // checked earlier, the birds would still be on their way.
        Assert.Equal(L.blueFlyOutPoint!.transform.position, L.blueBridAnimatorFly.transform.position);
        Assert.Equal(L.yellowFlyOutPoint!.transform.position, L.yellowBridAnimatorFly.transform.position);
        var fallen = L.dieBridAnimator.transform;
        Assert.Equal(L.dieDownOutPoint!.transform.position, fallen.position);
        Assert.Equal(180f, Z(fallen), 1);
        Assert.All(fallen.gameObject.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(0f, s.color.a, 2));
    }

    [Theory]
    [InlineData("answer1")]
    [InlineData("answer2")]
    [InlineData("answer3")]
    public void Any_other_count_fails_with_the_mark_where_the_finger_was(string card)
    {
        // Off the card's middle, and to the other side from the winning tap, so a mark placed at
        // the card's centre would fail.
        var at = Screen(card) + new Vector2(70, -25);
        G.Tap(at);
        Assert.True(G.RunUntil(() => WrongMarkShown, 1));
        var mark = Overlay.wrongImg!.transform.position;
        Assert.True(Vector2.Distance(at, new Vector2(mark.X, mark.Y)) < 1, $"mark at {mark}, tapped at {at}");
        Assert.True(L.blueBridAnimator!.gameObject.activeSelf, "the birds stay put");
        AssertFails();
    }
}
