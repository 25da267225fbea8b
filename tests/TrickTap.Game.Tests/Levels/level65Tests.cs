/*
 * Plays a level in which rubbing a face deepens a blush until it wins. Each frame in which the
 * finger moves on the face adds a hundredth to the alpha of lian2_1, and the frame after the full
 * hundred decides the level. The tests drive this through Rub, then read the blush and which face
 * objects are active. A rub may leave the finger down, so that the held state can be checked
 * before letting go.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class level65Tests : PlaythroughBase
{
    public level65Tests() : base(level65Template.Prefab) { }

    /// <summary>
    /// A hidden blush counts as zero, whatever alpha its sprite still holds.
    /// </summary>
    private float Blush => Obj("lian2_1").activeSelf ? Obj("lian2_1").GetComponent<SpriteRenderer>()!.color.a : 0f;

    /// <summary>Rub her face past the hundredth frame, then let go.</summary>
    [WinningMove(typeof(level65))]
    internal static void Win(LevelDriver p) => Rub(p, 120);

    private void Rub(int frames, bool release = true, float step = 12) => Rub(P, frames, release, step);

    /// <summary>
    /// Presses on her face and rubs to and fro, 12 px a frame, for this many frames after the press; with
    /// <paramref name="step"/> 0 the finger stays still.
    /// </summary>
    private static void Rub(LevelDriver p, int frames, bool release = true, float step = 12)
    {
        var g = p.G;
        var face = p.Screen("Drag");
        g.Press(face);
        g.Step();
        for (int f = 1; f <= frames; f++)
        {
            // k runs from 0 to 9 and the offset folds back at 5, so it climbs from -2.5 to 2.5
            // steps and returns every ten frames. At 12 px that is 30 px either side of the press
            // point, and the finger moves in every frame.
            int k = f % 10;
            g.Move(face + new Vector2(((k < 5 ? k : 10 - k) - 2.5f) * step, 0));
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
        Rub(45);
        AssertWins();
        Assert.False(Obj("lian2").activeSelf);
        Assert.False(Obj("lian2_1").activeSelf);
        Assert.True(Obj("face_win").activeSelf);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void The_hundred_and_first_rubbing_frame_wins(int frames, bool wins)
    {
        Rub(frames, release: false);
        if (wins)
        {
            AssertWins();
            return;
        }
        Assert.Equal(1f, Blush, 2);
        // The finger is still down but no longer moves, so the count stays at a hundred while this
        // waits.
        AssertNoOutcome(0.5f);
    }

    [Fact]
    public void Strokes_add_up_the_blush_stays_between_them_and_fades_only_slowly()
    {
        for (int stroke = 1; stroke <= 4; stroke++)
        {
            Rub(25);
            // Her face is at rest between strokes, but the blush so far stays on her cheeks.
            Assert.True(Obj("lian1").activeSelf);
            Assert.False(Obj("lian2").activeSelf);
            if (stroke < 4)
            {
                // A stroke adds 0.25 and a 0.3 s pause takes about 0.03, so this reads about 0.25,
                // 0.47 and 0.69, then 0.91 after the fourth stroke.
                Assert.True(Blush > 0.2f * stroke, $"stroke {stroke}: blush {Blush}");
                G.StepSeconds(0.3f);
            }
        }
        Assert.True(Blush > 0.9f, $"blush {Blush}");
        AssertNoOutcome(0.2f);
        // About 0.89 is left after the wait, so 15 more frames carry it past 1.
        Rub(15);
        AssertWins();
    }

    [Fact]
    public void Away_from_her_the_blush_fades_a_tenth_a_second_until_it_is_gone()
    {
        Rub(50);
        Assert.Equal(0.5f, Blush, 2);
        G.StepSeconds(1f);
        Assert.Equal(0.4f, Blush, 2);
        G.StepSeconds(4.5f);
        Assert.False(Obj("lian2_1").activeSelf);
        AssertNoOutcome(0.5f);
    }

    [Fact]
    public void A_finger_held_still_on_her_face_is_no_rub()
    {
        Rub(180, release: false, step: 0);
        Assert.True(Obj("lian2").activeSelf);
        Assert.Equal(0f, Blush, 2);
        G.Release();
        AssertNoOutcome(1);
    }

    [Fact]
    public void Letting_go_after_the_win_changes_nothing()
    {
        // Rubbing goes on for 19 frames after the deciding one before the finger lifts.
        Rub(120);
        AssertWins();
        Assert.True(Obj("face_win").activeSelf);
        Assert.False(Obj("lian1").activeSelf);
    }
}
