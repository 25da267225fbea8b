using TrickTap.Engine.Animation;
using brisko;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Levels;

/// <summary>A hit shape from a level's art record, in design pixels: a box of W x H (its centre moved by Dx, Dy,
/// y down) or a circle of radius R. All zero: the drawn size of the sprite.</summary>
public readonly record struct ArtHit(float W, float H, float R = 0, float Dx = 0, float Dy = 0)
{
    public bool IsCircle => R > 0;
    public bool IsGiven => W > 0 || H > 0 || R > 0;
}

/// <summary>One image of a level's art and where it sits: its centre in design pixels (y from the top), its sorting
/// order and layer, its pivot (0..1 from the lower left), whether it starts shown, the object name to give it, and
/// the hit shape the template gives it, and its colour's alpha at the start (0 for a picture a script fades in).
/// A piece with a <see cref="Category"/> is one look of a figure's sprite-swap part (named after the category) filed
/// under <see cref="Label"/>; <see cref="Parent"/> names the figure part it hangs from.</summary>
public readonly record struct ArtPiece(string File, float X, float Y, int Order, float PivotX, float PivotY, bool Shown, string Layer, string Name, ArtHit Hit = default, float Alpha = 1,
    string? Category = null, string? Label = null, string? Parent = null)
{
    public string AssetPath => "art/levels/" + File;
    public Vector2 Centre => new(X, Y);
}

/// <summary>A rectangle of a level's art record (a swipe area, a hit box of its own): centre and size in design pixels.</summary>
public readonly record struct ArtArea(float X, float Y, float W, float H)
{
    public Vector2 Centre => new(X, Y);
    /// <summary>The size in world units.</summary>
    public Vector2 Size => new(W / 100f, H / 100f);
}

/// <summary>
/// Builds a level template from its generated art record (<c>&lt;Id&gt;Art.g.cs</c>): sprites at their design
/// positions, figures made of parts, points, areas and hit shapes. Templates take every position from the record.
/// </summary>
public static class LevelArt
{
    /// <summary>A design point (x from the left, y from the top) in world units, the level root at the world origin.</summary>
    public static Vector3 World(float x, float yFromTop) => new((x - 375f) / 100f, (667f - yFromTop) / 100f, 0);

    public static Vector3 World(Vector2 design) => World(design.X, design.Y);

    /// <summary>Design pixels to world units, for lengths (a radius, a distance).</summary>
    public static float Units(float designPixels) => designPixels / 100f;

