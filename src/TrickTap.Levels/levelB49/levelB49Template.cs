using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A hungry puppy in the garden; the bone he needs is the name tag on his kennel.</summary>
public static class levelB49Template
{
    public static Prefab Prefab { get; } = new("levelB49", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("levelB49", parent);
        var level = root.AddComponent<levelB49>();
        level.fallbackTitle = "The puppy is hungry. Feed him!";
        var r = root.transform;
        LevelArt.Sprite(r, levelB49Art.Bg);
        LevelArt.Sprite(r, levelB49Art.Kennel);
        LevelArt.Sprite(r, levelB49Art.Foodbowl);

        // The puppy's two pictures on one sprite: sad, then happy with the bone.
        var dog = LevelArt.HitSprite(r, levelB49Art.DogSad, "dogSprite");
        var pictures = dog.gameObject.AddComponent<SwipeSprite>();
        pictures.sprites.Add(dog.sprite!);
        pictures.sprites.Add(Assets.Sprite(levelB49Art.DogHappy.AssetPath, new Vector2(levelB49Art.DogHappy.PivotX, levelB49Art.DogHappy.PivotY)));
        level.dogSprite = pictures;

        level.dragSkeleton = LevelArt.Drag(LevelArt.HitSprite(r, levelB49Art.Bone, "dragSkeleton").gameObject, open: false);
        level.radis = LevelArt.Units(levelB49Art.Radis);
        return root;
    }
}
