/*
 * Checks how buildings turn elapsed time into resources, first through static calculators on plain
 * numbers, then through a controller whose clock moves only by UpdateTime. A produce call turns
 * the time since lastProductionTime into whole units in storedResources, and CollectResources
 * moves that store to the warehouse read by Held. ProduceResources serves buildings with their own
 * storage, while ProduceCombinedResources also counts warehouse stock against the limit. Capacity,
 * removal and boosts are tested on the same building data. Order matters throughout:
 * lastProductionTime moves on producing and on collecting from a full building, so each expected
 * amount depends on the calls before it.
 */
using Duskwold.Rules.Buildings;
using static Duskwold.Rules.Tests.Buildings.RuleFixture;

namespace Duskwold.Rules.Tests.Buildings;

public class ProductionTests
{
    /// <summary>
    /// The result is rate × (now - last) / 3600 and stays fractional: 10 × 360 / 3600 = 1. A last
    /// time after now isn't clamped and gives a negative amount, as the final row shows.
    /// </summary>
    [Theory]
    [InlineData(0, 3600, 10)]
    [InlineData(0, 7200, 20)]
    [InlineData(3600, 7200, 10)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 360, 1)]
    [InlineData(100, 0, -100 / 360.0)]
    public void Regular_production_runs_at_the_hourly_rate(int last, int now, double expected) =>
        Assert.Equal(expected, BuildingsController.CalculateRegularProduction(10, last, now), 9);

    /// <summary>
    /// Only the part of last..now that overlaps the window counts, times rate × (factor - 1). With
    /// the window 0..3600, last 1800 and now 10000 overlap for 1800 s, giving 10 × 1 × 1800 / 3600
    /// = 5. A window already over, or not yet begun, gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3600, 10)]
    [InlineData(0, 0, 3601, 10)]
    [InlineData(0, 0, 1800, 5)]
    [InlineData(0, 1800, 2160, 1)]
    [InlineData(0, 1800, 10000, 5)]
    [InlineData(0, 4000, 10000, 0)]
    [InlineData(7200, 0, 3600, 0)]
    public void A_boost_adds_its_extra_only_inside_its_window(int boostStart, int last, int now, double expected) =>
        Assert.Equal(expected, BuildingsController.CalculateBoostedProduction(10, last, boostStart, 3600, 2, now), 9);

    /// <summary>
    /// The window here is 1800..3600. From 0 to 7200 the regular rate gives 20 and the boosted half
    /// hour adds 5, so 25; from 3600 on only the regular 10 remain.
    /// </summary>
    [Theory]
    [InlineData(0, 1800, 5)]
    [InlineData(0, 3600, 15)]
    [InlineData(0, 5400, 20)]
    [InlineData(0, 7200, 25)]
    [InlineData(1800, 3600, 10)]
    [InlineData(1800, 7200, 20)]
    [InlineData(3600, 7200, 10)]
    public void Production_adds_the_regular_rate_and_the_boost_extra(int last, int now, double expected) =>
        Assert.Equal(expected, BuildingsController.CalculateProduction(10, last, 1800, 1800, 2, now), 9);

    [Fact]
    public void The_own_storage_rule_fills_the_store_carries_the_remainder_and_restarts_when_collected_full()
    {
        var controller = WithMainBuilding(Producer("P", "gold", 10, 20));
        Assert.True(controller.Create("p", "P"));
        var data = controller.Data("p");

        Assert.Equal((0, 0), (controller.ProduceResources("p"), controller.CollectResources("p")));
        controller.UpdateTime(1800);
        Assert.Equal(5, controller.ProduceResources("p"));
        // The recorded amount isn't the returned one here: the call returns 5 while the record
        // holds 10.
        Assert.Equal([10], controller.lastOperation!.amounts);
        Assert.Equal(5, controller.CollectResources("p"));
        Assert.Equal((0, 5), (data.storedResources, controller.Held("gold")));
        controller.UpdateTime(3600);
        Assert.Equal(5, controller.ProduceResources("p"));
        Assert.Equal(5, controller.CollectResources("p"));

        // From 3600 to 18000 the rate makes 40 due, but the store takes 20. Those 20 are worth
        // 7200 s, so the count moves only to 10800 and the rest stays as uncounted time.
        controller.UpdateTime(18000);
        Assert.Equal(20, controller.ProduceResources("p"));
        Assert.Equal((20, 10800), (data.storedResources, data.lastProductionTime));
        Assert.Equal(20, controller.CollectResources("p"));
        // Collecting from a full store drops that leftover time by moving the count to now.
        // Without the restart, the call at 18360 would find 21 due and fill the store again
        // instead of returning 1.
        Assert.Equal(18000, data.lastProductionTime);
        controller.UpdateTime(18360);
        Assert.Equal(1, controller.ProduceResources("p"));
    }

    [Fact]
    public void A_fraction_of_a_unit_is_carried_into_time()
    {
        var controller = WithMainBuilding(Producer("P", "gold", 2, 10));
        Assert.True(controller.Create("p", "P"));

        // At 2 per hour, 2700 s is worth 1.5 units. One is stored and the count advances by the
        // 1800 s it cost, so the remaining 900 s help complete the next unit at 3600.
        controller.UpdateTime(2700);
        Assert.Equal(1, controller.ProduceResources("p"));
        Assert.Equal(1800, controller.Data("p").lastProductionTime);
        controller.UpdateTime(3600);
        Assert.Equal(1, controller.ProduceResources("p"));
    }

    [Fact]
    public void The_combined_rule_counts_the_warehouse_against_the_storage()
    {
        var controller = WithMainBuilding(Producer("L", "lives", 2, 5, ownStorage: false));
        Assert.True(controller.Create("l", "L"));
        controller.Hold(("lives", 5));

        // One unit is due, but the 5 held already use up the storage of 5. The count stays at 0,
        // which is why the same call returns 1 once the warehouse is emptied at the same clock.
        controller.UpdateTime(1800);
        Assert.Equal(0, controller.ProduceCombinedResources("l"));
        controller.Hold(("lives", 0));
        Assert.Equal(1, controller.ProduceCombinedResources("l"));
        Assert.Equal((200, 1), (controller.Code(), controller.lastOperation!.amounts[0]));
        Assert.Equal(1, controller.CollectResources("l"));
        controller.UpdateTime(3600);
        Assert.Equal(1, controller.ProduceCombinedResources("l"));
        Assert.Equal(1, controller.CollectResources("l"));
        Assert.Equal(2, controller.Held("lives"));

        // 14400 s make 8 due, but with 2 in the warehouse only 5 - 2 = 3 fit.
        controller.UpdateTime(18000);
        Assert.Equal(3, controller.ProduceCombinedResources("l"));
        Assert.Equal(3, controller.CollectResources("l"));
    }

    [Fact]
    public void With_no_room_the_combined_rule_keeps_the_store_and_the_count()
    {
        var controller = WithMainBuilding(Producer("L", "lives", 2, 5, ownStorage: false));
        Assert.True(controller.Create("l", "L"));
        controller.Hold(("lives", 8));
        controller.UpdateTime(1800);

        // A warehouse above the limit gives negative room, 5 - 8 = -3, and that number is both
        // returned and recorded. Callers can't take the result as a count of units added; the
        // store and the count are left alone.
        Assert.Equal(-3, controller.ProduceCombinedResources("l"));
        Assert.Equal([-3], controller.lastOperation!.amounts);
        Assert.Equal((0, 0), (controller.Data("l").storedResources, controller.Data("l").lastProductionTime));
    }

    /// <summary>A collect that finds the building full restarts the count now: under the combined rule what the
    /// warehouse holds counts toward full, and under the own-storage rule an empty store of no storage is full.</summary>
    [Fact]
    public void A_collect_that_finds_the_building_full_restarts_its_count()
    {
        var controller = WithMainBuilding(Producer("L", "lives", 30, 60, ownStorage: false), Producer("E", "gold", 10, 0));
        Assert.True(controller.Create("l", "L"));
        Assert.True(controller.Create("e", "E"));
        controller.Hold(("lives", 60));
        Assert.Equal((0, 0), (controller.ProduceCombinedResources("l"), controller.CollectResources("l")));

        controller.UpdateTime(3600);
        Assert.Equal((0, 0), (controller.ProduceCombinedResources("l"), controller.CollectResources("l")));
        Assert.Equal(3600, controller.Data("l").lastProductionTime);
        // Spending opens room for 3, yet nothing is produced: the collect at 3600 restarted the
        // count, so the 30 units of the past hour are no longer due.
        Assert.True(controller.resources.Spend("lives", 3));
        Assert.Equal((0, 0), (controller.ProduceCombinedResources("l"), controller.CollectResources("l")));
        Assert.Equal((0, 3600), (controller.CollectResources("e"), controller.Data("e").lastProductionTime));
    }

    [Fact]
    public void Nothing_due_is_a_success_recorded_whatever_the_flag()
    {
        var controller = WithMainBuilding(Producer("P", "gold", 10, 20), Producer("L", "lives", 30, 60, ownStorage: false));
        Assert.True(controller.Create("p", "P"));
        Assert.True(controller.Create("l", "L"));
        // Cleared so that the records read below can only come from the produce calls.
        controller.lastOperation = null;

        Assert.Equal(0, controller.ProduceResourcesInternal("p", recordOperation: false));
        Assert.Equal([0], controller.lastOperation!.amounts);
        // Both calls return 0, but the own-storage rule records 0 while the combined rule records
        // 30, so the record can't be used to tell whether anything was stored.
        Assert.Equal(0, controller.ProduceCombinedResourcesInternal("l", recordOperation: false));
        Assert.Equal([30], controller.lastOperation!.amounts);
    }

    [Fact]
    public void Production_is_refused_by_rule_state_and_level()
    {
        var controller = WithMainBuilding(Producer("P", "gold", 60, 60, durations: [60]), Producer("L", "lives", 2, 5, ownStorage: false),
            Producer("S", "gold", 0, 60), Producer("Q", "gold", 10, 60));
        Assert.True(controller.Create("p", "P"));
        Assert.True(controller.Create("q", "Q"));
        Assert.True(controller.Create("l", "L"));
        Assert.True(controller.Create("s", "S"));
        // The building p is halfway through its 60 s first job, so its refusal is about state
        // (216). Using the wrong rule for a building gives 202, and a rate of 0 gives 212 under
        // either rule.
        controller.UpdateTime(30);

        Assert.Equal((0, 216), (controller.ProduceResources("p"), controller.Code()));
        Assert.Equal((0, 202), (controller.ProduceResources("l"), controller.Code()));
        Assert.Equal((0, 202), (controller.ProduceCombinedResources("q"), controller.Code()));
        Assert.Equal((0, 212), (controller.ProduceCombinedResources("s"), controller.Code()));
        Assert.Equal((0, 212), (controller.ProduceResources("s"), controller.Code()));
        Assert.False(controller.UpdateLastProductionTime("s"));
        Assert.Equal(212, controller.Code());
        // Unlike producing, moving the count is allowed while the first job runs.
        Assert.True(controller.UpdateLastProductionTime("p"));

        // Clearing the flag by hand doesn't make the building productive, so the refusal doesn't
        // rest on bIsBuilding alone. The flag is put back before finishing, since the job is still
        // open.
        controller.Data("p").bIsBuilding = 0;
        Assert.Equal((0, 216), (controller.ProduceResources("p"), controller.Code()));
        controller.Data("p").bIsBuilding = 1;
        Assert.True(controller.FinishBuildInstantly("p", spendResources: false));
        Assert.Equal(0, controller.ProduceResources("p"));
        // Production counts from second 30: 1800 s at 60 per hour give 30, with nothing for the
        // time under construction.
        controller.UpdateTime(1830);
        Assert.Equal(30, controller.ProduceResources("p"));
    }

    [Theory]
    [InlineData("storage", 0)]
    [InlineData("worker places", 500)]
    public void Storing_levels_count_from_their_first_completed_job_at_the_current_level(string what, int producerShare)
    {
        // Storage counts storing levels only; worker places count every built building whose product is the worker.
        var controller = WithMainBuilding(Storing("STORE", "gold", 0, [60, 60], [60, 120]), Producer("P", "gold", 10, 500));
        Func<string, int> capacity = what == "storage" ? controller.CalculateMaxCapacity : controller.CalculateWorkerCapacity;
        Assert.True(controller.Create("p", "P"));
        Assert.True(controller.Create("s", "STORE"));
        // The samples are taken before the first job ends, after it, during the second job, after
        // that, and at a level beyond those defined. They give 0, 60, 60, 120 and 120: an upgrade
        // keeps the old capacity until it completes, and level 7 keeps the last defined one.
        var seen = new List<int> { capacity("gold") };

        controller.UpdateTime(60);
        Assert.True(controller.FinishBuild("s"));
        seen.Add(capacity("gold"));
        Assert.True(controller.Build("s", 1));
        seen.Add(capacity("gold"));
        controller.UpdateTime(120);
        Assert.True(controller.FinishBuild("s"));
        seen.Add(capacity("gold"));
        controller.Data("s").level = 7;
        seen.Add(capacity("gold"));

        // The producer adds its storage of 500 to each worker-place sample and nothing to the
        // storage samples, so one list of expectations serves both cases.
        Assert.Equal(new[] { 0, 60, 60, 120, 120 }.Select(places => places + producerShare), seen);
        Assert.Equal(0, capacity("wood"));
    }

    [Fact]
    public void Removing_takes_at_most_what_is_stored_and_a_negative_amount_adds_nothing()
    {
        var controller = WithMainBuilding(Producer("P", "gold", 100, 100));
        Assert.True(controller.Create("p", "P"));
        controller.UpdateTime(3600);
        Assert.Equal(100, controller.ProduceResources("p"));

        Assert.Equal(40, controller.RemoveResources("p", 40));
        Assert.Equal([-40], controller.lastOperation!.amounts);
        // A negative amount is treated as nothing to remove; otherwise it would raise the store
        // from 60 to 110, above its limit of 100.
        Assert.Equal(0, controller.RemoveResources("p", -50));
        Assert.Equal(60, controller.Data("p").storedResources);
        Assert.Equal(60, controller.RemoveResources("p", 100));
        // Removed units are gone, not moved: the warehouse still holds no gold, unlike after
        // CollectResources.
        Assert.Equal((0, 0, 0), (controller.Data("p").storedResources, controller.Held("gold"), controller.CalculateCurrentAmount("gold")));
    }

    [Fact]
    public void A_due_production_beyond_the_integer_range_fills_the_store_instead_of_wrapping()
    {
        var controller = WithMainBuilding(Producer("P", "gold", int.MaxValue, 1000));
        Assert.True(controller.Create("p", "P"));
        // The amount due is about 1.3 × 10^15, far beyond an int, so it has to be limited to the
        // free storage before it is narrowed. Narrowing first could yield a wrong or negative
        // amount.
        controller.UpdateTime(int.MaxValue);

        Assert.Equal(1000, controller.ProduceResources("p"));
        Assert.Equal(1000, controller.Data("p").storedResources);
        Assert.Equal(1000, controller.CalculateCurrentAmount("gold"));
    }

    [Fact]
    public void A_boost_is_paid_runs_its_window_and_ends_only_through_an_update()
    {
        var controller = WithMainBuilding(Producer("P", "gold", 10, 1000, boostCost: 7, boostDuration: 3600, boostFactor: 2));
        Assert.True(controller.Create("p", "P"));
        controller.Hold(("gems", 7));
        controller.UpdateTime(1000);

        Assert.True(controller.BoostProduction("p"));
        Assert.Equal((0, 1000), (controller.Held("gems"), controller.Data("p").boostStartTime));
        Assert.Equal(3600, controller.CalculateRemainingBoostTime("p"));
        // The boost started at 1000 and lasts 3600 s, so it ends at 4600 and one second is left
        // here.
        controller.UpdateTime(4599);
        Assert.Equal(1, controller.CalculateRemainingBoostTime("p"));
        controller.UpdateTime(4600);
        Assert.Equal(0, controller.CalculateRemainingBoostTime("p"));
        // At exactly 4600 the remaining time is 0 but the update still reports a boost, so the end
        // second belongs to it.
        Assert.True(controller.UpdateBoostState("p"));
        controller.UpdateTime(9000);
        // Long after the window the building still counts as boosted, because passing time alone
        // doesn't clear that state, and a second boost is refused with 202. Once UpdateBoostState
        // has ended the old boost, the next attempt gets as far as the cost and fails with 201, as
        // the 7 gems are spent.
        Assert.False(controller.BoostProduction("p"));
        Assert.Equal(202, controller.Code());
        Assert.False(controller.UpdateBoostState("p"));
        Assert.False(controller.BoostProduction("p"));
        Assert.Equal(201, controller.Code());
    }

    [Fact]
    public void A_running_job_ends_a_boost_and_an_unboosted_building_has_the_window_from_zero()
    {
        var controller = WithMainBuilding(Producer("P", "gold", 10, 1000, durations: [0, 100], boostDuration: 3600, boostFactor: 2));
        Assert.True(controller.Create("p", "P"));
        controller.UpdateTime(600);
        // No boost has been started, yet 0 + 3600 - 600 = 3000 comes back, since the start time is
        // 0. A positive remainder therefore doesn't prove that a boost is active.
        Assert.Equal(3000, controller.CalculateRemainingBoostTime("p"));

        Assert.True(controller.BoostProduction("p"));
        controller.Data("p").bIsBuilding = 1;
        // The window is still open at 600, so it is the running job that ends the boost. The state
        // is really cleared, not just reported as false, or the next BoostProduction would be
        // refused.
        Assert.False(controller.UpdateBoostState("p"));
        controller.Data("p").bIsBuilding = 0;
        Assert.True(controller.BoostProduction("p"));
        // Starting a real job clears the boost by itself, with no UpdateBoostState call in
        // between.
        Assert.True(controller.Build("p", 1));
        Assert.Equal(0, controller.Data("p").bIsBoosted);
    }
}
