using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.News.Services;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The badges' answers, read from the game's systems each time they are asked.</summary>
public sealed class MainMenuNotices : IMainMenuNotices
{
    [Inject(Optional = true)] private INewsService? _news = null;
    [Inject(Optional = true)] private NewsEventsEmitter? _newsEvents = null;
    [Inject(Optional = true)] private IGameplayFeaturesSystem? _features = null;
    [Inject(Optional = true)] private ICastleSystem? _castle = null;
    [Inject(Optional = true)] private ICollectionSystem? _collections = null;
    [Inject(Optional = true)] private IHeroesSystem? _heroes = null;
    [Inject(Optional = true)] private IMailSystem? _mail = null;
    [Inject(Optional = true)] private IResourceGeneratorsSystem? _generators = null;
    [Inject(Optional = true)] private ICurrencyService? _currencies = null;
    [Inject(Optional = true)] private ILocalQuestsSystem? _quests = null;
    [Inject(Optional = true)] private IRotatingEventsSystem? _events = null;
    [Inject(Optional = true)] private IFreeTimedChestSystem? _freeChest = null;
    [Inject(Optional = true)] private IVideoMultiplierService? _multiplier = null;
    [Inject(Optional = true)] private IUIVideosService? _videos = null;
    [Inject(Optional = true)] private IVillagersSystem? _villagers = null;
    [Inject(Optional = true)] private IBuildingsSystem? _buildings = null;

    public event Action<string>? NewsChanged
    {
        add
        {
            if (_newsEvents != null) _newsEvents.Changed += value;
        }
        remove
        {
            if (_newsEvents != null) _newsEvents.Changed -= value;
        }
    }

    public bool IsNew(string newsId) => _news?.IsNew(newsId) == true;

    /// <summary>A tithe can fall due while the castle is closed (its period starts at the first entry, which the castle
    /// tutorial may make early), and a closed castle's greyed button offers nothing to collect.</summary>
    public bool CastleHasTitheToGive() => _features?.IsCastleUnlocked() == true && _castle?.HasTitheToGive == true;

    public bool CollectionsHaveSomethingToClaimOrNew() =>
        _collections?.Collections.Any(c => c.IsUnlocked && (c.CanUpgrade(out _) || c.Model.Cards.Any(card => card.HasCards && IsNew(card.StaticModel.Id)))) ?? false;

    public bool HeroesHaveSomethingNewOrToTierUp() =>
        IsNew(HeroesIndicatorConditions.AnyNewHeroNewsId) || (_heroes?.Heroes.Any(hero => hero.CanTierUp(out _)) ?? false);

    public bool MailHasImportantMails() => _mail?.HasImportantMails() ?? false;

    public bool MineHasAllItsPickaxes() =>
        _features?.IsMineUnlocked() == true && _currencies != null && _generators != null
        && _generators.TryGetResourceGenerator(MineIndicatorConditions.Pickaxe, out var generator)
        && _currencies.Get(MineIndicatorConditions.Pickaxe) >= generator.MaxAmount;

    public bool QuestGroupHasSomethingToClaim(eQuestGroupType groupType) =>
        _quests?.ActiveQuestGroups.FirstOrDefault(g => g.Model.StaticModel.Type == groupType) is { } group && HasSomethingToClaim(group);

    public bool QuestsHaveSomethingToClaim() => _quests?.ActiveQuestGroups.Any(HasSomethingToClaim) ?? false;

    /// <summary>A timed group with every quest of its draw claimed and its gift not taken, or any quest shown done and
    /// not claimed.</summary>
    private static bool HasSomethingToClaim(ILocalQuestGroupController group) =>
        (group is ILocalQuestGroupTimedController { ActiveQuests.Count: > 0, AllQuestsClaimed: true, Model.HasClaimedPrize: false })
        || group.ActiveQuests.Any(q => q.IsCompleted && !q.IsClaimed);

    public bool RotatingEventHasRewardToClaim() => _events?.CanClaimAnyReward() ?? false;

    public bool FreeChestWaits() => _features?.IsFreeChestUnlocked() == true && _freeChest?.IsChestAvailable == true;

    public bool NewArcanaOffers() => _features?.IsWitchFeatureUnlocked() == true && IsNew(ShopConstants.HAS_ARCANES_OFFER_ID);

    public bool VideoMultiplierCanStart() =>
        _multiplier is { IsMultiplierActive: false } && _videos is { } videos && (videos.HasNoAds || videos.HasVideo);

    public bool WorkersCanBePutToWork()
    {
        if (_villagers == null || _buildings == null)
            return false;
        var assigned = 0;
        var anyFreeSlot = false;
        foreach (var building in _buildings.FindAll<IWorkersBuildingController>(_ => true))
        {
            assigned += building.Workers.AssignedWorkerSlotsCount;
            anyFreeSlot |= building.Workers.AvailableWorkerSlotsCount > 0;
        }
        return assigned < _villagers.VillagersCount && anyFreeSlot;
    }
}
