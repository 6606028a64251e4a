using Duskwold.Modules.VillagersWorld.Services;

namespace Duskwold.Modules.VillagersWorld.Domain;

/// <summary>The villagers walking in the city.</summary>
public interface IVillagersWorldSystem
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    VillagerController CreateVillager(string type, string context);

    void ForceSpawnAtBuilding(string buildingId);

    int VillagersInScene { get; }
}
