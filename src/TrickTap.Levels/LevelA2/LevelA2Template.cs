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

        level.findMirror = Lenses.Glass(r, LevelA2Art.FindMirror, LevelA2Art.LensRadius, LevelA2Art.LensTilt, new List<SceneObject> { face, ears });
        return root;
    }
}
