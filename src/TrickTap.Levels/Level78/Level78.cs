using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// A mask on her face: a small tug and it springs back home; pulled farther it flies off along the swipe, and the
/// one who was afraid of it comes over.
/// </summary>
public class Level78 : LevelItem
{
    public DragObject? kouzhao;
    public Animator? Girl;
    /// <summary>[0] walks to <see cref="position"/>, [1] is shown, [2] is hidden.</summary>
    public SceneObject?[] other = Array.Empty<SceneObject?>();
    public Transform? position;
    public Transform? position2;
    public float speed = 30;
    public bool isMove;
    public bool isMoving;
    public Vector2 Startposition;
    public Vector2 endposition;

    private bool _flightTimed;

    public override void Initialized()
    {
        base.Initialized();
        kouzhao?.dragObjectEvent.AddListener(OnDrag, this);
    }

    /// <summary>The swipe and the flight are followed every frame, whatever the game state.</summary>
    protected override void Update()
    {
        var cam = Camera.main;
        if (cam is null) return;
        if (Input.GetMouseButtonDown(0)) Startposition = World(cam, Input.pointerPosition);
        if (Input.GetMouseButton(0)) endposition = World(cam, Input.pointerPosition);
        if (Input.GetMouseButtonUp(0)) After(0.5f, () => Startposition = endposition = Vector2.Zero);
        if (!isMoving || kouzhao is null) return;
        if (!_flightTimed)
        {
            _flightTimed = true;
            After(1f, () => isMoving = false);
        }
        kouzhao.transform.position += new Vector3((endposition - Startposition) * speed * gameDeltaTime, 0);
    }

    private static Vector2 World(Camera cam, Vector2 screen)
    {
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    private void OnDrag(SceneObject obj, int code)
    {
        if (kouzhao is null || position2 is null) return;
        float away = Vector3.Distance(kouzhao.transform.position, position2.position);
        if (code == -1)
        {
            if (away >= 0.5f) return; // farther away it has been thrown already
            kouzhao.isOpen = false;
            kouzhao.transform.TweenMove(position2.position, 1f).OnComplete(() => kouzhao.isOpen = true);
        }
        else if (code == 0)
        {
            if (away > 0.5f)
            {
                // Thrown while still held: the drag ends here, or nothing could be picked up again.
                kouzhao.isOpen = false;
                DragObject.isDrag = false;
                DragObject.pickUpObj = null;
                isMove = true;
                isMoving = true;
                DecideWin();
            }
            Win();
        }
    }

    private void Win()
    {
        if (!isMove) return;
        isMove = false;
        After(0.7f, () =>
        {
            if (other.Length > 2) other[2]?.SetActive(false);
            if (other.Length > 1) other[1]?.SetActive(true);
            var walker = other.Length > 0 ? other[0] : null;
            if (walker is null || position is null) return;
            walker.transform.TweenMove(position.position, 1f).OnComplete(() =>
            {
                Girl?.Play("78 Animation RT 2");
                After(1f, () => this.SuccessEnding(0f, 1f, 1f));
            });
        });
    }
}
