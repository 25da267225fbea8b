/*
 * Tests the characters and their helper components by running the game without a screen and
 * reading back sprite labels, animator states and callbacks. PeopleFixture starts play and builds
 * a person in code for the tests that inherit it; the hand view and animator set tests boot a game
 * of their own. xUnit creates a new instance per test case, so each case has a freshly booted
 * game. Time advances only when a test steps the game, so the order of steps, taps and checks
 * matters.
 */
using brisko;
using TrickTap.Levels;
using TrickTap.Engine.Animation;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

/// <summary>A small person built in code: the four sprite-swap parts, the hand game's controller, blinking eyes.</summary>
public abstract class PeopleFixture : IDisposable
{
    protected readonly HeadlessGame G = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });

    protected PeopleFixture()
    {
        G.ClearScreens();
        GameState.GameStart();
    }

    public void Dispose() => G.Dispose();

    /// <summary>
    /// Each category is also the name of the scene object that carries it, and its first label is
    /// the look a person starts with, so the order of labels matters: hand starts as 石头, body as
    /// wear2, face as normal, eyes as open.
    /// </summary>
    private static readonly (string category, string[] labels)[] Looks =
    {
        ("hand", new[] { "石头", "剪刀", "布" }),
        ("body", new[] { "wear2", "wear1", "wear0", "notWear" }),
        ("face", new[] { "normal", "shy1", "shy2", "love" }),
        ("eyes", new[] { "open", "close", "love" }),
    };

    /// <summary>
    /// Puts the person together inside one Build scope and steps the game only after it has closed,
    /// so a test receives a person that has already been through a frame. The girl flag goes both
    /// to the controller and to _isGirl, and the two must agree.
    /// </summary>
    protected People Person(string name, bool girl, float x = 0)
    {
        People people;
        using (G.Scene.Build())
        {
            var root = new SceneObject(name, null, G.Scene);
            root.transform.position = new Vector3(x, 0, 0);
            var rig = new SceneObject("rig", root.transform);
            var arm = new SceneObject("arm_throw", rig.transform);
            var lib = new SpriteLibrary(name);
            root.AddComponent<SpriteLibrarySource>().library = lib;
            foreach (var (category, labels) in Looks)
            {
                foreach (var l in labels) lib.Add(category, l, new Sprite($"{category}-{l}.svg", new Vector2(40, 40)));
                var part = new SceneObject(category, category == "hand" ? arm.transform : rig.transform);
                part.transform.localPosition = new Vector3(0, category == "body" ? -1 : 1, 0);
                part.AddComponent<SpriteRenderer>();
                part.AddComponent<SpriteResolver>().SetCategoryAndLabel(category, labels[0]);
            }
            root.AddComponent<Animator>().runtimeAnimatorController = Characters.HandGameController(name, girl, girl ? -1 : 1);
            root.AddComponent<SpriteResolverControl>();
            root.AddComponent<AnimatorEvent>();
            people = root.AddComponent<People>();
            people._isGirl = girl;
            Characters.Blink(root);
        }
        G.Step();
        return people;
    }

    /// <summary>
    /// Finds the part by object name, which Person sets to the category. An added part with another
    /// name is not read, even if it shows the same category.
    /// </summary>
    protected static string Label(People p, string category) =>
        p.transform.FindDeep(category)!.GetComponent<SpriteResolver>()!.GetLabel();
}

