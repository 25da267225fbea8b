/*
 * Plays a room where a magnifying glass, dragged with the pointer, hides the front of the
 * furniture beneath it and shows what is inside. The base class turns a target point into a drag
 * and gives the fixtures their access to the scene. The kitten is found either by holding the
 * glass over it for about a second or by letting go there, and the find then runs on to the pass.
 * Two further fixtures change a fresh instance of the template before play, one to block the pass
 * and one to add a second target.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Animation;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Levels;

/// <summary>The lens room played with the pointer; a fixture may hand in a changed copy of the template.</summary>
public abstract class Level2Base : PlaythroughBase
{
    protected Level2Base(Prefab template) : base(template) { }

    protected Level2 L => (Level2)Level;
    protected Transform Glass => L.findMirror!.transform;
    /// <summary>
    /// Drops the depth, because the mask check works on a point in the plane.
    /// </summary>
    protected static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>Grips the glass from a spot on the floor (the finger may press anywhere) and moves it onto a point.</summary>
    protected void MoveGlassTo(Vector3 world, bool release, int frames = 20)
    {
        var grip = Screen(new Vector3(0.5f, -3.2f, 0));
        // The drag is the offset from the glass to the target, not from the finger, so the glass
        // lands on the point although the grip is elsewhere. The offset is read from where the
        // glass is now, so repeated calls also work.
        var delta = Screen(world) - Screen(Glass.position);
        G.Drag(grip, grip + delta, frames, release);
    }

    protected string Label(string part) => Obj("boy").transform.Find("rig/" + part)!.gameObject.GetComponent<SpriteResolver>()!.GetLabel();
}

public class Level2Tests : Level2Base
{
    public Level2Tests() : base(Level2Template.Prefab) { }

    /// <summary>Grips the glass from the floor and lets go over the kitten.</summary>
    [WinningMove(typeof(Level2))]
    internal static void Win(LevelDriver p)
    {
        var glass = ((Level2)p.Level).findMirror!.transform;
        var grip = LevelDriver.Screen(new Vector3(0.5f, -3.2f, 0));
        p.G.Drag(grip, grip + p.Screen("kitten_area") - LevelDriver.Screen(glass.position), 20);
        // One more frame after the release lets the level act on it.
        p.G.Step();
    }

    [Fact]
    public void Resting_the_glass_on_the_kitten_finds_it_the_box_opens_and_the_boy_jumps_for_joy()
    {
        var kitten = Pos("kitten_area");
        var front = Obj("box_front").GetComponent<SpriteRenderer>()!;
        Assert.True(MaskVisibility.IsShownAt(front, XY(kitten)));
        // The finger stays down, so the find has to come from the glass resting on the kitten and
        // not from a release.
        MoveGlassTo(kitten, release: false);
        // Under the glass the box's front is gone and the kitten shows.
        Assert.False(MaskVisibility.IsShownAt(front, XY(kitten)));
        Assert.True(MaskVisibility.IsShownAt(Obj("kitten").GetComponent<SpriteRenderer>()!, XY(kitten)));
        // The hint is still transparent, which shows that uncovering the kitten does not yet count
        // as finding it.
        Assert.Equal(0f, L.tipSprite!.color.a);
        G.StepSeconds(1.1f);
        Assert.True(Level.IsDecided);
        G.StepSeconds(0.6f);
        Assert.False(front.gameObject.activeSelf);
        Assert.Equal(1f, L.tipSprite.color.a);
        Assert.False(L.findMirror!.gameObject.activeSelf);
        // The labels must match the sprite library letter for letter, including "happly".
        Assert.Equal(("happy", "happly"), (Label("eyes"), Label("face")));
        Assert.Equal(Level2Template.HappyState, L.boyAnimatorSet!.GetAnimator!.GetCurrentAnimatorStateInfo(0).name);
        // The finger has been down through the whole ending, and lifting it now must not disturb
        // the pass or cause a second one.
        G.Release();
        AssertWins();
    }

    [Fact]
    public void Letting_go_over_the_kitten_finds_it_at_once()
    {
        MoveGlassTo(Pos("kitten_area"), release: true);
        G.Step();
        Assert.True(Level.IsDecided);
        AssertWins();
    }

    [Theory]
    [InlineData("wardrobe_doors", "wardrobe_inside")]
    [InlineData("basket_front", "basket_inside")]
    public void The_glass_over_the_furniture_shows_what_is_inside_and_finds_nothing(string cover, string inside)
    {
        var at = Pos(cover);
        MoveGlassTo(at, release: false);
        Assert.False(MaskVisibility.IsShownAt(Obj(cover).GetComponent<SpriteRenderer>()!, XY(at)));
        Assert.True(MaskVisibility.IsShownAt(Obj(inside).GetComponent<SpriteRenderer>()!, XY(at)));
        // Two seconds is well over the 1.1 s that suffices on the kitten, and the release that
        // follows tries the other way of finding as well.
        G.StepSeconds(2);
        G.Release();
        AssertNoOutcome(1.5f);
        Assert.Equal(("sad", "sad"), (Label("eyes"), Label("face")));
        // The glass is still open for dragging, so a wrong guess costs the player nothing.
        Assert.True(L.findMirror!.isOpen);
    }

    [Fact]
    public void The_glass_stays_in_the_room_when_pulled_past_the_bottom_bar()
    {
        // Eight units down is far past the lower edge, so the glass must be held at the limit; the
        // check allows 0.001 for rounding.
        MoveGlassTo(Glass.position + new Vector3(0, -8, 0), release: true);
        Assert.True(Glass.position.Y >= PlayArea.World()!.Value.min.Y - 0.001f);
    }
}

/// <summary>The same room with nothing on the removal list: the find shows its hearts but the level never passes.</summary>
public class Level2EmptyRemovalTests : Level2Base
{
    /// <summary>
    /// The change is made on the instance just created, so the shared template keeps its removal
    /// list for the other tests.
    /// </summary>
    public Level2EmptyRemovalTests() : base(new Prefab("Level2", p =>
    {
        var root = Level2Template.Prefab.Instantiate(p);
        root.GetComponent<Level2>()!.removeSprites.Clear();
        return root;
    })) { }

    [Fact]
    public void Finding_the_kitten_pops_the_hint_but_never_passes_and_the_bar_stays_usable()
    {
        MoveGlassTo(Pos("kitten_area"), release: true);
        G.StepSeconds(1);
        Assert.Equal(1f, L.tipSprite!.color.a);
        AssertNoOutcome(8);
        Assert.False(Level.IsDecided);
        // With no pass coming, the restart button is the player's way out, so it must stay usable.
        Assert.True(((TopPlane)UIManager.Instance.topPlane!).restBtn!.interactable);
    }
}

/// <summary>Two targets under the glass at once (the kitten and a second spot on it): still one ending.</summary>
public class Level2TwoTargetsTests : Level2Base
{
    public Level2TwoTargetsTests() : base(new Prefab("Level2", p =>
    {
        var root = Level2Template.Prefab.Instantiate(p);
        var kitten = root.transform.Find("kitten_area")!;
        var second = new SceneObject("kitten_head", root.transform);
        // The second spot is centred 0.2 to the right and is 0.4 wide, so unscaled it reaches from
        // the kitten's centre to 0.4 beyond. One placement of the glass therefore covers both.
        second.transform.position = kitten.position + new Vector3(0.2f, 0, 0);
        second.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        // The glass looks for what is on its target list, so the new collider has to be added
        // there to count.
        root.GetComponent<Level2>()!.findMirror!.targets!.Add(second);
        return root;
    })) { }

    [Fact]
    public void Both_found_at_once_give_one_mark_and_one_pass()
    {
        MoveGlassTo(Pos("kitten_area"), release: true);
        AssertWins();
    }
}
