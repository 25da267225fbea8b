/*
 * Sets up the playroom for LevelB19 and offers it as a prefab. Build makes the pile, the draggable
 * chest, two figures of the girl and two empty marker objects, and stores them on the level, which
 * reads the markers' positions to know where things land.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A playroom: a girl on top of two cardboard boxes on a red toy chest.</summary>
public static class LevelB19Template
{
    public const string Question = "She's stuck up there! Get her down!";

    public static Prefab Prefab { get; } = new("LevelB19", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB19", parent);
        var level = root.AddComponent<LevelB19>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB19Art.Bg);
        level.box = LevelArt.Sprite(r, LevelB19Art.Box).gameObject;
        var red = LevelArt.HitSprite(r, LevelB19Art.RedBox).gameObject;
        // Dragging starts off; the level turns it on in Play.
        LevelArt.Drag(red, open: false);
        level.redBox = red;
        level.downPoint = LevelArt.Empty(r, "downPoint", LevelB19Art.DownPoint);
        level.girl1 = LevelArt.Figure(r, "girl1", LevelB19Art.Girl1, LevelB19Art.GirlFrame);
        level.girl2 = LevelArt.Figure(r, "girl2", LevelB19Art.Girl2, LevelB19Art.GirlFrame);
        level.fallDown = LevelArt.Empty(r, "fallDown", LevelB19Art.FallDown);
        return root;
    }
}
