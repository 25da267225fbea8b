/*
 * Builds the rabbit hunt's scene and fills in the fields LevelA41 works from. Each rabbit sits
 * under its own holder and shows only through the lens's mask. The lens reports a find to
 * LevelA41.OnFindObject, which moves the holder to the next hat point. The lens and the level must
 * be given the same rabbit objects, since finds are matched by reference.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A magic show with three invisible rabbits, three upturned top hats, a magic glass and a girl in a raincoat.</summary>
public static class LevelA41Template
{
    public const string Question = "The magician's three rabbits have vanished. Find them!";

    public static Prefab Prefab { get; } = new("LevelA41", Build);

    /// <summary>
    /// Rabbits and Seats pair up by index; Boxes does not, as it is used in the order of finding.
    /// </summary>
    private static readonly ArtPiece[] Rabbits = { LevelA41Art.Rabbit1, LevelA41Art.Rabbit2, LevelA41Art.Rabbit3 };
    private static readonly Vector2[] Seats = { LevelA41Art.RabbitSeat1, LevelA41Art.RabbitSeat2, LevelA41Art.RabbitSeat3 };
    private static readonly Vector2[] Boxes = { LevelA41Art.CollectBoxs0, LevelA41Art.CollectBoxs1, LevelA41Art.CollectBoxs2 };

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA41", parent);
        var level = root.AddComponent<LevelA41>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA41Art.Bg);
        LevelArt.Figure(r, "girl", LevelA41Art.Girl, LevelA41Art.GirlFrame);
        var cloths = new SceneObject("girlCloths", r);
        level.girlCloths = LevelA41Art.Cloth.Select(piece => LevelArt.Sprite(cloths.transform, piece)).ToArray();

        foreach (var piece in new[] { LevelA41Art.HatBack1, LevelA41Art.HatBack2, LevelA41Art.HatBack3,
                                      LevelA41Art.HatFront1, LevelA41Art.HatFront2, LevelA41Art.HatFront3 })
            LevelArt.Sprite(r, piece);
        // LevelA41 wins only after a third find and ignores finds beyond the last box, so three
        // points are needed.
        level.collectBoxs = Boxes.Select((p, i) => LevelArt.Point(r, "collectBoxs" + i, p).gameObject).ToArray();

        // Each rabbit under a holder at its seat: the holder flies to a hat and grows there to full size.
        var targets = new SceneObject[Rabbits.Length];
        for (int i = 0; i < Rabbits.Length; i++)
        {
            var holder = LevelArt.Empty(r, Rabbits[i].Name, Seats[i]);
            // LevelA41 tweens the rabbit's direct parent; hung straight under the root, a find
            // would move the whole room.
            var rabbit = LevelArt.HitSprite(holder.transform, Rabbits[i], "findTarget" + (i + 1), trigger: true);
            rabbit.maskInteraction = MaskInteraction.VisibleInsideMask;
            holder.transform.localScale = new Vector3(LevelA41Art.HiddenScale, LevelA41Art.HiddenScale, 1);
            targets[i] = rabbit.gameObject;
        }
        level.findTargets = targets;

        var glass = LevelArt.Sprite(r, LevelA41Art.FindMirror);
        var trigger = glass.gameObject.AddComponent<CircleCollider2D>();
        // Trigger and mask share one radius, so the lens finds where it reveals. The mask takes a
        // diameter: radius 1.5 gives a size of 3 by 3.
        trigger.radius = LevelArt.Units(LevelA41Art.LensRadius);
        trigger.isTrigger = true;
        var mask = glass.gameObject.AddComponent<SpriteMask>();
        mask.shape = MaskShapeKind.Circle;
        mask.size = new Vector2(2 * LevelArt.Units(LevelA41Art.LensRadius));
        var lens = glass.gameObject.AddComponent<FindMirror>();
        lens.targets = new List<SceneObject>(targets);
        level.findMirror = lens;
        return root;
    }
}
