/*
 * Checks that updating a scene full of running tweens allocates no managed memory on the updating
 * thread. A broad mix of movers, loops, callbacks and sequences is created, start-up is stepped
 * past, and then the allocation counter is read on both sides of a bare update loop.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Tweening;

public class AllocationTests : TweenFixture
{
    private float _value;

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var path = new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0), new Vector3(3, 1, 0) };
        int callbacks = 0;
        for (int i = 0; i < 100; i++)
        {
            var t = NewObject();
            var sprite = t.gameObject.AddComponent<SpriteRenderer>();
            t.TweenMove(new Vector3(i, 1, 0), 10f).OnUpdate(() => callbacks++);
            t.TweenScale(2f, 3f).SetLoops(-1, LoopType.Yoyo);
            t.TweenRotate(new Vector3(0, 0, 90), 0.5f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.OutElastic);
            t.ShakePosition(10f, 0.5f, 20);
            t.PunchRotation(new Vector3(0, 0, 30), 10f);
            t.TweenPath(path, 10f, PathKind.CatmullRom);
            t.TweenJump(Vector3.Zero, 1f, 3, 10f);
            sprite.TweenColor(Color.clear, 10f).SetUpdate(unscaled: true);
            Tween.To(t, () => _value, v => _value = v, 1f, 10f).SetEase(x => x * x);
            Tween.Sequence(t)
                .Append(t.TweenLocalMoveY(2f, 0.3f))
                .AppendCallback(() => callbacks++)
                .Join(sprite.TweenFade(0.5f, 0.3f))
                .SetLoops(-1, LoopType.Yoyo);
        }
        // Ten top-level tweens for each of the 100 objects. The two tweens handed to each sequence
        // are not counted separately.
        Assert.Equal(1000, scene.Tweens.Count);
        Step(2); // past the creation frame and every start-up

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Drives the tween list directly, so other per-frame scene work stays out of the
        // measurement.
        for (int i = 0; i < 100; i++) scene.Tweens.Update(Dt, Dt);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1000, scene.Tweens.Count);
        // One OnUpdate per object over 100 updates gives 10,000, so this shows the measured loop
        // really ran its callbacks.
        Assert.True(callbacks > 100 * 100);
    }
}
