/*
 * Checks how SwipeReader turns pointer events into swipe steps and world positions. Queue adds a
 * screen event, Step runs one frame, and the Reader component calls Read in its Update and stores
 * the result. The tests then compare the stored steps, frame by frame, and the start and end of
 * the swipe.
 */
using System.Numerics;
using TrickTap.Engine.Tests.Core;

namespace TrickTap.Engine.Tests.Gestures;

public class SwipeReaderTests : EngineTestBase
{
    /// <summary>
    /// Adds one entry to Steps per Update, so the list index is the frame in which a step was
    /// reported.
    /// </summary>
    private sealed class Reader : Behaviour
    {
        public readonly SwipeReader Swipe = new();
        public readonly List<SwipeStep> Steps = new();
        public bool Refuse;
        protected internal override void Update() => Steps.Add(Swipe.Read(Camera.main, Refuse));
    }

    private Reader Make() => new SceneObject("reader", null, Scene).AddComponent<Reader>();

    [Fact]
    public void A_press_moves_and_a_release_make_one_swipe_in_world_units()
    {
        var r = Make();
        Step();
        Queue(PointerAction.Down, ScreenOf(new Vector3(-1, 2, 0)));
        Step();
        Queue(PointerAction.Move, ScreenOf(new Vector3(0, 0, 0)));
        Step();
        Assert.True(r.Swipe.IsSwiping);
        Queue(PointerAction.Up, ScreenOf(new Vector3(1, -2, 0)));
        Step();
        // One more frame without events shows that Ended is reported once and then gives way to
        // None.
        Step();
        Assert.Equal(new[] { SwipeStep.None, SwipeStep.Began | SwipeStep.Held, SwipeStep.Held, SwipeStep.Ended, SwipeStep.None }, r.Steps);
        Assert.Equal(-1f, r.Swipe.Start.X, 3);
        Assert.Equal(2f, r.Swipe.Start.Y, 3);
        Assert.Equal(1f, r.Swipe.End.X, 3);
        Assert.Equal(-2f, r.Swipe.End.Y, 3);
        // From (-1, 2) to (1, -2) is 2 across and 4 down, so the length is the root of 4 + 16.
        Assert.Equal(MathF.Sqrt(20), r.Swipe.Line.Length, 3);
        Assert.False(r.Swipe.IsSwiping);
    }

    [Fact]
    public void A_refused_press_makes_no_swipe_and_its_release_reports_nothing()
    {
        var r = Make();
        r.Refuse = true;
        Queue(PointerAction.Down, ScreenOf(Vector3.Zero));
        Step();
        // The refusal is lifted before the release, so the None that follows comes from the
        // refused press and not from the flag.
        r.Refuse = false;
        Queue(PointerAction.Up, ScreenOf(Vector3.One));
        Step();
        Assert.All(r.Steps, s => Assert.Equal(SwipeStep.None, s));
        // Refusing does not stop a swipe already under way, but Cancel does.
        Queue(PointerAction.Down, ScreenOf(Vector3.Zero));
        Step();
        r.Refuse = true;
        r.Swipe.Cancel();
        Queue(PointerAction.Up, ScreenOf(Vector3.One));
        Step();
        Assert.Equal(SwipeStep.None, r.Steps[^1]);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_begin_and_end_the_swipe_together()
    {
        var r = Make();
        Queue(PointerAction.Down, ScreenOf(Vector3.Zero));
        Queue(PointerAction.Up, ScreenOf(new Vector3(2, 0, 0)));
        Step();
        // The steps combine as flags; a caller that compares for equality with Ended would miss
        // this one-frame swipe.
        Assert.Equal(SwipeStep.Began | SwipeStep.Held | SwipeStep.Ended, r.Steps[^1]);
        Assert.Equal(0f, r.Swipe.Start.X, 3);
        Assert.Equal(2f, r.Swipe.End.X, 3);
    }
}
