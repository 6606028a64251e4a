using Duskwold.Framework.Time.Timers;
using Duskwold.Game.GameplayLimits.Persistence;
using Duskwold.Game.Statistics.Persistence;
using Duskwold.Modules.Attack.Persistence;
using Duskwold.Modules.Castle.Persistence;
using Duskwold.Modules.CastleImprovements.Persistence;
using Duskwold.Modules.ChestPaths.Persistence;
using Duskwold.Modules.Cities.Persistence;
using Duskwold.Modules.Collections.Persistence;
using Duskwold.Modules.Currencies.Persistence;
using Duskwold.Modules.CyclicOffers.Persistence;
using Duskwold.Modules.DayNightCycle.Persistence;
using Duskwold.Modules.Decks.Persistence;
using Duskwold.Modules.Dungeons.Persistence;
using Duskwold.Modules.FreeTimedChest.Persistence;
using Duskwold.Modules.GemsMultiplier.Persistence;
using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Modules.Improvements.Persistence;
using Duskwold.Modules.LocalQuests.Persistence;
using Duskwold.Modules.Locations.Persistence;
using Duskwold.Modules.Mail.Persistence;
using Duskwold.Modules.Managers.Persistence;
using Duskwold.Modules.PointsOfInterest.Persistence;
using Duskwold.Modules.PrestigeVillages.Persistence;
using Duskwold.Modules.Purchases.Persistence;
using Duskwold.Modules.ResourceGenerators.Persistence;
using Duskwold.Modules.RotatingEvents.Persistence;
using Duskwold.Modules.Tutorials.Persistence;
using Duskwold.Modules.VideoMultiplier.Persistence;
using Duskwold.Modules.VideoRewardsBooster.Persistence;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Modules.WitchCardOffers.Persistence;
using Duskwold.Server.Save;
using Duskwold.Game.VersionCompensation;
using Duskwold.Modules.News.Persistence;

namespace Duskwold.Game.Save;

