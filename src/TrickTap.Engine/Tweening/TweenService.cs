namespace TrickTap.Engine.Tweening;

/// <summary>Runs the scene's tweens on game time (or real time for those that ask for it).</summary>
public sealed partial class TweenService
{
    internal void Update(float dt, float unscaledDt) => UpdateCore(dt, unscaledDt);
    partial void UpdateCore(float dt, float unscaledDt);
}
