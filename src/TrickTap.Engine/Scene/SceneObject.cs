namespace TrickTap.Engine;

/// <summary>A node of the scene: name, tag, active flag, transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    private string _name;
    private bool _activeSelf = true;
    /// <summary>
    /// Begins with the transform, then keeps the order of adding, which decides the component that
    /// GetComponent returns. Destroying a whole object leaves its dead entries here, hence the
    /// IsAlive tests.
    /// </summary>
    internal readonly List<Component> components = new();

    public SceneObject(string name = "GameObject", Transform? parent = null, Scene? scene = null)
    {
        _name = name;
        Scene = scene ?? parent?.gameObject.Scene ?? Scene.Active ?? throw new InvalidOperationException("no active scene");
        transform = new Transform(this);
        components.Add(transform);
        transform.creationOrder = Scene.NextOrder();
        Scene.Register(this);
        if (parent is not null) transform.SetParent(parent, false);
    }

    public Scene Scene { get; }
    public Transform transform { get; }
    public override string name { get => _name; set => _name = value ?? ""; }
    private string _tag = Tags.Untagged;

    /// <summary>The object's tag; none is "Untagged". A name not in <see cref="Tags"/> is kept, with a log line.</summary>
    public string tag
    {
        get => _tag;
        set
        {
            _tag = Tags.Normalise(value);
            Tags.Check(_tag, "given to " + _name);
        }
    }
    public int layer { get; set; }

    public bool CompareTag(string t)
    {
        t = Tags.Normalise(t);
        Tags.Check(t, "compared on " + _name);
        return _tag == t;
    }
    public SceneObject gameObject => this;

    private bool _timeHeld;

    /// <summary>
    /// While set, game time stands still for this object and everything under it (see <see cref="Scene.IsTimeHeld"/>):
    /// its timers, tweens, routines and animators wait, and go on from where they were once cleared.
    /// </summary>
    public bool timeHeld
    {
        get => _timeHeld;
        set
        {
            if (_timeHeld == value || !IsAlive) return;
            _timeHeld = value;
            Scene.CountHeld(value ? 1 : -1);
        }
    }

    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (!IsAlive) return false;
            // Climbs towards the root on each read. The pattern test looks at the bare reference,
            // unlike the overloaded ==, which would take a destroyed transform for null.
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive) return;
        // Callbacks follow the effective state, not the flag: under an inactive parent both
        // readings are false, so only the flag changes, and ActivateTree acts on it once the
        // parent is switched on.
        bool before = activeInHierarchy;
        _activeSelf = value;
        bool after = activeInHierarchy;
        if (before != after) Scene.OnActiveChanged(this, after);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T c) where T : Component
    {
        // Attach comes first because OnComponentAdded reads gameObject, which throws when unset,
        // and the list entry precedes that call so that Awake can find the component. On an active
        // object outside a build, Awake has run before this returns.
        c.Attach(this);
        c.creationOrder = Scene.NextOrder();
        components.Add(c);
        Scene.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c.IsAlive && c is T t) return t;
        return null;
    }

    /// <summary>
    /// Appends without clearing the list, which lets Collect and Scene.FindObjectsOfType gather
    /// many objects into one.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c.IsAlive && c is T t) into.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var l = new List<T>();
        GetComponents(l);
        return l.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var r = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var l = new List<T>();
        Collect(this, l, includeInactive);
        return l.ToArray();

        static void Collect(SceneObject o, List<T> l, bool inc)
        {
            // An inactive object ends the search of its branch, as nothing below it can be active.
            if (!inc && !o.activeInHierarchy) return;
            o.GetComponents(l);
            foreach (var ch in o.transform.children) Collect(ch.gameObject, l, inc);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>First active object with this name in the active scene, or null.</summary>
    public static SceneObject? Find(string name) => Scene.Active?.Find(name);

    public static SceneObject? FindWithTag(string tag) => Scene.Active?.FindWithTag(tag);

    /// <summary>Every active object with this tag, in creation order.</summary>
    public static SceneObject[] FindGameObjectsWithTag(string tag) => Scene.Active?.FindAllWithTag(tag) ?? Array.Empty<SceneObject>();

    /// <summary>
    /// Called by Scene.DestroyTree once the components and children are dead; from here on the
    /// object equals null and activeInHierarchy is false.
    /// </summary>
    internal void MarkDead()
    {
        IsAlive = false;
    }
}
