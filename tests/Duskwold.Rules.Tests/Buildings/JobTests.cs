/*
 * Covers the life of a timed build job, from Create or Build through the clock to FinishBuild, and
 * the reasons the controller gives for refusing a step. Refusals run through one table-driven test
 * that compares a snapshot from before and after the call. The other tests follow single buildings
 * along a timeline and check level, stock, worker, experience and record at each stop. A building
 * sits at level -1 until its first job is finished, and its costs are taken when the job starts.
 * UpdateTime moves the clock but completes nothing by itself.
 */
using Duskwold.Rules.Buildings;
using static Duskwold.Rules.Tests.Buildings.RuleFixture;

namespace Duskwold.Rules.Tests.Buildings;

public class JobTests
{
    /// <summary>A controller holding 1000 wood, 1000 gold and one builder, with the templates the refusal cases use.</summary>
    private static BuildingsController Stocked()
    {
        // The templates other than T and WORKER each break one rule: CAPPED allows no instance,
        // HIGH asks for main building level 1, BROKEN has negative durations and RICH costs more
        // than the 1000 wood held. Keeping one fault per template makes the expected code
        // unambiguous.
        var controller = WithMainBuilding(
            Template("T", [10, 10], wood: [100, 100], gold: [10, 10], caps: [3]),
            Template("CAPPED", [0], caps: [0]),
            Template("HIGH", [0, 0], requirements: [1, 1]),
            Template("BROKEN", [-1, -1]),
            Template("RICH", [0, 0], wood: [5000, 5000]),
            Template("WORKER", [10, 10], worker: "builder", caps: [3]));
        controller.Hold(("wood", 1000), ("gold", 1000), ("builder", 1));
        return controller;
    }

    /// <summary>Places an instance of a template built at level 0 without costs, for the level-up cases.</summary>
    private static BuildingsController Built(string templateId, Action<BuildingsController>? then = null)
    {
        // HIGH and BROKEN would be refused at placement, so the template is relaxed just long
        // enough to place level 0. This works because the controller hands out its own row, and
        // the saved values go back afterwards.
        var controller = Stocked();
        var template = controller.GetTemplate(templateId)!;
        var (durations, requirements) = (template.build_duration, template.main_building_requeriment);
        // A new array is built with only the first duration zeroed: [-1, -1] becomes [0, -1], and
        // the saved array stays untouched for restoring.
        template.build_duration = [0, .. durations![1..]];
        template.main_building_requeriment = null;
        // The cap is not restored; it only matters for placing, which is over once the level-up
        // cases begin.
        template.max_per_main_building_level = [3];
        Assert.True(controller.CreateInstantly("b", templateId, spendResources: false));
        template.build_duration = durations;
        template.main_building_requeriment = requirements;
        // The extra step runs after the real rules are back, so a job it starts gets the
        // template's true duration.
        then?.Invoke(controller);
        return controller;
    }

