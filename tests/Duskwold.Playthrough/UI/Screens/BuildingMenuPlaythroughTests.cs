using Duskwold.Content.Buildings;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Async;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cities.Views;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Camera;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.UI.Screens;

/// <summary>The building menu as a player meets it: a tap on a building in the city opens it, and it levels the building up.</summary>
public sealed class BuildingMenuPlaythroughTests
{
    [Fact]
    public void A_tap_on_a_producer_opens_its_menu_and_its_improve_button_levels_it_up()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var currencies = tour.Game<ICurrencyService>()!;
        currencies.Add("wood", 5000);
        currencies.Add("gold", 5000);
        currencies.Add("food", 5000);
        var sawmill = tour.Game<IBuildingsSystem>()!.Find("C01_SAWMILL")!;
        var level = sawmill.Model.Level;

        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        var ui = tour.Game<DuskwoldUISystem>()!;
        Assert.True(ui.IsMenuOpened(BuildingMenu.Id), tour.Output);
        var menu = BuildingMenuTour.Menu(tour);
        Assert.Equal("C01_SAWMILL", menu.BuildingId);
        Assert.Equal("Old Sawmill", menu.HeaderWidget!.TitleLabel!.Value);
        Assert.Equal("CanLevelUp", menu.LevelUpWidget!.CurrentState!.StateID);
        // the gain of the next level, a number written by the prettifier
        Assert.Matches("^Next level makes [0-9]+ more each cycle$", ((BuildingLevelUpWidgetCanLevelUpState)menu.LevelUpWidget.CurrentState).DescriptionLabel!.Value);
        Assert.True(menu.ProducerWidget!.SceneObject.ActiveSelf);
        Assert.True(menu.CameraOffset() > 0, "offset " + menu.CameraOffset());
        // the output's icon explains its currency in the tooltip over it
        tour.Tap(CurrencyAmountRow.IconButtonName);
        tour.StepUntil(() => ui.TooltipWidget!.SceneObject.ActiveInHierarchy, 60, "the wood's tooltip");
        Assert.Equal("Wood, a resource of the kingdom.", ui.TooltipWidget!.Text);
        tour.Step(30);

        var wood = currencies.Get("wood");
        tour.Tap(BuildingMenuBuilder.ImproveButtonName);
        tour.Step(5);
        Assert.Equal(level + 1, sawmill.Model.Level);
        Assert.True(currencies.Get("wood") < wood);
        Assert.Equal(tour.Game<IBuildingsUIModelsService>()!.GetLevelModel("C01_SAWMILL")!.CurrentLevelFormatted,
            ((BuildingLevelUpWidgetCanLevelUpState)menu.LevelUpWidget.CurrentState!).LevelLabel!.Value);

        // another building tapped over the open menu takes its place, without a hide and show
        BuildingMenuTour.TapBuilding(tour, "C01_FARM");
        Assert.Equal("C01_FARM", menu.BuildingId);
        Assert.Equal("Meadow Farm", menu.HeaderWidget.TitleLabel.Value);

