/*
 * Handles two buttons: the red one wins the level and shrinks the whole window away, while the
 * other slides the sash between two points. The win is decided at the press, before the shrinking
 * starts, so the decoy ignores presses during the ending.
 */
using brisko;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>Find the hidden red thing; the window beside it is only a decoy that slides open and shut.</summary>
public class Level70 : LevelItem
{
    public ClickObject? red;
    public ClickObject? window_click;
    public Transform? window;
    public Transform? window_move;
    public Transform? position1;
    public Transform? position2;
    public bool ismove;

    public override void Initialized()
    {
        base.Initialized();
        red?.m_OnClick.AddListener(Click1);
        window_click?.m_OnClick.AddListener(Click2);
    }

    private void Click1(PickObject p)
    {
        // The win closes both the button and the decoy.
        if (p.pickEventType != PickEventType.mouseDown || !DecideWin()) return;
        if (window is null) { this.SuccessEnding(0.5f, 0.5f, 0.5f); return; }
        // The ending waits for the shrink to finish; without a window it starts at once, above.
        window.TweenScale(new Vector3(0.01f), 1f).OnComplete(() =>
        {
            window.gameObject.SetActive(false);
            this.SuccessEnding(0.5f, 0.5f, 0.5f);
        });
    }

    private void Click2(PickObject p)
    {
        if (p.pickEventType != PickEventType.mouseDown || IsDecided || window_move is null) return;
        if (!ismove)
        {
            if (position2 is null) return;
            // The flag flips only on arrival, so a press during the slide aims at the same end
            // again.
            window_move.TweenMove(position2.position, 1f).OnComplete(() => ismove = true);
        }
        else
        {
            if (position1 is null) return;
            window_move.TweenMove(position1.position, 1f).OnComplete(() => ismove = false);
        }
    }
}
