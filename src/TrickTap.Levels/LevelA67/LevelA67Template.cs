using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A laundry room wider than the screen: the washing machine, its plug on the floor, the socket out of sight.</summary>
public static class LevelA67Template
{
    public static Prefab Prefab { get; } = new("LevelA67", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA67", parent);
        var level = root.AddComponent<LevelA67>();
        level.fallbackTitle = "Do the laundry!";
        var r = root.transform;

        // The view that slides: the room and everything fixed in it.
        var view = new SceneObject("screenTran", r);
        var v = view.transform;
        LevelArt.Sprite(v, LevelA67Art.Room);
        level.scoketTran = LevelArt.Sprite(v, LevelA67Art.Socket, "scoketTran").gameObject;
        var cable = LevelArt.Sprite(v, LevelA67Art.Cable, "lineTran");
        // Its length runs along its own y axis: turned so that y points along the floor.
        cable.transform.eulerAngles = new Vector3(0, 0, LevelA67Art.CableTurn);
        level.lineTran = cable.gameObject;

        var washer = LevelArt.Sprite(v, LevelA67Art.Washer, "washer");
        var frames = washer.gameObject.AddComponent<SwipeSprite>();
        frames.sprites = new List<Sprite> { washer.sprite!, Look(LevelA67Art.WasherRunning) };
        level.washerSwipeSprite = frames;
        var w = washer.transform;
        var drum = LevelArt.Sprite(w, LevelA67Art.Drum, "Bg");
        drum.gameObject.SetActive(false);
        // The water goes round while it runs.
        var spin = drum.gameObject.AddComponent<Animator>();
        spin.runtimeAnimatorController = AnimatorController.FromClips("drum", Clip.Named("drum turning").Length(1.2f).Loop().Linear()
            .RotateKey("", 0, 0).RotateKey("", 1.2f, -360));
        var buttons = new[] { LevelA67Art.Door, LevelA67Art.Dial, LevelA67Art.Power };
        level.clickObjects = buttons.Select(b => LevelArt.Click(LevelArt.HitSprite(w, b).gameObject, interactable: false)).ToArray();

        // The plug lies on the floor by itself: the room slides under it, its cable stretching, until it is in the socket.
        var plug = LevelArt.HitSprite(r, LevelA67Art.Plug, "plugTran");
        var plugFrames = plug.gameObject.AddComponent<SwipeSprite>();
        plugFrames.sprites = new List<Sprite> { plug.sprite!, Look(LevelA67Art.PlugIn) };
        LevelArt.Drag(plug.gameObject, open: false);
        level.plugTran = plug.gameObject;
        level.radis = LevelArt.Units(LevelA67Art.Radis);

        level.screenTran = view;
        level.targetTran = LevelArt.Empty(r, "targetTran", LevelA67Art.TargetTran);
        var swipe = LevelArt.Area(r, "sliderObject", LevelA67Art.SliderObject).gameObject;
        var slider = swipe.AddComponent<SliderObject>();
        slider.targetDir = SliderObject.SliderDir.Right;
        level._sliderScreen = slider;
        LevelArt.Follow(swipe, slider, v, level.targetTran.transform, LevelA67Art.SwipeEnough);
        return root;
    }

    private static Sprite Look(ArtPiece p) => Assets.Sprite(p.AssetPath, new Vector2(p.PivotX, p.PivotY));
}
