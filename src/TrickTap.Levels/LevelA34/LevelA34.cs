using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Rub the cover away; once it has gone the sleep effect shows and the level is won.</summary>
public class LevelA34 : LevelItem
{
    public ErasureBaffle? erasureBaffle;
    public SceneObject? sleepingEffect;

    public override void Initialized()
    {
        base.Initialized();
        erasureBaffle?.Init();
        sleepingEffect?.SetActive(false);
    }

    public override void Play()
    {
        base.Play();
        erasureBaffle?.OpenEraser(OnErased);
    }

    private void OnErased(ErasureBaffle baffle)
    {
        if (!ReferenceEquals(baffle, erasureBaffle)) return;
        if (!DecideWin()) return;
        baffle.gameObject.SetActive(false);
        After(0.2f, () =>
        {
            sleepingEffect?.SetActive(true);
            this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
        });
    }
}
