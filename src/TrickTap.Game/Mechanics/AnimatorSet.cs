using TrickTap.Engine.Animation;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>Plays named states of the animation controller on its object, by name or by index into <see cref="stateNames"/>.</summary>
public class AnimatorSet : Behaviour
{
    public Animator? _animator;
    public List<string>? stateNames;
    /// <summary>A state for the level to play (a template value).</summary>
    public string stateName = "";
    /// <summary>The pending callback of <see cref="AddEvent"/>.</summary>
    public TimerHandle? tmeTimer;
    public int num;

    protected override void Awake() => _animator ??= GetComponent<Animator>();

    public Animator? GetAnimator => _animator is { IsAlive: true } a ? a : _animator = GetComponent<Animator>();

    /// <summary>Plays stateNames[index], the index kept inside the list; nothing without a list.</summary>
    public AnimatorSet Play(int stateNameIndex, int layer, float normalizeTime)
    {
        if (stateNames is not { Count: > 0 }) return this;
        GetAnimator?.Play(stateNames[Math.Clamp(stateNameIndex, 0, stateNames.Count - 1)], layer, normalizeTime);
        return this;
    }

    public void Play(string stateName, int layer, float normalizedTime) => GetAnimator?.Play(stateName, layer, normalizedTime);

    /// <summary>
    /// Plays <paramref name="stateName"/> from its start and calls back when it reaches
    /// <paramref name="normalizeTime"/> (1 = its end): a pending callback of an earlier call is cancelled.
    /// </summary>
    public void AddEvent(string stateName, float normalizeTime, Action? callBack)
    {
        tmeTimer?.Cancel();
        tmeTimer = null;
        var animator = GetAnimator;
        num++;
        if (animator is null)
        {
            // Nothing to wait for: the caller must not wait for ever.
            GameLog.Warn($"'{gameObject.name}' has no animator; AddEvent('{stateName}') calls back at once");
            callBack?.Invoke();
            return;
        }
        animator.Play(stateName, 0, 0);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        // The state's pass in seconds already allows for its speed and is never infinite at speed 0; the
        // normalised distance is turned into seconds of that pass.
        float pass = info.length;
        float seconds = Math.Clamp((normalizeTime - info.normalizedTime) * pass, 0, pass);
        seconds = animator.SecondsAtSpeed(seconds);
        if (!float.IsFinite(seconds)) seconds = 0;
        tmeTimer = After(seconds, () =>
        {
            tmeTimer = null;
            callBack?.Invoke();
        });
    }

    protected override void Update()
    {
        if (!DevMode.Enabled || !Input.GetKeyDown(Key.Q)) return;
        AddEvent(gameObject.name, 1, () => GameLog.Info("AddEvent " + num));
    }
}
