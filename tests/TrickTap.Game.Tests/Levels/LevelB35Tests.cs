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
        p.G.StepSeconds(0.3f);
    }

    [WinningMove(typeof(LevelB35))]
    internal static void Win(LevelDriver p)
    {
        foreach (var (from, to) in Sorting) Move(p, from, to);
    }

    private Interpolater Board => Obj("interpolater").GetComponent<Interpolater>()!;

    private string Jars() => string.Join("|", Board.interpolaterBoxes.Select(b =>
        new string(b._goodsStack.Reverse().Select(g => g.GetCurGoodType.ToString()[0]).ToArray())));

    [Fact]
    public void Sorting_the_sweets_jar_by_jar_wins_and_the_shopkeeper_cheers()
    {
        Assert.Equal("rgy|yrg|gyr|", Jars());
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
        Assert.All(shapes.Values, s => Assert.Single(s));
        Assert.Equal(3, shapes.Values.Select(s => s[0]).Distinct().Count());
    }
}
