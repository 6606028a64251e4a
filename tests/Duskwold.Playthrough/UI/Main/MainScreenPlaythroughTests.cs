using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Engine.Input;
using Duskwold.Engine.Platform;
using Duskwold.Engine.UI;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Screens.Hud.Footer;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Hud.MainMenus;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.UI.Screens.Hud.Settings;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>The first city's main screen as a player meets it: the header's live amounts, the footer's buttons, back.</summary>
public sealed class MainScreenPlaythroughTests
{
    private static bool Playing(CityTour tour) =>
        tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<ISaveService>() is { IsSavingEnabled: true }
        && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false };

    private static HeaderCurrencyPill Pill(CityTour tour, string currency) =>
        ((HeaderWidget2)tour.Game<DuskwoldUISystem>()!.Header!).Currencies!.Pills.Single(p => p.CurrencyType == currency);

    [Fact]
    public void The_village_screen_shows_the_live_amounts_and_its_buttons_lead_somewhere_and_back()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        tour.Step(2);
        var ui = tour.Game<DuskwoldUISystem>()!;
        Assert.IsType<DuskwoldVillageMainMenu>(ui.MainMenu);
        Assert.True(ui.Header!.IsVisible);
        Assert.True(ui.Footer.IsMainBarVisible);

        // the header: the city's own resources, then gems with their "+"
        var header = (HeaderWidget2)ui.Header;
        var shown = header.Currencies!.Pills.Select(p => p.CurrencyType).ToList();
        Assert.Equal(["gold", "wood", "food", CurrencyConstants.CURRENCY_GEMS], shown.Where(id => id is "gold" or "wood" or "food" or "gems"));
        Assert.Equal(CurrencyConstants.CURRENCY_GEMS, shown[^1]);
        Assert.NotNull(Pill(tour, CurrencyConstants.CURRENCY_GEMS).PlusButton);
        Assert.Null(Pill(tour, "wood").PlusButton);

        // the clock in half-hour steps
        var clock = tour.Game<IDayNightCycleService>()!;
        clock.SetForcedHour(10);
        tour.Step();
        Assert.Equal("10:00", header.TimeOfDayWidget!.TimeText);
        clock.SetForcedHour(22);
        tour.Step();
        Assert.Equal("22:00", header.TimeOfDayWidget.TimeText);
        Assert.False(header.TimeOfDayWidget.DayContent!.ActiveSelf);
        clock.ClearForcedHour();

        // production and spends reach the pills on the next frame
        var currencies = tour.Game<ICurrencyService>()!;
        var before = currencies.Get("wood");
        currencies.Add("wood", 250);
        tour.Step();
        Assert.Equal(((int)(before + 250)).ToString(System.Globalization.CultureInfo.InvariantCulture), Pill(tour, "wood").AmountText);
        currencies.Subtract("wood", 200);
        tour.Step();
        Assert.Equal(((int)(before + 50)).ToString(System.Globalization.CultureInfo.InvariantCulture), Pill(tour, "wood").AmountText);

        // the full-screen offer opens over the main screen and its close button takes the header back
        tour.OnMainThread(() => tour.Game<IFullscreenOfferMenu>()!.ShowMenu("VURO_GEMS_PACK_01", null));
        tour.Step(30);
        Assert.IsType<FullscreenOfferMenu>(ui.TopmostMenu);
        tour.Tap(FullscreenOfferMenu.CloseButtonName);
        tour.Step(30);
        Assert.Null(ui.TopmostMenu);
        Assert.True(ui.Header.IsVisible);

        // a real menu over the main screen hides the header; Escape closes it and the header comes back
        tour.PressKey(Key.F2);
        tour.Step(30);
        Assert.NotNull(ui.TopmostMenu);
        Assert.False(ui.Header.IsVisible);
        tour.PressKey(Key.Escape);
        tour.Step(30);
        Assert.Null(ui.TopmostMenu);
        Assert.True(ui.Header.IsVisible);
        Assert.True(ui.Footer.IsMainBarVisible);
    }

    [Fact]
    public void Navigation_closes_what_is_in_the_way_and_a_locked_menu_only_says_what_opens_it()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var navigation = tour.Game<NavigationUIService>()!;

        // a new player's footer: the heroes, the witch and the mine are greyed and a tap on them opens nothing and
        // says nothing; the quests, the map and the shop take their taps
        foreach (var (button, open) in new[] { ("FooterButton_HERO_LIST", false), ("WitchButton", false), ("FooterButton_MINE", false), ("FooterButton_QUESTS", true), ("FooterButton_PRESTIGE", true), ("FooterButton_SHOP", true) })
        {
            var face = FeatureGates.Button(tour, button);
            Assert.Equal((open, open ? 0f : 1f), (face.Interactable, face.Background!.Desaturation));
            if (open)
                continue;
            tour.Tap(button);
            tour.Step(5);
            Assert.Null(ui.TopmostMenu);
            Assert.False(navigation.IsNavigating);
            Assert.Null(tour.TryFind("Keep growing your village to unlock this."));
        }

        // a locked feature asked for another way (a quest's go-to, a tooltip's link) or tapped in the burger: the
        // floating text says what opens it, nothing opens, nothing is busy
        foreach (var (inBurger, button, opensWith) in new[]
        {
            (false, "MINE", "The mine opens once the excavation stands on the islands."),
            (false, "HERO_LIST", "Keep growing your village to unlock this."),
            (true, "BurgerFriendsButton", "Friends open once you reach the islands, the second village."),
            (true, "BurgerWitchDeckButton", "The witch's deck opens once you hold enough of her cards of a kind to fuse them: she sells cards every day."),
        })
        {
            if (inBurger)
            {
                tour.Tap(MainScreensBuilder.BurgerButtonName);
                tour.StepUntil(() => tour.CanTap(button), 120, "the burger's " + button);
                tour.Tap(button);
            }
            else
            {
                tour.OnMainThread(() => navigation.NavigateToMenu(button));
            }
            tour.Step();
            Assert.NotNull(tour.TryFind(opensWith));
            Assert.Equal(inBurger ? BurgerMenu.Id : null, ui.TopmostMenu?.MenuId);
            Assert.False(navigation.IsNavigating);
            if (inBurger)
            {
                tour.Back();
                tour.StepUntil(() => ui.TopmostMenu == null && !ui.IsTransitioning, 120, "the burger closing");
            }
        }

        // to the bare main screen: every open menu closes, taps wait meanwhile, and the header comes back
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(30);
        tour.OnMainThread(() => navigation.NavigateToMenu("SETTINGS"));
        Assert.True(navigation.IsNavigating);
        Assert.Equal("SETTINGS", navigation.TargetId);
        Assert.Equal(Duskwold.Modules.Navigation.Domain.NavigationService.SELECT_NAV_LOCK_ID, tour.Game<Duskwold.Modules.Select2d.Domain.ISelect2dService>()!.ObjectNameFilter);
        tour.StepUntil(() => !navigation.IsNavigating, 120, "the navigation to the settings");
        Assert.Equal([SettingsMenu.Id], ui.MenusStack.Select(m => m.MenuId));
        tour.OnMainThread(() => navigation.NavigateToMenu(INavigationUIService.ANY_MAIN_MENU));
        Assert.Equal(INavigationUIService.ANY_MAIN_MENU, navigation.TargetId);
        tour.StepUntil(() => !navigation.IsNavigating, 120, "the navigation to the main screen");
        Assert.Null(ui.TopmostMenu);
        Assert.Equal("", navigation.TargetId);
        Assert.Equal("", tour.Game<Duskwold.Modules.Select2d.Domain.ISelect2dService>()!.ObjectNameFilter);
        Assert.True(ui.Header!.IsVisible);
        Assert.True(ui.Footer.IsMainBarVisible);

        // a menu already in front is left as it is
        tour.OnMainThread(() => navigation.NavigateToMenu("SETTINGS"));
        tour.StepUntil(() => !navigation.IsNavigating, 120, "the navigation to the settings");
        var settings = ui.TopmostMenu;
        tour.OnMainThread(() => navigation.NavigateToMenu("SETTINGS"));
        tour.Step(30);
        Assert.Same(settings, ui.TopmostMenu);
        Assert.Single(ui.MenusStack);
    }

    /// <summary>A menu the player has not opened yet says so in the floating text, and the menu in front stays; the
    /// event's wheel, reached by its own way, is checked as any menu is.</summary>
    [Theory]
    [InlineData("WITCH", "Keep growing your village to unlock this.")]
    [InlineData("MINE", "The mine opens once the excavation stands on the islands.")]
    [InlineData("ROTATING_EVENTS_SPIN", "The event's wheel opens once its second battle is won.")]
    public void A_locked_menu_answers_with_the_floating_text_and_leaves_the_menus_as_they_are(string menuId, string said)
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var navigation = tour.Game<NavigationUIService>()!;
        tour.OnMainThread(() => navigation.NavigateToMenu("SETTINGS"));
        tour.StepUntil(() => !navigation.IsNavigating && ui.TopmostMenu?.MenuId == SettingsMenu.Id, 120, "the settings in front");

        tour.OnMainThread(() =>
        {
            if (menuId == MenuConstants.ROTATING_EVENTS_SPIN_MENU)
                navigation.NavigateToRotatingEventsSpinMenu();
            else
                navigation.NavigateToMenu(menuId);
        });
        Assert.False(navigation.IsNavigating);
        tour.Step(10);
        Assert.Equal(said, ui.FloatingTooltipWidget!.Text);
        Assert.Equal([SettingsMenu.Id], ui.MenusStack.Select(m => m.MenuId));
    }

    /// <summary>
    /// In the third village the ingots come only from the smithy's recipe: their source is the smithy. The way to the
    /// castle enters it; taken again inside it, over a room's panel, it closes the panel on the castle's bare screen.
    /// </summary>
    [Fact]
    public void A_resource_only_a_workshop_makes_leads_to_the_workshop_and_the_castle_inside_it_to_its_bare_screen()
    {
        using var tour = Playthrough.UI.Screens.BuildingMenuTour.EnterFirstCity();
        Playthrough.UI.Buildings.BuildingScreensTour.EnterThirdCityWithWorkshopAndBarracks(tour);
        var ui = tour.Game<DuskwoldUISystem>()!;
        var navigation = tour.Game<NavigationUIService>()!;
        var castle = tour.Game<ICastleSystem>()!;
        var selection = tour.Game<Duskwold.Modules.Select2d.Domain.ISelect2dService>()!;
        Assert.Empty(tour.Game<IBuildingsSystem>()!.GetBuildingsThatProduceResource("iron_ingot"));

        tour.OnMainThread(() => navigation.NavigateToResourceSource("IRON_INGOT"));
        tour.StepUntil(() => !navigation.IsNavigating && ui.TopmostMenu is BuildingMenu, 300, "the navigation to the ingots' source");
        Assert.Equal("C03_BLACKSMITH", ((BuildingMenu)ui.TopmostMenu!).BuildingId);

        tour.OnMainThread(navigation.NavigateToCastle);
        tour.StepUntil(() => castle.IsCastlePhase && ui.MainMenu is Duskwold.UI.Screens.Castle.Views.CastleMainMenu { IsVisible: true } && selection.ObjectNameFilter == "",
            600, "the castle, with the taps free");

        tour.OnMainThread(() => tour.Game<ICastleUIService>()!.ShowOrRefreshRoomMenu(CastleConstants.THRONE_ROOM_ID));
        tour.StepUntil(() => ui.TopmostMenu is Duskwold.UI.Screens.Castle.Views.CastleRoomMenu, 120, "the throne room's panel");
        tour.OnMainThread(navigation.NavigateToCastle);
        tour.StepUntil(() => ui.TopmostMenu == null && selection.ObjectNameFilter == "", 300, "the panel closed on the castle's bare screen");
        Assert.True(castle.IsCastlePhase);
        Assert.True(ui.MainMenu is Duskwold.UI.Screens.Castle.Views.CastleMainMenu { IsVisible: true });
    }

    [Fact]
    public void Navigation_to_a_building_and_to_a_resource_source_taps_through_to_the_building_menu()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var navigation = tour.Game<NavigationUIService>()!;
        var buildings = tour.Game<Duskwold.Modules.Buildings.Domain.IBuildingsSystem>()!;
        var producer = buildings.GetBuildingsThatProduceResource("wood").First().StaticModel.Id;
        var other = buildings.Buildings.First(b => b.StaticModel.Id != producer && b.Model.IsBuilt).StaticModel.Id;

        // over the burger menu: it closes and the building's menu opens
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(30);
        tour.OnMainThread(() => navigation.NavigateToBuilding(other));
        tour.StepUntil(() => !navigation.IsNavigating, 300, "the navigation to the building");
        tour.Step(30);
        var menu = Assert.IsType<Duskwold.UI.Screens.Buildings.Views.BuildingMenu>(ui.TopmostMenu);
        Assert.Equal(other, menu.BuildingId);
        Assert.Single(ui.MenusStack);

        // the source of wood, asked in capitals, refreshes the open building menu for its producer
        tour.OnMainThread(() => navigation.NavigateToResourceSource("WOOD"));
        tour.StepUntil(() => !navigation.IsNavigating, 300, "the navigation to the wood's source");
        tour.Step(30);
        Assert.Equal(producer, Assert.IsType<Duskwold.UI.Screens.Buildings.Views.BuildingMenu>(ui.TopmostMenu).BuildingId);
        Assert.Single(ui.MenusStack);
        Assert.Equal("", tour.Game<Duskwold.Modules.Select2d.Domain.ISelect2dService>()!.ObjectNameFilter);
    }

    /// <summary>
    /// The bare screen saves and shows its villagers counters each time the last menu over it closes, but not while a
    /// navigation passes over it on its way to another menu: the counters do not flash up for the frames between the
    /// burger menu closing and the building's menu opening, and nothing is saved for them.
    /// </summary>
    [Fact]
    public void The_bare_screen_takes_its_focus_back_only_once_no_navigation_passes_over_it()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var navigation = tour.Game<NavigationUIService>()!;
        var screen = Assert.IsAssignableFrom<PeopledMainMenu>(ui.MainMenu);
        bool CountersShown() => screen.Villagers!.SceneObject.ActiveSelf || screen.Workers!.SceneObject.ActiveSelf;
        var building = tour.Game<Duskwold.Modules.Buildings.Domain.IBuildingsSystem>()!.Buildings.First(b => b.Model.IsBuilt).StaticModel.Id;
        tour.StepUntil(() => screen.Villagers!.SceneObject.ActiveSelf && screen.Workers!.SceneObject.ActiveSelf, 300, "the counters on the bare screen");

        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => ui.TopmostMenu != null && !ui.IsShowingMenu && !CountersShown(), 300, "the burger menu over the hidden counters");
        var saved = tour.LastSaveSequence;
        tour.OnMainThread(() => navigation.NavigateToBuilding(building));
        var flashed = false;
        tour.StepUntil(() =>
        {
            flashed |= CountersShown();
            return !navigation.IsNavigating && ui.TopmostMenu is BuildingMenu && !ui.IsShowingMenu;
        }, 600, "the navigation to the building");
        Assert.False(flashed, "the counters showed while the navigation passed over the bare screen");
        Assert.Equal(saved, tour.LastSaveSequence);

        tour.Back();
        tour.StepUntil(() => ui.TopmostMenu == null && CountersShown(), 300, "the bare screen again, its counters shown");
        Assert.True(tour.LastSaveSequence > saved, "the bare screen saves as it takes the focus back");
    }

    /// <summary>
    /// The castle opens by its variant's rule. The server's legacy castle, which opens from the third village, keeps
    /// the first village's castle shut: its footer button greyed and deaf, and the other ways in (the castle, a room)
    /// answered with the "not yet" popup and nothing moved, and no tithe counted down. The game's own castle, which opens once
    /// its throne room stands, as it does from the start, lets the same tap in.
    /// </summary>
    [Fact]
    public void A_castle_still_locked_keeps_its_button_shut_and_every_way_in_answers_not_yet()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var navigation = tour.Game<NavigationUIService>()!;
        var castle = tour.Game<ICastleSystem>()!;
        var footer = ui.Footer.Footer!.GetComponent<FooterWidget>()!;
        // the server's replies bring its own variables back: the variant is set in the frame that reads it
        void InCastleVariant(string variant, Action then) => tour.OnMainThread(() =>
        {
            ((DuskwoldGameDynamicModel)tour.Game<IGameDynamicModel>()!).gameVariables = new Dictionary<string, GameVariableModel>
            {
                ["CASTLE_TYPE"] = new() { Name = "CASTLE_TYPE", Type = "string", Value = variant },
            };
            then();
        });

        InCastleVariant("legacy", footer.Refresh);
        // a castle still shut has no tithe to count down to
        var tithe = -1;
        InCastleVariant("legacy", () => tithe = tour.Game<ICastleUIService>()!.SecondsUntilNextTithe);
        Assert.Equal(0, tithe);
        var button = FeatureGates.Button(tour, MainScreensBuilder.CastleButtonName);
        Assert.Equal((false, 1f), (button.Interactable, button.Background!.Desaturation));
        tour.Tap(MainScreensBuilder.CastleButtonName);
        tour.Step(60);
        Assert.False(castle.IsCastlePhase);
        Assert.Null(ui.TopmostMenu);
        foreach (var (what, way) in new (string, Action)[]
        {
            ("the castle", navigation.NavigateToCastle),
            ("its throne room", () => navigation.NavigateToCastleRoom(CastleConstants.THRONE_ROOM_ID, null)),
        })
        {
            InCastleVariant("legacy", way);
            tour.StepUntil(() => tour.CanTap(PopupLayer.CloseButtonName), 120, "the not-yet popup for " + what);
            Assert.NotNull(tour.TryFind(NavigationUIService.FeatureNotUnlockedPopupName));
            Assert.Equal(["Not yet", "Keep growing your village to unlock this."], tour.TextsWithin(NavigationUIService.FeatureNotUnlockedPopupName).Take(2));
            tour.Tap(PopupLayer.CloseButtonName);
            tour.StepUntil(() => tour.TryFind(NavigationUIService.FeatureNotUnlockedPopupName) == null, 120, "the popup closed");
            Assert.False(castle.IsCastlePhase);
            Assert.False(navigation.IsNavigating);
            Assert.Equal("", tour.Game<Duskwold.Modules.Select2d.Domain.ISelect2dService>()!.ObjectNameFilter);
        }

        InCastleVariant("new", footer.Refresh);
        Assert.Equal((true, 0f), (button.Interactable, button.Background!.Desaturation));
        InCastleVariant("new", () => tithe = tour.Game<ICastleUIService>()!.SecondsUntilNextTithe);
        Assert.InRange(tithe, 1, 86_400);
        tour.Tap(MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => castle.IsCastlePhase && ui.MainMenu is Duskwold.UI.Screens.Castle.Views.CastleMainMenu { IsVisible: true }, 600, "the castle");
    }

    /// <summary>The footer re-asks its badges when a currency changes: the mine's notice goes out with the first pickaxe spent.</summary>
    [Fact]
    public void The_mine_badge_follows_the_pickaxes_as_they_are_spent()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        tour.StartTravel("CITY_03", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_03") && tour.TryFindObject("FooterButton_MINE") != null, what: "the third village, where the mine is open");
        var footer = tour.Game<DuskwoldUISystem>()!.Footer.Footer!.GetComponent<FooterWidget>()!;
        var mineBadge = footer.Badges.Single(b => b.SceneObject.Parent!.Name == "FooterButton_MINE");
        var currencies = tour.Game<ICurrencyService>()!;
        tour.OnMainThread(() =>
        {
            Assert.True(tour.Game<Duskwold.Modules.ResourceGenerators.Domain.IResourceGeneratorsSystem>()!
                .TryGetResourceGenerator(Duskwold.UI.Screens.Hud.Indicators.MineIndicatorConditions.Pickaxe, out var pickaxes));
            currencies.Add(Duskwold.UI.Screens.Hud.Indicators.MineIndicatorConditions.Pickaxe, Math.Max(0, pickaxes!.MaxAmount - currencies.Get(Duskwold.UI.Screens.Hud.Indicators.MineIndicatorConditions.Pickaxe)));
            footer.Refresh();
        });
        tour.Step();
        Assert.True(mineBadge.NoticeIcon!.ActiveSelf, "every pickaxe made lights the mine's notice");

        tour.OnMainThread(() => currencies.Subtract(Duskwold.UI.Screens.Hud.Indicators.MineIndicatorConditions.Pickaxe, 1));
        tour.Step();
        Assert.False(mineBadge.NoticeIcon.ActiveSelf, "a pickaxe spent puts it out at once");
    }

    [Fact]
    public void The_heroes_badge_follows_the_news_and_the_castle_button_enters_the_castle_with_taps_free_once_there()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var footer = ui.Footer.Footer!.GetComponent<FooterWidget>()!;
        var heroesBadge = footer.Badges.Single(b => b.SceneObject.Parent!.Name == "FooterButton_HERO_LIST");
        var news = tour.Game<Duskwold.Modules.News.Domain.INewsService>()!;
        Assert.False(heroesBadge.NoticeIcon!.ActiveSelf);

        // a new hero lights the heroes button's notice (never its "new" mark), seeing it puts it out
        news.RegisterAsNew(Duskwold.UI.Screens.Hud.Indicators.HeroesIndicatorConditions.AnyNewHeroNewsId);
        tour.Step();
        Assert.True(heroesBadge.NoticeIcon.ActiveSelf);
        Assert.False(heroesBadge.NewIcon!.ActiveSelf);
        Assert.NotNull(tour.TryFind("NoticeIcon"));
        news.SetAsSeen(Duskwold.UI.Screens.Hud.Indicators.HeroesIndicatorConditions.AnyNewHeroNewsId);
        tour.Step();
        Assert.False(heroesBadge.NoticeIcon.ActiveSelf);

        // the castle button takes the player into the castle; once there, taps are free again
        tour.Tap(MainScreensBuilder.CastleButtonName);
        var selection = tour.Game<Duskwold.Modules.Select2d.Domain.ISelect2dService>()!;
        tour.StepUntil(() => tour.Game<Duskwold.Modules.Castle.Domain.ICastleSystem>()!.IsCastlePhase && selection.ObjectNameFilter == "", 600, "the castle with taps free");
        Assert.True(ui.MainMenu is Duskwold.UI.Screens.Castle.Views.CastleMainMenu { IsVisible: true });
    }

    [Fact]
    public void A_menu_buttons_badge_keeps_quiet_while_its_own_menu_is_on_top()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var footer = ui.Footer.Footer!.GetComponent<FooterWidget>()!;
        var heroesBadge = footer.Badges.Single(b => b.SceneObject.Parent!.Name == "FooterButton_HERO_LIST");
        var news = tour.Game<Duskwold.Modules.News.Domain.INewsService>()!;
        news.RegisterAsNew(Duskwold.UI.Screens.Hud.Indicators.HeroesIndicatorConditions.AnyNewHeroNewsId);
        tour.Step();
        Assert.True(heroesBadge.NoticeIcon!.ActiveSelf);

        // the next time the badges are asked (any currency change) the heroes buttons' say nothing while the roster
        // is on top, the main bar's (hidden under the roster's secondary bar) and the secondary bar's alike, though
        // the news is still new until the roster closes
        var secondaryBadge = footer.Badges.Single(b => b.SceneObject.Parent!.Name == FooterSecondaryBarWidget.ObjectName("HERO_LIST"));
        var warrior = tour.Game<Duskwold.Modules.Heroes.Domain.IHeroesSystem>()!.Find("WARRIOR")!;
        warrior.AddFragments(warrior.NextTierFragmentsCost);
        tour.Step(40);
        tour.Tap("FooterButton_HERO_LIST");
        tour.StepUntil(() => ui.TopmostMenu?.MenuId == "HERO_LIST" && !ui.IsTransitioning, 600, "the roster on top");
        Assert.True(footer.IsSecondaryBarVisible);
        tour.OnMainThread(() => tour.Game<ICurrencyService>()!.Add("gold", 1));
        tour.Step();
        Assert.True(news.IsNew(Duskwold.UI.Screens.Hud.Indicators.HeroesIndicatorConditions.AnyNewHeroNewsId));
        Assert.False(heroesBadge.NoticeIcon.ActiveSelf);
        Assert.False(secondaryBadge.NoticeIcon!.ActiveSelf);

        // over another menu of the group (the roster closed, its news seen) the secondary bar's heroes button speaks
        // again when a hero is new
        tour.Tap(FooterSecondaryBarWidget.ObjectName("INVENTORY"));
        tour.StepUntil(() => ui.TopmostMenu is { MenuId: "INVENTORY", IsVisible: true, IsTransitioning: false } && !ui.IsTransitioning, 600, "the inventory on top");
        Assert.False(secondaryBadge.NoticeIcon.ActiveSelf);
        news.RegisterAsNew(Duskwold.UI.Screens.Hud.Indicators.HeroesIndicatorConditions.AnyNewHeroNewsId);
        tour.Step();
        Assert.True(secondaryBadge.NoticeIcon.ActiveSelf);
    }

    [Fact]
    public void The_footers_secondary_bar_puts_the_groups_buttons_in_their_slots_and_moves_its_mark_between_the_groups_menus()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var footer = ui.Footer.Footer!.GetComponent<FooterWidget>()!;
        FooterSecondaryBarWidget bar = footer.SubNavigation!;
        IReadOnlyList<string> group = FooterGroupSettings.Inventory.FooterButtonsToShow!;
        string? Selected() => bar.Buttons.SingleOrDefault(b => b.Widget.IsSelected).Id;
        float Width() => bar.Background!.RectTransform.SizeDelta.X;
        // shown, not only pushed: the footer changes as the menu starts to show
        bool OnTop(string id) => ui.TopmostMenu is { IsVisible: true, IsTransitioning: false } top && top.MenuId == id && !ui.IsTransitioning;
        void AssertGroupLaidOut()
        {
            Assert.Equal(group.Count, bar.ActiveButtonsCount);
            for (var i = 0; i < group.Count; i++)
            {
                Assert.True(bar.Slots[i].FindChild(FooterSecondaryBarWidget.ObjectName(group[i])) is { ActiveSelf: true }, $"{group[i]} in slot {i}");
            }

            Assert.Equal(bar.BackgroundWidthLarge, Width());
        }

        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => OnTop(BurgerMenu.Id), 600, "the burger menu on top");
        Assert.True(footer.IsSecondaryBarVisible);

        tour.Tap("BurgerInventoryButton");
        tour.StepUntil(() => OnTop("INVENTORY"), 600, "the inventory on top");
        AssertGroupLaidOut();
        Assert.Equal("INVENTORY", Selected());

        // a menu of the same group keeps the layout and takes the mark (the navigation closes the one it leaves);
        // the back button closes it onto the bare village, the main bar back
        tour.Tap(FooterSecondaryBarWidget.ObjectName("COLLECTIONS_LIST"));
        tour.StepUntil(() => OnTop("COLLECTIONS_LIST"), 600, "the collections on top");
        AssertGroupLaidOut();
        Assert.Equal("COLLECTIONS_LIST", Selected());
        tour.Tap(MainScreensBuilder.BackButtonName);
        tour.StepUntil(() => ui.TopmostMenu == null && !ui.IsTransitioning, 600, "back on the village");
        Assert.True(footer.IsMainBarVisible);

        // a menu that shows the footer without listing buttons parks them all and the band goes
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => OnTop(BurgerMenu.Id), 600, "the burger menu on top again");
        Assert.Equal((0, 0f, null), (bar.ActiveButtonsCount, Width(), Selected()));
        Assert.All(bar.Buttons, b => Assert.Equal((bar.ButtonsReserve, false), (b.Widget.SceneObject.Parent, b.Widget.SceneObject.ActiveSelf)));
    }

    [Fact]
    public void The_footers_back_pressed_again_before_the_closing_menu_moves_is_the_same_close_not_an_error()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var footer = ui.Footer.Footer!.GetComponent<FooterWidget>()!;
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => ui.TopmostMenu is { MenuId: BurgerMenu.Id, IsVisible: true, IsTransitioning: false } && !ui.IsTransitioning, 600, "the burger menu on top");

        // the first press takes the menu off the stack; its hide plays from the next frame, the bar still up till then
        tour.OnMainThread(() =>
        {
            footer.BackButton!.onClick.Invoke();
            footer.BackButton.onClick.Invoke();
        });
        tour.StepUntil(() => ui.TopmostMenu == null && !ui.IsTransitioning && footer.IsMainBarVisible, 600, "the burger menu closed");
        Assert.Empty(CityTour.Failures(tour.Output));
    }

    [Fact]
    public void A_gem_confirmation_spends_once_on_a_double_tap_and_remembers_the_day_only_when_confirmed()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var currencies = tour.Game<ICurrencyService>()!;
        var confirmation = tour.Game<IPremiumCurrencyConfirmationService>()!;
        var preferences = tour.Loop.ProjectContainer.Resolve<PreferenceStore>();
        var gems = currencies.GetGems();
        Assert.True(gems >= 10, $"a new player has {gems} gems");

        // switched on, then refused: nothing spent, nothing remembered; one gem is counted in the singular
        var answers = new List<bool>();
        tour.OnMainThread(() => confirmation.SpendGemsWithConfirmation(1, "Test", "refused", answers.Add));
        tour.Step(20);
        Assert.Equal(ConfirmSpendGemsPopup.Id, tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId);
        Assert.NotNull(tour.TryFind("This costs 1 gem."));
        tour.Tap(PurchasePopups.DontRemindCheckboxName);
        tour.Tap(PopupLayer.CancelButtonName);
        tour.StepUntil(() => answers.Count > 0, 600, "the refusal's answer");
        Assert.Equal([false], answers);
        Assert.Equal(0, preferences.GetInt(CurrencyConstants.SPEND_GEMS_CONFIRMATION_PREF_KEY));

        // two presses of Spend in one frame: one answer, one spend
        answers.Clear();
        tour.OnMainThread(() => confirmation.SpendGemsWithConfirmation(3, "Test", "double", answers.Add));
        tour.Step(20);
        tour.Tap(PurchasePopups.DontRemindCheckboxName);
        var spend = tour.Find(PopupLayer.ConfirmButtonName).Object.GetComponent<DuskwoldButtonBase>()!;
        // both on the main thread in one frame, as two taps' handlers run
        tour.OnMainThread(() =>
        {
            spend.onClick.Invoke();
            spend.onClick.Invoke();
        });
        tour.StepUntil(() => answers.Count > 0, 600, "the spend's answer");
        tour.Step(30);
        Assert.Equal([true], answers);
        Assert.Equal(gems - 3, currencies.GetGems());
        Assert.NotEqual(0, preferences.GetInt(CurrencyConstants.SPEND_GEMS_CONFIRMATION_PREF_KEY));

        // a connection error names a proxy in the way (code 7), any other code gets the plain message
        var popups = tour.Game<IPurchasePopups>()!;
        popups.ShowConnectionError(7);
        tour.Step();
        Assert.NotNull(tour.TryFind("The network answered with a web page instead of the game. A proxy or a login page may be in the way.\nError code 7"));
        popups.ShowConnectionError(3);
        tour.Step();
        Assert.NotNull(tour.TryFind("The game could not log you in. Check your connection and try again.\nError code 3"));
        tour.Tap(PopupLayer.CloseButtonName);
        tour.Step();

        // within the day the next spend does not ask
        answers.Clear();
        confirmation.SpendGemsWithConfirmation(2, "Test", "remembered", answers.Add);
        tour.Step();
        Assert.NotEqual(ConfirmSpendGemsPopup.Id, tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId);
        tour.StepUntil(() => answers.Count > 0, 600, "the remembered spend's answer");
        Assert.Equal(gems - 5, currencies.GetGems());
    }

    [Fact]
    public void The_burger_leads_to_the_settings_whose_switches_act_at_once_and_back_closes_them()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;

        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(30);
        Assert.Equal(BurgerMenu.Id, ui.TopmostMenu?.MenuId);
        Assert.False(ui.Header!.IsVisible);
        tour.Tap("BurgerSettingsButton");
        tour.Step(30);
        Assert.Equal(SettingsMenu.Id, ui.TopmostMenu?.MenuId);

        tour.Tap(SettingsMenu.MusicToggleName);
        tour.Tap(SettingsMenu.DayNightToggleName);
        Assert.True(tour.Game<IDuskMusicService>()!.IsMuted);
        // the music's switch mutes the music only: the sound plays on and its switch still says so
        Assert.False(tour.Game<IDuskSoundService>()!.IsMuted);
        Assert.True(tour.Find(SettingsMenu.SoundToggleName).Object.GetComponent<Duskwold.UI.Framework.Game.Buttons.ToggleButton>()!.IsOn);
        Assert.False(tour.Game<IDayNightCycleService>()!.IsEnabledPref);
        // the weather follows the switch: an effect started while it is off ends at the next frame
        var climate = tour.Game<IClimateEffectsService>()!;
        var weather = climate.ClimateEffects[0].ID;
        climate.Play(weather);
        tour.Step(2);
        Assert.Null(climate.CurrentEffect);
        tour.Tap(SettingsMenu.DayNightToggleName);
        Assert.True(tour.Game<IDayNightCycleService>()!.IsEnabledPref);
        climate.Play(weather);
        tour.Step(2);
        Assert.Equal(weather, climate.CurrentEffect?.ID);
        // vibration starts on and the device remembers the switch (the desktop itself has nothing to pulse)
        var haptics = tour.Game<Duskwold.Platform.Haptics.IHapticsSystem>()!;
        Assert.True(haptics.IsVibrationEnabled());
        tour.Tap(SettingsMenu.VibrationToggleName);
        Assert.False(haptics.IsVibrationEnabled());
        Assert.Equal(0, tour.Game<Duskwold.Engine.Platform.PreferenceStore>()!.GetInt(Duskwold.Platform.Haptics.HapticsSystem.VibrationKey, 1));

        // the version's button shows what is new in the running version, as its configuration words it, and the
        // label beside it names that same version
        Assert.Equal("Version 0.1.0", Assert.IsType<SettingsMenu>(ui.TopmostMenu).VersionLabel?.Value);
        tour.Tap(SettingsMenu.PatchNotesButtonName);
        tour.Step(30);
        var notes = tour.Find(PopupLayer.GenericPopupName).Object.GetComponentsInChildren<Duskwold.Engine.UI.Text>().Select(text => text.Value).ToList();
        Assert.Contains("What's new in 0.1.0", notes);
        Assert.Contains(notes, text => text.StartsWith("The first village opens its gates", StringComparison.Ordinal));
        tour.Tap(PopupLayer.CloseButtonName);
        tour.Step(30);
        Assert.False(tour.CanTap(PopupLayer.CloseButtonName));
        Assert.Equal(SettingsMenu.Id, ui.TopmostMenu?.MenuId);

        // navigating to the settings closed the burger menu on the way: Escape leads back to the main screen
        Assert.DoesNotContain(ui.MenusStack, m => m.MenuId == BurgerMenu.Id);
        tour.PressKey(Key.Escape);
        tour.Step(30);
        Assert.Null(ui.TopmostMenu);

        // the footer's back button closes the menu on top
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(30);
        Assert.Equal(BurgerMenu.Id, ui.TopmostMenu?.MenuId);
        tour.Tap(MainScreensBuilder.BackButtonName);
        tour.Step(30);
        Assert.Null(ui.TopmostMenu);
        Assert.True(ui.Header.IsVisible);

        // the switch keeps what the player chose the next time the settings open
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(30);
        tour.Tap("BurgerSettingsButton");
        tour.Step(30);
        Assert.False(tour.Find(SettingsMenu.MusicToggleName).Object.GetComponent<Duskwold.UI.Framework.Game.Buttons.ToggleButton>()!.IsOn);
    }

    [Fact]
    public void Music_and_sound_switched_off_stay_off_after_a_journey_and_at_the_next_start()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        OpenSettings(tour);
        tour.Tap(SettingsMenu.MusicToggleName);
        tour.Tap(SettingsMenu.SoundToggleName);

        // the device keeps the switches; the channels are silent
        var preferences = tour.Loop.ProjectContainer.Resolve<PreferenceStore>();
        Assert.Equal((0f, 0f), (preferences.GetFloat("MusicVolume", 1f), preferences.GetFloat("EffectsVolume", 1f)));
        AssertSilent(tour);

        // a journey silences the sound and gives it back: a switched-off sound stays off
        tour.PressKey(Key.Escape);
        tour.Step(30);
        foreach (var (destination, origin) in new[] { ("CITY_50", "CITY_01"), ("CITY_01", "CITY_50") })
        {
            tour.StartTravel(destination, origin);
            tour.StepUntil(() => tour.IsPlayingIn(destination), what: "arriving in " + destination);
            tour.Step(60);
            AssertSilent(tour);
        }

        // the next start reads them again, and the settings show them off
        tour.Restart(TimeSpan.FromMinutes(1));
        tour.StepUntil(() => Playing(tour), what: "starting again");
        AssertSilent(tour);
        OpenSettings(tour);
        Assert.False(Toggle(tour, SettingsMenu.MusicToggleName).IsOn);
        Assert.False(Toggle(tour, SettingsMenu.SoundToggleName).IsOn);

        // switched on again, the music plays at its volume
        tour.Tap(SettingsMenu.MusicToggleName);
        Assert.Equal(1f, tour.Loop.ProjectContainer.Resolve<PreferenceStore>().GetFloat("MusicVolume", 0f));
        Assert.Equal(1f, tour.Loop.Audio.Gain(Duskwold.Engine.Audio.AudioSystem.MusicChannel));
    }

    private static void OpenSettings(CityTour tour)
    {
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(30);
        tour.Tap("BurgerSettingsButton");
        tour.Step(30);
        Assert.Equal(SettingsMenu.Id, tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId);
    }

    private static Duskwold.UI.Framework.Game.Buttons.ToggleButton Toggle(CityTour tour, string name) =>
        tour.Find(name).Object.GetComponent<Duskwold.UI.Framework.Game.Buttons.ToggleButton>()!;

    private static void AssertSilent(CityTour tour)
    {
        var audio = tour.Loop.Audio;
        Assert.Equal((0f, 0f), (audio.Gain(Duskwold.Engine.Audio.AudioSystem.MusicChannel), audio.Gain(Duskwold.Engine.Audio.AudioSystem.EffectsChannel)));
        Assert.True(tour.Game<IDuskMusicService>()!.IsMuted && tour.Game<IDuskSoundService>()!.IsMuted);
    }

    [Fact]
    public void F5_to_F10_open_the_main_screens_menus_or_say_that_they_come_later()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var keys = Duskwold.UI.Screens.Hud.Shortcuts.UIShortcuts.MenuKeys.Select(k => (k.Key, k.Title))
            .Append((Duskwold.UI.Screens.Hud.Shortcuts.UIShortcuts.FocusOnCarouselItemKey, NavigationUIService.ShopTitle));
        foreach (var (key, title) in keys)
        {
            tour.PressKey(key);
            tour.Step(40);
            if (key is Key.F6 or Key.F7 or Key.F10)
            {
                Assert.Equal(key switch { Key.F6 => "PRESTIGE", Key.F7 => "BUILDING_WORKERS_GENERAL", _ => "SHOP" }, ui.TopmostMenu?.MenuId);
            }
            else if (key is Key.F5 or Key.F8 or Key.F9)
            {
                Assert.Equal(key switch { Key.F5 => "ROTATING_EVENTS_SPIN", Key.F8 => "ROTATING_EVENTS", _ => "RANKING_REWARDS" }, ui.TopmostMenu?.MenuId);
            }
            else
            {
                Assert.Contains(title + " is not open yet. Its doors open in a later build.", tour.TextsWithin(NavigationUIService.ComingLaterPopupName));
            }

            tour.Back();
            tour.Step(40);
            Assert.Null(ui.TopmostMenu);
            Assert.Null(tour.TryFind(NavigationUIService.ComingLaterPopupName));
        }

        // the same commands by name, as a developer control runs them
        var shortcuts = ui.SceneObject.GetComponent<Duskwold.UI.Screens.Hud.Shortcuts.UIShortcuts>()!;
        (Func<bool> Command, string MenuId)[] commands =
        [
            (shortcuts.ShowRotatingEventSpinMenu, "ROTATING_EVENTS_SPIN"), (shortcuts.ShowPrestigeMenu, "PRESTIGE"),
            (shortcuts.ShowWorkerBuildingGeneralMenu, "BUILDING_WORKERS_GENERAL"), (shortcuts.OpenRotatingEventsMenu, "ROTATING_EVENTS"),
            (shortcuts.ShowRankingRewardsMenu, "RANKING_REWARDS"),
        ];
        foreach (var (command, menuId) in commands)
        {
            Assert.True(tour.OnMainThread(command), menuId);
            tour.StepUntil(() => ui.TopmostMenu?.MenuId == menuId, 120, menuId + " opened by its command");
            tour.Back();
            tour.StepUntil(() => ui.TopmostMenu == null, 120, menuId + " closed");
        }

        // the village has no event chest building: the chest screen opened by its key frames nothing, and that is no error
        Assert.DoesNotContain(tour.Output.Split('\n'), line => line.Contains("[Error]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_climbs_on_its_pill_as_it_lands_and_an_unknown_currency_gets_no_pill()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        tour.Step(2);
        var wood = Pill(tour, "wood");
        var before = tour.Game<ICurrencyService>()!.Get("wood");

        // credited at once, shown as it lands: the pill never shows more than the held amount, and ends on it
        // three fragments: a reward worth less than a minute of the city's wood would otherwise fly as one
        var info = new CurrencyRewardCreateInfo("wood", 90, null, "Quest", "quest", "q1");
        info.SetForcedFragmentCount(3);
        var reward = tour.Game<CurrencyRewardUseCases>()!.GiveRewardSimulatePremium(info, null);
        tour.Step();
        Assert.Equal(before + 90, tour.Game<ICurrencyService>()!.Get("wood"));
        var seen = new List<string> { wood.AmountText };
        var bar = tour.Game<DuskwoldUISystem>()!.RelevantCurrenciesWidget;
        var forced = false;
        tour.StepUntil(() =>
        {
            if (seen[^1] != wood.AmountText) seen.Add(wood.AmountText);
            forced |= bar.IsVisibleByForce("wood");
            return tour.Game<ICurrencyRewardsInFlight>()!.InFlight("wood") == 0 && reward.IsCompleted;
        }, 1200, "the reward's landing");
        tour.Step();
        if (seen[^1] != wood.AmountText) seen.Add(wood.AmountText);
        Assert.True(seen.Count >= 3, "the counter climbed in steps: " + string.Join(", ", seen));
        Assert.Equal(((int)before).ToString(System.Globalization.CultureInfo.InvariantCulture), seen[0]);
        Assert.Equal(((int)(before + 90)).ToString(System.Globalization.CultureInfo.InvariantCulture), seen[^1]);
        // the HUD's bar keeps the currency shown while it flies, and lets it go a moment after the last piece lands
        Assert.True(forced, "the flying wood was shown on the HUD's bar");
        tour.Step(90);
        Assert.False(bar.IsVisibleByForce("wood"));

        // the flights land on the header's pill
        var target = tour.Game<ICurrencyRewardTargetsService>()!.FindTargetForCurrency("wood");
        Assert.Equal("CurrencyRewardUiTarget", target.GetType().Name);

        // a currency the game does not know is logged and left out
        var header = (HeaderWidget2)tour.Game<DuskwoldUISystem>()!.Header!;
        header.Currencies!.SetCurrencies(["wood", "no_such_coin"]);
        Assert.Equal(["wood"], header.Currencies.Pills.Select(p => p.CurrencyType));
        Assert.Contains("#Header# unknown currency no_such_coin", tour.Output, StringComparison.Ordinal);
    }

    private sealed class Thing(string name)
    {
        public override string ToString() => name;
    }

    [Fact]
    public void The_strip_shows_the_visitor_with_its_time_then_the_newest_and_each_popup_tells_its_kind_and_goes_there()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var notifications = tour.Game<INotificationsService>()!;
        var ui = tour.Game<DuskwoldUISystem>()!;
        var strip = (NotificationsWidget)ui.NotificationsWidget!;
        var sawmill = tour.Game<IBuildingsSystem>()!.Buildings.First(b => b.StaticModel.Id == "C01_SAWMILL");
        var throne = tour.Game<ICastleSystem>()!.Rooms.First(r => r.Id == "THRONE_ROOM");

        notifications.NotifyWithTimeOut(new Thing("bard"), eNotificationType.VIP_ACTIVATED, 60f, () => 30f);
        foreach (var kind in new[] { eNotificationType.HERO_RESTING_FINISHED, eNotificationType.DUNGEON_AVAILABLE, eNotificationType.WORKSHOP_QUEUE_COMPLETED })
            notifications.Notify(new Thing(kind.ToString()), kind);
        notifications.Notify(sawmill, eNotificationType.BUILDING_UPGRADED);
        notifications.Notify(throne, eNotificationType.CASTLEROOM_UPGRADED);
        notifications.Notify(new Thing("adventure"), eNotificationType.ADVENTURE_COMPLETED);
        tour.Step();

        // five at most, the visitor first with its time half run down (orange), then the newest
        Assert.Equal(7, notifications.Notifications.Count);
        Assert.Equal(NotificationsUIModelsService.MAX_NOTIFICATIONS, strip.EntriesShown);
        var visitor = strip.Entries.First();
        Assert.Equal(NotificationsWidget.EntryPrefix + "VIP_ACTIVATED", visitor.Name);
        var bar = visitor.FindChild(NotificationsWidget.TimeBarName)!.Find("Inner/Fill")!.GetComponent<Image>()!;
        Assert.Equal(UiPalette.Warning, bar.Color);
        Assert.Equal(0.5f, bar.RectTransform.AnchorMax.X, 3);
        var kept = strip.Entries.ToList();

        // the visitor's opens the VIP popup, and only while a VIP visits: nothing here, and it stays
        tour.Tap(NotificationsWidget.EntryPrefix + "VIP_ACTIVATED");
        tour.Step(30);
        Assert.Null(ui.TopmostMenu);
        Assert.Contains(notifications.Notifications, n => n.NotificationType == eNotificationType.VIP_ACTIVATED);

        // the building's panel tells what it is and the tier it reached; View goes there and the notification goes
        tour.Tap(NotificationsWidget.EntryPrefix + "BUILDING_UPGRADED_C01_SAWMILL");
        var popup = (NotificationPopup)ui.GetMenuController<NotificationPopupController>()!.View;
        tour.StepUntil(() => tour.CanTap(NotificationContentState.GoButtonPrefix + "BUILDING_UPGRADED"), what: "the building's notification popup");
        Assert.Equal("Building finished", popup.TitleLabel!.Value);
        Assert.Equal(tour.Game<IBuildingsUIModelsService>()!.GetUniqueBuildingNameLocalized("C01_SAWMILL"), popup.Current!.NameLabel!.Value);
        Assert.Equal(tour.Game<IBuildingsUIModelsService>()!.GetCurrentTierFormatted("C01_SAWMILL"), popup.Current.RankAfterLabel!.Value);
        Assert.Equal("View", PopupMenuFrame.Label(popup.Current.GoButton!)!.Value);
        tour.Tap(NotificationContentState.GoButtonPrefix + "BUILDING_UPGRADED");
        tour.StepUntil(() => ui.TopmostMenu is BuildingMenu && !ui.IsTransitioning, what: "the sawmill's menu");
        Assert.DoesNotContain(notifications.Notifications, n => n.NotificationType == eNotificationType.BUILDING_UPGRADED);
        tour.PressKey(Key.Escape);
        tour.StepUntil(() => ui is { TopmostMenu: null, IsTransitioning: false } && strip.IsVisible, what: "back on the bare screen");

        // the entries still shown are the same objects; the one gone made room for the oldest left out
        Assert.Equal(NotificationsUIModelsService.MAX_NOTIFICATIONS, strip.EntriesShown);
        Assert.Equal(4, strip.Entries.Count(kept.Contains));

        // the castle room's panel shows the tier it left and the one it reached; closing it takes it away too
        tour.Tap(NotificationsWidget.EntryPrefix + "CASTLEROOM_UPGRADED_THRONE_ROOM");
        tour.StepUntil(() => tour.CanTap(NotificationPopup.CloseButtonName), what: "the room's notification popup");
        Assert.Equal(tour.Game<ICastleUIModelsService>()!.GetRoomNameLocalized("THRONE_ROOM"), popup.Current!.NameLabel!.Value);
        Assert.Equal("Tier " + throne.Model.Tier, popup.Current.RankAfterLabel!.Value);
        tour.Tap(NotificationPopup.CloseButtonName);
        tour.StepUntil(() => ui is { TopmostMenu: null, IsTransitioning: false }, what: "the popup closed");
        Assert.DoesNotContain(notifications.Notifications, n => n.NotificationType == eNotificationType.CASTLEROOM_UPGRADED);

        // a point's popup closed by its cross leaves the notification to its point
        tour.Tap(NotificationsWidget.EntryPrefix + "DUNGEON_AVAILABLE");
        tour.StepUntil(() => tour.CanTap(NotificationPopup.CloseButtonName), what: "the dungeon's notification popup");
        tour.Tap(NotificationPopup.CloseButtonName);
        tour.StepUntil(() => ui is { TopmostMenu: null, IsTransitioning: false }, what: "the popup closed");
        Assert.Contains(notifications.Notifications, n => n.NotificationType == eNotificationType.DUNGEON_AVAILABLE);

        // under a menu the strip hides; back on the bare screen it shows again
        tour.PressKey(Key.F2);
        tour.Step(30);
        Assert.False(strip.IsVisible);
        tour.PressKey(Key.Escape);
        tour.Step(30);
        Assert.True(strip.IsVisible);
    }
}
