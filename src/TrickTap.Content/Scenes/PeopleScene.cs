using TrickTap.Content.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Scenes;

/// <summary>
/// A load for the character figures of the benchmark: the kit's girl, boy, woman and man playing the hand game over
/// and over. Every throw swaps their outfit and face, their eyes blink, and the hand shows at the clip's end event.
/// </summary>
public static class PeopleScene
{
    private static readonly string[] Outfits = { "wear2", "wear1", "wear0", "notWear" };
    private static readonly string[] Faces = { "normal", "happly", "funny", "amaze", "shy1", "shy2", "love", "sad" };

    /// <summary>Throws a hand, then the next one as soon as the last has shown, each time in other clothes and face.</summary>
    private sealed class Thrower : Behaviour
    {
        public People? people;
        public int seed;
        private int _turn;
        private Random _random = new();

        protected override void Start()
        {
            _random = new Random(seed);
            After(0.3f * seed, Throw);
        }

        private void Throw()
        {
            if (people is null) return;
            _turn++;
            var parts = people.GetSpriteResolverControl;
            parts?.SetBody(Outfits[_turn % Outfits.Length]);
            parts?.SetHead(Faces[(_turn + seed) % Faces.Length]);
            people.Play((People.HandType)_random.Next(0, 3), () => After(0.2f, Throw));
        }
    }

    public static Scene Build(Scene scene)
    {
        SpriteSwap.Resolve ??= o => o.GetComponent<Engine.Animation.SpriteResolver>() is { } r ? new SpriteResolverSwap(r) : null;
        using (scene.Build())
        {
            var camObj = new SceneObject("Main Camera", null, scene) { tag = "MainCamera" };
            camObj.transform.position = new Vector3(0, 0, -10);
            camObj.AddComponent<Camera>().orthographicSize = MainScene.DesignHeight / MainScene.PixelsPerUnit / 2f;
            var root = new SceneObject("people", null, scene).transform;
            LevelArt.Sprite(root, KitPeopleArt.Bg);
            var who = new[]
            {
                ("girl", KitPeopleArt.Girl, KitPeopleArt.GirlFrame, true, true),
                ("boy", KitPeopleArt.Boy, KitPeopleArt.BoyFrame, false, false),
                ("woman", KitPeopleArt.Woman, KitPeopleArt.WomanFrame, true, true),
                ("man", KitPeopleArt.Man, KitPeopleArt.ManFrame, false, false),
            };
            int n = 0;
            foreach (var (name, parts, frame, girl, left) in who)
            {
                var p = Characters.HandPlayer(root, name, parts, frame, girl, left, blinkOffset: 0.7f * n);
                var t = p.gameObject.AddComponent<Thrower>();
                t.people = p;
                t.seed = ++n;
            }
        }
        return scene;
    }
}
