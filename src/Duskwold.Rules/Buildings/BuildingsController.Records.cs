/*
 * Builds the records that tell a caller how a building operation ended. A failed check makes its
 * error record with a generator and hands it to Refuse, while a completed operation goes through
 * RecordSuccess. Both overwrite the single lastOperation slot, so the latest record wins and an
 * earlier one must be read before the next operation. The generators just build and return a
 * record, so calling one without Refuse leaves lastOperation as it was. Operations that run inside
 * another are called with recordOperation false to keep their success from replacing the outer
 * record, but their refusals still do.
 */
using Duskwold.Rules.Protocol;
using Duskwold.Rules.Buildings.Records;

namespace Duskwold.Rules.Buildings;

// The error-record generators and the success record every operation shares.
public partial class BuildingsController
{
    /// <summary>
    /// The instance id stays null even when the lookup started from a known instance, as in
    /// TryGetTemplateOf.
    /// </summary>
    public virtual BuildingOperationRecord GenerateMissingTemplateError(string? templateId, int time) =>
        Error(ErrorCodes.BuildingsInvalidTemplateId, "Missing template with id " + Text(templateId), null, templateId, time);

    public virtual BuildingOperationRecord GenerateMissingDataError(string? dataId, int time) =>
        Error(ErrorCodes.BuildingsInvalidInstanceId, "Missing instance with id " + Text(dataId), dataId, null, time);

    /// <summary>
    /// Not raised for the main building itself, which skips this check and so can be placed first.
    /// </summary>
    public virtual BuildingOperationRecord GenerateMissingMainBuildingError(string? dataId, string? templateId, int time) =>
        Error(ErrorCodes.BuildingsMainBuildingMissing,
            "Missing main building to build " + Text(dataId) + " with template " + Text(templateId), dataId, templateId, time);

    public virtual BuildingOperationRecord GenerateMaxQuantityReachedError(string? dataId, string? templateId, int time) =>
        Error(ErrorCodes.BuildingsMaxQuantityReached,
            "Max amount of buildings of type " + Text(templateId) + " when building " + Text(dataId), dataId, templateId, time);

    /// <summary>
    /// Raised for a negative build duration; 0 is valid and completes the job at once.
    /// </summary>
    public virtual BuildingOperationRecord GenerateInvalidDefinitionError(string? dataId, string? templateId, int time) =>
        Error(ErrorCodes.BuildingsInvalidDefinition,
            "Building construction definition with template " + Text(templateId) + " is invalid.", dataId, templateId, time);

    /// <summary>
    /// With three build_cost_1 entries, levels 0 to 2 exist and a job toward level 3 ends here. A
    /// build_duration array too short for the level does too, while a negative level gets the
    /// invalid-operation error.
    /// </summary>
    public virtual BuildingOperationRecord GenerateMaxLevelReachedError(string? dataId, string? templateId, int time) =>
        Error(ErrorCodes.BuildingsMaxLevelReached,
            "Building " + Text(dataId) + " with template " + Text(templateId) + " has reached max level.", dataId, templateId, time);

    public virtual BuildingOperationRecord GenerateNoResourcesError(string? dataId, string? templateId, int time) =>
        Error(ErrorCodes.BuildingsNoResources,
            "Not enough resource to build " + Text(dataId) + " with template " + Text(templateId), dataId, templateId, time);

    /// <summary>
    /// A storing building, whose rate is 0, gets this when asked to produce.
    /// </summary>
    public virtual BuildingOperationRecord GenerateNoProductionError(string? dataId, string? templateId, int time) =>
        Error(ErrorCodes.BuildingsNoProduction,
            "Building " + Text(dataId) + " with template " + Text(templateId) + " has no production defined.", dataId, templateId, time);

    /// <summary>
    /// Shared by unlike cases, such as finishing before the end second, boosting while boosted or
    /// using the other production rule, so the code alone does not tell which one failed.
    /// </summary>
    public virtual BuildingOperationRecord GenerateInvalidOperationError(string? dataId, string? templateId, int time) =>
        Error(ErrorCodes.BuildingsInvalidOperation,
            "Invalid operation over " + Text(dataId) + " with template " + Text(templateId), dataId, templateId, time);

