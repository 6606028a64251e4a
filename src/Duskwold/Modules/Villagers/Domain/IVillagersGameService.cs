namespace Duskwold.Modules.Villagers.Domain;

/// <summary>What the game system calls of the villagers module.</summary>
public interface IVillagersGameService
{
    void Initialize();

    /// <summary>Compares the population with its last value and announces an increase.</summary>
    void Refresh();

    void Dispose();

    void Tick(float deltaTime);
}
