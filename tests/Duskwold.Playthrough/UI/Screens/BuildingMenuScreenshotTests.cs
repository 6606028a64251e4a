/*
 * Plays one continuous session in a windowed game and saves a PNG of the building menu in each
 * state it reaches. BuildingMenuTour enters the city and taps the plots, while Shoot captures and
 * checks each picture. All steps share one tour, so their order matters: resources, levels and
 * workers gained earlier carry into later pictures. The checks prove that a picture exists and
 * decodes, not that the menu looks right.
 */
using Duskwold.Engine.Assets;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;

namespace Duskwold.Playthrough.UI.Screens;

/// <summary>The building menu in the window for each kind of building: a house, a producer, a converter and a wonder.</summary>
[Collection(WindowCollection.Name)]
public sealed class BuildingMenuScreenshotTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "duskwold-building-menu");

    [ScreenshotFact]
    public void The_building_menu_is_drawn_for_each_kind_of_building()
    {
        // Does nothing when the folder exists, so pictures from an earlier run can still be there.
        Directory.CreateDirectory(Folder);
        using var tour = BuildingMenuTour.EnterFirstCity(window: true);
        var currencies = tour.Game<ICurrencyService>()!;
        currencies.Add("wood", 900);
        currencies.Add("gold", 40);
        currencies.Add("food", 300);
        var buildings = tour.Game<IBuildingsSystem>()!;
        // villagers for the converter's crew
        var house = buildings.Find("C01_HOUSE_01")!;
        for (var level = 0; level < 3; level++)
            _ = house.LevelUpSubController.TryLevelUp(null);

        BuildingMenuTour.TapBuilding(tour, "C01_HOUSE_01");
        Shoot(tour, "house");
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        Shoot(tour, "producer");
        // Needs at least one improvement on the sawmill; its id completes the name of the cell
        // tapped next.
        var improvement = tour.Game<IImprovementsUIModelsService>()!.GetImprovementsForBuilding("C01_SAWMILL")[0];
        tour.Tap(ImprovementsPoolWidget.CellPrefix + improvement.ImprovementId);
        tour.Step(2);
        Shoot(tour, "producer_improvement");
        tour.Tap(ImprovementsPoolWidget.RankCellName);
        tour.Step(2);
        tour.Tap(BuildingMenuBuilder.OutputBonusesButtonName);
        tour.Step(15);
        Shoot(tour, "producer_output_tooltip");
        BuildingMenuTour.TapBuilding(tour, "C01_QUARRY");
        Shoot(tour, "producer_not_built");
        BuildingMenuTour.TapBuilding(tour, "C01_CARPENTRY");
        Shoot(tour, "converter_not_built");
        var carpentry = buildings.Find("C01_CARPENTRY")!;
        currencies.Add("wood", 5000);
        currencies.Add("stone", 5000);
        currencies.Add("gold", 5000);
        // Asserting the reason makes a refusal name its cause here, instead of as a timeout in the
        // wait for the build.
        carpentry.LevelUpSubController.CanLevelUp(out var reason);
        Assert.Equal(eBuildingCantLevelUpReason.None, reason);
        _ = carpentry.LevelUpSubController.TryLevelUp(null);
        tour.Step(20);
        Shoot(tour, "converter_building");
        // The limit is 2400 frames, but stepping ends as soon as the model reports it is built.
        tour.StepUntil(() => carpentry.Model.IsBuilt, maxFrames: 60 * 40, what: "the carpentry's build");
        tour.Step(10);
        // Must come before a worker is assigned, or the empty crew could not be pictured.
        Shoot(tour, "converter_no_workers");
        ((IWorkersBuildingController)carpentry).Workers.TryAssignWorker(out _);
        tour.Step(10);
        Shoot(tour, "converter");
        BuildingMenuTour.TapBuilding(tour, "C01_TOWNSQUARE");
        Shoot(tour, "basic");

        // The result of Travel is dropped, so arrival is detected by polling Playing, which also
        // requires saving enabled and no travel or scene change under way.
        tour.OnMainThread(() => _ = tour.Game<ITravelService>()!.Travel("CITY_02", "CITY_01", tour.Game<GameCancellationTokenSource>()!.Token));
        tour.StepUntil(() => BuildingMenuTour.Playing(tour, "CITY_02"), what: "arriving on the islands");
        tour.Step(60);
        currencies.Add("wood", 5000);
        currencies.Add("stone", 5000);
        currencies.Add("gold", 5000);
        // Sets levels directly on the model, without TryLevelUp. Max only raises: level 2 becomes
        // 4, level 6 stays 6.
        foreach (var islandHouse in tour.Game<IBuildingsSystem>()!.FindAll<IHouseController>())
            islandHouse.Model.RawLevel = Math.Max(islandHouse.Model.RawLevel, 4);
        BuildingMenuTour.TapBuilding(tour, "C02_MONUMENT");
        Shoot(tour, "wonder");
    }

    private static void Shoot(CityTour tour, string name)
    {
        var path = Path.Combine(Folder, name + ".png");
        Assert.True(tour.Screenshot(path, out var error), error);
        // Reading the file back catches a capture that reported success but left no decodable
        // image.
        Assert.True(PngCodec.Decode(File.ReadAllBytes(path)).Width > 0);
    }
}
