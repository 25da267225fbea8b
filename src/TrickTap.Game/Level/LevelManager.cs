using TrickTap.Game.Core;
using TrickTap.Game.UI;

namespace TrickTap.Game.Level;

/// <summary>Loads, drives, rebuilds and clears the current level; level n is template n - 1.</summary>
public sealed class LevelManager : MonoSingleton<LevelManager>
{
    public SceneObject? coniff;
    public List<Prefab> levels = new();
    public LevelItem? curLevelItem;
    public Transform? readLevel;
    /// <summary>A load was refused for want of a network; it happens when the network returns (unless the player went home).</summary>
    public bool loadWaitsForNetwork;
    /// <summary>The asset folder of a template's own images, if the catalogue keeps them in one (see <see cref="ExpectSoon"/>).</summary>
    public Func<Prefab, string?>? artFolderOf;

    private CallBack? _onRest, _onClear;
    // A passed level stays in view behind the level-passed panel; it goes, with its confetti, when the panel closes.
    private LevelItem? _passedInView;

    public void Initialized()
    {
        Data.SetTopLevelCount(levels.Count);
        Data.ClampSaved();
        readLevel = SceneObject.Find("Main Camera")?.transform.Find("GamePlane");
        if (_onRest is null)
        {
            _onRest = RestLevel;
            _onClear = ClearLevel;
            EventCenter.AddListener(EventType.RestLevel, _onRest);
            EventCenter.AddListener(EventType.ClearLevel, _onClear);
        }
    }

    /// <summary>
    /// Level <paramref name="number"/> is likely next (the start screen's play, the level-passed panel's next): its
    /// images are made ahead where the host can, so that opening it does not wait for them.
    /// </summary>
    public static void ExpectSoon(int number)
    {
        // Without a host that makes images ahead there is nothing to do, so no scene walk either.
        if (Assets.PreparesAhead && HasInstance) Instance.ExpectLevel(number);
    }

    private void ExpectLevel(int number)
    {
        if (levels.Count == 0 || artFolderOf is null) return;
        var template = levels[(Math.Clamp(number, 1, levels.Count) - 1) % levels.Count];
        if (artFolderOf(template) is { } folder) Assets.ExpectFolder(folder);
    }

    public void LoadLevel()
    {
        loadWaitsForNetwork = false;
        if (levels.Count == 0)
        {
            GameLog.Warn("LevelManager: no level templates; nothing to load");
            return;
        }
        // A hand-edited save can hold 0 or less: keep the index in range.
        int cur = Math.Clamp(Data.GetCurLevel, 1, levels.Count);
        int index = (cur - 1) % levels.Count;
        // Every picture of the level, those it shows later included, is made while the window covers it.
        ExpectSoon(index + 1);
        var parent = readLevel;
        var copy = levels[index].Instantiate(parent);
        copy.transform.position = parent?.position ?? Vector3.Zero;
        copy.transform.rotation = Quaternion.Identity;
        curLevelItem = copy.GetComponent<LevelItem>();
        if (curLevelItem is null)
        {
            GameLog.Warn($"LevelManager: template '{levels[index].Name}' has no level script");
            Destroy(copy);
            return;
        }
        curLevelItem.levelNumber = index + 1;
        // A window still making the level's images covers it until they are there, rather than wait in a frame.
        Curtain.NewWorld();
        // However it was reached (its video, a skip onto it), a milestone loaded is a milestone played.
        Data.SetMilestonePlayed(index + 1);
        curLevelItem.Initialized();
        GameManager.Instance.readLevelItem = curLevelItem;
        copy.SetActive(true);
        GameState.GameStart();
        UIManager.Instance.topPlane?.UpdateInfo();
    }

    /// <summary>
    /// The passed level is deactivated, but not while the level-passed panel that its pass opened is showing: the
    /// won scene stays under the panel until the panel closes.
    /// </summary>
    public void Passed(LevelItem level)
    {
        if (PassPanelShown)
        {
            _passedInView = level;
            return;
        }
        level.gameObject.SetActive(false);
        EndConfetti();
    }

    private static bool PassPanelShown => UIManager.Instance.passPlane is { } p && p.IsAlive && p.gameObject.activeInHierarchy;

    protected override void Update()
    {
        if (_passedInView is null || PassPanelShown) return;
        if (_passedInView.IsAlive) _passedInView.gameObject.SetActive(false);
        _passedInView = null;
        EndConfetti();
    }

    // The confetti of a pass belongs to that level: it must not fall on over the next one.
    private void EndConfetti()
    {
        if (coniff is not null && coniff.IsAlive) coniff.SetActive(false);
    }

    public void ClearLevel()
    {
        loadWaitsForNetwork = false;
        EndConfetti();
        if (curLevelItem == null) return;
        KeepDecidedWin(curLevelItem);
        Destroy(curLevelItem.gameObject);
        curLevelItem = null;
        // A mark over the level that goes would stay for good: the sequence that closes it went with the level.
        if (UIManager.Instance.toolsPlane is ToolsPlane overlay && overlay.gameObject.activeSelf) overlay.Abandon();
        GameState.GameNone();
    }

    /// <summary>
    /// A level left between its winning move and its level-passed panel (home, the level select, the network panel)
    /// still counts as passed: the next level is unlocked as the panel would have done.
    /// </summary>
    private static void KeepDecidedWin(LevelItem level)
    {
        if (level.outcome != LevelOutcome.Win || level._winCounted) return;
        level._winCounted = true;
        Data.UpUnLookLevel(level.levelNumber + 1);
        GameLog.Info($"LevelManager: level {level.levelNumber} was won before it was left; the next level stays unlocked");
    }

    public void RestLevel()
    {
        ClearLevel();
        if (GameManager.Instance.IsHaveNetWork()) LoadLevel();
        else loadWaitsForNetwork = true;
    }

    public void Play()
    {
        if (coniff is null) return;
        coniff.SetActive(true);
        coniff.GetComponent<IPlayable>()?.Play();
    }

    protected override void OnDisable()
    {
        if (_onRest is not null)
        {
            EventCenter.RemoveListener(EventType.RestLevel, _onRest);
            EventCenter.RemoveListener(EventType.ClearLevel, _onClear!);
            _onRest = _onClear = null;
        }
    }
}
