using Duskwold.Modules.Currencies.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough.UI.Screens.Chests;

/// <summary>The first city entered, for the chest, reward, inventory and collection screens to be opened on.</summary>
public static class ChestScreensTour
{
    public static CityTour EnterFirstCity() => BuildingMenuTour.EnterFirstCity();

    public static DuskwoldUISystem Ui(CityTour tour) => tour.Game<DuskwoldUISystem>()!;

    public static ICurrencyService Currencies(CityTour tour) => tour.Game<ICurrencyService>()!;

    /// <summary>Runs on the game's thread and steps until the element can be tapped (a menu has opened over it).</summary>
    public static void Open(CityTour tour, Action open, string element, string what)
    {
        tour.OnMainThread(open);
        tour.StepUntil(() => tour.CanTap(element), 600, what);
        tour.Step(20);
    }

    /// <summary>A tap on the ceremony's screen below the cards.</summary>
    public static void TapTheScreen(CityTour tour)
    {
        var area = tour.Find(Duskwold.UI.Screens.Chests.Views.ChestOpeningMenu.TapAreaName).ScreenRect;
        tour.TapAt(new System.Numerics.Vector2(area.X + area.Width / 2f, area.Y + area.Height * 0.9f));
    }
}
