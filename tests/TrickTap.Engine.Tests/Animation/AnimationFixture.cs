/*
 * Keeps tests that share the engine's static state apart. The constructor resets time and input,
 * makes its own scene active and redirects the asset log; Dispose tears the scene down and puts
 * the log back. Derived tests create objects with Obj and move time forward with Step.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Animation;

/// <summary>A fresh active scene stepped at 1/60 s, with warnings captured instead of printed.</summary>
public abstract class AnimationFixture : IDisposable
{
    protected const float Frame = 1f / 60f;
    protected readonly Scene Scene;
    protected readonly List<string> Warnings = new();
    private readonly Action<string> _oldLog;

    protected AnimationFixture()
    {
        Time.Reset();
        Input.Reset();
        Scene = new Scene();
        Scene.MakeActive();
        _oldLog = Assets.Log;
        Assets.Log = Warnings.Add;
    }

    public virtual void Dispose()
    {
        Scene.Teardown();
        Assets.Log = _oldLog;
        Time.Reset();
        Input.Reset();
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Scene.Step(Frame, FrameInput.None);
    }

    /// <summary>
    /// Rounds instead of truncating, since a float quotient can land just under the whole frame
    /// count and lose a frame.
    /// </summary>
    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    protected SceneObject Obj(string name, SceneObject? parent = null) => new(name, parent?.transform, Scene);

    protected static Sprite TestSprite(string name) => new($"test/{name}.svg", new Vector2(100, 100));
}
