namespace Duskwold.Rules.Buildings;

/// <summary>
/// A building instance row, shared by reference between the rules and their caller's models. The flags are
/// integers (0 or 1) because that is their JSON form.
/// </summary>
public class BuildingDynamicModel
{
    public string? id;
    public string? templateId;

    /// <summary>Last completed level: -1 from placing until the first job completes.</summary>
    public int level;
    public int storedResources;
    public int lastProductionTime;
    public int startBuildTime;
    public int bIsBuilding;
    public int bIsBoosted;
    public int boostStartTime;
    public int position;

    /// <summary>
    /// 1 when the running job's regular costs were taken from the stock. A cancelled job refunds only what
    /// was paid, so a job started for free gives nothing back.
    /// </summary>
    public int bIsJobPaid;
}
