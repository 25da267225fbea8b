/*
 * Passes pointer callbacks on an object to its listeners through a single event, the phase being
 * written into one shared record just before each call. Down, held, click and up all arrive this
 * way, so a listener must filter on the phase itself. Nothing is sent unless the game is in its
 * Start state and the object is interactable.
 */
using TrickTap.Game.Level;
using TrickTap.Engine;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;

namespace brisko;

public enum PickEventType
{
    mouseDown = 0,
    mouseUp = 1,
    MouseDrag = 2,
    /// <summary>
    /// The completed tap; ButtonObjectGroup acts on this phase alone and ignores the others.
    /// </summary>
    mouseUpAsButton = 3,
    none = 4,
}

/// <summary>The record passed with every tap event of one <see cref="ClickObject"/>; reused, so read it at once.</summary>
public sealed class PickObject
{
    public SceneObject? pickObj;
    public PickEventType pickEventType = PickEventType.none;

    public PickObject SetPickEventType(PickEventType eventType)
    {
        pickEventType = eventType;
        return this;
    }

    public PickEventType GetPickEventType => pickEventType;
}

/// <summary>Turns presses, holds and releases on the object's hit shape into events for its level.</summary>
public class ClickObject : Behaviour, ILevelInput
{
    public void CloseInput() => interactable = false;

    public sealed class ClickEvent : EventList<PickObject> { }

    /// <summary>
    /// False until an owner opens it, as ButtonObjectGroup.Open does.
    /// </summary>
    public bool interactable;
    public bool isOpenEffect;
    public readonly ClickEvent m_OnClick = new();
    private readonly PickObject _pickObject = new();

    public ClickEvent onClickObject => m_OnClick;

    protected override void Start()
    {
        _pickObject.pickObj = gameObject;
        _pickObject.pickEventType = PickEventType.none;
    }

    /// <summary>
    /// Checked anew for each callback, so a listener that closes input on one phase also stops the
    /// later ones: a press may get no mouseUp.
    /// </summary>
    private bool Accepts => GameState.CurrentState == GameState.StatrList.Start && interactable;

    protected override void OnPointerDown()
    {
        if (!Accepts) return;
        // Covers a press that comes before Start has filled the record.
        _pickObject.pickObj ??= gameObject;
        Haptics.Pulse(HapticKind.LightImpact);
        m_OnClick.Invoke(_pickObject.SetPickEventType(PickEventType.mouseDown));
    }

    protected override void OnPointerHeld()
    {
        if (!Accepts) return;
        m_OnClick.Invoke(_pickObject.SetPickEventType(PickEventType.MouseDrag));
    }

    protected override void OnPointerClick()
    {
        if (!Accepts) return;
        m_OnClick.Invoke(_pickObject.SetPickEventType(PickEventType.mouseUpAsButton));
        // Runs after the listeners without a second check, so the shake plays even if one of them
        // has just closed input.
        if (isOpenEffect) PlayEffect();
    }

    protected override void OnPointerUp()
    {
        if (!Accepts) return;
        m_OnClick.Invoke(_pickObject.SetPickEventType(PickEventType.mouseUp));
    }

    public void PlayEffect()
    {
        // On a quick second tap, two shakes would otherwise drive the same scale.
        transform.KillTweens(complete: false);
        transform.ShakeScale(0.5f, new System.Numerics.Vector3(0.2f), 6, 0.7f, fadeOut: true).SetEase(Ease.Linear);
    }
}
