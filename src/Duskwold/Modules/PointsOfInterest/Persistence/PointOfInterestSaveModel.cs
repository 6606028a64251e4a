namespace Duskwold.Modules.PointsOfInterest.Persistence;

/// <summary>A saved point: what every gameplay shares. The kinds with more to keep derive from it.</summary>
public class PointOfInterestSaveModel
{
    public string id = "";
    public bool isAvailable;

    /// <summary>The state's name ("Inactive", "Active", "InProgress", "Completed"; "Unknown").</summary>
    public string state = "";

    public string? regionId;
    public string? slotId;
    public int timesClaimed;
}
