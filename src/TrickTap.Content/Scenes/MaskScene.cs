namespace TrickTap.Content.Scenes;

/// <summary>
/// A load for the mask figures of the benchmark: a sprite mask as large as the screen and 50 masked sprites turning
/// over it, half shown only inside the mask and half only outside it, every one of them redrawn each frame.
/// </summary>
public static class MaskScene
{
    public const int Sprites = 50;

    private sealed class Turner : Behaviour
    {
        public float speed;
        protected override void Update() => transform.localEulerAngles += new Vector3(0, 0, speed * Time.deltaTime);
    }

    public static Scene Build(Scene scene)
    {
        using (scene.Build())
        {
            var camObj = new SceneObject("Main Camera", null, scene) { tag = "MainCamera" };
            camObj.transform.position = new Vector3(0, 0, -10);
            camObj.AddComponent<Camera>().orthographicSize = MainScene.DesignHeight / MainScene.PixelsPerUnit / 2f;

            var screen = new Vector2(750f, MainScene.DesignHeight) / MainScene.PixelsPerUnit;
            var bg = new SceneObject("bg", null, scene).AddComponent<SpriteRenderer>();
            bg.sprite = Assets.Sprite("art/ui/bg_start.svg");
            bg.size = screen;
            bg.sortingLayerName = "Bg";

            // The mask's outline is the start screen's picture: its opaque parts, drawn at full screen size.
            var mask = new SceneObject("screenMask", null, scene).AddComponent<SpriteMask>();
            mask.sprite = Assets.Sprite("art/milestones/milestone_4.svg");
            mask.size = screen;

            string[] icons = { "art/ui/icon_gift.svg", "art/ui/icon_key.svg", "art/ui/icon_hint.svg", "art/ui/icon_home.svg", "art/ui/tile_star.svg" };
            for (int i = 0; i < Sprites; i++)
            {
                int col = i % 5, row = i / 5;
                var o = new SceneObject("masked" + i, null, scene);
                o.transform.position = new Vector3(-3f + col * 1.5f, 5.4f - row * 1.2f, 0);
                var r = o.AddComponent<SpriteRenderer>();
                r.sprite = Assets.Sprite(icons[i % icons.Length]);
                r.size = new Vector2(1.1f, 1.1f);
                r.sortingOrder = i;
                r.maskInteraction = i % 2 == 0 ? MaskInteraction.VisibleInsideMask : MaskInteraction.VisibleOutsideMask;
                o.AddComponent<Turner>().speed = 20 + i * 3;
            }
        }
        return scene;
    }
}
