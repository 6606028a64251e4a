using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Framework.Game;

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

    /// <summary>Taps the ceremony on screen through: the chest bursts, every card turns, and the last tap closes it.</summary>
    public static void TapThroughTheCeremony(CityTour tour)
    {
        var opening = (Duskwold.UI.Screens.Chests.Views.ChestOpeningMenu)Ui(tour).TopmostMenu!;
        TapTheScreen(tour);
        tour.StepUntil(() => opening.CurrentStep == Duskwold.UI.Screens.Chests.Views.ChestOpeningMenu.eSequenceStep.SEEING_CARDS, 300, "the chest bursting");
        while (opening.CurrentStep != Duskwold.UI.Screens.Chests.Views.ChestOpeningMenu.eSequenceStep.COMPLETED)
            TapTheScreen(tour);
        tour.Wait(3.2);
        TapTheScreen(tour);
    }

    /// <summary>A tap on the ceremony's screen below the cards.</summary>
    public static void TapTheScreen(CityTour tour)
    {
        var area = tour.Find(Duskwold.UI.Screens.Chests.Views.ChestOpeningMenu.TapAreaName).ScreenRect;
        tour.TapAt(new System.Numerics.Vector2(area.X + area.Width / 2f, area.Y + area.Height * 0.9f));
    }
}
