using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.UI.Buildings;

/// <summary>The building screens of the first city as a player meets them: the tier-up screen, the busy-builders
/// screen when both builders are taken, and the workers menu with its stop-working toggle.</summary>
public sealed class BuildingPanelsPlaythroughTests
{
    /// <summary>Levels the first house up to its tier's last level, as far as the player can pay.</summary>
    private static IBuildingController FillTheFirstHousesTier(CityTour tour, IBuildingsSystem buildings)
    {
        var house = buildings.Find("C01_HOUSE_01")!;
        while (!house.Model.IsLastLevelOfTier && house.LevelUpSubController.CanLevelUp(out _))
            _ = house.LevelUpSubController.TryLevelUp(null);
        tour.Step(2);
        return house;
    }

    [Fact]
    public void The_tier_up_screen_builds_and_with_both_builders_busy_the_busy_screen_finishes_a_build_for_gems_and_closes()
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var buildings = tour.Game<IBuildingsSystem>()!;
        var house = FillTheFirstHousesTier(tour, buildings);

        // the town square waits for the quarry: its line says so, and a tap on it leads there, closing the screen
        BuildingScreensTour.OpenTierUp(tour, "C01_TOWNSQUARE");
        var square = (TierUpMenu)ui.TopmostMenu!;
        var quarryLine = Assert.Single(square.RequirementRows, r => r.Model!.RequiredId == "C01_QUARRY");
        Assert.Equal("Hill Quarry", quarryLine.NameText);
        Assert.False(quarryLine.Model!.IsSatisfied);
        Assert.False(square.TierUpButton!.Interactable);
        tour.Tap(TierUpRequirementWidget.NamePrefix + "C01_QUARRY");
        tour.Step(60);
        Assert.False(ui.IsMenuOpened(TierUpMenu.Id));

        // the quarry is not built: its screen says so, lists what it needs with a name on every line, and builds
        BuildingScreensTour.OpenTierUp(tour, "C01_QUARRY");
        var menu = (TierUpMenu)ui.TopmostMenu!;
        Assert.Equal(TierUpMenu.Id, menu.MenuId);
        Assert.Equal(0, menu.Model!.Tier);
        Assert.All(menu.RequirementRows, row => Assert.False(string.IsNullOrWhiteSpace(row.NameText)));
        Assert.All(menu.RequirementRows, row => Assert.False(string.IsNullOrWhiteSpace(row.ContextText)));
        Assert.Contains(menu.RequirementRows, row => row.CurrentState == "Population");
        Assert.True(menu.Model.CanTierUp);
        tour.Tap(TierUpMenu.TierUpButtonName);
        tour.StepUntil(() => buildings.Find("C01_QUARRY")!.LevelUpSubController.IsJobInProgress, 300, "the quarry's build job");
        tour.Step(30);
        Assert.False(ui.IsMenuOpened(TierUpMenu.Id));

        // a second build takes the other builder; the third asks for a builder and gets the busy screen instead
        var cottage = buildings.Find("C01_HOUSE_02")!;
        BuildingScreensTour.OpenTierUp(tour, "C01_HOUSE_02");
        Assert.True(((TierUpMenu)ui.TopmostMenu!).Model!.CanTierUp);
        tour.Tap(TierUpMenu.TierUpButtonName);
        tour.StepUntil(() => cottage.LevelUpSubController.IsJobInProgress, 300, "the second house's build job");
        tour.Step(30);
        BuildingScreensTour.OpenTierUp(tour, "C01_HOUSE_01");
        Assert.Equal(1, ((TierUpMenu)ui.TopmostMenu!).Model!.Tier);
        tour.Tap(TierUpMenu.TierUpButtonName);
        tour.Step(30);
        Assert.Equal(NotAvailableBuildJobsMenu.Id, ui.TopmostMenu!.MenuId);
        Assert.True(ui.IsMenuOpened(TierUpMenu.Id));
        Assert.False(house.LevelUpSubController.IsJobInProgress);
        var busy = (NotAvailableBuildJobsMenu)ui.TopmostMenu;
        Assert.Equal(["C01_QUARRY", "C01_HOUSE_02"], busy.Rows.Where(r => r.SceneObject.ActiveSelf).Select(r => r.Model!.Id));

