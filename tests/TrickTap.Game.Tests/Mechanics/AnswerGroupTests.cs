/*
 * Checks how a group of answers takes one choice, first with colliders in the world and then with
 * interface buttons on a world canvas. Each test builds its group in an empty headless game, opens
 * it and sends real pointer input, and the group's right and wrong events write into a shared list
 * that the assertions read. A group has to be initialised after its items are added, and it stays
 * deaf until Open is called. One answer closes it again.
 */
using brisko;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

public class AnswerGroupTests : IDisposable
{
    /// <summary>
    /// No levels are loaded, so only what a test builds can react to its taps.
    /// </summary>
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    /// <summary>
    /// The order and number of answers given, fed by the listeners that both group builders attach.
    /// </summary>
    private readonly List<string> _said = new();

    public AnswerGroupTests()
    {
        _g.ClearScreens();
        GameState.GameStart();
    }

    public void Dispose() => _g.Dispose();

    private static Vector2 S(Vector3 w) => HeadlessGame.WorldToScreen(w);

    /// <summary>Answers in a row at y = 0, one unit wide, two apart; each with a label child.</summary>
    private ButtonObjectGroup Group(params bool[] rights)
    {
        var root = new SceneObject("group", null, _g.Scene);
        var g = root.AddComponent<ButtonObjectGroup>();
        for (int i = 0; i < rights.Length; i++)
        {
            var o = new SceneObject("answer" + i, root.transform);
            // Answer 0 sits at x = -3, answer 1 at -1 and answer 2 at 1. Answer(i) repeats this
            // formula, so the two must change together.
            o.transform.position = new Vector3(-3 + 2 * i, 0, 0);
            o.AddComponent<BoxCollider2D>().size = Vector2.One;
            var label = new SceneObject("label", o.transform).AddComponent<Canvas>();
            label.renderMode = RenderMode.WorldSpace;
            // The text lies over the answer's collider, so it must not catch the pointer itself.
            new SceneObject("Text", label.transform).AddComponent<Text>().raycastTarget = false;
            var c = o.AddComponent<ClickObject>();
            c.interactable = true;
            g.buttonItems.Add(new ButtonObjectGroup.ButtonItem { text = "A" + i, button = c, isRight = rights[i] });
        }
        // Runs once the items are in the list, because it writes each item's text into the label
        // of its button.
        g.Initialized();
        g.rightDo.AddListener(() => _said.Add("right"));
        g.wrongDo.AddListener(() => _said.Add("wrong"));
        _g.Step();
        return g;
    }

    private Vector2 Answer(int i) => S(new Vector3(-3 + 2 * i, 0, 0));

    /// <summary>
    /// The same tap is sent twice, before and after Open, so only the opening can explain the
    /// different result.
    /// </summary>
    [Fact]
    public void Answers_are_labelled_and_closed_until_the_group_opens()
    {
        var g = Group(false, true);
        Assert.Equal(new[] { "A0", "A1" }, g.buttonItems.Select(i => i.button!.GetComponentInChildren<Text>()!.text));
        _g.Tap(Answer(1));
        Assert.Empty(_said);

        g.Open();
        _g.Tap(Answer(1));
        Assert.Equal(new[] { "right" }, _said);
    }

    public enum Gesture { PressOnly, ReleasedElsewhere, HeldAndDragged, SameFrameClick }

    /// <summary>
    /// Pressing alone, letting go elsewhere and dragging off all leave the answer unchosen. A press
    /// and release within one frame still counts, so a quick tap is not lost.
    /// </summary>
    [Theory]
    [InlineData(Gesture.PressOnly, 0)]
    [InlineData(Gesture.ReleasedElsewhere, 0)]
    [InlineData(Gesture.HeldAndDragged, 0)]
    [InlineData(Gesture.SameFrameClick, 1)]
    public void Only_a_press_and_release_on_the_same_answer_chooses_it(Gesture gesture, int answers)
    {
        var g = Group(false);
        g.Open();
        var at = Answer(0);
        switch (gesture)
        {
            case Gesture.PressOnly: _g.Press(at); _g.Step(10); break;
            // The release point is three units above the answer row, well outside the one-unit
            // boxes.
            case Gesture.ReleasedElsewhere: _g.Press(at); _g.Step(3); _g.Release(S(new Vector3(0, 3, 0))); _g.Step(); break;
            case Gesture.HeldAndDragged: _g.Drag(at, S(new Vector3(0, -3, 0)), 10); break;
            case Gesture.SameFrameClick: _g.Click(at); break;
        }
        Assert.Equal(answers, _said.Count);
    }

