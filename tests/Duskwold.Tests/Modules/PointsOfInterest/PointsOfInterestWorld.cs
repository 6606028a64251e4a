/*
 * Sets up a points-of-interest system for tests on top of a real dungeons world. The constructor
 * puts three points and three options into the static table, makes a container over the heroes'
 * one, binds the test doubles, installs the module, then initialises and ticks the system once.
 * Tests reach a controller by its id, or force an adventure onto the map with Activated, and steer
 * the outcome through Map. What the player would have been shown is read back from Screens as
 * text. Disposal is handed on to the dungeons world.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.PointsOfInterest.Installer;
using Duskwold.Modules.PointsOfInterest.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Dungeons;

namespace Duskwold.Tests.Modules.PointsOfInterest;

/// <summary>
/// The points-of-interest module over the real heroes, castle bonuses and dungeons (the dungeons' world), with a small
/// point table: a repeatable adventure "ADV" (a Strength option any hero meets, a Wits option no fresh hero meets),
/// a unique adventure of the weekly events "ADV_UNIQUE" and the dungeon point "DUNGEON_A". The map is a fake with a few free slots round
/// "CITY_01"; the rewards screen records what it was handed.
/// </summary>
public sealed class PointsOfInterestWorld : IDisposable
{
    /// <param name="engine">The engine the caller owns (a screen test's); the world's own headless one when none.</param>
    /// <param name="configure">More rows for the table, after the world's own.</param>
    /// <param name="install">The test's own bindings in the points' container, before the module's.</param>
    public PointsOfInterestWorld(int adventureDuration = 300, Duskwold.Engine.EngineLoop? engine = null, Action<DuskwoldGameStaticModel>? configure = null,
        Action<DiContainer>? install = null, params (string Id, float Value)[] globals)
    {
        // The table has to be filled inside this callback, because the points are read from static
        // data and the container below is built over the world this call returns.
        Dungeons = new DungeonsWorld(table =>
        {
            // Assigning a new dictionary drops whatever point rows the table held before, so tests
            // see these three and what configure adds.
            table.pointsOfInterest = new()
            {
                ["ADV"] = Point("ADV", ePointOfInterestType.Repeatable, ePointOfInterestGameplay.Adventure, adventureDuration, "2"),
                ["ADV_UNIQUE"] = Point("ADV_UNIQUE", ePointOfInterestType.Unique, ePointOfInterestGameplay.Adventure, 60, "1", isEvent: true),
                ["DUNGEON_A"] = Point("DUNGEON_A", ePointOfInterestType.Repeatable, ePointOfInterestGameplay.Dungeon, 0, "1"),
            };
            // The option counts agree with the points above: "ADV" has min_options "2" and two
            // rows naming it, "ADV_UNIQUE" has "1" and one row. An option added or removed here
            // should keep that in mind.
            table.pointOfInterestOptions = new()
            {
                ["OPT_WITS"] = Option("OPT_WITS", "ADV", eHeroAttribute.Wits, 40, 10, ("Resources", "wood", 30)),
                ["OPT_STRENGTH"] = Option("OPT_STRENGTH", "ADV", eHeroAttribute.Strength, 2, 1, ("Resources", "gold", 50), ("Card", "WOLF", 3)),
                ["OPT_SHRINE"] = Option("OPT_SHRINE", "ADV_UNIQUE", eHeroAttribute.Charm, 1, 50, ("Resources", "gems", 5)),
            };
            // Runs last in the callback, so a test can also replace or remove a row set above, not
            // just add to it.
            configure?.Invoke(table);
        }, engine: engine, globals: globals);
        Container = new DiContainer(Dungeons.Heroes.Container, "points of interest test");
        // One Map object is bound under four interfaces, so a test that sets Unlocked or drains
        // FreeSlots changes what the module sees whichever of them it asks.
        Container.BindInstance<IPointsOfInterestAvailableService>(Map).AsSingle();
        Container.BindInstance<IPointsOfInterestWorldDataService>(Map).AsSingle();
        Container.BindInstance<IPointOfInterestLimitService>(Map).AsSingle();
        Container.BindInstance<IPointsOfInterestRewardLimits>(Map).AsSingle();
        Container.BindInstance<IRewardScreens>(Screens).AsSingle();
        install?.Invoke(Container);
        Container.Install(new PointsOfInterestInstaller());
        Dungeons.Heroes.Engine.StartContext(Container);
        // System is resolved from Container, so this works only after the installer has run. A
        // test therefore receives a system that is already initialised and has ticked once.
        System.Initialize();
        System.Tick(0f, false);
    }

    public DungeonsWorld Dungeons { get; }

    public DiContainer Container { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so Map and Screens already exist when
    /// they are bound.
    /// </summary>
    public FakeMap Map { get; } = new();

    public RewardScreens Screens { get; } = new();

    public PointsOfInterestSystem System => Container.Resolve<PointsOfInterestSystem>();

    /// <summary>
    /// The "!" only quiets the compiler: if Find answers null, null is returned. A controller of
    /// another class fails in the cast.
    /// </summary>
    public PointOfInterestAdventureController Adventure(string id = "ADV") => (PointOfInterestAdventureController)System.Find(id)!;

    public PointOfInterestDungeonController DungeonPoint(string id = "DUNGEON_A") => (PointOfInterestDungeonController)System.Find(id)!;

    /// <summary>The adventure put on the map by force, its options as rolled.</summary>
    public PointOfInterestAdventureController Activated(string id = "ADV")
    {
        // The state is asserted here so that a failed activation shows up in this helper and not
        // as a puzzling failure later in the test.
        System.ForceActivate(id);
        var adventure = Adventure(id);
        Assert.Equal(ePointOfInterestState.Active, adventure.Model.State);
        return adventure;
    }

    public void Dispose() => Dungeons.Dispose();

    public static PointOfInterestGameStaticModel Point(string id, ePointOfInterestType type, ePointOfInterestGameplay gameplay, int duration, string options,
        bool isEvent = false) =>
        new() { id = id, type = type, gameplay = gameplay, is_event = isEvent, min_city = 1, max_city = 3, duration = duration, localization = id, min_options = options };

    /// <summary>
    /// The reward tuples are split into three parallel lists joined by index. "OPT_STRENGTH"
    /// becomes types Resources and Card, ids gold and WOLF, amounts 50 and 3; no rewards gives
    /// three empty lists.
    /// </summary>
    public static PointOfInterestOptionGameStaticModel Option(string id, string point, eHeroAttribute attribute, int minimum, int perLevel,
        params (string Type, string Id, int Amount)[] rewards) => new()
    {
        id = id, point = point, attribute = attribute, min_attribute = minimum, min_attribute_per_level = perLevel, localization = id,
        reward_type = [.. rewards.Select(r => r.Type)], reward_id = [.. rewards.Select(r => r.Id)], reward_amount = [.. rewards.Select(r => r.Amount)],
    };

    public sealed class FakeMap : IPointsOfInterestAvailableService, IPointsOfInterestWorldDataService, IPointOfInterestLimitService, IPointsOfInterestRewardLimits
    {
        public bool Unlocked { get; set; } = true;
        public HashSet<string> Unavailable { get; } = [];
        /// <summary>
        /// Slots are handed out in this order and are not put back by this class, so the fourth
        /// request fails unless a test enqueues more.
        /// </summary>
        public Queue<string> FreeSlots { get; } = new(["CITY_01_SLOT_01", "CITY_01_SLOT_02", "CITY_01_SLOT_03"]);
        public HashSet<string> LimitedCurrencies { get; } = [];
        public Dictionary<string, int> CurrencyCounters { get; } = [];

        public bool ArePointsOfInterestUnlocked() => Unlocked;
        public bool IsAvailable(IPointOfInterestController controller) => Unlocked && !Unavailable.Contains(controller.Model.StaticModel.Id);

        public bool TryGetNewWorldData(out PointOfInterestWorldData worldData)
        {
            // On an empty queue TryDequeue leaves slot null, which gives default data and a false
            // result.
            worldData = FreeSlots.TryDequeue(out var slot) ? new("CITY_01", slot) : default;
            return slot != null;
        }

        /// <summary>
        /// Point limits are out of play here: both checks answer false and the counter call records
        /// nothing.
        /// </summary>
        public bool HasReachedLimit() => false;
        public bool HasReachedLimit(ePointOfInterestType type, ePointOfInterestGameplay gameplay) => false;
        public void IncreasePointCounter(ePointOfInterestType type, ePointOfInterestGameplay gameplay)
        {
        }

        /// <summary>
        /// Reads only the set the test fills; the amounts counted below do not make a currency
        /// limited.
        /// </summary>
        public bool IsCurrencyLimitReached(string currencyType) => LimitedCurrencies.Contains(currencyType);
        /// <summary>
        /// A currency not seen before starts from 0, so adding 5 and then 3 leaves 8.
        /// </summary>
        public void IncreaseCurrencyCounter(string currencyType, int amount) => CurrencyCounters[currencyType] = CurrencyCounters.GetValueOrDefault(currencyType) + amount;
    }

    public sealed class RewardScreens : IRewardScreens
    {
        public List<string> Shown { get; } = [];

        /// <summary>
        /// Throws so that a reward sent down the wrong path fails the test at once.
        /// </summary>
        public void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed, bool credited = false) =>
            throw new NotSupportedException("an adventure's rewards go to the rewards menu");

        /// <summary>
        /// Only the text is kept, and onClosed is not called, so whatever a caller does on closing
        /// does not happen in these tests.
        /// </summary>
        public void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed, bool credited = false) =>
            Shown.Add($"{itemType} {itemId}: " + string.Join(", ", rewards));

        public void Credit(IReadOnlyList<IChestReward> rewards, string itemType, string itemId) =>
            throw new NotSupportedException("an adventure's rewards are credited by the rewards menu");
    }
}