    /// <summary>
    /// While the main building's first job runs its level is -1, which misses even a requirement of
    /// 0.
    /// </summary>
    public virtual BuildingOperationRecord GenerateInvalidMainBuildingLevelError(string? dataId, string? templateId, int time) =>
        Error(ErrorCodes.BuildingsInvalidMainBuildingLevel,
            "Main building level requirement not met by " + Text(dataId) + " with template " + Text(templateId), dataId, templateId, time);

    /// <summary>
    /// Checked before the template is looked up, hence the null template id; the time comes from
    /// the controller's clock.
    /// </summary>
    public virtual BuildingOperationRecord GenerateInvalidIdError(string? id) =>
        Error(ErrorCodes.BuildingsInvalidId,
            "Id " + Text(id) + " is not valid for new buildings. It should contain at least a letter.", id, null, time);

    public virtual BuildingOperationRecord GenerateIdUsedError(string? id) =>
        Error(ErrorCodes.BuildingUsedId,
            "Id " + Text(id) + " is already in use by another building. Use unique Ids.", id, null, time);

    /// <summary>
    /// Covers opposite states: levelling up while a job runs, and finishing when none does.
    /// </summary>
    public virtual BuildingOperationRecord GenerateInvalidStateError(string? dataId, string? templateId) =>
        Error(ErrorCodes.BuildingStateInvalid,
            "Building " + Text(dataId) + " with template " + Text(templateId) + " is in a state where the operation can't be performed.",
            dataId, templateId, time);

    public virtual BuildingOperationRecord GenerateWorkerNotAvailableError(string? dataId, string? templateId, int time) =>
        Error(ErrorCodes.BuildingsWorkerNotAvailable,
            "Building " + Text(dataId) + " with template " + Text(templateId) + " needs a worker but there is none available.",
            dataId, templateId, time);

    /// <summary>
    /// Concerns the worker pool and no building, so both ids are empty strings, not null as in
    /// other records.
    /// </summary>
    public virtual BuildingOperationRecord GenerateAllWorkersUsedError(int currentWorkersUsed, int workersCapacity, int workersInResources) =>
        Error(ErrorCodes.BuildingsMaxWorkersUsed,
            "There are " + currentWorkersUsed + "/" + workersCapacity
            + " workers being used, so no more workers can be used. (Workers in resources = " + workersInResources,
            "", "", time);

    /// <summary>
    /// Being static, it cannot read the controller's clock, so the caller must pass the time.
    /// </summary>
    private static BuildingOperationRecord Error(int code, string message, string? dataId, string? templateId, int time) => new()
    {
        time = time,
        success = false,
        message = message,
        errorCode = code,
        buildingDataId = dataId,
        buildingTemplateId = templateId,
    };

    /// <summary>Stores a refusal's record, whatever the operation's record flag says.</summary>
    private void Refuse(BuildingOperationRecord record) => lastOperation = record;

    /// <summary>Stores a success record at the clock, listing the given resources and amounts pairwise.</summary>
    private void RecordSuccess(string? dataId, string? templateId, IEnumerable<(string? resource, int amount)> moved, int xp = 0)
    {
        var record = new BuildingOperationRecord
        {
            time = time,
            success = true,
            errorCode = ErrorCodes.BuildingsNone,
            buildingDataId = dataId,
            buildingTemplateId = templateId,
            xp = xp,
        };
        foreach (var (resource, amount) in moved)
        {
            // Null and "none" slots are kept, so entry i of resources always belongs to entry i of
            // amounts.
            record.resources.Add(resource);
            // Amounts may be negative: removing 5 from a store is listed as -5.
            record.amounts.Add(amount);
        }
        lastOperation = record;
    }

    /// <summary>Message text of an argument: an absent one is written as null.</summary>
    private static string Text(string? value) => value ?? "null";
}