    /// <summary>
    /// The first tap is on a wrong answer, so right answers tapped later must stay silent too.
    /// Closing works by taking interactable off every button, not only the chosen one.
    /// </summary>
    [Fact]
    public void After_one_answer_every_other_answer_is_silent_until_the_group_opens_again()
    {
        var g = Group(true, false, true);
        g.Open();
        _g.Tap(Answer(1));
        _g.Tap(Answer(0));
        _g.Tap(Answer(2));
        Assert.Equal(new[] { "wrong" }, _said);
        Assert.All(g.buttonItems, i => Assert.False(i.button!.interactable));

        g.Open();
        _g.Tap(Answer(2));
        Assert.Equal(new[] { "wrong", "right" }, _said);
    }

    /// <summary>
    /// With no reopening, two taps give one "right". Once the handler reopens the group, both
    /// further taps speak, which makes three in all.
    /// </summary>
    [Fact]
    public void With_two_right_answers_the_first_tapped_speaks_once_and_a_handler_may_reopen_the_group()
    {
        var g = Group(true, true);
        g.Open();
        _g.Tap(Answer(1));
        _g.Tap(Answer(0));
        Assert.Equal(new[] { "right" }, _said);

        // The group closes before it speaks, so a handler that opens it again wins.
        g.rightDo.AddListener(g.Open);
        g.Open();
        _g.Tap(Answer(0));
        _g.Tap(Answer(1));
        Assert.Equal(new[] { "right", "right", "right" }, _said);
    }

    /// <summary>
    /// Covers a group with no items and no listeners: the whole life cycle has to run through
    /// without an exception.
    /// </summary>
    [Fact]
    public void An_empty_group_initialises_opens_and_closes_without_effect()
    {
        var g = new SceneObject("empty", null, _g.Scene).AddComponent<ButtonObjectGroup>();
        g.Initialized();
        g.Open();
        g.Close();
        g.UpdateInfo();
        g.OnStartDestroy();
        Assert.Empty(g.buttonItems);
    }

    [Fact]
    public void An_answer_card_looks_pressed_while_held_and_the_chosen_card_stays_pressed()
    {
        var g = Group(false, true);
        // ToArray matters here: Select is lazy, and each further pass over it would add the
        // components again.
        var cards = g.buttonItems.Select(i =>
        {
            var face = i.button!.gameObject.AddComponent<SpriteRenderer>();
            face.sprite = new Sprite("card.svg", new Vector2(100, 100));
            var card = i.button.gameObject.AddComponent<AnswerCard>();
            card.pressedSprite = new Sprite("card_pressed.svg", new Vector2(100, 100));
            card.content = i.button.transform.Find("label");
            return card;
        }).ToArray();

        // Closed: a press shows nothing.
        _g.Press(Answer(1));
        _g.Step(2);
        Assert.False(cards[1].IsPressed);
        _g.Release();
        _g.Step();

        g.Open();
        _g.Press(Answer(0));
        _g.Step(2);
        Assert.True(cards[0].IsPressed);
        // A sprite's name is its file name without the extension, hence "card_pressed" for
        // card_pressed.svg.
        Assert.Equal("card_pressed", cards[0].face!.sprite!.name);
        // The content moves down by 0.04 with the pressed face, compared to four decimals.
        Assert.Equal(-0.04f, cards[0].content!.localPosition.Y, 4);
        _g.Release(S(new Vector3(0, 4, 0)));   // let go elsewhere: not chosen
        _g.Step();
        Assert.False(cards[0].IsPressed);
        Assert.Equal("card", cards[0].face!.sprite!.name);

        // The release chooses this card, and it keeps its pressed look although nothing holds it
        // any more.
        _g.Tap(Answer(1));
        Assert.True(cards[1].IsPressed);
        Assert.False(cards[0].IsPressed);
        Assert.Equal(new[] { "right" }, _said);
    }

