/*
 * Draws strokes round a dotted phone and checks which shapes the level accepts as an outline.
 * Shapes are built as design-space points around Middle, from half sizes read off the level's
 * checkpoints, and Stroke turns them into a pointer press, small moves and a release. Win uses
 * Outline; the theory feeds in ovals, rounded rectangles and scribbles by name. Further tests
 * follow the scene after a win and a second try after a wrong stroke.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB43Tests : PlaythroughBase
{
    public LevelB43Tests() : base(LevelB43Template.Prefab) { }

    private LevelB43 L => (LevelB43)Level;

    // The dotted phone: its middle and half sizes in design pixels, from its checkpoints.
    private static Vector2 Middle => LevelB43Art.KeepMiddle;
    private static float HalfW => LevelB43Art.PosRight.X - Middle.X;
    /// <summary>
    /// Bottom minus middle is positive because design y grows downwards, so a smaller y is higher
    /// on the screen throughout these shapes.
    /// </summary>
    private static float HalfH => LevelB43Art.PosBottom.Y - Middle.Y;

    /// <summary>Round the rectangle from its top left corner, clockwise, back to where it began.</summary>
    private static IEnumerable<Vector2> Outline()
    {
        var (x0, x1, y0, y1) = (Middle.X - HalfW, Middle.X + HalfW, Middle.Y - HalfH, Middle.Y + HalfH);
        // The corners sit 6 pixels inside the dots, and the first is repeated at the end to close
        // the stroke.
        return new Vector2[] { new(x0 + 6, y0 + 6), new(x1 - 6, y0 + 6), new(x1 - 6, y1 - 6), new(x0 + 6, y1 - 6), new(x0 + 6, y0 + 6) };
    }

    /// <summary>A stroke through design points, a frame for every 12 design pixels, as a hand moves.</summary>
    private static void Stroke(LevelDriver p, IEnumerable<Vector2> design)
    {
        var pts = design.Select(d => HeadlessGame.DesignToScreen(d.X, d.Y)).ToArray();
        p.G.Press(pts[0]);
        p.G.Step();
        for (int i = 1; i < pts.Length; i++)
        {
            // The points are already in screen pixels, so the length is scaled back to design
            // pixels to keep the pace the same at any screen height. On a screen 667 high, 60
            // pixels count as 120, which gives 10 steps.
            float length = Vector2.Distance(pts[i - 1], pts[i]) * 1334f / Engine.Screen.height;
            // At least one step is needed: a segment under 12 pixels would otherwise round to none
            // and its end point would be skipped.
            int steps = Math.Max(1, (int)(length / 12));
            for (int k = 1; k <= steps; k++) { p.G.Move(Vector2.Lerp(pts[i - 1], pts[i], k / (float)steps)); p.G.Step(); }
        }
        p.G.Release();
        p.G.Step();
    }

    /// <summary>One stroke round the dotted phone.</summary>
    [WinningMove(typeof(LevelB43))]
    internal static void Win(LevelDriver p) => Stroke(p, Outline());

    /// <summary>
    /// Gives 49 points, so that i / 48 runs from 0 to 1 and both ends of the turn are included. The
    /// factors kx and ky scale the half sizes, a positive turn runs clockwise on screen, and wobble
    /// 0.08 moves the radius between about 0.92 and 1.08.
    /// </summary>
    private static IEnumerable<Vector2> Oval(float kx, float ky, float from, float turn, float wobble = 0) =>
        Enumerable.Range(0, 49).Select(i =>
        {
            float a = from + turn * i / 48f;
            float r = 1 + wobble * MathF.Sin(i * 1.7f);
            return Middle + new Vector2(MathF.Cos(a) * HalfW * kx * r, MathF.Sin(a) * HalfH * ky * r);
        });

    /// <summary>A rounded rectangle about the phone's middle, from the middle of its right side, anticlockwise.</summary>
    private static IEnumerable<Vector2> RoundedRect(float hw, float hh, float r)
    {
        // Centres of the corner arcs in drawing order: top right, top left, bottom left, bottom
        // right.
        var corners = new[] { new Vector2(hw - r, -hh + r), new Vector2(-hw + r, -hh + r), new Vector2(-hw + r, hh - r), new Vector2(hw - r, hh - r) };
        // The fifth round returns to the first corner and stops after one point. That makes 4 × 7
        // + 1 = 29 points, with the last on top of the first, so the shape is closed.
        for (int c = 0; c <= 4; c++)
            for (int k = 0; k <= 6; k++)
            {
                // Corner c starts at -90° × c and sweeps a further quarter turn in six steps. For
                // c = 1 that is -90° to -180°, from the top edge round to the left side.
                float a = -MathF.PI / 2 * c - MathF.PI / 2 * k / 6f;
                yield return Middle + corners[c % 4] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                if (c == 4) yield break;
            }
    }

    [Fact]
    public void Tracing_the_phone_makes_it_and_he_takes_the_call()
    {
        Assert.False(L.phone!.activeSelf);
        Win(P);
        Assert.True(L.phone.activeSelf);
        Assert.False(L.drawBox!.gameObject.activeSelf);
        Assert.Empty(L._drawLine!.listPoint);
        // 0.4 s to the reach, then 0.6 of the 1.5 s reach: the phone jumps into his hand.
        G.StepSeconds(0.4f + 0.9f - 0.1f);
        Assert.False(L.handPhone!.activeSelf);
        // This brings the time since the stroke to 1.4 s, just past the 1.3 s at which the phone
        // changes places; the check before it was at 1.2 s.
        G.StepSeconds(0.2f);
        Assert.True(L.handPhone.activeSelf);
        Assert.False(L.phone.activeSelf);
        Assert.Equal("43csz2 Animation", L.manAnimator!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
        Assert.False(Obj("bubble").activeSelf);
    }

    /// <summary>
    /// These names are also the keys of the switch in the test below, so the two must match letter
    /// for letter.
    /// </summary>
    public static TheoryData<string, bool> Strokes => new()
    {
        { "round the corners, clockwise from the top left", true },
        { "the other way round, from the bottom, not quite closed", true },
        { "an oval a little outside the dots, from the right", true },
        { "a shaky hand, wandering in and out of the dots", true },
        { "a rounder phone a little inside the dots", true },
        { "a scribble to and fro over the whole phone", false },
        { "round the corners, then across the middle", false },
        { "only the top half", false },
        { "a small circle in the middle", false },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void The_outline_passes_however_it_is_drawn_but_a_scribble_does_not(string how, bool passes)
    {
        // Picks the points for a name. The small circle has no case of its own and comes from the
        // default, so a misspelt name would quietly draw that circle instead. The unclosed stroke
        // turns 1.9π of 2π, leaving a gap of 18°, and is clamped to the dotted box; the shaky one
        // is clamped to 12 pixels outside it.
        var stroke = how switch
        {
            "round the corners, clockwise from the top left" => Outline(),
            "the other way round, from the bottom, not quite closed" => Oval(1.02f, 1.02f, MathF.PI / 2, -1.9f * MathF.PI)
                .Select(v => Middle + Vector2.Clamp(v - Middle, new(-HalfW, -HalfH), new(HalfW, HalfH))),
            "an oval a little outside the dots, from the right" => Oval(1.12f, 1.08f, 0, 2 * MathF.PI),
            "a shaky hand, wandering in and out of the dots" => Oval(1.05f, 1.05f, 0.3f, 2 * MathF.PI, 0.08f)
                .Select(v => Middle + Vector2.Clamp((v - Middle) * 1.3f, new(-HalfW - 12, -HalfH - 12), new(HalfW + 12, HalfH + 12))),
            "a rounder phone a little inside the dots" => RoundedRect(HalfW - 18, HalfH - 18, 40),
            "a scribble to and fro over the whole phone" => Enumerable.Range(0, 9).Select(i =>
                Middle + new Vector2(i % 2 == 0 ? -HalfW : HalfW, -HalfH + i * HalfH / 4)),
            "round the corners, then across the middle" => Outline().Append(Middle + new Vector2(HalfW - 6, HalfH - 6)),
            "only the top half" => Oval(1.05f, 1.05f, MathF.PI, MathF.PI),
            _ => Oval(0.3f, 0.2f, 0, 2 * MathF.PI),
        };
        Stroke(P, stroke);
        if (passes) AssertWins();
        else
        {
            AssertNoOutcome(1);
            Assert.True(L._drawLine!.isOpen, "a wrong stroke lets the player draw again");
            Assert.False(L.phone!.activeSelf);
        }
    }

    [Fact]
    public void After_a_scribble_the_next_stroke_round_the_outline_still_wins()
    {
        // Nine points alternate between the left and right edges while going down a quarter of
        // HalfH each time, so the stroke crosses the phone eight times from top to bottom.
        Stroke(P, Enumerable.Range(0, 9).Select(i => Middle + new Vector2(i % 2 == 0 ? -HalfW : HalfW, -HalfH + i * HalfH / 4)));
        G.StepSeconds(0.5f);
        Assert.False(L.IsDecided);
        Win(P);
        AssertWins();
    }
}
