using TrickTap.Engine.UI;
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>Pieces the panels share, so that every panel has the same veil, box, title, buttons and key counter.</summary>
public static class PanelKit
{
    public const int TitleSize = 44, BodySize = 32, LabelSize = 38;
    /// <summary>A label must be at least this many times its font size high, or its line is dropped.</summary>
    public const float LineFactor = 1.5f;
    public static readonly Color SoftInk = UiKit.Ink with { a = 0.7f };

    /// <summary>A full-screen panel root with a group for its fade; built active, the caller hides it when done.</summary>
    public static SceneObject Root(Transform canvas, string name, out CanvasGroup group)
    {
        var o = UiKit.Stretch(canvas, name);
        group = o.AddComponent<CanvasGroup>();
        return o;
    }

    /// <summary>The 40 % ink veil; it also keeps presses from reaching what lies behind the panel.</summary>
    public static Image Veil(Transform parent) => UiKit.Fill(parent, "Veil", UiKit.Veil);

    /// <summary>A white panel box centred on a design point (x, y from the top).</summary>
    public static Image Box(Transform parent, bool large, float x, float yFromTop) =>
        UiKit.Image(parent, "Box", large ? "art/ui/panel.svg" : "art/ui/panel_small.svg", UiKit.At(x, yFromTop));

    public static Text Word(Transform parent, string name, UiWord word, Vector2 centre, Vector2 size, int fontSize, Color? color = null)
    {
        var t = UiKit.Label(parent, name, UiText.Get(word), centre, size, fontSize, color);
        t.gameObject.AddComponent<UiLabel>().word = word;
        return t;
    }

    /// <summary>A box title 70 px below the top edge of a box of the given height.</summary>
    public static Text Title(Transform box, UiWord word, float boxHeight, float width = 480) =>
        Word(box, "Title", word, new Vector2(0, boxHeight / 2 - 70), new Vector2(width, TitleSize * LineFactor), TitleSize);

    /// <summary>Wrapped body text in ink that shrinks a little rather than lose a line.</summary>
    public static Text Body(Transform parent, string name, string text, Vector2 centre, Vector2 size, int fontSize = BodySize)
    {
        var t = UiKit.Label(parent, name, text, centre, size, fontSize);
        t.resizeTextForBestFit = true;
        t.minSize = Math.Min(24, fontSize);
        return t;
    }

    /// <summary>
    /// A coloured push button with a label from the word table; with <paramref name="video"/> a small video badge
    /// sits on its left, saying that the press plays a video.
    /// </summary>
    public static Button WordButton(Transform parent, string name, string colour, Vector2 centre, UiWord word, Vector2 size,
        bool video = false, int fontSize = LabelSize)
    {
        var b = UiKit.Button(parent, name, colour, centre, UiText.Get(word), size, fontSize);
        var label = b.transform.Find("Text")?.GetComponent<Text>();
        if (label is not null)
        {
            label.gameObject.AddComponent<UiLabel>().word = word;
            label.resizeTextForBestFit = true;
            label.minSize = 24;
        }
        if (video)
        {
            float badge = Math.Min(64, size.Y - 30);
            var icon = UiKit.Image(b.transform, "Video", "art/ui/icon_video.svg", new Vector2(-size.X / 2 + badge / 2 + 16, 3), new Vector2(badge, badge));
            icon.raycastTarget = false;
            if (label is not null)
            {
                var r = label.rectTransform;
                r.sizeDelta = new Vector2(size.X - badge - 44, r.sizeDelta.Y);
                r.anchoredPosition = new Vector2((badge + 16) / 2, 3);
            }
        }
        return b;
    }

    /// <summary>A round icon button that fades to grey while it cannot be pressed.</summary>
    public static Button Icon(Transform parent, string name, string icon, Vector2 centre, float size = 110)
    {
        var b = UiKit.Icon(parent, name, icon, centre, size);
        b.disabledColor = UiKit.Grey with { a = 0.55f };
        return b;
    }

    /// <summary>A quiet text-only button ("No thanks").</summary>
    public static Button TextButton(Transform parent, string name, UiWord word, Vector2 centre, Vector2 size, int fontSize = 32)
    {
        var t = Word(parent, name, word, centre, size, fontSize, SoftInk);
        t.raycastTarget = true;
        return t.gameObject.AddComponent<Button>();
    }

    /// <summary>
    /// A key counter: the key disc and the count beside it. With <paramref name="videoBadge"/> a small video sign
    /// shows over the disc while the player has no key (the hint then costs a video).
    /// </summary>
    public static KeyCount KeyCounter(Transform parent, Vector2 centre, float disc = 56, int fontSize = 34, Image? videoBadge = null)
    {
        float h = Math.Max(disc, fontSize * LineFactor);
        var o = UiKit.Node(parent, "KeyCount", centre, new Vector2(disc + 90, h));
        var icon = UiKit.Image(o.transform, "Key", "art/ui/icon_key.svg", new Vector2(-45, 0), new Vector2(disc, disc));
        icon.raycastTarget = false;
        var text = UiKit.Label(o.transform, "Count", "0", new Vector2(disc / 2 + 6, 2), new Vector2(86, h), fontSize, UiKit.Ink, TextAnchor.MiddleLeft);
        text.text = "0";
        var kc = o.AddComponent<KeyCount>();
        kc._text = text;
        kc._image = videoBadge;
        return kc;
    }

    public static Image Picture(Transform parent, string name, string sprite, Vector2 centre, float size)
    {
        var img = UiKit.Image(parent, name, sprite, centre, new Vector2(size, size));
        img.raycastTarget = false;
        return img;
    }
}
