namespace Duskwold.Modules.ResourceGenerators.Domain;

/// <summary>What the game system calls of the resource-generators module.</summary>
public interface IResourceGeneratorGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
