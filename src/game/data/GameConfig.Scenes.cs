/*
 * Holds the table of world scenes and looks a scene up by name or by id. The table is built once,
 * when GameConfig is initialised, and is keyed by scene name only. getSaveGameDesc goes from the
 * current scene's name to its id, and extractPlayerLocation goes back from the id to the text
 * shown. A repeated name makes ToDictionary throw during that initialisation, whereas a repeated
 * id passes unnoticed. Descriptions do repeat, as "Shop" does, so they cannot identify a scene.
 */
namespace Ostral.Data;

public static partial class GameConfig
{
    /// <summary>The world scenes by name. Saves store the ids, so an id must never change its meaning.</summary>
    public static readonly IReadOnlyDictionary<string, SceneInfo> dictSceneInfo = new SceneInfo[]
    {
        new(1, "Intro", "Emberhold", indoors: false),
        new(3, "ostral_continent", "Ostral Kingdom", indoors: false),
        new(4, "elf_continent", "Elven Kingdom", indoors: false),
        new(5, "snow_cliffs", "Grimreach Isle", indoors: false),
        new(6, "harlow_ridge", "Harlow Ridge", indoors: false),
        new(7, "varnholt", "Varnholt", indoors: false),
        new(12, "royal_castle", "Castle Grounds", indoors: false),
        new(40, "ithrak_ruins", "Ithrak Ruins", indoors: false),
        new(42, "ocean_cave", "Ruby Noose", indoors: false),
        new(46, "bandit_fortress", "Cliffs", indoors: false),
        new(2, "coast_cave", "Sea Cave", indoors: true),
        new(8, "fox_and_grapes", "Fox and Grapes", indoors: true),
        new(9, "plough_and_harrow", "Plough and Harrow", indoors: true),
        new(10, "wyvern_arms", "Wyvern Arms", indoors: true),
        new(11, "albion_inn", "Albion Inn", indoors: true),
        new(13, "royal_castle_interior", "Royal Castle", indoors: true),
        new(14, "elf_city", "Elven City", indoors: true),
        new(20, "harlow_shop", "Shop", indoors: true),
        new(21, "harlow_shop2", "Shop", indoors: true),
        new(22, "harlow_magic_shop", "Shop", indoors: true),
        new(23, "harlow_house1", "House", indoors: true),
        new(24, "harlow_house2", "House", indoors: true),
        new(25, "harlow_house3", "House", indoors: true),
        new(26, "tavern_room1", "Inn Room", indoors: true),
        new(27, "tavern_room2", "Inn Room", indoors: true),
        new(28, "tavern_room3", "Inn Room", indoors: true),
        new(29, "tavern_room4", "Inn Room", indoors: true),
        new(30, "tavern_room5", "Inn Room", indoors: true),
        new(31, "tavern_room6", "Inn Room", indoors: true),
        new(32, "swampHouse1", "Swamp Hut", indoors: true),
        new(33, "swampHouse2", "Swamp Hut", indoors: true),
        new(34, "swamp_cave", "Swamp Burrows", indoors: true),
        new(35, "corvane_house", "Corvane's House", indoors: true),
        new(36, "renee_house", "Renee's House", indoors: true),
        new(37, "houseAbelTrent", "Abel's House", indoors: true),
        new(41, "ithrak_temple", "Ithrak Temple", indoors: true),
        new(43, "shipHold", "Ship", indoors: true),
        new(44, "sewers", "Sewers", indoors: true),
        new(45, "catacombs", "Catacombs", indoors: true),
        new(47, "bandit_fortress_interior", "Fortress", indoors: true),
        new(48, "underground_ruins", "Ruins", indoors: true),
        new(49, "dwarf_city", "Dwarven Stronghold", indoors: true),
        new(50, "volcano", "Dwarven Tunnels", indoors: true),
        new(51, "temple1", "Temple", indoors: true),
        new(52, "temple2", "Temple", indoors: true),
        new(53, "temple3", "Temple", indoors: true),
        new(54, "volcano_treasure", "Volcano", indoors: true),
        new(55, "ValemarKeep", "Valemar Ruins", indoors: true),
        new(59, "cave01", "Cave", indoors: true),
        new(60, "cave02", "Cave", indoors: true),
        new(61, "cave03", "Cave", indoors: true),
        new(62, "cave04", "Cave", indoors: true),
        new(63, "cave05", "Ice Cave", indoors: true),
        new(64, "cave06", "Goblin Mine", indoors: true),
        new(65, "houseRich1", "House", indoors: true),
        new(66, "houseRich2", "House", indoors: true),
        new(67, "houseRich3", "House", indoors: true),
        new(68, "houseRich4", "House", indoors: true),
        new(69, "houseRich5", "House", indoors: true),
        new(70, "houseRich6", "House", indoors: true),
        new(71, "varn_shop", "Shop", indoors: true),
        new(72, "varn_shop2", "Shop", indoors: true),
        new(73, "varnholt_magic_shop", "Shop", indoors: true),
    }.ToDictionary(scene => scene.sceneName);

    /// <summary>
    /// Null for a null name and for a name without a row, such as "GameLoader", so callers must
    /// allow for both. The match is exact, including case: "Intro" is found but "intro" is not.
    /// </summary>
    public static SceneInfo? getSceneInfo(string? sceneName) =>
        sceneName is null ? null : dictSceneInfo.GetValueOrDefault(sceneName);

    /// <summary>
    /// Walks the rows and stops at the first with this id, so 4 gives "elf_continent". If two rows
    /// shared an id, the later one could not be reached from a save. Null when no row matches, as
    /// for the 999 that getSaveGameDesc writes for a scene outside the table. The ids have gaps and
    /// are not in order, so check the whole table before giving a new row its id.
    /// </summary>
    public static SceneInfo? getSceneInfo(int sceneId) =>
        dictSceneInfo.Values.FirstOrDefault(scene => scene.sceneId == sceneId);
}
