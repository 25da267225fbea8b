using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Levels;

/// <summary>The magic glass of the see-through levels, built one way: its picture from the record, lying turned,
/// with a trigger circle and a sprite mask of the glass's radius and a <see cref="FindMirror"/> looking for
/// <paramref name="targets"/>.</summary>
public static class Lenses
{
    public static FindMirror Glass(Transform parent, ArtPiece glass, float radiusPx, float tiltDegrees, List<SceneObject> targets)
    {
        var r = LevelArt.Sprite(parent, glass);
        r.transform.localEulerAngles = new Vector3(0, 0, tiltDegrees);
        var trigger = r.gameObject.AddComponent<CircleCollider2D>();
        trigger.radius = LevelArt.Units(radiusPx);
        trigger.isTrigger = true;
        var mask = r.gameObject.AddComponent<SpriteMask>();
        mask.shape = MaskShapeKind.Circle;
        mask.size = new Vector2(2 * LevelArt.Units(radiusPx));
        var lens = r.gameObject.AddComponent<FindMirror>();
        lens.targets = targets;
        return lens;
    }
}
