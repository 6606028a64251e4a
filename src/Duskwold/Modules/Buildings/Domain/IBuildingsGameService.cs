namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What the game system calls of the buildings module.</summary>
public interface IBuildingsGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
