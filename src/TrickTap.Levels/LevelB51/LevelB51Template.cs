/*
 * Builds the steamed-up window and paints the mist that LevelB51 lets the finger rub off. Build
 * creates the ErasureBaffle first, then swaps its surface for one from Mist of the same size and
 * sorts it just above the view outside. PaintMist computes the pixels once per buffer size and
 * s_mist keeps them, so a rebuilt level only copies bytes.
 */
using TrickTap.Engine.Painting;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A steamed-up window with someone knocking behind it: the mist is a cover the finger rubs off.</summary>
public static class LevelB51Template
{
    public static Prefab Prefab { get; } = new("LevelB51", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB51", parent);
        var level = root.AddComponent<LevelB51>();
        level.fallbackTitle = "Someone is knocking. Who is it?";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB51Art.Bg);
        LevelArt.Sprite(r, LevelB51Art.Outside);
        var mist = ErasureBaffle.Create(r, "erasureBaffle", LevelB51Art.ErasureBaffle.Size, Color.white, brushRadius: LevelArt.Units(LevelB51Art.BrushRadius));
        mist.transform.position = LevelArt.World(LevelB51Art.ErasureBaffle.Centre);
        var cover = mist.GetComponent<SurfaceRenderer>()!;
        // Reusing the width and height of the surface that Create made keeps the brush and the
        // painted mist on the same pixel grid.
        cover.surface = Mist(cover.surface.Width, cover.surface.Height);
        cover.sortingLayerName = LevelB51Art.Outside.Layer;
        cover.sortingOrder = LevelB51Art.Outside.Order + 1;
        level.erasureBaffle = mist;
        LevelArt.Sprite(r, LevelB51Art.Frame);
        LevelArt.Sprite(r, LevelB51Art.Knock);
        LevelArt.Sprite(r, LevelB51Art.CurtainLeft);
        LevelArt.Sprite(r, LevelB51Art.CurtainRight);
        LevelArt.Sprite(r, LevelB51Art.Plant);
        return root;
    }

    /// <summary>
    /// The untouched pattern, shared by every build; it is repainted only when the byte count
    /// changes.
    /// </summary>
    private static byte[]? s_mist;

    /// <summary>The mist's pixels: a pale veil that lets a blur of what is outside through, with drips and beads of water.</summary>
    private static PaintSurface Mist(int w, int h)
    {
        var surface = new PaintSurface(w, h);
        if (s_mist is null || s_mist.Length != surface.Pixels.Length) s_mist = PaintMist(w, h);
        // Each level gets its own copy, because rubbing alters the surface and must not eat into
        // the cached pattern.
        Buffer.BlockCopy(s_mist, 0, surface.Pixels, 0, s_mist.Length);
        // The bytes were written straight into the array, so the surface has to be told that they
        // changed.
        surface.MarkAllDirty();
        return surface;
    }

    private static byte[] PaintMist(int w, int h)
    {
        var px = new byte[w * h * 4];
        void Put(int x, int y, byte r, byte g, byte b, byte a)
        {
            // Drops pixels outside the picture, so drips and beads may overlap an edge without
            // wrapping onto the next row.
            if (x < 0 || y < 0 || x >= w || y >= h) return;
            int i = (y * w + x) * 4;
            px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a;
        }
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // A little thicker towards the bottom, where the warm air from the radiator meets the glass.
                byte a = (byte)(246 + 8 * y / h);
                // Integer division gives alpha 246 at the top and 253 at the last row; with h =
                // 100, row 50 gets 250.
                Put(x, y, 231, 239, 245, a);
            }
        // The fixed seed gives the same drips and beads on each repaint at a given size.
        var rng = new Random(51);
        // Drips: thin clearer streaks running down from the beads.
        for (int k = 0; k < 26; k++)
        {
            int x0 = rng.Next(6, w - 6), y0 = rng.Next(0, h / 2), len = rng.Next(h / 6, h / 2);
            for (int y = y0; y < Math.Min(h, y0 + len); y++)
                for (int dx = -2; dx <= 2; dx++) Put(x0 + dx, y, 214, 226, 236, 232);
            // The round bead goes on after its streak, since Put overwrites instead of blending.
            for (int dy = -5; dy <= 5; dy++)
                for (int dx = -5; dx <= 5; dx++)
                    if (dx * dx + dy * dy <= 25) Put(x0 + dx, y0 + len + dy, 200, 214, 228, 240);
        }
        // Beads of water.
        for (int k = 0; k < 160; k++)
        {
            int cx = rng.Next(0, w), cy = rng.Next(0, h), rad = rng.Next(2, 5);
            // The radius is 2 to 4 pixels; rows above the centre are lighter than the rest, which
            // makes the bead look lit from above.
            for (int dy = -rad; dy <= rad; dy++)
                for (int dx = -rad; dx <= rad; dx++)
                    if (dx * dx + dy * dy <= rad * rad) Put(cx + dx, cy + dy, (byte)(dy < 0 ? 250 : 205), (byte)(dy < 0 ? 252 : 218), (byte)(dy < 0 ? 255 : 230), 245);
        }
        return px;
    }
}
