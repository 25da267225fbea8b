using System.Collections;
using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// One straight swipe cuts the disc; the cut is graded by how far it passes from the centre, and the two shares are
/// counted up in per cent. A left share of 45 to 49 counts as halves.
/// </summary>
public class Level47 : LevelItem
{
    public SceneObject? meat;
    public SceneObject? meat_left;
    public SceneObject? meat_right;
    public Transform? center;
    public float D = 3f;
    public SceneObject? knife;
    public SceneObject? knife_short;
    public Transform? effectPos1;
    public Transform? effectPos2;
    public Transform? effectPos3;
    public ClickObject? Click1;
    public ClickObject? Click2;
    public LineRenderer? line;
    public EdgeCollider2D? edge;
    public SceneObject? image;
    public SceneObject? canvas;
    public SceneObject? text_left;
    public SceneObject? text_right;
    public Text? text_l;
    public Text? text_r;
    public int num1;
    public int num2;
    public int count_num;
    public Vector2 startPositon;
    public Vector2 endPosition;
    public List<Vector2> vec1 = new();
    public float distance;
    /// <summary>0: the swipe's ray hit a shape; 1: no wrong mark is due; 2: swiping stopped by a button.</summary>
    public int i;
    public RaycastHit2D raycastHit2D;
    public bool _isOver;

    private readonly SwipeReader _swipe = new();

    public override void Initialized()
    {
        base.Initialized();
        TriggerLinstener.onTriggerEnter2D.AddListener(TriggerEnter2D, this);
        Click1?.m_OnClick.AddListener(Click10, this);
        Click2?.m_OnClick.AddListener(Click20, this);
    }

    public override void Play()
    {
        base.Play();
    }

    private static void TriggerEnter2D(SceneObject a, SceneObject b) => GameLog.Info(a.tag + " " + b.tag);

    public override void GameRuning()
    {
        base.GameRuning();
        if (i != 2) Swipe();
        if (count_num >= 45 && count_num <= 49)
        {
            i = 1;
            Win();
        }
    }

    private void Swipe()
    {
        if (_isOver || outcome == LevelOutcome.Win || InputManager.Instance.IsRayCastUI)
        {
            // A swipe let go over a button is no cut.
            if (_swipe.IsSwiping && Input.GetMouseButtonUp(0))
            {
                _swipe.Cancel();
                line?.gameObject.SetActive(false);
                knife?.SetActive(false);
            }
            return;
        }
        var step = _swipe.Read(Camera.main);
        if ((step & SwipeStep.Began) != 0)
        {
            line?.gameObject.SetActive(true);
            knife?.SetActive(true);
            startPositon = _swipe.Start;
            line?.SetPosition(0, new Vector3(startPositon, 0));
            MoveKnife(startPositon, 0.1f);
        }
        if ((step & SwipeStep.Held) != 0)
        {
            endPosition = _swipe.End;
            line?.SetPosition(1, new Vector3(endPosition, 0));
            MoveKnife(endPosition, 0.3f);
        }
        if ((step & SwipeStep.Ended) != 0) Cut(_swipe.Line);
    }

    private Vector2 _knifeTo = new(float.NaN);

    private void MoveKnife(Vector2 to, float seconds)
    {
        if (knife is null) return;
        to = OnScreen(to);
        if (to == _knifeTo) return;
        _knifeTo = to;
        // The blade lies towards the middle of the screen, so the whole knife stays in view at either edge.
        knife.transform.eulerAngles = to.X > 0 ? new Vector3(0, 180, 0) : Vector3.Zero;
        // One tween at a time, started again only when the finger moved: a new one every frame would pile up
        // and never let the knife arrive.
        knife.transform.KillTweens();
        knife.transform.TweenMove(new Vector3(to, 0), seconds);
    }

    /// <summary>The knife's tip goes with the finger but no further than the play area's edge.</summary>
    private static Vector2 OnScreen(Vector2 p)
    {
        if (PlayArea.World() is not { } area) return p;
        const float margin = 0.1f;
        return Vector2.Clamp(p, area.min + new Vector2(margin), area.max - new Vector2(margin));
    }

