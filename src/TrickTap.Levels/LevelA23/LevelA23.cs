using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A lens that finds who hides in the armour; the armour then fades away.</summary>
public class LevelA23 : LevelItem
{
    public readonly List<SpriteRenderer> spriteRenderers = new();
    public FindMirror? findMirror;

    public override void Initialized()
    {
        base.Initialized();
        if (findMirror is null) return;
        findMirror.isOpen = false;
        findMirror.findObjectDO.AddListener(OnFound, this);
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
        // Several targets at once still make one ending.
        if (!DecideWin()) return;
        findMirror?.Hide(true);
        LensSight.FadeAway(spriteRenderers, 0.5f);
        // The tick goes where she was found, not in the middle of the hall.
        this.WinSequence(target.transform.position, 2f, 1.5f);
    }
}
