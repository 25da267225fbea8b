/*
 * Moves a see-through glass over a girl in armour and over two empty suits, and checks what shows
 * under it and when the level is decided. Win and MoveGlassTo press on the floor and shift the
 * glass by the finger's travel. Letting go over her face decides within a frame, while holding the
 * glass there takes about a second; the tests pass release accordingly, since a held glass must
 * still be let go afterwards.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA23Tests : PlaythroughBase
{
    public LevelA23Tests() : base(LevelA23Template.Prefab) { }

    private LevelA23 L => (LevelA23)Level;
    private Transform Glass => L.findMirror!.transform;

    /// <summary>Grips the glass from a spot on the floor and lets go with it over the girl's face.</summary>
    [WinningMove(typeof(LevelA23))]
    internal static void Win(LevelDriver p)
    {
        var glass = ((LevelA23)p.Level).findMirror!.transform;
        var grip = LevelDriver.Screen(new Vector3(0, -4f, 0));
        // The drag's length is the screen offset from the glass to the face, so the glass lands on
        // the face although the finger starts and ends elsewhere.
        p.G.Drag(grip, grip + LevelDriver.Screen(p.Pos("girl_face")) - LevelDriver.Screen(glass.position), 20);
        p.G.Step();
    }

    private void MoveGlassTo(Vector3 world, bool release)
    {
        var grip = Screen(new Vector3(0, -4f, 0));
        G.Drag(grip, grip + Screen(world) - Screen(Glass.position), 20, release);
    }

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void Resting_the_glass_on_the_girl_shows_her_and_then_only_her_armour_fades_away()
    {
        var face = Pos("girl_face");
        var helmet = Obj("armour_helmet").GetComponent<SpriteRenderer>()!;
        Assert.True(MaskVisibility.IsShownAt(helmet, XY(face)));
        MoveGlassTo(face, release: false);
        Assert.False(MaskVisibility.IsShownAt(helmet, XY(face)));
        Assert.True(MaskVisibility.IsShownAt(Obj("girl").transform.FindDeep("head")!.GetComponent<SpriteRenderer>()!, XY(face)));
        // The glass must still be open after 0.8 s of holding and closed at 1.2 s, which brackets
        // the moment of the find.
        G.StepSeconds(0.8f);
        Assert.True(L.findMirror!.isOpen);
        G.StepSeconds(0.4f);
        Assert.False(L.findMirror.isOpen);
        G.StepSeconds(0.6f);
        // Assert.All passes on an empty list, so the count is what proves that there were three
        // renderers to fade.
        Assert.Equal(3, L.spriteRenderers.Count);
        Assert.All(L.spriteRenderers, r => Assert.Equal(0f, r.color.a));
        // The empty suits stay on their pedestals.
        Assert.Equal(1f, Obj("suit1_helmet").GetComponent<SpriteRenderer>()!.color.a);
        G.Release();
        AssertWins();
    }

    [Fact]
    public void The_mark_comes_two_seconds_after_the_find_without_waiting_for_the_fade()
    {
        MoveGlassTo(Pos("girl_face"), release: true);
        G.Step();
        Assert.True(Level.IsDecided);
        // Just short of the two seconds, so the mark must still be missing here.
        G.StepSeconds(1.8f);
        Assert.False(RightMarkShown);
        AssertWins();
    }

    [Theory]
    [InlineData("suit1")]
    [InlineData("suit2")]
    public void The_glass_over_an_empty_suit_shows_its_stand_and_finds_nobody(string suit)
    {
        var head = Pos(suit) + new Vector3(0, 0.95f, 0);
        MoveGlassTo(head, release: false);
        Assert.False(MaskVisibility.IsShownAt(Obj($"{suit}_helmet").GetComponent<SpriteRenderer>()!, XY(head)));
        Assert.True(MaskVisibility.IsShownAt(Obj($"{suit}_hollow").GetComponent<SpriteRenderer>()!, XY(head)));
        // Well past the 1.2 s by which a hold over the girl has closed the glass, so a find would
        // have happened by now.
        G.StepSeconds(2);
        G.Release();
        AssertNoOutcome(2.5f);
        Assert.True(L.findMirror!.isOpen);
    }
}
