using TrickTap.Engine.Painting;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB30Tests : PlaythroughBase
{
    public LevelB30Tests() : base(LevelB30Template.Prefab) { }

    private LevelB30 L => (LevelB30)Level;

    /// <summary>Presses on the mud and, held, sweeps the water over it row by row until the puppy is clean.</summary>
    [WinningMove(typeof(LevelB30))]
    internal static void Win(LevelDriver p)
    {
        var (min, max) = Cover(p);
        for (int pass = 0; pass < 3 && !p.Level.IsDecided; pass++) Sweep(p.G, min, max);
    }

    /// <summary>The mud's rectangle in world units.</summary>
    private static (Vector2 min, Vector2 max) Cover(LevelDriver p)
    {
        var mud = p.Obj("dirt").GetComponent<SurfaceRenderer>()!;
        var c = mud.transform.position;
        var half = mud.size / 2;
        return (new Vector2(c.X, c.Y) - half, new Vector2(c.X, c.Y) + half);
    }

    /// <summary>One held stroke in rows half a unit apart, 0.15 units a frame, over the rectangle.</summary>
    private static void Sweep(HeadlessGame g, Vector2 min, Vector2 max)
    {
        var at = new Vector3(min.X, max.Y, 0);
        g.Press(HeadlessGame.WorldToScreen(at));
        g.StepSeconds(0.3f);
        bool right = true;
        for (float y = max.Y; y >= min.Y; y -= 0.5f)
        {
            for (float x = right ? min.X : max.X; right ? x <= max.X : x >= min.X; x += right ? 0.15f : -0.15f)
            {
                g.Move(HeadlessGame.WorldToScreen(new Vector3(x, y, 0)));
                g.Step();
            }
            right = !right;
        }
        g.Step(10);
        g.Release();
        g.Step();
    }

    private ChangeCounter Counter => L._coverCounter!;

    [Fact]
    public void Sweeping_the_water_over_the_mud_washes_it_off_as_it_goes_and_the_clean_puppy_wins()
    {
        Assert.Equal(1f, Counter.ratio, 3);
        var (min, max) = Cover(P);
        // Half a sweep: the mud that is gone is gone for good, and what is left shows in the counter.
        var at = new Vector3(min.X, max.Y - 0.6f, 0);
        G.Press(Screen(at));
        G.StepSeconds(0.3f);
        for (float x = min.X; x <= max.X; x += 0.15f)
        {
            G.Move(Screen(new Vector3(x, max.Y - 0.6f, 0)));
            G.Step();
        }
        G.Release();
        G.Step();
        float afterOneRow = Counter.ratio;
        Assert.InRange(afterOneRow, 0.3f, 0.97f);
        AssertNoOutcome(0.5f);
        Assert.Equal(afterOneRow, Counter.ratio, 4);

        Win(P);
        Assert.True(Level.IsDecided);
        Assert.True(Counter.ratio <= LevelB30.LeftWhenClean);
        Assert.False(Obj("dirt").activeSelf);
        Assert.True(Obj("face_happly").activeSelf);
        AssertWins();
        Assert.False(L.waterShoot!.activeSelf);
    }

    [Fact]
    public void A_press_brings_the_nozzle_to_the_finger_first_and_only_a_finger_still_down_sprays()
    {
        var jet = L.waterParticleSystem!;
        var target = new Vector3(-1, 0.5f, 0);
        // A tap: the nozzle comes over, but no water.
        G.Tap(Screen(target));
        G.StepSeconds(0.3f);
        Assert.Equal(target.X, L.waterShoot!.transform.position.X, 2);
        Assert.False(jet.isPlaying);
        Assert.Equal(1f, Counter.ratio, 3);

        // Held: the water comes once the nozzle has arrived, 0.2 s after the press.
        var held = new Vector3(-1.2f, -0.2f, 0);
        G.Press(Screen(held));
        G.StepSeconds(0.1f);
        Assert.False(jet.isPlaying);
        G.StepSeconds(0.15f);
        Assert.True(jet.isPlaying);
        Assert.True(Counter.ratio < 1f);
        // Let go: the water stops at once.
        G.Release();
        G.Step();
        Assert.False(jet.isPlaying);
        float left = Counter.ratio;
        G.StepSeconds(0.5f);
        Assert.Equal(left, Counter.ratio, 4);
    }

    [Fact]
    public void Held_the_nozzle_follows_the_finger_a_little_behind()
    {
        G.Press(Screen(new Vector3(-1, 0, 0)));
        G.StepSeconds(0.3f);
        G.Move(Screen(new Vector3(1, 0, 0)));
        G.Step();
        float x = L.waterShoot!.transform.position.X;
        Assert.InRange(x, -0.9f, 0.5f);
        G.StepSeconds(1);
        Assert.Equal(1f, L.waterShoot.transform.position.X, 2);
        G.Release();
        G.Step();
    }
}

/// <summary>The same garden with a single speck of mud, which the first spray washes away.</summary>
public class LevelB30SpeckTests : PlaythroughBase
{
    public LevelB30SpeckTests() : base(new Prefab("LevelB30", p =>
    {
        var root = LevelB30Template.Prefab.Instantiate(p);
        var mud = root.transform.FindDeep("dirt")!.GetComponent<SurfaceRenderer>()!;
        var speck = new PaintSurface(mud.surface.Width, mud.surface.Height);
        int cx = speck.Width / 2, cy = speck.Height / 2;
        for (int y = cy - 3; y <= cy + 3; y++)
            for (int x = cx - 3; x <= cx + 3; x++) speck.Pixels[(y * speck.Width + x) * 4 + 3] = 255;
        mud.surface = speck;
        return root;
    })) { }

    [Fact]
    public void Mud_washed_within_the_first_second_of_play_wins_only_once_the_second_is_up()
    {
        // A fresh copy: its play has just begun.
        RestartFromTopBar();
        var centre = Obj("dirt").transform.position;
        G.Press(Screen(centre));
        G.StepSeconds(0.3f);
        Assert.True(((LevelB30)Level)._coverCounter!.ratio <= LevelB30.LeftWhenClean);
        Assert.False(Level.IsDecided);
        G.Release();
        G.Step();
        Assert.True(G.RunUntil(() => Level.IsDecided, 1.5f));
        AssertWins();
    }
}
