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
        if (GameState.CurrentState != GameState.StatrList.Start) return;
        var ui = UIManager.Instance;
        if (ui.bgImg is not null && ui.bgImg.enabled) ui.bgImg.enabled = false;
        if (readLevelItem != null) readLevelItem.GameRuning();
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
