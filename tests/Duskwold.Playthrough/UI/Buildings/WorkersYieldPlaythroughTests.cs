/*
 * Checks that the farm's per-minute text is the same in its own workers menu and in its row of the
 * workers overview. The expected text is computed, not written down: the production service gives
 * the rate and the currency service formats it. Staffing comes before that, because the rate is
 * read once and serves both comparisons.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Buildings.Views;

namespace Duskwold.Playthrough.UI.Buildings;

/// <summary>What a staffed building yields, as its own workers menu tells it in the game: the farm's output and what
/// it makes a minute, the same line its row of the workers overview shows.</summary>
public sealed class WorkersYieldPlaythroughTests
{
    [Fact]
    public void A_staffed_farms_workers_menu_and_overview_row_tell_what_it_makes_a_minute()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var farm = (IOutputBuildingController)tour.Game<IBuildingsSystem>()!.Find(WorkersCounterPlaythroughTests.Farm)!;
        var guard = 0;
        // Assigns one villager at a time until the farm reports enough; the guard allows at most
        // ten tries, so the loop ends even if it never does.
        while (!((IWorkersBuildingController)farm).Workers.HasEnoughWorkers && guard++ < 10)
            Assert.True(((IWorkersBuildingController)farm).Workers.TryAssignWorker(out _), "a villager free for the farm");
        tour.Step(2);
        // The service gives a rate per second, so 0.5 a second would become 30 a minute.
        var perMinute = 60d * tour.Game<IBuildingProductionRates>()!.GetBuildingProductionPerSecond(farm, farm.GetOutputResourceId(), false);
        Assert.True(perMinute > 0, "the staffed farm makes its output");
        var expected = tour.Game<ICurrencyUIService>()!.GetRateFormatted(perMinute);

        var controller = ui.GetMenuController<BuildingWorkersMenuController>()!;
        controller.ShowOrRefreshMenu(WorkersCounterPlaythroughTests.Farm);
        tour.StepUntil(() => controller.View.IsVisible, 120, "the farm's workers menu");
        var production = ((BuildingWorkersMenu)controller.View).WorkersWidget!.Production!;
        Assert.True(production.PerMinuteLabel!.SceneObject.ActiveInHierarchy);
        Assert.Equal(expected, production.PerMinuteLabel.Value);
        tour.Back();
        tour.StepUntil(() => !controller.View.IsVisible, 120, "the farm's workers menu closed");

        ui.OpenMenu(BuildingWorkersGeneralMenu.Id);
        var overview = (BuildingWorkersGeneralMenu)ui.GetMenuController<BuildingWorkersGeneralMenuController>()!.View;
        tour.StepUntil(() => overview.IsVisible, 120, "the workers overview");
        tour.Step(2);
        // Single fails when the farm has no row or more than one, so the text compared belongs to
        // the farm's only row.
        var row = overview.Rows.Single(r => r.Model!.BuildingId == WorkersCounterPlaythroughTests.Farm);
        Assert.Equal(expected, row.Production!.PerMinuteLabel!.Value);
    }
}
