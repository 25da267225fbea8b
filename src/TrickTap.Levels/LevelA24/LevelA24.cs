/*
 * Offers two buttons of which the first accepted tap settles the level: the wind loses, the sun
 * wins. Initialized hides the effects and keeps both buttons shut until Play. Each handler decides
 * the outcome first, shuts both buttons and then plays its own timed chain, OnWind through nested
 * delays and OnSun through SunStep, which schedules itself again.
 */
using TrickTap.Engine.Tweening;
using brisko;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Wind or sun: the wind makes her shiver (a fail); the sun shines three times and she takes the coat off.</summary>
public class LevelA24 : LevelItem
{
    public SpriteRenderer? wind;
    public SceneObject? coldGirl;
    public SpriteRenderer? _shakeSpriteRenderer;
    public SwipeSprite? sumSwipeSprite;
    public SwipeSprite? girl;
    public ClickObject? sumBtn;
    public ClickObject? windBtn;
    public int num;

    /// <summary>Degrees the sun's arm turns to bring it up into the sky.</summary>
    public const float SunTurn = 80f;

    public override void Initialized()
    {
        base.Initialized();
        if (wind is not null) wind.enabled = false;
        if (coldGirl is not null)
        {
            coldGirl.SetActive(false);
            // The shaking picture is taken from the first child of coldGirl, so the order of
            // children matters; its renderer is switched off apart from the object, letting it
            // appear later than the rest.
            if (coldGirl.transform.childCount > 0) _shakeSpriteRenderer = coldGirl.transform.GetChild(0).GetComponent<SpriteRenderer>();
            if (_shakeSpriteRenderer is not null) _shakeSpriteRenderer.enabled = false;
        }
        girl?.gameObject.SetActive(true);
        sumSwipeSprite?.gameObject.SetActive(false);
        sumBtn?.m_OnClick.AddListener(OnSun, this);
        windBtn?.m_OnClick.AddListener(OnWind, this);
        SetButtons(false);
    }

    public override void Play()
    {
        base.Play();
        SetButtons(true);
    }

    private void SetButtons(bool open)
    {
        if (sumBtn is not null) sumBtn.interactable = open;
        if (windBtn is not null) windBtn.interactable = open;
    }

    /// <summary>
    /// Accepts only a release on the button itself, and checks that the event's object is that
    /// button's own.
    /// </summary>
    private static bool Tapped(PickObject pick, ClickObject? button) =>
        button is not null && pick.pickEventType == PickEventType.mouseUpAsButton && ReferenceEquals(pick.pickObj, button.gameObject);

    private void OnWind(PickObject pick)
    {
        if (!Tapped(pick, windBtn) || !DecideLoss()) return;
        SetButtons(false);
        if (wind is not null)
        {
            wind.enabled = true;
            // The gust blows across her.
            var t = wind.transform;
            var at = t.position;
            // The gust starts 1.5 units to the left and tweens back, so it ends where the scene
            // placed it.
            t.position = at - new Vector3(1.5f, 0, 0);
            t.TweenMove(at, 0.5f);
        }
        // Counted from the tap, the cold girl replaces the usual one at 0.5 s, as the gust
        // arrives, and the shaking picture and fail sequence follow at 1 s.
        After(0.5f, () =>
        {
            coldGirl?.SetActive(true);
            girl?.gameObject.SetActive(false);
            After(0.5f, () =>
            {
                if (_shakeSpriteRenderer is not null) _shakeSpriteRenderer.enabled = true;
                this.FailSequence(new Vector3(1, 1, 1), 1f, 1.5f);
            });
        });
    }

    private void OnSun(PickObject pick)
    {
        if (!Tapped(pick, sumBtn) || !DecideWin()) return;
        SetButtons(false);
        num = 0;
        if (sumSwipeSprite is null) return;
        sumSwipeSprite.gameObject.SetActive(true);
        // Turning the parent swings the sun along an arc about the parent's origin; without a
        // parent the sun turns about itself.
        var pivot = sumSwipeSprite.transform.parent ?? sumSwipeSprite.transform;
        pivot.TweenLocalRotate(new Vector3(0, 0, SunTurn), 0.5f).OnComplete(SunStep);
    }

    private void SunStep()
    {
        // The sun changes sprite first and the girl half a second later. With num starting at 0,
        // the rounds begin 0.5, 1.5 and 2.5 s after the tap; in the third num is 3, so the win
        // sequence starts at 3 s instead of another round.
        num += 1;
        sumSwipeSprite?.NextSprite();
        After(0.5f, () =>
        {
            girl?.NextSprite();
            if (num < 3) After(0.5f, SunStep);
            else this.WinSequence(new Vector3(0, -1, 0), 1.2f, 1.5f);
        });
    }
}
