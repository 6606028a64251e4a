namespace Duskwold.Server.Configuration;

/// <summary>Worker slots and bonuses of a building subtype. Table "buildingWorkers"; the field names are the row's JSON keys.</summary>
public class BuildingWorkersInfoGameStaticModel
{
    public string id = "";
    public int min_required_workers;
    public float extra_worker_bonus;
    public List<int> worker_slots = [];
    public int initial_workers;
}
