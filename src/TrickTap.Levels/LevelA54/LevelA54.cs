/*
 * Runs a level decided by where a single coin is dropped. Initialized closes the drags and hooks
 * their events, and Play opens them. OnDragMoney then follows the coin from pick-up to release and
 * hands a drop on a target to Spent or IntoTheMachine, or sends the coin back. Those two go on
 * only if DecideLoss or DecideWin accepts the outcome, and they ask before any animation starts.
 * The win then passes through nested callbacks into the CountUp routine, which starts the win
 * sequence itself.
 */
using System.Collections;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Play the slot machine with the only coin there is: the one in the coin counter. Into the machine it wins a pile;
/// into the piggy bank or the gumball machine it is spent, and the level fails.
/// </summary>
public class LevelA54 : LevelItem
{
    public Animator? slotMachine;
    public DragObject? dragMoney;
    /// <summary>
    /// Disabled at the start and switched on when the coin is picked up; only the renderer is
    /// touched, so the object stays active and can be dragged while unseen.
    /// </summary>
    public SpriteRenderer? _moneySpriteRenderer;
    /// <summary>
    /// Objects that cost the level when the coin lands on them. A drop is matched by reference to
    /// the hit collider's own object, so each needs a CircleCollider2D on itself, not on a child.
    /// </summary>
    public SceneObject?[] others = Array.Empty<SceneObject?>();
    public Text? moneyCountText;
    public DragObject?[] dragObjects = Array.Empty<DragObject?>();

    /// <summary>What the count-up ends on, and its step per frame.</summary>
    public int target = 10000, step = 100;

    public override void Initialized()
    {
        base.Initialized();
        _moneySpriteRenderer = dragMoney?.GetComponent<SpriteRenderer>();
        if (_moneySpriteRenderer is not null) _moneySpriteRenderer.enabled = false;
        SetCount(1);
        if (dragMoney is not null)
        {
            dragMoney.isOpen = false;
            dragMoney.dragObjectEvent.AddListener(OnDragMoney, this);
        }
        foreach (var d in dragObjects)
        {
            if (d is null) continue;
            d.isOpen = false;
            d.dragObjectEvent.AddListener(OnDragOther, this);
        }
    }

    public override void Play()
    {
        base.Play();
        if (dragMoney is not null) dragMoney.isOpen = true;
        SetAllDragObject(true);
    }

    private void SetCount(int n)
    {
        if (moneyCountText is not null) moneyCountText.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetAllDragObject(bool open)
    {
        foreach (var d in dragObjects) if (d is not null) d.isOpen = open;
    }

    private void LockAll()
    {
        if (dragMoney is not null) dragMoney.isOpen = false;
        SetAllDragObject(false);
    }

    /// <summary>Anything but the coin goes back wherever it is let go.</summary>
    private void OnDragOther(SceneObject obj, int status)
    {
        if (status != -1) return;
        var drag = obj.GetComponent<DragObject>();
        if (drag is null) return;
        LockAll();
        drag.Back(() =>
        {
            // The outcome may have been decided while the object travelled back; reopening then
            // would let pieces be dragged during the ending.
            if (IsDecided) return;
            if (dragMoney is not null) dragMoney.isOpen = true;
            SetAllDragObject(true);
        });
    }

    private void OnDragMoney(SceneObject obj, int status)
    {
        if (dragMoney is null || !ReferenceEquals(obj, dragMoney.gameObject)) return;
        if (status == 1)
        {
            // The count stays at 0 while the coin is carried; the return at the end of this method
            // puts the 1 back.
            SetCount(0);
            if (_moneySpriteRenderer is not null) _moneySpriteRenderer.enabled = true;
            return;
        }
        if (status != -1) return;
        // Closed before the drop is judged, so the coin cannot be picked up again while it moves.
        // Only the return path reopens it.
        dragMoney.isOpen = false;
        var cam = Camera.main;
        if (cam is not null)
        {
            var w = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
            foreach (var hit in Physics2D.OverlapPointAll(new Vector2(w.X, w.Y)))
            {
                // Other collider shapes under the pointer are ignored. The first circle that
                // belongs to a target decides, in the order the query returns them.
                if (hit is not CircleCollider2D) continue;
                foreach (var wrong in others)
                    if (wrong is not null && ReferenceEquals(hit.gameObject, wrong))
                    {
                        Spent(wrong);
                        return;
                    }
                if (slotMachine is not null && ReferenceEquals(hit.gameObject, slotMachine.gameObject))
                {
                    IntoTheMachine();
                    return;
                }
            }
        }
        // Reached when no target lay under the pointer or there is no main camera. The count and
        // the drag are restored only once the coin is back.
        dragMoney.Back(() =>
        {
            SetCount(1);
            dragMoney.isOpen = true;
        });
    }

    /// <summary>The only coin dropped into the wrong thing: it is gone.</summary>
    private void Spent(SceneObject wrong)
    {
        // The outcome is claimed before anything moves; if it is refused, the coin gets no
        // animation and no fail sequence starts.
        if (!DecideLoss() || dragMoney is null) return;
        LockAll();
        var coin = dragMoney.transform;
        coin.TweenMove(wrong.transform.position, 0.2f).OnComplete(() =>
        {
            LevelHelpers.Smoke(coin.position, 1);
            dragMoney.gameObject.SetActive(false);
            wrong.transform.PunchScale(new Vector3(1, 1, 1), 0.4f, 10, 1);
            this.FailSequence(coin.position, 0.2f, 0.5f);
        });
    }

    private void IntoTheMachine()
    {
        if (!DecideWin() || dragMoney is null || slotMachine is null) return;
        LockAll();
        var coin = dragMoney.transform;
        var machine = slotMachine.transform;
        coin.TweenMove(machine.position, 0.2f).OnComplete(() =>
        {
            dragMoney.gameObject.SetActive(false);
            var at = coin.position;
            LevelHelpers.Smoke(at, 2);
            machine.PunchScale(new Vector3(1, 1, 1), 0.5f, 10, 1).OnComplete(() =>
            {
                // The name must match the clip that LevelA54Template puts in the controller. The
                // wait is worked out from the state length the animator reports, so the count-up
                // is not tied to a fixed time.
                slotMachine.Play("54SlotMachineAnimation");
                float wait = slotMachine.SecondsAtSpeed(slotMachine.GetCurrentAnimatorStateInfo(0).length);
                After(wait, () =>
                {
                    LevelHelpers.Smoke(at, 2);
                    StartRoutine(CountUp());
                });
            });
        });
    }

    /// <summary>The winnings counted up a step a frame; the last step overshoots for one frame, then the total shows.</summary>
    private IEnumerator CountUp()
    {
        // With the defaults the text runs 100, 200 and on to 10000, then 10100, because 10000 is
        // not yet above the target; the next frame puts 10000 back. A step of zero would never
        // pass the target, and the win sequence would never start.
        int sum = 0;
        while (true)
        {
            if (sum > target)
            {
                SetCount(target);
                break;
            }
            sum += step;
            SetCount(sum);
            yield return null;
        }
        this.WinSequence(Vector3.Zero, 0.5f, 1.2f);
    }
}
