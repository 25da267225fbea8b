using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Hosting;

/// <summary>Goes straight into a level on the first frame, the way the play button does (for --level and checks).</summary>
public sealed class StartLevel : Behaviour
{
    /// <summary>
    /// Makes level <paramref name="n"/> current for this run only (clamped to the levels there are, and said so;
    /// unlocks nothing): the save keeps its current level for the next normal run. Returns the level started.
    /// </summary>
    public static int Select(int n, Action<string>? say = null)
    {
        int count = Data.GetTopLevel;
        if (count < 1)
        {
            say?.Invoke($"--level {n}: there are no levels");
            return 0;
        }
        int level = Math.Clamp(n, 1, count);
        if (level != n) say?.Invoke($"--level {n}: there are {count} levels; starting level {level}");
        Settings.Store.KeepOnDiskAsIs(Data.CUR_LEVEL);
        Settings.SetInt(Data.CUR_LEVEL, level);
        return level;
    }

    protected override void Update()
    {
        var ui = UIManager.Instance;
        ui.CloseAll();
        LevelManager.Instance.RestLevel();
        ui.topPlane?.Open();
        Destroy(this);
    }
}
