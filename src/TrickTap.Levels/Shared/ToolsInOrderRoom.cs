using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>The pieces of the twins' shared room, from each twin's own art record.</summary>
internal sealed record ToolsInOrderArt(ArtPiece Bg, ArtPiece Cake, ArtPiece Curtain, ArtPiece Glass, ArtPiece[] Chips,
    ArtPiece BreakGlassEffect, ArtPiece Scorch, ArtPiece Wall, ArtPiece Fire1, ArtPiece Fire2, ArtPiece ShearsModeOpen,
    ArtPiece ShearsModeShut, Vector2 TargetPoint, Vector2 ShearsTarget);

/// <summary>Builds the room LevelA42 and LevelA42_s share: the cake behind the curtain, the glass and the wall, and
/// what each tool does to its layer. Each twin adds how its tools are handed out.</summary>
internal static class ToolsInOrderRoom
{
    /// <summary>Both twins ask the same question.</summary>
    public const string Question = "The birthday cake is locked away behind this wall. Get to it!";

    public static void Build(Transform r, ToolsInOrderLevel level, ToolsInOrderArt art)
    {
        LevelArt.Sprite(r, art.Bg);
        LevelArt.Sprite(r, art.Cake);
        level.curtain = LevelArt.Sprite(r, art.Curtain).gameObject;

        var glass = LevelArt.Sprite(r, art.Glass);
        level.glass = glass.gameObject;
        // The shards lie where the pane is, each a light body of its own; the pane's parts fall away when it breaks.
        var chips = new SceneObject("glassChipTran", glass.transform);
        chips.transform.localPosition = Vector3.Zero;
        foreach (var piece in art.Chips)
        {
            var chip = LevelArt.Sprite(chips.transform, piece, "chip" + piece.Name);
            LevelArt.Hit(chip.gameObject, piece, trigger: true);
            chip.gameObject.AddComponent<Rigidbody2D>();
        }
        chips.SetActive(false);
        level.glassChipTran = chips;
        level.breakGlassEffect = LevelArt.Sprite(r, art.BreakGlassEffect).gameObject;

        LevelArt.Sprite(r, art.Scorch);
        level.wallSpriteRender = LevelArt.Sprite(r, art.Wall);

        var fire = LevelArt.Sprite(r, art.Fire1, "fireEffect");
        var flicker = Clip.Named("fire").Length(0.24f).Loop()
            .Sprite("", 0, Assets.Sprite(art.Fire1.AssetPath)).Sprite("", 0.12f, Assets.Sprite(art.Fire2.AssetPath))
            .ScaleKey("", 0, 1f).ScaleKey("", 0.12f, 1.04f).ScaleKey("", 0.24f, 1f);
        var fireAnimator = fire.gameObject.AddComponent<Animator>();
        fireAnimator.runtimeAnimatorController = AnimatorController.FromClips("fire", flicker);
        level.fireEffectAnimator = fireAnimator;

        var shears = LevelArt.Sprite(r, art.ShearsModeOpen, "shearsMode");
        var snip = Clip.Named("snip").Length(0.2f).Loop()
            .Sprite("", 0, Assets.Sprite(art.ShearsModeOpen.AssetPath)).Sprite("", 0.1f, Assets.Sprite(art.ShearsModeShut.AssetPath));
        shears.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.FromClips("snip", snip);
        level.shearsMode = shears.gameObject;

        level.targetPoint = LevelArt.Point(r, "targetPoint", art.TargetPoint).gameObject;
        level.shearsTarget = LevelArt.Point(r, "shearsTarget", art.ShearsTarget).gameObject;
    }

    /// <summary>A tool the player drags: shown, with its hit shape, closed until the level opens it.</summary>
    public static DragObject Tool(Transform parent, ArtPiece piece)
    {
        var tool = LevelArt.HitSprite(parent, piece);
        tool.gameObject.SetActive(true);
        return LevelArt.Drag(tool.gameObject, open: false);
    }
}
