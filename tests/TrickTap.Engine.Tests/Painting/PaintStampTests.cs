/*
 * Checks painting into a PaintSurface, an array of four bytes per pixel that also tracks the range
 * of rows changed. PaintStamp is called directly for dabs and fills, then through
 * PaintMaterial.Blit, which takes its input from named properties. The last test places a surface
 * in a canvas and looks at the draw call it causes.
 */
using System.Numerics;
using TrickTap.Engine.Painting;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.Tests.Rendering;
using TrickTap.Engine.UI;

namespace TrickTap.Engine.Tests.Painting;

public class PaintStampTests
{
    private static (byte r, byte g, byte b, byte a) At(PaintSurface s, int x, int y)
    {
        // Pixels lie row by row: on a canvas 100 wide, (50, 30) starts at byte (30 * 100 + 50) * 4
        // = 12200. An x beyond the width would read from a following row.
        int i = (y * s.Width + x) * 4;
        return (s.Pixels[i], s.Pixels[i + 1], s.Pixels[i + 2], s.Pixels[i + 3]);
    }

    private static int Painted(PaintSurface s)
    {
        int n = 0;
        // Alpha is the fourth byte, hence the start at 3. Partly covered edge pixels count as
        // well.
        for (int i = 3; i < s.Pixels.Length; i += 4) if (s.Pixels[i] > 0) n++;
        return n;
    }

    [Fact]
    public void A_hard_round_dab_covers_its_disc_in_the_brush_colour_and_marks_only_its_rows()
    {
        var canvas = new PaintSurface(100, 100);
        // Emptying the dirty range first makes the rows read below those of the dab alone.
        canvas.ClearDirty();
        int changed = PaintStamp.Stamp(canvas, BrushTips.Round(64, 1f), new Vector2(50, 30), new Vector2(20, 20), Color.Hex("#E8505B"));
        Assert.InRange(changed, 290, 340); // about pi * 10^2
        Assert.Equal(changed, Painted(canvas));
        Assert.Equal(((byte)0xE8, (byte)0x50, (byte)0x5B, (byte)255), At(canvas, 50, 30));
        Assert.Equal(0, At(canvas, 50, 45).a);
        // A radius of 10 around y = 30 reaches from 20 to 40, so rows 20 to 39 at most; the ranges
        // allow for an outermost row that stays unpainted.
        Assert.InRange(canvas.DirtyMinY, 20, 21);
        Assert.InRange(canvas.DirtyMaxY, 38, 39);
    }

    [Fact]
    public void A_see_through_colour_mixes_with_what_is_painted_already()
    {
        var canvas = new PaintSurface(10, 10);
        PaintStamp.Fill(canvas, Color.Hex("#0000FF"));
        // Half red over opaque blue gives 255 * 0.5 = 127.5 in both channels, and alpha stays
        // full.
        PaintStamp.Stamp(canvas, BrushTips.Round(8, 1f), new Vector2(5, 5), new Vector2(10, 10), new Color(1, 0, 0, 0.5f));
        var (r, _, b, a) = At(canvas, 5, 5);
        Assert.InRange(r, 126, 129);
        Assert.InRange(b, 126, 129);
        Assert.Equal(255, a);
    }

    [Theory]
    [InlineData(50f, 50f, 0f)]    // no size
    [InlineData(50f, 50f, -3f)]   // a negative size
    [InlineData(500f, 50f, 20f)]  // off the canvas
    [InlineData(float.NaN, 50f, 20f)]
    public void Dabs_that_cannot_land_paint_nothing(float x, float y, float size)
    {
        var canvas = new PaintSurface(100, 100);
        canvas.ClearDirty();
        Assert.Equal(0, PaintStamp.Stamp(canvas, BrushTips.Round(16), new Vector2(x, y), new Vector2(size, size), Color.black));
        Assert.Equal(0, PaintStamp.Stamp(canvas, null, new Vector2(50, 50), new Vector2(20, 20), Color.black));
        // -1 stands for an empty dirty range, so neither a dab without effect nor a missing tip
        // marks a row.
        Assert.Equal(-1, canvas.DirtyMinY);
    }

    [Fact]
    public void A_brush_material_dabs_at_its_uv_with_its_size_and_a_clear_material_wipes_the_canvas()
    {
        var canvas = new PaintSurface(200, 100);
        var brush = new PaintMaterial(PaintShader.Brush);
        brush.SetTexture("_BrushTex", BrushTips.Round(32, 1f));
        brush.SetColor("_Color", Color.black);
        brush.SetFloat("_Size", 40f); // 10 pixels across
        // The UV is a share of the canvas: 0.25 * 200 and 0.5 * 100 give the centre (50, 50). With
        // a radius of 5 about 79 pixels are painted, and x = 57 lies outside.
        brush.SetVector("_UV", new Vector4(0.25f, 0.5f, 0, 0));
        Assert.InRange(brush.Blit(canvas), 70, 90);
        Assert.Equal(255, At(canvas, 50, 50).a);
        Assert.Equal(0, At(canvas, 57, 50).a);

        var clear = new PaintMaterial(PaintShader.Clear);
        clear.Blit(canvas);
        Assert.Equal(0, Painted(canvas));
    }

    [Fact]
    public void A_surface_image_shows_its_surface_over_its_rectangle()
    {
        var scene = TestScene.Fresh();
        var canvasObj = new SceneObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var img = new SceneObject("Img", canvasObj.transform).AddComponent<SurfaceImage>();
        img.rectTransform.sizeDelta = new Vector2(200, 100);
        img.texture = new PaintSurface(4, 4);
        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);
        var call = Assert.Single(ctx.Of("Surface"));
        Assert.Same(img.texture, call.Target);
        // The image is centred on 750 x 1334, so it spans 375 ± 100 by 667 ± 50; points 0 and 2
        // are opposite corners.
        Assert.Equal(new Vector2(275, 617), call.Points[0]);
        Assert.Equal(new Vector2(475, 717), call.Points[2]);
    }
}
