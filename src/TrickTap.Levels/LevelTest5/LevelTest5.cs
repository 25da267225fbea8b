using brisko;
using TrickTap.Game.Core;

namespace TrickTap.Levels;

/// <summary>A bell that reports every tap event; the level has no outcome.</summary>
public class LevelTest5 : LevelItem
{
    public ClickObject? test1;

    public override void Initialized()
    {
        base.Initialized();
        test1?.m_OnClick.AddListener(test, this);
    }

    public override void GameRuning() => base.GameRuning();

    private void test(PickObject pickObject)
    {
        GameLog.Trace("asd");
        if (pickObject.pickEventType == PickEventType.mouseUp) GameLog.Trace("asdw4");
    }
}
