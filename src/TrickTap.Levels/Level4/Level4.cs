using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Rub away the cover; then the sunglasses and the necklace fly onto the girl.</summary>
public class Level4 : LevelItem
{
    public SceneObject? girl;
    public SceneObject? sunlassess;
    public SceneObject? necklace;
    public Transform? targetSunlassess;
    public Transform? targetNexklace;
    public ErasureBaffle? erasureBaffle;
    /// <summary>Her face: sulking under the rain, smiling in the sun.</summary>
    public SetFace? girlFace;
    /// <summary>The rain over the beach, gone with the cloud.</summary>
    public SpriteRenderer? gloom;

    public override void Initialized()
    {
        base.Initialized();
        sunlassess?.SetActive(false);
        necklace?.SetActive(false);
        girlFace?.ShowFace("sad");
    }

    public override void Play()
    {
        base.Play();
        erasureBaffle?.OpenEraser(Cleared);
    }

    private void Cleared(ErasureBaffle baffle)
    {
        if (!ReferenceEquals(baffle, erasureBaffle) || !DecideWin()) return;
        Effect();
        ShowRightImg(1, Vector3.Zero, () => Right(1));
    }

    private void Effect()
    {
        sunlassess?.SetActive(true);
        necklace?.SetActive(true);
        FlyOnto(necklace, targetNexklace);
        FlyOnto(sunlassess, targetSunlassess);
        girlFace?.ShowFace("happly");
        gloom?.TweenColor(new Color(1, 1, 1, 0), 0.5f);
    }

    /// <summary>Flies to the target in 0.5 s, then stays on it as its child.</summary>
    private static void FlyOnto(SceneObject? item, Transform? target)
    {
        if (item is null || target is null) return;
        item.transform.TweenMove(target.position, 0.5f).OnComplete(() =>
        {
            item.transform.SetParent(target, worldPositionStays: true);
            item.transform.position = target.position;
            item.transform.rotation = target.rotation;
        });
    }
}
