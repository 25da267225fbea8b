/*
 * Checks the partial fills of an image, first as pure geometry and then as draw calls.
 * ImageFill.Polygon writes a fan of points in the unit square into a buffer of MaxPoints and
 * returns how many it used. The theories compare that fan's area with trigonometric values and
 * probe it with points that must lie inside or outside. The later tests put an image on a canvas
 * and check that the fan, or for a plain colour the finished polygon, lands on the right screen
 * positions, and that an aspect-preserving sprite is fitted and centred.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.UI;
using static TrickTap.Engine.Tests.UI.UIRectTests;

namespace TrickTap.Engine.Tests.UI;

public class ImageTests : UiTest
{
    // Areas from the geometry of a sweep over the unit square: a sweep of a degrees from a corner covers
    // 0.5 tan(a) while it stays below the diagonal; from an edge's middle 0.25 tan(a); from the centre 0.125 tan(a)
    // for each eighth.
    private const float R90_25 = 0.2071068f;    // 0.5 tan 22.5°
    /// <summary>
    /// 0.8 of a quarter turn is 72°, beyond the diagonal, so it is easier to subtract the uncovered
    /// 18° triangle from the whole square.
    /// </summary>
    private const float R90_80 = 0.8375400f;    // 1 - 0.5 tan 18°
    /// <summary>
    /// 0.8 of a half turn is 144°. The 36° left over form a triangle at the edge's middle with legs
    /// 0.5 and 0.5 tan 36°, hence an area of 0.125 tan 36°.
    /// </summary>
    private const float R180_80 = 0.9091822f;   // 1 - 0.125 tan 36°
    /// <summary>
    /// 0.8 of a full turn is 288°: three whole quarters of the square, then 18° into the last one,
    /// a triangle with legs 0.5 and 0.5 tan 18°.
    /// </summary>
    private const float R360_80 = 0.7906150f;   // 0.75 + 0.125 tan 18°

    public static TheoryData<FillMethod, int, bool, float, float> Areas()
    {
        var d = new TheoryData<FillMethod, int, bool, float, float>();
        foreach (var cw in new[] { true, false })
            for (int o = 0; o < 4; o++)
            {
                d.Add(FillMethod.Radial90, o, cw, 0f, 0f);
                d.Add(FillMethod.Radial90, o, cw, 0.25f, R90_25);
                d.Add(FillMethod.Radial90, o, cw, 0.5f, 0.5f);
                d.Add(FillMethod.Radial90, o, cw, 0.8f, R90_80);
                d.Add(FillMethod.Radial90, o, cw, 1f, 1f);
                // A quarter of the half turn is 45°, which cuts off a triangle with two legs of
                // 0.5. By symmetry the area is the same for the four origins and both directions,
                // so one expected value serves them all.
                d.Add(FillMethod.Radial180, o, cw, 0.25f, 0.125f);
                d.Add(FillMethod.Radial180, o, cw, 0.5f, 0.5f);
                d.Add(FillMethod.Radial180, o, cw, 0.8f, R180_80);
                d.Add(FillMethod.Radial180, o, cw, 1f, 1f);
                d.Add(FillMethod.Radial360, o, cw, 0.25f, 0.25f);
                d.Add(FillMethod.Radial360, o, cw, 0.5f, 0.5f);
                d.Add(FillMethod.Radial360, o, cw, 0.8f, R360_80);
                d.Add(FillMethod.Radial360, o, cw, 1f, 1f);
            }
        // Straight fills have two origins, and the covered area is simply the amount. Direction is
        // not varied for them.
        foreach (var m in new[] { FillMethod.Horizontal, FillMethod.Vertical })
            for (int o = 0; o < 2; o++)
                foreach (var a in new[] { 0f, 0.25f, 0.5f, 0.8f, 1f })
                    d.Add(m, o, true, a, a);
        return d;
    }

    [Theory, MemberData(nameof(Areas))]
    public void Fill_polygon_covers_the_right_area(FillMethod method, int origin, bool clockwise, float amount, float area)
    {
        Span<Vector2> fan = stackalloc Vector2[ImageFill.MaxPoints];
        int n = ImageFill.Polygon(method, origin, amount, clockwise, fan);
        // An amount of zero must give no points at all, so it leaves before the check for at least
        // three.
        if (amount == 0) { Assert.Equal(0, n); return; }
        Assert.InRange(n, 3, ImageFill.MaxPoints);
        Assert.Equal(area, ImageFill.Area(fan[..n]), 1e-5f);
        foreach (var p in fan[..n])
        {
            // Points are fractions of the image's rectangle; one outside 0..1 would draw beyond
            // its edge.
            Assert.InRange(p.X, 0f, 1f);
            Assert.InRange(p.Y, 0f, 1f);
        }
    }

    /// <summary>
    /// Area alone cannot tell a fill from its mirror image, so these rows pair a visible point with
    /// a hidden one. In the last row the sweep covers 288° clockwise from the left: the shown point
    /// lies about 20° into it, the hidden one about 325°, inside the open wedge.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float, Vector2, Vector2> Sides => new()
    {
        // method, origin, clockwise, amount, a point that shows, a point that does not
        { FillMethod.Horizontal, FillOrigin.Left, true, 0.25f, new(0.1f, 0.5f), new(0.3f, 0.5f) },
        { FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, new(0.9f, 0.5f), new(0.7f, 0.5f) },
        { FillMethod.Vertical, FillOrigin.Bottom, true, 0.5f, new(0.5f, 0.2f), new(0.5f, 0.8f) },
        { FillMethod.Vertical, FillOrigin.Top, true, 0.5f, new(0.5f, 0.8f), new(0.5f, 0.2f) },
        // about the lower left corner: clockwise starts along the left edge, the other way along the bottom
        { FillMethod.Radial90, FillOrigin.BottomLeft, true, 0.5f, new(0.2f, 0.8f), new(0.8f, 0.2f) },
        { FillMethod.Radial90, FillOrigin.BottomLeft, false, 0.5f, new(0.8f, 0.2f), new(0.2f, 0.8f) },
        { FillMethod.Radial90, FillOrigin.TopRight, true, 0.5f, new(0.8f, 0.2f), new(0.2f, 0.8f) },
        { FillMethod.Radial90, FillOrigin.TopLeft, true, 0.3f, new(0.9f, 0.9f), new(0.1f, 0.1f) },
        // about the middle of an edge
        { FillMethod.Radial180, FillOrigin.Radial180Bottom, true, 0.5f, new(0.2f, 0.5f), new(0.8f, 0.5f) },
        { FillMethod.Radial180, FillOrigin.Radial180Left, true, 0.5f, new(0.5f, 0.8f), new(0.5f, 0.2f) },
        { FillMethod.Radial180, FillOrigin.Radial180Right, false, 0.5f, new(0.5f, 0.8f), new(0.5f, 0.2f) },
        { FillMethod.Radial180, FillOrigin.Radial180Top, true, 0.25f, new(0.9f, 0.8f), new(0.1f, 0.8f) },
        // about the centre, starting at the origin edge
        { FillMethod.Radial360, FillOrigin.Radial360Bottom, true, 0.25f, new(0.2f, 0.2f), new(0.8f, 0.2f) },
        { FillMethod.Radial360, FillOrigin.Radial360Bottom, false, 0.25f, new(0.8f, 0.2f), new(0.2f, 0.2f) },
        { FillMethod.Radial360, FillOrigin.Radial360Top, true, 0.25f, new(0.8f, 0.8f), new(0.2f, 0.8f) },
        { FillMethod.Radial360, FillOrigin.Radial360Left, true, 0.8f, new(0.124f, 0.637f), new(0.172f, 0.271f) },
    };

    [Theory, MemberData(nameof(Sides))]
    public void Fill_starts_at_its_origin_and_turns_the_right_way(FillMethod method, int origin, bool clockwise, float amount, Vector2 shown, Vector2 hidden)
    {
        var fan = new Vector2[ImageFill.MaxPoints];
        int n = ImageFill.Polygon(method, origin, amount, clockwise, fan);
        Assert.True(InFan(fan.AsSpan(0, n), shown), $"{shown} should show");
        Assert.False(InFan(fan.AsSpan(0, n), hidden), $"{hidden} should not show");
    }

    [Fact]
    public void Radial_fill_vertices_are_exact()
    {
        var fan = new Vector2[ImageFill.MaxPoints];
        int n = ImageFill.Polygon(FillMethod.Radial360, FillOrigin.Radial360Bottom, 0.25f, true, fan);
        // The pivot comes first. Although the fill turns clockwise from the bottom edge, the
        // points run counterclockwise, from the end of the sweep at the left edge back to its
        // start.
        Assert.Equal(new[] { new Vector2(0.5f, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(0.5f, 0) }, fan[..n]);

        n = ImageFill.Polygon(FillMethod.Radial90, FillOrigin.BottomLeft, 1f, false, fan);
        // At a full quarter turn the fan is the whole square, with the origin corner as its first
        // point.
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) }, fan[..n]);
    }

    [Fact]
    public void Filled_sprite_draws_a_fan_over_its_rectangle()
    {
        var canvas = NewCanvas();
        var img = ImageAt("mark", canvas.transform, new Vector2(100, 0), new Vector2(200, 100));
        img.sprite = new Sprite("mark.svg", new Vector2(200, 100));
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillAmount = 0.5f;

        // The rectangle spans x 0..200 and y -50..50 around the canvas centre. The call's
        // transform maps the whole unit square onto it, and the half fill shows up in the points
        // alone, which stop at x = 0.5.
        var call = Assert.Single(Draw().Calls);
        Assert.Equal("fan", call.Kind);
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, 1) }, call.Points);
        AssertNear(S(0, -50), Vector2.Transform(Vector2.Zero, call.Transform));
        AssertNear(S(200, 50), Vector2.Transform(Vector2.One, call.Transform));

        // An empty fill issues no draw call, not one with an empty fan.
        img.fillAmount = 0;
        Assert.Empty(Draw().Calls);
        img.fillAmount = 7;                  // clamped
        Assert.Equal(1f, img.fillAmount);
    }

    [Fact]
    public void Filled_plain_colour_fills_the_polygon_on_screen()
    {
        var canvas = NewCanvas();
        var img = ImageAt("bar", canvas.transform, Vector2.Zero, new Vector2(100, 20));
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillOrigin = FillOrigin.Right;
        img.fillAmount = 0.25f;
        img.color = Color.Hex("#5CC46A");

        var call = Assert.Single(Draw().Calls);
        Assert.Equal("polygon", call.Kind);
        Assert.Equal(Color.Hex("#5CC46A"), call.Tint);
        // Without a sprite the points are already in screen space. A quarter of 100 px from the
        // right covers x 25..50; point 0 is the lower left corner and point 2 the upper right.
        AssertNear(S(25, -10), call.Points![0]);
        AssertNear(S(50, 10), call.Points![2]);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var canvas = NewCanvas();
        var img = ImageAt("pic", canvas.transform, Vector2.Zero, new Vector2(300, 300));
        img.sprite = new Sprite("wide.svg", new Vector2(200, 100));
        img.preserveAspect = true;

        var call = Assert.Single(Draw().Calls);
        // A 200 x 100 sprite in a 300 x 300 box is limited by the width: scaled by 1.5 it becomes
        // 300 x 150, centred, so y runs from -75 to 75.
        AssertNear(S(-150, -75), Vector2.Transform(Vector2.Zero, call.Transform));
        AssertNear(S(150, 75), Vector2.Transform(Vector2.One, call.Transform));
    }

    /// <summary>
    /// Splits the fan into triangles that share its first point and tests them in turn. Fewer than
    /// three points give no triangle, so the answer is false.
    /// </summary>
    private static bool InFan(ReadOnlySpan<Vector2> f, Vector2 p)
    {
        for (int i = 1; i + 1 < f.Length; i++)
            if (InTriangle(f[0], f[i], f[i + 1], p)) return true;
        return false;

        static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
        {
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            // The point is outside when it lies left of one side and right of another. Checking
            // for mixed signs works for either winding, and a point on an edge counts as inside.
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            return !(neg && pos);
        }
        static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
    }
}
