using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Rock, paper, scissors against a girl: the boy needs two wins and may lose once, after which his next turn is
/// always won. Each lost round costs the loser one garment, the boy as the girl.
/// </summary>
public class Level1 : LevelItem
{
    public People? girl;
    public People? boy;
    public HandView? handView;
    public Transform? rightPoint;
    /// <summary>Losses the boy may still take.</summary>
    public int boyNum;
    /// <summary>Wins the boy still needs.</summary>
    public int girlNum;
    public People.HandType _handTypeBoy;
    public People.HandType _handTypeGirl;
    /// <summary>Shows who took each round and the score so far.</summary>
    public HandGameBoard? board;
    /// <summary>Where the girl's hands come from.</summary>
    public Random random = new();

    /// <summary>The boy's outfits, one garment fewer each: a lost round takes him one step along.</summary>
    private static readonly string[] BoyWear = { "wear2", "wear1", "wear0" };
    private int _boyWear;

    public override void Initialized()
    {
        base.Initialized();
        if (girl is not null) girl._isGirl = true;
        if (boy is not null) boy._isGirl = false;
        boyNum = 1;
        girlNum = 2;
    }

    public override void Play()
    {
        base.Play();
        board?.ClearRound();
        handView?.ShowHandView(Pick);
    }

    /// <summary>
    /// The girl's hand against <paramref name="boyHand"/>: a losing one once the boy may lose no more, otherwise
    /// by a draw r of 0 to 29 (she never repeats his hand).
    /// </summary>
    public static People.HandType GirlHand(People.HandType boyHand, int boyNum, int r)
    {
        if (boyNum <= 0)
            return boyHand switch
            {
                People.HandType.Fist => People.HandType.Shears,
                People.HandType.Shears => People.HandType.Cloth,
                People.HandType.Cloth => People.HandType.Fist,
                _ => People.HandType.Cloth,
            };
        return boyHand switch
        {
            People.HandType.Fist => r < 16 ? People.HandType.Cloth : People.HandType.Shears,
            People.HandType.Shears => r < 16 ? People.HandType.Cloth : People.HandType.Fist,
            _ => r < 16 ? People.HandType.Shears : People.HandType.Fist,
        };
    }

    private void Pick(People.HandType type)
    {
        GameLog.Trace(" --- > 执行1");
        _handTypeBoy = type;
        _handTypeGirl = boyNum <= 0 ? GirlHand(type, boyNum, 0) : GirlHand(type, boyNum, random.Next(0, 30));
        // The hands are chosen now, so a throw that brings the second win decides the level already.
        if (girlNum == 1 && People.Beats(_handTypeBoy, _handTypeGirl)) DecideWin();
        boy?.Play(_handTypeBoy, null);
        girl?.Play(_handTypeGirl, Result);
    }

    private void Result()
    {
        if (_handTypeBoy == _handTypeGirl)
        {
            board?.ShowRound(HandGameBoard.Round.Draw);
            ResetAfter(1);
            return;
        }
        if (People.Beats(_handTypeGirl, _handTypeBoy))
        {
            board?.ShowRound(HandGameBoard.Round.RightWins);
            boyNum -= 1;
            if (boyNum < 0) return;
            ResetAfter(2);
            _boyWear = Math.Min(_boyWear + 1, BoyWear.Length - 1);
            boy?.TackoffCloths(BoyWear[_boyWear], null);
            return;
        }
        board?.ShowRound(HandGameBoard.Round.LeftWins);
        girlNum -= 1;
        if (girlNum < 0) return;
        ResetAfter(2);
        if (girlNum == 1)
        {
            girl?.TackoffCloths("wear1", "shy1");
            boy?.GetSpriteResolverControl?.SetHead("love");
        }
        else if (girlNum == 0)
        {
            girl?.TackoffCloths("wear0", "shy2");
            boy?.GetSpriteResolverControl?.SetEyes("love");
            // Her hand stays out until the reset, so the winning throw can be seen.
            girl?.Over();
            boy?.Over();
            _isPass = true;
            DecideWin();
            ShowRightImg(2, rightPoint?.position ?? Vector3.Zero, () => Right(2));
        }
    }

    /// <summary>After <paramref name="w"/> s both lower their fists, and unless the level is passed the next turn starts.</summary>
    private void ResetAfter(float w)
    {
        After(w, () =>
        {
            boy?.SetShowHandType(People.HandType.Fist);
            girl?.SetShowHandType(People.HandType.Fist);
            if (!_isPass) Play();
        });
    }
}
