/*
 * Builds the bedtime scene: two rooms, and four people who can be dragged into them. Build places
 * the room sprites, then makes the people through Person, giving it the room that LevelB37 will
 * accept for that list position. Person offsets the dragged object from the drawn figure, so the
 * level can send everyone in a room to the same point without the figures landing on top of each
 * other.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Bedtime in a doll's-house cut-away: two rooms upstairs, the family waiting downstairs.</summary>
public static class LevelB37Template
{
    public static Prefab Prefab { get; } = new("LevelB37", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB37", parent);
        var level = root.AddComponent<LevelB37>();
        level.fallbackTitle = "Bedtime! Put everyone in the right room.";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB37Art.Bg);
        level.beforeRoom = LevelArt.Sprite(r, LevelB37Art.BeforeRoom).gameObject;
        level.afterRoom = LevelArt.Sprite(r, LevelB37Art.AfterRoom).gameObject;
        var afterRoom = LevelArt.World(LevelB37Art.AfterRoom.Centre);
        var beforeRoom = LevelArt.World(LevelB37Art.BeforeRoom.Centre);
        // Position 0 in either list belongs to afterRoom and position 1 to beforeRoom. The level
        // picks the room by that index, so the order of the Add calls and the room passed in must
        // agree.
        level.girls.Add(Person(r, "girls0", LevelB37Art.Girls0, LevelB37Art.Girls0Frame, LevelB37Art.Girls0Place, afterRoom, LevelB37Art.Girls0Hit));
        level.girls.Add(Person(r, "girls1", LevelB37Art.Girls1, LevelB37Art.Girls1Frame, LevelB37Art.Girls1Place, beforeRoom, LevelB37Art.Girls1Hit));
        level.boys.Add(Person(r, "boys0", LevelB37Art.Boys0, LevelB37Art.Boys0Frame, LevelB37Art.Boys0Place, afterRoom, LevelB37Art.Boys0Hit));
        level.boys.Add(Person(r, "boys1", LevelB37Art.Boys1, LevelB37Art.Boys1Frame, LevelB37Art.Boys1Place, beforeRoom, LevelB37Art.Boys1Hit));
        // Replaces the level's default radius with the one from the art record, converted to world
        // units.
        level.radis = LevelArt.Units(LevelB37Art.Radis);
        return root;
    }

    /// <summary>
    /// A person whose dragged object stands where its room's point lies from the figure's place in that room, so that
    /// the object walking to the room's point puts the figure on its own place there (two people share a room).
    /// </summary>
    private static SceneObject Person(Transform parent, string name, ArtPiece[] parts, Vector2 frame, Vector2 place, Vector3 room, ArtArea hit)
    {
        var o = new SceneObject(name, parent);
        // Along one axis, with frame 1, place 5 and room 4, the object stands at 1 + 4 - 5 = 0 and
        // the figure 1 to its right. Moving the object to 4 puts the figure on 5, its place. The
        // level's distance check thus measures how far the figure is from its own place.
        o.transform.position = LevelArt.World(frame) + room - LevelArt.World(place);
        var figure = LevelArt.Figure(o.transform, "figure", parts, frame);
        // The animator sits on the figure, so its bobbing adds to the level's move of the outer
        // object and doesn't fight it.
        var walk = figure.AddComponent<Animator>();
        // Standing sets legs and rig back to zero, which clears the pose left by Walking. One walk
        // loop lasts 0.4 seconds, as long as the level's move into the room.
        walk.runtimeAnimatorController = AnimatorController.FromClips(name,
            Clip.Named(LevelB37.Standing).Length(0.1f)
                .RotateKey("rig/leg_left", 0, 0).RotateKey("rig/leg_right", 0, 0).MoveKey("rig", 0, Vector3.Zero),
            Clip.Named(LevelB37.Walking).Length(0.4f).Loop().Smooth()
                .RotateKey("rig/leg_left", 0, 16).RotateKey("rig/leg_left", 0.2f, -16).RotateKey("rig/leg_left", 0.4f, 16)
                .RotateKey("rig/leg_right", 0, -16).RotateKey("rig/leg_right", 0.2f, 16).RotateKey("rig/leg_right", 0.4f, -16)
                .MoveKey("rig", 0, Vector3.Zero).MoveKey("rig", 0.1f, new Vector3(0, 0.05f, 0)).MoveKey("rig", 0.2f, Vector3.Zero)
                .MoveKey("rig", 0.3f, new Vector3(0, 0.05f, 0)).MoveKey("rig", 0.4f, Vector3.Zero));
        // The hit area and the drag go on the outer object, because that is what the level keeps
        // in its lists and searches for a DragObject.
        LevelArt.AreaBox(o, hit);
        LevelArt.Drag(o);
        return o;
    }
}