        // finishing the second house (40 s of work) for gems frees a builder and the busy screen closes itself
        var gems = tour.Game<ICurrencyService>()!.GetGems();
        tour.Tap(BuildingInProgressWidget.AcceleratePrefix + "C01_HOUSE_02");
        tour.StepUntil(() => ui.TopmostMenu is { IsTransitioning: false, MenuId: ConfirmSpendGemsPopup.Id }, 120, "the gem confirmation");
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => cottage.Model.IsBuilt, 600, "the second house finished for gems");
        tour.Step(40);
        Assert.True(tour.Game<ICurrencyService>()!.GetGems() < gems);
        Assert.False(ui.IsMenuOpened(NotAvailableBuildJobsMenu.Id));
        Assert.Equal(TierUpMenu.Id, ui.TopmostMenu!.MenuId);
    }

    /// <summary>
    /// Both builders set to work (the quarry, then a castle room or the second house) and the first house's tier-up
    /// pressed: the busy screen opens over the tier-up screen, listing the two builds.
    /// </summary>
    private static NotAvailableBuildJobsMenu OpenTheBusyScreen(CityTour tour, bool room)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        var buildings = tour.Game<IBuildingsSystem>()!;
        // the first house's tier filled gives the villagers the quarry asks for; both builders then go to work
        FillTheFirstHousesTier(tour, buildings);
        _ = buildings.Find("C01_QUARRY")!.LevelUpSubController.TryLevelUp(null);
        tour.Step(2);
        var throne = tour.Game<ICastleSystem>()!.Find(CastleConstants.THRONE_ROOM_ID)!;
        var cottage = buildings.Find("C01_HOUSE_02")!;
        _ = room ? throne.LevelUpSubController.TryLevelUp() : cottage.LevelUpSubController.TryLevelUp(null);
        tour.StepUntil(() => !tour.Game<IBuildersService>()!.HasAnyBuildJobAvailable, 300, "both builders at work");
        BuildingScreensTour.OpenTierUp(tour, "C01_HOUSE_01");
        tour.Tap(TierUpMenu.TierUpButtonName);
        tour.StepUntil(() => ui.TopmostMenu is NotAvailableBuildJobsMenu { IsTransitioning: false }, 120, "the busy screen");
        var busy = (NotAvailableBuildJobsMenu)ui.TopmostMenu!;
        Assert.Equal(["C01_QUARRY", room ? throne.Id : cottage.StaticModel.Id], busy.Rows.Where(r => r.SceneObject.ActiveSelf).Select(r => r.Model!.Id));
        return busy;
    }

    /// <summary>Gems paid to finish a build from the busy screen count as gems spent on buildings, a castle room's too,
    /// and the freed builder closes the screen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_build_finished_from_the_busy_screen_counts_its_gems_as_spent_on_buildings(bool room)
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var busy = OpenTheBusyScreen(tour, room);
        var statistics = tour.Game<IStatisticsService>()!;
        var spentBefore = statistics.GetInt(BuildersUIService.GemsSpentStatistic, eStatisticType.City);
        var gems = tour.Game<ICurrencyService>()!.GetGems();
        var other = busy.Rows[1].Model!;

        tour.Tap(BuildingInProgressWidget.AcceleratePrefix + other.Id);
        tour.StepUntil(() => ui.TopmostMenu is { IsTransitioning: false, MenuId: ConfirmSpendGemsPopup.Id }, 120, "the gem confirmation");
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(NotAvailableBuildJobsMenu.Id), 600, "the busy screen closing with a builder free");

        var paid = (int)(gems - tour.Game<ICurrencyService>()!.GetGems());
        Assert.True(paid > 0);
        Assert.Equal(spentBefore + paid, statistics.GetInt(BuildersUIService.GemsSpentStatistic, eStatisticType.City));
        Assert.True(tour.Game<IBuildingsSystem>()!.Find("C01_QUARRY")!.LevelUpSubController.IsJobInProgress);
    }

    /// <summary>The foreman's offer hires him through the store: his builder is free at once, so the screen closes.</summary>
    [Fact]
    public void The_busy_screen_s_foreman_offer_hires_him_and_his_free_builder_closes_the_screen()
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var busy = OpenTheBusyScreen(tour, room: false);
        var managers = tour.Game<IManagerService>()!;
        Assert.False(managers.HasManager(NotAvailableBuildMenuUIModel.ForemanManagerId));
        Assert.True(busy.ManagerWidget!.SceneObject.ActiveInHierarchy);

        tour.Tap(NotAvailableBuildJobsMenu.ShopButtonName);
        tour.StepUntil(() => managers.HasManager(NotAvailableBuildMenuUIModel.ForemanManagerId), 600, "the foreman hired");
        tour.StepUntil(() => !ui.IsMenuOpened(NotAvailableBuildJobsMenu.Id), 600, "the busy screen closing with the foreman's builder free");
        Assert.True(tour.Game<IBuildersService>()!.HasAnyBuildJobAvailable);
        Assert.Equal(2, tour.Game<IBuildersService>()!.BuildJobsActiveCount);
    }

    /// <summary>Under the gem confirmation the busy screen is not on top: a build of a building or of a castle room that
    /// ends meanwhile leaves its rows at once, and the screen closes itself only once it is back on top with the
    /// builder free.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_another_menu_the_busy_screen_drops_a_build_that_ends_and_closes_once_back_on_top(bool room)
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var buildings = tour.Game<IBuildingsSystem>()!;
        var busy = OpenTheBusyScreen(tour, room);
        var quarry = buildings.Find("C01_QUARRY")!;
        var throne = tour.Game<ICastleSystem>()!.Find(CastleConstants.THRONE_ROOM_ID)!;
        var cottage = buildings.Find("C01_HOUSE_02")!;

        tour.Tap(BuildingInProgressWidget.AcceleratePrefix + "C01_QUARRY");
        tour.StepUntil(() => ui.TopmostMenu is { IsTransitioning: false, MenuId: ConfirmSpendGemsPopup.Id }, 120, "the gem confirmation");
        tour.OnMainThread(() => Assert.True(room ? throne.LevelUpSubController.TryFinalizeTimedLevelUp() : cottage.LevelUpSubController.TryFinalizeTimedLevelUp()));
        tour.Step(2);
        Assert.True(ui.IsMenuOpened(NotAvailableBuildJobsMenu.Id));
        Assert.Equal(["C01_QUARRY"], busy.Rows.Where(r => r.SceneObject.ActiveSelf).Select(r => r.Model!.Id));

        tour.Tap(PopupLayer.CancelButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(NotAvailableBuildJobsMenu.Id), 240, "the busy screen closing back on top");
        Assert.True(quarry.LevelUpSubController.IsJobInProgress);
        Assert.Equal(TierUpMenu.Id, ui.TopmostMenu!.MenuId);
    }

    [Fact]
    public void The_workers_menu_assigns_and_frees_within_the_limits_and_sends_everyone_home_after_a_yes()
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var buildings = tour.Game<IBuildingsSystem>()!;
        var house = buildings.Find("C01_HOUSE_01")!;
        while (house.Model.Level < 5 && house.LevelUpSubController.CanLevelUp(out _))
            _ = house.LevelUpSubController.TryLevelUp(null);
        var farm = (IWorkersBuildingController)buildings.Find("C01_FARM")!;
        farm.Workers.FreeAllWorkers();
        tour.Step(10);
        // the overview, opened by its menu id as the header's villagers button does; the farm's picture opens its menu
        ui.OpenMenu(BuildingWorkersGeneralMenu.Id);
        tour.Step(30);
        var overview = (BuildingWorkersGeneralMenu)ui.TopmostMenu!;
        Assert.Contains(overview.Rows, r => r.Model!.BuildingId == "C01_FARM");
        Assert.All(overview.Rows, r => Assert.True(buildings.Find(r.Model!.BuildingId)!.Model.IsBuilt));
        tour.Tap(BuildingWorkersGeneralWidget.DetailsPrefix + "C01_FARM");
        tour.Step(30);
        Assert.Equal(BuildingWorkersMenu.Id, ui.TopmostMenu!.MenuId);
        var assign = "C01_FARM" + BuildingWorkersWidget.AssignSuffix;
        var free = "C01_FARM" + BuildingWorkersWidget.FreeSuffix;

        // assign until the building is full (or no villager is free): the button then greys and taps do nothing
        var guard = 0;
        while (farm.Workers.CanAssignWorker(out _) && guard++ < 20)
        {
            tour.Tap(assign);
            tour.Step(10);
        }

        var assigned = farm.Workers.AssignedWorkerSlotsCount;
        Assert.True(assigned > 0);
        var menu = (BuildingWorkersMenu)ui.TopmostMenu!;
        Assert.False(menu.WorkersWidget!.AssignButton!.Interactable);
        tour.Tap(assign);
        tour.Step(10);
        Assert.Equal(assigned, farm.Workers.AssignedWorkerSlotsCount);
        Assert.Equal($"Workers {assigned}/{farm.Workers.TotalWorkerSlotsCount}", menu.WorkersWidget.AssignedLabel!.Value);

        // one freed, then the toggle: no keeps everyone, yes sends everyone home
        tour.Tap(free);
        tour.Step(10);
        Assert.Equal(assigned - 1, farm.Workers.AssignedWorkerSlotsCount);
        tour.Tap(assign);
        tour.Step(10);
        tour.Tap(StopWorkingWidget.ButtonName);
        tour.Step(10);
        // the question's own texts over the popup's usual answers; its yes is the red one, the risk: its no is not red too
        Assert.Equal(("Send everyone home?", "OK", "Cancel"),
            (tour.FindWithin(StopWorkingWidget.PopupName, "Title").Text, tour.FindWithin(PopupLayer.ConfirmButtonName, "Label").Text,
                tour.FindWithin(PopupLayer.CancelButtonName, "Label").Text));
        Assert.Equal(UiPalette.Danger, ButtonColor(tour, PopupLayer.ConfirmButtonName));
        Assert.Equal(UiPalette.WoodLight, ButtonColor(tour, PopupLayer.CancelButtonName));
        tour.Tap(PopupLayer.CancelButtonName);
        tour.Step(10);
        Assert.Equal(assigned, farm.Workers.AssignedWorkerSlotsCount);
        tour.Tap(StopWorkingWidget.ButtonName);
        tour.Step(10);
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.Step(10);
        Assert.Equal(0, farm.Workers.AssignedWorkerSlotsCount);
        Assert.False(menu.WorkersWidget.FreeButton!.Interactable);
        // an empty farm needs its one worker, said in the singular
        Assert.Equal("Needs 1 worker to run", menu.WorkersWidget.NotEnoughLabel!.Value);

        // back on the overview, its presses move the row's building's workers
        tour.Back();
        tour.Step(30);
        Assert.Equal(BuildingWorkersGeneralMenu.Id, ui.TopmostMenu!.MenuId);
        tour.Tap(assign);
        tour.Step(10);
        Assert.Equal(1, farm.Workers.AssignedWorkerSlotsCount);
        tour.Tap(free);
        tour.Step(2);
        Assert.Equal(0, farm.Workers.AssignedWorkerSlotsCount);
    }

    /// <summary>The workers menu brings its building into the free part of the screen above its panel (as far as the
    /// village's edge lets the camera go), wherever the camera was.</summary>
    [Fact]
    public void The_workers_menu_centres_the_camera_on_its_building_above_the_panel()
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var camera = tour.Game<ICameraService>()!;
        Duskwold.Engine.Scenes.SceneObject farm = tour.Loop.Scenes.Find("C01_FARM")!;
        camera.CenterOn(tour.Loop.Scenes.Find("C01_SAWMILL")!.Transform.Position, camera.ZoomFactor, 0.5f, 0f);
        tour.Step(3);
        Assert.True(tour.Loop.World.ScreenPointOf(farm).X > tour.Loop.Ui.Screen.Width, "the farm starts out of view");
        ui.OpenMenu(BuildingWorkersGeneralMenu.Id);
        tour.Step(30);
        tour.Tap(BuildingWorkersGeneralWidget.DetailsPrefix + "C01_FARM");
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersMenu { IsVisible: true }, what: "the farm's workers menu");
        Duskwold.Engine.Scenes.SceneObject title = ((BuildingWorkersMenu)ui.TopmostMenu!).TitleLabel!.SceneObject;
        var screenWidth = tour.Loop.Ui.Screen.Width;

        tour.StepUntil(() =>
        {
            var shown = tour.Loop.Ui.VisibleElements.FirstOrDefault(e => e.Object == title);
            var farmPoint = tour.Loop.World.ScreenPointOf(farm);
            return shown.Object != null && farmPoint.Y > 0f && farmPoint.Y < shown.ScreenRect.Top && farmPoint.X > 0f && farmPoint.X < screenWidth;
        }, maxFrames: 300, what: "the farm in view above the workers panel");
    }

    /// <summary>A row's go button takes the player from the overview to the building itself, its menu open over it.</summary>
    [Fact]
    public void The_overview_rows_go_button_closes_the_overview_and_opens_the_buildings_menu()
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        ui.OpenMenu(BuildingWorkersGeneralMenu.Id);
        tour.Step(30);

        tour.Tap(BuildingWorkersGeneralWidget.GoToPrefix + "C01_FARM");
        tour.StepUntil(() => ui.TopmostMenu is BuildingMenu { IsVisible: true, BuildingId: "C01_FARM" }, what: "the farm's menu");

        Assert.False(ui.IsMenuOpened(BuildingWorkersGeneralMenu.Id));
    }

    /// <summary>A producer built while the overview is open brings its row and its resource into the currency bar above.</summary>
    [Fact]
    public void A_producer_built_under_the_open_overview_adds_its_row_and_its_resource_to_the_bar()
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var quarry = tour.Game<IBuildingsSystem>()!.Find("C01_QUARRY")!;
        Assert.False(quarry.Model.IsBuilt);
        ui.OpenMenu(BuildingWorkersGeneralMenu.Id);
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersGeneralMenu { IsVisible: true, HasFocus: true }, what: "the overview");
        var overview = (BuildingWorkersGeneralMenu)ui.TopmostMenu!;
        Assert.False(ui.RelevantCurrencies!.FindWidgetForCurrency("stone") is { IsShown: true }, "no stone before the quarry");

        BuildingScreensTour.Build(tour, "C01_QUARRY");
        tour.Step(5);

        Assert.Contains(overview.Rows, r => r.Model!.BuildingId == "C01_QUARRY");
        Assert.True(ui.RelevantCurrencies.FindWidgetForCurrency("stone") is { IsShown: true }, "the quarry's stone in the bar");
    }

    /// <summary>A worker put to work or sent home in a building's workers menu moves that building's rate in the currency bar at once.</summary>
    [Fact]
    public void The_workers_menus_currency_bar_follows_each_worker_it_moves()
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var farm = (IWorkersBuildingController)tour.Game<IBuildingsSystem>()!.Find("C01_FARM")!;
        farm.Workers.FreeAllWorkers();
        tour.Step(5);
        ui.GetMenuController<BuildingWorkersMenuController>()!.ShowOrRefreshMenu("C01_FARM");
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersMenu { IsVisible: true, HasFocus: true }, what: "the farm's workers menu");
        var menu = (BuildingWorkersMenu)ui.TopmostMenu!;
        string? FoodRate() => ui.RelevantCurrencies!.FindWidgetForCurrency("food")?.DeltaLabel?.Value;
        var idle = FoodRate();

        tour.Tap("C01_FARM" + BuildingWorkersWidget.AssignSuffix);
        tour.Step(2);
        var working = FoodRate();
        Assert.NotEqual(idle, working);
        // what the bar would show if it were filled anew
        ui.RelevantCurrenciesWidget.SetData(menu.PreShow_GetRelevantCurrencies, menu.ShowWorkersInfo);
        Assert.Equal(FoodRate(), working);

        tour.Tap("C01_FARM" + BuildingWorkersWidget.FreeSuffix);
        tour.Step(2);
        Assert.Equal(idle, FoodRate());
    }

    private static Duskwold.Engine.Color ButtonColor(CityTour tour, string name) => tour.Find(name).Object.GetComponent<Duskwold.Engine.UI.Image>()!.Color;
}
