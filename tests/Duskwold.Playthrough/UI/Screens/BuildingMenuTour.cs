using Duskwold.Framework.Kernel.Core;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough.UI.Screens;

/// <summary>Steps of a player around the building menu: enter the first city, tap a building where the camera shows it.</summary>
public static class BuildingMenuTour
{
    public static bool Playing(CityTour tour, string city) =>
        tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == city && tour.Game<ISaveService>() is { IsSavingEnabled: true }
        && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false };

    /// <summary>Brings the building's plot into view and taps it there.</summary>
    public static void TapBuilding(CityTour tour, string buildingId)
    {
        var plot = tour.Loop.Scenes.Find(buildingId)!;
        // with the menu open the plot has to be in the free part of the screen, above the menu
        var camera = tour.Game<ICameraService>()!;
        camera.CenterOn(plot.Transform.Position, camera.ZoomFactor, tour.Game<DuskwoldUISystem>()!.IsMenuOpened(BuildingMenu.Id) ? 0.5f : 0f, 0f);
        tour.Step(3);
        tour.TapAt(tour.Loop.World.ScreenPointOf(plot));
        tour.Step(30);
    }

    public static BuildingMenu Menu(CityTour tour) => tour.Game<DuskwoldUISystem>()!.GetMenuController<BuildingMenuController>()!.View as BuildingMenu ?? throw new InvalidOperationException();

    public static CityTour EnterFirstCity(bool window = false)
    {
        var tour = new CityTour(window);
        tour.StepUntil(() => Playing(tour, "CITY_01"), what: "entering the first city");
        tour.StepUntil(() => tour.Game<Duskwold.Modules.Select2d.Domain.ISelect2dService>()!.ObjectNameFilter == "", what: "taps working");
        tour.Step(2);
        return tour;
    }

}
