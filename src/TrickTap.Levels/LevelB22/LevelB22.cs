using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Join each key to its lock; once every pair is right the locks spring open.</summary>
public class LevelB22 : LevelItem
{
    public ConnectLineLeftToRight? connectLineLeftToRight;
    /// <summary>The locks' shackles, which spring up by <see cref="lift"/> world units when the board is solved.</summary>
    public Transform[] shackles = Array.Empty<Transform>();
    public float lift;

    public override void Initialized()
    {
        base.Initialized();
        if (connectLineLeftToRight is null) return;
        connectLineLeftToRight.isOpen = false;
        connectLineLeftToRight.finshConnectEvent.AddListener(Pass, this);
    }

    public override void Play()
    {
        base.Play();
        if (connectLineLeftToRight is not null) connectLineLeftToRight.isOpen = true;
    }

    private void Pass()
    {
        if (!DecideWin()) return;
        foreach (var s in shackles) s.TweenMoveY(s.position.Y + lift, 0.3f).SetEase(Ease.OutBack);
        this.WinSequence(new Vector3(0, -1, 0), 0.5f, 2f);
    }
}
