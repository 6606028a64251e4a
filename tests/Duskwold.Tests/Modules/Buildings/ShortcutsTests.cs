/*
 * Drives the workshop, worker and recruitment shortcuts against a small running village. Each test
 * starts its own world from Village, creates just the buildings it needs, resolves a shortcut
 * object from the container, sets its public fields as a developer would and calls an action.
 * Results are read from the building's queue, the offered id lists or the world's log lines. Where
 * nothing should happen, the number of log lines is compared before and after.
 */
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Buildings.UseCases;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>The developer's shortcuts act on the chosen building of their kind and on nothing else.</summary>
public sealed class ShortcutsTests
{
    /// <summary>
    /// Returns a configuration not yet started; defining a building here does not place it, so
    /// tests still call Create. The barracks start at level 1, with SOLDIER listed at 1 and KNIGHT
    /// at 2, so one unit is unlocked and the other is not. No house is defined, so there are no
    /// villagers to assign.
    /// </summary>
    private static Config Village() => new Config()
        .Add(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("SMITHY", 1, 2))
        .Workers("SMITHY", 0, 0f, 0, 4)
        .Recipe("R_TOOL", "tool", 1, "120", 1, 1, ("wood", 3))
        .Recipe("R_NAIL", "nail", 5, "60", 1, 1, ("wood", 1))
        .Workshop("SMITHY", [10], "R_TOOL", "R_NAIL")
        .Add(Building("WELL", "Basic", initialLevel: 1), Tier("WELL", 1, 2))
        .Add(Building("BARRACKS", "Recruitment", "BARRACKS", initialLevel: 1), Tier("BARRACKS", 1, 2), Tier("BARRACKS", 2, 2))
        .Unit("SOLDIER", "SOLDIER", 1, 30, 1, ("wood", 1))
        .Unit("KNIGHT", "KNIGHT", 1, 30, 1, ("wood", 1))
        .Barracks("BARRACKS", [10], ("SOLDIER", 1), ("KNIGHT", 2));

    [Fact]
    public void The_workshop_shortcut_lists_output_items_and_starts_the_chosen_one_and_a_new_workshop_drops_the_choice()
    {
        using var world = Village().Start();
        // Both recipes use wood, so the stock keeps a lack of it from stopping the start.
        world.Currencies.Add("wood", 100);
        var smithy = world.Create<WorkshopBuildingController>("SMITHY");
        world.Create<BuildingController>("WELL");
        var shortcuts = world.Container.Resolve<BuildingWorkshopShortcuts>();
        Assert.Equal(["SMITHY"], shortcuts.WorkshopIds);
        shortcuts.OnWorkshopIdSelected("SMITHY");
        Assert.Equal(["tool", "nail"], shortcuts.RecipeIds);
        shortcuts.recipeId = "nail";
        shortcuts.StartRecipe();
        Assert.Equal("nail", Assert.Single(smithy.Queue.QueueItems).ItemId);
        // The well has no recipes, so a leftover "nail" would name something the new choice cannot
        // make.
        shortcuts.OnWorkshopIdSelected("WELL");
        Assert.Equal("", shortcuts.recipeId);
        Assert.Empty(shortcuts.RecipeIds);
    }

    [Fact]
    public void Choosing_a_building_without_workers_leaves_the_worker_shortcuts_without_effect_or_message()
    {
        using var world = Village().Start();
        world.Create<BuildingController>("WELL");
        var shortcuts = world.Container.Resolve<BuildingWorkersShortcuts>();
        // Set directly although BuildingIds does not offer it, so both actions have to cope with
        // an id of the wrong kind.
        shortcuts.buildingId = "WELL";
        var lines = world.Lines.Count;
        shortcuts.TryAssignWorkerToBuilding();
        shortcuts.TryFreeWorkerFromBuilding();
        Assert.Equal(lines, world.Lines.Count);
        Assert.Empty(shortcuts.BuildingIds);
    }

    [Theory]
    [InlineData("SOLDIER", "Unit SOLDIER in building BARRACKS is Unlocked: True")]
    [InlineData("KNIGHT", "Unit KNIGHT in building BARRACKS is Unlocked: False")]
    public void The_recruitment_shortcut_logs_whether_the_chosen_unit_is_unlocked_in_the_chosen_barracks(string unit, string line)
    {
        using var world = Village().Start();
        world.Create<RecruitmentBuildingController>("BARRACKS");
        var shortcuts = world.Container.Resolve<BuildingRecruitmentShortcuts>();
        Assert.Equal(["BARRACKS"], shortcuts.BuildingIds);
        shortcuts.buildingId = "BARRACKS";
        // Locked units are listed too; only IsUnlocked tells them apart.
        Assert.Equal(["SOLDIER", "KNIGHT"], shortcuts.UnitIds);
        shortcuts.unitId = unit;
        shortcuts.IsUnlocked();
        Assert.Contains(line, world.Lines);
    }

    [Fact]
    public void The_recruitment_shortcut_on_a_building_that_is_no_barracks_logs_nothing()
    {
        using var world = Village().Start();
        world.Create<BuildingController>("WELL");
        var shortcuts = world.Container.Resolve<BuildingRecruitmentShortcuts>();
        shortcuts.buildingId = "WELL";
        shortcuts.unitId = "SOLDIER";
        var lines = world.Lines.Count;
        shortcuts.IsUnlocked();
        Assert.Equal(lines, world.Lines.Count);
    }

    [Fact]
    public void A_worker_the_village_cannot_spare_is_refused_with_the_reason()
    {
        using var world = Village().Start();
        world.Create<WorkshopBuildingController>("SMITHY");
        var shortcuts = world.Container.Resolve<BuildingWorkersShortcuts>();
        shortcuts.buildingId = "SMITHY";
        shortcuts.TryAssignWorkerToBuilding();
        // The smithy accepts workers, so the refusal comes from the village having none free.
        Assert.Contains("can't assign, reason: NoFreeVillager", world.Lines);
    }
}
