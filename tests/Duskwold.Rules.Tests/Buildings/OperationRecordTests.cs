/*
 * Pins what the controller reports after an operation: the fields of BuildingOperationRecord, the
 * code and message of each generated refusal, and when lastOperation is replaced. The generator
 * tests call the Generate methods directly on a bare controller, while the others run whole
 * operations on a controller from WithMainBuilding, with stock set through Hold and the clock
 * through UpdateTime. A refused operation returns false and leaves its reason in lastOperation, so
 * the code has to be read before the next operation replaces it. The steps of one scenario share a
 * controller, and each starts from the stock and clock the previous one left.
 */
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Buildings.Records;
using static Duskwold.Rules.Tests.Buildings.RuleFixture;

namespace Duskwold.Rules.Tests.Buildings;

public class OperationRecordTests
{
    [Fact]
    public void A_new_record_holds_only_defaults()
    {
        // An untouched record reads as a failure with code 0, so success has to be set explicitly.
        // The lists start empty, not null, which lets callers enumerate them without a check.
        var record = new BuildingOperationRecord();

        Assert.Equal((0, false, null, 0, null, null, 0), (record.time, record.success, record.message, record.errorCode,
            record.buildingDataId, record.buildingTemplateId, record.xp));
        Assert.Empty(record.resources);
        Assert.Empty(record.amounts);
    }

    /// <summary>
    /// Each row holds a generator call, then the expected code, message, building id and template
    /// id. Messages are compared in full, so a change of wording or punctuation breaks its row. An
    /// id the generator isn't given stays null in the record, and a null template id is printed as
    /// the word null in the message.
    /// </summary>
    public static TheoryData<Func<BuildingsController, BuildingOperationRecord>, int, string, string?, string?> Generators => new()
    {
        { c => c.GenerateMissingTemplateError("T", 7), 211, "Missing template with id T", null, "T" },
        { c => c.GenerateMissingDataError("d", 7), 213, "Missing instance with id d", "d", null },
        { c => c.GenerateMissingMainBuildingError("d", "T", 7), 204, "Missing main building to build d with template T", "d", "T" },
        { c => c.GenerateMaxQuantityReachedError("d", "T", 7), 206, "Max amount of buildings of type T when building d", "d", "T" },
        { c => c.GenerateInvalidDefinitionError("d", "T", 7), 203, "Building construction definition with template T is invalid.", "d", "T" },
        { c => c.GenerateMaxLevelReachedError("d", "T", 7), 207, "Building d with template T has reached max level.", "d", "T" },
        { c => c.GenerateNoResourcesError("d", "T", 7), 201, "Not enough resource to build d with template T", "d", "T" },
        { c => c.GenerateNoProductionError("d", "T", 7), 212, "Building d with template T has no production defined.", "d", "T" },
        { c => c.GenerateInvalidOperationError("d", "T", 7), 202, "Invalid operation over d with template T", "d", "T" },
        { c => c.GenerateInvalidMainBuildingLevelError("d", null, 7), 205, "Main building level requirement not met by d with template null", "d", null },
        { c => c.GenerateInvalidIdError("01"), 214, "Id 01 is not valid for new buildings. It should contain at least a letter.", "01", null },
        { c => c.GenerateIdUsedError("b"), 215, "Id b is already in use by another building. Use unique Ids.", "b", null },
        { c => c.GenerateInvalidStateError("d", "T"), 216, "Building d with template T is in a state where the operation can't be performed.", "d", "T" },
        { c => c.GenerateWorkerNotAvailableError("d", "T", 7), 217, "Building d with template T needs a worker but there is none available.", "d", "T" },
        { c => c.GenerateAllWorkersUsedError(3, 3, 0), 218, "There are 3/3 workers being used, so no more workers can be used. (Workers in resources = 0", "", "" },
    };

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_refusal_has_its_code_message_and_ids(Func<BuildingsController, BuildingOperationRecord> generate, int code,
        string message, string? dataId, string? templateId)
    {
        var controller = new BuildingsController();
        // The clock is set to the same 7 that most rows pass as an argument. Generators without
        // that argument, such as GenerateIdUsedError, can then only get the expected time from the
        // controller's clock.
        controller.UpdateTime(7);

        var record = generate(controller);

        Assert.Equal((false, code, message, dataId, templateId, 7), (record.success, record.errorCode, record.message,
            record.buildingDataId, record.buildingTemplateId, record.time));
        Assert.Empty(record.resources);
        // Generating a refusal only builds and returns the record. Publishing it as lastOperation
        // is a separate step, so a caller that just generates one leaves lastOperation null here.
        Assert.Null(controller.lastOperation);
    }

