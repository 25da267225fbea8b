using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>An apple too high for a boy; swiped up, his dad lifts him, and the apple can be picked.</summary>
public static class Level6Template
{
    public const string Question = "He can't reach the apple. Get it for him!";

    public static Prefab Prefab { get; } = new("Level6", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level6", parent);
        var level = root.AddComponent<Level6>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, Level6Art.Bg);

        var dad = LevelArt.Figure(r, "dad", Level6Art.Dad, Level6Art.DadFrame);
        var boy = LevelArt.Figure(r, "boy", Level6Art.Boy, Level6Art.BoyFrame);
        var boyArm = boy.transform.Find("rig/arm_right")!;
        boyArm.localEulerAngles = new Vector3(0, 0, Level6Art.BoyReach);
        var face = boy.AddComponent<SetFace>();
        face._faces = new List<SetFace.Face>();
        foreach (var (name, part) in new[] { ("eager", "eyes_open"), ("eager", "mouth_o"), ("happly", "eyes_happy"), ("happly", "mouth_open") })
            face._faces.Add(new SetFace.Face { name = name, faceObj = boy.transform.Find("rig/" + part)!.gameObject });
        level.boyFace = face;

        // The pose to reach: the boy held up beside the apple, his arm up; his dad's arms raised to hold him, the right
        // one bent at the elbow so that it rises beside his head.
        level.bones = new[] { boy.transform, boyArm, dad.transform.Find("rig/arm_right")!, dad.transform.Find("rig/arm_left")! };
        level.target = new[]
        {
            Target(r, "target_boy", Level6Art.TargetBoy, 0),
            Target(r, "target_boy_arm", Level6Art.TargetBoyArm, Level6Art.BoyReachUp),
            Target(r, "target_dad_right", Level6Art.TargetDadRight, Level6Art.DadRightUp),
            Target(r, "target_dad_left", Level6Art.TargetDadLeft, Level6Art.DadLeftUp),
        };
        level.bends = new[] { dad.transform.Find("rig/arm_right/forearm_right")! };
        level.bendAngles = new[] { Level6Art.DadElbowUp };

        var apple = LevelArt.HitSprite(r, Level6Art.Apple, "apple");
        level.apple = LevelArt.Click(apple.gameObject, interactable: false);
        level.appleTarget = LevelArt.Point(r, "appleTarget", Level6Art.AppleTarget);

        var area = LevelArt.Area(r, "sliderArea", Level6Art.SliderArea).gameObject;
        var slider = area.AddComponent<SliderObject>();
        slider.targetDir = SliderObject.SliderDir.Up;
        slider.isOnce = true;
        level.sliderArea = slider;
        // The boy follows a pull upwards a little and hops now and then, so a player sees he wants lifting.
        var follow = area.AddComponent<SlideFollow>();
        follow.slider = slider;
        follow.view = boy.transform;
        follow.reach = LevelArt.Units(Level6Art.SwipeEnough) * 1.5f;
        follow.enough = LevelArt.Units(Level6Art.SwipeEnough);
        follow.inviteDistance = LevelArt.Units(Level6Art.Hop);
        return root;
    }

    private static Transform Target(Transform r, string name, Vector2 at, float degrees)
    {
        var t = LevelArt.Point(r, name, at);
        t.localEulerAngles = new Vector3(0, 0, degrees);
        return t;
    }
}
