using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Level;
using TrickTap.Game.Mechanics;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Levels;

public class Level47Tests : PlaythroughBase
{
    public Level47Tests() : base(Level47Template.Prefab) { }

    private Level47 L => (Level47)Level;

    /// <summary>One cut down the middle.</summary>
    [WinningMove(typeof(Level47))]
    internal static void Win(LevelDriver p)
    {
        float cx = ((Level47)p.Level).center!.position.X;
        p.G.Drag(LevelDriver.Screen(new Vector3(cx + 0.05f, 2.4f, 0)), LevelDriver.Screen(new Vector3(cx + 0.05f, -1.6f, 0)), 16);
    }

    // The pizza's diameter is 3.2 and its centre at world y 0.4; x is given from its centre, which sits right of x = 0.
    private void Swipe(float x0, float y0, float x1, float y1)
    {
        float cx = L.center!.position.X;
        G.Drag(Screen(new Vector3(cx + x0, y0, 0)), Screen(new Vector3(cx + x1, y1, 0)), 16);
    }

    public enum Outcome { Win, Retry }

    [Theory]
    [InlineData(0.05f, 2.4f, 0.05f, -1.6f, 48, Outcome.Win)]       // just right of the middle: 48 % on the left
    [InlineData(-0.05f, 2.4f, -0.05f, -1.6f, 48, Outcome.Win)]     // just left of it: as fair
    [InlineData(-0.2f, 2.4f, -0.2f, -1.6f, 43, Outcome.Retry)]     // too far from it
    [InlineData(-0.3f, 2.4f, -0.3f, -1.6f, 60, Outcome.Retry)]     // its foot left of x = 0: graded 100 - 40
    [InlineData(-1.73f, 2.21f, 1.81f, -1.33f, 48, Outcome.Win)]    // slanting, 0.06 from the middle on the right
    [InlineData(0.78f, 2.4f, 0.78f, -1.6f, 25, Outcome.Retry)]     // off-centre
    [InlineData(-0.78f, 2.4f, -0.78f, -1.6f, 75, Outcome.Retry)]
    public void A_cut_is_graded_by_its_distance_from_the_middle(float x0, float y0, float x1, float y1, int percent, Outcome outcome)
    {
        Swipe(x0, y0, x1, y1);
        Assert.Equal(outcome == Outcome.Win ? 50 : percent, L.count_num);
        if (outcome == Outcome.Win)
        {
            AssertWins();
            // An up-and-down cut parts the halves sideways to their places; a slanting one parts them across it
            // (The_halves_part_across_the_cut).
            if (x0 == x1)
            {
                Assert.Equal(-0.86f, Pos("meat_left").X, 2);
                Assert.Equal(0.53f, Pos("meat_right").X, 2);
            }
            return;
        }
        Assert.True(Obj("image").activeSelf);   // the cut mark along the cut
        Assert.True(G.RunUntil(() => WrongMarkShown, 3));
        Assert.Equal(percent + "%", L.text_l!.text);          // both shares counted up
        Assert.Equal(100 - percent + "%", L.text_r!.text);
        AssertRetry();
        Assert.False(Obj("image").activeSelf);
        Assert.Equal(0, L.count_num);
    }

    /// <summary>Only a stroke right across the pizza is graded: these, aimed at its middle or not, are no cut at all.</summary>
    [Theory]
    [InlineData(0.05f, 3.2f, 0.05f, 2.2f)]     // a short swipe on the table above it, aimed at the middle
    [InlineData(0.05f, 0.45f, 0.05f, -1.6f)]   // from the middle out over the rim: half a cut
    [InlineData(0.05f, 2.4f, 0.05f, 0.3f)]     // from beyond the rim to the middle: the other half
    [InlineData(2.2f, 2.4f, 2.2f, -1.6f)]      // beside the pizza
    public void A_stroke_that_does_not_cross_the_pizza_cuts_nothing(float x0, float y0, float x1, float y1)
    {
        Swipe(x0, y0, x1, y1);
        Assert.Equal(0, L.count_num);
        Assert.False(Obj("image").activeSelf);
        Assert.False(Obj("knife").activeSelf);
        AssertNoOutcome(3);
        Assert.False(L.text_l!.enabled);
        Swipe(0.05f, 2.4f, 0.05f, -1.6f);                  // and a real cut still counts
        AssertWins();
    }

    /// <summary>
    /// A cut 0.6 from the middle, made in eight directions: each share's label lies on its own piece (the smaller
    /// share beyond the cut, the larger on the centre's side), both on the pizza, well apart, and the knife gone.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, -1f)]
    public void Each_share_sits_on_its_own_piece_whichever_way_the_cut_runs(float dx, float dy)
    {
        var c = L.center!.position.XY();
        var dir = Vector2.Normalize(new Vector2(dx, dy));
        var across = new Vector2(-dir.Y, dir.X);
        var mid = c + across * 0.6f;
        G.Drag(Screen(new Vector3(mid - dir * 2.1f, 0)), Screen(new Vector3(mid + dir * 2.1f, 0)), 16);
        Assert.True(G.RunUntil(() => WrongMarkShown, 3));
        var cut = new CutLine(mid - dir, mid + dir);
        int Share(SceneObject label) => int.Parse(label.GetComponent<Engine.UI.Text>()!.text.TrimEnd('%'));
        var (small, big) = Share(L.text_left!) < Share(L.text_right!) ? (L.text_left!, L.text_right!) : (L.text_right!, L.text_left!);
        Assert.Equal(31, Share(small));
        float centreSide = MathF.Sign(cut.Side(c));
        Assert.Equal(-centreSide, MathF.Sign(cut.Side(small.transform.position.XY())));
        Assert.Equal(centreSide, MathF.Sign(cut.Side(big.transform.position.XY())));
        foreach (var label in new[] { small, big })
            Assert.True(Vector2.Distance(label.transform.position.XY(), c) < 0.5f * L.D, label.name + " is off the pizza");
        Assert.True(Vector2.Distance(small.transform.position.XY(), big.transform.position.XY()) > 1f);
        Assert.False(Obj("knife").activeSelf);
        AssertRetry();
    }

