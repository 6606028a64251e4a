using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.GameplayFeatures.Services;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.Statistics.Installer;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Tests.City;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.Tests.Game.GameplayFeatures;

public class GameplayFeaturesTests
{
    private sealed class Level(int? level) : ICityLevelService
    {
        public bool IsNormalCityLevelGreaterThan(int n) => level > n;
        public bool IsNormalCityLevel(int n) => level == n;
    }

    private sealed class NoAds(bool royal) : INoAdsTypeAbTestService
    {
        public bool IsLegacy() => !royal;
        public bool IsRoyal() => royal;
    }

    private sealed class WitchType(bool isNew) : IWitchTypeABTestsService
    {
        public bool IsLegacy() => !isNew;
        public bool IsNew() => isNew;
    }

    private IStatisticsService _statistics = null!;

    private IGameplayFeaturesSystem Create(int? level, bool royal = false, bool newWitch = false)
    {
        var log = new Log();
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        new DuskwoldStatisticsModuleInstaller().InstallBindings(container);
        container.Bind<ICityLevelService>().FromInstance(new Level(level));
        container.Bind<IBuildingsLevelService>().To<BuildingsLevelService>().AsSingle();
        container.Bind<IGlobalsSystem>().FromInstance(new Globals());
        container.Bind<INoAdsTypeAbTestService>().FromInstance(new NoAds(royal));
        container.Bind<IWitchTypeABTestsService>().FromInstance(new WitchType(newWitch));
        container.BindInstance(Duskwold.Tests.Modules.Improvements.Fake.Of<IHeroesSystem>()).AsSingle();
        container.BindInstance(Duskwold.Tests.Modules.Improvements.Fake.Of<ICastleSystem>()).AsSingle();
        container.BindInstance(Duskwold.Tests.Modules.Improvements.Fake.Of<IPrestigeSystem>(("CurrentVillage", null))).AsSingle();
        container.Bind<IGameplayFeaturesSystem>().To<GameplayFeaturesSystem>().AsSingle();
        _statistics = container.Resolve<IStatisticsService>();
        _statistics.Initialize();
        return container.Resolve<IGameplayFeaturesSystem>();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(null, false)]
    public void Raids_the_video_multiplier_and_social_open_in_the_level_2_city(int? level, bool open)
    {
        var features = Create(level);
        Assert.Equal([open, open, open, true],
            new[] { features.IsAttackFeatureUnlocked(), features.IsVideoMultiplierUnlocked(), features.IsSocialUnlocked(), features.IsInventoryUnlocked() });
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(null, false)]
    public void The_events_open_above_level_3_or_at_3_past_the_village_first_chapter(int? level, bool open) =>
        Assert.Equal(open, Create(level).AreRotatingEventsUnlocked());

    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(3, 0, true)]
    public void The_mine_opens_in_the_level_2_city_once_the_excavation_reached_tier_1(int level, int tier, bool open)
    {
        var features = Create(level);
        _statistics.SetInt("C02_EXCAVATION_TIER", tier, eStatisticType.City);
        Assert.Equal(open, features.IsMineUnlocked());
    }

    [Theory]
    [InlineData(false, 2, 5, false)]
    [InlineData(false, 3, 0, true)]
    [InlineData(true, 2, 1, true)]
    public void No_ads_opens_after_enough_offered_videos_counting_every_kind_in_the_royal_variant(bool royal, int witch, int welcome, bool open)
    {
        var features = Create(2, royal);
        _statistics.SetInt("WITCH_VIDEOS_OFFERED", witch, eStatisticType.Global);
        _statistics.SetInt("WELCOME_VIDEO_OFFERED", welcome, eStatisticType.Global);
        Assert.Equal(open, features.IsNoAdsUnlocked());
    }

    /// <summary>The witch, and the bard with her, come above level 2, or at level 2 once the village has grown a little.</summary>
    [Theory]
    [InlineData(3, false, null, 0, true)]
    [InlineData(2, false, null, 0, false)]
    [InlineData(2, false, "C02_HOUSE_02_TIER", 1, true)]
    [InlineData(2, false, "C02_SAWMILL_LEVEL", 2, true)]
    [InlineData(2, false, "C02_FARM_LEVEL", 1, false)]
    [InlineData(2, true, "C02_SAWMILL_LEVEL", 2, false)]
    [InlineData(1, false, "C02_SAWMILL_LEVEL", 5, false)]
    public void The_bard_comes_above_level_2_or_once_the_second_village_has_grown(int level, bool newWitch, string? statistic, int value, bool open)
    {
        var features = Create(level, newWitch: newWitch);
        if (statistic is not null)
            _statistics.SetInt(statistic, value, eStatisticType.City);
        Assert.Equal((open, open), (features.IsWitchFeatureUnlocked(), features.IsBardFeatureUnlocked()));
    }
}
