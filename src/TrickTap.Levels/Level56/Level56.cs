using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Three things to drag; while any of them moves, the first one goes off and comes back. No outcome.</summary>
public class Level56 : LevelItem
{
    public SceneObject? game1;
    public SceneObject? game2;
    public SceneObject? game3;
    public SceneObject? position1;
    public SceneObject? position2;
    public ClickObject? click2;
    public ClickObject? click3;
    public bool _istrue;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var g in new[] { game1, game2, game3 })
            g?.GetComponent<DragObject>()?.dragObjectEvent.AddListener(OnDrag, this);
    }

    // Every move event starts a new trip; trips already under way go on.
    private void OnDrag(SceneObject obj, int code)
    {
        if (code != 0) return;
        GameLog.Info(obj.name);
        if (game1 is null || position1 is null || position2 is null) return;
        var car = game1.transform;
        var home = position1.transform;
        car.TweenMove(position2.transform.position, 1f).OnComplete(() => car.TweenMove(home.position, 1f));
    }

    public void click1() { }
}
