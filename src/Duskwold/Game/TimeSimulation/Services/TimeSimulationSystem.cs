/*
 * Hands previews and apply steps straight to the time simulation service; Initialize and Dispose
 * do nothing, as the only thing held here is the injected service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Game.TimeSimulation.Services;

public sealed class TimeSimulationSystem : ITimeSimulationSystem
{
    [Inject] private ITimeSimulationService _service = null!;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public ISystemsSimulationResult SimulateSystems(SystemsSimulationParameters parameters) => _service.SimulateSystems(parameters);

    public void SimulateAndApplySystems(SystemsSimulateAndApplyParameters parameters) => _service.SimulateAndApplySystems(parameters);
}
