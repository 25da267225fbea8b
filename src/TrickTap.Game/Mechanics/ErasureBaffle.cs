using TrickTap.Game.Level;
using TrickTap.Engine.Painting;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A cover the player rubs away with a finger. It switches the finger painter on and off, watches how much of the
/// cover is left, and once at most <see cref="minValue"/> of it remains it goes away and tells the level.
/// </summary>
public class ErasureBaffle : Behaviour, ILevelInput
{
    public void CloseInput() => SetOpen(false);

    public sealed class ErasureEvent : EventList<ErasureBaffle> { }

    public TouchPainter? touchPainter;
    public SphereBrush? _paintSphere;
    public SurfaceRenderer? _meshRenderer;
    public Collider2D? _collider;
    public ChangeCounter? changeCounter;

    public float minValue = 0.2f;
    public float curFillValue = 1f;
    public bool _isClear;
    public bool _isStart;
    public readonly ErasureEvent erasureEvent = new();
    public float hardness = 100f;

    // OpenEraser may be called again for the same cover; its callback must still run only once per clearing.
    private readonly List<Action<ErasureBaffle>> _openCallbacks = new();

    protected override void Awake()
    {
        touchPainter = GetComponentInChildren<TouchPainter>(true);
        _paintSphere = touchPainter?.GetComponent<SphereBrush>();
        _meshRenderer = GetComponent<SurfaceRenderer>();
        _collider = _meshRenderer?.GetComponent<Collider2D>();
        _isClear = true;
        _isStart = false;
        if (touchPainter is not null) touchPainter.enabled = false;
    }

    protected override void Start()
    {
        changeCounter = GetComponent<ChangeCounter>();
        if (_paintSphere is not null) _paintSphere.hardness = hardness;
    }

    protected override void Update()
    {
        // Nothing is rubbed while the game is paused, passed or over.
        if (_collider is not null) _collider.enabled = GameState.CurrentState == GameState.StatrList.Start;
        if (!_isClear && touchPainter is not null && touchPainter.enabled) UpdateCurFillValue();
    }

    public void Init()
    {
        _isClear = false;
        curFillValue = 1f;
    }

    public void OpenEraser(Action<ErasureBaffle>? callBackAction)
    {
        if (touchPainter is not null) touchPainter.enabled = true;
        _isClear = false;
        _isStart = false;
        if (callBackAction is null || _openCallbacks.Contains(callBackAction)) return;
        _openCallbacks.Add(callBackAction);
        erasureEvent.AddListener(callBackAction);
    }

    public void SetOpen(bool isOpen)
    {
        if (touchPainter is not null) touchPainter.enabled = isOpen;
    }

    public void UpdateCurFillValue()
    {
        if (changeCounter is null) return;
        float r = changeCounter.ratio;
        curFillValue = r;
        // A counter that has not measured yet says 0; that must not finish the cover.
        if (r > 0) _isStart = true;
        if (r > minValue || !_isStart) return;
        _isClear = true;
        if (touchPainter is not null) touchPainter.enabled = false;
        erasureEvent.Invoke(this);
        gameObject.SetActive(false);
    }

    /// <summary>
    /// A ready cover: a <paramref name="size"/> world-unit rectangle filled with <paramref name="color"/>, with its
    /// hit shape, change counter and a painter child carrying a sphere brush of <paramref name="brushRadius"/>.
    /// </summary>
    public static ErasureBaffle Create(Transform? parent, string name, Vector2 size, Color color, float brushRadius = 0.45f, float resolution = 100f)
    {
        var go = new SceneObject(name, parent);
        var cover = go.AddComponent<SurfaceRenderer>();
        cover.size = size;
        cover.resolution = resolution;
        cover.Fill(color);
        go.AddComponent<BoxCollider2D>().size = size;
        go.AddComponent<ChangeCounter>();
        var painter = new SceneObject("TouchPainter", go.transform);
        painter.AddComponent<SphereBrush>().radius = brushRadius;
        painter.AddComponent<TouchPainter>();
        return go.AddComponent<ErasureBaffle>();
    }
}
