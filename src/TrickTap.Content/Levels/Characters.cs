using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Levels;

/// <summary>
/// Builds the kit's people (tools/art/kit.py, <c>person</c>) into scene objects: the figure with its sprite-swap parts,
/// the part finder, the event receiver, blinking eyes and, for the hand game, the animation controller of
/// <see cref="People"/>.
/// </summary>
public static class Characters
{
    public const string IdleState = "Idle", PlayState = "Play", PlayEndState = "PlayEnd", OverState = "Over";

    /// <summary>A hand-game player: its throwing arm points towards the other player (<paramref name="facesLeft"/> for the mirrored kit).</summary>
    public static People HandPlayer(Transform parent, string name, ArtPiece[] parts, Vector2 frameCentre, bool isGirl, bool facesLeft, float blinkOffset = 0)
    {
        var root = LevelArt.Figure(parent, name, parts, frameCentre);
        root.AddComponent<Animator>().runtimeAnimatorController = HandGameController(name, isGirl, facesLeft ? -1 : 1);
        root.AddComponent<SpriteResolverControl>();
        root.AddComponent<AnimatorEvent>();
        var people = root.AddComponent<People>();
        people._isGirl = isGirl;
        Blink(root, blinkOffset);
        return people;
    }

    /// <summary>
    /// Eyes that blink: the "eyes" part steps from "open" to "close" and back. Another start offset keeps two
    /// people from blinking together.
    /// </summary>
    public static SwipeSpriteResolverLable? Blink(SceneObject figure, float offset = 0, string open = "open", string close = "close")
    {
        var eyes = figure.transform.Find("rig/eyes")?.gameObject;
        if (eyes is null) return null;
        var blink = eyes.AddComponent<SwipeSpriteResolverLable>();
        blink.labels = new List<string> { open, close };
        blink.updateDelaTime = 0.15f;
        blink.lightDelaTime = 2.4f;
        blink._curTime = blink.lightDelaTime - offset;
        return blink;
    }

    /// <summary>
    /// The hand game's controller: "Idle" breathes; trigger "Play" counts in (the arm bobs three times);
    /// trigger "PlayEnd", once the count is done, thrusts the hand out and raises "playWomonEnd" or "playManEnd"
    /// at its end, then back to "Idle"; trigger "Over" from anywhere plays the ending (a hop for a boy, a shy
    /// giggle for a girl). <paramref name="up"/> is +1 when the arm points right, -1 when it points left.
    /// </summary>
    public static AnimatorController HandGameController(string name, bool isGirl, float up)
    {
        const string arm = "rig/arm_throw";
        var idle = Clip.Named(name + " idle").Length(2f).Loop().Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 1f, (0, 0.03f, 0)).MoveKey("rig", 2f, (0, 0, 0))
            .RotateKey(arm, 0, 0).RotateKey(arm, 2f, 0);
        var count = Clip.Named(name + " count").Length(0.9f).Smooth();
        for (int i = 0; i < 3; i++)
        {
            float t = i * 0.3f;
            count.RotateKey(arm, t, 0).RotateKey(arm, t + 0.15f, 32 * up);
            count.MoveKey("rig", t, (0, 0, 0)).MoveKey("rig", t + 0.15f, (0, 0.04f, 0));
        }
        count.RotateKey(arm, 0.9f, 0).MoveKey("rig", 0.9f, (0, 0, 0));
        var show = Clip.Named(name + " show").Length(0.3f)
            .RotateKey(arm, 0, 0).RotateKey(arm, 0.12f, -14 * up).RotateKey(arm, 0.3f, -6 * up)
            .Event(0.3f, isGirl ? People.GirlEndEvent : People.BoyEndEvent);
        var over = Clip.Named(name + " over").Length(0.9f).Smooth();
        if (isGirl)
            over.RotateKey("rig", 0, 0).RotateKey("rig", 0.2f, 5).RotateKey("rig", 0.45f, -5).RotateKey("rig", 0.7f, 4).RotateKey("rig", 0.9f, 0);
        else
            over.MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.3f, (0, 0.35f, 0)).MoveKey("rig", 0.6f, (0, 0, 0))
                .MoveKey("rig", 0.75f, (0, 0.12f, 0)).MoveKey("rig", 0.9f, (0, 0, 0))
                .RotateKey(arm, 0, -6 * up).RotateKey(arm, 0.3f, 70 * up).RotateKey(arm, 0.9f, 50 * up);

        var c = new AnimatorController(name + " hand game").AddTrigger("Play").AddTrigger("PlayEnd").AddTrigger("Over");
        var sIdle = c.AddState(IdleState, idle);
        var sPlay = c.AddState(PlayState, count);
        var sShow = c.AddState(PlayEndState, show);
        var sOver = c.AddState(OverState, over);
        c.baseLayer.defaultState = sIdle;
        sIdle.To(sPlay).When("Play");
        sPlay.To(sShow).When("PlayEnd").WithExitTime(1f);
        sShow.To(sIdle).WithExitTime(1f);
        c.AddAnyStateTransition(sOver).When("Over");
        return c;
    }
}
