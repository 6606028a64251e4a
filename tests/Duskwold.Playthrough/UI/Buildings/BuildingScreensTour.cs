using Duskwold.Framework.Kernel;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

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

    /// <summary>Travels on to the third city, fills its houses' first tier and builds its workshop and barracks.</summary>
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
        foreach (var id in new[] { "C03_BLACKSMITH", "C03_BARRACKS" })
        {
            var building = buildings.Find(id)!;
            _ = building.LevelUpSubController.TryLevelUp(null);
            tour.Step(2);
            Assert.True(building.LevelUpSubController.TryFinalizeTimedLevelUp(), id + " built");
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
