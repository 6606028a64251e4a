using Duskwold.UI.Screens.Heroes.Services;
using System.Numerics;
using Duskwold.Content.Castle;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.Modules.Castle.Views;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Audio.Services;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Footer;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Hud.MainMenus;
using Duskwold.UI.Screens.Hud.Settings;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough;

/// <summary>
/// A player taps the castle button in the village, sees the castle's rooms, seats a hero, finds the tavern waiting
/// for the throne room, raises the throne room through its panel, and goes back to the village.
/// </summary>
public sealed class CastleScenePlaythroughTests
{
    private const int MoveFrames = 60 * 8;
    private const string CastleTransitionName = "MenuTransition_Castle";

    /// <summary>A move between the village and the castle covers the screen with the castle's transition; the black
    /// overlay the journeys use stays clear all the while.</summary>
    private static void StepUnderTheCastlesCover(CityTour tour, DuskwoldUISystem ui)
    {
        tour.StepUntil(() =>
        {
            Assert.Equal(0f, ui.BlackOverlay?.CurrentAlpha ?? 0f);
            return tour.TryFind(CastleTransitionName) != null;
        }, MoveFrames, "the castle's transition over the screen");
    }

    [Fact]
    public void The_castle_is_entered_from_the_village_its_rooms_are_used_through_their_panel_and_left_again()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.Game<ICastleSystem>()?.Rooms.Count > 0 && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null,
            what: "the village screen with its castle button");
        var castle = tour.Game<ICastleSystem>()!;
        var heroes = tour.Game<IHeroesSystem>()!;
        var warrior = heroes.Find("WARRIOR")!;
        warrior.AddFragments(warrior.NextTierFragmentsCost);

        // the way in is covered by the castle's own transition, not by the black overlay the village's entry lifted
        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.StepUntil(() => (ui.BlackOverlay?.CurrentAlpha ?? 0f) == 0f, MoveFrames, "the village's entry overlay lifted");
        TapWhenShown(tour, MainScreensBuilder.CastleButtonName);
        StepUnderTheCastlesCover(tour, ui);
        tour.StepUntil(() => castle.IsCastlePhase && tour.TryFind(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID) != null,
            MoveFrames, "the castle on screen with its room plates");
        tour.StepUntil(() => tour.TryFind(CastleTransitionName) == null, MoveFrames, "the castle's transition lifted");
        Assert.True(tour.Loop.Scenes.IsLoaded(CastleSceneConstants.CASTLE_SCENE_ID));
        // the camera looks at the castle, not beside it
        var at = tour.Game<ICameraService>()!.Camera.Position;
        Assert.True(MathF.Abs(at.X - CastleLayout.Origin.X) < 9 && MathF.Abs(at.Y - CastleLayout.Origin.Y) < 14, $"the camera at {at} looks beside the castle");
        Assert.True(ui.MainMenu is CastleMainMenu { IsVisible: true });
        // the castle's header: its name on the ribbon, the shared bar with its gold and the gems under the top bar
        var header = Assert.IsType<CastleHeaderWidget>(ui.Header);
        Assert.True(header.IsVisible);
        Assert.Equal("Castle", header.TitleLabel!.Value);
        tour.StepUntil(() => ui.RelevantCurrencies!.Widgets.Count(w => w.IsShown) == 2, 120, "the castle's currencies");
        Assert.Equal(["Currency_gems", "Currency_gold"], ui.RelevantCurrencies!.Widgets.Where(w => w.IsShown).Select(w => w.SceneObject.Name).Order(StringComparer.Ordinal));
        Assert.True(tour.Find("Currency_gold").ScreenRect.Top > tour.Find(MainScreensBuilder.BurgerButtonName).ScreenRect.Bottom, "the castle's gold under the header's top bar");
        // and under them, the time until the next tithe, within a day
        Assert.InRange(tour.Game<Duskwold.UI.Framework.Game.Ports.ICastleUIService>()!.SecondsUntilNextTithe, 1, 86_400);
        Assert.Matches("^Next tithe in [0-9]+ ?[a-z]+( [0-9]+ ?[a-z]+)?$", header.NextTitheLabel!.Value);
        var views = castle.Rooms.ToDictionary(r => r.Id, r => (CastleRoomView)r.View!);
        Assert.Equal(3, views.Count);
        Assert.Equal("Castle/Rooms/THRONE_ROOM_01", views[CastleConstants.THRONE_ROOM_ID].Visual!.Name);
        Assert.Equal("Castle/Rooms/TAVERN_00", views[CastleConstants.TAVERN_ID].Visual!.Name);

        // seat the warrior through the throne room's advisor slot and the hero selection: its figure stands on the
        // room's hero slot
        var cameras = tour.Game<ICameraService>()!;
        var zoom = cameras.ZoomFactor;
        var before = cameras.Camera.WorldToScreen(views[CastleConstants.THRONE_ROOM_ID].Position);
        TapWhenShown(tour, CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID);
        // the camera comes closer and moves the room up towards the screen's part over its panel, as far as the
        // castle's edges let it; the seat is empty, with no hero to show
        tour.Step(40);
        var shown = cameras.Camera.WorldToScreen(views[CastleConstants.THRONE_ROOM_ID].Position);
        Assert.True(shown.Y < before.Y - 50f, $"the throne room at {shown} (from {before}) was not moved up over its panel");
        Assert.NotEqual(zoom, cameras.ZoomFactor, 3);
        Assert.Null(tour.TryFind(CastleRoomMenu.HeroInfoButtonName));
        TapWhenShown(tour, CastleRoomMenu.HeroSlotButtonName);
        TapWhenShown(tour, HeroSelectRowWidget.NamePrefix + "WARRIOR");
        TapWhenShown(tour, HeroSelectionPopup.AcceptButtonName);
        tour.StepUntil(() => warrior.Assignment.AssignmentType == eHeroAssignment.CastleRoom, 300, "the warrior seated in the throne room");
        // the seat shows him, what the advisor reads of him, and its "i" opens him over the panel
        var seat = (CastleRoomMenu)ui.GetMenuController<CastleRoomMenuController>()!.View;
        tour.StepUntil(() => tour.CanTap(CastleRoomMenu.HeroInfoButtonName), 120, "the seated hero's info button");
        Assert.Equal(tour.Game<IHeroesUIModelsService>()!.GetHeroPortrait("WARRIOR"), seat.HeroImage!.Sprite?.Name);
        Assert.StartsWith("Charm ", seat.StatAmountLabel!.Value, StringComparison.Ordinal);
        Assert.Equal(tour.Game<IHeroesUIModelsService>()!.GetAttributeIcon(eHeroAttribute.Charm), seat.StatIcon!.Sprite?.Name);
        tour.Tap(CastleRoomMenu.HeroInfoButtonName);
        tour.StepUntil(() => tour.CanTap(HeroPopup.CloseButtonName), 120, "the warrior's popup over the room");
        tour.Tap(HeroPopup.CloseButtonName);
        tour.StepUntil(() => tour.CanTap(CastleRoomMenu.CloseButtonName), 120, "back on the room's panel");
        var throne = views[CastleConstants.THRONE_ROOM_ID];
        var figure = throne.Hero!.SceneObject;
        Assert.Equal("HERO_WARRIOR", figure.Name);
        Assert.Equal(throne.Visual!.GetComponentInChildren<CastleHeroSlot>()!.SceneObject.Transform.Position, figure.Transform.Position);
        Assert.NotNull(tour.TryFind(CastleRoomMenu.FreeHeroButtonName));
        TapWhenShown(tour, CastleRoomMenu.CloseButtonName);
        // closed, the panel gives the camera its zoom back
        tour.Step(40);
        Assert.Equal(zoom, cameras.ZoomFactor, 3);

        // the tavern waits for the throne room's second tier; a tap on the tavern itself, below its plate, opens its
        // panel too, which says so, and its raise button starts nothing even with the price held
        var tavern = castle.Find(CastleConstants.TAVERN_ID)!;
        var currencies = tour.Game<ICurrencyService>()!;
        foreach (var (currency, amount) in tavern.NextTierCosts)
        {
            currencies.Add(currency, amount);
        }
        var camera = tour.Game<ICameraService>()!.Camera;
        tour.Step(40);
        tour.TapAt(camera.WorldToScreen(views[CastleConstants.TAVERN_ID].Position + new Vector3(0, -1.5f, 0)));
        tour.StepUntil(() => tour.TryFind(CastleRoomMenu.CloseButtonName) != null, 600, "the tavern's panel");
        Assert.Contains("Needs the Throne Room at tier 2", tour.FindWithin(nameof(CastleRoomMenu), "StatusLabel").Text);
        // its tier-up screen lists the throne room's tier it waits for, and its button pays nothing
        TapWhenShown(tour, CastleRoomMenu.TierUpButtonName);
        TapWhenShown(tour, TierUpMenu.TierUpButtonName);
        tour.Step(5);
        var tierUp = (TierUpMenu)tour.Game<DuskwoldUISystem>()!.TopmostMenu!;
        Assert.Equal("Throne Room", Assert.Single(tierUp.RequirementRows).Model!.RequiredNameLocalized);
        Assert.False(tierUp.RequirementRows[0].Model!.IsSatisfied);
        Assert.False(tavern.LevelUpSubController.IsJobInProgress);
        Assert.All(tavern.NextTierCosts, cost => Assert.True(currencies.Get(cost.Key) >= cost.Value));
        // its line leads to the throne room: the tier-up screen closes and the panel shows the throne room
        tour.Tap(tierUp.RequirementRows[0].SceneObject.Name);
        var panelController = tour.Game<DuskwoldUISystem>()!.GetMenuController<CastleRoomMenuController>()!;
        tour.StepUntil(() => !tour.Game<DuskwoldUISystem>()!.IsMenuOpened(TierUpMenu.Id) && panelController.RoomId == CastleConstants.THRONE_ROOM_ID
            && tour.FindWithin(nameof(CastleRoomMenu), "Title").Text == "Throne Room" && !tour.Game<INavigationUIService>()!.IsNavigating, 600, "the throne room's panel");
        TapWhenShown(tour, CastleRoomMenu.CloseButtonName);
        // the astral chamber's panel names what it waits for in its turn
        TapWhenShown(tour, CastleMainMenu.PlatePrefix + CastleConstants.ASTRAL_CHAMBER_ID);
        tour.StepUntil(() => tour.TryFind(CastleRoomMenu.CloseButtonName) != null, 600, "the astral chamber's panel");
        Assert.Contains("Needs the Tavern at tier 2", tour.FindWithin(nameof(CastleRoomMenu), "StatusLabel").Text);
        TapWhenShown(tour, CastleRoomMenu.CloseButtonName);

        // raise the throne room: paid through its panel, shown under scaffolding while its job runs, then at tier 2
        var room = castle.Find(CastleConstants.THRONE_ROOM_ID)!;
        foreach (var (currency, amount) in room.NextTierCosts)
        {
            currencies.Add(currency, amount);
        }
        TapWhenShown(tour, CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID);
        TapWhenShown(tour, CastleRoomMenu.TierUpButtonName);
        TapWhenShown(tour, TierUpMenu.TierUpButtonName);
        tour.StepUntil(() => room.LevelUpSubController.IsJobInProgress, 120, "the throne room's build job");
        Assert.All(room.NextTierCosts, cost => Assert.True(currencies.Get(cost.Key) < cost.Value));
        Assert.Equal("Castle/Rooms/THRONE_ROOM_01_BUILDING", throne.Visual!.Name);
        // the panel is closed while the job runs, so the finished tier is announced
        TapWhenShown(tour, CastleRoomMenu.CloseButtonName);
        tour.StepUntil(() => room.Model.Tier == 2, (int)(room.LevelUpSubController.RemainingTime * 60) + 120, "the throne room's second tier");
        Assert.Equal("Castle/Rooms/THRONE_ROOM_02", throne.Visual!.Name);
        Assert.Contains(tour.Game<INotificationsService>()!.Notifications, n => n.NotificationType == eNotificationType.CASTLEROOM_UPGRADED && n.Source == room);

        tour.StepUntil(() => tour.TryFind(CastleRoomMenu.CloseButtonName) == null, 120, "the panel closed");
        // the room's panel, opened again, shows the new tier: its notification has been seen
        TapWhenShown(tour, CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID);
        Assert.DoesNotContain(tour.Game<INotificationsService>()!.Notifications, n => n.NotificationType == eNotificationType.CASTLEROOM_UPGRADED && n.Source == room);
        TapWhenShown(tour, CastleRoomMenu.CloseButtonName);
        tour.StepUntil(() => tour.TryFind(CastleRoomMenu.CloseButtonName) == null, 120, "the panel closed again");
        TapWhenShown(tour, MainScreensBuilder.VillageButtonName);
        StepUnderTheCastlesCover(tour, ui);
        tour.StepUntil(() => !castle.IsCastlePhase && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null, MoveFrames, "the village again");
        tour.StepUntil(() => tour.TryFind(CastleTransitionName) == null, MoveFrames, "the castle's transition lifted again");
        Assert.False(tour.Loop.Scenes.IsLoaded(CastleSceneConstants.CASTLE_SCENE_ID));
        Assert.True(ui.MainMenu is DuskwoldVillageMainMenu { IsVisible: true });
        // the village's own header shows its purse again: the shared bar is empty
        tour.StepUntil(() => !ui.RelevantCurrencies!.Widgets.Any(w => w.IsShown), 120, "the castle's currencies gone");
        Assert.All(castle.Rooms, room => Assert.Null(room.View));
        Assert.False(figure.ActiveSelf);
        Assert.DoesNotContain("[Exception]", tour.Output);
    }

    [Fact]
    public void A_research_is_bought_and_a_rooms_step_finished_for_gems_by_taps_and_the_indicators_tell_it()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.Game<ICastleSystem>()?.Rooms.Count > 0 && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null,
            what: "the village screen with its castle button");
        var castle = tour.Game<ICastleSystem>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var research = tour.Game<ICastleImprovementsSystem>()!.Find("THRONE_BUILDERS")!;
        TapWhenShown(tour, MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => castle.IsCastlePhase && tour.TryFind(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID) != null,
            MoveFrames, "the castle on screen with its room indicators");
        var plates = ((CastleMainMenu)tour.Game<DuskwoldUISystem>()!.MainMenu!).Plates;
        var throne = plates[CastleConstants.THRONE_ROOM_ID];
        Assert.Equal(["Throne Room", "Tier 1"], tour.TextsWithin(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID));
        Assert.Equal(eCastleRoomWorldIndicatorState.NOT_BUILT, plates[CastleConstants.TAVERN_ID].State);

        // gold for the research: the throne room's indicator tells a research can be bought
        currencies.Add("gold", research.NextLevelCosts.Single().Value);
        tour.StepUntil(() => throne.State == eCastleRoomWorldIndicatorState.UPGRADE_AVAILABLE, 60, "the throne room telling of its research");
        TapWhenShown(tour, CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID);
        TapWhenShown(tour, ImprovementsPoolWidget.CellPrefix + research.Id);
        tour.StepUntil(() => tour.TryFind(ImprovementWidget.UpgradeButtonName) != null, 120, "the research's detail");
        tour.Step(40);
        var gold = currencies.Get("gold");
        var price = research.NextLevelCosts.Single().Value;
        tour.Tap(ImprovementWidget.UpgradeButtonName);
        tour.StepUntil(() => research.Level == 1, 120, "the research's first level bought");
        // the level reaches the open panel through the screens that listen for research levels
        Assert.Contains(tour.Game<IOpenScreens>()!.GetListeningMenus<ICastleImprovementRefreshMenu>(), menu => menu is CastleRoomMenu);
        // paid once (the village's producers may add a little meanwhile)
        Assert.InRange(currencies.Get("gold"), gold - price, gold - price + 50);

        // the throne room's next tier: raised, then finished for gems at once
        foreach (var (currency, amount) in castle.Find(CastleConstants.THRONE_ROOM_ID)!.NextTierCosts)
        {
            currencies.Add(currency, amount);
        }
        TapWhenShown(tour, ImprovementsPoolWidget.RankCellName);
        TapWhenShown(tour, CastleRoomMenu.TierUpButtonName);
        TapWhenShown(tour, TierUpMenu.TierUpButtonName);
        var room = castle.Find(CastleConstants.THRONE_ROOM_ID)!;
        tour.StepUntil(() => room.LevelUpSubController.IsJobInProgress && tour.CanTap(CastleRoomMenu.FinishButtonName), 120, "the step's job with its finish button");
        var gems = currencies.GetGems();
        tour.Tap(CastleRoomMenu.FinishButtonName);
        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.StepUntil(() => room.Model.Tier == 2 || ui.TopmostMenu is { IsTransitioning: false, MenuId: ConfirmSpendGemsPopup.Id }, 120, "the gem confirmation");
        if (room.Model.Tier != 2)
        {
            tour.Tap(PopupLayer.ConfirmButtonName);
        }
        tour.StepUntil(() => room.Model.Tier == 2, 600, "the throne room's second tier, finished for gems");
        Assert.True(currencies.GetGems() < gems);
        tour.StepUntil(() => tour.FindWithin(nameof(CastleRoomMenu), "TierLabel").Text == "Tier 2", 120, "the panel telling the new tier");

        TapWhenShown(tour, CastleRoomMenu.CloseButtonName);
        tour.StepUntil(() => tour.TryFind(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID) != null, 120, "the indicators back");
        Assert.Equal("Tier 2", tour.TextsWithin(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID)[1]);
        Assert.DoesNotContain("[Exception]", tour.Output);
    }

    /// <summary>A way to a research (a quest, a requirement's link) enters the castle, opens its room and shows that research chosen.</summary>
    [Fact]
    public void Navigation_to_a_research_opens_its_room_in_the_castle_with_the_research_chosen()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.Game<ICastleSystem>()?.Rooms.Count > 0 && tour.CanTap(MainScreensBuilder.CastleButtonName),
            what: "the village screen with its castle button");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var navigation = tour.Game<Duskwold.UI.Shell.Navigation.NavigationUIService>()!;
        tour.OnMainThread(() => navigation.NavigateToCastleRoom(CastleConstants.THRONE_ROOM_ID, "THRONE_BUILDERS"));
        tour.StepUntil(() => !navigation.IsNavigating && ui.TopmostMenu is { MenuId: CastleRoomMenu.Id, IsTransitioning: false }, MoveFrames, "the throne room's panel");

        Assert.True(tour.Game<ICastleSystem>()!.IsCastlePhase);
        var room = ui.GetMenuController<CastleRoomMenuController>()!;
        Assert.Equal(CastleConstants.THRONE_ROOM_ID, room.RoomId);
        Assert.Equal("THRONE_BUILDERS", room.SelectedImprovement?.ImprovementId);
        Assert.NotNull(tour.TryFind(ImprovementWidget.UpgradeButtonName));
    }

    [Fact]
    public void A_castle_scene_without_its_castle_view_is_not_entered_and_the_village_stays_usable()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.Game<ICastleSystem>()?.Rooms.Count > 0 && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null,
            what: "the village screen with its castle button");
        tour.Loop.Scenes.LoadScene(CastleSceneConstants.CASTLE_SCENE_ID, SceneLoadType.ADDITIVE_ASYNC);
        tour.StepUntil(() => tour.Loop.Scenes.IsLoaded(CastleSceneConstants.CASTLE_SCENE_ID), MoveFrames, "the castle scene loaded");
        tour.Loop.Scenes.GetSceneByName(CastleSceneConstants.CASTLE_SCENE_ID)!.FindWithTag(CityConstants.CASTLE_CITY_TAG)!.DestroyImmediate();

        TapWhenShown(tour, MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => tour.Output.Contains("the castle scene has no castle city view"), MoveFrames, "the entry given up");
        tour.Step(120); // the cover lifts
        var castle = tour.Game<ICastleSystem>()!;
        Assert.False(castle.IsCastlePhase);
        Assert.All(castle.Rooms, room => Assert.Null(room.View));
        Assert.Equal("", tour.Game<ISelect2dService>()!.ObjectNameFilter);
        Assert.True(tour.Game<DuskwoldUISystem>()!.MainMenu is DuskwoldVillageMainMenu { IsVisible: true });
        Assert.Contains("the castle scene has no castle city view", tour.Output);
    }

    /// <summary>
    /// The tutorials are switched on as the player sets off for the castle, so the sawmill's lesson would start at the
    /// first ask: not on the way in, though the game asks for tutorials meanwhile, but once the castle is reached, or
    /// back on the village's screen when the way in fails; a failed way in brings the village's music back too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_tutorial_starts_on_the_way_into_the_castle_and_they_start_again_once_there_or_when_the_way_in_fails(bool castleView)
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.Game<ICastleSystem>()?.Rooms.Count > 0 && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null,
            what: "the village screen with its castle button");
        if (!castleView)
        {
            tour.Loop.Scenes.LoadScene(CastleSceneConstants.CASTLE_SCENE_ID, SceneLoadType.ADDITIVE_ASYNC);
            tour.StepUntil(() => tour.Loop.Scenes.IsLoaded(CastleSceneConstants.CASTLE_SCENE_ID), MoveFrames, "the castle scene loaded");
            tour.Loop.Scenes.GetSceneByName(CastleSceneConstants.CASTLE_SCENE_ID)!.FindWithTag(CityConstants.CASTLE_CITY_TAG)!.DestroyImmediate();
        }
        var castle = tour.Game<ICastleSystem>()!;
        var tutorials = tour.Game<ITutorialsSystem>()!;
        var music = ((DuskMusicService)tour.Game<IDuskMusicService>()!).Director;
        const string failed = "the castle scene has no castle city view";

        TapWhenShown(tour, MainScreensBuilder.CastleButtonName);
        tour.Game<GameSettings>()!.TUTORIAL_DISABLED = false;
        var frames = 0;
        while (!castle.IsCastlePhase && !tour.Output.Contains(failed))
        {
            Assert.False(tutorials.IsAnyTutorialRunning, $"{tutorials.ActiveTutorial} started on the way in, {frames} frames after the tap");
            Assert.True(++frames < MoveFrames, "the way in did not end");
            tour.Step();
        }
        Assert.Equal(castleView, castle.IsCastlePhase);
        if (!castleView)
        {
            // the cover lifts and the village's screen is shown again, its music with it
            tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.MainMenu is DuskwoldVillageMainMenu { IsVisible: true }, MoveFrames, "the village's screen again");
            Assert.NotEqual(MusicContext.Travel, music.Current);
        }
        tour.StepUntil(() => tutorials.IsAnyTutorialRunning, 120, "a tutorial starting");
        Assert.Equal("Tutorial_Initial_Part2_2", tutorials.ActiveTutorial);
        Assert.Equal(castleView, castle.IsCastlePhase);
    }

    /// <summary>
    /// Inside the castle a new player reaches by taps what the village's header and footer offer: the burger, the
    /// shop and the footer's menus open over the castle and close back to it, with its header, its
    /// purse under the header's top bar and its footer; the footer's village button leads home.
    /// </summary>
    [Fact]
    public void The_castles_header_and_footer_open_the_settings_the_shop_and_the_footers_menus_and_lead_back_to_the_village()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.Game<ICastleSystem>()?.Rooms.Count > 0 && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null,
            what: "the village screen with its castle button");
        var castle = tour.Game<ICastleSystem>()!;
        var ui = tour.Game<DuskwoldUISystem>()!;
        TapWhenShown(tour, MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => castle.IsCastlePhase && tour.CanTap(MainScreensBuilder.VillageButtonName), MoveFrames, "the castle with its footer");
        var footer = Assert.IsType<CastleFooterWidget>(ui.Footer.Footer!.GetComponent<FooterWidget>());
        // the castle's own travel button leads home; no way into the castle from inside it
        Assert.Null(tour.TryFindObject(MainScreensBuilder.CastleButtonName));

        foreach (var (button, menuId) in new[]
        {
            (MainScreensBuilder.BurgerButtonName, BurgerMenu.Id), (MainScreensBuilder.ShopButtonName, ShopMenu.Id),
            ("FooterButton_QUESTS", QuestsMenu.Id), ("FooterButton_PRESTIGE", PrestigeMenu.Id), ("FooterButton_SHOP", ShopMenu.Id),
        })
        {
            tour.StepUntil(() => tour.CanTap(button), 300, button + " answering taps in the castle");
            tour.Tap(button);
            tour.StepUntil(() => ui.TopmostMenu is { IsTransitioning: false } top && top.MenuId == menuId, 300, button + " opening " + menuId);
            Assert.False(ui.Header!.IsVisible);
            tour.Back();
            tour.StepUntil(() => ui.TopmostMenu == null && ui.Header!.IsVisible && footer.IsMainBarVisible, 300, menuId + " closed back to the castle");
            Assert.True(castle.IsCastlePhase);
            Assert.True(ui.MainMenu is CastleMainMenu { IsVisible: true });
            Assert.True(tour.Find("Currency_gold").ScreenRect.Top > tour.Find(MainScreensBuilder.BurgerButtonName).ScreenRect.Bottom, "the castle's gold under the top bar again");
        }

        // the bare screen offers what it offers by itself meanwhile (the review, a full-screen offer): declined
        tour.StepUntil(() =>
        {
            if (ui.TopmostMenu is { IsTransitioning: false })
                tour.Back();
            return tour.CanTap(MainScreensBuilder.VillageButtonName);
        }, 600, "the castle's bare screen with its village button");
        tour.Tap(MainScreensBuilder.VillageButtonName);
        tour.StepUntil(() => !castle.IsCastlePhase && tour.CanTap(MainScreensBuilder.CastleButtonName), MoveFrames, "the village again");
        Assert.IsType<VillageHeaderWidget>(ui.Header);
        Assert.DoesNotContain("[Exception]", tour.Output);
    }

    [Fact]
    public void The_way_back_to_the_village_keeps_its_colour_after_a_room_panel_closes()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.Game<ICastleSystem>()?.Rooms.Count > 0 && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null,
            what: "the village screen with its castle button");
        var castle = tour.Game<ICastleSystem>()!;
        TapWhenShown(tour, MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => castle.IsCastlePhase && tour.TryFind(CastleMainMenu.PlatePrefix + CastleConstants.TAVERN_ID) != null,
            MoveFrames, "the castle on screen with its room plates");
        var leave = tour.TryFindObject(MainScreensBuilder.VillageButtonName)!.GetComponent<Duskwold.UI.Framework.Game.Buttons.DuskwoldButtonBase>()!;
        tour.Step(40);
        var resting = leave.Background!.Color;

        TapWhenShown(tour, CastleMainMenu.PlatePrefix + CastleConstants.TAVERN_ID);
        TapWhenShown(tour, CastleRoomMenu.TierUpButtonName);
        TapWhenShown(tour, TierUpMenu.CloseButtonName);
        TapWhenShown(tour, CastleRoomMenu.CloseButtonName);
        tour.StepUntil(() => tour.TryFind(CastleRoomMenu.CloseButtonName) == null, 120, "the panel closed");
        tour.Step(40);

        Assert.Equal(resting, leave.Background.Color);
        Assert.True(tour.CanTap(MainScreensBuilder.VillageButtonName));
    }

    [Fact]
    public void With_every_builder_at_work_a_rooms_raise_opens_the_busy_builders_screen_and_starts_nothing()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null,
            what: "the village screen with its castle button");
        var currencies = tour.Game<ICurrencyService>()!;
        foreach (var resource in new[] { "wood", "gold", "stone", "plank", "food" })
        {
            currencies.Add(resource, 5000);
        }
        // the quarry and the carpentry go up at once, one builder each
        var buildings = tour.Game<IBuildingsSystem>()!;
        foreach (var id in new[] { "C01_QUARRY", "C01_CARPENTRY" })
        {
            _ = buildings.Find(id)!.LevelUpSubController.TryLevelUp(null);
            tour.Step(2);
        }
        Assert.False(tour.Game<IBuildersService>()!.HasAnyBuildJobAvailable);
        var castle = tour.Game<ICastleSystem>()!;

        TapWhenShown(tour, MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => castle.IsCastlePhase && tour.TryFind(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID) != null,
            MoveFrames, "the castle on screen with its room plates");
        TapWhenShown(tour, CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID);
        TapWhenShown(tour, CastleRoomMenu.TierUpButtonName);
        tour.Step(30);

        Assert.True(tour.Game<DuskwoldUISystem>()!.IsMenuOpened(NotAvailableBuildJobsMenu.Id));
        Assert.Equal(0, castle.BuildJobsActiveCount);
        Assert.Equal(1, castle.Find(CastleConstants.THRONE_ROOM_ID)!.Model.Tier);
    }

    [Fact]
    public void The_castle_entered_again_after_a_journey_shows_the_rooms_of_the_new_session()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null, what: "the village screen with its castle button");
        EnterAndLeaveTheCastle(tour);

        // a journey ends the session: the castle's rooms are made again, the castle's screen stays
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_02"), 3000, "arriving in CITY_02");
        tour.StartTravel("CITY_01", "CITY_02");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null, 3000, "back in CITY_01");
        EnterAndLeaveTheCastle(tour);
        Assert.DoesNotContain(tour.Output.Split('\n'), line => line.Contains("[Exception]", StringComparison.Ordinal));
    }

    /// <summary>
    /// A battle fought from the castle takes the screen to its own context, where the castle's screen hears no change
    /// of the purse; its end puts the castle back (the way in without its transition, the castle phase still on), and
    /// the rooms' indicators look again at once.
    /// </summary>
    [Fact]
    public async Task The_rooms_indicators_look_again_when_the_castle_comes_back_after_a_battle()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.Game<ICastleSystem>()?.Rooms.Count > 0 && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null,
            what: "the village screen with its castle button");
        var castle = tour.Game<ICastleSystem>()!;
        var ui = tour.Game<DuskwoldUISystem>()!;
        var research = tour.Game<ICastleImprovementsSystem>()!.Find("THRONE_BUILDERS")!;
        TapWhenShown(tour, MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => castle.IsCastlePhase && tour.TryFind(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID) != null,
            MoveFrames, "the castle on screen with its room indicators");
        var castleScreen = (CastleMainMenu)ui.MainMenu!;
        var throne = castleScreen.Plates[CastleConstants.THRONE_ROOM_ID];
        Assert.Equal(eCastleRoomWorldIndicatorState.BUILT, throne.State);

        // the battle's screens take the castle's place; the research's price is won meanwhile
        ui.SwapUIContext(Duskwold.Framework.Shared.Vocabulary.MenuConstants.UI_CONTEXT_BATTLE, false);
        tour.Game<ICurrencyService>()!.Add("gold", research.NextLevelCosts.Single().Value);
        tour.Step(5);
        ui.HideAllMenusInstantly();
        var back = castle.EnterCastleCity(true, CancellationToken.None);
        tour.StepUntil(() => back.IsCompleted, 120, "the castle back after the battle");
        Assert.True(await back, "the castle entered again");
        Assert.Same(castleScreen, ui.MainMenu);
        Assert.Equal(eCastleRoomWorldIndicatorState.UPGRADE_AVAILABLE, throne.State);
        Assert.DoesNotContain("[Exception]", tour.Output);
    }

    /// <summary>Into the castle by its button, the throne room's plate over its room, its panel opened and closed, and
    /// back to the village.</summary>
    private static void EnterAndLeaveTheCastle(CityTour tour)
    {
        var castle = tour.Game<ICastleSystem>()!;
        TapWhenShown(tour, MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => castle.IsCastlePhase && tour.TryFind(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID) != null,
            MoveFrames, "the castle on screen with its room plates");
        var plate = ((CastleMainMenu)tour.Game<DuskwoldUISystem>()!.MainMenu!).Plates[CastleConstants.THRONE_ROOM_ID];
        Assert.Equal(castle.Find(CastleConstants.THRONE_ROOM_ID)!.Model.Tier, plate.Model!.Level);
        TapWhenShown(tour, CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID);
        TapWhenShown(tour, CastleRoomMenu.CloseButtonName);
        tour.StepUntil(() => tour.TryFind(CastleRoomMenu.CloseButtonName) == null, 120, "the panel closed");
        TapWhenShown(tour, MainScreensBuilder.VillageButtonName);
        tour.StepUntil(() => !castle.IsCastlePhase && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null, MoveFrames, "the village again");
    }

    /// <summary>Taps an element once it shows and its screen's opening has settled, as a player would.</summary>
    private static void TapWhenShown(CityTour tour, string name)
    {
        tour.StepUntil(() => tour.TryFindObject(name) != null, 600, name + " on screen");
        tour.Step(40);
        tour.Tap(name);
    }
}
