/*
 * Builds the girl, the dotted guide and the skirt, and gives LevelTest4 the two things it uses:
 * the skirt to show and the line that judges the stroke. When that line raises drawRight, the
 * level activates the skirt and pops it from 0.85 to full size.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A girl in a top and leggings with a dotted skirt drawn on her: trace it and she wears it.</summary>
public static class LevelTest4Template
{
    public static Prefab Prefab { get; } = new("LevelTest4", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelTest4", parent);
        var level = root.AddComponent<LevelTest4>();
        level.fallbackTitle = "She's off to a party. Draw her a skirt!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelTest4Art.Bg);
        LevelArt.Figure(r, "girl", LevelTest4Art.Girl, LevelTest4Art.GirlFrame);
        LevelArt.Sprite(r, LevelTest4Art.Guide);
        LevelArt.Sprite(r, LevelTest4Art.Pencil);
        level.skirt = LevelArt.Sprite(r, LevelTest4Art.Skirt).gameObject;

        // Five named points mark the skirt's outline: two at the waist, three along the hem. They
        // must agree with the drawn guide, or following the dots would miss them.
        level.drawLine = LevelArt.TraceLine(r, "#E8505B", LevelTest4Art.AreaRadius,
            ("pos_waist_left", LevelTest4Art.PosWaistLeft), ("pos_waist_right", LevelTest4Art.PosWaistRight),
            ("pos_hem_left", LevelTest4Art.PosHemLeft), ("pos_hem_right", LevelTest4Art.PosHemRight),
            ("pos_hem_middle", LevelTest4Art.PosHemMiddle));
        return root;
    }
}
