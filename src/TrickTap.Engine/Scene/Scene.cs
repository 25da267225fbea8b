/*
 * Keeps a scene's objects and behaviours in flat lists and drives them from wake-up to removal.
 * Objects enter through Register, components through OnComponentAdded. From there Wake runs Awake,
 * Enable runs OnEnable and queues the behaviour, and Step later gives it Start and then its
 * updates. Destroying something marks it dead but leaves it in the flat lists until
 * FlushDestroyQueue sweeps them at the end of the frame, so loops over those lists have to test
 * IsAlive. Any callback may add, disable or destroy things, which is why batches are copied and
 * state is tested again after each call.
 */
using TrickTap.Engine.Physics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine;

/// <summary>
/// One loaded scene: its objects, the lifecycle of their components and the services that run on its frame
/// (timers, routines, tweens, physics, pointer notifications). One scene is active at a time.
/// </summary>
public sealed partial class Scene
{
    public static Scene? Active { get; private set; }

    /// <summary>
    /// Register puts every new object here, even one that its constructor moves under a parent a
    /// moment later.
    /// </summary>
    private readonly List<Transform> _roots = new();
    private readonly List<SceneObject> _objects = new();
    private readonly List<Behaviour> _behaviours = new();
    /// <summary>
    /// Enabled behaviours still waiting for their first Start.
    /// </summary>
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<Component> _awakeBatch = new();
    private int _buildDepth;
    private int _order;
    /// <summary>
    /// Set when something has died, so that a flush sweeps the lists only when there is something
    /// to drop.
    /// </summary>
    private bool _compactObjects, _compactBehaviours;

    public Scene()
    {
        Timers = new TimerService { Held = IsTimeHeld };
        Routines = new RoutineService { Held = IsTimeHeld };
        Tweens = new Tweening.TweenService { Held = IsTimeHeld };
        // The scene is handed out half built here: Pointer and Renderers are still null while this
        // constructor runs.
        Physics = new Physics2DWorld(this);
        Pointer = new PointerSystem(this);
        Renderers = new RenderRegistry();
    }

    public TimerService Timers { get; }
    public RoutineService Routines { get; }
    public Tweening.TweenService Tweens { get; }
    public Physics2DWorld Physics { get; }
    public PointerSystem Pointer { get; }
    public RenderRegistry Renderers { get; }

    /// <summary>Extra per-frame work registered by engine modules (interface toolkit, animation, particles).</summary>
    public event Action? BeforeUpdate, AfterUpdate, LateWork;

    public void MakeActive() => Active = this;
    public static void ClearActive() => Active = null;

    public IReadOnlyList<Transform> Roots => _roots;
    public int ObjectCount { get { int n = 0; foreach (var o in _objects) if (o.IsAlive) n++; return n; } }
    public int BehaviourCount { get { int n = 0; foreach (var b in _behaviours) if (b.IsAlive) n++; return n; } }

    internal int NextOrder() => ++_order;
    internal void Register(SceneObject o) { _objects.Add(o); _roots.Add(o.transform); }
    internal void AddRoot(Transform t) { if (!_roots.Contains(t)) _roots.Add(t); }
    internal void RemoveRoot(Transform t) => _roots.Remove(t);
    internal int RootIndex(Transform t) => _roots.IndexOf(t);

    public SceneObject? Find(string name)
    {
        // Objects are tried in the order they registered, so the oldest of several with the same
        // name wins. Dead ones can still be listed until the next flush.
        foreach (var o in _objects)
            if (o.IsAlive && o.name == name && o.activeInHierarchy) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        // The tag setter stores the normalised form, so the argument must be normalised too before
        // a plain comparison can match.
        tag = Tags.Normalise(tag);
        foreach (var o in _objects)
            if (o.IsAlive && o.tag == tag && o.activeInHierarchy) return o;
        return null;
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        tag = Tags.Normalise(tag);
        var found = new List<SceneObject>();
        foreach (var o in _objects)
            if (o.IsAlive && o.tag == tag && o.activeInHierarchy) found.Add(o);
        return found.ToArray();
    }

