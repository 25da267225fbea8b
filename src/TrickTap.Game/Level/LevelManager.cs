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

    private CallBack? _onRest, _onClear;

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
        curLevelItem.Initialized();
        GameManager.Instance.readLevelItem = curLevelItem;
        copy.SetActive(true);
        GameState.GameStart();
        UIManager.Instance.topPlane?.UpdateInfo();
    }

    public void ClearLevel()
    {
        loadWaitsForNetwork = false;
        if (curLevelItem == null) return;
        Destroy(curLevelItem.gameObject);
        curLevelItem = null;
        // A mark over the level that goes would stay for good: the sequence that closes it went with the level.
        if (UIManager.Instance.toolsPlane is { } overlay && overlay.gameObject.activeSelf) overlay.Close();
        GameState.GameNone();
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
