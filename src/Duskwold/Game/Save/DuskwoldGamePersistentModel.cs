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
using Duskwold.Game.VersionCompensation;
using Duskwold.Modules.News.Persistence;
using Newtonsoft.Json.Linq;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>The whole game state: a server timestamp, the format version and one sub-document per module, each
/// member named by the key of the section that owns it (<see cref="DuskwoldSaveDocumentLayout"/>); the members'
/// order here is their order in the JSON. Members that a new document leaves null are written by their module on the
/// first save.</summary>
public class DuskwoldGamePersistentModel : GamePersistentModelBase
{
    public const int CURRENT_VERSION = 9;

    public int version = CURRENT_VERSION;

    /// <summary>The latest server time the game has been saved at. A clock set back gives the saves after it earlier
    /// stamps; once it is put right the time away counts from this, not from the last stamp, so the hours the clock was
    /// behind are not credited as an absence. 0 in documents written before it was kept, whose stamp stands in.</summary>
    public int latestTimestamp;
    public TimersSaveModel? timers = new();
    public StatisticsSaveModel? globalStatistics = new();
    public LocalQuestsSystemSaveModel? globalQuests = new();
    public DuskwoldCitiesSaveModel? cities = new();
    public DuskwoldCurrenciesSaveModel? castleCurrencies = new();
    public CastleSaveModel? castle = new();
    public DecksSaveModel? decks = new();
    public NewsSaveModel? news = new();
    public PrestigeVillagesSaveModel? prestigeVillages = new();
    public MailSystemSaveModel? mail = new();
    public ManagerServicePersistentModel? managers = new();
    public ResourceGeneratorsSaveModel? resourceGenerators = new();
    public string? dig;
    public PurchasesSaveModel? purchases = new();
    public TutorialsPersistentData? tutorials = new();
    public CastleImprovementsSaveModel? castleImprovements = new();
    public VideoMultiplierSaveModel? videoMultipliers = new();
    public GemsMultiplierSaveModel? gemsMultipliers;
    public CyclicOffersSystemSaveModel? cyclicOffers = new();
    public WitchSaveModel? witch = new();
    public WitchCardOffersSaveModel? witchCardOffers = new();
    public CollectionsSaveModel? collections = new();
    public PointsOfInterestSystemSaveModel? pointsOfInterest = new();
    public AttackSaveModel? attack = new();
    public LocationsSystemSaveModel? locations = new();
    public HeroesSaveModel? heroes = new();
    public RotatingEventsPersistentModel? rotatingEvents = new();

    /// <summary>The single chest path of older documents, read only to move it into <see cref="chestPaths"/>.</summary>
    public ChestPathSaveModel? chestPath;

    [ReadForLoad(typeof(DuskwoldPersistentModelLoadService), nameof(DuskwoldPersistentModelLoadService.ChestPathsOf))]
    public ChestPathsSaveModel? chestPaths;
    public VideoRewardsBoosterSaveModel? videoRewardsBooster = new();
    public GameplayLimitsSaveModel? gameplayLimits = new();
    public DungeonsSystemSaveModel? dungeons = new();
    public DayNightCycleSaveModel? dayNightCycle = new();
    public VersionCompensationsSaveModel? versions = new();
    public FreeTimedChestSaveModel? freeTimedChest = new();
    public ImprovementsSaveModel? globalImprovements = new();

    /// <summary>Every section hands in a record made at that save, or the one it handed in before while its state has
    /// not changed since, and nothing changes a record once handed in.</summary>
    public override bool KeepsRecordsAsHandedIn() => true;

    public override IReadOnlyList<string> RequiredMembers() => [nameof(timestamp), nameof(version)];

    public override bool IsFromNewerVersion(JObject root) =>
        root[nameof(version)] is JValue { Type: JTokenType.Integer or JTokenType.Float } written && written.ToObject<double>() > CURRENT_VERSION;
}
