using TrickTap.Engine.Painting;
using TrickTap.Engine.Tweening;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A tool shown in the scene (a cloth on the sill) that the finger picks up as it rubs a cover: from the first touch
/// of the cover in a stroke, the tool sits under the finger and goes where it goes; when the stroke ends it glides
/// back to its place. A press that never reaches the cover leaves it where it is.
/// What a hint names as the thing to wipe with is then the thing that wipes.
/// </summary>
public sealed class FollowsRub : Behaviour
{
    /// <summary>The cover's painter whose strokes the tool follows.</summary>
    public TouchPainter? painter;
    /// <summary>Where the tool's middle sits from the finger (world units), so the finger does not hide it.</summary>
    public Vector3 offset;
    public float backSeconds = 0.35f;

    private Vector3 _home;
    private bool _following;

    protected override void Start() => _home = transform.position;

    /// <summary>Its place when nothing rubs.</summary>
    public Vector3 Home => _home;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        bool stroking = painter is { IsAlive: true, isActiveAndEnabled: true, IsStroking: true } && Input.IsHeld;
        bool rubbing = stroking && (_following || painter!.DabsThisFrame > 0);
        if (rubbing && cam is not null)
        {
            if (!_following) transform.KillTweens();
            _following = true;
            var w = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
            transform.position = new Vector3(w.X, w.Y, transform.position.Z) + offset;
            return;
        }
        if (!_following) return;
        _following = false;
        transform.TweenMove(_home, backSeconds);
    }
}
