/*
 * Exercises the three numbers behind a worker's availability: places provided by worker buildings,
 * workers busy on running jobs, and workers left in the resource stock. WithHouse supplies a house
 * and a job template that share the worker id "builder", and the tests place instances of them and
 * move the clock. Creating a job takes one worker from the stock, so the stock has to be filled
 * before the first job is placed.
 */
using Duskwold.Rules.Buildings;
using static Duskwold.Rules.Tests.Buildings.RuleFixture;

namespace Duskwold.Rules.Tests.Buildings;

public class WorkerTests
{
    /// <summary>A worker building providing 2 "builder" places at level 0 and 4 at level 1, and a template whose jobs need one.</summary>
    private static BuildingsController WithHouse() =>
        WithMainBuilding(Storing("HOUSE", "builder", 0, [10, 10], [2, 4]), Template("JOB", [100], worker: "builder", caps: [5]));

    [Fact]
    public void The_capacity_check_runs_only_when_asked_to_record()
    {
        var controller = WithHouse();
        Assert.True(controller.CreateInstantly("h", "HOUSE", spendResources: false));
        controller.Hold(("builder", 3));
        Assert.True(controller.Create("j1", "JOB"));
        Assert.True(controller.Create("j2", "JOB"));
        // Neither 100-second job has ended, as the clock never moved, so both count, while an id
        // that no job uses gives 0.
        Assert.Equal((2, 0), (controller.CalculateWorkersInUse("builder"), controller.CalculateWorkersInUse("miner")));
        var before = controller.lastOperation;

        // Two jobs took 2 of the 3 workers, so 1 is left in stock and the plain call says yes. The
        // recording call also compares 2 in use with the 2 places of a level 0 house, and refuses
        // with code 218.
        Assert.True(controller.IsWorkerAvailable("builder"));
        Assert.Same(before, controller.lastOperation);
        Assert.False(controller.IsWorkerAvailable("builder", recordOperation: true));
        Assert.Equal((218, "", ""), (controller.Code(), controller.lastOperation!.buildingDataId, controller.lastOperation.buildingTemplateId));
        Assert.Equal("There are 2/2 workers being used, so no more workers can be used. (Workers in resources = 1", controller.lastOperation.message);
    }

    [Fact]
    public void Worker_places_count_from_the_placing_jobs_end_at_the_level_already_reached()
    {
        var controller = WithHouse();
        int Places() => controller.CalculateWorkerCapacity("builder");

        Assert.True(controller.Create("h", "HOUSE"));
        // A house still being placed gives nothing. Once finished it gives 2, the instant second
        // house brings 4, and the running upgrade keeps counting level 0 until it ends: 4 + 2 = 6.
        Assert.Equal(0, Places());
        controller.UpdateTime(10);
        Assert.True(controller.FinishBuild("h"));
        Assert.Equal(2, Places());
        Assert.True(controller.CreateInstantly("h2", "HOUSE", spendResources: false));
        Assert.Equal(4, Places());
        Assert.True(controller.Build("h", 1));
        Assert.Equal(4, Places());
        controller.UpdateTime(20);
        Assert.True(controller.FinishBuild("h"));
        Assert.Equal(6, Places());
        // Level 5 lies past the two-entry storage table, yet the house still counts 4, the last
        // entry, so the total stays 6.
        controller.Data("h").level = 5;
        Assert.Equal((6, 0), (Places(), controller.CalculateWorkerCapacity("miner")));
    }

    [Fact]
    public void Under_capacity_a_worker_is_still_needed_in_the_warehouse()
    {
        var controller = WithHouse();
        Assert.True(controller.CreateInstantly("h", "HOUSE", spendResources: false));
        Assert.True(controller.BuildInstantly("h", 1, spendResources: false));
        // The level 1 house offers 4 places and no job runs, but no worker was ever put in stock.
        // That refusal leaves lastOperation untouched even when recording is asked for.
        var before = controller.lastOperation;

        Assert.False(controller.IsWorkerAvailable("builder", recordOperation: true));
        Assert.Same(before, controller.lastOperation);
    }

    [Fact]
    public void Taking_a_worker_from_none_changes_nothing_and_giving_one_back_has_no_ceiling()
    {
        var controller = new BuildingsController();
        controller.UseWorker("builder");
        // The stock stops at 0 instead of going to -1.
        Assert.Equal(0, controller.resources.Get("builder"));

        controller.resources.Set("builder", 2);
        controller.FreeWorker("builder");
        Assert.Equal(3, controller.resources.Get("builder"));
    }

    /// <summary>
    /// Only null and "none" free a template from needing a worker; an empty name still counts as
    /// one.
    /// </summary>
    [Theory]
    [InlineData("none", false)]
    [InlineData("builder", true)]
    [InlineData("", true)]
    [InlineData(null, false)]
    public void A_template_needs_a_worker_unless_it_names_none(string? worker, bool required)
    {
        var controller = new BuildingsController();
        controller.SetTemplates([new BuildingStaticModel { id = "T", worker_required = worker }]);
        Assert.Equal(required, controller.RequiresWorker("T"));
    }
}
