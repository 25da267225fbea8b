/*
 * Tests clips from the inside out: how a track blends its keys, how wrap modes map playback time
 * onto a clip, what the builder fills in, and how a playing clip reaches child objects. The first
 * tests evaluate tracks and clips directly, with no scene involved. The later ones attach an
 * Animator to a small hierarchy, where each track finds its target by a path relative to the
 * animator's object.
 */
using System.Numerics;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Animation;

public sealed class ClipTests : AnimationFixture
{
    /// <summary>
    /// Gives the Float track a plain field to drive on a custom component.
    /// </summary>
    private sealed class Gauge : Behaviour { public float fill; }

    /// <summary>
    /// The keys form a peak: 0 at time 0, 1 at time 1, 0 at time 2. Smooth uses 3t² - 2t³, so 0.25
    /// gives 0.1875 - 0.03125 = 0.15625. Step holds the earlier key until the next one is reached
    /// exactly, and times outside the keys take the nearest end.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, -1f, 0f)]
    [InlineData(KeyInterpolation.Linear, 0.25f, 0.25f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 0.15625f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 0.5f)]
    [InlineData(KeyInterpolation.Step, 0.99f, 0f)]
    [InlineData(KeyInterpolation.Step, 1f, 1f)]
    [InlineData(KeyInterpolation.Linear, 1.5f, 0.5f)]
    [InlineData(KeyInterpolation.Linear, 9f, 0f)]
    public void Keys_blend_by_their_interpolation(KeyInterpolation interp, float time, float expected)
    {
        // The key at 2 is added before the key at 1, so the track has to put its keys in time
        // order. The setter is empty because only Evaluate is called.
        var track = Tracks.Float("", static (_, _) => { })
            .Key(0, 0, interp).Key(2, 0, interp).Key(1, 1, interp);
        Assert.Equal(expected, track.Evaluate(time), 5);
    }

    /// <summary>
    /// A negative loop time must count back from the end, -0.25 becoming 0.75, where C#'s remainder
    /// alone would stay negative. Ping-pong mirrors odd passes, so 1.25 becomes 2 - 1.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Once, 2.5, 1f)]
    [InlineData(ClipWrap.Loop, 2.5, 0.5f)]
    [InlineData(ClipWrap.Loop, -0.25, 0.75f)]
    [InlineData(ClipWrap.PingPong, 1.25, 0.75f)]
    [InlineData(ClipWrap.PingPong, 2.25, 0.25f)]
    public void Wrap_maps_playback_time_onto_the_clip(ClipWrap wrap, double playback, float expected)
    {
        Assert.Equal(expected, new AnimationClip("c", 1f, wrap).SampleTime(playback), 5);
    }

    [Fact]
    public void Builder_keys_the_whole_clip_even_when_the_length_comes_last_and_infers_a_missing_length()
    {
        // Move is called before the length is known, so its last key can be placed only when the
        // builder is converted to a clip. Half way through the 2 s, the curtain is at half of 1.5.
        AnimationClip clip = Clip.Named("open").Move("curtainL", (0, 0, 0), (1.5f, 0, 0)).Event(0.9f, "OpenEnd").Length(2f);
        var move = Assert.IsType<PropertyTrack<Transform, Vector3>>(Assert.Single(clip.Tracks));
        Assert.Equal(2f, move.lastKeyTime);
        Assert.Equal(new Vector3(0.75f, 0, 0), move.Evaluate(1f));

        // The latest key or event sets a missing length, here the event at 0.8 and not the key at
        // 0.3. A clip with neither gets 1 s.
        AnimationClip inferred = Clip.Named("x").MoveKey("a", 0.3f, (1, 0, 0)).Event(0.8f, "e");
        Assert.Equal(0.8f, inferred.length);
        Assert.Equal(1f, ((AnimationClip)Clip.Named("empty")).length);
    }

    [Fact]
    public void A_clip_drives_every_kind_of_track_on_children_by_path()
    {
        var happy = TestSprite("happy");
        var root = Obj("girl");
        var arm = Obj("arm", root);
        var hand = Obj("hand", arm);
        var handSprite = hand.AddComponent<SpriteRenderer>();
        handSprite.color = new Color(1, 0, 0, 1);
        var face = Obj("face", root);
        var faceSprite = face.AddComponent<SpriteRenderer>();
        var flag = Obj("flag", root);
        // Starts inactive, so the track must find a child that is switched off before it can
        // switch it on.
        flag.SetActive(false);
        var gauge = Obj("gauge", root).AddComponent<Gauge>();

        AnimationClip clip = Clip.Named("all").Length(1f)
            .Move("arm", (0, 0, 0), (2, 0, 0))
            .Rotate("arm/hand", 0, 90)
            .Scale("", 1, 3)
            .Fade("arm/hand", 1, 0)
            .Tint("face", Color.white, Color.black)
            .Sprite("face", 0.5f, happy)
            .Active("flag", 0f, false).Active("flag", 0.5f, true)
            .Float<Gauge>("gauge", "fill", (g, v) => g.fill = v, 0f, 1f);
        var anim = root.AddComponent<Animator>();
        anim.runtimeAnimatorController = AnimatorController.FromClips("all", clip);

        // A quarter of the way through: 90 degrees gives 22.5, scale 1 to 3 gives 1.5, and the
        // fade leaves 0.75. The sprite and active keys at 0.5 have not been reached yet.
        Step(15); // 0.25 s
        Assert.Equal(0.5f, arm.transform.localPosition.X, 3);
        Assert.Equal(22.5f, hand.transform.localEulerAngles.Z, 1);
        Assert.Equal(1.5f, root.transform.localScale.X, 3);
        Assert.Equal(new Color(1, 0, 0, 0.75f), Round(handSprite.color)); // alpha only, the tint stays
        Assert.Equal(0.75f, faceSprite.color.r, 3);
        Assert.Null(faceSprite.sprite);
        Assert.False(flag.activeSelf);
        Assert.Equal(0.25f, gauge.fill, 3);

        Step(30); // 0.75 s
        Assert.Same(happy, faceSprite.sprite);
        Assert.True(flag.activeSelf);
        Assert.Equal(0.75f, gauge.fill, 3);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_missing_child_is_reported_once_and_the_other_tracks_still_play()
    {
        var root = Obj("figure");
        AnimationClip clip = Clip.Named("broken").Length(1f).Move("nobody", (0, 0, 0), (1, 0, 0)).Move("", (0, 0, 0), (1, 0, 0))
            .Sprite("", 0, TestSprite("s"));
        var anim = root.AddComponent<Animator>();
        anim.runtimeAnimatorController = AnimatorController.FromClips("broken", clip);
        Step(30);
        // Playing the current state again restarts it, so another 30 frames end at 0.5 and not at
        // 1. It must not repeat the warnings either, so the count stays at two.
        anim.Play("broken");
        Step(30);
        Assert.Equal(0.5f, root.transform.localPosition.X, 3);
        Assert.Equal(2, Warnings.Count); // the missing child, and the sprite track with no renderer
        Assert.Contains("nobody", Warnings[0]);
        Assert.Contains("sprite", Warnings[1]);
    }

    /// <summary>
    /// Assert.Equal has no tolerance for a whole Color, so the channels are rounded to absorb small
    /// float errors.
    /// </summary>
    private static Color Round(Color c) => new(MathF.Round(c.r, 3), MathF.Round(c.g, 3), MathF.Round(c.b, 3), MathF.Round(c.a, 3));
}
