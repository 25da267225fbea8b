/*
 * Holds the level prefabs in one static list, filled from the template classes when the catalog is
 * initialised. A level's number comes from its position in the list, not from the digits in its
 * template's name.
 */
using TrickTap.Content.Levels;

namespace TrickTap.Content;

/// <summary>The ordered level templates: level n is entry n - 1.</summary>
public static class LevelCatalog
{
    /// <summary>
    /// Level6Template is entry 4 and so level 5, and Level70Template after it is level 6.
    /// Inserting, removing or moving an entry renumbers the levels between the old and new places,
    /// or all that follow; adding at the end leaves existing numbers alone. Level 0 would ask for
    /// entry -1, which throws.
    /// </summary>
    public static IReadOnlyList<Prefab> Templates { get; } = new List<Prefab>
    {
        Level1Template.Prefab,
        Level2Template.Prefab,
        Level3Template.Prefab,
        Level4Template.Prefab,
        Level6Template.Prefab,
        Level70Template.Prefab,
        Level72Template.Prefab,
        Level73Template.Prefab,
        Level74Template.Prefab,
        Level75Template.Prefab,
        Level76Template.Prefab,
        Level82Template.Prefab,
        Level83Template.Prefab,
        Level84Template.Prefab,
        Level85Template.Prefab,
        Level86Template.Prefab,
        Level32Template.Prefab,
        Level33ATemplate.Prefab,
        Level40Template.Prefab,
        Level44Template.Prefab,
        Level45ATemplate.Prefab,
        Level47Template.Prefab,
        Level57Template.Prefab,
        LevelA2Template.Prefab,
        LevelA11Template.Prefab,
        LevelA13Template.Prefab,
        LevelA14Template.Prefab,
        LevelA17Template.Prefab,
        Level58Template.Prefab,
        Level59Template.Prefab,
        Level61Template.Prefab,
        Level62Template.Prefab,
        Level62_1Template.Prefab,
        Level63Template.Prefab,
        Level64Template.Prefab,
        Level65Template.Prefab,
        Level66Template.Prefab,
        Level77Template.Prefab,
        Level78Template.Prefab,
        Level79Template.Prefab,
        Level80Template.Prefab,
        Level81Template.Prefab,
        LevelTest1Template.Prefab,
        LevelTest2Template.Prefab,
        LevelTest3Template.Prefab,
        LevelTest4Template.Prefab,
    };
}
