using System.Numerics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Rendering;

public class SpriteMaskTests
{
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
        Assert.Single(scene.MaskShapes);

        EngineObject.Destroy(go);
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
        Assert.Equal(inside, mask.ContainsWorldPoint(new Vector2(3 + x, 1 + y)));
    }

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

        var kinds = ctx.Calls.Select(c => c.Kind == "Interaction" ? "Interaction:" + c.Mask : c.Kind).ToList();
        Assert.Equal(new[]
        {
            "Interaction:None", "Image",                                        // the plain sprite, unmasked
            "BeginMask", "Polygon", "EndMask",                                  // mask built once, on demand
            "Interaction:VisibleInsideMask", "Image",
            "Interaction:None", "ClearMask",
        }, kinds);
        var box = ctx.Of("Polygon").Single().Points;
        Assert.Equal(new[] { TestScene.ToScreen(0.5f, -1), TestScene.ToScreen(1.5f, -1), TestScene.ToScreen(1.5f, 1), TestScene.ToScreen(0.5f, 1) }, box);
    }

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

        var maskImage = ctx.Calls[ctx.Calls.FindIndex(x => x.Kind == "BeginMask") + 1];
        Assert.Equal("Image", maskImage.Kind);
        Assert.Equal(TestScene.ToScreen(-1, -0.5f), maskImage.Points[0]);
        Assert.Equal(TestScene.ToScreen(1, 0.5f), maskImage.Points[2]);
        var fan = ctx.Of("Polygon").Single().Points;
        Assert.All(fan, p => Assert.Equal(50f, Vector2.Distance(p, TestScene.ToScreen(0, 0)), 2));
    }
}
