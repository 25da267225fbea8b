/*
 * Runs a level won by rubbing off a cover: Play opens the baffle to the finger with Cleared as its
 * callback, and Cleared hides the cover before asking DecideWin whether the win counts.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Rub away the cover; once it is cleared the level is won.</summary>
public class LevelB51 : LevelItem
{
    public ErasureBaffle? erasureBaffle;

    public override void Initialized()
    {
        base.Initialized();
        erasureBaffle?.Init();
    }

    public override void Play()
    {
        base.Play();
        erasureBaffle?.OpenEraser(Cleared);
    }

    private void Cleared(ErasureBaffle cover)
    {
        if (!ReferenceEquals(cover, erasureBaffle)) return;
        cover.gameObject.SetActive(false);
        if (!DecideWin()) return;
        this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
    }
}
