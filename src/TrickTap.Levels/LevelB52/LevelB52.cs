using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Spread two fingers over the person to make them grow; past 0.7 of their size they grow the rest of the way and the
/// monster runs. Multi-touch is on only while this level's object is enabled and undecided; a pinch under a panel
/// scales nothing.
/// </summary>
public class LevelB52 : LevelItem
{
    public Animator? personAnimator;
    public Animator? monsterAnimator;
    /// <summary>The pinch on the person's object; its built-in action scales the person.</summary>
    public PinchGesture? pinch;
    public float _scale;
    public float targetScale = 0.98f;
    public bool _isOver;
    /// <summary>Where the puff shows.</summary>
    public Transform? targetPos;

    // The copy that turned multi-touch on: a copy going away after a fresh one has come (a restart) leaves it on.
    private static LevelB52? s_touchOwner;

    public override void Initialized()
    {
        base.Initialized();
        if (pinch is not null)
        {
            pinch.builtInAction = true;
            pinch.onPinch.AddListener(PinchStep, this);
            pinch.afterPinch.AddListener(Scaled, this);
            pinch.enabled = false;
        }
        TouchOn();
    }

    public override void Play()
    {
        base.Play();
        if (pinch is not null) pinch.enabled = true;
        _isOver = false;
    }

    protected override void OnEnable() => TouchOn();

    protected override void OnDisable() => TouchOff();

    private void TouchOff()
    {
        if (!ReferenceEquals(s_touchOwner, this)) return;
        s_touchOwner = null;
        Input.multiTouchEnabled = false;
    }

    private void TouchOn()
    {
        s_touchOwner = this;
        Input.multiTouchEnabled = true;
    }

    private void PinchStep(PinchGesture g) => g.builtInAction = GameState.CurrentState == GameState.StatrList.Start;

    // Read once the pinch has changed the scale, so that the change which takes the person past the mark counts.
    private void Scaled(PinchGesture g)
    {
        _scale = g.transform.localScale.X;
        if (!_isOver) Check();
    }

    private void Check()
    {
        if (_scale <= 0.7f || pinch is null) return;
        if (!DecideWin()) return;
        _isOver = true;
        pinch.enabled = false;
        // Nothing listens to two fingers any more; a wheel over the panels to come is only a wheel.
        TouchOff();
        pinch.transform.TweenScale(targetScale, 0.5f).OnComplete(() =>
        {
            personAnimator?.Play("52YR Animation2");
            After(0.2f, () =>
            {
                if (targetPos is not null) LevelHelpers.Smoke(targetPos.position, new Vector3(2, 2, 2));
                monsterAnimator?.Play("52G Animation 2");
                this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
            });
        });
    }
}
