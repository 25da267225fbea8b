using System.Numerics;
using TrickTap.Engine.Physics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.Tests.Core;

namespace TrickTap.Engine.Tests.Physics;

/// <summary>A half turn about the vertical axis mirrors a figure: its drawing, its children and its hit shapes.</summary>
public class FacingTests : EngineTestBase
{
    private sealed class Ear : Behaviour
    {
        public int Downs;
        protected internal override void OnPointerDown() => Downs++;
    }

    /// <summary>A figure at x 1 whose hand (a hit box) sticks out 1 unit to its right.</summary>
    private (Transform figure, BoxCollider2D hand) Figure()
    {
        var figure = new SceneObject("figure", null, Scene).transform;
        figure.position = new Vector3(1, 0, 0);
        var box = figure.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.4f, 0.4f);
        box.offset = new Vector2(1f, 0.5f);
        return (figure, box);
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 1.5f)]    // facing right: the hand at right, up
    [InlineData(0f, 180f, 0f, 1.5f)]  // turned round: the hand at left
    [InlineData(30f, 0f, 1.6160f, 1.9330f)]  // tilted 30 degrees (turning the hand up)
    [InlineData(30f, 180f, 0.3840f, 1.9330f)] // turned round and tilted: mirrored, so the hand turns the other way
    public void The_hit_shape_follows_the_figure_as_it_is_drawn(float tilt, float turn, float x, float y)
    {
        var (figure, hand) = Figure();
        figure.position = new Vector3(1, 1, 0);
        figure.localEulerAngles = new Vector3(0, turn, tilt);
        Step();
        var drawn = Vector2.Transform(new Vector2(1f, 0.5f), figure.World2D());
        Assert.Equal(x, drawn.X, 3);
        Assert.Equal(y, drawn.Y, 3);
        Assert.True(hand.OverlapPoint(new Vector2(x, y)));
        Assert.False(hand.OverlapPoint(new Vector2(2 - x, y)) && MathF.Abs(x - 1) > 0.3f);
    }

    [Fact]
    public void A_press_finds_the_turned_figures_hand_where_it_is_drawn()
    {
        var (figure, _) = Figure();
        var ear = figure.gameObject.AddComponent<Ear>();
        figure.FaceTowards(-5f);
        Assert.True(figure.FacesLeft());
        Step();
        Queue(PointerAction.Down, ScreenOf(new Vector3(2, 0.5f, 0)));
        Queue(PointerAction.Up, ScreenOf(new Vector3(2, 0.5f, 0)));
        Step();
        Assert.Equal(0, ear.Downs);
        Queue(PointerAction.Down, ScreenOf(new Vector3(0, 0.5f, 0)));
        Queue(PointerAction.Up, ScreenOf(new Vector3(0, 0.5f, 0)));
        Step();
        Assert.Equal(1, ear.Downs);
    }

    [Theory]
    [InlineData(-3f, true, true)]
    [InlineData(4f, true, false)]
    [InlineData(-3f, false, false)] // art drawn facing left already looks that way
    [InlineData(1f, true, false)]   // straight above or below: stays as it is
    public void FaceTowards_turns_the_figure_half_round_only_when_it_looks_away(float targetX, bool artFacesRight, bool facesLeft)
    {
        var (figure, _) = Figure();
        var arm = new SceneObject("arm", figure).transform;
        arm.localPosition = new Vector3(0.5f, 0, 0);
        figure.FaceTowards(targetX, artFacesRight);
        figure.FaceTowards(targetX, artFacesRight); // a second call keeps it
        Assert.Equal(facesLeft, figure.FacesLeft());
        Assert.Equal(facesLeft, arm.IsMirrored());
        Assert.Equal(facesLeft ? 0.5f : 1.5f, arm.position.X, 4);
        Assert.Equal(Vector3.One, figure.localScale);
    }

    [Fact]
    public void A_child_of_a_turned_parent_can_turn_back_to_face_the_other_way()
    {
        var (figure, _) = Figure();
        figure.localEulerAngles = new Vector3(0, 180, 0);
        var head = new SceneObject("head", figure).transform;
        Assert.True(head.FacesLeft());
        head.FaceTowards(9f);
        Assert.False(head.FacesLeft());
        Assert.False(head.IsMirrored());
    }
}