    /// <summary>Steps on a template that needs a builder, 100 wood in 10 s then 200 wood in 20 s, from 300 wood, 2 gems and
    /// 1 builder: each step's clock, the operation and the stock after it (wood, gems, builders).</summary>
    public static TheoryData<string, (int clock, Func<BuildingsController, bool> step, int wood, int gems, int builders)[]> FreeSteps => new()
    {
        { "placing", [(0, c => c.Create("t", "T", false), 300, 2, 0), (10, c => c.FinishBuild("t"), 300, 2, 1)] },
        { "placing instantly", [(0, c => c.CreateInstantly("t", "T", false), 300, 2, 1)] },
        { "levelling up", [(0, c => c.CreateInstantly("t", "T", false), 300, 2, 1), (0, c => c.Build("t", 1, false), 300, 2, 0),
            (20, c => c.FinishBuild("t"), 300, 2, 1)] },
        { "levelling up instantly", [(0, c => c.CreateInstantly("t", "T", false), 300, 2, 1), (0, c => c.BuildInstantly("t", 1, false), 300, 2, 1)] },
        { "finishing a paid job instantly", [(0, c => c.CreateInstantly("t", "T", false), 300, 2, 1), (0, c => c.Build("t", 1), 100, 2, 0),
            (10, c => c.FinishBuildInstantly("t", false), 100, 2, 1)] },
    };

    /// <summary>Without spending, no cost or premium is checked or taken, while the worker is still taken by a job and
    /// given back when it ends.</summary>
    [Theory]
    [MemberData(nameof(FreeSteps))]
    public void Without_spending_only_the_worker_moves(string _, (int clock, Func<BuildingsController, bool> step, int wood, int gems, int builders)[] steps)
    {
        // Both levels cost wood and the builder is a held resource like wood, so a job shows up as
        // the builder count going from 1 to 0. The 300 wood would cover either level, so an
        // unchanged count proves that nothing was charged.
        var controller = WithMainBuilding(Template("T", [10, 20], wood: [100, 200], worker: "builder"));
        controller.Hold(("wood", 300), ("gems", 2), ("builder", 1));

        foreach (var (clock, step, wood, gems, builders) in steps)
        {
            // The clock is absolute, not a delta. In the levelling case the second job starts at 0
            // and takes 20 s, so FinishBuild is called at 20.
            controller.UpdateTime(clock);
            Assert.True(step(controller));
            // Checked after each step so that a worker taken and never returned is caught where it
            // happens. In the paid case Build charges 200 of the 300 wood, and finishing at second
            // 10 of 20 without spending keeps both gems and returns the builder.
            Assert.Equal((wood, gems, builders), (controller.Held("wood"), controller.Held("gems"), controller.Held("builder")));
        }
    }

    [Fact]
    public void A_refusal_with_recording_off_still_replaces_the_record_and_a_success_leaves_it()
    {
        var controller = WithMainBuilding(Template("T", [10]));
        var before = controller.lastOperation;

        // The flag silences successes only: the same record object must still be in place after
        // this creation.
        Assert.True(controller.CreateInternal("t", "T", recordOperation: false));
        Assert.Same(before, controller.lastOperation);

        // An id without a letter is refused, and the refusal is stored even with the flag off, so
        // a caller can still read why it got false.
        Assert.False(controller.CreateInternal("01", "T", recordOperation: false));
        Assert.Equal(214, controller.Code());
    }

    [Fact]
    public void Placing_records_the_invalid_and_used_id_refusals_without_spending()
    {
        var controller = WithMainBuilding(Template("T", [0], wood: [100], gold: [10], caps: [5]));
        controller.Hold(("wood", 250), ("gold", 25));
        controller.UpdateTime(3);

        // The id is rejected with 214 before a building exists, and the record carries the bad id,
        // a null template id and the current clock of 3.
        Assert.False(controller.Create("01", "T"));
        Assert.Equal((214, "01", null, 3), (controller.Code(), controller.lastOperation!.buildingDataId,
            controller.lastOperation.buildingTemplateId, controller.lastOperation.time));
        Assert.True(controller.Create("building_01", "T"));
        // The stock left after the first creation, 150 wood and 15 gold, would pay for another, so
        // the refusal comes from the id alone.
        Assert.False(controller.Create("building_01", "T"));
        Assert.Equal(215, controller.Code());
        Assert.Equal("Id building_01 is already in use by another building. Use unique Ids.", controller.lastOperation.message);
        // Only the one successful creation was charged: 250 - 100 = 150 wood and 25 - 10 = 15
        // gold.
        Assert.Equal((150, 15), (controller.Held("wood"), controller.Held("gold")));
    }
}
