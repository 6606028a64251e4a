using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.UI.Main.Services;

namespace Duskwold.Tests.UI.Main;

public sealed class GameplayFeaturesUIServiceTests
{
    private sealed class Unlocks : IGameplayFeaturesSystem, IGachaBuildingUnlock
    {
        public bool Mine { get; set; }

        public bool NoAds { get; set; }

        public bool Gacha { get; set; }

        public bool WitchDeck { get; set; }

        public bool IsAttackFeatureUnlocked() => true;

        public bool IsMineUnlocked() => Mine;

        public bool IsVideoMultiplierUnlocked() => true;

        public bool IsWitchFeatureUnlocked() => false;

        public bool IsBardFeatureUnlocked() => false;

        public bool IsSocialUnlocked() => false;

        public bool IsInventoryUnlocked() => true;

        public bool AreHeroesUnlocked() => false;
        public bool ArePoiUnlocked() => false;

        public bool AreRotatingEventsUnlocked() => false;

        public bool IsNoAdsUnlocked() => NoAds;

        public bool IsGachaBuildingUnlocked() => Gacha;

        public bool IsCastleUnlocked() => false;

        public bool IsWitchDeckUnlocked() => WitchDeck;

        public bool IsFreeChestUnlocked() => false;

        public bool IsShopPackUnlocked(string inAppId) => true;
    }

    private static GameplayFeaturesUIService Service(Unlocks unlocks)
    {
        var container = new DiContainer();
        container.Bind<IGameplayFeaturesSystem>().FromInstance(unlocks);
        container.Bind<IGachaBuildingUnlock>().FromInstance(unlocks);
        container.Bind<GameplayFeaturesUIService>().AsSingle();
        return container.Resolve<GameplayFeaturesUIService>();
    }

    [Theory]
    [InlineData("VURO_FOREMAN", false, false, true)]
    [InlineData("VURO_STORAGE_BOX", false, false, true)]
    [InlineData("VURO_SQUIRE", true, true, false)]
    [InlineData("VURO_MINER", false, true, false)]
    [InlineData("VURO_MINER", true, false, true)]
    [InlineData("VURO_NO_ADS", true, false, false)]
    [InlineData("VURO_NO_ADS", false, true, true)]
    [InlineData("VURO_WARRIOR", false, false, true)]
    [InlineData("NOT_A_MANAGER", true, true, false)]
    [InlineData("3", true, true, false)]
    [InlineData("vuro_foreman", true, true, false)]
    public void A_manager_is_unlocked_by_its_own_rule_and_only_a_member_name_counts(string id, bool mine, bool noAds, bool unlocked)
    {
        var service = Service(new Unlocks { Mine = mine, NoAds = noAds });
        Assert.Equal(unlocked, service.IsManagerUnlocked(id));
        Assert.True(service.AreManagersUnlocked);
    }

    [Theory]
    [InlineData("SETTINGS", false, true)]
    [InlineData("MINE", false, false)]
    [InlineData("MINE", true, true)]
    [InlineData("FRIENDS", true, false)]
    [InlineData("INVENTORY", false, true)]
    [InlineData("ROTATING_EVENTS_SPIN", true, false)]
    public void Menus_open_by_their_feature_and_any_menu_without_a_rule_is_open(string menuId, bool mine, bool available)
    {
        var service = Service(new Unlocks { Mine = mine });
        Assert.Equal(available, service.IsMenuAvailable(menuId));
        Assert.Equal(mine, service.IsShopSectionJewelsUnlocked);
        Assert.Equal(mine, service.IsShopSectionMineUnlocked);
    }

    [Fact]
    public void The_spin_menu_follows_the_gacha_building_and_answers_change_with_the_state()
    {
        var unlocks = new Unlocks();
        var service = Service(unlocks);
        Assert.False(service.IsMenuAvailable("ROTATING_EVENTS_SPIN"));
        Assert.False(service.IsMenuAvailable("WITCH_DECK"));
        unlocks.Gacha = true;
        unlocks.Mine = true;
        unlocks.WitchDeck = true;
        Assert.True(service.IsMenuAvailable("ROTATING_EVENTS_SPIN"));
        Assert.True(service.IsMenuAvailable("WITCH_DECK"));
        Assert.True(service.IsMineUnlocked);
    }
}
