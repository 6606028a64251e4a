/*
 * Checks how GameplayFeaturesUIService turns the game's unlock state into answers about managers,
 * menus and shop sections. The Service helper resolves the real service over an Unlocks object,
 * whose properties a test switches, and a World that feeds two faked systems. The service works on
 * those same objects, so a test can change them after it is built and ask again. Managers and
 * menus are asked for by string id, shop sections by property.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Services;
namespace Duskwold.Tests.UI.Main;

public sealed class GameplayFeaturesUIServiceTests
{
    /// <summary>
    /// Answers both unlock interfaces from one set of switches, each false until a test sets it.
    /// Methods without a switch return a constant that holds for all the tests, so changing one can
    /// alter the expected results of rows that never mention it.
    /// </summary>
    internal sealed class Unlocks : IGameplayFeaturesSystem, IGachaBuildingUnlock
    {
        public bool Mine { get; set; }

        public bool NoAds { get; set; }

        public bool Gacha { get; set; }

        public bool WitchDeck { get; set; }

        public bool Witch { get; set; }

        public bool Heroes { get; set; }

        public bool Castle { get; set; }

        public bool IsAttackFeatureUnlocked() => true;

        public bool IsMineUnlocked() => Mine;

        public bool IsVideoMultiplierUnlocked() => true;

        public bool IsWitchFeatureUnlocked() => Witch;

        public bool IsBardFeatureUnlocked() => false;

        public bool IsSocialUnlocked() => false;

        public bool IsInventoryUnlocked() => true;

        public bool AreHeroesUnlocked() => Heroes;
        public bool ArePoiUnlocked() => false;

        public bool AreRotatingEventsUnlocked() => false;

        public bool IsNoAdsUnlocked() => NoAds;

        public bool IsGachaBuildingUnlocked() => Gacha;

        public bool IsCastleUnlocked() => Castle;

        public bool IsWitchDeckUnlocked() => WitchDeck;

        public bool IsFreeChestUnlocked() => false;

        public bool IsShopPackUnlocked(string inAppId) => true;
    }

    /// <summary>The quest groups active now and whether the event's gacha cinematic was watched, as a test sets them.</summary>
    private sealed class World
    {
        /// <summary>
        /// One group by default, so a test that says nothing about quests has some active. The
        /// QUESTS rows show that only none or some matters: 0 closes the menu, 1 and 2 both open
        /// it.
        /// </summary>
        public int ActiveQuestGroups { get; set; } = 1;

        public bool GachaCinematicWatched { get; set; }
    }

    /// <summary>
    /// A test that wants to change the world later has to pass its own, since the default one
    /// cannot be reached from outside.
    /// </summary>
    private static IGameplayFeaturesUIService Service(Unlocks unlocks, World? world = null)
    {
        world ??= new World();
        var container = new DiContainer();
        // The same instance stands behind both interfaces, so a switch changed on it is seen
        // through either.
        container.Bind<IGameplayFeaturesSystem>().FromInstance(unlocks);
        container.Bind<IGachaBuildingUnlock>().FromInstance(unlocks);
        // The answer is a delegate, so the count is read at each call. A plain list would be fixed
        // when the service is set up and would miss later changes.
        container.BindInstance(Fake.Of<ILocalQuestsSystem>((nameof(ILocalQuestsSystem.ActiveQuestGroups),
            (Fake.Answer)(_ => Enumerable.Repeat(Fake.Of<ILocalQuestGroupController>(), world.ActiveQuestGroups).ToList()))));
        // Also a delegate, so that marking the cinematic as watched later takes effect.
        container.BindInstance(Fake.Of<IRotatingEventsSystem>((nameof(IRotatingEventsSystem.HasWatchedGachaCinematic), (Fake.Answer)(_ => world.GachaCinematicWatched))));
        container.Bind<GameplayFeaturesUIService>().AsSingle();
        return container.Resolve<GameplayFeaturesUIService>();
    }

    /// <summary>
    /// Paired rows single out the switch that decides: VURO_MINER is closed with only the mine off
    /// and open with only the mine on. VURO_NO_ADS does the same for noAds and VURO_WARRIOR for
    /// witch. The last three rows turn all three switches on, so only the id can be refused. "3"
    /// and the lower-case name are there because enum parsing accepts numbers, and can be told to
    /// ignore case.
    /// </summary>
    [Theory]
    [InlineData("VURO_FOREMAN", false, false, false, true)]
    [InlineData("VURO_STORAGE_BOX", false, false, false, true)]
    [InlineData("VURO_SQUIRE", true, true, true, false)]
    [InlineData("VURO_MINER", false, true, true, false)]
    [InlineData("VURO_MINER", true, false, false, true)]
    [InlineData("VURO_NO_ADS", true, false, true, false)]
    [InlineData("VURO_NO_ADS", false, true, false, true)]
    [InlineData("VURO_WARRIOR", true, true, false, false)]
    [InlineData("VURO_WARRIOR", false, false, true, true)]
    [InlineData("VURO_BEAST_HUNTER", true, true, false, false)]
    [InlineData("NOT_A_MANAGER", true, true, true, false)]
    [InlineData("3", true, true, true, false)]
    [InlineData("vuro_foreman", true, true, true, false)]
    public void A_manager_is_unlocked_by_its_own_rule_and_only_a_member_name_counts(string id, bool mine, bool noAds, bool witch, bool unlocked)
    {
        var service = Service(new Unlocks { Mine = mine, NoAds = noAds, Witch = witch });
        Assert.Equal(unlocked, service.IsManagerUnlocked(id));
        // Holds in each row, even where the manager asked about is locked.
        Assert.True(service.AreManagersUnlocked);
    }

    /// <summary>
    /// For SETTINGS, FRIENDS, INVENTORY and the spin menu the mine is set to the opposite of the
    /// expected answer, so it cannot be what decides them. Only the MINE rows follow it.
    /// </summary>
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
        // The jewel and mine sections follow the mine in each row, whichever menu the row asks
        // about.
        Assert.Equal(mine, service.IsShopSectionJewelsUnlocked);
        Assert.Equal(mine, service.IsShopSectionMineUnlocked);
    }

    /// <summary>
    /// The witch, the heroes and the quests are closed until the player reaches them, and the shop's sections of the
    /// witch and of the heroes with them; the castle by its own rule.
    /// </summary>
    [Theory]
    [InlineData("WITCH", false, false, 1, false)]
    [InlineData("WITCH", true, false, 1, true)]
    [InlineData("HERO_LIST", true, false, 1, false)]
    [InlineData("HERO_LIST", false, true, 1, true)]
    [InlineData("QUESTS", true, true, 0, false)]
    [InlineData("QUESTS", false, false, 1, true)]
    [InlineData("QUESTS", false, false, 2, true)]
    public void The_witch_the_heroes_and_the_quests_open_once_reached(string menuId, bool witch, bool heroes, int questGroups, bool available)
    {
        // The castle takes its value from the witch parameter, which is why the last assertion
        // compares IsCastleUnlocked with witch.
        var service = Service(new Unlocks { Witch = witch, Heroes = heroes, Castle = witch }, new World { ActiveQuestGroups = questGroups });
        Assert.Equal(available, service.IsMenuAvailable(menuId));
        Assert.Equal((witch, witch, witch), (service.IsWitchUnlocked, service.IsShopSectionMonsterEyesUnlocked, service.IsShopSectionArcanaUnlocked));
        // These four sections depend on the heroes alone: in the second WITCH row the witch is
        // reached and they must still be closed.
        Assert.Equal((heroes, heroes, heroes, heroes), (service.IsShopSectionKeysUnlocked, service.IsShopSectionGoldUnlocked,
            service.IsShopSectionAstralEssenceUnlocked, service.IsShopSectionChestsUnlocked));
        Assert.Equal(witch, service.IsCastleUnlocked);
    }

    /// <summary>The spin menu opens with the gacha building, once the event's gacha cinematic has been watched.</summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_spin_menu_needs_the_gacha_building_and_its_cinematic_watched(bool gacha, bool watched, bool available) =>
        Assert.Equal(available, Service(new Unlocks { Gacha = gacha }, new World { GachaCinematicWatched = watched }).IsMenuAvailable("ROTATING_EVENTS_SPIN"));

    /// <summary>
    /// One service is asked before and after the change. The first questions matter, because a
    /// service that kept its first answers would pass them and then fail the second half.
    /// </summary>
    [Fact]
    public void The_answers_change_with_the_state()
    {
        var unlocks = new Unlocks();
        var world = new World();
        var service = Service(unlocks, world);
        Assert.False(service.IsMenuAvailable("ROTATING_EVENTS_SPIN"));
        Assert.False(service.IsMenuAvailable("WITCH_DECK"));
        Assert.False(service.IsMenuAvailable("HERO_LIST"));
        // The spin menu needs this switch and the watched cinematic together, so both change
        // before it is asked for again.
        unlocks.Gacha = true;
        world.GachaCinematicWatched = true;
        unlocks.Mine = true;
        unlocks.WitchDeck = true;
        unlocks.Heroes = true;
        Assert.True(service.IsMenuAvailable("ROTATING_EVENTS_SPIN"));
        Assert.True(service.IsMenuAvailable("WITCH_DECK"));
        Assert.True(service.IsMenuAvailable("HERO_LIST"));
        Assert.True(service.IsMineUnlocked);
    }
}
