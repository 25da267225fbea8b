using TrickTap.Game.Level;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA55Tests : PlaythroughBase
{
    public LevelA55Tests() : base(LevelA55Template.Prefab) { }

    private LevelA55 L => (LevelA55)Level;

    /// <summary>The arrow turned a quarter of the way round, from its middle.</summary>
    [WinningMove(typeof(LevelA55))]
    internal static void Win(LevelDriver p) => Arc(p, 1.2f, 0, 40);

    /// <summary>
    /// A press at <paramref name="radius"/> world units from the wheel's middle, <paramref name="from"/> degrees
    /// anticlockwise from the top, carried round to <paramref name="to"/> and let go there (unless told not to).
    /// </summary>
    private static void Arc(LevelDriver p, float radius, float from, float to, int frames = 20, bool release = true, int still = 0)
    {
        var g = p.G;
        var c = p.Pos("pin");
        Vector2 At(float deg)
        {
            float t = deg * MathF.PI / 180f;
            return LevelDriver.Screen(c + new Vector3(-MathF.Sin(t), MathF.Cos(t), 0) * radius);
        }
        g.Press(At(from));
        g.Step();
        for (int i = 1; i <= frames; i++)
        {
            g.Move(At(from + (to - from) * i / frames));
            g.Step();
        }
        g.Step(still);
        if (!release) return;
        g.Release();
        g.Step();
    }

    private static float Z(SceneObject o) => Norm(o.transform.eulerAngles.Z);
    private static float Norm(float deg) => ((deg % 360) + 540) % 360 - 180;

    /// <summary>The wheel's field under the arrow, as its angle on the wheel (anticlockwise from its top, 0..360).</summary>
    private float FieldUnderArrow() => ((Z(Obj("pin")) - Z(Obj("turntable"))) % 360 + 360) % 360;

    [Theory]
    [InlineData(0, 40)]     // a quarter of the way round
    [InlineData(0, 6)]      // just past the 5 degrees
    [InlineData(10, -45)]   // the other way
    [InlineData(0, 170)]    // nearly half round
    public void Turning_the_arrow_swings_it_to_the_teddy_and_wins(float from, float to)
    {
        Arc(P, 1.2f, from, to);
        Assert.True(Level.IsDecided);
        G.StepSeconds(0.45f);
        Assert.Equal(120f, Z(Obj("pin")), 1);
        Assert.Equal(120f, FieldUnderArrow(), 1); // the teddy's field
        AssertWins();
    }

    [Fact]
    public void The_arrow_follows_the_finger_about_its_hub_even_from_the_hub_itself()
    {
        Arc(P, 1.0f, 0, 70, release: false);
        Assert.Equal(70f, Z(Obj("pin")), 0);
        Assert.Equal(0f, Z(Obj("turntable")), 3);
        G.Release();
        G.Step();

        // A fresh copy: a press on the hub has no direction until the finger leaves it; then the arrow comes along.
        RestartAfterWin();
        var c = Pos("pin");
        G.Press(Screen(c));
        G.Step();
        G.Move(Screen(c + new Vector3(0, 1.0f, 0)));
        G.Step();
        G.Move(Screen(c + new Vector3(-1.0f, 0, 0)));
        G.Step();
        Assert.True(float.IsFinite(Obj("pin").transform.eulerAngles.Z));
        Assert.Equal(90f, Z(Obj("pin")), 0);
        G.Release();
        G.Step();
        AssertWins();
    }

    private void RestartAfterWin()
    {
        Assert.True(G.RunUntil(() => Passes > 0, 10));
        NextLevelFromPassPanel();
        Passes = 0;
        RightMarks = 0;
    }

    [Theory]
    [InlineData(2.0f, 60, 90, 20, 0)]      // a slow quarter turn
    [InlineData(2.0f, 60, -30, 10, 0)]     // the other way
    [InlineData(2.0f, 60, 300, 30, 0)]     // most of the way round
    [InlineData(2.0f, 120, 160, 8, 20)]    // turned, then held still before letting go
    public void Spinning_the_wheel_always_stops_on_a_miss_and_fails(float radius, float from, float to, int frames, int still)
    {
        Arc(P, radius, from, to, frames, still: still);
        Assert.Equal(LevelOutcome.Loss, Level.outcome);
        float z = Z(Obj("turntable"));
        G.StepSeconds(0.3f);
        Assert.NotEqual(z, Z(Obj("turntable"))); // it spins, even when the finger had stopped
        Assert.True(G.RunUntil(() => WrongMarkShown, 5), "the wrong mark never showed");
        float field = FieldUnderArrow();
        Assert.True(MathF.Abs(Norm(field)) < 1 || MathF.Abs(Norm(field - 300)) < 1, $"the wheel stopped on field {field}");
        AssertFails();
    }

    [Theory]
    [InlineData(1.2f, 0, 3)]    // the arrow
    [InlineData(1.2f, 0, -4)]
    [InlineData(2.0f, 60, 64)]  // the wheel
    public void Less_than_five_degrees_stands_it_upright_again_and_can_be_tried_again(float radius, float from, float to)
    {
        for (int i = 0; i < 2; i++)
        {
            Arc(P, radius, from, to, 4);
            Assert.Equal(0f, Z(Obj("pin")), 2);
            Assert.Equal(0f, Z(Obj("turntable")), 2);
            AssertNoOutcome(0.5f);
            Assert.Equal(0f, L.length);
        }
        Win(P);
        AssertWins();
    }
}
