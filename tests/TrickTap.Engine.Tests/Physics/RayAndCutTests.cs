using TrickTap.Engine.Physics;
using System.Numerics;
using TrickTap.Engine.Tests.Core;

namespace TrickTap.Engine.Tests.Physics;

public class RayAndCutTests : EngineTestBase
{
    private Collider2D Disc(string name, Vector2 at, float r, bool trigger = false)
    {
        var go = new SceneObject(name, null, Scene);
        go.transform.position = new Vector3(at, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = r;
        c.isTrigger = trigger;
        return c;
    }

    private Collider2D Square(string name, Vector2 at, float size)
    {
        var go = new SceneObject(name, null, Scene);
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        return go.GetComponent<BoxCollider2D>()!;
    }

    [Theory]
    [InlineData("disc", true)]
    [InlineData("square", true)]
    [InlineData("disc", false)]   // off: only the far shape ahead is met
    public void A_ray_that_begins_inside_a_shape_reports_it_at_its_origin(string kind, bool startInside)
    {
        var near = kind == "disc" ? Disc("near", Vector2.Zero, 1) : Square("near", Vector2.Zero, 2);
        var far = Disc("far", new Vector2(0, -3), 1);
        Physics2D.queriesStartInColliders = startInside;
        var hit = Physics2D.Raycast(new Vector2(0f, 0.3f), -Vector2.UnitY);
        Assert.Same(startInside ? near : far, hit.collider);
        Assert.Equal(startInside ? 0f : 2.3f, hit.distance, 2);
        if (startInside)
        {
            Assert.Equal(new Vector2(0f, 0.3f), hit.point);
            Assert.Equal(Vector2.UnitY, hit.normal);
        }
    }

    [Fact]
    public void RaycastAll_lists_each_shape_once_nearest_first_and_triggers_only_when_asked()
    {
        var c = Disc("c", new Vector2(0, -6), 0.5f);
        var a = Disc("a", new Vector2(0, -2), 0.5f);
        var t = Disc("t", new Vector2(0, -4), 0.5f, trigger: true);
        var off = Disc("off", new Vector2(3, -4), 0.5f);
        var hits = Physics2D.RaycastAll(Vector2.Zero, -Vector2.UnitY);
        Assert.Equal(new[] { a, c }, hits.Select(h => h.collider));
        Assert.Equal(1.5f, hits[0].distance, 2);
        Assert.Equal(new[] { a, t, c }, Physics2D.RaycastAll(Vector2.Zero, -Vector2.UnitY, hitTriggers: true).Select(h => h.collider));
        // A filter leaves shapes out, so the ray finds what lies behind them.
        Assert.Same(c, Physics2D.Raycast(Vector2.Zero, -Vector2.UnitY, accept: s => s != a).collider);
        // Short rays stop short; a far reach with a tiny target still lands on its outline.
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitY, 1f));
        Assert.Equal(5.5f, Physics2D.Raycast(new Vector2(0, -4), -Vector2.UnitY, 1e6f, accept: s => s == c).point.Y * -1, 2);
        _ = off;
    }

    [Fact]
    public void A_shape_answers_rays_on_its_own_and_a_disabled_one_never()
    {
        var a = Disc("a", new Vector2(0, -2), 0.5f);
        var b = Disc("b", new Vector2(0, -4), 0.5f);
        var hit = b.Raycast(Vector2.Zero, -Vector2.UnitY);
        Assert.Same(b, hit.collider);
        Assert.Equal(3.5f, hit.distance, 2);
        a.enabled = false;
        Assert.False(a.Raycast(Vector2.Zero, -Vector2.UnitY));
        Assert.Same(b, Physics2D.Raycast(Vector2.Zero, -Vector2.UnitY).collider);
        a.gameObject.SetActive(false);
        b.gameObject.SetActive(false);
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitY));
    }

    // A disc of radius 1 at (0, 1); strokes in world units.
    // The same disc; only a stroke that goes in and out again cuts across it.
    [Theory]
    [InlineData(-2f, 1f, 2f, 1f, true)]             // right across
    [InlineData(2f, 1.5f, -2f, 1.5f, true)]         // across the other way, off-centre
    [InlineData(-2f, 2.2f, 2f, 2.2f, false)]        // passes above
    [InlineData(0f, 3f, 0f, 2.3f, false)]           // above it, aimed at its middle, never reaching it
    [InlineData(0f, 1f, 0f, -1f, false)]            // from the middle out over the rim: half a cut
    [InlineData(0f, 3f, 0f, 1.2f, false)]           // in from outside, ending on it
    [InlineData(-0.5f, 1.5f, 0.5f, 1.5f, false)]    // wholly inside
    public void A_stroke_cuts_across_a_shape_only_when_it_enters_and_leaves_it(float x0, float y0, float x1, float y1, bool across)
    {
        var disc = Disc("disc", new Vector2(0, 1), 1);
        var cut = new CutLine(new Vector2(x0, y0), new Vector2(x1, y1)).Across(disc);
        Assert.Equal(across, cut.Hit);
        if (across) Assert.Equal(2 * MathF.Sqrt(1 - (y0 - 1) * (y0 - 1)), cut.Length, 2);
    }

    [Theory]
    [InlineData(-2f, 1f, 2f, 1f, true, 2f)]        // straight through the middle
    [InlineData(-0.5f, 1.5f, 0.5f, 1.5f, true, 1.732f)] // short stroke inside, off-centre by 0.5: the whole chord
    [InlineData(2f, 1.5f, 1.5f, 1.5f, true, 1.732f)]   // aimed back across from outside
    [InlineData(-2f, 2.2f, 2f, 2.2f, false, 0f)]    // passes above
    [InlineData(0f, 0f, 0f, 0f, false, 0f)]         // no stroke at all
    public void A_cut_line_crosses_a_shape_along_its_whole_chord(float x0, float y0, float x1, float y1, bool hit, float chord)
    {
        var disc = Disc("disc", new Vector2(0, 1), 1);
        var cut = new CutLine(new Vector2(x0, y0), new Vector2(x1, y1)).Through(disc);
        Assert.Equal(hit, cut.Hit);
        Assert.Equal(chord, cut.Length, 2);
        if (!hit) return;
        Assert.Equal(y0, cut.Middle.Y, 2);
        // The entry is on the side the stroke comes from.
        Assert.True((cut.Exit.X - cut.Entry.X) * (x1 - x0) > 0);
    }

    [Theory]
    [InlineData(0f, -1f, 1f, 0f, 1.5708f)]      // downward cut, the point off to the side
    [InlineData(1f, 0f, 2f, 0f, 0f)]            // the point ahead on the line
    [InlineData(-1f, 0f, 1f, 1f, 2.3562f)]      // the point behind, at 135 degrees
    public void A_cut_line_measures_the_angle_to_a_point_in_radians(float dx, float dy, float px, float py, float radians)
    {
        Assert.Equal(radians, new CutLine(Vector2.Zero, new Vector2(dx, dy)).AngleTo(new Vector2(px, py)), 3);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]     // pointing left: a quarter turn counter-clockwise from up
    [InlineData(1f, 0f, -90f)]
    [InlineData(0f, -1f, 180f)]
    public void A_cut_line_says_how_far_up_turns_onto_it(float dx, float dy, float degrees)
    {
        float turn = new CutLine(Vector2.One, Vector2.One + new Vector2(dx, dy)).TurnFrom(Vector2.UnitY);
        Assert.Equal(degrees, degrees == 180 ? MathF.Abs(turn) : turn, 2); // a half turn may go either way
    }

    [Fact]
    public void A_cut_line_finds_the_nearest_point_and_the_side_of_a_point()
    {
        var line = new CutLine(new Vector2(0, 2), new Vector2(0, 1)); // downward along x = 0
        Assert.Equal(new Vector2(0, -3), line.Foot(new Vector2(0.4f, -3)));
        Assert.Equal(0.4f, line.DistanceTo(new Vector2(0.4f, -3)), 4);
        Assert.True(line.Side(new Vector2(0.4f, 0)) > 0);  // looking down, +x is on the left
        Assert.True(line.Side(new Vector2(-0.4f, 0)) < 0);
        Assert.Equal(new Vector2(0, 2), new CutLine(new Vector2(0, 2), new Vector2(0, 2)).Foot(Vector2.Zero));
    }
}
