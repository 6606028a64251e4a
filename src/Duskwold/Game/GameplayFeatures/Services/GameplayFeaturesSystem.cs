using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.SmartRewards.Domain;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>
/// The feature unlocks, read from the city's level, the buildings' tier statistics, the completed tutorials, the
/// heroes, the castle's rooms, the tutorial dungeon and its point, and the offered videos (in the royal no-ads
/// variant every kind of offered video counts, the welcome back's included). The reward dealer and the tutorial
/// conditions ask the same rules.
/// </summary>
public sealed class GameplayFeaturesSystem : IGameplayFeaturesSystem, ISmartRewardsUnlocks, ITutorialGameplayFeatures
{
    public const string SHOP_NOADS_REQUIRED_VIDEOS = "SHOP_NOADS_REQUIRED_VIDEOS";
    public const string FUSION_TUTORIAL = "Tutorial_Fusion_Part1";
    public const string QUESTS_TUTORIAL = "TUT_QUESTS_02";
    public const string TUTORIAL_DUNGEON = "DUNGEON_TUT_A";

    private static readonly string[] RoyalVideoStatistics =
        ["BARD_SHOWN_COUNT", "ATTACK_REFILL_SHOWN_COUNT", "VIDEO_MULTIPLIER_OFFERED", "BLESSING_VIDEO_OFFERED", "WELCOME_VIDEO_OFFERED"];

    [Inject] private ICityLevelService _cityLevel = null!;
    [Inject] private IBuildingsLevelService _buildingsLevel = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private INoAdsTypeAbTestService _noAds = null!;
    [Inject] private IWitchTypeABTestsService _witchType = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private ICastleTypeABTestService _castleType = null!;
    [Inject] private IShopTypeABTestService _shopType = null!;
    [Inject] private ITutorialProgressService _tutorialProgress = null!;
    [Inject] private DiContainer _container = null!;

    private IPrestigeSystem? _prestige;
    private ITutorialsSystem? _tutorials;
    private IDungeonsSystem? _dungeons;
    private IPointsOfInterestSystem? _points;

    public bool IsAttackFeatureUnlocked() => _cityLevel.IsNormalCityLevelGreaterThan(1);

    public bool IsMineUnlocked() =>
        _cityLevel.IsNormalCityLevelGreaterThan(2) || (_cityLevel.IsNormalCityLevelGreaterThan(1) && _buildingsLevel.IsBuildingTierGreaterThan("C02_EXCAVATION", 0));

    public bool IsVideoMultiplierUnlocked() => _cityLevel.IsNormalCityLevelGreaterThan(1);

    public bool IsBardFeatureUnlocked() => IsWitchFeatureUnlocked();

    public bool IsWitchFeatureUnlocked()
    {
        if (_cityLevel.IsNormalCityLevelGreaterThan(2)) return true;
        if (_witchType.IsNew()) return _tutorialProgress.IsCompleted(QUESTS_TUTORIAL);
        if (!_cityLevel.IsNormalCityLevel(2)) return false;
        return _buildingsLevel.IsBuildingTierGreaterThan("C02_HOUSE_02", 0)
            || _buildingsLevel.IsBuildingLevelGreaterThan("C02_SAWMILL", 1)
            || _buildingsLevel.IsBuildingLevelGreaterThan("C02_FARM", 1);
    }

    public bool IsCastleUnlocked()
    {
        if (!_castleType.IsNew()) return _cityLevel.IsNormalCityLevelGreaterThan(2);
        // the tutorial dungeon answers before the city level, so a beaten dungeon outside a normal city logs nothing
        return (TutorialDungeon()?.Model.Difficulty ?? 0) > 1
            || (TutorialPoint()?.Model.TimesClaimed ?? 0) > 0
            || _cityLevel.IsNormalCityLevelGreaterThan(2)
            || (_castle.TryFind(CastleConstants.THRONE_ROOM_ID, out var throne) && throne.Model.IsBuilt);
    }

    /// <summary>The fusion tutorial opens the deck while it plays, so it can show the deck it teaches; on a path without
    /// that tutorial nothing would ever open it, so the deck stands open there.</summary>
    public bool IsWitchDeckUnlocked() =>
        Tutorials.IsAnyTutorialRunning && Tutorials.ActiveTutorial == FUSION_TUTORIAL
            || _tutorialProgress.IsCompleted(FUSION_TUTORIAL)
            || !Tutorials.IsOnPath(FUSION_TUTORIAL);

    public bool IsSocialUnlocked() => _cityLevel.IsNormalCityLevelGreaterThan(1);

    public bool IsInventoryUnlocked() => true;

