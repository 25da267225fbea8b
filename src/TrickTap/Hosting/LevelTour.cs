using TrickTap.Engine.Diagnostics;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Hosting;

/// <summary>
/// Opens every level of the catalogue in turn, the way the play button does, and keeps each on screen for
/// <see cref="Seconds"/> of game time, then quits: the frame figures of every level and the memory after all of
/// them, from one process.
/// </summary>
public sealed class LevelTour : Behaviour
{
    public float Seconds = 3;
    private int _level;
    private float _shown;

    protected override void Update()
    {
        if (_level > 0 && (_shown += Time.unscaledDeltaTime) < Seconds) return;
        _level++;
        _shown = 0;
        int count = Data.GetTopLevel;
        if (_level > count)
        {
            Application.Quit();
            return;
        }
        Settings.SetInt(Data.CUR_LEVEL, _level);
        var ui = UIManager.Instance;
        ui.CloseAll();
        LevelManager.Instance.RestLevel();
        ui.topPlane?.Open();
        FrameFigures.Screen = $"level {_level} {LevelManager.Instance.levels[_level - 1].Name}";
    }
}
