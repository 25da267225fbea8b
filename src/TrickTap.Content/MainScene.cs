using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Content;

/// <summary>
/// Builds the game's one scene the way a scene file would hold it: the managers (the game manager first, so its
/// creation and its frame come before every other script's), the camera with the level parent, the interface.
/// Both hosts use it.
/// </summary>
public static class MainScene
{
    public const float DesignWidth = 750f, DesignHeight = 1334f, PixelsPerUnit = 100f;

    public static Scene Build(Scene scene, IReadOnlyList<Prefab>? levels = null)
    {
        using (scene.Build())
        {
            var gm = new SceneObject("GameManager", null, scene);
            gm.AddComponent<GameManager>();
            gm.AddComponent<DeviceNetState>();

            var camObj = new SceneObject("Main Camera", null, scene) { tag = "MainCamera" };
            camObj.transform.position = new Vector3(0, 0, -10);
            var cam = camObj.AddComponent<Camera>();
            cam.orthographicSize = DesignHeight / PixelsPerUnit / 2f;
            var plane = new SceneObject("GamePlane", camObj.transform);
            plane.transform.localPosition = new Vector3(0, 0, 10);

            var input = new SceneObject("InputManager", null, scene).AddComponent<InputManager>();
            input.uiCamera = cam;

            var lm = new SceneObject("LevelManager", null, scene).AddComponent<LevelManager>();
            lm.levels.AddRange(levels ?? LevelCatalog.Templates);

            var ui = new SceneObject("UIManager", null, scene).AddComponent<UIManager>();
            UI.MainCanvas.Build(scene, ui);
        }
        return scene;
    }
}
