using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelTest1Tests : PlaythroughBase
{
    public LevelTest1Tests() : base(LevelTest1Template.Prefab) { }

    private LevelTest1 L => (LevelTest1)Level;

    /// <summary>The glass let go between his head and his shirt, over both targets at once.</summary>
    [WinningMove(typeof(LevelTest1))]
    internal static void Win(LevelDriver p) => MoveGlassTo(p, (p.Pos("wolf") + p.Pos("wolf_body")) / 2, release: true);

    private void MoveGlassTo(Vector3 world, bool release) => MoveGlassTo(P, world, release);

    /// <summary>Grips the glass and moves it by the finger until its middle is over <paramref name="world"/>.</summary>
    private static void MoveGlassTo(LevelDriver p, Vector3 world, bool release)
    {
        var glass = ((LevelTest1)p.Level).findMirror!.transform.position;
        var grip = p.Screen("findMirror");
        p.G.Drag(grip, grip + (LevelDriver.Screen(world) - LevelDriver.Screen(glass)), frames: 20, release: release);
    }

    [Fact]
    public void Through_the_glass_the_costume_is_not_seen_and_the_wolf_is()
    {
        Assert.Equal(new[] { "cloth_suit", "cloth_mask" }, L.clothList.Select(c => c.name));
        var mask = L.clothList.Single(c => c.name == "cloth_mask");
        var head = Obj("wolf").GetComponent<SpriteRenderer>()!;
        var face = Pos("wolf").XY();
        Assert.True(MaskVisibility.IsShownAt(mask, face), "the sheep mask covers his face at first");

        MoveGlassTo(Pos("wolf"), release: false);
        Assert.False(MaskVisibility.IsShownAt(mask, face), "the glass still shows the costume");
        Assert.True(MaskVisibility.IsShownAt(head, face));
        // Elsewhere the costume is still on.
        Assert.True(MaskVisibility.IsShownAt(L.clothList.Single(c => c.name == "cloth_suit"), Pos("cloth_suit").XY() + new Vector2(0.6f, 0)));
    }

    [Fact]
    public void Resting_the_glass_on_the_wolf_for_a_second_finds_him_takes_the_costume_away_and_wins()
    {
        MoveGlassTo(Pos("wolf"), release: false);
        G.StepSeconds(0.5f);
        Assert.Equal(1f, L.clothList[0].color.a);     // not yet
        G.StepSeconds(0.7f);
        Assert.True(Level.IsDecided);
        G.StepSeconds(0.6f);
        Assert.All(L.clothList, c => Assert.Equal(0f, c.color.a, 3));
        Assert.False(L.findMirror!.gameObject.activeSelf);
        G.Release();
        AssertWins();
    }

    [Fact]
    public void Letting_go_over_the_wolf_finds_him_at_once_and_finding_head_and_shirt_together_wins_once()
    {
        // Between his head and his shirt the glass covers both targets.
        var between = (Pos("wolf") + Pos("wolf_body")) / 2;
        MoveGlassTo(between, release: true);
        AssertWins();
    }

    [Fact]
    public void The_glass_over_a_real_sheep_finds_nothing()
    {
        MoveGlassTo(Pos("sheep_right"), release: false);
        G.StepSeconds(1.5f);
        G.Release();
        AssertNoOutcome(2);
        Assert.Equal(1f, L.clothList[0].color.a);
    }
}
