/*
 * Plays the level where a glass is dragged over a robber's clothes to find a stolen painting. Win
 * drags the glass from its place to the painting and lets go, and the tests vary that by holding
 * on or by stopping over something else. The constructor also listens for the right-answer mark,
 * so that a test can check where it was shown.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Tests.Soak;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelB15Tests : PlaythroughBase
{
    /// <summary>
    /// Stays null until a right-answer mark is raised, so the position check at the end of the
    /// winning test also fails if none came.
    /// </summary>
    private Vector3? _markAt;

    public LevelB15Tests() : base(LevelB15Template.Prefab) =>
        EventCenter.AddListener<ToolType, Vector3, Action?>(EventType.ToolsUi, (kind, at, _) => { if (kind == ToolType.rightImg) _markAt = at; });

    private LevelB15 L => (LevelB15)Level;

    /// <summary>The glass carried over his chest and let go there.</summary>
    [WinningMove(typeof(LevelB15))]
    internal static void Win(LevelDriver p) => p.G.Drag(p.Screen("findMirror"), p.Screen("shot"), 20);

    [Fact]
    public void Letting_go_of_the_glass_over_the_hidden_painting_puts_it_back_and_his_clothes_fade()
    {
        Assert.All(L.clothes!, c => Assert.Equal(MaskInteraction.VisibleOutsideMask, c!.maskInteraction));
        Win(P);
        Assert.True(Level.IsDecided);
        // Checked in two stages: the painting is back in its place after 0.55 seconds, and the
        // clothes have faded out by 1.1.
        G.StepSeconds(0.55f);
        Assert.Equal(L.showTarget!.transform.position, L.shot!.transform.position);
        Assert.Equal("tools", L.shot.GetComponent<SpriteRenderer>()!.sortingLayerName);
        G.StepSeconds(0.55f);
        Assert.All(L.clothes!, c => Assert.Equal(0f, c!.color.a, 2));
        Assert.False(L.findMirror!.gameObject.activeSelf);
        AssertWins();
        Assert.Equal(L.showTarget.transform.position, _markAt);
    }

    [Fact]
    public void Resting_the_glass_on_the_painting_finds_it_too()
    {
        // The finger stays down for the whole wait, so the level has to decide without a release.
        G.Drag(Screen("findMirror"), Screen("shot"), 20, release: false);
        G.StepSeconds(1.2f);
        Assert.True(Level.IsDecided);
        G.Release();
        AssertWins();
    }

    [Theory]
    [InlineData("vase")]        // also under the glass's eye, but not what was stolen
    [InlineData("head")]        // the robber's masked face
    public void Only_the_painting_counts(string where)
    {
        G.Drag(Screen("findMirror"), Screen(where), 20);
        G.StepSeconds(1.5f);
        Assert.False(Level.IsDecided);
        Assert.True(L.findMirror!.isOpen);
        // Full alpha after 1.5 seconds shows that the fade never began.
        Assert.All(L.clothes!, c => Assert.Equal(1f, c!.color.a));
        AssertNoOutcome(1);
    }
}
