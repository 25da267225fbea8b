using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// The frozen friends' park with the tools handed out one at a time: a rag, a mallet and a fire extinguisher (behind
/// a video, handed out anyway when no video can be had).
/// </summary>
public static class LevelB20_sTemplate
{
    public const string Question = "They're frozen in the ice! Use the tools to free them.";

    public static Prefab Prefab { get; } = new("LevelB20_s", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB20_s", parent);
        var level = root.AddComponent<LevelB20_s>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB20_sArt.Bg);

        var boy = LevelArt.Figure(r, "boy", LevelB20_sArt.Boy, LevelB20_sArt.BoyFrame);
        level.boyAnimator = FrozenFriends.Still(boy, FrozenFriends.Boy());
        var dog = LevelArt.Figure(r, "dog", LevelB20_sArt.Dog, LevelB20_sArt.DogFrame);
        level.dogAnimator = FrozenFriends.Still(dog, FrozenFriends.Dog());
        level.girl = FrozenFriends.Moving(LevelArt.Figure(r, "girl", LevelB20_sArt.Girl, LevelB20_sArt.GirlFrame), FrozenFriends.Girl());
        level.girlWin = FrozenFriends.Moving(LevelArt.Figure(r, "girlWin", LevelB20_sArt.GirlWin, LevelB20_sArt.GirlFrame), FrozenFriends.GirlWin());

        level.glassOutSpriteRenderer = LevelArt.Sprite(r, LevelB20_sArt.GlassOut);
        level.glassExpoSpriteRenderer = LevelArt.Sprite(r, LevelB20_sArt.GlassExpo);
        level.hitPoint1 = LevelArt.Empty(r, "hitPoint1", LevelB20_sArt.HitPoint1);
        level.hitPoint2 = LevelArt.Empty(r, "hitPoint2", LevelB20_sArt.HitPoint2);

        // The rag wipes to and fro over the block, by itself, from the moment it is shown.
        var ragTran = LevelArt.Empty(r, "ragTran", LevelB20_sArt.RagTran);
        LevelArt.Sprite(ragTran.transform, LevelB20_sArt.Rag).gameObject.SetActive(true);
        float wx = LevelArt.Units(LevelB20_sArt.WipeX), wy = LevelArt.Units(LevelB20_sArt.WipeY);
        var wipe = Clip.Named("wipe").Length(0.5f).Loop().Smooth()
            .MoveKey("rag", 0, (-wx, wy, 0)).MoveKey("rag", 0.125f, (wx, wy * 0.4f, 0)).MoveKey("rag", 0.25f, (-wx, 0, 0))
            .MoveKey("rag", 0.375f, (wx, -wy * 0.5f, 0)).MoveKey("rag", 0.5f, (-wx, -wy, 0));
        ragTran.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.FromClips("rag", wipe);
        ragTran.SetActive(false);
        level.ragTran = ragTran;

        level.hummerTran = Tool(r, "hummerTran", LevelB20_sArt.Hummer);
        level.fireBoxTran = Tool(r, "fireBoxTran", LevelB20_sArt.FireBox);

        var row = new SceneObject("specialProps", r);
        var props = row.AddComponent<SpecialProps>();
        props.buttonModeType = SpecialProps.ButtonModeType.ShowOne;
        props.clickGroups.Add(Prop(row.transform, "rag", LevelB20_sArt.PropRag, level.OnClickRag, level));
        props.clickGroups.Add(Prop(row.transform, "hummer", LevelB20_sArt.PropHummer, level.OnClickHummer, level));
        var fireBox = Prop(row.transform, "fireBox", LevelB20_sArt.PropFireBox, level.OnClickFireBox, level);
        // Behind a video; the ice cannot break without it, so with no video to be had it is the player's anyway.
        LevelArt.Sprite(fireBox.clickObj!.transform, LevelB20_sArt.Icon, SpecialProps.BadgeName).gameObject.SetActive(true);
        fireBox.neededToGoOn = true;
        props.clickGroups.Add(fireBox);
        level.specialProps = props;
        return root;
    }

    /// <summary>A tool that whacks the ice: an empty at its striking end (turned up to start), the picture on it.</summary>
    private static SceneObject Tool(Transform r, string name, ArtPiece picture)
    {
        var pic = LevelArt.Sprite(r, picture);
        pic.gameObject.SetActive(true);
        var tool = new SceneObject(name, r);
        tool.transform.position = pic.transform.position;
        pic.transform.SetParent(tool.transform, worldPositionStays: true);
        tool.transform.localEulerAngles = new Vector3(0, 0, LevelB20_sArt.Raised);
        tool.SetActive(false);
        return tool;
    }

    private static SpecialProps.ClickGroup Prop(Transform row, string name, ArtPiece button, Action use, LevelItem level)
    {
        var b = LevelArt.HitSprite(row, button);
        b.gameObject.SetActive(true);
        var group = new SpecialProps.ClickGroup { name = name, clickObj = LevelArt.Click(b.gameObject) };
        group.onClickEvent.AddListener(use, level);
        return group;
    }
}