    private void Cut(CutLine cut)
    {
        // The ray runs from the start of the swipe along it, towards its end.
        raycastHit2D = Physics2D.Raycast(cut.Start, cut.End - cut.Start);
        i = raycastHit2D ? 0 : 1;
        line?.gameObject.SetActive(false);
        // Only a stroke that goes right across the pizza cuts it: one beside it, one that stops short of it or one
        // that begins or ends on it (half a cut) is no cut at all.
        var shape = meat?.GetComponent<Collider2D>();
        if (cut.Length < 0.2f * D || shape is null || !cut.Across(shape))
        {
            knife?.SetActive(false);
            return;
        }
        _isOver = true;
        vec1.Add(cut.Start);
        vec1.Add(cut.End);
        if (edge is not null) edge.points = vec1.ToArray();

        var foot = Grade(cut, out distance);
        PlaceCutMark(cut, foot);
        _partTurn = meat is null ? 0 : HalfTurn(cut.TurnFrom(meat.transform.up.XY()));

        int c = (int)((0.5f * D - distance) / D * 100f);
        if (c > 100 || c < 0) c = 20;
        count_num = foot.X < 0 ? 100 - c : c;
        if (count_num >= 45 && count_num <= 49) DecideWin();
        else if (i == 0) DecideRetry();
        if (canvas is not null)
        {
            if (foot.X < -0.5f) canvas.transform.position = new Vector3(-0.6f, -2.13f, 0);
            else if (foot.X > -0.5f && foot.X < 0.5f) canvas.transform.position = new Vector3(0, -2.13f, 0);
            else if (foot.X > 0.5f) canvas.transform.position = new Vector3(0.6f, -2.13f, 0);
        }
        PlaceShares(cut);

        After(0.5f, () =>
        {
            After(1.5f, () => _isOver = false);
            vec1.Remove(cut.Start);
            vec1.Remove(cut.End);
            if (i == 1 || outcome == LevelOutcome.Win) return;
            knife?.SetActive(false);
            CountUp();
            ShowWrongImg(1.5f, new Vector3(0, -2, 0), () =>
            {
                image?.SetActive(false);
                knife?.SetActive(false);
                resetnum();
                HindToolPlane(0.2f);
            });
        });
    }

    /// <summary>
    /// The point F the cut is graded at and its distance from the centre: F lies along the cut from its start, as far
    /// as the centre's projection on it (the cosine of the angle in radians, taken as a size).
    /// </summary>
    public Vector2 Grade(CutLine cut, out float d)
    {
        var c = center is null ? Vector2.Zero : center.position.XY();
        var u = cut.End - cut.Start;
        var v = c - cut.Start;
        float theta = cut.AngleTo(c);
        float k = MathF.Abs(MathF.Cos(theta));
        var f = u == Vector2.Zero ? cut.Start : cut.Start + k * v.Length() * Vector2.Normalize(u);
        d = Vector2.Distance(f, c);
        GameLog.Info("angle" + theta * (180f / MathF.PI) + "--A" + k);
        GameLog.Info("--StartA->" + cut.Start + "--->" + f);
        return f;
    }

    private void PlaceCutMark(CutLine cut, Vector2 foot)
    {
        if (image is null) return;
        var t = image.transform;
        float turn = cut.TurnFrom(t.up.XY());
        t.Rotate(turn);
        canvas?.transform.Rotate(turn);
        text_left?.transform.Rotate(-turn);
        text_right?.transform.Rotate(-turn);
        t.position = new Vector3(foot, t.position.Z);
        // The mark runs across the disc along the whole cut; beside the disc it keeps its own length.
        var shape = meat?.GetComponent<Collider2D>();
        var chord = shape is null ? default : cut.Through(shape);
        var sprite = image.GetComponent<SpriteRenderer>();
        float full = sprite?.sprite is { } s ? s.Size.Y : 1f;
        t.localScale = new Vector3(1, chord ? Math.Max(0.1f, chord.Length / full) : 1f, 1);
        image.SetActive(true);
    }

