using System.Numerics;
using TrickTap.Engine.Physics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.UI;

namespace TrickTap.Engine.Tests.Rendering;

public class CurtainTests
{
    /// <summary>
    /// Frames a sixtieth of a second apart, each with the images still missing after its world was drawn; the states
    /// after each frame, and whether the world was covered (C), half covered (h, fading) or shown (.).
    /// </summary>
    [Theory]
    // Everything there at once: no curtain at all, the level runs from its first frame.
    [InlineData(new[] { 0, 0, 0 }, "Open Open Open", "...")]
    // Three frames of making pictures: covered while they are made, then a fade of 0.2 s (12 frames).
    [InlineData(new[] { 4, 2, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
        "Closed Closed Closed Fading Fading Fading Fading Fading Fading Fading Fading Fading Fading Fading Fading Open Open Open",
        "CCCChhhhhhhhhhh...")]
    // Pictures that come and go while it fades do not bring it back: only a new world does.
    [InlineData(new[] { 1, 0, 3, 3 }, "Closed Fading Fading Fading", "CChh")]
    public void It_covers_the_world_only_while_its_images_are_missing_then_fades(int[] missing, string states, string covers)
    {
        var c = new Curtain();
        c.Begin(0);
        var seen = new List<string>();
        var cover = new System.Text.StringBuilder();
        for (int i = 0; i < missing.Length; i++)
        {
            float k = c.AfterWorld(missing[i], i / 60.0);
            seen.Add(c.Now.ToString());
            cover.Append(k >= 1 ? 'C' : k > 0 ? 'h' : '.');
            Assert.Equal(c.Now == Curtain.State.Closed, c.HoldsTime);
        }
        Assert.Equal(states, string.Join(' ', seen));
        Assert.Equal(covers, cover.ToString());
        Assert.Equal(missing[0] > 0 ? 1 : 0, c.Closings);
    }

    [Fact]
    public void Pictures_that_never_come_lift_it_after_the_longest_wait()
    {
        var c = new Curtain();
        c.Begin(10);
        Assert.Equal(1f, c.AfterWorld(5, 10));
        Assert.Equal(1f, c.AfterWorld(5, 10 + Curtain.MostSeconds - 0.01));
        Assert.True(c.HoldsTime);
        c.AfterWorld(5, 10 + Curtain.MostSeconds + 0.01);
        Assert.Equal(Curtain.State.Fading, c.Now);
        Assert.False(c.DrawsWithoutWaiting);
    }

    [Fact]
    public void A_request_is_taken_once()
    {
        Curtain.TakeRequest();
        Assert.False(Curtain.TakeRequest());
        Curtain.NewWorld();
        Assert.True(Curtain.TakeRequest());
        Assert.False(Curtain.TakeRequest());
    }

    [Fact]
    public void Drawn_between_the_world_and_the_interface_over_the_whole_screen()
    {
        var scene = TestScene.Fresh();
        var shape = new SceneObject("world thing");
        shape.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        shape.AddComponent<ShapeRenderer>().fillColor = Color.red;
        var ui = new SceneObject("bar");
        ui.AddComponent<Canvas>();
        var img = new SceneObject("label", ui.transform).AddComponent<Image>();
        img.rectTransform.sizeDelta = new Vector2(100, 40);
        img.color = Color.green;

        var curtain = new Curtain();
        curtain.Begin(0);
        var background = Color.Hex("#F5EDDB");
        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx, c => curtain.Draw(c, curtain.AfterWorld(1, 0), background, Color.black, 0));

        var polygons = ctx.Of("Polygon").ToList();
        int world = polygons.FindIndex(p => p.Color == Color.red);
        int sheet = polygons.FindIndex(p => p.Color == background);
        int bar = polygons.FindIndex(p => p.Color == Color.green);
        Assert.True(world >= 0 && sheet > world && bar > sheet, $"world {world}, curtain {sheet}, interface {bar}");
        var corners = polygons[sheet].Points;
        Assert.Equal(new Vector2(0, 0), corners[0]);
        Assert.Equal(new Vector2(Screen.width, Screen.height), corners[2]);
        // Three dots in the middle, in the ink.
        Assert.Equal(3, polygons.Count(p => p.Color.r == 0 && p.Color.a > 0 && p.Points.Length > 4));

        // Open, it draws nothing.
        var open = new RecordingDrawContext();
        curtain.Draw(open, 0, background, Color.black, 1);
        Assert.Empty(open.Calls);
    }
}
