/*
 * Runs a level of three moves that can be made in any order: door, light and curtain. Initialized
 * attaches the handlers with the controls closed, and Play opens them. Each handler first locks
 * its own move so it counts once, then calls Made at once and CountStep when its visible change is
 * done. The two counters differ on purpose: the third Made decides the level, while the third
 * CountStep starts the ending.
 */
using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Shut the door, switch off the light and draw the curtain, in any order; then the two fall asleep.</summary>
public class LevelB29 : LevelItem
{
    public ClickObject? clickDoor;
    /// <summary>The door's frames: 1 is shut.</summary>
    public SwipeSprite? swipeDoorSprite;
    public ClickObject? clickLightBtn;
    public SceneObject? lightEffect;
    public SceneObject? blackEffect;
    public SliderObject? sliderWindow;
    public SceneObject? curtainOpen;
    public SceneObject? curtainClose;
    public List<SpriteRenderer> boyBodys = new();
    public List<SpriteRenderer> girlBodys = new();
    public SceneObject? boyHead;
    public SceneObject? girlHead;
    /// <summary>
    /// Steps whose visible change has finished; it can lag behind _made while the curtain is still
    /// closing.
    /// </summary>
    public int num;

    // Steps made, counted at the move itself: the third decides the level before its little show has played.
    private int _made;
    /// <summary>
    /// Keeps a repeated slider call from counting the curtain twice.
    /// </summary>
    private bool _windowDone;

    public override void Initialized()
    {
        base.Initialized();
        if (clickDoor is not null)
        {
            clickDoor.interactable = false;
            clickDoor.m_OnClick.AddListener(OnDoor, this);
        }
        if (clickLightBtn is not null)
        {
            clickLightBtn.interactable = false;
            clickLightBtn.m_OnClick.AddListener(OnLight, this);
        }
        if (sliderWindow is not null)
        {
            sliderWindow.isOpen = false;
            sliderWindow.call.AddListener(OnWindow, this);
        }
    }

    public override void Play()
    {
        base.Play();
        num = 0;
        if (clickDoor is not null) clickDoor.interactable = true;
        if (sliderWindow is not null) sliderWindow.isOpen = true;
        if (clickLightBtn is not null) clickLightBtn.interactable = true;
    }

    private void OnDoor(PickObject p)
    {
        // Other pick events come through the same listener, so anything but a completed click is
        // dropped, as is a click after the door has been shut.
        if (p.pickEventType != PickEventType.mouseUpAsButton || clickDoor is null || !clickDoor.interactable) return;
        clickDoor.interactable = false;
        Made();
        swipeDoorSprite?.UpdateSpriteByIndex(1);
        CountStep();
    }

    private void OnLight(PickObject p)
    {
        if (p.pickEventType != PickEventType.mouseUpAsButton || clickLightBtn is null || !clickLightBtn.interactable) return;
        clickLightBtn.interactable = false;
        Made();
        // Two groups trade places, so the lit and the dark look are never both left on.
        lightEffect?.SetActive(false);
        blackEffect?.SetActive(true);
        CountStep();
    }

    private void OnWindow()
    {
        if (sliderWindow is null || _windowDone) return;
        _windowDone = true;
        sliderWindow.isOpen = false;
        Made();
        // The drawn curtain takes over from the bunched one at the width the finger left it.
        float from = curtainClose is null ? 1 : DrawnFrom();
        curtainOpen?.SetActive(false);
        if (curtainClose is null)
        {
            CountStep();
            return;
        }
        // Set before the curtain is shown, so it appears at the bunched curtain's width and then
        // widens to full size.
        curtainClose.transform.localScale = new Vector3(from, 1, 1);
        curtainClose.SetActive(true);
        // The step counts when the tween ends. If the door is shut during these 0.4 seconds as the
        // third move, the level is decided at once but the ending still waits for the curtain.
        curtainClose.transform.TweenScale(Vector3.One, 0.4f).OnComplete(CountStep);
    }

    /// <summary>
    /// Gives the drawn curtain's starting X scale: the bunched curtain's present world width over
    /// the drawn one's unscaled width. A bunched curtain 2 wide, stretched 1.5 times, against a
    /// drawn one 4 wide gives 2 * 1.5 / 4 = 0.75. The result stays within 0.05 and 1; with no
    /// renderer or no width to divide by, the current scale is kept.
    /// </summary>
    private float DrawnFrom()
    {
        var open = curtainOpen?.GetComponent<SpriteRenderer>();
        var close = curtainClose!.GetComponent<SpriteRenderer>();
        if (open is null || close is null || close.DrawSize.X <= 0) return curtainClose.transform.localScale.X;
        return Math.Clamp(open.DrawSize.X * MathF.Abs(open.transform.lossyScale.X) / close.DrawSize.X, 0.05f, 1f);
    }

    private void Made()
    {
        if (++_made == 3) DecideWin();
    }

    private void CountStep()
    {
        num += 1;
        // Counts 1 and 2 stop here; the third goes on to the ending.
        if (num <= 2) return;
        After(0.2f, () =>
        {
            // The awake figures go and the separate sleeping heads take their place in the same
            // step.
            foreach (var s in boyBodys) s.gameObject.SetActive(false);
            foreach (var s in girlBodys) s.gameObject.SetActive(false);
            boyHead?.SetActive(true);
            girlHead?.SetActive(true);
            this.WinSequence(new Vector3(0, -3, 0), 1.2f, 1.2f);
        });
    }
}
