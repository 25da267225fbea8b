using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Sort the things into the boxes: the board reports when every box is tidy.</summary>
public class LevelB35 : LevelItem
{
    public Interpolater? _interpolater;

    public override void Initialized()
    {
        base.Initialized();
        if (_interpolater is null) return;
        _interpolater.isOpen = false;
        // The drop that sorts the last box decides; the board's report a moment later plays it out.
        _interpolater.solvedDO.AddListener(() => DecideWin(), this);
        _interpolater.finshDO.AddListener(Pass, this);
    }

    public override void Play()
    {
        base.Play();
        if (_interpolater is not null) _interpolater.isOpen = true;
    }

    private void Pass() => this.WinSequence(Vector3.Zero, 1.2f, 2f);
}
