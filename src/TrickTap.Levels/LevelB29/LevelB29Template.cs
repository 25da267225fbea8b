/*
 * Builds the bedroom and connects its three controls to LevelB29: a clickable door, a clickable
 * switch and a swipe area for the curtain. Things that change are made in pairs, such as open and
 * shut door, lit and dark group, bunched and drawn curtain, or awake figure and head in bed.
 * LevelB29 swaps one half of each pair for the other as the moves are made.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A bedroom at night: an open door, a lamp and its switch, a moonlit window, two children in a bunk bed.</summary>
public static class LevelB29Template
{
    public const string Question = "It's bedtime, but they can't sleep. Help them!";

    public static Prefab Prefab { get; } = new("LevelB29", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB29", parent);
        var level = root.AddComponent<LevelB29>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB29Art.Bg);

        var door = LevelArt.Sprite(r, LevelB29Art.DoorOpen, "clickDoor");
        LevelArt.AreaBox(door.gameObject, LevelB29Art.ClickDoor);
        level.clickDoor = LevelArt.Click(door.gameObject);
        var frames = door.gameObject.AddComponent<SwipeSprite>();
        var shut = LevelB29Art.DoorClosed;
        // Order matters: 0 is the open door already on show and 1 the shut one, which LevelB29
        // asks for by index. The shut sprite gets its own pivot from the art.
        frames.sprites = new List<Sprite> { door.sprite!, Assets.Sprite(shut.AssetPath, new Vector2(shut.PivotX, shut.PivotY)) };
        level.swipeDoorSprite = frames;

        var light = new SceneObject("lightEffect", r);
        var dark = new SceneObject("blackEffect", r);
        var plate = LevelArt.HitSprite(r, LevelB29Art.Switch, "clickLightBtn");
        level.clickLightBtn = LevelArt.Click(plate.gameObject);
        LevelArt.Sprite(light.transform, LevelB29Art.NubOn);
        // The dark pieces are switched on themselves while their parent goes off below, so turning
        // on the parent alone shows them all.
        LevelArt.Sprite(dark.transform, LevelB29Art.NubOff).gameObject.SetActive(true);
        LevelArt.Sprite(light.transform, LevelB29Art.Glow);
        LevelArt.Sprite(dark.transform, LevelB29Art.Night).gameObject.SetActive(true);
        dark.SetActive(false);
        level.lightEffect = light;
        level.blackEffect = dark;
        LevelArt.Sprite(r, LevelB29Art.Lamp);

        var open = LevelArt.Sprite(r, LevelB29Art.CurtainOpen).gameObject;
        var close = LevelArt.Sprite(r, LevelB29Art.CurtainClose).gameObject;
        level.curtainOpen = open;
        level.curtainClose = close;
        var area = LevelArt.Area(r, "sliderWindow", LevelB29Art.SliderWindow);
        var slider = area.gameObject.AddComponent<SliderObject>();
        slider.targetDir = SliderObject.SliderDir.Right;
        level.sliderWindow = slider;
        // The bunched curtain spreads with the finger, the way it is drawn.
        var follow = area.gameObject.AddComponent<SlideFollow>();
        follow.slider = slider;
        follow.view = open.transform;
        follow.stretchLength = LevelArt.Units(LevelB29Art.Bunched);
        follow.enough = LevelArt.Units(LevelB29Art.PullEnough);
        // The curtain can follow the finger twice as far as the pull that is enough: if 1.5 units
        // are enough, the reach is 3.
        follow.reach = follow.enough * 2;
        follow.inviteDistance = follow.stretchLength * 0.6f;

        var girl = LevelArt.Figure(r, "girl", LevelB29Art.Girl, LevelB29Art.GirlFrame);
        var boy = LevelArt.Figure(r, "boy", LevelB29Art.Boy, LevelB29Art.BoyFrame);
        // Collected from each figure's own children, so the bed front and the heads made
        // afterwards stay out of the lists and are not hidden with the bodies.
        level.girlBodys = girl.GetComponentsInChildren<SpriteRenderer>().ToList();
        level.boyBodys = boy.GetComponentsInChildren<SpriteRenderer>().ToList();
        LevelArt.Sprite(r, LevelB29Art.BedFront);
        level.girlHead = LevelArt.Sprite(r, LevelB29Art.GirlHead).gameObject;
        level.boyHead = LevelArt.Sprite(r, LevelB29Art.BoyHead).gameObject;
        return root;
    }
}
