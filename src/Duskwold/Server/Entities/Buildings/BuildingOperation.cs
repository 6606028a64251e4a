namespace Duskwold.Server.Entities.Buildings;

/// <summary>How the building service reports one kind of operation: the analytics of a reply that matches the
/// client, and the error event and message of a refused call.</summary>
public sealed record BuildingOperation(string? Analytics, string FailureEvent, string FailureText, bool AddsExperience)
{
    public static readonly BuildingOperation Create = new("Build", "BUILDING_CREATE_FAILED", "Failed to create building of type {1} with error code {3}", false);
    public static readonly BuildingOperation CreateInstantly = new("Build", "BUILDING_CREATE_INSTANTLY_FAILED", "Failed to create building of type {1} using premium with error code {3}", true);
    public static readonly BuildingOperation Build = new("Build", "BUILDING_CREATE_FAILED", "Failed to upgrade building {0}({1}) to level {2} with error code {3}", false);
    public static readonly BuildingOperation CancelBuild = new("Cancel", "BUILDING_CANCEL_FAILED", "Failed to cancel construction of building {0}({1}) with error code {3}", false);
    public static readonly BuildingOperation FinishBuild = new(null, "BUILDING_FINISH_FAILED", "Failed to finish construction of building {0}({1}) with error code {3}", true);
    public static readonly BuildingOperation BoostProduction = new("Boost", "BUILDING_BOOST_FAILED", "Failed to boost production of building {0}({1}) with error code {3}", false);
    public static readonly BuildingOperation Collect = new("Collect", "BUILDING_COLLECT_FAILED", "Failed to collect resources from building {0}({1}) with error code {3}", false);
    public static readonly BuildingOperation Produce = new(null, "BUILDING_PRODUCE_FAILED", "Failed to produce resources from building {0}({1}) with error code {3}", false);

    /// <summary>The failure message: {0} the building id, {1} its template, {2} the level asked from, {3} the code.</summary>
    public string FailureMessage(string id, string templateId, int level, int code) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, FailureText, id, templateId, level, code);
}
