using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// A rack of four weapons, one on show at a time: each one let go turns the rack on to the next, and so do the arrow
/// buttons beside it (either way). A tap on the target tries the weapon picked up last, and so does a weapon carried
/// onto the target; only the "Respawn" one wins.
/// </summary>
public class Level57 : LevelItem
{
    public SceneObject?[] weapon = new SceneObject?[4];
    public SceneObject? weapon_P;
    public SceneObject? red;
    public SceneObject? green;
    public ClickObject? Click_true;
    public bool _isweapon1;
    public bool _isweapon2;
    public bool _isweapon3;
    public bool _isweapon4;
    public Vector3 offset1;
    public Vector3 offset2;
    public Vector3 offset3;
    public Vector3 offset4;
    public float j = 6f;
    public Vector2 weaponLimit;
    public SceneObject? centerTran;
    /// <summary>What the player holds: the weapon picked up last, shown small beside the rack (same index).</summary>
    public SceneObject?[] inHand = new SceneObject?[4];
    /// <summary>The target's look once won, and its look until then.</summary>
    public SceneObject? targetWon;
    public SceneObject? targetIdle;
    /// <summary>The buttons beside the stand: the previous toy and the next one.</summary>
    public ClickObject? arrowLeft;
    public ClickObject? arrowRight;

