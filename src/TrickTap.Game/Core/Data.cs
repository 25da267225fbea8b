namespace TrickTap.Game.Core;

/// <summary>The player's saved progress. No state of its own: every read and write goes to the settings store.</summary>
public static class Data
{
    public const string CUR_LEVEL = "CUR_LEVEL";
    public const string TOP_LEVEL = "TOP_LEVEL";
    public const string UNLOOK_LEVEL = "UNLOOK_LEVEL";
    public const string KEY = "KEY";
    /// <summary>The highest milestone level (10, 20 ...) that has been loaded and played.</summary>
    public const string SPECIAL_LEVEL = "SPECIAL_LEVEL";
    public const string VIB = "VIB";
    public const int INIT_LEVEL = 1;
    public const string dragSortName = "tools";

    public static int GetCurLevel => Math.Min(Settings.GetInt(CUR_LEVEL, INIT_LEVEL), GetTopLevel);
    public static int GetTopLevel => Settings.GetInt(TOP_LEVEL, 0);
    public static int GetUnLookLevel => Settings.GetInt(UNLOOK_LEVEL, INIT_LEVEL);
    public static int GetKeyNum => Settings.GetInt(KEY, 1);
    public static bool IsVibOn => Settings.GetInt(VIB, 1) == 1;

    public static void SetTopLevelCount(int count) => Settings.SetInt(TOP_LEVEL, Math.Max(0, count));

    public static void SelectLevel(int level)
    {
        // Clamp by hand: the upper bound can be below 1 on a damaged save.
        int max = GetUnLookLevel + 1;
        int v = level > max ? max : level;
        if (v < 1) v = 1;
        Settings.SetInt(CUR_LEVEL, v);
    }

    public static void UpLevel()
    {
        int next = GetCurLevel + 1;
        if (next > GetTopLevel) next = 1;
        Settings.SetInt(CUR_LEVEL, next);
        UpUnLookLevel(next);
    }

    public static void UpUnLookLevel(int maxLevel)
    {
        int u = GetUnLookLevel;
        if (u < maxLevel && u + 1 <= GetTopLevel) Settings.SetInt(UNLOOK_LEVEL, u + 1);
    }

    /// <summary>Every tenth level is a milestone, played only after its video.</summary>
    public static bool IsMilestone(int level) => level > 0 && level % 10 == 0;

    /// <summary>Whether milestone <paramref name="level"/> has been played (milestones come in order).</summary>
    public static bool IsMilestonePlayed(int level) => Settings.GetInt(SPECIAL_LEVEL, 0) >= level;

    public static void SetMilestonePlayed(int level)
    {
        if (IsMilestone(level) && !IsMilestonePlayed(level)) Settings.SetInt(SPECIAL_LEVEL, level);
    }

    public static void UnLockAllLevel() => Settings.SetInt(UNLOOK_LEVEL, GetTopLevel);

    public static bool UpdateKeyNum(int num)
    {
        long sum = (long)GetKeyNum + num;
        if (num < 0 && sum < 0) return false;
        Settings.SetInt(KEY, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
        return true;
    }

    public static string TipsKey(int index) => "TIPS" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static bool IsTipsUnLock(int index) => Settings.GetInt(TipsKey(index), 0) == 1;
    public static void UnLockTip(int index) => Settings.SetInt(TipsKey(index), 1);

    public static void SetVib(bool isOpen) => Settings.SetInt(VIB, isOpen ? 1 : 0);

    /// <summary>
    /// Brings every saved number into the range the game can use, once the levels are counted: a hand-edited or
    /// damaged save must not lock level 1, open a locked level or show negative keys.
    /// Each change is logged.
    /// </summary>
    public static void ClampSaved()
    {
        Clamp(UNLOOK_LEVEL, 1, Math.Max(1, GetTopLevel));
        // Play never goes past the unlocked level (locked tiles take no presses).
        Clamp(CUR_LEVEL, 1, GetUnLookLevel);
        Clamp(KEY, 0, int.MaxValue);
        Clamp(SPECIAL_LEVEL, 0, Math.Max(0, GetTopLevel));
        Clamp(VIB, 0, 1);
        Clamp("SoundOn", 0, 1);
        Clamp("VibratorEnable", 0, 1);
        for (int i = 0; i < 7; i++) Clamp("Day" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 1);
        List<string>? tips = null;
        foreach (var k in Settings.Store.Raw.Keys)
            if (k.StartsWith("TIPS", StringComparison.Ordinal)) (tips ??= new()).Add(k);
        if (tips is not null) foreach (var k in tips) Clamp(k, 0, 1);
    }

    private static void Clamp(string key, int min, int max)
    {
        // A missing value, or one of the wrong kind, already reads as the default.
        if (!Settings.Store.Raw.TryGetValue(key, out var raw) || !raw.StartsWith("i:", StringComparison.Ordinal)) return;
        int v = Settings.GetInt(key);
        int c = Math.Clamp(v, min, max);
        if (c == v) return;
        Settings.SetInt(key, c);
        GameLog.Warn($"save file: {key} was {v}, out of range; it reads as {c}");
    }
}
