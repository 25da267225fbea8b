/*
 * Assembles the muddy-window scene for LevelB16 and offers it as a prefab. Build creates the root
 * and the level component, adds the pieces from LevelB16Art, and passes the level the girl's
 * animator, the mud cover, its painter and the brush. The level looks up the brush's animator
 * itself in Initialized, so only the brush object is handed over.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Night at a muddy window: a girl behind it who can't see the moon, and a scrubbing brush on the sill.</summary>
public static class LevelB16Template
{
    public const string Question = "Bedtime! Help her say good night.";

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

        var mud = BedtimeWindow.MudOnGlass(r, LevelB16Art.ErasureBaffle, LevelB16Art.BrushRadius, (int)LevelB16Art.MudBlots, LevelB16Art.Curtains, 10);
        level.erasureBaffle = mud;
        // The painter is taken from the mud's own hierarchy, so the eraser the level switches on
        // and off belongs to this cover.
        level.eraserInput = mud.GetComponentInChildren<TouchPainter>(true);

        LevelArt.Sprite(r, LevelB16Art.Wall);
        LevelArt.Sprite(r, LevelB16Art.Frame);
        level.brushMode = BedtimeWindow.Brush(r, "brushMode", LevelB16Art.BrushMode).brush;
        return root;
    }
}
