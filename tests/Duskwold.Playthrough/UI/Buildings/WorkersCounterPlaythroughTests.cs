using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough.UI.Buildings;

/// <summary>The currencies bar's workers counter as a player meets it: on over the workers menus, following each
/// villager put to work or sent home, gone once the player is back on the village.</summary>
public sealed class WorkersCounterPlaythroughTests
{
    internal const string Farm = "C01_FARM";

    internal static string Folder => ScreenshotFolder.Of("workers");

    [Fact]
    public void The_counter_shows_over_the_workers_menus_follows_each_assignment_and_hides_on_the_village() =>
        Run(new CityTour(window: false), screenshots: false);

    internal static void Run(CityTour tour, bool screenshots)
    {
        using var _ = tour;
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var villagers = tour.Game<IVillagersSystem>()!;
        var farm = (IWorkersBuildingController)tour.Game<IBuildingsSystem>()!.Find(Farm)!;
        farm.Workers.FreeAllWorkers();
        tour.Step(2);
        var counter = (WorkersCurrencyValueWidget)ui.RelevantCurrencies!.WorkersWidget!;
        Assert.Null(tour.TryFind(WorkersCurrencyValueWidget.ObjectName));

        // the header's villagers button opens the overview, and the counter comes with it
        tour.Tap(MainScreensBuilder.VillagersButtonName);
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersGeneralMenu { IsVisible: true } && tour.CanTap(Farm + BuildingWorkersWidget.AssignSuffix), 120, "the workers overview");
        Assert.True(villagers.UnemployedVillagersCount > 0, "a villager rests, free to go to the farm");
        Assert.Equal(Shown(villagers), Counter(tour));
        AssertBesideThePills(tour, ui);
        if (screenshots)
        {
            Assert.True(tour.Screenshot(Path.Combine(Folder, "workers_overview_counter.png"), out var error), error);
        }

        // each villager put to work or sent home moves the count at once
        var employed = villagers.EmployedVillagersCount;
        tour.Tap(Farm + BuildingWorkersWidget.AssignSuffix);
        tour.Step(2);
        Assert.Equal(employed + 1, villagers.EmployedVillagersCount);
        Assert.Equal(Shown(villagers), Counter(tour));
        tour.Tap(Farm + BuildingWorkersWidget.FreeSuffix);
        tour.Step(2);
        Assert.Equal(employed, villagers.EmployedVillagersCount);
        Assert.Equal(Shown(villagers), Counter(tour));

        // the farm's own workers menu keeps it, and its assign button moves it too
        tour.Tap(BuildingWorkersGeneralWidget.DetailsPrefix + Farm);
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersMenu { IsVisible: true } && tour.CanTap(Farm + BuildingWorkersWidget.AssignSuffix), 120, "the farm's workers menu");
        tour.Tap(Farm + BuildingWorkersWidget.AssignSuffix);
        tour.Step(2);
        Assert.Equal(employed + 1, villagers.EmployedVillagersCount);
        Assert.Equal(Shown(villagers), Counter(tour));
        AssertBesideThePills(tour, ui);
        if (screenshots)
        {
            Assert.True(tour.Screenshot(Path.Combine(Folder, "farm_workers_counter.png"), out var error), error);
        }

        // back on the overview it stays; back on the village it goes
        tour.Tap(BuildingWorkersMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersGeneralMenu { IsVisible: true } && tour.CanTap(BuildingWorkersGeneralMenu.CloseButtonName), 120, "back on the overview");
        Assert.Equal(Shown(villagers), Counter(tour));
        tour.Tap(BuildingWorkersGeneralMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu == null, 120, "back on the village");
        tour.Step(10);
        Assert.False(counter.IsShown);
        Assert.Null(tour.TryFind(WorkersCurrencyValueWidget.ObjectName));
    }

    private static string Shown(IVillagersSystem villagers) => $"{villagers.EmployedVillagersCount}/{villagers.VillagersCount}";

    private static string Counter(CityTour tour) => Assert.Single(tour.TextsWithin(WorkersCurrencyValueWidget.ObjectName));

    /// <summary>The counter's pill takes its own place in the bar's row: inside the window, over no currency's pill.</summary>
    private static void AssertBesideThePills(CityTour tour, DuskwoldUISystem ui)
    {
        var counter = tour.FindWithin(WorkersCurrencyValueWidget.ObjectName, "Pill").ScreenRect;
        Assert.True(counter.Left >= 0f && counter.Right <= Duskwold.App.GameApp.WindowWidth, $"the counter {counter} runs off the window");
        foreach (var pill in ui.RelevantCurrencies!.Widgets.Where(w => w.IsShown))
        {
            var rect = tour.FindWithin(pill.Name, "Pill").ScreenRect;
            rect.Inflate(-0.5f, -0.5f);
            Assert.False(rect.IntersectsWith(counter), $"the counter {counter} lies over the pill {pill.Name} {rect}");
        }
    }
}

/// <summary>The same walk in the window, with the counter over the overview and over the farm's menu.</summary>
[Collection(WindowCollection.Name)]
public sealed class WorkersCounterScreenshotTests
{
    [ScreenshotFact]
    public void The_counter_in_the_window()
    {
        Directory.CreateDirectory(WorkersCounterPlaythroughTests.Folder);
        WorkersCounterPlaythroughTests.Run(new CityTour(window: true), screenshots: true);
    }
}
