using TrickTap.Engine.Animation;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Rub her face: every frame in which the finger moves over it deepens the blush. People rub in strokes, so the
/// rubbing adds up across presses; with the finger away the blush fades, slowly.
/// </summary>
public class level65 : LevelItem
{
    public Animator? women;
    public SceneObject? lian1;
    public SceneObject? lian2;
    public SpriteRenderer? lian2_1;
    public DragObject? Drag;
    public int i;
    public Vector3 offset1;
    /// <summary>How far (world units) the finger must move in a frame for that frame to count as rubbing.</summary>
    public float minRub = 0.03f;
    /// <summary>With the finger away, one rubbing frame is lost every this many frames (ten a second).</summary>
    public int fadeEvery = 6;

    private static readonly Color Clear = new(1f, 0.71f, 0.71f, 0f), Full = new(1f, 0.71f, 0.71f, 1f);
    private bool _rubbing;
    private Vector2 _last;
    private int _away;

    public override void Initialized()
    {
        base.Initialized();
        Drag?.dragObjectEvent.AddListener(OnDrag);
        if (lian1 is not null && Drag is not null) offset1 = lian1.transform.position - Drag.transform.position;
    }

    public override void Play()
    {
        base.Play();
    }

    public override void GameRuning()
    {
        base.GameRuning();
        // The handle stays where it is while the finger rubs over it.
        if (lian1 is not null && Drag is not null) Drag.transform.position = lian1.transform.position - offset1;
        if (_rubbing || IsDecided || i <= 0) return;
        if (++_away < fadeEvery) return;
        _away = 0;
        i--;
        ShowBlush();
    }

    private void OnDrag(SceneObject obj, int code)
    {
        if (IsDecided) return;
        switch (code)
        {
            case 1:
                _rubbing = true;
                _away = 0;
                _last = Finger();
                women?.SetBool("isA", true);
                lian1?.SetActive(false);
                lian2?.SetActive(true);
                ShowBlush();
                break;
            case 0:
                // A finger held still is no rub.
                var at = Finger();
                bool moved = Vector2.Distance(at, _last) >= minRub;
                _last = at;
                if (!moved) break;
                i++;
                ShowBlush();
                GameLog.Trace("----------->");
                if (i > 100)
                {
                    DecideWin();
                    i = 0;
                    women?.SetBool("isB", true);
                    lian2?.SetActive(false);
                    lian2_1?.gameObject.SetActive(false);
                    After(0.5f, () => After(0.5f, () => this.WinSequence(new Vector3(0, -2, 0), 0.5f, 0.5f)));
                }
                break;
            case -1:
                // Lifting the finger between strokes keeps the blush; it only fades while she waits.
                _rubbing = false;
                _away = 0;
                women?.SetBool("isA", false);
                lian1?.SetActive(true);
                lian2?.SetActive(false);
                break;
        }
    }

    /// <summary>The blush shows how far the rubbing has come: clear at none, full at a hundred frames.</summary>
    private void ShowBlush()
    {
        if (lian2_1 is null) return;
        lian2_1.gameObject.SetActive(i > 0 || _rubbing);
        lian2_1.color = Color.Lerp(Clear, Full, Math.Clamp(i / 100f, 0f, 1f));
    }

    private static Vector2 Finger()
    {
        var cam = Camera.main;
        if (cam is null) return Vector2.Zero;
        var w = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
        return new Vector2(w.X, w.Y);
    }
}