    /// <summary>The toy on the stand now.</summary>
    private int _shown;
    /// <summary>The feather carried onto the giant: it stays there, tickling him.</summary>
    private SceneObject? _tickling;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var w in weapon) w?.GetComponent<DragObject>()?.dragObjectEvent.AddListener(OnDrag, this);
        Click_true?.m_OnClick.AddListener(Clicktrue, this);
        arrowLeft?.m_OnClick.AddListener(p => Turn(p, -1), this);
        arrowRight?.m_OnClick.AddListener(p => Turn(p, 1), this);
        var rack = weapon_P?.transform.position ?? Vector3.Zero;
        offset1 = rack - Position(0);
        offset2 = rack - Position(1);
        offset3 = rack - Position(2);
        offset4 = rack - Position(3);
        if (weapon[0] is { } first) weaponLimit = new Vector2(first.transform.localPosition.Y, first.transform.localPosition.Z);
    }

    private Vector3 Position(int i) => weapon[i]?.transform.position ?? Vector3.Zero;

    private Vector3 Offset(int i) => i switch { 0 => offset1, 1 => offset2, 2 => offset3, _ => offset4 };

    public override void GameRuning()
    {
        base.GameRuning();
        // The weapons on the rack slide only sideways; the one in the finger goes where the finger goes, so that it
        // can be carried onto the giant.
        foreach (var w in weapon)
        {
            if (w is null || ReferenceEquals(w, _tickling) || (DragObject.isDrag && ReferenceEquals(DragObject.pickUpObj, w))) continue;
            var t = w.transform;
            t.localPosition = new Vector3(t.localPosition.X, weaponLimit.X, weaponLimit.Y);
        }
    }

    private void OnDrag(SceneObject obj, int code)
    {
        if (code == 1)
        {
            _isweapon1 = obj.CompareTag("Respawn");
            _isweapon2 = obj.CompareTag("Finish");
            _isweapon3 = obj.CompareTag("Player");
            _isweapon4 = obj.CompareTag("Canvas");
            int picked = Array.IndexOf(weapon, obj);
            for (int i = 0; i < inHand.Length; i++) inHand[i]?.SetActive(i == picked);
        }
        else if (code == -1)
        {
            // Let go on the giant: the toy is tried on him, as a tap on him would.
            if (OnGiant(obj))
            {
                Try(obj);
                return;
            }
            MoveRack();
        }
    }

    private bool OnGiant(SceneObject toy)
    {
        var giant = Click_true?.GetComponent<Collider2D>();
        var cam = Camera.main;
        if (giant is null || cam is null) return false;
        var finger = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
        return giant.OverlapPoint(finger.XY()) || giant.OverlapPoint(toy.transform.position.XY());
    }

    /// <summary>Every weapon back on its hook, the one let go too.</summary>
    private void PutBack()
    {
        if (weapon_P is null) return;
        var rack = weapon_P.transform;
        for (int i = 0; i < weapon.Length; i++)
            if (weapon[i] is { } w) w.transform.position = rack.position - Offset(i);
    }

    private void MoveRack()
    {
        PutBack();
        Next();
    }

    /// <summary>The rack turns on to the next toy; after the last it starts again from the first.</summary>
    private void Next()
    {
        if (weapon_P is null || centerTran is null) return;
        var rack = weapon_P.transform;
        var home = centerTran.transform.localPosition;
        StopTurning(rack);
        if (_shown < weapon.Length - 1)
        {
            _shown++;
            j = 6 * _shown;
            rack.TweenLocalMove(new Vector3(j, home.Y, home.Z), 1f);
            j += 6;
            return;
        }
        _shown = 0;
        for (int i = 0; i < 3; i++) weapon[i]?.SetActive(false);
        rack.TweenLocalMove(new Vector3(-6, home.Y, home.Z), 0.1f).OnComplete(() =>
        {
            for (int i = 0; i < 3; i++) weapon[i]?.SetActive(true);
            rack.TweenMove(centerTran.transform.position, 1f);
            j = 6;
        });
    }

    /// <summary>Back to the toy before; from the first, round to the last (it comes in from the right).</summary>
    private void Previous()
    {
        if (weapon_P is null || centerTran is null) return;
        var rack = weapon_P.transform;
        var home = centerTran.transform.localPosition;
        StopTurning(rack);
        if (_shown == 0)
        {
            _shown = weapon.Length - 1;
            rack.localPosition = new Vector3(6 * weapon.Length, home.Y, home.Z);
        }
        else _shown--;
        rack.TweenLocalMove(new Vector3(6 * _shown, home.Y, home.Z), 1f);
        j = 6 * (_shown + 1);
    }

    /// <summary>A turn cut short leaves no toy hidden.</summary>
    private void StopTurning(Transform rack)
    {
        rack.KillTweens();
        foreach (var w in weapon) w?.SetActive(true);
    }

    /// <summary>An arrow button: the stand turns; nothing is picked.</summary>
    private void Turn(PickObject pick, int way)
    {
        if (pick.pickEventType != PickEventType.mouseUpAsButton || IsDecided || DragObject.isDrag) return;
        // A turn still under way finishes first, so the stand never stops between two toys.
        if (weapon_P is null || Tweens.IsTweening(weapon_P.transform)) return;
        if (way > 0) Next();
        else Previous();
    }

    // Only the release after a press on the target.
    private void Clicktrue(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseUp) return;
        Try(null);
    }

    /// <summary>The giant gets the toy picked last; <paramref name="carried"/> is the toy let go on him, if any.</summary>
    private void Try(SceneObject? carried)
    {
        red?.SetActive(true);
        After(0.1f, () => red?.SetActive(false));
        if (outcome == LevelOutcome.Win) return;
        if (_isweapon1 && !_isweapon2 && !_isweapon3 && !_isweapon4)
        {
            // The win closes the toys for dragging (a held one is let go) and the giant for tapping.
            if (!DecideWin()) return;
            targetIdle?.SetActive(false);
            targetWon?.SetActive(true);
            // A feather carried onto him stays there, tickling.
            if (carried is not null)
            {
                _tickling = carried;
                carried.transform.ShakeRotation(1.2f, new Vector3(0, 0, 25), 8, 0);
            }
            After(0.5f, () => ShowRightImg(0.5f, new Vector3(0, -2, 0), () => Right(0.5f)));
            return;
        }
        if (carried is not null) PutBack();
        DecideRetry();
        // Won meanwhile: the gate drops this mark.
        After(0.5f, () => ShowWrongImg(0.5f, new Vector3(0, -2, 0), () => HindToolPlane(0.2f)));
    }
}
