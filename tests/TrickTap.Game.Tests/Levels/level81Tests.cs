/*
 * Plays a six-card level through pointer taps and checks how pairs are found, kept or turned back.
 * The level holds a lone face-up card in pickIndex, with -1 for none, and the pairs found in
 * count. Tests tap through TapCard, step the clock so the turns can run, then read that state and
 * the two objects that draw a card's front and back. Win has to cope with cards that earlier play
 * has already turned.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Tweening;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class level81Tests : PlaythroughBase
{
    public level81Tests() : base(level81Template.Prefab) { }

    private level81 L => (level81)Level;
    /// <summary>The three pairs, each let settle before the next.</summary>
    [WinningMove(typeof(level81))]
    internal static void Win(LevelDriver p)
    {
        // From wherever play left the cards: a lone card face up is matched first, pairs found already stay.
        var l = (level81)p.Level;
        var pairs = new[] { (0, 1), (4, 5), (3, 2) };
        if (l.pickIndex >= 0)
        {
            // Single holds because each card from 0 to 5 is in exactly one pair. With pickIndex 3
            // it returns (3, 2), so a is the picked card and card 2 gets the tap.
            var (a, b) = pairs.Single(q => q.Item1 == l.pickIndex || q.Item2 == l.pickIndex);
            TapCard(p, a == l.pickIndex ? b : a);
            p.G.StepSeconds(2);
        }
        foreach (var (a, b) in pairs)
        {
            // Tapping a found pair would do nothing, so the two taps and the wait are skipped.
            if (FaceUpOf(l, a) && FaceUpOf(l, b)) continue;
            TapCard(p, a);
            TapCard(p, b);
            p.G.StepSeconds(2);
        }
    }

    private static bool FaceUpOf(level81 l, int k) => l.forwards[k]!.gameObject.activeSelf && !l.bgs[k]!.gameObject.activeSelf;

    private void TapCard(int k) => TapCard(P, k);
    private static void TapCard(LevelDriver p, int k) => p.Tap($"card{k}");
    private bool FaceUp(int k) => L.forwards[k]!.gameObject.activeSelf && !L.bgs[k]!.gameObject.activeSelf;
    /// <summary>
    /// This is not the plain negation of FaceUp: if both objects are active, or neither is, both
    /// checks return false.
    /// </summary>
    private bool FaceDown(int k) => !L.forwards[k]!.gameObject.activeSelf && L.bgs[k]!.gameObject.activeSelf;

    [Fact]
    public void Finding_the_three_pairs_wins_and_every_pair_stays_face_up()
    {
        foreach (var (a, b) in new[] { (0, 1), (4, 5) })
        {
            TapCard(a);
            TapCard(b);
            G.StepSeconds(2);
            Assert.True(FaceUp(a) && FaceUp(b));
            Assert.False(L.clickObjects[a]!.interactable || L.clickObjects[b]!.interactable);
        }
        AssertNoOutcome(0.5f);
        // The last pair is tapped higher card first, with a pause that lets card 3 finish turning,
        // so neither order nor haste matters to the win.
        TapCard(3);
        G.StepSeconds(0.6f);
        TapCard(2);
        AssertWins();
        Assert.All(Enumerable.Range(0, 6), k => Assert.True(FaceUp(k)));
    }

    [Fact]
    public void A_card_turns_over_visibly_narrowing_to_its_edge_and_widening_into_its_face()
    {
        var back = L.bgs[2]!;
        var face = L.forwards[2]!;
        G.Press(Screen("card2"));
        G.Step(2);
        G.Release();
        G.Step(7);
        // Measured 7 steps after the release, while the back is still the side drawn. By step 20
        // the sides have swapped.
        float w = TurnOver.DrawnWidth(back);
        Assert.InRange(w, 0.2f, 0.95f); // the back narrows about its upright axis
        G.Step(13);
        Assert.False(back.gameObject.activeSelf);
        Assert.True(face.gameObject.activeSelf);
        Assert.InRange(TurnOver.DrawnWidth(face), 0.05f, 0.95f); // the face comes round
        G.StepSeconds(0.3f);
        Assert.Equal(1f, TurnOver.DrawnWidth(face), 3);
    }

    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(3, 2, true)]
    [InlineData(5, 4, true)]
    [InlineData(3, 4, false)]
    [InlineData(0, 5, false)]
    [InlineData(1, 2, false)]
    public void Cards_two_k_and_two_k_plus_one_are_a_pair_and_any_other_two_turn_back(int first, int second, bool pair)
    {
        TapCard(first);
        TapCard(second);
        // The check falls in a narrow window: 0.45 s is long enough for both fronts to show, yet
        // before a wrong pair turns back. By 1.45 s the outcome has settled.
        G.StepSeconds(0.45f);
        Assert.True(FaceUp(first) && FaceUp(second)); // both come up first
        G.StepSeconds(1);
        if (pair)
        {
            Assert.True(FaceUp(first) && FaceUp(second));
            Assert.Equal(1, L.count);
        }
        else
        {
            Assert.True(FaceDown(first) && FaceDown(second));
            Assert.True(L.clickObjects[first]!.interactable && L.clickObjects[second]!.interactable);
            Assert.Equal(0, L.count);
        }
        Assert.Equal(-1, L.pickIndex);
        AssertNoOutcome(1);
    }

    [Fact]
    public void A_face_up_card_cannot_be_tapped()
    {
        TapCard(0);
        G.StepSeconds(0.6f);
        TapCard(0);        // face up: no second turn
        // Still 0, so the second tap neither cleared the pick nor counted as the second card of a
        // pair.
        Assert.Equal(0, L.pickIndex);
        TapCard(1);
        G.StepSeconds(0.6f);
        TapCard(1);        // a found pair stays as it is
        TapCard(0);
        G.StepSeconds(1);
        Assert.True(FaceUp(0) && FaceUp(1));
        Assert.Equal(-1, L.pickIndex);
        Assert.Equal(1, L.count);
    }
}
