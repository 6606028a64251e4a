using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>
/// The feature unlocks whose inputs the game has: the city's level, the buildings' tier statistics, the heroes and the
/// castle's tavern, and the offered videos (in the royal no-ads variant every kind of offered video counts, the welcome back's included).
/// </summary>
public sealed class GameplayFeaturesSystem : IGameplayFeaturesSystem
{
    public const string SHOP_NOADS_REQUIRED_VIDEOS = "SHOP_NOADS_REQUIRED_VIDEOS";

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
    [Inject] private DiContainer _container = null!;
    [Inject(Optional = true)] private ITutorialProgressService? _tutorials = null;

    private IPrestigeSystem? _prestige;

    public bool IsAttackFeatureUnlocked() => _cityLevel.IsNormalCityLevelGreaterThan(1);

    public bool IsMineUnlocked() =>
        _cityLevel.IsNormalCityLevelGreaterThan(2) || (_cityLevel.IsNormalCityLevelGreaterThan(1) && _buildingsLevel.IsBuildingTierGreaterThan("C02_EXCAVATION", 0));

    public bool IsVideoMultiplierUnlocked() => _cityLevel.IsNormalCityLevelGreaterThan(1);

    public bool IsBardFeatureUnlocked() => IsWitchFeatureUnlocked();

    public bool IsWitchFeatureUnlocked()
    {
        if (_cityLevel.IsNormalCityLevelGreaterThan(2)) return true;
        if (_witchType.IsNew() || !_cityLevel.IsNormalCityLevel(2)) return false;
        return _buildingsLevel.IsBuildingTierGreaterThan("C02_HOUSE_02", 0)
            || _buildingsLevel.IsBuildingLevelGreaterThan("C02_SAWMILL", 1)
            || _buildingsLevel.IsBuildingLevelGreaterThan("C02_FARM", 1);
    }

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

    public bool AreRotatingEventsUnlocked() => IsPastThirdCityFirstChapter();

    public bool IsShopPackUnlocked(string inAppId) => inAppId switch
    {
        "VURO_FIRST_PACK" => _statistics.GetInt(WitchCount, eStatisticType.City) >= _globals.GetInt("SHOP_FIRST_PACK_REQUIRED_EYES_SPENT", 10),
        "VURO_DESTINY_PACK" => _statistics.GetInt(WitchCount, eStatisticType.City) >= _globals.GetInt("SHOP_DESTINY_PACK_REQUIRED_EYES_SPENT", 50),
        "VURO_VISIONARIES_PACK" => _statistics.GetInt(WitchCount, eStatisticType.Global) >= _globals.GetInt("SHOP_VISIONARIES_PACK_REQUIRED_EYES_SPENT", 150)
            && _statistics.GetInt("MINE_CLEAR_CELLS_COUNT", eStatisticType.Global) >= _globals.GetInt("SHOP_VISIONARIES_PACK_REQUIRED_MINE_DEPTH", 30),
        "VURO_NO_ADS_PACK" => _cityLevel.IsNormalCityLevelGreaterThan(2)
            && (!_noAds.IsRoyal() || OfferedVideos() >= _globals.GetInt("SHOP_NOADS_PACK_REQUIRED_VIDEOS", 100)),
        "VURO_NO_ADS_PACK_V2" => OfferedVideos() >= _globals.GetInt("SHOP_NOADSV2_PACK_REQUIRED_VIDEOS", 300)
            && (!_noAds.IsRoyal() || _cityLevel.IsNormalCityLevelGreaterThan(3)),
        "VURO_WITCH_DECK_PACK" => IsWitchFeatureUnlocked() && AreHeroesUnlocked() && _tutorials?.IsCompleted("Tutorial_Fusion_Part1") == true,
        "VURO_CASTLE_HEROES_A_PACK" => AreHeroesUnlocked(),
        "VURO_CASTLE_CURRENCIES_A_PACK" => _heroes.Heroes.Count(hero => hero.Model.IsUnlocked) >= 4,
        "VURO_JEWELS_PACK_01" => IsPastThirdCityFirstChapter(),
        _ => true,
    };

    private const string WitchCount = "WITCH_COUNT";

    private bool IsPastThirdCityFirstChapter() =>
        _cityLevel.IsNormalCityLevelGreaterThan(3) || (_cityLevel.IsNormalCityLevel(3) && (Prestige.CurrentVillage?.CurrentChapterIndex ?? -1) > 0);

    // The prestige villages reach the castle, which reads these unlocks: asked for when first needed.
    private IPrestigeSystem Prestige => _prestige ??= _container.Resolve<IPrestigeSystem>();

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
