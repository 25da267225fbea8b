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

    /// <summary>
    /// What the player's last move decided, from that move until the flow has finished with it. While it is set the
    /// bar's buttons leave this level alone, and a decided win is kept even if the player leaves before its panel.
    /// </summary>
    public LevelOutcome outcome;
    /// <summary>The decided win has reached the level-passed panel, which unlocks the next level itself.</summary>
    public bool _winCounted;

    public bool IsDecided => outcome != LevelOutcome.None;

    public virtual void Initialized()
    {
        EventCenter.Broadcast(EventType.GameFish, 1);
        _isPass = false;
        _isPlaying = false;
        outcome = LevelOutcome.None;
        _winCounted = false;
        TopPlane.Find()?.SetKeyButton(!isSpecialLevel);
    }

    /// <summary>
    /// The winning move has been made; what follows (the level's own little show, the mark, the panel) only plays
    /// it out. Levels call this at the move itself, so the bar cannot spend a hint on a solved level or restart it.
    /// </summary>
    public void DecideWin()
    {
        if (outcome == LevelOutcome.Win) return;
        outcome = LevelOutcome.Win;
        EventCenter.Broadcast(EventType.GameFish, 0);
    }

    /// <summary>A losing move: the bar waits until the level is rebuilt or play goes on.</summary>
    public void DecideLoss()
    {
        if (outcome != LevelOutcome.None) return;
        outcome = LevelOutcome.Loss;
        EventCenter.Broadcast(EventType.GameFish, 0);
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
        outcome = LevelOutcome.Win;
        EventCenter.Broadcast(EventType.GameFish, 0);
        After(delayed, () => EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.rightImg, pos, callBack));
    }

    public void ShowWrongImg(float delayed, Vector3 pos, Action? callBack = null)
    {
        // A wrong mark after the winning move (a late timer of an earlier wrong tap) does not undo the win.
        if (outcome == LevelOutcome.None) outcome = LevelOutcome.Loss;
        EventCenter.Broadcast(EventType.GameFish, 0);
        After(delayed, () => EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.wrongImg, pos, callBack));
    }

    public void ShowWrongImg(Vector3 pos, Action? callBack = null) =>
        EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.wrongImg, pos, callBack);

    public virtual void Right(float delayed, Action? callBack = null)
    {
        _isPass = true;
        outcome = LevelOutcome.Win;
        EventCenter.Broadcast(EventType.GameFish, 0);
        LevelManager.Instance.Play();
        Haptics.Pulse(HapticKind.Success);
        After(delayed, () =>
        {
            _winCounted = true;
            EventCenter.Broadcast(EventType.LevelPass);
            EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.close, Vector3.Zero, callBack);
            LevelManager.Instance.Passed(this);
        });
    }

    public virtual void Wrong(float delayed, Action? callBack = null)
    {
        _isPass = false;
        if (outcome == LevelOutcome.None) outcome = LevelOutcome.Loss;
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
            // Play goes on, unless the player has won meanwhile: then the bar stays off for the win.
            if (outcome != LevelOutcome.Win)
            {
                outcome = LevelOutcome.None;
                EventCenter.Broadcast(EventType.GameFish, 1);
            }
            callBack?.Invoke();
        };
        void Close()
        {
            // Won while the wrong mark was up and the win's mark has taken the overlay: that mark closes it itself.
            // (A win still on its way needs the overlay gone, so that the level runs on to its mark.)
            if (outcome == LevelOutcome.Win && ToolsPlane.ShowsRightMark) closing();
            else EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.close, Vector3.Zero, closing);
        }
        if (delayTime > 0) After(delayTime, Close);
        else Close();
    }

    /// <summary>This copy's level number (1-based), set by the level manager when it loads it.</summary>
    public int levelNumber;

    /// <summary>The template's own question, shown when the text file has none for this level.</summary>
    public virtual string Title => fallbackTitle ?? "";
}

/// <summary>What a level's deciding move came to.</summary>
public enum LevelOutcome
{
    None = 0,
    Win = 1,
    Loss = 2,
}
