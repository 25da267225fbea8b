/*
 * Records lifecycle callbacks as text and compares their exact order with what the scene should do
 * on creation, activation, stepping and destruction. Make adds a Probe to a new object, each
 * callback of the Probe appends a line to the shared Log, and the tests step the scene and read
 * the Log. The last test leaves callbacks aside and checks path lookup and transform arithmetic.
 */
using System.Numerics;

namespace TrickTap.Engine.Tests.Core;

public class LifecycleTests : EngineTestBase
{
    /// <summary>
    /// Static because the nested Probe writes to it without a reference to the test. It therefore
    /// outlives a test, and the constructor has to clear it.
    /// </summary>
    private static readonly List<string> Log = new();

    private sealed class Probe : Behaviour
    {
        public string Tag = "";
        protected internal override void Awake() => Log.Add(Tag + ".awake");
        protected internal override void OnEnable() => Log.Add(Tag + ".enable");
        protected internal override void Start() => Log.Add(Tag + ".start");
        protected internal override void Update() => Log.Add(Tag + ".update");
        protected internal override void OnDisable() => Log.Add(Tag + ".disable");
        protected internal override void OnDestroy() => Log.Add(Tag + ".destroy");
    }

    private Probe Make(string name, Transform? parent = null, bool build = false)
    {
        var go = new SceneObject(name, parent, Scene);
        // Tag is set before the component is added, since Awake and OnEnable can run inside
        // AddComponent and log it.
        var p = new Probe { Tag = name };
        go.AddComponent(p);
        return p;
    }

    public LifecycleTests() => Log.Clear();

    [Fact]
    public void Awake_and_enable_at_once_start_before_the_first_update()
    {
        Make("a");
        Assert.Equal(new[] { "a.awake", "a.enable" }, Log);
        Step();
        Step();
        Assert.Equal(new[] { "a.awake", "a.enable", "a.start", "a.update", "a.update" }, Log);
    }

    [Fact]
    public void A_tree_built_in_a_batch_wakes_when_complete_in_creation_order()
    {
        using (Scene.Build())
        {
            var root = Make("root");
            Make("child", root.transform);
            Assert.Empty(Log);
        }
        Assert.Equal(new[] { "root.awake", "root.enable", "child.awake", "child.enable" }, Log);
    }

    [Fact]
    public void Inactive_objects_wake_only_when_activated_and_updates_stop_while_inactive()
    {
        var go = new SceneObject("p", null, Scene);
        // The object is switched off before the Probe is added. In the other order Awake would run
        // at once and the empty Log check would fail.
        go.SetActive(false);
        go.AddComponent(new Probe { Tag = "p" });
        Step();
        Assert.Empty(Log);
        go.SetActive(true);
        Step();
        go.SetActive(false);
        Step();
        Assert.Equal(new[] { "p.awake", "p.enable", "p.start", "p.update", "p.disable" }, Log);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = Make("parent");
        var child = Make("child", parent.transform);
        Step();
        Log.Clear();
        EngineObject.Destroy(parent.gameObject);
        // Destroy only marks the object: until the frame ends it is alive, does not equal null and
        // still gets one more Update.
        Assert.True(parent.IsAlive);
        Assert.False(parent == null);
        Step();
        Assert.Equal(new[] { "parent.update", "child.update", "parent.disable", "child.disable", "parent.destroy", "child.destroy" }, Log);
        Assert.False(child.gameObject.IsAlive);
        // The variable still holds a reference, but a destroyed component compares equal to null.
        // A test with "is null" would not see this.
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.Null(Scene.Find("child"));
        Log.Clear();
        Step();
        Assert.Empty(Log);
    }

    [Fact]
    public void Find_child_by_path_and_world_positions_follow_parents()
    {
        var a = new SceneObject("a", null, Scene);
        var b = new SceneObject("b", a.transform);
        var c = new SceneObject("c", b.transform);
        a.transform.position = new Vector3(1, 2, 0);
        a.transform.localScale = new Vector3(2, 2, 1);
        b.transform.localPosition = new Vector3(1, 0, 0);
        c.transform.localPosition = new Vector3(0, 1, 0);
        Assert.Same(c.transform, a.transform.Find("b/c"));
        Assert.Null(a.transform.Find("b/x"));
        // The scale of a applies to the whole chain: b and c add up to (1, 1), doubled to (2, 2),
        // plus a's position (1, 2) gives (3, 4).
        Assert.Equal(new Vector3(3, 4, 0), c.transform.position);
        a.transform.localEulerAngles = new Vector3(0, 0, 90);
        // Turning a by 90 degrees takes the offset (2, 2) to (-2, 2), so c lands at (1 - 2, 2 + 2)
        // = (-1, 4).
        var p = c.transform.position;
        Assert.Equal(-1f, p.X, 4);
        Assert.Equal(4f, p.Y, 4);
        Assert.Equal(90f, a.transform.localEulerAngles.Z, 3);
        // Reparenting keeps the world position.
        c.transform.SetParent(null, true);
        Assert.Equal(-1f, c.transform.position.X, 4);
        Assert.Equal(4f, c.transform.position.Y, 4);
    }
}
