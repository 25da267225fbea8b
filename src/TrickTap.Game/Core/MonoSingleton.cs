namespace TrickTap.Game.Core;

/// <summary>
/// A script that exists once in the scene: the first active one found, or a new one on an object named "TempObj".
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();

    public static T Instance
    {
        get
        {
            if (_instance is not null && _instance.IsAlive && ReferenceEquals(_instance.gameObject.Scene, Scene.Active)) return _instance;
            lock (_lock)
            {
                var scene = Scene.Active ?? throw new InvalidOperationException("no scene is loaded");
                _instance = scene.FindObjectOfType<T>();
                if (_instance is null)
                {
                    var go = new SceneObject("TempObj", null, scene);
                    _instance = go.AddComponent<T>();
                }
                return _instance;
            }
        }
    }

    /// <summary>Whether an instance is alive right now, without creating one.</summary>
    public static bool HasInstance => Scene.Active?.FindObjectOfType<T>() is not null;

    internal static void ForgetInstance() => _instance = null;
}