        tour.Tap(BuildingMenuBuilder.CloseButtonName);
        tour.Step(30);
        Assert.False(ui.IsMenuOpened(BuildingMenu.Id));
    }

    private const float PlayersZoom = 0.8f;

    /// <summary>Puts the camera at the player's zoom, then taps the sawmill and waits for its menu to bring the camera close.</summary>
    private static ICameraService OpenSawmillFromPlayersZoom(CityTour tour)
    {
        var camera = tour.Game<ICameraService>()!;
        camera.ZoomTo(PlayersZoom, 0f);
        tour.StepUntil(() => Math.Abs(camera.ZoomFactor - PlayersZoom) < 0.01f, 60, "the player's zoom");
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        tour.StepUntil(() => Math.Abs(camera.ZoomFactor - UICameraService.BuildingFocusZoomFactor) < 0.01f, 120, "the camera close to the sawmill");
        return camera;
    }

    /// <summary>
    /// The menu brings the camera close to its building, in the part of the screen it leaves free, and follows a
    /// second building tapped over it; closing it gives back the zoom the player had before it opened, unless a
    /// navigation hides it, which moves the camera itself.
    /// </summary>
    [Fact]
    public void The_menu_brings_the_camera_to_its_building_and_gives_the_zoom_back_unless_a_navigation_hides_it()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var camera = OpenSawmillFromPlayersZoom(tour);
        BuildingMenuTour.TapBuilding(tour, "C01_FARM");
        tour.Step(30);
        Assert.Equal("C01_FARM", BuildingMenuTour.Menu(tour).BuildingId);
        Assert.Equal(UICameraService.BuildingFocusZoomFactor, camera.ZoomFactor, 2);
        var farm = tour.Loop.World.ScreenPointOf(tour.Loop.Scenes.Find("C01_FARM")!);
        Assert.Null(tour.Loop.Ui.Raycast(farm));

        tour.Tap(BuildingMenuBuilder.CloseButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(BuildingMenu.Id) && Math.Abs(camera.ZoomFactor - PlayersZoom) < 0.01f, 120, "the player's zoom given back");

        // hidden by a navigation elsewhere, the menu leaves the camera where it is
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        tour.StepUntil(() => Math.Abs(camera.ZoomFactor - UICameraService.BuildingFocusZoomFactor) < 0.01f, 120, "the camera close to the sawmill again");
        var navigation = tour.Game<Duskwold.UI.Framework.Game.Ports.INavigationUIService>()!;
        tour.OnMainThread(() => navigation.NavigateToMenu("SETTINGS"));
        tour.StepUntil(() => !navigation.IsNavigating && !ui.IsMenuOpened(BuildingMenu.Id), 300, "the navigation to the settings");
        tour.Step(30);
        Assert.Equal(UICameraService.BuildingFocusZoomFactor, camera.ZoomFactor, 2);
    }

    /// <summary>
    /// The building's workers opened over its menu for the first time in the session: the zoom the menu stored is not
    /// given back as the workers' screen is made, so closing both comes back to the zoom from before either opened.
    /// </summary>
    [Fact]
    public void The_workers_screen_made_over_the_open_menu_keeps_its_stored_zoom_for_the_menus_close()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var camera = OpenSawmillFromPlayersZoom(tour);

        tour.OnMainThread(() => ui.GetMenuController<BuildingWorkersMenuController>()!.ShowOrRefreshMenu("C01_SAWMILL"));
        tour.StepUntil(() => tour.CanTap(BuildingWorkersMenu.CloseButtonName), 120, "the sawmill's workers");
        tour.Step(30);
        Assert.Equal(UICameraService.BuildingFocusZoomFactor, camera.ZoomFactor, 2);

        tour.Tap(BuildingWorkersMenu.CloseButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(BuildingWorkersMenu.Id) && tour.CanTap(BuildingMenuBuilder.CloseButtonName), 120, "the sawmill's menu again");
        tour.Tap(BuildingMenuBuilder.CloseButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(BuildingMenu.Id), 120, "the menus closed");
        tour.Step(30);
        Assert.Equal(PlayersZoom, camera.ZoomFactor, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(10)]
    public void A_building_tapped_while_the_closed_menu_is_still_sliding_away_opens_its_menu(int framesAfterClose)
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        Assert.True(ui.IsMenuOpened(BuildingMenu.Id));
        // the farm shows in the free part of the screen above the menu, where a tap reaches the village
        var farm = tour.Loop.Scenes.Find("C01_FARM")!;
        var camera = tour.Game<ICameraService>()!;
        camera.CenterOn(farm.Transform.Position, camera.ZoomFactor, 0.5f, 0f);
        tour.Step(3);
        Assert.Null(tour.Loop.Ui.Raycast(tour.Loop.World.ScreenPointOf(farm)));

        tour.Tap(BuildingMenuBuilder.CloseButtonName);
        tour.Step(framesAfterClose);
        tour.TapAt(tour.Loop.World.ScreenPointOf(farm));
        tour.StepUntil(() => ui.IsMenuOpened(BuildingMenu.Id) && BuildingMenuTour.Menu(tour).IsVisible, maxFrames: 120, what: "the farm's menu opening");
        tour.Step(30);

        Assert.True(ui.IsMenuOpened(BuildingMenu.Id), "the menu stays open");
        Assert.Equal("C01_FARM", BuildingMenuTour.Menu(tour).BuildingId);
        Assert.True(tour.CanTap(BuildingMenuBuilder.CloseButtonName), "the farm's menu answers taps");
    }

    /// <summary>No frame passes between the change and the look: the currency events redraw the costs, not a poll.</summary>
    [Fact]
    public void The_open_menus_costs_turn_white_the_moment_they_are_affordable_and_red_the_moment_they_are_not()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var currencies = tour.Game<ICurrencyService>()!;
        var costs = tour.Game<IBuildingsUIModelsService>()!.GetNextLevelCosts("C01_SAWMILL", 1);
        Assert.NotEmpty(costs);
        foreach (var cost in costs)
            currencies.Subtract(cost.CurrencyType, currencies.Get(cost.CurrencyType));
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        var state = (BuildingLevelUpWidgetCanLevelUpState)BuildingMenuTour.Menu(tour).LevelUpWidget!.CurrentState!;
        var amounts = state.ImproveButton!.CostWidget!.GetComponentsInChildren<Duskwold.Engine.UI.Text>().ToList();
        Assert.Equal(costs.Count, amounts.Count);
        Assert.All(amounts, label => Assert.Equal(state.ImproveButton.RedColor, label.Color));

        foreach (var cost in costs)
            currencies.Add(cost.CurrencyType, cost.Value);
        Assert.All(amounts, label => Assert.Equal(Duskwold.Engine.Color.White, label.Color));

        currencies.Subtract(costs[0].CurrencyType, 1);
        Assert.Equal(state.ImproveButton.RedColor, amounts[0].Color);
    }

    [Fact]
    public void An_unbuilt_quarry_is_built_from_its_menu_through_the_tier_up_screen_and_its_job_runs_under_the_open_menu()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var currencies = tour.Game<ICurrencyService>()!;
        currencies.Add("wood", 5000);
        currencies.Add("gold", 5000);
        var quarry = tour.Game<IBuildingsSystem>()!.Find("C01_QUARRY")!;

        BuildingMenuTour.TapBuilding(tour, "C01_QUARRY");
        var menu = BuildingMenuTour.Menu(tour);
        Assert.Equal("NotBuilt", menu.LevelUpWidget!.CurrentState!.StateID);
        Assert.Equal(0f, menu.HeaderWidget!.RankWidget!.CanvasGroup!.Alpha);

        tour.Tap(BuildingMenuBuilder.BuildButtonName);
        tour.Step(30);
        var ui = tour.Game<DuskwoldUISystem>()!;
        Assert.True(ui.IsMenuOpened(TierUpMenu.Id));
        tour.Tap(TierUpMenu.TierUpButtonName);
        tour.Step(40);
        Assert.True(quarry.LevelUpSubController.IsJobInProgress, tour.Output);
        Assert.False(ui.IsMenuOpened(TierUpMenu.Id));
        Assert.Equal("Building", menu.LevelUpWidget.CurrentState!.StateID);
        var building = (BuildingLevelUpWidgetBuildingState)menu.LevelUpWidget.CurrentState;
        var price = building.GemsCost;
        Assert.True(price > 0);

        tour.StepUntil(() => quarry.Model.IsBuilt, maxFrames: 60 * 15, what: "the quarry's build");
        tour.Step(2);
        Assert.True(building.GemsCost <= price);
        Assert.Equal("CanLevelUp", menu.LevelUpWidget.CurrentState!.StateID);
        Assert.Equal(1f, menu.HeaderWidget.RankWidget.CanvasGroup.Alpha);
        Assert.Equal("Tier 1", menu.HeaderWidget.RankWidget.CurrentRankLabel!.Value);
        // the player watched it finish: no "building upgraded" notification for it
        Assert.DoesNotContain(tour.Game<INotificationsService>()!.Notifications,
            n => n.Source == quarry && n.NotificationType == Duskwold.Framework.Shared.Vocabulary.eNotificationType.BUILDING_UPGRADED);
    }

    /// <summary>An empty plot's menu shows on the plot the building to come, faint and pulsing, and the plot comes back
    /// as the menu moves to another building; the building the player then builds is drawn solid.</summary>
    [Fact]
    public void An_unbuilt_building_s_menu_previews_it_on_its_plot_until_the_menu_moves_on()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var view = tour.Loop.Scenes.Find("C01_QUARRY")!.GetComponent<BuildingView>()!;
        var plot = view.SceneObject.GetComponent<CityPlotAnchor>()!;
        Assert.Null(view.SpriteName);

        BuildingMenuTour.TapBuilding(tour, "C01_QUARRY");
        Assert.Equal(BuildingView.SpriteNameOf(plot.BuildingType, 1, "", 0), view.SpriteName);
        Assert.False(plot.Visual!.ActiveSelf);
        var renderer = view.SceneObject.GetComponentInChildren<SpriteRenderer>()!;
        var pulse = renderer.GetComponent<PreviewEffects>()!;
        Assert.True(pulse.IsPulsing);
        var alphas = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            tour.Step(1);
            alphas.Add(renderer.Color.A);
        }
        Assert.InRange(alphas.Min(), pulse.TargetAlpha - 0.01f, 0.5f);

        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        Assert.Null(view.SpriteName);
        Assert.True(plot.Visual.ActiveSelf);
        Assert.False(pulse.IsPulsing);
        Assert.Equal(1f, renderer.Color.A);
    }

    [Fact]
    public void A_build_that_ends_while_its_finish_for_gems_is_being_confirmed_costs_no_gems()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var currencies = tour.Game<ICurrencyService>()!;
        currencies.Add("wood", 5000);
        currencies.Add("gold", 5000);
        var quarry = tour.Game<IBuildingsSystem>()!.Find("C01_QUARRY")!;
        var ui = tour.Game<DuskwoldUISystem>()!;
        BuildingMenuTour.TapBuilding(tour, "C01_QUARRY");
        tour.Tap(BuildingMenuBuilder.BuildButtonName);
        tour.StepUntil(() => tour.CanTap(TierUpMenu.TierUpButtonName), 120, "the build screen");
        tour.Tap(TierUpMenu.TierUpButtonName);
        tour.StepUntil(() => quarry.LevelUpSubController.IsJobInProgress && tour.CanTap(BuildingMenuBuilder.FinishButtonName), 120, "the build job with its finish button");
        var gems = currencies.GetGems();

        // the player asks to finish for gems, and the build ends by itself while the question is open
        tour.Tap(BuildingMenuBuilder.FinishButtonName);
        tour.StepUntil(() => ui.TopmostMenu is { IsTransitioning: false, MenuId: ConfirmSpendGemsPopup.Id }, 120, "the gem confirmation");
        tour.Wait(quarry.LevelUpSubController.RemainingTime + 1);
        Assert.True(quarry.Model.IsBuilt);
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.Step(60);

        Assert.Equal(gems, currencies.GetGems());
        Assert.Equal(gems, tour.Game<Duskwold.Server.Model.UserModel>()!.resources["gems"].Value);
        Assert.False(ui.IsMenuOpened(ConfirmSpendGemsPopup.Id));
        Assert.Contains("ended while its gem payment was being confirmed; nothing was spent", tour.Output);
    }

    [Fact]
    public void A_converter_given_a_crew_starts_working_under_its_menu_and_a_menu_whose_building_is_gone_closes()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var currencies = tour.Game<ICurrencyService>()!;
        currencies.Add("wood", 5000);
        currencies.Add("stone", 5000);
        currencies.Add("gold", 5000);
        var buildings = tour.Game<IBuildingsSystem>()!;
        var house = buildings.Find("C01_HOUSE_01")!;
        for (var level = 0; level < 3; level++)
            _ = house.LevelUpSubController.TryLevelUp(null);
        var carpentry = (IConverterBuildingController)buildings.Find("C01_CARPENTRY")!;
        _ = carpentry.LevelUpSubController.TryLevelUp(null);
        tour.StepUntil(() => carpentry.Model.IsBuilt, maxFrames: 60 * 40, what: "the carpentry's build");
        // its improvement names its goods by their glyphs: what it takes, and what it makes
        var guild = tour.Game<Duskwold.UI.Screens.Buildings.Services.IImprovementsUIModelsService>()!.GetImprovementsForBuilding("C01_CARPENTRY")
            .Single(m => m.ImprovementId.EndsWith("CARPENTERS_GUILD", StringComparison.Ordinal));
        var inputs = string.Concat(carpentry.GetInputResourceIds().Select(id => "<sprite name=\"icon_currency_" + id + "\">"));
        Assert.Equal("Carpentries need less " + inputs + " for each <sprite name=\"icon_currency_" + carpentry.GetOutputResourceId()
            + "\"> (<style=\"Positive Number\">+10%</style>).",
            guild.Description);

        BuildingMenuTour.TapBuilding(tour, "C01_CARPENTRY");
        var menu = BuildingMenuTour.Menu(tour);
        Assert.Equal("NO_WORKERS", menu.ConverterWidget!.CurrentState!.StateID);
        Assert.True(carpentry.Workers.TryAssignWorker(out var reason), reason.ToString());
        tour.Step(2);
        Assert.Equal("BUILT", menu.ConverterWidget.CurrentState!.StateID);
        var built = (ConverterBuiltWidgetState)menu.ConverterWidget.CurrentState;
        Assert.Equal(["4", "2"], new[] { built.AttributesWidget!.InputResourcesWidget!.Inputs.Single().ValueFormatted,
            built.AttributesWidget.BuildingOutputsWidget!.Amounts.Single() });
        tour.Step(180);
        Assert.True(built.AttributesWidget.ProgressFill!.Value > 0f, "the cycle runs");
        Assert.NotNull(tour.Game<DuskwoldUISystem>()!.RelevantCurrenciesWidget.FindWidgetForCurrency("plank"));

        // the city's buildings go (as on leaving the city): the menu no longer has anything to show
        buildings.Dispose();
        tour.Step(40);
        Assert.False(tour.Game<DuskwoldUISystem>()!.IsMenuOpened(BuildingMenu.Id));
    }

    [Fact]
    public void A_wonder_on_the_islands_is_filled_a_tap_at_a_time_from_its_menu()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        tour.OnMainThread(() => _ = tour.Game<ITravelService>()!.Travel("CITY_02", "CITY_01", tour.Game<GameCancellationTokenSource>()!.Token));
        tour.StepUntil(() => BuildingMenuTour.Playing(tour, "CITY_02"), what: "arriving on the islands");
        tour.StepUntil(() => tour.Game<Duskwold.Modules.Select2d.Domain.ISelect2dService>()!.ObjectNameFilter == "", what: "taps working");
        var currencies = tour.Game<ICurrencyService>()!;
        var buildings = tour.Game<IBuildingsSystem>()!;
        // villagers enough for the monument's first tier
        foreach (var house in buildings.FindAll<IHouseController>())
            house.Model.RawLevel = Math.Max(house.Model.RawLevel, 4);
        var monument = (IWonderBuildingController)buildings.Find("C02_MONUMENT")!;

        // the monument takes nothing while the smithy it waits for is not built
        BuildingMenuTour.TapBuilding(tour, "C02_MONUMENT");
        var menu = BuildingMenuTour.Menu(tour);
        Assert.All(((WonderResourcesStateWidget)menu.WonderWidget!.CurrentState!).Rows, r => Assert.False(r.IsUnlocked));
        Assert.Null(tour.TryFind(BuildingMenuBuilder.AddHintName));
        tour.Back();
        tour.Step(30);
        foreach (var resource in new[] { "wood", "stone", "plank" })
            currencies.Add(resource, 2000);
        Duskwold.Playthrough.UI.Buildings.BuildingScreensTour.Build(tour, "C02_QUARRY", "C02_CARPENTRY", "C02_BLACKSMITH");
        currencies.Subtract("stone", currencies.Get("stone") - 100);

        BuildingMenuTour.TapBuilding(tour, "C02_MONUMENT");
        menu = BuildingMenuTour.Menu(tour);
        Assert.Equal("C02_MONUMENT", menu.BuildingId);
        Assert.Equal("NOT_BUILT", menu.WonderWidget!.CurrentState!.StateID);
        var rows = ((WonderResourcesStateWidget)menu.WonderWidget.CurrentState).Rows;
        Assert.Equal(["stone", "plank"], rows.Select(r => r.Model!.ResourceType));
        Assert.All(rows, r => Assert.True(r.IsUnlocked, tour.Output));
        Assert.Equal("0/200", rows[0].AmountsLabels[0].Value);

        var share = rows[0].Model!.DeltaResourceCost.Value;
        var stone = currencies.Get("stone");
        tour.TapAt(VisibleElementSearch.Centre(VisibleElementSearch.FindWithin(tour.Loop.Ui.VisibleElements, "WonderResource_stone", BuildingMenuBuilder.AddResourceButtonName)));
        // the tap flashes the resource's bar
        tour.StepUntil(() => rows[0].ProgressBar!.FlashImage!.Color.A > 0, 30, "the stone's bar flashing");
        tour.Step(5);
        Assert.Equal(share, monument.Storage.GetResourceAmount("stone"));
        Assert.Equal(stone - share, currencies.Get("stone"));
        Assert.Equal(share + "/200", rows[0].AmountsLabels[0].Value);

        // the panel says what a tap gives and that holding repeats, and a hold adds share after share
        var hint = tour.Find(BuildingMenuBuilder.AddHintName);
        Assert.Equal("Each tap adds what its button shows; hold it to keep adding", hint.Text);
        Assert.Empty(LabelFit.Misfits([hint]));
        Assert.All(rows, r => Assert.True(hint.ScreenRect.Top >= tour.Find(r.SceneObject.Name).ScreenRect.Bottom, "the hint lies under " + r.SceneObject.Name));
        tour.Hold(VisibleElementSearch.Centre(VisibleElementSearch.FindWithin(tour.Loop.Ui.VisibleElements, "WonderResource_stone", BuildingMenuBuilder.AddResourceButtonName)), 2.5);
        tour.Step(5);
        Assert.True(monument.Storage.GetResourceAmount("stone") >= 3 * share, $"held for 2.5 s: {monument.Storage.GetResourceAmount("stone")} stone in, a share {share}");

        // while the tier stays, the rows stay the same objects, only read again; a resource stored beyond what is
        // asked shows its full look with no button, a full bar and the amounts capped at the total
        var kept = rows.ToList();
        tour.OnMainThread(() => monument.AddToStorage("stone", 500, true));
        tour.Step(30);
        Assert.Equal(kept, ((WonderResourcesStateWidget)menu.WonderWidget.CurrentState!).Rows);
        var stoneRow = rows[0];
        Assert.Equal((true, false, false), (stoneRow.MaxedContent!.ActiveSelf, stoneRow.AddableContent!.ActiveSelf, stoneRow.CurrencyButton!.Interactable));
        Assert.Equal(1f, stoneRow.ProgressBar!.Slider!.Value, 3);
        Assert.All(stoneRow.AmountsLabels, label => Assert.Equal("200/200", label.Value));
        Assert.Equal((false, true), (rows[1].MaxedContent!.ActiveSelf, rows[1].AddableContent!.ActiveSelf));

        // everything stored, the step is taken: its build job locks every row, the amounts still shown
        tour.OnMainThread(() => monument.AddToStorage("plank", 500, true));
        tour.OnMainThread(() => _ = monument.LevelUpSubController.TryLevelUp(null));
        tour.StepUntil(() => monument.LevelUpSubController.IsJobInProgress, 600, "the monument's build job");
        tour.Step(5);
        Assert.All(rows, r => Assert.Equal((false, true, false), (r.IsUnlocked, r.LockedContent!.ActiveSelf, r.UnlockedContent!.ActiveSelf)));
        Assert.Equal(["200/200", "100/100"], rows.Select(r => r.AmountsLabels[0].Value));

        // built, the next tier gathers other amounts: the rows are made anew
        tour.OnMainThread(() => monument.LevelUpSubController.TryFinalizeTimedLevelUp());
        tour.Step(10);
        Assert.Equal("IDLE", menu.WonderWidget.CurrentState!.StateID);
        var next = ((WonderResourcesStateWidget)menu.WonderWidget.CurrentState).Rows;
        Assert.Equal(["stone:0/300", "brick:0/30"], next.Select(r => r.Model!.ResourceType + ":" + r.AmountsLabels[0].Value));
        Assert.DoesNotContain(next, kept.Contains);
        Assert.All(next, r => Assert.True(r.IsUnlocked && r.AddableContent!.ActiveSelf, tour.Output));
    }
}
