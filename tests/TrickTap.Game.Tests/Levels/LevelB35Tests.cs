/*
 * Plays the level in which sweets are moved between jars until each jar is empty or holds a full
 * set of one kind. Win reads the jars as they stand, has Solve search for the shortest list of
 * moves, and plays them through Move, so it works from a half-sorted board too. The main test
 * instead plays the fixed list in Sorting, which fits only the starting layout. Solve and Jars
 * write a jar in the same way, as one letter per sweet from bottom to top.
 */
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB35Tests : PlaythroughBase
{
    public LevelB35Tests() : base(LevelB35Template.Prefab) { }

    /// <summary>The shortest sorting of the starting jars (found by a search over every move): jar to jar.</summary>
    private static readonly (int from, int to)[] Sorting = { (0, 2), (0, 3), (1, 3), (1, 0), (2, 1), (2, 0), (2, 1), (2, 3) };

    private static void Move(LevelDriver p, int from, int to)
    {
        p.G.Drag(p.Screen("box" + from), p.Screen("box" + to), frames: 12);
        // The sweet needs time to settle, or the next drag could start before the jars are up to
        // date.
        p.G.StepSeconds(0.3f);
    }

    /// <summary>Sorts the jars from wherever the sweets are now.</summary>
    [WinningMove(typeof(LevelB35))]
    internal static void Win(LevelDriver p)
    {
        foreach (var (from, to) in Solve(p.Obj("interpolater").GetComponent<Interpolater>()!)) Move(p, from, to);
    }

    /// <summary>The shortest sorting of the jars as they stand (a breadth-first search over the moves the board allows).</summary>
    private static List<(int from, int to)> Solve(Interpolater board)
    {
        // The stack lists its top sweet first, so it is reversed to make the last letter the top
        // one, which is the letter the moves below take off.
        var start = board.interpolaterBoxes.Select(b => new string(b._goodsStack.Reverse().Select(g => g.GetCurGoodType.ToString()[0]).ToArray())).ToArray();
        // A jar takes one sweet more than maxSize; the extra place lets a full jar hold a sweet in
        // passing.
        int room = board.maxSize + 1, target = board.targetNum;
        // One kind alone is not enough: with a target of 3, a jar holding "rr" is still unsorted.
        bool Sorted(string[] s) => s.All(j => j.Length == 0 || j.Length == target && j.All(c => c == j[0]));
        // Maps each position reached to the one before it and the move between them. It also marks
        // positions as seen, and the null at the start ends the walk back.
        var came = new Dictionary<string, (string? from, int a, int b)> { [string.Join("|", start)] = (null, -1, -1) };
        var queue = new Queue<string[]>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            if (Sorted(s))
            {
                var moves = new List<(int, int)>();
                // Walks from the sorted position back to the start, so the moves come out last
                // first and need reversing. Jars already sorted give an empty list.
                for (var k = string.Join("|", s); came[k].from is { } prev; k = prev) moves.Add((came[k].a, came[k].b));
                moves.Reverse();
                return moves;
            }
            for (int a = 0; a < s.Length; a++)
            for (int b = 0; b < s.Length; b++)
            {
                if (a == b || s[a].Length == 0 || s[b].Length >= room) continue;
                // With isMutex set, a sweet may only go into an empty jar or onto one of its own
                // kind.
                if (board.isMutex && s[b].Length > 0 && s[b][^1] != s[a][^1]) continue;
                var next = (string[])s.Clone();
                next[b] += s[a][^1];
                next[a] = s[a][..^1];
                // TryAdd keeps the first way found to a position, which in a breadth-first search
                // is also a shortest one.
                if (came.TryAdd(string.Join("|", next), (string.Join("|", s), a, b))) queue.Enqueue(next);
            }
        }
        throw new InvalidOperationException("these jars cannot be sorted: " + string.Join("|", start));
    }

    private Interpolater Board => Obj("interpolater").GetComponent<Interpolater>()!;

    private string Jars() => string.Join("|", Board.interpolaterBoxes.Select(b =>
        new string(b._goodsStack.Reverse().Select(g => g.GetCurGoodType.ToString()[0]).ToArray())));

    [Fact]
    public void Sorting_the_sweets_jar_by_jar_wins_and_the_shopkeeper_cheers()
    {
        Assert.Equal("rgy|yrg|gyr|", Jars());
        // The first move makes jar 2 "gyry", four sweets for a while. Before the last move the
        // jars read "rrr|yyy|g|gg", and after it "rrr|yyy||ggg".
        foreach (var (from, to) in Sorting[..^1]) Move(P, from, to);
        Assert.False(Level.IsDecided);
        Move(P, Sorting[^1].from, Sorting[^1].to);
        AssertWins();
        Assert.True(Obj("keeper").transform.Find("rig/eyes_happy")!.gameObject.activeSelf);
        Assert.All(Board.interpolaterBoxes, b => Assert.True(b.curIndex is 0 or 3));
    }

    [Fact]
    public void A_sweet_let_go_between_the_jars_or_over_the_bar_goes_back_and_nothing_is_decided()
    {
        // Holding on to the sweet itself lets the end of the test check that this same one came
        // home.
        var top = Obj("box0").GetComponent<InterpolaterBox>()!.GetTop();
        var home = top.transform.position;
        G.Drag(Screen("box0"), Screen(new Vector3(home.X, 6.5f, 0)), frames: 12); // up under the question bar
        G.StepSeconds(0.5f);
        G.Drag(Screen("box0"), Screen(new Vector3(home.X + 0.85f, home.Y, 0)), frames: 12); // between two jars
        G.StepSeconds(0.5f);
        Assert.Equal(home, top.transform.position);
        Assert.Equal("rgy|yrg|gyr|", Jars());
        AssertNoOutcome();
    }

    [Fact]
    public void Each_colour_has_its_own_shape_so_the_kinds_are_told_apart_without_colour()
    {
        // The drawing with every colour taken out: what a player who cannot tell the colours apart still sees.
        static string Outline(InterpolaterGood g) =>
            System.Text.RegularExpressions.Regex.Replace(Assets.ReadText(g.Renderer!.sprite!.Path)!, "#[0-9A-Fa-f]{6}", "#");
        var shapes = Board.interpolaterBoxes.SelectMany(b => b._goodsStack)
            .GroupBy(g => g.GetCurGoodType)
            .ToDictionary(k => k.Key, k => k.Select(Outline).Distinct().ToArray());
        Assert.Equal(3, shapes.Count);
        // One outline within each kind, and then three different ones across the kinds; either
        // check alone would miss a mix-up.
        Assert.All(shapes.Values, s => Assert.Single(s));
        Assert.Equal(3, shapes.Values.Select(s => s[0]).Distinct().Count());
    }
}
