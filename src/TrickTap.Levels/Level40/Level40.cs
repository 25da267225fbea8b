using brisko;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>Pressing the clock turns its hands back, and the old look fades into the young one.</summary>
public class Level40 : LevelItem
{
    public ClickObject? Click;
    public SceneObject? clock_short;
    public SceneObject? clock_long;
    public SceneObject? old;
    public SceneObject? yang;
    public SceneObject? guodu;
    public Transform? effectPos;
    public SpriteRenderer? sprite_old;

    public override void Initialized()
    {
        base.Initialized();
        Click?.m_OnClick.AddListener(ClickEvent, this);
    }

    // Any kind of event: the press itself starts it.
    private void ClickEvent(PickObject pick)
    {
        DecideWin();
        if (Click is not null)
        {
            Click.interactable = false;
            Click.m_OnClick.RemoveAllListeners();
        }
        old?.SetActive(false);
        guodu?.SetActive(true);
        sprite_old?.TweenFade(0f, 2f);
        // 180 degrees six times, each from where the last ended: three turns back in 1.98 s.
        clock_long?.transform.TweenRotate(new Vector3(0, 0, 180), 0.33f).SetLoops(6, LoopType.Incremental).SetEase(Ease.Linear);
        clock_short?.transform.TweenRotate(new Vector3(0, 0, 90), 2f);
        After(1.9f, () =>
        {
            if (effectPos is not null) LevelHelpers.Smoke(effectPos.position, new Vector3(6, 6, 0));
            After(0.5f, () =>
            {
                yang?.SetActive(true);
                guodu?.SetActive(false);
                ShowRightImg(0.5f, Vector3.Zero, () => Right(0.5f));
            });
        });
    }
}
