using TrickTap.Engine.Animation;
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A games room with a slot machine and no coin in sight but the one in the coin counter.</summary>
public static class LevelA54Template
{
    public static Prefab Prefab { get; } = new("LevelA54", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA54", parent);
        var level = root.AddComponent<LevelA54>();
        level.fallbackTitle = "Play the slot machine!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelA54Art.Bg);

        var m = LevelArt.HitSprite(r, LevelA54Art.SlotMachine).transform;
        LevelArt.Sprite(m, LevelA54Art.ReelsStart);
        LevelArt.Sprite(m, LevelA54Art.ReelsSpin0);
        LevelArt.Sprite(m, LevelA54Art.ReelsSpin1);
        LevelArt.Sprite(m, LevelA54Art.ReelsWin);
        LevelArt.Sprite(m, LevelA54Art.Coins);
        var arrow = LevelArt.Sprite(m, LevelA54Art.Arrow).transform.localPosition;
        var animator = m.gameObject.AddComponent<Animator>();
        var spin = Clip.Named("54SlotMachineAnimation").Length(1.6f)
            .Active("arrow", 0, false).Active("reels_start", 0, false)
            .Active("reels_win", 0, false).Active("coins", 0, false)
            .Active("reels_win", 1.3f, true).Active("reels_spin0", 1.3f, false).Active("reels_spin1", 1.3f, false)
            .Active("coins", 1.45f, true)
            .ScaleKey("coins", 1.45f, 0.6f).ScaleKey("coins", 1.6f, 1f);
        // The reels blur in turn until they stop.
        for (int i = 0; i < 13; i++)
            spin.Active("reels_spin0", i * 0.1f, i % 2 == 0).Active("reels_spin1", i * 0.1f, i % 2 == 1);
        animator.runtimeAnimatorController = AnimatorController.FromClips("slotMachine",
            // The arrow nudges towards the coin slot while the machine waits.
            Clip.Named("idle").Length(0.8f).Loop().Smooth()
                .MoveKey("arrow", 0, arrow).MoveKey("arrow", 0.4f, arrow + new Vector3(0.1f, 0, 0)).MoveKey("arrow", 0.8f, arrow),
            spin);
        level.slotMachine = animator;

        level.others = new[]
        {
            LevelArt.HitSprite(r, LevelA54Art.Piggy, "piggy").gameObject,
            LevelArt.HitSprite(r, LevelA54Art.Gumballs, "gumballs").gameObject,
        };
        level.dragObjects = new[]
        {
            LevelArt.Drag(LevelArt.HitSprite(r, LevelA54Art.Cookie).gameObject, open: false),
            LevelArt.Drag(LevelArt.HitSprite(r, LevelA54Art.Cap).gameObject, open: false),
        };

        LevelArt.Sprite(r, LevelA54Art.Counter);
        var counter = LevelA54Art.Counter;
        var canvasObj = LevelArt.Empty(r, "counterText", LevelA54Art.MoneyCountText);
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = counter.Layer;
        canvas.sortingOrder = counter.Order + 1;
        canvasObj.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        // Taller than a line of the font: a line that does not fit the rectangle is not drawn.
        var size = new Vector2(LevelA54Art.CountWidth, LevelA54Art.CountSize * 2f);
        canvas.rectTransform.sizeDelta = size;
        var text = new SceneObject("moneyCountText", canvasObj.transform).AddComponent<Text>();
        text.rectTransform.sizeDelta = size;
        text.fontSize = (int)LevelA54Art.CountSize;
        text.color = Color.Hex("#3B2A4A");
        text.raycastTarget = false;
        level.moneyCountText = text;

        // The coin sits on the counter's own coin; the whole counter is its handle.
        level.dragMoney = LevelArt.Drag(LevelArt.HitSprite(r, LevelA54Art.Money, "dragMoney").gameObject, open: false);
        return root;
    }
}
