using TrickTap.Engine.UI;

namespace TrickTap.Content.Levels;

/// <summary>Words written on a picture of the scene (a speech bubble, a sign): a label on a world canvas just in
/// front of the sprite, in the game's font, so the words stay sharp and come in the player's language.</summary>
public static class Captions
{
    /// <param name="sizePx">letter size in design pixels</param>
    /// <param name="liftPx">how far above the sprite's middle the words sit (design pixels)</param>
    /// <param name="marginPx">how much narrower and lower the words' box is than the sprite (design pixels); 40 x 30 when not given</param>
    public static Text On(SpriteRenderer face, float sizePx, float liftPx, string words = "", Vector2? marginPx = null, string name = "caption")
    {
        var canvas = new SceneObject(name, face.transform).AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = face.sortingLayerName;
        canvas.sortingOrder = face.sortingOrder + 1;
        canvas.transform.localPosition = new Vector3(0, LevelArt.Units(liftPx), 0);
        canvas.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        var size = face.DrawSize * 100f;
        canvas.rectTransform.sizeDelta = size;
        var text = new SceneObject("Text", canvas.transform).AddComponent<Text>();
        text.rectTransform.sizeDelta = size - (marginPx ?? new Vector2(40, 30));
        text.fontSize = (int)sizePx;
        text.raycastTarget = false;
        text.text = words;
        return text;
    }
}
