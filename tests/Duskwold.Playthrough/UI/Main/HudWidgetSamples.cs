/*
 * Answers the HUD widgets' model and service interfaces with fixed or constructor-given values, so
 * a test decides which state a widget draws. The records are the models a widget displays, and the
 * classes are the services that hand those models out. A test binds a service into the container a
 * widget is injected from, while a chapter is passed to its widget directly. Nothing here counts
 * down or reacts: a tap or a finished video leaves the values as they were.
 */
using System.Globalization;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Screens.Videos.Services;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>Sample data fed to the HUD widgets through their ports, so that a screenshot shows each of their states.</summary>
public static class HudWidgetSamples
{
    /// <summary>
    /// Nothing is calculated from anything else here, so the caller must pass values that agree: a
    /// chapter given as InProgress with progress 0.6 and 5 quests stands for 3 quests done.
    /// </summary>
    public sealed record Chapter(IVillageProgressUIModel.eState State, float Progress, int ChapterTargetQuests, bool CanUpgrade, bool IsLastChapter,
        bool IsLastVillage) : IVillageProgressUIModel
    {
        public string VillageTypeName => "Village";

        public string VillageTypeDescription => "The village has grown into a village.";
    }

    /// <summary>
    /// The remaining time is ready-made text and does not count down; untimed offers pass an empty
    /// one.
    /// </summary>
    public sealed record Offer(string Title, string Icon, bool IsTimedOffer, string RemainingTimeFormatted) : IInAppUIMiniModel;

    /// <summary>Three offers, the first timed.</summary>
    public sealed class Shop : CarouselShop
    {
        private readonly Dictionary<string, Offer> _offers = new()
        {
            // the card of a store product, with the picture the game paints for one
            ["VURO_FIRST_PACK"] = new Offer("First pack", "vuro_first_pack_icon", true, "5h 12m"),
            ["GEMS_PACK"] = new Offer("Chest of gems", "icon_currency_gems_big", false, ""),
            ["GOLD_PACK"] = new Offer("Royal gold", "icon_currency_gold_big", false, ""),
        };

        /// <summary>
        /// The same ids are given whatever forFullscreen says, in a new list on each call, so a
        /// caller may change its list without touching the offers.
        /// </summary>
        public override List<string> GetMainMenuInAppIds(bool forFullscreen) => [.. _offers.Keys];

        /// <summary>
        /// An id that is not among the keys throws KeyNotFoundException, so callers must use the
        /// ids from GetMainMenuInAppIds.
        /// </summary>
        public override IInAppUIMiniModel GetInAppMiniModel(string inAppId) => _offers[inAppId];
    }

    /// <summary>A timed card showing a fixed time; the footer reads only whether it runs and its time.</summary>
    public sealed record Timer(bool IsMultiplierActive, float RemainingTime, string TimeFormatted) : IGemsMultiplierUIModel, IVideoMultiplierUIModel
    {
        public float CurrentMultiplier => 2f;

        public float MaxMultiplier => 2f;

        public string MaxMultiplierBonusFormatted => "x2";

        public string MaxVideoMultiplierBonusFormatted => "x2";

        public float TimeProgress => 0f;

        public string TimeToAddFormatted => "";

        public int ActivationCost => 0;

        public bool HasNoAds => false;

        public int VideosToReward => 0;

        public int CurrentSeenVideos => 0;

        public bool CanClaimReward => false;

        public bool HasClaimedReward => false;

        public IEnumerable<KeyValuePair<string, int>> Rewards => [];

        public int SecondsUntilNextDay => 0;
    }

    /// <summary>
    /// The two multiplier texts are passed in, not worked out from the timers, so the caller keeps
    /// them in step with the state.
    /// </summary>
    public sealed record Multipliers(eVideoMultiplierWidgetState WidgetCurrentState, string CurrentMultiplierFormatted, string AvailableMultiplierFormatted,
        IVideoMultiplierUIModel VideoMultiplierUIModel, IGemsMultiplierUIModel GemsMultiplierUIModel) : IResourceMultipliersMenuUIModel
    {
        /// <summary>
        /// Derived from the widget state so that the two cannot disagree: ACTIVE and PERMANENT give
        /// true, HAS_NOTHING_ACTIVE and MULTIPLIER_AVAILABLE give false.
        /// </summary>
        public bool IsMultiplierActive => WidgetCurrentState is eVideoMultiplierWidgetState.ACTIVE or eVideoMultiplierWidgetState.PERMANENT;

        /// <summary>
        /// The castle and manager multipliers have no sample; code that reads a member of either
        /// gets a NullReferenceException.
        /// </summary>
        public ICastleMultiplierUIModel CastleMultiplierUIModel => null!;

        public IManagerMultiplierUIModel ManagerMultiplierUIModel => null!;

        public eResourceMultipliersSpeedState ResourceMultipliersSpeedState => eResourceMultipliersSpeedState.GOOD;
    }

    /// <summary>
    /// Hands out the one model it was built with on every call, so a widget that asks again sees
    /// the same state.
    /// </summary>
    public sealed class MultipliersSource(Multipliers model) : IResourceMultipliersUIModelsService
    {
        public IResourceMultipliersMenuUIModel GetResourceMultipliersMenuUIModel() => model;
    }

    public sealed record DailyVideo(string Id, int VideosLeft, int MaxVideos) : IDailyVideoUIModel
    {
        /// <summary>
        /// With 2 videos left of 3 this reads "2/3"; the invariant culture keeps it the same on
        /// every machine.
        /// </summary>
        public string VideosInfoFormatted => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", VideosLeft, MaxVideos);

        public string ReloadRemainingTimeFormatted => "7h 40m";
    }

    /// <summary>
    /// One object stands behind three ports, so the button's model and its video service come from
    /// the same sample.
    /// </summary>
    public sealed class DailyVideos(int left) : IDailyVideosUIModelsService, IDailyVideosUIService, IUIVideosService
    {
        /// <summary>
        /// Any id is accepted and echoed back with the same count, out of a fixed 3.
        /// </summary>
        public IDailyVideoUIModel GetDailyVideoModel(string dailyVideoId) => new DailyVideo(dailyVideoId, left, 3);

        public void OnVideoCompleted(string dailyVideoId)
        {
        }

        public bool HasNoAds => false;

        public bool HasVideo => true;

        public bool HasNoAdsVisible => false;

        public void IncreaseSkippedVideosCounter()
        {
        }

        /// <summary>
        /// The listener is not called, so a tap on the sample button starts no video and brings no
        /// reward.
        /// </summary>
        public void WatchVideo(string context, IUIVideoEventsListener listener)
        {
        }
    }

    /// <summary>Every feature unlocked, the video multiplier among them.</summary>
    public sealed class Unlocked : IGameplayFeaturesUIService
    {
        public bool IsWitchUnlocked => true;

        public bool IsShopSectionJewelsUnlocked => true;

        public bool IsShopSectionMineUnlocked => true;

        public bool IsMineUnlocked => true;

        public bool IsCastleUnlocked => true;

        /// <summary>
        /// The one feature reported as locked.
        /// </summary>
        public bool IsFreeChestUnlocked => false;

        public bool IsVideoMultiplierUnlocked => true;

        public bool IsBardUnlocked => true;
        public bool AreRotatingEventsUnlocked => true;

        public bool AreManagersUnlocked => true;

        public bool AreHeroesUnlocked => true;

        public bool IsMenuAvailable(string menuId) => true;

        public bool IsManagerUnlocked(string inAppId) => true;

        public bool IsShopOfferUnlocked(string inAppId) => true;

        public bool IsGachaBuildingUnlocked() => true;
    }
}
