using TrickTap.Content.UI;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Scenes;

/// <summary>
/// The drawing sandbox: every stroke drawn becomes a solid body that falls onto a few fixed shapes and piles up.
/// It shows the line's look and the strokes' physics at a glance. A clear button empties it; the back button or
/// Escape leaves it.
/// </summary>
public static class DrawScene
{
    public static readonly Color Paper = Color.Hex("#FFF6E9");
    public static readonly Color StrokeColor = Color.Hex("#4FA3E0");

    /// <summary>The scene the way back leads to.</summary>
    public const string BackTo = "main";

    public static Scene Build(Scene scene) => Build(scene, null);

    /// <param name="back">What leaving does; without one, the host is asked for the game's scene.</param>
    public static Scene Build(Scene scene, Action? back)
    {
        using (scene.Build())
        {
            var camObj = new SceneObject("Main Camera", null, scene) { tag = "MainCamera" };
            camObj.transform.position = new Vector3(0, 0, -10);
            var cam = camObj.AddComponent<Camera>();
            cam.orthographicSize = MainScene.DesignHeight / MainScene.PixelsPerUnit / 2f;
            cam.backgroundColor = Paper;

            var world = new SceneObject("Sandbox", null, scene);
            // The fixed shapes (design pixels, y from the top); the middle column stays free down to the floor, where
            // strokes pile up.
            Shape(world.transform, "floor", 375, 1190, 640, 36, 0, UiKit.Grey);
            Shape(world.transform, "ramp", 170, 640, 260, 30, -18, Color.Hex("#FFD35C"));
            Shape(world.transform, "shelf", 615, 800, 200, 30, 8, Color.Hex("#5CC46A"));
            Shape(world.transform, "post_left", 90, 1110, 30, 130, 0, UiKit.Grey);
            Shape(world.transform, "post_right", 660, 1110, 30, 130, 0, UiKit.Grey);
            Peg(world.transform, "peg", 620, 470, 46, UiKit.Red);
            Peg(world.transform, "pebble", 200, 1000, 30, Color.Hex("#9B7FD1"));

            var drawing = new SceneObject("drawPhysicsLine", world.transform);
            var pen = drawing.AddComponent<DrawPhysicsLine>();
            pen.lineColor = StrokeColor;
            pen.physicsMaterial2D = new PhysicsMaterial2D("stroke") { friction = 0.6f, bounciness = 0.05f };
            pen.isOpen = true;

            var box = world.AddComponent<Sandbox>();
            box.pen = pen;
            box.back = back;
            BuildInterface(scene, box);
        }
        // Drawing listens only while the game is in play.
        GameState.GameStart();
        return scene;
    }

    private static Vector3 World(float x, float y) => new((x - 375f) / 100f, (667f - y) / 100f, 0);

    private static void Shape(Transform parent, string name, float x, float y, float w, float h, float degrees, Color fill)
    {
        var o = new SceneObject(name, parent);
        o.transform.position = World(x, y);
        o.transform.eulerAngles = new Vector3(0, 0, degrees);
        o.AddComponent<BoxCollider2D>().size = new Vector2(w, h) / 100f;
        o.AddComponent<ShapeRenderer>().fillColor = fill;
    }

    private static void Peg(Transform parent, string name, float x, float y, float r, Color fill)
    {
        var o = new SceneObject(name, parent);
        o.transform.position = World(x, y);
        o.AddComponent<CircleCollider2D>().radius = r / 100f;
        o.AddComponent<ShapeRenderer>().fillColor = fill;
    }

    private static void BuildInterface(Scene scene, Sandbox box)
    {
        var root = new SceneObject("Canvas", null, scene);
        root.AddComponent<Canvas>();
        var t = root.transform;
        var bar = UiKit.Image(t, "TopBar", null, UiKit.At(375, 75), new Vector2(750, 150), Color.white);
        UiKit.Image(bar.transform, "Line", null, new Vector2(0, -73), new Vector2(750, 4), UiKit.Ink).raycastTarget = false;
        var backButton = UiKit.Icon(bar.transform, "Back", "back", new Vector2(-310, 0), 96);
        backButton.onClick.AddListener(box.Leave, box);
        UiKit.Label(bar.transform, "Title", "Draw a line · 画一条线", new Vector2(-20, 26), new Vector2(440, 56), 36);
        box.count = UiKit.Label(bar.transform, "Count", "", new Vector2(-20, -28), new Vector2(440, 44), 26);
        var clear = UiKit.Button(bar.transform, "Clear", "red", new Vector2(285, 0), "Clear", new Vector2(150, 84), 32);
        clear.onClick.AddListener(box.Clear, box);
        box.clearButton = clear;
        box.backButton = backButton;
    }

    /// <summary>Counts the strokes, clears them, drops the ones that fell out of sight, and leaves on Escape or back.</summary>
    public sealed class Sandbox : Behaviour
    {
        public DrawPhysicsLine? pen;
        public Text? count;
        public Button? clearButton;
        public Button? backButton;
        public Action? back;
        /// <summary>Strokes below this height (world units) have fallen out of sight and go.</summary>
        public const float FloorOfTheWorld = -9f;
        private int _shown = -1;

        public int StrokeCount => pen is null ? 0 : pen.transform.childCount;

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape)) Leave();
            if (pen is null) return;
            for (int i = pen.transform.childCount - 1; i >= 0; i--)
            {
                // A stroke's own origin is where drawing began (the world's origin); its segments are where it is.
                var s = pen.transform.GetChild(i);
                if (s.childCount == 0 || s.GetChild(0).position.Y < FloorOfTheWorld) Destroy(s.gameObject);
            }
            int n = StrokeCount;
            if (n != _shown && count is not null)
            {
                _shown = n;
                count.text = n == 1 ? "1 stroke · 1 条线" : $"{n} strokes · {n} 条线";
            }
        }

        public void Clear()
        {
            if (pen is null) return;
            foreach (var s in pen.transform.Children.ToArray()) Destroy(s.gameObject);
        }

        public void Leave()
        {
            if (back is not null) back();
            else Application.LoadScene(BackTo);
        }
    }
}
