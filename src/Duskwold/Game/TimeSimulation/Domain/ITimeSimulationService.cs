/*
 * Separates previewing a span, which returns amounts, from applying it, which returns nothing.
 */
namespace Duskwold.Game.TimeSimulation.Domain;

public interface ITimeSimulationService
{
    ISystemsSimulationResult SimulateSystems(SystemsSimulationParameters parameters);

    void SimulateAndApplySystems(SystemsSimulateAndApplyParameters parameters);
}
