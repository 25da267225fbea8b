using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA2Tests : PlaythroughBase
{
    public LevelA2Tests() : base(LevelA2Template.Prefab) { }

    private LevelA2 L => (LevelA2)Level;
    private Transform Glass => L.findMirror!.transform;

    /// <summary>Move the glass onto the wolf's face and let go.</summary>
    [WinningMove(typeof(LevelA2))]
    internal static void Win(LevelDriver p)
    {
        var glass = ((LevelA2)p.Level).findMirror!.transform;
        var grip = LevelDriver.Screen(new Vector3(-2.5f, -3.5f, 0));
        p.G.Drag(grip, grip + LevelDriver.Screen(p.Pos("wolf_face")) - LevelDriver.Screen(glass.position), 20);
        p.G.Step();
    }

    /// <summary>Grips the glass from a spot on the road (the finger may press anywhere) and moves it onto a point.</summary>
    private void MoveGlassTo(Vector3 world, bool release, int frames = 20)
    {
        var grip = Screen(new Vector3(-2.5f, -3.5f, 0));
        var delta = Screen(world) - Screen(Glass.position);
        G.Drag(grip, grip + delta, frames, release);
    }

    private SpriteRenderer Cloth(string name) => Obj(name).GetComponent<SpriteRenderer>()!;
    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void Resting_the_glass_on_the_wolf_shows_his_snout_and_a_second_later_every_garment_fades_away()
    {
        var face = Pos("wolf_face");
        var mask = Cloth("wolf_mask");
        Assert.True(MaskVisibility.IsShownAt(mask, XY(face)));
        MoveGlassTo(face, release: false);
        Assert.Equal(face.X, Glass.position.X, 2);
        // Under the glass the granny mask is gone and the wolf's head shows; away from it, the costume is still there.
        Assert.False(MaskVisibility.IsShownAt(mask, XY(face)));
        Assert.True(MaskVisibility.IsShownAt(Obj("wolf").transform.FindDeep("head")!.GetComponent<SpriteRenderer>()!, XY(face)));
        Assert.True(MaskVisibility.IsShownAt(Cloth("wolf_dress"), XY(Pos("wolf_dress")) + new Vector2(0, -0.6f)));
        G.StepSeconds(0.8f);
        Assert.Equal(1f, mask.color.a);
        G.StepSeconds(0.4f);
        Assert.False(L.findMirror!.isOpen);
        G.StepSeconds(0.6f);
        Assert.False(L.findMirror.gameObject.activeSelf);
        Assert.All(L.clothsSpriteRenderers, r => Assert.Equal(0f, r.color.a));
        Assert.Equal(8, L.clothsSpriteRenderers.Count);
        G.Release();
        AssertWins(); // both targets (face and ears) were found at once: still one ending
    }

    [Fact]
    public void Letting_go_over_the_wolf_finds_him_at_once()
    {
        MoveGlassTo(Pos("wolf_face"), release: true);
        G.Step();
        Assert.False(L.findMirror!.isOpen);
        AssertWins();
    }

    [Theory]
    [InlineData("gran1")]
    [InlineData("gran2")]
    public void The_glass_over_a_real_granny_shows_her_own_clothes_and_finds_nothing(string granny)
    {
        var head = Pos(granny) + new Vector3(0, 0.9f, 0);
        MoveGlassTo(head, release: false);
        Assert.False(MaskVisibility.IsShownAt(Cloth($"{granny}_bonnet"), XY(head)));
        G.StepSeconds(2);
        G.Release();
        AssertNoOutcome(1.5f);
        Assert.True(L.findMirror!.isOpen);
    }

    [Fact]
    public void A_quick_tap_does_not_move_the_glass()
    {
        var at = Glass.position;
        G.Click(Screen(Pos("wolf_face")));
        G.Step(3);
        Assert.Equal(at, Glass.position);
        AssertNoOutcome(1.5f);
    }
}
