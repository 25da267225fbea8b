using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Plug the washing machine in: swipe the view along to the socket, drag the plug into it, and the machine starts.
/// The plug keeps to its line on the floor and only goes towards the socket; its cable always reaches it.
/// </summary>
public class LevelA67 : LevelItem
{
    public SceneObject? plugTran;
    public SceneObject? lineTran;
    public SceneObject? scoketTran;
    public float _lineToPlugScale;
    public Vector3 _plugVector3;
    public DragObject? _dragPlug;
    public SliderObject? _sliderScreen;
    public SceneObject? screenTran;
    public SceneObject? targetTran;
    public Vector3 _screenBackPos;
    public SwipeSprite? washerSwipeSprite;
    public ClickObject[] clickObjects = Array.Empty<ClickObject>();
    public float radis = 0.5f;

    public override void Initialized()
    {
        base.Initialized();
        var cable = lineTran?.GetComponent<SpriteRenderer>()?.sprite;
        _lineToPlugScale = cable is null ? 1f : cable.PixelSize.Y * 0.01f;
        if (plugTran is not null) _plugVector3 = plugTran.transform.position;
        if (screenTran is not null) _screenBackPos = screenTran.transform.position;
        _dragPlug = plugTran?.GetComponent<DragObject>();
        if (_dragPlug is not null)
        {
            // Nothing to plug into until the socket is in view.
            _dragPlug.isOpen = false;
            _dragPlug.dragObjectEvent.AddListener(OnPlugMoved, this);
        }
        if (_sliderScreen is not null)
        {
            _sliderScreen.isOpen = false;
            _sliderScreen.call.AddListener(MoveView, this);
        }
        foreach (var c in clickObjects)
        {
            c.interactable = false;
            c.isOpenEffect = true;
            c.m_OnClick.AddListener(OnWrongTap, this);
        }
    }

    public override void Play()
    {
        base.Play();
        foreach (var c in clickObjects) c.interactable = true;
        if (_sliderScreen is not null) _sliderScreen.isOpen = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        HoldPlug();
    }

    /// <summary>The plug stays on its line and never goes further from the socket than it started; the cable reaches it.</summary>
    private void HoldPlug()
    {
        if (plugTran is null || lineTran is null) return;
        var plug = plugTran.transform;
        var p = plug.position;
        var held = new Vector3(MathF.Min(_plugVector3.X, p.X), _plugVector3.Y, _plugVector3.Z);
        if (held != p) plug.position = held;
        var line = lineTran.transform;
        var s = line.localScale;
        float length = (held.X - line.position.X) / _lineToPlugScale;
        if (length != s.Y) line.localScale = new Vector3(s.X, length, s.Z);
    }

    private void MoveView()
    {
        if (_sliderScreen is not null) _sliderScreen.isOpen = false;
        foreach (var c in clickObjects) c.interactable = false;
        if (screenTran is null || targetTran is null) return;
        screenTran.transform.TweenMoveX(targetTran.transform.position.X, 1.2f).OnComplete(() =>
        {
            if (_dragPlug is not null) _dragPlug.isOpen = true;
        });
    }

    private void OnPlugMoved(SceneObject plug, int status)
    {
        if (status != 0 || scoketTran is null) return;
        // Judged where it is shown: on its line.
        HoldPlug();
        if (Vector2.Distance(plug.transform.position.XY(), scoketTran.transform.position.XY()) > radis) return;
        PlugIn(plug.transform);
    }

    private void PlugIn(Transform plug)
    {
        if (!DecideWin()) return;
        _dragPlug?.Close();
        var socket = scoketTran!.transform;
        plug.TweenMove(new Vector3(socket.position.X, socket.position.Y, plug.position.Z), 0.2f).OnComplete(() =>
        {
            plug.GetComponent<SwipeSprite>()?.NextSprite();
            var cable = lineTran?.GetComponent<SpriteRenderer>();
            if (cable is not null) cable.sortingLayerName = "tools";
            // In the socket now: it goes back along with the wall.
            if (screenTran is not null) plug.SetParent(screenTran.transform, worldPositionStays: true);
            After(0.5f, () =>
            {
                if (screenTran is null) { Run(); return; }
                screenTran.transform.TweenMoveX(_screenBackPos.X, 1.2f).OnComplete(Run);
            });
        });
    }

    /// <summary>Power at last: the display lights, the machine rocks and the drum fills and turns.</summary>
    private void Run()
    {
        if (washerSwipeSprite is not null)
        {
            washerSwipeSprite.NextSprite();
            washerSwipeSprite.transform.ShakeRotation(1.2f, new Vector3(0, 0, 10), 9, 90, fadeOut: true);
            After(0.2f, () => washerSwipeSprite.transform.Find("Bg")?.gameObject.SetActive(true));
        }
        this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
    }

    private void OnWrongTap(PickObject p)
    {
        if (p.pickEventType != PickEventType.mouseUpAsButton || p.pickObj?.GetComponent<ClickObject>() is not { } c) return;
        c.interactable = false;
        this.RetrySequence(c.transform.position, 0.2f, 0.5f, () => c.interactable = true);
    }
}
