using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A room with a locked sliding door, a cardboard box hiding the key, and a crowbar that is no use.</summary>
public static class LevelB39Template
{
    public static Prefab Prefab { get; } = new("LevelB39", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB39", parent);
        var level = root.AddComponent<LevelB39>();
        level.fallbackTitle = "Open the door!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB39Art.Bg);
        var door = LevelArt.Sprite(r, LevelB39Art.Door).gameObject;
        level.door = door;
        level.lockPoint = LevelArt.Empty(door.transform, "lockPoint", LevelB39Art.LockPoint);
        level.doorTarget = LevelArt.Empty(r, "doorTarget", LevelB39Art.DoorTarget);
        level.dragKey = LevelArt.Drag(LevelArt.HitSprite(r, LevelB39Art.Key, "dragKey").gameObject);
        level.crowfoot = LevelArt.Drag(LevelArt.HitSprite(r, LevelB39Art.Crowbar, "crowfoot").gameObject);
        level.dragBox = LevelArt.Drag(LevelArt.HitSprite(r, LevelB39Art.Box, "dragBox").gameObject);
        // Anywhere on the keyhole's plate: 0.2 asked for the key's bit within 20 design pixels of the hole, which a
        // finger that hides the key hardly ever finds.
        level.radis = LevelArt.Units(LevelB39Art.Radis);
        return root;
    }
}
