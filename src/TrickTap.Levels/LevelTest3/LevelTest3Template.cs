/*
 * Builds the calendar scene and its row of answer cards, then hands the finished button group to
 * LevelTest3. Card art and answer text come from two separate lists that are joined by position.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A wall calendar and four answer cards: how many months have 28 days?</summary>
public static class LevelTest3Template
{
    /// <summary>
    /// Initialised before Answers, which Build reads, so Build must not run until the type's static
    /// fields are all set.
    /// </summary>
    public static Prefab Prefab { get; } = new("LevelTest3", Build);

    /// <summary>The answers as the group labels them, and which is right.</summary>
    public static readonly (string text, bool isRight)[] Answers = { ("1", false), ("2", false), ("6", false), ("12", true) };

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelTest3", parent);
        var level = root.AddComponent<LevelTest3>();
        level.fallbackTitle = "How many months have 28 days?";
        var r = root.transform;
        LevelArt.Sprite(r, LevelTest3Art.Bg);
        LevelArt.Sprite(r, LevelTest3Art.Calendar);

        var groupObj = new SceneObject("buttonObjectGroup", r);
        var group = groupObj.AddComponent<ButtonObjectGroup>();
        var cards = new[] { LevelTest3Art.Answer1, LevelTest3Art.Answer2, LevelTest3Art.Answer3, LevelTest3Art.Answer4 };
        // Pairs by index: i = 3 gives the fourth card the text "12" and isRight true. The loop
        // runs over the cards, so a card added without a matching entry in Answers would throw.
        for (int i = 0; i < cards.Length; i++)
        {
            var click = AnswerCards.Card(groupObj.transform, cards[i], LevelTest3Art.AnswerPressed, LevelTest3Art.LabelFont, LevelTest3Art.LabelLift);
            group.buttonItems.Add(new ButtonObjectGroup.ButtonItem { text = Answers[i].text, button = click, isRight = Answers[i].isRight });
        }
        level.buttonObjectGroup = group;
        return root;
    }
}
