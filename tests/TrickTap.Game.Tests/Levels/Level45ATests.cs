using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Animation;

namespace TrickTap.Game.Tests.Levels;

public class Level45ATests : PlaythroughBase
{
    public Level45ATests() : base(Level45ATemplate.Prefab) { }

    private Level45A L => (Level45A)Level;
    private Transform Hook => L.hook!;
    private Vector2 OpenWater => Screen(new Vector3(-2.5f, -1.5f, 0));

    /// <summary>Catch the teddy, the ball and the duck, shooting each time the claw points at one.</summary>
    [WinningMove(typeof(Level45A))]
    internal static void Win(LevelDriver p)
    {
        // The toys still on the sea floor, those three first, until three are caught (some may be already).
        var l = (Level45A)p.Level;
        var hook = l.hook!;
        var order = new[] { "teddy", "ball", "duck" }.Select(p.Obj).Concat(l.pickTargets.OfType<SceneObject>()).Distinct().ToList();
        for (int shot = 0; shot < 6 && !l.IsDecided; shot++)
        {
            if (!p.G.RunUntil(() => !l._fire, 5)) return;
            var thing = order.FirstOrDefault(t => t.activeSelf);
            if (thing is null) return;
            float want = AngleOf((thing.transform.position - hook.position).XY());
            if (!p.G.RunUntil(() => !l._fire && MathF.Abs(AngleOf(-hook.up.XY()) - want) < 0.4f, 20)) return;
            p.G.Press(LevelDriver.Screen(new Vector3(-2.5f, -1.5f, 0)));
            p.G.Step();
            p.G.Release();
            p.G.RunUntil(() => !thing.activeSelf, 3);
        }
    }

    /// <summary>Degrees from straight down, positive towards +x.</summary>
    private static float AngleOf(Vector2 v) => MathF.Atan2(v.X, -v.Y) * 180f / MathF.PI;
    private float AimAngle => AngleOf(-Hook.up.XY());

    /// <summary>Waits for the swinging claw to point at a world point, then presses somewhere in the sea.</summary>
    private void ShootAt(Vector3 at)
    {
        float want = AngleOf((at - Hook.position).XY());
        Assert.True(G.RunUntil(() => !L._fire && MathF.Abs(AimAngle - want) < 0.4f, 20), $"the claw never pointed at {want}");
        Press();
    }

    /// <summary>A press anywhere (in open water), alone in its frame; the release follows.</summary>
    private void Press()
    {
        G.Press(OpenWater);
        G.Step();
        G.Release();
    }

    private void Catch(string toy)
    {
        ShootAt(Pos(toy));
        Assert.True(G.RunUntil(() => !Obj(toy).activeSelf, 3), $"the {toy} was not caught");
    }

    [Fact]
    public void Three_toys_caught_fly_to_the_basket_and_the_third_wins()
    {
        Catch("teddy");
        Assert.True(Obj("save_teddy").GetComponent<SpriteRenderer>()!.enabled);
        Catch("ball");
        Assert.Equal(2, L._curStatus);
        AssertNoOutcome(0.5f);
        Catch("duck");
        Assert.Equal(3, L._curStatus);
        Assert.True(Obj("allThings").activeSelf);
        Assert.False(Obj("save_teddy").activeSelf);
        Assert.Equal("2nvplay Animation", L.girlAnimator!.GetCurrentAnimatorStateInfo(0).name);
        // The fourth toy stays where it is: the claw shoots no more.
        G.Tap(OpenWater);
        Assert.False(L._fire);
        AssertWins();
        Assert.True(Obj("boat").activeSelf);
    }

    /// <summary>The won card shows what she got back: the three toys caught, whichever they were, and not the fourth.</summary>
    [Theory]
    [InlineData("teddy", "ball", "duck")]
    [InlineData("ball", "boat", "duck")]
    [InlineData("teddy", "boat", "duck")]
    public void The_won_card_shows_only_the_toys_caught(string a, string b, string c)
    {
        var caught = new[] { a, b, c };
        foreach (var toy in caught) Catch(toy);
        Assert.True(Obj("allThings").activeSelf);
        foreach (var toy in new[] { "teddy", "ball", "boat", "duck" })
            Assert.Equal(caught.Contains(toy), Obj("card_" + toy).activeSelf);
        AssertWins();
    }

    /// <summary>The claw shoots on a press anywhere in the scene, but not on the bar or the banner strip.</summary>
    [Theory]
    [InlineData(375, 90)]
    [InlineData(300, 1290)]
    public void A_press_on_the_interface_does_not_shoot(float x, float y)
    {
        G.StepSeconds(1.5f);
        G.Tap(HeadlessGame.DesignToScreen(x, y));
        Assert.False(L._fire);
    }

    [Fact]
    public void A_shot_at_the_rock_is_a_miss_and_the_claw_swings_and_shoots_again()
    {
        ShootAt(Pos("rock"));
        Assert.True(L._fire);
        G.StepSeconds(0.46f);
        var rock = Obj("rock").GetComponent<Collider2D>()!;
        Assert.True(Vector2.Distance(L.hookMode!.position.XY(), rock.transform.position.XY()) < 1.0f, "the claw did not reach the rock");
        G.StepSeconds(0.56f);
        Assert.False(L._fire);
        Assert.True(Vector3.Distance(L.firePos, L.hookMode.position) < 0.05f);   // back where it was
        Assert.Equal(0, L._curStatus);
        float before = AimAngle;
        G.Step(10);
        Assert.NotEqual(before, AimAngle, 1);            // swinging again
        Catch("ball");
        Assert.True(Obj("rock").activeSelf);
    }

    [Fact]
    public void A_shot_into_open_water_reaches_its_full_length_and_comes_back_empty()
    {
        Assert.True(G.RunUntil(() => AimAngle > 50 && AimAngle < 60, 10));
        Press();
        var expect = Hook.position - Hook.up * L.maxValue;
        G.StepSeconds(0.46f);
        Assert.True(Vector3.Distance(expect, L.hookMode!.position) < 0.05f, $"{L.hookMode.position} is not at {expect}");
        Assert.Equal(L.maxValue / 5f, L.line!.transform.localScale.Y, 1); // the rope is as long as the shot
        G.StepSeconds(0.55f);
        Assert.False(L._fire);
        Assert.Equal(0.3f, L.line.transform.localScale.Y, 2);
    }

    [Fact]
    public void A_press_while_a_shot_is_under_way_does_nothing()
    {
        ShootAt(Pos("ball"));
        float aim = AimAngle;
        G.StepSeconds(0.2f);
        G.Tap(OpenWater);
        G.StepSeconds(0.3f);
        Assert.Equal(aim, AimAngle, 2);                   // the claw does not swing during the shot
        Assert.True(G.RunUntil(() => !Obj("ball").activeSelf, 2));
        Assert.Equal(1, L._curStatus);
        Assert.All(new[] { "teddy", "duck", "boat" }, t => Assert.True(Obj(t).activeSelf));
    }
}
