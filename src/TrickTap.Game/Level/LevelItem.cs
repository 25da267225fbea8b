using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;
using TrickTap.Game.UI;

namespace TrickTap.Game.Level;

/// <summary>
/// The root script of a level template: the contract between a level and the game. A level reports its outcome
/// only through these operations, which fix the flow's timings, pulses and events.
/// </summary>
public abstract class LevelItem : Behaviour, ILevelItemBase
{
    public bool _isPass;
    public bool _isPlaying;
    public bool isSpecialLevel;

    /// <summary>The level's question when no localised text exists for it yet.</summary>
    public string? fallbackTitle;

    public virtual void Initialized()
    {
        EventCenter.Broadcast(EventType.GameFish, 1);
        _isPass = false;
        _isPlaying = false;
        TopPlane.Find()?.SetKeyButton(!isSpecialLevel);
    }

    public virtual void Play()
    {
        gameObject.SetActive(true);
        _isPlaying = true;
        DragObject.isDrag = false;
    }

    public virtual void GameRuning()
    {
        if (!_isPass && !_isPlaying) Play();
    }

    public virtual void Restart() => _isPass = false;

    public virtual void Destoryed() => Destroy(gameObject);

    public void ShowRightImg(float delayed, Vector3 pos, Action? callBack = null)
    {
        EventCenter.Broadcast(EventType.GameFish, 0);
        After(delayed, () => EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.rightImg, pos, callBack));
    }

    public void ShowWrongImg(float delayed, Vector3 pos, Action? callBack = null)
    {
        EventCenter.Broadcast(EventType.GameFish, 0);
        After(delayed, () => EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.wrongImg, pos, callBack));
    }

    public void ShowWrongImg(Vector3 pos, Action? callBack = null) =>
        EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.wrongImg, pos, callBack);

    public virtual void Right(float delayed, Action? callBack = null)
    {
        _isPass = true;
        EventCenter.Broadcast(EventType.GameFish, 0);
        LevelManager.Instance.Play();
        Haptics.Pulse(HapticKind.Success);
        After(delayed, () =>
        {
            EventCenter.Broadcast(EventType.LevelPass);
            EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.close, Vector3.Zero, callBack);
            LevelManager.Instance.Passed(this);
        });
    }

    public virtual void Wrong(float delayed, Action? callBack = null)
    {
        _isPass = false;
        EventCenter.Broadcast(EventType.GameFish, 0);
        After(delayed, () =>
        {
            Haptics.Pulse(HapticKind.LightImpact);
            EventCenter.Broadcast(EventType.RestLevel);
            EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.close, Vector3.Zero, callBack);
            gameObject.SetActive(false);
        });
    }

    public void HindToolPlane(float delayTime, Action? callBack = null)
    {
        Action closing = () =>
        {
            EventCenter.Broadcast(EventType.GameFish, 1);
            callBack?.Invoke();
        };
        if (delayTime > 0)
            After(delayTime, () => EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.close, Vector3.Zero, closing));
        else
            EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.close, Vector3.Zero, closing);
    }

    /// <summary>This copy's level number (1-based), set by the level manager when it loads it.</summary>
    public int levelNumber;

    /// <summary>The template's own question, shown when the text file has none for this level.</summary>
    public virtual string Title => fallbackTitle ?? "";
}
