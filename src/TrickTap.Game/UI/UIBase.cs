using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

public interface IBase
{
    void Initialized();
    void Open();
    void UpdateInfo();
    void Close();
    void OnStartDestroy();
}

public enum UIState
{
    Init = 0,
    Open = 1,
    Close = 2,
    Update = 3,
}

/// <summary>
/// A panel. Opening one over a running level pauses it; closing one resumes a paused game (one shared rule, no
/// counting).
/// </summary>
public abstract class UIBase : Behaviour, IBase
{
    public UIState _state;

    public virtual void Initialized() => _state = UIState.Init;

    public virtual void Open()
    {
        if (_state == UIState.Open) return;
        _state = UIState.Open;
        if (GameState.CurrentState == GameState.StatrList.Start) GameState.GamePause();
        gameObject.SetActive(true);
    }

    public virtual void UpdateInfo() => _state = UIState.Update;

    public virtual void Close()
    {
        if (_state == UIState.Close) return;
        _state = UIState.Close;
        if (GameState.CurrentState == GameState.StatrList.Pause) GameState.GameStart();
        gameObject.SetActive(false);
    }

    public virtual void OnStartDestroy() { }

    /// <summary>
    /// The buttons this panel lends the keyboard (Escape, Enter and Space, the arrows) while it is on top; none by
    /// default, so the keys do nothing rather than reach the panel beneath.
    /// </summary>
    public virtual KeyButtons Keys => default;

    protected override void OnDestroy() => OnStartDestroy();
}
