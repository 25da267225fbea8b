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

    // The gate's own record of what it let through for this copy. Every outcome operation below asks it first, so a
    // level decides once however many of its paths report a win or a loss, in one frame or in several.
    private bool _rightMarkAsked, _rightDone, _wrongMarkAsked, _wrongDone;

    /// <summary>Told the level (and what decided it) whenever its outcome is decided; tests watch it.</summary>
    public static event Action<LevelItem, LevelOutcome>? Decided;

    /// <summary>A fresh game starts with nobody listening.</summary>
    internal static void ResetDecided() => Decided = null;

    public virtual void Initialized()
    {
        EventCenter.Broadcast(EventType.GameFish, 1);
        _isPass = false;
        _isPlaying = false;
        outcome = LevelOutcome.None;
        _winCounted = false;
        _rightMarkAsked = _rightDone = _wrongMarkAsked = _wrongDone = false;
        TopPlane.Find()?.SetKeyButton(!isSpecialLevel);
    }

    /// <summary>
    /// The winning move has been made; what follows (the level's own little show, the mark, the panel) only plays
    /// it out. Levels call this at the move itself, so the bar cannot spend a hint on a solved level or restart it.
    /// True only for the call that decided: a level already won or lost refuses, so a script writes
    /// <c>if (!DecideWin()) return;</c> and its win runs once. A wrong mark that only lets the player try again
    /// (a retry) does not stand in its way: the win takes over and the pending mark is dropped.
    /// </summary>
    public bool DecideWin() => Decide(LevelOutcome.Win);

    /// <summary>
    /// A losing move that fails the level (it will be rebuilt): final at once, so a win made after it is refused.
    /// True only for the call that decided.
    /// </summary>
    public bool DecideLoss() => Decide(LevelOutcome.Loss);

    /// <summary>
    /// A wrong move that only shows the wrong mark and lets play go on: the bar is off until the mark has gone
    /// (<see cref="HindToolPlane"/>), and a winning move meanwhile still wins. True when it turned the bar off.
    /// </summary>
    public bool DecideRetry() => Decide(LevelOutcome.Retry);

    /// <summary>
    /// The one gate. A win or a loss stands until the level is rebuilt; a retry gives way to either, and ends when
    /// its mark has gone. A win shuts the level's input mechanics at once; every decision turns the bar off.
    /// </summary>
    private bool Decide(LevelOutcome kind)
    {
        if (outcome == kind) return false;
        if (outcome != LevelOutcome.None && !(outcome == LevelOutcome.Retry && kind != LevelOutcome.Retry)) return false;
        outcome = kind;
        EventCenter.Broadcast(EventType.GameFish, 0);
        if (kind == LevelOutcome.Win) CloseInputs();
        Decided?.Invoke(this, kind);
        return true;
    }

    /// <summary>Whether an outcome step of <paramref name="kind"/> may go on: decided so already, or decided so now.</summary>
    private bool Admits(LevelOutcome kind) => outcome == kind || Decide(kind);

    /// <summary>Shuts every mechanic of this level that takes the player's input (a held drag ends with it).</summary>
    private void CloseInputs()
    {
        foreach (var input in GetComponentsInChildren<ILevelInput>(includeInactive: true)) input.CloseInput();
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

    /// <summary>The right mark: shown once per copy, and never for a level decided as lost.</summary>
    public void ShowRightImg(float delayed, Vector3 pos, Action? callBack = null)
    {
        // Taken before deciding: whoever is told of the decision may report the win again from inside it.
        if (_rightMarkAsked) return;
        _rightMarkAsked = true;
        if (!Admits(LevelOutcome.Win)) { _rightMarkAsked = false; return; }
        After(delayed, () => EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.rightImg, pos, callBack));
    }

    /// <summary>
    /// The wrong mark, once at a time and never over a win. Without a decided loss it is a retry's mark: a win
    /// before it shows drops it (its callback never runs).
    /// </summary>
    public void ShowWrongImg(float delayed, Vector3 pos, Action? callBack = null)
    {
        if (_wrongMarkAsked || outcome == LevelOutcome.Win) return;
        _wrongMarkAsked = true;
        if (outcome == LevelOutcome.None) Decide(LevelOutcome.Retry);
        if (outcome == LevelOutcome.Win) return;   // won from inside that decision
        After(delayed, () =>
        {
            if (outcome == LevelOutcome.Win) return;
            EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.wrongImg, pos, callBack);
        });
    }

    /// <summary>The wrong mark at once, without telling the bar; still never over a win, nor twice.</summary>
    public void ShowWrongImg(Vector3 pos, Action? callBack = null)
    {
        if (outcome == LevelOutcome.Win || _wrongMarkAsked) return;
        _wrongMarkAsked = true;
        EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.wrongImg, pos, callBack);
    }

    public virtual void Right(float delayed, Action? callBack = null)
    {
        if (_rightDone) return;
        _rightDone = true;
        if (!Admits(LevelOutcome.Win)) { _rightDone = false; return; }
        _isPass = true;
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
        if (_wrongDone) return;
        _wrongDone = true;
        if (!Admits(LevelOutcome.Loss)) { _wrongDone = false; return; }
        _isPass = false;
        CloseInputs();
        EventCenter.Broadcast(EventType.GameFish, 0);
        After(delayed, () =>
        {
            Haptics.Pulse(HapticKind.LightImpact);
            EventCenter.Broadcast(EventType.RestLevel);
            EventCenter.Broadcast<ToolType, Vector3, Action?>(EventType.ToolsUi, ToolType.close, Vector3.Zero, callBack);
            gameObject.SetActive(false);
        });
    }

    /// <summary>
    /// Ends a retry: the wrong mark goes after <paramref name="delayTime"/> s, the bar comes back and the level is
    /// undecided again, so the player can go on. After a win that came meanwhile it only frees the overlay for the
    /// win's mark; a level being rebuilt is left alone.
    /// </summary>
    public void HindToolPlane(float delayTime, Action? callBack = null)
    {
        if (_wrongDone) return;
        Action closing = () =>
        {
            if (_wrongDone) return;
            _wrongMarkAsked = false;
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

/// <summary>A mechanic that takes the player's input; its level shuts it once the outcome is decided.</summary>
public interface ILevelInput
{
    void CloseInput();
}

/// <summary>What a level's deciding move came to.</summary>
public enum LevelOutcome
{
    None = 0,
    Win = 1,
    /// <summary>Failed: the level is rebuilt.</summary>
    Loss = 2,
    /// <summary>A wrong mark that lets play go on once it has gone; a win still takes over.</summary>
    Retry = 3,
}