/// <summary>
/// The save document's fixed order, in one place. Features contribute their sections and load steps by key
/// (<see cref="SaveSectionBindings.BindSaveSection{T}"/>); this layout alone says where each one goes. A new
/// section adds its member to <see cref="DuskwoldGamePersistentModel"/>, its slot here and its key to the load order.
/// </summary>
public static class DuskwoldSaveDocumentLayout
{
    /// <summary>The document's sections, in the order a save asks them.</summary>
    public static readonly IReadOnlyList<SaveSlot> Slots =
    [
        new SaveSlot<DuskwoldCitiesSaveModel>("cities", d => d.cities, (d, v) => d.cities = v),
        new SaveSlot<TimersSaveModel>("timers", d => d.timers, (d, v) => d.timers = v),
        new SaveSlot<StatisticsSaveModel>("globalStatistics", d => d.globalStatistics, (d, v) => d.globalStatistics = v),
        new SaveSlot<LocalQuestsSystemSaveModel>("globalQuests", d => d.globalQuests, (d, v) => d.globalQuests = v),
        new SaveSlot<ImprovementsSaveModel>("globalImprovements", d => d.globalImprovements, (d, v) => d.globalImprovements = v),
        new SaveSlot<DuskwoldCurrenciesSaveModel>("castleCurrencies", d => d.castleCurrencies, (d, v) => d.castleCurrencies = v),
        new SaveSlot<CastleSaveModel>("castle", d => d.castle, (d, v) => d.castle = v),
        new SaveSlot<DecksSaveModel>("decks", d => d.decks, (d, v) => d.decks = v),
        new SaveSlot<NewsSaveModel>("news", d => d.news, (d, v) => d.news = v),
        new SaveSlot<PrestigeVillagesSaveModel>("prestigeVillages", d => d.prestigeVillages, (d, v) => d.prestigeVillages = v),
        new SaveSlot<MailSystemSaveModel>("mail", d => d.mail, (d, v) => d.mail = v),
        new SaveSlot<ManagerServicePersistentModel>("managers", d => d.managers, (d, v) => d.managers = v),
        new SaveSlot<ResourceGeneratorsSaveModel>("resourceGenerators", d => d.resourceGenerators, (d, v) => d.resourceGenerators = v),
        new SaveSlot<PurchasesSaveModel>("purchases", d => d.purchases, (d, v) => d.purchases = v),
        new SaveSlot<TutorialsPersistentData>("tutorials", d => d.tutorials, (d, v) => d.tutorials = v),
        new SaveSlot<CastleImprovementsSaveModel>("castleImprovements", d => d.castleImprovements, (d, v) => d.castleImprovements = v),
        new SaveSlot<VideoMultiplierSaveModel>("videoMultipliers", d => d.videoMultipliers, (d, v) => d.videoMultipliers = v),
        new SaveSlot<GemsMultiplierSaveModel>("gemsMultipliers", d => d.gemsMultipliers, (d, v) => d.gemsMultipliers = v),
        new SaveSlot<CyclicOffersSystemSaveModel>("cyclicOffers", d => d.cyclicOffers, (d, v) => d.cyclicOffers = v),
        new SaveSlot<WitchSaveModel>("witch", d => d.witch, (d, v) => d.witch = v),
        new SaveSlot<WitchCardOffersSaveModel>("witchCardOffers", d => d.witchCardOffers, (d, v) => d.witchCardOffers = v),
        new SaveSlot<CollectionsSaveModel>("collections", d => d.collections, (d, v) => d.collections = v),
        new SaveSlot<PointsOfInterestSystemSaveModel>("pointsOfInterest", d => d.pointsOfInterest, (d, v) => d.pointsOfInterest = v),
        new SaveSlot<AttackSaveModel>("attack", d => d.attack, (d, v) => d.attack = v),
        new SaveSlot<LocationsSystemSaveModel>("locations", d => d.locations, (d, v) => d.locations = v),
        new SaveSlot<HeroesSaveModel>("heroes", d => d.heroes, (d, v) => d.heroes = v),
        new SaveSlot<RotatingEventsPersistentModel>("rotatingEvents", d => d.rotatingEvents, (d, v) => d.rotatingEvents = v),
        new SaveSlot<ChestPathsSaveModel>("chestPaths", d => d.chestPaths, (d, v) => d.chestPaths = v, DuskwoldPersistentModelLoadService.ChestPathsOf),
        new SaveSlot<VideoRewardsBoosterSaveModel>("videoRewardsBooster", d => d.videoRewardsBooster, (d, v) => d.videoRewardsBooster = v),
        new SaveSlot<GameplayLimitsSaveModel>("gameplayLimits", d => d.gameplayLimits, (d, v) => d.gameplayLimits = v),
        new SaveSlot<DungeonsSystemSaveModel>("dungeons", d => d.dungeons, (d, v) => d.dungeons = v),
        new SaveSlot<DayNightCycleSaveModel>("dayNightCycle", d => d.dayNightCycle, (d, v) => d.dayNightCycle = v),
        new SaveSlot<VersionCompensationsSaveModel>("versions", d => d.versions, (d, v) => d.versions = v),
        new SaveSlot<FreeTimedChestSaveModel>("freeTimedChest", d => d.freeTimedChest, (d, v) => d.freeTimedChest = v),
        new SaveSlot<string>("dig", d => d.dig, (d, v) => d.dig = v),
    ];

    /// <summary>Sections and load steps in the order a load runs them: a module reads what the ones before it
    /// loaded. The castle's currencies are read just before the cities, which load every amount when a city opens.</summary>
    public static readonly IReadOnlyList<string> LoadOrder =
    [
        "globalStatistics", "timers", "gameplayLimits", "rotatingEvents", "castleCurrencies", "cities", "globalImprovements",
        "globalQuests", "resourceDeck", "managers", "castle", "purchases", "decks", "news", "prestigeVillages",
        "mail", "resourceGenerators", "tutorials", "castleImprovements", "videoMultipliers", "gemsMultipliers",
        "cyclicOffers", "witch", "witchCardOffers", "collections", "pointsOfInterest", "attack", "locations",
        "heroes", "chestPaths", "videoRewardsBooster", "dayNightCycle", "dungeons", "versions", "freeTimedChest", "dig",
    ];

    /// <summary>What runs once every section has loaded, in this order.</summary>
    public static readonly IReadOnlyList<string> AfterLoadOrder = ["rotatingEvents", "advisorBonusCache", "villagersRefresh", "collections"];

    public static SaveSlot? SlotOf(string key) => Slots.FirstOrDefault(slot => slot.Key == key);

    /// <summary>Whether the layout has a place for the section or load step.</summary>
    public static bool Places(ISaveSection section) => section is LoadStep
        ? LoadOrder.Contains(section.Key) || AfterLoadOrder.Contains(section.Key)
        : SlotOf(section.Key)?.Accepts(section) == true;
}
