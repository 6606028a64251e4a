namespace Duskwold.Modules.VillagersWorld.Domain;

/// <summary>The villagers walking in the city.</summary>
public interface IVillagersWorldSystem
{
    void ForceSpawnAtBuilding(string buildingId);

    int VillagersInScene { get; }
}
