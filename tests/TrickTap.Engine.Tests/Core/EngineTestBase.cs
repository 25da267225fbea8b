/*
 * Gives each test a new active scene, after putting back the static engine state that an earlier
 * test may have changed. Tests call Queue to collect pointer events and Step to hand them to the
 * scene, and ScreenOf turns a world point into the screen position such an event needs. Dispose
 * tears the scene down before it resets the statics.
 */
using System.Numerics;

namespace TrickTap.Engine.Tests.Core;

/// <summary>A fresh scene with a main camera, stepped at 1/60 s.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected readonly Scene Scene;
    protected readonly Camera Cam;
    private readonly List<PointerEvent> _events = new();

    protected EngineTestBase()
    {
        Time.Reset();
        global::TrickTap.Engine.Input.Reset();
        Screen.Reset();
        Tags.Reset();
        Scene = new Scene();
        Scene.MakeActive();
        var c = new SceneObject("Main Camera", null, Scene) { tag = "MainCamera" };
        c.transform.position = new Vector3(0, 0, -10);
        Cam = c.AddComponent<Camera>();
        Cam.orthographicSize = 6.67f;
    }

    public void Dispose()
    {
        Scene.Teardown();
        Time.Reset();
        global::TrickTap.Engine.Input.Reset();
        Tags.Reset();
    }

    protected void Queue(PointerAction a, Vector2 screen) => _events.Add(new PointerEvent(a, screen));

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The queue is emptied before the scene runs, so with several frames the first one
            // gets every queued event and the rest get none.
            var arr = _events.ToArray();
            _events.Clear();
            Scene.Step(1f / 60f, new FrameInput { Events = arr, EventCount = arr.Length });
        }
    }

    protected Vector2 ScreenOf(Vector3 world)
    {
        var s = Cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
