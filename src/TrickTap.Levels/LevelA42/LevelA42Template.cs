/*
 * Builds the cake room, the toolbox and three cards, each carrying one draggable tool.
 * ToolsInOrderRoom builds the shared scenery from Room, and this class adds the toolbox and cards.
 * When the box is tapped, LevelA42 drops the cards to its middle and tweens them back to the
 * places set here.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A birthday cake behind a wooden wall, a glass pane and a curtain, and a toolbox on the floor.</summary>
public static class LevelA42Template
{
    public const string Question = ToolsInOrderRoom.Question;

    public static Prefab Prefab { get; } = new("LevelA42", Build);

    internal static ToolsInOrderArt Room => new(LevelA42Art.Bg, LevelA42Art.Cake, LevelA42Art.Curtain, LevelA42Art.Glass,
        LevelA42Art.Chip, LevelA42Art.BreakGlassEffect, LevelA42Art.Scorch, LevelA42Art.Wall, LevelA42Art.Fire1,
        LevelA42Art.Fire2, LevelA42Art.ShearsModeOpen, LevelA42Art.ShearsModeShut, LevelA42Art.TargetPoint, LevelA42Art.ShearsTarget);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA42", parent);
        var level = root.AddComponent<LevelA42>();
        level.fallbackTitle = Question;
        var r = root.transform;
        ToolsInOrderRoom.Build(r, level, Room);

        var box = LevelArt.Sprite(r, LevelA42Art.ToolsBtn);
        LevelArt.Box(box.gameObject);
        level.toolsBtn = LevelArt.Click(box.gameObject, interactable: false);

        // The cards rise from the toolbox's middle: each hangs under an object there, at its own place.
        var mouth = LevelArt.Empty(r, "toolsBtnMiddle", LevelA42Art.ToolsBtn.Centre);
        // Cards and tools pair up by index: i = 1 puts the hammer on btnTrans1. Reordering tools
        // means changing the drags assignments below too.
        var cards = new[] { LevelA42Art.BtnTrans0, LevelA42Art.BtnTrans1, LevelA42Art.BtnTrans2 };
        var tools = new[] { LevelA42Art.DragFire, LevelA42Art.DragHammer, LevelA42Art.DragShears };
        level.btnTrans = new SceneObject[cards.Length];
        var drags = new DragObject[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            var card = LevelArt.Sprite(mouth.transform, cards[i], "btnTrans" + i);
            // The tool is a child of its card, so it rises with it.
            drags[i] = ToolsInOrderRoom.Tool(card.transform, tools[i]);
            level.btnTrans[i] = card.gameObject;
        }
        level.dragFire = drags[0];
        level.dragHammer = drags[1];
        level.dragShears = drags[2];
        return root;
    }
}
