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
        var canvas = new SceneObject("label", o.transform).AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = face.sortingLayerName;
        canvas.sortingOrder = face.sortingOrder + 1;
        canvas.transform.localPosition = new Vector3(0, LevelArt.Units(labelLift), 0);
        canvas.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        var size = face.DrawSize * 100f;
        canvas.rectTransform.sizeDelta = size;
        var text = new SceneObject("Text", canvas.transform).AddComponent<Text>();
        text.rectTransform.sizeDelta = size - new Vector2(24, 12);
        text.fontSize = (int)labelSize;
        text.color = Color.white;
        text.raycastTarget = false;
        var look = o.AddComponent<AnswerCard>();
        look.click = click;
        look.face = face;
        look.normalSprite = face.sprite;
        look.pressedSprite = Assets.Sprite(pressed.AssetPath, new Vector2(pressed.PivotX, pressed.PivotY));
        look.content = canvas.transform;
        return click;
    }
}
