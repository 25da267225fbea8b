/*
 * Plays a hand game in which the boy must win two rounds while he can afford only one loss. A turn
 * runs from a tap on a hand button, through the girl's choice, to a result shown in crowns, stars,
 * clothes and faces, and the tests read that result from the live scene. Her choice depends on his
 * hand, on the losses he has left and on a draw from 0 to 29, so a test replaces the level's
 * random source before the first throw to fix the outcome. The last two theories call the choosing
 * rule directly, without playing a turn.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Animation;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;
using Hand = TrickTap.Game.Mechanics.People.HandType;

namespace TrickTap.Game.Tests.Levels;

/// <summary>Hands out the draws a test lists, and says when the level asks for one it did not expect.</summary>
internal sealed class ScriptedRandom(params int[] draws) : Random
{
    /// <summary>
    /// Draws leave in the order listed, one per request, so a scripted list must follow the order
    /// of the turns that ask for one.
    /// </summary>
    private readonly Queue<int> _draws = new(draws);
    /// <summary>
    /// Counts the requests answered, so a test can also catch a level that draws too seldom; the
    /// queue alone only catches one that draws too often.
    /// </summary>
    public int Asked;

    public override int Next(int minValue, int maxValue)
    {
        // The 16 threshold used by the tests only makes sense on a 0 to 29 scale, so a changed
        // range fails here at once.
        Assert.Equal((0, 30), (minValue, maxValue));
        Asked++;
        Assert.True(_draws.Count > 0, "the level drew once more than the table says");
        return _draws.Dequeue();
    }
}

public class Level1Tests : PlaythroughBase
{
    public Level1Tests() : base(Level1Template.Prefab) { }

    private Level1 L => (Level1)Level;

    /// <summary>Throws fists until the second win decides the level (three turns at most: luck is rigged).</summary>
    [WinningMove(typeof(Level1))]
    internal static void Win(LevelDriver p)
    {
        var level = (Level1)p.Level;
        // The bound is one above the three turns a game can take, so a level that never decides
        // ends the loop instead of hanging it.
        for (int turn = 0; turn < 4 && !level.IsDecided; turn++)
        {
            if (!p.G.RunUntil(() => level.handView!.isShow, 6)) return;
            p.Tap("fistHandBtn");
            p.G.RunUntil(() => level.IsDecided || level.handView!.isShow, 8);
        }
    }

    /// <summary>
    /// The last arm catches every other value, so an undefined hand presses the cloth button.
    /// </summary>
    private static string Button(Hand h) => h switch
    {
        Hand.Fist => "fistHandBtn",
        Hand.Shears => "shearsHandBtn",
        _ => "clothHandBtn",
    };

    private static string LabelOf(Hand h) => People.HandLabel(h)!;

    private string Shown(string who, string part) => Obj(who).transform.Find("rig/" + part)!.gameObject.GetComponent<SpriteResolver>()!.GetLabel();

    private string HandOf(string who) => Obj(who).transform.FindDeep("hand")!.gameObject.GetComponent<SpriteResolver>()!.GetLabel();

    /// <summary>
    /// Counts the lit stars of one side among the board's siblings. The slot objects share the name
    /// prefix and have to be left out, or they would be counted as won rounds.
    /// </summary>
    private int Stars(string side) => L.board!.transform.parent!.Children
        .Count(t => t.gameObject.name.StartsWith("star_" + side, StringComparison.Ordinal) && !t.gameObject.name.Contains("slot") && t.gameObject.activeSelf);

    /// <summary>Waits for the hand buttons, presses one, and waits until both hands are out.</summary>
    private void Throw(Hand boy)
    {
        Assert.True(G.RunUntil(() => L.handView!.isShow, 5), "the hand buttons never came up");
        G.Tap(Screen(Button(boy)));
        // All three conditions must hold in the same frame: idle animators alone do not show that
        // a throw took place, while the hidden buttons show that the tap was accepted.
        Assert.True(G.RunUntil(() => L.girl!.curAnimatorStatus == People.AnimatorStatus.Idle && L.boy!.curAnimatorStatus == People.AnimatorStatus.Idle
                                     && !L.handView!.gameObject.activeSelf, 5), "the throw never ended");
        G.StepSeconds(0.3f); // the girl's result comes 0.2 s after her hand
    }

    /// <summary>
    /// A null draw means the level must not ask for one, which is the case once the boy has lost
    /// and boyNum is 0. In the third game, Shears with 15 meets Cloth and wins, Shears with 16
    /// meets Fist and loses, and the last turn is then won without a draw.
    /// </summary>
    public static TheoryData<string, (Hand boy, int? draw, Hand girl, string outcome)[]> Games => new()
    {
        {
            "two straight wins",
            new[] { (Hand.Fist, (int?)20, Hand.Shears, "win"), (Hand.Cloth, (int?)29, Hand.Fist, "win") }
        },
        {
            "a loss, then every turn is won",
            new[] { (Hand.Fist, (int?)0, Hand.Cloth, "loss"), (Hand.Fist, (int?)null, Hand.Shears, "win"), (Hand.Shears, (int?)null, Hand.Cloth, "win") }
        },
        {
            "win, loss, win",
            new[] { (Hand.Shears, (int?)15, Hand.Cloth, "win"), (Hand.Shears, (int?)16, Hand.Fist, "loss"), (Hand.Cloth, (int?)null, Hand.Fist, "win") }
        },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Each_turn_shows_both_hands_the_round_winner_and_the_score_and_two_wins_pass(string game, (Hand boy, int? draw, Hand girl, string outcome)[] turns)
    {
        Assert.NotNull(game);
        // Only the turns with a draw feed the queue, so a request on a null turn either takes a
        // later draw or finds the queue empty.
        var rng = new ScriptedRandom(turns.Where(t => t.draw is not null).Select(t => t.draw!.Value).ToArray());
        L.random = rng;
        int wins = 0, losses = 0;
        foreach (var (boy, _, girl, outcome) in turns)
        {
            Throw(boy);
            Assert.Equal(LabelOf(boy), HandOf("boy"));
            Assert.Equal(LabelOf(girl), HandOf("girl"));
            if (outcome == "win") wins++;
            else losses++;
            Assert.Equal(outcome == "win", L.board!.leftCrown!.activeSelf);
            Assert.Equal(outcome == "loss", L.board.rightCrown!.activeSelf);
            Assert.Equal((wins, losses), (Stars("boy"), Stars("girl")));
            // Both counts fall by one per lost round, from 1 for the boy and 2 for the girl; after
            // a win and a loss they are (0, 1).
            Assert.Equal((1 - losses, 2 - wins), (L.boyNum, L.girlNum));
            // A lost round takes off one garment, for the boy as for the girl; a lost layer always leaves a whole
            // outfit: the base clothes are never touched.
            Assert.Equal(losses > 0 ? "wear1" : "wear2", Shown("boy", "body"));
            // The girl starts in wear2 and drops one number for each round the boy wins, reaching
            // wear0 with the second.
            Assert.Equal(wins switch { 0 => "wear2", 1 => "wear1", _ => "wear0" }, Shown("girl", "body"));
            Assert.True(Obj("boy").transform.Find("rig/clothes")!.gameObject.activeSelf);
            Assert.True(Obj("girl").transform.Find("rig/clothes")!.gameObject.activeSelf);
            // Both hands stay out until the next turn is set up.
            G.StepSeconds(0.9f);
            // About 1.2 s have passed since the throw ended, still short of the 2 s after which a
            // new turn puts the fists back.
            Assert.Equal(LabelOf(girl), HandOf("girl"));
            Assert.Equal(LabelOf(boy), HandOf("boy"));
            if (wins == 2) break;
        }
        // Together with the empty-queue check in the random source, this pins the number of draws
        // exactly.
        Assert.Equal(turns.Count(t => t.draw is not null), rng.Asked);
        Assert.Equal("shy2", Shown("girl", "face"));
        // The loving eyes come only with the second win; the first one changes just his face.
        Assert.Equal("love", Shown("boy", "eyes"));
        AssertWins();
        Assert.False(L.handView!.gameObject.activeSelf, "a passed level started another turn");
        Assert.Equal(LabelOf(Hand.Fist), HandOf("girl"));
    }

    [Fact]
    public void The_first_win_gives_the_girl_a_shy_face_and_the_boy_a_loving_one()
    {
        // A draw of 20 against Fist is 16 or more, so the girl throws Shears and the boy wins.
        L.random = new ScriptedRandom(20);
        Throw(Hand.Fist);
        Assert.Equal("shy1", Shown("girl", "face"));
        Assert.Equal("love", Shown("boy", "face"));
        Assert.NotEqual("love", Shown("boy", "eyes"));
        Assert.False(Level.IsDecided);
        // The next turn comes 2 s after the round, fists back up.
        G.StepSeconds(1.5f);
        // With the 0.3 s at the end of the throw this is about 1.8 s after it, so the buttons must
        // still be hidden; the next wait allows up to 0.6 s more.
        Assert.False(L.handView!.gameObject.activeSelf);
        Assert.True(G.RunUntil(() => L.handView.gameObject.activeSelf, 0.6f));
        Assert.Equal(LabelOf(Hand.Fist), HandOf("boy"));
        Assert.False(L.board!.leftCrown!.activeSelf);
        Assert.Equal(1, Stars("boy"));
    }

    [Fact]
    public void A_draw_starts_the_next_turn_after_a_second_with_both_counts_unchanged()
    {
        // The girl's rule never repeats the boy's hand; the draw is forced once her hand is chosen.
        L.random = new ScriptedRandom(20);
        Assert.True(G.RunUntil(() => L.handView!.isShow, 5));
        G.Tap(Screen(Button(Hand.Fist)));
        // The girl's hand has to be chosen already but the round not yet judged, and the boy's
        // playing animation marks that moment. Throw would wait until the round is over, too late
        // to change her hand.
        Assert.True(G.RunUntil(() => L.boy!.curAnimatorStatus == People.AnimatorStatus.Playing, 3));
        L._handTypeGirl = L._handTypeBoy;
        Assert.True(G.RunUntil(() => L.board!.drawMark!.activeSelf, 3), "no draw sign");
        Assert.Equal((1, 2), (L.boyNum, L.girlNum));
        Assert.Equal((0, 0), (Stars("boy"), Stars("girl")));
        Assert.Equal("wear2", Shown("girl", "body"));
        // This wait and the next one bracket the restart between 0.9 s and 1.1 s after the draw
        // sign appears.
        G.StepSeconds(0.9f);
        Assert.False(L.handView!.gameObject.activeSelf);
        Assert.True(G.RunUntil(() => L.handView.gameObject.activeSelf, 0.2f), "no new turn a second after the draw");
        Assert.False(L.board!.drawMark!.activeSelf);
        AssertNoOutcome(1);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(2024)]
    public void With_any_seed_and_any_hands_the_boy_loses_at_most_once_and_wins_within_three_turns(int seed)
    {
        L.random = new Random(seed);
        // The hands come from their own generator, so picking them does not use up any of the
        // level's draws.
        var picks = new Random(seed + 1);
        int turns = 0;
        // Stopping at four turns lets a level that never passes fail on the range check below
        // instead of looping forever.
        while (!L._isPass && turns < 4)
        {
            Throw((Hand)picks.Next(0, 3));
            turns++;
            Assert.InRange(L.boyNum, 0, 1);
            Assert.NotEqual(L._handTypeBoy, L._handTypeGirl);
            if (!L._isPass) G.StepSeconds(2);
        }
        // Two wins are needed and one loss at most is allowed, which leaves two or three turns as
        // there are no draws.
        Assert.InRange(turns, 2, 3);
        AssertWins();
    }

    /// <summary>
    /// With 0 or less left to lose the draw is ignored, hence the opposite ends 0 and 29. The
    /// undefined hand 9 must still get an answer, and that is Cloth.
    /// </summary>
    [Theory]
    [InlineData(Hand.Fist, Hand.Shears)]
    [InlineData(Hand.Shears, Hand.Cloth)]
    [InlineData(Hand.Cloth, Hand.Fist)]
    [InlineData((Hand)9, Hand.Cloth)]
    public void Once_the_boy_may_lose_no_more_the_girl_throws_the_hand_that_loses(Hand boy, Hand girl)
    {
        Assert.Equal(girl, Level1.GirlHand(boy, 0, 0));
        Assert.Equal(girl, Level1.GirlHand(boy, -1, 29));
    }

    /// <summary>
    /// The switch lies between 15 and 16, but which side favours the boy depends on his hand. Fist
    /// and Cloth win on the 14 draws from 16 up, while Shears wins on the 16 draws below.
    /// </summary>
    [Theory]
    [InlineData(Hand.Fist, Hand.Cloth, Hand.Shears)]
    [InlineData(Hand.Shears, Hand.Cloth, Hand.Fist)]
    [InlineData(Hand.Cloth, Hand.Shears, Hand.Fist)]
    public void Below_sixteen_she_throws_one_hand_and_from_sixteen_the_other(Hand boy, Hand low, Hand high)
    {
        Assert.Equal(low, Level1.GirlHand(boy, 1, 0));
        Assert.Equal(low, Level1.GirlHand(boy, 1, 15));
        Assert.Equal(high, Level1.GirlHand(boy, 1, 16));
        Assert.Equal(high, Level1.GirlHand(boy, 1, 29));
    }
}
