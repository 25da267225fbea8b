using brisko;
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Levels;

/// <summary>Answer cards for <see cref="ButtonObjectGroup"/>: a card sprite with its hit shape, a pressed look and a
/// label on a world canvas in front of it, for the group to write.</summary>
public static class AnswerCards
{
    /// <param name="labelSize">label size in design pixels</param>
    /// <param name="labelLift">how far above the card's centre the label sits (design pixels), clear of its bottom edge</param>
    public static ClickObject Card(Transform parent, ArtPiece card, ArtPiece pressed, float labelSize, float labelLift)
    {
        var face = LevelArt.HitSprite(parent, card);
        var o = face.gameObject;
        var click = LevelArt.Click(o, interactable: false);
        var text = Captions.On(face, labelSize, labelLift, marginPx: new Vector2(24, 12), name: "label");
        text.color = Color.white;
        var look = o.AddComponent<AnswerCard>();
        look.click = click;
        look.face = face;
        look.normalSprite = face.sprite;
        look.pressedSprite = Assets.Sprite(pressed.AssetPath, new Vector2(pressed.PivotX, pressed.PivotY));
        look.content = text.transform.parent!;
        return click;
    }
}
