using Duskwold.Engine.Injection;
using Duskwold.Modules.FreeTimedChest.Domain;

namespace Duskwold.Modules.FreeTimedChest.UseCases;

/// <summary>The game's frame loop starts, ticks and ends the free chest.</summary>
public sealed class FreeTimedChestUseCases : IFreeTimedChestGameService
{
    [Inject] private IFreeTimedChestSystem _system = null!;

    public void Initialize() => _system.Initialize();

    public void Dispose() => _system.Dispose();

    public void Tick(float deltaTime) => _system.Tick(deltaTime);
}
