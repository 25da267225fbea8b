/*
 * Checks the drawing calls of SurfacePainter by sampling pixels at chosen distances from a shape's
 * centre or axis. Each test paints on a small surface of its own, so no test depends on another.
 */
namespace TrickTap.Game.Tests.Painting;

public class SurfacePainterTests
{
    private static readonly Color Sky = Color.Hex("#BFE6F5"), Sun = Color.Hex("#FFD35C");

    /// <summary>
    /// Pass the painted pixel first: the alpha of a must be nearly opaque, while the alpha of b is
    /// not looked at.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 0.02f && MathF.Abs(a.g - b.g) < 0.02f && MathF.Abs(a.b - b.b) < 0.02f && a.a > 0.98f;

    [Fact]
    public void A_disc_is_its_colour_inside_ink_on_its_edge_and_leaves_the_rest_as_it_was()
    {
        var s = new PaintSurface(100, 80);
        var p = new SurfacePainter(s);
        p.Fill(Sky);
        p.Circle(new Vector2(30, 40), 20, Sun, ink: 6);
        Assert.True(Near(p.At(30, 40), Sun));
        Assert.True(Near(p.At(30, 20), SurfacePainter.Ink));     // the top edge, y from the top
        Assert.True(Near(p.At(10, 40), SurfacePainter.Ink));
        Assert.True(Near(p.At(80, 40), Sky));
        Assert.True(Near(p.At(30, 75), Sky));
    }

    [Fact]
    public void Discs_of_one_blob_show_no_ink_where_they_overlap()
    {
        var s = new PaintSurface(120, 60);
        var p = new SurfacePainter(s);
        p.Blob(new[] { (new Vector2(40, 30), 20f), (new Vector2(70, 30), 20f) }, Color.white, ink: 5);
        // This point is 15 from both centres, well inside both radii of 20.
        Assert.True(Near(p.At(55, 30), Color.white));            // where the two meet inside
        Assert.True(Near(p.At(40, 10), SurfacePainter.Ink));
        // Reads the alpha byte at x 2 of row 59, the last of the 60 rows.
        Assert.Equal(0, s.Pixels[(59 * 120 + 2) * 4 + 3]);      // a corner stays clear
    }

    [Fact]
    public void A_line_covers_its_length_and_not_beyond_its_ends()
    {
        var s = new PaintSurface(100, 40);
        var p = new SurfacePainter(s);
        p.Line(new Vector2(20, 20), new Vector2(80, 20), 8, Sun, ink: 3);
        Assert.True(Near(p.At(50, 20), Sun));
        Assert.True(Near(p.At(50, 25), SurfacePainter.Ink));
        // 12 pixels past the end at x 80, the surface must still be fully transparent.
        Assert.Equal(0f, p.At(92, 20).a);
    }
}
