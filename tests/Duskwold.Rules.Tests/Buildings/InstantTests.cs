/*
 * Covers the operations that replace waiting and regular costs with premium currency: placing,
 * levelling and finishing instantly, plus the queries that quote their prices. A placement or
 * level-up is priced from its duration and resource costs, while finishing is priced from the
 * seconds left. Most tests use the two-level template below, stock gems with Hold, run an
 * operation and compare the gems, the instance and the recorded price. Refusals are checked by
 * error code together with unchanged stock.
 */
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;
using static Duskwold.Rules.Tests.Buildings.RuleFixture;

namespace Duskwold.Rules.Tests.Buildings;

public class InstantTests
{
    // With the fixture's prices (one gem per second and per unit), a level of 40 s, 100 wood and 10 gold costs 150.
    private static BuildingsController TwoLevels(string worker = "none", int[]? durations = null) =>
        WithMainBuilding(Template("T", durations ?? [40, 40], wood: [100, 100], gold: [10, 10], xp: [10, 20], worker: worker));

    /// <summary>
    /// Thirty seconds at one gem per 60 and 50 wood at one gem per 100 are half a gem each.
    /// Rounding each term up gives 1 + 1 = 2, while rounding the sum would give 1.
    /// </summary>
    [Fact]
    public void A_level_is_priced_term_by_term_each_rounded_up()
    {
        var controller = WithMainBuilding(Template("T", [30], wood: [50]));
        controller.resources.InitWithArray(
        [
            new ResourceStaticModel { id = "time", interpolate_conversion = true, premium_conversion_range = [60], premium_conversion_value = [1] },
            new ResourceStaticModel { id = "wood", interpolate_conversion = true, premium_conversion_range = [100], premium_conversion_value = [1] },
        ]);

        Assert.Equal(2, controller.CalculateCreatePremiumCost("T"));
        // No instance exists yet when a placement is quoted, so the record carries a null instance
        // id and names only the template.
        Assert.Equal((true, null, "T"), (controller.lastOperation!.success, controller.lastOperation.buildingDataId,
            controller.lastOperation.buildingTemplateId));
    }

    /// <summary>
    /// The price is 40 + 100 + 10 = 150 gems, half of the 300 held, and the wood and gold on hand
    /// are not used towards it.
    /// </summary>
    [Fact]
    public void Placing_instantly_takes_premium_only_and_leaves_the_regular_stock()
    {
        var controller = TwoLevels();
        controller.Hold(("wood", 100), ("gold", 10), ("gems", 300));

        Assert.True(controller.CreateInstantly("t", "T"));

        var data = controller.Data("t");
        Assert.Equal((0, 0, 1), (data.level, data.bIsBuilding, controller.QuantityOf("T")));
        Assert.Equal((100, 10, 150), (controller.Held("wood"), controller.Held("gold"), controller.Held("gems")));
        Assert.Equal(["gems"], controller.lastOperation!.resources);
        Assert.Equal([150], controller.lastOperation.amounts);
        // An instant placement reports no experience although level 0 is worth 10, while the
        // instant level-up below reports its 20.
        Assert.Equal(0, controller.lastOperation.xp);

        Assert.True(controller.BuildInstantly("t", 1));
        Assert.Equal((1, 0, 0, 20), (data.level, data.bIsBuilding, controller.Held("gems"), controller.lastOperation!.xp));
        // No gems are left at this point, yet the code is 207 and not 201: the missing level is
        // found before the price matters.
        Assert.False(controller.BuildInstantly("t", 2));
        Assert.Equal(207, controller.Code());
    }

    /// <summary>
    /// One gem short of 150 is enough to refuse. The unpaid placement in between gives the second
    /// refusal a building to act on, which stays at level 0.
    /// </summary>
    [Fact]
    public void Instant_operations_refuse_a_premium_shortfall_and_change_nothing()
    {
        var controller = TwoLevels();
        controller.Hold(("gems", 149));
        var before = controller.Snapshot();

        Assert.False(controller.CreateInstantly("t", "T"));
        Assert.Equal(201, controller.Code());
        Assert.Equal(before, controller.Snapshot());

        Assert.True(controller.CreateInstantly("t", "T", spendResources: false));
        Assert.False(controller.BuildInstantly("t", 1));
        Assert.Equal((201, 0, 149), (controller.Code(), controller.Data("t").level, controller.Held("gems")));
    }

    /// <summary>
    /// The regular placement has used up the wood and gold and started a job; the gems would cover
    /// the level, so the running job is the sole reason for code 216.
    /// </summary>
    [Fact]
    public void Levelling_instantly_while_a_job_runs_is_refused()
    {
        var controller = TwoLevels();
        controller.Hold(("wood", 100), ("gold", 10), ("gems", 1000));
        Assert.True(controller.Create("t", "T"));

        Assert.False(controller.BuildInstantly("t", 0));
        Assert.Equal((216, 1000), (controller.Code(), controller.Held("gems")));
    }

    /// <summary>
    /// Passing 0 for a building already at level 0 charges level 0 again, 10 + 100 = 110, and still
    /// raises it to level 1, whose own price would be 99 + 999. Callers must therefore pass the
    /// level they really want to buy.
    /// </summary>
    [Fact]
    public void The_level_given_to_an_instant_level_up_is_priced_but_not_compared()
    {
        var controller = WithMainBuilding(Template("T", [10, 99], wood: [100, 999]));
        controller.Hold(("gems", 500));
        Assert.True(controller.CreateInstantly("t", "T"));

        Assert.True(controller.BuildInstantly("t", 0));

        Assert.Equal((1, 500 - 110 - 110), (controller.Data("t").level, controller.Held("gems")));
    }

