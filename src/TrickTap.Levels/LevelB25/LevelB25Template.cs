using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A wooden doll in pieces in a toy box, with a faint shape of each piece where it goes.</summary>
public static class LevelB25Template
{
    public const string Question = "The doll fell apart! Put her back together.";

    public static Prefab Prefab { get; } = new("LevelB25", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB25", parent);
        var level = root.AddComponent<LevelB25>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB25Art.Bg);

        var places = new SceneObject("bodyPoints", r).transform;
        var parts = new SceneObject("parts", r).transform;
        // Back to front: pieces in place all draw at order 0, so the order they are made in stacks them.
        foreach (var (point, ghost, part) in new[]
        {
            (LevelB25Art.PointLegs, LevelB25Art.PlaceLegs, LevelB25Art.PartLegs),
            (LevelB25Art.PointArmLeft, LevelB25Art.PlaceArmLeft, LevelB25Art.PartArmLeft),
            (LevelB25Art.PointArmRight, LevelB25Art.PlaceArmRight, LevelB25Art.PartArmRight),
            (LevelB25Art.PointBody, LevelB25Art.PlaceBody, LevelB25Art.PartBody),
            (LevelB25Art.PointHead, LevelB25Art.PlaceHead, LevelB25Art.PartHead),
        })
        {
            var place = LevelArt.Empty(places, ghost.Name.Replace("place_", "point_"), point);
            LevelArt.Sprite(place.transform, ghost);
            var piece = LevelArt.HitSprite(parts, part);
            level.bodyPoints.Add(place);
            level.dragObjects.Add(LevelArt.Drag(piece.gameObject, open: false));
        }

        var girl = LevelArt.Figure(r, "girl", LevelB25Art.Girl, LevelB25Art.GirlFrame);
        girl.SetActive(false);
        level.girl = girl;
        level.radis = LevelArt.Units(LevelB25Art.Radis);
        return root;
    }
}
