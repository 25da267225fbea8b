/*
 * Moves a looking glass over hidden rabbits in level A41 and checks that each one found hops into
 * the next free hat, and that the third wins. The glass follows the finger's motion rather than
 * its position, so the helpers grip an empty spot and drag by the offset the glass needs. A rabbit
 * is found when the glass is let go over it or rests on it for a second. The clothes must stay
 * opaque until the last rabbit has landed. A second class moves two rabbits together so that both
 * are found in one frame.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelA41Tests : PlaythroughBase
{
    public LevelA41Tests() : base(LevelA41Template.Prefab) { }

    private LevelA41 L => (LevelA41)Level;
    private Transform Glass => L.findMirror!.transform;

    /// <summary>Where a player would put the glass to cover a rabbit: the middle of its shape.</summary>
    private static Vector3 Over(LevelDriver p, int rabbit)
    {
        // Uses the centre of the collider's bounds, not the transform's position, since the two
        // need not be the same point.
        var (min, max) = ((LevelA41)p.Level).findTargets[rabbit].GetComponent<Collider2D>()!.bounds;
        return new Vector3((min + max) / 2, 0);
    }

    /// <summary>Grips the glass from an empty bit of stage and moves it by the finger's motion onto a point.</summary>
    private static void MoveGlass(LevelDriver p, Vector3 to, bool release = true, int frames = 20)
    {
        var glass = ((LevelA41)p.Level).findMirror!.transform;
        var grip = LevelDriver.Screen(new Vector3(0.6f, -1.2f, 0));
        // The finger ends at its grip plus the way the glass has to go. With the glass at (0, 0)
        // and a goal of (1, 2), a grip at (0.6, -1.2) ends at (1.6, 0.8).
        p.G.Drag(grip, grip + LevelDriver.Screen(to) - LevelDriver.Screen(glass.position), frames, release);
        p.G.Step();
    }

    /// <summary>Let go of the glass over each rabbit in turn.</summary>
    [WinningMove(typeof(LevelA41))]
    internal static void Win(LevelDriver p)
    {
        for (int i = 0; i < 3; i++)
        {
            MoveGlass(p, Over(p, i));
            p.G.StepSeconds(0.2f);
        }
    }

    /// <summary>
    /// The rabbit's parent is what travels to the hat and changes scale, so landing is judged by it
    /// and not by the rabbit itself.
    /// </summary>
    private Vector3 Holder(int rabbit) => L.findTargets[rabbit].transform.parent!.position;
    private Vector3 Box(int i) => L.collectBoxs[i].transform.position;
    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void A_rabbit_shows_only_in_the_glass_until_it_is_found_and_then_hops_into_a_hat()
    {
        var rabbit = L.findTargets[1].GetComponent<SpriteRenderer>()!;
        var at = XY(Over(P, 1));
        Assert.False(MaskVisibility.IsShownAt(rabbit, at));
        // The finger stays down, so the find below can come only from the glass resting there, not
        // from letting go.
        MoveGlass(P, Over(P, 1), release: false);
        Assert.True(MaskVisibility.IsShownAt(rabbit, at));
        G.StepSeconds(1.05f);                                   // resting a second finds it
        Assert.False(L.findTargets[1].GetComponent<Collider2D>()!.enabled);
        G.Release();
        G.StepSeconds(0.85f);
        // Rabbit 1 lands in hat 0: hats are given out by the order of finding, not by the rabbit's
        // index.
        Assert.True(Vector3.Distance(Holder(1), Box(0)) < 0.01f);
        Assert.Equal(1f, L.findTargets[1].transform.parent!.localScale.X, 2);
        Assert.True(MaskVisibility.IsShownAt(rabbit, XY(rabbit.transform.position) + new Vector2(0, 0.6f)));
        AssertNoOutcome(1);
    }

    [Fact]
    public void The_rabbits_fill_the_hats_in_the_order_they_are_found_and_the_third_wins()
    {
        // An order unlike the index order, so that a mix-up would show: hat 0 must hold rabbit 2,
        // hat 1 rabbit 0 and hat 2 rabbit 1.
        int[] order = { 2, 0, 1 };
        foreach (int i in order)
        {
            MoveGlass(P, Over(P, i));
            G.StepSeconds(0.2f);
        }
        Assert.True(Level.IsDecided);
        // The level is decided on the third find, before that rabbit has arrived, so its hop needs
        // time before the hats are compared.
        G.StepSeconds(0.7f);
        for (int k = 0; k < 3; k++) Assert.True(Vector3.Distance(Holder(order[k]), Box(k)) < 0.01f, $"hat {k} has the wrong rabbit");
        AssertWins();
        Assert.All(L.girlCloths, c => Assert.False(c.gameObject.activeSelf));
        Assert.False(L.findMirror!.gameObject.activeSelf);
        Assert.True(Obj("tiara").activeInHierarchy);
    }

    [Fact]
    public void The_garments_fade_only_once_the_last_rabbit_is_in_its_hat()
    {
        MoveGlass(P, Over(P, 0));
        MoveGlass(P, Over(P, 1));
        // The last one a third of a second later: the second lands while it is still on its way.
        MoveGlass(P, Over(P, 2));
        var coat = L.girlCloths[0];
        var last = L.findTargets[2].transform.parent!;
        // Runs until the last holder is both at its hat and back to full size. On every frame
        // until then the coat must be fully opaque, even as the earlier rabbits land.
        while (Vector3.Distance(last.position, Box(2)) > 0.01f || last.localScale.X < 0.999f)
        {
            Assert.Equal(1f, coat.color.a);
            Assert.True(L.findMirror!.isOpen || Level.IsDecided);
            G.Step();
        }
        G.StepSeconds(0.25f);
        Assert.True(coat.color.a < 0.8f, "the coat did not start to fade when the last rabbit landed");
        AssertWins();
    }

    [Fact]
    public void A_quick_tap_moves_nothing_and_finds_nothing()
    {
        var at = Glass.position;
        G.Click(Screen(Over(P, 1)));
        G.Step(3);
        // The comparison is exact, because a click without motion must not shift the glass at all.
        Assert.Equal(at, Glass.position);
        Assert.Equal(0, L.index);
        AssertNoOutcome(1.5f);
    }
}

/// <summary>The last two rabbits side by side, so that the glass finds both in the same frame.</summary>
public class LevelA41TwoAtOnceTests : PlaythroughBase
{
    /// <summary>
    /// Wraps the normal prefab and shifts the third rabbit's holder to 0.5 right of the second's
    /// before the test starts. The holder is moved and not the rabbit, so the rabbit keeps its
    /// place within it.
    /// </summary>
    public LevelA41TwoAtOnceTests() : base(new Prefab("LevelA41", p =>
    {
        var root = LevelA41Template.Prefab.Instantiate(p);
        var level = root.GetComponent<LevelA41>()!;
        var second = level.findTargets[1].transform.parent!;
        level.findTargets[2].transform.parent!.position = second.position + new Vector3(0.5f, 0, 0);
        return root;
    })) { }

    private LevelA41 A => (LevelA41)Level;

    [Fact]
    public void The_last_two_found_in_one_frame_finish_the_level_once_when_both_are_in_their_hats()
    {
        // The first rabbit is found in the ordinary way, which leaves just the last two for the
        // shared find.
        var (min, max) = A.findTargets[0].GetComponent<Collider2D>()!.bounds;
        var glass = A.findMirror!.transform;
        var grip = Screen(new Vector3(0.6f, -1.2f, 0));
        G.Drag(grip, grip + Screen(new Vector3((min + max) / 2, 0)) - Screen(glass.position), 20);
        G.StepSeconds(0.2f);
        // Between the two: the glass covers both, and letting go finds both at once.
        var a = A.findTargets[1].transform.parent!;
        var b = A.findTargets[2].transform.parent!;
        var middle = (a.position + b.position) / 2 + new Vector3(0, 0.6f, 0);
        G.Drag(grip, grip + Screen(middle) - Screen(glass.position), 20);
        G.Step();
        // A single step after the second release, the count has gone from one to three.
        Assert.Equal(3, A.index);
        Assert.True(Level.IsDecided);
        var coat = A.girlCloths[0];
        while (a.localScale.X < 0.999f || b.localScale.X < 0.999f)
        {
            Assert.Equal(1f, coat.color.a);
            G.Step();
        }
        AssertWins();
        // Looks up which hat each holder landed in. Sorting leaves open which of the last two came
        // first, but two rabbits in one hat, or a rabbit in none (-1), still fails.
        var hats = A.findTargets.Select(t => A.collectBoxs.ToList().FindIndex(box => Vector3.Distance(box.transform.position, t.transform.parent!.position) < 0.01f));
        Assert.Equal(new[] { 0, 1, 2 }, hats.OrderBy(h => h));
        Assert.All(A.girlCloths, c => Assert.False(c.gameObject.activeSelf));
    }
}
