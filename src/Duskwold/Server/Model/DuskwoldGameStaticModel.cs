/*
 * Holds the game's configuration tables in memory, filled by Json.NET and then looked up by row
 * id. Json.NET matches each table field to the bundle key of the same name and hands its value to
 * ConfigurationTableConverter; the getters read the resulting maps, and Clear puts the fields back
 * to their state before loading. A table is described in up to four places that have to agree: its
 * field, GameTableKeys, Clear and, when it must never be null, AlwaysPresentTables. Code that
 * reads a nullable table directly has to check for null first.
 */
using Duskwold.Framework;
using Duskwold.Framework.Assets;
using Duskwold.Server.Configuration;
using Newtonsoft.Json;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Items;

namespace Duskwold.Server.Model;

/// <summary>
/// The game's configuration: the framework tables with the game's rows, plus the game's own tables, each a map
/// from row id to row, read from the game-data bundle. Thirteen tables exist, empty, when the bundle lacks them;
/// every other game table is null then. Each game table is read row by row: a row with a bad field is logged and
/// left out (see <see cref="ConfigurationTableConverter"/>), so one bad row never loses its table.
/// </summary>
public class DuskwoldGameStaticModel : GameStaticModel<DuskwoldInAppStaticModel, DuskwoldInGameStaticModel,
    DuskwoldResourceStaticModel, CharacterStaticModel, LevelingStaticModel, ItemStaticModel, BuildingStaticModel,
    InventoryStaticModel, DuskwoldConfigurationGameStaticModel, GachaSpinStaticModel, BundleModel, ArenaStaticModel,
    DuskwoldQuestStaticModel, DuskwoldQuestGroupGameStaticModel>
{
    /// <summary>The game's table keys, in the order the bundle documents them.</summary>
    public static readonly IReadOnlyList<string> GameTableKeys =
    [
        "globals",
        "cities",
        "regionUnlocks",
        "buildingsNew",
        "buildingTiers",
        "buildingConverters",
        "buildingProducers",
        "buildingRecruitments",
        "buildingWorkshops",
        "buildingWorkshopRecipes",
        "castleRooms",
        "castleRoomTiers",
        "castleImprovements",
        "castleRoomRequirements",
        "castleRoomAdvisors",
        "castleImprovementCompensations",
        "heroFragmentCompensations",
        "levelCreators",
        "avatars",
        "resourceGenerators",
        "witchRewards",
        "witchBets",
        "friendshipRewards",
        "decks",
        "decksModifiers",
        "collections",
        "collectionCards",
        "managers",
        "improvements",
        "requirements",
        "cyclicOffers",
        "globalBonuses",
        "witchCardOffers",
        "chestsNew",
        "chestPaths",
        "witchDecks",
        "witchArcana",
        "witchMultipliers",
        "buildingWorkers",
        "upkeepCosts",
        "pointsOfInterest",
        "pointOfInterestOptions",
        "dailyGenerators",
        "locations",
        "heroes",
        "heroSkills",
        "heroRarities",
        "heroAttributes",
        "heroQualities",
        "rotatingEvents",
        "rotatingEventsRewards",
        "rotatingEventsSoloRewards",
        "artifacts",
        "battles",
        "units",
        "battleHeroAttributes",
        "battleOutcomes",
        "combatSkills",
        "heroBattleBonuses",
        "gameplayLimits",
        "dungeons",
        "dungeonRooms",
        "dungeonBlessings",
        "dungeonSkillChecks",
        "versions"
    ];

    /// <summary>The tables that exist, empty, when the bundle lacks them.</summary>
    public static readonly IReadOnlySet<string> AlwaysPresentTables = new HashSet<string>
    {
        "castleImprovementCompensations",
        "heroFragmentCompensations",
        "friendshipRewards",
        "decks",
        "decksModifiers",
        "managers",
        "witchMultipliers",
        "gameplayLimits",
        "dungeons",
        "dungeonRooms",
        "dungeonBlessings",
        "dungeonSkillChecks",
        "versions"
    };

    /// <summary>
    /// The field name is the JSON key, so renaming a field detaches it from its table in the
    /// bundle. A nullable field has no initialiser: a key absent from the bundle leaves null, which
    /// readers can tell apart from a table that is present with no rows.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, GlobalGameStaticModel>? globals;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, DuskwoldCityGameStaticModel>? cities;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, DuskwoldRegionUnlockGameStaticModel>? regionUnlocks;
    /// <summary>
    /// The rows here are BuildingGameStaticModel, not the BuildingStaticModel rows that the base
    /// class is given as its building type, so a row of one table cannot stand in for a row of the
    /// other.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BuildingGameStaticModel>? buildingsNew;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BuildingTierGameStaticModel>? buildingTiers;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BuildingConverterGameStaticModel>? buildingConverters;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BuildingProducerGameStaticModel>? buildingProducers;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BuildingRecruitmentGameStaticModel>? buildingRecruitments;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BuildingWorkshopGameStaticModel>? buildingWorkshops;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BuildingWorkshopRecipeGameStaticModel>? buildingWorkshopRecipes;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, CastleRoomGameStaticModel>? castleRooms;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, CastleRoomTierGameStaticModel>? castleRoomTiers;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, CastleImprovementGameStaticModel>? castleImprovements;
    /// <summary>
    /// Uses the same row type as the requirements table but is a map of its own: an id found here
    /// need not exist there, and a lookup has to pick the right one of the two.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, RequirementGameStaticModel>? castleRoomRequirements;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, CastleRoomAdvisorGameStaticModel>? castleRoomAdvisors;
    /// <summary>
    /// The initialiser is what makes this table exist when the bundle lacks it: Json.NET leaves a
    /// member without a matching key as the constructor set it, so an empty map remains. The type
    /// is non-nullable to match, and the key is listed in AlwaysPresentTables. Removing the
    /// initialiser would break readers that skip the null check.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, CastleImprovementCompensationGameStaticModel> castleImprovementCompensations = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, HeroFragmentCompensationGameStaticModel> heroFragmentCompensations = new();
    /// <summary>
    /// Null when the bundle has no such table; GetLevelCreator covers that case and answers null,
    /// as it does for an unknown id.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, LevelCreatorGameStaticModel>? levelCreators;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, AvatarGameStaticModel>? avatars;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, ResourceGeneratorGameStaticModel>? resourceGenerators;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, WitchRewardGameStaticModel>? witchRewards;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, WitchBetGameStaticModel>? witchBets;
    /// <summary>
    /// GetFriendshipReward reads this map without a null check and so depends on both this
    /// initialiser and the new map that Clear assigns.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, FriendshipRewardGameStaticModel> friendshipRewards = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, DeckStaticModel> decks = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, DeckModifierStaticModel> decksModifiers = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, CollectionGameStaticModel>? collections;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, CollectionCardGameStaticModel>? collectionCards;
    /// <summary>
    /// Non-nullable among nullable neighbours: with no managers in the bundle a loop over this map
    /// simply runs zero times, while the same loop over improvements would throw.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, ManagerGameStaticModel> managers = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, ImprovementGameStaticModel>? improvements;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, RequirementGameStaticModel>? requirements;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, CyclicOffersGameStaticModel>? cyclicOffers;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, GlobalBonusGameStaticModel>? globalBonuses;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, WitchCardOfferGameStaticModel>? witchCardOffers;
    /// <summary>
    /// The rows are ChestGameStaticModel, a different type from ChestStaticModel, the framework's
    /// chest definition.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, ChestGameStaticModel>? chestsNew;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, ChestPathGameStaticModel>? chestPaths;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, WitchDeckGameStaticModel>? witchDecks;
    /// <summary>
    /// The key follows the field's spelling, witchArcana, and not the row type's, WitchArcane.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, WitchArcaneGameStaticModel>? witchArcana;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, WitchMultiplierGameStaticModel> witchMultipliers = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BuildingWorkersInfoGameStaticModel>? buildingWorkers;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, DuskwoldCityUpkeepStaticModel>? upkeepCosts;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, PointOfInterestGameStaticModel>? pointsOfInterest;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, PointOfInterestOptionGameStaticModel>? pointOfInterestOptions;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, DailyGeneratorGameStaticModel>? dailyGenerators;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, LocationGameStaticModel>? locations;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, HeroGameStaticModel>? heroes;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, HeroSkillGameStaticModel>? heroSkills;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, HeroRarityGameStaticModel>? heroRarities;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, HeroAttributeGameStaticModel>? heroAttributes;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, HeroAttributeQualityGameStaticModel>? heroQualities;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, RotatingEventGameStaticModel>? rotatingEvents;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, RotatingEventRewardGameStaticModel>? rotatingEventsRewards;
    /// <summary>
    /// The solo rewards are ranking tiers, a different row type from the rewards in
    /// rotatingEventsRewards, so the two tables cannot share reading code that expects one row
    /// type.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, RankingTierGameStaticModel>? rotatingEventsSoloRewards;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, ArtifactGameStaticModel>? artifacts;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BattleGameStaticModel>? battles;
    /// <summary>
    /// Read through GetUnitStaticModel, which treats a missing table like a missing row.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, UnitGameStaticModel>? units;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BattleHeroAttributeGameStaticModel>? battleHeroAttributes;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, OutcomeGameStaticModel>? battleOutcomes;
    /// <summary>
    /// The key says combat while the row type and the getter, GetBattleSkillStaticModel, say
    /// battle; they concern the same rows.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, BattleSkillGameStaticModel>? combatSkills;
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, HeroBattleBonusGameStaticModel>? heroBattleBonuses;
    /// <summary>
    /// From here to versions each table starts as an empty map and is never left null by Clear.
    /// </summary>
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, GameplayLimitGameStaticModel> gameplayLimits = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, DungeonGameStaticModel> dungeons = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, DungeonRoomGameStaticModel> dungeonRooms = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, DungeonBlessingGameStaticModel> dungeonBlessings = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, DungeonSkillCheckGameStaticModel> dungeonSkillChecks = new();
    [JsonConverter(typeof(ConfigurationTableConverter))] public Dictionary<string, VersionGameStaticModel> versions = new();

    /// <summary>The dig level creator with that id, or null (silently).</summary>
    public LevelCreatorGameStaticModel? GetLevelCreator(string id) =>
        levelCreators != null && levelCreators.TryGetValue(id, out var row) ? row : null;

    /// <summary>
    /// Finds a reward row by its id. An unknown id is logged as an error and gives null, so callers
    /// still have to handle null; a null id makes the dictionary throw instead.
    /// </summary>
    public FriendshipRewardGameStaticModel? GetFriendshipReward(string staticId)
    {
        // No null check is needed on the table, unlike in the skill and unit getters, because
        // friendshipRewards starts as a map and Clear replaces it with another.
        if (friendshipRewards.TryGetValue(staticId, out var row))
            return row;
        // Reached for an unknown id and also for every id while the table is empty, as it is
        // before loading or when the bundle lacks it. The id in the message helps to tell one bad
        // reference from a whole missing table.
        FrameworkLog.Error("#FRIENDSHIP_REWARDS# Did not find game static model for codex rewards " + staticId);
        return null;
    }

    /// <summary>
    /// Looks in combatSkills and reports a miss as an error, so it suits ids that are expected to
    /// exist; probing for optional ids would fill the log.
    /// </summary>
    public BattleSkillGameStaticModel? GetBattleSkillStaticModel(string battleSkillId)
    {
        // The null check comes first and short-circuits, so a bundle without combatSkills ends in
        // the same logged miss as an unknown id and not in a NullReferenceException.
        if (combatSkills != null && combatSkills.TryGetValue(battleSkillId, out var row))
            return row;
        // The message is the same for a missing table and a missing row; when it appears for each
        // id asked, check whether combatSkills was loaded at all.
        FrameworkLog.Error("could not find battle skill with id = " + battleSkillId);
        return null;
    }

    /// <summary>
    /// Same contract as GetBattleSkillStaticModel, over the units table: the row itself, or an
    /// error in the log and null. The returned row is the shared object in the map, so changing it
    /// changes what later callers read.
    /// </summary>
    public UnitGameStaticModel? GetUnitStaticModel(string unitId)
    {
        // After Clear and before the next load units is null, so each lookup made in that gap
        // falls through to the error below.
        if (units != null && units.TryGetValue(unitId, out var row))
            return row;
        // Logged on every failed call, with nothing remembered between calls, so a caller that
        // retries each frame repeats the message each frame.
        FrameworkLog.Error("could not find unit with id = " + unitId);
        return null;
    }

    /// <summary>
    /// Returns the tables to their state before loading, so that filling this object again cannot
    /// leave stale ones. For example, if one bundle brings 3 units and the next has no units key,
    /// Json.NET would not touch the field and the 3 old rows would stay; with Clear between the
    /// loads, units is null. A new table needs its line here too, with the same empty value as its
    /// initialiser.
    /// </summary>
    public override void Clear()
    {
        // The framework tables belong to the base class and are cleared there; without this call
        // only the game's own tables would be reset.
        base.Clear();
        // The field is set to null, not emptied, because null is how a nullable table says that
        // the bundle did not bring it.
        globals = null;
        cities = null;
        regionUnlocks = null;
        buildingsNew = null;
        buildingTiers = null;
        buildingConverters = null;
        buildingProducers = null;
        buildingRecruitments = null;
        buildingWorkshops = null;
        buildingWorkshopRecipes = null;
        castleRooms = null;
        castleRoomTiers = null;
        castleImprovements = null;
        castleRoomRequirements = null;
        castleRoomAdvisors = null;
        // A new map is assigned where null would break the non-nullable type. The old map is not
        // emptied, so code that kept a reference to it goes on seeing the old rows and has to read
        // the field again after a reload.
        castleImprovementCompensations = new();
        heroFragmentCompensations = new();
        levelCreators = null;
        avatars = null;
        resourceGenerators = null;
        witchRewards = null;
        witchBets = null;
        // Must stay a map and not become null, or GetFriendshipReward would throw on its next
        // call.
        friendshipRewards = new();
        decks = new();
        decksModifiers = new();
        collections = null;
        collectionCards = null;
        managers = new();
        improvements = null;
        requirements = null;
        cyclicOffers = null;
        globalBonuses = null;
        witchCardOffers = null;
        chestsNew = null;
        chestPaths = null;
        witchDecks = null;
        witchArcana = null;
        // Another always-present table between nullable ones; the choice on each line follows the
        // field's declaration, not its neighbours.
        witchMultipliers = new();
        buildingWorkers = null;
        upkeepCosts = null;
        pointsOfInterest = null;
        pointOfInterestOptions = null;
        dailyGenerators = null;
        locations = null;
        heroes = null;
        heroSkills = null;
        heroRarities = null;
        heroAttributes = null;
        heroQualities = null;
        rotatingEvents = null;
        rotatingEventsRewards = null;
        rotatingEventsSoloRewards = null;
        artifacts = null;
        battles = null;
        units = null;
        battleHeroAttributes = null;
        battleOutcomes = null;
        combatSkills = null;
        heroBattleBonuses = null;
        // The last six tables are all always-present, so each gets an empty map, in the order of
        // their fields.
        gameplayLimits = new();
        dungeons = new();
        dungeonRooms = new();
        dungeonBlessings = new();
        dungeonSkillChecks = new();
        versions = new();
    }
}
