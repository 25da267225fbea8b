/*
 * Runs a two-button rescue in which the left button wins and the right one loses on its third
 * press. Initialized wires both buttons to OnClickBtn and locks them, Play unlocks them, and a
 * click is then routed by the object it hit to UseKey or UseTool. UseKey claims the win before it
 * shows anything, while UseTool counts its presses in _num and changes the picture step by step.
 * Both leave at once when the outcome can no longer change.
 */
using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Use the key, not the other tools: the tools take her clothes off layer by layer, and the third try fails.</summary>
public class LevelB36 : LevelItem
{
    public SpriteRenderer[]? clothOuts;
    public SpriteRenderer[]? otherClothOuts;
    public SpriteRenderer[]? lockTools;
    public SpriteRenderer[]? faces;
    public ClickObject? leftBtn;
    public ClickObject? rightBtn;
    public SwipeSprite? _swipeSprite;
    public Animator? girlAnimator;
    public SceneObject? girlWin;
    public int _num;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var s in clothOuts ?? Array.Empty<SpriteRenderer>()) s.gameObject.SetActive(true);
        foreach (var s in otherClothOuts ?? Array.Empty<SpriteRenderer>()) s.gameObject.SetActive(true);
        _swipeSprite = rightBtn?.GetComponent<SwipeSprite>();
        leftBtn?.m_OnClick.AddListener(OnClickBtn, this);
        rightBtn?.m_OnClick.AddListener(OnClickBtn, this);
        _num = 0;
        Face(0)?.gameObject.SetActive(true);
        Face(1)?.gameObject.SetActive(false);
        girlWin?.SetActive(false);
        // Closed until the first running frame opens them.
        SetButtons(false);
    }

    public override void Play()
    {
        base.Play();
        SetButtons(true);
    }

    /// <summary>
    /// Gives null for a missing array or an index past its end, so callers skip a face that isn't
    /// there instead of throwing.
    /// </summary>
    private SpriteRenderer? Face(int i) => faces is not null && i < faces.Length ? faces[i] : null;

    private void SetButtons(bool open)
    {
        if (leftBtn is not null) leftBtn.interactable = open;
        if (rightBtn is not null) rightBtn.interactable = open;
    }

    private void OnClickBtn(PickObject pick)
    {
        // Events of other types are dropped here, so one press counts once, on release over the
        // button.
        if (pick.pickEventType != PickEventType.mouseUpAsButton) return;
        if (leftBtn is not null && ReferenceEquals(pick.pickObj, leftBtn.gameObject)) UseKey();
        else if (rightBtn is not null && ReferenceEquals(pick.pickObj, rightBtn.gameObject)) UseTool();
    }

    private void UseKey()
    {
        // The win is claimed before the locks go, so a refused claim leaves the scene untouched.
        if (!DecideWin()) return;
        SetButtons(false);
        foreach (var l in lockTools ?? Array.Empty<SpriteRenderer>())
        {
            LevelHelpers.Smoke(l.transform.position, 1);
            l.gameObject.SetActive(false);
        }
        // The locks vanish at once and the girl's animation follows 0.3 seconds later, together
        // with the win sequence.
        After(0.3f, () =>
        {
            girlAnimator?.Play("level36_girl_Save");
            this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
        });
    }

    private void UseTool()
    {
        if (IsDecided) return;
        _num++;
        // Presses one and two move the button on to its next tool picture; the third has no next
        // picture and locks both buttons.
        if (_num >= 3) SetButtons(false);
        else _swipeSprite?.NextSprite();
        switch (_num)
        {
            case 1:
                if (Cloth(clothOuts, 0) is { } coat) Poof(coat);
                break;
            case 2:
                if (Cloth(clothOuts, 1) is { } skirt) Poof(skirt);
                Cloth(otherClothOuts, 0)?.gameObject.SetActive(false);
                Face(0)?.gameObject.SetActive(false);
                Face(1)?.gameObject.SetActive(true);
                break;
            case 3:
                // This garment was already hidden on the second press; only its position is used,
                // to place the smoke.
                if (Cloth(clothOuts, 1) is { } at) LevelHelpers.Smoke(at.transform.position, 1);
                this.FailSequence(Vector3.Zero, 0.2f, 0.6f);
                break;
        }
    }

    private static SpriteRenderer? Cloth(SpriteRenderer[]? list, int i) => list is not null && i < list.Length ? list[i] : null;

    private static void Poof(SpriteRenderer garment)
    {
        LevelHelpers.Smoke(garment.transform.position, 1);
        garment.gameObject.SetActive(false);
    }
}
