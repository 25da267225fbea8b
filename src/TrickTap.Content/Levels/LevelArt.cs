namespace TrickTap.Content.Levels;

/// <summary>One image of a level's art and where it sits: its centre in design pixels (y from the top), its sorting
/// order and layer, its pivot (0..1 from the lower left), whether it starts shown, and the object name to give it.</summary>
public readonly record struct ArtPiece(string File, float X, float Y, int Order, float PivotX, float PivotY, bool Shown, string Layer, string Name)
{
    public string AssetPath => "art/levels/" + File;
}

/// <summary>Puts level art described by <see cref="ArtPiece"/>s into a template: sprites at their design positions, figures built from parts, points.</summary>
public static class LevelArt
{
    /// <summary>A design point (x from the left, y from the top) in world units.</summary>
    public static Vector3 World(float x, float yFromTop) => new((x - 375f) / 100f, (667f - yFromTop) / 100f, 0);

    public static Vector3 World(Vector2 design) => World(design.X, design.Y);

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
        if (!p.Shown) o.SetActive(false);
        return r;
    }

    /// <summary>An empty object at a design point (a walk target, a place a script reads).</summary>
    public static Transform Point(Transform parent, string name, Vector2 design)
    {
        var o = new SceneObject(name, parent);
        o.transform.position = World(design);
        return o.transform;
    }

    /// <summary>
    /// A figure made of parts: a root at <paramref name="frameCentre"/> (what scripts move), a "rig" child under it
    /// (what its animations move) and the parts under the rig, each shoe under its leg so that it swings along.
    /// </summary>
    public static SceneObject Figure(Transform parent, string name, ArtPiece[] parts, Vector2 frameCentre)
    {
        var root = new SceneObject(name, parent);
        root.transform.position = World(frameCentre);
        var rig = new SceneObject("rig", root.transform);
        rig.transform.localPosition = Vector3.Zero;
        foreach (var p in parts) Sprite(rig.transform, p);
        foreach (var side in new[] { "left", "right" })
        {
            var shoe = rig.transform.Find("shoe_" + side);
            var leg = rig.transform.Find("leg_" + side);
            if (shoe is not null && leg is not null) shoe.SetParent(leg, worldPositionStays: true);
        }
        return root;
    }
}
