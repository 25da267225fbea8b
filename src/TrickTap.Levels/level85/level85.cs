/*
 * Runs a two-step tap puzzle. The first tap opens the parcel and uncovers the present, the second
 * sends the present to the girl and wins. Both go through OnClick, which tells them apart by tag,
 * while the decoy box has its own handler and never touches the outcome.
 */
using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>The small parcel opens into the present, which flies to her; the big box is a decoy that only shakes.</summary>
public class level85 : LevelItem
{
    public SceneObject? Package;
    public ClickObject? click;
    public ClickObject? Show_click;
    public SpriteRenderer? money;
    public Animator? Girl;
    public Transform? position2;
    public ClickObject? paperBox;

    public override void Initialized()
    {
        base.Initialized();
        // The present stays untappable until the parcel has been opened, which keeps the two steps
        // in order.
        if (Show_click is not null) Show_click.interactable = false;
        click?.m_OnClick.AddListener(OnClick, this);
        Show_click?.m_OnClick.AddListener(OnClick, this);
        paperBox?.m_OnClick.AddListener(OnBox, this);
    }

    public override void Play()
    {
        base.Play();
        if (paperBox is not null) paperBox.interactable = true;
    }

    private void OnClick(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseDown || pick.pickObj is null) return;
        if (pick.pickObj.CompareTag("Finish"))
        {
            if (click is not null)
            {
                // The tap target and its collider are both switched off, so the opened parcel
                // cannot be tapped again or catch the tap meant for the present.
                click.interactable = false;
                var box = click.GetComponent<BoxCollider2D>();
                if (box is not null) box.enabled = false;
            }
            Package?.SetActive(false);
            if (Show_click is null) return;
            Show_click.gameObject.SetActive(true);
            Show_click.interactable = true;
        }
        else if (pick.pickObj.CompareTag("Player"))
        {
            // DecideWin is asked before anything moves; when it refuses, the present stays where
            // it is and no ending is queued.
            if (Show_click is null || !DecideWin()) return;
            var t = Show_click.transform;
            if (position2 is not null) t.TweenMove(position2.position, 0.8f);
            // The rest hangs on the shrinking and not on the flight, so the ending still comes
            // when position2 is null. Both last 0.8 seconds, so the present vanishes as it
            // arrives.
            t.TweenScale(new Vector3(0.5f, 0.5f, 0.5f), 0.8f).OnComplete(() =>
            {
                Show_click.interactable = false;
                Show_click.gameObject.SetActive(false);
                if (money is not null)
                {
                    money.gameObject.SetActive(true);
                    money.enabled = true;
                }
                Girl?.Play("85GUAN Animation 2");
                // Counted from the tap, the ending starts after about 1.3 seconds: 0.8 of flight
                // and 0.5 of her joy.
                After(0.5f, () => this.SuccessEnding(1, 1, 1));
            });
        }
    }

    private void OnBox(PickObject pick)
    {
        // The box answers to a completed tap, while the parcel and the present react as soon as
        // the finger goes down.
        if (pick.pickEventType != PickEventType.mouseUpAsButton || paperBox is null || !ReferenceEquals(pick.pickObj, paperBox.gameObject)) return;
        // A shake still running is finished first, so that taps in a row never walk the box away from its place.
        paperBox.transform.KillTweens(complete: true);
        paperBox.transform.ShakePosition(1.2f, new Vector3(0, 0.5f, 0), 5, 0, fadeOut: true);
    }
}
