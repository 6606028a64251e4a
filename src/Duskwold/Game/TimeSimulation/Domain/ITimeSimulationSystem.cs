namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>Advances the timed systems by a span in one step, or previews what the span would produce.</summary>
public interface ITimeSimulationSystem
{
    void Initialize();

    void Dispose();

    ISystemsSimulationResult SimulateSystems(SystemsSimulationParameters parameters);

    void SimulateAndApplySystems(SystemsSimulateAndApplyParameters parameters);
}
