/*
 * Keeps one node of the scene tree: its place, turn and size relative to its parent, and the world
 * values worked out from them. Links are held on both sides, and a node with no parent is listed
 * as a root of its scene instead. The world matrix is built only when read: setters and SetParent
 * call MarkDirty, which flags the node and its whole subtree, and localToWorldMatrix then rebuilds
 * what is stale up the parent chain. World setters convert their value through the parent and
 * store it as a local one.
 */
using System.Numerics;

namespace TrickTap.Engine;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    internal readonly List<Transform> children = new();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform(SceneObject owner) { Attach(owner); }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get { var t = this; while (t._parent is not null) t = t._parent; return t; }
    }

    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public IReadOnlyList<Transform> Children => children;

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? gameObject.Scene.RootIndex(this);

    /// <summary>
    /// Has no effect on a root. The node is taken out before the clamp, so the highest index is the
    /// number of its siblings: among three children, int.MaxValue becomes 2 and lands last.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent.children.Remove(this);
        _parent.children.Insert(Math.Clamp(index, 0, _parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        // The cycle check runs before any change, so a throw leaves the tree as it was. A cycle
        // would make the walks up the parents endless.
        for (var p = newParent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("a transform cannot be its own ancestor");
        bool wasActive = gameObject.activeInHierarchy;
        // World values depend on the old parent chain, so they are read before the links change.
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        if (_parent is not null) _parent.children.Remove(this);
        else gameObject.Scene.RemoveRoot(this);
        _parent = newParent;
        if (newParent is not null) newParent.children.Add(this);
        else gameObject.Scene.AddRoot(this);
        // Solves the local values that give the old world values under the new parent: a world
        // scale of 6 under a parent scale of 2 becomes 3. Otherwise the local values stay and the
        // object moves into the new parent's space.
        if (worldPositionStays)
        {
            var pr = newParent?.rotation ?? Quaternion.Identity;
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(pr) * wr);
            _localScale = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
            _localPosition = newParent is null ? wp : newParent.InverseTransformPoint(wp);
        }
        // The fields were written past the setters, and the parent has changed in either case, so
        // the subtree is flagged here.
        MarkDirty();
        bool isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive) gameObject.Scene.OnActiveChanged(gameObject, isActive);
    }

    /// <summary>
    /// A parent axis scaled to zero cannot be divided out, so the world value is kept as the local
    /// one.
    /// </summary>
    private static float SafeDiv(float a, float b) => b == 0 ? a : a / b;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Rotation as Euler angles in degrees (z is the 2D angle).</summary>
    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => localRotation = MathUtil.FromEuler(value);
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.FromEuler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_dirty)
            {
                // The leftmost factor applies first: scale, rotation, translation, then the
                // parent. A local x of 3 under an unrotated parent at x 10 with scale 2 ends at 3
                // * 2 + 10 = 16.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent is null ? local : local * _parent.localToWorldMatrix;
                _dirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A matrix without an inverse, such as one with a zero scale,
    /// gives the identity, so InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * value);
    }

    /// <summary>World scale ignoring skew.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    public void Translate(Vector3 d) => position += d;
    public void Rotate(float zDegrees) => localRotation = Quaternion.Normalize(_localRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, zDegrees * MathF.PI / 180f));

    /// <summary>Child by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each part is matched against direct children only, and the first of that name is taken
        // without going back: with two children called a, only the first is searched for a/b.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public Transform? FindDeep(string name)
    {
        // A match deep under an earlier child wins over a direct child further on.
        foreach (var c in children)
        {
            if (c.gameObject.name == name) return c;
            var r = c.FindDeep(name);
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>
    /// The walk starts at this node, so a transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    internal void MarkDirty()
    {
        // Every change bumps the version, also when the matrix was already stale: caches compare versions.
        _dirty = true;
        Version++;
        foreach (var c in children) c.MarkDirty();
    }

    /// <summary>Changes whenever the world matrix may have changed; lets caches skip work.</summary>
    internal int Version;

    /// <summary>
    /// Cuts only the link upwards; this node's own children stay attached to it.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (_parent is not null) { _parent.children.Remove(this); _parent = null; }
        else gameObject.Scene.RemoveRoot(this);
    }
}
