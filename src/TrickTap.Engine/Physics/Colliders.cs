using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace TrickTap.Engine.Physics;

/// <summary>How a surface slides and bounces. A shape without its own takes its body's; without either, the physics defaults.</summary>
public sealed class PhysicsMaterial2D
{
    private float _friction = 0.4f, _bounciness;

    public PhysicsMaterial2D(string name = "material") => this.name = name;

    public string name { get; set; }
    public float friction { get => _friction; set { _friction = MathF.Max(0, value); version++; } }
    /// <summary>0 keeps none of the speed on impact, 1 all of it.</summary>
    public float bounciness { get => _bounciness; set { _bounciness = Math.Clamp(value, 0, 1); version++; } }
    internal int version;
}

/// <summary>
/// A 2D hit shape on a scene object. Shapes follow their object's world position, rotation and scale;
/// a trigger reports overlaps but never pushes bodies. A shape on an object at or below a
/// <see cref="Rigidbody2D"/> is part of that body (a body built from several shapes).
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D? _material;
    internal Body? body;          // own static/kinematic body, unless a rigidbody carries the shape
    internal readonly List<Fixture> fixtures = new();
    internal Rigidbody2D? attached;
    internal int builtVersion = -1;
    internal int paramsVersion;
    internal int builtParams = -1;
    internal Vector2 builtScale;
    // Pose of the shape in its body's frame when it was built (own body: zero) and the material it was built with.
    internal Vector2 builtRelPos;
    internal float builtRelAngle;
    internal PhysicsMaterial2D? builtMaterial;
    internal int builtMaterialVersion = -1;

    /// <summary>The shape's own surface; null takes its body's.</summary>
    public PhysicsMaterial2D? sharedMaterial { get => _material; set { _material = value; paramsVersion++; } }

    public bool isTrigger { get => _isTrigger; set { _isTrigger = value; paramsVersion++; } }
    public Vector2 offset { get => _offset; set { _offset = value; paramsVersion++; } }
    public Rigidbody2D? attachedRigidbody => attached;

    protected void Changed() => paramsVersion++;

    /// <summary>The Aether shape in the body's frame, scaled by the object's world scale.</summary>
    internal abstract void BuildShapes(Vector2 scale, List<Shape> into);

    protected internal override void OnEnable() => gameObject.Scene.Physics.Add(this);
    protected internal override void OnDisable() => gameObject.Scene.Physics.Remove(this);
    protected internal override void OnDestroy() => gameObject.Scene.Physics.Remove(this);

    /// <summary>Whether a world point lies in the shape (as of the last physics sync).</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        return gameObject.Scene.Physics.Contains(this, worldPoint);
    }

    /// <summary>The ray against this shape alone; a disabled shape is never hit.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = 1000f) =>
        Raycast(origin, direction, distance, gameObject.Scene.Physics.queriesStartInColliders);

    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, bool startInside)
    {
        if (!isActiveAndEnabled) return default;
        var w = gameObject.Scene.Physics;
        w.Sync(this);
        return w.CastShape(this, origin, direction, distance, startInside);
    }

    /// <summary>World-space bounding box.</summary>
    public (Vector2 min, Vector2 max) bounds
    {
        get
        {
            gameObject.Scene.Physics.Sync(this);
            if (fixtures.Count == 0) { var p = transform.position.XY(); return (p, p); }
            // From the shapes and the body's current transform: the broad-phase boxes lag behind moved static bodies.
            var aabb = Physics2DWorld.ShapeBounds(this);
            return (new Vector2(aabb.LowerBound.X, aabb.LowerBound.Y), new Vector2(aabb.UpperBound.X, aabb.UpperBound.Y));
        }
    }

    internal static AVec A(Vector2 v) => new(v.X, v.Y);
}

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    public Vector2 size { get => _size; set { _size = value; Changed(); } }

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        float hx = MathF.Max(1e-4f, MathF.Abs(_size.X * scale.X) / 2), hy = MathF.Max(1e-4f, MathF.Abs(_size.Y * scale.Y) / 2);
        var verts = new Vertices(4)
        {
            new AVec(-hx, -hy), new AVec(hx, -hy), new AVec(hx, hy), new AVec(-hx, hy),
        };
        var c = new AVec(offset.X * scale.X, offset.Y * scale.Y);
        verts.Translate(ref c);
        into.Add(new PolygonShape(verts, 1f));
    }
}

public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;
    public float radius { get => _radius; set { _radius = value; Changed(); } }

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        into.Add(new CircleShape(MathF.Max(1e-4f, _radius * s), 1f) { Position = new AVec(offset.X * scale.X, offset.Y * scale.Y) });
    }
}

/// <summary>A convex or concave outline; concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
    public Vector2[] points { get => _points; set { _points = value ?? Array.Empty<Vector2>(); Changed(); } }

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        var v = new Vertices(_points.Length);
        foreach (var p in _points) v.Add(new AVec((p.X + offset.X) * scale.X, (p.Y + offset.Y) * scale.Y));
        if (v.Count < 3 || MathF.Abs(v.GetArea()) < 1e-8f) { into.Add(new CircleShape(1e-4f, 1f)); return; }
        if (!v.IsCounterClockWise()) v.Reverse();
        if (v.IsConvex() && v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices) { into.Add(new PolygonShape(v, 1f)); return; }
        foreach (var piece in nkast.Aether.Physics2D.Common.Decomposition.Triangulate.ConvexPartition(v, nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm.Earclip))
            into.Add(new PolygonShape(piece, 1f));
    }
}

