using TrickTap.Game.Services.Localisation;
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>He loves me, he loves me not: a girl with a daisy whose petals come off one by one.</summary>
public static class LevelA28Template
{
    public const string Question = "Does he love her? Ask the daisy!";

    /// <summary>What her bubble says, frame by frame, and at the end; the level's own lines in both languages.</summary>
    public static readonly string[] SayEn = { "He loves me...", "He loves me not..." };
    public static readonly string[] SayCn = { "他爱我……", "他不爱我……" };
    public const string LoveEn = "He loves me!";
    public const string LoveCn = "他爱我！";

    public static Prefab Prefab { get; } = new("LevelA28", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA28", parent);
        var level = root.AddComponent<LevelA28>();
        level.fallbackTitle = Question;
        var r = root.transform;
        bool chinese = LanguageManager.instance?.ReadsChinese == true;
        LevelArt.Sprite(r, LevelA28Art.Bg);
        LevelArt.Figure(r, "boy", LevelA28Art.Boy, LevelA28Art.BoyFrame);
        var girl = LevelArt.Figure(r, "girl", LevelA28Art.Girl, LevelA28Art.GirlFrame);
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = GirlController();
        level.girlAnimator = anim;
        LevelArt.Sprite(r, LevelA28Art.Stem);
        LevelArt.Sprite(r, LevelA28Art.Hand);

        // Each petal: a trigger where it lies, its picture the first child (what the fall sways), a fall animation
        // switched on when it is let go.
        var petals = new[] { LevelA28Art.Petal0, LevelA28Art.Petal1, LevelA28Art.Petal2, LevelA28Art.Petal3, LevelA28Art.Petal4, LevelA28Art.Petal5, LevelA28Art.Petal6 };
        var fall = PetalController();
        level.flowers = new SceneObject[petals.Length];
        for (int i = 0; i < petals.Length; i++)
        {
            var p = petals[i];
            var petal = LevelArt.Empty(r, p.Name, p.Centre);
            LevelArt.Sprite(petal.transform, p, "petal");
            LevelArt.Hit(petal, p, trigger: true);
            var a = petal.AddComponent<Animator>();
            a.enabled = false;
            a.runtimeAnimatorController = fall;
            level.flowers[i] = petal;
        }
        LevelArt.Sprite(r, LevelA28Art.DaisyMiddle);
        level.downTran = LevelArt.Point(r, "downTran", LevelA28Art.DownTran).gameObject;

        var say = LevelArt.Sprite(r, LevelA28Art.Say0, "saying");
        var swipe = say.gameObject.AddComponent<SwipeSprite>();
        foreach (var f in new[] { LevelA28Art.Say0, LevelA28Art.Say1 }) swipe.sprites.Add(Assets.Sprite(f.AssetPath, new Vector2(f.PivotX, f.PivotY)));
        var caption = say.gameObject.AddComponent<SwipeSpriteCaption>();
        caption.swipe = swipe;
        caption.text = Captions.On(say, LevelA28Art.CaptionSize, LevelA28Art.CaptionLift);
        caption.captions.AddRange(chinese ? SayCn : SayEn);
        level.sayingSwipeSprite = swipe;

        var love = LevelArt.Sprite(r, LevelA28Art.SayLove);
        Captions.On(love, LevelA28Art.CaptionSize, LevelA28Art.CaptionLift, chinese ? LoveCn : LoveEn).color = Color.Hex("#E8505B");
        level.sayLove = love.gameObject;
        return root;
    }

    /// <summary>A let-go petal drifts: it sways and turns from side to side as it sinks.</summary>
    private static AnimatorController PetalController()
    {
        var drift = Clip.Named("levelA28_petal_fall").Length(1f).Loop()
            .RotateKey("petal", 0, 0).RotateKey("petal", 0.25f, 30f).RotateKey("petal", 0.75f, -30f).RotateKey("petal", 1f, 0)
            .MoveKey("petal", 0, (0, 0, 0)).MoveKey("petal", 0.25f, (0.25f, 0, 0)).MoveKey("petal", 0.75f, (-0.25f, 0, 0)).MoveKey("petal", 1f, (0, 0, 0));
        return AnimatorController.FromClips("A28 petal", drift);
    }

    /// <summary>Hopeful while she pulls; overjoyed at the end, waving her free arm.</summary>
    private static AnimatorController GirlController()
    {
        // Her right hand keeps hold of the stem, so only the free arm and the face move.
        var idle = Clip.Named("levelA28_girl_idle").Length(2f).Loop()
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 1f, -6f).RotateKey("rig/arm_left", 2f, 0);
        var happy = Clip.Named("levelA28_girl_happly").Length(1.2f)
            .Label("rig/eyes", 0, "eyes", "happy").Label("rig/face", 0, "face", "happly")
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.3f, -150f).RotateKey("rig/arm_left", 0.6f, -120f)
            .RotateKey("rig/arm_left", 0.9f, -150f).RotateKey("rig/arm_left", 1.2f, -135f);
        return AnimatorController.FromClips("A28 girl", idle, happy);
    }
}