    /// <summary>A sprite object under <paramref name="parent"/>, its pivot on the piece's point; hidden if the piece starts hidden.</summary>
    public static SpriteRenderer Sprite(Transform parent, ArtPiece p, string? name = null)
    {
        var sprite = Assets.Sprite(p.AssetPath, new Vector2(p.PivotX, p.PivotY));
        var o = new SceneObject(name ?? p.Name, parent);
        var size = sprite.Size;
        o.transform.position = World(p.X, p.Y) + new Vector3((p.PivotX - 0.5f) * size.X, (p.PivotY - 0.5f) * size.Y, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = p.Layer;
        r.sortingOrder = p.Order;
        if (p.Alpha < 1) r.color = r.color.WithAlpha(p.Alpha);
        if (!p.Shown) o.SetActive(false);
        return r;
    }

    /// <summary>A sprite with the piece's hit shape on it.</summary>
    public static SpriteRenderer HitSprite(Transform parent, ArtPiece p, string? name = null, bool trigger = false)
    {
        var r = Sprite(parent, p, name);
        Hit(r.gameObject, p, trigger);
        return r;
    }

    /// <summary>An empty object at a design point (a walk target, a place a script reads, a parent).</summary>
    public static SceneObject Empty(Transform parent, string name, Vector2 design, bool active = true)
    {
        var o = new SceneObject(name, parent);
        o.transform.position = World(design);
        if (!active) o.SetActive(false);
        return o;
    }

    public static Transform Point(Transform parent, string name, Vector2 design) => Empty(parent, name, design).transform;

    /// <summary>An empty object filling an area, with a box hit shape of the area's size.</summary>
    public static BoxCollider2D Area(Transform parent, string name, ArtArea area, bool trigger = false)
    {
        var o = Empty(parent, name, area.Centre);
        var c = o.AddComponent<BoxCollider2D>();
        c.size = area.Size;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>A box hit shape on <paramref name="o"/> covering an area of the record (where it lies when the level
    /// starts), for an object whose touchable part is not one of its own sprites.</summary>
    public static BoxCollider2D AreaBox(SceneObject o, ArtArea area, bool trigger = false)
    {
        var c = o.AddComponent<BoxCollider2D>();
        c.size = area.Size;
        var d = World(area.Centre) - o.transform.position;
        c.offset = new Vector2(d.X, d.Y);
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>The piece's hit shape on <paramref name="o"/>: its given box or circle, else a box of the drawn size.</summary>
    public static Collider2D Hit(SceneObject o, ArtPiece p, bool trigger = false)
    {
        var h = p.Hit;
        Collider2D c;
        if (h.IsCircle)
        {
            var circle = o.AddComponent<CircleCollider2D>();
            circle.radius = h.R / 100f;
            c = circle;
        }
        else
        {
            var box = o.AddComponent<BoxCollider2D>();
            box.size = h.IsGiven ? new Vector2(h.W, h.H) / 100f : o.GetComponent<SpriteRenderer>()?.DrawSize ?? Vector2.One;
            c = box;
        }
        c.offset = new Vector2(h.Dx, -h.Dy) / 100f;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>A box of the renderer's drawn size.</summary>
    public static BoxCollider2D Box(SceneObject o, bool trigger = false)
    {
        var c = o.AddComponent<BoxCollider2D>();
        c.size = o.GetComponent<SpriteRenderer>()?.DrawSize ?? Vector2.One;
        c.isTrigger = trigger;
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

    /// <summary>
    /// A figure made of parts: a root at <paramref name="frameCentre"/> (what scripts move), a "rig" child under it
    /// (what its animations move) and the parts under the rig, each shoe under its leg so that it swings along.
    /// Looks of a sprite-swap part (pieces with a category) become one part named after the category, showing its
    /// first look, with a <see cref="SpriteResolver"/>; every look goes into the figure's sprite library, which a
    /// <see cref="SpriteLibrarySource"/> on the root hands to the parts. A piece with a parent hangs from that part.
    /// </summary>
    public static SceneObject Figure(Transform parent, string name, ArtPiece[] parts, Vector2 frameCentre)
    {
        var root = new SceneObject(name, parent);
        root.transform.position = World(frameCentre);
        var rig = new SceneObject("rig", root.transform);
        rig.transform.localPosition = Vector3.Zero;
        SpriteLibrary? library = null;
        List<(Transform part, string parent)>? hang = null;
        foreach (var p in parts)
        {
            if (p.Category is null)
            {
                var plain = Sprite(rig.transform, p);
                if (p.Parent is not null) (hang ??= new()).Add((plain.transform, p.Parent));
                continue;
            }
            if (library is null)
            {
                library = new SpriteLibrary(name);
                root.AddComponent<SpriteLibrarySource>().library = library;
            }
            bool first = library.GetLabelNames(p.Category).Count == 0;
            library.Add(p.Category, p.Label ?? "", Assets.Sprite(p.AssetPath, new Vector2(p.PivotX, p.PivotY)));
            if (!first) continue;
            var r = Sprite(rig.transform, p with { Shown = true }, p.Category);
            var resolver = r.gameObject.AddComponent<SpriteResolver>();
            resolver.spriteLibrary = library;
            resolver.SetCategoryAndLabel(p.Category, p.Label ?? "");
            if (p.Parent is not null) (hang ??= new()).Add((r.transform, p.Parent));
        }
        if (hang is not null)
            foreach (var (part, on) in hang)
                if (rig.transform.Find(on) is { } holder) part.SetParent(holder, worldPositionStays: true);
        foreach (var side in new[] { "left", "right" })
        {
            var shoe = rig.transform.Find("shoe_" + side);
            var leg = rig.transform.Find("leg_" + side);
            if (shoe is not null && leg is not null) shoe.SetParent(leg, worldPositionStays: true);
        }
        return root;
    }

    /// <summary>
    /// Lets <paramref name="view"/> follow a finger that swipes over <paramref name="area"/> the way
    /// <paramref name="slider"/> wants, as far as <paramref name="target"/>; a pull of <paramref name="enoughPx"/>
    /// design pixels counts as the swipe. Every swiped scene gets one: a bare slider counts only a swipe that leaves
    /// its shape, which players rarely make.
    /// </summary>
    public static SlideFollow Follow(SceneObject area, SliderObject slider, Transform view, Transform target, float enoughPx)
    {
        var f = area.AddComponent<SlideFollow>();
        f.slider = slider;
        f.view = view;
        f.reach = MathF.Abs(target.position.X - view.position.X);
        f.enough = Units(enoughPx);
        return f;
    }

    /// <summary>
    /// A mark that fills in over the scene (a tick on a found thing, a cross where a tap missed): a filled image of a
    /// piece's art at a world point on a world canvas, shown empty; it takes no pointer.
    /// </summary>
    public static Engine.UI.Image FillMark(Transform canvas, string name, ArtPiece art, Vector3 at)
    {
        var o = new SceneObject(name, canvas);
        var sprite = Assets.Sprite(art.AssetPath);
        o.AddComponent<Engine.UI.UIRect>().sizeDelta = sprite.PixelSize;
        o.transform.position = at;
        var img = o.AddComponent<Engine.UI.Image>();
        img.sprite = sprite;
        img.type = Engine.UI.ImageType.Filled;
        img.fillMethod = Engine.UI.FillMethod.Radial360;
        img.fillOrigin = Engine.UI.FillOrigin.Radial360Top;
        img.fillAmount = 0;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// A stroke to trace under <paramref name="parent"/>: the drawing mechanic in <paramref name="lineColor"/>, its
    /// checkpoints (each to be passed within <paramref name="radiusPx"/> design pixels) under an "area" object with the
    /// <see cref="DrawPos"/> that marks them.
    /// </summary>
    public static DrawLine TraceLine(Transform parent, string lineColor, float radiusPx, params (string name, Vector2 at)[] checkpoints)
    {
        var drawObj = new SceneObject("drawLine", parent);
        var draw = drawObj.AddComponent<DrawLine>();
        draw.lineColor = Color.Hex(lineColor);
        draw.areaRadius = Units(radiusPx);
        var area = new SceneObject("area", drawObj.transform).transform;
        var points = new Transform[checkpoints.Length];
        for (int i = 0; i < points.Length; i++) points[i] = Point(area, checkpoints[i].name, checkpoints[i].at);
        draw.area = area;
        draw.points = points;
        var pos = area.gameObject.AddComponent<DrawPos>();
        pos.radis = draw.areaRadius;
        pos.points = points;
        return draw;
    }

    /// <summary>The piece of <paramref name="parts"/> named <paramref name="name"/> (a character's part).</summary>
    public static ArtPiece Part(ArtPiece[] parts, string name)
    {
        foreach (var p in parts) if (p.Name == name) return p;
        throw new ArgumentException($"no part '{name}' in the art record");
    }
}
