using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Push one fish into another and the two become one fish of both their numbers; more than 3 wins.</summary>
public class LevelB10 : LevelItem
{
    public List<SceneObject> fishs = new();
    public SceneObject? selectFish;
    /// <summary>The scale a merged fish appears at before it grows to its size.</summary>
    public float growFrom = 0.7f;

    // Fish on their way into a merge: no other fish may join them meanwhile.
    private readonly HashSet<SceneObject> _merging = new();

    public override void Initialized()
    {
        base.Initialized();
        foreach (var f in fishs)
            f.GetComponent<DragObject>()?.dragObjectEvent.AddListener(OnDrag, this);
        TriggerLinstener.onTriggerStay2D.AddListener(TriggerEnter2D, this);
    }

    public override void Play()
    {
        base.Play();
        foreach (var f in fishs)
            if (f.activeSelf && f.GetComponent<DragObject>() is { } d) d.isOpen = true;
    }

    private void OnDrag(SceneObject fish, int status)
    {
        if (status == 1) selectFish = fish;
        else if (status == -1)
        {
            if (ReferenceEquals(fish, selectFish)) fish.GetComponent<DragObject>()?.Back();
            selectFish = null;
        }
    }

    private void TriggerEnter2D(SceneObject a, SceneObject b)
    {
        if (!_isPlaying || IsDecided || selectFish is null) return;
        if (!ReferenceEquals(selectFish, a) && !ReferenceEquals(selectFish, b)) return;
        // Only two fish of this pond that are swimming free merge; anything else the fish brushes is no fish.
        if (!IsFreeFish(a) || !IsFreeFish(b)) return;
        var held = selectFish;
        selectFish = null;
        DragObject.isDrag = false;
        DragObject.pickUpObj = null;
        int sum = a.GetComponent<Fish>()!.num + b.GetComponent<Fish>()!.num;
        var made = FishOf(sum);
        if (made is null)
        {
            // No fish of that size in the pond: the one in the finger swims back instead.
            held.GetComponent<DragObject>()?.Back();
            return;
        }
        Merge(a, b, made);
    }

    private bool IsFreeFish(SceneObject o) => o.activeInHierarchy && !_merging.Contains(o) && fishs.Contains(o) && o.GetComponent<Fish>() is not null;

    private SceneObject? FishOf(int num)
    {
        foreach (var f in fishs)
            if (!f.activeSelf && !_merging.Contains(f) && f.GetComponent<Fish>() is { } fish && fish.num == num) return f;
        return null;
    }

    private void Merge(SceneObject a, SceneObject b, SceneObject made)
    {
        var fa = a.GetComponent<Fish>()!;
        var fb = b.GetComponent<Fish>()!;
        var eater = fa.num > fb.num ? a : b;
        var other = ReferenceEquals(eater, a) ? b : a;
        int sum = fa.num + fb.num;
        _merging.Add(a);
        _merging.Add(b);
        _merging.Add(made);
        a.GetComponent<DragObject>()?.Close();
        b.GetComponent<DragObject>()?.Close();
        bool wins = sum > 3 && DecideWin();
        var p = (a.transform.position + b.transform.position) / 2;
        other.transform.TweenMove(p, 0.2f);
        other.transform.TweenScale(Vector3.Zero, 0.2f);
        eater.transform.TweenMove(p, 0.2f).OnComplete(() =>
        {
            a.SetActive(false);
            b.SetActive(false);
            made.transform.position = p;
            if (made.GetComponent<DragObject>() is { } drag) drag.isOpen = !wins;
            LevelHelpers.Smoke(p, 2f);
            made.SetActive(true);
            _merging.Remove(made);
            // Shown growing into its new size.
            made.transform.localScale = new Vector3(growFrom, growFrom, 1);
            made.transform.TweenScale(Vector3.One, 0.3f);
            if (!wins) return;
            made.transform.TweenMove(Vector3.Zero, 0.4f).OnComplete(() => this.WinSequence(new Vector3(0, -2, 0), 1f, 2f));
        });
    }
}
