using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Lead each person to a room: the first girl and the first boy to one, the second ones to the other.</summary>
public class LevelB37 : LevelItem
{
    public enum PeopleSex
    {
        girl = 0,
        boy = 1,
    }

    /// <summary>The states of each person's animator: standing, and walking into a room.</summary>
    public const string Standing = "Stand", Walking = "Walk";

    public List<SceneObject> girls = new();
    public List<SceneObject> boys = new();
    public SceneObject? beforeRoom;
    public SceneObject? afterRoom;
    public float radis = 1.8f;

    private IEnumerable<SceneObject> People => girls.Concat(boys);

    public override void Initialized()
    {
        base.Initialized();
        foreach (var p in People)
        {
            if (p.GetComponent<DragObject>() is not { } drag) continue;
            drag.dragObjectEvent.AddListener(OnDragEndObjectB, this);
            SetDragEnable(drag, false);
        }
    }

    public override void Play()
    {
        base.Play();
        foreach (var p in People)
            if (p.GetComponent<DragObject>() is { } drag) SetDragEnable(drag, true);
    }

    private static void SetDragEnable(DragObject drag, bool open) => drag.isOpen = open;

    public PeopleSex GetPeopleSex(SceneObject p, out int index)
    {
        index = boys.IndexOf(p);
        if (index >= 0) return PeopleSex.boy;
        index = girls.IndexOf(p);
        return PeopleSex.girl;
    }

    private void OnDragEndObjectB(SceneObject obj, int status)
    {
        // Carried in front of everything, set down among the rest.
        if (status == 1) DragObject.SetSortLayerName("tools", obj.GetComponentsInChildren<SpriteRenderer>());
        if (status != -1) return;
        DragObject.SetSortLayerName("Bg", obj.GetComponentsInChildren<SpriteRenderer>());
        GetPeopleSex(obj, out int index);
        if (index < 0) return;
        var drag = obj.GetComponent<DragObject>();
        if (drag is null) return;
        // Only list places 0 and 1 have a room; anyone else walks back rather than being lost.
        var room = index switch { 0 => afterRoom, 1 => beforeRoom, _ => null };
        if (room is null || Vector3.Distance(obj.transform.position, room.transform.position) > radis)
        {
            drag.Back();
            return;
        }
        drag.Close();
        drag.enabled = false;
        // The last one in decides; the walk plays it out.
        if (!AnyOpen()) DecideWin();
        var walk = obj.GetComponentInChildren<Animator>();
        walk?.Play(Walking);
        obj.transform.TweenMove(room.transform.position, 0.4f).OnComplete(() =>
        {
            walk?.Play(Standing);
            if (!AnyOpen()) this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
        });
    }

    private bool AnyOpen()
    {
        foreach (var p in People)
            if (p.GetComponent<DragObject>() is { enabled: true }) return true;
        return false;
    }
}