/// <summary>A chain of line segments (no area).</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };
    public Vector2[] points { get => _points; set { _points = value ?? Array.Empty<Vector2>(); Changed(); } }
    /// <summary>Hit thickness for point queries (an edge itself has none).</summary>
    public float edgeRadius { get; set; } = 0.05f;

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        var v = new Vertices(_points.Length);
        foreach (var p in _points) v.Add(new AVec((p.X + offset.X) * scale.X, (p.Y + offset.Y) * scale.Y));
        if (v.Count < 2) { into.Add(new CircleShape(1e-4f, 1f)); return; }
        into.Add(new ChainShape(v, false));
    }
}

/// <summary>What of a body's motion is held still: either axis of its position, its turning, or all of it.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>Moves its object with the physics simulation.</summary>
public sealed class Rigidbody2D : Behaviour
{
    public enum Type { Dynamic, Kinematic, Static }
    internal Body? body;
    internal int lastWritten = -1;
    private Type _bodyType = Type.Dynamic;
    private float _gravityScale = 1f;

    public Type bodyType { get => _bodyType; set { _bodyType = value; if (body is not null) body.BodyType = Map(value); } }
    public float gravityScale { get => _gravityScale; set { _gravityScale = value; } }
    public bool simulated { get; set; } = true;
    public float mass { get; set; } = 1f;

    /// <summary>Held still where it is: a frozen axis keeps its value and loses its speed. Frozen completely, the body
    /// stays put like a wall that others still land on and push against in vain.</summary>
    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (body is null) return;
            if ((value & RigidbodyConstraints2D.FreezePositionX) != 0) body.LinearVelocity = new AVec(0, body.LinearVelocity.Y);
            if ((value & RigidbodyConstraints2D.FreezePositionY) != 0) body.LinearVelocity = new AVec(body.LinearVelocity.X, 0);
            if ((value & RigidbodyConstraints2D.FreezeRotation) != 0) body.AngularVelocity = 0;
        }
    }
    private RigidbodyConstraints2D _constraints;
    internal AVec heldAt;

    /// <summary>Fastest the body may move, in units a second (0: no limit). A thin body that falls no faster than its
    /// own thickness a step cannot skip through another thin body, without the cost of sweeping it.</summary>
    public float maxSpeed { get; set; }

    /// <summary>Slows the body's moving and turning (per second), as air would; a little turning drag by default.</summary>
    public float drag { get => _drag; set { _drag = MathF.Max(0, value); if (body is not null) body.LinearDamping = _drag; } }
    public float angularDrag { get => _angularDrag; set { _angularDrag = MathF.Max(0, value); if (body is not null) body.AngularDamping = _angularDrag; } }
    private float _drag, _angularDrag = 0.05f;

    public enum CollisionDetectionMode { Discrete, Continuous }
    private CollisionDetectionMode _detection;

    /// <summary>Continuous: a fast body is swept between steps, so a thin one cannot pass through another body
    /// (discrete bodies are swept only against static shapes).</summary>
    public CollisionDetectionMode collisionDetectionMode
    {
        get => _detection;
        set { _detection = value; if (body is not null) body.IsBullet = value == CollisionDetectionMode.Continuous; }
    }

    /// <summary>The surface of every shape of this body that has none of its own.</summary>
    public PhysicsMaterial2D? sharedMaterial { get; set; }

    /// <summary>Resting bodies go to sleep and cost nothing until something touches them.</summary>
    public bool IsSleeping() => body is not null && !body.Awake;
    public bool IsAwake() => body is not null && body.Awake;
    public void WakeUp() { if (body is not null) body.Awake = true; }

    /// <summary>The shapes that make up this body now (its own and those of objects below it).</summary>
    public int attachedColliderCount => gameObject.Scene.Physics.CountAttached(this);

    public Vector2 velocity
    {
        get => body is null ? Vector2.Zero : new Vector2(body.LinearVelocity.X, body.LinearVelocity.Y);
        set { if (body is not null) body.LinearVelocity = new AVec(value.X, value.Y); }
    }

    public float angularVelocity
    {
        get => body is null ? 0 : body.AngularVelocity * MathUtil.Rad2Deg;
        set { if (body is not null) body.AngularVelocity = value * MathUtil.Deg2Rad; }
    }

    public void AddForce(Vector2 f) => body?.ApplyForce(new AVec(f.X, f.Y));
    public void AddImpulse(Vector2 f) => body?.ApplyLinearImpulse(new AVec(f.X, f.Y));

    /// <summary>A force for the next step applied at a world point: away from the middle it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 f, Vector2 position)
    {
        if (body is null) return;
        var p = new AVec(position.X, position.Y);
        body.ApplyForce(new AVec(f.X, f.Y), p);
    }

    internal static BodyType Map(Type t) => t switch
    {
        Type.Dynamic => BodyType.Dynamic,
        Type.Kinematic => BodyType.Kinematic,
        _ => BodyType.Static,
    };

    protected internal override void OnEnable() => gameObject.Scene.Physics.AddBody(this);
    protected internal override void OnDisable() => gameObject.Scene.Physics.RemoveBody(this);
    protected internal override void OnDestroy() => gameObject.Scene.Physics.RemoveBody(this);
}