    /// <summary>First live component of type T on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _objects)
        {
            // The order is that of the objects, not of the components: one added late to an old
            // object is found before an early one on a newer object.
            if (!o.IsAlive || (!includeInactive && !o.activeInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var l = new List<T>();
        foreach (var o in _objects)
            if (o.IsAlive && (includeInactive || o.activeInHierarchy)) o.GetComponents(l);
        return l;
    }

    // ---- building ----

    /// <summary>
    /// Defers Awake and OnEnable while a tree of objects is put together, so that a script's Awake sees its
    /// whole template, as it would after copying a prepared object. Nested batches are fine.
    /// </summary>
    public BuildScope Build() { _buildDepth++; return new BuildScope(this); }

    /// <summary>
    /// Dispose lowers the depth each time it is called, on a copy as well, so a scope must be
    /// disposed exactly once.
    /// </summary>
    public readonly struct BuildScope : IDisposable
    {
        private readonly Scene _s;
        internal BuildScope(Scene s) => _s = s;
        public void Dispose() => _s.EndBuild();
    }

    private void EndBuild()
    {
        // Only the outermost scope wakes the batch: with two nested, the inner Dispose takes the
        // depth from 2 to 1 and returns, the outer takes it to 0 and goes on.
        if (--_buildDepth > 0) return;
        // Awake may add components; they join the batch only if a new build starts, otherwise run at once.
        var batch = _awakeBatch.ToArray();
        _awakeBatch.Clear();
        // A component whose object was switched off during the build is passed over here;
        // ActivateTree wakes it when the object is shown.
        foreach (var c in batch)
            if (c.IsAlive && c.gameObject.activeInHierarchy) Wake(c);
    }

    internal void OnComponentAdded(Component c)
    {
        // Listed even when its object is inactive, because nothing adds it later; the update loops
        // skip it until it has started.
        if (c is Behaviour b) _behaviours.Add(b);
        if (!c.gameObject.activeInHierarchy) return;
        if (_buildDepth > 0) { _awakeBatch.Add(c); return; }
        Wake(c);
    }

    private void Wake(Component c)
    {
        if (!c.awoken)
        {
            // Set before the call, so that an Awake which switches its own object off and on does
            // not run a second time.
            c.awoken = true;
            c.Awake();
            // Awake may have destroyed the component or hidden its object. OnEnable is then left
            // out, and a later activation goes straight to Enable.
            if (!c.IsAlive || !c.gameObject.activeInHierarchy) return;
        }
        // A disabled behaviour has had its Awake by now; Enable turns it away until it is switched
        // on.
        if (c is Behaviour b) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        // enabledCalled pairs the callbacks: no second OnEnable comes without an OnDisable between
        // them.
        if (!b.enabled || b.enabledCalled || !b.IsAlive) return;
        b.enabledCalled = true;
        b.OnEnable();
        if (!b.started && !_startQueue.Contains(b)) _startQueue.Add(b);
    }

    private void Disable(Behaviour b)
    {
        if (!b.enabledCalled) return;
        // Cleared before the callback, so an OnDisable that destroys or disables its own behaviour
        // does not come back in here.
        b.enabledCalled = false;
        b.OnDisable();
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (b.enabled)
        {
            if (!b.awoken) { Wake(b); return; }
            Enable(b);
        }
        else Disable(b);
    }

    internal void OnActiveChanged(SceneObject root, bool nowActive)
    {
        if (nowActive) ActivateTree(root);
        else DeactivateTree(root);
    }

    private void ActivateTree(SceneObject o)
    {
        // A callback on the parent may have hidden the tree again since the caller looked.
        if (!o.activeInHierarchy) return;
        // Copies: callbacks may add components or children. Borrowed arrays, so that showing a pooled object again
        // (a falling good, a puff) costs no garbage.
        var cs = Borrow(o.components, out int nc);
        try
        {
            for (int i = 0; i < nc; i++)
            {
                var c = cs[i];
                if (!c.IsAlive || !o.activeInHierarchy) continue;
                // During a build, components not yet awake wait for the whole tree.
                // OnComponentAdded may have batched this one already, hence the Contains test.
                if (_buildDepth > 0 && !c.awoken) { if (!_awakeBatch.Contains(c)) _awakeBatch.Add(c); continue; }
                Wake(c);
            }
        }
        finally { Return(cs, nc); }
        var ts = Borrow(o.transform.children, out int nt);
        try
        {
            for (int i = 0; i < nt; i++)
                if (ts[i].gameObject.activeSelf) ActivateTree(ts[i].gameObject);
        }
        finally { Return(ts, nt); }
    }

    private void DeactivateTree(SceneObject o)
    {
        var cs = Borrow(o.components, out int nc);
        try
        {
            for (int i = 0; i < nc; i++)
                if (cs[i] is Behaviour b && b.IsAlive) Disable(b);
        }
        finally { Return(cs, nc); }
        Routines.StopAllOn(o);
        var ts = Borrow(o.transform.children, out int nt);
        try
        {
            // A child switched off by itself was already disabled, with its subtree, when that
            // happened.
            for (int i = 0; i < nt; i++)
                if (ts[i].gameObject.activeSelf) DeactivateTree(ts[i].gameObject);
        }
        finally { Return(ts, nt); }
    }

    private static T[] Borrow<T>(List<T> list, out int count)
    {
        count = list.Count;
        // The rented array may be longer than asked for, say 16 slots for 5 items, so callers must
        // loop to count and not to Length.
        var a = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(1, count));
        list.CopyTo(a);
        return a;
    }

    private static void Return<T>(T[] a, int count)
    {
        // Without this the shared pool would keep references to destroyed objects and hold them in
        // memory.
        Array.Clear(a, 0, count);
        System.Buffers.ArrayPool<T>.Shared.Return(a);
    }

    // ---- destruction ----

    internal void QueueDestroy(EngineObject o)
    {
        if (!_destroyQueue.Contains(o)) _destroyQueue.Add(o);
        // The whole subtree is marked at once, so that children also stop acting this frame
        // although they are destroyed at its end.
        if (o is SceneObject so) MarkQueued(so);
        else { o.IsDestroyQueued = true; o.DestroyQueuedFrame = Time.frameCount; }
    }

    private static void MarkQueued(SceneObject o)
    {
        o.IsDestroyQueued = true;
        o.DestroyQueuedFrame = Time.frameCount;
        foreach (var ch in o.transform.children) MarkQueued(ch.gameObject);
    }

    internal void DestroyNow(EngineObject o)
    {
        switch (o)
        {
            case SceneObject so when so.IsAlive:
                // The whole tree gets OnDisable before any part of it gets OnDestroy.
                if (so.activeInHierarchy) DeactivateTree(so);
                DestroyTree(so);
                so.transform.DetachForDestroy();
                break;
            // Must stand before the Component case: a transform is a component too, but destroying
            // it means destroying its object.
            case Transform t:
                DestroyNow(t.gameObject);
                break;
            case Component c when c.IsAlive:
                if (c is Behaviour b) Disable(b);
                if (c.awoken) c.OnDestroy();
                c.IsAlive = false;
                c.gameObject.components.Remove(c);
                _compactBehaviours = true;
                break;
        }
    }

    private void DestroyTree(SceneObject o)
    {
        foreach (var c in o.components.ToArray())
        {
            if (!c.IsAlive) continue;
            if (c.awoken) c.OnDestroy();
            c.IsAlive = false;
        }
        // Needed even after DeactivateTree, which is skipped for an inactive object and runs
        // before OnDestroy could start another routine.
        Routines.StopAllOn(o);
        foreach (var ch in o.transform.children.ToArray()) DestroyTree(ch.gameObject);
        // Must come before MarkDead: the setter ignores dead objects, and the scene's count of
        // held objects would stay one too high.
        o.timeHeld = false;
        o.MarkDead();
        _compactObjects = _compactBehaviours = true;
    }

    private void FlushDestroyQueue()
    {
        // Destroying may queue more (OnDestroy of a script destroying another object).
        for (int guard = 0; guard < 16 && _destroyQueue.Count > 0; guard++)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
        if (_compactObjects) { _objects.RemoveAll(static o => !o.IsAlive); _roots.RemoveAll(static t => !t.IsAlive || !t.gameObject.IsAlive); _compactObjects = false; }
        if (_compactBehaviours) { _behaviours.RemoveAll(static b => !b.IsAlive); _startQueue.RemoveAll(static b => !b.IsAlive); _compactBehaviours = false; }
    }

    // ---- the frame ----

    /// <summary>
    /// Runs one frame: time, input, physics and triggers, pointer notifications, Start and Update,
    /// routines, timers and tweens, late work, then deferred destruction.
    /// </summary>
    public void Step(float unscaledDelta, in FrameInput input)
    {
        // Restored in the finally block, even if a callback throws. With no scene active before,
        // this one stays active.
        var prev = Active;
        Active = this;
        try
        {
            Time.Advance(unscaledDelta);
            Input.BeginFrame(input);
            Physics.Step(Time.deltaTime);
            Pointer.Process();
            // Comes before the updates, so a behaviour enabled by a trigger or a press gets Start
            // and its first Update in this same frame.
            RunStarts();
            BeforeUpdate?.Invoke();
            RunUpdates();
            AfterUpdate?.Invoke();
            Routines.Update(Time.deltaTime);
            Timers.Update(Time.timeD, Time.deltaTime);
            Tweens.Update(Time.deltaTime, Time.unscaledDeltaTime);
            RunLateUpdates();
            LateWork?.Invoke();
            FlushDestroyQueue();
            // What the save writer had to say reaches the log on this thread.
            Settings.Store.Pump();
        }
        finally
        {
            Active = prev ?? this;
        }
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        // Components queued while these Start run get their Start next frame.
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var b in _startBatch)
        {
            // One disabled since it was queued is dropped here; as started is still false, Enable
            // queues it again.
            if (b.started || !b.IsAlive || !b.isActiveAndEnabled || !b.enabledCalled) continue;
            b.started = true;
            b.Start();
        }
        _startBatch.Clear();
    }

    private readonly List<Behaviour> _startBatch = new();

    private void RunUpdates()
    {
        // The count is taken first, so behaviours added during the loop are not visited; the
        // second bound guards against the list shrinking under it, as when an Update calls
        // Teardown.
        int n = _behaviours.Count;
        for (int i = 0; i < n && i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            // One whose destruction is queued (its level cleared by a press this frame) does not act again.
            if (b.started && b.enabledCalled && b.IsAlive && !b.GoesThisFrame && !b.gameObject.GoesThisFrame) b.Update();
        }
    }

    private void RunLateUpdates()
    {
        int n = _behaviours.Count;
        for (int i = 0; i < n && i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.started && b.enabledCalled && b.IsAlive && !b.GoesThisFrame && !b.gameObject.GoesThisFrame) b.LateUpdate();
        }
    }

    /// <summary>Destroys every object at once; used when a host shuts a game down.</summary>
    public void Teardown()
    {
        // Works on a copy because destroying changes the roots; an OnDestroy may already have
        // taken a later root with it, hence the IsAlive test.
        foreach (var r in _roots.ToArray()) if (r.IsAlive) DestroyNow(r.gameObject);
        FlushDestroyQueue();
        if (Active == this) Active = null;
    }
}
