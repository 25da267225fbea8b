/*
 * Checks how a part's sprite follows a category and label pair looked up in a sprite library. The
 * constructor fills one library with two hand sprites and one body sprite, and Part builds an
 * object holding a renderer and a resolver. A resolver finds sprites through a library of its own
 * or through the source on a parent, and the tests reach it by direct calls, by a batched build
 * and by an animation clip.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Animation;

public sealed class SpriteResolverTests : AnimationFixture
{
    private readonly Sprite _fist = TestSprite("fist"), _shears = TestSprite("shears"), _shirt = TestSprite("shirt");
    private readonly SpriteLibrary _lib;

    public SpriteResolverTests()
    {
        _lib = new SpriteLibrary("girl")
            .Add("hand", "石头", _fist)
            .Add("hand", "剪刀", _shears)
            .Add("body", "wear0", _shirt);
    }

    /// <summary>
    /// With own left null the resolver has no library itself, so it depends on a
    /// SpriteLibrarySource further up the tree.
    /// </summary>
    private (SpriteResolver resolver, SpriteRenderer renderer) Part(SceneObject? parent = null, SpriteLibrary? own = null)
    {
        var o = Obj("hand", parent);
        var r = o.AddComponent<SpriteRenderer>();
        var res = o.AddComponent<SpriteResolver>();
        res.spriteLibrary = own;
        return (res, r);
    }

    [Theory]
    [InlineData("hand", "剪刀", true, "shears", "hand", "剪刀")]
    [InlineData("hand", "布", false, "fist", "hand", "石头")]
    [InlineData("face", "石头", false, "fist", "hand", "石头")]
    [InlineData("body", "wear0", true, "shirt", "body", "wear0")]
    public void Setting_a_label_shows_its_sprite_and_an_unknown_one_keeps_the_old(
        string category, string label, bool changed, string shown, string expectCategory, string expectLabel)
    {
        var (res, r) = Part(own: _lib);
        Assert.True(res.SetCategoryAndLabel("hand", "石头"));

        Assert.Equal(changed, res.SetCategoryAndLabel(category, label));
        // The repeat call matters for the warning count below: an unknown label asked for twice
        // must leave one warning, not two.
        res.SetCategoryAndLabel(category, label);
        Assert.Equal(shown, r.sprite!.name);
        Assert.Equal(expectCategory, res.GetCategory());
        Assert.Equal(expectLabel, res.GetLabel());
        Assert.Equal(changed ? 0 : 1, Warnings.Count); // logged once, not per call
    }

    [Fact]
    public void A_part_built_before_it_joins_its_character_shows_its_label_when_it_wakes()
    {
        SpriteResolver res;
        SpriteRenderer r;
        using (Scene.Build())
        {
            var character = Obj("girl");
            (res, r) = Part();
            // The part has no parent and no library yet, so the label can only be stored here. The
            // sprite is checked after the batch closes.
            res.SetCategoryAndLabel("hand", "剪刀");
            Assert.Equal("hand", res.GetCategory());
            res.transform.SetParent(character.transform, false);
            character.AddComponent<SpriteLibrarySource>().library = _lib;
        }
        Assert.Same(_shears, r.sprite);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_clip_can_switch_labels()
    {
        var root = Obj("girl");
        root.AddComponent<SpriteLibrarySource>().library = _lib;
        var (res, r) = Part(root);
        AnimationClip clip = Clip.Named("throw").Length(1f).Label("hand", 0, "hand", "石头").Label("hand", 0.5f, "hand", "剪刀");
        root.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.FromClips("throw", clip);
        // Ten steps end before the key at 0.5 s and the next thirty pass it, so each label is seen
        // in its own stretch of the clip.
        Step(10);
        Assert.Same(_fist, r.sprite);
        Step(30);
        Assert.Same(_shears, r.sprite);
        Assert.Equal("剪刀", res.GetLabel());
    }
}
