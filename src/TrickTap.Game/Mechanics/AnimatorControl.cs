using TrickTap.Engine.Animation;

namespace TrickTap.Game.Mechanics;

/// <summary>Fires the three standard triggers of a character's animation controller ("Play", "PlayEnd", "Over").</summary>
public class AnimatorControl : Behaviour
{
    public Animator? _animator;
    public int playingID = Animator.StringToHash("Play");
    public int playEndID = Animator.StringToHash("PlayEnd");
    public int overID = Animator.StringToHash("Over");

    protected override void Awake() => _animator ??= GetComponent<Animator>();

    /// <summary>The controller on this object, also before this component has woken.</summary>
    protected Animator? Anim => _animator is { IsAlive: true } a ? a : _animator = GetComponent<Animator>();

    /// <summary>Fires trigger <paramref name="animatorId"/>.</summary>
    public void SetStatus(int animatorId) => Anim?.SetTrigger(animatorId);

    /// <summary>Plays state <paramref name="animatorId"/> on <paramref name="layer"/> from <paramref name="normalizedTime"/>.</summary>
    public void PlayAnimatorByLayerName(int animatorId, int layer, float normalizedTime) => Anim?.Play(animatorId, layer, normalizedTime);

    public void PlayAnimatorByLayerName(string stateName, int layer, float normalizedTime) => Anim?.Play(stateName, layer, normalizedTime);
}

/// <summary>
/// Receives the named events of the animation clips on its object and calls back when the awaited one comes: once
/// (<see cref="isOnce"/>) or every time, and only while it is listening.
/// </summary>
public class AnimatorEvent : Behaviour, IAnimationEventReceiver
{
    public sealed class AnimatorEventList : EventList<string> { }

    public string eventName = "eventName";
    /// <summary>Callbacks wired in the template; they receive the event name.</summary>
    public readonly AnimatorEventList callBackEvent = new();
    public bool isOpenReceiveEvent;
    public bool isOnce;
    /// <summary>The callback code sets.</summary>
    public Action? callBAction;

    void IAnimationEventReceiver.OnAnimationEvent(string name) => OnAnimatorEvent(name);

    public void OnAnimatorEvent(string eventName)
    {
        if (!isOpenReceiveEvent) return;
        Core.GameLog.Trace("name" + eventName);
        if (!string.Equals(eventName, this.eventName, StringComparison.Ordinal)) return;
        if (isOnce)
        {
            isOpenReceiveEvent = false;
            isOnce = false;
        }
        callBackEvent.Invoke(eventName);
        callBAction?.Invoke();
    }

    public AnimatorEvent SetAinmatorEventByName(string eventName, Action? callBack)
    {
        this.eventName = eventName ?? "";
        callBAction = callBack;
        return this;
    }

    public AnimatorEvent SetIsOnce(bool isOnce)
    {
        this.isOnce = isOnce;
        return this;
    }

    public AnimatorEvent OpenEvent()
    {
        isOpenReceiveEvent = true;
        return this;
    }
}
