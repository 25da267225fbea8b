/*
 * Fills one scene with samples of sprites, masks, lines, animation, particles and interface parts,
 * to be judged by eye. Build opens the scene for building, places the world samples through the
 * Sprite helper, and leaves the masked pictures with their pinch zoom to RangeMask and the canvas
 * to BuildInterface. World samples are placed in units around the centre, interface samples in
 * design pixels through UiKit.At. Once built, what runs is the animation, the confetti and the
 * zoom listener.
 */
using TrickTap.Content.UI;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Particles;
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Scenes;

/// <summary>
/// Every drawing primitive on one screen, to check that the window draws what the model says: sprites on several
/// layers, a mask (inside and outside), a mask with a sort range, lines, each kind of image fill, buttons, Latin and
/// Chinese text, a running animation and confetti. Two fingers (the mouse wheel or Ctrl-drag) zoom the range picture.
/// </summary>
public static class GalleryScene
{
    public static Scene Build(Scene scene)
    {
        using (scene.Build())
        {
            var camObj = new SceneObject("Main Camera", null, scene) { tag = "MainCamera" };
            camObj.transform.position = new Vector3(0, 0, -10);
            // Half of the 1334-pixel design height at 100 pixels to the unit, the same view as the
            // main scene: 1334 / 100 / 2 = 6.67.
            camObj.AddComponent<Camera>().orthographicSize = 6.67f;

            // World: three layers overlapping, front to back tools > Default > Bg.
            Sprite("bg", "art/milestones/milestone_5.svg", new Vector3(-1.9f, 4.2f, 0), "Bg", 0, 0.6f);
            Sprite("mid", "art/ui/icon_key.svg", new Vector3(-1.5f, 4.0f, 0), "Default", 0, 1.2f);
            Sprite("front", "art/ui/mark_right.svg", new Vector3(-1.0f, 3.8f, 0), "tools", 0, 0.5f);

            // A circle mask: one picture seen only inside it, one only outside.
            var mask = new SceneObject("mask", null, scene);
            mask.transform.position = new Vector3(1.8f, 4.0f, 0);
            var m = mask.AddComponent<SpriteMask>();
            m.shape = MaskShapeKind.Circle;
            m.size = new Vector2(1.6f, 1.6f);
            // Both pictures are centred on the mask. This one shows within the circle and the next
            // one shows around it, so a mask that fails is plain to see.
            Sprite("inside", "art/milestones/milestone_2.svg", new Vector3(1.8f, 4.0f, 0), "Default", 1, 0.8f).maskInteraction = MaskInteraction.VisibleInsideMask;
            Sprite("outside", "art/ui/bar_fill.svg", new Vector3(1.8f, 4.0f, 0), "Default", 0, 0.6f).maskInteraction = MaskInteraction.VisibleOutsideMask;

            RangeMask(scene);

            // Lines: a thick wave and a closed triangle.
            var wave = new SceneObject("wave", null, scene).AddComponent<LineRenderer>();
            wave.startWidth = wave.endWidth = 0.12f;
            wave.color = UiKit.Blue;
            // 25 points run from x = -3.2 to -3.2 + 24 * 0.27 = 3.28. The angle reaches 14.4
            // radians, a little over two full waves, between heights 1.55 and 2.25.
            for (int i = 0; i <= 24; i++) wave.AddPosition(new Vector3(-3.2f + i * 0.27f, 1.9f + 0.35f * MathF.Sin(i * 0.6f), 0));
            var tri = new SceneObject("triangle", null, scene).AddComponent<LineRenderer>();
            // Joins the last point back to the first, so three points are enough for a closed
            // outline.
            tri.loop = true;
            tri.startWidth = tri.endWidth = 0.06f;
            tri.color = UiKit.Red;
            tri.SetPositions(new[] { new Vector3(2.2f, 1.2f, 0), new Vector3(3.2f, 1.2f, 0), new Vector3(2.7f, 2.1f, 0) });

            // A running animation: the star spins and pulses.
            var star = Sprite("star", "art/ui/icon_gift.svg", new Vector3(-2.6f, 1.0f, 0), "Default", 2, 0.9f);
            var anim = star.gameObject.AddComponent<Animator>();
            // The turn covers a full 360 degrees in the clip's 2 s and the scale returns to 0.9,
            // so the end matches the start. Linear keys keep the spin even across the loop.
            anim.runtimeAnimatorController = AnimatorController.FromClips("spin",
                Clip.Named("Spin").Length(2f).Loop().Linear().Rotate("", 0, 360).ScaleKey("", 0, 0.9f).ScaleKey("", 1, 1.1f).ScaleKey("", 2, 0.9f));

            var confetti = ParticleEffect.Confetti(null, Enumerable.Range(1, 4).Select(i => Assets.Sprite($"art/fx/confetti_{i}.svg")).ToArray());
            confetti.looping = true;

            BuildInterface(scene);
        }
        return scene;
    }

