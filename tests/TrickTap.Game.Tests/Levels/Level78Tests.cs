/*
 * Drags the mask and checks its two outcomes: a short tug springs it back to position2 in a
 * second, and a longer pull throws it off along the swipe and wins. isOpen on the mask tells
 * whether it can be taken, and stays false during the spring back. The throw begins while the
 * pointer is still down, so the flight test keeps holding to measure it.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Levels;

public class Level78Tests : PlaythroughBase
{
    public Level78Tests() : base(Level78Template.Prefab) { }

    /// <summary>Fling the mask away.</summary>
    [WinningMove(typeof(Level78))]
    internal static void Win(LevelDriver p)
    {
        // A tug just before springs the mask back home first; it can be taken again once it is there.
        var mask = p.Obj("kouzhao").GetComponent<DragObject>()!;
        // The spring back takes about a second, so 2 s is enough for a mask that was tugged just
        // before.
        Assert.True(p.G.RunUntil(() => mask.isOpen, 2), "the mask never came back to her face");
        p.G.Drag(p.Screen("kouzhao"), p.Screen("kouzhao") + new Vector2(-90, 110), 6);
    }

    private Level78 L => (Level78)Level;
    private Vector3 Mask => Pos("kouzhao");
    private Vector3 Home => L.position2!.position;

    [Fact]
    public void Throwing_the_mask_away_lets_her_brother_see_her_and_he_runs_over()
    {
        G.Drag(Screen("kouzhao"), Screen("kouzhao") + new Vector2(-90, 110), 6);
        Assert.False(DragObject.isDrag);
        AssertWins();
        Assert.True(Vector3.Distance(Mask, Home) > 8, "the mask flew off the screen");
        Assert.False(L.other[2]!.activeSelf);
        Assert.True(L.other[1]!.activeSelf);
        Assert.Equal(L.position!.position, L.other[0]!.transform.position);
        Assert.Equal("78 Animation RT 2", L.Girl!.GetCurrentAnimatorStateInfo(0).name);
    }

    /// <summary>
    /// These tugs are 30, 40 and about 35 pixels long, all short enough to spring back; the
    /// shortest throw tested below is 80 pixels.
    /// </summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(0, -40)]
    [InlineData(-25, 25)]
    public void A_small_tug_lets_the_mask_spring_back_onto_her_face_in_a_second(float dx, float dy)
    {
        G.Drag(Screen("kouzhao"), Screen("kouzhao") + new Vector2(dx, dy), 8);
        Assert.NotEqual(Home, Mask);
        Assert.False(L.kouzhao!.isOpen);
        G.StepSeconds(0.9f);
        Assert.False(L.kouzhao.isOpen);
        // This brings the wait to 1.05 s: at 0.9 s the mask was still closed, and now it must be
        // exactly home and open.
        G.StepSeconds(0.15f);
        Assert.Equal(Home, Mask);
        Assert.True(L.kouzhao.isOpen);
        Assert.True(L.other[2]!.activeSelf);
        AssertNoOutcome(2);
    }

    [Theory]
    [InlineData(80, 0)]
    [InlineData(0, 90)]
    [InlineData(-70, -60)]
    public void A_thrown_mask_flies_along_the_swipe_at_thirty_times_its_length_a_second_for_one_second(float dx, float dy)
    {
        // orthographicSize is half the view's height in world units, so twice that over the screen
        // height turns the swipe's pixels into world units.
        var cam = HeadlessGame.MainCamera;
        G.Drag(Screen("kouzhao"), Screen("kouzhao") + new Vector2(dx, dy), 10, release: false);
        Assert.True(L.isMoving);
        // The pointer stays where the swipe ended: the swipe is the held point minus the pressed point.
        var swipe = new Vector3(dx, dy, 0) * (2 * cam.orthographicSize / Engine.Screen.height);
        var a = Mask;
        G.StepSeconds(0.25f);
        var b = Mask;
        // At 30 swipe lengths a second, 0.25 s covers 7.5 lengths on each axis; 0.05 units of
        // error are allowed.
        Assert.Equal(swipe.X * 30 * 0.25f, b.X - a.X, 0.05f);
        Assert.Equal(swipe.Y * 30 * 0.25f, b.Y - a.Y, 0.05f);
        G.StepSeconds(0.7f); // past one second of flight
        var c = Mask;
        G.StepSeconds(0.3f);
        // Two equal positions 0.3 s apart show that the flight has ended by itself, with the
        // pointer still held.
        Assert.Equal(c, Mask);
        G.Release();
        AssertWins();
    }
}
