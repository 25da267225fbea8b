/*
 * Tests buttons and a toggle by feeding pointer events into scene steps and comparing the order of
 * the callbacks, or the recorded drawing, with what is expected. The constructor places buttons A
 * and B on one canvas and sends their events to a shared log, so a test can also see which button
 * stayed silent. WorldProbe does the same for a collider behind the interface. Positions go
 * through S, which turns design coordinates measured from the screen centre into screen pixels.
 */
using System.Numerics;
using TrickTap.Engine.Physics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.UI;
using static TrickTap.Engine.Tests.UI.UIRectTests;

namespace TrickTap.Engine.Tests.UI;

/// <summary>Records the pointer notifications a world hit shape gets.</summary>
public sealed class WorldProbe : Behaviour
{
    public readonly List<string> Log = new();
    protected internal override void OnPointerDown() => Log.Add("down");
    protected internal override void OnPointerUp() => Log.Add("up");
    protected internal override void OnPointerClick() => Log.Add("click");
}

public class ButtonTests : UiTest
{
    private readonly Button _a, _b;
    private readonly List<string> _log = new();

    public ButtonTests()
    {
        var c = NewCanvas();
        // The buttons span -150 to -50 and 50 to 150, which leaves a gap around the centre where a
        // press meets no button.
        _a = ButtonAt("A", c.transform, new Vector2(-100, 0), new Vector2(100, 100));
        _b = ButtonAt("B", c.transform, new Vector2(100, 0), new Vector2(100, 100));
        // The loop variables are new in each round, so each listener keeps its own button's
        // letter.
        foreach (var (btn, n) in new[] { (_a, "A"), (_b, "B") })
        {
            btn.onClick.AddListener(() => _log.Add(n + " click"));
            btn.onPointerDown.AddListener(() => _log.Add(n + " down"));
            btn.onPointerUp.AddListener(() => _log.Add(n + " up"));
        }
    }

    private static readonly Vector2 OnA = S(-100, 0), OnB = S(100, 0), Off = S(0, 300);

    /// <summary>
    /// Each row holds a name, the pointer positions frame by frame, and the expected log. The log
    /// is shared, so "A down,A up" also proves that B hears nothing when a press begun on A is
    /// released over it.
    /// </summary>
    public static TheoryData<string, Vector2[][], string> Presses => new()
    {
        { "tap", new[] { new[] { OnA }, new[] { OnA } }, "A down,A up,A click" },
        { "same frame", new[] { new[] { OnA, OnA } }, "A down,A up,A click" },
        { "slide off and release elsewhere", new[] { new[] { OnA }, new[] { OnB }, new[] { OnB } }, "A down,A up" },
        { "slide off and back", new[] { new[] { OnA }, new[] { Off }, new[] { OnA } }, "A down,A up,A click" },
        { "press beside, release on it", new[] { new[] { Off }, new[] { OnA } }, "" },
    };

    /// <summary>Each frame lists positions: the first is the press (frame 0) or a move, the last of the last frame the release.</summary>
    [Theory, MemberData(nameof(Presses))]
    public void Click_fires_only_on_release_over_the_pressed_button(string _, Vector2[][] frames, string expected)
    {
        for (int f = 0; f < frames.Length; f++)
        {
            var ev = new List<PointerEvent>();
            for (int i = 0; i < frames[f].Length; i++)
            {
                // The press wins when a position is both first and last, so a row needs at least
                // two positions to contain a release. In "same frame" both fall in frame 0: index
                // 0 is the press and index 1 the release.
                bool first = f == 0 && i == 0, last = f == frames.Length - 1 && i == frames[f].Length - 1;
                ev.Add(first ? Down(frames[f][i]) : last ? Up(frames[f][i]) : MoveTo(frames[f][i]));
            }
            Step(ev.ToArray());
        }
        Assert.Equal(expected, string.Join(",", _log));
    }

