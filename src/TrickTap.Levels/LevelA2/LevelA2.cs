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
        LensSight.SeeThrough(clothTran, clothsSpriteRenderers);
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
        LensSight.FadeAway(clothsSpriteRenderers, 0.5f)?.OnComplete(() => this.WinSequence(Vector3.Zero, 1f, 1f));
    }
}
