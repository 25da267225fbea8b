using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Night at a muddy window: a girl behind it who can't see the moon, and a scrubbing brush on the sill.</summary>
public static class LevelB16Template
{
    public const string Question = "Bedtime! Help her say good night.";

    /// <summary>The share of the mud still there when the rest slides off.</summary>
    public const float MudLeftWhenClean = 0.25f;

    public static Prefab Prefab { get; } = new("LevelB16", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB16", parent);
        var level = root.AddComponent<LevelB16>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB16Art.Bg);
        LevelArt.Sprite(r, LevelB16Art.Room);
        var girl = LevelArt.Figure(r, "girl", LevelB16Art.Girl, LevelB16Art.GirlFrame);
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = BedtimeWindow.Girl();
        level.girl = anim;
        LevelArt.Sprite(r, LevelB16Art.Curtains);

        var area = LevelB16Art.ErasureBaffle;
        var mud = ErasureBaffle.Create(r, "erasureBaffle", area.Size, Color.white, brushRadius: LevelArt.Units(LevelB16Art.BrushRadius));
        mud.transform.position = LevelArt.World(area.Centre);
        mud.minValue = MudLeftWhenClean;
        var cover = mud.GetComponent<SurfaceRenderer>()!;
        cover.surface = BedtimeWindow.Mud(cover.surface.Width, cover.surface.Height, (int)LevelB16Art.MudBlots);
        cover.sortingLayerName = LevelB16Art.Curtains.Layer;
        cover.sortingOrder = LevelB16Art.Curtains.Order + 10;
        level.erasureBaffle = mud;
        level.eraserInput = mud.GetComponentInChildren<TouchPainter>(true);

        LevelArt.Sprite(r, LevelB16Art.Wall);
        LevelArt.Sprite(r, LevelB16Art.Frame);
        level.brushMode = BedtimeWindow.Brush(r, "brushMode", LevelB16Art.BrushMode).brush;
        return root;
    }
}
