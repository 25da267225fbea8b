using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>The collecting game: five goods caught in the piggy bank pass; the sign counts up to the target.</summary>
public class LevelB50 : LevelItem
{
    public ZillionaireGame? zillionaireGame;
    public Text? text;
    public int targetNum = 5;
    /// <summary>The piggy bank's happy eye and twinkles, shown once it is full.</summary>
    public SceneObject? happy;

    public override void Initialized()
    {
        base.Initialized();
        zillionaireGame?.Init();
        if (text is not null) text.text = "0" + "/" + targetNum;
        zillionaireGame?.gamePass.AddListener(Win, this);
    }

    public override void Play()
    {
        base.Play();
        if (zillionaireGame is null) return;
        zillionaireGame._isGameStart = true;
        zillionaireGame.collectNum.AddListener(Count, this);
    }

    public override void GameRuning()
    {
        base.GameRuning();
        zillionaireGame?.UpdateGame();
    }

    private void Count(int n)
    {
        if (n > targetNum || text is null) return;
        text.text = n + "/" + targetNum;
        text.transform.PunchScale(new Vector3(0.3f), 0.3f, 6);
    }

    private void Win()
    {
        if (!DecideWin()) return;
        if (happy is not null && zillionaireGame?.collectMode is { } pig)
        {
            happy.SetActive(true);
            pig.PunchScale(new Vector3(0.15f, 0.15f, 0), 0.5f, 6);
        }
        this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
    }
}