    /// <summary>
    /// Each row holds a label, a way to arrange the controller, the call and the expected code.
    /// Arrangements are functions, so each case builds a fresh controller and no state leaks
    /// between rows. Code 202 appears twice, for a negative level and for finishing too early, so a
    /// code alone does not always identify the cause.
    /// </summary>
    public static TheoryData<string, Func<BuildingsController>, Func<BuildingsController, bool>, int> Refusals => new()
    {
        { "create: id without a letter", Stocked, c => c.Create("01", "T"), 214 },
        { "create: id in use", Stocked, c => c.Create(Main, "T"), 215 },
        { "create: no template", Stocked, c => c.Create("b", "NOPE"), 211 },
        { "create: no main building", () => { var c = Stocked(); c.RemoveData(Main); return c; }, c => c.Create("b", "T"), 204 },
        { "create: count at its cap", Stocked, c => c.Create("b", "CAPPED"), 206 },
        { "create: main building too low", Stocked, c => c.Create("b", "HIGH"), 205 },
        { "create: negative duration", Stocked, c => c.Create("b", "BROKEN"), 203 },
        { "create: costs not held", Stocked, c => c.Create("b", "RICH"), 201 },
        { "create: no free worker", () => { var c = Stocked(); c.Hold(("builder", 0)); return c; }, c => c.Create("b", "WORKER"), 217 },
        { "build: no instance", Stocked, c => c.Build("b", 1), 213 },
        { "build: job running", () => Built("T", c => c.Build("b", 1)), c => c.Build("b", 1), 216 },
        { "build: no template", () => { var c = Stocked(); c.SetData([new BuildingDynamicModel { id = "b", templateId = "GONE" }]); return c; }, c => c.Build("b", 1), 211 },
        { "build: main building too low", () => Built("HIGH"), c => c.Build("b", 1), 205 },
        { "build: negative duration", () => Built("BROKEN"), c => c.Build("b", 1), 203 },
        { "build: beyond the last level", () => Built("T"), c => c.Build("b", 2), 207 },
        { "build: negative level", () => Built("T"), c => c.Build("b", -1), 202 },
        { "build: no free worker", () => Built("WORKER", c => c.Hold(("builder", 0))), c => c.Build("b", 1), 217 },
        { "build: costs not held", () => Built("RICH"), c => c.Build("b", 1), 201 },
        { "finish: no instance", Stocked, c => c.FinishBuild("b"), 213 },
        { "finish: no job", () => Built("T"), c => c.FinishBuild("b"), 216 },
        { "finish: before the end time", () => Built("T", c => c.Build("b", 1)), c => c.FinishBuild("b"), 202 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_records_its_reason_and_changes_nothing(string _, Func<BuildingsController> arrange,
        Func<BuildingsController, bool> act, int code)
    {
        var controller = arrange();
        // Five seconds is short of the ten-second jobs started at 0, which keeps the early-finish
        // and running-job cases valid. The clock moves before the snapshot so that the comparison
        // sees only what the refused call did.
        controller.UpdateTime(5);
        var before = controller.Snapshot();

        Assert.False(act(controller));

        Assert.Equal(code, controller.Code());
        Assert.False(controller.lastOperation!.success);
        // The refusal does write a record, so the snapshot covers the state apart from
        // lastOperation.
        Assert.Equal(before, controller.Snapshot());
    }

    /// <summary>
    /// Placing at 0 takes 100 wood and 10 gold at once, leaving the same again for level 1. The
    /// variable data is the controller's live row, so later assertions read the current state
    /// through it.
    /// </summary>
    [Fact]
    public void A_timed_job_completes_from_its_end_second_on()
    {
        var controller = WithMainBuilding(Template("T", [60, 60], wood: [100, 100], gold: [10, 10], xp: [10, 20]));
        controller.Hold(("wood", 200), ("gold", 20));

        Assert.True(controller.Create("t", "T"));
        var data = controller.Data("t");
        Assert.Equal((-1, 1, 100, 10), (data.level, data.bIsBuilding, controller.Held("wood"), controller.Held("gold")));
        Assert.Equal(["wood", "gold"], controller.lastOperation!.resources);
        Assert.Equal([100, 10], controller.lastOperation.amounts);
        Assert.Equal(60, controller.CalculateBuildRemainingTime("t", 0));

        // Halfway through, finishing is refused and the time left is 60 - 30 = 30.
        controller.UpdateTime(30);
        Assert.False(controller.FinishBuild("t"));
        Assert.Equal(30, controller.CalculateBuildRemainingTime("t", 0));

        // On the end second itself the two calls disagree: CheckBuildCompletion still says no,
        // while FinishBuild already succeeds. Code that waits for the check finishes one second
        // later than it could.
        controller.UpdateTime(60);
        Assert.False(controller.CheckBuildCompletion("t"));
        Assert.True(controller.FinishBuild("t"));
        Assert.Equal((0, 0, 60, 10), (data.level, data.bIsBuilding, data.lastProductionTime, controller.lastOperation.xp));
        Assert.Equal(0, controller.CalculateBuildRemainingTime("t", 0));

        Assert.True(controller.Build("t", 1));
        Assert.Equal((0, 1, 0, 0), (data.level, data.bIsBuilding, controller.Held("wood"), controller.Held("gold")));
        // The level-up started at 60 and ends at 120, where the check is again false; it turns
        // true at 121.
        controller.UpdateTime(120);
        Assert.False(controller.CheckBuildCompletion("t"));
        controller.UpdateTime(121);
        Assert.True(controller.CheckBuildCompletion("t"));
        Assert.True(controller.FinishBuild("t"));
        Assert.Equal((1, 20), (data.level, controller.lastOperation!.xp));
        Assert.False(controller.FinishBuild("t"));
        // The template has two levels, 0 and 1, so level 2 does not exist and is refused with 207.
        Assert.False(controller.Build("t", 2));
        Assert.Equal(207, controller.Code());
    }

    /// <summary>
    /// The level changes within the call, without a FinishBuild, and the record shows 0 experience
    /// although the levels are worth 5 and 6. Anyone granting experience from the record gets none
    /// for such jobs.
    /// </summary>
    [Fact]
    public void Jobs_of_zero_seconds_complete_inside_the_operation_and_report_no_experience()
    {
        var controller = WithMainBuilding(Template("T", [0, 0, 10], wood: [100, 100, 100], gold: [10, 10, 10], xp: [5, 6, 7]));
        controller.Hold(("wood", 1000), ("gold", 100));

        Assert.True(controller.Create("t", "T"));
        Assert.Equal((0, 0, 0), (controller.Data("t").level, controller.Data("t").bIsBuilding, controller.lastOperation!.xp));
        Assert.True(controller.Build("t", 1));
        Assert.Equal((1, 0, 0), (controller.Data("t").level, controller.Data("t").bIsBuilding, controller.lastOperation!.xp));
        // Level 2 takes ten seconds, so it is left running and the repeated call meets a job in
        // progress.
        Assert.True(controller.Build("t", 2));
        Assert.False(controller.Build("t", 2));
        Assert.Equal(216, controller.Code());
        // Three jobs were paid, 300 wood and 30 gold; the refused fourth call took nothing.
        Assert.Equal((700, 70), (controller.Held("wood"), controller.Held("gold")));
    }

    /// <summary>
    /// A finished building and one under construction both count towards the cap of 2. The third
    /// placement fails with 206 although 100 wood is left to pay for it.
    /// </summary>
    [Fact]
    public void The_count_cap_follows_the_main_building_level()
    {
        var controller = WithMainBuilding(Template("T", [10], wood: [100], gold: [10], caps: [2]));
        controller.Hold(("wood", 300), ("gold", 30));

        Assert.True(controller.Create("a", "T"));
        controller.UpdateTime(10);
        Assert.True(controller.FinishBuild("a"));
        Assert.True(controller.Create("b", "T"));
        Assert.False(controller.Create("c", "T"));
        Assert.Equal(206, controller.Code());
        Assert.Equal(100, controller.Held("wood"));
    }

    /// <summary>
    /// The main building is at level -1 until its first job ends, so T is refused with 205 although
    /// its cap has room. A requirement of -1 is met by that level. The main building itself can be
    /// placed with no main building present.
    /// </summary>
    [Fact]
    public void While_the_main_building_is_still_building_others_need_a_requirement_of_minus_one()
    {
        var controller = new BuildingsController();
        controller.SetTemplates([Template(Main, [100]), Template("T", [0], caps: [1]), Template("EARLY", [0], caps: [1], requirements: [-1])]);
        Assert.True(controller.Create(Main, Main));

        Assert.False(controller.Create("t", "T"));
        Assert.Equal(205, controller.Code());
        Assert.True(controller.Create("early", "EARLY"));
    }

    /// <summary>
    /// The requirement of 9 would block each level if it applied to the main building itself.
    /// </summary>
    [Fact]
    public void The_main_building_levels_without_a_requirement()
    {
        var controller = new BuildingsController();
        controller.SetTemplates([Template(Main, [10, 20, 30, 40, 50, 60], requirements: [9, 9, 9, 9, 9, 9])]);
        Assert.True(controller.Create(Main, Main));
        controller.UpdateTime(10);
        Assert.True(controller.FinishBuild(Main));

        // Each end time adds the level's duration to the previous end: 10 + 20 = 30, then 30 + 30
        // = 60, up to 150 + 60 = 210.
        foreach (var (level, end) in new[] { (1, 30), (2, 60), (3, 100), (4, 150), (5, 210) })
        {
            Assert.True(controller.Build(Main, level));
            controller.UpdateTime(end);
            Assert.True(controller.FinishBuild(Main));
        }
        Assert.Equal(5, controller.Data(Main).level);
    }

    /// <summary>
    /// Nothing is held, so a cost check would refuse both calls. The placement records the prices
    /// it skipped, 100 wood and 0 gold, while the level-up records no resources at all.
    /// </summary>
    [Fact]
    public void Without_spending_nothing_is_checked_or_taken_but_the_records_differ()
    {
        var controller = WithMainBuilding(Template("T", [0, 10], wood: [100, 200], caps: [2]));

        Assert.True(controller.Create("t", "T", spendResources: false));
        Assert.Equal([100, 0], controller.lastOperation!.amounts);
        Assert.True(controller.Build("t", 1, spendResources: false));
        Assert.Empty(controller.lastOperation!.resources);
        Assert.Equal(0, controller.Held("wood"));
    }

    /// <summary>
    /// The resource name none switches the slot off even with a cost of 50 beside it. Without that
    /// rule the placement would be refused, as no stock of none is held.
    /// </summary>
    [Fact]
    public void A_none_cost_slot_is_not_spent()
    {
        var template = Template("T", [0], wood: [100]);
        template.build_resource_2 = ["none"];
        template.build_cost_2 = [50];
        var controller = WithMainBuilding(template);
        controller.Hold(("wood", 200));

        Assert.True(controller.Create("t", "T"));
        Assert.Equal(100, controller.Held("wood"));
        Assert.Equal(0, controller.Held("none"));
    }

    /// <summary>
    /// Placing uses up the wood and the builder, and finishing returns only the builder. The
    /// level-up then fails on its 200 wood; if the worker were taken before that check, the refusal
    /// would leave the stock at 0 builders.
    /// </summary>
    [Fact]
    public void A_job_takes_its_worker_only_once_every_check_has_passed_and_gives_it_back_on_completion()
    {
        var controller = WithMainBuilding(Template("T", [10, 20], wood: [100, 200], worker: "builder"));
        controller.Hold(("wood", 100), ("builder", 1));

        Assert.True(controller.Create("t", "T"));
        Assert.Equal(0, controller.Held("builder"));
        controller.UpdateTime(10);
        Assert.True(controller.FinishBuild("t"));
        Assert.Equal(1, controller.Held("builder"));
        Assert.False(controller.Build("t", 1));
        Assert.Equal((201, 1), (controller.Code(), controller.Held("builder")));
    }

    /// <summary>
    /// The hour before the level-up is never collected, and finishing at 3660 starts production
    /// afresh, so nothing is ready then. After another 360 seconds one unit is, which matches 10
    /// per hour.
    /// </summary>
    [Fact]
    public void Starting_a_level_up_drops_production_that_was_not_collected()
    {
        var controller = WithMainBuilding(Producer("P", "gold", 10, 100, durations: [0, 60]));
        Assert.True(controller.Create("p", "P"));

        controller.UpdateTime(3600);
        Assert.True(controller.Build("p", 1));
        controller.UpdateTime(3660);
        Assert.True(controller.FinishBuild("p"));
        Assert.Equal(0, controller.ProduceResources("p"));
        controller.UpdateTime(3660 + 360);
        Assert.Equal(1, controller.ProduceResources("p"));
    }

    /// <summary>
    /// The two job queries record only while they have something to report: a pending job leaves a success record of
    /// the query, a finished job (completion) or an overdue one (time left) leaves the earlier record in place.
    /// </summary>
    [Fact]
    public void Job_queries_record_a_pending_job_and_leave_the_record_of_a_finished_one()
    {
        // The placement record is kept to compare by reference, since a new record could hold
        // equal values.
        var controller = WithMainBuilding(Template("T", [60], wood: [100], caps: [1]));
        controller.Hold(("wood", 100));
        Assert.True(controller.Create("t", "T"));
        var placing = controller.lastOperation;

        controller.UpdateTime(30);
        Assert.False(controller.CheckBuildCompletion("t"));
        var pending = controller.lastOperation!;
        Assert.NotSame(placing, pending);
        Assert.Equal((true, 200, 30, "t", "T", 0, 0), (pending.success, pending.errorCode, pending.time,
            pending.buildingDataId, pending.buildingTemplateId, pending.resources.Count, pending.xp));
        // Asking for the time left also writes its own record, so reading a pending job overwrites
        // the result of the operation before it. Read lastOperation before running such a query.
        Assert.Equal(30, controller.CalculateBuildRemainingTime("t", 0));
        Assert.NotSame(pending, controller.lastOperation);

        // The time is 61 and not 60 because the completion check is still false on the end second.
        controller.UpdateTime(61);
        var before = controller.lastOperation;
        Assert.True(controller.CheckBuildCompletion("t"));
        Assert.Equal(0, controller.CalculateBuildRemainingTime("t", 0));
        Assert.Same(before, controller.lastOperation);
    }

    /// <summary>
    /// The duration comes from the level passed in, not from the level being built: 5 is pulled
    /// down to index 1, giving 90, and -3 up to index 0, giving 30. An unknown instance answers -1,
    /// which stays distinct from the 0 of an overdue job.
    /// </summary>
    [Theory]
    [InlineData(5, 90)]
    [InlineData(-3, 30)]
    public void Remaining_time_reads_a_level_bounded_to_the_template(int level, int remaining)
    {
        var controller = WithMainBuilding(Template("T", [30, 90], caps: [1]));
        Assert.True(controller.Create("t", "T"));

        Assert.Equal(remaining, controller.CalculateBuildRemainingTime("t", level));
        Assert.Equal(-1, controller.CalculateBuildRemainingTime("nope", 0));
    }

    /// <summary>
    /// An empty resource array is read as a slot without cost, not as an error, so both levels
    /// together take just the 20 wood held.
    /// </summary>
    [Fact]
    public void A_template_with_short_resource_arrays_costs_nothing_for_the_missing_slots()
    {
        var template = Template("T", [0, 0], wood: [10, 10]);
        template.build_resource_2 = [];
        var controller = WithMainBuilding(template);
        controller.Hold(("wood", 20));

        Assert.True(controller.Create("t", "T"));
        Assert.True(controller.Build("t", 1));
        Assert.Equal(0, controller.Held("wood"));
    }

    /// <summary>
    /// An empty first cost array leaves level 0 without a price entry, which is refused with 207
    /// even when nothing is spent. The placement must then take back both the instance and its
    /// count, or the id would stay in use and the cap would lose a place.
    /// </summary>
    [Fact]
    public void A_placement_whose_first_job_cannot_start_leaves_no_instance()
    {
        var template = Template("T", [10]);
        template.build_cost_1 = [];
        var controller = WithMainBuilding(template);

        Assert.False(controller.Create("t", "T", spendResources: false));
        Assert.Equal(207, controller.Code());
        Assert.Null(controller.GetData("t"));
        Assert.Equal(0, controller.QuantityOf("T"));
    }
}
