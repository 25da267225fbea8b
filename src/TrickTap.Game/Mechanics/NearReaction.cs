namespace TrickTap.Game.Mechanics;

/// <summary>
/// Swaps a few pictures while a watched object is near a point, so that a character reacts as the player brings
/// something close (a mouth that opens in surprise): within <see cref="near"/> world units the objects of
/// <see cref="whenNear"/> show and those of <see cref="whenFar"/> hide, and the other way round farther away.
/// It changes them only when the answer changes, and not at all once <see cref="whileOpen"/> (if set) is closed,
/// so the level's own animations take over from there.
/// </summary>
public class NearReaction : Behaviour
{
    public Transform? watched;
    public Transform? centre;
    public float near = 1.5f;
    public SceneObject?[] whenNear = Array.Empty<SceneObject?>();
    public SceneObject?[] whenFar = Array.Empty<SceneObject?>();
    /// <summary>Reacts only while this drag object is open.</summary>
    public DragObject? whileOpen;

    /// <summary>Whether the watched object is near now (as last shown).</summary>
    public bool IsNear { get; private set; }

    protected override void Update()
    {
        if (watched is null || centre is null || !watched.IsAlive || !centre.IsAlive) return;
        if (whileOpen is not null && (!whileOpen.IsAlive || !whileOpen.isOpen)) return;
        var d = watched.position - centre.position;
        bool isNear = new Vector2(d.X, d.Y).Length() < near;
        if (isNear == IsNear) return;
        IsNear = isNear;
        foreach (var o in whenNear) if (o is not null && o.IsAlive) o.SetActive(isNear);
        foreach (var o in whenFar) if (o is not null && o.IsAlive) o.SetActive(!isNear);
    }
}
