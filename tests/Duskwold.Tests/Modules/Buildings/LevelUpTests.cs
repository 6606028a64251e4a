/*
 * Checks the level-up path of an ordinary building: the refusal reasons, the price of the next
 * step, and the step itself, taken at once or through a timed job. The tests share one farm
 * configuration and reach a given situation by setting the raw level, the wood held, the cost
 * reductions or the pending requirements. TryLevelUp pays first; with a build time it then leaves
 * a job running, and the level rises when the world's ticks, or an early finish, end that job.
 * CanLevelUp reports the first refusal it meets, and its mask lets the check go on past a given
 * one.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>Whether a building may take its next step, what the step costs, and how it is taken.</summary>
public sealed class LevelUpTests
{
    /// <summary>
    /// Raw level 0 is unbuilt, 1 enters the first tier for 50 wood, 2 to 4 are its levels at 12345
    /// wood before cutting, 5 enters the second tier for 12345 wood, and 6 is its one level for 7
    /// stone. That makes 6 the highest raw level. The population is asked for at the entry of the
    /// first tier.
    /// </summary>
    private static Config Farm(float buildTime = 60, int population = 0) => new Config()
        .Add(Building("FARM", "Basic"),
            Tier("FARM", 1, 3, buildTime, ["wood"], [50], ["wood"], [12345], [0f], population: population),
            Tier("FARM", 2, 1, 30, ["wood"], [12345], ["stone"], [7], [0f]));

    [Fact]
    public async Task Building_with_a_build_time_pays_at_once_and_rises_when_the_job_ends()
    {
        using var world = Farm().Start();
        world.Currencies.Add("wood", 100);
        var farm = world.Create<BuildingController>("FARM");

        Assert.Equal(60f, farm.LevelUpSubController.NextLevelBuildDuration);
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));

        // The 50 wood is gone as soon as the job starts, while the level stays at 0 until the full
        // 60 seconds have run.
        Assert.Equal(50, world.Currencies.Get("wood"));
        Assert.Equal(0, farm.Model.RawLevel);
        Assert.True(farm.LevelUpSubController.IsJobInProgress);
        Assert.Equal(1, world.Buildings.BuildJobsActiveCount);
        world.Run(59);
        Assert.Equal(0, farm.Model.RawLevel);
        world.Run(1);
        Assert.Equal(1, farm.Model.RawLevel);
        Assert.False(farm.LevelUpSubController.IsJobInProgress);
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnBuildingTimedLevelUpStarted)));
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnBuildingLevelUp)));
    }

    [Fact]
    public async Task A_step_into_a_tier_of_a_building_without_a_view_is_logged_and_a_null_view_is_not_bound()
    {
        const string nullUpdate = "#BUILDINGS# trying to update a null view";
        using var world = Farm(buildTime: 0).Start();
        world.Currencies.Add("wood", 100);
        var farm = world.Create<BuildingController>("FARM");

        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal(1, farm.Model.RawLevel);
        // Entering a tier updates the view, and with none bound this writes the line once. The
        // count is checked again at the end to show that later calls add no second one.
        Assert.Single(world.Lines, nullUpdate);

        farm.BindView(null);
        Assert.Contains("#BUILDINGS# trying to bind a null view", world.Lines);
        Assert.Null(farm.View);

        var view = new PlotView("FARM");
        farm.BindView(view);
        // Binding null is refused without dropping the view already bound, so the UpdateView that
        // follows still has a view and logs nothing.
        farm.BindView(null);
        farm.UpdateView();
        Assert.Same(view, farm.View);
        Assert.Single(world.Lines, nullUpdate);
    }

    [Fact]
    public async Task Building_without_a_build_time_and_levels_inside_a_tier_are_instant()
    {
        using var world = Farm(buildTime: 0).Start();
        world.Currencies.Add("wood", 100000);
        var farm = world.Create<BuildingController>("FARM");

        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal(1, farm.Model.RawLevel);
        // This step is a level inside the tier, which has no build time of its own and costs 12000
        // of the wood left after the first 50.
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal(2, farm.Model.RawLevel);
        Assert.Equal(0f, farm.LevelUpSubController.NextLevelBuildDuration);
    }

    /// <summary>
    /// The rows show the order of the checks. With no wood the farm reports the cost although the
    /// population is short too; with 50 wood, or with a reduction of 1 that removes the cost, the
    /// population comes to light. At raw level 1 the next step is inside the tier, so no population
    /// is asked for, and at 6 there is no next step.
    /// </summary>
    public static TheoryData<int, double, double, string> Reasons => new()
    {
        // raw level, wood held, improvement cost reduction, expected reason
        { 0, 0, 0, "CantAffordCurrencies" },
        { 0, 50, 0, "NotEnoughPopulation" },
        { 1, 0, 0, "CantAffordCurrencies" },
        { 1, 12000, 0, "None" },
        { 6, 0, 0, "Maxed" },
        { 0, 0, 1.0, "NotEnoughPopulation" },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void The_check_reports_the_first_refusal_in_order(int rawLevel, double wood, double reduction, string expected)
    {
        using var world = Farm(population: 3).Start();
        world.Currencies.Add("wood", wood);
        if (reduction > 0)
            world.Improvements.Set("COST_REDUCTION", (float)reduction);
        var farm = world.Create<BuildingController>("FARM");
        farm.Model.RawLevel = rawLevel;

        farm.LevelUpSubController.CanLevelUp(out var reason);

        Assert.Equal(Enum.Parse<eBuildingCantLevelUpReason>(expected), reason);
    }

    [Fact]
    public void Pending_requirements_refuse_before_unaffordable_costs_and_the_mask_goes_on_to_them()
    {
        // The farm lacks its requirement, its wood and its population at once, so the reported
        // reason depends on the order of the checks alone.
        using var world = Farm(population: 3).Start();
        var farm = world.Create<BuildingController>("FARM");
        world.Requirements.Pending.Add("FARM");

        Assert.False(farm.LevelUpSubController.CanLevelUp(out var reason));
        Assert.Equal(eBuildingCantLevelUpReason.UnsatisfiedRequirements, reason);
        Assert.False(farm.LevelUpSubController.CanLevelUp(out reason, eBuildingCantLevelUpReason.UnsatisfiedRequirements));
        Assert.Equal(eBuildingCantLevelUpReason.CantAffordCurrencies, reason);
    }

    [Fact]
    public async Task A_running_job_refuses_before_costs_and_the_mask_goes_on_to_them()
    {
        using var world = Farm().Start();
        // Exactly the price of one step: after the first payment nothing is left, so the cost is
        // the next refusal once the running job is masked.
        world.Currencies.Add("wood", 50);
        var farm = world.Create<BuildingController>("FARM");
        await farm.LevelUpSubController.TryLevelUp(null);

        Assert.False(farm.LevelUpSubController.CanLevelUp(out var reason));
        Assert.Equal(eBuildingCantLevelUpReason.JobInProgress, reason);
        Assert.False(farm.LevelUpSubController.CanLevelUp(out reason, eBuildingCantLevelUpReason.JobInProgress));
        Assert.Equal(eBuildingCantLevelUpReason.CantAffordCurrencies, reason);
        Assert.True(farm.LevelUpSubController.CanLevelUpNoCosts(out _) == false);
    }

    [Fact]
    public async Task A_refused_level_up_spends_nothing_and_calls_nobody_back()
    {
        using var world = Farm(buildTime: 0).Start();
        // One wood short of the price of 50, so a partial payment would show in the amount held.
        world.Currencies.Add("wood", 49);
        var farm = world.Create<BuildingController>("FARM");
        var called = false;

        Assert.False(await farm.LevelUpSubController.TryLevelUp(_ => called = true));

        Assert.Equal(49, world.Currencies.Get("wood"));
        Assert.Equal(0, farm.Model.RawLevel);
        Assert.False(called);
        // The same building passes when costs are left out, which proves that the missing wood was
        // the sole obstacle.
        Assert.True(farm.LevelUpSubController.CanLevelUpNoCosts(out var reason));
        Assert.Equal(eBuildingCantLevelUpReason.None, reason);
    }

    /// <summary>
    /// A reduction of 0.2 turns 12345 into 9876. Raw level 1 goes to a level inside the tier and
    /// keeps two digits, 9800; raw level 4 goes into the next tier and keeps three, 9870. The
    /// digits after those are cut, not rounded.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 12000d)]
    [InlineData(0f, 4, 12300d)]
    [InlineData(0.2f, 1, 9800d)]
    [InlineData(0.2f, 4, 9870d)]
    public void The_price_is_reduced_and_cut_to_two_digits_for_a_level_and_three_for_a_tier(float reduction, int rawLevel, double expected)
    {
        using var world = Farm().Start();
        world.Improvements.Set("COST_REDUCTION", reduction);
        var farm = world.Create<BuildingController>("FARM");
        farm.Model.RawLevel = rawLevel;

        Assert.Equal(expected, farm.NextLevelCosts.Single().Value);
    }

    [Fact]
    public void Reductions_summed_in_single_precision_still_cost_the_round_price()
    {
        using var world = Farm().Start();
        // The three add up to 0.4, but a float sum can lie a hair above it. 50 x 0.6 would then
        // come to just under 30, and a plain cut would charge 29.
        world.Improvements.Set("COST_REDUCTION", 0.1f, 0.2f, 0.1f);
        var farm = world.Create<BuildingController>("FARM");

        Assert.Equal(30d, farm.NextLevelCosts.Single().Value);
    }

    [Fact]
    public void Small_amounts_stay_whole_and_a_full_reduction_makes_the_step_free()
    {
        using var world = Farm().Start();
        var farm = world.Create<BuildingController>("FARM");
        farm.Model.RawLevel = 5;
        Assert.Equal(7, farm.NextLevelCosts.Single().Value);

        // The reductions add up to 1.1, more than the whole price. The cost list becomes empty
        // instead of holding a zero or negative amount, so the step is allowed without any stone.
        world.Improvements.Set("COST_REDUCTION", 0.6f, 0.5f);

        Assert.Empty(farm.NextLevelCosts);
        Assert.True(farm.LevelUpSubController.CanLevelUp(out _));
    }

    [Fact]
    public async Task Finishing_a_job_early_takes_the_step_at_once_and_only_with_a_job()
    {
        using var world = Farm().Start();
        world.Currencies.Add("wood", 50);
        var farm = world.Create<BuildingController>("FARM");

        // Without a job there is nothing to finish, so this must return false and leave the farm
        // unbuilt for the paid step that follows.
        Assert.False(farm.LevelUpSubController.TryFinalizeTimedLevelUp());
        await farm.LevelUpSubController.TryLevelUp(null);
        Assert.True(farm.LevelUpSubController.TryFinalizeTimedLevelUp());

        Assert.Equal(1, farm.Model.RawLevel);
        Assert.False(farm.LevelUpSubController.IsJobInProgress);
    }

    [Fact]
    public async Task A_tick_of_hours_finishes_a_job_once_and_raises_the_level_by_one()
    {
        using var world = Farm().Start();
        world.Currencies.Add("wood", 50);
        var farm = world.Create<BuildingController>("FARM");
        await farm.LevelUpSubController.TryLevelUp(null);

        // Five hours cover the 60 second job many times over. The surplus must not carry into
        // another step, and the offline tick must find the job already gone.
        world.Buildings.Tick(5 * 3600);
        world.Buildings.OfflineTick(5 * 3600, 3600);

        Assert.Equal(1, farm.Model.RawLevel);
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnBuildingLevelUp)));
    }

    [Fact]
    public async Task The_builders_count_jobs_against_the_global_and_the_managers()
    {
        using var world = Farm().Start();
        // With the global at 0 the one builder comes from the managers: 0 + 1 = 1, and the farm's
        // job takes it.
        world.Globals.Ints["MAX_BUILD_JOBS"] = 0;
        world.Managers.ExtraBuildJobs = 1;
        world.Currencies.Add("wood", 50);
        var farm = world.Create<BuildingController>("FARM");

        Assert.True(world.Builders.HasAnyBuildJobAvailable);
        await farm.LevelUpSubController.TryLevelUp(null);

        Assert.Equal((1, 1), (world.Builders.BuildJobsActiveCount, world.Builders.MaxBuildJobs));
        Assert.False(world.Builders.HasAnyBuildJobAvailable);
    }
}
