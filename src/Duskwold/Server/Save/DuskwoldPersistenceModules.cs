/*
 * Gives the code that builds the save document and the code that loads it one shared set of module
 * services. The container fills the properties by injection, and an optional one stays null when
 * nothing is registered for its type, so callers check for null before each use. Nothing here
 * calls a service or sets an order: DuskwoldPersistentModelGeneratorService and
 * DuskwoldPersistentModelLoadService each keep their own. A module added here therefore takes part
 * in saves and loads only once it also has a line in both of them.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Time;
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
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Dungeons.Persistence;
using Duskwold.Modules.FreeTimedChest.Persistence;
using Duskwold.Modules.GemsMultiplier.Persistence;
using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Modules.Improvements.Persistence;
using Duskwold.Modules.LocalQuests.Persistence;
using Duskwold.Modules.Locations.Persistence;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.PointsOfInterest.Persistence;
using Duskwold.Modules.PrestigeVillages.Persistence;
using Duskwold.Modules.Purchases.Persistence;
using Duskwold.Modules.ResourceGenerators.Persistence;
using Duskwold.Modules.RotatingEvents.Persistence;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.VideoMultiplier.Persistence;
using Duskwold.Modules.VideoRewardsBooster.Persistence;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Modules.WitchCardOffers.Persistence;
using Duskwold.UI.Main.News.Persistence;

namespace Duskwold.Server.Save;

/// <summary>
/// The modules' save services as the save document reaches them. A module that is not part of the running game is
/// absent here and keeps its sub-document as it was loaded, so a save never drops what another build wrote.
/// </summary>
public sealed class DuskwoldPersistenceModules
{
    /// <summary>
    /// Unlike the other modules, it is handed the document's current section when saving, and its
    /// load is awaited and can be cancelled. Modules loaded after it are reached only if that load
    /// was not cancelled.
    /// </summary>
    [Inject(Optional = true)] public IDuskwoldCityPersistenceService? Cities { get; private set; }

    /// <summary>
    /// Loaded before the cities, straight after the global statistics.
    /// </summary>
    [Inject(Optional = true)] public ITimersPersistenceService? Timers { get; private set; }

    /// <summary>
    /// Save and load both name a statistic type, and the document's globalStatistics section is
    /// filled with eStatisticType.Global alone.
    /// </summary>
    [Inject(Optional = true)] public IStatisticsPersistenceService? Statistics { get; private set; }

    /// <summary>
    /// Both directions use the calls for global quests, which are kept in the document's
    /// globalQuests.
    /// </summary>
    [Inject(Optional = true)] public ILocalQuestsPersistenceService? Quests { get; private set; }

    [Inject(Optional = true)] public IImprovementsPersistenceService? Improvements { get; private set; }

    [Inject(Optional = true)] public IDuskwoldCurrencyPersistenceService? Currencies { get; private set; }

    [Inject(Optional = true)] public ICastlePersistenceService? Castle { get; private set; }

    /// <summary>
    /// Loaded after the building resources deck has been prepared, so PrepareResourcesDeck has to
    /// stay ahead of it in the load order.
    /// </summary>
    [Inject(Optional = true)] public IDeckSystem? Decks { get; private set; }

    [Inject(Optional = true)] public INewsPersistenceService? News { get; private set; }

    /// <summary>
    /// Loaded with the recalculation of the environment turned off.
    /// </summary>
    [Inject(Optional = true)] public IPrestigeVillagesPersistenceService? PrestigeVillages { get; private set; }

    /// <summary>
    /// Its load also takes the document's version, as those of CastleImprovements and Heroes do, so
    /// the version must still be the loaded one at that point.
    /// </summary>
    [Inject(Optional = true)] public IMailSystem? Mail { get; private set; }

    [Inject(Optional = true)] public IManagerService? Managers { get; private set; }

    [Inject(Optional = true)] public IResourceGeneratorPersistenceService? ResourceGenerators { get; private set; }

    [Inject(Optional = true)] public IPurchasePersistenceService? Purchases { get; private set; }

    [Inject(Optional = true)] public ITutorialProgressService? Tutorials { get; private set; }

    [Inject(Optional = true)] public ICastleImprovementsPersistenceService? CastleImprovements { get; private set; }

    [Inject(Optional = true)] public IVideoMultiplierPersistenceService? VideoMultipliers { get; private set; }

    [Inject(Optional = true)] public IGemsMultiplierPersistenceService? GemsMultipliers { get; private set; }

    [Inject(Optional = true)] public ICyclicOffersPersistenceService? CyclicOffers { get; private set; }

    [Inject(Optional = true)] public IWitchPersistenceService? Witch { get; private set; }

    [Inject(Optional = true)] public IWitchCardOffersPersistenceService? WitchCardOffers { get; private set; }

    [Inject(Optional = true)] public ICollectionsPersistenceService? Collections { get; private set; }

    [Inject(Optional = true)] public IPointsOfInterestPersistenceService? PointsOfInterest { get; private set; }

    [Inject(Optional = true)] public IAttackPersistenceService? Attack { get; private set; }

    [Inject(Optional = true)] public ILocationsPersistenceService? Locations { get; private set; }

    [Inject(Optional = true)] public IHeroesPersistenceService? Heroes { get; private set; }

    /// <summary>
    /// Takes part in a load twice: Load runs before the cities, and PostLoad runs with the same
    /// section once the other modules have theirs.
    /// </summary>
    [Inject(Optional = true)] public IRotatingEventsPersistenceService? RotatingEvents { get; private set; }

    /// <summary>
    /// Its section does not come straight from the document when loading: ChestPathsOf first turns
    /// an older single chest path into a list.
    /// </summary>
    [Inject(Optional = true)] public IChestPathPersistenceService? ChestPaths { get; private set; }

    [Inject(Optional = true)] public IVideoRewardsBoosterPersistenceService? VideoRewardsBooster { get; private set; }

    /// <summary>
    /// Loaded ahead of the cities, although its section is among the later ones written in a save.
    /// </summary>
    [Inject(Optional = true)] public IGameplayLimitsPersistenceService? GameplayLimits { get; private set; }

    [Inject(Optional = true)] public IDungeonsPersistenceService? Dungeons { get; private set; }

    [Inject(Optional = true)] public IDayNightCyclePersistenceService? DayNightCycle { get; private set; }

    [Inject(Optional = true)] public IFreeTimedChestPersistenceService? FreeTimedChest { get; private set; }
}