    /// <summary>Asked by every point of interest each frame, so it walks the roster without allocating.</summary>
    public bool AreHeroesUnlocked()
    {
        var heroes = _heroes.Heroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            if (heroes[i].Model.IsUnlocked) return true;
        }
        return _castle.TryFind(CastleConstants.TAVERN_ID, out var tavern) && tavern.Model.IsBuilt;
    }

    public bool ArePoiUnlocked() => AreHeroesUnlocked();

    public bool IsFreeChestUnlocked() => _shopType.IsNew() && AreHeroesUnlocked();

    /// <summary>A pack without a rule of its own is always offered.</summary>
    public bool IsShopPackUnlocked(string inAppId) => inAppId switch
    {
        ShopConstants.VURO_FIRST_PACK_ID => EyesSpent(eStatisticType.City) >= _globals.GetInt("SHOP_FIRST_PACK_REQUIRED_EYES_SPENT", 10),
        ShopConstants.VURO_DESTINY_PACK_ID => EyesSpent(eStatisticType.City) >= _globals.GetInt("SHOP_DESTINY_PACK_REQUIRED_EYES_SPENT", 50),
        ShopConstants.VURO_VISIONARIES_PACK_ID => EyesSpent(eStatisticType.Global) >= _globals.GetInt("SHOP_VISIONARIES_PACK_REQUIRED_EYES_SPENT", 150)
            && _statistics.GetInt("MINE_CLEAR_CELLS_COUNT", eStatisticType.Global) >= _globals.GetInt("SHOP_VISIONARIES_PACK_REQUIRED_MINE_DEPTH", 30),
        ShopConstants.VURO_NO_ADS_PACK_ID => _cityLevel.IsNormalCityLevelGreaterThan(2)
            && (!_noAds.IsRoyal() || OfferedVideos() >= _globals.GetInt("SHOP_NOADS_PACK_REQUIRED_VIDEOS", 100)),
        ShopConstants.VURO_NO_ADS_PACK_V2_ID => OfferedVideos() >= _globals.GetInt("SHOP_NOADSV2_PACK_REQUIRED_VIDEOS", 300)
            && (!_noAds.IsRoyal() || _cityLevel.IsNormalCityLevelGreaterThan(3)),
        ShopConstants.VURO_WITCH_DECK_PACK_ID => IsWitchFeatureUnlocked() && AreHeroesUnlocked() && _tutorialProgress.IsCompleted(FUSION_TUTORIAL),
        ShopConstants.VURO_CASTLE_HEROES_A_PACK_ID => AreHeroesUnlocked(),
        ShopConstants.VURO_CASTLE_CURRENCIES_A_PACK_ID => UnlockedHeroes(stopAt: 4) >= 4,
        ShopConstants.VURO_JEWELS_PACK_ID => AreRotatingEventsUnlocked(),
        _ => true,
    };

    private int EyesSpent(eStatisticType scope) => _statistics.GetInt("WITCH_COUNT", scope);

    private int UnlockedHeroes(int stopAt)
    {
        var heroes = _heroes.Heroes;
        var count = 0;
        for (var i = 0; i < heroes.Count && count < stopAt; i++)
        {
            if (heroes[i].Model.IsUnlocked) count++;
        }
        return count;
    }

    /// <summary>The jewels pack opens with the events: the same city and chapter rule.</summary>
    public bool AreRotatingEventsUnlocked() =>
        _cityLevel.IsNormalCityLevelGreaterThan(3) || (_cityLevel.IsNormalCityLevel(3) && (Prestige.CurrentVillage?.CurrentChapterIndex ?? -1) > 0);

    // The prestige villages reach the castle, which reads these unlocks: asked for when first needed.
    // The runner, the dungeons and the points read these unlocks in turn, so they are also asked for when first needed.
    private IPrestigeSystem Prestige => _prestige ??= _container.Resolve<IPrestigeSystem>();

    private ITutorialsSystem Tutorials => _tutorials ??= _container.Resolve<ITutorialsSystem>();

    // Scanned rather than found, so a build without the tutorial dungeon logs nothing on every ask.
    private IDungeonController? TutorialDungeon()
    {
        var dungeons = (_dungeons ??= _container.Resolve<IDungeonsSystem>()).Dungeons;
        for (var i = 0; i < dungeons.Count; i++)
        {
            if (dungeons[i].Model.StaticModel.Id == TUTORIAL_DUNGEON) return dungeons[i];
        }
        return null;
    }

    private IPointOfInterestController? TutorialPoint()
    {
        var points = (_points ??= _container.Resolve<IPointsOfInterestSystem>()).PointsOfInterest;
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].Model.StaticModel.Id == TUTORIAL_DUNGEON) return points[i];
        }
        return null;
    }

    public bool IsNoAdsUnlocked() => OfferedVideos() >= _globals.GetInt(SHOP_NOADS_REQUIRED_VIDEOS, 3);

    private int OfferedVideos()
    {
        var offered = _statistics.GetInt("WITCH_VIDEOS_OFFERED", eStatisticType.Global);
        if (_noAds.IsRoyal())
        {
            foreach (var key in RoyalVideoStatistics) offered += _statistics.GetInt(key, eStatisticType.Global);
        }
        return offered;
    }
}
