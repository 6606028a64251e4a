using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.UseCases;

/// <summary>The buildings as the game system runs them: started, ticked every frame and stopped with the game scene.</summary>
public sealed class BuildingsGameUseCases : IBuildingsGameService
{
    [Inject] private IBuildingsSystem _buildings = null!;

    public void Initialize() => _buildings.Initialize();

    public void Tick(float deltaTime) => _buildings.Tick(deltaTime);

    public void Dispose() => _buildings.Dispose();
}
