/*
 * Gives each derived test a clean start: the static clock, input and tween settings are reset
 * before the log is hooked up, and the new scene is made active because NewObject names no scene
 * to create its objects in.
 */
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Tweening;

/// <summary>A fresh scene stepped at exactly 1/60 s, with the tween log captured.</summary>
public abstract class TweenFixture
{
    protected const float Dt = 1f / 60f;
    protected readonly Scene scene;
    protected readonly List<string> log = new();

    protected TweenFixture()
    {
        Time.Reset();
        global::TrickTap.Engine.Input.Reset();
        TweenSettings.Reset();
        TweenSettings.Log = log.Add;
        scene = new Scene();
        scene.MakeActive();
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) scene.Step(Dt, FrameInput.None);
    }

    protected static Transform NewObject(string name = "thing") => new SceneObject(name).transform;
}