    // ---- answers as interface buttons in the world ----

    private (ButtonGroupWorld group, Button[] buttons) WorldGroup(params bool[] rights)
    {
        var go = new SceneObject("answers", null, _g.Scene);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        // At this scale 100 canvas units make one world unit. A button at -300 + 200 * i therefore
        // stands at x = -3 + 2 * i, the same places as in the collider group.
        canvas.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        canvas.rectTransform.sizeDelta = new Vector2(750, 300);
        go.AddComponent<GraphicRaycaster>();
        var g = go.AddComponent<ButtonGroupWorld>();
        var buttons = new Button[rights.Length];
        for (int i = 0; i < rights.Length; i++)
        {
            var b = new SceneObject("b" + i, go.transform);
            var r = b.AddComponent<UIRect>();
            r.sizeDelta = new Vector2(100, 100);
            r.anchoredPosition = new Vector2(-300 + 200 * i, 0);
            b.AddComponent<Image>();
            new SceneObject("Text", b.transform).AddComponent<Text>();
            buttons[i] = b.AddComponent<Button>();
            g.buttonItems.Add(new ButtonGroupWorld.ButtonItem { text = "B" + i, button = buttons[i], isRight = rights[i] });
        }
        g.Initialized();
        g.rightDo.AddListener(() => _said.Add("right"));
        g.wrongDo.AddListener(() => _said.Add("wrong"));
        _g.Step();
        return (g, buttons);
    }

    /// <summary>
    /// Closed, the button does not even look pressed; open, it does, and the second tap, on the
    /// wrong button, adds nothing.
    /// </summary>
    [Fact]
    public void A_closed_world_group_gives_its_buttons_no_pointer_at_all_and_an_open_one_answers_once()
    {
        var (g, buttons) = WorldGroup(true, false);
        Assert.Equal("B1", buttons[1].GetComponentInChildren<Text>()!.text);
        var right = S(new Vector3(-3, 0, 0));
        _g.Press(right);
        _g.Step(2);
        Assert.False(buttons[0].IsPressed);   // no pressed look either
        _g.Release(right);
        _g.Step();
        Assert.Empty(_said);

        g.Open();
        _g.Press(right);
        _g.Step(2);
        Assert.True(buttons[0].IsPressed);
        _g.Release(right);
        _g.Step();
        _g.Tap(S(new Vector3(-1, 0, 0)));
        Assert.Equal(new[] { "right" }, _said);
        // The group closes by switching off the raycaster of its canvas, which keeps the pointer
        // from reaching any of its buttons.
        Assert.False(g._graphicRaycaster!.enabled);
    }

    [Fact]
    public void A_grid_panel_of_answers_sets_up_its_grid_and_chains_its_position()
    {
        var go = new SceneObject("panel", null, _g.Scene);
        go.AddComponent<UIRect>();
        var grid = go.AddComponent<GridLayoutGroup>();
        var panel = go.AddComponent<ButtonGroup>();
        panel.Initialized();
        panel.InitGridLayoutGroup();
        Assert.Equal((GridCorner.UpperLeft, GridAxis.Horizontal, TextAnchor.MiddleCenter, GridConstraint.FixedColumnCount, 2),
            (grid.startCorner, grid.startAxis, grid.childAlignment, grid.constraint, grid.constraintCount));
        // The cell size comes from the sprite's size, and the column count of 3 replaces the
        // default of 2 checked above.
        panel.SetGridLayoutGroupCallSizeBySprite(new Sprite("answer.svg", new Vector2(220, 90)), new Vector2(10, 20), 3);
        Assert.Equal((new Vector2(220, 90), new Vector2(10, 20), 3), (grid.cellSize, grid.spacing, grid.constraintCount));
        Assert.Same(panel, panel.SetRectAnchoredPosition(new Vector2(0, -100)));
        Assert.Equal(new Vector2(0, -100), go.GetComponent<UIRect>()!.anchoredPosition);
    }
}