    /// <summary>
    /// A band-shaped mask whose range holds only the left picture's dark cover: the band cuts a colour stripe out of the
    /// left cover and leaves the right one, drawn in front of the range, dark all through. A pinch zooms the left picture.
    /// </summary>
    private static void RangeMask(Scene scene)
    {
        var ink = Color.Hex("#3B2A4A");
        var left = new SceneObject("rangeLeft", null, scene);
        left.transform.position = new Vector3(-0.6f, 0.45f, 0);
        // Built at zero and then parented with false, which keeps zero as the local position, so
        // the picture lands on left. Picture and cover share this parent so that the zoom scales
        // them together.
        Sprite("leftPicture", "art/milestones/milestone_3.svg", Vector3.Zero, "Default", 4, 0.35f).transform.SetParent(left.transform, false);
        var cover = Sprite("leftCover", "art/milestones/milestone_3.svg", Vector3.Zero, "Default", 5, 0.35f);
        cover.transform.SetParent(left.transform, false);
        cover.color = ink;
        // Hidden wherever the mask applies, so the band uncovers the same picture lying one order
        // below.
        cover.maskInteraction = MaskInteraction.VisibleOutsideMask;

        Sprite("rightPicture", "art/milestones/milestone_7.svg", new Vector3(1.7f, 0.45f, 0), "Default", 8, 0.35f);
        var right = Sprite("rightCover", "art/milestones/milestone_7.svg", new Vector3(1.7f, 0.45f, 0), "Default", 9, 0.35f);
        right.color = ink;
        right.maskInteraction = MaskInteraction.VisibleOutsideMask;

        var band = new SceneObject("rangeMask", null, scene);
        // The band is 3.4 wide, so from here it spans x = -1.15 to 2.25 and crosses both pictures,
        // at -0.6 and 1.7. The difference between them then comes from the range and not from the
        // position.
        band.transform.position = new Vector3(0.55f, 0.45f, 0);
        var m = band.AddComponent<SpriteMask>();
        m.shape = MaskShapeKind.Box;
        m.size = new Vector2(3.4f, 0.36f);
        // Order 5, the left cover, lies between 4 and 6 and is cut. The right cover at order 9
        // lies outside and stays whole, although it has the same mask setting.
        m.SetRange("Default", 4, 6);
        var outline = band.AddComponent<LineRenderer>();
        outline.loop = true;
        outline.startWidth = outline.endWidth = 0.03f;
        outline.color = UiKit.Red;
        outline.useWorldSpace = false;
        // These corners are half the mask's size each way, 1.7 and 0.18, and are relative to the
        // band because useWorldSpace is off. Change them together with the size.
        outline.SetPositions(new[] { new Vector3(-1.7f, -0.18f, 0), new Vector3(1.7f, -0.18f, 0), new Vector3(1.7f, 0.18f, 0), new Vector3(-1.7f, 0.18f, 0) });
        // Above the covers at orders 5 and 9, so the red frame stays visible across both.
        outline.sortingOrder = 20;

        // The pinch needs two touches at once. This is a setting on Input itself and not on this
        // scene.
        Input.multiTouchEnabled = true;
        var zoom = left.AddComponent<ZoomGestures>();
        zoom.isOpen = true;
        zoom.gesturesEvent.AddListener(g =>
        {
            if (g.cuType != ZoomGestures.GestureType.Move) return;
            // Each move multiplies the current scale, so the zoom builds up over the gesture. At
            // scale 2.4 a delta of 0.1 gives 2.64, which is held at 2.5; the lower stop is 0.5.
            float k = Math.Clamp(left.transform.localScale.X * (1 + g.deltaValue), 0.5f, 2.5f);
            left.transform.localScale = new Vector3(k, k, 1);
        }, zoom);
    }