    /// <summary>
    /// The job of 40 seconds began at 0, so at 10 there are 30 seconds left and 30 gems to pay.
    /// Wood and gold were paid at the start and are not charged again, and the builder is released
    /// as in a normal finish.
    /// </summary>
    [Fact]
    public void Finishing_instantly_pays_for_the_seconds_left()
    {
        var controller = TwoLevels(worker: "builder");
        controller.Hold(("wood", 100), ("gold", 10), ("gems", 30), ("builder", 1));
        Assert.True(controller.Create("t", "T"));
        controller.UpdateTime(10);

        Assert.Equal(30, controller.CalculateFinishPremiumCost("t", 0));
        Assert.True(controller.FinishBuildInstantly("t"));

        var data = controller.Data("t");
        // Production counts from the moment of finishing, 10, not from the planned end at 40.
        Assert.Equal((0, 0, 10, 0, 1), (data.level, data.bIsBuilding, data.lastProductionTime, controller.Held("gems"), controller.Held("builder")));
        Assert.Equal([30], controller.lastOperation!.amounts);
        Assert.Equal(10, controller.lastOperation.xp);
        Assert.False(controller.FinishBuildInstantly("t"));
        Assert.Equal(216, controller.Code());
    }

    /// <summary>
    /// The first job ended at 40, so at 50 nothing is left to pay, even with no gems held. The
    /// second runs from 50 to 90; at 60 it would cost 30, is refused and keeps running.
    /// </summary>
    [Fact]
    public void An_overdue_job_finishes_instantly_for_nothing_and_a_shortfall_is_refused()
    {
        var controller = TwoLevels();
        controller.Hold(("wood", 200), ("gold", 20));
        Assert.True(controller.Create("t", "T"));
        controller.UpdateTime(50);
        Assert.True(controller.FinishBuildInstantly("t"));
        Assert.Equal((0, 50), (controller.lastOperation!.amounts[0], controller.Data("t").lastProductionTime));

        Assert.True(controller.Build("t", 1));
        controller.UpdateTime(60);
        Assert.False(controller.FinishBuildInstantly("t"));
        Assert.Equal((201, 1), (controller.Code(), controller.Data("t").bIsBuilding));
        Assert.True(controller.FinishBuildInstantly("t", spendResources: false));
        // Finishing without spending still records the price that was waived.
        Assert.Equal([30], controller.lastOperation!.amounts);
    }

    /// <summary>
    /// The two operations differ when nothing is spent: placing records the full 150, levelling
    /// records 0. A recorded amount is therefore no proof of payment.
    /// </summary>
    [Fact]
    public void Without_spending_an_instant_level_up_records_a_price_of_zero()
    {
        var controller = TwoLevels();
        Assert.True(controller.CreateInstantly("t", "T", spendResources: false));
        Assert.Equal([150], controller.lastOperation!.amounts);

        Assert.True(controller.BuildInstantly("t", 1, spendResources: false));
        Assert.Equal([0], controller.lastOperation!.amounts);
        Assert.Equal(20, controller.lastOperation.xp);
    }

    /// <summary>
    /// The rows combine no builder or one builder with timed and zero-second levels, so neither a
    /// missing worker nor a wrongly returned one can go unnoticed.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 40, 40 })]
    [InlineData(1, new[] { 40, 40 })]
    [InlineData(0, new[] { 0, 0 })]
    [InlineData(1, new[] { 0, 0 })]
    public void Instant_operations_need_no_free_worker_and_leave_the_worker_stock_as_it_was(int builders, int[] durations)
    {
        var controller = TwoLevels(worker: "builder", durations: durations);
        controller.Hold(("gems", 1000), ("builder", builders));

        Assert.True(controller.CreateInstantly("t", "T"));
        Assert.Equal(builders, controller.Held("builder"));
        Assert.True(controller.BuildInstantly("t", 1));
        Assert.Equal(builders, controller.Held("builder"));
        Assert.Equal((1, 0), (controller.Data("t").level, controller.Data("t").bIsBuilding));
    }

    /// <summary>
    /// Levels 9 and -4 are pulled to the last and the first level. Both cost 150 here, so this
    /// shows that an outside level is no miss, not which level was chosen. A miss answers -1, a
    /// value no price takes, and leaves its reason in the record.
    /// </summary>
    [Fact]
    public void Price_queries_bound_the_level_and_answer_minus_one_on_a_miss()
    {
        var controller = TwoLevels();
        Assert.True(controller.CreateInstantly("t", "T", spendResources: false));

        Assert.Equal(150, controller.CalculateBuildPremiumCost("t", 9));
        Assert.Equal(150, controller.CalculateBuildPremiumCost("t", -4));
        Assert.Equal(-1, controller.CalculateBuildPremiumCost("nope", 1));
        Assert.Equal(213, controller.Code());
        Assert.Equal(-1, controller.CalculateFinishPremiumCost("nope", 1));
        Assert.Equal(-1, controller.CalculateCreatePremiumCost("NOPE"));
        Assert.Equal(211, controller.Code());
    }
}
