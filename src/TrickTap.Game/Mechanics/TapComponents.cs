using TrickTap.Game.Level;
using System.Collections;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>Raises its event on a second tap within the window of the first.</summary>
public class DoubleTapObject : Behaviour, ILevelInput
{
    public void CloseInput() => interactable = false;

    public sealed class DoubleTapEvent : EventList<SceneObject> { }

    public readonly DoubleTapEvent doubleTapEvent = new();
    public bool interactable = true;
    public float duration = 0.3f;
    public bool _isClickOne;

    public void Init() => _isClickOne = false;

    protected override void OnPointerClick()
    {
        if (!interactable)
        {
            _isClickOne = false;
            return;
        }
        StartRoutine(ClickDouble(() => doubleTapEvent?.Invoke(gameObject)));
    }

    public IEnumerator ClickDouble(Action callBcak)
    {
        if (_isClickOne)
        {
            callBcak();
            yield break;
        }
        _isClickOne = true;
        float countdown = duration;
        while (true)
        {
            if (countdown < 0)
            {
                _isClickOne = false;
                yield break;
            }
            countdown -= gameDeltaTime;
            yield return null;
        }
    }
}

/// <summary>
/// Reports trigger contacts of its object through class-wide lists shared by every level. A handler whose
/// subscriber is gone is skipped, so levels that were cleared never hear about later contacts.
/// </summary>
public class TriggerLinstener : Behaviour
{
    public sealed class TriggerEvent : EventList<SceneObject, SceneObject> { }

    public static TriggerEvent onTriggerEnter2D { get; private set; } = new();
    public static TriggerEvent onTriggerStay2D { get; private set; } = new();
    public static TriggerEvent onTriggerExit2D { get; private set; } = new();

    protected override void OnTriggerEnter2D(Collider2D other) => onTriggerEnter2D?.Invoke(gameObject, other.gameObject);
    protected override void OnTriggerStay2D(Collider2D other) => onTriggerStay2D?.Invoke(gameObject, other.gameObject);
    protected override void OnTriggerExit2D(Collider2D other) => onTriggerExit2D?.Invoke(gameObject, other.gameObject);

    /// <summary>A fresh game in the same process starts with empty lists.</summary>
    internal static void ResetForNewGame()
    {
        onTriggerEnter2D = new();
        onTriggerStay2D = new();
        onTriggerExit2D = new();
    }
}

/// <summary>Vanishes with a light pulse the first time a held pointer passes over it.</summary>
public class VibTriggerBall : Behaviour
{
    public bool isOpen;

    protected override void OnPointerDown() => Trigger();
    protected override void OnPointerEnter() => Trigger();
    protected override void OnPointerHeld() => Trigger();

    public void Trigger()
    {
        if (GameState.CurrentState == GameState.StatrList.Start) isOpen = true;
        else if (!isOpen) return;
        if (InputManager.Instance.IsMouseDown)
        {
            Haptics.Pulse(HapticKind.LightImpact);
            gameObject.SetActive(false);
        }
    }
}
