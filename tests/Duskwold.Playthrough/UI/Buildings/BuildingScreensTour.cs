using Duskwold.Framework.Kernel;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough.UI.Buildings;

/// <summary>The first city entered with resources to spend, and the building screens opened in it.</summary>
public static class BuildingScreensTour
{
    public static bool Playing(CityTour tour) =>
        tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<ISaveService>() is { IsSavingEnabled: true }
        && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false };

    public static CityTour EnterFirstCity(bool window = false)
    {
        var tour = new CityTour(window);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var currencies = tour.Game<ICurrencyService>()!;
        currencies.Add("wood", 5000);
        currencies.Add("gold", 5000);
        foreach (var resource in new[] { "food", "stone", "plank" })
            currencies.Add(resource, 5000);
        tour.Step(2);
        return tour;
    }

    public static void OpenTierUp(CityTour tour, string buildingId)
    {
        var model = tour.Game<ITierUpUIModelsService>()!.GetBuildingTierUpModel(buildingId)!;
        tour.Game<DuskwoldUISystem>()!.GetMenuController<TierUpMenuController>()!.ShowMenu(model);
        tour.Step(30);
    }
}
