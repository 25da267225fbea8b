using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Swipe the horse about: turned more than 30 degrees about the vertical axis, it turns right round.</summary>
public class LevelB87 : LevelItem
{
    /// <summary>The swipe whose built-in action turns the horse.</summary>
    public SwipeTurn? swipe;
    public Transform? horseTran;
    public bool _isOver;

    /// <summary>How far the horse must be turned; a turn within a thousandth of a degree of it is that turn exactly.</summary>
    public const float TurnDegrees = 30f;

    public override void Initialized()
    {
        base.Initialized();
        if (swipe is not null) swipe.enabled = false;
    }

    public override void Play()
    {
        base.Play();
        if (swipe is not null) swipe.enabled = true;
        _isOver = false;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        Check();
    }

    /// <summary>The signed angle about the world's up axis from the horse's right to the world's right, in degrees.</summary>
    public float Turned()
    {
        if (horseTran is null) return 0;
        var right = horseTran.right;
        float sin = Vector3.Dot(Vector3.Cross(right, Vector3.UnitX), Vector3.UnitY);
        float cos = Vector3.Dot(right, Vector3.UnitX);
        return MathF.Atan2(sin, cos) * 180f / MathF.PI;
    }

    private void Check()
    {
        if (_isOver || horseTran is null) return;
        if (MathF.Abs(Turned()) - TurnDegrees <= 1e-3f) return;
        if (!DecideWin()) return;
        _isOver = true;
        if (swipe is not null) swipe.enabled = false;
        horseTran.KillTweens(complete: false);
        horseTran.TweenLocalRotate(new Vector3(0, 180, 0), 0.5f).OnComplete(() =>
            this.WinSequence(new Vector3(0, -2, 0), 1.2f, 1.2f));
    }
}
