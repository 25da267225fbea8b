using System.Numerics;

namespace TrickTap.Engine.UI;

/// <summary>
/// A sprite (or, without one, a plain colour) stretched over the element's rectangle. A filled image shows only
/// the part given by <see cref="fillAmount"/>, revealed by <see cref="fillMethod"/> from <see cref="fillOrigin"/>.
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;
    private readonly Vector2[] _fan = new Vector2[ImageFill.MaxPoints];
    private static readonly Vector2[] s_screenFan = new Vector2[ImageFill.MaxPoints];

    public Sprite? sprite { get; set; }
    /// <summary>Shown instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>See <see cref="FillOrigin"/> for the values of each method.</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    /// <summary>Shrinks the drawing to the sprite's aspect ratio, centred in the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>0 (nothing) to 1 (all); clamped.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sprite that is drawn now, after a button's pressed or disabled look and the override.</summary>
    public Sprite? activeSprite
    {
        get
        {
            var s = overrideSprite ?? sprite;
            if (stateDriver is not null && stateDriver.IsAlive) s = stateDriver.LookSprite(s);
            return s;
        }
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize() => rectTransform.SetNativeSize(overrideSprite ?? sprite);

    /// <summary>The rectangle actually covered, after <see cref="preserveAspect"/>.</summary>
    public RectF DrawRect(in RectF rect)
    {
        var s = activeSprite;
        if (!preserveAspect || s is null || s.PixelSize.X <= 0 || s.PixelSize.Y <= 0 || rect.width <= 0 || rect.height <= 0) return rect;
        float spriteAspect = s.PixelSize.X / s.PixelSize.Y;
        float rectAspect = rect.width / rect.height;
        if (spriteAspect > rectAspect)
        {
            float h = rect.width / spriteAspect;
            return new RectF(rect.x, rect.y + (rect.height - h) / 2, rect.width, h);
        }
        float w = rect.height * spriteAspect;
        return new RectF(rect.x + (rect.width - w) / 2, rect.y, w, rect.height);
    }

    protected internal override void DrawGraphic(IDrawContext ctx, in Matrix3x2 localToScreen, in RectF rect, float alpha)
    {
        var tint = color;
        if (stateDriver is not null && stateDriver.IsAlive) tint *= stateDriver.LookTint();
        tint = tint with { a = tint.a * alpha };
        if (tint.a <= 0f) return;
        var r = DrawRect(rect);
        if (r.width == 0 || r.height == 0) return;
        var s = activeSprite;
        var unitToScreen = Matrix3x2.CreateScale(r.width, r.height) * Matrix3x2.CreateTranslation(r.x, r.y) * localToScreen;

        if (type == ImageType.Filled)
        {
            int n = ImageFill.Polygon(fillMethod, fillOrigin, _fillAmount, fillClockwise, _fan);
            if (n < 3) return;
            if (s is not null) { ctx.DrawImageFan(s, unitToScreen, tint, new ReadOnlySpan<Vector2>(_fan, 0, n)); return; }
            for (int i = 0; i < n; i++) s_screenFan[i] = Vector2.Transform(_fan[i], unitToScreen);
            ctx.FillPolygon(new ReadOnlySpan<Vector2>(s_screenFan, 0, n), tint);
            return;
        }

        if (s is not null) ctx.DrawImage(s, unitToScreen, tint, RectF.Unit);
        else FillRect(ctx, r, localToScreen, tint);
    }
}
