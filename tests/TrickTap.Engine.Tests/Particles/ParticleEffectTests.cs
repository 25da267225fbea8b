/*
 * Checks ParticleEffect: its presets, restarting, seeds, drawing, time scale, stopping and memory
 * use. Preset builds an effect that is already playing, Step advances the scene, and Snapshot
 * copies the particles so that two moments or two effects can be compared. For drawing,
 * SceneDrawer or the effect itself writes to a RecordingContext, which keeps the kind of call and
 * its points instead of painting. The constructor sets up the main camera before each test, and
 * the view decides where confetti starts.
 */
using System.Numerics;
using TrickTap.Engine.Particles;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.Tests.Animation;

namespace TrickTap.Engine.Tests.Particles;

public sealed class ParticleEffectTests : AnimationFixture
{
    /// <summary>
    /// Turns draw calls into short names that a test can compare. Methods with an empty body leave
    /// no trace, so a shape drawn through them would show up as a missing call.
    /// </summary>
    private sealed class RecordingContext : IDrawContext
    {
        public readonly List<string> Calls = new();
        public readonly List<Vector2[]> Shapes = new();
        /// <summary>
        /// Switched off for the memory test, because the names and copied points would be
        /// allocations of the context and not of the effect.
        /// </summary>
        public bool Record = true;
        public int Width => 750;
        public int Height => 1334;
        public void DrawImage(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, RectF uv) { if (Record) Calls.Add("image"); }
        public void DrawImageFan(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, ReadOnlySpan<Vector2> uvFan) { }
        /// <summary>
        /// The name carries the number of corners, so polygon4 and polygon20 can be told apart. The
        /// points are copied because a span cannot be stored and its buffer may be reused after the
        /// call.
        /// </summary>
        public void FillPolygon(ReadOnlySpan<Vector2> screenFan, Color color) { if (Record) { Calls.Add($"polygon{screenFan.Length}"); Shapes.Add(screenFan.ToArray()); } }
        public void DrawLineStrip(ReadOnlySpan<Vector2> pts, float width, Color color, bool loop = false) { if (Record) { Calls.Add(loop ? "ring" : "line"); Shapes.Add(pts.ToArray()); } }
        public void DrawText(string text, Vector2 origin, float sizePx, Color color) { }
        public void DrawSurface(PaintSurface surface, in Matrix3x2 unitToScreen, Color tint) { }
        public void PushClip(RectF screenRect) { }
        public void PopClip() { }
        public void BeginMaskShape() { }
        public void EndMaskShape() { }
        public void SetMaskInteraction(MaskInteraction mode) { }
        public void ClearMask() { }
    }

    private readonly Camera _cam;

    public ParticleEffectTests()
    {
        var c = Obj("Main Camera");
        c.tag = "MainCamera";
        c.transform.position = new Vector3(0, 0, -10);
        _cam = c.AddComponent<Camera>();
    }

    private static ParticleEffect Preset(string name, bool withSprite = false, bool missingSprite = false, int? seed = null)
    {
        var sprite = missingSprite ? new Sprite("art/fx/none.svg", new Vector2(100, 100), missing: true) : TestSprite("fx");
        // A missing sprite is passed on like a usable one, so the preset itself has to notice that
        // it cannot be drawn.
        Sprite? s = withSprite || missingSprite ? sprite : null;
        // The seed reaches confetti and burst alone. Confetti without one is called without the
        // argument and so uses its own default, while burst falls back to 7; burst also takes no
        // sprite.
        return name switch
        {
            "confetti" => seed is { } k ? ParticleEffect.Confetti(sprites: s is null ? null : new[] { s }, seed: k) : ParticleEffect.Confetti(sprites: s is null ? null : new[] { s }),
            "burst" => ParticleEffect.Confetti(at: new Vector3(1, -2, 0), seed: seed ?? 7),
            "ripple" => ParticleEffect.TapRipple(sprite: s),
            "smoke" => ParticleEffect.SmokePuff(sprite: s),
            _ => throw new ArgumentException(name),
        };
    }

