using Duskwold.Modules.VillagersWorld.Domain;

namespace Duskwold.Modules.VillagersWorld.Services;

/// <summary>The behaviour of a villager made outside the city's own context: it does nothing.</summary>
public sealed class DummyVillagerBehaviour : IVillagerBehaviour
{
    public void OnSpawn()
    {
    }

    public void Tick(float deltaTime)
    {
    }

    public void OnDispose()
    {
    }

    public void OnTargetPointReached()
    {
    }

    public void OnNavigationError()
    {
    }
}
