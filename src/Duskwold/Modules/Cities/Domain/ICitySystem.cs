namespace Duskwold.Modules.Cities.Domain;

/// <summary>What the game system calls of the cities module.</summary>
public interface ICitySystem
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
