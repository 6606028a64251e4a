namespace Duskwold.Modules.VillagersWorld.Domain;

/// <summary>What the game system calls of the walking-villagers module.</summary>
public interface IVillagersWorldGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
