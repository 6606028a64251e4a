/*
 * Drives the real game in a window through two scripted visits and saves a PNG of each building
 * screen on the way. Each test enters a city, changes the game through taps and direct controller
 * calls, steps frames so that menus settle, then hands a picture name and the expected menu id to
 * Shoot. The pictures are not compared with anything here: a test fails when another menu is on
 * top, a capture fails or a tour step does. State carries over from one picture to the next, so
 * the order of the steps matters.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough.UI.Buildings;

/// <summary>The building screens in the window: the tier-up screen, the busy-builders screen and the workers menu.</summary>
[Collection(WindowCollection.Name)]
public sealed class BuildingPanelsScreenshotTests
{
    /// <summary>
    /// Both tests write here, so picture names must differ across the whole class.
    /// </summary>
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "duskwold-building-panels");

    [ScreenshotFact]
    public void The_building_screens_are_drawn()
    {
        Directory.CreateDirectory(Folder);
        using var tour = BuildingScreensTour.EnterFirstCity(window: true);
        var ui = tour.Game<DuskwoldUISystem>()!;
        var buildings = tour.Game<IBuildingsSystem>()!;
        var house = buildings.Find("C01_HOUSE_01")!;
        // Stops at the tier's last level, or earlier once CanLevelUp refuses, so a shortage cannot
        // loop forever.
        while (!house.Model.IsLastLevelOfTier && house.LevelUpSubController.CanLevelUp(out _))
            _ = house.LevelUpSubController.TryLevelUp(null);
        tour.Step(2);

        BuildingScreensTour.OpenTierUp(tour, "C01_TOWNSQUARE");
        Shoot(tour, "tier_up_pending_requirement", TierUpMenu.Id);
        tour.Back();
        tour.Step(30);

        // The quarry and then the second house each take a builder, so the later press on the
        // first house finds none free and brings up the busy screen.
        BuildingScreensTour.OpenTierUp(tour, "C01_QUARRY");
        Shoot(tour, "tier_up_build", TierUpMenu.Id);
        tour.Tap(TierUpMenu.TierUpButtonName);
        tour.Step(30);
        BuildingScreensTour.OpenTierUp(tour, "C01_HOUSE_02");
        tour.Tap(TierUpMenu.TierUpButtonName);
        tour.Step(30);
        BuildingScreensTour.OpenTierUp(tour, "C01_HOUSE_01");
        Shoot(tour, "tier_up_house", TierUpMenu.Id);
        tour.Tap(TierUpMenu.TierUpButtonName);
        tour.Step(40);
        Shoot(tour, "busy_builders", NotAvailableBuildJobsMenu.Id);
        // The busy screen lies over the first house's tier-up screen, so it takes two steps back
        // to leave both.
        tour.Back();
        tour.Step(30);
        tour.Back();
        tour.Step(30);

        var farm = (IWorkersBuildingController)buildings.Find("C01_FARM")!;
        farm.Workers.TryAssignWorker(out _);
        ui.GetMenuController<BuildingWorkersMenuController>()!.ShowOrRefreshMenu("C01_FARM");
        tour.Step(40);
        Shoot(tour, "workers", BuildingWorkersMenu.Id);
        tour.Back();
        tour.Step(30);
        ui.OpenMenu(BuildingWorkersGeneralMenu.Id);
        tour.Step(40);
        Shoot(tour, "workers_overview", BuildingWorkersGeneralMenu.Id);
    }

    [ScreenshotFact]
    public void The_body_panels_of_the_building_menu_are_drawn()
    {
        Directory.CreateDirectory(Folder);
        using var tour = Duskwold.Playthrough.UI.Screens.BuildingMenuTour.EnterFirstCity(window: true);
        Duskwold.Playthrough.UI.Screens.BuildingMenuTour.TapBuilding(tour, "C01_HOUSE_01");
        tour.Step(20);
        Shoot(tour, "house_panel", BuildingMenu.Id);
        tour.Back();
        tour.Step(30);
        // Leaves the first city for good, so the house panel has to be pictured before this.
        BuildingScreensTour.EnterThirdCityWithWorkshopAndBarracks(tour);
        var buildings = tour.Game<IBuildingsSystem>()!;
        var smithy = (IWorkshopBuildingController)buildings.Find("C03_BLACKSMITH")!;
        Duskwold.Playthrough.UI.Screens.BuildingMenuTour.TapBuilding(tour, "C03_BLACKSMITH");
        tour.Step(40);
        Shoot(tour, "workshop_panel_without_workers", BuildingMenu.Id);
        tour.Back();
        tour.Step(30);
        // The condition does the work: each pass assigns one worker, then checks, ending when the
        // workshop has enough or an assignment is refused.
        while (smithy.Workers.TryAssignWorker(out _) && !smithy.Workers.HasEnoughWorkers)
        {
        }

        tour.Step(2);
        Duskwold.Playthrough.UI.Screens.BuildingMenuTour.TapBuilding(tour, "C03_BLACKSMITH");
        tour.Tap(QueueProductCellWidget.NamePrefix + "iron_ingot");
        tour.Tap(BuildingWorkshopWidget.ProduceButtonName);
        tour.Tap(BuildingWorkshopWidget.ProduceButtonName);
        tour.Step(40);
        Shoot(tour, "workshop_panel", BuildingMenu.Id);
        Duskwold.Playthrough.UI.Screens.BuildingMenuTour.TapBuilding(tour, "C03_BARRACKS");
        tour.Tap(BuildingRecruitmentsWidget.MultiplierButtonName);
        tour.Tap(QueueProductCellWidget.NamePrefix + "SOLDIER");
        tour.Tap(BuildingRecruitmentsWidget.TrainButtonName);
        tour.Step(40);
        Shoot(tour, "barracks_panel", BuildingMenu.Id);
    }

    /// <summary>Pictures the screen once the menu named <paramref name="menuId"/> is the one on top.</summary>
    private static void Shoot(CityTour tour, string name, string menuId)
    {
        // With no menu open the id is null, which fails here before a misleading picture is
        // written.
        Assert.Equal(menuId, tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId);
        var path = Path.Combine(Folder, name + ".png");
        Assert.True(tour.Screenshot(path, out var error), error);
    }
}
