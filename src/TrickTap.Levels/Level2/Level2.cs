using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Find the hidden thing with the lens; then the covers go, the parts swap and the boy cheers.</summary>
public class Level2 : LevelItem
{
    /// <summary>Sprite parts switched on success.</summary>
    public List<SpriteResolverSet> spriteResolverSets = new();
    /// <summary>The boy's success animation.</summary>
    public AnimatorSet? boyAnimatorSet;
    public FindMirror? findMirror;
    /// <summary>The hint sprite, popped when the thing is found.</summary>
    public SpriteRenderer? tipSprite;
    /// <summary>Sprites removed on success.</summary>
    public List<SpriteRenderer> removeSprites = new();
    public Transform? rightPoint;

    public override void Initialized()
    {
        base.Initialized();
        if (tipSprite is not null) tipSprite.color = new Color(1, 1, 1, 0);
        findMirror?.findObjectDO.AddListener(OnFound, this);
    }

    public override void GameRuning()
    {
        base.GameRuning();
        findMirror?.UpdateGame();
    }

    private void OnFound(SceneObject target)
    {
        // The lens goes at the first find: a second target under it at once is the same find.
        if (findMirror is { isOpen: false }) return;
        Haptics.Pulse(HapticKind.LightImpact);
        // With nothing to remove the ending never comes, so only a level that will end is decided here.
        if (removeSprites.Count > 0) DecideWin();
        findMirror?.Hide(true);
        FadeOut(removeSprites, 0.5f, Next);
        LevelHelpers.ShowTipSpriteRender(tipSprite, 0.5f);
    }

    /// <summary>Fades every sprite out over <paramref name="d"/> s and hides it; <paramref name="then"/> once the last has gone (never for an empty list).</summary>
    private void FadeOut(List<SpriteRenderer> list, float d, Action then)
    {
        int count = list.Count;
        foreach (var s in list)
        {
            var sprite = s;
            sprite.TweenColor(new Color(1, 1, 1, 0), d).OnComplete(() =>
            {
                sprite.gameObject.SetActive(false);
                count -= 1;
                if (count == 0) then();
            });
        }
    }

    private void Next()
    {
        foreach (var s in spriteResolverSets) s.Apply();
        boyAnimatorSet?.Play(boyAnimatorSet.stateName, 0, 0);
        ShowRightImg(2, rightPoint?.position ?? Vector3.Zero, () => Right(2));
    }
}
