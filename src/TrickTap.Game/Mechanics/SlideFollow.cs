using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// Lets a picture follow a held finger the way a <see cref="SliderObject"/> on the same object wants to be swiped,
/// so a player sees that the scene slides. A press that begins inside the slider's shape drags the picture along
/// that direction only (up to <see cref="reach"/> world units); letting go after at least <see cref="enough"/>
/// recognises the swipe through <see cref="SliderObject.Trigger"/>, a shorter pull springs back. While nobody
/// touches it, the picture nudges that way now and then. Once the slider closes, the picture is the level's again.
/// With a <see cref="stretchLength"/> the picture stretches instead of moving (a leg pulled longer): its end follows
/// the finger while its pivot stays.
/// </summary>
public class SlideFollow : Behaviour
{
    public SliderObject? slider;
    /// <summary>What follows the finger.</summary>
    public Transform? view;
    /// <summary>How far (world units) the picture follows at most.</summary>
    public float reach = 1.5f;
    /// <summary>The pull (world units) that counts as the swipe when the finger lets go.</summary>
    public float enough = 0.8f;
    /// <summary>Seconds without a touch between two nudges; 0 for none.</summary>
    public float inviteEvery = 3f;
    /// <summary>How far (world units) a nudge moves the picture.</summary>
    public float inviteDistance = 0.3f;
    /// <summary>
    /// When above 0, the picture's scale along the swipe grows by the pull over this length (world units it spans
    /// at scale 1), so its far end follows the finger; 0 moves it instead.
    /// </summary>
    public float stretchLength;

    public const float SpringBack = 0.2f;

    private Vector3 _home, _homeScale;
    private bool _following;
    private float _pressAlong, _baseAlong;
    private float _idle;
    // The nudge under way, so that a recognised swipe can stop it without touching the level's own move.
    private Tween? _invite;

    /// <summary>Whether a press is moving the picture now.</summary>
    public bool IsFollowing => _following;

    protected override void Start()
    {
        slider ??= GetComponent<SliderObject>();
        if (view is null) return;
        _home = view.position;
        _homeScale = view.localScale;
    }

    private bool Stretches => stretchLength > 0;

    protected override void Update()
    {
        if (slider is null || view is null) return;
        if (!slider.isOpen || !slider.isActiveAndEnabled)
        {
            // Recognised (or closed by the level): the level moves the picture from here on. A nudge still on its
            // way back would carry the picture home after the level's move had ended.
            StopInvite();
            _following = false;
            return;
        }
        if (!_following && Input.GetMouseButtonDown(0) && GameState.CurrentState == GameState.StatrList.Start && Inside(Input.pressPosition))
        {
            Tweens.Kill(view);
            _following = true;
            _pressAlong = Along(World(Input.pressPosition));
            _baseAlong = Offset();
            _idle = 0;
        }
        if (_following)
        {
            if (Input.GetMouseButton(0))
            {
                Place(Math.Clamp(_baseAlong + Along(World(Input.pointerPosition)) - _pressAlong, 0, Math.Max(0, reach)));
                return;
            }
            _following = false;
            if (Offset() >= enough) slider.Trigger();
            else if (Stretches) view.TweenScale(_homeScale, SpringBack);
            else view.TweenMove(_home, SpringBack);
            return;
        }
        Invite();
    }

    private void Invite()
    {
        if (inviteEvery <= 0 || GameState.CurrentState != GameState.StatrList.Start) return;
        _idle += gameDeltaTime;
        if (_idle < inviteEvery || view is null) return;
        _idle = 0;
        if (Stretches)
        {
            _invite = view.TweenScale(StretchedBy(inviteDistance), 0.3f).SetEase(Ease.OutQuad)
                .OnComplete(() => _invite = StillOpen() ? view.TweenScale(_homeScale, 0.35f).SetEase(Ease.InOutQuad) : null);
            return;
        }
        var there = _home + Direction3 * inviteDistance;
        _invite = view.TweenMove(there, 0.3f).SetEase(Ease.OutQuad)
            .OnComplete(() => _invite = StillOpen() ? view.TweenMove(_home, 0.35f).SetEase(Ease.InOutQuad) : null);
    }

    private bool StillOpen() => slider is { isOpen: true } && view is not null;

    private void StopInvite()
    {
        if (_invite is { IsActive: true } t) t.Kill();
        _invite = null;
    }

    private void Place(float along)
    {
        if (Stretches) view!.localScale = StretchedBy(along);
        else view!.position = _home + Direction3 * along;
    }

    private bool Horizontal => slider!.targetDir is SliderObject.SliderDir.Left or SliderObject.SliderDir.Right;

    private Vector3 StretchedBy(float along)
    {
        var s = _homeScale;
        if (Horizontal) s.X += along / stretchLength;
        else s.Y += along / stretchLength;
        return s;
    }

    /// <summary>How far the picture is pulled from where it rests, along the swipe.</summary>
    private float Offset()
    {
        if (!Stretches) return Along(view!.position) - Along(_home);
        var s = view!.localScale;
        return ((Horizontal ? s.X - _homeScale.X : s.Y - _homeScale.Y)) * stretchLength;
    }

    private Vector2 Direction => slider!.targetDir switch
    {
        SliderObject.SliderDir.Left => new Vector2(-1, 0),
        SliderObject.SliderDir.Right => new Vector2(1, 0),
        SliderObject.SliderDir.Up => new Vector2(0, 1),
        _ => new Vector2(0, -1),
    };

    private Vector3 Direction3 => new(Direction, 0);

    private float Along(Vector3 world) => Vector2.Dot(new Vector2(world.X, world.Y), Direction);

    private static Vector3 World(Vector2 screen) => Camera.main?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? Vector3.Zero;

    private bool Inside(Vector2 screen)
    {
        var shape = slider?.GetComponent<Collider2D>();
        if (shape is null || !shape.isActiveAndEnabled || Camera.main is null) return false;
        var w = World(screen);
        return shape.OverlapPoint(new Vector2(w.X, w.Y));
    }
}
