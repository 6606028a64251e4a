/*
 * Staffs the first city's built worker buildings through the game's own systems, then checks what
 * the header button and the overview behind it make of that state. The badge is read twice, with
 * nobody at rest and with one villager freed, and that same villager is then put back by holding
 * the overview's assign button. The last step compares the resource pills with what the staffed
 * buildings produce.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>The header's villagers button: the way to the workers overview once no building's menu leads there.</summary>
public sealed class VillagersButtonPlaythroughTests
{
    [Fact]
    public void With_every_building_staffed_the_villagers_button_opens_the_workers_overview_with_the_worker_buildings_resources()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var staffed = tour.Game<IBuildingsSystem>()!.FindAll<IWorkersBuildingController>(b => b.Model.IsBuilt && b.Workers.TotalWorkerSlotsCount > 0).ToList();
        Assert.NotEmpty(staffed);
        // every villager put to work
        foreach (var building in staffed)
            while (building.Workers.TryAssignWorker(out _)) { }
        var villagers = tour.Game<IVillagersSystem>()!;
        // The assigning loop also ends when a building's slots are full, so this proves that no
        // villager was left over to light the badge.
        Assert.Equal(0, villagers.UnemployedVillagersCount);
        // Taken after staffing, so it is the count the first building must return to once its
        // freed worker is assigned again.
        var assigned = staffed[0].Workers.AssignedWorkerSlotsCount;
        tour.Step(2);
        var ui = tour.Game<DuskwoldUISystem>()!;
        var button = ((PeopledHeaderWidget)ui.Header!).VillagersButton!;
        Assert.False(button.Indicator!.NoticeIcon!.ActiveSelf, "nobody rests, so nobody can be put to work");

        // a freed villager with a free slot to go to: the badge says so
        Assert.True(staffed[0].Workers.TryFreeWorker());
        tour.Step(2);
        Assert.True(button.Indicator.NoticeIcon.ActiveSelf, "a villager rests and a slot is free");

        tour.Tap(MainScreensBuilder.VillagersButtonName);
        tour.StepUntil(() => ui.IsMenuOpened(BuildingWorkersGeneralMenu.Id), 120, "the workers overview opening");
        tour.Step(30);
        // the villager goes back to work from the overview (its buttons click while held)
        tour.Hold(VisibleElementSearch.Centre(tour.Find(staffed[0].StaticModel.Id + BuildingWorkersWidget.AssignSuffix)), 0.3);
        tour.Step(2);
        Assert.Equal(assigned, staffed[0].Workers.AssignedWorkerSlotsCount);
        Assert.Equal(0, villagers.UnemployedVillagersCount);
        var expected = staffed.OfType<IOutputBuildingController>()
            .SelectMany(b => new[] { b.GetOutputResourceId() }.Concat(b.GetSecondaryOutputResourceIds()))
            .Distinct().Order().ToList();
        // Keyed by currency from the shown pills alone, so an expected resource whose pill is
        // missing or hidden fails at the lookup below.
        var pills = ui.RelevantCurrencies!.Widgets.Where(w => w.IsShown).ToDictionary(w => w.Model!.CurrencyType);
        // The pattern wants a plus sign and whole digits: +12/min passes, -3/min and +1.5/min do
        // not.
        Assert.All(expected, id => Assert.Matches(@"^\+\d+/min$", pills[id].DeltaLabel!.Value));
    }
}
