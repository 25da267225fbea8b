/*
 * Runs the snow-clearing level: Initialized prepares the cover, Play opens it for erasing, and
 * OnCleared hides it, then starts the drive-off clip and the win sequence together 0.2 s later.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Erase the cover; the car drives off.</summary>
public class LevelB38 : LevelItem
{
    public ErasureBaffle? erasureBaffle;
    public Animator? carAnimator;

    public override void Initialized()
    {
        base.Initialized();
        erasureBaffle?.Init();
    }

    public override void Play()
    {
        base.Play();
        erasureBaffle?.OpenEraser(OnCleared);
    }

    private void OnCleared(ErasureBaffle cover)
    {
        // The cover check comes first, so another baffle's callback never reaches DecideWin.
        if (!ReferenceEquals(cover, erasureBaffle) || !DecideWin()) return;
        cover.gameObject.SetActive(false);
        After(0.2f, () =>
        {
            carAnimator?.Play(LevelB38Template.DriveOff);
            this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
        });
    }
}