    /// <summary>
    /// Makes a sprite object with no parent and names no scene. The calls all come from within
    /// Build's scene.Build() block, and a new call belongs there too.
    /// </summary>
    private static SpriteRenderer Sprite(string name, string path, Vector3 at, string layer, int order, float scale)
    {
        var o = new SceneObject(name, null);
        o.transform.position = at;
        o.transform.localScale = new Vector3(scale, scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = Assets.Sprite(path);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    private static void BuildInterface(Scene scene)
    {
        var root = new SceneObject("Canvas", null, scene);
        root.AddComponent<Canvas>();
        var t = root.transform;
        UiKit.Label(t, "title", "Gallery · 画廊", UiKit.At(375, 60), new Vector2(700, 70), 44);

        (FillMethod method, int origin, string label)[] fills =
        {
            (FillMethod.Horizontal, FillOrigin.Left, "H"), (FillMethod.Vertical, FillOrigin.Bottom, "V"),
            (FillMethod.Radial90, FillOrigin.BottomLeft, "90"), (FillMethod.Radial180, FillOrigin.Radial180Bottom, "180"),
            (FillMethod.Radial360, FillOrigin.Radial360Top, "360"),
        };
        // Centres run from 90 to 90 + 4 * 142 = 658. With images 120 wide that leaves gaps of 22,
        // and the row ends at 718 of the 750-pixel width; a sixth sample would not fit.
        for (int i = 0; i < fills.Length; i++)
        {
            var img = UiKit.Image(t, "fill" + fills[i].label, "art/ui/mark_wrong.svg", UiKit.At(90 + i * 142, 760), new Vector2(120, 120));
            img.type = ImageType.Filled;
            img.fillMethod = fills[i].method;
            img.fillOrigin = fills[i].origin;
            // A partial fill shows where each method starts and which way it goes; at 1 the
            // samples would look alike.
            img.fillAmount = 0.7f;
            UiKit.Label(t, "fillLabel" + i, fills[i].label, UiKit.At(90 + i * 142, 840), new Vector2(120, 40), 28);
        }

        UiKit.Button(t, "play", "green", UiKit.At(200, 950), "Play", new Vector2(300, 110));
        var off = UiKit.Button(t, "disabled", "blue", UiKit.At(550, 950), "Off", new Vector2(300, 110));
        // Kept off so that the disabled look can be compared with the live button beside it.
        off.interactable = false;
        UiKit.Icon(t, "home", "home", UiKit.At(90, 1080));
        UiKit.Icon(t, "hint", "hint", UiKit.At(220, 1080));

        // A long sentence in a box 90 high at size 30, which leaves room for a second line.
        UiKit.Label(t, "latin", "The quick brown fox jumps over the lazy dog, then asks: is it a trick?",
            UiKit.At(375, 1180), new Vector2(680, 90), 30);
        UiKit.Label(t, "chinese", "这是一道脑筋急转弯：请仔细看清题目！", UiKit.At(375, 1260), new Vector2(680, 60), 34);
    }
}
