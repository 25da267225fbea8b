using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Game.Core;

/// <summary>Starts the game and drives the running level every frame.</summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    public LevelItem? readLevelItem;
    public GameState.StatrList gameState;
    internal bool _isNetConnect = true;
    public float checkNetWorktimer = 0.2f;

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        Input.multiTouchEnabled = false;
        LevelManager.Instance.Initialized();
        UIManager.Instance.Initialized();
    }

    protected override void Start()
    {
        UIManager.Instance.loadingPlane?.Open();
        _isNetConnect = true;
        NetWork();
    }

    protected override void Update()
    {
        gameState = GameState.CurrentState;
        InputManager.Instance.InputUpdate();
        CheckNetWork();
        HoldLevelUnderPanels();
        if (GameState.CurrentState != GameState.StatrList.Start) return;
        var ui = UIManager.Instance;
        if (ui.bgImg is not null && ui.bgImg.enabled) ui.bgImg.enabled = false;
        if (readLevelItem != null) readLevelItem.GameRuning();
    }

    private SceneObject? _heldLevel;

    /// <summary>
    /// The running level's game time stands still while a panel pauses it (the hint, the skip and gift panels, the
    /// level select, the network panel...), so a countdown or a flight does not run on behind it. The overlay's marks
    /// pause the game too, but they are the level's own show, and so is everything after a decision: a decided level
    /// plays on to its end whatever covers it.
    /// </summary>
    private void HoldLevelUnderPanels()
    {
        var level = LevelManager.HasInstance ? LevelManager.Instance.curLevelItem : null;
        var overlay = UIManager.Instance.toolsPlane;
        bool covered = GameState.CurrentState == GameState.StatrList.Pause && !(overlay is not null && overlay.gameObject.activeSelf);
        var hold = covered && level is not null && level.IsAlive && !level.IsDecided ? level.gameObject : null;
        if (ReferenceEquals(hold, _heldLevel)) return;
        if (_heldLevel is { IsAlive: true } was) was.timeHeld = false;
        _heldLevel = hold;
        if (hold is not null) hold.timeHeld = true;
    }

    public bool IsHaveNetWork()
    {
        if (DeviceNetState.CurrNetWetwork != DeviceNetState.NetWetworkStatus.NoNetWork) return true;
        ShowNetWorkPanel();
        return false;
    }

    public void NetWork()
    {
        if (DeviceNetState.CurrNetWetwork != DeviceNetState.NetWetworkStatus.NoNetWork)
        {
            _isNetConnect = true;
            // Whatever the state, the panel goes when the network is back: a running level under it would
            // otherwise be locked for good, as it has no button of its own to close it.
            HideNetWorkPanel();
            // A load refused while the network was away happens now.
            if (LevelManager.Instance.loadWaitsForNetwork) LevelManager.Instance.RestLevel();
        }
        else
        {
            if (!_isNetConnect) return;
            _isNetConnect = false;
            ShowNetWorkPanel();
        }
    }

    /// <summary>Whether the network panel paused a running level (and so resumes it when it goes).</summary>
    internal bool _netPaused;

    private void ShowNetWorkPanel()
    {
        var panel = UIManager.Instance.netWorkPanel;
        if (panel is null) return;
        panel.SetActive(true);
        if (GameState.CurrentState == GameState.StatrList.Start)
        {
            GameState.GamePause();
            _netPaused = true;
        }
    }

    internal void HideNetWorkPanel()
    {
        var panel = UIManager.Instance.netWorkPanel;
        if (panel is not null && panel.activeSelf) panel.SetActive(false);
        if (!_netPaused) return;
        _netPaused = false;
        if (GameState.CurrentState == GameState.StatrList.Pause) GameState.GameStart();
    }

    public void CheckNetWork()
    {
        checkNetWorktimer -= Time.deltaTime;
        if (checkNetWorktimer <= 0)
        {
            checkNetWorktimer = 0.2f;
            NetWork();
        }
    }
}
