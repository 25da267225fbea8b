/*
 * Builds the scene for Level77: a board, four draggable pieces with their target points, and a
 * hidden puppy. The script gets the pieces and the points as two parallel arrays, and it shows the
 * puppy when the pieces have settled. The puppy's two animations sit on nested objects, so each
 * can run on its own clock.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A puzzle board on a table and four jigsaw pieces of a kennel picture; the puppy pops out when it is whole.</summary>
public static class Level77Template
{
    public static Prefab Prefab { get; } = new("Level77", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level77", parent);
        var level = root.AddComponent<Level77>();
        level.fallbackTitle = "Who lives in this little house? Finish the picture!";
        var r = root.transform;
        LevelArt.Sprite(r, Level77Art.Bg);
        LevelArt.Sprite(r, Level77Art.Board);

        var pieces = new[] { Level77Art.Piece0, Level77Art.Piece1, Level77Art.Piece2, Level77Art.Piece3 };
        var places = new[] { Level77Art.Position0, Level77Art.Position1, Level77Art.Position2, Level77Art.Position3 };
        level.Move = new Game.Mechanics.DragObject?[pieces.Length];
        level.position = new Transform?[places.Length];
        // Index i ties a piece to its place: Level77 looks up the dragged piece's index in Move
        // and measures the distance to position[i]. Reordering one list alone would make pieces
        // snap to the wrong places.
        for (int i = 0; i < pieces.Length; i++)
        {
            level.Move[i] = LevelArt.Drag(LevelArt.HitSprite(r, pieces[i]).gameObject);
            level.position[i] = LevelArt.Point(r, "position" + i, places[i]);
        }

        // The puppy pops up once when it is shown, then keeps tilting its head.
        var dog = LevelArt.Empty(r, "Dog", Level77Art.Dog.Centre);
        // Two levels are needed because the dog's animator scales this object once, while this
        // object's own animator keeps rotating the art below it.
        var pup = LevelArt.Empty(dog.transform, "pup", Level77Art.Dog.Centre);
        LevelArt.Sprite(pup.transform, Level77Art.Dog, "art").gameObject.SetActive(true);
        var pop = Clip.Named("77 dog pop").Length(0.3f)
            .ScaleKey("pup", 0, 0.5f).ScaleKey("pup", 0.15f, 1.1f).ScaleKey("pup", 0.3f, 1f);
        dog.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.FromClips("77 dog", pop);
        var tilt = Clip.Named("77 dog tilt").Length(0.8f).Loop()
            .RotateKey("art", 0, 0).RotateKey("art", 0.2f, 7f).RotateKey("art", 0.6f, -7f).RotateKey("art", 0.8f, 0);
        pup.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.FromClips("77 pup", tilt);
        // Stays hidden until Level77.Win activates it.
        dog.SetActive(false);
        level.Dog = dog;
        return root;
    }
}
