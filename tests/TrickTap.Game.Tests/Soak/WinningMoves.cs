using TrickTap.Levels;
using TrickTap.Game.Tests.Levels;

namespace TrickTap.Game.Tests.Soak;

/// <summary>
/// How to win each level from its start, by template name: the soak restarts every level after its random phase
/// and must still be able to win it this way. A new level adds one line here, pointing at the steps its own
/// playthrough test uses; a level without a line is reported by the soak, not failed.
/// </summary>
public static class WinningMoves
{
    public static readonly IReadOnlyDictionary<string, Action<LevelDriver>> ByTemplate = new Dictionary<string, Action<LevelDriver>>(StringComparer.Ordinal)
    {
        [Level1Template.Prefab.Name] = Level1Tests.Win,
        [Level2Template.Prefab.Name] = Level2Tests.Win,
        [Level3Template.Prefab.Name] = Level3Tests.Win,
        [Level4Template.Prefab.Name] = Level4Tests.Win,
        [Level6Template.Prefab.Name] = Level6Tests.Win,
        [Level70Template.Prefab.Name] = Level70Tests.Win,
        [level72Template.Prefab.Name] = level72Tests.Win,
        [Level73Template.Prefab.Name] = Level73Tests.Win,
        [level74Template.Prefab.Name] = level74Tests.Win,
        [Level75Template.Prefab.Name] = Level75Tests.Win,
        [level76Template.Prefab.Name] = level76Tests.Win,
        [level82Template.Prefab.Name] = level82Tests.Win,
        [level83Template.Prefab.Name] = level83Tests.Win,
        [level84Template.Prefab.Name] = level84Tests.Win,
        [level85Template.Prefab.Name] = level85Tests.Win,
        [level86Template.Prefab.Name] = level86Tests.Win,
        [Level32Template.Prefab.Name] = Level32Tests.Win,
        [Level33ATemplate.Prefab.Name] = Level33ATests.Win,
        [Level40Template.Prefab.Name] = Level40Tests.Win,
        [Level44Template.Prefab.Name] = Level44Tests.Win,
        [Level45ATemplate.Prefab.Name] = Level45ATests.Win,
        [Level47Template.Prefab.Name] = Level47Tests.Win,
        [Level57Template.Prefab.Name] = Level57Tests.Win,
        [LevelA2Template.Prefab.Name] = LevelA2Tests.Win,
        [LevelA11Template.Prefab.Name] = LevelA11Tests.Win,
        [LevelA13Template.Prefab.Name] = LevelA13Tests.Win,
        [LevelA14Template.Prefab.Name] = LevelA14Tests.Win,
        [LevelA17Template.Prefab.Name] = LevelA17Tests.Win,
        [Level58Template.Prefab.Name] = Level58Tests.Win,
        [Level59Template.Prefab.Name] = Level59Tests.Win,
        [Level61Template.Prefab.Name] = Level61Tests.Win,
        [Level62Template.Prefab.Name] = Level62Tests.Win,
        [Level62_1Template.Prefab.Name] = Level62_1Tests.Win,
        [Level63Template.Prefab.Name] = Level63Tests.Win,
        [Level64Template.Prefab.Name] = Level64Tests.Win,
        [Level66Template.Prefab.Name] = Level66Tests.Win,
        [Level77Template.Prefab.Name] = Level77Tests.Win,
        [Level78Template.Prefab.Name] = Level78Tests.Win,
        [level80Template.Prefab.Name] = level80Tests.Win,
        [level65Template.Prefab.Name] = level65Tests.Win,
        [level79Template.Prefab.Name] = level79Tests.Win,
        [level81Template.Prefab.Name] = level81Tests.Win,
        [LevelTest1Template.Prefab.Name] = LevelTest1Tests.Win,
        [LevelTest2Template.Prefab.Name] = LevelTest2Tests.Win,
        [LevelTest3Template.Prefab.Name] = LevelTest3Tests.Win,
        [LevelTest4Template.Prefab.Name] = LevelTest4Tests.Win,
    };
}
