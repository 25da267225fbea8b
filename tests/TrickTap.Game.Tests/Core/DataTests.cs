/*
 * Checks the rules by which Data reads and changes the saved progress: current level, unlocked
 * level, keys and tips. Each test writes raw values into Settings through Given, calls one
 * operation and compares what is stored or reported afterwards. The limits depend on the number of
 * levels, which has to be set first.
 */
using TrickTap.Game.Core;

namespace TrickTap.Game.Tests.Core;

public class DataTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts with an empty store in
    /// memory.
    /// </summary>
    public DataTests() => Settings.Store = SettingsStore.InMemory();

    private static void Given(int top, int cur = 1, int unlocked = 1, int keys = 1)
    {
        Settings.SetInt(Data.TOP_LEVEL, top);
        Settings.SetInt(Data.CUR_LEVEL, cur);
        Settings.SetInt(Data.UNLOOK_LEVEL, unlocked);
        Settings.SetInt(Data.KEY, keys);
    }

    [Fact]
    public void Fresh_install_reads_the_defaults_once_the_levels_are_counted()
    {
        Assert.Equal(0, Data.GetCurLevel); // before the level manager counts the templates
        Data.SetTopLevelCount(100);
        Assert.Equal(1, Data.GetCurLevel);
        Assert.Equal(1, Data.GetUnLookLevel);
        Assert.Equal(1, Data.GetKeyNum);
        Assert.False(Data.IsTipsUnLock(1));
        Assert.True(Data.IsVibOn);
    }

    /// <summary>
    /// With level 5 unlocked the highest choice is 6, so 50 becomes 6 and -4 becomes 1. With -3
    /// unlocked the upper limit would be -2, and the lower limit of 1 wins.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(50, 5, 6)]
    [InlineData(6, 5, 6)]
    [InlineData(3, 5, 3)]
    [InlineData(-4, 5, 1)]
    [InlineData(10, -3, 1)] // a damaged save with a negative unlocked level
    public void SelectLevel_clamps_to_one_up_to_the_unlocked_level_plus_one(int asked, int unlocked, int stored)
    {
        Given(top: 100, unlocked: unlocked);
        Data.SelectLevel(asked);
        Assert.Equal(stored, Settings.GetInt(Data.CUR_LEVEL));
    }

    [Fact]
    public void Current_level_is_capped_by_the_number_of_levels()
    {
        Given(top: 100, cur: 120);
        Assert.Equal(100, Data.GetCurLevel);
    }

    /// <summary>
    /// From the last level, 100, the current level wraps to 1 and the unlocked one stays. Winning
    /// level 4 with 9 already unlocked moves on to 5 and unlocks nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1, 100)]
    [InlineData(4, 4, 5, 5)]
    [InlineData(4, 9, 5, 9)]
    public void UpLevel_advances_wraps_and_unlocks_at_most_one(int cur, int unlocked, int expectCur, int expectUnlocked)
    {
        Given(top: 100, cur: cur, unlocked: unlocked);
        Data.UpLevel();
        Assert.Equal(expectCur, Settings.GetInt(Data.CUR_LEVEL));
        Assert.Equal(expectUnlocked, Data.GetUnLookLevel);
    }

    /// <summary>
    /// Two limits apply: the number of levels stops the second case at 100, and the maximum passed
    /// in stops the third at 7.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 4)]
    [InlineData(100, 200, 100)]
    [InlineData(7, 7, 7)]
    public void UpUnLookLevel_grows_by_one_and_never_past_the_last_level(int unlocked, int max, int expect)
    {
        Given(top: 100, unlocked: unlocked);
        Data.UpUnLookLevel(max);
        Assert.Equal(expect, Data.GetUnLookLevel);
    }

    [Theory]
    [InlineData(0, -1, false, 0)]
    [InlineData(1, -1, true, 0)]
    [InlineData(0, 2, true, 2)]
    [InlineData(3, -4, false, 3)]
    public void UpdateKeyNum_never_spends_below_zero(int keys, int delta, bool ok, int after)
    {
        Given(top: 100, keys: keys);
        Assert.Equal(ok, Data.UpdateKeyNum(delta));
        Assert.Equal(after, Data.GetKeyNum);
    }

    [Fact]
    public void Unlock_all_and_tips_write_their_keys()
    {
        Given(top: 100);
        Data.UnLockAllLevel();
        Assert.Equal(100, Settings.GetInt(Data.UNLOOK_LEVEL));
        Data.UnLockTip(12);
        Assert.Equal(1, Settings.GetInt("TIPS12"));
        Assert.True(Data.IsTipsUnLock(12));
        // A negative count is kept as zero.
        Data.SetTopLevelCount(-5);
        Assert.Equal(0, Data.GetTopLevel);
    }
}
