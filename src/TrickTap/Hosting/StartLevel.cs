using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Hosting;

/// <summary>Goes straight into a level on the first frame, the way the play button does (for --level and checks).</summary>
public sealed class StartLevel : Behaviour
{
    /// <summary>Makes level <paramref name="n"/> current (clamped to the levels there are; unlocks nothing).</summary>
    public static void Select(int n)
    {
        int count = Data.GetTopLevel;
        if (count < 1) return;
        Settings.SetInt(Data.CUR_LEVEL, Math.Clamp(n, 1, count));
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
