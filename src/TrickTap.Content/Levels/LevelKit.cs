using brisko;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Levels;

/// <summary>
/// Builds a level template's objects from its art: positions come in design pixels of the 750 x 1334 screen
/// (x from the left, y from the top, the image's centre), as the art notes give them.
/// </summary>
public sealed class LevelKit
{
    private readonly string _folder;

    public LevelKit(Transform? parent, string name, string folder)
    {
        _folder = folder;
        Root = new SceneObject(name, parent);
    }

    public SceneObject Root { get; }

    /// <summary>Design pixels (centre) to world units, with the level root at the world origin.</summary>
    public static Vector3 W(float px, float py) => new((px - 375f) / 100f, (667f - py) / 100f, 0);

    public SceneObject Empty(string name, float px, float py, Transform? parent = null, bool active = true)
    {
        var o = new SceneObject(name, parent ?? Root.transform);
        o.transform.position = W(px, py);
        if (!active) o.SetActive(false);
        return o;
    }

    public Transform Point(string name, float px, float py, Transform? parent = null) => Empty(name, px, py, parent).transform;

    /// <summary>A sprite of this level's art folder on its own object.</summary>
    public SpriteRenderer Sprite(string name, string file, float px, float py, int order, Transform? parent = null,
        bool active = true, string layer = "Bg", Vector2? pivot = null)
    {
        var o = Empty(name, px, py, parent);
        var sprite = Assets.Sprite($"art/levels/{_folder}/{file}", pivot);
        if (pivot is { } pv)
        {
            // Keep the image where the notes put its centre: the object sits on the pivot.
            var size = sprite.Size;
            o.transform.position += new Vector3((pv.X - 0.5f) * size.X, (pv.Y - 0.5f) * size.Y, 0);
        }
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        if (!active) o.SetActive(false);
        return r;
    }

    /// <summary>A hit box the size of the renderer's sprite (or a given size in design pixels).</summary>
    public static BoxCollider2D Box(SceneObject o, Vector2? sizePx = null, Vector2? offsetPx = null, bool trigger = false)
    {
        var c = o.AddComponent<BoxCollider2D>();
        var sr = o.GetComponent<SpriteRenderer>();
        c.size = sizePx is { } s ? s / 100f : sr?.DrawSize ?? Vector2.One;
        if (offsetPx is { } off) c.offset = off / 100f;
        c.isTrigger = trigger;
        return c;
    }

    public static CircleCollider2D Circle(SceneObject o, float radiusPx)
    {
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = radiusPx / 100f;
        return c;
    }

    public static ClickObject Click(SceneObject o, bool interactable = true)
    {
        var c = o.AddComponent<ClickObject>();
        c.interactable = interactable;
        return c;
    }

    public static DragObject Drag(SceneObject o, bool open = true)
    {
        var d = o.AddComponent<DragObject>();
        d.isOpen = open;
        return d;
    }
}
