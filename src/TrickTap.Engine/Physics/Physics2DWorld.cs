/*
 * Keeps an Aether world in step with the scene's colliders and rigidbodies, sends trigger events
 * and answers point, ray and circle queries. Sync is the hub: it checks the versions stored on a
 * collider against its transform, parameters and material, then rebuilds or moves its fixtures, so
 * stepping and queries call it before they test shapes. Step pushes transforms and settings into
 * the bodies, syncs the colliders and runs fixed steps, in which StepBodies writes results back to
 * the transforms and TriggerPass compares overlaps with the stored pairs. The static Physics2D
 * class forwards its calls to the active scene's world.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace TrickTap.Engine.Physics;

/// <summary>
/// The default value, with a null collider, stands for a miss; the point, normal and distance mean
/// something only when the collider is set.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance)
{
    public static implicit operator bool(RaycastHit2D h) => h.collider is not null;
    public Transform? transform => collider?.transform;
}

/// <summary>
/// The scene's 2D physics over Aether: shapes follow their objects, dynamic bodies move their objects, and an own
/// overlap pass reports trigger enter, stay and exit for every pair in which one side is a trigger, whether or not
/// a simulated body moves either of them.
/// </summary>
public sealed class Physics2DWorld
{
    private readonly Scene _scene;
    private readonly World _world = new(new AVec(0, -9.81f));
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    /// <summary>
    /// Pairs that overlapped at the last trigger pass, by Key, with the lower instance id first. A
    /// key found here makes the next overlap a stay instead of an enter.
    /// </summary>
    private readonly Dictionary<long, (Collider2D a, Collider2D b)> _pairs = new();
    /// <summary>
    /// Keys met during the current trigger pass; a stored pair missing from it has ended.
    /// </summary>
    private readonly HashSet<long> _seen = new();
    /// <summary>
    /// Scratch list of ended pairs, filled by Remove and TriggerPass before they take entries out
    /// of _pairs.
    /// </summary>
    private readonly List<long> _gone = new();
    /// <summary>
    /// Scratch list that Sync clears and hands to BuildShapes, so a rebuild needs no new list.
    /// </summary>
    private readonly List<Shape> _shapes = new();
    /// <summary>
    /// Frame time not yet used up by fixed steps, carried from one Step to the next.
    /// </summary>
    private float _accumulator;

    internal Physics2DWorld(Scene scene)
    {
        _scene = scene;
    }

    public Vector2 gravity
    {
        get => new(_world.Gravity.X, _world.Gravity.Y);
        set => _world.Gravity = new AVec(value.X, value.Y);
    }

    public int ColliderCount => _colliders.Count;
    public int TriggerPairCount => _pairs.Count;

    /// <summary>
    /// Adding a collider twice keeps one entry, but still marks its pose as out of date, so that
    /// the next Sync looks up its body and pose again.
    /// </summary>
    internal void Add(Collider2D c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
        c.builtVersion = -1;
    }

    internal void Remove(Collider2D c)
    {
        _colliders.Remove(c);
        DropShape(c);
        // Pairs with a shape that went away end now.
        _gone.Clear();
        // The keys are gathered first, so that _pairs is not being enumerated while entries are
        // taken out and handlers run.
        foreach (var (k, p) in _pairs)
            if (ReferenceEquals(p.a, c) || ReferenceEquals(p.b, c)) _gone.Add(k);
        foreach (var k in _gone)
        {
            var p = _pairs[k];
            // The entry goes before the exit is sent, so a handler that reads TriggerPairCount no
            // longer finds this pair in it.
            _pairs.Remove(k);
            Send(p.a, p.b, 2);
        }
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (_bodies.Contains(rb)) return;
        _bodies.Add(rb);
        var t = rb.transform;
        // Aether takes angles in radians and the transform gives degrees, so the z angle is
        // converted; the x and y turns have no place in a 2D body.
        rb.body = _world.CreateBody(new AVec(t.position.X, t.position.Y), t.eulerAngles.Z * MathUtil.Deg2Rad, Rigidbody2D.Map(rb.bodyType));
        rb.body.Tag = rb;
        rb.body.IsBullet = rb.collisionDetectionMode == Rigidbody2D.CollisionDetectionMode.Continuous;
        rb.body.LinearDamping = rb.drag;
        rb.body.AngularDamping = rb.angularDrag;
        // Shapes on this object and below now belong to the body; they are built again on the next sync.
        foreach (var c in rb.gameObject.GetComponentsInChildren<Collider2D>(true)) { DropShape(c); c.builtVersion = -1; }
    }

    /// <summary>
    /// A collider's attached body is settled in Sync, so each one is synced before it is compared;
    /// without that, shapes waiting for a rebuild would be missed.
    /// </summary>
    internal int CountAttached(Rigidbody2D rb)
    {
        int n = 0;
        foreach (var c in _colliders) { Sync(c); if (ReferenceEquals(c.attached, rb)) n++; }
        return n;
    }

    /// <summary>The body a shape belongs to: the nearest rigidbody on its object or above, if that one simulates.</summary>
    private static Rigidbody2D? BodyFor(Collider2D c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb is null) continue;
            // The search ends at the first rigidbody found, even one that does not simulate. The
            // result is then null and Sync gives the shape a static body of its own, without
            // trying rigidbodies further up.
            return rb.body is not null && rb.isActiveAndEnabled ? rb : null;
        }
        return null;
    }

    /// <summary>Where a shape sits in its body's frame (which has no scale): position and angle in radians.</summary>
    private static (Vector2 pos, float angle) RelativePose(Collider2D c, Rigidbody2D rb)
    {
        // On the body's own object the two frames coincide, so Sync can use the built shapes
        // without a Place copy.
        if (ReferenceEquals(rb.gameObject, c.gameObject)) return (Vector2.Zero, 0);
        var bt = rb.transform;
        float ba = bt.eulerAngles.Z * MathUtil.Deg2Rad;
        // The world offset is turned back by the body's angle. With the body at (1, 0) turned 90
        // degrees and the shape at (1, 2), the offset (0, 2) becomes (2, 0) in the body's frame.
        var d = c.transform.position.XY() - bt.position.XY();
        float cos = MathF.Cos(-ba), sin = MathF.Sin(-ba);
        var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        float a = (c.transform.eulerAngles.Z - bt.eulerAngles.Z) * MathUtil.Deg2Rad;
        return (local, a);
    }

    /// <summary>Moves a shape built in its own frame into its body's frame.</summary>
    private static Shape Place(Shape s, Vector2 pos, float angle)
    {
        // Each vertex is turned first and shifted second; pos is already in the body's frame, so
        // the other order would turn the offset too.
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        AVec Map(AVec v) => new(v.X * cos - v.Y * sin + pos.X, v.X * sin + v.Y * cos + pos.Y);
        switch (s)
        {
            case PolygonShape p:
                var v = new nkast.Aether.Physics2D.Common.Vertices(p.Vertices.Count);
                foreach (var q in p.Vertices) v.Add(Map(q));
                // A new polygon is built instead of editing the vertices in place, so that its
                // edge normals and centroid are worked out for the moved outline. The density is
                // kept, and with it the mass.
                return new PolygonShape(v, p.Density);
            case CircleShape ci:
                return new CircleShape(ci.Radius, ci.Density) { Position = Map(ci.Position) };
            case ChainShape ch:
                var cv = new nkast.Aether.Physics2D.Common.Vertices(ch.Vertices.Count);
                foreach (var q in ch.Vertices) cv.Add(Map(q));
                // Passing false adds no closing edge, so the copy has just the segments its vertex
                // list spells out.
                return new ChainShape(cv, false);
            default:
                return s;
        }
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (!_bodies.Remove(rb)) return;
        // Shapes are dropped while rb.body is still set, because DropShape finds the fixtures to
        // remove by comparing their body with it. Their next Sync then looks for a body afresh.
        foreach (var c in _colliders) if (ReferenceEquals(c.attached, rb)) { DropShape(c); c.builtVersion = -1; }
        if (rb.body is not null) _world.Remove(rb.body);
        rb.body = null;
    }

    /// <summary>
    /// Undoes a build in one of two ways: from a rigidbody's body it takes just this collider's
    /// fixtures, while a static body made for the collider goes as a whole. The empty fixture list
    /// left behind tells Sync to rebuild and tells queries there is nothing to test.
    /// </summary>
    private void DropShape(Collider2D c)
    {
        foreach (var f in c.fixtures)
        {
            var b = f.Body;
            // A body already out of its world is left alone, as is one that is no longer the
            // attached rigidbody's.
            if (b is not null && b.World is not null && c.attached is not null && ReferenceEquals(b, c.attached.body)) b.Remove(f);
        }
        if (c.body is not null && c.body.World is not null) _world.Remove(c.body);
        c.fixtures.Clear();
        c.body = null;
        c.attached = null;
    }

    /// <summary>Brings a shape up to date with its object's transform.</summary>
    internal void Sync(Collider2D c)
    {
        if (!c.IsAlive) return;
        var t = c.transform;
        // The transform's version stands in for comparing poses; -1 in builtVersion is used
        // throughout to force this check to report a move.
        bool moved = c.builtVersion != t.Version;
        var rb = c.attached;
        // Which body carries the shape changes only with the hierarchy (which bumps the version) or when a body
        // comes or goes (which drops the shapes it concerns).
        if (c.fixtures.Count == 0 || moved || (rb is not null && (rb.body is null || !rb.isActiveAndEnabled))) rb = BodyFor(c);
        // The collider's own material wins, and the rigidbody's serves as a fallback for shapes
        // without one.
        var mat = c.sharedMaterial ?? rb?.sharedMaterial;
        bool rebuild = c.fixtures.Count == 0 || c.builtParams != c.paramsVersion || !ReferenceEquals(c.attached, rb)
            || !ReferenceEquals(c.builtMaterial, mat) || (mat is not null && mat.version != c.builtMaterialVersion);
        // The shape lies as its object is drawn: turned about the vertical axis it narrows, and a half turn mirrors it.
        float angle = 0;
        var scale = c.builtScale;
        // The flat pose is worked out only when it will be used: a rebuild or a move also leads to
        // the placing step below, and otherwise the angle is not read.
        if (rebuild || moved) (angle, scale) = FlatPose(t);
        // Scale is baked into the vertices, so a change of scale needs new shapes, whereas a plain
        // move or turn only needs the body to be placed again.
        if (!rebuild && moved && c.builtScale != scale) rebuild = true;
        (Vector2 pos, float angle) rel = default;
        // A shape on a child object has its offset from the body baked in as well. When body and
        // child move together that offset stays the same and the fixtures can be kept.
        if (rb is not null && !ReferenceEquals(rb.gameObject, c.gameObject) && (rebuild || moved))
        {
            rel = RelativePose(c, rb);
            // The tolerances absorb rounding: 1e-10 is a squared distance, so shifts up to 0.00001
            // units and turns up to 0.00001 radians cause no rebuild.
            if (!rebuild && (Vector2.DistanceSquared(rel.pos, c.builtRelPos) > 1e-10f || MathF.Abs(rel.angle - c.builtRelAngle) > 1e-5f)) rebuild = true;
        }
        if (rebuild)
        {
            // This clears c.attached too, which is why the chosen rigidbody is held in the local
            // rb and assigned again afterwards.
            DropShape(c);
            _shapes.Clear();
            c.BuildShapes(scale, _shapes);
            Body target;
            // The body cannot be null here: rb either came from BodyFor, which checks it, or is
            // the attached rigidbody that passed the same check above.
            if (rb is not null) { c.attached = rb; target = rb.body!; }
            else target = c.body = _world.CreateBody(AVec.Zero, 0, BodyType.Static);
            bool placed = rb is not null && (rel.pos != Vector2.Zero || rel.angle != 0);
            foreach (var built in _shapes)
            {
                var f = target.CreateFixture(placed ? Place(built, rel.pos, rel.angle) : built);
                // A sensor fixture pushes nothing away; enter, stay and exit come from TriggerPass
                // instead of from Aether's contacts.
                f.IsSensor = c.isTrigger;
                f.Tag = c;
                // Without a material the fixture keeps the friction and restitution Aether gave
                // it.
                if (mat is not null) { f.Friction = mat.friction; f.Restitution = mat.bounciness; }
                c.fixtures.Add(f);
            }
            c.builtScale = scale;
            c.builtParams = c.paramsVersion;
            c.builtRelPos = rel.pos;
            c.builtRelAngle = rel.angle;
            c.builtMaterial = mat;
            c.builtMaterialVersion = mat?.version ?? -1;
            // A static body has just been created at the origin, so the version is made stale to
            // let the next block move it to the transform.
            c.builtVersion = -1;
        }
        if (c.builtVersion != t.Version && c.body is not null)
        {
            var p = t.position;
            var pos = new AVec(p.X, p.Y);
            // Places the static body without searching for new contacts at once. The angle comes
            // from FlatPose, matching the scale that was built into the shape.
            c.body.SetTransformIgnoreContacts(ref pos, angle);
            c.builtVersion = t.Version;
        }
        else if (c.attached is not null) c.builtVersion = t.Version;
    }

    /// <summary>
    /// How a transform lies on the screen, as it is drawn: the angle of its drawn y axis and its scale along its own
    /// axes, x negative when it is mirrored. A turn about the vertical axis thus narrows the shape (a card turning
    /// over) and a half turn mirrors it (a figure facing the other way), offsets included.
    /// </summary>
    internal static (float angle, Vector2 scale) FlatPose(Transform t)
    {
        // Rows one and two of the matrix are the drawn x and y axes. A plain quarter turn has rows
        // (0, 1) and (-1, 0), which gives atan2(1, 0), or 90 degrees, and scale (1, 1).
        var m = t.World2D();
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        // Edge-on about the horizontal axis the drawn y axis is gone; the x axis still gives the angle.
        float angle = sy > 1e-6f ? MathF.Atan2(-m.M21, m.M22) : MathF.Atan2(m.M12, m.M11);
        // Measures the drawn x axis along the direction at the found angle. For a half turn about
        // the vertical axis the rows are (-1, 0) and (0, 1), so the angle is 0 and this gives -1,
        // the mirror.
        float sx = m.M11 * MathF.Cos(angle) + m.M12 * MathF.Sin(angle);
        return (angle, new Vector2(sx, sy));
    }

    internal void Step(float dt)
    {
        foreach (var rb in _bodies)
        {
            if (rb.body is null) continue;
            var t = rb.transform;
            // StepBodies stores the version after its own writes, so a difference here means
            // something else moved the object, and its pose overrides the body's.
            if (rb.lastWritten != t.Version)
            {
                var pos = new AVec(t.position.X, t.position.Y);
                rb.body.SetTransform(ref pos, t.eulerAngles.Z * MathUtil.Deg2Rad);
            }
            rb.body.Enabled = rb.simulated;
            // Only a scale of zero is handled here; StepBodies makes up for other scales with an
            // extra force.
            rb.body.IgnoreGravity = rb.gravityScale == 0;
            // Frozen completely, a dynamic body is moved by nothing: kinematic at rest is exactly that.
            var kind = rb.bodyType == Rigidbody2D.Type.Dynamic && rb.constraints == RigidbodyConstraints2D.FreezeAll
                ? BodyType.Kinematic : Rigidbody2D.Map(rb.bodyType);
            if (rb.body.BodyType != kind)
            {
                rb.body.BodyType = kind;
                // A kinematic body keeps drifting at whatever velocity it has, so the speed left
                // from its dynamic time is cleared on the switch.
                if (kind == BodyType.Kinematic && rb.bodyType == Rigidbody2D.Type.Dynamic) { rb.body.LinearVelocity = AVec.Zero; rb.body.AngularVelocity = 0; }
            }
            rb.body.FixedRotation = (rb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        }
        // Runs after the bodies have their poses and before the dt check, so a call with zero time
        // still brings the shapes up to date.
        for (int i = 0; i < _colliders.Count; i++) Sync(_colliders[i]);
        if (dt <= 0) return;

        _accumulator += dt;
        int steps = 0;
        float fixedDt = Time.fixedDeltaTime;
        // The small tolerance lets a frame that falls short by rounding still take its step; the
        // tiny debt stays in the accumulator as a negative rest.
        while (_accumulator >= fixedDt * 0.999f && steps < 4)
        {
            _accumulator -= fixedDt;
            steps++;
            if (_bodies.Count > 0) StepBodies(fixedDt);
            // Runs even when there are no bodies, since triggers also react to objects moved by
            // their transforms alone.
            TriggerPass();
        }
        // Four steps are the limit for one call and the backlog is thrown away, so a slow frame
        // cannot pile up ever more work. With a fixed step of 0.02 and a frame of 0.1, four steps
        // run and the last 0.02 is lost.
        if (steps == 4) _accumulator = 0;
    }

    private void StepBodies(float dt)
    {
        // Aether already applies gravity once, so only the difference is added: scale 2 adds one
        // more weight and scale 0.5 takes half a weight off. Multiplying by mass makes the
        // acceleration the same for heavy and light bodies.
        foreach (var rb in _bodies)
            if (rb.body is not null && rb.gravityScale != 0 && rb.gravityScale != 1 && rb.body.BodyType == BodyType.Dynamic)
                rb.body.ApplyForce(_world.Gravity * (rb.gravityScale - 1) * rb.body.Mass);
        // The position before the step must be saved now, because Hold puts frozen axes back to it
        // afterwards.
        foreach (var rb in _bodies)
            if (rb.body is not null && (rb.constraints & RigidbodyConstraints2D.FreezePosition) != 0) rb.heldAt = rb.body.Position;
        _world.Step(dt);
        foreach (var rb in _bodies)
        {
            // Other bodies take their pose from the transform, so nothing is written back for
            // them.
            if (rb.body is null || rb.body.BodyType != BodyType.Dynamic || !rb.simulated) continue;
            // Comes before the speed limit and the write-back, so that a frozen axis neither
            // counts towards the speed nor reaches the transform.
            Hold(rb);
            if (rb.maxSpeed > 0)
            {
                var v = rb.body.LinearVelocity;
                float speed = v.Length();
                // Scales both parts alike and so keeps the direction: (6, 8) has speed 10, and a
                // limit of 5 makes it (3, 4). A limit of zero or less means none.
                if (speed > rb.maxSpeed) rb.body.LinearVelocity = v * (rb.maxSpeed / speed);
            }
            var t = rb.transform;
            var p = rb.body.Position;
            t.position = new Vector3(p.X, p.Y, t.position.Z);
            var e = t.eulerAngles;
            // Only the z angle belongs to physics; the x and y turns are put back as they were, so
            // a flipped figure stays flipped.
            t.eulerAngles = new Vector3(e.X, e.Y, rb.body.Rotation * MathUtil.Rad2Deg);
            // Must follow both transform writes. Recorded earlier, the next Step would take the
            // second write for an outside move and set the body again.
            rb.lastWritten = t.Version;
        }
        // Attached shapes rode along with their body, so their new transform versions are marked
        // as seen and Sync has no work to do for them.
        foreach (var c in _colliders) if (c.attached is not null) c.builtVersion = c.transform.Version;
    }

    /// <summary>A frozen axis goes back to where the step began, without the speed the step gave it.</summary>
    private static void Hold(Rigidbody2D rb)
    {
        var c = rb.constraints;
        if ((c & RigidbodyConstraints2D.FreezePosition) == 0) return;
        var body = rb.body!;
        var p = body.Position;
        var v = body.LinearVelocity;
        // With x frozen at 2, a body that went to (2.1, 4.8) at velocity (1, -3) goes back to (2,
        // 4.8) with (0, -3), so it still falls freely along y.
        if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = rb.heldAt.X; v.X = 0; }
        if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = rb.heldAt.Y; v.Y = 0; }
        body.SetTransform(ref p, body.Rotation);
        body.LinearVelocity = v;
    }

    /// <summary>
    /// The outer loop takes triggers and the inner loop all colliders, so a pair without a trigger
    /// is not reported. Boxes are compared first to spare the exact shape test for distant pairs.
    /// </summary>
    private void TriggerPass()
    {
        _seen.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.isTrigger || c.fixtures.Count == 0) continue;
            var box = ShapeBounds(c);
            for (int j = 0; j < _colliders.Count; j++)
            {
                var other = _colliders[j];
                if (ReferenceEquals(other, c) || other.fixtures.Count == 0 || !other.isActiveAndEnabled) continue;
                var ob = ShapeBounds(other);
                if (!AABB.TestOverlap(ref box, ref ob)) continue;
                if (!Overlap(c, other)) continue;
                long key = Key(c, other);
                // When both sides are triggers the pair comes up twice, once from each side; the
                // second time is skipped so that each side gets one call per pass.
                if (!_seen.Add(key)) continue;
                // Adding succeeds only for a pair that was not overlapping at the last pass, which
                // makes it an enter; otherwise it is a stay.
                if (_pairs.TryAdd(key, Order(c, other))) Send(c, other, 0);
                else Send(c, other, 1);
            }
        }
        _gone.Clear();
        // Whatever is stored but was not met in this pass has come apart, or one side was
        // disabled, and gets its exit.
        foreach (var k in _pairs.Keys) if (!_seen.Contains(k)) _gone.Add(k);
        foreach (var k in _gone)
        {
            var p = _pairs[k];
            _pairs.Remove(k);
            Send(p.a, p.b, 2);
        }
    }

    private static Collider2D? ColliderOf(Fixture f) => f.Tag as Collider2D;

    /// <summary>World box of a synced shape, from its body's current transform.</summary>
    internal static AABB ShapeBounds(Collider2D c)
    {
        // The first box is copied rather than combined, since the default box would stretch the
        // result to the origin. Without fixtures the default box is returned, so TriggerPass and
        // CastShape check for that beforehand.
        var first = true;
        AABB all = default;
        foreach (var f in c.fixtures)
        {
            f.Body.GetTransform(out AXf xf);
            // A chain has one child for each of its segments, so its box is put together from all
            // of them.
            for (int i = 0; i < f.Shape.ChildCount; i++)
            {
                f.Shape.ComputeAABB(out var a, ref xf, i);
                if (first) { all = a; first = false; }
                else all.Combine(ref a);
            }
        }
        return all;
    }

    /// <summary>
    /// Puts the smaller id in the upper 32 bits and the larger in the lower, so both orders of a
    /// pair give one key: ids 3 and 7 give 3 * 2^32 + 7 either way round. The uint cast keeps a
    /// negative id from spilling into the upper half.
    /// </summary>
    private static long Key(Collider2D a, Collider2D b)
    {
        long x = Math.Min(a.InstanceId, b.InstanceId), y = Math.Max(a.InstanceId, b.InstanceId);
        return (x << 32) | (uint)y;
    }

    private static (Collider2D, Collider2D) Order(Collider2D a, Collider2D b) => a.InstanceId < b.InstanceId ? (a, b) : (b, a);

    private static bool Overlap(Collider2D a, Fixture fb)
    {
        fb.Body.GetTransform(out AXf xb);
        foreach (var fa in a.fixtures)
        {
            fa.Body.GetTransform(out AXf xa);
            if (ShapesOverlap(fa.Shape, ref xa, fb.Shape, ref xb)) return true;
        }
        return false;
    }

    private static bool Overlap(Collider2D a, Collider2D b)
    {
        foreach (var f in b.fixtures) if (Overlap(a, f)) return true;
        return false;
    }

    private static bool ShapesOverlap(Shape a, ref AXf xa, Shape b, ref AXf xb)
    {
        for (int i = 0; i < a.ChildCount; i++)
            for (int j = 0; j < b.ChildCount; j++)
                if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(a, i, b, j, ref xa, ref xb)) return true;
        return false;
    }

    /// <summary>0 enter, 1 stay, 2 exit; both sides hear about the other.</summary>
    private static void Send(Collider2D a, Collider2D b, int kind)
    {
        SendTo(a, b, kind);
        SendTo(b, a, kind);
    }

    private static void SendTo(Collider2D self, Collider2D other, int kind)
    {
        if (!self.IsAlive) return;
        var comps = self.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour bh || !bh.IsAlive || !bh.enabled) continue;
            // Exit is also sent on an object that is no longer active, provided the component
            // itself is enabled, so whatever it began on enter can be ended.
            if (kind != 2 && !bh.isActiveAndEnabled) continue;
            switch (kind)
            {
                case 0: bh.OnTriggerEnter2D(other); break;
                case 1: bh.OnTriggerStay2D(other); break;
                default: bh.OnTriggerExit2D(other); break;
            }
        }
    }

    // ---- queries ----

    /// <summary>Every enabled shape containing the world point.</summary>
    public void OverlapPointAll(Vector2 p, List<Collider2D> into)
    {
        var ap = new AVec(p.X, p.Y);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // Hits are appended and the list is not cleared, so the caller decides whether to
            // start with an empty one.
            if (Contains(c, p, ap)) into.Add(c);
        }
    }

    internal bool Contains(Collider2D c, Vector2 p) => Contains(c, p, new AVec(p.X, p.Y));

    private bool Contains(Collider2D c, Vector2 p, AVec ap)
    {
        // Syncing here lets a query made straight after a move see the new place without waiting
        // for the next Step.
        Sync(c);
        // An open outline has no inside for TestPoint to find, so a point counts as on it when it
        // lies within the edge radius of a segment.
        if (c is EdgeCollider2D e) return NearChain(c, p, e.edgeRadius);
        foreach (var f in c.fixtures) if (f.TestPoint(ref ap)) return true;
        return false;
    }

    private static bool NearChain(Collider2D c, Vector2 p, float r)
    {
        if (c.fixtures.Count == 0 || c.fixtures[0].Shape is not ChainShape ch) return false;
        c.fixtures[0].Body.GetTransform(out AXf xf);
        var v = ch.Vertices;
        // Stops one short because each pass takes a vertex and its successor; vertices are brought
        // to world space, where p and r are given.
        for (int i = 0; i + 1 < v.Count; i++)
        {
            var a = AXf.Multiply(v[i], ref xf);
            var b = AXf.Multiply(v[i + 1], ref xf);
            if (SegmentDistance(p, new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) <= r) return true;
        }
        return false;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // The clamp keeps the nearest point on the segment: for p (5, 4) and a segment from (0, 0)
        // to (2, 0), t is 2.5, becomes 1, and the distance is 5. A segment of no length is treated
        // as the point a.
        float t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Reused by OverlapPoint to avoid a new list per call; it holds nothing of value between
    /// calls.
    /// </summary>
    private readonly List<Collider2D> _tmp = new();

    public Collider2D? OverlapPoint(Vector2 p)
    {
        _tmp.Clear();
        OverlapPointAll(p, _tmp);
        return _tmp.Count == 0 ? null : Topmost(_tmp);
    }

    /// <summary>The shape drawn in front: by the drawing layer and order of its object's renderer, then nearest z, then newest.</summary>
    public static Collider2D? Topmost(List<Collider2D> hits)
    {
        Collider2D? best = null;
        foreach (var h in hits)
            if (best is null || CompareFront(h, best) > 0) best = h;
        return best;
    }

    /// <summary>
    /// Positive when a lies in front of b; each later rule is consulted only on a tie in the ones
    /// before.
    /// </summary>
    private static int CompareFront(Collider2D a, Collider2D b)
    {
        // A collider without a renderer on its own object is ranked by one above it, so a child
        // hit area sorts with the picture it belongs to. With none at all it counts as layer
        // Default, order 0.
        var ra = a.GetComponent<Renderer>() ?? a.GetComponentInParent<Renderer>();
        var rb = b.GetComponent<Renderer>() ?? b.GetComponentInParent<Renderer>();
        int la = ra?.sortingLayerIndex ?? SortingLayers.IndexOf("Default"), lb = rb?.sortingLayerIndex ?? SortingLayers.IndexOf("Default");
        if (la != lb) return la.CompareTo(lb);
        int oa = ra?.sortingOrder ?? 0, ob = rb?.sortingOrder ?? 0;
        if (oa != ob) return oa.CompareTo(ob);
        float za = a.transform.position.Z, zb = b.transform.position.Z;
        // The operands are swapped because the smaller z is nearer: for z -1 against 0 the result
        // is positive and a is in front.
        if (za != zb) return zb.CompareTo(za);
        return a.creationOrder.CompareTo(b.creationOrder);
    }

    /// <summary>
    /// A ray that begins inside a shape reports that shape at the ray's origin (distance 0, normal against the ray),
    /// as 2D physics usually does; off, it finds only shapes whose outline lies ahead.
    /// </summary>
    public bool queriesStartInColliders { get; set; } = true;

    /// <summary>The nearest shape along the ray; trigger shapes only with <paramref name="hitTriggers"/>.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = 1000f, bool hitTriggers = false, Func<Collider2D, bool>? accept = null)
    {
        foreach (var c in _colliders) Sync(c);
        RaycastHit2D best = default;
        // Written as a negation so that a NaN distance is refused along with zero and negative
        // ones.
        if (direction == Vector2.Zero || !(distance > 0)) return best;
        foreach (var col in _colliders)
        {
            if (!Wanted(col, hitTriggers, accept)) continue;
            var h = CastShape(col, origin, direction, distance);
            // The strict comparison leaves a tie with the collider that comes first in the list.
            if (h.collider is not null && (best.collider is null || h.distance < best.distance)) best = h;
        }
        return best;
    }

    /// <summary>Every shape along the ray, nearest first (each once, where the ray first meets it).</summary>
    public void RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> into, float distance = 1000f, bool hitTriggers = false, Func<Collider2D, bool>? accept = null)
    {
        foreach (var c in _colliders) Sync(c);
        if (direction == Vector2.Zero || !(distance > 0)) return;
        // Remembers where the new hits begin, so that only they are sorted and entries the caller
        // already had stay in place.
        int first = into.Count;
        foreach (var col in _colliders)
        {
            if (!Wanted(col, hitTriggers, accept)) continue;
            var h = CastShape(col, origin, direction, distance);
            if (h.collider is not null) into.Add(h);
        }
        into.Sort(first, into.Count - first, HitByDistance.Instance);
    }

    private sealed class HitByDistance : IComparer<RaycastHit2D>
    {
        public static readonly HitByDistance Instance = new();
        public int Compare(RaycastHit2D a, RaycastHit2D b)
        {
            int c = a.distance.CompareTo(b.distance);
            // List.Sort does not keep the order of equal items, so creation order settles equal
            // distances. The colliders cannot be null, as RaycastAll adds only hits.
            return c != 0 ? c : a.collider!.creationOrder.CompareTo(b.collider!.creationOrder);
        }
    }

    /// <summary>
    /// The caller's filter is asked last, so it sees only colliders that have shapes and pass the
    /// trigger rule.
    /// </summary>
    private static bool Wanted(Collider2D c, bool hitTriggers, Func<Collider2D, bool>? accept) =>
        c.fixtures.Count > 0 && (hitTriggers || !c.isTrigger) && (accept is null || accept(c));

    /// <summary>The ray against one shape (synced by the caller).</summary>
    internal RaycastHit2D CastShape(Collider2D col, Vector2 origin, Vector2 direction, float distance) =>
        CastShape(col, origin, direction, distance, queriesStartInColliders);

    /// <summary>
    /// Takes startInside as an argument, so a caller can look for the outline alone without
    /// touching the world-wide setting.
    /// </summary>
    internal RaycastHit2D CastShape(Collider2D col, Vector2 origin, Vector2 direction, float distance, bool startInside)
    {
        if (direction == Vector2.Zero || !(distance > 0) || col.fixtures.Count == 0) return default;
        // With a unit direction the distance is in world units, whatever the length of the vector
        // passed in.
        var dir = Vector2.Normalize(direction);
        if (startInside && col is not EdgeCollider2D && Contains(col, origin, new AVec(origin.X, origin.Y)))
            return new RaycastHit2D(col, origin, -dir, 0f);
        // Each shape is asked directly: the broad phase lags behind static bodies that were moved. A very long ray
        // is cut to a length the shape's box can bound, so the fraction stays precise.
        var box = ShapeBounds(col);
        // Distance to the box's centre plus its diagonal plus one reaches beyond the whole box.
        // From the origin to a box between (4, -1) and (6, 1) that is about 8.83, so a ray of 1000
        // is cut to that.
        float reach = Vector2.Distance(origin, new Vector2(box.Center.X, box.Center.Y)) + (box.UpperBound - box.LowerBound).Length() + 1f;
        float len = MathF.Min(distance, reach);
        var end = origin + dir * len;
        var input = new RayCastInput { Point1 = new AVec(origin.X, origin.Y), Point2 = new AVec(end.X, end.Y), MaxFraction = 1f };
        RaycastHit2D best = default;
        float bestFrac = float.MaxValue;
        foreach (var f in col.fixtures)
            for (int i = 0; i < f.Shape.ChildCount; i++)
            {
                // Fractions all refer to the same cut ray, so the smallest over all fixtures and
                // children is the first place the ray meets the collider.
                if (!f.RayCast(out var hit, ref input, i) || hit.Fraction >= bestFrac) continue;
                bestFrac = hit.Fraction;
                var point = input.Point1 + (input.Point2 - input.Point1) * hit.Fraction;
                // The fraction is of the cut length, hence the product with len and not with
                // distance: 0.453 of 8.83 gives a hit at about 4.
                best = new RaycastHit2D(col, new Vector2(point.X, point.Y), new Vector2(hit.Normal.X, hit.Normal.Y), hit.Fraction * len);
            }
        return best;
    }

    public void OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> into)
    {
        // The probe is not added to the world; its density has no effect on an overlap test.
        var probe = new CircleShape(radius, 1f);
        var xp = new AXf(new AVec(centre.X, centre.Y), 0);
        foreach (var c in _colliders)
        {
            Sync(c);
            foreach (var f in c.fixtures)
            {
                f.Body.GetTransform(out AXf xc);
                // One overlapping fixture is enough, and leaving the loop keeps a collider with
                // several fixtures from being listed twice.
                if (ShapesOverlap(probe, ref xp, f.Shape, ref xc)) { into.Add(c); break; }
            }
        }
    }

    /// <summary>Whether two shapes overlap now.</summary>
    public bool IsTouching(Collider2D a, Collider2D b)
    {
        // Both sides are synced first, so the answer reflects the transforms now rather than at
        // the last step, and it does not depend on the stored trigger pairs.
        Sync(a); Sync(b);
        return Overlap(a, b);
    }
}

/// <summary>Physics queries on the active scene.</summary>
public static class Physics2D
{
    /// <summary>
    /// Looked up at every use, so calls follow a change of active scene; with none active they
    /// throw instead of returning an empty result.
    /// </summary>
    private static Physics2DWorld W => (Scene.Active ?? throw new InvalidOperationException("no active scene")).Physics;
    public static Collider2D? OverlapPoint(Vector2 p) => W.OverlapPoint(p);
    public static Collider2D[] OverlapPointAll(Vector2 p) { var l = new List<Collider2D>(); W.OverlapPointAll(p, l); return l.ToArray(); }
    public static Collider2D[] OverlapCircleAll(Vector2 c, float r) { var l = new List<Collider2D>(); W.OverlapCircleAll(c, r, l); return l.ToArray(); }
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 dir, float distance = 1000f, bool hitTriggers = false, Func<Collider2D, bool>? accept = null) =>
        W.Raycast(origin, dir, distance, hitTriggers, accept);
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 dir, float distance = 1000f, bool hitTriggers = false)
    {
        var l = new List<RaycastHit2D>();
        W.RaycastAll(origin, dir, l, distance, hitTriggers);
        return l.ToArray();
    }
    /// <summary>Whether rays that begin inside a shape report it (on by default).</summary>
    public static bool queriesStartInColliders { get => W.queriesStartInColliders; set => W.queriesStartInColliders = value; }
    public static bool IsTouching(Collider2D a, Collider2D b) => W.IsTouching(a, b);
}
