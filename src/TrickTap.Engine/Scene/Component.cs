namespace TrickTap.Engine;

/// <summary>A piece of behaviour or data attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _gameObject;

    public SceneObject gameObject => _gameObject ?? throw new InvalidOperationException("component not attached");
    public Transform transform => gameObject.transform;
    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    internal void Attach(SceneObject go) => _gameObject = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    // Lifecycle hooks; behaviours override the ones they need.
    internal bool awoken, started, enabledCalled;
    internal int creationOrder;
    protected internal virtual void Awake() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Whether the engine should drive this component right now.</summary>
    public virtual bool isActiveAndEnabled => IsAlive && gameObject.activeInHierarchy;
}

/// <summary>A component with an enabled switch and per-frame callbacks.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAlive && gameObject.activeInHierarchy) gameObject.Scene.RefreshEnabled(this);
        }
    }

    public override bool isActiveAndEnabled => _enabled && base.isActiveAndEnabled;

    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }

    // Pointer notifications on this object's own hit shape.
    protected internal virtual void OnPointerDown() { }
    protected internal virtual void OnPointerHeld() { }
    protected internal virtual void OnPointerUp() { }
    protected internal virtual void OnPointerClick() { }
    protected internal virtual void OnPointerEnter() { }
    protected internal virtual void OnPointerExit() { }

    // Trigger notifications between hit shapes.
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Starts a routine owned by this behaviour; it stops when the behaviour is disabled or destroyed.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => gameObject.Scene.Routines.Start(this, routine);
    public void StopRoutine(Routine? r) => r?.Stop();
    public void StopAllRoutines() => gameObject.Scene.Routines.StopAll(this);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds of game time, unless this behaviour is gone by then.</summary>
    /// <summary>This frame's game time for this component: <see cref="Time.deltaTime"/>, or 0 while its time is held
    /// (<see cref="Scene.IsTimeHeld"/>). What counts time in an update reads this.</summary>
    public float gameDeltaTime => IsAlive && gameObject.Scene.IsTimeHeld(this) ? 0f : Time.deltaTime;

    public TimerHandle After(float delay, Action action) => gameObject.Scene.Timers.Once(this, delay, action);
}
