/*
 * Builds the daily sign-in screen and links its three cooperating components. DailPanel sits on
 * the veil and holds the DailManager; the manager holds the DailyRewardPanel, which sits on a node
 * inside the board and owns the tiles, buttons and countdown. The veil is the root that gets
 * switched off and on, while the manager lives outside it. Build ends by hiding the veil and
 * storing the panel in ui.dailPanel.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Select;

/// <summary>
/// The daily sign-in panel over a veil: the week of seven day tiles, the video and plain sign-in buttons, and the
/// cover with the countdown to midnight once today is signed. Also makes the calendar's manager object.
/// </summary>
public static class DailyBuilder
{
    /// <summary>
    /// Four tiles and three gaps make 4 * 130 + 3 * 12 = 556, which fits the 600 wide Days node.
    /// Widening the tile or the gap has to keep within that.
    /// </summary>
    public static readonly Vector2 DayTile = new(130, 158);
    public const float TileGap = 12f;
    public static readonly Vector2 BoardSize = new(640, 820);

    public static DailPanel Build(Transform canvas, UIManager ui)
    {
        var scene = canvas.gameObject.Scene;
        // Created with no parent, in the canvas's scene, so hiding the panel does not deactivate
        // it. Each Build call makes another manager, so call it once per scene.
        var manager = new SceneObject("DailManager", null, scene).AddComponent<DailManager>();

        var veil = UiKit.Fill(canvas, "DailPanel", UiKit.Veil);
        var panel = veil.gameObject.AddComponent<DailPanel>();
        panel.dailManager = manager;

        var board = UiKit.Image(veil.transform, "Board", "art/ui/panel.svg", UiKit.At(375, 640), BoardSize);
        float top = BoardSize.Y / 2;
        // The text id is given twice, once for the text shown now and once to SelectUi.Fixed, and
        // the two must match. The other fixed labels here follow the same pattern.
        SelectUi.Fixed(UiKit.Label(board.transform, "Title", SelectText.Get(SelectText.Id.DailyTitle), new Vector2(0, top - 72), new Vector2(460, 70), 44), SelectText.Id.DailyTitle);
        panel.homeBtn = UiKit.Icon(board.transform, "HomeBtn", "close", new Vector2(BoardSize.X / 2 - 26, top - 26), 92);

        var content = UiKit.Node(board.transform, "DailyRewardPanel", Vector2.Zero, BoardSize);
        var reward = content.AddComponent<DailyRewardPanel>();
        var days = UiKit.Node(content.transform, "Days", new Vector2(0, 90), new Vector2(BoardSize.X - 40, 340));
        reward.tilesRoot = days.transform;
        float step = DayTile.X + TileGap;
        // Days 1 to 4 fill the upper row and 5 to 7 the lower, each centred on x 0. With a step of
        // 142 the upper centres are -213, -71, 71 and 213, the lower ones -142, 0 and 142. The
        // reward panel gets only the parent node, as tilesRoot, so the tiles are left in day order
        // under it.
        for (int i = 0; i < 7; i++)
        {
            bool firstRow = i < 4;
            float x = firstRow ? (i - 1.5f) * step : (i - 4 - 1f) * step;
            float y = firstRow ? 85 : -85;
            DayTileAt(days.transform, i + 1, new Vector2(x, y));
        }

        // Takes no caption of its own because icon and label share the face: the icon covers x
        // -168 to -92 and the label -85 to 165, within the button's half width of 190.
        reward.videSinInBtn = UiKit.Button(content.transform, "VideSinInBtn", "green", new Vector2(0, -175), null, new Vector2(380, 112));
        var videoIcon = UiKit.Image(reward.videSinInBtn.transform, "Video", "art/ui/icon_video.svg", new Vector2(-130, 3), new Vector2(76, 76));
        videoIcon.raycastTarget = false;
        SelectUi.Fixed(UiKit.Label(reward.videSinInBtn.transform, "Text", SelectText.Get(SelectText.Id.VideoSignIn), new Vector2(40, 3), new Vector2(250, 90), 38, Color.white), SelectText.Id.VideoSignIn);

        reward.signInBtn = UiKit.Button(content.transform, "SignInBtn", "orange", new Vector2(0, -300), SelectText.Get(SelectText.Id.SignIn), new Vector2(300, 104));
        // Relies on the caption being a child named "Text". If the lookup finds none, the label is
        // skipped without an error.
        if (reward.signInBtn.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } signLabel) SelectUi.Fixed(signLabel, SelectText.Id.SignIn);

        // Spans y -365 to -115, the area of both sign-in buttons, so its texts land where the
        // buttons are. It starts inactive and is switched through hidePanel.
        var cover = UiKit.Node(content.transform, "HidePanel", new Vector2(0, -240), new Vector2(560, 250));
        SelectUi.Fixed(UiKit.Label(cover.transform, "Signed", SelectText.Get(SelectText.Id.SignedToday), new Vector2(0, 72), new Vector2(540, 60), 38, UiKit.Green), SelectText.Id.SignedToday);
        SelectUi.Fixed(UiKit.Label(cover.transform, "Next", SelectText.Get(SelectText.Id.NextSignIn), new Vector2(0, 10), new Vector2(540, 50), 30), SelectText.Id.NextSignIn);
        reward.countDownText = UiKit.Label(cover.transform, "CountDown", "00:00:00", new Vector2(0, -58), new Vector2(400, 96), 60);
        reward.hidePanel = cover.gameObject;
        cover.SetActive(false);

        manager.dailyPanel = reward;
        veil.gameObject.SetActive(false);
        ui.dailPanel = panel;
        return panel;
    }

    /// <summary>
    /// Makes one tile; day counts from 1 and becomes the tile's index. The reward of 1 and the "+1"
    /// label are set separately, so change them together. The tick is created last to lie over the
    /// art and texts.
    /// </summary>
    private static DailySignUI DayTileAt(Transform parent, int day, Vector2 at)
    {
        var o = UiKit.Node(parent, "Day" + day, at, DayTile);
        var tile = o.AddComponent<DailySignUI>();
        tile.index = day;
        tile.reward = 1;
        tile.lockSprite = Assets.Sprite("art/ui/day_tile_got.svg");
        tile.togetSprite = Assets.Sprite("art/ui/day_tile.svg");
        tile.backImg = UiKit.Image(o.transform, "BackImg", "art/ui/day_tile_got.svg", Vector2.Zero, DayTile);
        tile.backImg.raycastTarget = false;
        // The art's band and label line are placed for 140 x 170; keep the texts on them at this size.
        float k = DayTile.Y / 170f;
        // Offsets are measured down from the tile's top edge in the art's own units and scaled by
        // k, about 0.93. The band at 23 thus lands at 79 - 21.4 = 57.6 above the centre.
        tile.dayText = UiKit.Label(o.transform, "DayText", SelectText.Day(day), new Vector2(0, DayTile.Y / 2 - 23 * k), new Vector2(DayTile.X - 10, 44), 26, Color.white);
        tile.rewardTex = UiKit.Label(o.transform, "RewardText", "+1", new Vector2(0, DayTile.Y / 2 - 140 * k), new Vector2(DayTile.X - 10, 48), 30);
        var tick = UiKit.Image(o.transform, "GotSprite", "art/ui/tick_small.svg", new Vector2(0, 4), new Vector2(76, 76));
        // A radial fill from the top lets the tick be drawn in as a sweep by changing fillAmount;
        // at 1 it is whole.
        tick.type = ImageType.Filled;
        tick.fillMethod = FillMethod.Radial360;
        tick.fillOrigin = FillOrigin.Radial360Top;
        tick.fillAmount = 1;
        tick.raycastTarget = false;
        tick.gameObject.SetActive(false);
        tile.gotSprite = tick;
        return tile;
    }
}
