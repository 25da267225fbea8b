/*
 * Checks how input and overlaps reach a Behaviour, and how shapes answer point and ray queries.
 * Box builds an object with a collider, a sorting position and an Ear, whose log keeps the
 * callbacks in the order they came. Pointer events are queued at screen positions and take effect
 * in the next Step, as do trigger messages. The queries at the end are made directly, without a
 * step after the shape has moved.
 */
using TrickTap.Engine.Physics;
using TrickTap.Engine.Rendering;
using System.Numerics;
using TrickTap.Engine.Tests.Core;

namespace TrickTap.Engine.Tests.Physics;

public class PointerAndTriggerTests : EngineTestBase
{
    /// <summary>
    /// Trigger entries begin with t and pointer entries do not, so a test can filter the log by
    /// first letter and ignore the other kind.
    /// </summary>
    private sealed class Ear : Behaviour
    {
        public readonly List<string> Log = new();
        protected internal override void OnPointerDown() => Log.Add("down");
        protected internal override void OnPointerHeld() => Log.Add("held");
        protected internal override void OnPointerClick() => Log.Add("click");
        protected internal override void OnPointerUp() => Log.Add("up");
        protected internal override void OnPointerEnter() => Log.Add("enter");
        protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Add("tenter:" + other.name);
        protected internal override void OnTriggerStay2D(Collider2D other) => Log.Add("tstay:" + other.name);
        protected internal override void OnTriggerExit2D(Collider2D other) => Log.Add("texit:" + other.name);
    }

    /// <summary>
    /// Draws nothing; it is there to carry the sorting layer and order that decide which shape gets
    /// a press.
    /// </summary>
    private sealed class Dummy : Renderer
    {
        public override void Draw(IDrawContext ctx, in Matrix3x2 worldToScreen) { }
    }

    /// <summary>
    /// Returns the Ear, through which a test reaches both the log and the object's transform and
    /// other components. The size is the full side, so 1 covers half a unit each way.
    /// </summary>
    private Ear Box(string name, Vector3 at, float size = 1, string layer = "Default", int order = 0, bool trigger = false)
    {
        var go = new SceneObject(name, null, Scene);
        go.transform.position = at;
        var col = go.AddComponent<BoxCollider2D>();
        col.size = new Vector2(size, size);
        col.isTrigger = trigger;
        var r = go.AddComponent<Dummy>();
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return go.AddComponent<Ear>();
    }

    [Fact]
    public void A_tap_gives_down_held_click_then_up()
    {
        var e = Box("a", Vector3.Zero);
        var p = ScreenOf(Vector3.Zero);
        Queue(PointerAction.Down, p);
        // The frame of the press logs down and enter, and the two frames after it log one held
        // each.
        Step(3);
        Queue(PointerAction.Up, p);
        Step();
        Assert.Equal(new[] { "down", "enter", "held", "held", "click", "up" }, e.Log);
    }

    [Fact]
    public void A_press_released_elsewhere_gives_no_click_and_a_same_frame_click_is_seen()
    {
        var e = Box("a", Vector3.Zero);
        Queue(PointerAction.Down, ScreenOf(Vector3.Zero));
        Step();
        // The box ends at 0.5, so (3, 3) is well outside. The pressed shape still hears the
        // release, but as up without click.
        Queue(PointerAction.Up, ScreenOf(new Vector3(3, 3, 0)));
        Step();
        Assert.DoesNotContain("click", e.Log);
        Assert.Contains("up", e.Log);
        e.Log.Clear();
        Queue(PointerAction.Down, ScreenOf(Vector3.Zero));
        Queue(PointerAction.Up, ScreenOf(Vector3.Zero));
        Step();
        // Here enter comes last: the queued press and release are handled before the pointer's
        // arrival over the shape is reported.
        Assert.Equal(new[] { "down", "click", "up", "enter" }, e.Log);
    }

