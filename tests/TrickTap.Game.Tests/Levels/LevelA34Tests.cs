/*
 * Rubs the daytime cover off a window in level A34 and checks that the girl then falls asleep and
 * the level is won. Strokes are laid out in design coordinates from the cover's art rectangle and
 * sent as pointer drags, five rows being enough to clear it. The tests also check that too little
 * rubbing changes nothing, that progress survives lifting the finger, and that the sleep and the
 * win mark come in the right order.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelA34Tests : PlaythroughBase
{
    public LevelA34Tests() : base(LevelA34Template.Prefab) { }

    private LevelA34 L => (LevelA34)Level;

    /// <summary>Strokes across the window, one below the other, lifting the finger between them.</summary>
    private static void RubRows(LevelDriver p, int rows)
    {
        var glass = LevelA34Art.Cover;
        for (int i = 0; i < rows; i++)
        {
            // Spreads five rows evenly over the glass: i = 0 lies 20 inside the top edge, i = 4
            // lies 20 inside the bottom edge, and each step is a quarter of the height between.
            // Fewer rows therefore leave the lower part untouched.
            float y = glass.Y - glass.H / 2 + 20 + i * (glass.H - 40) / 4f;
            var from = HeadlessGame.DesignToScreen(glass.X - glass.W / 2 - 10, y);
            var to = HeadlessGame.DesignToScreen(glass.X + glass.W / 2 + 10, y);
            p.G.Drag(from, to, 16);
            p.G.Step();
        }
    }

    /// <summary>Rub the sunny day off the window glass.</summary>
    [WinningMove(typeof(LevelA34))]
    internal static void Win(LevelDriver p) => RubRows(p, 5);

    [Fact]
    public void Rubbing_the_day_off_the_window_brings_the_night_and_she_falls_asleep()
    {
        // Rub row after row and stop in the frame the cover reports itself gone.
        bool gone = false;
        // Added before the first stroke, so that the flag is set in the very frame the cover
        // reports itself gone.
        L.erasureBaffle!.erasureEvent.AddListener(_ => gone = true);
        var glass = LevelA34Art.Cover;
        for (int i = 0; i < 5 && !gone; i++)
        {
            float y = glass.Y - glass.H / 2 + 20 + i * (glass.H - 40) / 4f;
            var from = HeadlessGame.DesignToScreen(glass.X - glass.W / 2 - 10, y);
            var to = HeadlessGame.DesignToScreen(glass.X + glass.W / 2 + 10, y);
            G.Press(from);
            G.Step();
            // Moves by hand rather than with Drag, so that the stroke can break off at once when
            // the cover goes. The rest of a full stroke would use up time that the checks below
            // measure.
            for (int k = 1; k <= 16 && !gone; k++)
            {
                G.Move(Vector2.Lerp(from, to, k / 16f));
                G.Step();
            }
            G.Release();
            if (!gone) G.Step();
        }
        Assert.True(gone);
        Assert.True(Level.IsDecided);
        Assert.False(L.erasureBaffle!.gameObject.activeSelf);
        // The level is decided and the cover hidden at once, but the sleep follows a little later,
        // within 0.22 s.
        Assert.False(L.sleepingEffect!.activeSelf);
        G.StepSeconds(0.22f);
        Assert.True(L.sleepingEffect.activeSelf);
        Assert.True(Obj("sleeping").activeInHierarchy);
        // The mark comes 1.2 s after the sleep shows.
        G.StepSeconds(1.1f);
        // About 1.32 s after the cover went, which is just short of the sleep's delay plus the 1.2
        // s.
        Assert.False(RightMarkShown);
        AssertWins(within: 1);
    }

    [Fact]
    public void The_sleepy_zs_float_up_and_fade_while_she_sleeps()
    {
        Win(P);
        G.StepSeconds(0.3f);
        var z = Obj("float3").transform;
        var pic = Obj("z3").GetComponent<SpriteRenderer>()!;
        float y0 = z.localPosition.Y, seen = 0;
        for (int i = 0; i < 60; i++)
        {
            G.Step();
            // Keeps the highest alpha seen over 60 frames, because the Z fades again and the last
            // frame alone could miss it.
            seen = MathF.Max(seen, pic.color.a);
        }
        Assert.True(z.localPosition.Y > y0, "the Z did not rise");
        Assert.True(seen > 0.9f, "the Z never showed");
    }

    [Theory]
    [InlineData(0)]   // one tap in the middle of the glass
    [InlineData(2)]   // two strokes across its top
    public void Rubbing_too_little_leaves_the_day_on_the_window(int rows)
    {
        // Zero rows would send no input at all, so this case taps the middle of the glass instead.
        if (rows == 0) G.Tap(Screen(L.erasureBaffle!.transform.position));
        else RubRows(P, rows);
        AssertNoOutcome(2);
        Assert.True(L.erasureBaffle!.gameObject.activeSelf);
        Assert.False(L.sleepingEffect!.activeSelf);
    }

    [Fact]
    public void Strokes_add_up_across_lifts_of_the_finger()
    {
        RubRows(P, 2);
        float after2 = L.erasureBaffle!.curFillValue;
        Assert.True(after2 < 0.8f);
        Assert.True(L.erasureBaffle.gameObject.activeSelf);
        // An idle second between the strokes, to show that what was rubbed off does not come back
        // with time.
        G.StepSeconds(1);
        var glass = LevelA34Art.Cover;
        // Carries on with rows 2 to 4 at the same heights RubRows would use; rows 0 and 1 are not
        // rubbed again.
        for (int i = 2; i < 5; i++)
        {
            float y = glass.Y - glass.H / 2 + 20 + i * (glass.H - 40) / 4f;
            G.Drag(HeadlessGame.DesignToScreen(glass.X - glass.W / 2 - 10, y), HeadlessGame.DesignToScreen(glass.X + glass.W / 2 + 10, y), 16);
            G.Step();
        }
        Assert.False(L.erasureBaffle.gameObject.activeSelf);
        AssertWins();
    }
}
