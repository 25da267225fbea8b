using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

/// <summary>Owns the panels: initialises them in a fixed order, opens the level-passed panel on a pass.</summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    // Scene references; a panel that is not in the scene is skipped.
    public UIBase? topPlane;
    public UIBase? loadingPlane;
    public UIBase? startPlane;
    public UIBase? passPlane;
    public UIBase? toolsPlane;
    public Behaviour? bgImg;
    public UIBase? dailPanel;
    public UIBase? tipsPlane;
    public UIBase? skippedLevelPanel;
    public UIBase? levelSelectPanel;
    public UIBase? giftGetPanel;
    public UIBase? specialLevel;
    public SceneObject? netWorkPanel;
    /// <summary>The network panel's way home, so that a player is never held on it.</summary>
    public Engine.UI.Button? netWorkHomeBtn;

    private CallBack? _onLevelPass;
    private bool _netHomeWired;
    private readonly List<(UIBase panel, bool closesOnPlay)> _more = new();

    /// <summary>
    /// A panel beyond the game's fixed set: initialised after them and, when <paramref name="closesOnPlay"/>,
    /// closed with the covering panels when play starts. The keyboard finds it by itself (<see cref="UIBase.Keys"/>).
    /// </summary>
    public T Register<T>(T panel, bool closesOnPlay = true) where T : UIBase
    {
        _more.Add((panel, closesOnPlay));
        return panel;
    }

    public void Initialized()
    {
        topPlane?.Initialized();
        loadingPlane?.Initialized();
        startPlane?.Initialized();
        passPlane?.Initialized();
        toolsPlane?.Initialized();
        skippedLevelPanel?.Initialized();
        if (bgImg is not null) bgImg.enabled = true;
        dailPanel?.Initialized();
        tipsPlane?.Initialized();
        giftGetPanel?.Initialized();
        levelSelectPanel?.Initialized();
        specialLevel?.Initialized();
        foreach (var (panel, _) in _more) panel.Initialized();
        if (netWorkHomeBtn is not null && !_netHomeWired)
        {
            _netHomeWired = true;
            netWorkHomeBtn.onClick.AddListener(OnNetWorkHome, this);
        }
        if (_onLevelPass is null)
        {
            _onLevelPass = OnLevelPass;
            EventCenter.AddListener(EventType.LevelPass, _onLevelPass);
        }
    }

    private void OnLevelPass() => passPlane?.Open();

    public void CloseAll()
    {
        startPlane?.Close();
        loadingPlane?.Close();
        passPlane?.Close();
        toolsPlane?.Close();
        if (bgImg is not null) bgImg.enabled = false;
        tipsPlane?.Close();
        skippedLevelPanel?.Close();
        giftGetPanel?.Close();
        specialLevel?.Close();
        foreach (var (panel, closesOnPlay) in _more) if (closesOnPlay) panel.Close();
    }

    public void OnBackHome()
    {
        startPlane?.Open();
        EventCenter.Broadcast(EventType.ClearLevel);
        if (GameManager.HasInstance) GameManager.Instance.HideNetWorkPanel();
        else netWorkPanel?.SetActive(false);
    }

    /// <summary>Home from the network panel: whatever was open goes, the start screen shows.</summary>
    public void OnNetWorkHome()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        levelSelectPanel?.Close();
        CloseAll();
        // Closing the sign-in panel would open the start screen itself; it is opened below in any case.
        if (dailPanel is not null && dailPanel.gameObject.activeSelf) dailPanel.Close();
        OnBackHome();
    }

    protected override void Update()
    {
        // Developer shortcut only: on a desktop keyboard it would otherwise open over a running level.
        if (DevMode.Enabled && Input.GetKeyDown(Key.L)) levelSelectPanel?.Open();
    }

    protected override void OnDisable()
    {
        if (_onLevelPass is not null)
        {
            EventCenter.RemoveListener(EventType.LevelPass, _onLevelPass);
            _onLevelPass = null;
        }
    }
}
