/*
 * Drives two drawing components in a headless game with simulated presses, moves and releases, and
 * checks what a stroke records, how it is judged and what stays on screen. The constructor puts
 * the game into its Start state, then each test builds a subject with Drawing, whose strokes are
 * judged against checkpoints, or with PhysicsDrawing, whose strokes turn into falling bodies.
 * Stroke or direct pointer calls feed it one position a frame. Results are read from the
 * component's own fields and from listeners, which have to be attached before the finger lifts
 * because the events fire on release.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

public class DrawingTests : IDisposable
{
    /// <summary>
    /// No level prefabs are supplied, so a test works only with objects it builds itself. xUnit
    /// makes a new instance of the class for each test case, which gives each case its own game.
    /// </summary>
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });

    /// <summary>
    /// The state has to be Start before any stroke: a release in the paused state is not judged, as
    /// a test further down shows.
    /// </summary>
    public DrawingTests()
    {
        _g.ClearScreens();
        GameState.GameStart();
    }

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Tests reason in world units on the plane z = 0, while the pointer calls take screen
    /// positions, so points pass through here first.
    /// </summary>
    private static Vector2 S(float x, float y) => HeadlessGame.WorldToScreen(new Vector3(x, y, 0));

    /// <summary>A drawing with checkpoints at the given world points.</summary>
    private DrawLine Drawing(float radius, params (float x, float y)[] checkpoints)
    {
        var root = new SceneObject("drawLine", null, _g.Scene);
        var d = root.AddComponent<DrawLine>();
        // The children of this object are the checkpoints. Called without points, the method
        // leaves the area present but empty.
        var area = new SceneObject("area", root.transform);
        foreach (var (x, y) in checkpoints) new SceneObject("pos", area.transform).transform.position = new Vector3(x, y, 0);
        d.area = area.transform;
        d.areaRadius = radius;
        d.isOpen = true;
        // The fields are set after AddComponent, so a frame passes here before the caller sends
        // any input to the configured component.
        _g.Step();
        return d;
    }

    /// <summary>Press at the first point, move through the others a frame each, release at the last.</summary>
    private void Stroke(params (float x, float y)[] pts)
    {
        // Each point gets a frame of its own, because points are recorded per frame. A stroke of
        // three points takes four steps: press, two moves, release. At least one point is needed,
        // or the first index throws.
        _g.Press(S(pts[0].x, pts[0].y));
        _g.Step();
        for (int i = 1; i < pts.Length; i++) { _g.Move(S(pts[i].x, pts[i].y)); _g.Step(); }
        // The release carries no position, so the stroke ends where the last move left the finger.
        _g.Release();
        _g.Step();
    }

    /// <summary>
    /// This is a running total, so tests read it before and after the release and compare the two.
    /// </summary>
    private int Pulses => Haptics.Given.Count(p => p.Kind == HapticKind.LightImpact);

    /// <summary>
    /// Moves of 0.5 are longer than the thinning interval, so each one must add a point. The press
    /// supplies the first, which makes i + 1 points after move i: six after the fifth, the last at
    /// x = 0.5.
    /// </summary>
    [Fact]
    public void The_line_grows_a_point_a_frame_under_the_finger_in_front_of_the_art()
    {
        var d = Drawing(0.3f, (3, 3));
        _g.Press(S(-2, 0));
        _g.Step();
        var line = d.currentLineRenderer!;
        Assert.Equal("Line", line.name);
        Assert.Same(d.transform, line.transform.parent);
        // The line object sits at z = -0.1 and uses local space, so the points themselves keep z =
        // 0 while the whole line is drawn nearer.
        Assert.Equal(new Vector3(0, 0, -0.1f), line.transform.position);
        Assert.Equal(("tools", 2, 0.1f, 0.1f, false), (line.sortingLayerName, line.sortingOrder, line.startWidth, line.endWidth, line.useWorldSpace));
        Assert.Equal(1, line.positionCount);
        for (int i = 1; i <= 5; i++)
        {
            _g.Move(S(-2 + 0.5f * i, 0));
            _g.Step();
            Assert.Equal(i + 1, line.positionCount);
            Assert.Equal(new Vector3(-2 + 0.5f * i, 0, 0), line.GetPosition(i));
        }
    }

    /// <summary>
    /// The distance is measured from the last recorded point, not from the finger's last position.
    /// With 0, 0.15, 0.3 the middle point is dropped, and 0.3 is then 0.3 away from 0 and is kept,
    /// giving 2. Measured from step to step, neither move would pass the interval of 0.2.
    /// </summary>
    [Theory]
    // A short move adds nothing; exactly the interval adds nothing; beyond it adds a point.
    [InlineData(new[] { 0f, 0.1f }, 1)]
    [InlineData(new[] { 0f, 0.2f }, 1)]
    [InlineData(new[] { 0f, 0.25f }, 2)]
    [InlineData(new[] { 0f, 0.15f, 0.3f }, 2)]
    // Back onto the first point: it is never recorded twice.
    [InlineData(new[] { 0f, 0.5f, 0f }, 2)]
    [InlineData(new[] { 0f, 0.5f, 1f, 0.5f }, 3)]
    public void Points_are_thinned_to_the_interval_and_never_repeated(float[] xs, int recorded)
    {
        var d = Drawing(0.3f, (3, 3));
        _g.Press(S(xs[0], 0));
        _g.Step();
        foreach (var x in xs.Skip(1)) { _g.Move(S(x, 0)); _g.Step(); }
        // The count is read with the finger still down, because a release judges the stroke and a
        // wrong one empties listPoint.
        Assert.Equal(recorded, d.listPoint.Count);
    }

    /// <summary>
    /// With radius 0.6 and checkpoints at x = -0.4 and 0.4, a tap at 0 is 0.4 from both and passes.
    /// A tap at 1.5 is 1.1 from the nearer one and fails.
    /// </summary>
    [Theory]
    // A tap is judged like any stroke: right only if its one point is near every checkpoint.
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 1.5f, 0f)]
    public void A_tap_is_one_point_judged_like_a_stroke(bool right, float x, float y)
    {
        var d = Drawing(0.6f, (-0.4f, 0), (0.4f, 0));
        int rights = 0;
        d.drawRight.AddListener(() => rights++);
        _g.Tap(S(x, y));
        Assert.Equal(right ? 1 : 0, rights);
    }

    [Fact]
    public void Checkpoints_may_be_passed_in_any_order_and_the_stroke_stays_until_the_level_clears_it()
    {
        var d = Drawing(0.3f, (-2, 0), (0, 2), (2, 0));
        int rights = 0;
        d.drawRight.AddListener(() => rights++);
        // The stroke begins at the checkpoint listed last and runs on past the first one to (-2,
        // -2), so neither the listed order nor the place where the finger lifts decides the
        // result.
        Stroke((2, 0), (1, 1), (0, 2), (-1, 1), (-2, 0), (-2, -2));
        Assert.Equal(1, rights);
        Assert.False(d.isOpen);
        Assert.True(d.currentLine!.IsAlive);

        // Closed after a pass: presses draw nothing until the level opens it again.
        Stroke((0, -3), (1, -3), (2, -3));
        Assert.Equal(1, rights);
        // The first stroke goes no lower than y = -2 and the second lies at y = -3, so any point
        // below -2.5 could only come from the stroke that should be ignored.
        Assert.DoesNotContain(d.listPoint, p => p.Y < -2.5f);

        d.ClearLine();
        // The renderers are looked up a frame after ClearLine, not in the same one.
        _g.Step();
        Assert.Empty(d.listPoint);
        Assert.Empty(d.GetComponentsInChildren<LineRenderer>());
    }

    [Fact]
    public void A_stroke_that_misses_a_checkpoint_is_wiped_with_one_light_pulse_and_the_next_may_pass()
    {
        var d = Drawing(0.3f, (-2, 0), (2, 0));
        int rights = 0;
        d.drawRight.AddListener(() => rights++);
        _g.Press(S(-2, 0));
        _g.Step();
        _g.Move(S(-1, 0));
        _g.Step();
        _g.Move(S(0, 0));
        _g.Step();
        // The reference is kept here so that the fading line can still be examined after the
        // component has finished with the stroke.
        var wrongLine = d.currentLineRenderer!;
        int before = Pulses;
        _g.Release();
        _g.Step();
        Assert.Equal(before + 1, Pulses);
        Assert.Equal(0, rights);
        // The points go at once, although the line itself takes WipeSeconds to fade. A new stroke
        // therefore cannot inherit them.
        Assert.Empty(d.listPoint);
        // Unlike a pass, a miss leaves the drawing open, which is what lets the second stroke
        // below be judged.
        Assert.True(d.isOpen);
        // It fades out of sight and is gone.
        _g.StepSeconds(DrawLine.WipeSeconds + 0.1f);
        Assert.False(wrongLine.IsAlive);

        Stroke((-2, 0), (-1, 0), (0, 0), (1, 0), (2, 0));
        Assert.Equal(1, rights);
    }

    // A 2 x 4 outline with checkpoints at its corners and the middles of its sides, and its middle kept out.
    private static readonly (float, float)[] Around =
        { (-1, 2), (0, 2), (1, 2), (1, 1), (1, 0), (1, -1), (1, -2), (0, -2), (-1, -2), (-1, -1), (-1, 0), (-1, 1), (-1, 2) };

    [Theory]
    [InlineData("clockwise from a corner", true)]
    [InlineData("the other way from the bottom, not quite closed", true)]
    [InlineData("wobbling a little inside and out", true)]
    [InlineData("then a stroke straight across the middle", false)]
    [InlineData("a scribble from checkpoint to checkpoint", false)]
    public void An_outline_passes_however_it_is_traced_but_a_stroke_through_its_middle_does_not(string how, bool passes)
    {
        var d = Drawing(0.3f, (-1, 2), (0, 2), (1, 2), (1, 0), (1, -2), (0, -2), (-1, -2), (-1, 0));
        var keep = new SceneObject("keepOut", d.transform).transform;
        // Three circles of radius 0.5 stacked at y = -1, 0 and 1 form a band down the middle. The
        // sides of the outline run at x = -1 and 1, a full unit from the centres, and even the
        // wobbling trace comes in only to 0.8.
        foreach (var y in new[] { -1f, 0f, 1f }) new SceneObject("in", keep).transform.position = new Vector3(0, y, 0);
        d.keepOut = keep;
        d.keepOutRadius = 0.5f;
        int rights = 0;
        d.drawRight.AddListener(() => rights++);
        // The reversed trace stops at (-1, -1.8), 0.2 short of the corner and inside the 0.3
        // radius, so it passes. The stroke across goes from (-1, 2) to (0.9, -1.9): both ends are
        // over 1.2 from any centre, yet it crosses x = 0 near y = -0.05. The scribble touches all
        // eight checkpoints, but its first leg runs through the origin.
        var stroke = how switch
        {
            "clockwise from a corner" => Around,
            "the other way from the bottom, not quite closed" => new (float, float)[] { (0, -2), (1, -2), (1, -1), (1, 0), (1, 1), (1, 2), (0, 2), (-1, 2), (-1, 1), (-1, 0), (-1, -1), (-1, -1.8f) },
            "wobbling a little inside and out" => Around.Select((p, i) => (p.Item1 * (i % 2 == 0 ? 1.15f : 0.8f), p.Item2 * (i % 2 == 0 ? 0.93f : 1.06f))).ToArray(),
            // One long move: no point of the line lies near the middle, but the line crosses it.
            "then a stroke straight across the middle" => Around.Concat(new (float, float)[] { (0.9f, -1.9f) }).ToArray(),
            _ => new (float, float)[] { (-1, 2), (1, -2), (1, 2), (-1, -2), (0, 2), (0, -2), (-1, 0), (1, 0) },
        };
        Stroke(stroke);
        Assert.Equal(passes ? 1 : 0, rights);
    }

    /// <summary>
    /// An empty list of checkpoints must not count as all of them passed. The radius of 4 would
    /// cover the whole stroke, so distance cannot be the reason for the failure, and a null area
    /// gives the same result without throwing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_checkpoints_every_stroke_is_wrong(bool areaMissing)
    {
        var d = Drawing(4f);
        if (areaMissing) d.area = null;
        int rights = 0;
        d.drawRight.AddListener(() => rights++);
        Stroke((0, 0), (1, 0));
        Assert.Equal(0, rights);
        Assert.Empty(d.listPoint);
    }

    [Fact]
    public void A_stroke_whose_release_comes_outside_Start_is_not_judged_and_does_not_linger()
    {
        var d = Drawing(0.3f, (0, 0));
        int rights = 0;
        d.drawRight.AddListener(() => rights++);
        // The press lands right on the only checkpoint, so this stroke would pass if its release
        // were judged.
        _g.Press(S(0, 0));
        _g.Step();
        _g.Move(S(1, 0));
        _g.Step();
        GameState.GamePause();
        _g.Move(S(2, 0));
        _g.Step();
        int before = Pulses;
        _g.Release();
        _g.Step();
        Assert.Equal(0, rights);
        Assert.Equal(before, Pulses);
        Assert.Equal(2, d.listPoint.Count);   // nothing was added while paused

        // Back in play, the next stroke starts clean: the old one neither stays on screen nor counts.
        GameState.GameStart();
        // Both points are far from the checkpoint at the origin. If the paused stroke's point at
        // (0, 0) were still in the list, this stroke would count as right.
        Stroke((3, 3), (3.5f, 3));
        Assert.Equal(0, rights);
        _g.StepSeconds(1);
        Assert.Empty(d.GetComponentsInChildren<LineRenderer>());
    }

    [Fact]
    public void A_finger_already_down_when_drawing_opens_draws_nothing_and_is_not_judged()
    {
        var d = Drawing(0.3f, (0, 0));
        d.isOpen = false;
        // The finger goes down on the checkpoint while the drawing is closed. Opening it later
        // must not adopt that press: a stroke begins only with a press made while it is open.
        _g.Press(S(0, 0));
        _g.Step();
        d.isOpen = true;
        _g.Move(S(1, 0));
        _g.Step();
        int before = Pulses;
        _g.Release();
        _g.Step();
        Assert.Empty(d.listPoint);
        Assert.Null(d.currentLine);
        // A wrong stroke would give a pulse, so an unchanged count shows that the release was not
        // judged at all.
        Assert.Equal(before, Pulses);
    }

    [Fact]
    public void A_press_on_an_interface_button_does_not_start_a_stroke()
    {
        var d = Drawing(0.3f, (0, 0));
        var canvas = new SceneObject("ui", null, _g.Scene).AddComponent<Canvas>();
        var b = new SceneObject("button", canvas.transform);
        var r = b.AddComponent<UIRect>();
        r.sizeDelta = new Vector2(200, 200);
        b.AddComponent<Image>();
        b.AddComponent<Button>();
        _g.Step();
        // The tap hits the checkpoint as well as the button, so without the button it would be a
        // right stroke.
        _g.Tap(S(0, 0));
        Assert.Null(d.currentLine);
        // A right stroke closes the drawing, so its being open still means that none was counted.
        Assert.True(d.isOpen);
    }

    // ---- strokes that fall ----

    private DrawPhysicsLine PhysicsDrawing(PhysicsMaterial2D? material = null)
    {
        // The floor is centred at y = -4 and is 1 high, so its top lies at -3.5, the height the
        // resting strokes are measured against. It reaches from x = -3.5 to 3.5, wide enough for
        // the strokes drawn here.
        var floor = new SceneObject("floor", null, _g.Scene);
        floor.transform.position = new Vector3(0, -4, 0);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(7, 1);
        var d = new SceneObject("drawPhysicsLine", null, _g.Scene).AddComponent<DrawPhysicsLine>();
        d.physicsMaterial2D = material;
        d.isOpen = true;
        _g.Step();
        return d;
    }

    [Fact]
    public void A_three_point_stroke_becomes_one_body_of_two_segments_that_falls_and_rests_on_the_floor()
    {
        var surface = new PhysicsMaterial2D("chalk") { friction = 0.6f, bounciness = 0.1f };
        var d = PhysicsDrawing(surface);
        int finished = 0;
        // The assertion runs inside the listener, so it proves that the drawing is open at the
        // moment the event fires, not just afterwards.
        d.drawFinsh.AddListener(() => { finished++; Assert.True(d.isOpen); });
        Stroke((-1, 2), (0, 2.5f), (1, 2));

        Assert.Equal(1, finished);
        var stroke = Assert.Single(d.transform.Children);
        Assert.Equal("Line", stroke.name);
        Assert.Equal(new[] { "point1", "point2" }, stroke.Children.Select(c => c.name));
        var seg = stroke.Find("point1")!;
        var box = seg.GetComponent<BoxCollider2D>()!;
        Assert.Same(surface, box.sharedMaterial);
        Assert.Equal(0.1f, box.size.X, 4);
        // The first segment runs from (-1, 2) to (0, 2.5), so its length is the root of 1 + 0.25,
        // about 1.118, and its middle is (-0.5, 2.25). The box has its length along Y and the line
        // width along X.
        Assert.Equal(MathF.Sqrt(1.25f), box.size.Y, 3);
        Assert.Equal(new Vector3(-0.5f, 2.25f, -0.1f), seg.position);
        // Its up axis points along the segment.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1, 0.5f, 0)), seg.up) < 1e-3f);
        var body = stroke.GetComponent<Rigidbody2D>()!;
        Assert.Equal(Rigidbody2D.Type.Dynamic, body.bodyType);
        Assert.Same(surface, body.sharedMaterial);
        Assert.Empty(d.listPoint);
        Assert.Null(d.currentLine);

        Assert.True(_g.RunUntil(() => body.IsSleeping(), 5), "the stroke came to rest within a few seconds");
        // It rests on the floor's top (-3.5), not in the air and not through it.
        var low = stroke.Children.Min(c => c.GetComponent<BoxCollider2D>()!.bounds.min.Y);
        // The margin of 0.06 either side of -3.5 leaves room for the small gap or overlap of a
        // settled contact.
        Assert.InRange(low, -3.56f, -3.44f);
    }

    /// <summary>
    /// A stroke of n points gives n - 1 segments, so a tap has none to build a body from. The
    /// finish event must come all the same.
    /// </summary>
    [Fact]
    public void A_tap_builds_no_body_but_still_finishes_and_leaves_no_dot_behind()
    {
        var d = PhysicsDrawing();
        int finished = 0;
        d.drawFinsh.AddListener(() => finished++);
        _g.Tap(S(0, 0));
        Assert.Equal(1, finished);
        Assert.True(d.isOpen);
        _g.Step();
        // The whole scene is searched, since a line in progress hangs at the top of the scene and
        // not under the drawing.
        Assert.Empty(_g.Scene.FindObjectsOfType<LineRenderer>());
        Assert.Empty(_g.Scene.FindObjectsOfType<Rigidbody2D>());
    }

    [Fact]
    public void Strokes_pile_up_on_each_other()
    {
        var d = PhysicsDrawing();
        for (int i = 0; i < 3; i++)
        {
            Stroke((-1.5f, 3), (-0.5f, 3), (0.5f, 3), (1.5f, 3));
            // Each stroke gets time to fall and settle before the next one is drawn at the same
            // height.
            _g.StepSeconds(1.5f);
        }
        var bodies = d.GetComponentsInChildren<Rigidbody2D>();
        Assert.Equal(3, bodies.Length);
        // Four points make three segments, so point2 is the middle one and its height is little
        // changed by a slight tilt. With a width of 0.1, the lowest centre should be near -3.45
        // and the others about 0.1 apart.
        var heights = bodies.Select(b => b.transform.Find("point2")!.position.Y).OrderBy(y => y).ToArray();
        // Each flat stroke lies on the one below it, about one line width higher.
        Assert.InRange(heights[0], -3.5f, -3.3f);
        Assert.InRange(heights[1] - heights[0], 0.06f, 0.2f);
        Assert.InRange(heights[2] - heights[1], 0.06f, 0.2f);
    }

    [Fact]
    public void A_stroke_in_progress_goes_with_its_drawing()
    {
        var d = PhysicsDrawing();
        _g.Press(S(0, 0));
        _g.Step();
        _g.Move(S(1, 0));
        _g.Step();
        var line = d.currentLine!;
        Assert.Null(line.transform.parent);   // drawn at the top of the scene
        // The line is not a child of the drawing, so destroying the drawing does not take it along
        // through the hierarchy; it has to be removed separately.
        EngineObject.Destroy(d.gameObject);
        _g.Step();
        Assert.False(line.IsAlive);
    }
}