    [Fact]
    public void A_lost_release_does_not_block_the_next_press()
    {
        Step(Down(OnA));                     // the host never reports this release
        Input.Reset();
        Step(Down(OnB));
        Step(Up(OnB));
        // A still gets the up that balances its down, but no click, before B's press is handled.
        Assert.Equal("A down,A up,B down,B up,B click", string.Join(",", _log));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_disabled_button_ignores_presses(string how)
    {
        // Both routes must give the same result: the button's own flag, and a group on the same
        // object that switches off what it holds.
        if (how == "button") _a.interactable = false;
        else _a.gameObject.AddComponent<CanvasGroup>().interactable = false;
        Step(Down(OnA));
        Step(Up(OnA));
        Assert.Empty(_log);
        Assert.False(_a.IsInteractable());
    }

    [Fact]
    public void A_press_on_a_button_never_reaches_the_world_behind_it()
    {
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        var thing = new SceneObject("thing");
        // Six units cover -300 to 300 px, while the buttons reach only from -150 to 150.
        thing.AddComponent<BoxCollider2D>().size = new Vector2(6, 2);     // wide: under both buttons and between them
        var probe = thing.AddComponent<WorldProbe>();
        Step();

        // The press and release come once within a single frame and once over two frames, since
        // neither timing may leak through to the world.
        Step(Down(OnA), Up(OnA));
        Step(Down(OnA));
        Step(Up(OnA));
        Assert.Empty(probe.Log);
        Assert.Equal("A down,A up,A click,A down,A up,A click", string.Join(",", _log));

        Step(Down(S(0, 0)));       // between the buttons the world gets the press
        Step(Up(S(0, 0)));
        // The world hears click before up, the reverse of the order buttons use.
        Assert.Equal(new[] { "down", "click", "up" }, probe.Log);

        probe.Log.Clear();
        // With its raycasts off, A no longer shields the collider, and the same press lands on the
        // world.
        _a.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Step(Down(OnA), Up(OnA));
        Assert.Equal(new[] { "down", "click", "up" }, probe.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pressed_button_is_drawn_4_px_lower_unless_its_pressed_sprite_shows_that(bool withPressedSprite)
    {
        Screen.width = 1500; Screen.height = 2668;       // 4 design pixels are 8 screen pixels here
        var normal = new Sprite("btn.svg", new Vector2(100, 100));
        var pressed = new Sprite("btn-pressed.svg", new Vector2(100, 100));
        var img = (Image)_a.targetGraphic!;
        img.sprite = normal;
        if (withPressedSprite) _a.pressedSprite = pressed;
        var label = new SceneObject("label", _a.transform).AddComponent<Text>();
        label.text = "OK";
        Step();
        // This is the centre of A, 100 design pixels left of the middle, at scale 2.
        var press = new Vector2(750 - 200, 1334);
        var (_, at, labelAt) = Look();

        Step(Down(press));
        var (sprite, atPressed, labelPressed) = Look();
        Assert.Same(withPressedSprite ? pressed : normal, sprite);
        // The pressed art already has its face lower and no edge; without it the whole button moves.
        AssertNear(at + new Vector2(0, withPressedSprite ? 0 : -8), atPressed);
        // The label drops in both cases: the pressed art lowers only its own drawn face, and the
        // text has to follow it.
        AssertNear(labelAt + new Vector2(0, -8), labelPressed);

        // Off was worked out for the 750 by 1334 screen, so it is doubled to mean the same place
        // on this one.
        Step(MoveTo(Off * 2));       // slid off while held: the normal look
        Assert.Same(normal, Look().sprite);
        AssertNear(labelAt, Look().labelAt);

        Step(Up(Off * 2));
        Assert.Same(normal, Look().sprite);
        AssertNear(at, Look().at);

        (Sprite sprite, Vector2 at, Vector2 labelAt) Look()
        {
            var ctx = Draw();
            var i = ctx.OfKind("image").First();
            // An image's transform maps the unit square to the screen, so sending zero through it
            // gives the top left corner.
            return (i.Sprite!, Vector2.Transform(Vector2.Zero, i.Transform), ctx.OfKind("text").Single().Origin);
        }
    }

    [Fact]
    public void Disabled_button_is_grey_or_shows_its_disabled_sprite_with_a_faded_label()
    {
        var img = (Image)_a.targetGraphic!;
        img.sprite = new Sprite("btn.svg", new Vector2(100, 100));
        img.color = Color.Hex("#5CC46A");
        var label = new SceneObject("label", _a.transform).AddComponent<Text>();
        label.text = "OK";
        label.color = Color.white;
        _a.interactable = false;

        var ctx = Draw();
        var grey = Color.Hex("#B8B2C2");
        // Without a disabled sprite the button's own colour is multiplied by the grey, not
        // replaced by it.
        Assert.Equal(Color.Hex("#5CC46A") * grey, ctx.OfKind("image").First().Tint);
        Assert.Equal(0.6f, ctx.OfKind("text").Single().Tint.a, 4);

        var off = new Sprite("btn-off.svg", new Vector2(100, 100));
        _a.disabledSprite = off;
        var i = Draw().OfKind("image").First();
        Assert.Same(off, i.Sprite);
        // Once a disabled sprite is set, the tint is the plain colour again, so that art is not
        // greyed as well.
        Assert.Equal(Color.Hex("#5CC46A"), i.Tint);
    }

    [Fact]
    public void Buttons_on_a_world_canvas_are_pressed_through_the_main_camera_and_obey_its_raycaster()
    {
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(1, 0, -10);        // the world's (1, 0) is the screen centre
        var world = NewCanvas("answers", mode: RenderMode.WorldSpace);
        world.transform.position = new Vector3(3, 2, 0);
        world.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        var raycaster = world.gameObject.AddComponent<GraphicRaycaster>();
        var answer = ButtonAt("answer", world.transform, new Vector2(50, 0), new Vector2(100, 100));
        int clicks = 0;
        answer.onClick.AddListener(() => clicks++);

        // The button's world x is 3 + 50 * 0.01 = 3.5, which is 2.5 units or 250 px right of a
        // camera standing at x = 1.
        var at = S(200 + 50, 200);                      // (3.5, 2) in the world
        Step(Down(at), Up(at));
        Assert.Equal(1, clicks);
        Assert.Equal(cam.GetComponent<Camera>(), InterfaceInput.For(scene)!.Raycast(at)!.Value.canvas.EventCamera);

        // Switching off the raycaster stops presses on the whole canvas while the canvas and its
        // button stay enabled.
        raycaster.enabled = false;                      // a closed answer group
        Step(Down(at), Up(at));
        Assert.Equal(1, clicks);
        Assert.False(InterfaceInput.For(scene)!.IsOver(at));
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_mark_only_while_on()
    {
        var t = _b.gameObject.AddComponent<Toggle>();
        var mark = ImageAt("mark", _b.transform, Vector2.Zero, new Vector2(20, 20));
        t.graphic = mark;
        var changes = new List<bool>();
        t.onValueChanged.AddListener(changes.Add);

        // A new toggle starts on, so the first click turns it off and the second turns it on
        // again.
        Step(Down(OnB), Up(OnB));
        Assert.False(t.isOn);
        Assert.False(mark.enabled);
        Step(Down(OnB), Up(OnB));
        Assert.True(t.isOn);
        Assert.True(mark.enabled);

        // The mark must follow the silent change although the listener is not told, so the list
        // keeps just its two entries.
        t.SetIsOnWithoutNotify(false);
        Assert.Equal(new[] { false, true }, changes);
        Assert.False(mark.enabled);
    }
}
