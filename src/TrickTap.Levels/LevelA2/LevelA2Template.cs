using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Three grannies at a bus stop, one the wolf in costume, and a magic glass that sees under clothes.</summary>
public static class LevelA2Template
{
    public const string Question = "One of these grannies is the big bad wolf. Find him!";

    public static Prefab Prefab { get; } = new("LevelA2", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA2", parent);
        var level = root.AddComponent<LevelA2>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA2Art.Bg);
        LevelArt.Figure(r, "gran1", LevelA2Art.Gran1, LevelA2Art.Gran1Frame);
        LevelArt.Figure(r, "gran2", LevelA2Art.Gran2, LevelA2Art.Gran2Frame);
        var wolf = LevelArt.Figure(r, "wolf", LevelA2Art.Wolf, LevelA2Art.WolfFrame);

        // Every garment lives under one object; the level hides them under the glass and fades them at the end.
        var cloth = LevelArt.Empty(r, "clothTran", LevelA2Art.WolfFrame);
        foreach (var piece in LevelA2Art.Cloth) LevelArt.Sprite(cloth.transform, piece);
        level.clothTran = cloth.transform;

        var face = LevelArt.Area(wolf.transform, "wolf_face", LevelA2Art.WolfFace).gameObject;
        var ears = LevelArt.Area(wolf.transform, "wolf_ears", LevelA2Art.WolfEars).gameObject;

        var glass = LevelArt.Sprite(r, LevelA2Art.FindMirror);
        glass.transform.localEulerAngles = new Vector3(0, 0, LevelA2Art.LensTilt);
        var trigger = glass.gameObject.AddComponent<CircleCollider2D>();
        trigger.radius = LevelArt.Units(LevelA2Art.LensRadius);
        trigger.isTrigger = true;
        var mask = glass.gameObject.AddComponent<SpriteMask>();
        mask.shape = MaskShapeKind.Circle;
        mask.size = new Vector2(2 * LevelArt.Units(LevelA2Art.LensRadius));
        var lens = glass.gameObject.AddComponent<FindMirror>();
        lens.targets = new List<SceneObject> { face, ears };
        level.findMirror = lens;
        return root;
    }
}
