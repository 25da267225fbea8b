/*
 * Lets the woman be dragged along the roof until she passes its edge, then plays the rescue. While
 * _isLock holds, GameRuning keeps her on the roof line. OnDrag decides the win, lifts the lock,
 * starts her fall and raises _isDown, which the next GameRuning call consumes to schedule the
 * hero, the smoke and the win sequence.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Drag the woman off the roof edge: she falls and the hero dashes in to catch her.</summary>
public class Level61 : LevelItem
{
    public SceneObject? women;
    public SceneObject? hero;
    public SceneObject? BFX;
    /// <summary>Hero's target; woman's landing place; smoke position; woman's fall target.</summary>
    public Transform? position1;
    public Transform? position2;
    public Transform? position3;
    public Transform? position4;
    public bool _isDown;
    /// <summary>
    /// Must be dropped before the fall, or the clamp in GameRuning would put her back at roof
    /// height.
    /// </summary>
    public bool _isLock = true;
    public Vector3 _womenPos;

    private DragObject? _drag;

    public override void Initialized()
    {
        base.Initialized();
        _drag = women?.GetComponent<DragObject>();
        _drag?.dragObjectEvent.AddListener(OnDrag);
        TriggerLinstener.onTriggerEnter2D.AddListener(static (_, _) => { }, this);
        if (women is not null) _womenPos = women.transform.position;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (_isLock && women is not null)
        {
            var p = women.transform.position;
            // The left limit of 1.14 lies beyond the 1.4 that OnDrag tests, so the edge can be
            // reached.
            women.transform.position = new Vector3(Math.Clamp(p.X, 1.14f, 3.8f), _womenPos.Y, 0);
        }
        if (!_isDown) return;
        // Cleared at once so the timers are set only once.
        _isDown = false;
        After(0.4f, () =>
        {
            if (hero is not null && position1 is not null) hero.transform.TweenMove(position1.position, 0.3f);
        });
        // The hero starts at 0.4 s and needs 0.3 s, so he arrives at 0.7 s, just before the smoke.
        After(0.75f, () =>
        {
            if (position3 is not null) LevelHelpers.Smoke(position3.position, 3.5f);
            hero?.GetComponent<Animator>()?.SetBool("isHero", true);
            this.WinSequence(new Vector3(0, -2, 0), 1f, 1f);
        });
    }

    private void OnDrag(SceneObject obj, int code)
    {
        // Reacts during the drag, not on release: at X = 2 nothing happens, at X = 1.3 she falls.
        if (code != 0 || women is null || women.transform.position.X > 1.4f) return;
        // She is let go of while the finger still holds her, so the drag ends here too.
        _drag?.Close();
        DecideWin();
        _isDown = true;
        _isLock = false;
        women.GetComponent<Animator>()?.SetBool("isWomen", true);
        BFX?.GetComponent<Animator>()?.SetBool("isMan", true);
        var t = women.transform;
        After(0.1f, () => t.TweenRotate(new Vector3(0, 0, -60), 0.7f));
        if (position4 is null) return;
        // Hidden at the end of the fall, she is moved to position2 out of sight and shown again
        // 0.05 s later.
        t.TweenMove(position4.position, 1f).OnComplete(() =>
        {
            women.SetActive(false);
            After(0.05f, () =>
            {
                if (position2 is not null) t.position = position2.position;
                women.SetActive(true);
            });
        });
    }
}
