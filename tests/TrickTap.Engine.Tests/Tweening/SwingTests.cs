/*
 * Tests Swing, which sweeps a transform's local x between a low and a high end, one sweep for each
 * Next call that finds none running. The tests call Next before each frame through Run, or once
 * and then step by hand to follow a single sweep. They also hold the sweep from either side and
 * destroy the needle under it.
 */
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Tweening;

public class SwingTests : TweenFixture
{
    /// <summary>
    /// The needle starts in the middle, and a sweep takes 2 s, or 120 frames. The dial's offset
    /// makes a mix-up of local and world x show as an error of 5 units.
    /// </summary>
    private static (Transform needle, Swing swing) Needle()
    {
        var dial = NewObject("dial");
        dial.position = new System.Numerics.Vector3(5, 2, 0); // local, not world, values swing
        var needle = new SceneObject("needle", dial).transform;
        needle.localPosition = System.Numerics.Vector3.Zero;
        return (needle, new Swing(needle, -1.64f, 1.64f, 2f));
    }

    /// <summary>Starts a sweep whenever none runs, as an owner's per-frame step would.</summary>
    private void Run(Swing swing, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Called before the step, so a new sweep already moves in the frame that asks for it.
            swing.Next();
            Step();
        }
    }

    [Fact]
    public void Sweeps_go_linearly_from_end_to_end_each_in_the_sweep_time()
    {
        var (needle, swing) = Needle();
        var ends = new List<bool>();
        swing.SweepEnded = ends.Add;
        Assert.True(swing.Next());
        Step(60);
        // The first sweep covers only half the range but still takes the full 120 frames.
        Assert.Equal(-0.82f, needle.localPosition.X, 3); // half of the first sweep from the middle
        Step(60);
        Assert.Equal(-1.64f, needle.localPosition.X, 4);
        Assert.False(swing.IsSweeping);
        Assert.True(swing.TowardsHigh);
        Run(swing, 30);
        Assert.Equal(-1.64f + 3.28f * 30 / 120f, needle.localPosition.X, 3); // linear: the same distance each frame
        // Finishes the second sweep and runs the whole third. The callback gets true for an
        // arrival at the high end.
        Run(swing, 90 + 120);
        Assert.Equal(new[] { false, true, false }, ends);
        Assert.Equal(3, swing.Sweeps);
        Assert.Equal(5f, needle.position.X - needle.localPosition.X, 4);
    }

    [Theory]
    [InlineData(true)]  // the owner holds every tween of the needle
    [InlineData(false)] // the swing holds only its own sweep
    public void A_held_sweep_stands_still_and_carries_on_from_there(bool holdTheTransform)
    {
        var (needle, swing) = Needle();
        swing.TowardsHigh = true;
        swing.Next();
        Step(30);
        float x = needle.localPosition.X;
        if (holdTheTransform) needle.PauseTweens(); else swing.Pause();
        Assert.True(swing.IsHeld);
        Assert.False(swing.Next()); // a held sweep still counts as running
        Step(90);
        Assert.Equal(x, needle.localPosition.X);
        if (holdTheTransform) needle.ResumeTweens(); else swing.Resume();
        Assert.False(swing.IsHeld);
        // 30 of 120 frames ran before the hold, so the sweep must still run after 89 more and end
        // on the 90th.
        Step(89);
        Assert.True(swing.IsSweeping);
        Step(1);
        Assert.False(swing.IsSweeping);
        Assert.Equal(1.64f, needle.localPosition.X, 4);
    }

    [Fact]
    public void Holding_the_swing_leaves_the_needles_other_tweens_running()
    {
        var (needle, swing) = Needle();
        swing.Next();
        needle.TweenScale(2f, 0.5f).SetEase(Ease.Linear);
        // With the 30 frames after the hold this makes 36, enough for the 0.5 s scale, which would
        // stop part way if Pause reached the needle's other tweens.
        Step(6);
        swing.Pause();
        Step(30);
        Assert.Equal(2f, needle.localScale.X, 4);
    }

    [Fact]
    public void A_swing_whose_needle_is_gone_ends_quietly()
    {
        var (needle, swing) = Needle();
        int ends = 0;
        swing.SweepEnded = _ => ends++;
        swing.Next();
        Step(10);
        SceneObject.Destroy(needle.gameObject);
        // The sweep is dropped without SweepEnded, and from then on Next refuses to start another.
        Step(200);
        Assert.False(swing.Next());
        Assert.False(swing.IsSweeping);
        Assert.Equal(0, ends);
        Assert.Equal(0, scene.Tweens.Count);
    }
}
