/*
 * Callbacks through which a VillagerController drives one villager from spawn to disposal.
 */
namespace Duskwold.Modules.VillagersWorld.Domain;

public interface IVillagerBehaviour
{
    void OnSpawn();

    void Tick(float deltaTime);

    void OnDispose();

    void OnTargetPointReached();

    void OnNavigationError();
}
