/*
 * Checks how a painted cover is drawn and how much of it counts as cover. One block is painted
 * into a static surface that both tests share and only read. The first looks up single pixels
 * through At, the second lets a SurfaceRenderer count them.
 */
using TrickTap.Content.Levels;

namespace TrickTap.Game.Tests.Painting;

public class PaintedCoverTests
{
    /// <summary>
    /// These must stay above Block: static initialisers run in textual order, and Block is painted
    /// with them.
    /// </summary>
    private static readonly Color Fill = Color.Hex("#F4F8FC"), Shade = Color.Hex("#C8D8E8"), Ink = Color.Hex("#3B2A4A");

    // A 20 x 10 block in a 30 x 20 surface: x 5..24, y 5..14 counted from the top.
    private static readonly PaintSurface Block =
        PaintedCover.Shape(30, 20, (x, y) => x is >= 5 and < 25 && y is >= 5 and < 15, Fill, Shade, Ink, edge: 2, shadeDepth: 3);

    private static Color At(int x, int yFromTop)
    {
        // Rows are stored bottom first, four bytes to a pixel: (15, 5) from the top lies in row 14
        // and starts at byte (14 * 30 + 15) * 4 = 1740.
        int i = ((Block.Height - 1 - yFromTop) * Block.Width + x) * 4;
        var p = Block.Pixels;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    public static TheoryData<int, int, string> Pixels => new()
    {
        { 2, 2, "clear" },     // outside the shape
        { 15, 5, "ink" },      // its top edge
        { 15, 6, "ink" },      // still within the two-pixel edge
        { 6, 10, "ink" },      // its left edge
        { 15, 8, "fill" },
        { 15, 12, "shade" },   // the three rows above its underside
        { 15, 14, "ink" },     // the underside itself
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void The_shape_has_an_ink_edge_a_flat_fill_and_a_shade_along_its_underside(int x, int y, string expected)
    {
        var c = At(x, y);
        var want = expected switch { "ink" => Ink, "fill" => Fill, "shade" => Shade, _ => new Color(0, 0, 0, 0) };
        Assert.Equal((want.r, want.g, want.b, want.a), (c.r, c.g, c.b, c.a), new ColourComparer());
    }

    [Fact]
    public void Only_the_shape_counts_as_cover()
    {
        var scene = new Scene();
        var o = new SceneObject("cover", null, scene);
        var r = o.AddComponent<SurfaceRenderer>();
        r.surface = Block;
        Assert.Equal(20 * 10, r.CoveredPixels);
    }

    private sealed class ColourComparer : IEqualityComparer<(float, float, float, float)>
    {
        /// <summary>
        /// A byte step is about 0.004, so 0.01 forgives two steps of rounding per channel.
        /// </summary>
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f && Math.Abs(a.Item3 - b.Item3) < 0.01f && Math.Abs(a.Item4 - b.Item4) < 0.01f;
        /// <summary>
        /// Nearly equal tuples count as equal, so their hashes must not differ.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
