/*
 * Plays the first city without a window and checks that the figures standing before the farm
 * follow its worker slots. The farm is first emptied through its domain object, then one villager
 * is assigned and later freed by tapping the farm's row in the workers overview. Each tap is
 * followed by two steps before the view is read, so the game has frames in which to pass the
 * change on. The overview is closed and reopened between the two taps, which also shows that the
 * figure outlasts the menu.
 */
using Duskwold.Content.Buildings;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough.UI.Buildings;

/// <summary>A villager put to work at the farm from the workers overview stands before it, and leaves when sent home.</summary>
public sealed class WorkerFiguresPlaythroughTests
{
    private const string Farm = WorkersCounterPlaythroughTests.Farm;

    [Fact]
    public void A_villager_put_to_work_stands_before_the_farm_and_leaves_when_sent_home()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var farm = (IWorkersBuildingController)tour.Game<IBuildingsSystem>()!.Find(Farm)!;
        var view = (BuildingView)farm.View!;
        // Starting with no staff makes the later count of 1 the result of the single tap.
        tour.OnMainThread(farm.Workers.FreeAllWorkers);
        tour.Step(2);
        Assert.All(view.Workers, w => Assert.False(w.IsShown));

        tour.Tap(MainScreensBuilder.VillagersButtonName);
        // Waits for the farm's assign button as well as the menu, since a visible menu alone does
        // not show that the row takes taps.
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersGeneralMenu { IsVisible: true } && tour.CanTap(Farm + BuildingWorkersWidget.AssignSuffix), 120, "the workers overview");
        tour.Tap(Farm + BuildingWorkersWidget.AssignSuffix);
        tour.Step(2);
        Assert.Equal(1, farm.Workers.AssignedWorkerSlotsCount);
        // One filled slot shows the first of four figures; the sequence is compared in order, so a
        // figure in another place fails.
        Assert.Equal([true, false, false, false], view.Workers.Select(w => w.IsShown));

        tour.Tap(BuildingWorkersGeneralMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu == null, 120, "back on the village");
        Assert.Equal([true, false, false, false], view.Workers.Select(w => w.IsShown));

        tour.StepUntil(() => tour.CanTap(MainScreensBuilder.VillagersButtonName), 120, "the villagers button again");
        tour.Tap(MainScreensBuilder.VillagersButtonName);
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersGeneralMenu { IsVisible: true } && tour.CanTap(Farm + BuildingWorkersWidget.FreeSuffix), 120, "the workers overview again");
        tour.Tap(Farm + BuildingWorkersWidget.FreeSuffix);
        tour.Step(2);
        Assert.All(view.Workers, w => Assert.False(w.IsShown));
    }
}
