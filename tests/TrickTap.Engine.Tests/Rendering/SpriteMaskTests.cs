/*
 * Checks sprite masks from three sides: which masks a scene holds and what area they cover, which
 * renderers a mask's sorting range reaches, and when SceneDrawer builds, rebuilds and clears the
 * mask while drawing. The drawing tests compare the sequence of calls in a RecordingDrawContext,
 * so the order of calls is part of what they fix. The others ask ContainsWorldPoint, Affects or
 * MaskVisibility directly, without drawing. Tests begin with TestScene.Fresh, which has to run
 * before objects are created.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Rendering;

public class SpriteMaskTests
{
    /// <summary>
    /// Membership in MaskShapes has to follow the component's enabled flag, the object's active
    /// state and its destruction, since a stale entry would go on masking sprites.
    /// </summary>
    [Fact]
    public void A_mask_is_in_the_scene_only_while_enabled_and_alive()
    {
        var scene = TestScene.Fresh();
        var go = new SceneObject("Mask");
        var mask = go.AddComponent<SpriteMask>();
        mask.shape = MaskShapeKind.Box;
        Assert.Contains(mask, scene.MaskShapes);

        mask.enabled = false;
        Assert.DoesNotContain(mask, scene.MaskShapes);
        mask.enabled = true;
        go.SetActive(false);
        Assert.DoesNotContain(mask, scene.MaskShapes);
        go.SetActive(true);
        // Single instead of Contains also catches a mask that is entered a second time when its
        // object is switched back on.
        Assert.Single(scene.MaskShapes);

        EngineObject.Destroy(go);
        // The list is read only after a step, so the test does not depend on whether Destroy acts
        // at once or during the step.
        scene.Step(1f / 60, FrameInput.None);
        Assert.Empty(scene.MaskShapes);
    }

    [Theory]
    [InlineData(MaskShapeKind.Box, 0.9f, 0.9f, true)]    // inside the 2 x 2 box's corner
    [InlineData(MaskShapeKind.Circle, 0.9f, 0.9f, false)] // ... but outside the circle of diameter 2
    [InlineData(MaskShapeKind.Circle, 0.99f, 0f, true)]
    [InlineData(MaskShapeKind.Box, 1.1f, 0f, false)]
    public void Box_and_circle_outline_the_area_around_the_object(MaskShapeKind kind, float x, float y, bool inside)
    {
        TestScene.Fresh();
        var go = new SceneObject("Mask");
        go.transform.position = new Vector3(3, 1, 0);
        var mask = go.AddComponent<SpriteMask>();
        mask.shape = kind;
        mask.size = new Vector2(2, 2);
        // The object stands at (3, 1), so x and y are offsets from its centre. For the circle of
        // radius 1, the offset (0.9, 0.9) is about 1.27 away and falls outside, while (0.99, 0) is
        // just inside.
        Assert.Equal(inside, mask.ContainsWorldPoint(new Vector2(3 + x, 1 + y)));
    }

    /// <summary>
    /// A renderer without mask interaction must not cause the mask to be built, and the mask must
    /// not outlive the world's drawing. The mask object is created last here, so its place in the
    /// calls comes from the first renderer that needs it and not from creation order.
    /// </summary>
    [Fact]
    public void The_mask_is_built_before_the_first_masked_renderer_and_cleared_after_the_world()
    {
        var scene = TestScene.Fresh();
        var sprite = new Sprite("x.svg", new Vector2(100, 100));

        var plain = new SceneObject("Plain").AddComponent<SpriteRenderer>();
        plain.sprite = sprite;
        plain.sortingOrder = 0;
        var inside = new SceneObject("Inside").AddComponent<SpriteRenderer>();
        inside.sprite = sprite;
        inside.sortingOrder = 1;
        inside.maskInteraction = MaskInteraction.VisibleInsideMask;

        var maskGo = new SceneObject("Mask");
        maskGo.transform.position = new Vector3(1, 0, 0);
        var mask = maskGo.AddComponent<SpriteMask>();
        mask.shape = MaskShapeKind.Box;
        mask.size = new Vector2(1, 2);

        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);

        // Interaction calls get their mode appended, so the list below shows which mode was in
        // force for each image.
        var kinds = ctx.Calls.Select(c => c.Kind == "Interaction" ? "Interaction:" + c.Mask : c.Kind).ToList();
        Assert.Equal(new[]
        {
            "Interaction:None", "Image",                                        // the plain sprite, unmasked
            "BeginMask", "Polygon", "EndMask",                                  // mask built once, on demand
            "Interaction:VisibleInsideMask", "Image",
            "Interaction:None", "ClearMask",
        }, kinds);
        var box = ctx.Of("Polygon").Single().Points;
        // A box of 1 x 2 centred on (1, 0) runs from 0.5 to 1.5 across and from -1 to 1 upwards.
        // The points start at the lower left and go round counter-clockwise in world space.
        Assert.Equal(new[] { TestScene.ToScreen(0.5f, -1), TestScene.ToScreen(1.5f, -1), TestScene.ToScreen(1.5f, 1), TestScene.ToScreen(0.5f, 1) }, box);
    }

    /// <summary>
    /// Both kinds of mask are drawn into one mask pass, and the masked renderer only serves to
    /// trigger that pass.
    /// </summary>
    [Fact]
    public void A_sprite_mask_draws_its_image_and_a_circle_a_fan_of_its_radius()
    {
        var scene = TestScene.Fresh();
        var sprite = new Sprite("m.svg", new Vector2(200, 100));
        new SceneObject("SpriteMask").AddComponent<SpriteMask>().sprite = sprite;
        var c = new SceneObject("CircleMask").AddComponent<SpriteMask>();
        c.shape = MaskShapeKind.Circle;
        c.size = new Vector2(1, 1);
        var masked = new SceneObject("Masked").AddComponent<SpriteRenderer>();
        masked.sprite = sprite;
        masked.maskInteraction = MaskInteraction.VisibleOutsideMask;

        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);

        // The masked renderer records an Image with the same sprite, so the mask's own image is
        // found by its place right after BeginMask and not by its kind.
        var maskImage = ctx.Calls[ctx.Calls.FindIndex(x => x.Kind == "BeginMask") + 1];
        Assert.Equal("Image", maskImage.Kind);
        // The 200 x 100 sprite measures 2 x 1 units at 100 pixels per unit, which puts opposite
        // corners at (-1, -0.5) and (1, 0.5).
        Assert.Equal(TestScene.ToScreen(-1, -0.5f), maskImage.Points[0]);
        Assert.Equal(TestScene.ToScreen(1, 0.5f), maskImage.Points[2]);
        var fan = ctx.Of("Polygon").Single().Points;
        Assert.All(fan, p => Assert.Equal(50f, Vector2.Distance(p, TestScene.ToScreen(0, 0)), 2));
    }
}

/// <summary>
/// Covers masks limited to a span of sorting positions. Renderer and Circle build the two sides of
/// each case, and the rule under test is that the back end of a range is exclusive and the front
/// end inclusive.
/// </summary>
public class SpriteMaskRangeTests
{
    /// <summary>
    /// Makes a renderer at the origin whose picture is 4 x 4 units, so it covers -2 to 2 on both
    /// axes. The default mode reacts to masks, which the rebuild test needs because a renderer with
    /// no interaction asks for no mask.
    /// </summary>
    private static SpriteRenderer Renderer(string name, string layer, int order, MaskInteraction mode = MaskInteraction.VisibleOutsideMask)
    {
        var r = new SceneObject(name).AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(name + ".svg", new Vector2(400, 400));
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        r.maskInteraction = mode;
        return r;
    }

    /// <summary>
    /// The size is the diameter on both axes, so a diameter of 1 covers points up to 0.5 from (x,
    /// 0).
    /// </summary>
    private static SpriteMask Circle(string name, float x, float diameter)
    {
        var go = new SceneObject(name);
        go.transform.position = new Vector3(x, 0, 0);
        var m = go.AddComponent<SpriteMask>();
        m.shape = MaskShapeKind.Circle;
        m.size = new Vector2(diameter, diameter);
        return m;
    }

    [Theory]
    [InlineData("Default", -1, false)] // the back order itself is not reached
    [InlineData("Default", 0, true)]
    [InlineData("Default", 3, true)]   // the front order is
    [InlineData("Default", 4, false)]
    [InlineData("Bg", 2, false)]       // other layers lie outside the range
    [InlineData("tools", 0, false)]
    public void A_range_reaches_renderers_after_its_back_and_up_to_its_front(string layer, int order, bool reached)
    {
        TestScene.Fresh();
        var mask = Circle("Lens", 0, 1);
        mask.SetRange("Default", -1, 3);
        Assert.Equal(reached, mask.Affects(Renderer("r", layer, order)));
    }

    /// <summary>
    /// A position in the drawing order is the pair of layer and order, with the order deciding only
    /// inside one layer. That is why Chain at 500 is reached although the range ends at order -5:
    /// its layer lies strictly between Bg and tools.
    /// </summary>
    [Fact]
    public void A_range_spanning_layers_compares_layer_first_then_order()
    {
        TestScene.Fresh();
        var mask = Circle("Lens", 0, 1);
        // The ends are set one by one here because they lie on different layers, while SetRange as
        // used above takes one layer for both. The plain mask below leaves this flag alone and so
        // stays unlimited.
        mask.isCustomRangeActive = true;
        mask.backSortingLayerID = SortingLayers.IdOf("Bg");
        mask.backSortingOrder = 10;
        mask.frontSortingLayerID = SortingLayers.IdOf("tools");
        mask.frontSortingOrder = -5;
        Assert.False(mask.Affects(Renderer("a", "Bg", 10)));
        Assert.True(mask.Affects(Renderer("b", "Bg", 11)));
        Assert.True(mask.Affects(Renderer("c", "Chain", 500)));
        Assert.True(mask.Affects(Renderer("d", "tools", -5)));
        Assert.False(mask.Affects(Renderer("e", "tools", -4)));
        var plain = Circle("Plain", 0, 1);
        Assert.True(plain.Affects(Renderer("f", "UI", 99))); // no range: every renderer
    }

    /// <summary>
    /// An id names a layer for good, whereas its position shifts when another layer is put in
    /// behind it. Code that stores a layer has to store the id, and code that compares depth has to
    /// compare positions.
    /// </summary>
    [Fact]
    public void Layer_ids_stay_put_when_a_new_layer_is_registered()
    {
        TestScene.Fresh();
        var ui = Renderer("ui", "UI", 0);
        var tools = Renderer("tools", "tools", 0);
        int uiId = ui.sortingLayerID, uiPos = ui.sortingLayerIndex;
        // IdOf registers a name it does not know yet. The registry is static and outlives the
        // test, so a random name makes sure that the layer is new on a repeated run in the same
        // process.
        int newId = SortingLayers.IdOf("MaskTestLayer" + Guid.NewGuid().ToString("N"));
        Assert.Equal(uiId, ui.sortingLayerID);
        Assert.Equal(uiPos + 1, ui.sortingLayerIndex); // UI stays in front of the newcomer
        Assert.True(SortingLayers.PositionOf(newId) > tools.sortingLayerIndex);
        ui.sortingLayerID = SortingLayers.IdOf("Bg");
        Assert.Equal("Bg", ui.sortingLayerName);
    }

    /// <summary>
    /// Renderers that share the same masks should share one built mask, so a to e need three builds
    /// and not five. Near covers orders 0 and 1 and Far covers 2 to 5, so the set changes between b
    /// and c and again between d and e.
    /// </summary>
    [Fact]
    public void The_mask_is_rebuilt_only_when_the_set_of_masks_reaching_the_next_renderer_changes()
    {
        var scene = TestScene.Fresh();
        var near = Circle("Near", -2, 1);
        near.SetRange("Default", -1, 1);
        var far = Circle("Far", 2, 1);
        far.SetRange("Default", 1, 5);
        Renderer("a", "Default", 0);   // Near
        Renderer("b", "Default", 1);   // Near (front inclusive); Far's back is exclusive
        Renderer("c", "Default", 2);   // Far
        Renderer("d", "Default", 3);   // Far
        Renderer("e", "tools", 0);     // none: the mask is cleared

        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);

        // The interaction calls are left out because only the builds and the images between them
        // matter here.
        var kinds = ctx.Calls.Where(c => c.Kind != "Interaction").Select(c => c.Kind).ToList();
        // The third build has nothing between BeginMask and EndMask. The last renderer still has a
        // mask interaction, so it needs an empty mask in place of Far's circle.
        Assert.Equal(new[]
        {
            "BeginMask", "Polygon", "EndMask", "Image", "Image",
            "BeginMask", "Polygon", "EndMask", "Image", "Image",
            "BeginMask", "EndMask", "Image",
            "ClearMask",
        }, kinds);
        var fans = ctx.Of("Polygon").ToList();
        // Near spans x from -2.5 to -1.5 and Far from 1.5 to 2.5, so a pixel column between them
        // tells which circle each build contains.
        Assert.All(fans[0].Points, p => Assert.True(p.X < 375));
        Assert.All(fans[1].Points, p => Assert.True(p.X > 375));
    }

    /// <summary>
    /// IsShownAt combines the picture's area, its alpha and the masks that reach the renderer. The
    /// lens has radius 0.5: the origin lies under it, (1.2, 0) is beside it but still on the 4-unit
    /// picture, and (2.5, 0) is off the picture.
    /// </summary>
    [Fact]
    public void Visibility_questions_follow_the_masks_that_reach_each_sprite()
    {
        TestScene.Fresh();
        var lens = Circle("Lens", 0, 1);
        lens.SetRange("Default", 4, 10);
        var shadow = Renderer("shadow", "Default", 5);              // hidden under the lens
        var behind = Renderer("behind", "Default", 2);              // out of the range: always shown
        var seen = Renderer("seen", "Default", 6, MaskInteraction.VisibleInsideMask);
        var nowhere = Renderer("nowhere", "tools", 0, MaskInteraction.VisibleInsideMask);

        var under = Vector2.Zero;
        var beside = new Vector2(1.2f, 0);
        Assert.False(MaskVisibility.IsShownAt(shadow, under));
        Assert.True(MaskVisibility.IsShownAt(shadow, beside));
        Assert.True(MaskVisibility.IsShownAt(behind, under));
        Assert.True(MaskVisibility.IsShownAt(seen, under));
        Assert.False(MaskVisibility.IsShownAt(seen, beside));
        Assert.False(MaskVisibility.IsShownAt(nowhere, under)); // no mask reaches it, so it is never inside one
        Assert.False(MaskVisibility.IsShownAt(shadow, new Vector2(2.5f, 0))); // off its picture

        lens.enabled = false;
        Assert.True(MaskVisibility.IsShownAt(shadow, under));
        // A fully transparent renderer counts as not shown, even at a point that no mask touches.
        shadow.color = shadow.color with { a = 0 };
        Assert.False(MaskVisibility.IsShownAt(shadow, beside));
    }

    [Fact]
    public void A_sprite_mask_reads_its_outline_from_the_image_when_images_can_be_read()
    {
        TestScene.Fresh();
        var go = new SceneObject("Shape");
        var mask = go.AddComponent<SpriteMask>();
        mask.sprite = new Sprite("half.svg", new Vector2(200, 100)); // 2 x 1 units, centred on the origin
        // The sampler is static and shared with other tests, so it is put back in the finally
        // block even when an assertion fails.
        var old = SpriteAlpha.Sampler;
        try
        {
            // Without a sampler the whole rectangle of the sprite counts as inside, so 0.8 lies
            // within the half width of 1.
            SpriteAlpha.Sampler = null;
            Assert.True(mask.ContainsWorldPoint(new Vector2(0.8f, 0)));
            // World x -0.8 maps to (-0.8 + 1) / 2 = 0.1 across the image and reads as opaque,
            // while 0.8 maps to 0.9 and reads as empty.
            SpriteAlpha.Sampler = (s, uv) => uv.X < 0.5f ? 1f : 0f; // only the left half is drawn
            Assert.True(mask.ContainsWorldPoint(new Vector2(-0.8f, 0)));
            Assert.False(mask.ContainsWorldPoint(new Vector2(0.8f, 0)));
        }
        finally { SpriteAlpha.Sampler = old; }
    }
}