    /// <summary>A fair cut, whichever way it runs, parts the halves across it: each ends on its own side of the cut, well apart.</summary>
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, -1f)]
    public void The_halves_part_across_the_cut(float dx, float dy)
    {
        var c = L.center!.position.XY();
        var dir = Vector2.Normalize(new Vector2(dx, dy));
        var mid = c + new Vector2(-dir.Y, dir.X) * 0.05f;
        G.Drag(Screen(new Vector3(mid - dir * 2.1f, 0)), Screen(new Vector3(mid + dir * 2.1f, 0)), 16);
        G.StepSeconds(3.2f);
        Assert.Equal(LevelOutcome.Win, L.outcome);
        var cut = new CutLine(mid - dir, mid + dir);
        var left = L.meat_left!.transform.position.XY();
        var right = L.meat_right!.transform.position.XY();
        Assert.NotEqual(MathF.Sign(cut.Side(left)), MathF.Sign(cut.Side(right)));
        // Apart across the cut, not along it.
        Assert.True(MathF.Abs(cut.Side(left) - cut.Side(right)) > 1f);
        Assert.True(MathF.Abs(Vector2.Dot(left - right, dir)) < 0.1f);
    }

    [Theory]
    [InlineData(3.74f)]
    [InlineData(-3.74f)]
    public void The_knife_stays_in_view_at_either_edge_of_the_screen(float x)
    {
        G.Drag(Screen(new Vector3(0, 2.4f, 0)), Screen(new Vector3(x, -0.4f, 0)), 16, release: false);
        G.StepSeconds(0.5f);
        var knife = Obj("knife");
        Assert.True(knife.activeSelf);
        var size = knife.GetComponent<SpriteRenderer>()!.sprite!.Size;
        var (min, max) = PlayArea.World()!.Value;
        foreach (var end in new[] { -0.02f * size.X, 0.98f * size.X })
        {
            var p = knife.transform.TransformPoint(new Vector3(end, 0, 0));
            Assert.InRange(p.X, min.X, max.X);
            Assert.InRange(p.Y, min.Y, max.Y);
        }
        G.Release();
        G.Step();
    }

    [Fact]
    public void A_cut_can_be_tried_again_after_a_wrong_one()
    {
        Swipe(0.8f, 2.4f, 0.8f, -1.6f);
        AssertRetry();
        G.StepSeconds(1f);
        Swipe(0.05f, 2.4f, 0.05f, -1.6f);
        AssertWins();
    }

    [Fact]
    public void The_cut_mark_lies_along_the_cut_and_spans_the_pizza()
    {
        // right to left, 0.2 above the middle; the knife follows the finger and the stroke shows
        G.Drag(Screen(new Vector3(2.4f, 0.6f, 0)), Screen(new Vector3(-2.4f, 0.6f, 0)), 16, release: false);
        G.StepSeconds(0.4f);
        Assert.True(Obj("line").activeSelf);
        Assert.True(Vector3.Distance(new Vector3(-2.4f, 0.6f, 0), Pos("knife")) < 0.05f);
        G.Release();
        G.Step();
        Assert.False(Obj("line").activeSelf);
        var mark = Obj("image").transform;
        Assert.Equal(0.6f, mark.position.Y, 2);
        Assert.Equal(90f, MathF.Abs(MathUtil.DeltaAngle(0, mark.eulerAngles.Z)), 1);
        float chord = 2 * MathF.Sqrt(1.6f * 1.6f - 0.2f * 0.2f);
        Assert.Equal(chord, mark.lossyScale.Y * Obj("image").GetComponent<SpriteRenderer>()!.sprite!.Size.Y, 1);
        // The shares' labels turn with the cut but stay upright.
        Assert.Equal(0f, MathUtil.DeltaAngle(0, Obj("text_left").transform.eulerAngles.Z), 1);
    }

    [Fact]
    public void A_swipe_shorter_than_a_fifth_of_the_pizza_changes_nothing()
    {
        Swipe(0.05f, 0.5f, 0.05f, 0.0f);
        Assert.Equal(0, L.count_num);
        Assert.False(Obj("image").activeSelf);
        Assert.False(Obj("line").activeSelf);
        AssertNoOutcome(2.5f);
        Swipe(0.05f, 2.4f, 0.05f, -1.6f);                  // and the next one counts
        AssertWins();
    }

    [Fact]
    public void After_the_home_button_no_swipe_is_taken()
    {
        G.Tap(Screen("Click1"));
        var start = UIManager.Instance.startPlane!;
        Assert.True(G.RunUntil(() => start.gameObject.activeInHierarchy, 2));
        Assert.Equal(2, L.i);
        start.Close();
        G.StepSeconds(0.7f);
        Swipe(0.05f, 2.4f, 0.05f, -1.6f);
        Assert.Equal(0, L.count_num);
        AssertNoOutcome(2);
    }

    [Fact]
    public void The_restart_button_builds_the_level_afresh()
    {
        var copy = Level;
        Swipe(0.8f, 2.4f, 0.8f, -1.6f);
        G.StepSeconds(0.2f);
        G.Tap(Screen("Click2"));
        Assert.True(G.RunUntil(() => LevelManager.Instance.curLevelItem is { } l && !ReferenceEquals(l, copy), 3));
        Assert.Equal(0, ((Level47)Level).count_num);
        Assert.Equal(0, Passes);
    }
}
