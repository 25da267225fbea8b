/*
 * Checks how tags are read, compared, reported when unknown and used for lookups and trigger
 * contacts. Tag warnings go through a static log hook, which the constructor points at a list so
 * that tests can count them. Thing builds tagged unit boxes for the contact and lookup tests, and
 * Contacts notes the tags of both sides when a trigger is entered.
 */
using System.Numerics;
using TrickTap.Engine.Physics;

namespace TrickTap.Engine.Tests.Core;

public class TagTests : EngineTestBase
{
    private readonly List<string> _log = new();

    public TagTests()
    {
        // The base constructor has already run Tags.Reset by now, so the hook is set after the
        // reset and stays in place for the test.
        Tags.Log = _log.Add;
    }

    private sealed class Contacts : Behaviour
    {
        public readonly List<(string self, string other)> Met = new();
        protected internal override void OnTriggerEnter2D(Collider2D other) => Met.Add((tag, other.tag));
    }

    private SceneObject Thing(string name, string? tag, Vector3 at, bool trigger = false)
    {
        var o = new SceneObject(name, null, Scene) { tag = tag! };
        o.transform.position = at;
        var box = o.AddComponent<BoxCollider2D>();
        box.size = Vector2.One;
        box.isTrigger = trigger;
        return o;
    }

    [Theory]
    [InlineData(null, "Untagged")]
    [InlineData("", "Untagged")]
    [InlineData("Respawn", "Respawn")]
    [InlineData("Canvas", "Canvas")]
    public void No_tag_reads_as_untagged(string? given, string read)
    {
        var o = new SceneObject("o", null, Scene) { tag = given! };
        Assert.Equal(read, o.tag);
        Assert.True(o.CompareTag(read));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_misspelt_tag_still_works_but_is_reported_once()
    {
        var a = new SceneObject("a", null, Scene) { tag = "Finsh" };
        var b = new SceneObject("b", null, Scene) { tag = "Finsh" };
        Assert.True(a.CompareTag("Finsh"));
        Assert.False(b.CompareTag("Finish"));
        // Two objects carry the unknown tag and it is compared as well, yet one line is logged:
        // reports are per tag, not per use.
        Assert.Single(_log);
        Assert.Contains("'Finsh'", _log[0]);
        Tags.Define("Finsh");
        a.CompareTag("Finsh");
        Assert.Single(_log);
    }

    [Fact]
    public void Both_sides_of_a_trigger_contact_can_read_each_others_tags()
    {
        // Just one of the two boxes is a trigger, and both objects must still get the callback.
        var mover = Thing("man", Tags.Respawn, new Vector3(-3, 0, 0), trigger: true);
        var ear = mover.AddComponent<Contacts>();
        var other = Thing("women", Tags.Finish, new Vector3(3, 0, 0));
        var otherEar = other.AddComponent<Contacts>();
        Step();
        // The centres are now 0.4 apart, so the unit boxes overlap by 0.6. The step before ran
        // with them 6 apart, so the contact is a new one.
        mover.transform.position = new Vector3(2.6f, 0, 0); // moved by hand, as a drag does
        Step();
        Assert.Equal(new[] { ("Respawn", "Finish") }, ear.Met);
        Assert.Equal(new[] { ("Finish", "Respawn") }, otherEar.Met);
    }

    [Fact]
    public void Lookups_by_tag_see_only_live_active_objects_in_creation_order()
    {
        var a = Thing("a", Tags.Player, Vector3.Zero);
        var b = Thing("b", Tags.Player, Vector3.Zero);
        var c = Thing("c", Tags.Player, Vector3.Zero);
        Thing("d", Tags.Finish, Vector3.Zero);
        b.SetActive(false);
        SceneObject.Destroy(c);
        // Destruction takes effect at the end of a frame, so c is gone only after this step.
        Step();
        Assert.Equal(new[] { a }, SceneObject.FindGameObjectsWithTag(Tags.Player));
        Assert.Same(a, SceneObject.FindWithTag(Tags.Player));
        Assert.Null(SceneObject.FindWithTag(Tags.GameController));
    }
}
