using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Rub the fog off the window; once it is gone the level is won.</summary>
public class LevelTest2 : LevelItem
{
    public SceneObject? girl;
    public ErasureBaffle? erasureBaffle;

    public override void Initialized() => base.Initialized();

    public override void Play()
    {
        base.Play();
        erasureBaffle?.OpenEraser(OnCleared);
    }

    private void OnCleared(ErasureBaffle cover)
    {
        GameLog.Trace("LevelTest2");
        // Won the moment the glass is clear; the mark follows a second later.
        DecideWin();
        After(1f, () => ShowRightImg(1f, Vector3.Zero, () => Right(1f)));
    }
}
