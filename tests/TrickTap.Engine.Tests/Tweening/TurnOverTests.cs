/*
 * Tests the two-sided card turn on a live scene, stepped by hand at 1/60 s. Side hangs a sprite
 * child under a card, TurnOver.Turn animates the pair, and DrawnWidths redraws the scene into a
 * recording context, so the checks compare drawn pixels with TurnOver.DrawnWidth. xUnit builds a
 * new instance for each case, which gives each its own scene, and Dispose tears that scene down.
 */
using System.Numerics;
using TrickTap.Engine.Physics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.Tests.Rendering;
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Tweening;

public class TurnOverTests : IDisposable
{
    private readonly Scene _scene = TestScene.Fresh();
    /// <summary>
    /// At 100 screen pixels per world unit this is 1.2 by 1.6 units, the size the hit box below is
    /// given.
    /// </summary>
    private static readonly Sprite Face = new("card.svg", new Vector2(120, 160));

    public void Dispose() => _scene.Teardown();

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _scene.Step(1f / 60f, FrameInput.None);
    }

    private static Transform Side(Transform card, string name, bool shown)
    {
        var o = new SceneObject(name, card);
        o.AddComponent<SpriteRenderer>().sprite = Face;
        o.SetActive(shown);
        return o.transform;
    }

    /// <summary>The drawn width in screen pixels of each side on screen, from what the backend was asked to draw.</summary>
    private Dictionary<string, float> DrawnWidths()
    {
        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(_scene, ctx);
        var widths = new Dictionary<string, float>();
        foreach (var c in ctx.Of("Image"))
        {
            var p = c.Points;
            // The running count keeps keys distinct when both sides draw the same path. The
            // absolute value is needed because a mirrored side has its corners in reverse order.
            widths[((Sprite)c.Target!).Path + widths.Count] = MathF.Abs(p[1].X - p[0].X);
        }
        return widths;
    }

    [Fact]
    public void A_card_turns_edge_on_swaps_sides_and_comes_round_flat()
    {
        var card = new SceneObject("card").transform;
        card.position = new Vector3(1, 2, 0);
        var back = Side(card, "back", true);
        var face = Side(card, "face", false);
        int done = 0;
        TurnOver.Turn(back, face, 0.25f, () => done++).SetEase(Ease.Linear);
        Assert.Equal(120f, DrawnWidths().Values.Single(), 1);
        // The 0.25 s covers one half of the turn, 15 frames. After 8 linear frames the angle is
        // 8/15 of 90, or 48 degrees, and its cosine 0.67 gives about 80 px.
        Step(8);
        float w = DrawnWidths().Values.Single();
        Assert.InRange(w, 60f, 110f); // narrowing, drawn about its own centre
        Assert.InRange(TurnOver.DrawnWidth(back), 0.5f, 0.92f);
        // Frame 16 is one frame into the second half, so the sides have swapped but the face is
        // still nearly edge-on.
        Step(8);
        Assert.False(back.gameObject.activeSelf);
        Assert.True(face.gameObject.activeSelf);
        Assert.InRange(MathF.Abs(TurnOver.DrawnWidth(face)), 0f, 0.3f);
        Assert.Equal(0, done);
        Step(16);
        Assert.Equal(1, done);
        Assert.Equal(1f, TurnOver.DrawnWidth(face), 3);
        Assert.Equal(120f, DrawnWidths().Values.Single(), 1);
        Assert.Equal(Vector3.Zero, face.localEulerAngles);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 0.5f)]
    [InlineData(90f, 0f)]
    [InlineData(180f, -1f)] // seen from behind: mirrored
    public void A_side_turned_about_its_vertical_axis_is_drawn_and_hit_narrowed_by_the_cosine(float degrees, float width)
    {
        var o = new SceneObject("side");
        o.transform.position = new Vector3(2, 0, 0);
        o.AddComponent<SpriteRenderer>().sprite = Face;
        var box = o.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.2f, 1.6f);
        o.transform.localEulerAngles = new Vector3(0, degrees, 0);
        Step();
        Assert.Equal(width, TurnOver.DrawnWidth(o.transform), 3);
        Assert.Equal(120f * MathF.Abs(width), DrawnWidths().Values.Single(), 0);
        // The hit shape narrows with the drawing: a point 0.5 units right of centre is on it only while wide enough.
        Assert.Equal(MathF.Abs(width) * 0.6f > 0.5f, box.OverlapPoint(new Vector2(2.5f, 0)));
        // At 0.55 of the width the point lies just inside the half width of 0.6, so it hits at any
        // angle but 90 degrees, where nothing is left to hit.
        Assert.True(box.OverlapPoint(new Vector2(2 + 0.55f * MathF.Abs(width), 0.7f)) || width == 0);
    }

    [Fact]
    public void A_turn_whose_card_is_gone_never_calls_back()
    {
        var card = new SceneObject("card").transform;
        var back = Side(card, "back", true);
        var face = Side(card, "face", false);
        int done = 0;
        TurnOver.Turn(back, face, 0.25f, () => done++);
        // Twenty frames is past the swap but short of the 30-frame end, so the card goes while the
        // second half is running.
        Step(20);
        SceneObject.Destroy(card.gameObject);
        Step(60);
        Assert.Equal(0, done);
        Assert.Equal(0, _scene.Tweens.Count);
    }
}
