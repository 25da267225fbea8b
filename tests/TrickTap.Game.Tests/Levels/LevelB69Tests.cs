/*
 * Plays a level won by tapping a key, which then flies to a lock and opens a door for the girl.
 * The main test steps through that timed sequence and samples the objects between its stages, so
 * its waits depend on the durations of the level's animation. The others check that stray input
 * leaves the level playable and that a repeated tap does no harm.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB69Tests : PlaythroughBase
{
    public LevelB69Tests() : base(LevelB69Template.Prefab) { }

    private LevelB69 L => (LevelB69)Level;

    /// <summary>Tap the key hanging round her neck.</summary>
    [WinningMove(typeof(LevelB69))]
    internal static void Win(LevelDriver p) => p.Tap("keyTran");

    [Fact]
    public void The_key_round_her_neck_flies_to_the_lock_the_door_opens_and_she_walks_in()
    {
        var key = L.keyTran!;
        var start = key.position;
        Win(P);
        Assert.True(L.IsDecided);
        // Shaken for 0.4 s, up a unit in 0.4 s, then into the keyhole in 0.5 s.
        G.StepSeconds(0.4f + 0.4f - 0.05f);
        // Read 0.05 s before the rise ends, so 0.8 of the unit is asked for, not all of it.
        Assert.True(key.position.Y > start.Y + 0.8f);
        // This makes 1.35 s in all, just after the key lands at 1.3 s and before the door leaves
        // its first frame at 1.5 s.
        G.StepSeconds(0.6f);
        Assert.False(key.gameObject.activeSelf);
        Assert.True(L.doorFrames[0].gameObject.activeSelf);
        // 0.2 s later the door opens a frame every 0.2 s.
        var shown = new List<int>();
        for (int frame = 0; frame < 60; frame++)
        {
            G.Step();
            int k = L.doorFrames.FindIndex(f => f.gameObject.activeSelf);
            // Only changes are recorded, so the list gives the order of the frames; a moment with
            // no frame active would add -1 and fail.
            if (shown.Count == 0 || shown[^1] != k) shown.Add(k);
        }
        Assert.Equal(new[] { 0, 1, 2 }, shown);
        Assert.Equal(1, L.doorFrames.Count(f => f.gameObject.activeSelf));
        Assert.Equal("69Animation2kaiMen", L.girlAnimator!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
        // In at the door and faded away.
        Assert.Equal(L.girlMoveTargetTran!.position, L.girlAnimator.transform.position);
        Assert.All(L.girlAnimator.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(0, s.color.a, 3));
    }

    [Theory]
    [InlineData("released beside the key")]
    [InlineData("a tap on the lock")]
    [InlineData("a tap on the door")]
    public void Anything_but_a_tap_on_the_key_does_nothing(string how)
    {
        switch (how)
        {
            case "released beside the key":
                G.Drag(Screen("keyTran"), Screen(Pos("keyTran") + new Vector3(1.2f, 0, 0)), 8);
                break;
            case "a tap on the lock": G.Tap(Screen(L.lockTran!.position)); break;
            default: G.Tap(HeadlessGame.DesignToScreen(480, 900)); break;
        }
        AssertNoOutcome(3);
        Assert.True(L.keyTran!.gameObject.activeSelf);
        Assert.True(L.doorFrames[0].gameObject.activeSelf);
        // Winning afterwards shows that the stray input neither used up the key nor locked the
        // level.
        Win(P);
        AssertWins();
    }

    [Fact]
    public void A_second_tap_while_the_key_flies_changes_nothing()
    {
        Win(P);
        G.StepSeconds(0.3f);
        P.Tap("keyTran");
        AssertWins();
    }
}