    private static List<ParticleInfo> Snapshot(ParticleEffect fx)
    {
        var l = new List<ParticleInfo>();
        for (int i = 0; i < fx.particleCount; i++) l.Add(fx.GetParticle(i));
        return l;
    }

    [Theory]
    [InlineData("confetti", 2.5f, 80)]
    [InlineData("burst", 2.5f, 80)]
    [InlineData("ripple", 0.35f, 1)]
    [InlineData("smoke", 0.6f, 5)]
    public void A_preset_plays_at_once_and_deactivates_its_object_when_finished(string name, float seconds, int pieces)
    {
        var fx = Preset(name);
        Assert.True(fx.isPlaying);
        // No frame has run yet, so the pieces must exist as soon as the preset is made.
        Assert.Equal(pieces, fx.particleCount);
        Assert.Equal(ParticleStopAction.Deactivate, fx.stopAction);

        StepSeconds(seconds * 0.75f);
        Assert.True(fx.gameObject.activeSelf);
        Assert.True(fx.particleCount > 0);

        StepSeconds(seconds * 0.25f);
        // Two spare frames absorb the rounding of seconds to whole frames.
        Step(2);
        Assert.False(fx.gameObject.activeSelf);
        Assert.True(fx.isStopped);
        // Deactivating the object must also take its renderer out of the scene's list, so that it
        // is no longer drawn.
        Assert.Equal(0, Scene.Renderers.Count);

        // A pooled copy plays again when the pool activates it.
        fx.gameObject.SetActive(true);
        Assert.Equal(pieces, fx.particleCount);
        Assert.True(fx.isPlaying);
    }

    [Fact]
    public void Play_restarts_from_the_beginning_with_the_same_particles()
    {
        var fx = Preset("smoke");
        var first = Snapshot(fx);
        Step(20);
        Assert.NotEqual(first, Snapshot(fx));

        fx.Play();
        Assert.Equal(0f, fx.time);
        // No frame lies between Play and this comparison; equal particles mean that Play begins
        // again with the same random sequence.
        Assert.Equal(first, Snapshot(fx));
    }

    [Fact]
    public void A_seed_fixes_every_particle_and_another_seed_changes_them()
    {
        var a = Preset("confetti", seed: 5);
        var b = Preset("confetti", seed: 5);
        var c = Preset("confetti", seed: 6);
        // One call advances the three effects together, so they have the same age and differ by
        // seed alone.
        Step(40);
        var sa = Snapshot(a);
        Assert.Equal(sa, Snapshot(b));
        Assert.NotEqual(sa, Snapshot(c));
        // They rain from the top of the view and fall.
        Assert.All(sa, p => Assert.True(p.velocity.Y < 0));
        // The camera is at y = 0 and orthographicSize is half the height of the view, so the
        // effect sits above the top edge.
        Assert.True(a.transform.position.Y > _cam.orthographicSize);
    }

    /// <summary>
    /// The number is the count of particles, as each one makes a single draw call. A missing sprite
    /// must give the same plain shapes as no sprite.
    /// </summary>
    [Theory]
    [InlineData("ripple", false, false, "ring", 1)]
    [InlineData("ripple", true, false, "image", 1)]
    [InlineData("ripple", false, true, "ring", 1)]
    [InlineData("smoke", false, false, "polygon20", 5)]
    [InlineData("smoke", true, false, "image", 5)]
    [InlineData("confetti", false, false, "polygon4", 80)]
    [InlineData("confetti", false, true, "polygon4", 80)]
    [InlineData("confetti", true, false, "image", 80)]
    public void Without_a_usable_sprite_a_preset_draws_plain_shapes(string name, bool withSprite, bool missing, string call, int count)
    {
        var fx = Preset(name, withSprite, missing);
        Step(3);
        var ctx = new RecordingContext();
        SceneDrawer.Draw(Scene, ctx);
        Assert.Equal(count, ctx.Calls.Count);
        Assert.All(ctx.Calls, c => Assert.Equal(call, c));
        Assert.NotNull(fx);
    }

