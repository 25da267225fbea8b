using System.Collections;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;

namespace TrickTap.Levels;

/// <summary>
/// Win the teddy: a drag turns the wheel or the arrow about their middle, following the finger. Spun, the wheel always
/// stops on a miss (the level fails); the arrow turned by 5 degrees or more swings round to the teddy (a win).
/// </summary>
public class LevelA55 : LevelItem
{
    public SceneObject? pin;
    public SceneObject? turntable;
    public Transform? selectTran;
    public Vector3 _downPos;
    public Vector3 _dir;
    public float speed;
    public float length;

    /// <summary>Degrees a gesture must turn in all before it counts as turning the thing.</summary>
    public float enough = 5f;
    /// <summary>The wheel's spin per frame, whatever the last frame of the gesture was: never still, never a blur.</summary>
    public float slowestSpin = 6f, fastestSpin = 40f;

    /// <summary>Set once the outcome is decided (the gate's own record).</summary>
    public bool _isOver => IsDecided;

    // The way the gesture turned in all, for a wheel let go after the finger stopped.
    private float _net;

    public override void Initialized()
    {
        base.Initialized();
        selectTran = null;
        length = 0;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (_isOver) return;
        var cam = Camera.main;
        if (cam is null) return;
        var p = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
        p.Z = transform.position.Z;

        if (Input.GetMouseButtonDown(0) && !InputManager.Instance.IsRayCastUI)
        {
            var hit = Physics2D.OverlapPoint(new Vector2(p.X, p.Y));
            if (hit is not null)
            {
                _downPos = p;
                var o = hit.gameObject;
                if (ReferenceEquals(o, pin) || ReferenceEquals(o, turntable))
                {
                    selectTran = o.transform;
                    _dir = _downPos - selectTran.position;
                    length = 0;
                    _net = 0;
                }
            }
        }

        if (selectTran is not null && Input.GetMouseButton(0))
        {
            var to = p - selectTran.position;
            // A finger on the very middle gives no direction yet; the turn starts once it has one.
            if (Flat(_dir).LengthSquared() < 1e-6f) _dir = to;
            else if (Flat(to).LengthSquared() >= 1e-6f)
            {
                float angle = SignedAngle(_dir, to);
                speed = angle;
                length += MathF.Abs(angle);
                _net += angle;
                selectTran.Rotate(angle);
                _dir = to;
            }
        }

        if (selectTran is not null && Input.GetMouseButtonUp(0))
        {
            var turned = selectTran;
            selectTran = null;
            if (length >= enough)
            {
                if (ReferenceEquals(turned.gameObject, turntable)) WheelSpin();
                else PointerMove();
                return;
            }
            // Hardly turned: it stands upright again, and can be tried again.
            turned.Rotate(SignedAngle(turned.up, Vector3.UnitY));
            length = 0;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about the z axis, anticlockwise positive.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, from.X * to.X + from.Y * to.Y) * 180f / MathF.PI;

    private void PointerMove()
    {
        if (!DecideWin() || pin is null) return;
        var t = pin.transform;
        t.TweenRotate(new Vector3(0, 0, 120), 0.4f).OnComplete(() =>
            t.ShakeScale(0.2f, new Vector3(1, 1, 1), 5, 90, fadeOut: true).OnComplete(() =>
            {
                LevelHelpers.Smoke(t.position);
                this.WinSequence(new Vector3(0, -2, 0), 1.2f, 1.2f);
            }));
    }

    private void WheelSpin()
    {
        if (!DecideLoss()) return;
        StartRoutine(Spin());
    }

    private IEnumerator Spin()
    {
        var wheel = turntable!.transform;
        float step = speed * 5;
        float way = step != 0 ? MathF.Sign(step) : _net < 0 ? -1 : 1;
        step = way * Math.Clamp(MathF.Abs(step), slowestSpin, fastestSpin);
        float timer = 1.5f;
        bool reversed = false;
        while (timer >= 0)
        {
            timer -= Time.deltaTime;
            wheel.Rotate(step);
            if (!reversed && timer <= 1)
            {
                step = -step;
                reversed = true;
            }
            yield return null;
        }
        // It comes to rest with a miss under the arrow.
        float a = SignedAngle(wheel.up, pin!.transform.up);
        if (a > -150 && a < -90) a += 60;
        var e = wheel.localEulerAngles;
        wheel.TweenLocalRotate(new Vector3(0, 0, e.Z + a), 0.8f).OnComplete(() => this.FailSequence(Vector3.Zero, 0.8f, 0.8f));
    }
}
