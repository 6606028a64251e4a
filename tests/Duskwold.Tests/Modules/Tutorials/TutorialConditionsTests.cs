/*
 * Asks the real tutorial conditions whether they may start and whether they are outgrown, in small
 * invented worlds. A row of data names the conditions, a script, a World and the two expected
 * answers. The theory passes the first three to Conditions, which builds a new container, binds
 * fakes that answer from that World, runs the real tutorials installer, resolves the conditions by
 * name and gives them the script. The World defaults describe a quiet village in city 2, so a row
 * states just its differences through a "with" copy of a base world. The base worlds are static
 * and shared between rows, so Conditions reads a World and does not change it.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Installer;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Tests.Framework;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Tutorials;

/// <summary>
/// The conditions of the tutorials past the first village, each asked of a small world: whether the tutorial may
/// start, and whether it is outgrown and completed unplayed.
/// </summary>
public class TutorialConditionsTests
{
    /// <summary>What the conditions read. <c>Screen</c> is the bare main screen shown idle, <c>Menu</c> the idle top
    /// menu; rooms and chests absent from their maps do not exist.</summary>
    public sealed record World
    {
        /// <summary>
        /// Feeds several fakes at once: the number of the current city, the "CITY_0" id of the city
        /// and of the prestige village, and whether the castle is unlocked, which holds from 3
        /// upwards. Changing it in a row can therefore move more than one condition.
        /// </summary>
        public int City { get; init; } = 2;
        /// <summary>
        /// Compared with the screen name the conditions ask for, and only while Menu is null. Null
        /// here matches no name at all.
        /// </summary>
        public string? Screen { get; init; } = "VILLAGE_MAIN_MENU";
        /// <summary>
        /// Takes precedence over Screen: once a menu is named, no main screen is reported, even if
        /// Screen still holds its default. The rows set Screen to null beside it to make the state
        /// plain.
        /// </summary>
        public string? Menu { get; init; }
        /// <summary>
        /// Ids of tutorials already finished. They are replayed into a real progress service, so
        /// they must be spelled exactly as the conditions ask for them. Both styles occur in the
        /// rows, such as "Tutorial_Witch_Part1" and "TUT_INITIAL_01".
        /// </summary>
        public string[] Completed { get; init; } = [];
        /// <summary>
        /// The default of 3 stays below the default threshold of 5, so the excavation's discovery
        /// does not start by accident in rows about other things.
        /// </summary>
        public int Population { get; init; } = 3;
        /// <summary>
        /// The threshold is inclusive: a population of 5 starts the discovery in city 2, and 4 does
        /// not.
        /// </summary>
        public int PopulationToExcavate { get; init; } = 5;
        public bool Witch { get; init; } = true;
        /// <summary>
        /// Set by hand and not derived from City, so a row can ask about an open mine in city 3,
        /// where its tutorial is outgrown and no longer starts.
        /// </summary>
        public bool Mine { get; init; }
        /// <summary>
        /// Independent of City. The castle's unlocking follows the city number, but this flag has
        /// to be set for the rows that play inside the castle. With it false, the tavern's tutorial
        /// does not start even though its room is unbuilt and the throne room stands.
        /// </summary>
        public bool CastlePhase { get; init; }
        /// <summary>
        /// Three states matter: absent, present but unbuilt (false) and built (true). In city 3 an
        /// unbuilt throne room lets the first castle tutorial start, while a built or absent one
        /// makes it count as completed.
        /// </summary>
        public Dictionary<string, bool> Rooms { get; init; } = [];
        /// <summary>
        /// Nameless heroes, used while Roster is empty. They are reported as not unlocked whatever
        /// their level, and a lookup by id does not find them. A row that needs an owned or named
        /// hero has to use Roster.
        /// </summary>
        public (int Fragments, int Level)[] Heroes { get; init; } = [(0, 0)];
        /// <summary>
        /// How many bets are open. One is the starting state, so the rows about the second bet have
        /// to raise it to 2.
        /// </summary>
        public int Bets { get; init; } = 1;
        public bool Offering { get; init; }
        public bool DeckModified { get; init; }
        /// <summary>
        /// The reason a fusion is refused. The default blocks it, so a modified deck alone does not
        /// start the fusion tutorial. None and NotEnoughAstralEssence both let it start, because
        /// the conditions pass the essence as a reason to overlook.
        /// </summary>
        public eCantBeMergedReason Merge { get; init; } = eCantBeMergedReason.NotEnoughCards;
        /// <summary>
        /// Amounts held by chest id. A chest present with amount 0 and an absent chest are
        /// different inputs, since the second is looked up as null, yet both are expected to keep
        /// the tutorial from starting.
        /// </summary>
        public Dictionary<string, int> Chests { get; init; } = [];
        /// <summary>
        /// Null means there is no such collection, false that it exists but is locked, and true
        /// that it is open. The rows cover all three over the inventory, and only true together
        /// with a held card lets the tutorial start.
        /// </summary>
        public bool? Animals { get; init; }
        public bool AnimalCard { get; init; }
        /// <summary>
        /// Drives both the system's "has an event" answer and the controller's active flag, so the
        /// two cannot disagree in these worlds.
        /// </summary>
        public bool EventActive { get; init; }
        /// <summary>
        /// A single completed battle outgrows the third event tutorial: with 30 soldiers and
        /// Battles at 1 the expected answers are no start, but completed.
        /// </summary>
        public int Battles { get; init; }
        /// <summary>
        /// Counted together with Archers. 11 and 10 make 21 and start the tutorial; 10 and 10 make
        /// 20 and do not, so the sum has to exceed twenty.
        /// </summary>
        public long Soldiers { get; init; }
        public long Archers { get; init; }
        public bool Claimable { get; init; }
        /// <summary>
        /// Outweighs Claimable: with both set, the fourth event tutorial does not start and counts
        /// as completed.
        /// </summary>
        public bool Claimed { get; init; }
        /// <summary>Buildings by id: their raw level (1 built, each further one a level) and assigned workers.</summary>
        public Dictionary<string, (int RawLevel, int Workers)> Buildings { get; init; } = [];
        /// <summary>Quests by id: done, and claimed.</summary>
        public Dictionary<string, (bool Completed, bool Claimed)> Quests { get; init; } = [];
        /// <summary>Heroes asked by id; when given they are the whole roster.</summary>
        public Dictionary<string, (bool Unlocked, int Level, bool Resting, bool Assigned)> Roster { get; init; } = [];
        /// <summary>Dungeons by id: the run's state and difficulty, and how often their point on the map was claimed
        /// (no point when absent).</summary>
        public Dictionary<string, (eDungeonState State, int Difficulty)> Dungeons { get; init; } = [];
        /// <summary>
        /// Kept apart from Dungeons though keyed by the same ids, so replacing one map in a "with"
        /// copy leaves the other as it was. In Party the tutorial dungeon stays inactive while its
        /// point is raised to 1, and that alone is expected to mark it done.
        /// </summary>
        public Dictionary<string, int> PointsClaimed { get; init; } = [];
        /// <summary>
        /// One reading outgrows the first of the witch's readings tutorials. The second is
        /// unaffected: its row with a count of 4 still starts and is not completed.
        /// </summary>
        public int WitchCount { get; init; }
        /// <summary>The current prestige village, of three chapters of two quests each: its chapter index and the
        /// quests claimed in it (none when absent).</summary>
        public (int Chapter, int Claimed)? Chapters { get; init; }
        /// <summary>The current village is the last of the chain: complete, it leads nowhere.</summary>
        public bool LastVillage { get; init; }
    }

    /// <summary>
    /// The plain defaults, from which most rows are copied. A "with" copy is shallow: maps that a
    /// row does not replace are the same instances as here, so nothing may write to them.
    /// </summary>
    private static readonly World Village = new();
    /// <summary>
    /// Differs from Village in the screen alone. City stays 2 and EventActive stays false, so rows
    /// that need a running event have to switch it on themselves.
    /// </summary>
    private static readonly World Event = new() { Screen = "EVENT_MAIN_MENU" };
    /// <summary>
    /// Both buildings exist at raw level 0, which means not yet built. A row that sets Buildings
    /// replaces the whole map: with just the farm listed, the house is no longer found at all
    /// rather than found unbuilt.
    /// </summary>
    private static readonly World Islands = new() { Buildings = new() { ["C02_HOUSE_02"] = (0, 0), ["C02_FARM"] = (0, 0) } };
    /// <summary>
    /// Three unlocked heroes at level 1, neither resting nor assigned, with the tutorial dungeon
    /// unplayed. Only that dungeon has a point on the map, which is how a row can show that a
    /// second dungeon played to difficulty 5 does not count. Static fields are initialised in
    /// textual order, so Village has to stay above this one.
    /// </summary>
    private static readonly World Party = Village with
    {
        Roster = new() { ["WARRIOR"] = (true, 1, false, false), ["WITCH"] = (true, 1, false, false), ["CLERIC"] = (true, 1, false, false) },
        Dungeons = new() { ["DUNGEON_TUT_A"] = (eDungeonState.Inactive, 0), ["DUNGEON_CRYPT"] = (eDungeonState.Inactive, 0) },
        PointsClaimed = new() { ["DUNGEON_TUT_A"] = 0 },
    };
    /// <summary>
    /// Inside the castle with both rooms built, so the tavern's tutorial is outgrown here as it
    /// stands. Rows that set Rooms must list every room they need, because the new map replaces
    /// this one.
    /// </summary>
    private static readonly World Castle = new() { City = 3, Screen = "CASTLE_MAIN_MENU", CastlePhase = true, Rooms = new() { ["THRONE_ROOM"] = true, ["TAVERN"] = true } };

    /// <summary>
    /// The columns follow the parameters of the theory: the conditions' binding name, the script,
    /// the world, whether it may start, and whether it is completed. The last two are independent
    /// answers, so a row may expect both: a hero with 3 fragments still lets the first hero
    /// tutorial start and already completes it. The property builds a fresh set at each access.
    /// </summary>
    public static TheoryData<string, string, World, bool, bool> Cases => new()
    {
        // the second bet: more than one bet open, the witch's first tutorial done, no reading on the table
        { "TutorialWitchBetsPart1Conditions", "", Village with { Bets = 2, Completed = ["Tutorial_Witch_Part1"] }, true, false },
        { "TutorialWitchBetsPart1Conditions", "", Village with { Bets = 1, Completed = ["Tutorial_Witch_Part1"] }, false, false },
        { "TutorialWitchBetsPart1Conditions", "", Village with { Bets = 2 }, false, false },
        { "TutorialWitchBetsPart1Conditions", "", Village with { Bets = 2, Completed = ["Tutorial_Witch_Part1"], Offering = true }, false, false },
        { "TutorialWitchBetsPart1Conditions", "", Village with { Bets = 2, Completed = ["Tutorial_Witch_Part1"], Screen = null, Menu = "WITCH" }, false, false },
        // the fusion: a changed deck whose x2 could fuse, the essence it costs not asked
        { "TutorialWitchFusionPart1Conditions", "", Village with { DeckModified = true, Merge = eCantBeMergedReason.None }, true, false },
        { "TutorialWitchFusionPart1Conditions", "", Village with { DeckModified = true, Merge = eCantBeMergedReason.NotEnoughAstralEssence }, true, false },
        { "TutorialWitchFusionPart1Conditions", "", Village with { DeckModified = true, Merge = eCantBeMergedReason.NotEnoughCards }, false, false },
        { "TutorialWitchFusionPart1Conditions", "", Village with { DeckModified = false, Merge = eCantBeMergedReason.None }, false, false },
        { "TutorialWitchFusionPart1Conditions", "", Village with { DeckModified = true, Merge = eCantBeMergedReason.None, Witch = false }, false, false },
        // the excavation: found with enough villagers on the islands; the mine's way once it is open
        { "TutorialExcavationDiscoveryPart1Conditions", "", Village with { Population = 5 }, true, false },
        { "TutorialExcavationDiscoveryPart1Conditions", "", Village with { Population = 4 }, false, false },
        { "TutorialExcavationDiscoveryPart1Conditions", "", Village with { City = 1, Population = 9 }, false, false },
        { "TutorialExcavationDiscoveryPart1Conditions", "", Village with { City = 3, Population = 9 }, false, true },
        { "TutorialExcavationPart1Conditions", "", Village with { Mine = true }, true, false },
        { "TutorialExcavationPart1Conditions", "", Village with { Mine = false }, false, false },
        { "TutorialExcavationPart1Conditions", "", Village with { Mine = true, City = 3 }, false, true },
        // the raid, over its screens only
        { "TutorialAttackPart1Conditions", "", Village with { Screen = null, Menu = "ATTACK" }, true, false },
        { "TutorialAttackPart1Conditions", "", Village, false, false },
        { "TutorialAttackPart1Conditions", "", Village with { Screen = null, Menu = "ATTACK", City = 3 }, false, true },
        { "TutorialAttackTargetPart1Conditions", "", Village with { Screen = null, Menu = "ATTACK_TARGET", City = 5 }, true, false },
        { "TutorialAttackTargetPart1Conditions", "", Village with { Screen = null, Menu = "ATTACK" }, false, false },
        // the chests: one held of the kind, never outgrown; the common chest's by its script only
        { "TutorialChestsPart1Conditions", "", Village with { Chests = new() { ["starter"] = 1 } }, true, false },
        { "TutorialChestsPart1Conditions", "", Village with { Chests = new() { ["starter"] = 0 } }, false, false },
        { "TutorialChestsPart1Conditions", "", Village, false, false },
        { "TutorialChestsConditions", "TUT_CHESTS_01", Village with { Chests = new() { ["common"] = 2 }, City = 4 }, true, false },
        { "TutorialChestsConditions", "TUT_CHESTS_02", Village with { Chests = new() { ["common"] = 2 } }, false, false },
        // the castle: the throne room from the village past the islands, the tavern inside; a missing room is done
        { "TutorialCastlePart1Conditions", "", Village with { City = 3, Rooms = new() { ["THRONE_ROOM"] = false } }, true, false },
        { "TutorialCastlePart1Conditions", "", Event with { City = 3, Rooms = new() { ["THRONE_ROOM"] = false } }, true, false },
        { "TutorialCastlePart1Conditions", "", Village with { City = 2, Rooms = new() { ["THRONE_ROOM"] = false } }, false, false },
        { "TutorialCastlePart1Conditions", "", Village with { City = 3, Rooms = new() { ["THRONE_ROOM"] = true } }, false, true },
        { "TutorialCastlePart1Conditions", "", Village with { City = 3 }, false, true },
        { "TutorialCastlePart2Conditions", "", Castle with { Rooms = new() { ["THRONE_ROOM"] = true, ["TAVERN"] = false } }, true, false },
        { "TutorialCastlePart2Conditions", "", Castle with { Rooms = new() { ["THRONE_ROOM"] = false, ["TAVERN"] = false } }, false, false },
        { "TutorialCastlePart2Conditions", "", Castle with { CastlePhase = false, Rooms = new() { ["THRONE_ROOM"] = true, ["TAVERN"] = false } }, false, false },
        { "TutorialCastlePart2Conditions", "", Castle, false, true },
        // the heroes: the tavern standing in the castle; fragments, then a level
        { "TutorialHeroPart1Conditions", "", Castle with { City = 1 }, true, false },
        { "TutorialHeroPart1Conditions", "", Castle with { Rooms = new() { ["TAVERN"] = false } }, false, false },
        { "TutorialHeroPart1Conditions", "", Castle with { Heroes = [(0, 0), (3, 0)] }, true, true },
        { "TutorialHeroPart2Conditions", "", Castle with { Screen = null, Menu = "HERO_LIST", Heroes = [(0, 0), (10, 1)] }, true, false },
        { "TutorialHeroPart2Conditions", "", Castle with { Heroes = [(4, 0)] }, false, false },
        { "TutorialHeroPart3Conditions", "", Castle with { Heroes = [(10, 1)], Completed = ["Tutorial_Hero_Part2"] }, true, false },
        { "TutorialHeroPart3Conditions", "", Castle with { Heroes = [(10, 1)] }, false, false },
        // the collection: over the inventory only, the first collection open and holding a card
        { "TutorialCollectionPart1Conditions", "", Village with { Screen = null, Menu = "INVENTORY", Animals = true, AnimalCard = true }, true, false },
        { "TutorialCollectionPart1Conditions", "", Village with { Animals = true, AnimalCard = true }, false, false },
        { "TutorialCollectionPart1Conditions", "", Village with { Screen = null, Menu = "INVENTORY", Animals = false, AnimalCard = true }, false, false },
        { "TutorialCollectionPart1Conditions", "", Village with { Screen = null, Menu = "INVENTORY", Animals = true }, false, false },
        { "TutorialCollectionPart1Conditions", "", Village with { Screen = null, Menu = "INVENTORY" }, false, false },
        // the weekly event: its button, the recruiting, more than twenty soldiers and archers, the first claim
        { "TutorialRotatingEventPart1Condition", "", Village with { EventActive = true }, true, false },
        { "TutorialRotatingEventPart1Condition", "", Village, false, false },
        { "TutorialRotatingEventPart2Conditions", "", Event with { Completed = ["Tutorial_Rotating_Event_Part1"] }, true, false },
        { "TutorialRotatingEventPart2Conditions", "", Village with { Completed = ["Tutorial_Rotating_Event_Part1"] }, false, false },
        { "TutorialRotatingEventPart3Conditions", "", Event with { Completed = ["Tutorial_Rotating_Event_Part2"], Soldiers = 11, Archers = 10 }, true, false },
        { "TutorialRotatingEventPart3Conditions", "", Event with { Completed = ["Tutorial_Rotating_Event_Part2"], Soldiers = 10, Archers = 10 }, false, false },
        { "TutorialRotatingEventPart3Conditions", "", Event with { Completed = ["Tutorial_Rotating_Event_Part2"], Soldiers = 30, Battles = 1 }, false, true },
        { "TutorialRotatingEventPart4Conditions", "", Event with { EventActive = true, Completed = ["Tutorial_Rotating_Event_Part3"], Claimable = true }, true, false },
        { "TutorialRotatingEventPart4Conditions", "", Event with { EventActive = true, Completed = ["Tutorial_Rotating_Event_Part3"], Claimable = true, Claimed = true }, false, true },
        { "TutorialRotatingEventPart4Conditions", "", Event with { EventActive = true, Completed = ["Tutorial_Rotating_Event_Part3"] }, false, false },
    };

    /// <summary>The first tutorials of a player who begins on the islands: a house built and levelled, a farm built,
    /// staffed and levelled, one after the other; all outgrown past the islands and none asked elsewhere.</summary>
    public static TheoryData<string, string, World, bool, bool> NewBeginningCases => new()
    {
        { "TutorialInitialConditions", "CS_INITIAL_01", Islands, true, false },
        { "TutorialInitialConditions", "CS_INITIAL_01", Islands with { Screen = null, Menu = "BUILDING" }, true, false },
        { "TutorialInitialConditions", "CS_INITIAL_01", Islands with { City = 1 }, false, false },
        { "TutorialInitialConditions", "CS_INITIAL_01", Islands with { Buildings = new() { ["C02_HOUSE_02"] = (1, 0) } }, true, true },
        { "TutorialInitialConditions", "CS_INITIAL_01", Islands with { City = 3 }, false, true },
        { "TutorialInitialConditions", "TUT_INITIAL_01", Islands with { Completed = ["CS_INITIAL_01"] }, true, false },
        { "TutorialInitialConditions", "TUT_INITIAL_01", Islands with { Completed = ["CS_INITIAL_01"], Screen = null, Menu = "BUILDING" }, false, false },
        { "TutorialInitialConditions", "TUT_INITIAL_01", Islands, false, false },
        { "TutorialInitialConditions", "TUT_INITIAL_02", Islands with { Completed = ["TUT_INITIAL_01"], Screen = null, Menu = "BUILDING" }, true, false },
        { "TutorialInitialConditions", "TUT_INITIAL_02", Islands with { Completed = ["TUT_INITIAL_01"], Screen = null, Menu = "SHOP" }, false, false },
        { "TutorialInitialConditions", "TUT_INITIAL_02", Islands with { Completed = ["TUT_INITIAL_01"], Buildings = new() { ["C02_HOUSE_02"] = (2, 0) } }, true, false },
        { "TutorialInitialConditions", "TUT_INITIAL_02", Islands with { Completed = ["TUT_INITIAL_01"], Buildings = new() { ["C02_HOUSE_02"] = (3, 0) } }, true, true },
        { "TutorialInitialConditions", "TUT_INITIAL_03", Islands with { Completed = ["TUT_INITIAL_02"] }, true, false },
        { "TutorialInitialConditions", "TUT_INITIAL_03", Islands with { Completed = ["TUT_INITIAL_02"], Buildings = new() { ["C02_FARM"] = (1, 0) } }, true, true },
        { "TutorialInitialConditions", "TUT_INITIAL_04", Islands with { Completed = ["TUT_INITIAL_03"], Screen = null, Menu = "BUILDING", Buildings = new() { ["C02_FARM"] = (1, 0) } }, true, false },
        { "TutorialInitialConditions", "TUT_INITIAL_04", Islands with { Completed = ["TUT_INITIAL_03"], Buildings = new() { ["C02_FARM"] = (1, 1) } }, true, true },
        { "TutorialInitialConditions", "TUT_INITIAL_04", Islands with { Completed = ["TUT_INITIAL_02"] }, false, false },
        { "TutorialInitialConditions", "TUT_INITIAL_05", Islands with { Completed = ["TUT_INITIAL_04"], Buildings = new() { ["C02_FARM"] = (2, 1) } }, true, false },
        { "TutorialInitialConditions", "TUT_INITIAL_05", Islands with { Completed = ["TUT_INITIAL_04"], Screen = null, Menu = "BUILDING" }, false, false },
        // the farm levelled exactly twice; a level past it is not the lesson's end
        { "TutorialInitialConditions", "TUT_INITIAL_05", Islands with { Completed = ["TUT_INITIAL_04"], Buildings = new() { ["C02_FARM"] = (3, 1) } }, true, true },
        { "TutorialInitialConditions", "TUT_INITIAL_05", Islands with { Completed = ["TUT_INITIAL_04"], Buildings = new() { ["C02_FARM"] = (4, 1) } }, true, false },
        { "TutorialInitialConditions", "TUT_INITIAL_06", Islands with { Completed = ["TUT_INITIAL_05"] }, false, false },
        { "TutorialInitialConditions", "TUT_INITIAL_06", Islands with { City = 3 }, false, true },
    };

    /// <summary>The heroes, the witch's readings and the castle's way on the islands.</summary>
    public static TheoryData<string, string, World, bool, bool> FeatureCases => new()
    {
        // the heroes' scene: the excavation's quest claimed or a hero owned, no dungeon under way
        { "TutorialHeroesConditions", "CS_HEROES_01", Village with { Quests = new() { ["C02_QUEST_09"] = (true, true) } }, true, false },
        { "TutorialHeroesConditions", "CS_HEROES_01", Village with { Quests = new() { ["C02_QUEST_09"] = (true, false) } }, false, false },
        { "TutorialHeroesConditions", "CS_HEROES_01", Village with { Roster = new() { ["WARRIOR"] = (true, 1, false, false) } }, true, false },
        // a dungeon under way: lacking one of the party it is outgrown; with the whole party it always is
        { "TutorialHeroesConditions", "CS_HEROES_01", Village with { Roster = new() { ["WARRIOR"] = (true, 1, false, false) }, Dungeons = new() { ["DUNGEON_A"] = (eDungeonState.Active, 1) } }, false, true },
        { "TutorialHeroesConditions", "CS_HEROES_01", Party, true, true },
        { "TutorialHeroesConditions", "CS_HEROES_01", Village with { Quests = new() { ["C02_QUEST_09"] = (true, true) }, City = 3 }, true, true },
        // the party sent into the tutorial dungeon
        { "TutorialHeroesConditions", "TUT_HEROES_01", Party with { Completed = ["CS_HEROES_01"], Dungeons = new() { ["DUNGEON_TUT_A"] = (eDungeonState.Active, 1) } }, true, false },
        { "TutorialHeroesConditions", "TUT_HEROES_01", Party with { Dungeons = new() { ["DUNGEON_TUT_A"] = (eDungeonState.Active, 1) } }, false, false },
        { "TutorialHeroesConditions", "TUT_HEROES_01", Party with { Completed = ["CS_HEROES_01"] }, false, false },
        { "TutorialHeroesConditions", "TUT_HEROES_01", Party with { Completed = ["CS_HEROES_01"], Dungeons = new() { ["DUNGEON_TUT_A"] = (eDungeonState.Active, 1) },
            Roster = new() { ["WARRIOR"] = (true, 1, false, false), ["WITCH"] = (true, 1, true, false), ["CLERIC"] = (true, 1, false, false) } }, false, false },
        { "TutorialHeroesConditions", "TUT_HEROES_01", Party with { Completed = ["CS_HEROES_01"], Dungeons = new() { ["DUNGEON_TUT_A"] = (eDungeonState.Active, 1) },
            Roster = new() { ["WARRIOR"] = (true, 1, false, false), ["WITCH"] = (true, 1, false, false), ["CLERIC"] = (true, 1, false, true) } }, false, false },
        // done: played past its first difficulty, or its point claimed once; a dungeon without a point never counts
        { "TutorialHeroesConditions", "TUT_HEROES_01", Party with { Dungeons = new() { ["DUNGEON_TUT_A"] = (eDungeonState.Completed, 2) } }, false, true },
        { "TutorialHeroesConditions", "TUT_HEROES_01", Party with { PointsClaimed = new() { ["DUNGEON_TUT_A"] = 1 } }, false, true },
        { "TutorialHeroesConditions", "TUT_HEROES_01", Party with { Dungeons = new() { ["DUNGEON_CRYPT"] = (eDungeonState.Completed, 5) } }, false, false },
        // after the tutorial dungeon, its own test first: the dungeon done is what lets it start
        { "TutorialHeroesConditions", "TUT_HEROES_02", Party with { Completed = ["TUT_HEROES_01"], PointsClaimed = new() { ["DUNGEON_TUT_A"] = 1 } }, true, false },
        { "TutorialHeroesConditions", "TUT_HEROES_02", Party with { Completed = ["TUT_HEROES_01"] }, false, false },
        { "TutorialHeroesConditions", "TUT_HEROES_02", Party with { Completed = ["TUT_HEROES_01"], PointsClaimed = new() { ["DUNGEON_TUT_A"] = 1 }, Roster = new() { ["WITCH"] = (true, 1, false, false) } }, false, false },
        { "TutorialHeroesConditions", "TUT_HEROES_02", Party with { Roster = new() { ["WARRIOR"] = (true, 2, false, false) } }, false, true },
        { "TutorialHeroesConditions", "TUT_HEROES_02", Party with { City = 3 }, false, true },
        { "TutorialHeroesConditions", "TUT_HEROES_03", Party with { PointsClaimed = new() { ["DUNGEON_TUT_A"] = 1 } }, false, true },
        { "TutorialHeroesConditions", "TUT_HEROES_03", Party, false, false },
        // the witch's readings: the first until one is made, the bets once a second opens
        { "TutorialWitchConditions", "TUT_WITCH_SPINS_01", Village, true, false },
        { "TutorialWitchConditions", "TUT_WITCH_SPINS_01", Village with { Witch = false }, false, false },
        { "TutorialWitchConditions", "TUT_WITCH_SPINS_01", Village with { WitchCount = 1 }, true, true },
        { "TutorialWitchConditions", "TUT_WITCH_SPINS_01", Village with { City = 3 }, true, true },
        { "TutorialWitchConditions", "TUT_WITCH_SPINS_02", Village with { Completed = ["TUT_WITCH_SPINS_01"], Bets = 2, WitchCount = 4 }, true, false },
        { "TutorialWitchConditions", "TUT_WITCH_SPINS_02", Village with { Completed = ["TUT_WITCH_SPINS_01"], Bets = 1 }, false, false },
        { "TutorialWitchConditions", "TUT_WITCH_SPINS_02", Village with { Bets = 2 }, false, false },
        { "TutorialWitchConditions", "TUT_WITCH_SPINS_02", Village with { Completed = ["TUT_WITCH_SPINS_01"], Bets = 2, City = 3 }, true, true },
        { "TutorialWitchConditions", "TUT_WITCH_SPINS_03", Village with { Bets = 2 }, false, false },
        // the castle's way, outgrown while its throne room stands
        { "TutorialCastleConditions", "TUT_CASTLE_01", Village with { City = 3, Rooms = new() { ["THRONE_ROOM"] = false } }, true, false },
        { "TutorialCastleConditions", "TUT_CASTLE_01", Village with { City = 3, Rooms = new() { ["THRONE_ROOM"] = true } }, true, true },
        { "TutorialCastleConditions", "TUT_CASTLE_01", Village with { City = 3, Screen = null, Menu = "BUILDING" }, false, false },
        { "TutorialCastleConditions", "TUT_CASTLE_01", Village, false, false },
        { "TutorialCastleConditions", "TUT_CASTLE_02", Village with { City = 3, Rooms = new() { ["THRONE_ROOM"] = true } }, false, false },
    };

    /// <summary>The way out of the first village and the islands' first steps: quests, the village's chapters, the
    /// arrival and the witch.</summary>
    public static TheoryData<string, string, World, bool, bool> ProgressCases => new()
    {
        // the first village's second quest: a quest the city no longer knows counts as done and claimed
        { "TutorialInitialPart7_2Conditions", "", Village with { City = 1, Completed = ["Tutorial_Initial_Part7"] }, true, true },
        { "TutorialInitialPart7_2Conditions", "", Village with { City = 1, Completed = ["Tutorial_Initial_Part7"], Quests = new() { ["C01_QUEST_02"] = (true, false) } }, true, false },
        { "TutorialInitialPart7_2Conditions", "", Village with { City = 1, Completed = ["Tutorial_Initial_Part7"], Quests = new() { ["C01_QUEST_02"] = (false, false) } }, false, false },
        // the first village complete, on its last chapter: the way to the next; outgrown once it is left
        { "TutorialPrestigePart1Conditions", "", Village with { City = 1, Chapters = (2, 6) }, true, false },
        { "TutorialPrestigePart1Conditions", "", Village with { City = 1, Chapters = (1, 4) }, false, false },
        { "TutorialPrestigePart1Conditions", "", Village with { City = 1, Chapters = (2, 6), LastVillage = true }, false, false },
        { "TutorialPrestigePart1Conditions", "", Village with { City = 1 }, false, false },
        { "TutorialPrestigePart1Conditions", "", Village with { City = 2, Chapters = (2, 6) }, false, true },
        { "TutorialPrestigePart2Conditions", "", Village, true, false },
        { "TutorialPrestigePart2Conditions", "", Village with { City = 1 }, false, false },
        { "TutorialPrestigePart2Conditions", "", Village with { City = 3 }, false, true },
        // the islands' first quest claimed, guided on the bare village; the second follows the claim over any menu
        { "TutorialQuestsConditions", "TUT_QUESTS_01", Village with { Quests = new() { ["C02_QUEST_01"] = (true, false) } }, true, false },
        { "TutorialQuestsConditions", "TUT_QUESTS_01", Village with { Quests = new() { ["C02_QUEST_01"] = (true, false) }, Screen = null, Menu = "QUESTS" }, false, false },
        { "TutorialQuestsConditions", "TUT_QUESTS_01", Village with { Quests = new() { ["C02_QUEST_01"] = (true, true) } }, false, true },
        { "TutorialQuestsConditions", "TUT_QUESTS_01", Village with { Quests = new() { ["C02_QUEST_01"] = (true, false) }, City = 3 }, true, true },
        { "TutorialQuestsConditions", "TUT_QUESTS_02", Village with { Completed = ["TUT_QUESTS_01"], Quests = new() { ["C02_QUEST_01"] = (true, true) }, Screen = null, Menu = "QUESTS" }, true, false },
        { "TutorialQuestsConditions", "TUT_QUESTS_02", Village with { Quests = new() { ["C02_QUEST_01"] = (true, true) } }, false, false },
        { "TutorialQuestsConditions", "TUT_QUESTS_02", Village with { Completed = ["TUT_QUESTS_01"], Quests = new() { ["C02_QUEST_01"] = (true, true), ["C02_QUEST_02"] = (true, false) } }, true, true },
        { "TutorialQuestsConditions", "TUT_QUESTS_03", Village with { Completed = ["TUT_QUESTS_01"], Quests = new() { ["C02_QUEST_01"] = (true, true) } }, false, false },
        // the islands' first chapter done; a village past its first chapter outgrows it in any city
        { "TutorialCitySizePart1Conditions", "", Village with { Chapters = (0, 2) }, true, false },
        { "TutorialCitySizePart1Conditions", "", Village with { Chapters = (0, 1) }, false, false },
        { "TutorialCitySizePart1Conditions", "", Village with { City = 1, Chapters = (0, 2) }, false, false },
        { "TutorialCitySizePart1Conditions", "", Village with { City = 1, Chapters = (1, 2) }, false, true },
        // the witch has come, after the arrival on the islands; outgrown past them
        { "TutorialWitchPart1Conditions", "", Village with { Completed = ["Tutorial_Prestige_Part2"] }, true, false },
        { "TutorialWitchPart1Conditions", "", Village with { Completed = ["Tutorial_Prestige_Part2"], City = 1 }, false, false },
        { "TutorialWitchPart1Conditions", "", Village with { Completed = ["Tutorial_Prestige_Part2"], Witch = false }, false, false },
        { "TutorialWitchPart1Conditions", "", Village with { Completed = ["Tutorial_Prestige_Part2"], City = 3 }, true, true },
    };

    /// <summary>
    /// The four sets feed one method, so they must keep the same column types and order as its
    /// parameters. A new set has to be listed here, or its rows will not run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    [MemberData(nameof(NewBeginningCases))]
    [MemberData(nameof(FeatureCases))]
    [MemberData(nameof(ProgressCases))]
    public void Each_tutorial_starts_and_is_outgrown_as_its_world_says(string conditions, string script, World world, bool starts, bool completed)
    {
        // A new container and new fakes for every row, so progress recorded for one world cannot
        // leak into the next.
        var tutorial = Conditions(conditions, script, world);
        // Both answers are compared as one pair, so a failure shows the two together. They are
        // asked of the same instance, the start first.
        Assert.Equal((starts, completed), (tutorial.ShouldStart(), tutorial.ShouldBeCompleted()));
    }

    /// <summary>
    /// Covers what the rows cannot: outgrowing this tutorial also writes an explanation to the log.
    /// </summary>
    [Fact]
    public void Leaving_the_first_village_outgrows_its_last_tutorial_and_says_so()
    {
        // Opened before the conditions are built and asked, so that it is already listening when
        // the line is written.
        using var log = new LogCapture();

        // City 3 rather than 2 shows that any later city will do and that the logged number is the
        // current one. No chapters are given, so there is no current prestige village and
        // CanPrestige is false; being outgrown must not depend on either.
        Assert.True(Conditions("TutorialPrestigePart1Conditions", "", Village with { City = 3 }).ShouldBeCompleted());

        // The exact wording is checked, with the current city 3 and the expected city 1 in it, so
        // a change to the message has to be made here too.
        Assert.Contains("#Tutorial# Current city number: 3, Expected: 1. Completing tutorial Prestige part 1.", log.Infos);
    }

    /// <summary>One tier of five levels: raw level 1 is the build, each raw level past it a level.</summary>
    private static readonly BuildingStaticModel Plot = new() { Id = "PLOT", Tiers = [new BuildingTierStaticModel { Tier = 1, Levels = 5, AccumulatedLevels = 5, AccumulatedRawLevels = 6 }] };

    /// <summary>
    /// Turns a World into conditions ready to be asked. The faked members are named by strings,
    /// which the compiler does not check against the interfaces, so renaming a faked member means
    /// renaming it here as well. Where the answer depends on the arguments, a Fake.Answer receives
    /// them as an array and fills an out parameter by writing to its slot.
    /// </summary>
    private static TutorialConditions Conditions(string name, string script, World world)
    {
        // The same log serves the container itself and whatever asks for one to be injected.
        var log = new Log();
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        // The real service rather than a fake, so completed ids go through the same recording and
        // lookup as in play. Its variable has the class's type, which is why the binding below
        // names the interface.
        var progress = new TutorialProgressService();
        foreach (var id in world.Completed) progress.Complete(id);
        container.Bind<ITutorialProgressService>().FromInstance(progress);
        // A real controller over a real model. The id is a plain join, so city 2 becomes
        // "CITY_02"; the scheme suits the single-digit cities used here.
        container.BindInstance(Fake.Of<IDuskwoldCitySystem>(("CurrentNormalCity", new CityController(new CityModel(world.City, new DuskwoldCityGameStaticModel { id = "CITY_0" + world.City }))))).AsSingle();
        // Looked up at each call: an unknown id gives null, a known one a building with a real
        // model over Plot. Raw level 3 is thus the build plus two levels, which is what completes
        // TUT_INITIAL_05, while 2 and 4 leave it open.
        container.BindInstance(Fake.Of<IBuildingsSystem>(("Find", (Fake.Answer)(a => world.Buildings.TryGetValue((string)a[0]!, out var b)
            ? Fake.Of<IWorkersBuildingController>(("Model", new BuildingModel(Plot) { RawLevel = b.RawLevel }),
                ("Workers", Fake.Of<IBuildingWorkersSubController>(("AssignedWorkerSlotsCount", b.Workers))))
            : null)))).AsSingle();
        container.BindInstance(Fake.Of<IVillagersSystem>(("VillagersCount", world.Population))).AsSingle();
        // A missing quest gives null, not an unfinished quest, and the conditions are expected to
        // tell them apart. For the first village's second quest, null yields start and completed,
        // whereas (false, false) yields neither.
        container.BindInstance(Fake.Of<ILocalQuestsSystem>(("FindQuest", (Fake.Answer)(a => world.Quests.TryGetValue((string)a[0]!, out var q)
            ? Fake.Of<ILocalQuestController>(("IsCompleted", q.Completed), ("IsClaimed", q.Claimed))
            : null)))).AsSingle();
        // Without Chapters there is no current village. Otherwise a real model works out its own
        // chapter state from three chapters of two quests and a claimed count that is the same
        // whatever is asked. (0, 2) has finished the first chapter, (0, 1) is one claim short, and
        // (2, 6) has finished the last.
        var village = world.Chapters is { } chapters
            ? new PrestigeVillageModel(new PrestigeVillageStaticModel("CITY_0" + world.City, [2, 2, 2], [], "QUESTS", []),
                Fake.Of<IPrestigeQuestsService>(("GetClaimedQuestsCount", chapters.Claimed))) { CurrentChapterIndex = chapters.Chapter }
            : null;
        // Derived from the model so that it agrees with the chapters. (2, 6) is on the last
        // chapter and complete, so it is true; (1, 4) is not on the last chapter, so it is false.
        // A null village fails the pattern and gives false, and LastVillage turns even a complete
        // village to false.
        container.BindInstance(Fake.Of<IPrestigeSystem>(("CurrentVillage", village),
            ("CanPrestige", village is { IsLastChapter: true, IsChapterCompleted: true } && !world.LastVillage))).AsSingle();
        // The castle opens with the city number, so city 2 has it locked and city 3 unlocked,
        // while the witch and the mine are set freely by the row.
        container.BindInstance(Fake.Of<ITutorialGameplayFeatures>(("IsWitchFeatureUnlocked", world.Witch), ("IsMineUnlocked", world.Mine), ("IsCastleUnlocked", world.City > 2))).AsSingle();
        // The two answers exclude each other. With Menu "BUILDING", IsOnMenu("BUILDING") is true
        // and IsOnMainMenu is false for every name; with Menu null it is the other way round for
        // the name held in Screen.
        container.BindInstance(Fake.Of<ITutorialScreenState>(("IsOnMainMenu", (Fake.Answer)(a => world.Menu is null && world.Screen == (string)a[0]!)),
            ("IsOnMenu", (Fake.Answer)(a => world.Menu == (string)a[0]!)))).AsSingle();
        container.BindInstance(Fake.Of<ICastleSystem>(("IsCastlePhase", world.CastlePhase), ("TryFind", (Fake.Answer)(a =>
        {
            // Slot 1 is the out parameter. An unbuilt room is still found, with IsBuilt false;
            // only an id missing from the map leaves null.
            a[1] = world.Rooms.TryGetValue((string)a[0]!, out var built) ? Fake.Of<ICastleRoomController>(("Model", Fake.Of<ICastleRoomModel>(("IsBuilt", built)))) : null;
            // The result follows from the slot just filled, so a true answer always comes with a
            // room.
            return a[1] is not null;
        })))).AsSingle();
        // Built once and used for both the hero list and the lookup by id, so the conditions meet
        // the same instances either way. These heroes carry an assignment but are given no
        // fragments; the nameless ones below are the reverse.
        var roster = world.Roster.ToDictionary(h => h.Key, h => Fake.Of<IHeroController>(
            ("Model", Fake.Of<IHeroModel>(("IsUnlocked", h.Value.Unlocked), ("Level", h.Value.Level), ("IsResting", h.Value.Resting))),
            ("Assignment", Fake.Of<IHeroAssignmentSubController>(("HasAssignment", h.Value.Assigned)))));
        // A roster replaces the nameless heroes completely instead of joining them. The default
        // world has an empty roster, so it holds one hero without fragments, level or ownership.
        var heroes = world.Roster.Count > 0
            ? roster.Values.ToList()
            : world.Heroes.Select(h => Fake.Of<IHeroController>(("Model", Fake.Of<IHeroModel>(("Fragments", h.Fragments), ("Level", h.Level), ("IsUnlocked", false))))).ToList();
        container.BindInstance(Fake.Of<IHeroesSystem>(("Heroes", heroes), ("TryFind", (Fake.Answer)(a =>
        {
            // An unknown id gives null and so a false result. With an empty roster this holds for
            // every id, even though the list above still contains nameless heroes.
            a[1] = roster.GetValueOrDefault((string)a[0]!);
            return a[1] is not null;
        })))).AsSingle();
        // The id sits on the static model and the state on the model, so the conditions have to go
        // through both to find the tutorial dungeon.
        var dungeons = world.Dungeons.Select(d => Fake.Of<IDungeonController>(("Model", Fake.Of<IDungeonModel>(("State", d.Value.State), ("Difficulty", d.Value.Difficulty),
            ("StaticModel", Fake.Of<IDungeonStaticModel>(("Id", d.Key))))))).ToList();
        container.BindInstance(Fake.Of<IDungeonsSystem>(("Dungeons", dungeons))).AsSingle();
        // Matched to a dungeon by nothing but the shared id. A dungeon without an entry here has
        // no point, which is different from a point claimed 0 times.
        var points = world.PointsClaimed.Select(p => Fake.Of<IPointOfInterestController>(("Model", Fake.Of<IPointOfInterestModel>(("TimesClaimed", p.Value),
            ("StaticModel", Fake.Of<IPointOfInterestStaticModel>(("Id", p.Key))))))).ToList();
        container.BindInstance(Fake.Of<IPointsOfInterestSystem>(("PointsOfInterest", points))).AsSingle();
        // Answers with the count for this one name and the global kind; any other name or kind
        // reads 0. Conditions that asked for a different statistic would fail the row with
        // WitchCount 1, which expects completion.
        container.BindInstance(Fake.Of<IQuestStatistics>(("GetInt", (Fake.Answer)(a =>
            (string)a[0]! == "WITCH_COUNT" && (eStatisticType)a[1]! == eStatisticType.Global ? world.WitchCount : 0)))).AsSingle();
        container.BindInstance(Fake.Of<IWitchSystem>(("IsOfferingInProgress", world.Offering))).AsSingle();
        // Blank bets, since the rows vary nothing but their number. With Bets at 0 the list would
        // be empty, not null.
        var bets = Enumerable.Range(0, world.Bets).Select(_ => Fake.Of<IWitchBetStaticModel>()).ToList();
        container.BindInstance(Fake.Of<IWitchBetsService>(("GetUnlockedBets", bets))).AsSingle();
        // Tied to the one deck id, so a modified deck counts only if the conditions ask about that
        // deck.
        container.BindInstance(Fake.Of<IWitchDecksService>(("IsDeckModified", (Fake.Answer)(a => world.DeckModified && (string)a[0]! == "MINOR_ARCANA_DECK")),
            ("CanBeMerged", (Fake.Answer)(a =>
            {
                // The out reason is filled in before the answer is worked out, and also when the
                // answer is true.
                a[1] = world.Merge;
                // Slot 2 is a mask of reasons to overlook. A refusal for NotEnoughAstralEssence
                // becomes true if the mask contains it, and NotEnoughCards stays false as long as
                // the mask leaves it out. None is tested by itself because it is the lack of a
                // reason, not one to look for in the mask. Cards other than "x2" give false.
                return (string)a[0]! == "x2" && (world.Merge == eCantBeMergedReason.None || ((eCantBeMergedReason)a[2]! & world.Merge) != 0);
            })))).AsSingle();
        // Any other global returns the caller's own second argument, so it behaves as if it were
        // not configured and the fallback applied.
        container.BindInstance(Fake.Of<IGlobalsSystem>(("GetInt", (Fake.Answer)(a => (string)a[0]! == "POPULATION_TO_UNLOCK_EXCAVATION" ? world.PopulationToExcavate : a[1])))).AsSingle();
        container.BindInstance(Fake.Of<IChestsSystem>(("GetChest", (Fake.Answer)(a =>
            world.Chests.TryGetValue((string)a[0]!, out var amount) ? Fake.Of<IChestController>(("Amount", amount)) : null)))).AsSingle();
        // The pattern matches false as well as true, so a locked collection still exists and null
        // alone removes it. It holds a single card, and AnimalCard says whether that card is
        // owned.
        var animals = world.Animals is { } unlocked
            ? Fake.Of<ICollectionController>(("IsUnlocked", unlocked), ("Model", Fake.Of<ICollectionModel>(("Cards", new[] { Fake.Of<ICollectionCardModel>(("HasCards", world.AnimalCard)) }))))
            : null;
        container.BindInstance(Fake.Of<ICollectionSystem>(("GetCollection", (Fake.Answer)(a => (string)a[0]! == "ANIMALS" ? animals : null)))).AsSingle();
        // One ordinary reward and an empty premium list are enough for the conditions to have
        // something to ask about.
        var reward = Fake.Of<IRotatingEventRewardStaticModel>(("Id", "EVENT_01_REWARD_1"));
        var model = Fake.Of<IRotatingEventModel>(("Rewards", new[] { reward }), ("PremiumRewards", Array.Empty<IRotatingEventRewardStaticModel>()));
        var controller = Fake.Of<IRotatingEventController>(("IsActive", world.EventActive), ("Model", model));
        // The controller is handed out even when no event is active; its own flag then says so.
        // IsRewardClaimed gives the same answer for whichever reward is asked.
        container.BindInstance(Fake.Of<IRotatingEventsSystem>(("HasEvent", world.EventActive), ("EventController", controller),
            ("CanClaimAnyReward", world.Claimable), ("IsRewardClaimed", world.Claimed))).AsSingle();
        // Counts are kept per unit id, and any other unit counts as 0, so only soldiers and
        // archers can reach the total of more than twenty.
        var army = Fake.Of<IArmyController>(("GetUnitCount", (Fake.Answer)(a => (string)a[0]! switch { "SOLDIER" => world.Soldiers, "ARCHER" => world.Archers, _ => 0L })));
        container.BindInstance(Fake.Of<IBattleSystem>(("CompletedBattlesCount", world.Battles), ("PlayerArmy", army))).AsSingle();
        // The real installer supplies the conditions under their names, so the rows also check
        // that each name they use is bound.
        new DuskwoldTutorialsInstaller().InstallBindings(container);
        // Comes after all the bindings, because resolving needs the services the conditions depend
        // on. The name is the first column of the row.
        var conditions = container.ResolveId<TutorialConditions>(name);
        // One conditions class serves several scripts and answers by this name: the same islands
        // world gives different results for TUT_INITIAL_01 and TUT_INITIAL_02. It therefore has to
        // be set before either question is asked.
        conditions.FileName = script;
        return conditions;
    }
}
