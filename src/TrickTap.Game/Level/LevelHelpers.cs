using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;

namespace TrickTap.Game.Level;

/// <summary>Small steps many level scripts share.</summary>
public static class LevelHelpers
{
    /// <summary>The usual ending: after t seconds the right mark below the scene centre after d1, then Right after d2.</summary>
    public static void SuccessEnding(this LevelItem level, float t, float d1, float d2, Action? beforeRight = null)
    {
        level.DecideWin();
        void Show() => level.ShowRightImg(d1, new Vector3(0, -2, 0), () =>
        {
            beforeRight?.Invoke();
            level.Right(d2, null);
        });
        if (t <= 0) Show();
        else level.After(t, Show);
    }

    /// <summary>A pooled smoke puff at a point, scaled when the pool had one to give.</summary>
    public static void Smoke(Vector3 at, float k) => PoolMananger.Smoke(at, new Vector3(k, k, 0));
    public static void Smoke(Vector3 at, Vector3 scale) => PoolMananger.Smoke(at, scale);
    /// <summary>A puff at its own size (a copy scaled by an earlier level is set back).</summary>
    public static void Smoke(Vector3 at) => PoolMananger.Smoke(at);

    /// <summary>
    /// The hint-sprite pop: fades the sprite in to opaque white over 0.3 of <paramref name="duration"/>, shakes its
    /// scale over the rest (strength 1, vibrato 4, randomness 2, fading out), then sets its scale back.
    /// </summary>
    public static void ShowTipSpriteRender(SpriteRenderer? sprite, float duration)
    {
        if (sprite is null) return;
        var t = sprite.transform;
        var scale = t.localScale;
        sprite.TweenColor(Color.white, duration * 0.3f).OnComplete(() =>
            t.ShakeScale(duration * 0.7f, new Vector3(1), 4, 2, fadeOut: true).OnComplete(() => t.localScale = scale));
    }

    /// <summary>
    /// Fades a thing out over <paramref name="duration"/> s: every active sprite on it and under it tweens its colour
    /// to clear white. Sprites hidden now stay as they are.
    /// </summary>
    public static void FadeOut(Transform? t, float duration)
    {
        if (t is null || !t.IsAlive) return;
        foreach (var r in t.gameObject.GetComponentsInChildren<SpriteRenderer>())
            r.TweenColor(new Color(1, 1, 1, 0), duration);
    }

    /// <summary>Keeps an object on its starting height and between two x values.</summary>
    public static void LimitX(Transform t, float low, float high, float y)
    {
        var p = t.position;
        t.position = new Vector3(Math.Clamp(p.X, low, high), y, 0);
    }

    /// <summary>The win sequence: the right mark at <paramref name="at"/> after d1, then Right after d2.</summary>
    public static void WinSequence(this LevelItem level, Vector3 at, float d1, float d2) =>
        level.ShowRightImg(d1, at, () => level.Right(d2, null));

    /// <summary>
    /// The fail sequence: the loss is decided at once (a win after it is refused), the wrong mark at
    /// <paramref name="at"/> after d1, then Wrong (a fresh copy) after d2.
    /// </summary>
    public static void FailSequence(this LevelItem level, Vector3 at, float d1, float d2)
    {
        if (level.outcome == LevelOutcome.Win) return;
        level.DecideLoss();
        level.ShowWrongImg(d1, at, () => level.Wrong(d2, null));
    }

    /// <summary>
    /// The retry sequence: the wrong mark at <paramref name="at"/> after d1, gone h later; then
    /// <paramref name="then"/>, and play goes on. A win meanwhile takes over and the mark is dropped.
    /// </summary>
    public static void RetrySequence(this LevelItem level, Vector3 at, float d1, float h, Action? then = null)
    {
        level.DecideRetry();
        level.ShowWrongImg(d1, at, () => level.HindToolPlane(h, then));
    }
}
