/*
 * Plays the level where dragging one fish onto another replaces both with the fish whose number is
 * their sum. Win and the tests share Push, which drags a named fish to where another one is at
 * that moment, and then read the level's fishs list for what became active. A sum above 3 decides
 * the level, while 1 + 2 = 3 leaves it running. The second class runs the same level with the 4
 * removed from that list, so that 1 + 3 has no result to show.
 */
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelB10Tests : PlaythroughBase
{
    public LevelB10Tests() : base(LevelB10Template.Prefab) { }

    private LevelB10 L => (LevelB10)Level;

    /// <summary>The 1 pushed into the 3.</summary>
    [WinningMove(typeof(LevelB10))]
    internal static void Win(LevelDriver p) => Push(p, "fish1", "fish3");

    private static void Push(LevelDriver p, string fish, string onto) => p.Drag(fish, p.Pos(onto), 20);

    /// <summary>
    /// Sorted, with duplicates kept, so a comparison depends on which numbers are active and not on
    /// their order in the list.
    /// </summary>
    private IEnumerable<int> Swimming => L.fishs.Where(f => f.activeSelf).Select(f => f.GetComponent<Fish>()!.num).OrderBy(n => n);

    /// <summary>
    /// The sums are 1 + 3 = 4, 3 + 2 = 5 and 2 + 1 = 3; the last does not exceed 3, so play has to
    /// go on.
    /// </summary>
    [Theory]
    [InlineData("fish1", "fish3", "fish4", true)]
    [InlineData("fish3", "fish2", "fish5", true)]
    [InlineData("fish2", "fish1", "fish3b", false)]
    public void Two_fish_pushed_together_become_the_fish_of_their_sum_where_they_met(string fish, string onto, string made, bool wins)
    {
        // they meet where the fish in the finger first touches the other: halfway between them then
        var other = Pos(onto);
        // Taken before the push, because the drag moves the fish and the distance has to be the
        // one they started with.
        float apart = Vector3.Distance(Pos(fish), other);
        int sum = Obj(fish).GetComponent<Fish>()!.num + Obj(onto).GetComponent<Fish>()!.num;
        Push(P, fish, onto);
        G.StepSeconds(0.25f);
        Assert.False(Obj(fish).activeSelf || Obj(onto).activeSelf);
        Assert.True(Obj(made).activeSelf);
        Assert.Equal(sum, Obj(made).GetComponent<Fish>()!.num);
        // A quarter of a second after the push the growth must still be under way; the non-winning
        // case checks for full size 1 after its wait.
        Assert.True(Obj(made).transform.localScale.X < 1f, "the new fish does not grow into its size");
        if (!wins)
        {
            // With the two fish 2 units apart, for example, the new one may appear at most 1 unit
            // from the fish that was waiting.
            Assert.InRange(Vector3.Distance(other, Obj(made).transform.position), 0, apart / 2);
            AssertNoOutcome(1);
            Assert.Equal(1f, Obj(made).transform.localScale.X, 3);
            Assert.True(Obj(made).GetComponent<DragObject>()!.isOpen);
            return;
        }
        // A winning fish does not stay where the two met: by 0.75 seconds in all it has to be
        // exactly at the world origin.
        G.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, Obj(made).transform.position);
        AssertWins();
    }

    [Fact]
    public void Only_a_fish_bigger_than_3_wins_so_two_3s_make_a_6()
    {
        // 1 + 2 brings out fish3b beside the untouched fish3, which gives the two 3s needed for
        // the next merge.
        Push(P, "fish1", "fish2");
        G.StepSeconds(1);
        Assert.Equal(new[] { 3, 3 }, Swimming);
        Assert.False(Level.IsDecided);
        Push(P, "fish3b", "fish3");
        Assert.True(G.RunUntil(() => Obj("fish6").activeSelf, 1));
        AssertWins();
    }

    [Fact]
    public void Fish_held_together_merge_once()
    {
        var g = G;
        g.Press(Screen("fish1"));
        g.Step();
        var to = Screen(Pos("fish2"));
        for (int i = 1; i <= 20; i++)
        {
            // The start point is read again at each step while the target stays fixed, so the
            // finger closes in unevenly; at i = 20 the factor is 1 and it lands exactly on the
            // target.
            g.Move(Vector2.Lerp(Screen("fish1"), to, i / 20f));
            g.Step();
        }
        g.StepSeconds(1);      // still held, still touching
        g.Release();
        g.StepSeconds(1);
        Assert.Equal(new[] { 3, 3 }, Swimming);
        // This leans on the order of the list: the 3 made here has to be among the first four
        // entries, and the later ones must stay inactive.
        Assert.False(L.fishs.Skip(4).Any(f => f.activeSelf), "a second merge made another fish");
        Assert.False(DragObject.isDrag);
    }

    [Fact]
    public void A_fish_let_go_in_open_water_swims_back_to_where_it_was_picked_up()
    {
        var start = Pos("fish1");
        P.Drag("fish1", start + new Vector3(1.5f, -1.2f, 0), 15);
        G.StepSeconds(0.6f);
        Assert.Equal(start, Pos("fish1"));
        Assert.Equal(new[] { 1, 2, 3 }, Swimming);
        AssertNoOutcome(1);
    }
}

/// <summary>A pond without the fish a merge would make: the fish in the finger swims back and nothing breaks.</summary>
public class LevelB10WithoutAFish4Tests : PlaythroughBase
{
    public LevelB10WithoutAFish4Tests() : base(new Prefab("LevelB10", p =>
    {
        var root = LevelB10Template.Prefab.Instantiate(p);
        var level = root.GetComponent<LevelB10>()!;
        // Single throws if the name is missing or occurs twice, so a renamed fish in the template
        // stops the set-up instead of quietly testing a full pond.
        var four = level.fishs.Single(f => f.name == "fish4");
        // Just the list entry goes; the fish object itself stays in the hierarchy.
        level.fishs.Remove(four);
        return root;
    })) { }

    [Fact]
    public void A_merge_with_no_fish_of_its_sum_sends_the_dragged_fish_back()
    {
        var start = Pos("fish1");
        Push(P, "fish1", "fish3");
        G.StepSeconds(0.6f);
        Assert.Equal(start, Pos("fish1"));
        Assert.Equal(new[] { 1, 2, 3 }, L.fishs.Where(f => f.activeSelf).Select(f => f.GetComponent<Fish>()!.num).OrderBy(n => n));
        Assert.False(DragObject.isDrag);
        AssertNoOutcome(1);
        // the pond still plays: the 1 and the 2 make a 3
        Push(P, "fish1", "fish2");
        G.StepSeconds(0.5f);
        Assert.True(Obj("fish3b").activeSelf);
    }

    private LevelB10 L => (LevelB10)Level;
    private static void Push(LevelDriver p, string fish, string onto) => p.Drag(fish, p.Pos(onto), 20);
}
