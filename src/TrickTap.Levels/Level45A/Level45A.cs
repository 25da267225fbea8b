using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;

namespace TrickTap.Levels;

/// <summary>A claw swings back and forth; a press shoots it along its rope, and what it hits it brings back.</summary>
public class Level45A : LevelItem
{
    public SceneObject?[] allThings = Array.Empty<SceneObject?>();
    /// <summary>Each target's picture on the won card (same index as the targets), shown only if it was caught.</summary>
    public SceneObject?[] caughtOnCard = Array.Empty<SceneObject?>();
    public SceneObject?[] pickTargets = Array.Empty<SceneObject?>();
    /// <summary>One per target, same index; each shows its sprite when its thing arrives.</summary>
    public Transform?[] savePoints = Array.Empty<Transform?>();
    public int _curStatus;
    public Animator? girlAnimator;
    public Transform? hook;
    public Transform? hookMode;
    public SpriteRenderer? line;
    public float speed = 20f;
    public bool _fire;
    public SceneObject? pickObj;
    public Transform? target;
    public float maxValue = 5f;
    public Vector3 firePos;
    public float _startScaleY = 0.3f;
    public float _lineLength;
    /// <summary>The third catch has been made: the win runs once, and the claw shoots no more.</summary>
    private int _hooked;
    private bool[] _caught = Array.Empty<bool>();

    public override void Initialized()
    {
        base.Initialized();
        _lineLength = 0;
        _caught = new bool[pickTargets.Length];
    }

    public override void Play()
    {
        base.Play();
        _fire = false;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (_fire) return;
        AutoRotate(70);
        // Anywhere on the screen, but not on the interface (the bar, the banner strip).
        if (Input.GetMouseButtonDown(0) && !IsDecided && !InputManager.Instance.IsPressOnUI) Fire();
    }

    public void AutoRotate(float value)
    {
        if (hook is null) return;
        hook.Rotate(Time.deltaTime * speed);
        var aim = Aim();
        float angle = MathF.Atan2(-aim.X, -aim.Y) * (180f / MathF.PI); // signed, from straight down
        if (MathF.Abs(angle) >= value)
        {
            speed = -speed;
            hook.Rotate(Time.deltaTime * speed * 2);
        }
    }

    private Vector2 Aim()
    {
        var up = hook!.up;
        return new Vector2(-up.X, -up.Y);
    }

    public void Fire()
    {
        if (hook is null) return;
        _fire = true;
        var origin = hook.position.XY();
        var hit = Physics2D.Raycast(origin, Aim());
        int i = hit ? Array.IndexOf(pickTargets, hit.collider!.gameObject) : -1;
        if (i >= 0 && i < savePoints.Length)
        {
            var caught = pickObj = pickTargets[i]!;
            int index = i;
            var save = target = savePoints[i];
            hit.collider!.enabled = false;
            if (++_hooked >= 3) DecideWin();   // the shot that hooks the third thing wins
            Extend(new Vector3(hit.point, 0), () => caught.transform.SetParent(hookMode, worldPositionStays: true), () => Deliver(index, caught, save));
        }
        else if (hit)
        {
            // Something that is not a toy (the rock): the claw touches it and comes back empty, free to swing again.
            Extend(new Vector3(hit.point, 0), null, () => _fire = false);
        }
        else
        {
            var up = hook.up;
            Extend(hook.position - up * maxValue, null, () => _fire = false);
        }
    }

    private void Extend(Vector3 to, Action? middle, Action end)
    {
        if (hookMode is null || line is null) { end(); return; }
        firePos = hookMode.position;
        if (_lineLength <= 0) _lineLength = line.sprite is { } s ? s.PixelSize.Y * 0.01f : 1f;
        var rope = line.transform;
        rope.TweenScaleY(Vector3.Distance(to, rope.position) / _lineLength, 0.5f);
        hookMode.TweenMove(to, 0.5f).OnComplete(() =>
        {
            middle?.Invoke();
            rope.TweenScaleY(_startScaleY, 0.5f);
            hookMode.TweenMove(firePos, 0.5f).OnComplete(end);
        });
    }

    private void Deliver(int index, SceneObject caught, Transform? save)
    {
        if (index < _caught.Length) _caught[index] = true;
        _fire = false;   // the claw swings again while the toy flies
        if (save is null) return;
        caught.transform.TweenMove(save.position, 0.2f).OnComplete(() =>
        {
            caught.SetActive(false);
            var sprite = save.GetComponent<SpriteRenderer>();
            if (sprite is not null) sprite.enabled = true;
            _curStatus++;
            CheakIsAll();
        });
    }

    public void CheakIsAll()
    {
        // The third delivery; no shot is fired once the third toy is hooked, so this comes once.
        if (_curStatus <= 2) return;
        foreach (var p in savePoints) p?.gameObject.SetActive(false);
        foreach (var t in allThings) t?.SetActive(true);
        // The card shows what she got back: the toys caught, not every toy of the sea floor.
        for (int i = 0; i < caughtOnCard.Length; i++) caughtOnCard[i]?.SetActive(i < _caught.Length && _caught[i]);
        LevelHelpers.Smoke(Vector3.Zero, new Vector3(2, 2, 2));
        girlAnimator?.Play("2nvplay Animation");
        ShowRightImg(1.2f, new Vector3(0, -2, 0), () => Right(1.2f));
    }
}
