using TrickTap.Engine.Tweening;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// What a hand game shows between throws, so a player always knows where it stands: who took the round (a crown
/// over the winner, or a sign between the hands for a draw) and the score so far (a star per round won, in two rows).
/// </summary>
public class HandGameBoard : Behaviour
{
    public enum Round
    {
        Draw = 0,
        LeftWins = 1,
        RightWins = 2,
    }

    /// <summary>A star per round the left player can win, filled in turn; hidden until won.</summary>
    public List<SceneObject> leftStars = new();
    public List<SceneObject> rightStars = new();
    public SceneObject? leftCrown;
    public SceneObject? rightCrown;
    public SceneObject? drawMark;
    public int leftWins;
    public int rightWins;

    public const float PopTime = 0.35f;

    protected override void Awake()
    {
        foreach (var s in leftStars) s.SetActive(false);
        foreach (var s in rightStars) s.SetActive(false);
        ClearRound();
    }

    /// <summary>Shows who took the round and adds their star.</summary>
    public void ShowRound(Round round)
    {
        ClearRound();
        switch (round)
        {
            case Round.LeftWins:
                Pop(leftCrown);
                if (leftWins < leftStars.Count) Pop(leftStars[leftWins]);
                leftWins++;
                break;
            case Round.RightWins:
                Pop(rightCrown);
                if (rightWins < rightStars.Count) Pop(rightStars[rightWins]);
                rightWins++;
                break;
            default:
                Pop(drawMark);
                break;
        }
    }

    /// <summary>The round's sign goes; the stars stay.</summary>
    public void ClearRound()
    {
        leftCrown?.SetActive(false);
        rightCrown?.SetActive(false);
        drawMark?.SetActive(false);
    }

    private static void Pop(SceneObject? o)
    {
        if (o is null) return;
        var t = o.transform;
        var size = t.localScale == Vector3.Zero ? Vector3.One : t.localScale;
        Tweens.Kill(t, complete: true);
        o.SetActive(true);
        t.localScale = Vector3.Zero;
        t.TweenScale(size, PopTime).SetEase(Ease.OutBack);
    }
}