    [Fact]
    public void Particles_live_in_the_effects_space_so_moving_and_scaling_it_carries_them()
    {
        var fx = Preset("ripple");
        fx.transform.position = new Vector3(2, -3, 0);
        fx.transform.localScale = new Vector3(2, 2, 1);
        Step(5);
        var ctx = new RecordingContext();
        SceneDrawer.Draw(Scene, ctx);
        var ring = Assert.Single(ctx.Shapes);
        // The points are spread evenly round the ring, so their average is its centre.
        var center = ring.Aggregate(Vector2.Zero, (s, p) => s + p) / ring.Length;
        var expected = _cam.WorldToScreenPoint(new Vector3(2, -3, 0));
        Assert.Equal(expected.X, center.X, 1);
        Assert.Equal(expected.Y, center.Y, 1);
        float radiusPx = Vector2.Distance(center, ring[0]);
        // The view is twice orthographicSize high, which gives the pixels per world unit.
        float unitPx = Screen.height / (_cam.orthographicSize * 2);
        // The particle's size is in the effect's own space: a size of 1.5 is a radius of 0.75, and
        // the scale of 2 makes that 1.5 in the world.
        float worldRadius = fx.GetParticle(0).size / 2 * fx.transform.localScale.X; // size is a diameter
        Assert.Equal(worldRadius * unitPx, radiusPx, 0);
    }

    [Fact]
    public void At_time_scale_zero_the_effect_stands_still_and_does_not_finish()
    {
        var fx = Preset("ripple");
        Step(5);
        var before = Snapshot(fx);
        Time.timeScale = 0;
        // Far more frames than the ripple's 0.35 seconds need, so an effect that ignored the time
        // scale would have finished.
        Step(120);
        Assert.Equal(before, Snapshot(fx));
        Assert.True(fx.gameObject.activeSelf);
        Time.timeScale = 1;
        Step(30);
        Assert.False(fx.gameObject.activeSelf);
    }

    [Fact]
    public void Stop_ends_the_emission_and_the_stop_action_follows_once_the_last_particle_is_gone()
    {
        var go = Obj("fountain");
        var fx = go.AddComponent<ParticleEffect>();
        fx.looping = true;
        fx.emissionRate = 30;
        fx.lifetime = 0.5f;
        fx.stopAction = ParticleStopAction.Deactivate;
        fx.Play();
        Step(120);
        Assert.True(fx.isPlaying);
        Assert.InRange(fx.particleCount, 13, 17); // 30 a second, each living 0.5 s

        // Stop clears isPlaying at once, but the object must stay active while particles are left.
        // At 60 frames a second a life of 0.5 s is 30 frames, so some remain after 20 and none
        // after 35.
        fx.Stop();
        Assert.False(fx.isPlaying);
        Assert.True(go.activeSelf);
        Step(20); // the youngest are still fading out
        Assert.True(fx.particleCount > 0);
        Assert.True(go.activeSelf);
        Step(15);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void A_running_effect_allocates_nothing_per_frame()
    {
        var fx = Preset("confetti");
        // Confetti lasts 2.5 s and would run out during the loops; looping and a steady rate keep
        // particles being born while memory is measured.
        fx.looping = true;
        fx.emissionRate = 40;
        var ctx = new RecordingContext { Record = false };
        var w2s = _cam.WorldToScreenMatrix();
        // These rounds come before the measurement so that one-time costs, such as compiling the
        // methods and growing buffers, are not counted. Simulate and Draw are called directly to
        // keep the rest of the scene out of it.
        for (int i = 0; i < 30; i++) { fx.Simulate(Frame); fx.Draw(ctx, w2s); }

        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) { fx.Simulate(Frame); fx.Draw(ctx, w2s); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without live particles the zero below would prove nothing.
        Assert.True(fx.particleCount > 0);
        Assert.Equal(0, allocated);
    }
}