public class PeopleTests : PeopleFixture
{
    [Theory]
    [InlineData(People.HandType.Fist, "石头")]
    [InlineData(People.HandType.Shears, "剪刀")]
    [InlineData(People.HandType.Cloth, "布")]
    public void Play_counts_in_then_shows_the_hand_at_the_end_event_and_calls_back_after_a_fifth_of_a_second(People.HandType hand, string label)
    {
        var boy = Person("boy", girl: false);
        // Starts from 剪刀 so that the change of hand is visible in the other two rows. In the
        // Shears row the label is right from the start, so there only the return to Idle shows
        // that the end event came.
        boy.SetShowHandType(People.HandType.Shears);
        int calls = 0;
        boy.Play(hand, () => calls++);
        Assert.Equal(People.AnimatorStatus.Playing, boy.curAnimatorStatus);
        G.StepSeconds(1.0f); // still counting in: the hand is the one shown before
        Assert.Equal("剪刀", Label(boy, "hand"));
        Assert.Equal(People.AnimatorStatus.Playing, boy.curAnimatorStatus);
        Assert.True(G.RunUntil(() => Label(boy, "hand") == label && boy.curAnimatorStatus == People.AnimatorStatus.Idle, 1f));
        Assert.Equal(0, calls);
        // Brackets the delay: 0.1 s after the hand appears there must be no call, and at 0.1 +
        // 0.15 = 0.25 s exactly one, which fits a delay of 0.2 s. The further 3 s show that it
        // does not repeat.
        G.StepSeconds(0.1f);
        Assert.Equal(0, calls);
        G.StepSeconds(0.15f);
        Assert.Equal(1, calls);
        G.StepSeconds(3);
        Assert.Equal(1, calls);
        Assert.Equal(Characters.IdleState, boy._animator!.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void A_girl_waits_for_her_own_end_event_and_a_hand_outside_the_three_changes_nothing()
    {
        var girl = Person("girl", girl: true);
        girl.Play(People.HandType.Cloth, null);
        G.StepSeconds(0.1f);
        Assert.Equal(People.GirlEndEvent, girl._animatorEvent!.eventName);
        Assert.True(G.RunUntil(() => Label(girl, "hand") == "布", 2));
        girl.SetShowHandType((People.HandType)7);
        Assert.Equal("布", Label(girl, "hand"));
    }

    [Theory]
    [InlineData(false, "notWear", "normal")]   // a boy's face stays as it is
    [InlineData(true, "wear1", "shy1")]        // a girl's face turns shy with the outfit
    public void Taking_off_a_layer_swaps_the_outfit_with_a_light_pulse(bool girl, string body, string face)
    {
        var p = Person("p", girl);
        // Haptics.Given is static and may already hold entries, so the test measures the increase
        // instead of expecting a total of one.
        int pulses = Haptics.Given.Count;
        Assert.Same(p, p.TackoffCloths(body, "shy1"));
        Assert.Equal(body, Label(p, "body"));
        Assert.Equal(face, Label(p, "face"));
        Assert.Equal(HapticKind.LightImpact, Haptics.Given[^1].Kind);
        Assert.Equal(pulses + 1, Haptics.Given.Count);
    }

    [Fact]
    public void The_ending_gives_a_boy_heart_eyes_that_stop_blinking_while_a_girl_blinks_on()
    {
        var boy = Person("boy", girl: false, x: -2);
        var girl = Person("girl", girl: true, x: 2);
        boy.Over();
        girl.Over();
        Assert.Equal(People.AnimatorStatus.Over, boy.curAnimatorStatus);
        // Collects the girl's labels over 360 frames, 6 seconds at 60 frames a second. The boy is
        // checked on each frame, because a single blink would otherwise go unseen; the girl must
        // show both open and close, and never love.
        var seenGirl = new HashSet<string>();
        for (int i = 0; i < 6 * 60; i++)
        {
            G.Step();
            Assert.Equal("love", Label(boy, "eyes"));
            seenGirl.Add(Label(girl, "eyes"));
        }
        Assert.Equal(new[] { "close", "open" }, seenGirl.OrderBy(s => s, StringComparer.Ordinal));
        Assert.Equal(Characters.OverState, boy._animator!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal(Characters.OverState, girl._animator!.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void The_part_finder_takes_the_last_part_of_a_category_and_hands_back_the_part_it_set()
    {
        var p = Person("p", girl: false);
        var control = p.GetSpriteResolverControl!;
        SpriteResolver second;
        using (G.Scene.Build())
        {
            var extra = new SceneObject("eyes2", p.transform);
            extra.AddComponent<SpriteRenderer>();
            second = extra.AddComponent<SpriteResolver>();
            second.SetCategoryAndLabel("eyes", "open");
        }
        // The extra part came after the person was built, so the list is gathered again before
        // SetEyes. Two parts now share the category: the last takes the label, while the object
        // named eyes keeps open. The count of 5 is the four parts from Looks plus this one, so
        // none is listed twice.
        control.Collect();
        Assert.Same(second, control.SetEyes("love"));
        Assert.Equal("love", second.GetLabel());
        Assert.Equal("open", Label(p, "eyes"));
        Assert.Equal(4 + 1, control._spriteResolvers.Count);
    }
}

public class AnimatorEventTests : PeopleFixture
{
    /// <summary>
    /// With once set, the first matching event closes the receiver, so end, end gives one callback.
    /// A foreign event does not use up that one chance, and row one stays open. Without once, end,
    /// other, end gives two callbacks. The last row never calls OpenEvent and gets none.
    /// </summary>
    public static TheoryData<bool, bool, string[], int, bool> Cases => new()
    {
        // open, once, events sent, callbacks, still listening
        { true, true, new[] { "other" }, 0, true },
        { true, true, new[] { "end" }, 1, false },
        { true, true, new[] { "end", "end" }, 1, false },
        { true, false, new[] { "end", "other", "end" }, 2, true },
        { false, false, new[] { "end" }, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_receiver_calls_back_for_its_own_event_while_open_and_once_closes_it(bool open, bool once, string[] events, int calls, bool listening)
    {
        var o = new SceneObject("receiver", null, G.Scene);
        var r = o.AddComponent<AnimatorEvent>();
        var names = new List<string>();
        int code = 0;
        // The event hands its listeners the name, while the callback set below takes no argument.
        // Both must fire equally often, so names holds end once per call.
        r.callBackEvent.AddListener(names.Add);
        var chained = r.SetAinmatorEventByName("end", () => code++).SetIsOnce(once);
        Assert.Same(r, chained);
        if (open) r.OpenEvent();
        foreach (var e in events) r.OnAnimatorEvent(e);
        Assert.Equal(calls, code);
        Assert.Equal(Enumerable.Repeat("end", calls), names);
        Assert.Equal(listening, r.isOpenReceiveEvent);
    }
}

public class SwapHelperTests : PeopleFixture
{
    [Fact]
    public void A_set_keeps_the_part_category_and_stores_only_what_it_is_given_to_store()
    {
        var p = Person("p", girl: true);
        var face = p.transform.FindDeep("face")!.GetComponent<SpriteResolver>()!;
        var set = p.gameObject.AddComponent<SpriteResolverSet>();
        // Only the call that names a part stores: it remembers face and shy2. The call with a
        // label alone shows love on that part without storing it, so the call without arguments
        // goes back to shy2.
        set.Apply(face, "shy2");
        Assert.Equal(("face", "shy2"), (face.GetCategory(), face.GetLabel()));
        set.Apply("love");
        Assert.Equal("love", face.GetLabel());
        set.Apply();
        Assert.Equal("shy2", face.GetLabel());
    }

    [Fact]
    public void Show_face_shows_the_named_faces_only_and_without_a_list_does_nothing()
    {
        var root = new SceneObject("faces", null, G.Scene);
        var set = root.AddComponent<SetFace>();
        set.ShowFace("happly");
        var faces = new[] { "normal", "happly", "amaze" }.Select(n => new SceneObject(n, root.transform)).ToArray();
        set._faces = faces.Select(f => new SetFace.Face { name = f.name, faceObj = f }).ToList();
        set.ShowFace("happly");
        Assert.Equal(new[] { false, true, false }, faces.Select(f => f.activeSelf));
        set.ShowFace("nobody");
        Assert.All(faces, f => Assert.False(f.activeSelf));
    }
}

public class HandViewTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    private readonly HandView _view;
    private readonly List<(People.HandType hand, int frame)> _picks = new();

    /// <summary>
    /// The view is built at its end point and at full scale, so finding it hidden at the start
    /// point proves that it moved and hid itself. The final step runs a frame before any test looks
    /// at it.
    /// </summary>
    public HandViewTests()
    {
        _g.ClearScreens();
        GameState.GameStart();
        using (_g.Scene.Build())
        {
            var start = new SceneObject("start", null, _g.Scene);
            start.transform.position = new Vector3(0, -8, 0);
            var end = new SceneObject("end", null, _g.Scene);
            end.transform.position = new Vector3(0, -3, 0);
            var o = new SceneObject("handView", null, _g.Scene);
            o.transform.position = end.transform.position;
            o.transform.localScale = new Vector3(HandView.ShownScale);
            _view = o.AddComponent<HandView>();
            _view.startPoint = start.transform;
            _view.endPoint = end.transform;
            _view.fistHandBtn = Button(o, "fist", -1.5f);
            _view.shearsHandBtn = Button(o, "shears", 0);
            _view.clothHandBtn = Button(o, "cloth", 1.5f);
        }
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    private ClickObject Button(SceneObject view, string name, float x)
    {
        var b = new SceneObject(name, view.transform);
        b.transform.position = new Vector3(x, -3, 0);
        b.AddComponent<SpriteRenderer>().sprite = new Sprite(name + ".svg", new Vector2(100, 100));
        b.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        return LevelArtClick(b);
    }

    private static ClickObject LevelArtClick(SceneObject o)
    {
        var c = o.AddComponent<ClickObject>();
        c.interactable = true;
        return c;
    }

    private void Show() => _view.ShowHandView(h => _picks.Add((h, Time.frameCount)));

    private void TapButton(ClickObject b) => _g.Tap(HeadlessGame.ScreenPointOf(b.gameObject));

    [Fact]
    public void It_starts_hidden_at_its_start_point_and_grows_to_its_end_point_before_taking_a_pick()
    {
        Assert.False(_view.gameObject.activeSelf);
        Assert.Equal(new Vector3(0, -8, 0), _view.transform.position);
        Show();
        // The view is not open at 0.3 s but must be at 0.3 + 0.35 = 0.65 s. The tests that tap a
        // button first wait 0.7 s for this reason.
        _g.StepSeconds(0.3f);
        Assert.False(_view.isShow);
        _g.StepSeconds(0.35f);
        Assert.True(_view.isShow);
        Assert.Equal(new Vector3(HandView.ShownScale), _view.transform.localScale);
        Assert.Equal(new Vector3(0, -3, 0), _view.transform.position);
        Assert.Equal(HapticKind.LightImpact, Haptics.Given[^1].Kind);
    }

    [Fact]
    public void Two_buttons_pressed_in_one_show_count_as_the_first_only_and_it_answers_after_1_3_seconds()
    {
        Show();
        _g.StepSeconds(0.7f);
        // Counts from the next frame, since the tap has yet to be stepped. The delay is frames
        // divided by 60: 78 frames are 1.3 s, inside the allowed 1.25 to 1.4.
        int pressed = Time.frameCount + 1;
        TapButton(_view.clothHandBtn!);
        TapButton(_view.fistHandBtn!);
        Assert.True(_g.RunUntil(() => _picks.Count > 0, 3));
        Assert.Equal(People.HandType.Cloth, _picks[0].hand);
        Assert.InRange((_picks[0].frame - pressed) / 60f, 1.25f, 1.4f);
        _g.StepSeconds(2);
        Assert.Single(_picks);
        Assert.False(_view.gameObject.activeSelf);
        Assert.Equal(new Vector3(0, -8, 0), _view.transform.position);
    }

    [Fact]
    public void Shown_again_after_a_pick_it_grows_afresh_and_ignores_a_press_during_the_move()
    {
        Show();
        _g.StepSeconds(0.7f);
        TapButton(_view.shearsHandBtn!);
        Assert.True(_g.RunUntil(() => _picks.Count == 1, 3));
        Show();
        // No frame has run since Show, so these checks require it to reset scale and position at
        // once, not on the next step.
        Assert.Equal(Vector3.Zero, _view.transform.localScale);
        Assert.Equal(new Vector3(0, -8, 0), _view.transform.position);
        _g.StepSeconds(0.4f);
        TapButton(_view.fistHandBtn!); // still moving: no pick
        _g.StepSeconds(0.3f);
        Assert.True(_view.isShow);
        TapButton(_view.clothHandBtn!);
        Assert.True(_g.RunUntil(() => _picks.Count == 2, 3));
        Assert.Equal(new[] { People.HandType.Shears, People.HandType.Cloth }, _picks.Select(p => p.hand));
    }
}

public class AnimatorSetTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    private readonly AnimatorSet _set;
    private readonly Animator _animator;

    /// <summary>
    /// The states differ in length and speed so that their waiting times can be told apart: wave
    /// takes 2 s, jump 1 / 2 = 0.5 s, and frozen, at speed 0, does not advance.
    /// </summary>
    public AnimatorSetTests()
    {
        _g.ClearScreens();
        var o = new SceneObject("actor", null, _g.Scene);
        var c = new AnimatorController("actor");
        c.baseLayer.defaultState = c.AddState("rest", Clip.Named("rest").Length(1f).Loop());
        c.AddState("wave", Clip.Named("wave").Length(2f));
        c.AddState("jump", Clip.Named("jump").Length(1f), speed: 2f);
        c.AddState("frozen", Clip.Named("frozen").Length(1.5f), speed: 0f);
        _animator = o.AddComponent<Animator>();
        _animator.runtimeAnimatorController = c;
        _set = o.AddComponent<AnimatorSet>();
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    private string Playing => _animator.GetCurrentAnimatorStateInfo(0).name;

    [Theory]
    [InlineData(0, "rest")]
    [InlineData(1, "wave")]
    [InlineData(5, "wave")]   // past the end: the last state
    [InlineData(-3, "rest")]
    public void Play_by_index_keeps_the_index_inside_the_list(int index, string state)
    {
        _set.stateNames = new List<string> { "rest", "wave" };
        // Leaves the default state first, so that a result of rest must come from Play by index
        // and not from where the animator started.
        _animator.Play("jump");
        Assert.Same(_set, _set.Play(index, 0, 0));
        Assert.Equal(state, Playing);
    }

    [Fact]
    public void Play_by_index_without_a_list_does_nothing()
    {
        _animator.Play("jump");
        _set.Play(0, 0, 0);
        _set.stateNames = new List<string>();
        _set.Play(0, 0, 0);
        Assert.Equal("jump", Playing);
    }

    /// <summary>
    /// The wait is the given time multiplied by clip length and divided by speed: wave 0.5 * 2 / 1
    /// = 1 s, jump 1 * 1 / 2 = 0.5 s. Speed 0 has no such quotient, so the frozen row expects the
    /// bare length, 1.5 s. A negative time means no wait.
    /// </summary>
    [Theory]
    [InlineData("wave", 1f, 2f)]     // its end, two seconds on
    [InlineData("wave", 0.5f, 1f)]
    [InlineData("jump", 1f, 0.5f)]   // twice as fast
    [InlineData("frozen", 1f, 1.5f)] // standing still: the length of one pass, not for ever
    [InlineData("wave", -1f, 0f)]    // already past: at once
    public void Add_event_calls_back_when_the_state_reaches_the_time(string state, float at, float seconds)
    {
        int frame = -1;
        int start = Time.frameCount;
        _set.AddEvent(state, at, () => frame = Time.frameCount);
        Assert.Equal(state, Playing);
        Assert.True(_g.RunUntil(() => frame >= 0, 4), "never called back");
        Assert.InRange((frame - start) / 60f, seconds - 0.02f, seconds + 0.04f);
        Assert.Equal(1, _set.num);
    }

    [Fact]
    public void A_second_add_event_cancels_the_first_callback()
    {
        var calls = new List<string>();
        // The first callback is due 2 s after its start, the second 0.5 + 0.5 = 1 s after that
        // same start. Stepping 3 s more goes past both, so a missing first call means cancelled,
        // not merely late. The final num of 2 still counts both calls.
        _set.AddEvent("wave", 1, () => calls.Add("first"));
        _g.StepSeconds(0.5f);
        _set.AddEvent("jump", 1, () => calls.Add("second"));
        _g.StepSeconds(3);
        Assert.Equal(new[] { "second" }, calls);
        Assert.Equal(2, _set.num);
    }
}
