/*
 * Plays a question level answered by tapping one of its number cards, where twelve is right. Cards
 * are found by the text they show, and the name of the matching button is then used to tap it. A
 * right answer passes the level; a wrong one shows the wrong mark and has the level rebuilt, so
 * tests that go on must work with the new copy.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelTest3Tests : PlaythroughBase
{
    public LevelTest3Tests() : base(LevelTest3Template.Prefab) { }

    /// <summary>The card that says twelve.</summary>
    [WinningMove(typeof(LevelTest3))]
    internal static void Win(LevelDriver p)
    {
        var l = (LevelTest3)p.Level;
        // Single throws unless exactly one card reads 12, so a missing or repeated label stops the
        // play here.
        var card = l.buttonObjectGroup!.buttonItems.Single(i => i.button!.GetComponentInChildren<Text>()!.text == "12").button!.name;
        p.Tap(card);
    }

    private LevelTest3 L => (LevelTest3)Level;

    /// <summary>The card that shows this label.</summary>
    private string Card(string label) =>
        L.buttonObjectGroup!.buttonItems.Single(i => i.button!.GetComponentInChildren<Text>()!.text == label).button!.name;

    [Fact]
    public void The_cards_read_1_2_6_and_12_and_twelve_wins_with_the_mark_where_the_finger_was()
    {
        Assert.Equal(new[] { "1", "2", "6", "12" },
            L.buttonObjectGroup!.buttonItems.Select(i => i.button!.GetComponentInChildren<Text>()!.text));
        var at = Screen(Card("12"));
        G.Tap(at);
        Assert.True(Obj(Card("12")).GetComponent<AnswerCard>()!.IsPressed);
        AssertWins();
        // The overlay's space is screen pixels.
        Assert.True(Vector2.Distance(at, Overlay.rightImg!.transform.position.XY()) < 2f, "the right mark sits where the card was tapped");
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("6")]
    public void A_wrong_card_fails_and_the_level_starts_again(string label)
    {
        // L looks up the running level at each use, so the old copy is kept here to tell when
        // another has taken its place.
        var copy = L;
        G.Tap(Screen(Card(label)));
        Assert.True(G.RunUntil(() => WrongMarkShown, 3), "the wrong mark never showed");
        Assert.True(G.RunUntil(() => LevelManager.Instance.curLevelItem is { } l && !ReferenceEquals(l, copy), 5), "the level was not rebuilt");
        G.StepSeconds(1);
        Assert.Equal(0, Passes);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        // The fresh copy is open again.
        G.Tap(Screen(Card("12")));
        AssertWins();
    }

    [Fact]
    public void After_one_answer_a_second_tap_does_nothing()
    {
        G.Tap(Screen(Card("6")));
        // Fetched before the second tap, so the check stays on this copy's card even if the level
        // is rebuilt.
        var second = Obj(Card("12")).GetComponent<AnswerCard>()!;
        G.Tap(Screen(Card("12")));
        Assert.False(second.IsPressed);
        // The first answer still counts: 6 brings up the wrong mark although 12 was tapped after
        // it.
        Assert.True(G.RunUntil(() => WrongMarkShown, 3));
        Assert.False(RightMarkShown);
        Assert.Equal(0, Passes);
    }
}
