using System.Runtime.CompilerServices;

namespace TrickTap.Engine.Animation;

/// <summary>A component on an animator's object that hears every animation event of that animator.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}

/// <summary>
/// Steps a scene's enabled animators once per frame, after the scripts' Update, so a state a script plays or a
/// parameter it sets shows in the same frame.
/// </summary>
internal sealed class AnimatorSystem
{
    private static readonly ConditionalWeakTable<Scene, AnimatorSystem> s_systems = new();
    private readonly List<Animator> _enabled = new();
    private Animator?[] _snapshot = new Animator?[16];

    private readonly Scene _scene;

    private AnimatorSystem(Scene scene)
    {
        _scene = scene;
        scene.AfterUpdate += Tick;
    }

    public static AnimatorSystem For(Scene scene) => s_systems.GetValue(scene, static s => new AnimatorSystem(s));

    public void Add(Animator a)
    {
        if (!_enabled.Contains(a)) _enabled.Add(a);
    }

    public void Remove(Animator a) => _enabled.Remove(a);

    public int Count => _enabled.Count;

    private void Tick()
    {
        int n = _enabled.Count;
        if (n == 0) return;
        if (_snapshot.Length < n) _snapshot = new Animator?[Math.Max(n, _snapshot.Length * 2)];
        // A copy: event handlers may enable, disable or destroy animators while others still wait for their step.
        _enabled.CopyTo(_snapshot!);
        float dt = Time.deltaTime;
        for (int i = 0; i < n; i++)
        {
            var a = _snapshot[i]!;
            _snapshot[i] = null;
            if (a.IsAlive && a.isActiveAndEnabled && !_scene.IsTimeHeld(a)) a.Step(dt);
        }
    }
}
