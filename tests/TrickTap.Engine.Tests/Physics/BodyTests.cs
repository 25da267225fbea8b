/*
 * Checks how rigid bodies behave once the physics simulation has run for a while, by building
 * small scenes, advancing time and reading back transforms and velocities. Tests add colliders
 * first, put a body on the same object or its parent with Body, then advance with Step or
 * StepSeconds from the shared scene set up by the base class. Expected heights follow from the
 * shapes' half sizes, and the ranges around them leave room for solver error. Positions and
 * velocities change only as steps run, so a reading belongs to the step before it.
 */
using System.Numerics;
using TrickTap.Engine.Physics;
using TrickTap.Engine.Tests.Core;

namespace TrickTap.Engine.Tests.Physics;

public class BodyTests : EngineTestBase
{
    /// <summary>
    /// The slab is 1 unit thick and centred on y, so an unrotated floor has its top at y + 0.5. It
    /// gets a collider but no Rigidbody2D, which is what keeps it static under the bodies that land
    /// on it.
    /// </summary>
    private SceneObject Floor(float y = -3f, float angle = 0, PhysicsMaterial2D? material = null, float width = 12f)
    {
        var floor = new SceneObject("floor", null, Scene);
        floor.transform.position = new Vector3(0, y, 0);
        floor.transform.eulerAngles = new Vector3(0, 0, angle);
        var box = floor.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, 1f);
        box.sharedMaterial = material;
        return floor;
    }

    /// <summary>
    /// The material goes on the body rather than on its colliders; null leaves it without one.
    /// </summary>
    private static Rigidbody2D Body(SceneObject o, PhysicsMaterial2D? material = null)
    {
        var rb = o.AddComponent<Rigidbody2D>();
        rb.sharedMaterial = material;
        return rb;
    }

    /// <summary>
    /// Counts 60 steps to the second, so 0.5 becomes 30 steps. Rounding comes before the cast
    /// because a cast alone would drop a whole step if the product fell just under an integer.
    /// </summary>
    private void StepSeconds(float s) => Step((int)MathF.Round(s * 60));

    [Fact]
    public void A_dynamic_box_falls_and_comes_to_rest_on_a_static_floor()
    {
        Floor(-3f);
        var box = new SceneObject("box", null, Scene);
        box.transform.position = new Vector3(0, 2, 0);
        box.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var rb = Body(box);

        Step(30);
        Assert.True(box.transform.position.Y < 1.5f, "it falls");
        StepSeconds(3);
        // The floor's top is at -2.5, the box's half height 0.5.
        Assert.InRange(box.transform.position.Y, -2.05f, -1.95f);
        // The height alone could be matched by a box still passing through the range, so its speed
        // must be near zero too.
        Assert.True(rb.velocity.Length() < 0.05f);
    }

    [Fact]
    public void Shapes_on_child_objects_make_one_body_that_moves_them_together()
    {
        Floor(-3f);
        var stroke = new SceneObject("stroke", null, Scene);
        stroke.transform.position = new Vector3(0, 1, 0);
        // Two rotated boxes under the body, like the segments of a drawn V.
        var left = new SceneObject("point1", stroke.transform);
        left.transform.localPosition = new Vector3(-0.5f, 0, 0);
        // Turning by +45 here and -45 on the other side brings the lower ends together near x = 0.
        // Each box reaches (0.7 + 0.05) * 0.707, about 0.53, below its centre.
        left.transform.localEulerAngles = new Vector3(0, 0, 45);
        left.AddComponent<BoxCollider2D>().size = new Vector2(0.1f, 1.4f);
        var right = new SceneObject("point2", stroke.transform);
        right.transform.localPosition = new Vector3(0.5f, 0, 0);
        right.transform.localEulerAngles = new Vector3(0, 0, -45);
        right.AddComponent<BoxCollider2D>().size = new Vector2(0.1f, 1.4f);
        var rb = Body(stroke);

        Step();
        Assert.Equal(2, rb.attachedColliderCount);
        // Measured in world space after the first step, as the reference for the rigidity check
        // once the stroke has landed.
        float gap = Vector3.Distance(right.transform.position, left.transform.position);
        StepSeconds(4);

        Assert.True(stroke.transform.position.Y < 0, "the whole stroke fell");
        Assert.Equal(gap, Vector3.Distance(right.transform.position, left.transform.position), 0.01f); // one rigid piece
        // Each segment rests on the floor instead of falling through or hovering.
        Assert.InRange(MathF.Min(left.GetComponent<BoxCollider2D>()!.bounds.min.Y, right.GetComponent<BoxCollider2D>()!.bounds.min.Y), -2.55f, -2.45f);
        // The collider sits on a child, yet it must report the body of the parent.
        Assert.Same(rb, left.GetComponent<BoxCollider2D>()!.attachedRigidbody);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Friction_decides_whether_a_box_slides_down_a_slope(float friction, bool slides)
    {
        var surface = new PhysicsMaterial2D { friction = friction };
        Floor(-2f, angle: 20, material: surface);
        var box = new SceneObject("box", null, Scene);
        // The slope's surface at x = 0 is at -2 + 0.5 / cos 20, about -1.47, and a box lying flat
        // on it has its centre near -1.15. It therefore starts about 0.05 above contact.
        box.transform.position = new Vector3(0, -1.1f, 0);
        box.transform.eulerAngles = new Vector3(0, 0, 20);
        box.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        // Box and floor share one material, so neither side brings in a different friction. A
        // slope of 20 degrees needs about tan 20 = 0.36 to hold a box, which lies between the two
        // cases.
        Body(box, surface);

        StepSeconds(0.5f);
        // Taken after half a second so that the small drop onto the slope is not counted as
        // sliding.
        float x0 = box.transform.position.X;
        StepSeconds(1f);
        float moved = MathF.Abs(box.transform.position.X - x0);
        if (slides) Assert.True(moved > 0.3f, $"moved {moved}");
        else Assert.True(moved < 0.02f, $"moved {moved}");
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.8f, true)]
    public void Bounciness_decides_whether_a_ball_bounces(float bounciness, bool bounces)
    {
        var surface = new PhysicsMaterial2D { bounciness = bounciness, friction = 0.4f };
        Floor(-3f, material: surface);
        var ball = new SceneObject("ball", null, Scene);
        ball.transform.position = new Vector3(0, 1, 0);
        ball.AddComponent<CircleCollider2D>().radius = 0.3f;
        var rb = Body(ball, surface);

        // Heights count only after the ball has been seen moving upward; otherwise its starting
        // height of 1 would pass for a bounce.
        float peakAfterImpact = float.MinValue;
        bool hit = false;
        for (int i = 0; i < 180; i++)
        {
            Step();
            if (!hit && rb.velocity.Y > 0.1f) hit = true;
            if (hit) peakAfterImpact = MathF.Max(peakAfterImpact, ball.transform.position.Y);
        }
        // The ball touches down with its centre at -2.5 + 0.3 = -2.2, a fall of 3.2. At bounciness
        // 0.8 an ideal rebound reaches 0.64 * 3.2, about 2.05 higher, near -0.15 and well over the
        // limit; at 0 it stays near -2.2.
        Assert.Equal(bounces, hit && peakAfterImpact > -1.5f);
    }

    [Fact]
    public void A_body_at_rest_goes_to_sleep()
    {
        Floor(-3f);
        var box = new SceneObject("box", null, Scene);
        // Starts 0.1 above its resting height of -2, so most of the three seconds is spent lying
        // still.
        box.transform.position = new Vector3(0, -1.9f, 0);
        box.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var rb = Body(box);
        StepSeconds(3);
        Assert.True(rb.IsSleeping());
    }

    [Fact]
    public void A_thin_fast_body_swept_continuously_lands_on_a_thin_body_instead_of_passing_through()
    {
        Floor(-3f);
        SceneObject Bar(string name, float y)
        {
            var o = new SceneObject(name, null, Scene);
            o.transform.position = new Vector3(0, y, 0);
            o.AddComponent<BoxCollider2D>().size = new Vector2(3f, 0.1f);
            // At 60 steps a second, a speed above 6 units a second carries a bar farther than its
            // own 0.1 thickness in one step, so checking only the end positions could miss the
            // contact.
            Body(o).collisionDetectionMode = Rigidbody2D.CollisionDetectionMode.Continuous;
            return o;
        }
        // Placed exactly at rest height, -2.5 + 0.05, and given half a second to settle before the
        // other bar is dropped.
        var below = Bar("below", -2.45f);
        StepSeconds(0.5f);
        var above = Bar("above", 25f);
        StepSeconds(3f);
        // Stacked bars have centres 0.1 apart; 0.08 allows a little overlap but fails if the upper
        // bar sinks in or ends up below.
        Assert.True(above.transform.position.Y > below.transform.position.Y + 0.08f,
            $"it passed through: {above.transform.position.Y} vs {below.transform.position.Y}");
    }

    [Theory]
    [InlineData(0f, false)]     // pushed through its middle: it slides without turning
    [InlineData(0.4f, true)]    // pushed above its middle: it turns as well
    public void A_force_at_a_point_moves_the_body_and_turns_it_when_off_its_middle(float above, bool turns)
    {
        var box = new SceneObject("box", null, Scene);
        box.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var rb = Body(box);
        // Without gravity, the applied force is all that can move the box.
        rb.gravityScale = 0;
        Step();
        // The force points along x, so only the height of the point gives it leverage: at 0.4 the
        // torque is -0.4 * 60 = -24, at 0 it is none. The -0.5 lies along the push and adds
        // nothing.
        rb.AddForceAtPosition(new Vector2(60, 0), new Vector2(-0.5f, above));
        Step();
        Assert.True(rb.velocity.X > 0.5f, $"it did not move: {rb.velocity}");
        // Compares the size of the spin because a push above the middle turns the box clockwise,
        // which is negative.
        Assert.Equal(turns, MathF.Abs(rb.angularVelocity) > 1f);
    }

    // A box set going down a slippery slope, with a part of its motion held still.
    [Theory]
    [InlineData(RigidbodyConstraints2D.None, true, true, true)]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, false, true, true)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, true, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, true, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, false, false, false)]
    public void A_frozen_axis_keeps_its_value_whatever_pushes_the_body(RigidbodyConstraints2D frozen, bool xMoves, bool yMoves, bool turns)
    {
        var ice = new PhysicsMaterial2D { friction = 0 };
        Floor(-2f, angle: 25, material: ice);
        var box = new SceneObject("box", null, Scene);
        box.transform.position = new Vector3(0, 0, 0);
        box.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        var rb = Body(box, ice);
        Step();
        rb.velocity = new Vector2(1.5f, 0.5f);
        rb.angularVelocity = 200;
        // Set after the velocities, so a frozen axis has to stop motion the body already has as
        // well as resist gravity and the slope.
        rb.constraints = frozen;
        // Read after the first step, so the free fall during that step does not count as movement
        // of a frozen axis.
        var start = box.transform.position;
        float angle = box.transform.eulerAngles.Z;

        StepSeconds(1.5f);
        var p = box.transform.position;
        Assert.Equal(xMoves, MathF.Abs(p.X - start.X) > 0.05f);
        Assert.Equal(yMoves, MathF.Abs(p.Y - start.Y) > 0.05f);
        Assert.Equal(turns, MathF.Abs(box.transform.eulerAngles.Z - angle) > 1f);
    }

    [Fact]
    public void A_body_frozen_in_the_air_holds_up_what_lands_on_it_and_falls_once_let_go()
    {
        var held = new SceneObject("held", null, Scene);
        held.transform.position = new Vector3(0, 0, 0);
        held.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.4f);
        var rb = Body(held);
        // There is no floor in this test: the constraints alone keep this body up, and nothing
        // catches it after release.
        rb.constraints = RigidbodyConstraints2D.FreezeAll;
        var load = new SceneObject("load", null, Scene);
        load.transform.position = new Vector3(0, 1.5f, 0);
        load.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        Body(load);

        StepSeconds(2);
        Assert.Equal(0f, held.transform.position.Y, 3);
        Assert.InRange(load.transform.position.Y, 0.4f, 0.5f); // on top: 0.2 + 0.25

        // The body has been held still for two seconds, and clearing the constraints must be
        // enough to set it falling, with no push from the test.
        rb.constraints = RigidbodyConstraints2D.None;
        StepSeconds(0.5f);
        Assert.True(held.transform.position.Y < -0.5f, "let go, it falls");
    }
}
