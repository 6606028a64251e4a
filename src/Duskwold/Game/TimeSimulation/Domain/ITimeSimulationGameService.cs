namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>What the game system calls of the time-simulation module.</summary>
public interface ITimeSimulationGameService
{
    void Initialize();

    void Dispose();

    /// <summary>Applies a pause of that many whole seconds at once.</summary>
    void SimulatePausedTime(int pausedTime);
}
