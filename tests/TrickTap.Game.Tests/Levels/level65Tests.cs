using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class level65Tests : PlaythroughBase
{
    public level65Tests() : base(level65Template.Prefab) { }

    private float Blush => Obj("lian2_1").GetComponent<SpriteRenderer>()!.color.a;

    /// <summary>Rub her face past the hundredth frame, then let go.</summary>
    [WinningMove(typeof(level65))]
    internal static void Win(LevelDriver p) => Rub(p, 120);

    private void Rub(int frames, bool release = true) => Rub(P, frames, release);

    /// <summary>Presses on her face and keeps the finger there, rubbing a little, for this many frames after the press.</summary>
    private static void Rub(LevelDriver p, int frames, bool release = true)
    {
        var g = p.G;
        var face = p.Screen("Drag");
        g.Press(face);
        g.Step();
        for (int f = 0; f < frames; f++)
        {
            g.Move(face + new Vector2(MathF.Sin(f * 0.5f) * 30, 0));
            g.Step();
        }
        if (!release) return;
        g.Release();
        g.Step();
    }

    [Fact]
    public void Rubbing_her_face_long_enough_makes_her_blush_and_wins()
    {
        var handle = Pos("Drag");
        Rub(60, release: false);
        Assert.False(Obj("lian1").activeSelf);
        Assert.True(Obj("lian2").activeSelf);
        Assert.Equal(0.6f, Blush, 2);
        Assert.True(Vector3.Distance(handle, Pos("Drag")) < 0.01f, "the handle followed the finger");
        G.Step(45);
        G.Release();
        AssertWins();
        Assert.False(Obj("lian2").activeSelf);
        Assert.False(Obj("lian2_1").activeSelf);
        Assert.True(Obj("face_win").activeSelf);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void The_hundred_and_first_rubbing_frame_wins_and_letting_go_before_starts_over(int frames, bool wins)
    {
        Rub(frames);
        if (wins)
        {
            AssertWins();
            return;
        }
        Assert.True(Obj("lian1").activeSelf);
        Assert.False(Obj("lian2").activeSelf);
        Assert.False(Obj("lian2_1").activeSelf);
        AssertNoOutcome(1);
        // Starting again, the blush starts from nothing.
        Rub(10, release: false);
        Assert.Equal(0.1f, Blush, 2);
        G.Release();
        G.Step();
    }

    [Fact]
    public void Letting_go_after_the_win_changes_nothing()
    {
        Rub(120);
        AssertWins();
        Assert.True(Obj("face_win").activeSelf);
        Assert.False(Obj("lian1").activeSelf);
    }
}
