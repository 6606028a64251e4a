/*
 * Runs the first city without a window and compares the bare screen's two counters with the
 * villagers' UI models of the same running game. The test waits until the counters are active and
 * their bar has settled, frees one worker, then opens and closes the workers overview over them.
 * All steps share one game, so each starts from the state the step before it left.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Hud.MainMenus;
using Duskwold.UI.Screens.Hud.Services;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>The village's bare screen counts its villagers: the population against what the houses hold, and those at rest.</summary>
public sealed class VillageCountersPlaythroughTests
{
    [Fact]
    public void The_counters_follow_the_villagers_and_hide_while_a_menu_is_open()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var villagers = tour.Game<IVillagersUIModelsService>()!;
        tour.StepUntil(() => ui.MainMenu is PeopledMainMenu { Villagers.SceneObject.ActiveInHierarchy: true }, 2_000, "the counters showing");
        var menu = (PeopledMainMenu)ui.MainMenu!;
        // The bar takes frames to reach its value, so the test waits until it is within 0.001. The
        // target is capped at 1: a progress of 1.2 is awaited as a full bar.
        tour.StepUntil(() => Math.Abs(menu.Villagers!.Slider!.Value - Math.Min(1f, villagers.Progress)) < 0.001f, 600, "the bar filling to the population");
        Assert.True(villagers.ReachablePopulation > 0);
        Assert.Equal(villagers.ProgressFormatted, menu.Villagers!.Label!.Value);
        Assert.Equal(villagers.RestingVillagers.ToString(), menu.Workers!.Label!.Value);

        // a villager sent to rest is counted at once
        var staffed = tour.Game<IBuildingsSystem>()!.FindAll<IWorkersBuildingController>(b => b.Workers.AssignedWorkerSlotsCount > 0).First();
        // Read before the worker is freed, because the label is checked against this count plus
        // one: 3 at rest must then read 4.
        var resting = villagers.RestingVillagers;
        Assert.True(staffed.Workers.TryFreeWorker());
        tour.Step(2);
        Assert.Equal((resting + 1).ToString(), menu.Workers.Label.Value);

        // a menu over the bare screen takes the counters away until it closes
        tour.Tap(MainScreensBuilder.VillagersButtonName);
        tour.StepUntil(() => ui.IsMenuOpened(BuildingWorkersGeneralMenu.Id), 600, "the workers overview opening");
        Assert.False(menu.Villagers.SceneObject.ActiveSelf);
        Assert.False(menu.Workers.SceneObject.ActiveSelf);
        tour.Step(30);
        tour.Tap(BuildingWorkersGeneralMenu.CloseButtonName);
        tour.StepUntil(() => menu.Workers.SceneObject.ActiveSelf && menu.Villagers.SceneObject.ActiveSelf, 2_000, "the counters showing again");
    }
}
