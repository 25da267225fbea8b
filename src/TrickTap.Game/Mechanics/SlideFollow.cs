using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// Lets a picture follow a held finger the way a <see cref="SliderObject"/> on the same object wants to be swiped,
/// so a player sees that the scene slides. A press that begins inside the slider's shape drags the picture along
/// that direction only (up to <see cref="reach"/> world units); letting go after at least <see cref="enough"/>
/// recognises the swipe through <see cref="SliderObject.Trigger"/>, a shorter pull springs back. While nobody
/// touches it, the picture nudges that way now and then. Once the slider closes, the picture is the level's again.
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

    public const float SpringBack = 0.2f;

    private Vector3 _home;
    private bool _following;
    private float _pressAlong, _baseAlong;
    private float _idle;

    /// <summary>Whether a press is moving the picture now.</summary>
    public bool IsFollowing => _following;

    protected override void Start()
    {
        slider ??= GetComponent<SliderObject>();
        if (view is not null) _home = view.position;
    }

    protected override void Update()
    {
        if (slider is null || view is null) return;
        if (!slider.isOpen)
        {
            // Recognised (or closed by the level): the level moves the picture from here on.
            _following = false;
            return;
        }
        if (!_following && Input.GetMouseButtonDown(0) && GameState.CurrentState == GameState.StatrList.Start && Inside(Input.pressPosition))
        {
            Tweens.Kill(view);
            _following = true;
            _pressAlong = Along(World(Input.pressPosition));
            _baseAlong = Along(view.position) - Along(_home);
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
            if (Along(view.position) - Along(_home) >= enough) slider.Trigger();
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
        var there = _home + Direction3 * inviteDistance;
        view.TweenMove(there, 0.3f).SetEase(Ease.OutQuad).OnComplete(() => view.TweenMove(_home, 0.35f).SetEase(Ease.InOutQuad));
    }

    private void Place(float along) => view!.position = _home + Direction3 * along;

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
