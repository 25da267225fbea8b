using TrickTap.Engine.UI;
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>The passing notice: a card low on the screen, clear of the panel boxes and above the bottom strip.</summary>
public static class NoticeBuilder
{
    public const float CentreY = 1101;
    public static readonly Vector2 Size = new(610, 90);

    public static Notice Build(Transform canvas)
    {
        var root = UiKit.Stretch(canvas, "Notice");
        var group = root.AddComponent<CanvasGroup>();
        // It only tells; presses go to whatever lies under it.
        group.blocksRaycasts = false;
        group.alpha = 0;
        var card = UiKit.Image(root.transform, "Card", "art/ui/notice.svg", UiKit.At(375, CentreY), Size);
        card.raycastTarget = false;
        var icon = PanelKit.Picture(card.transform, "Icon", "art/ui/icon_video.svg", new Vector2(-Size.X / 2 + 52, 3), 64);
        var label = UiKit.Label(card.transform, "Text", UiText.Get(UiWord.NoVideo), new Vector2(40, 3), new Vector2(Size.X - 130, 60), 30);
        label.resizeTextForBestFit = true;
        label.minSize = 22;
        label.raycastTarget = false;

        var notice = root.AddComponent<Notice>();
        notice.label = label;
        notice.group = group;
        notice.videoIcon = icon.gameObject;
        root.SetActive(false);
        Notice.Current = notice;
        return notice;
    }
}
