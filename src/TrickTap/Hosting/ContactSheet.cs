using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Hosting;

/// <summary>
/// Opens every level of the catalogue in turn, the way the play button does, and asks the window for a picture of
/// each one's first frames: <c>NNN_Id.png</c> in <see cref="Folder"/>, listed in <c>index.txt</c>. Quits after the last.
/// </summary>
public sealed class ContactSheet : Behaviour
{
    /// <summary>Frames a level runs before its picture: its first moments, once the top bar has popped in.</summary>
    public const int FramesPerLevel = 20;

    /// <summary>Frames before the first picture: the top bar pops in once.</summary>
    public const int FirstWait = 40;

    public string Folder = ".";
    private int _level, _frame;
    private readonly List<string> _index = new();

    protected override void Update()
    {
        int count = Data.GetTopLevel;
        if (_frame == 0)
        {
            _level++;
            if (_level > count)
            {
                File.WriteAllLines(Path.Combine(Folder, "index.txt"), _index);
                Application.Quit();
                return;
            }
            Settings.SetInt(Data.CUR_LEVEL, _level);
            var ui = UIManager.Instance;
            // The bar stays open from level to level, so only the first picture waits for it to pop in.
            if (_level == 1) ui.CloseAll();
            LevelManager.Instance.RestLevel();
            ui.topPlane?.Open();
            // As the play button does: the level runs, so what its first running frame shows is in the picture.
            GameState.GameStart();
        }
        if (++_frame < (_level == 1 ? FirstWait : FramesPerLevel)) return;
        string id = LevelManager.Instance.levels[_level - 1].Name;
        string file = $"{_level:000}_{id}.png";
        ScreenCapture.Request(Path.Combine(Folder, file));
        _index.Add($"{file}\t{_level}\t{id}");
        _frame = 0;
    }
}
