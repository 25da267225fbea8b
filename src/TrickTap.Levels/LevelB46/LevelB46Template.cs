/*
 * Builds the living room that LevelB46 runs and fills its fields: the television's lights and
 * pictures, the final show, the remote, and the bowl with its shadow.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Movie night with the TV off: the remote is under the popcorn bowl on the coffee table.</summary>
public static class LevelB46Template
{
    public static Prefab Prefab { get; } = new("LevelB46", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB46", parent);
        var level = root.AddComponent<LevelB46>();
        level.fallbackTitle = "Turn on the TV!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB46Art.Bg);
        LevelArt.Sprite(r, LevelB46Art.Cabinet);
        LevelArt.Sprite(r, LevelB46Art.Tv);
        level.lightRed = LevelArt.Sprite(r, LevelB46Art.LightRed);
        level.lightGreen = LevelArt.Sprite(r, LevelB46Art.LightGreen);
        // LevelB46 shows these one after another from index 0, so the array order is the viewing
        // order.
        level.televisonContexts = new[]
        {
            LevelArt.Sprite(r, LevelB46Art.Picture0).gameObject,
            LevelArt.Sprite(r, LevelB46Art.Picture1).gameObject,
            LevelArt.Sprite(r, LevelB46Art.Picture2).gameObject,
        };
        var win = LevelArt.Sprite(r, LevelB46Art.Win);
        // The light is a child of the show and active itself, so it appears as soon as LevelB46
        // activates the parent.
        LevelArt.Sprite(win.transform, LevelB46Art.WinLight, "light").gameObject.SetActive(true);
        level.win = win.gameObject;

        LevelArt.Sprite(r, LevelB46Art.Table);
        // Not clickable at first; LevelB46 enables it when the bowl is released.
        level.clickRemoteControl = LevelArt.Click(LevelArt.HitSprite(r, LevelB46Art.Remote, "clickRemoteControl").gameObject, interactable: false);
        level.bowlShadow = LevelArt.Sprite(r, LevelB46Art.BowlShadow).gameObject;
        // Closed until Play opens it for dragging.
        level.dragBowl = LevelArt.Drag(LevelArt.HitSprite(r, LevelB46Art.Bowl, "dragBowl").gameObject, open: false);
        // Converts the design distance to world units, the scale in which LevelB46 compares bowl
        // and remote.
        level.dis = LevelArt.Units(LevelB46Art.Dis);
        return root;
    }
}
