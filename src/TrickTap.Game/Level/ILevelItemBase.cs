/*
 * Declares the life cycle and delayed outcome calls that LevelItem implements for levels.
 */
namespace TrickTap.Game.Level;

public interface ILevelItemBase
{
    void Initialized();
    void Play();
    void GameRuning();
    void Restart();
    void Destoryed();
    void Right(float delayed, Action? callBack);
    void Wrong(float delayed, Action? callBack);
}
