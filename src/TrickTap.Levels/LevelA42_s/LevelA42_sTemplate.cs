using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>The birthday cake behind the wall, the glass and the curtain, with the tools handed out by buttons.</summary>
public static class LevelA42_sTemplate
{
    public static Prefab Prefab { get; } = new("LevelA42_s", Build);

    private static ToolsInOrderArt Room => new(LevelA42_sArt.Bg, LevelA42_sArt.Cake, LevelA42_sArt.Curtain, LevelA42_sArt.Glass,
        LevelA42_sArt.Chip, LevelA42_sArt.BreakGlassEffect, LevelA42_sArt.Scorch, LevelA42_sArt.Wall, LevelA42_sArt.Fire1,
        LevelA42_sArt.Fire2, LevelA42_sArt.ShearsModeOpen, LevelA42_sArt.ShearsModeShut, LevelA42_sArt.TargetPoint,
        LevelA42_sArt.ShearsTarget);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA42_s", parent);
        var level = root.AddComponent<LevelA42_s>();
        level.fallbackTitle = ToolsInOrderRoom.Question;
        var r = root.transform;
        ToolsInOrderRoom.Build(r, level, Room);
        level.dragFire = ToolsInOrderRoom.Tool(r, LevelA42_sArt.DragFire);
        level.dragHammer = ToolsInOrderRoom.Tool(r, LevelA42_sArt.DragHammer);
        level.dragShears = ToolsInOrderRoom.Tool(r, LevelA42_sArt.DragShears);

        // One button at a time: the match, the hammer, then the shears after a video.
        var row = new SceneObject("specialProps", r);
        var props = row.AddComponent<SpecialProps>();
        props.buttonModeType = SpecialProps.ButtonModeType.ShowOne;
        // The level cannot be won without the shears: with no video to be had they are handed out all the same.
        props.freeWithoutVideo = true;
        var buttons = new (ArtPiece art, Action take)[]
        {
            (LevelA42_sArt.FireBtn, level.ShowFire),
            (LevelA42_sArt.HammerBtn, level.ShowHammer),
            (LevelA42_sArt.ShearsBtn, level.ShowShears),
        };
        foreach (var (art, take) in buttons)
        {
            var button = LevelArt.HitSprite(row.transform, art);
            var group = new SpecialProps.ClickGroup { name = art.Name, clickObj = LevelArt.Click(button.gameObject) };
            group.onClickEvent.AddListener(take);
            props.clickGroups.Add(group);
            if (art.Name == LevelA42_sArt.ShearsBtn.Name)
                LevelArt.Sprite(button.transform, LevelA42_sArt.VideoBadge, SpecialProps.BadgeName);
        }
        level.specialProps = props;
        return root;
    }
}
