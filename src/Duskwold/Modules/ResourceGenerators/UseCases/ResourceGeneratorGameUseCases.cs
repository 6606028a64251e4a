using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Modules.ResourceGenerators.UseCases;

/// <summary>What the game loop calls of the generators: built at the scene's start, ticked each frame, dropped at its end.</summary>
public sealed class ResourceGeneratorGameUseCases(IResourceGeneratorsSystem system) : IResourceGeneratorGameService
{
    public void Initialize() => system.Initialize();

    public void Tick(float deltaTime) => system.Tick(deltaTime, true);

    public void Dispose() => system.Dispose();
}
