/*
 * Counts down a held press and raises an event list when it has lasted long enough: a pointer
 * press arms the timer, Update drains it, and releasing or leaving the control disarms it.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

/// <summary>A hidden control: held for 5 s it raises <see cref="finshEvent"/> once (the scene binds the unlock of every level).</summary>
public sealed class UnLockAllBtn : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float HoldTime = 5f;

    public EventList finshEvent { get; } = new();
    public bool _isUnLock;
    public float timer = HoldTime;
    public bool _isDown;

    public void OnPointerDown(PointerEventData e)
    {
        if (_isUnLock) return;
        _isDown = true;
        // Every accepted press starts from the full time, so two holds of 3 s do not add up to
        // one.
        timer = HoldTime;
    }

    public void OnPointerUp(PointerEventData e) => Abandon();
    public void OnPointerExit(PointerEventData e) => Abandon();

    private void Abandon()
    {
        if (!_isUnLock && _isDown) _isDown = false;
    }

    protected override void Update()
    {
        if (!_isDown || _isUnLock) return;
        timer -= Time.deltaTime;
        if (timer > 0) return;
        Haptics.Pulse(HapticKind.MediumImpact);
        // Set before the listeners run, so a listener that throws cannot make the next frame fire
        // again.
        _isUnLock = true;
        finshEvent.Invoke();
    }

    public void UpLockAll()
    {
        Data.UnLockAllLevel();
        GameLog.Info("---解锁所有关卡----");
    }
}
