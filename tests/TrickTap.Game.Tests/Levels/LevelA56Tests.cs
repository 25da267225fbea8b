/*
 * Plays the level where six toys must go to the right one of two children, three each. Win hands
 * them over one at a time through Give, and the tests check where a toy ends up and which face the
 * child shows. A right gift stays at its spot and lowers L.num, which stands at 6 with nothing
 * given; a wrong gift or a drop elsewhere sends the toy home. The level is decided only by the
 * sixth right gift.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA56Tests : PlaythroughBase
{
    public LevelA56Tests() : base(LevelA56Template.Prefab) { }

    private LevelA56 L => (LevelA56)Level;

    private static readonly string[] Hers = { "thing_ball", "thing_rocket", "thing_cap" };
    private static readonly string[] His = { "thing_teddy", "thing_backpack", "thing_bunny" };

    /// <summary>Every toy carried to its owner: the stars to the girl, the hearts to the boy.</summary>
    [WinningMove(typeof(LevelA56))]
    internal static void Win(LevelDriver p)
    {
        foreach (var t in Hers) Give(p, t, "girlArea");
        foreach (var t in His) Give(p, t, "boyArea");
    }

    private static void Give(LevelDriver p, string thing, string to)
    {
        // Let go a little right of and below the area's middle, so a win does not hang on an exact
        // drop.
        p.Drag(thing, p.Pos(to) + new Vector3(0.3f, -0.2f, 0));
        p.G.StepSeconds(0.3f);
    }

    /// <summary>Which face the child shows now.</summary>
    private string Face(string kid) =>
        new[] { "normal", "funny", "amaze", "happly" }.Single(f => Level.transform.Find($"{kid}/rig/face_{f}")!.gameObject.activeSelf);

    [Fact]
    public void Each_toy_given_to_its_owner_stays_with_them_and_the_last_wins()
    {
        // Girl's spots come first, then the boy's, in the same order as the toys below, so toy i
        // must land on spot i; for example thing_teddy, at index 3, takes the first spot after the
        // girl's.
        var spots = L.girlThingPoints.Concat(L.bogThingPoints).Select(s => s!.transform.position).ToArray();
        var things = Hers.Concat(His).ToArray();
        for (int i = 0; i < things.Length; i++)
        {
            bool last = i == things.Length - 1;
            string kid = i < 3 ? "girl" : "boy";
            P.Drag(things[i], Pos(kid + "Area"));
            Assert.Equal(last, Level.IsDecided);
            G.StepSeconds(0.25f);
            Assert.Equal(spots[i], Pos(things[i]));
            Assert.Equal("funny", Face(kid));
            // The last gift wins, and the child ends on "happly" instead of returning to "normal",
            // so the checks below hold only for the first five.
            if (last) break;
            G.StepSeconds(0.4f);
            Assert.Equal("normal", Face(kid));
            Assert.False(Overlay.gameObject.activeSelf);
        }
        AssertWins();
        Assert.Equal("happly", Face("girl"));
        Assert.Equal("happly", Face("boy"));
    }

    [Theory]
    [InlineData("thing_ball", "boyArea", "boy")]     // her football to him
    [InlineData("thing_cap", "boyArea", "boy")]
    [InlineData("thing_teddy", "girlArea", "girl")]  // his teddy to her
    [InlineData("thing_bunny", "girlArea", "girl")]
    public void A_toy_given_to_the_other_child_amazes_them_shakes_and_comes_back(string thing, string area, string kid)
    {
        var home = Pos(thing);
        P.Drag(thing, Pos(area));
        Assert.False(Level.IsDecided);
        // Long enough for the amazed face to show, yet before the toy is home and the face is
        // normal again.
        G.StepSeconds(0.3f);
        Assert.Equal("amaze", Face(kid));
        Assert.True(G.RunUntil(() => Pos(thing) == home, 2), thing + " never came back");
        Assert.Equal("normal", Face(kid));
        AssertNoOutcome(0.5f);
        // It is the player's again, and the level still wins.
        Win(P);
        AssertWins();
    }

    [Fact]
    public void A_toy_let_go_away_from_both_children_just_comes_back()
    {
        var home = Pos("thing_rocket");
        P.Drag("thing_rocket", LevelArt.World(375, 500));
        Assert.True(G.RunUntil(() => Pos("thing_rocket") == home, 1));
        Assert.Equal("normal", Face("girl"));
        Assert.Equal("normal", Face("boy"));
        AssertNoOutcome(0.5f);
        Assert.Equal(6, L.num);
    }

    [Fact]
    public void A_toy_with_its_owner_cannot_be_taken_away_again()
    {
        Give(P, "thing_rocket", "girlArea");
        var at = Pos("thing_rocket");
        // Pressed where the toy lies now, beside the girl, not where it started.
        G.Drag(Screen(at), Screen(Pos("boyArea")), 15);
        G.StepSeconds(1);
        Assert.Equal(at, Pos("thing_rocket"));
        Assert.Equal("normal", Face("boy"));
        // One gift taken off the six; the attempt to move the toy on changes nothing further.
        Assert.Equal(5, L.num);
    }
}
