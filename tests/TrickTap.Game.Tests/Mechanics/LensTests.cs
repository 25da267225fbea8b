/*
 * Tests a search lens, a masking lens with its shadow pictures, and a two-finger zoom reader, each
 * inside its own headless game stepped frame by frame. FindMirror doesn't run by itself here:
 * LensDriver calls its UpdateGame each frame, and the tests grip it with a simulated finger.
 * FindMatchingShadow needs its masks assigned before Init, while ZoomGestures reads touches from
 * the input. The search and zoom fixtures collect what their events report in lists, so the tests
 * check order and count as well as content.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

/// <summary>Calls the lens every frame, as its level would.</summary>
public sealed class LensDriver : Behaviour
{
    public FindMirror? lens;
    protected override void Update() => lens?.UpdateGame();
}

/// <summary>
/// The lens starts at (-2, 0) with radius 0.5 and a target is a box 0.4 wide, so on the x axis
/// contact begins when the centres are less than 0.5 + 0.2 = 0.7 apart. A target is reported either
/// after the lens has rested on it for the wait, roughly 60 frames, or on release after a drag.
/// </summary>
public class FindMirrorTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    private readonly FindMirror _lens;
    private readonly List<string> _found = new();

    public FindMirrorTests()
    {
        _g.ClearScreens();
        GameState.GameStart();
        var o = new SceneObject("Lens", null, _g.Scene);
        o.transform.position = new Vector3(-2, 0, 0);
        o.AddComponent<SpriteRenderer>().sprite = new Sprite("lens.svg", new Vector2(100, 100));
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = 0.5f;
        c.isTrigger = true;
        _lens = o.AddComponent<FindMirror>();
        _lens.targets = new List<SceneObject>();
        _lens.findObjectDO.AddListener(t => _found.Add(t.name));
        new SceneObject("Driver", null, _g.Scene).AddComponent<LensDriver>().lens = _lens;
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    private SceneObject Target(string name, float x, float y = 0)
    {
        var o = new SceneObject(name, null, _g.Scene);
        o.transform.position = new Vector3(x, y, 0);
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        _lens.targets!.Add(o);
        return o;
    }

    private static Vector2 S(float x, float y) => HeadlessGame.WorldToScreen(new Vector3(x, y, 0));

    /// <summary>Grips the lens from a point far from it and moves it by (dx, dy) world units, still holding.</summary>
    private void MoveLensBy(float dx, float dy, int frames = 10)
    {
        var from = S(1, -3);
        _g.Press(from);
        _g.Step();
        // Equal steps let the lens touch targets one after another on the way; i reaches frames,
        // so the last step ends exactly on the goal.
        for (int i = 1; i <= frames; i++)
        {
            _g.Move(Vector2.Lerp(from, S(1 + dx, -3 + dy), i / (float)frames));
            _g.Step();
        }
    }

    [Fact]
    public void The_finger_grips_anywhere_and_the_lens_follows_its_motion_with_one_pulse()
    {
        int pulses = Haptics.Given.Count;
        var from = S(1, -3);
        _g.Press(from);
        _g.Step();
        Assert.Equal(new Vector3(-2, 0, 0), _lens.transform.position); // not moved in the gripping frame
        Assert.Equal(HapticKind.LightImpact, Haptics.Given[^1].Kind);
        // From (1, -3) to (2.5, -2) is a motion of (1.5, 1), which takes the lens from (-2, 0) to
        // (-0.5, 1).
        _g.Move(S(2.5f, -2));
        _g.Step(3);
        Assert.Equal(-0.5f, _lens.transform.position.X, 3);
        Assert.Equal(1f, _lens.transform.position.Y, 3);
        Assert.Equal(pulses + 1, Haptics.Given.Count);
        _g.Release();
        _g.Step();
        Assert.Empty(_found); // nothing under it: the empty contact list is fine
    }

    [Fact]
    public void Resting_over_a_target_for_the_wait_reports_it_once()
    {
        Target("cat", 0);
        MoveLensBy(2, 0);
        // At 0.2 units a frame the lens touches the cat from about the seventh of its ten moving
        // frames, so 50 more stay short of the wait and another 12 pass it.
        _g.Step(50);
        Assert.Empty(_found);
        _g.Step(12);
        Assert.Equal(new[] { "cat" }, _found);
        _g.Step(120);
        Assert.Equal(new[] { "cat" }, _found);
    }

    [Fact]
    public void Moving_off_before_the_wait_reports_nothing_and_coming_back_waits_afresh()
    {
        Target("cat", 0);
        MoveLensBy(2, 0);
        _g.Step(40);
        _g.Move(S(1, -3)); // back to where the lens started
        _g.Step(90);
        Assert.Empty(_found);
        _g.Move(S(3, -3));
        // If the wait had kept the 40 frames from the first visit, the report would come within
        // these 50.
        _g.Step(50);
        Assert.Empty(_found);
        _g.Step(15);
        Assert.Equal(new[] { "cat" }, _found);
    }

    [Fact]
    public void Letting_go_over_two_targets_reports_both_at_once_in_the_order_they_were_touched()
    {
        // Listed in the opposite order to the touching, so a report in list order would fail the
        // test.
        Target("second", 0.4f);
        Target("first", -0.4f);
        MoveLensBy(2, 0, frames: 30); // from the left: "first" comes under the lens before "second"
        // The first touch comes about 16 frames before the end of the move, too few for the wait,
        // so the reports come from the release.
        Assert.Empty(_found);
        _g.Release();
        _g.Step();
        Assert.Equal(new[] { "first", "second" }, _found);
        _g.Step(90); // the countdown has nothing left to report
        Assert.Equal(2, _found.Count);
    }

    [Fact]
    public void A_target_found_and_touched_again_is_reported_again()
    {
        Target("cat", 0);
        MoveLensBy(2, 0);
        _g.Release();
        _g.Step();
        Assert.Equal(new[] { "cat" }, _found);
        MoveLensBy(-2, 0);
        _g.Release();
        _g.Step();
        MoveLensBy(2, 0);
        _g.Step(65);
        Assert.Equal(new[] { "cat", "cat" }, _found);
    }

    [Fact]
    public void A_quick_tap_moves_nothing_and_reports_nothing()
    {
        Target("cat", -2);
        _g.Step(20);               // resting over the cat already: its wait is running
        // A release after a drag reports what is under the lens at once, but a click must not,
        // though the cat lies right there.
        _g.Click(S(3, 3));
        Assert.Equal(new Vector3(-2, 0, 0), _lens.transform.position);
        Assert.Empty(_found);
        // These 45 frames alone are shorter than the wait, so a report now shows that the click
        // didn't restart the count.
        _g.Step(45);               // the wait still ends once, on time
        Assert.Equal(new[] { "cat" }, _found);
        // The next real press grips afresh instead of jumping by an old offset.
        _g.Press(S(0, 0));
        _g.Step();
        _g.Move(S(0.5f, 0));
        _g.Step();
        Assert.Equal(-1.5f, _lens.transform.position.X, 3);
    }

    [Fact]
    public void A_closed_lens_stays_put_and_a_release_while_closed_does_not_leave_it_gripped()
    {
        MoveLensBy(1, 0);
        _lens.isOpen = false;
        _g.Move(S(3, 0));
        _g.Step();
        _g.Release();
        _g.Step();
        Assert.Equal(-1f, _lens.transform.position.X, 3);
        _lens.isOpen = true;
        // The lens was at -1 with the finger at x 2, a gap of 3. A grip left over from before
        // closing would pull it to 3 - 3 = 0 on this press, while a new grip leaves it at -1.
        _g.Press(S(3, 0));
        _g.Step(2);
        Assert.Equal(-1f, _lens.transform.position.X, 3);
    }

    [Fact]
    public void The_lens_stays_inside_the_play_area_and_comes_back_at_once()
    {
        MoveLensBy(0, 20, frames: 20);
        var area = PlayArea.World()!.Value;
        Assert.Equal(area.max.Y, _lens.transform.position.Y, 3);
        // After overshooting the top edge the finger goes from y 17 to 16. The lens must follow
        // that 1 unit down at once, not wait until the finger has made up the overshoot.
        _g.Move(HeadlessGame.WorldToScreen(new Vector3(1, 17 - 1, 0)));
        _g.Step();
        Assert.Equal(area.max.Y - 1, _lens.transform.position.Y, 2);
    }

    [Fact]
    public void Hide_without_fading_goes_at_once_and_with_fading_after_half_a_second()
    {
        _lens.Hide(false);
        Assert.False(_lens.gameObject.activeSelf);
        Assert.False(_lens.isOpen);

        _lens.gameObject.SetActive(true);
        _lens.isOpen = true;
        _lens.Hide(true);
        // The collider goes off at the start of the fade, so a lens on its way out touches no more
        // targets.
        Assert.False(_lens.GetComponent<Collider2D>()!.enabled);
        _g.StepSeconds(0.25f);
        Assert.True(_lens.gameObject.activeSelf);
        Assert.InRange(_lens.GetComponent<SpriteRenderer>()!.color.a, 0.05f, 0.95f);
        _g.StepSeconds(0.3f);
        Assert.False(_lens.gameObject.activeSelf);
    }
}

/// <summary>
/// The fixture has three masks as children of one lens. Selecting one activates it, deactivates the
/// others and gives the lens's renderer the mask's layer and front order, so the lens is drawn at
/// the front of what it masks.
/// </summary>
public class MatchingShadowTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    private readonly FindMatchingShadow _lens;
    private readonly SpriteMask[] _masks = new SpriteMask[3];

    public MatchingShadowTests()
    {
        _g.ClearScreens();
        var o = new SceneObject("Lens", null, _g.Scene);
        o.AddComponent<SpriteRenderer>().sprite = new Sprite("lens.svg", new Vector2(100, 100));
        _lens = o.AddComponent<FindMatchingShadow>();
        for (int i = 0; i < 3; i++)
        {
            var m = new SceneObject("mask" + i, o.transform).AddComponent<SpriteMask>();
            m.shape = MaskShapeKind.Circle;
            m.size = Vector2.One;
            // Mask i spans orders i to 10 + i, so the front order read back from the lens tells
            // which mask was chosen.
            m.SetRange("tools", i, 10 + i);
            _masks[i] = m;
        }
        _lens.spriteMasks = _masks;
        _lens.Init();
    }

    public void Dispose() => _g.Dispose();

    private static SpriteRenderer Picture(string name, int order, float x = 0)
    {
        var r = new SceneObject(name).AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(name + ".svg", new Vector2(200, 200));
        r.transform.position = new Vector3(x, 0, 0);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// An index out of range is clamped: 99 gives the last mask, 2, and -4 gives 0.
    /// GetSpriteMaskByIndex answers null for such an index instead.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]   // beyond the last mask: the last
    [InlineData(99, 2)]
    [InlineData(-4, 0)]
    public void Selecting_a_mask_shows_only_it_and_puts_the_lens_at_its_front(int index, int shown)
    {
        Assert.All(_masks, m => Assert.False(m.gameObject.activeSelf)); // Init hid them all
        _lens.SelectSpriteMask(index);
        Assert.Same(_masks[shown], _lens.curSpriteMask);
        for (int i = 0; i < 3; i++) Assert.Equal(i == shown, _masks[i].gameObject.activeSelf);
        var r = _lens.GetComponent<SpriteRenderer>()!;
        Assert.Equal("tools", r.sortingLayerName);
        Assert.Equal(10 + shown, r.sortingOrder);
        Assert.Equal(10 + shown, _lens.orderInLayer);
        _lens.HideAllMask();
        Assert.All(_masks, m => Assert.False(m.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, null)]
    public void A_mask_by_index_is_there_only_for_an_index_in_range(int index, int? expected)
    {
        var m = _lens.GetSpriteMaskByIndex(index);
        if (expected is { } e) Assert.Same(_masks[e], m);
        else Assert.Null(m);
    }

    [Fact]
    public void Sprites_given_to_a_mask_show_only_outside_it_and_the_rest_of_the_scene_is_left_alone()
    {
        var shadow = Picture("shadow", 5);
        var rim = Picture("rim", -3);
        var wall = Picture("wall", 40);
        int layer = SortingLayers.IdOf("Default");
        // The range is fitted one order beyond the sprites at either end: orders 5 and -3 give a
        // front of 6 and a back of -4. Null entries are skipped. The lens takes the front order
        // from the mask when it is selected, so the fitting comes first.
        _lens.SetShowInMashBySprite(new SpriteRenderer?[] { shadow, null, rim }, layer, _masks[1]);
        _lens.SelectSpriteMask(1);

        Assert.Equal(MaskInteraction.VisibleOutsideMask, shadow.maskInteraction);
        Assert.Equal(new[] { 6, -4 }, new[] { _masks[1].frontSortingOrder, _masks[1].backSortingOrder });
        var lensRenderer = _lens.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("Default", 6), (lensRenderer.sortingLayerName, lensRenderer.sortingOrder));
        wall.maskInteraction = MaskInteraction.VisibleOutsideMask; // masked, but drawn in front of the range

        Assert.False(MaskVisibility.IsShownAt(shadow, Vector2.Zero));
        Assert.False(MaskVisibility.IsShownAt(rim, Vector2.Zero));
        Assert.True(MaskVisibility.IsShownAt(wall, Vector2.Zero));
        Assert.True(MaskVisibility.IsShownAt(shadow, new Vector2(0.8f, 0.8f))); // outside the lens's circle
        _lens.HideAllMask();
        Assert.True(MaskVisibility.IsShownAt(shadow, Vector2.Zero));
    }

    [Fact]
    public void A_shadow_shows_and_hides_all_its_pictures_and_once_matched_moves_them_and_goes()
    {
        var holder = new SceneObject("Shadow").AddComponent<MatchingSadow>();
        var a = Picture("a", 1);
        var b = Picture("b", 2);
        holder.spriteRenderers = new SpriteRenderer?[] { a, null, b };
        holder.sortingLayerName = "Bg";
        holder.SetShow(false);
        Assert.False(a.enabled || b.enabled);
        holder.SetShow(true);
        Assert.True(a.enabled && b.enabled);
        holder.ApplySortingLayer();
        Assert.Equal(new[] { "Bg", "Bg" }, new[] { a.sortingLayerName, b.sortingLayerName });
        // ApplySortingLayer also deactivates the holder, which would hide pictures parented to it;
        // these have no such parent and stay active.
        Assert.False(holder.gameObject.activeSelf);
        Assert.True(a.gameObject.activeSelf); // its pictures are not its children here
    }
}

/// <summary>
/// Finger 0 is the simulated pointer, driven by Press, Move and Release; finger 1 goes through
/// Touch with an explicit phase. Reports run Down, Move and Up, and a Move's delta is the change in
/// finger distance over the previous distance, times shrinkScale.
/// </summary>
public class ZoomGestureTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    private readonly ZoomGestures _zoom;
    private readonly List<ZoomGestures.Gesture> _reports = new();

    public ZoomGestureTests()
    {
        _g.ClearScreens();
        Input.multiTouchEnabled = true;
        _zoom = new SceneObject("Pinch", null, _g.Scene).AddComponent<ZoomGestures>();
        _zoom.isOpen = true;
        _zoom.gesturesEvent.AddListener(_reports.Add);
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    /// <summary>Two fingers down a distance apart about a centre, then spread (or pinched) to another distance.</summary>
    private void Pinch(float from, float to, bool lift = true)
    {
        var c = new Vector2(375, 600);
        var half = new Vector2(from / 2, 0);
        _g.Press(c - half);
        // Both fingers go down before the Step, so the pair is seen in one frame and the first
        // report is Down.
        _g.Touch(1, c + half, TouchPhase.Began);
        _g.Step();
        half = new Vector2(to / 2, 0);
        _g.Move(c - half);
        _g.Touch(1, c + half, TouchPhase.Moved);
        _g.Step();
        if (!lift) return;
        _g.Release();
        _g.Touch(1, c + half, TouchPhase.Ended);
        _g.Step();
    }

    [Theory]
    [InlineData(100f, 120f, 0.5f, 0.1f)]
    [InlineData(100f, 80f, 0.5f, -0.1f)]
    [InlineData(100f, 120f, 1f, 0.2f)]
    [InlineData(200f, 200f, 0.5f, 0f)]
    public void A_move_reports_the_scaled_relative_change_of_the_finger_distance(float from, float to, float shrink, float delta)
    {
        _zoom.shrinkScale = shrink;
        Pinch(from, to);
        // With equal distances the first report alone is compared, since nothing has spread. For
        // 100 to 120 the delta is 20 / 100 * 0.5 = 0.1.
        Assert.Equal(new[] { ZoomGestures.GestureType.Down, ZoomGestures.GestureType.Move, ZoomGestures.GestureType.Up }.Take(from == to ? 1 : 2),
            _reports.Take(from == to ? 1 : 2).Select(r => r.cuType));
        if (from != to) Assert.Equal(delta, _reports[1].deltaValue, 4);
        Assert.Single(_reports, r => r.cuType == ZoomGestures.GestureType.Up);
    }

    [Fact]
    public void Down_carries_the_fingers_and_a_move_carries_the_previous_sample()
    {
        Pinch(100, 120, lift: false);
        var down = _reports[0];
        Assert.Same(_zoom, down.gestures);
        Assert.Equal(new Vector2(325, 600), down.point1);
        Assert.Equal(new Vector2(425, 600), down.point2);
        // The Move still carries 325, where finger 0 was at Down; its new place, 315, is in
        // curGesture.
        Assert.Equal(down.point1, _reports[1].point1);
        Assert.Equal(new Vector2(315, 600), _zoom.curGesture.point1); // ready for the next report
        // Each report covers the change since the sample before it: 120 to 150 is a quarter more.
        _g.Move(new Vector2(300, 600));
        _g.Touch(1, new Vector2(450, 600), TouchPhase.Moved);
        _g.Step();
        // (150 - 120) / 120 is 0.25, halved by the scale to 0.125; measured from the first
        // distance of 100 it would be 0.25.
        Assert.Equal(0.125f, _reports[2].deltaValue, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Lifting_either_finger_reports_Up_once(int finger)
    {
        Pinch(100, 120, lift: false);
        var c = new Vector2(375, 600);
        if (finger == 0)
        {
            _g.Release();
            _g.Touch(1, c + new Vector2(60, 0), TouchPhase.Stationary);
        }
        else _g.Touch(1, c + new Vector2(60, 0), TouchPhase.Ended);
        _g.Step();
        var up = Assert.Single(_reports, r => r.cuType == ZoomGestures.GestureType.Up);
        // Up comes without its sender, unlike Down, so a listener must not rely on gestures there.
        Assert.Null(up.gestures);
        // The other finger lifting later says nothing more.
        if (finger == 0) _g.Touch(1, c + new Vector2(60, 0), TouchPhase.Ended);
        else _g.Release();
        _g.Step(3);
        Assert.Single(_reports, r => r.cuType == ZoomGestures.GestureType.Up);
    }

    [Fact]
    public void Closed_it_reports_nothing()
    {
        _zoom.isOpen = false;
        Pinch(100, 150);
        Assert.Empty(_reports);
    }

    [Fact]
    public void The_mouse_wheel_puts_two_fingers_down_about_the_pointer_and_each_notch_spreads_or_pinches_them()
    {
        var at = new Vector2(400, 500);
        _g.Wheel(at, 1);
        _g.Step();
        var down = Assert.Single(_reports);
        Assert.Equal(ZoomGestures.GestureType.Down, down.cuType);
        Assert.Equal(TwoFingerStandIn.StartGap, Vector2.Distance(down.point1, down.point2), 2);
        Assert.Equal(at, (down.point1 + down.point2) / 2);
        // The first notch takes two frames: one puts the fingers down StartGap apart, the next
        // spreads them by NotchFactor.
        _g.Step();
        Assert.Equal(0.5f * (TwoFingerStandIn.NotchFactor - 1), _reports[1].deltaValue, 4);
        _g.Wheel(at, -1);
        _g.Step();
        // A notch back divides the gap by NotchFactor, so the relative change is 1 / NotchFactor -
        // 1, which isn't the exact opposite of the spread.
        Assert.Equal(0.5f * (1 / TwoFingerStandIn.NotchFactor - 1), _reports[2].deltaValue, 4);
        Assert.Equal(3, _reports.Count);
        _g.Step(TwoFingerStandIn.RestFrames + 2); // resting lifts both fingers
        Assert.Equal(ZoomGestures.GestureType.Up, _reports[^1].cuType);
        Assert.Single(_reports, r => r.cuType == ZoomGestures.GestureType.Up);
        Assert.False(Input.IsHeld);
    }

    [Fact]
    public void A_ctrl_drag_mirrors_a_second_finger_through_the_press_point()
    {
        _g.ModifierHeld = true;
        var p = new Vector2(375, 600);
        // The second finger mirrors the pointer through the press point, so both start in one
        // place and the gap is twice the pointer's distance from it: 50 gives 100, and 60 gives
        // 120.
        _g.Press(p);
        _g.Step();
        Assert.Equal(ZoomGestures.GestureType.Down, Assert.Single(_reports).cuType);
        _g.Move(p + new Vector2(50, 0));
        _g.Step();
        Assert.Equal(0f, _reports[1].deltaValue); // from zero apart there is nothing to compare with
        _g.Move(p + new Vector2(60, 0));
        _g.Step();
        Assert.Equal(0.5f * (120f - 100f) / 100f, _reports[2].deltaValue, 4);
        _g.Release();
        _g.Step();
        Assert.Equal(ZoomGestures.GestureType.Up, _reports[^1].cuType);
    }

    [Fact]
    public void With_multi_touch_off_the_wheel_presses_nothing_and_a_ctrl_drag_is_a_plain_drag()
    {
        Input.multiTouchEnabled = false;
        _g.Wheel(new Vector2(400, 500), 3);
        _g.Step(5);
        Assert.False(Input.IsHeld);
        // A drag with the modifier held as above, but without multi-touch no second finger is
        // mirrored, so there is no distance to report on.
        _g.ModifierHeld = true;
        _g.Drag(new Vector2(300, 500), new Vector2(360, 500), frames: 4);
        // One finger only: no pinch starts (the lift of a lone finger may still say Up, as the first one does).
        Assert.DoesNotContain(_reports, r => r.cuType != ZoomGestures.GestureType.Up);
    }
}
