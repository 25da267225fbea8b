/*
 * Drags four people into two rooms and checks that the right placement wins, while a wrong drop
 * sends the person back. Rooms holds a winning order; Lead drags one person and waits, and Win and
 * the tests lead the whole table or a slice of it. The nested class changes the level's lists
 * while the prefab is being built, then repeats a drop that the usual lists accept.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB37Tests : PlaythroughBase
{
    public LevelB37Tests() : base(LevelB37Template.Prefab) { }

    /// <summary>
    /// The tests slice this table by position: Rooms[1..^1] leads boys1 and boys0 because girls0
    /// and girls1 are dragged by hand there, and Rooms[..^1] leaves out only girls1. Reordering the
    /// entries changes what those tests prove.
    /// </summary>
    private static readonly (string who, string room)[] Rooms =
        { ("girls0", "afterRoom"), ("boys1", "beforeRoom"), ("boys0", "afterRoom"), ("girls1", "beforeRoom") };

    /// <summary>A person picked up by the middle and let go over the middle of a room.</summary>
    private static void Lead(LevelDriver p, string who, string room)
    {
        p.Drag(who, p.Pos(room), frames: 16);
        // The person is still walking when the drag ends, so this gives the walk time to finish
        // before the next step.
        p.G.StepSeconds(0.5f);
    }

    [WinningMove(typeof(LevelB37))]
    internal static void Win(LevelDriver p)
    {
        foreach (var (who, room) in Rooms) Lead(p, who, room);
    }

    private Animator Walker(string who) => Obj(who).GetComponentInChildren<Animator>()!;

    [Fact]
    public void Each_one_walks_into_the_right_room_and_the_last_one_in_wins()
    {
        var startGirl = Pos("girls0");
        P.Drag("girls0", Pos("afterRoom"), frames: 16);
        Assert.True(Walker("girls0").GetCurrentAnimatorStateInfo(0).IsName(LevelB37.Walking));
        G.StepSeconds(0.5f);
        Assert.True(Walker("girls0").GetCurrentAnimatorStateInfo(0).IsName(LevelB37.Standing));
        Assert.Equal(Pos("afterRoom"), Pos("girls0"));
        Assert.NotEqual(startGirl, Pos("girls0"));

        foreach (var (who, room) in Rooms[1..^1]) Lead(P, who, room);
        Assert.False(Level.IsDecided);
        P.Drag("girls1", Pos("beforeRoom"), frames: 16);
        AssertWins();
        // Two to a room, each on a place of their own.
        Assert.True(Math.Abs(Obj("girls0").transform.Find("figure")!.position.X - Obj("boys0").transform.Find("figure")!.position.X) > 1);
        // The figure children are compared, not the roots: a root lands exactly on the room's
        // position, as checked above for girls0, so roots could not show two separate places.
        Assert.True(Math.Abs(Obj("girls1").transform.Find("figure")!.position.X - Obj("boys1").transform.Find("figure")!.position.X) > 1);
    }

    public static TheoryData<string, string?> WrongDrops => new()
    {
        { "girls0", "beforeRoom" },   // the big bed is not hers
        { "boys0", "beforeRoom" },
        { "girls1", "afterRoom" },    // nor are the bunk beds Mum's
        { "boys1", "afterRoom" },
        { "boys1", null },            // let go downstairs
    };

    [Theory]
    [MemberData(nameof(WrongDrops))]
    public void Anyone_let_go_away_from_their_room_walks_back_and_can_be_led_again(string who, string? room)
    {
        var start = Pos(who);
        // With no room named, the drop is a short way from the start: from (1, 1) it would be
        // (1.6, 1.5).
        var to = room is null ? start + new Vector3(0.6f, 0.5f, 0) : Pos(room);
        P.Drag(who, to, frames: 16);
        G.StepSeconds(0.5f);
        Assert.Equal(start, Pos(who));
        Assert.False(Level.IsDecided);
        // Win leads the refused person again with the others, which proves the walk back left them
        // free to be dragged.
        Win(P);
        AssertWins();
    }

    [Fact]
    public void Three_of_four_in_bed_is_not_yet_a_win()
    {
        foreach (var (who, room) in Rooms[..^1]) Lead(P, who, room);
        AssertNoOutcome();
    }

    /// <summary>A third girl on the list (Dad moved over): list place 2 has no room, so he walks back.</summary>
    public class WithAThirdGirl : PlaythroughBase
    {
        public WithAThirdGirl() : base(new Prefab("LevelB37", p =>
        {
            var root = LevelB37Template.Prefab.Instantiate(p);
            var level = root.GetComponent<LevelB37>()!;
            // The reference is taken before the removal, because afterwards index 1 no longer
            // points at him.
            var dad = level.boys[1];
            level.boys.Remove(dad);
            level.girls.Add(dad);
            return root;
        })) { }

        [Fact]
        public void The_one_without_a_room_walks_back()
        {
            var start = Pos("boys1");
            P.Drag("boys1", Pos("beforeRoom"), frames: 16);
            G.StepSeconds(0.5f);
            Assert.Equal(start, Pos("boys1"));
            AssertNoOutcome();
        }
    }
}
