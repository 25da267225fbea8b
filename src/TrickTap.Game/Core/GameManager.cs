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
        UIManager.Instance.netWorkPanel?.SetActive(true);
        return false;
    }

    public void NetWork()
    {
        var panel = UIManager.Instance.netWorkPanel;
        if (DeviceNetState.CurrNetWetwork != DeviceNetState.NetWetworkStatus.NoNetWork)
        {
            if (_isNetConnect) return;
            _isNetConnect = true;
            if (GameState.CurrentState != GameState.StatrList.Start) panel?.SetActive(false);
        }
        else
        {
            if (!_isNetConnect) return;
            _isNetConnect = false;
            panel?.SetActive(true);
        }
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
