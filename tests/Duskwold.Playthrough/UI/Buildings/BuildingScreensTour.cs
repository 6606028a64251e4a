using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough.UI.Buildings;

/// <summary>The cities entered with resources to spend, and the building screens opened in them.</summary>
public static class BuildingScreensTour
{
    public static readonly string[] FirstCityResources = ["wood", "gold", "food", "stone", "plank"];
    public static readonly string[] ThirdCityResources = ["clay", "clay_brick", "iron", "iron_ingot", "coal", "wood", "stone", "gold", "food"];

    public static CityTour EnterFirstCity(bool window = false)
    {
        var tour = BuildingMenuTour.EnterFirstCity(window);
        Give(tour, FirstCityResources, 5000);
        tour.Step(2);
        return tour;
    }

    /// <summary>Travels on to the third city, fills its houses' first tier and builds its barracks and workshop with the
    /// buildings they wait for.</summary>
    public static void EnterThirdCityWithWorkshopAndBarracks(CityTour tour)
    {
        tour.OnMainThread(() => _ = tour.Game<ITravelService>()!.Travel("CITY_03", "CITY_01", tour.Game<GameCancellationTokenSource>()!.Token));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_03"), what: "arriving in the third city");
        tour.Step(30);
        Give(tour, ThirdCityResources, 20000);
        var buildings = tour.Game<IBuildingsSystem>()!;
        foreach (var home in buildings.FindAll<IHouseController>())
            while (!home.Model.IsLastLevelOfTier && home.LevelUpSubController.CanLevelUp(out _))
                _ = home.LevelUpSubController.TryLevelUp(null);
        // the workshop needs the barracks, which need the brickworks, the iron mine and the clay pit before them
        Build(tour, "C03_CLAYPIT", "C03_IRONMINE", "C03_BRICKWORKS", "C03_BARRACKS", "C03_BLACKSMITH");
    }

    /// <summary>Builds each building in turn as a player who pays for it and finishes its build job with gems (one
    /// already standing is left as it is).</summary>
    public static void Build(CityTour tour, params string[] ids)
    {
        var buildings = tour.Game<IBuildingsSystem>()!;
        foreach (var id in ids)
        {
            var building = buildings.Find(id)!;
            if (building.Model.IsBuilt)
                continue;
            _ = building.LevelUpSubController.TryLevelUp(null);
            tour.Step(2);
            building.LevelUpSubController.TryFinalizeTimedLevelUp();
            Assert.True(building.Model.IsBuilt, id + " built");
        }

        tour.Step(2);
    }

    public static void OpenTierUp(CityTour tour, string buildingId)
    {
        var model = tour.Game<ITierUpUIModelsService>()!.GetBuildingTierUpModel(buildingId)!;
        tour.Game<DuskwoldUISystem>()!.GetMenuController<TierUpMenuController>()!.ShowMenu(model);
        tour.Step(30);
    }

    private static void Give(CityTour tour, IEnumerable<string> resources, double amount)
    {
        var currencies = tour.Game<ICurrencyService>()!;
        foreach (var resource in resources)
            currencies.Add(resource, amount);
    }
}
