namespace TrickTap.Engine;

/// <summary>
/// Game time held for part of a scene: while an object's <see cref="SceneObject.timeHeld"/> is set, nothing under it
/// moves on game time. Its timers wait (what was left of them is kept), its tweens, routines and animators pause, and
/// its behaviours read a <see cref="Component.gameDeltaTime"/> of 0 (they still get their updates, for what does not
/// count time); everything else in the scene runs on. A game holds a level this way while a panel covers it, so a
/// countdown or a flight under the panel neither runs out nor arrives.
/// </summary>
public sealed partial class Scene
{
    private int _heldObjects;

    internal void CountHeld(int change) => _heldObjects = Math.Max(0, _heldObjects + change);

    /// <summary>Whether game time stands still for <paramref name="o"/>: it, or an object above it, is held.</summary>
    public bool IsTimeHeld(EngineObject? o)
    {
        if (_heldObjects == 0) return false;
        var so = o switch
        {
            SceneObject s => s,
            Component c => c.gameObject,
            _ => null,
        };
        for (var t = so?.transform; t is not null; t = t.parent)
            if (t.gameObject.timeHeld) return true;
        return false;
    }
}