    [Theory]
    [InlineData("Default", 0, "tools", 0, "b")]
    [InlineData("tools", 0, "Default", 5, "a")]
    [InlineData("Default", 3, "Default", 2, "a")]
    [InlineData("Bg", 9, "Default", -1, "b")]
    public void The_topmost_shape_by_layer_then_order_wins_the_press(string la, int oa, string lb, int ob, string winner)
    {
        // Both boxes share place and size, leaving only the sorting to decide. The layer counts
        // first, so tools with order 0 beats Default with order 5; the order matters within one
        // layer, as 3 beats 2.
        var a = Box("a", Vector3.Zero, 2, la, oa);
        var b = Box("b", Vector3.Zero, 2, lb, ob);
        Queue(PointerAction.Down, ScreenOf(Vector3.Zero));
        Step();
        Assert.Equal(winner == "a", a.Log.Contains("down"));
        Assert.Equal(winner == "b", b.Log.Contains("down"));
    }

    [Fact]
    public void A_dragged_shape_passing_a_resting_trigger_reports_enter_stay_exit()
    {
        var target = Box("target", Vector3.Zero, 1, trigger: true);
        var moving = Box("piece", new Vector3(-3, 0, 0), 0.5f);
        // A first step with the shapes apart, so the later enter comes from the move.
        Step();
        moving.transform.position = new Vector3(-0.2f, 0, 0);
        // The piece now spans -0.45 to 0.05, inside the target's -0.5 to 0.5. The first step
        // reports enter and the second stay.
        Step(2);
        moving.transform.position = new Vector3(3, 0, 0);
        Step();
        Assert.Equal(new[] { "tenter:piece", "tstay:piece", "texit:piece" }, target.Log.Where(s => s.StartsWith('t')));
        // Only the target is a trigger, yet both objects get the messages, each naming the other's
        // collider.
        Assert.Equal(new[] { "tenter:target", "tstay:target", "texit:target" }, moving.Log.Where(s => s.StartsWith('t')));
    }

    [Fact]
    public void Disabling_a_shape_ends_its_trigger_contact_and_time_scale_zero_holds_contacts()
    {
        var target = Box("target", Vector3.Zero, 1, trigger: true);
        var piece = Box("piece", Vector3.Zero, 0.5f);
        Step();
        Time.timeScale = 0;
        Step(3);
        // The shapes still overlap, but three frames at time scale zero add neither a stay nor an
        // exit.
        Assert.Equal(new[] { "tenter:piece" }, target.Log.Where(s => s.StartsWith('t')));
        Time.timeScale = 1;
        piece.GetComponent<BoxCollider2D>()!.enabled = false;
        Step();
        // The piece has not moved, so only the disabled collider can have ended the contact.
        Assert.Equal("texit:piece", target.Log.Last());
    }

    [Fact]
    public void Point_queries_respect_rotation_scale_and_concave_outlines()
    {
        var go = new SceneObject("L", null, Scene);
        var poly = go.AddComponent<PolygonCollider2D>();
        // An L shape: the notch at the upper right is outside.
        poly.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        Assert.True(poly.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.False(poly.OverlapPoint(new Vector2(1.5f, 1.5f)));
        go.transform.localScale = new Vector3(2, 2, 1);
        // Undoing the scale gives (1.75, 0.5), inside the foot of the L; unscaled, the point would
        // lie beyond its right edge at 2.
        Assert.True(poly.OverlapPoint(new Vector2(3.5f, 1f)));
        go.transform.localEulerAngles = new Vector3(0, 0, 90);
        // A quarter turn takes (x, y) to (-y, x), so the point (3.5, 1) from before is now at (-1,
        // 3.5).
        Assert.True(poly.OverlapPoint(new Vector2(-1f, 3.5f)));
        Assert.False(poly.OverlapPoint(new Vector2(3.5f, 1f)));
    }

    [Fact]
    public void Rays_and_bounds_follow_shapes_that_were_moved_by_their_transform()
    {
        var wall = Box("wall", new Vector3(-5, 0, 0));
        var col = wall.GetComponent<BoxCollider2D>()!;
        Step();
        // No step follows, so the ray and the bounds must pick up the new transform by themselves.
        // The near face is then at 3 - 0.5 = 2.5.
        wall.transform.position = new Vector3(3, 0, 0);
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10);
        Assert.Same(col, hit.collider);
        Assert.InRange(hit.point.X, 2.48f, 2.52f); // polygons carry a thin skin
        Assert.InRange(col.bounds.min.X, 2.48f, 2.52f);
        // A shape left behind at -5 would be met here at a distance of 4.5.
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX, 10));
    }
}
