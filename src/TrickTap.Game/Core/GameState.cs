/*
 * Holds one process-wide state that the named methods set and the flags compare against. No
 * transition is checked, so callers must test the current state first; GameManager runs the level
 * only in Start.
 */
namespace TrickTap.Game.Core;

/// <summary>The state of play that every input handler consults.</summary>
public static class GameState
{
    public enum StatrList
    {
        None = 0,
        Start = 1,
        Pass = 2,
        Over = 3,
        Pause = 4,
        Loading = 5,
    }

    public static StatrList CurrentState { get; set; } = StatrList.None;

    public static void GameNone() => CurrentState = StatrList.None;
    public static void GameStart() => CurrentState = StatrList.Start;
    public static void GamePass() => CurrentState = StatrList.Pass;
    public static void GameOver() => CurrentState = StatrList.Over;
    /// <summary>
    /// The previous state is not remembered. Whoever pauses must know whether to resume, as
    /// GameManager does with _netPaused, and resuming is simply GameStart again.
    /// </summary>
    public static void GamePause() => CurrentState = StatrList.Pause;
    public static void GameLoading() => CurrentState = StatrList.Loading;

    public static bool IsStateNone => CurrentState == StatrList.None;
    public static bool IsStateStart => CurrentState == StatrList.Start;
    public static bool IsStatePass => CurrentState == StatrList.Pass;
    public static bool IsStateOver => CurrentState == StatrList.Over;
    public static bool IsStatePause => CurrentState == StatrList.Pause;
    public static bool IsStateLoading => CurrentState == StatrList.Loading;
}
