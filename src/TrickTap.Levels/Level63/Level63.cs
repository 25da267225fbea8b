using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Levels;

/// <summary>A bomb counts down from 5: touching anything sets it off; keeping still until the end wins.</summary>
public class Level63 : LevelItem
{
    /// <summary>The countdown number, a drawn numeral on the bomb (sharp at any size, as a font text is not).</summary>
    public SpriteRenderer? text;
    /// <summary>Shows <see cref="num"/> on <see cref="text"/> and lowers it once a second.</summary>
    public Countdown? countdown;
    public int num = 5;
    public Transform? effectposition;
    public SceneObject? women;
    public SceneObject? shengzi;
    public SceneObject? bomb;
    public SceneObject? effect1;
    public SceneObject? effcet2;
    /// <summary>What the pop leaves behind (confetti on the floor, a happy face) and what it replaces.</summary>
    public SceneObject?[] showOnWin = Array.Empty<SceneObject?>();
    public SceneObject?[] hideOnWin = Array.Empty<SceneObject?>();
    /// <summary>Set off, she is sooty and dazed, never gone: what she shows then, and what it replaces.</summary>
    public SceneObject?[] showOnFail = Array.Empty<SceneObject?>();
    public SceneObject?[] hideOnFail = Array.Empty<SceneObject?>();
    public bool _isOver;

    public override void Initialized()
    {
        base.Initialized();
        // Touches are ignored at first.
        _isOver = true;
        if (countdown is null) return;
        countdown.face ??= text;
        countdown.onTick.AddListener(n => num = n - 1, this);
        countdown.onDone.AddListener(WinStep, this);
    }

    public override void Play()
    {
        base.Play();
        if (countdown is not null)
        {
            countdown.from = num;
            countdown.interval = 1f;
            countdown.hideWhenDone = true;
            countdown.Begin();
        }
        After(1.2f, () => _isOver = false);
    }

    public override void GameRuning()
    {
        base.GameRuning();
        // A press on the interface (the bar's buttons, a panel closing under it, the banner strip) is not a touch of
        // the scene.
        if (Input.GetMouseButtonDown(0) && !InputManager.Instance.IsPressOnUI) Fail();
    }

    private void Fail()
    {
        if (_isOver || !DecideLoss()) return;
        countdown?.Stop();
        if (effectposition is not null) PoolMananger.Smoke(effectposition.position);
        Grow(effcet2, new Vector3(1f));
        After(0.5f, () =>
        {
            effcet2?.SetActive(false);
            shengzi?.SetActive(false);
            bomb?.SetActive(false);
            // Cartoon danger: the smoke clears on her, sooty and seeing stars.
            foreach (var o in hideOnFail) o?.SetActive(false);
            foreach (var o in showOnFail) o?.SetActive(true);
            women?.transform.ShakeRotation(1f, new Vector3(0, 0, 8), 6, 0);
            this.FailSequence(new Vector3(0, -2, 0), 0.5f, 0.5f);
        });
    }

    private void WinStep()
    {
        if (!DecideWin()) return;
        Grow(effect1, new Vector3(0.4f));
        After(0.5f, () =>
        {
            effect1?.SetActive(false);
            bomb?.SetActive(false);
            foreach (var o in hideOnWin) o?.SetActive(false);
            foreach (var o in showOnWin) o?.SetActive(true);
            this.WinSequence(new Vector3(0, -2, 0), 0.5f, 0.5f);
        });
    }

    private static void Grow(SceneObject? effect, Vector3 scale)
    {
        if (effect is null) return;
        effect.SetActive(true);
        effect.transform.TweenScale(scale, 0.5f);
    }
}