    /// <summary>
    /// Each share's label sits on its own piece, whichever way the cut ran: the smaller piece is the one beyond the
    /// cut from the centre, and each label goes half-way across its piece, through the centre. A piece too narrow for
    /// its label gets it smaller, so that it stays clear of the cut.
    /// </summary>
    private void PlaceShares(CutLine cut)
    {
        if (text_left is null || text_right is null) return;
        var c = center is null ? Vector2.Zero : center.position.XY();
        float r = 0.5f * D;
        var foot = cut.Foot(c);
        float d = Vector2.Distance(foot, c);
        var dir = cut.Direction;
        var n = d > 1e-4f ? (foot - c) / d : new Vector2(-dir.Y, dir.X);
        var small = c + n * ((d + r) / 2);
        var big = c - n * ((r - d) / 2);
        // How far a label reaches across the cut: "72%" is some two font sizes wide and one high.
        float size = text_l is null ? 0.48f : text_l.fontSize * 0.01f;
        float reach = MathF.Abs(n.X) * size * 1.1f + MathF.Abs(n.Y) * size * 0.6f;
        float fit = Math.Clamp((r - d - 0.14f) / (2 * reach), 0.55f, 1f);
        // The left label shows count_num: the smaller share while it is at most 50, else the larger.
        bool leftIsSmall = count_num <= 50;
        Place(text_left, leftIsSmall ? small : big, leftIsSmall ? fit : 1f);
        Place(text_right, leftIsSmall ? big : small, leftIsSmall ? 1f : fit);

        static void Place(SceneObject label, Vector2 at, float scale)
        {
            var t = label.transform;
            t.position = new Vector3(at, t.position.Z);
            t.localScale = new Vector3(scale, scale, 1);
        }
    }

    private void CountUp()
    {
        StartRoutine(CountLeft());
        StartRoutine(CountRight(100 - count_num));
    }

    private IEnumerator CountLeft()
    {
        if (text_l is null) yield break;
        text_l.enabled = true;
        num1 = 0;
        for (int step = 0; step < count_num; step++)
        {
            num1++;
            text_l.text = num1 + "%";
            yield return new WaitSeconds(0.01f);
        }
    }

    private IEnumerator CountRight(int j)
    {
        if (text_r is null) yield break;
        text_r.enabled = true;
        num2 = 0;
        for (int step = 0; step < j; step++)
        {
            num2++;
            text_r.text = num2 + "%";
            yield return new WaitSeconds(0.01f);
        }
    }

    public void resetnum()
    {
        num1 = num2 = count_num = 0;
        if (text_l is not null) text_l.enabled = false;
        if (text_r is not null) text_r.enabled = false;
    }

    /// <summary>How far the pizza turns before its halves part (degrees; 0 for an up-and-down cut).</summary>
    private float _partTurn;

    /// <summary>A cut has no direction: the smaller turn, within a quarter either way.</summary>
    private static float HalfTurn(float degrees)
    {
        while (degrees > 90) degrees -= 180;
        while (degrees < -90) degrees += 180;
        return degrees;
    }

    private void MoveApart(SceneObject? half, Vector3 uncut)
    {
        if (half is null) return;
        var from = half.transform.position;
        float a = _partTurn * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        var d = uncut - from;
        half.transform.TweenMove(from + new Vector3(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos, 0), 1f);
    }

    private void Win()
    {
        // Once: at 50 the grade is out of the winning band.
        count_num = 50;
        CountUp();
        line?.gameObject.SetActive(false);
        knife?.SetActive(false);
        knife_short?.SetActive(true);
        knife_short?.transform.TweenMove(new Vector3(0.87f, -2.5f, 0), 0.5f);
        After(1.65f, () =>
        {
            resetnum();
            knife_short?.SetActive(false);
            if (effectPos1 is not null) LevelHelpers.Smoke(effectPos1.position);
            image?.SetActive(false);
            // The halves part along the cut, whichever way it ran: the pizza turns so that its split lies on the
            // cut, and each half moves off as it would from an up-and-down cut, turned alike.
            meat?.transform.Rotate(_partTurn);
            MoveApart(meat_left, new Vector3(-0.86f, 0.4f, 0));
            MoveApart(meat_right, new Vector3(0.53f, 0.4f, 0));
            After(1f, () =>
            {
                if (effectPos2 is not null) LevelHelpers.Smoke(effectPos2.position);
                if (effectPos3 is not null) LevelHelpers.Smoke(effectPos3.position);
                ShowRightImg(1f, new Vector3(0, -2, 0), () => Right(1f));
            });
        });
    }

    // Any kind of event: the press itself.
    private void Click10(PickObject pick)
    {
        i = 2;
        Haptics.Pulse(HapticKind.LightImpact);
        TrickTap.Game.UI.UIManager.Instance.startPlane?.Open();
    }

    private void Click20(PickObject pick)
    {
        i = 2;
        Haptics.Pulse(HapticKind.LightImpact);
        EventCenter.Broadcast(EventType.RestLevel);
    }
}
