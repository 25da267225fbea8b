using TrickTap.Engine.UI;

namespace TrickTap.Content.UI;

/// <summary>
/// Short-hands for building interface trees in design pixels. Positions given as (x, y from the top) of the
/// 750 x 1334 design screen are converted to anchored positions around the canvas centre.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = Color.Hex("#3B2A4A");
    public static readonly Color Cream = Color.Hex("#FFF6E9");
    public static readonly Color Green = Color.Hex("#5CC46A");
    public static readonly Color Blue = Color.Hex("#4FA3E0");
    public static readonly Color Orange = Color.Hex("#F5A623");
    public static readonly Color Red = Color.Hex("#E8505B");
    public static readonly Color Grey = Color.Hex("#B8B2C2");
    public static readonly Color Veil = new(0x3B / 255f, 0x2A / 255f, 0x4A / 255f, 0.4f);

    /// <summary>Design point (x from the left, y from the top) as an offset from the canvas centre.</summary>
    public static Vector2 At(float x, float yFromTop) => new(x - 375f, 667f - yFromTop);

    public static UIRect Rect(SceneObject o, Vector2 centre, Vector2 size)
    {
        var r = o.GetComponent<UIRect>() ?? o.AddComponent<UIRect>();
        r.sizeDelta = size;
        r.anchoredPosition = centre;
        return r;
    }

    /// <summary>An empty element that fills its parent.</summary>
    public static SceneObject Stretch(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<UIRect>();
        r.SetAnchors(Vector2.Zero, Vector2.One);
        r.sizeDelta = Vector2.Zero;
        r.anchoredPosition = Vector2.Zero;
        return o;
    }

    public static SceneObject Node(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        Rect(o, centre, size);
        return o;
    }

    /// <summary>An image at its sprite's own size unless a size is given.</summary>
    public static Image Image(Transform parent, string name, string? spritePath, Vector2 centre, Vector2? size = null, Color? color = null)
    {
        var o = new SceneObject(name, parent);
        var sprite = spritePath is null ? null : Assets.Sprite(spritePath);
        Rect(o, centre, size ?? sprite?.PixelSize ?? new Vector2(100, 100));
        var img = o.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? Color.white;
        return img;
    }

    /// <summary>A full-screen veil or colour block.</summary>
    public static Image Fill(Transform parent, string name, Color color)
    {
        var o = Stretch(parent, name);
        var img = o.AddComponent<Image>();
        img.color = color;
        return img;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 centre, Vector2 size, int fontSize = 36, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var o = new SceneObject(name, parent);
        Rect(o, centre, size);
        var t = o.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? Ink;
        t.alignment = align;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A coloured button from the art kit with an optional white label.</summary>
    public static Button Button(Transform parent, string name, string colour, Vector2 centre, string? label = null, Vector2? size = null, int fontSize = 38)
    {
        var img = Image(parent, name, $"art/ui/button_{colour}.svg", centre, size);
        var b = img.gameObject.AddComponent<Button>();
        ClickSound(b);
        b.pressedSprite = Assets.Sprite($"art/ui/button_{colour}_pressed.svg");
        b.disabledSprite = Assets.Sprite("art/ui/button_grey.svg");
        if (label is not null)
        {
            var r = img.rectTransform.size;
            var t = Label(img.transform, "Text", label, new Vector2(0, 3), new Vector2(r.X - 24, r.Y - 12), fontSize, Color.white);
            t.raycastTarget = false;
        }
        return b;
    }

    /// <summary>A round icon button (110 x 110 unless sized).</summary>
    public static Button Icon(Transform parent, string name, string icon, Vector2 centre, float size = 110)
    {
        var img = Image(parent, name, $"art/ui/icon_{icon}.svg", centre, new Vector2(size, size));
        var b = img.gameObject.AddComponent<Button>();
        ClickSound(b);
        return b;
    }

    /// <summary>The interface's buttons click when pressed.</summary>
    public static void ClickSound(Button b) => b.onClick.AddListener(() => Game.Services.SFXManager.Play(Game.Services.AudioManager.Clips.Click), b);
}
