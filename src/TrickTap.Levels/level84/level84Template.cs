/*
 * Builds the freezing girl and three tappable things, and passes them to level84. Each choice
 * carries a tag, and level84 judges a tap by that tag alone, so the order of the Click array has
 * no effect on the answer. The right choice makes level84 show the cloth and play the second of
 * the two clips made here.
 */
using brisko;
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A freezing girl and three things to give her: a fan, an ice lolly and a woolly sheep.</summary>
public static class level84Template
{
    public const string Question = "Brrr! She is freezing. What will warm her up?";

    public static Prefab Prefab { get; } = new("level84", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level84", parent);
        var level = root.AddComponent<level84>();
        level.fallbackTitle = Question;

        LevelArt.Sprite(root.transform, level84Art.Bg);
        var girl = LevelArt.Figure(root.transform, "Girl", level84Art.Girl, level84Art.GirlFrame);
        // The cloth hangs under "rig", so it follows the trembling and the bobbing that the clips
        // put on that part.
        level.cloth = LevelArt.Sprite(girl.transform.Find("rig")!, level84Art.Cloth, "cloth").gameObject;
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = GirlController();
        level.Girl = anim;

        level.Click = new ClickObject?[]
        {
            Choice(root.transform, level84Art.Fan, "Finish"),
            Choice(root.transform, level84Art.Icecream, "Canvas"),
            Choice(root.transform, level84Art.Sheep, "Player"),
        };
        return root;
    }

    /// <summary>
    /// The tag decides the outcome in level84: "Finish" and "Canvas" lead to the retry mark,
    /// "Player" to the win.
    /// </summary>
    private static ClickObject Choice(Transform parent, ArtPiece art, string tag)
    {
        var r = LevelArt.HitSprite(parent, art);
        r.gameObject.tag = tag;
        var c = r.gameObject.AddComponent<ClickObject>();
        // Tappable from the moment it is built, as level84 has no step that enables it later.
        c.interactable = true;
        c.isOpenEffect = true;
        return c;
    }

    private static AnimatorController GirlController()
    {
        var cold = Clip.Named("84GAUN 1 Animation").Length(0.3f).Loop()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.075f, (0.025f, 0, 0)).MoveKey("rig", 0.225f, (-0.025f, 0, 0)).MoveKey("rig", 0.3f, (0, 0, 0));
        // The cold clip switches no parts, so the sad face and the shiver marks come from the
        // figure as built, and the keys at 0 here replace them. The arms swing in opposite
        // directions, to -30 and 30 at 0.4, and are back at 0 for the loop.
        var warm = Clip.Named("84GAUN 2 Animation").Length(0.8f).Loop()
            .Active("rig/eyes_sad", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_frown", 0, false).Active("rig/mouth_open", 0, true).Active("rig/shiver", 0, false)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.4f, (0, 0.08f, 0)).MoveKey("rig", 0.8f, (0, 0, 0))
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.4f, -30f).RotateKey("rig/arm_left", 0.8f, 0)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.4f, 30f).RotateKey("rig/arm_right", 0.8f, 0);
        // level84 calls Play only for the warm clip, by its exact name, so renaming that clip
        // means changing the call too.
        return AnimatorController.FromClips("84 girl", cold, warm);
    }
}
