/*
 * Exercises the two ways a building leaves the rules controller or loses its running job:
 * cancelling, which refunds what the job took, and destroying, which refunds nothing. Tests
 * arrange a controller through the shared fixture, stock it with resources, start a job with
 * Create or Build, move the clock by hand and then compare stock, instance count and the record in
 * lastOperation. The clock only changes through UpdateTime, so the times in the assertions follow
 * directly from those calls.
 */
using static Duskwold.Rules.Tests.Buildings.RuleFixture;

namespace Duskwold.Rules.Tests.Buildings;

public class CancelDestroyTests
{
    /// <summary>
    /// At 99 the ten-second job is long overdue, yet it still counts as running until it is
    /// finished, so the cancel refunds it in full. Gold goes from 100 to 50 on placing and back to
    /// 100, and the builder returns too.
    /// </summary>
    [Fact]
    public void Cancelling_a_placement_refunds_it_and_removes_the_instance_so_id_and_cap_are_free_again()
    {
        var controller = WithMainBuilding(Template("T", [10], wood: [100], gold: [50], worker: "builder"));
        controller.Hold(("wood", 100), ("gold", 100), ("builder", 1));
        Assert.True(controller.Create("t", "T"));
        controller.UpdateTime(99);

        Assert.True(controller.CancelBuild("t"));

        Assert.Null(controller.GetData("t"));
        Assert.Equal((100, 100, 1, 0), (controller.Held("wood"), controller.Held("gold"), controller.Held("builder"), controller.QuantityOf("T")));
        var record = controller.lastOperation!;
        Assert.Equal((true, 200, "t", "T"), (record.success, record.errorCode, record.buildingDataId, record.buildingTemplateId));
        Assert.Equal(["wood", "gold"], record.resources);
        Assert.Equal([100, 50], record.amounts);
        // Placing under the same id again proves that both the instance and its place in the count
        // were released.
        Assert.True(controller.Create("t", "T"));
    }

    /// <summary>
    /// Level 0 finishes at 40 and the level-up takes the remaining 100 wood and 1000 gold, so the
    /// stock after the cancel is exactly the refund of level 1. Production restarts from the cancel
    /// time, 45, not from 40.
    /// </summary>
    [Fact]
    public void Cancelling_a_level_up_refunds_its_level_and_keeps_the_building()
    {
        var controller = WithMainBuilding(Template("T", [40, 40], wood: [100, 100], gold: [1000, 1000]));
        controller.Hold(("wood", 200), ("gold", 2000));
        Assert.True(controller.Create("t", "T"));
        controller.UpdateTime(40);
        Assert.True(controller.FinishBuild("t"));
        Assert.True(controller.Build("t", 1));
        controller.UpdateTime(45);

        Assert.True(controller.CancelBuild("t"));

        var data = controller.Data("t");
        Assert.Equal((0, 0, 45), (data.level, data.bIsBuilding, data.lastProductionTime));
        Assert.Equal((100, 1000), (controller.Held("wood"), controller.Held("gold")));
        Assert.True(controller.Build("t", 1));
    }

    /// <summary>
    /// The record still lists two amounts, but both are zero, for an unpaid placement and an unpaid
    /// level-up alike. A refund computed from the template alone would hand out 100 wood nobody
    /// spent.
    /// </summary>
    [Fact]
    public void A_job_that_was_never_paid_gives_nothing_back()
    {
        var controller = WithMainBuilding(Template("T", [10, 10], wood: [100, 100], gold: [10, 10], caps: [2]));
        Assert.True(controller.Create("free", "T", spendResources: false));
        Assert.True(controller.CancelBuild("free"));
        Assert.Equal([0, 0], controller.lastOperation!.amounts);

        Assert.True(controller.CreateInstantly("t", "T", spendResources: false));
        Assert.True(controller.Build("t", 1, spendResources: false));
        Assert.True(controller.CancelBuild("t"));

        Assert.Equal((0, 0), (controller.Held("wood"), controller.Held("gold")));
        Assert.Equal([0, 0], controller.lastOperation!.amounts);
    }

    [Fact]
    public void Cancelling_without_a_running_job_stores_no_record()
    {
        // A duration of zero completes inside Create, which leaves an instance without a job to
        // cancel.
        var controller = WithMainBuilding(Template("T", [0]));
        Assert.True(controller.Create("t", "T"));
        var before = (controller.lastOperation, controller.Snapshot());

        Assert.False(controller.CancelBuild("t"));

        // The refusal leaves the record of the placement in place, whereas an unknown id does
        // write one, with code 213. Callers cannot rely on lastOperation to explain this first
        // kind of failure.
        Assert.Equal(before, (controller.lastOperation, controller.Snapshot()));
        Assert.False(controller.CancelBuild("nope"));
        Assert.Equal((213, "Missing instance with id nope"), (controller.Code(), controller.lastOperation!.message));
    }

    /// <summary>
    /// Destroying during the first job loses the 100 wood and also the builder who was working on
    /// it.
    /// </summary>
    [Fact]
    public void Destroying_removes_any_instance_refunds_nothing_and_may_take_the_count_below_zero()
    {
        var controller = WithMainBuilding(Template("T", [10, 10], wood: [100, 100], worker: "builder"));
        controller.Hold(("wood", 100), ("builder", 1));
        Assert.True(controller.Create("t", "T"));

        Assert.True(controller.Destroy("t"));

        Assert.Equal((0, 0, 0), (controller.Held("wood"), controller.Held("builder"), controller.QuantityOf("T")));
        Assert.Empty(controller.lastOperation!.resources);
        controller.SetData([new Duskwold.Rules.Buildings.BuildingDynamicModel { id = "x", templateId = "T" }]);
        // Storing x raised the count, so its entry is removed to make the count start from
        // nothing; Destroy then takes it to -1 instead of stopping at zero.
        controller.buildings_type_quantities.Remove("T");
        Assert.True(controller.Destroy("x"));
        Assert.Equal(-1, controller.QuantityOf("T"));
        Assert.False(controller.Destroy("x"));
        Assert.Equal(213, controller.Code());
    }

    /// <summary>
    /// Cancelling needs the template and is refused with 211, while destroying needs only the
    /// instance. Storing x counted one GONE, which the destroy takes back to zero.
    /// </summary>
    [Fact]
    public void An_instance_whose_template_is_not_loaded_cannot_be_cancelled_but_can_be_destroyed()
    {
        var controller = WithMainBuilding(Template("T", [10]));
        controller.SetData([new Duskwold.Rules.Buildings.BuildingDynamicModel { id = "x", templateId = "GONE", level = 0, bIsBuilding = 1 }]);
        var before = controller.Snapshot();

        Assert.False(controller.CancelBuild("x"));

        Assert.Equal(before, controller.Snapshot());
        Assert.Equal(211, controller.Code());
        Assert.True(controller.Destroy("x"));
        Assert.Null(controller.GetData("x"));
        Assert.Equal(0, controller.QuantityOf("GONE"));
    }
}
