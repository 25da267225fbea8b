using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A lens under which the garments vanish; once it has found its target, every garment fades away.</summary>
public class LevelA2 : LevelItem
{
    public FindMirror? findMirror;
    public Transform? clothTran;
    public readonly List<SpriteRenderer> clothsSpriteRenderers = new();

    public override void Initialized()
    {
        base.Initialized();
        if (clothTran is not null)
        {
            foreach (var r in clothTran.GetComponentsInChildren<SpriteRenderer>())
            {
                if (!r.gameObject.activeInHierarchy) continue;
                r.maskInteraction = MaskInteraction.VisibleOutsideMask;
                clothsSpriteRenderers.Add(r);
            }
        }
        if (findMirror is not null)
        {
            findMirror.findObjectDO.AddListener(OnFound, this);
            findMirror.isOpen = false;
        }
    }

    public override void Play()
    {
        base.Play();
        if (findMirror is not null) findMirror.isOpen = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        findMirror?.UpdateGame();
    }

    private void OnFound(SceneObject target)
    {
        // Several targets found at once still make one ending.
        if (!DecideWin()) return;
        findMirror?.Hide(true);
        var fadeOut = new Color(1, 1, 1, 0);
        for (int i = 0; i < clothsSpriteRenderers.Count; i++)
        {
            var tween = clothsSpriteRenderers[i].TweenColor(fadeOut, 0.5f);
            if (i == 0) tween.OnComplete(() => ShowRightImg(1f, Vector3.Zero, () => Right(1f)));
        }
    }
}
