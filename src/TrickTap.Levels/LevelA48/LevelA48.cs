using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Dig the boy out of the snow. The drift is dug away only while the shovel is held, where its blade goes; a bare
/// finger on the drift only makes it wobble.
/// </summary>
public class LevelA48 : LevelItem
{
    public DragObject? dragTools;
    public ErasureBaffle? erasureBaffle;
    public Animator? girlAnimator;
    public Animator? boyAnimator;
    public SceneObject? effectPoint;
    /// <summary>The drift's own hit shape, for a finger pressed on it without the shovel.</summary>
    public ClickObject? coverTouch;

    /// <summary>How far a bare finger rubs between two wobbles, in world units.</summary>
    public float wobbleEvery = 1.2f;

    private float _rubbed;
    private Vector2 _lastFinger;
    private bool _wobbling;
    private float _lastToolX;

    public override void Initialized()
    {
        base.Initialized();
        if (dragTools is not null)
        {
            dragTools.isOpen = false;
            dragTools.dragObjectEvent.AddListener(OnTool, this);
        }
        if (coverTouch is not null)
        {
            coverTouch.interactable = false;
            coverTouch.m_OnClick.AddListener(OnBareFinger, this);
        }
    }

    public override void Play()
    {
        base.Play();
        if (dragTools is not null) dragTools.isOpen = true;
        if (erasureBaffle is not null)
        {
            erasureBaffle.OpenEraser(OnCleared);
            erasureBaffle.SetOpen(false);
        }
        if (coverTouch is not null) coverTouch.interactable = true;
    }

    private void OnTool(SceneObject obj, int status)
    {
        if (dragTools is null || !ReferenceEquals(obj, dragTools.gameObject) || erasureBaffle is null) return;
        var t = dragTools.transform;
        switch (status)
        {
            case 1:
                erasureBaffle.SetOpen(true);
                _lastToolX = t.position.X;
                t.KillTweens(complete: false);
                break;
            case 0:
                // The shovel leans into the way it is pushed, so it reads as digging.
                float dx = t.position.X - _lastToolX;
                _lastToolX = t.position.X;
                float lean = Math.Clamp(-dx * 60f, -18f, 18f);
                float now = t.localEulerAngles.Z > 180 ? t.localEulerAngles.Z - 360 : t.localEulerAngles.Z;
                t.localEulerAngles = new Vector3(0, 0, now + (lean - now) * 0.3f);
                break;
            case -1:
                erasureBaffle.SetOpen(false);
                t.TweenRotate(Vector3.Zero, 0.2f);
                // The last stroke may have dug enough: the drift is not left waiting for the next one.
                if (erasureBaffle.gameObject.activeSelf) erasureBaffle.UpdateCurFillValue();
                break;
        }
    }

    /// <summary>A finger on the drift without the shovel: nothing is dug, and the drift wobbles to say so.</summary>
    private void OnBareFinger(PickObject pick)
    {
        var finger = Input.pointerPosition;
        switch (pick.pickEventType)
        {
            case PickEventType.mouseDown:
                _rubbed = 0;
                _lastFinger = finger;
                Wobble();
                break;
            case PickEventType.MouseDrag:
                var cam = Camera.main;
                if (cam is null) break;
                var a = cam.ScreenToWorldPoint(new Vector3(_lastFinger, 0));
                var b = cam.ScreenToWorldPoint(new Vector3(finger, 0));
                _lastFinger = finger;
                _rubbed += Vector3.Distance(a, b);
                if (_rubbed < wobbleEvery) break;
                _rubbed = 0;
                Wobble();
                break;
        }
    }

    private void Wobble()
    {
        if (_wobbling || erasureBaffle is null) return;
        _wobbling = true;
        var t = erasureBaffle.transform;
        var home = t.position;
        t.ShakePosition(0.35f, new Vector3(0.08f, 0.02f, 0), 14, 90f).OnComplete(() =>
        {
            t.position = home;
            _wobbling = false;
        });
    }

    private void OnCleared(ErasureBaffle cover)
    {
        if (!ReferenceEquals(cover, erasureBaffle)) return;
        if (!DecideWin()) return;
        cover.gameObject.SetActive(false);
        dragTools?.Close();
        boyAnimator?.Play("nanAnimation");
        if (effectPoint is not null) LevelHelpers.Smoke(effectPoint.transform.position, 2);
        var sprite = dragTools?.GetComponent<SpriteRenderer>();
        void Cheer()
        {
            girlAnimator?.Play("girl_win_Animation");
            this.WinSequence(new Vector3(0, -2, 0), 1.2f, 1.2f);
        }
        if (sprite is null) Cheer();
        else sprite.TweenColor(new Color(1, 1, 1, 0), 0.2f).OnComplete(Cheer);
    }
}
